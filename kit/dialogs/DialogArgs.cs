namespace HushPatrol.Kit.Dialogs;

/// <summary>The base of what a caller hands to a dialog.</summary>
public abstract class DialogArgs;
