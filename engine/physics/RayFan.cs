namespace HushPatrol.Engine.Physics;

/// <summary>
/// Evenly spread rays from one point, for a vision cone. Gives what a <see cref="PhysicsQuery.Raycast"/> for each would, but
/// gathers the nearby colliders once and tests a box against several rays at a time.
/// </summary>
public sealed class RayFan
{
    private readonly float[] _sines;
    private readonly float[] _cosines;
    private readonly float[] _distances;

    // With its tip at 1, these bound a fan of range 1 in its own space.
    private readonly float _rear;
    private readonly float _halfWidth;

    private CastKey? _lastCast;

    /// <param name="angle">The full opening in degrees. The first ray is the leftmost.</param>
    /// <param name="count">Two or more.</param>
    public RayFan(float angle, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 2);
        Count = count;
        var padded = count + Vector<float>.Count - 1;
        (_sines, _cosines, _distances) = (new float[padded], new float[padded], new float[padded]);
        for (var i = 0; i < padded; i++)
        {
            (_sines[i], _cosines[i]) = MathF.SinCos(float.DegreesToRadians(angle) * (i / (count - 1f) - 0.5f));
        }

        (_rear, _halfWidth) = (MathF.Min(_cosines[0], 0), _sines[..count].Max());
    }

    public int Count { get; }

    /// <summary>A ray's direction in the fan's own space, where +Z is forward and +X right.</summary>
    public Vector3 Direction(int ray) => new(_sines[ray], 0, _cosines[ray]);

    /// <returns>How far each ray gets, <paramref name="range"/> on a miss. The next cast overwrites it.</returns>
    public ReadOnlySpan<float> Cast(Vector3 origin, Quaternion rotation, float range, LayerMask mask)
    {
        // A guard that stands still among still walls would cast the same rays again, frame after frame.
        var world = PhysicsWorld.Current;
        world.Sync();
        var key = new CastKey(world, world.Colliders.ChangesOn(mask.Bits), origin, rotation, range, mask.Bits);
        if (key == _lastCast)
        {
            return _distances.AsSpan(0, Count);
        }

        _lastCast = key;
        var (forward, right) = (Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitX, rotation));
        var middle = origin + forward * (range * (1 + _rear) / 2);
        var reach = (Vector3.Abs(forward) * ((1 - _rear) / 2) + Vector3.Abs(right) * _halfWidth) * range;
        Array.Fill(_distances, range);
        foreach (var proxy in PhysicsQuery.Near(middle - reach, middle + reach, 0, mask))
        {
            if (proxy.Shape.IsBox)
            {
                StopAtBox(proxy.Shape, origin, forward, right);
            }
            else
            {
                StopAtRound(proxy.Shape, origin, forward, right);
            }
        }

        return _distances.AsSpan(0, Count);
    }

    private void StopAtBox(in ConvexShape box, Vector3 origin, Vector3 forward, Vector3 right)
    {
        var start = box.ToLocal(origin - box.Center);
        var (low, high) = (-box.HalfExtents - start, box.HalfExtents - start);
        (forward, right) = (box.ToLocal(forward), box.ToLocal(right));
        for (var i = 0; i < Count; i += Vector<float>.Count)
        {
            var (sines, cosines) = (new Vector<float>(_sines, i), new Vector<float>(_cosines, i));
            var (enter, leave) = (Vector<float>.Zero, new Vector<float>(_distances, i));
            Clip(cosines * forward.X + sines * right.X, low.X, high.X, ref enter, ref leave);
            Clip(cosines * forward.Y + sines * right.Y, low.Y, high.Y, ref enter, ref leave);
            Clip(cosines * forward.Z + sines * right.Z, low.Z, high.Z, ref enter, ref leave);
            var isHit = Vector.GreaterThan(enter, Vector<float>.Zero) & Vector.LessThanOrEqual(enter, leave);
            Vector.ConditionalSelect(isHit, enter, new Vector<float>(_distances, i)).CopyTo(_distances, i);
        }
    }

    /// <summary>Narrows each ray's stretch to where it lies between two parallel faces.</summary>
    private static void Clip(Vector<float> heading, float low, float high, ref Vector<float> enter, ref Vector<float> leave)
    {
        var perUnit = Vector<float>.One / heading;
        var (toLow, toHigh) = (perUnit * low, perUnit * high);
        enter = Vector.MaxNumber(enter, Vector.Min(toLow, toHigh));
        leave = Vector.MinNumber(leave, Vector.Max(toLow, toHigh));
    }

    private void StopAtRound(in ConvexShape shape, Vector3 origin, Vector3 forward, Vector3 right)
    {
        for (var i = 0; i < Count; i++)
        {
            if (shape.Raycast(origin, forward * _cosines[i] + right * _sines[i], out var distance, out _))
            {
                _distances[i] = MathF.Min(_distances[i], distance);
            }
        }
    }

    private readonly record struct CastKey(
        PhysicsWorld World, long Changes, Vector3 Origin, Quaternion Rotation, float Range, int Layers);
}
