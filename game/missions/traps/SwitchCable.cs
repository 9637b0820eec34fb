/*
 * Lays the cable once, on the first frame, and afterwards changes only its colour when the switch
 * reports a new state. With no switch the line is left as authored.
 */
using HushPatrol.Engine.Particles;

namespace HushPatrol.Game.Missions.Traps;

/// <summary>Runs over the floor from a device to its switch, if it has one, and is lit while the switch is up.</summary>
public sealed class SwitchCable : Component
{
    [Authored] private SwitchStateButton? _button;
    [Authored] private LineRenderer _line = null!;
    [Authored] private Color _deadColor;
    [Authored] private float _cornerSize;

    protected override void OnFirstFrame()
    {
        if (_button is null)
        {
            return;
        }

        var from = Transform.Position;
        var to = _button.Transform.Position with { Y = from.Y };
        var corner = to with { Z = from.Z };
        // Both legs must be longer than the corner size, or the cable runs straight. With the
        // device at the origin, the switch at X 4, Z 3 and a size of 0.5, the first leg ends at X
        // 3.5 and the second begins at Z 0.5, with the bend cut across between them.
        if (Math.Min(Vector3.Distance(from, corner), Vector3.Distance(corner, to)) > _cornerSize)
        {
            Vector3 Toward(Vector3 end, float share) => corner + ((end - corner).Normalized() * _cornerSize * share);
            _line.SetPoints(from, Toward(from, 1), Toward(from, 0.9f), Toward(to, 0.9f), Toward(to, 1), to);
        }
        else
        {
            _line.SetPoints(from, to);
        }

        // The authored colour is kept here, since a press overwrites it on the line.
        var liveColor = _line.CoreColor;
        _button.StateChanged += isEnabled => _line.CoreColor = isEnabled ? liveColor : _deadColor;
    }
}
