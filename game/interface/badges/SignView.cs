using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Interface.Badges;

/// <summary>
/// A bouncing badge that says something is waiting behind a button. Its icon is authored inactive. A kind says when it has
/// <see cref="Reason"/> to show, and calls <see cref="Check"/> whenever that may have changed.
/// </summary>
public abstract class SignView : Component
{
    private const float FirstBounceDelay = 1;
    private const float BounceInterval = 2;
    private const float BounceValue = 0.8f;
    private const float BounceSeconds = 0.3f;
    private const int BounceRepetitions = 2;

    /// <summary>This badge gives way to any of these that is shown when it checks.</summary>
    [Authored] private List<SignView> _linkedSigns = [];
    [Authored] private bool _manualInitializing;
    [Authored] private Image _signIcon = null!;

    private TimerHandle? _signBounceDisposable;
    private bool _isInitialized;

    /// <summary>The badge is shown.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Something is waiting for the player.</summary>
    protected abstract bool Reason { get; }

    /// <summary>Starts watching. Later calls do nothing.</summary>
    public void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        Subscribe();
        Check();
    }

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    protected void Check()
    {
        var shows = Reason && !_linkedSigns.Exists(static sign => sign.IsActive);
        if (shows == IsActive)
        {
            return;
        }

        IsActive = shows;
        _signBounceDisposable?.Dispose();
        _signBounceDisposable = shows ? RX.LoopedTimer(FirstBounceDelay, BounceInterval, Bounce) : null;
        _signIcon.Transform.KillTween();
        _signIcon.Transform.LocalScale = shows ? Vector3.One : Vector3.Zero;
        _signIcon.SceneObject.SetActive(shows);
    }

    protected override void OnFirstFrame()
    {
        if (!_manualInitializing)
        {
            Initialize();
        }
    }

    protected override void OnDestroy()
    {
        _signBounceDisposable?.Dispose();
        if (_isInitialized)
        {
            Unsubscribe();
        }
    }

    private void Bounce() => _signIcon.Transform.BounceAnimation(BounceValue, BounceSeconds, BounceRepetitions);
}
