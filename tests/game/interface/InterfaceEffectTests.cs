/*
 * Checks small visual effects one at a time, each in a bare host with a prefab that is mostly
 * written out in the test. The pattern is to instantiate, start the effect, run the host for a set
 * time and compare a position, colour or material value with the one worked out for that moment.
 * Several tests start an effect twice or stop it midway, because leftovers from an earlier run are
 * what would show as a wrong number.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Interface.Effects;

namespace HushPatrol.Tests.Game.Interface;

public sealed class InterfaceEffectTests
{
    [Fact]
    public void ThePatternDriftsAndTurnsAtOnePaceHoweverOftenItIsLaunched()
    {
        using var host = Fixture.Host();
        var pattern = host.Instantiate("Ui/BackgroundPattern").Get<BackgroundPattern>();
        var row = pattern.Transform.Children[0];
        var start = row.LocalPosition.X;

        pattern.LaunchPattern();
        host.Run(1);
        // Launching again after one second must neither restart the drift nor add a second one on
        // top.
        pattern.LaunchPattern();
        host.Run(11);

        // Twelve seconds have passed in all, and 60 units in that time is 5 a second.
        Assert.Equal(start + 60, row.LocalPosition.X, 0.1f);
        // The turn is 25 degrees a second clockwise, 300 in all, which reads as 360 - 300 = 60.
        Assert.Equal(360 - (12 * 25), row.Children[0].LocalRotation.ToEuler().Z, 0.6f);
    }

    /// <summary>
    /// The shine waits 1 s and sweeps for 0.75 s. At 1.1 s its location is 0.1 / 0.75 = 0.133, at
    /// 1.65 s it is 0.65 / 0.75 = 0.867, and by 1.8 s the sweep is over and both values are back at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.9, 0, 0)]
    [InlineData(1.1, 0.7f, 0.133f)]
    [InlineData(1.65, 0.7f, 0.867f)]
    [InlineData(1.8, 0, 0)]
    public void AShineWaitsSweepsAndResetsOnItsOwnImage(double seconds, float glow, float location)
    {
        using var host = Fixture.Host(("Card", "{rect: {}, Image: {}, UIShineComponent: {shineMaterial: Materials/Ui/Shine}}"));
        var (card, other) = (host.Instantiate("Card"), host.Instantiate("Card"));

        card.Get<ShineComponent>().Shine(1, 0.75f);
        host.Run(seconds);

        Assert.Equal(glow, card.Get<Image>().Material!.GetFloat(MaterialProperty.ShineGlow), 0.01f);
        Assert.Equal(location, card.Get<Image>().Material!.GetFloat(MaterialProperty.ShineLocation), 0.01f);
        // The second card uses the same authored material and must stay dark, so an image has to
        // shine on a copy of its own.
        Assert.Equal(0, other.Get<Image>().Material!.GetFloat(MaterialProperty.ShineGlow));
    }

    [Fact]
    public void ASpriteShinesOnItsSharedMaterialAndLeavesItDarkWhenGone()
    {
        using var host = Fixture.Host(
            ("Glint", "!Material\nfloats: {_ShineGlow: 0, _ShineLocation: 0}"),
            ("Coin", "{SpriteRenderer: {sprite: Sprites/particles/dot}, SpriteRendererShineComponent: {shineMaterial: Glint}}"));
        var (coin, other) = (host.Instantiate("Coin"), host.Instantiate("Coin"));
        var material = other.Get<SpriteRenderer>().SharedMaterial!;

        coin.Get<ShineComponent>().Shine(0, 1);
        host.Run(0.5);
        // Unlike an image, a sprite keeps the shared material, so the glow also reaches the other
        // coin.
        Assert.Same(material, coin.Get<SpriteRenderer>().SharedMaterial);
        Assert.Equal(0.7f, material.GetFloat(MaterialProperty.ShineGlow), 0.01f);
        Assert.Equal(0.5f, material.GetFloat(MaterialProperty.ShineLocation), 0.02f);

        // The coin goes halfway through its sweep. The material outlives it, so the effect must
        // put both values back on its way out.
        coin.Destroy();
        host.RunFrames();
        Assert.Equal(0, material.GetFloat(MaterialProperty.ShineGlow));
        Assert.Equal(0, material.GetFloat(MaterialProperty.ShineLocation));
    }

    /// <summary>
    /// A negative scale mirrors the corners and so turns the triangles round, and the normals have
    /// to flip with them to match.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(-1, 1)]
    public void AMeshBuiltFromASpriteFacesTheWayOfItsTriangles(float scaleX, float normalZ)
    {
        using var host = Fixture.Host(("Patch", $$"""
            scale: [{{scaleX}}, 1, 1]
            SpriteRenderer: {sprite: Sprites/particles/dot, size: 2}
            MeshRenderer: {}
            MeshBuilderFromSpriteRenderer: {spriteRenderer: .}
            """));
        var patch = host.Instantiate("Patch");
        host.RunFrames();

        var mesh = patch.Get<MeshRenderer>().Mesh!;
        Assert.All(mesh.Vertices, corner => Assert.Equal(new Vector3(0, 0, normalZ), corner.Normal));
        // The sprite is 2 wide, so its corners lie 1 to either side. Multiplying by the scale
        // undoes the mirroring, and the order from left to right must be the same in both cases.
        Assert.Equal([-1f, -1f, 1f, 1f], mesh.Vertices.Select(corner => corner.Position.X * scaleX));
    }

    [Fact]
    public void AMeshBuilderWithoutASpriteSaysSoAndBuildsNothing()
    {
        using var host = Fixture.Host(("Patch", "{MeshRenderer: {}, MeshBuilderFromSpriteRenderer: {}}"));
        var patch = host.Instantiate("Patch");
        host.RunFrames();

        // Just one error is expected, so the builder must not repeat it on the frames that follow.
        Assert.StartsWith("No sprite renderer was found on", Assert.Single(host.Log.TakeErrors()));
        Assert.Null(patch.Get<MeshRenderer>().Mesh);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMovementHintLoopsUntilDismissedAndSurvivesAChangeOfMind(bool authoredActive)
    {
        using var host = Fixture.Host(("Hint", $$"""
            active: {{authoredActive}}
            CanvasGroup: {}
            MovementHelp: {helpGroup: ., cursor: Hand, path: [From, To]}
            children: {Hand: {}, From: {position: [10, 0, 0]}, To: {position: [110, 0, 0]} }
            """));
        var hint = host.Instantiate("Hint");
        var (help, hand) = (hint.Get<MovementHelp>(), hint.Transform.Children[0]);
        // The hint hides itself at the start, even when it was authored as active.
        Assert.False(hint.IsActive);

        help.EnableHelp();
        host.Run(1);
        help.DisableHelp();
        // Enabling straight after disabling must cancel the fade out, or the hint would vanish
        // during the next two seconds.
        help.EnableHelp();
        host.Run(2);
        // This call finds the hint already showing and must not disturb it.
        help.EnableHelp();
        host.Run(1);
        Assert.Equal((true, 1), (hint.IsActive, hint.Get<CanvasGroup>().Alpha));
        // The path runs from 10 to 110, so 60 is its midpoint.
        Assert.Equal(60, hand.Position.X, 1f);

        help.DisableHelp();
        host.Run(1);
        // Once dismissed, the hand is back at the start of its path, ready for another showing.
        Assert.Equal((false, 10), (hint.IsActive, hand.Position.X));
    }

    [Fact]
    public void TheRouletteHandTapsFromTheSamePlaceEachTimeItIsShown()
    {
        using var host = Fixture.Host(("Hand", "{active: false, position: [0, 100, 0], RouletteHandCursorHandler: {}}"));
        var hand = host.Instantiate("Hand").Get<RouletteHandCursorHandler>();

        // The second showing must again end 20 above the authored height of 100. If it began from
        // where the first stopped, the hand would climb further each time.
        for (var showing = 0; showing < 2; showing++)
        {
            hand.Activate();
            host.Run(1.5);
            Assert.Equal(120, hand.Transform.LocalPosition.Y, 0.1f);
            Assert.Equal(0.9f, hand.Transform.LocalScale.X, 0.01f);
            hand.Deactivate();
            Assert.False(hand.SceneObject.IsActive);
        }
    }

    /// <summary>
    /// The figures fit a wait of 1 s, then 3 s of swelling and 3 s of dimming: 1.5 / 3 = 0.5 at 2.5
    /// s, full at 4 s, and 1 - 2.25 / 3 = 0.25 at 6.25 s.
    /// </summary>
    [Theory]
    [InlineData(0.9, 0)]
    [InlineData(2.5, 0.5f)]
    [InlineData(4, 1)]
    [InlineData(6.25, 0.25f)]
    public void AFairyLightWaitsThenSwellsAndDims(double seconds, float brightness)
    {
        using var host = Fixture.Host(("Lamp", """
            {SpriteRenderer: {}, Light: {kind: point}, ChristmassLight: {glowSprite: ., light: ., startDelay: 1, duration: 2}}
            """));
        var lamp = host.Instantiate("Lamp");
        host.Run(seconds);

        Assert.Equal(brightness, lamp.Get<SpriteRenderer>().Color.A, 0.01f);
        // The light follows the sprite's alpha, with 20 as its full strength.
        Assert.Equal(20 * brightness, lamp.Get<Light>().Intensity, 0.2f);
    }
}
