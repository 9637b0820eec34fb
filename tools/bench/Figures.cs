using System.Diagnostics;

namespace HushPatrol.Tools.Bench;

internal sealed class Figures(IEnumerable<KeyValuePair<string, double>> figures) : Dictionary<string, double>(figures)
{
    public Figures()
        : this([])
    {
    }
}

/// <summary>What a piece of work took from the thread that did it.</summary>
/// <param name="CompilingMilliseconds">The part of the time in which the runtime was compiling code on its first use.</param>
internal readonly record struct Cost(double Milliseconds, double CompilingMilliseconds, long Bytes)
{
    public static Cost Of(Action work)
    {
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        work();
        return new Cost(
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    public override string ToString() => $"{Milliseconds:F1} ms ({CompilingMilliseconds:F1} compiling, {Bytes / 1024} KB)";
}

internal static class Statistics
{
    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var ordered = samples.Order().ToList();
        return ordered[(ordered.Count - 1) * percent / 100];
    }
}
