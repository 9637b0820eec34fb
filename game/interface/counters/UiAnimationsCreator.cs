using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Audio;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Interface.Counters;

/// <summary>Flies rewards from where they are shown into their counters, on game time.</summary>
public sealed class UiAnimationsCreator
{
    private const int MostIcons = 5;
    private const float LongestStartDelay = 0.25f;
    private const float ExpandingShare = 0.3f;
    private const float ExpandedScale = 1.5f;
    private const float LandingScale = 0.5f;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.1f;
    private const Ease MovementEase = Ease.InCubic;
    private const Ease ScalingEase = Ease.InOutSine;

    private readonly Template<AnimationsCreatorElement> _element;
    private readonly Transform _parent;
    private readonly Dictionary<ResourceType, Transform> _parentDictionary = [];

    public UiAnimationsCreator(Transform parent, Template<AnimationsCreatorElement> element)
    {
        (_parent, _element) = (parent, element);
        ObjectPool.Reserve(element.Source, MostIcons);
    }

    public static void ShakeTarget(Transform targetTransform)
    {
        targetTransform.KillTween();
        targetTransform.BounceChain([PulseScale], stepSeconds: PulseSeconds);
    }

    /// <summary>Bursts up to five icons out of a point and flies them to their counter. Character parts fade instead.</summary>
    /// <param name="customDuration">Seconds that each icon takes, after a short random delay.</param>
    /// <param name="customCircleSize">How far the icons scatter.</param>
    /// <param name="onComplete">
    /// Runs once, when the first icon arrives; whoever asked may be gone by then. It never runs for a count of 0 or less,
    /// nor if the game ends first, so what it credits has to be owed in the ledger.
    /// </param>
    /// <exception cref="ArgumentException">The resource has no counter.</exception>
    public void Animate(
        ResourceType resourceType, long itemsCount, Vector3 startPosition,
        float customDuration = 1.5f, float customCircleSize = 100, Action? onComplete = null)
    {
        var landing = GetParent(resourceType);
        if (itemsCount <= 0)
        {
            return;
        }

        var sprite =
            ResourcesSpritesContainer.Read(sprites => sprites.GetResourceSpriteData(resourceType).RewardedResourceSprite);
        var flight = new Flight(sprite, startPosition, landing, customDuration, customCircleSize) { OnComplete = onComplete };
        for (var i = 0; i < Math.Min(itemsCount, MostIcons); i++)
        {
            RX.Delay(Chance.Cosmetic.Range(0f, LongestStartDelay), () => Scatter(flight));
        }
    }

    /// <summary>The icon of the resource's counter; none for a character part.</summary>
    /// <exception cref="ArgumentException">The resource has no counter.</exception>
    public Transform? GetParent(ResourceType resourceType)
    {
        if (resourceType.IsCharacterPart())
        {
            return null;
        }

        if (_parentDictionary.TryGetValue(resourceType, out var known) && known.Exists())
        {
            return known;
        }

        var failure = $"Can not find Transform for [{resourceType}] resourceType";
        if (resourceType is not (ResourceType.POLICE_TOKENS or ResourceType.MONEY or ResourceType.GEMS))
        {
            throw new ArgumentException(failure);
        }

        var counter = Application.Current.World.FindAll<CounterView>().Find(view => view.ResourceType == resourceType);
        return _parentDictionary[resourceType] =
            counter?.IconTransform ?? throw new ArgumentException($"{failure}, counters is default");
    }

    private void Scatter(Flight flight)
    {
        var icon = ObjectPool.Spawn(_element, flight.Start, Quaternion.Identity, _parent);
        icon.Image.Sprite = flight.Sprite;
        icon.Image.SetAlpha(0);

        var seconds = flight.Duration * ExpandingShare;
        var spot = flight.Start.AsVector2() + (Chance.Cosmetic.InsideUnitCircle() * flight.CircleSize);
        Tweener.Sequence(icon)
            .Then(icon.Image.TweenAlpha(1, seconds))
            .Alongside(icon.Transform.TweenScale(ExpandedScale, seconds).WithEase(ScalingEase))
            .Alongside(icon.Transform.TweenPosition(new Vector3(spot, 0), seconds).WithEase(ScalingEase))
            .OnComplete(() => FlyHome(icon, flight, flight.Duration - seconds));
    }

    private void FlyHome(AnimationsCreatorElement icon, Flight flight, float seconds)
    {
        var departure = flight.Landing is { } landing
            ? icon.Transform.TweenPosition(landing.Position, seconds)
            : icon.Image.TweenAlpha(0, seconds);
        Tweener.Sequence(icon)
            .Then(departure.WithEase(MovementEase))
            .Alongside(icon.Transform.TweenScale(LandingScale, seconds).WithEase(ScalingEase))
            .OnComplete(() => Arrive(icon, flight));
    }

    private void Arrive(AnimationsCreatorElement icon, Flight flight)
    {
        ObjectPool.Return(icon.SceneObject);
        if (flight.Landing.Exists())
        {
            SoundType.COUNTER.Play();
            ShakeTarget(flight.Landing);
        }

        // The first icon home confirms the flight for all of them.
        var onComplete = flight.OnComplete;
        flight.OnComplete = null;
        onComplete?.Invoke();
    }

    private sealed record Flight(Sprite Sprite, Vector3 Start, Transform? Landing, float Duration, float CircleSize)
    {
        public Action? OnComplete { get; set; }
    }
}
