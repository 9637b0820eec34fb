/*
 * Films a figure going limp, one strip for each starting pose and blow, all joined on a single
 * sheet. Film poses the figure with its animator, hands the limbs over to physics, pushes the
 * chest and then alternates between running the host and capturing it. Each fall has a host of its
 * own, so none starts from the remains of another.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Physics;
using HushPatrol.Tools.Headless;
using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>A figure's fall as a strip of frames: one row for each pose and blow.</summary>
public sealed class RagdollShots : IShotSource
{
    private const int CellSize = 220;

    /// <summary>
    /// Waits between frames, not times: the frames fall at 0, 0.1, 0.2, 0.35, 0.5, 0.7, 1 and 4
    /// seconds after the blow.
    /// </summary>
    private static readonly float[] Intervals = [0, 0.1f, 0.1f, 0.15f, 0.15f, 0.2f, 0.3f, 3];

    private static readonly (string State, float Blow)[] Falls =
        [("IDLE_PISTOL", 0), ("IDLE_AUTOMATIC_RIFLE", 25), ("ATTACK_MELEE", -30), ("RUN_MELEE", 90)];

    public IEnumerable<Shot> List(ShotRequest request) =>
        [new Shot("strips/Figures/Ragdoll", studio => ContactSheet.Compose([.. Falls.SelectMany(fall => Film(studio, fall))]))];

    private static IEnumerable<(string, SKBitmap)> Film(Studio studio, (string State, float Blow) fall)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Screen = new VirtualScreen { Size = new Vector2(CellSize) } });
        var turntable = new Turntable(host);
        // Centred at -1 with a height of 2, so its top lies at height 0.
        SceneObject.Create("Ground").Add<BoxCollider>(box => (box.Center, box.Size) = (-Vector3.UnitY, new Vector3(40, 2, 40)));
        var figure = host.Instantiate("Figures/Ragdoll");
        figure.Get<Animator>().CrossFade(fall.State, 0);
        host.Run(0.15);

        // The animator goes first, or it would keep setting the pose against the physics.
        figure.Get<Animator>().Enabled = false;
        figure.FindAllInChildren<Rigidbody>().ForEach(limb => limb.IsKinematic = false);
        figure.FindAllInChildren<Collider>().ForEach(collider => collider.Enabled = true);
        var chest = figure.Transform.FindDescendant("Chest")!;
        // Needs the limbs to be non-kinematic already, since a kinematic body doesn't respond to
        // an impulse. A negative blow pushes towards negative Z.
        chest.SceneObject.Get<Rigidbody>().AddImpulse(Vector3.UnitZ * fall.Blow);
        foreach (var interval in Intervals)
        {
            host.Run(interval);
            // The framing follows the chest, so a figure that is thrown far stays in the picture.
            var spot = chest.Position.Flat();
            var frame = new Bounds(spot - new Vector3(0.8f, 0, 0.8f), spot + new Vector3(0.8f, 1.4f, 0.8f));
            turntable.Aim(Turntable.GamePitch, 250, frame);
            // Takes off the 0.15 seconds spent on the pose, so the label counts from the blow.
            yield return ($"blow {fall.Blow}, {GameTime.Now - 0.15:F2} s", studio.Capture(host));
        }
    }
}
