/*
 * Exercises small scene components one at a time: placement helpers, a scene jump, a camera-facing
 * sign, music, lamps, idle motion, a sweep, turning models and baked light. Each test writes its
 * objects as inline fixture text, instantiates them in a headless host or game, runs simulated
 * time and compares the state that results. Every test owns its host, so nothing carries over from
 * one to the next.
 */
using HushPatrol.Engine.Audio;
using HushPatrol.Engine.Navigation;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Enemies.Guards;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Game.Missions.Level;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Foundation;

public sealed class SceneInstrumentTests
{
    /// <summary>
    /// Size 2 puts the edges 1 unit either side of the object, which the corner positions in the
    /// baked light test rely on.
    /// </summary>
    private const string Dot = "SpriteRenderer: {sprite: Sprites/particles/dot, size: 2}";

    [Fact]
    public void PlacementHelpersActAsTheirObjectsWake()
    {
        using var host = Fixture.Host(("Things", """
            rect: {}
            children:
              Bar: {rect: {anchor: top, at: [30, -50]}, SafeAreaTop: {}}
              Lifted: {position: [1, 2, 3], SetterLocalPositionY: {value: 7}}
              Marker: {SelfDestroyer: {}}
              Ordered: {MeshRenderer: {}, OrderedMesh: {}}
            """));
        // Set before the objects are created, because the helpers act as they wake.
        host.Options.Screen.TopInset = 80;
        var things = host.Instantiate("Things").Transform.Children;
        host.RunFrames();

        // The x of 30 from the fixture becomes 0, so SafeAreaTop decides both coordinates and not
        // just the height.
        Assert.Equal(new Vector2(0, -95), ((RectTransform)things[0]).AnchoredPosition);
        Assert.Equal(new Vector3(1, 7, 3), things[1].LocalPosition);
        Assert.False(things[2].SceneObject.IsActive);
        Assert.Equal(100, things[3].SceneObject.Get<MeshRenderer>().SortingOrder);
    }

    [Fact]
    public void ATransitorLeadsBackToTheFirstScene()
    {
        using var game = HeadlessGame.WithServicesOnly(new HeadlessOptions { Fixtures = [("Detour", "SceneTransitor: {}")] });
        SceneLoader.Current.Load("Detour");
        // Without this wait the next one could pass at once, while the scene from before the load
        // is still the active one.
        game.RunUntil(() => game.SceneName == "Detour");
        game.RunUntil(() => SceneLoader.Current.ActiveIndex == 0, 1);
    }

    [Fact]
    public void ASignFacesAsTheCameraDoesAndGoesWithIt()
    {
        // The sign's fixture names no camera, so it has to find the eye by itself.
        using var host = Fixture.Host(("Eye", "{rotation: [55, 20, 0], Camera: {}}"), ("Sign", "ForwardToCameraRotator: {}"));
        var (eye, sign) = (host.Instantiate("Eye"), host.Instantiate("Sign"));
        host.RunFrames();
        Assert.Equal(0, sign.Transform.Forward.AngleTo(eye.Transform.Forward), 0.1f);

        eye.Destroy();
        host.RunFrames(2);
        Assert.True(sign.IsDestroyed);
    }

    /// <summary>
    /// At 0.45 s the music is still silent; by 1.6 s it has reached the 0.4 that the fixture sets
    /// as its default.
    /// </summary>
    [Theory]
    [InlineData(0.45, 0)]
    [InlineData(1.6, 0.4f)]
    public void BackgroundMusicWaitsAndThenComesUp(double seconds, float volume)
    {
        using var host = Fixture.Host(
            ("Music", "{AudioSource: {}, BackgroundMusicSetuper: {sceneAudioSource: ., defaultSceneMusicVolume: 0.4}}"));
        var source = host.Instantiate("Music").Get<AudioSource>();
        host.Run(seconds);
        Assert.Equal(volume, source.Volume, 0.001f);
    }

    [Theory]
    [InlineData("BlueLaboratoryLamp: {lampRenderer: .}", 0.1f)]
    [InlineData("YellowLaboratoryLamp: {}", 0.2f)]
    public void ALampKeepsChangingAndNeverGoesOut(string lamp, float dimmest)
    {
        // Doubled braces give one literal brace, so the text becomes a single map holding both the
        // sprite and the lamp. The lamp works on that sprite's alpha.
        using var host = Fixture.Host(("Lamp", $"{{{Dot}, {lamp}}}"));
        var glow = host.Instantiate("Lamp").Get<SpriteRenderer>();
        host.Run(10);
        List<float> alphas = [];
        for (var sample = 0; sample < 200; sample++)
        {
            host.Run(0.1);
            alphas.Add(glow.Color.A);
        }

        // The lower bound shows that the lamp never goes out, while 0.45 and 0.7 together demand a
        // real swing; a steady glow would fail one of them. The 200 samples cover 20 s, after 10 s
        // of running.
        Assert.InRange(alphas.Min(), dimmest - 0.001f, 0.45f);
        Assert.InRange(alphas.Max(), 0.7f, 1);
    }

    /// <summary>
    /// Height takes 1 s per leg, between 5 and 5 - 2 = 3, so every odd second finds it at 3. Roll
    /// takes 2 s per leg, between 20 and -10, and so alternates at 1, 3 and 5 s.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 20)]
    [InlineData(3, 3, -10)]
    [InlineData(5, 3, 20)]
    public void AYoyoBobsAndRocksBackHalfAsFar(double seconds, float height, float roll)
    {
        using var host = Fixture.Host(("Toy", """
            position: [0, 5, 0]
            AdditionalYoyoAnimation:
              {withYoyo: true, reversed: true, yoyoMovementOffset: 2, yoyoMovementDuration: 1,
               withRotation: true, yoyoOffsetRotationt: 20, yoyoRotationtDuration: 2}
            """));
        var toy = host.Instantiate("Toy").Transform;
        host.Run(seconds);

        Assert.Equal(height, toy.LocalPosition.Y, 0.02f);
        Assert.Equal(0, toy.LocalRotation.AngleTo(Rotations.Euler(0, 0, roll)), 0.5f);
    }

    [Fact]
    public void ASweepGoesToOneEndThenToAndFroUntilItIsPutBack()
    {
        using var host = Fixture.Host(("Sweep", "EnemyIndicationArea: {indicator: .}"));
        var area = host.Instantiate("Sweep").Get<EnemyIndicationArea>();
        area.StartSweep();
        // The times add up to 1.5, 4.5 and 7.5 s. The first leg covers 45 degrees from rest and
        // the later ones 90, hence half the time for the first.
        foreach (var (seconds, yaw) in (ReadOnlySpan<(double, float)>)[(1.5, 45), (3, -45), (3, 45)])
        {
            host.Run(seconds);
            Assert.Equal(0, area.Transform.Rotation.AngleTo(Rotations.Yaw(yaw)), 0.5f);
        }

        // The sweep stands at 45 degrees here, so the identity rotation below is a real return and
        // not merely a halt.
        area.StopSweep();
        host.Run(1);
        Assert.Equal(Quaternion.Identity, area.Transform.LocalRotation);
    }

    [Fact]
    public void FlatModelsTurnTowardWhereTheyAimAndWalk()
    {
        using var host = Fixture.Host(("Floor", """
            NavigationSurface: {}
            children:
              Ground: {layer: Ground, BoxCollider: {center: [0, -0.5, 0], size: [20, 1, 20]}}
              Gun: {WeaponDirectionListener: {slerpSpeed: 20}}
              Walker:
                NavigationAgent: {speed: 1}
                children: {Picture: {EightIchMovementFilter: {navMeshAgent: ..}}}
            """));
        var floor = host.Instantiate("Floor");
        // The surface is built before SetDestination, so that the agent has something to find its
        // path on.
        floor.Get<NavigationSurface>().Rebuild();
        var gun = floor.FindInChildren<WeaponDirectionListener>()!;
        gun.SetTarget(Vector3.UnitZ);
        // At speed 1 the walk of about 8 units is still under way when the picture is checked
        // after 2 s.
        floor.FindInChildren<NavigationAgent>()!.SetDestination(new Vector3(1, 0, 8));
        host.Run(2);

        Assert.Equal(0, gun.Transform.Rotation.AngleTo(Rotations.Euler(0, 0, 90)), 1f);
        // The target lies about 7 degrees off the Z axis, yet the yaw must be within 1 degree of
        // -90, so the picture takes a rounded heading and not the exact one.
        Assert.Equal(0, floor.FindInChildren<EightIchMovementFilter>()!.Transform.Rotation.AngleTo(Rotations.Yaw(-90)), 1f);
    }

    [Fact]
    public void AMeshBuiltFromASpriteTakesBakedLightOnceHoweverOftenItIsAssigned()
    {
        using var host = Fixture.Host(("Patch", $$"""
            position: [10, 0, 0]
            {{Dot}}
            MeshRenderer: {}
            GpuInstancingEnabler: {}
            MeshBuilderFromSpriteRenderer: {spriteRenderer: .}
            LightmapAssigner:
              meshRenderer: .
              bakedLightmapData: {texture: [["#808080", "#ffffff"]], lightmapOffsetScale: [0.05, 1, 0, 0]}
            """));
        var patch = host.Instantiate("Patch");
        host.RunFrames();
        // Assigned twice on purpose: if the light were multiplied in again, the grey corners would
        // drop from 0.5 to 0.25.
        patch.Get<LightmapAssigner>().SetLightMaps();
        patch.Get<LightmapAssigner>().SetLightMaps();

        var corners =
            patch.Get<MeshRenderer>().Mesh!.Vertices.Select(corner => (corner.Position.X, MathF.Round(corner.Color.R, 1)));
        // Corners are in world space: 10 - 1 and 10 + 1. Times the scale of 0.05 they give 0.45
        // and 0.55, which fall in the grey left half and the white right half of the two-pixel
        // texture.
        Assert.Equal([(9, 0.5f), (9, 0.5f), (11, 1), (11, 1)], corners);
    }
}
