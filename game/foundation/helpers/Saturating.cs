namespace HushPatrol.Game.Foundation.Helpers;

/// <summary>Sums that stop at the ends of their type instead of wrapping.</summary>
public static class Saturating
{
    public static long Add(long a, long b) => long.CreateSaturating((Int128)a + b);

    public static int Add(int a, int b) => int.CreateSaturating((long)a + b);
}
