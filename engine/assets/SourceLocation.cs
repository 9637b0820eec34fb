/*
 * Pairs a file with a line, printed like "a.yaml:12".
 */
namespace HushPatrol.Engine.Assets;

public readonly record struct SourceLocation(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}
