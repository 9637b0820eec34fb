/*
 * Checks roulette content with the game running headless: every weapon is obtainable, captions fit
 * the dialog, and the content check reports faulty stores. The first two tests read the real store
 * and character configuration; the last replaces the store with a faulty one and reads only the
 * check's report. Each test starts its host or visit before it touches any configuration.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Roulette;
using HushPatrol.Game.Meta.Roulette.Items;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Meta.Roulette;

public sealed class RouletteContentTests
{
    private const string ConfigPath = "ScriptableObjects/RouletteStoreConfig";

    /// <summary>
    /// Queries both shops again at each access. An item sold in both would be listed twice, which
    /// does no harm to the set difference or the caption loop below.
    /// </summary>
    private static List<IRouletteBaseStoreItem> AllItems =>
    [
        .. RouletteStoreService.GetAllStoreCells(RouletteStoreType.BEFORE_LEVEL_SHOP),
        .. RouletteStoreService.GetAllStoreCells(RouletteStoreType.TRADER_SHOP),
    ];

    [Fact]
    public void EveryWeaponIsOnSaleOrSomeonesOwn()
    {
        using var host = new HeadlessHost();
        var own = CharactersConfig.Read(config => config.GetAll())
            .SelectMany(character => new[] { character.WeaponsData.BaseWeapon, character.WeaponsData.UniqWeapon });
        var onSale = AllItems.OfType<RouletteWeaponStoreItem>().Select(item => item.Name);

        // Whatever survives the subtraction is a weapon nobody owns and neither shop sells, and
        // the failure message names it. NONE and SPARE_MELEE are exempt, so a new enum value must
        // be owned, sold or added here.
        Assert.Empty(Enum.GetValues<WeaponName>().Except([WeaponName.NONE, WeaponName.SPARE_MELEE, .. own, .. onSale]));
    }

    [Fact]
    public void EveryItemsCardAndBothDialogsFitTheirTextsInEveryLanguage()
    {
        using var visit = new RouletteVisit(RouletteVisit.Seller, 0);
        var labels = visit.Dialog.SceneObject.FindAllInChildren<Label>(includeInactive: true);
        // Labels on hidden panels are collected too, and their parents are switched on so that
        // those panels are shown while the texts are measured.
        labels.ForEach(label => ActivateUpTo(label.Transform, visit.Dialog.Transform));
        var title = visit.Cards[0].Transform.FindDescendant("Title")!.SceneObject.Get<Label>();
        // The query is lazy: the names are translated only when the loop below enumerates them, so
        // they follow the language set at that moment.
        var uniqueWeapons = CharactersConfig.Read(config => config.GetAll()).Where(character => !character.InDevelopment)
            .Select(character => character.WeaponsData.UniqWeapon.ToString());

        foreach (var language in Localization.Current.Languages)
        {
            Localization.Current.SetLanguage(language);
            foreach (var caption in AllItems.Select(item => item.Caption).Concat(uniqueWeapons.Select(Localization.Translate)))
            {
                // The first card's title stands in for the titles of all cards. Frames run after
                // each change, before the cut-off flags of all labels are read, not just the
                // title's.
                title.Text = caption;
                visit.Game.RunFrames();
                Assert.Empty(labels.Where(label => label.IsCutOff).Select(label => label.Text));
            }
        }
    }

    [Fact]
    public void TheCheckNamesEveryBrokenRule()
    {
        // Each defect answers to a complaint below: weight 9 to "10 or more", price 5 in a reward
        // cell to "must cost 0", UZI in both cells to "in another cell", and two cellsInfo entries
        // to "2 cells for 3 columns".
        const string Broken = """
            !RouletteStoreConfig
            beforeLevelShop: {}
            traderShop:
              cellsInfo:
                - itemsGroup:
                    - items:
                        - !RouletteUpgradeWeaponStoreItem {weaponImproveType: SHOT_UPGRADE, sprite: Sprites/icons/star, weight: 9}
                        - !RouletteWeaponStoreItem {name: SPARE_MELEE, weight: 10}
                        - !RouletteWeaponStoreItem {name: UZI, weight: 10}
                - isRewardCell: true
                  itemsGroup: [{isDefaultCell: true, items: [!RouletteWeaponStoreItem {name: UZI, weight: 10, price: 5}]}]
            """;
        using var host = new HeadlessHost(new HeadlessOptions { Fixtures = [(ConfigPath, Broken)] });

        var report = string.Join('\n', ContentCheck.Run(host.Application.Assets, path => path.Contains("Roulette")).All);

        string[] complaints =
        [
            "needs a default group", "needs a condition", "no upgrade", "10 or more", "no text 'WEAPON_SPARE_MELEE'", "no sprite",
            "must cost 0", "in another cell", "2 cells for 3 columns",
        ];
        // Each phrase needs to occur somewhere in the joined report; further complaints do not
        // fail the test.
        Assert.All(complaints, complaint => Assert.Contains(complaint, report));
    }

    private static void ActivateUpTo(Transform node, Transform root)
    {
        // The root must be an ancestor of the node, or the climb runs past the top of the tree to
        // a null parent. The root itself is left as it is.
        for (; node != root; node = node.Parent!)
        {
            node.SceneObject.SetActive(true);
        }
    }
}
