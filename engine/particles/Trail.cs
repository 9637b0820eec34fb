using HushPatrol.Engine.Rendering;

namespace HushPatrol.Engine.Particles;

/// <summary>A tapering streak along the way that its object has just come.</summary>
public sealed class Trail : Renderer, IQuadSource, ILateStep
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

    public void WriteQuads(QuadList quads, in QuadView view)
    {
        var ribbon = new Ribbon(quads, view.Position, Sprite, Additive);
        var head = _marks.Count - 1;
        for (var i = head; i >= 0; i--)
        {
            var (position, age) = (_marks[i].Position, AgeOf(i));
            var newer = Math.Min(i + 1, head);
            if (age > Duration)
            {
                position = Vector3.Lerp(position, _marks[newer].Position, (age - Duration) / (age - AgeOf(newer)));
            }

            var along = Math.Min(1, age / Duration);
            var course = _marks[Math.Max(i - 1, 0)].Position - _marks[newer].Position;
            ribbon.ExtendTo(position, course, Width * (1 - along), Colors.Evaluate(along), along);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private float AgeOf(int mark) => (float)(_marks[^1].Time - _marks[mark].Time);
}
