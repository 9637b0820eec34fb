namespace HushPatrol.Engine.Ui;

/// <summary>Keeps its object where it is, though its parent has a layout.</summary>
public sealed class IgnoreLayout : Component;
