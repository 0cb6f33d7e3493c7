/*
 * Checks the course of a death from the first check to its end, and with it revival, loading a
 * dead combatant and the battle chances. CheckDeath starts dying, and HasDied finishes it: at once
 * outside a battle, but in a battle the combatant stays Dying until HasDied is called.
 * RecordingBattleDeath replaces the battle's side and FakeBattleCombatant the combatant's, and
 * both note their calls in order. These notes pile up, so tests clear them before the step they
 * are about.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Status;

public sealed class CombatantDeathTests : HeadlessFixture
{
    private readonly RecordingBattleDeath battle = new();

    public CombatantDeathTests()
    {
        // Only definition 1, the imp, is made to leave its group on death; the tests rely on the
        // hero staying in his.
        Start(combatants => combatants[1].leaveOnDeath = true);
        Use<IBattleDeath>(battle);
    }

    [Fact]
    public void TwoDeadlyValuesStartDyingOnce()
    {
        var killer = new FakeBattleCombatant(0, null);
        var hero = new FakeBattleCombatant(0, null);
        // InitValue does not start dying by itself, so both values are already at 0 when
        // CheckDeath first runs.
        hero.Status[HP]!.InitValue(0);
        hero.Status[MP]!.InitValue(0);

        Assert.True(hero.Status.CheckDeath(killer));
        // Dying has already begun, so this gives false, and the missing killer does not replace
        // the one recorded before.
        Assert.False(hero.Status.CheckDeath());

        // Outside a battle the death action ends at once.
        Assert.Equal((CombatantDeathState.Dead, killer), (hero.Status.DeathState, hero.Battle.KilledBy));
        Assert.Equal(["menu True", "death", "clear attacked"], hero.Fake.Calls);
        Assert.Equal(["remove choosing", "remove choosing", "remove", "spawner"], battle.Calls);
    }

    [Fact]
    public void ADeathInAGroupOfASpawnerRunsTheSpawnersVariableSetter()
    {
        var spawner = new Combatants.Recording.RecordingSpawner();
        var group = new Group(1);
        group.SetSpawner(spawner, 0, true);
        var imp = new FakeBattleCombatant(1, group);

        imp.Status.HasDied();
        // This imp's group has no spawner, so the count below must stay at 1.
        new FakeBattleCombatant(1, new Group(1)).Status.HasDied();

        Assert.Equal(1, spawner.VariablesSet);
    }

    /// <summary>
    /// In a battle only the death action starts. Outside one, a death in the player's group ends in
    /// game over. In another group the death counts as defeated only for an enemy of the player
    /// last attacked by faction 0; otherwise the combatant is just removed.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, -1, "remove choosing,death action")]
    [InlineData(0, false, false, -1, "remove choosing,remove choosing,game over")]
    [InlineData(1, false, false, -1, "remove choosing,remove choosing,game over")]
    [InlineData(1, false, true, -1, "remove choosing,remove choosing,game over")]
    [InlineData(2, false, true, 0, "remove choosing,remove choosing,defeated,spawner")]
    [InlineData(2, false, true, 1, "remove choosing,remove choosing,remove,spawner")]
    [InlineData(2, false, false, 0, "remove choosing,remove choosing,remove,spawner")]
    public void DyingEndsByGroupBattleAndAttacker(int side, bool inBattle, bool enemy, int attackedBy, string calls)
    {
        // Side 0: the player's hero; 1: the player's imp; 2: an imp of faction 1. Imps leave their group on death.
        Group group = side < 2 ? Halvex.Game.ActiveGroup : new Group(1);
        var combatant = new FakeBattleCombatant(side == 0 ? 0 : 1, group);
        combatant.Fake.IsInBattle = inBattle;
        combatant.Fake.AttackedByFaction = attackedBy;
        battle.EnemyOfPlayer = enemy;
        battle.Calls.Clear();

        combatant.Status.Death();

        Assert.Equal(calls, string.Join(",", battle.Calls));
        Assert.Equal(inBattle ? CombatantDeathState.Dying : CombatantDeathState.Dead, combatant.Status.DeathState);
        // Reads as: an imp outside a battle has left its group, and in the other cases the
        // combatant is still a member.
        Assert.Equal(side > 0 && !inBattle, !group.IsMember(combatant));
    }

    [Theory]
    [InlineData(0, "remove choosing,battle end")]
    [InlineData(1, "remove choosing,remove,battle end")]
    public void APlayerCombatantsDeathActionEndingInBattleChecksTheBattlesEnd(int definition, string calls)
    {
        var combatant = new FakeBattleCombatant(definition, Halvex.Game.ActiveGroup);
        combatant.Fake.IsInBattle = true;
        combatant.Status.Death();
        // Drops what Death recorded, so the expected calls are those of HasDied alone.
        battle.Calls.Clear();

        combatant.Status.HasDied();

        Assert.Equal(calls, string.Join(",", battle.Calls));
        // The imp leaves the player's group because of leaveOnDeath, while the hero stays in it
        // dead.
        Assert.Equal((CombatantDeathState.Dead, definition == 0), (combatant.Status.DeathState, Halvex.Game.ActiveGroup.IsMember(combatant)));
    }

    [Theory]
    [InlineData(false, false, CombatantDeathState.Dead, 0)]
    [InlineData(true, false, CombatantDeathState.Alive, 100)]
    [InlineData(true, true, CombatantDeathState.Dead, 0)]
    public void OnlyRevivalRegeneratesTheDeadAndNotWithNoRevive(bool revive, bool noRevive, CombatantDeathState state, int hp)
    {
        Combatant hero = Made(0);
        hero.Setting.noRevive = noRevive;
        // Unlike InitValue, this call brings the death about itself, with no separate CheckDeath.
        hero.Status[HP]!.SetValue(0, false, true, false, false, false, false);
        Assert.True(hero.Status.IsDead);

        hero.Status.Regenerate(revive);

        Assert.Equal((state, hp), (hero.Status.DeathState, hero.Status[HP]!.GetValue()));
    }

    [Fact]
    public void ASavedDeadCombatantLoadsDeadAndDoesNotDieAgain()
    {
        Combatant hero = Made(0);
        hero.Status[HP]!.SetValue(0, false, true, false, false, false, false);
        battle.Calls.Clear();

        var restored = new Combatant(hero.SaveGame(), false, new Group());
        // The restored HP is 0, so this reset would start a second death if the loaded state were
        // not already Dead; the empty call list shows that it does not.
        restored.Status.ResetStatus(true);

        Assert.Equal((CombatantDeathState.Dead, 0), (restored.Status.DeathState, restored.Status[HP]!.GetValue()));
        Assert.Empty(battle.Calls);
    }

    [Fact]
    public void ChancesAreTheDefinitionsOrTheBattleSettingsPlusTheirBonuses()
    {
        Combatant hero = Made(0);
        Combatant imp = Made(1);
        imp.Setting.ownCounterChance = true;
        imp.Setting.counterChance = new FloatValue(25);
        imp.Setting.ownExperienceFactor = true;
        imp.Setting.experienceFactor = new FloatValue(-3);
        hero.Setting.bonus = new BonusSettings { useCustomBonus = true, custom = new StatusBonusSetting { counterBonus = 5, escapeBonus = -10, expFactorBonus = 0.5f } };
        hero.Status.ResetStatus(false);

        // The hero has no chances of his own, so his bonuses are added to the battle settings:
        // counter 0 + 5, escape 50 - 10 and experience 1 + 0.5.
        Assert.Equal((5f, 40f, 1.5f, 0f), (hero.Status.GetCounterChance(imp), hero.Status.GetEscapeChance(), hero.Status.ExperienceFactor, hero.Status.GetBlockChance(imp)));
        // The imp's own counter chance of 25 is used as it is, its escape chance is the general
        // 50, and its experience factor of -3 is raised to 0.
        Assert.Equal((25f, 50f, 0f), (imp.Status.GetCounterChance(hero), imp.Status.GetEscapeChance(), imp.Status.ExperienceFactor));
    }
}
