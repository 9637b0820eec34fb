/*
 * Describes the tutorial's dialogs as states that share one preparation: Of starts the services,
 * activates the tutorial and waits for the character dialog before it runs a state's own steps.
 * The roster therefore needs none, and the upgrade state can tap at once.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>The character-upgrade tutorial's two dialogs.</summary>
public static class TutorialShots
{
    public static IEnumerable<InterfaceState> States =>
    [
        Of("tutorial-roster", _ => { }),
        Of("tutorial-upgrade", game =>
        {
            game.Finger.Tap(game.Get<ChooseCharacterDialog>().GetView(CharacterType.POLICEMAN).ButtonNamed("Open"));
            game.WaitForDialog<UpgradeCharacterDialog>();
            game.Run(0.5);
        }),
    ];

    private static InterfaceState Of(string name, Action<HeadlessGame> play) =>
        new($"dialogs/{name}", options => HeadlessGame.WithServicesOnly(options), game =>
        {
            // Tokens are granted before the tutorial is activated, so the balance is already 120
            // when the dialog opens.
            ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.POLICE_TOKENS, 120);
            ServiceLocator.TutorialService.ActivateTutorial(TutorialType.CHARACTER_UPGRADE);
            game.WaitForDialog<ChooseCharacterDialog>();
            game.Run(0.8);
            play(game);
        });
}
