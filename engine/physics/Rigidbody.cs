namespace HushPatrol.Engine.Physics;

/// <summary>
/// Makes the colliders on and under its object one moving thing. A simulated body moves its transform, smoothed for drawing;
/// setting the transform yourself puts the body there. A kinematic body only follows its transform and ignores every push.
/// </summary>
public sealed class Rigidbody : Component
{
    // Per second, in units and radians. Anything faster would move too far within one step for joints and contacts to hold.
    private const float MaxSpeed = 50;
    private const float MaxSpin = 20;

    private SimulatedBody? _simulated;

    [Authored]
    public float Mass { get; set => Change(ref field, value); } = 1;

    /// <summary>Switching it on stops the body.</summary>
    [Authored]
    public bool IsKinematic
    {
        get;
        set
        {
            Change(ref field, value);
            if (value)
            {
                _simulated?.Stop();
            }
        }
    }

    [Authored]
    public bool UseGravity { get; set => Change(ref field, value); } = true;

    /// <summary>
    /// A character steered by setting <see cref="Velocity"/> on every step; left alone it halts within a stride. It stays upright
    /// at its height, slides along walls without friction, shoves things sideways only, and gains no speed from what hits it.
    /// </summary>
    [Authored]
    public bool IsWalker { get; private set; }

    /// <summary>The share of its speed that the body loses in a second.</summary>
    [Authored]
    public float Drag { get; private set; } = 0.1f;

    [Authored]
    public float AngularDrag { get; private set; } = 1;

    /// <summary>Of two bodies in contact, the larger value counts.</summary>
    [Authored]
    public float Friction { get; private set; } = 0.6f;

    /// <summary>Units a second; zero while kinematic.</summary>
    public Vector3 Velocity
    {
        get => Free()?.Velocity ?? Vector3.Zero;
        set
        {
            if (Free() is not null)
            {
                Simulated.SetVelocity(value * MathF.Min(1, MaxSpeed / value.Length()));
            }
        }
    }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Free()?.AngularVelocity ?? Vector3.Zero;
        set => Free()?.AngularVelocity = value * MathF.Min(1, MaxSpin / value.Length());
    }

    public bool IsSleeping => Free() is not { IsActive: true };

    internal SimulatedBody Simulated => _simulated ??= new SimulatedBody(this, PhysicsWorld.Current);

    public void AddImpulse(Vector3 impulse) => AddVelocity(impulse / Mass);

    /// <summary>Changes the velocity whatever the mass.</summary>
    public void AddVelocity(Vector3 change)
    {
        if (!IsWalker)
        {
            Velocity += change;
        }
    }

    /// <summary>Twists about the world's axes for the length of one physics step.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (Free() is { } body)
        {
            var gain = Jitter2.LinearMath.JVector.Transform(torque, body.Data.InverseInertiaWorld);
            AngularVelocity += (Vector3)gain * GameTime.PhysicsStep;
        }
    }

    /// <summary>
    /// An impulse away from <paramref name="center"/> that fades to nothing at <paramref name="radius"/>. It is aimed as if the
    /// blast were <paramref name="upwardsModifier"/> units lower.
    /// </summary>
    public void AddExplosionImpulse(float impulse, Vector3 center, float radius, float upwardsModifier = 0)
    {
        if (Free() is not { } body)
        {
            return;
        }

        var strength = impulse * MathF.Max(1 - Simulated.DistanceTo(center) / radius, 0);
        var away = (Vector3)body.Position - center + Vector3.UnitY * upwardsModifier;
        AddImpulse((away == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(away)) * strength);
    }

    internal static Rigidbody? Above(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.Find<Rigidbody>() is { IsLive: true } body)
            {
                return body;
            }
        }

        return null;
    }

    protected override void OnEnable() => NotePresence();

    protected override void OnDisable()
    {
        // It may be back from the pool before the world next looks.
        Simulated.Stop();
        NotePresence();
    }

    private void NotePresence()
    {
        Simulated.Invalidate();
        HandOverColliders(Transform);
    }

    private static void HandOverColliders(Transform transform)
    {
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            (components[i] as Collider)?.Proxy?.Invalidate();
        }

        for (var i = 0; i < transform.Children.Count; i++)
        {
            HandOverColliders(transform.Children[i]);
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        _simulated?.Invalidate();
    }

    /// <summary>The solver's body, up to date, while this one is simulated.</summary>
    private Jitter2.Dynamics.RigidBody? Free() => IsLive && !IsKinematic ? Simulated.Synced() : null;
}
