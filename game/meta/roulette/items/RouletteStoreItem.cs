/*
 * Holds what the offers have in common: authored weight and price, the player they act on, and a
 * check of their text and picture. Subclasses supply the title, look and effect. Initialize has to
 * run before Apply, because Player is null until then.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Player;
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Meta.Roulette.Items;

public abstract class RouletteStoreItem : IRouletteBaseStoreItem
{
    [Authored]
    public int Weight { get; private set; }

    [Authored]
    public int Price { get; private set; }

    public SourceLocation AuthoredAt { get; set; }

    public abstract string Title { get; }
    public abstract ItemViewType ViewType { get; }
    public virtual string Caption => Localization.Translate(Title);

    protected static CharacterProgressService Characters => ServiceLocator.ProgressServices.CharacterProgressService;
    protected static MissionProgressService Missions => ServiceLocator.ProgressServices.MissionProgressService;

    protected PlayerEntity Player { get; private set; } = null!;

    public void Initialize(PlayerEntity entity) => Player = entity;

    /// <summary>
    /// Kept apart from Weight so that a subclass can answer with another value, as the weapon
    /// upgrade does with 0 when it can't apply.
    /// </summary>
    public virtual int GetWeight() => Weight;

    public abstract void Apply();

    public abstract Sprite GetSprite();

    public virtual void Check(Problems problems) => CheckCard(problems, Title, GetSprite);

    /// <summary>
    /// The sprite comes as a function so that its lookup fails inside the try, and a missing
    /// picture is reported at the item's authored place.
    /// </summary>
    protected void CheckCard(Problems problems, string title, Func<Sprite> findSprite)
    {
        problems.RequireText(this, title);
        try
        {
            findSprite();
        }
        catch (ArgumentException missing)
        {
            problems.Add(AuthoredAt, $"the item has no sprite: {missing.Message}");
        }
    }
}
