using HushPatrol.Game.Enemies.Cameras;
using HushPatrol.Game.Missions.Lasers;
using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Tools.Play.Errands;

public sealed class PressSwitch : Visit
{
    // More than any puzzle needs; without a limit two beams on one switch could keep him there for good.
    private const int MostPresses = 6;

    private readonly List<ISwitched> _devices;
    private int _presses;

    public PressSwitch(SwitchStateButton button)
        : base("switch", button)
    {
        Button = button;
        _devices = Application.Current.World.FindAll<ISwitched>().FindAll(device => device.Switch == button);
        button.StateChanged += _ => _presses++;
    }

    public SwitchStateButton Button { get; }

    public override bool IsDone => Button.IsSpent || _presses >= MostPresses;

    public override bool IsEssential => false;

    public override double WorkLeft => -_presses;

    /// <summary>
    /// Whether a press would only make things safer. One that trades one danger for another needs a better reason.
    /// </summary>
    public override bool IsPossible => _devices.Exists(static device => IsOn(device) is true)
        && !_devices.Exists(static device => IsOn(device) is false);

    private static bool? IsOn(ISwitched device) => (device as LaserEntity)?.IsOn ?? (device as ZoneWatcher)?.IsOn;
}
