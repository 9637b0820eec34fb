using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>The roster and the upgrade dialog, on a save with a character in each state.</summary>
public sealed class CharacterShots : IShotSource
{
    public IEnumerable<Shot> List(ShotRequest request)
    {
        yield return Of("roster-en", "en", (_, _) => { });
        yield return Of("roster-unlocking", "de", (game, roster) =>
        {
            game.Finger.Tap(roster.GetView(CharacterType.RED_NINJA).ButtonNamed("Unlock"));
            game.Run(0.4);
        });
        yield return Of("roster-end", "fr", (game, _) =>
        {
            game.Finger.Scroll(Vector2.Zero, -20);
            game.Run(1);
        });
        yield return Of("upgrade-en", "en", (game, roster) => Open(game, roster, CharacterType.POLICEMAN));
        yield return Of("upgrade-bought", "en", (game, roster) =>
        {
            game.Finger.Tap(Open(game, roster, CharacterType.POLICEMAN).ButtonNamed("Upgrade"));
            game.Run(0.3);
        });
        yield return Of("upgrade-poor", "de", (game, roster) => Ask(game, Open(game, roster, CharacterType.CHEMIST), "Skill1"));
        yield return Of("upgrade-top", "fr", (game, roster) => Ask(game, Open(game, roster, CharacterType.AGENT_69), "Skill2"));
    }

    private static Shot Of(string name, string language, Action<HeadlessGame, ChooseCharacterDialog> play) =>
        new($"dialogs/{name}", studio =>
        {
            using var game = HeadlessGame.WithServicesOnly(studio.HostOptions with { Device = new VirtualDevice { Language = language } });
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
            return studio.Capture(game);
        });

    private static UpgradeCharacterDialog Open(HeadlessGame game, ChooseCharacterDialog roster, CharacterType character)
    {
        game.Finger.Tap(roster.GetView(character).ButtonNamed("Open"));
        return game.WaitForDialog<UpgradeCharacterDialog>();
    }

    private static void Ask(HeadlessGame game, UpgradeCharacterDialog dialog, string skill)
    {
        game.Finger.Tap(dialog.Transform.FindDescendant(skill)!.Position.AsVector2());
        game.Run(3.2);
    }
}
