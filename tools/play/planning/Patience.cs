using HushPatrol.Tools.Play.Perception;

namespace HushPatrol.Tools.Play.Planning;

/// <summary>Measures how long the hero has been getting nowhere, and makes him bolder the longer that lasts.</summary>
public sealed class Patience
{
    private const float PatchSize = 2;
    private const float CalmSeconds = 12;
    private const float HalvingSeconds = 2.5f;

    // Enough to still pick the lesser of two evils, too little to wait for anything.
    private const float LeastCaution = 0.02f;

    private readonly HashSet<Vector2> _visited = [];
    private double _leastWork = double.PositiveInfinity;

    /// <summary>Seconds of play since he last got anything done or set foot anywhere new.</summary>
    public float IdleSeconds { get; private set; }

    public float Caution => Math.Clamp(MathF.Pow(2, (CalmSeconds - IdleSeconds) / HalvingSeconds), LeastCaution, 1);

    /// <summary>To be called once every <see cref="Forecast.StepSeconds"/>.</summary>
    /// <param name="workLeft">Any measure that falls with each blow landed and each errand done.</param>
    public void Observe(Vector2 position, double workLeft)
    {
        var hasGained = _visited.Add(Vector2.Round(position / PatchSize)) || workLeft < _leastWork;
        IdleSeconds = hasGained ? 0 : IdleSeconds + Forecast.StepSeconds;
        _leastWork = Math.Min(_leastWork, workLeft);
    }
}
