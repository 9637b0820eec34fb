namespace HushPatrol.Engine.Assets;

/// <summary>Gathers what is wrong with authored data, so that all of it is reported at once and each fault once.</summary>
public sealed class Problems
{
    private readonly List<Problem> _all = [];

    public IReadOnlyList<Problem> All => _all;

    public void Add(SourceLocation location, string message) => Add(new Problem(location, message));

    public void Add(ContentException exception)
    {
        foreach (var problem in exception.Problems)
        {
            Add(problem);
        }
    }

    /// <summary>Runs the action, and records its complaints instead of passing them on.</summary>
    public void Gather(Action action)
    {
        try
        {
            action();
        }
        catch (ContentException exception)
        {
            Add(exception);
        }
    }

    public void ThrowIfAny()
    {
        if (_all.Count > 0)
        {
            throw new ContentException([.. _all]);
        }
    }

    private void Add(Problem problem)
    {
        if (!_all.Contains(problem))
        {
            _all.Add(problem);
        }
    }
}
