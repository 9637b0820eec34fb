/*
 * Builds stages from small text plans and checks what comes out: colliders, paths, placed objects,
 * reported faults, meshes and snow. HostWith wraps a plan and optional extra YAML into the fixture
 * Subject through Files, and the tests instantiate that and search its children. Positions follow
 * from the plan: a cell is one unit, columns are centred on x 0, and the bottom row has its centre
 * at z 0.5. Changing a plan therefore changes the numbers its tests expect.
 */
using HushPatrol.Engine.Navigation;
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Physics;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Stages;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Engine.Stages;

public sealed class StageTests
{
    /// <summary>
    /// With 8 columns and 6 rows, a cell's centre is at x = column - 3.5 and z = 5.5 - row, both
    /// counted from 0. Mark b, in column 6 of row 1, is thus at (2.5, 4.5).
    /// </summary>
    private const string Yard = """
        ########
        #a.%%.b#
        #o.==..#
        ~##dd##~
        ________
        ___S____
        """;

    /// <summary>
    /// Some symbols are only valid as a block of a given size, such as * at 3 by 2, so the shapes
    /// here can't be rearranged freely.
    /// </summary>
    private const string EverySymbol = """
        ############
        #%.%%.&.&&+#
        #.$.$$.!.!!#
        #-,--,?,??@#
        #,,==:***:@#
        #@@:::***###
        #@@:%%:&&###
        #...%%.&&###
        ~####..####~
        ____________
        ____________
        """;

    /// <summary>
    /// Each name is completed to Themes/ plus the name, so it must match a theme among the content.
    /// </summary>
    public static TheoryData<string> Themes => ["Academy", "Streets", "Docks", "Station", "Laboratory", "Temple", "Mansion"];

    [Fact]
    public void WallsPropsAndTheFenceRoundTheRoadAreSolidAndNothingElseIs()
    {
        using var host = HostWith(Yard);

        var colliders = host.Instantiate("Subject").FindAllInChildren<BoxCollider>();

        // Probes the centre of a cell at half a unit's height, which is above the ground's
        // collider and inside walls and props.
        char At(int column, int row) =>
            colliders.Any(collider => Holds(collider.Bounds, new(column - 3.5f, 0.5f, 5.5f - row))) ? '#' : '.';
        // The probe goes one column past the plan on both sides and one row below it, because the
        // fence stands outside the drawn cells.
        var found =
            Enumerable.Range(0, 7).Select(row => string.Concat(Enumerable.Range(-1, 10).Select(column => At(column, row))));
        // The barrel in column 1 of row 2 shows as open, as it brings no collider, and the doorway
        // dd stays free.
        Assert.Equal([".########.", ".#..##..#.", ".#..##..#.", "####..####", "#........#", "#........#", "##########"], found);
        // Colliders that do not rise above y 0 are the ground and are exempt from the tag.
        Assert.All(
            colliders.Where(collider => collider.Bounds.Max.Y > 0), wall => Assert.Equal("ObstacleObject", wall.SceneObject.Tag));
    }

    [Fact]
    public void AnAgentFindsItsWayRoundAProp()
    {
        using var host = HostWith("########\n#a.%%.b#\n#......#\n########", "place: [{ at: a, NavigationAgent: {} }]");
        var stage = host.Instantiate("Subject");
        // The surface has to be built before the agent is given a destination.
        stage.Add<NavigationSurface>().Rebuild();
        var agent = stage.FindInChildren<NavigationAgent>()!;

        agent.SetDestination(new Vector3(2.5f, 0, 2.5f));

        // From a to b is 5 units straight, through the prop. Anything from 5.3 up means a detour
        // through the row below.
        Assert.InRange(agent.RemainingDistance, 5.3f, 6.5f);
    }

    [Fact]
    public void ThingsStandWhereThePlanSaysWhateverTheirParentsDo()
    {
        // Area is turned to the right and Guard is its child, so Guard would land elsewhere if its
        // place were taken relative to the parent.
        using var host = HostWith(Yard, """
            rig: Rig
            overrides: { Spawn: { at: S } }
            place:
              Area:
                at: d
                facing: right
                children:
                  Guard: { at: a-b, offset: [0, -1], facing: a }
            """);

        var all = host.Instantiate("Subject").FindAllInChildren<Transform>();

        void AssertAt(string name, float x, float z) =>
            Assert.Equal(0, Vector3.Distance(new(x, 0, z), all.Single(found => found.SceneObject.Name == name).Position), 3);
        AssertAt("Spawn", -0.5f, 0.5f);
        AssertAt("Area", 0, 2.5f);
        // Midway between a and b is (0, 4.5), and the offset of -1 in z gives 3.5.
        AssertAt("Guard", 0, 3.5f);
        AssertAt("Barrel", -2.5f, 3.5f);
        AssertAt("b", 2.5f, 4.5f);
        // The direction from Guard at (0, 3.5) to a at (-2.5, 4.5) is (-2.5, 1).
        Assert.Equal(new Vector3(-2.5f, 0, 1).Yaw(), all.Single(found => found.SceneObject.Name == "Guard").Forward.Yaw(), 2);
    }

    [Theory]
    [InlineData("####\n#..#\n###", "", 7, "ragged")]
    [InlineData("####\n#.^#\n####", "", 6, "'^' in column 3 is no known symbol")]
    [InlineData("####\n#..#\n#.a~\n####", "", 7, "'a' in column 3 is not enclosed")]
    [InlineData("#####\n#a.a#\n#####", "", 6, "more than one place")]
    [InlineData("####\n#.*#\n####", "", 6, "3 by 2")]
    [InlineData("####\n#.a#\n####", "place: [{ at: z }]", 8, "no mark 'z'")]
    public void AFaultIsNamedByItsLine(string plan, string rest, int line, string message)
    {
        using var host = HostWith(plan, rest);

        var problem = Assert.Single(ContentCheck.Run(host.Application.Assets, path => path == "Subject").All);

        Assert.Contains(message, problem.Message);
        Assert.Equal(new SourceLocation("Subject.yaml", line), problem.Location);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void EveryThemeDrawsEverySymbolTheSameWayEachTime(string theme)
    {
        // Each call builds and disposes of a host of its own, so equal results can't come from
        // meshes kept by the first.
        Vertex[] Draw()
        {
            using var host = HostWith(EverySymbol, theme: theme);
            var scenery = host.Instantiate("Subject").FindAllInChildren<MeshRenderer>();
            return [.. scenery.SelectMany(renderer => renderer.Mesh!.Vertices)];
        }

        var vertices = Draw();

        Assert.NotEmpty(vertices);
        // A NaN or infinity in either the position or the normal carries through the sum to its
        // length, so one test covers both.
        Assert.DoesNotContain(vertices, vertex => !float.IsFinite((vertex.Position + vertex.Normal).Length()));
        Assert.True(vertices.AsSpan().SequenceEqual(Draw()));
    }

    [Fact]
    public void SnowFallsOnlyWhereTheSkyIsOpen()
    {
        // The Mansion's setting has the game's ambience, which wants the game's services.
        using var host = HeadlessGame.WithServicesOnly(new HeadlessOptions { Fixtures = Files("""
            ~~~~~~~~~~~~
            ~##########~
            ~#........#~
            ~#........#~
            ~#........#~
            ~#........#~
            ~#........#~
            ~#........#~
            ~#........#~
            ~#........#~
            ~####..####~
            ____________
            ____________
            """, theme: "Mansion") });
        // Single also demands that the theme has exactly one outdoor effect.
        var snow = host.Instantiate("Subject").FindAllInChildren<ParticleEffect>().Single(effect => effect.Outdoors);
        host.Run(0.5);

        var (quads, eye) = (new QuadList(), new Vector3(0, 20, -10));
        snow.WriteQuads(quads, new QuadView(eye, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ));
        // The midpoint of two opposite corners is the flake's centre.
        var flakes = quads.Quads.ToArray().Select(quad => (quad.A.Position + quad.C.Position) / 2).ToList();

        // The room is 8 by 8 from x -4 and z 3; the sway takes a flake a little way off its course. Nor is a flake seen
        // against the room's floor, though it falls outside.
        static bool InTheRoom(Vector3 place) => MathF.Abs(place.X) < 3.5f && place.Z is > 3.5f and < 10.5f;
        Assert.DoesNotContain(flakes, InTheRoom);
        // Follows the line from the eye through the flake down to y 0. With the eye at 20 and a
        // flake at 10 the factor is 1, so the point lies as far again beyond the flake.
        Assert.DoesNotContain(flakes, flake => InTheRoom(flake + ((flake - eye) * (flake.Y / (eye.Y - flake.Y)))));
        // Flakes must be found in front of the room and behind it, or the checks above would pass
        // on an empty sky.
        Assert.Contains(flakes, flake => flake.Z < 2);
        Assert.Contains(flakes, flake => flake.Z > 12);
    }

    /// <summary>
    /// Taking in a point leaves the bounds unchanged only if it was already inside them or on their
    /// border.
    /// </summary>
    private static bool Holds(Bounds bounds, Vector3 point) => bounds.Including(point) == bounds;

    private static HeadlessHost HostWith(string plan, string rest = "", string theme = "Academy") =>
        Fixture.Host(Files(plan, rest, theme));

    /// <summary>
    /// Every plan row is indented by two spaces to stay within the YAML block, while the extra text
    /// begins at the margin as further keys of the stage. Lines added above the plan would shift
    /// the numbers that the fault test expects.
    /// </summary>
    private static (string Path, string Yaml)[] Files(string plan, string rest = "", string theme = "Academy") =>
    [
        ("Rig", "children: { Spawn: {} }"),
        ("Subject", $$"""
            !{{nameof(Stage)}}
            theme: Themes/{{theme}}
            legend: { o: { place: { name: Barrel } } }
            plan: |
              {{plan.ReplaceLineEndings("\n  ")}}
            {{rest}}
            """),
    ];
}
