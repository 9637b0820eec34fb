using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Particles;

/// <summary>A tapering streak along the way that its object has just come.</summary>
public sealed class Trail : Renderer, ILateStep
{
    private const int UsualMarks = 32;

    /// <summary>Oldest first.</summary>
    private readonly List<(Vector3 Position, double Time)> _marks = new(UsualMarks);

    /// <summary>The seconds of game time that the streak reaches back.</summary>
    [Authored]
    public float Duration { get; set; } = 0.15f;

    /// <summary>At the head, in world units.</summary>
    [Authored]
    public float Width { get; set; } = 0.15f;

    /// <summary>From head to tail.</summary>
    [Authored]
    public Gradient Colors { get; set; } = new(Color.White, Color.White.WithAlpha(0));

    /// <inheritdoc cref="LineRenderer.Sprite"/>
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public bool Additive { get; set; }

    /// <summary>Forgets the way so far, so that a jump to another place leaves no streak.</summary>
    public void Clear() => _marks.Clear();

    public void OnLateStep()
    {
        var now = GameTime.Now;
        if (_marks is [.., var newest] && newest.Time == now)
        {
            return;
        }

        _marks.Add((Transform.DrawPosition, now));

        // One mark that is too old stays, for the tail to shrink toward its successor smoothly.
        while (_marks.Count > 1 && now - _marks[1].Time >= Duration)
        {
            _marks.RemoveAt(0);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}
