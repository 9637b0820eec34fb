using HushPatrol.Engine.Ui;

namespace HushPatrol.Kit.Hosting;

/// <summary>A canvas that the bootstrap made, which follows the configured render mode from scene to scene.</summary>
public sealed record CachedCustomCanvas(Canvas Canvas, CustomCanvasType Type);

public enum CustomCanvasType
{
    NONE = 0,
    DIALOG_CANVAS = 1,
    TUTORIAL_CANVAS = 2,
}
