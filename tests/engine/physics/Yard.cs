/*
 * Supplies the physics tests with a headless host whose fixtures are a floor and simple things to
 * set on it. A test makes a yard, usually with its floor, puts things by their short names and
 * runs time through the inherited host. Flight and Steering are added to such things to move them
 * on each physics step, one through the transform and the other through the body.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Physics;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Engine.Physics;

/// <summary>
/// A floor of 14 by 40 units around the origin, and the things that the physics and navigation tests put on it.
/// </summary>
public sealed class Yard() : HeadlessHost(new HeadlessOptions { Fixtures = Things, Assemblies = [typeof(Yard).Assembly] })
{
    // The floor's box is 2 high with its centre at y -1, so its top lies at y 0 and things put at
    // the default height stand on it.
    private static readonly (string, string)[] Things =
    [
        ("Yard/Floor", "{layer: Ground, BoxCollider: {center: [0, -1, 0], size: [14, 2, 40]}, NavigationSurface: {}}"),
        ("Yard/Wall", "{layer: ObstacleObject, BoxCollider: {center: [0, 1, 0], size: [1, 2, 1]}}"),
        ("Yard/Zone", "{layer: CollisionTrigger, BoxCollider: {center: [0, 1, 0], size: 2, isTrigger: true}, ContactLog: {}}"),
        ("Yard/Crate", "{layer: DestructibleObject, Rigidbody: {mass: 2}, BoxCollider: {center: [0, 0.5, 0]}, ContactLog: {}}"),
        ("Yard/Bullet", "{Rigidbody: {isKinematic: true}, SphereCollider: {radius: 0.05, isTrigger: true}, ContactLog: {}}"),
        ("Yard/Player", """
            layer: Player
            Rigidbody: {mass: 80, isWalker: true}
            CapsuleCollider: {center: [0, 0.85, 0], radius: 0.35, height: 1.7}
            ContactLog: {}
            """),
        ("Yard/Guard", """
            layer: Enemy
            Rigidbody: {isKinematic: true}
            CapsuleCollider: {center: [0, 0.85, 0], radius: 0.35, height: 1.7}
            NavigationAgent: {speed: 3}
            """),
        ("Yard/Crane", """
            Rope: {load: Load, loadAnchor: [0, 1, 0]}
            children: {Load: {template: Yard/Crate, position: [0, -3, 0]}}
            """),
    ];

    // The caller owns the yard and must dispose of it.
    public static Yard WithFloor()
    {
        var yard = new Yard();
        yard.Put("Floor", 0, 0);
        return yard;
    }

    // Components of an active thing wake inside Instantiate, before the position is set here, so
    // they must not rely on it when waking.
    public SceneObject Put(string thing, float x, float z, float y = 0)
    {
        var placed = Instantiate($"Yard/{thing}");
        placed.Transform.Position = new Vector3(x, y, z);
        return placed;
    }

    /// <summary>The game's own figure, let fall where it stands; its hips come first.</summary>
    public List<Rigidbody> PutCorpse(float x, float z, Action<SceneObject>? pose = null)
    {
        var figure = Instantiate("Figures/Ragdoll");
        figure.Transform.Position = new Vector3(x, 0, z);
        // The pose is applied while the animator is still on and the limbs are not yet released,
        // so the fall starts from it.
        pose?.Invoke(figure);
        figure.Get<Animator>().Enabled = false;
        var limbs = figure.FindAllInChildren<Rigidbody>();
        // Each limb needs a collider on its own object. It is enabled as the body turns from
        // kinematic to dynamic.
        limbs.ForEach(limb => (limb.IsKinematic, limb.SceneObject.Get<Collider>().Enabled) = (false, true));
        return limbs;
    }

    // The template's box is 1 by 1 on the ground, so the scale equals the width and depth in
    // units. The height stays 2.
    public SceneObject PutWall(float x, float z, float width = 1, float depth = 1)
    {
        var wall = Put("Wall", x, z);
        wall.Transform.LocalScale = new Vector3(width, 1, depth);
        return wall;
    }
}

/// <summary>Moves its transform on physics steps, as a bullet does.</summary>
public sealed class Flight : Component, IPhysicsStep
{
    public Vector3 Velocity { get; set; }

    /// <summary>
    /// This sets the position without a body velocity; at 40 units a second and 50 steps a second
    /// it is 0.8 a step.
    /// </summary>
    public void OnPhysicsStep() => Transform.Position += Velocity * GameTime.PhysicsStep;
}

/// <summary>Steers its body on physics steps, as the player's movement does.</summary>
public sealed class Steering : Component, IPhysicsStep
{
    public Vector3 Velocity { get; set; }

    /// <summary>
    /// Writing the whole velocity on every step replaces what gravity or contacts made of it, the
    /// vertical part included.
    /// </summary>
    public void OnPhysicsStep() => SceneObject.Get<Rigidbody>().Velocity = Velocity;
}
