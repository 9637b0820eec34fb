/*
 * Keeps a single value as text, which DataNode parses on demand; only unquoted text can count as
 * null there.
 */
namespace HushPatrol.Engine.Assets;

/// <param name="isPlain">Written without quotes.</param>
public sealed class DataScalar(string text, SourceLocation location, bool isPlain = true, string? tag = null)
    : DataNode(location, tag)
{
    public string Text => text;
    public bool IsPlain => isPlain;
}
