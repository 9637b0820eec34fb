/*
 * Checks which model is shown for a weapon in a guard's hands and in the hero's. A guard's
 * EnemyWeaponEntity sits beneath a WeaponEntity whose own mesh must be switched off, while the
 * hero's mesh stays on.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Weapons;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Tests.Game.Actors;

public sealed class GuardLookTests
{
    [Theory]
    [InlineData(WeaponName.CROSSBOW)]
    [InlineData(WeaponName.SPARE_MELEE)]
    public void AGuardShowsHisOwnWeaponAndItMovesAsHeAttacks(WeaponName name)
    {
        using var scenario = new Scenario(Scenario.Area(Scenario.Guard(0, 5.5f, "down", $"weapon: {name}")));
        var look = scenario.Game.Get<EnemyWeaponEntity>();
        var strikes = 0;
        // Subscribed before time runs on, so that the strike behind the first loss of health is
        // counted.
        look.BeforeAttackAnimationCompleteEvent += () => strikes++;
        var health = scenario.HeroHealth;

        scenario.Game.RunUntil(() => scenario.HeroHealth < health);
        scenario.Game.RunFrames(3);

        Assert.Equal(1, strikes);
        Assert.False(look.SceneObject.FindInParents<WeaponEntity>()!.SceneObject.Find<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void TheHeroKeepsTheCrossbow()
    {
        using var scenario = new Scenario(weapon: WeaponName.CROSSBOW);

        // No guard is placed here, so any EnemyWeaponEntity found would be the hero's.
        Assert.Null(scenario.Game.Find<EnemyWeaponEntity>());
        Assert.True(scenario.Hero.Weapons.WeaponEntity!.SceneObject.Find<MeshRenderer>()!.Enabled);
    }
}
