/*
 * Binds a label and an optional icon to one resource type. Waking sets the icon; the first frame
 * installs the formatter, shows the current amount and subscribes to the wallet. From then on, a
 * change of this type makes UpdateCounter read the amount again and count to it.
 */
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Interface.Counters;

/// <summary>Shows one resource of the wallet, and follows its changes.</summary>
public sealed class CounterView : Component
{
    private const double CountSeconds = 1;

    [Authored] private Image? _resourceIcon;
    [Authored] private CounterText _counter = null!;
    [Authored] private bool _longFormat;

    private ResourcesService? _resourcesService;

    [Authored]
    public ResourceType ResourceType { get; private set; }

    /// <summary>Where flying rewards land. It rests at scale 1.</summary>
    public Transform IconTransform => _resourceIcon?.Transform ?? Transform;

    public void UpdateView() => _resourceIcon?.ShowAtNativeSize(ResourceType == ResourceType.NONE
        ? null
        : ResourcesSpritesContainer.Read(sprites => sprites.GetResourceSpriteData(ResourceType).ResourceSprite));

    public void UpdateCounter(bool instant)
    {
        // Even an instant update is passed on as animated: the zero duration makes it land on the
        // counter's next frame. An amount equal to the one displayed, such as 0 at the start, is
        // redrawn within the call instead.
        _counter.SetDuration(instant ? 0 : CountSeconds);
        _counter.SetTargetValue(ServiceLocator.ResourcesService.GetResourceAmount(ResourceType), animated: true);
    }

    protected override void OnWake() => UpdateView();

    protected override void OnFirstFrame()
    {
        // Comes before UpdateCounter, which may redraw at once and needs the formatter by then.
        _counter.SetCustomFormatter(_longFormat ? TextUtils.FormatDouble : TextUtils.FormatShort);
        UpdateCounter(instant: true);
        _resourcesService = ServiceLocator.ResourcesService;
        _resourcesService.ResourceCountChanged += OnResourceCountChanged;
    }

    /// <summary>
    /// Uses the stored service so that the handler leaves the instance it joined; the field is
    /// still null if the first frame never came.
    /// </summary>
    protected override void OnDestroy() => _resourcesService?.ResourceCountChanged -= OnResourceCountChanged;

    private void OnResourceCountChanged(ResourceType type)
    {
        if (type == ResourceType)
        {
            UpdateCounter(instant: false);
        }
    }
}
