namespace HushPatrol.Game.Missions.Traps;

public enum SpikePhase
{
    Hidden,

    /// <summary>Glowing and shaking, then shooting up: the last moment to step off.</summary>
    Heating,

    Shown,

    /// <summary>On the way down, and still sharp.</summary>
    Hiding,
}
