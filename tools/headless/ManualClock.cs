/*
 * Keeps a time that passes only through Advance, which moves Seconds and UtcNow together. Setting
 * UtcNow leaves Seconds as it was, and LocalNow is one hour ahead.
 */
namespace HushPatrol.Tools.Headless;

public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    /// <summary>Settable, as the user may set the machine's clock.</summary>
    public DateTime UtcNow { get; set; } = new(2030, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow.AddHours(1), DateTimeKind.Local);

    public void Advance(double seconds)
    {
        Seconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }
}
