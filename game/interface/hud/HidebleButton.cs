using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Interface.Hud;

public sealed class HidebleButton : HidebleItem
{
    /// <summary>On a child, since a press kills the tweens of the button's own transform.</summary>
    [Authored("selfButton")]
    public Button Button { get; private set; } = null!;
}
