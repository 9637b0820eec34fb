using System.Collections.Concurrent;
using HushPatrol.Desktop.Graphics;
using HushPatrol.Desktop.Window;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation;

namespace HushPatrol.Desktop.Launch;

/// <summary>
/// Does on a thread of its own what a frame would otherwise stop for: reads the dialogs and the next stage, bakes every mesh
/// and parses every sprite that is loaded. The game behaves the same without it.
/// </summary>
public sealed class Preloader : IDisposable
{
    // Should nothing draw the new stage, as where a host only runs the game, the next is read all the same.
    private static readonly TimeSpan LongestWaitForPicture = TimeSpan.FromSeconds(2);

    // How often the worker looks for that picture while it has nothing else to do.
    private const int PictureCheckMilliseconds = 10;

    private readonly Application _application;
    private readonly GameRenderer _renderer;
    private readonly BlockingCollection<Action> _jobs = [];
    private readonly Thread _worker;

    // The library keeps only what somebody holds.
    private readonly List<Asset> _lasting = [];
    private Template? _followingStage;
    private ModelSprite? _anyPortrait;

    // A job held back until the renderer has drawn more pictures than the count, or the wait runs out. Only the worker
    // touches it, so that the jobs queued meanwhile go on.
    private (Action Job, long Pictures, CancellationTokenSource Wait)? _afterPicture;
    private int _unfinished;
    private volatile bool _isStopping;

    /// <summary>Make it before the application starts, or it misses what the first scene loads.</summary>
    public Preloader(Application application, GameRenderer renderer)
    {
        (_application, _renderer) = (application, renderer);
        _worker = new Thread(Work) { Name = nameof(Preloader), IsBackground = true, Priority = ThreadPriority.BelowNormal };
        _worker.Start();
        application.Assets.DrawableReferred += Prepare;
        application.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public bool IsIdle => Volatile.Read(ref _unfinished) == 0;

    public void Dispose()
    {
        _application.Assets.DrawableReferred -= Prepare;
        _application.Scenes.SceneLoaded -= OnSceneLoaded;
        _isStopping = true;
        Queue(static () => { });
        _worker.Join();
    }

    private void Work()
    {
        while (!_isStopping)
        {
            if (_jobs.TryTake(out var job, _afterPicture is null ? Timeout.Infinite : PictureCheckMilliseconds)
                && !_isStopping)
            {
                Run(job);
            }

            if (_afterPicture is { } held && !_isStopping
                && (_renderer.PicturesDrawn > held.Pictures || held.Wait.IsCancellationRequested))
            {
                ForgetHeldJob();
                Run(held.Job);
            }
        }

        ForgetHeldJob();
    }

    private void Run(Action job)
    {
        // Whoever needs a broken file will meet its errors again, and report them.
        new Problems().Gather(job);
        Interlocked.Decrement(ref _unfinished);
    }

    /// <summary>On the worker: holds the job back until the renderer draws its next picture. It replaces one held already.</summary>
    private void RunAfterNextPicture(Action job, long pictures)
    {
        if (ForgetHeldJob())
        {
            Interlocked.Decrement(ref _unfinished);
        }

        Interlocked.Increment(ref _unfinished);
        var wait = new CancellationTokenSource();
        wait.CancelAfter(LongestWaitForPicture);
        _afterPicture = (job, pictures, wait);
    }

    private bool ForgetHeldJob()
    {
        if (_afterPicture is not { } held)
        {
            return false;
        }

        held.Wait.Dispose();
        _afterPicture = null;
        return true;
    }

    private void Queue(Action job)
    {
        Interlocked.Increment(ref _unfinished);
        _jobs.Add(job);
    }

    private void Prepare(Asset drawable)
    {
        _anyPortrait ??= drawable as ModelSprite;
        Queue(() => _renderer.Prepare(drawable));
    }

    private void OnSceneLoaded()
    {
        var assets = _application.Assets;
        if (_application.Scenes.ActiveIndex == 0)
        {
            foreach (var path in assets.Files.Paths.Where(assets.Project.IsPreloaded))
            {
                Queue(() => _lasting.Add(assets.Load<Asset>(path)));
            }
        }
        else
        {
            WarmUpPortraits();
            ReturnMemory();
        }

        if (_application.Scenes.ActiveIndex < 0)
        {
            var following = ServiceLocator.ProgressServices.MissionProgressService.FollowingSubMissionData.ScenePath;
            var pictures = _renderer.PicturesDrawn;

            // Reading a stage keeps a core busy for longer than the new stage takes to show its first picture, which it
            // would slow down by a third. The player takes minutes to reach the next.
            Queue(() => RunAfterNextPicture(() => _followingStage = assets.Load<Template>(following), pictures));
        }
    }

    /// <summary>A driver compiles a shader when it is first drawn with, and a model sprite takes two of its own.</summary>
    private void WarmUpPortraits()
    {
        for (var shader = 0; shader < 2 && _application.Scenes.ActiveIndex > 0 && _anyPortrait is { } sprite; shader++)
        {
            _renderer.Paint(sprite, new PixelSize(32, 32));
        }
    }

    /// <summary>Loading leaves large buffers behind, and a scene change is the one moment at which a pause goes unseen.</summary>
    private void ReturnMemory()
    {
        _renderer.ForgetScene();
        _application.Assets.Files.ForgetParsed();

        // What start-up took goes back to the system. A stage's room is only freed, for the next one, and while the stage
        // comes in: the shutter hides a stutter, not a frame that waits for the whole heap to be traced.
        var isStartUp = _followingStage is null;
        var mode = isStartUp ? GCCollectionMode.Aggressive : GCCollectionMode.Forced;
        GC.Collect(GC.MaxGeneration, mode, blocking: isStartUp, compacting: isStartUp);
    }
}
