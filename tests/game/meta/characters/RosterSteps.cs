/*
 * Gives the character tests short steps for opening the roster and upgrade dialog, tapping buttons
 * and reading what a view displays. The steps keep no state: progress and tokens are read from and
 * written to the running game's global services. The roster must be up before a character's dialog
 * can be opened, since that step taps a button on the character's card.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Kit.Hosting;
using HushPatrol.Tools.Headless;
using static HushPatrol.Game.Foundation.Enums.CharacterType;

namespace HushPatrol.Tests.Game.Meta.Characters;

/// <summary>What a player does in the roster and the upgrade dialog.</summary>
public static class RosterSteps
{
    public static CharacterProgressService Progress => ServiceLocator.ProgressServices.CharacterProgressService;

    public static long Tokens
    {
        get => ServiceLocator.ResourcesService.GetResourceAmount(ResourceType.POLICE_TOKENS);
        set => ServiceLocator.ResourcesService.SetResourceAmount(ResourceType.POLICE_TOKENS, value);
    }

    public static ChooseCharacterDialog CallRoster(this HeadlessGame game)
    {
        Core.Instance.DialogService.CallDialog(typeof(ChooseCharacterDialog));
        return game.WaitForRoster();
    }

    /// <summary>
    /// Also serves when something other than CallRoster brings the roster up, such as a HUD button
    /// or the tutorial. The extra half second passes before the caller's first tap.
    /// </summary>
    public static ChooseCharacterDialog WaitForRoster(this HeadlessGame game)
    {
        var roster = game.WaitForDialog<ChooseCharacterDialog>();
        game.Run(0.5);
        return roster;
    }

    public static UpgradeCharacterDialog Open(this HeadlessGame game, CharacterType character = POLICEMAN)
    {
        game.Press(game.Get<ChooseCharacterDialog>().GetView(character), "Open");
        return game.WaitForDialog<UpgradeCharacterDialog>();
    }

    /// <summary>
    /// The button is looked up again for each tap, so a view that changes between taps is followed.
    /// </summary>
    public static void Press(this HeadlessGame game, Component view, string button, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            game.Finger.Tap(view.ButtonNamed(button));
        }
    }

    /// <summary>
    /// Each name is searched for anywhere below the previous match, so a path may skip levels.
    /// "Skill1/Headline" thus finds the headline under Skill1 and not the one under Skill2.
    /// </summary>
    public static Transform Part(this Component view, string path) =>
        path.Split('/').Aggregate(view.Transform, (parent, name) => parent.FindDescendant(name)!);

    public static string TextOf(this Component view, string path) => view.Part(path).SceneObject.Get<Label>().Text;

    public static bool Shows(this Component view, string path) => view.Part(path).IsLive;
}
