namespace HushPatrol.Tests.Desktop;

/// <summary>A test that needs a virtual X screen, or OpenGL away from the main thread.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Runs on Linux only";
}
