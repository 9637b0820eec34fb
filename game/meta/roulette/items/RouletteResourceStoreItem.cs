/*
 * An offer of an authored amount of one resource, which goes to the resources service, not to the
 * Player, when applied.
 */
using System.Globalization;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Meta.Roulette.Items;

public sealed class RouletteResourceStoreItem : RouletteStoreItem
{
    [Authored]
    public ResourceType Type { get; private set; }

    [Authored]
    public float Amount { get; private set; }

    public override string Title => $"ROULETTE_RESOURCES_{Type}";
    public override ItemViewType ViewType => ItemViewType.RESOURCE;
    /// <summary>
    /// The translated title is itself a format string: "{0} coins" with an Amount of 50 reads "50
    /// coins".
    /// </summary>
    public override string Caption => string.Format(CultureInfo.InvariantCulture, base.Caption, Amount);

    public override void Apply() => ServiceLocator.ResourcesService.AppendResourceAmount(Type, (long)Amount);

    public override Sprite GetSprite() => RouletteSpritesConfig.Read(sprites => sprites.GetResourceSpriteForRoulette(Type));
}
