using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Stages;

namespace HushPatrol.Tests.Engine.Stages;

/// <summary>What of a stage's merged scenery is drawn, what only casts a shadow, and what is left out.</summary>
public sealed class SceneryTests
{
    // A plain wall one unit high whose faces lie on the sides of its cells, so that its mass is easy to tell.
    private const string Legend = """
        legend:
          "#":
            wall:
              profile: [[0, 0, 808080], [0, 1, 808080]]
              top: "#808080"
              cladding: [{ model: Plank }]
          T: { props: [{ model: Crate }] }
        """;

    private const string Plan = """
        ########
        #......#
        #..T...#
        #......#
        ###..###
        ________
        ________
        """;

    [Theory]
    [InlineData("{ box: [0.3, 0.3, 0.3], bevel: 0, at: [0, 0.4, 0] }", 0)]
    [InlineData("{ sphere: 0.1, at: [0.2, 0.3, 0.2] }", 0)]
    [InlineData("{ box: [0.3, 0.3, 0.3], bevel: 0, at: [0, 0.4, -0.45] }", 8)]
    public void APartInsideAClosedOneIsLeftOutAndOneThatShowsIsNot(string inner, int shown)
    {
        var (standing, shadows) = Scenery($$"""
            - { box: [0.8, 0.8, 0.8], bevel: 0, on: [0, 0, 0] }
            - {{inner}}
            """);
        var (alone, aloneShadows) = Scenery("- { box: [0.8, 0.8, 0.8], bevel: 0, on: [0, 0, 0] }");

        Assert.Equal(alone.Length + aloneShadows.Length + shown, standing.Length + shadows.Length);
    }

    [Fact]
    public void WhatIsSunkInAWallIsLeftOutAndWhatStandsProudIsKept()
    {
        var (standing, shadows) = Scenery("- { box: [0.8, 0.8, 0.8], bevel: 0, on: [0, 0, 0] }");

        // The planks are 0.2 deep and centred on the faces of the wall on the left, which runs from x -4 to -3: their
        // backs lie in its mass, their fronts stand 0.1 proud of it, and their sides cross its faces.
        var beside = standing.Concat(shadows).Where(triangle => triangle.All(corner => corner.Z is > 3.1f and < 5.9f)).ToList();
        Assert.DoesNotContain(beside, triangle => triangle.All(corner => corner.X is > -3.95f and < -3.05f && corner.Y < 0.99f));
        Assert.Contains(beside, triangle =>
            triangle.All(corner => corner.X is > -3.15f and < -2.85f) && triangle.Any(corner => corner.X > -2.95f));
    }

    [Fact]
    public void OnlyTheFacesThatNoCameraSeesCastShadowsAlone()
    {
        var (standing, shadows) = Scenery("- { box: [0.8, 0.8, 0.8], bevel: 0, on: [0, 0, 0] }");

        // Cameras as the game sets them, on a tall screen: following anyone on the plan, from its own rig or a closer one.
        var cameras =
            from x in new[] { -4f, 0, 4 }
            from z in new[] { 0f, 3, 7 }
            from pose in new (float Pitch, float Distance)[] { (55, 16), (42, 10) }
            select (Target: new Vector3(x, 0, z), pose.Pitch, pose.Distance);
        bool IsSeen(Vector3[] triangle) => cameras.Any(camera => Sees(camera.Target, camera.Pitch, camera.Distance, triangle));
        var shown = standing.Where(IsSeen);

        Assert.NotEmpty(shadows);
        Assert.DoesNotContain(shadows, IsSeen);
        Assert.NotEmpty(shown);
    }

    /// <summary>Whether the camera sees the front of any of the triangle's corners.</summary>
    private static bool Sees(Vector3 target, float pitch, float distance, Vector3[] triangle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(pitch));
        var (forward, up) = (new Vector3(0, -sin, cos), new Vector3(0, cos, sin));
        var eye = target - (forward * distance);
        var facing = Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]);
        return Vector3.Dot(triangle[0] - eye, facing) < 0 && triangle.Any(corner =>
        {
            var ray = corner - eye;
            var ahead = Vector3.Dot(ray, forward);
            return ahead > 0 && MathF.Abs(ray.X) < 0.32f * ahead && MathF.Abs(Vector3.Dot(ray, up)) < 0.56f * ahead;
        });
    }

    private static (Vector3[][] Standing, Vector3[][] Shadows) Scenery(string crate)
    {
        using var host = Fixture.Host(
            ("Rig", "children: { Spawn: {} }"),
            ("Plank", "!Model\nparts:\n  - { box: [0.6, 0.4, 0.2], bevel: 0, at: [0, 0.5, 0] }"),
            ("Crate", "!Model\nparts:\n  " + crate.ReplaceLineEndings("\n  ")),
            ("Subject", $"!{nameof(Stage)}\ntheme: Themes/Academy\n{Legend}\nplan: |\n  {Plan.ReplaceLineEndings("\n  ")}"));
        var renderers = host.Instantiate("Subject").FindAllInChildren<MeshRenderer>();
        var standing = renderers.Single(renderer => renderer.SceneObject.Name == "Standing").Mesh!;
        return (
            Triangles(standing, standing.Indices[..standing.ShownIndices]),
            Triangles(standing, standing.Indices[standing.ShownIndices..]));
    }

    private static Vector3[][] Triangles(Mesh mesh, int[] indices) =>
        [.. indices.Chunk(3).Select(triangle => triangle.Select(index => mesh.Vertices[index].Position).ToArray())];
}
