/*
 * Checks the meshes that model recipes produce: closed shapes, colours, bones, fault positions and
 * the reduced mesh for distant viewing. Every test writes a recipe as YAML and has `Load` put it
 * in a short-lived host. Geometry is judged by measuring it or by comparing it with the mesh of a
 * second recipe that states the expected result. Comparison by recipe makes the tests depend on
 * parts being built in a repeatable vertex and index order.
 */
using HushPatrol.Engine.Models;

namespace HushPatrol.Tests.Engine.Models;

public sealed class ModelTests
{
    /// <summary>
    /// Volumes come from the usual formulas. The tapered box is 3/3 * (1 + 0.25 + 0.5) = 1.75,
    /// since its top is half as wide each way. Mirroring over x and z makes four unit boxes. The
    /// capsule's 4 is its whole height, so its cylinder is only 2 high. The torus has a six-sided
    /// tube of area 2.598, whatever `sides` says.
    /// </summary>
    [Theory]
    [InlineData("box: [1, 2, 3], bevel: 0", 6)]
    [InlineData("box: [1, 2, 3], bevel: 0.05, round: 3", 6)]
    [InlineData("box: [1, 3, 1], bevel: 0, taper: 0.5", 1.75)]
    [InlineData("box: [1, 1, 1], at: [2, 0, 2], rotate: [10, 20, 30], mirror: xz", 4)]
    [InlineData("cylinder: [1, 2], sides: 64", 2 * Math.PI)]
    [InlineData("cone: [1, 3], sides: 64", Math.PI)]
    [InlineData("sphere: [1, 2, 3], sides: 64", 8 * Math.PI)]
    [InlineData("dome: 1, sides: 64, flat: true", 2 * Math.PI / 3)]
    [InlineData("capsule: [1, 4], sides: 64", 10 * Math.PI / 3)]
    [InlineData("torus: [2, 1], sides: 64", 4 * Math.PI * 2.598)]
    [InlineData("rod: [[0, 0, 0], [0, 1, 0], [0, 3, 0]], radius: 1, sides: 64", 3 * Math.PI)]
    [InlineData("outline: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 1", 3)]
    public void AShapeIsClosedFacesOutwardAndHasItsVolume(string part, double volume)
    {
        var mesh = Load($"parts: [{{ {part} }}]").Mesh;

        // Summed from a point far away, the volume comes out right only if no triangle is missing or turned over.
        var apex = new Vector3(7, -9, 11);
        // Each triangle forms a tetrahedron with the apex, its signed volume a sixth of the triple
        // product. Outward faces add up to a positive total.
        var measured = mesh.Indices.Select(index => mesh.Vertices[index].Position - apex).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6.0);
        // The slack of 1% covers the small bevel and the 64-sided polygons, which have about 0.16%
        // less area than a circle.
        Assert.InRange(measured, volume * 0.99, volume * 1.01);
    }

    [Fact]
    public void AnIncludingModelRecoloursAndAMirrorSwapsBones()
    {
        var model = Load(
            "palette: { coat: ff0000 }\nparts: [{ model: Arm, mirror: x }]",
            ("Arm", """
                !Model
                bones: [Hips, ArmL, ArmR]
                palette: { coat: 0000ff, cuff: coat*0.5 }
                parts: [{ sphere: 0.1, on: [-1, 2, 0], color: cuff, bone: ArmL }]
                """));

        Assert.All(model.Mesh.Vertices, vertex =>
        {
            // `cuff` must be worked out after the outer palette has replaced `coat`: half of red,
            // not half of the blue in `Arm`.
            Assert.Equal(new Color(0.5f, 0, 0), vertex.Color);
            Assert.Equal(vertex.Position.X < 0 ? "ArmL" : "ArmR", model.Bones[(int)vertex.Bone]);
        });
        // `on` gives the point the part rests on, so the sphere's lowest point, not its centre, is
        // at 2.
        Assert.Equal(2, model.Mesh.Bounds.Min.Y, 3);
    }

    [Theory]
    [InlineData("{ box: 1, color: tael }", "there is no colour 'tael'")]
    [InlineData("{ box: 1, sphere: 1 }", "exactly one shape")]
    [InlineData("{ box: 1, bone: Tail }", "there is no bone 'Tail'")]
    [InlineData("{ rod: [[0, 0, 0], [0, 0, 0]] }", "written twice")]
    public void AFaultyPartIsNamedByItsLine(string part, string message)
    {
        var problems = new Problems();

        Load($"bones: [Hips]\nparts:\n  - {part}").Check(problems);

        var problem = Assert.Single(problems.All);
        Assert.Contains(message, problem.Message);
        Assert.Equal(4, problem.Location.Line);
    }

    /// <summary>
    /// Size counts after scaling: 0.5 at scale 0.1 is reduced just like 0.05. Large parts keep
    /// their sides, and a rod with 4 is not raised to 6.
    /// </summary>
    [Theory]
    [InlineData("sphere: 0.05, sides: 10", "sphere: 0.05, sides: 6")]
    [InlineData("sphere: 0.5, scale: 0.1, sides: 10", "sphere: 0.5, scale: 0.1, sides: 6")]
    [InlineData("sphere: 3, sides: 10", "sphere: 3, sides: 10")]
    [InlineData("box: [0.6, 0.6, 0.6], bevel: 0.2, round: 4", "box: [0.6, 0.6, 0.6], bevel: 0.2, round: 2")]
    [InlineData("capsule: [0.1, 0.4], sides: 12", "capsule: [0.1, 0.4], sides: 6")]
    [InlineData("rod: [[0, 0, 0], [0, 1, 0]], radius: 0.02, sides: 4", "rod: [[0, 0, 0], [0, 1, 0]], radius: 0.02, sides: 4")]
    public void ADistantMeshKeepsOnlyTheSidesThatItsSizeNeeds(string part, string distantPart)
    {
        var distant = Load($"parts: [{{ {part} }}]").Mesh.Distant;
        var expected = Load($"parts: [{{ {distantPart} }}]").Mesh;

        Assert.Equal(expected.Indices, distant.Indices);
        Assert.Equal(expected.Vertices, distant.Vertices);
    }

    /// <summary>
    /// The inner part is kept if its bone differs, if it pokes out (a sphere reaching 0.9 from a
    /// box ending at 0.5), or if the outer shape can't enclose it. The outline's bounds contain the
    /// tiny sphere, but its L shape leaves the centre open, and a disc has no inside.
    /// </summary>
    [Theory]
    [InlineData("box: [1, 1, 1], bevel: 0", "sphere: 0.3", true)]
    [InlineData("box: [1, 1, 1], bevel: 0", "sphere: 0.3, bone: Arm", false)]
    [InlineData("box: [1, 1, 1], bevel: 0", "sphere: 0.3, at: [0, 0.6, 0]", false)]
    [InlineData("sphere: 1, sides: 12", "box: [0.5, 0.5, 0.5], bevel: 0", true)]
    [InlineData("outline: [[-1, -1], [-1, 1], [1, 1], [1, 0.9], [-0.9, 0.9], [-0.9, -1]], depth: 1", "sphere: 0.02", false)]
    [InlineData("disc: 1", "sphere: 0.1, at: [0, -0.5, 0]", false)]
    public void ADistantMeshLeavesOutWhatIsShutInsideAConvexShapeOnTheSameBone(string outer, string inner, bool isLeftOut)
    {
        var mesh = Load($"bones: [Hips, Arm]\nparts: [{{ {outer} }}, {{ {inner} }}]").Mesh;
        var outerOnly = Load($"bones: [Hips, Arm]\nparts: [{{ {outer} }}]").Mesh.Distant;

        Assert.Equal(isLeftOut, mesh.Distant.Indices.Length == outerOnly.Indices.Length);
        // Two empty meshes would also have equal lengths.
        Assert.True(mesh.Distant.Indices.Length > 0);
    }

    /// <summary>
    /// The host is gone by the time the caller gets the model, so building meshes and calling
    /// `Check` must not need it.
    /// </summary>
    private static Model Load(string yaml, params (string, string)[] others)
    {
        using var host = Fixture.Host([("Subject", "!Model\n" + yaml), .. others]);
        return host.Application.Assets.Load<Model>("Subject");
    }
}
