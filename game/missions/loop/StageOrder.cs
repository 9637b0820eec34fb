namespace HushPatrol.Game.Missions.Loop;

/// <summary>The order in which a stage's components wake and start. Everything else comes before them, at 0.</summary>
public static class StageOrder
{
    /// <summary>Agents need ground to stand on.</summary>
    public const int Navigation = 10;

    /// <summary>Guards, turrets and cameras must have registered before the loop pauses them.</summary>
    public const int Threats = 20;

    public const int Loop = 30;
}
