/*
 * Answers from settable values and records what the game asks for: opened links pile up in order,
 * but only the latest vibration is kept.
 */
namespace HushPatrol.Tools.Headless;

public sealed class VirtualDevice : IDevice
{
    public int MemoryMegabytes { get; set; } = 8000;
    public string Language { get; set; } = "en";
    public bool HasConnection { get; set; } = true;
    public List<Uri> OpenedLinks { get; } = [];
    public HapticPattern? LastVibration { get; set; }

    public void Vibrate(HapticPattern pattern) => LastVibration = pattern;

    public void OpenLink(Uri link) => OpenedLinks.Add(link);
}
