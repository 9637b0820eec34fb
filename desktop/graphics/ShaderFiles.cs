namespace HushPatrol.Desktop.Graphics;

/// <summary>The shaders folder, which is built into the assembly.</summary>
internal static class ShaderFiles
{
    public static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderFiles).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
