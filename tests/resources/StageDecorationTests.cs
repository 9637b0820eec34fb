/*
 * Launches the real campaign at a given place, runs it briefly and measures what the scene then
 * holds. The expected numbers restate values from the stages' own data, so moving a piece there
 * means changing them here.
 */
using HushPatrol.Engine.Audio;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Instruments;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Resources;

/// <summary>The small scene pieces of the campaign's stages, as the stages themselves place them.</summary>
public sealed class StageDecorationTests
{
    [Fact]
    public void TheGallerysShowcasesHaveLidsOfGlassAtTheHeightOfTheirPosts()
    {
        using var game = HeadlessGame.LaunchAt(new RoadmapPlace(6, 0, 1));
        game.RunFrames(3);

        var lids = game.Application.World.FindAll<MeshBuilderFromSpriteRenderer>();
        float[] middles = [-6.5f, 4.5f];
        // Zip stops at the shorter sequence, so the count is checked first. The pairing relies on
        // FindAll returning the left lid before the right one.
        Assert.Equal(middles.Length, lids.Count);
        foreach (var (lid, middle) in lids.Zip(middles))
        {
            var renderer = lid.SceneObject.Get<MeshRenderer>();
            var corners = renderer.Mesh!.Vertices.Select(corner => corner.Position).ToList();
            Assert.All(corners, corner => Assert.Equal(1.27f, corner.Y, 0.01f));
            Assert.Equal(middle, corners.Average(corner => corner.X), 0.01f);
            // With its middle at -6.5, a lid 0.8 wide runs from -6.9 to -6.1. Equal heights for
            // all corners make it flat.
            Assert.Equal(0.8f, corners.Max(corner => corner.X) - corners.Min(corner => corner.X), 0.01f);
            Assert.Equal(100, renderer.SortingOrder);

            // The outline that the lid was measured from is never drawn.
            Assert.False(lid.SceneObject.Transform.Children.Single().SceneObject.IsActive);
        }
    }

    [Fact]
    public void TheTradersRadioComesUpAMomentAfterTheStallOpens()
    {
        using var game = HeadlessGame.LaunchAt(new RoadmapPlace(1, 0, 2));
        var radio = game.Get<BackgroundMusicSetuper>().SceneObject.Get<AudioSource>();
        Assert.True(radio.IsPlaying);
        // The source already plays at launch but is silent. Its volume must climb to 0.45 within
        // three seconds.
        Assert.Equal(0, radio.Volume, 0.001f);

        game.Run(3);
        Assert.Equal(0.45f, radio.Volume, 0.001f);
    }

    [Fact]
    public void TheBuoyOffTheJettiesRidesLowerThanTheTug()
    {
        using var game = HeadlessGame.LaunchAt(new RoadmapPlace(2, 0, 3));
        game.RunFrames(2);

        // Keyed by object name, so two boats of the same name would throw here.
        var heights = game.Application.World.FindAll<SetterLocalPositionY>()
            .ToDictionary(boat => boat.SceneObject.Name, boat => boat.Transform.LocalPosition.Y);
        Assert.Equal(-0.7f, heights["Buoy"], 0.001f);
        Assert.Equal(0, heights["Tug"], 0.001f);
    }
}
