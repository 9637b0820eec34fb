using HushPatrol.Engine.Particles;

namespace HushPatrol.Game.Missions.Traps;

/// <summary>Keeps a line stretched from this object to another.</summary>
public sealed class Tether : Component, ILateStep
{
    [Authored] private LineRenderer _line = null!;
    [Authored] private Transform _end = null!;

    public void OnLateStep() => _line.SetPoints(Transform.DrawPosition, _end.DrawPosition);
}
