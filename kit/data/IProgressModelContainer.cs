namespace HushPatrol.Kit.Data;

public interface IProgressModelContainer
{
    /// <summary>The loaded model. An import or a clear replaces it, so resolve it at each use or on that event.</summary>
    /// <exception cref="ArgumentException">The class is not one of the game's models.</exception>
    T Resolve<T>() where T : ProgressModel;
}
