namespace HushPatrol.Kit.Signals;

/// <summary>Marks a type of the game as one that the bus carries.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class SignalAttribute : Attribute;
