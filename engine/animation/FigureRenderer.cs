using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Animation;

/// <summary>
/// Draws a model of rigid pieces in one call, each piece following a bone, whoever moves it. The model may be swapped for
/// any other that is built round the same bones, in the pose that they have when this wakes.
/// </summary>
public sealed class FigureRenderer : MeshRenderer, ICheckable
{
    public const int MaxBones = 16;

    /// <summary>In the order of the vertices' bone indices.</summary>
    [Authored] private Transform[] _bones = null!;
    private Matrix4x4[] _restToBone = [];

    /// <summary>Draws a silhouette, in the material's outline colour, wherever something else hides the figure.</summary>
    [Authored]
    public bool ShowsWhenHidden { get; set; }

    public int BoneCount => _bones.Length;

    /// <summary>
    /// Fills in, for each bone, the matrix that takes the model's vertices to the world as it is drawn on this frame.
    /// </summary>
    public void GetBoneMatrices(Span<Matrix4x4> matrices)
    {
        for (var i = 0; i < _restToBone.Length; i++)
        {
            matrices[i] = _restToBone[i] * _bones[i].DrawMatrix;
        }
    }

    void ICheckable.Check(Problems problems)
    {
        if (BoneCount > MaxBones)
        {
            problems.Add(AuthoredAt, $"bones: a figure has at most {MaxBones}");
        }
    }

    protected override void OnWake() => _restToBone = Array.ConvertAll(_bones, RestToBone);

    // Composed from local poses, as a figure that pops in wakes under a scale of 0.
    private Matrix4x4 RestToBone(Transform? bone) => bone is null || bone == Transform
        ? Matrix4x4.Identity
        : RestToBone(bone.Parent)
            * Matrix4x4.CreateTranslation(-bone.LocalPosition)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(bone.LocalRotation))
            * Matrix4x4.CreateScale(Vector3.One / bone.LocalScale);
}
