namespace HushPatrol.Engine.Assets;

/// <summary>An immutable value with a notation of its own; instances of a template share it.</summary>
public interface IAuthoredValue<TSelf>
    where TSelf : IAuthoredValue<TSelf>
{
    /// <exception cref="ContentException">Made with <see cref="DataNode.Error"/>.</exception>
    static abstract TSelf Read(DataNode node);
}
