/*
 * Bakes a model by recursion: AddModel sets the palette, AddPart works out a part's look and its
 * copies, and these lead to AddShape for triangles or back to AddModel and AddParts for nested
 * content. What is inherited travels down in an immutable Scope, so siblings can't affect each
 * other. The mesh builder and the bone list are shared by the whole walk, and a new baker is made
 * for each bake. The distant mesh comes from a second, coarser walk that runs when that mesh is
 * asked for.
 */
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Models;

/// <summary>Walks a model's parts, handing each one's place and look down, and gathers their triangles.</summary>
internal sealed class ModelBaker
{
    /// <summary>
    /// Both directions and both cases are listed because the search is case-sensitive and the first
    /// match decides.
    /// </summary>
    private static readonly (string One, string Other)[] Sides =
        [("Left", "Right"), ("Right", "Left"), ("left", "right"), ("right", "left")];

    private readonly MeshBuilder _mesh = new();
    private readonly List<string> _bones;
    private readonly bool _bonesAreListed;
    private readonly Fineness _fineness;

    private ModelBaker(Model model, Fineness fineness)
    {
        _bones = [.. ListedBones(model).Distinct()];
        // Must be read before the walk, since BoneIndex adds names to an unlisted set as it meets
        // them.
        _bonesAreListed = _bones.Count > 0;
        _fineness = fineness;
    }

    /// <param name="palette">Overrides the model's own colours.</param>
    /// <param name="withDistant">Gives the mesh a distant one, baked when it is first asked for.</param>
    /// <param name="standsStill">
    /// Leaves out what lies inside its closed parts even up close: no bone can move it out, and no camera looks up into it.
    /// A distant mesh always leaves it out.
    /// </param>
    public static BakedModel Bake(Model model, Palette palette, bool withDistant = false, bool standsStill = false) => Bake(
        model, palette, Fineness.Authored, standsStill,
        withDistant ? () => Bake(model, palette, Fineness.Distant, withoutEnclosed: true, null).Mesh : null);

    private static BakedModel Bake(Model model, Palette palette, Fineness fineness, bool withoutEnclosed, Func<Mesh>? distant)
    {
        var baker = new ModelBaker(model, fineness);
        baker.AddModel(model, new Scope(Matrix4x4.Identity, palette));
        return new BakedModel(baker._mesh.Build(distant, withoutEnclosed), baker._bones);
    }

    /// <summary>How far it stretches along the axis that it stretches most.</summary>
    private static float Stretch(in Matrix4x4 matrix) => MathF.Sqrt(MathF.Max(
        new Vector3(matrix.M11, matrix.M12, matrix.M13).LengthSquared(),
        MathF.Max(
            new Vector3(matrix.M21, matrix.M22, matrix.M23).LengthSquared(),
            new Vector3(matrix.M31, matrix.M32, matrix.M33).LengthSquared())));

    /// <summary>
    /// A model's own list comes before those of the models it includes, and Distinct keeps the
    /// first of any repeated name, so this order sets the bone indices.
    /// </summary>
    private static IEnumerable<string> ListedBones(Model model) => model.ListedBones.Concat(model.Parts.SelectMany(ListedBones));

    private static IEnumerable<string> ListedBones(ModelPart part) =>
        part.Model is { } model ? ListedBones(model) : (part.Parts ?? []).SelectMany(ListedBones);

    /// <summary>
    /// Left and right words are tried before a final capital L or R: LeftArm becomes RightArm, ArmL
    /// becomes ArmR, and Tail stays as it is.
    /// </summary>
    private static string? OtherSide(string? bone) => bone switch
    {
        null => null,
        _ when Array.Find(Sides, side => bone.Contains(side.One)) is ({ } one, var other) => bone.Replace(one, other),
        [.. var stem, 'L'] => stem + 'R',
        [.. var stem, 'R'] => stem + 'L',
        _ => bone,
    };

    /// <summary>
    /// Imposing the palette before adding the model's colours lets the including model win: if it
    /// has named wood, the included model's own wood is ignored.
    /// </summary>
    private void AddModel(Model model, Scope scope) =>
        AddParts(model.Parts, scope with { Palette = scope.Palette.Imposed().With(model.Colors) });

    private void AddParts(ModelPart[] parts, Scope scope)
    {
        foreach (var part in parts)
        {
            AddPart(part, scope);
        }
    }

    private void AddPart(ModelPart part, Scope outer)
    {
        // Built once for all copies, and before anything else, as this also checks that the part
        // has exactly one form. The outer stretch tightens the tolerance: in a group scaled by 2,
        // 0.016 becomes 0.008.
        var shape = part.BuildShape(_fineness.Within(Stretch(outer.Matrix)));
        var palette = outer.Palette.With(part.Palette);
        // The part's own palette is already in force when its colour is looked up. An inherited
        // bone has been swapped further up, so just a bone named here needs swapping when the
        // outer scope is mirrored.
        var look = outer with
        {
            Palette = palette,
            Color = part.Color is null ? outer.Color : palette[part.Color],
            Glow = part.Glow ?? outer.Glow,
            IsFlat = part.Flat ?? outer.IsFlat,
            Bone = part.Bone is null ? outer.Bone : outer.SwapsSides ? OtherSide(part.Bone) : part.Bone,
        };

        foreach (var (matrix, swapsSides) in part.Copies())
        {
            // The part's own matrix comes first, then its parent's. Two mirrorings cancel out:
            // HandL in a mirrored group becomes HandR, and its own mirror image there is HandL
            // again.
            var scope = look with
            {
                Matrix = matrix * outer.Matrix,
                SwapsSides = outer.SwapsSides != swapsSides,
                Bone = swapsSides ? OtherSide(look.Bone) : look.Bone,
            };
            if (shape is not null)
            {
                AddShape(part, scope.IsFlat ? shape.Faceted() : shape, scope);
            }
            else if (part.Model is not null)
            {
                AddModel(part.Model, scope);
            }
            else
            {
                AddParts(part.Parts!, scope);
            }
        }
    }

    private void AddShape(ModelPart part, Geometry shape, Scope scope)
    {
        // Normalising a zero-length edge or normal gives NaN, which is caught here before it
        // reaches the mesh.
        if (shape.Indices.Count == 0 || shape.Points.Exists(point => !float.IsFinite((point.Position + point.Normal).Length())))
        {
            throw part.Error("the shape has no size, or one of its points is written twice");
        }

        var top = scope.Color ?? Color.White;
        var bottom = part.Fade is null ? top : scope.Palette[part.Fade];
        var low = shape.Points.Min(point => point.Position.Y);
        // The floor avoids dividing zero by zero for a flat shape such as a disc, which then takes
        // the bottom colour throughout.
        var height = MathF.Max(shape.Points.Max(point => point.Position.Y) - low, float.Epsilon);
        // Rests the shape's lowest point on the given spot: a centred box 1 tall is raised by 0.5.
        // The lift comes before the matrix, so scaling and turning pivot about the bottom.
        var lift = part.On is null ? Vector3.Zero : new Vector3(0, -low, 0);
        var bone = BoneIndex(scope.Bone, part);
        var vertices = shape.Points.Select(point => new Vertex(
            point.Position + lift, point.Normal, Color.Lerp(bottom, top, (point.Position.Y - low) / height),
            Bone: bone, Glow: scope.Glow));
        _mesh.Add([.. vertices], [.. shape.Indices], scope.Matrix);
    }

    /// <summary>
    /// Without a list, a name gets its index by first use. A part with no bone gets 0, the same
    /// index as the first name.
    /// </summary>
    private int BoneIndex(string? bone, ModelPart part)
    {
        if (bone is not null && !_bones.Contains(bone))
        {
            _bones.Add(_bonesAreListed ? throw part.Error($"there is no bone '{bone}'") : bone);
        }

        return bone is null ? 0 : _bones.IndexOf(bone);
    }

    /// <summary>What a part inherits.</summary>
    private sealed record Scope(
        Matrix4x4 Matrix,
        Palette Palette,
        Color? Color = null,
        float Glow = 0,
        bool IsFlat = false,
        string? Bone = null,
        bool SwapsSides = false);
}
