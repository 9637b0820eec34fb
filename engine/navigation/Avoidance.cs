namespace HushPatrol.Engine.Navigation;

/// <summary>
/// Keeps one walking agent out of the others without ever letting them hold it for good: held up near its goal it settles for
/// where it is, and held up elsewhere, as in a doorway, it squeezes past.
/// </summary>
internal sealed class Avoidance
{
    private const float Patience = 0.5f;
    private const float SqueezeDuration = 0.7f;
    private const float NearGoal = 1.5f;

    /// <summary>An agent that gains less than this share of its pace is being held up.</summary>
    private const float LeastProgress = 0.25f;

    private bool _isTouching;
    private float _heldTime;
    private float _remainingWhenHeld;
    private float _squeezeLeft;

    /// <summary>Where the agent gets to when it aims for <paramref name="wanted"/> this frame.</summary>
    public Vector2 Steer(NavigationAgent agent, NavigationMap map, Vector2 wanted)
    {
        _isTouching = false;
        var stride = wanted - agent.Position;
        if (_squeezeLeft > 0 || stride == Vector2.Zero)
        {
            return wanted;
        }

        var point = wanted;
        foreach (var other in map.Agents)
        {
            var room = agent.Radius + other.Radius;
            if (Vector2.DistanceSquared(point, other.Position) < room * room && other != agent)
            {
                _isTouching = true;
                point += StepAside(point - other.Position, room, stride);
            }
        }

        if (!_isTouching || map.Grid.RegionAt(agent.Position) == NavigationGrid.NoRegion)
        {
            return wanted;
        }

        var offset = point - agent.Position;
        point = agent.Position + offset * MathF.Min(1, stride.Length() / offset.Length());
        ReadOnlySpan<Vector2> slides = [point, point with { X = agent.Position.X }, point with { Y = agent.Position.Y }];
        foreach (var slide in slides)
        {
            if (map.Grid.IsClear(agent.Position, slide))
            {
                return slide;
            }
        }

        return agent.Position;
    }

    /// <summary>Called once a frame after <see cref="Steer"/>: whether the walk should end here.</summary>
    public bool GivesUp(float remaining, float pace, float elapsed)
    {
        _squeezeLeft = remaining > NearGoal ? _squeezeLeft - elapsed : 0;
        if (_heldTime == 0)
        {
            if (!_isTouching)
            {
                return false;
            }

            _remainingWhenHeld = remaining;
        }

        _heldTime += elapsed;
        if (_heldTime < Patience)
        {
            return false;
        }

        _heldTime = 0;
        if (!_isTouching || _remainingWhenHeld - remaining > pace * Patience * LeastProgress)
        {
            return false;
        }

        if (remaining <= NearGoal)
        {
            return true;
        }

        _squeezeLeft = SqueezeDuration;
        return false;
    }

    /// <summary>Out of the other's room, and round it; of two that meet head on, both keep right.</summary>
    private static Vector2 StepAside(Vector2 fromOther, float room, Vector2 stride)
    {
        var distance = fromOther.Length();
        var right = Vector2.Normalize(stride.TurnedRight());
        var away = distance > 1e-4f ? fromOther / distance : right;
        var round = away.TurnedLeft() * (Vector2.Dot(away, right) < -0.05f ? -1 : 1);
        return away * (room - distance) + round * MathF.Max(-Vector2.Dot(stride, away), 0);
    }
}
