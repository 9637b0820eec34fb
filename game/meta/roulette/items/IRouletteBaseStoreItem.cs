using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Meta.Roulette.Items;

/// <summary>Something that a roulette card offers.</summary>
public interface IRouletteBaseStoreItem : IContainsPercent, ILocated, ICheckable
{
    /// <summary>A text key.</summary>
    string Title { get; }

    int Weight { get; }

    /// <summary>In money.</summary>
    int Price { get; }

    /// <summary>What its card looks like while it can be bought for money.</summary>
    ItemViewType ViewType { get; }

    /// <summary>The title as its card shows it.</summary>
    string Caption { get; }

    /// <summary>Says whom it is for. Needed anew for every dialog, before it is drawn or applied.</summary>
    void Initialize(PlayerEntity entity);

    void Apply();

    Sprite GetSprite();
}

public enum ItemViewType
{
    NONE = 0,
    WEAPON = 1,
    RESOURCE = 2,
    REWARD = 3,
    HEALTH = 4,
    UNAVAILABLE = 5,
    BOUGHT = 6,
}
