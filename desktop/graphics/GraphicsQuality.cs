using Silk.NET.OpenGL;

namespace HushPatrol.Desktop.Graphics;

/// <param name="Multisamples">Whether edges are smoothed by multisampling, or else by a filter over the finished picture.</param>
/// <param name="ShadowMapSize">In texels a side.</param>
/// <param name="BlursShadows">Whether a shadow's edge takes four filtered look-ups, or one.</param>
public sealed record GraphicsQuality(bool Multisamples, int ShadowMapSize, bool BlursShadows)
{
    private static readonly string[] SoftwareDrivers =
        ["llvmpipe", "softpipe", "SwiftShader", "Software Renderer", "Basic Render"];

    public static GraphicsQuality Full { get; } = new(Multisamples: true, ShadowMapSize: 2048, BlursShadows: true);

    /// <summary>For drawing on the processor, where multisampling alone would triple the work.</summary>
    public static GraphicsQuality Light { get; } = new(Multisamples: false, ShadowMapSize: 1024, BlursShadows: false);

    public static GraphicsQuality Suiting(GL gl) =>
        SoftwareDrivers.Any(gl.GetStringS(StringName.Renderer).Contains) ? Light : Full;
}
