/*
 * An offer that heals, raises armour or grants an extra life, with the authored Type choosing its
 * text key, picture, amount and effect. Healing and armour act on the Player stored by Initialize,
 * while the extra life is recorded in the mission's progress.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Vitals;

namespace HushPatrol.Game.Meta.Roulette.Items;

public sealed class RouletteHealthStoreItem : RouletteStoreItem
{
    [Authored]
    public HealthType Type { get; private set; }

    public override string Title => $"HEALTH_{Type}";
    public override ItemViewType ViewType => ItemViewType.HEALTH;

    /// <summary>
    /// Looked up by Type at each use; the cast drops any fraction.
    /// </summary>
    private long Points => (long)HealthSetupsConfig.Read(config => config.Get(Type).Amount);

    public override void Apply()
    {
        switch (Type)
        {
            case HealthType.SMALL_AID_KIT or HealthType.BIG_AID_KIT:
                Player.Health.Operate(HealthOperationType.HEAL, Points);
                break;
            case HealthType.ARMOR:
                Player.Health.Operate(HealthOperationType.RAISE_ARMOR, Points);
                break;
            case HealthType.EXTRA_LIFE:
                Missions.SetExtraLifeStatus(true);
                break;
        }
    }

    public override Sprite GetSprite() => RouletteSpritesConfig.Read(sprites => sprites.GetHealthSprite(Type));
}
