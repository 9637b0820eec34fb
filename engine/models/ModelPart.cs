/*
 * Holds one authored part and turns it into what the baker needs. BuildShape checks that exactly
 * one form is given and makes its triangles in the part's own units, while Copies gives the
 * matrices that place them, one per repeat and mirror image. The two are independent: the scale
 * reaches BuildShape just to judge how fine the facets must be, and is applied to the points
 * through the matrices. Look settings are stored here and resolved by ModelBaker.
 */
namespace HushPatrol.Engine.Models;

/// <summary>One shape, included model or group, with its place and look. docs/models.md explains each key.</summary>
[Authored]
internal sealed class ModelPart : ILocated
{
    public SourceLocation AuthoredAt { get; set; }

    /// <summary>
    /// The forms from here to Parts are nullable so that BuildShape can count those that were
    /// written.
    /// </summary>
    public Vector3? Box { get; init; }
    public Vector2? Cylinder { get; init; }
    public Vector2? Cone { get; init; }
    public Vector3? Sphere { get; init; }
    public Vector3? Dome { get; init; }
    public Vector2? Capsule { get; init; }
    public Vector2? Torus { get; init; }
    public Vector2[]? Lathe { get; init; }
    public Vector2[]? Outline { get; init; }
    public Vector3[]? Rod { get; init; }
    public Vector2? Plate { get; init; }
    public float? Disc { get; init; }
    public Model? Model { get; init; }
    public ModelPart[]? Parts { get; init; }

    /// <summary>
    /// Null leaves the default to the form: 0.03 for a box, 0.02 for a cylinder and 0.015 for an
    /// outline.
    /// </summary>
    public float? Bevel { get; init; }
    public int Round { get; init; } = 1;
    public int? Sides { get; init; }
    /// <summary>
    /// Read for a box or a cylinder; Arc is for a torus, Depth for an outline and Radius for a rod.
    /// </summary>
    public Vector2 Taper { get; init; } = Vector2.One;
    public float Arc { get; init; } = 360;
    public float Depth { get; init; } = 0.1f;
    public float Radius { get; init; } = 0.03f;

    public Vector3 At { get; init; }
    /// <summary>
    /// Takes the place of At when both are given, and makes ModelBaker rest a shape's lowest point
    /// there.
    /// </summary>
    public Vector3? On { get; init; }
    public Quaternion Rotate { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
    public MirrorAxes Mirror { get; init; }
    public int Repeat { get; init; } = 1;
    public Vector3? Step { get; init; }
    public Quaternion? Turn { get; init; }

    /// <summary>
    /// Null here, as in Glow, Flat and Bone, means inherited, so a part can still write 0 or false
    /// to undo what its group set.
    /// </summary>
    public Paint? Color { get; init; }
    public Paint? Fade { get; init; }
    public Dictionary<string, Paint> Palette { get; init; } = [];
    public float? Glow { get; init; }
    public bool? Flat { get; init; }
    public string? Bone { get; init; }

    public ContentException Error(string message) => new(new Problem(AuthoredAt, message));

    /// <summary>The part's own triangles, or null for a group or an included model.</summary>
    /// <param name="fineness">In the part's own units, before its scale.</param>
    public Geometry? BuildShape(Fineness fineness)
    {
        object?[] forms = [Box, Cylinder, Cone, Sphere, Dome, Capsule, Torus, Lathe, Outline, Rod, Plate, Disc, Model, Parts];
        if (forms.Count(form => form is not null) != 1)
        {
            throw Error("a part is exactly one shape, model or group of parts");
        }

        // The largest scale decides, since facets stray furthest along that axis. Absolute values
        // let a negative scale count by its size.
        fineness = fineness.Within(MathF.Max(MathF.Abs(Scale.X), MathF.Max(MathF.Abs(Scale.Y), MathF.Abs(Scale.Z))));
        int SidesOf(float radius, int authored = 10) => fineness.Sides(Sides ?? authored, radius);
        // The point counts must be tested first: the later arms would match a short list too, and
        // Lathe and Rod can't form a segment from a single point.
        return this switch
        {
            { Lathe.Length: < 2 } or { Rod.Length: < 2 } or { Outline.Length: < 3 } => throw Error("too few points"),
            { Box: { } size } => BoxShapes.Box(size, Bevel ?? 0.03f, fineness.QuarterSteps(Round, Bevel ?? 0.03f))
                .Taper(Taper, size.Y),
            { Cylinder: { } size } => RoundShapes.Cylinder(
                    size.X, size.Y, Bevel ?? 0.02f, fineness.QuarterSteps(Round, Bevel ?? 0.02f), SidesOf(size.X))
                .Taper(Taper, size.Y),
            { Cone: { } size } => RoundShapes.Cone(size.X, size.Y, SidesOf(size.X)),
            { Sphere: { } radii } => RoundShapes.Sphere(radii, SidesOf(Largest(radii))),
            { Dome: { } radii } => RoundShapes.Dome(radii, SidesOf(Largest(radii))),
            { Capsule: { } size } => RoundShapes.Capsule(size.X, size.Y, SidesOf(size.X)),
            { Torus: { } radii } => RoundShapes.Torus(radii.X, radii.Y, Arc, SidesOf(radii.X + radii.Y, authored: 12)),
            { Lathe: { } profile } => RoundShapes.Lathe(profile, SidesOf(profile.Max(point => MathF.Abs(point.X)))),
            { Outline: { } outline } => Extrusion.Build(outline, Depth, Bevel ?? 0.015f),
            { Rod: { } path } => RoundShapes.Rod(path, Radius, SidesOf(Radius, authored: 6)),
            { Plate: { } size } => BoxShapes.Plate(size),
            { Disc: { } radius } => RoundShapes.Disc(radius, SidesOf(radius)),
            _ => null,
        };
    }

    private static float Largest(Vector3 radii) => MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z));

    /// <summary>
    /// From the part's space to its parent's for every repeat and mirror image, and whether that one swaps sides.
    /// </summary>
    public IEnumerable<(Matrix4x4 Matrix, bool SwapsSides)> Copies()
    {
        var pose = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotate) * Matrix4x4.CreateTranslation(On ?? At);
        // With neither a turn nor a step, the repeats spread evenly round the circle: 4 of them
        // stand 90° apart. A step alone leaves them unturned.
        var turn = Matrix4x4.CreateFromQuaternion(Turn ?? (Step is null ? Rotations.Yaw(360f / Repeat) : Quaternion.Identity));
        // The turn is applied after the translation, so the copies orbit the parent's origin
        // instead of spinning in place.
        for (var i = 0; i < Repeat; i++, pose *= turn)
        {
            // Yields each subset of the mirrored axes. None is a subset of any value, so the
            // unmirrored copy is included: X gives 2 copies, XZ gives 4.
            foreach (var axes in Enum.GetValues<MirrorAxes>().Where(axes => Mirror.HasFlag(axes)))
            {
                float Sign(MirrorAxes axis) => axes.HasFlag(axis) ? -1 : 1;
                var mirror = Matrix4x4.CreateScale(Sign(MirrorAxes.X), Sign(MirrorAxes.Y), Sign(MirrorAxes.Z));
                // Kept apart from the pose so that the turns don't bend the step: a step of 0.5
                // shifts three repeats by 0, 0.5 and 1.
                var shift = Matrix4x4.CreateTranslation((Step ?? Vector3.Zero) * i);
                // Mirroring comes last, so the whole row of repeats is reflected in the parent's
                // planes. Swapping left and right depends on X alone.
                yield return (pose * shift * mirror, axes.HasFlag(MirrorAxes.X));
            }
        }
    }
}

/// <summary>
/// The combinations must stay listed, because Copies finds its mirror images by going through the
/// enum's values.
/// </summary>
[Flags]
internal enum MirrorAxes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    XY = X | Y,
    XZ = X | Z,
    YZ = Y | Z,
    XYZ = X | Y | Z,
}
