/*
 * Turns the frame's renderers into the list of MeshInstance that the passes read, skipping those
 * without a mesh or without indices. A weak table gives each renderer the same instance on every
 * frame, so that Place can compare the new pose with the last and count still frames, and the
 * table alone does not keep a renderer alive.
 */
using System.Runtime.CompilerServices;
using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Rendering;

namespace HushPatrol.Desktop.Graphics;

/// <summary>Reads the live mesh renderers once a frame, for all the cameras and passes that follow.</summary>
internal sealed class MeshGatherer
{
    private readonly ConditionalWeakTable<MeshRenderer, MeshInstance> _known = [];
    /// <summary>
    /// Scratch space that one figure after another overwrites, which works because Place copies the
    /// rows it needs before it returns. A BoneCount above MaxBones would make AsSpan throw.
    /// </summary>
    private readonly Matrix4x4[] _bones = new Matrix4x4[FigureRenderer.MaxBones];

    public List<MeshInstance> Instances { get; } = [];

    public void Gather(List<Renderer> renderers)
    {
        Instances.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer is MeshRenderer { Mesh: { Indices.Length: > 0 } mesh } meshRenderer)
            {
                Instances.Add(Read(meshRenderer, mesh));
            }
        }
    }

    private MeshInstance Read(MeshRenderer renderer, Mesh mesh)
    {
        var instance = _known.GetValue(renderer, static met => Meet(met.SceneObject));
        instance.Material = renderer.SharedMaterial;
        instance.Layer = renderer.SceneObject.Layer;
        instance.SortingOrder = renderer.SortingOrder;
        // Must come after Material is set, since Blend is read from it.
        instance.CastsShadows = renderer.CastsShadows && instance.Blend == BlendMode.Opaque;
        if (renderer is FigureRenderer { BoneCount: > 0 } figure)
        {
            var bones = _bones.AsSpan(0, figure.BoneCount);
            figure.GetBoneMatrices(bones);
            instance.ShowsWhenHidden = figure.ShowsWhenHidden;
            instance.Place(mesh, bones);
        }
        else
        {
            // A figure without bones comes here too, since Place reads bones[0] and needs at least
            // one matrix.
            instance.Place(mesh, [renderer.Transform.DrawMatrix]);
        }

        return instance;
    }

    /// <summary>A figure is posed by its animation on every frame, and so is whatever it carries or a playing clip drives.</summary>
    private static MeshInstance Meet(SceneObject met)
    {
        var isCarried = met.FindInParents<FigureRenderer>() is not null;
        return new MeshInstance { IsCarried = isCarried, MovesAtFirst = isCarried || IsDrivenByClip(met.Transform) };
    }

    /// <summary>
    /// Climbs through the parents until it meets a playing clip, or runs out of them and gives
    /// false.
    /// </summary>
    private static bool IsDrivenByClip(Transform? transform) =>
        transform is not null && (transform.SceneObject.Find<ClipPlayer>() is { IsPlaying: true } || IsDrivenByClip(transform.Parent));
}
