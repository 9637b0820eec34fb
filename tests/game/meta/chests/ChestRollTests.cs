/*
 * Checks what a chest's configuration yields, without any dialog. The tests build small
 * configurations, roll them through the chest service of the running game and judge the results by
 * count, since the rolls are random. A last test feeds faulty configurations to the content check
 * and looks for the matching complaint.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Meta.Chests;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Meta.Chests;

public sealed class ChestRollTests : IDisposable
{
    /// <summary>
    /// Large enough for the random counts to stay within the ranges given and for both outcomes of
    /// a 50% chance to turn up.
    /// </summary>
    private const int Rolls = 2000;

    private readonly HeadlessGame _game = HeadlessGame.WithServicesOnly();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A chance of 50 gives about half of the 2000 rolls, within 930 to 1090. A chance of 0 still
    /// drops now and then, between 5 and 40 times, so a negative chance is what rules an entry out.
    /// </summary>
    [Theory]
    [InlineData(100, Rolls, Rolls)]
    [InlineData(50, 930, 1090)]
    [InlineData(0, 5, 40)]
    [InlineData(-1, 0, 0)]
    public void AnEntryDropsAsOftenAsItsChanceSaysAndStaysBelowItsTopCount(float chance, int least, int most)
    {
        var chest = new ChestsConfigurationData { Rewards = [Entry(ResourceType.MONEY, 1, 3, chance)] };

        var drops = Roll(chest).SelectMany(pair => pair.CompletedRewards).ToList();

        Assert.InRange(drops.Count, least, most);
        // The entry runs from 1 to 3 but yields 1 or 2, as the maximum is exclusive. Where both
        // ends are equal, as with the parts below, that number is the count.
        Assert.All(drops, drop => Assert.InRange(drop.RewardCount, 1, 2));
    }

    [Fact]
    public void PartsAreOfLockedCharactersOnlyAndNoMoreThanTheyLack()
    {
        var characters = ServiceLocator.ProgressServices.CharacterProgressService;
        var needed = characters.GetCharacterConfigurationData(CharacterType.CHEMIST).NeededCardPartsForUnlock;
        // Leaves the chemist two parts short, so the configured 5 must be cut to 2.
        characters.SetCollectedForUnlockParts(CharacterType.CHEMIST, (int)needed - 2);
        characters.UnlockCharacter(CharacterType.RED_NINJA);
        var chest = new ChestsConfigurationData
        {
            CharacterParts =
            [
                Entry(ResourceType.CHARACTER_PART_RED_NINJA, 5, 5, 100),
                Entry(ResourceType.CHARACTER_PART_CHEMIST, 5, 5, 50),
            ],
        };

        var rolls = Roll(chest);
        var lastTwo = new ChestReward(ResourceType.CHARACTER_PART_CHEMIST, 2, 50, 5, 5);
        Assert.All(rolls, pair => Assert.Equal(lastTwo, pair.PotentialReward));
        // The chemist's parts are offered in each roll but drop in about half. The unlocked
        // ninja's entry has a chance of 100 and would add to each count if it were not left out.
        Assert.Equal([0, 1], rolls.Select(pair => pair.CompletedRewards.Count).Distinct().Order());

        characters.UnlockCharacter(CharacterType.CHEMIST);
        Assert.Null(ServiceLocator.ChestsService.GetChestRewards(chest).PotentialReward);
        // Leaving out unlocked characters must not remove entries from the configuration itself,
        // which later rolls use again.
        Assert.Equal(2, chest.CharacterParts.Count);
    }

    /// <summary>
    /// Each row breaks one rule: a resource that is not allowed, a chance below 100 where one
    /// reward must be certain, and more entries than the grid takes.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.KEY, 100, 1, "only money, gems and tokens")]
    [InlineData(ResourceType.MONEY, 99, 1, "a certain reward")]
    [InlineData(ResourceType.MONEY, 100, 4, "grid")]
    public void TheContentCheckNamesAnUnsoundChest(ResourceType type, float chance, int entries, string complaint)
    {
        var rewards = Enumerable.Repeat(Entry(type, 1, 2, chance), entries);
        var chest = new ChestsConfigurationData { ChestType = ChestType.BASIC, Rewards = [.. rewards] };
        var problems = new Problems();

        problems.RequireSoundChest(ChestsConfig.GetInstance(), chest);

        Assert.Contains(complaint, Assert.Throws<ContentException>(problems.ThrowIfAny).Message);
    }

    internal static ChestsRewardData Entry(ResourceType type, long min, long max, float chance) =>
        new() { ItemType = type, MinCount = min, MaxCount = max, DropChance = chance };

    private static List<ChestRewardPair> Roll(ChestsConfigurationData chest) =>
        [.. Enumerable.Range(0, Rolls).Select(_ => ServiceLocator.ChestsService.GetChestRewards(chest))];
}
