namespace HushPatrol.Engine.Animation;

[Authored]
internal sealed class AnimatorState
{
    /// <summary>Gives the state its events, and is held at its end unless it loops.</summary>
    public AnimationClip Clip { get; set; } = null!;

    /// <summary>Blended in while the legs move, one pass to a stride.</summary>
    public AnimationClip? InStride { get; set; }

    /// <summary>Takes over while the stance parameter is set. It always loops.</summary>
    public AnimationClip? Stance { get; set; }
}
