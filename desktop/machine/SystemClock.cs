/*
 * Seconds runs from this object's creation on a Stopwatch, so resetting the system's clock moves
 * only the two dates.
 */
using System.Diagnostics;

namespace HushPatrol.Desktop.Machine;

internal sealed class SystemClock : IClock
{
    private readonly Stopwatch _running = Stopwatch.StartNew();

    public double Seconds => _running.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime LocalNow => DateTime.Now;
}
