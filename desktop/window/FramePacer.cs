using static SDL.SDL3;

namespace HushPatrol.Desktop.Window;

/// <summary>Sleeps away what is left of each frame, so that frames never come faster than asked.</summary>
public sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _due;

    public void Wait(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();

        // Counting from the last deadline keeps the rate exact; a late frame is not made up for by a burst of early ones.
        _due = Math.Max(_due + NanosecondsPerSecond / (ulong)framesPerSecond, now);
        if (_due > now)
        {
            SDL_DelayPrecise(_due - now);
        }
    }
}
