namespace HushPatrol.Engine.Maths;

/// <summary>
/// The running application's chance. What only decorates draws from <see cref="Cosmetic"/> and so never changes play.
/// </summary>
public static class Chance
{
    public static RandomStream Play => Application.Current.PlayChance;
    public static RandomStream Cosmetic => Application.Current.CosmeticChance;

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Play.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => Play.Range(min, max);
}
