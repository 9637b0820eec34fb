namespace HushPatrol.Tools.Bench;

/// <summary>The most that each figure may be. Times are for a quiet machine, so going over one fails nothing.</summary>
internal static class Budgets
{
    private static readonly (string Key, double Limit)[] All =
    [
        ("sim_ms_median", 1),
        ("sim_ms_p99", 4),
        ("sim_scaling", 4.5),
        ("alloc_bytes_calm", 256),
        ("alloc_bytes_fight", 2048),
        ("gen2_collections", 0),
        ("draw_ms_median", 16.7),
        ("draw_calls", 150),
        ("stage_load_ms", 100),
        ("first_frame_ms", 1500),
        ("rss_mb", 350),
        ("heap_growth", 1.1),
    ];

    /// <exception cref="KeyNotFoundException">One was not measured.</exception>
    public static void Print(Figures figures)
    {
        foreach (var (key, limit) in All)
        {
            Console.WriteLine($"{key,-18} {figures[key],9:0.###} of {limit}{(figures[key] > limit ? "  OVER" : "")}");
        }
    }
}
