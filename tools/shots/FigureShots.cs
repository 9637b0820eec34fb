/*
 * Films one figure per kind of attack, in three rows: running, attacking on the spot and attacking
 * on the run. Film sets up a host, has Dress put the model and weapon on a figure, and calls
 * FilmRow for each row; all rows share the animator, the turntable and the list of cells. The
 * figure really moves through the world, so the view is aimed again before each capture.
 */
using HushPatrol.Engine.Animation;
using HushPatrol.Engine.Rendering;
using HushPatrol.Tools.Headless;
using SkiaSharp;

namespace HushPatrol.Tools.Shots;

/// <summary>
/// The figures in motion, as strips of frames under <c>strips/</c>: a figure holds, runs with and uses each kind of weapon.
/// </summary>
public sealed class FigureShots : IShotSource
{
    private const int CellSize = 220;
    /// <summary>
    /// Three rows of 8 match the contact sheet's 8 columns for cells this wide; changing either
    /// number breaks rows across lines.
    /// </summary>
    private const int FramesInRow = 8;
    private const float RunSpeed = 4;
    private const float Fade = 0.2f;

    private static readonly Bounds Reach = new(new Vector3(-0.6f, 0, -0.4f), new Vector3(0.6f, 1.7f, 0.7f));

    /// <summary>
    /// Grip picks the idle and running states, Attack the attacking one. Several kits share a grip,
    /// as the rifle, shotgun and sniper do, but no two share an attack, so Attack can name the
    /// shot.
    /// </summary>
    private static readonly Kit[] Kits =
    [
        new("Policeman", "Baton", "MELEE", "MELEE", 0.06f),
        new("Bandit1", "SimplePistol", "PISTOL", "PISTOL"),
        new("Bandit2", "Uzi", "UZI", "UZI"),
        new("Terror", "Ak47", "AUTOMATIC_RIFLE", "AUTOMATIC_RIFLE"),
        new("BossBiker", "Xfm100", "AUTOMATIC_RIFLE", "SHOTGUN"),
        new("Kirvo", "SniperRifle", "AUTOMATIC_RIFLE", "SNIPER"),
        new("BossOld", "Minigun", "MINIGUN", "MINIGUN"),
        new("BossYoung", "Rpg7", "RPG", "RPG"),
        new("Pextor", "ShieldPistol", "SHIELDGUN", "SHIELDGUN"),
        new("MrJohny", "Case", "THROWING", "THROWING", 0.05f),
        new("Durnax", "Tnt", "THROWING", "GRENADE", 0.06f),
    ];

    public IEnumerable<Shot> List(ShotRequest request) =>
        Kits.Select(kit => new Shot($"strips/Figures/{kit.Attack}", studio => Film(studio, kit)));

    private static SKBitmap Film(Studio studio, Kit kit)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Screen = new VirtualScreen { Size = new Vector2(CellSize) } });
        var turntable = new Turntable(host);
        var figure = Dress(host, kit);
        var animator = figure.Get<Animator>();
        var cells = new List<(string, SKBitmap)>();
        FilmRow($"RUN_{kit.Grip}", RunSpeed, 0.055f, pitch: 20, yaw: 235);
        FilmRow($"ATTACK_{kit.Attack}", 0, kit.Interval, Turntable.GamePitch, yaw: 215);
        FilmRow($"ATTACK_{kit.Attack}", RunSpeed, kit.Interval, Turntable.GamePitch, yaw: 0);
        return ContactSheet.Compose(cells);

        void FilmRow(string state, float speed, float interval, float pitch, float yaw)
        {
            animator.SetFloat("MovementValue", speed > 0 ? 1 : 0);
            animator.CrossFade(speed > 0 ? $"RUN_{kit.Grip}" : $"IDLE_{kit.Grip}", Fade);
            // One second lets the fade from the row before run out, so that the row starts from a
            // settled pose.
            Run(1, speed);
            for (var frame = 0; frame < FramesInRow; frame++)
            {
                turntable.Aim(pitch, yaw, Reach.Transformed(figure.Transform.WorldMatrix));
                cells.Add((animator.StateName!, studio.Capture(host)));
                // Checked after the capture, so an attack row opens with the pose before the
                // attack. It also starts the attack again if the animator has left it before the
                // row is full. In the running row the state is the one already asked for above.
                if (animator.StateName != state)
                {
                    animator.CrossFade(state, Fade);
                }

                Run(interval, speed);
            }
        }

        void Run(float seconds, float speed)
        {
            // Time is rounded to whole frames: at 60 frames a second, 0.035 s would be 2.1 and so
            // 2 frames. An interval under half a frame would run none and repeat the picture.
            for (var frame = 0; frame < MathF.Round(seconds * host.Options.FrameRate); frame++)
            {
                figure.Transform.Position += Vector3.UnitZ * speed / host.Options.FrameRate;
                host.RunFrames();
            }
        }
    }

    private static SceneObject Dress(HeadlessHost host, Kit kit)
    {
        var figure = host.Instantiate("Figures/Figure");
        figure.Get<FigureRenderer>().Model = Load($"Figures/{kit.Figure}");
        Hang(kit.Weapon, "WeaponSocket");
        // This grip takes a second model, in a socket of its own, beside the weapon.
        if (kit.Grip == "SHIELDGUN")
        {
            Hang("Shield", "ShieldSocket");
        }

        return figure;

        MeshSource Load(string model) => host.Application.Assets.Load<MeshSource>($"Models/{model}");

        void Hang(string weapon, string socket) =>
            SceneObject.Create(weapon, figure.Transform.FindDescendant(socket))
                .Add<MeshRenderer>().Model = Load($"Weapons/{weapon}");
    }

    /// <param name="Interval">Seconds between the frames of its attack.</param>
    private sealed record Kit(string Figure, string Weapon, string Grip, string Attack, float Interval = 0.035f);
}
