namespace HushPatrol.Engine.Assets;

/// <summary>The loader tells such a record where it was written, for the sake of later complaints.</summary>
public interface ILocated
{
    SourceLocation AuthoredAt { get; set; }
}
