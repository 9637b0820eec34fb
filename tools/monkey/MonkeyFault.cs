namespace HushPatrol.Tools.Monkey;

/// <summary>The game has broken one of the monkey's rules.</summary>
public sealed class MonkeyFault(string message) : Exception(message);
