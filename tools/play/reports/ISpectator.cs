using HushPatrol.Desktop.Window;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Play.Reports;

/// <summary>Draws a run as it is played.</summary>
public interface ISpectator : IDisposable
{
    PixelSize ScreenSize { get; }

    /// <summary>Whether the run should end early, because nobody is watching any more.</summary>
    bool HasLeft => false;

    /// <summary>Called after each frame.</summary>
    void Watch(HeadlessGame game, string activity);

    void EndStage(StageRecord stage)
    {
    }
}
