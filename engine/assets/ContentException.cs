/*
 * Carries problems as data and joins their texts, one per line, into the exception's message.
 */
namespace HushPatrol.Engine.Assets;

public sealed class ContentException(params Problem[] problems) : Exception(string.Join('\n', problems.AsEnumerable()))
{
    public IReadOnlyList<Problem> Problems => problems;
}
