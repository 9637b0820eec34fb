/*
 * Turns contacts on a floor trigger into an on/off state for devices. Initialize stores the
 * model's colour and subscribes to the trigger; an accepted contact then flips IsEnabled, updates
 * the looks and raises StateChanged, to which ElectricPuddle and SwitchCable listen. A device
 * names its switch through ISwitched, and Check searches the stage for such a device.
 */
using HushPatrol.Engine.Particles;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Missions.Level;

namespace HushPatrol.Game.Missions.Traps;

/// <summary>A device that a floor switch may drive.</summary>
public interface ISwitched
{
    SwitchStateButton? Switch { get; }
}

/// <summary>A floor switch, which flips when it is stepped on.</summary>
public sealed class SwitchStateButton : AbstractEntity, ICheckable
{
    private const float TravelSeconds = 0.12f;

    [Authored] private bool _canSwithStateMoreThanOneTime;
    [Authored] private CollisionTrigger _buttonCollisionTrigger = null!;
    [Authored] private MeshRenderer _buttonModel = null!;
    [Authored] private Color _disableColor;
    [Authored] private float _travel;
    [Authored] private ParticleEffect _pressEffect = null!;
    private Color _enableColor;

    public event Action<bool>? StateChanged;

    public bool IsInitialized { get; private set; }
    /// <summary>
    /// True is the raised position, so the first press reports false.
    /// </summary>
    public bool IsEnabled { get; private set; } = true;

    /// <summary>It works once, and has.</summary>
    public bool IsSpent { get; private set; }

    public void Check(Problems problems)
    {
        // A switch without a parent is exempt from the search.
        if (Transform.Parent is not null && !this.FindAllInStage<ISwitched>().Exists(device => device.Switch == this))
        {
            problems.Add(this.PlacedAt(), $"the switch {SceneObject.Name} is wired to nothing");
        }
    }

    protected override void OnFirstFrame() => Initialize();

    private void Initialize()
    {
        _enableColor = _buttonModel.Material.GetColor(MaterialProperty.AlbedoColor);
        _buttonCollisionTrigger.Interacted += OnInteracted;
        IsInitialized = true;
    }

    private void OnInteracted(SceneObject target)
    {
        if (IsSpent)
        {
            return;
        }

        // A one-time switch is spent by its first press, yet that press still runs to the end;
        // only later ones are stopped above.
        IsSpent = !_canSwithStateMoreThanOneTime;
        IsEnabled = !IsEnabled;
        _buttonModel.Material.SetColor(MaterialProperty.AlbedoColor, IsEnabled ? _enableColor : _disableColor);
        _buttonModel.Transform.TweenLocalY(IsEnabled ? 0 : -_travel, TravelSeconds);
        _pressEffect.Restart();
        SoundType.CODE_BUTTON_CLICK.Play(Transform);
        // Raised last, so that listeners who read IsEnabled or IsSpent find the new values.
        StateChanged?.Invoke(IsEnabled);
    }
}
