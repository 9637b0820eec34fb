using System.Diagnostics.CodeAnalysis;

namespace HushPatrol.Engine.Scenes;

/// <summary>Something that the engine destroys. Its fields stay readable afterwards.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }

    /// <summary>Whether it outlives a scene load.</summary>
    bool IsKept { get; }
}

public static class MortalExtensions
{
    /// <summary>The one test for "none" and "gone": there is a reference, and what it names has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IMortal? mortal) => mortal is { IsDestroyed: false };
}
