/*
 * Checks the badges that announce a character ready to unlock: which of two linked ones shows,
 * when a manually bound one lights up, and how its icon moves. All three listen to one
 * CharacterProgressService, and the test changes that character's parts step by step while reading
 * the badges. The steps build on each other, so their order matters.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Interface.Badges;
using HushPatrol.Tools.Headless;
using static HushPatrol.Game.Foundation.Enums.CharacterType;

namespace HushPatrol.Tests.Game.Interface;

public sealed class BadgeTests
{
    /// <summary>
    /// First and Second name each other as linked, while Bound waits for Initialize. The icons
    /// start inactive, so a live one was switched on by its badge.
    /// </summary>
    private const string Badges = """
        rect: {}
        children:
          First:
            rect: {}
            UnlockCharactersSignView: {signIcon: FirstIcon, linkedSigns: [Second]}
            children: {FirstIcon: {active: false, rect: {}, Image: {}}}
          Second:
            rect: {}
            UnlockCharactersSignView: {signIcon: SecondIcon, linkedSigns: [First]}
            children: {SecondIcon: {active: false, rect: {}, Image: {}}}
          Bound:
            rect: {}
            UnlockCharactersSignView: {signIcon: BoundIcon, manualInitializing: true}
            children: {BoundIcon: {active: false, rect: {}, Image: {}}}
        """;

    [Fact]
    public void LinkedBadgesGiveWayToTheFirstAndABoundOneWaitsForItsOwnerThenBounces()
    {
        using var game = HeadlessGame.WithServicesOnly(new HeadlessOptions { Fixtures = [("Badges", Badges)] });
        var progress = ServiceLocator.ProgressServices.CharacterProgressService;
        // One part short of the hundred that lights the bound badge below.
        progress.SetCollectedForUnlockParts(CHEMIST, 99);
        var badges = game.Instantiate("Badges");
        SignView Badge(string name) => badges.Transform.FindDescendant(name)!.SceneObject.Get<SignView>();
        var (first, second, bound) = (Badge("First"), Badge("Second"), Badge("Bound"));
        var icon = bound.Transform.Children[0];
        game.RunFrames();
        // Second yields to First although both are set up alike, and Bound stays dark because it
        // has no character yet.
        Assert.Equal((true, false, false, false), (first.IsActive, second.IsActive, bound.IsActive, icon.IsLive));

        ((CharacterSignView)bound).Initialize(AGENT_69);
        Assert.False(bound.IsActive);
        ((CharacterSignView)bound).Initialize(CHEMIST);
        // Binding again replaces the character, but 99 parts are not enough to show the icon.
        Assert.False(bound.IsActive);

        progress.AppendCollectedForUnlockParts(CHEMIST, 1);
        game.Run(0.9);
        // The icon is live and still at full size after 0.9 s; the bounce comes later, and 0.23 s
        // on it has shrunk to about 0.8.
        Assert.Equal((true, 1f), (icon.IsLive, icon.LocalScale.X));
        game.Run(0.23);
        Assert.Equal(0.8f, icon.LocalScale.X, 0.05f);

        progress.UnlockCharacter(CHEMIST);
        // Unlocking the character takes away the reason for the badges, so all go dark, and Second
        // does not step in for First.
        Assert.Equal((false, false, false, false), (first.IsActive, second.IsActive, bound.IsActive, icon.IsLive));
    }
}
