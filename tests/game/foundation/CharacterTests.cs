/*
 * Checks the rules that tie resources, character parts, upgrades and passive abilities together.
 * The services are reached through the static locator, so each test starts a services-only game
 * first and disposes of it afterwards. Parts and tokens go in through the same resource call but
 * end up in different places, and an upgrade changes what the stats, ability and price services
 * answer next.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Characters;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Game.Foundation;

public sealed class CharacterTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.WithServicesOnly();

    private static ResourcesService Wallet => ServiceLocator.ResourcesService;

    private static CharacterProgressService Characters => ServiceLocator.ProgressServices.CharacterProgressService;

    private static CharacterUpgradeService Upgrades => ServiceLocator.CharacterUpgradeService;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A sum below zero is refused and changes nothing: 5 - 6 leaves 5. A sum above the range is
    /// accepted and stops at long.MaxValue. In the last row -5 plus long.MinValue would wrap round
    /// to a large positive number, yet it has to count as debt.
    /// </summary>
    [Theory]
    [InlineData(5, -5, true, 0)]
    [InlineData(5, -6, false, 5)]
    [InlineData(long.MaxValue - 1, 10, true, long.MaxValue)]
    [InlineData(-5, long.MinValue, false, -5)]
    public void TheWalletRefusesDebtAndNeverWraps(long before, long change, bool accepted, long after)
    {
        Wallet.SetResourceAmount(ResourceType.GEMS, before);
        Assert.Equal(accepted, Wallet.AppendResourceAmount(ResourceType.GEMS, change));
        Assert.Equal(after, Wallet.GetResourceAmount(ResourceType.GEMS));
    }

    [Fact]
    public void PartsGoToTheirCharacterAndRewardsAreFittedToWhatIsMissing()
    {
        const CharacterType agent = CharacterType.AGENT_69;
        var needed = Characters.GetCharacterConfigurationData(agent).NeededCardPartsForUnlock;
        // Turns any wallet announcement into a failure, which proves that parts appended through
        // the wallet are passed on to the character without becoming a balance.
        Wallet.ResourceCountChanged += _ => Assert.Fail("Parts are not kept in the wallet");

        Wallet.AppendResourceAmount(ResourceType.CHARACTER_PART_AGENT_69, needed - 3);
        Assert.False(Characters.IsCanBeUnlocked(agent));
        // Three parts are missing, so an offer of 5 is cut to 3. Once nothing is missing, the same
        // offer is cut to 0.
        Assert.Equal(3, ServiceLocator.CharacterUnlockService.GetAdoptedData(agent, 5).Count);

        // Parts are counted in an int, so the huge long must stop at int.MaxValue instead of
        // wrapping. Unlocking then brings the count down to exactly the number needed.
        Wallet.AppendResourceAmount(ResourceType.CHARACTER_PART_AGENT_69, long.MaxValue);
        Assert.Equal(int.MaxValue, Characters.GetCollectedForUnlockParts(agent));
        Assert.Equal(0, ServiceLocator.CharacterUnlockService.GetAdoptedData(agent, 5).Count);

        Characters.UnlockCharacter(agent);
        Assert.Equal((true, needed), (Characters.IsUnlocked(agent), Characters.GetCollectedForUnlockParts(agent)));
    }

    /// <summary>
    /// Adding and subtracting drop the operand's fraction even for floats: 2.9 counts as 2, so 3.5
    /// becomes 5.5. Multiplying and dividing keep it and cut just a whole-number result: 3 × 1.5 =
    /// 4.5 gives 4, and 3 / 4 gives 0, while 3.5 / 4 stays 0.875.
    /// </summary>
    [Theory]
    [InlineData(MathOperationType.ADD, 2.9f, 5, 5.5f)]
    [InlineData(MathOperationType.SUBTRACT, 2.9f, 1, 1.5f)]
    [InlineData(MathOperationType.MULTIPLY, 1.5f, 4, 5.25f)]
    [InlineData(MathOperationType.DIVIDE, 4f, 0, 0.875f)]
    [InlineData(MathOperationType.NONE, 4f, 3, 3.5f)]
    public void OnlyWholeNumbersLoseTheirFraction(MathOperationType operation, float value, long ofThree, float ofThreeAndAHalf)
    {
        var ability = new PassiveAbilityData(operation, value);
        Assert.Equal((ofThree, ofThreeAndAHalf), (ability.Apply(3L), ability.Apply(3.5f)));
    }

    [Fact]
    public void ReachedSetupsOfOneAbilityFoldIntoTheFirst()
    {
        // The setups name no ability, so they share one entry. The third needs level 3 and is left
        // out at level 2. The other two multiply, 0.5 × 0.5 = 0.25, and the first one's DIVIDE is
        // kept although the second says ADD.
        var table = CharacterAbilitiesService.Fold(
            [
                new PassiveAbilitySetup { OperationType = MathOperationType.DIVIDE, MultiplierFloat = 0.5f },
                new PassiveAbilitySetup { OperationType = MathOperationType.ADD, MultiplierFloat = 0.5f, WorkingLevel = 2 },
                new PassiveAbilitySetup { MultiplierFloat = 9, WorkingLevel = 3 },
            ],
            level: 2);

        Assert.Equal(new PassiveAbilityData(MathOperationType.DIVIDE, 0.25f), Assert.Single(table).Value);
    }

    [Fact]
    public void UpgradesOpenAbilitiesAndEndAtTheTopLevel()
    {
        const CharacterType policeman = CharacterType.POLICEMAN;
        var stats = ServiceLocator.CharacterStatsService;
        var othersHealth = stats.GetActualHealthPointsForCharacter(CharacterType.CHEMIST);
        // Before any upgrade the speed ability leaves 1 as it is, so the range checked after the
        // loop shows that upgrading opened it.
        Assert.Equal(1, 1f.ModifyByPassiveSkill(AbilityType.MOVEMENT_SPEED_BOOSTER));

        // Ends when an upgrade is refused at the top level, where there is no next price either.
        // Each level on the way must give more health than level 1, and the chemist's health must
        // not move with it.
        while (Upgrades.TryUpgradeCharacter(policeman))
        {
            Assert.True(stats.GetActualHealthPointsForCurrentCharacter() > stats.GetActualHealthPointsForCharacter(policeman, 1));
        }

        Assert.Null(Upgrades.GetNextUpgradePriceData(policeman));
        Assert.InRange(1f.ModifyByPassiveSkill(AbilityType.MOVEMENT_SPEED_BOOSTER), 1.01f, 1.99f);
        Assert.True(AbilityType.HEALTH_BOOSTER.IsAchieved());
        Assert.Equal(othersHealth, stats.GetActualHealthPointsForCharacter(CharacterType.CHEMIST));
    }

    [Fact]
    public void TheAffordableListFollowsTheWalletAndTheRisingPrice()
    {
        const CharacterType policeman = CharacterType.POLICEMAN;
        var price = Upgrades.GetNextUpgradePriceData(policeman)!.Price;
        Assert.False(Upgrades.ContainsResourcesToUpgrade(policeman));

        // Set to twice the price and then reduced by it, the balance ends at exactly one price,
        // which is enough. It also shows that the list follows changes in both directions. After
        // the upgrade the balance no longer covers the next level.
        Wallet.SetResourceAmount(ResourceType.POLICE_TOKENS, 2 * price);
        Wallet.AppendResourceAmount(ResourceType.POLICE_TOKENS, -price);
        Assert.True(Upgrades.ContainsResourcesToUpgrade(policeman));

        Upgrades.TryUpgradeCharacter(policeman);
        Assert.False(Upgrades.ContainsResourcesToUpgrade(policeman));
    }

    [Fact]
    public void AConfigIsMadeOnceWhileAnythingHoldsIt()
    {
        // The config is shared static state, so holds left by earlier use are cleared to give the
        // count a known start.
        AbilitiesConfig.ClearAllReferences();
        var first = AbilitiesConfig.GetInstance();
        // Takes a second hold and gives it back at once. The first one still counts, so Read must
        // hand out the same object.
        AbilitiesConfig.GetInstance().Release();
        Assert.Same(first, AbilitiesConfig.Read(config => config));

        // Released by all its users but held elsewhere, as the preloader holds it, it isn't made again from its file.
        first.Release();
        var pinned = AbilitiesConfig.GetInstance(canBeReleased: false);
        // Taken as not releasable, so this release must not let go of it: the next GetInstance
        // still returns the same object.
        pinned.Release();
        Assert.Same(first, pinned);
        Assert.Same(pinned, AbilitiesConfig.GetInstance());
    }
}
