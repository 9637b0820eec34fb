using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Pause;
using HushPatrol.Game.Missions.Loop;
using HushPatrol.Game.Missions.Traps;

namespace HushPatrol.Game.Enemies.Cameras;

/// <summary>
/// A camera or turret: a head that watches a moving zone. A floor switch turns it off, and the soft pause halts it.
/// </summary>
public abstract class ZoneWatcher : AbstractEntity, ITagContainable, IPauseHandler, ISwitched
{
    /// <summary>The tint of its models, which goes grey while it is off.</summary>
    protected static readonly string BaseColor = MaterialProperty.AlbedoColor;

    private readonly Dictionary<Material, Color> _defaultMatsColors = [];

    [Authored] private Color _disableColor;
    private PauseService? _pauseService;

    public override int Order => StageOrder.Threats;
    public bool IsOn { get; private set; } = true;
    public MovingTriggerArea Zone => Parts.TriggerArea;
    public SwitchStateButton? Switch => Parts.ManualButton;

    /// <summary>Switched on and not paused.</summary>
    public bool IsWorking => IsOn && !Parts.IsPaused;

    protected abstract ZoneWatcherComponents Parts { get; }

    public abstract TagCollection GetTags();

    public void SetPaused(bool isPaused)
    {
        if (isPaused != Parts.IsPaused)
        {
            Parts.IsPaused = isPaused;
            OnWorkingChanged();
        }
    }

    /// <summary>Runs once the zone is on its way, before any change of power.</summary>
    protected abstract void Initialize();

    protected abstract void OnSwitched(bool isOn);

    /// <summary>Runs when <see cref="IsWorking"/> may have changed.</summary>
    protected abstract void OnWorkingChanged();

    protected void FaceZone() =>
        Parts.RotatingPart.Rotation = Rotations.Look(Zone.Transform.Position - Parts.RotatingPart.Position);

    protected override void OnFirstFrame()
    {
        foreach (var renderer in Parts.Renderers)
        {
            _defaultMatsColors[renderer.Material] = renderer.Material.GetColor(BaseColor);
        }

        Zone.Initialize(this);
        Zone.SetTags(GetTags().Tags);
        FaceZone();
        Parts.RotatingPart.Interpolates = true;
        _pauseService = ServiceLocator.PauseService;
        _pauseService.Register(this);
        Initialize();
        if (Parts.ContainsManualButton)
        {
            Parts.ManualButton.StateChanged += OnSwitched;
            if (Parts.ManualButton is { IsInitialized: true, IsEnabled: false })
            {
                OnSwitched(false);
            }
        }
    }

    protected override void OnDestroy()
    {
        _pauseService?.UnRegister(this);
        Switch?.StateChanged -= OnSwitched;
    }

    /// <summary>Tints it or gives it its colours back. The soft pause is kept apart, so that its end turns nothing on.</summary>
    protected void SetPower(bool isOn)
    {
        IsOn = isOn;
        foreach (var (material, color) in _defaultMatsColors)
        {
            material.SetColor(BaseColor, isOn ? color : _disableColor);
        }

        OnWorkingChanged();
    }
}
