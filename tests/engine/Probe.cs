/*
 * Records lifecycle and step callbacks as "object name, space, callback" in the Calls list, which
 * probes share through PerApplication. The overrides and step methods all go through Note, which
 * first logs and then may throw, so a test can both read the order of calls and make a chosen one
 * fail. ProbeRecord and its tinted subclass give the Records list a base and a derived type to
 * hold.
 */
namespace HushPatrol.Tests.Engine;

/// <summary>Writes down every callback that it gets, and has a field of each shape that the loader binds.</summary>
public sealed class Probe : Component, IFrameStep, IPhysicsStep, ILateStep
{
    [Authored] private int _order;

    public static List<string> Calls => PerApplication<List<string>>.Value;

    public override int Order => _order;

    [Authored] public bool LogsSteps { get; set; }
    [Authored] public string ThrowsIn { get; set; } = "";
    [Authored] public float Number { get; set; }
    [Authored] public Probe? Friend { get; set; }
    [Authored] public LayerMask Mask { get; set; }
    [Authored] public List<ProbeRecord> Records { get; set; } = [];
    [Authored] public Template<Probe>? Spawns { get; set; }

    public void OnFrame() => Note("frame", LogsSteps);

    public void OnPhysicsStep() => Note("physics", LogsSteps);

    public void OnLateStep() => Note("late", LogsSteps);

    protected override void OnWake() => Note("wake");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string call, bool isLogged = true)
    {
        // Only the step callbacks pass LogsSteps; wake, first and destroy are logged regardless.
        if (isLogged)
        {
            Calls.Add($"{SceneObject.Name} {call}");
        }

        // Independent of logging: with ThrowsIn set to "frame", OnFrame throws even when LogsSteps
        // is false and nothing was written.
        if (call == ThrowsIn)
        {
            throw new InvalidOperationException($"Thrown in {call}");
        }
    }
}

[Authored]
public class ProbeRecord
{
    public string Text { get; set; } = null!;
    public Transform? Place { get; set; }
}

[Authored]
public sealed class TintedProbeRecord : ProbeRecord
{
    public Color Tint { get; set; }
}
