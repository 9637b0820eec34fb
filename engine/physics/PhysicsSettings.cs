namespace HushPatrol.Engine.Physics;

/// <summary>Gravity, and which layers meet. Layers that don't meet neither collide nor set off each other's triggers.</summary>
public sealed class PhysicsSettings : Asset
{
    public const string ResourcePath = "Physics";

    private int[]? _masks;

    [Authored]
    public Vector3 Gravity { get; private set; }

    /// <summary>Meeting is mutual, so each pair of layers is written once.</summary>
    [Authored]
    public List<Meeting> Matrix { get; private set; } = null!;

    public bool LayersMeet(int first, int second) => (LayersMeeting(first) & (1 << second)) != 0;

    internal int LayersMeeting(int layer) => (_masks ??= BuildMasks())[layer];

    private int[] BuildMasks()
    {
        var masks = new int[ColliderIndex.LayerCount];
        for (var layer = 0; layer < masks.Length; layer++)
        {
            foreach (var meeting in Matrix)
            {
                masks[layer] |= meeting.Layers.Contains(layer) ? meeting.Meet.Bits : 0;
                masks[layer] |= meeting.Meet.Contains(layer) ? meeting.Layers.Bits : 0;
            }
        }

        return masks;
    }

    /// <summary>Each of <see cref="Layers"/> meets each of <see cref="Meet"/>.</summary>
    public sealed class Meeting
    {
        [Authored]
        public LayerMask Layers { get; private set; }

        [Authored]
        public LayerMask Meet { get; private set; }
    }
}
