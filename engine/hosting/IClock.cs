namespace HushPatrol.Engine.Hosting;

public interface IClock
{
    /// <summary>Never goes back; its zero is arbitrary.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }
    DateTime LocalNow { get; }
}
