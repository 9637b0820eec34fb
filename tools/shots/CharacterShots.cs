/*
 * Lists interface states, each of which prepares the same save, opens the roster and then plays
 * its own few taps. Of does the shared part and hands the game and the open roster to the state's
 * action; Open and Ask lead from there into the upgrade dialog and on to one of its skills. The
 * states don't build on each other, so each action starts from the roster.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>The roster and the upgrade dialog, on a save with a character in each state.</summary>
public static class CharacterShots
{
    public static IEnumerable<InterfaceState> States =>
    [
        Of("roster", (_, _) => { }),
        Of("roster-unlocking", (game, roster) =>
        {
            game.Finger.Tap(roster.GetView(CharacterType.RED_NINJA).ButtonNamed("Unlock"));
            game.Run(0.4);
        }),
        Of("roster-end", (game, _) =>
        {
            game.Finger.Scroll(Vector2.Zero, -20);
            game.Run(1);
        }),
        Of("upgrade", (game, roster) => Open(game, roster, CharacterType.POLICEMAN)),
        Of("upgrade-bought", (game, roster) =>
        {
            game.Finger.Tap(Open(game, roster, CharacterType.POLICEMAN).ButtonNamed("Upgrade"));
            game.Run(0.3);
        }),
        Of("upgrade-poor", (game, roster) => Ask(game, Open(game, roster, CharacterType.CHEMIST), "Skill1")),
        Of("upgrade-top", (game, roster) => Ask(game, Open(game, roster, CharacterType.AGENT_69), "Skill2")),
    ];

    /// <summary>
    /// The save has to be complete before the dialog is called, so that the roster opens on it. The
    /// states rely on these values: the tapped characters are at levels 3, 7 and 15, and RED_NINJA,
    /// whose Unlock button is tapped, has 15 parts against MR_JOHNY's 14. Changing one can change
    /// several pictures.
    /// </summary>
    private static InterfaceState Of(string name, Action<HeadlessGame, ChooseCharacterDialog> play) =>
        new($"dialogs/{name}", options => HeadlessGame.WithServicesOnly(options), game =>
        {
            var progress = ServiceLocator.ProgressServices.CharacterProgressService;
            progress.SetCharacterCurrentLevel(CharacterType.POLICEMAN, 3);
            progress.UnlockCharacter(CharacterType.AGENT_69);
            progress.SetCharacterCurrentLevel(CharacterType.AGENT_69, 15);
            progress.UnlockCharacter(CharacterType.CHEMIST);
            progress.SetCharacterCurrentLevel(CharacterType.CHEMIST, 7);
            progress.SetCollectedForUnlockParts(CharacterType.RED_NINJA, 15);
            progress.SetCollectedForUnlockParts(CharacterType.MR_JOHNY, 14);
            ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.POLICE_TOKENS, 95);
            ServiceLocator.CanvasesHolder.MainCanvasController.ShowCounters();
            Core.Instance.DialogService.CallDialog(typeof(ChooseCharacterDialog));
            var roster = game.WaitForDialog<ChooseCharacterDialog>();
            game.Run(0.45);
            play(game, roster);
        });

    /// <summary>
    /// Needs the roster on screen, and returns once the upgrade dialog is there, so callers can tap
    /// in it straight away.
    /// </summary>
    private static UpgradeCharacterDialog Open(HeadlessGame game, ChooseCharacterDialog roster, CharacterType character)
    {
        game.Finger.Tap(roster.GetView(character).ButtonNamed("Open"));
        return game.WaitForDialog<UpgradeCharacterDialog>();
    }

    private static void Ask(HeadlessGame game, UpgradeCharacterDialog dialog, string skill)
    {
        // Taps the place where the skill is drawn, as it is found by its name in the dialog's tree
        // and not as a button; a missing name fails here.
        game.Finger.Tap(dialog.Transform.FindDescendant(skill)!.Position.AsVector2());
        game.Run(3.2);
    }
}
