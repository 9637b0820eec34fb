namespace HushPatrol.Engine.Assets;

/// <summary>An asset that stands for an object tree, and may be used wherever a template may.</summary>
public interface IObjectSource
{
    /// <summary>The tree, in the notation of a template file.</summary>
    DataMap Describe();
}
