namespace HushPatrol.Desktop.Launch;

/// <summary>
/// The game can't start on this machine as it stands. The message is one line that tells the player what to do.
/// </summary>
public sealed class LaunchException(string message) : Exception(message.ReplaceLineEndings(" "));
