/*
 * Pairs a message with its place; equality by value lets Problems drop repeats.
 */
namespace HushPatrol.Engine.Assets;

public sealed record Problem(SourceLocation Location, string Message)
{
    public override string ToString() => $"{Location}: {Message}";
}
