/*
 * Checks the roster and upgrade dialog with services alone and no stage. Progress and tokens are
 * set directly, then cards and dialogs are tapped and their texts, badges and order read back.
 * Several checks change a value while a view is open, so they also prove that the view follows the
 * services without being reopened. The last test walks through the characters in three languages
 * and screen sizes looking for clipped labels.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Characters;
using HushPatrol.Tools.Headless;
using static HushPatrol.Game.Foundation.Enums.CharacterType;
using static HushPatrol.Tests.Game.Meta.Characters.RosterSteps;

namespace HushPatrol.Tests.Game.Meta.Characters;

public sealed class RosterTests
{
    [Fact]
    public void PartsFillACardWhichUnlocksOnceAndMovesUpWhenACardIsOpened()
    {
        using var game = HeadlessGame.WithServicesOnly();
        Progress.SetCollectedForUnlockParts(CHEMIST, 99);
        Progress.SetCollectedForUnlockParts(AGENT_69, 7);
        var roster = game.CallRoster();
        // Reads the children afresh on each call, so the same function shows the order before and
        // after a change.
        CharacterType[] FirstCards() =>
            [.. roster.Part("Content").Children.Take(4)
                .Select(card => card.SceneObject.Get<ChooseCharacterView>().CharacterType)];
        var agent = roster.GetView(AGENT_69);
        Assert.Equal([POLICEMAN, CHEMIST, AGENT_69, RED_NINJA], FirstCards());
        Assert.Equal(("7/10", false, false), (agent.TextOf("Count"), agent.Shows("Unlock"), agent.Shows("UnlockBadge")));

        // 7 + 5 makes 12, but the card stops at the 10 it needs and displays 10/10.
        Progress.AppendCollectedForUnlockParts(AGENT_69, 5);
        Assert.Equal(("10/10", true), (agent.TextOf("Count"), agent.Shows("UnlockBadge")));

        var unlocks = 0;
        Progress.CharacterUnlocked += _ => unlocks++;
        // The second tap lands on a card that is already unlocking and must not raise the event
        // again.
        game.Press(agent, "Unlock", times: 2);
        game.Run(1.2);
        Assert.Equal((1, true, false), (unlocks, agent.Shows("NoPicked"), agent.Shows("UnlockBadge")));
        // Unlocking alone leaves the order as it was; the agent passes the chemist after his card
        // has been opened, as the check further down shows.
        Assert.Equal([POLICEMAN, CHEMIST, AGENT_69, RED_NINJA], FirstCards());

        var dialog = game.Open(AGENT_69);
        Assert.False(roster.IsLive);
        game.Press(dialog, "Choose");
        game.Press(dialog, "Close");
        // The policeman keeps first place although the agent is now the current character.
        Assert.Equal([POLICEMAN, AGENT_69, CHEMIST, RED_NINJA], FirstCards());
        Assert.True(agent.Shows("Current") && roster.GetView(POLICEMAN).Shows("NoPicked"));
    }

    [Fact]
    public void AnUpgradeIsGivenOnlyForItsPriceAndOpensItsSkill()
    {
        using var game = HeadlessGame.WithServicesOnly();
        // One token short of the first price of 20, so the tap below must take nothing and leave
        // the level alone.
        Tokens = 19;
        var card = game.CallRoster().GetView(POLICEMAN);
        var dialog = game.Open();
        game.Press(dialog, "Upgrade");
        Assert.Equal((19, "20", true, false), (Tokens, dialog.TextOf("Amount"), dialog.Shows("TooPoor"), dialog.Shows("Left")));
        Assert.Equal("2 lvl", dialog.TextOf("Skill1/Headline"));

        Tokens = 20;
        Assert.False(dialog.Shows("TooPoor"));
        // The 20 tokens pay for one upgrade; the second tap finds 0 left and must not push the
        // level past 2 or the balance below zero.
        game.Press(dialog, "Upgrade", times: 2);
        game.Run(1);
        Assert.Equal((0, "2", "108"), (Tokens, dialog.TextOf("Level/Value"), dialog.TextOf("Health/Value")));
        Assert.Equal(
            ("+12.5%", 1), (dialog.TextOf("Skill1/Headline"), dialog.Part("Skill1/Ability").SceneObject.Get<Image>().Color.A));

        game.Press(dialog, "Close");
        Assert.Equal(("2", false), (card.TextOf("Current/Level"), card.Shows("UpgradeBadge")));
        // The badge depends on the balance: hidden at 0 tokens and back at 30, which covers the
        // next price.
        Tokens = 30;
        Assert.True(card.Shows("UpgradeBadge"));
    }

    [Fact]
    public void TheArrowsGoRoundTheRosterAndTheSlotsStillToggleOnceATap()
    {
        using var game = HeadlessGame.WithServicesOnly();
        Progress.UnlockCharacter(AGENT_69);
        Progress.UnlockCharacter(RED_NINJA);
        // At level 15 there is nothing further to buy, so the ninja's page hides the Upgrade
        // button.
        Progress.SetCharacterCurrentLevel(RED_NINJA, 15);
        game.CallRoster();
        var dialog = game.Open();
        game.Press(dialog, "Left");
        Assert.Equal(("Red Ninja", false), (dialog.TextOf("Name/Title"), dialog.Shows("Upgrade")));
        // Left wrapped from the policeman to the ninja; two steps right pass the policeman again
        // and reach Agent 69.
        game.Press(dialog, "Right", times: 2);
        Assert.Equal(("Agent 69", true), (dialog.TextOf("Name/Title"), dialog.Shows("Upgrade")));

        // Each row gives the tapped part and the expected scale of both clouds, 1 for open and 0
        // for closed. Opening one slot closes the other, a second tap closes the slot itself, and
        // a tap on the preview closes whatever is open. The arrows were used beforehand because a
        // slot that gained a handler with each character would toggle several times per tap.
        var taps = new[] { ("Skill1", 1, 0), ("Skill2", 0, 1), ("Skill2", 0, 0), ("Skill1", 1, 0), ("Preview", 0, 0) };
        foreach (var (tapped, first, second) in taps)
        {
            game.Finger.Tap(dialog.Part(tapped).Position.AsVector2());
            // Gives the cloud time to reach exactly 0 or 1, as the comparison has no tolerance.
            game.Run(0.3);
            Assert.Equal((first, second), (dialog.Part("Skill1/Cloud").LocalScale.X, dialog.Part("Skill2/Cloud").LocalScale.X));
        }
    }

    [Theory]
    [InlineData("en", 720, 1280)]
    [InlineData("de", 720, 1600)]
    [InlineData("fr", 960, 1280)]
    public void NoTextIsCutOff(string language, int width, int height)
    {
        using var game = HeadlessGame.WithServicesOnly(new HeadlessOptions
        {
            Device = new VirtualDevice { Language = language },
            Screen = new VirtualScreen { Size = new Vector2(width, height) },
        });
        // Hidden labels are included, so texts of badges and closed clouds are measured too.
        static void AssertFits(Component view) =>
            Assert.All(view.SceneObject.FindAllInChildren<Label>(includeInactive: true),
                label => Assert.False(label.IsCutOff, label.Text));
        CharacterType[] playable = [POLICEMAN, AGENT_69, RED_NINJA, MR_JOHNY, CHEMIST];
        foreach (var character in playable)
        {
            Progress.UnlockCharacter(character);
            // One below the level at which the Upgrade button disappears, so long numbers and the
            // price can be checked together.
            Progress.SetCharacterCurrentLevel(character, 14);
        }

        AssertFits(game.CallRoster());
        var dialog = game.Open();
        // The dialog starts on the policeman, so five steps right visit the other four and end on
        // him.
        foreach (var _ in playable)
        {
            game.Press(dialog, "Right");
            AssertFits(dialog);
        }
    }
}
