namespace HushPatrol.Game.Meta.Tutorial;

/// <summary>Something the player has done that a tutorial may be waiting for.</summary>
public abstract record TutorialCompleteSignal
{
    public bool IsEqual(TutorialCompleteSignal? other) => this == other;
}

public sealed record DialogOpenCompleteSignal(Type TargetDialogType) : TutorialCompleteSignal;

public sealed record DialogCloseCompleteSignal(Type TargetDialogType) : TutorialCompleteSignal;

/// <summary>A character's level has been paid for and raised.</summary>
public sealed record UpgradeCharacterSignal : TutorialCompleteSignal;
