/*
 * Answers the engine's questions about the machine through SDL and .NET, asking afresh at each
 * call and storing nothing.
 */
using System.Net.NetworkInformation;
using static SDL.SDL3;

namespace HushPatrol.Desktop.Machine;

internal sealed class DesktopDevice : IDevice
{
    public int MemoryMegabytes => SDL_GetSystemRAM();

    public bool HasConnection => NetworkInterface.GetIsNetworkAvailable();

    public unsafe string Language
    {
        get
        {
            // Only the first preferred locale's language counts, without its country: en_GB gives
            // "en", as does a null or empty list.
            using var locales = SDL_GetPreferredLocales();
            return (locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language) : null) ?? "en";
        }
    }

    public void Vibrate(HapticPattern pattern)
    {
        // A desktop has no motor to drive.
    }

    public void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
        {
            Log.Warning($"Nothing opens {link}: {SDL_GetError()}");
        }
    }
}
