namespace HushPatrol.Game.Foundation.Pause;

/// <summary>A threat that holds still during the soft pause. It decides for itself what holding still means.</summary>
public interface IPauseHandler
{
    void SetPaused(bool isPaused);
}
