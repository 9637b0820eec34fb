/*
 * Sends animation events by name to the hero's model hub and checks its facing and scale after
 * each. The steps build on one another, since whether an event changes the scale depends on the
 * side the figure already faces.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Game.Actors.Animation;

namespace HushPatrol.Tests.Game.Actors;

public sealed class ModelMirrorTests
{
    [Fact]
    public void TheEventsOfAClipMirrorTheHerosFigureOnlyWhenItFacesTheOtherWay()
    {
        using var scenario = new Scenario();
        var hub = scenario.Hero.SceneObject.FindInChildren<PlayerModelAnimationsHub>()!;
        var figure = hub.Transform;
        IAnimationEventReceiver receiver = hub;
        // A width of 2 makes any rewrite visible: turning right keeps it, as the figure already
        // faces right, while turning left sets -1, not -2.
        figure.LocalScale = new Vector3(2, 1, 1);

        receiver.OnAnimationEvent(nameof(PlayerModelAnimationsHub.RotateToRight));
        Assert.Equal((true, new Vector3(2, 1, 1)), (hub.IsLookingRight, figure.LocalScale));

        receiver.OnAnimationEvent(nameof(PlayerModelAnimationsHub.RotateToLeft));
        Assert.Equal((false, new Vector3(-1, 1, 1)), (hub.IsLookingRight, figure.LocalScale));

        receiver.OnAnimationEvent(nameof(PlayerModelAnimationsHub.RotateToRight));
        receiver.OnAnimationEvent("AttackAnimationStarted");
        Assert.Equal((true, Vector3.One), (hub.IsLookingRight, figure.LocalScale));
    }
}
