namespace HushPatrol.Kit.Dialogs;

/// <summary>The base of what a caller hands to a dialog.</summary>
public abstract class DialogArgs;

public interface IReceiveArgs<in T>
{
    void SetArgs(T? args);
}
