namespace HushPatrol.Kit.Signals;

/// <summary>A base for signals that are classes; it passes the mark on.</summary>
[Signal]
public abstract class Signal;
