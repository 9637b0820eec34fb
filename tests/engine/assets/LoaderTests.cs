/*
 * Exercises the loading of YAML templates into scene objects, the reporting of faults in them, and
 * background loading. Each test builds a host over in-memory files given as pairs of path and
 * text. It then either instantiates a template and reads the probes on its children, or runs the
 * content check over chosen paths and compares the problems found. The host is disposed when the
 * test ends, so no files carry over to the next.
 */
namespace HushPatrol.Tests.Engine.Assets;

public sealed class LoaderTests
{
    /// <summary>
    /// Only `word` has no default, so using this template without it is a fault; `number` falls
    /// back to 1 and `tint` to null.
    /// </summary>
    private static readonly (string, string) Base = ("Base", """
        params: {number: 1, word: required, tint: ~}
        Probe:
          number: $number
          friend: Inner
          mask: [Enemy, Player]
          records:
            - !TintedProbeRecord {text: "a ${word}", tint: $tint, place: Inner}
        children:
          Inner: {Probe: {number: 7}}
          Spare: {}
        """);

    [Fact]
    public void NestedTemplatesTakeArgumentsAndOverridesAndEachInstanceStandsAlone()
    {
        using var host = Fixture.Host(Base, ("Outer", """
            children:
              - {template: Base, with: {word: cat}}
              - template: Base
                with: {word: dog, number: 2, tint: "#ff000080"}
                overrides: {Inner: {Probe: {number: 8}}, Spare: remove}
            """));

        var (first, second) = (host.Instantiate("Outer"), host.Instantiate("Outer"));
        var (cat, dog) = (ProbeOf(first, 0), ProbeOf(first, 1));

        // The friend keeps its literal 7, since the argument `number` reaches only places that say
        // `$number`. For the dog, an override makes it 8 and removes `Spare`, leaving one child
        // instead of two.
        Assert.Equal((1, 7, "a cat", 2), (cat.Number, cat.Friend!.Number, cat.Records[0].Text, cat.Transform.Children.Count));
        Assert.Equal((2, 8, "a dog", 1), (dog.Number, dog.Friend!.Number, dog.Records[0].Text, dog.Transform.Children.Count));
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), Assert.IsType<TintedProbeRecord>(dog.Records[0]).Tint);
        Assert.Equal(LayerMask.Named("Player", "Enemy"), cat.Mask);
        // A reference by name must resolve within its own instance, and records must be created
        // anew for each one; otherwise a change to one instance would show in another.
        Assert.Same(ProbeOf(second, 0).Friend!.Transform, ProbeOf(second, 0).Records[0].Place);
        Assert.NotSame(cat.Records[0], ProbeOf(second, 0).Records[0]);

        static Probe ProbeOf(SceneObject root, int child) => root.Transform.Children[child].SceneObject.Get<Probe>();
    }

    [Theory]
    [InlineData("Probe: {numbre: 1}", "numbre: unknown key")]
    [InlineData("Probe: {number: many}", "number: 'many' is no")]
    [InlineData("Probe: {friend: Nobody}", "friend: there is no object 'Nobody'")]
    [InlineData("Probe: {records: [{place: .}]}", "text: ProbeRecord requires it")]
    [InlineData("Probe: {spawns: Missing}", "spawns: there is no resource 'Missing'")]
    [InlineData("Probe: {spawns: Plain}", "spawns: the root of 'Plain' has no Probe")]
    [InlineData("Prob: {}", "'Prob' is no known kind")]
    [InlineData("layer: Sky", "there is no layer 'Sky'")]
    [InlineData("template: Base", "word: Base.yaml requires this parameter")]
    [InlineData("template: Bad", "'Bad' contains itself")]
    [InlineData("overrides: {Ghost: {}}", "'Named' has no object 'Ghost'")]
    [InlineData("name: Twice", "'name' is written twice")]
    public void AFaultIsReportedWithFileLineAndKey(string line, string expected)
    {
        // The tested line comes second, after a valid name, so the expected position is
        // `Bad.yaml:2`. It also makes `name: Twice` a duplicate.
        using var host = Fixture.Host(Base, ("Plain", "{}"), ("Bad", $"name: Named\n{line}"));

        var problem = Assert.Single(ContentCheck.Run(host.Application.Assets, path => path == "Bad").All);

        Assert.StartsWith($"Bad.yaml:2: {expected}", problem.ToString());
    }

    [Fact]
    public void AllFaultsOfAFileAreListedAtOnceAndBrokenYamlIsOneOfThem()
    {
        using var host =
            Fixture.Host(("Bad/Many", "layer: Sky\nProbe: {numbre: 1, friend: Nobody}"), ("Bad/Syntax", "a: [1,\nb: {"));

        // `Bad/Many` yields three problems: the layer, the misspelt key and the unknown friend.
        // The unreadable `Bad/Syntax` adds one and must not stop the check.
        var problems = ContentCheck.Run(host.Application.Assets, path => path.StartsWith("Bad/")).All;

        Assert.Equal(
            ["Bad/Many.yaml", "Bad/Many.yaml", "Bad/Many.yaml", "Bad/Syntax.yaml"], problems.Select(p => p.Location.File));
    }

    [Fact]
    public void ABackgroundLoadAlwaysArrivesOnTheNextFrame()
    {
        using var host = Fixture.Host(("Plain", "{}"));
        var results = new List<string?>();

        host.Application.Assets.LoadInBackground<Template>("Plain", template => results.Add(template?.Path));
        host.Application.Assets.LoadInBackground<Template>("Missing", template => results.Add(template?.Path));
        // Nothing may arrive during the call itself, even for a file that is there; a missing one
        // then reports null.
        Assert.Empty(results);
        host.RunFrames();

        Assert.Equal(["Plain", null], results);
    }
}
