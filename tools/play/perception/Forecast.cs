namespace HushPatrol.Tools.Play.Perception;

/// <summary>
/// Tells where a threat will be as a watching player does: if it has done just this before, it will do again what it did
/// next; if not, it will carry on as it is going.
/// </summary>
public sealed class Forecast
{
    public const float StepSeconds = 0.1f;
    public const int Steps = 24;

    private const int Memory = 400;
    private const int ShortestPeriod = 10;
    private const int LongestMatch = 80;
    private const int MatchBeyondStillness = 4;
    private const int StepsOfMomentum = 10;
    private const float WidestTurn = MathF.PI / 3;

    private readonly List<Pose> _past = [];
    private readonly Pose[] _future = new Pose[Steps];

    /// <summary>For how many observations it has not changed to speak of.</summary>
    public int Stillness { get; private set; }

    public bool HasEverChanged => Stillness < _past.Count - 1;

    /// <summary>Whether the last prediction came from a round that it has been seen to make.</summary>
    public bool KnowsRoutine { get; private set; }

    /// <summary>The pose so many steps from now; past the last step, the last pose.</summary>
    public ref readonly Pose this[int step] => ref _future[Math.Clamp(step, 0, Steps - 1)];

    /// <summary>To be called once every <see cref="StepSeconds"/>.</summary>
    public void Observe(Pose pose)
    {
        if (_past.Count == Memory)
        {
            _past.RemoveAt(0);
        }

        _past.Add(pose);
        for (Stillness = 0; Stillness < _past.Count - 1 && pose.IsLike(Ago(Stillness + 1));)
        {
            Stillness++;
        }

        _future[0] = pose;
    }

    /// <param name="followsRoutine">False while the past is no guide, as for a guard who has been roused.</param>
    public void Predict(bool followsRoutine)
    {
        var period = followsRoutine && HasEverChanged ? FindPeriod() : 0;
        var now = Ago(0);
        var before = _past.Count > 1 ? Ago(1) : now;
        var turn = MathF.Atan2(Vector2.Cross(before.Facing, now.Facing), Vector2.Dot(before.Facing, now.Facing));
        KnowsRoutine = period > 0;
        for (var step = 1; step < Steps; step++)
        {
            var momentum = Math.Min(step, StepsOfMomentum);
            var swing = Math.Clamp(turn * momentum, -WidestTurn, WidestTurn);
            _future[step] = KnowsRoutine ? Ago(period - (step % period)) : now with
            {
                Position = now.Position + ((now.Position - before.Position) * momentum),
                Facing = Vector2.Transform(now.Facing, Matrix3x2.CreateRotation(swing)),
            };
        }
    }

    private Pose Ago(int steps) => _past[^(steps + 1)];

    /// <summary>
    /// How long ago the past was most like the present, or 0. A match must reach back to before the last change.
    /// </summary>
    private int FindPeriod()
    {
        var (best, bestMatch) = (0, Stillness + MatchBeyondStillness);
        for (var period = Math.Max(ShortestPeriod, Stillness + 1); period + bestMatch < _past.Count; period++)
        {
            var match = 0;
            while (match < LongestMatch && period + match < _past.Count && Ago(match).IsLike(Ago(period + match)))
            {
                match++;
            }

            (best, bestMatch) = match > bestMatch ? (period, match) : (best, bestMatch);
        }

        return best;
    }
}
