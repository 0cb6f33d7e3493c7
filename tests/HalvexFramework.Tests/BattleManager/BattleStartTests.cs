/*
 * Checks what starting a battle does: counters added to enemy names, the advantage roll and its
 * effects on escape, action bar and bonuses, and the order of the events. The usual path is Start,
 * then settings, Join, SetType and StartBattle. Where the chances themselves matter, RollAdvantage
 * is called directly with a fixed roll; where a whole start has to give an advantage, its chance
 * is 100, so that luck cannot change the result.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.BattleManager;

public sealed class BattleStartTests : BattleProject
{
    /// <summary>
    /// The counter goes in as a number through the data because the settings are read from it when
    /// the project loads.
    /// </summary>
    private void StartWith(EnemyCounting counting)
    {
        Start(settings => settings.Set("enemyCounter", (int)counting));
    }

    /// <summary>
    /// The guard has a definition of its own and is the only one of it, so it gets no counter. It
    /// also uses none up: the imp listed after it is still the third, C or 3.
    /// </summary>
    [Theory]
    [InlineData(EnemyCounting.Letters, "Imp A", "Imp B", "Imp C", "Guard")]
    [InlineData(EnemyCounting.Numbers, "Imp 1", "Imp 2", "Imp 3", "Guard")]
    [InlineData(EnemyCounting.None, "Imp", "Imp", "Imp", "Guard")]
    public void EnemiesOfOneDefinitionAreCountedInListOrder(EnemyCounting counting, string first, string second, string third, string guard)
    {
        StartWith(counting);
        Hero();
        var enemies = new Group(1);
        List<Combatant> list = [Enemy("Imp", enemies), Enemy("Imp", enemies), Enemy("Guard", enemies, 2), Enemy("Imp", enemies)];
        Battle.Join(list);
        Battle.Join(Halvex.Game.ActiveGroup.GetBattle());
        Battle.SetType(BattleSystemType.TurnBased);

        Battle.StartBattle(true);

        Assert.Equal([first, second, guard, third], list.Select(c => Named(c)));
    }

    private static string Named(Combatant combatant) => combatant.GetName();

    /// <summary>
    /// A lone imp gets no counter at the start, so with one before it the late joiner is the first
    /// to be counted and becomes A. With two before it, A and B are taken and it becomes C.
    /// </summary>
    [Theory]
    [InlineData(1, "Imp A")]
    [InlineData(2, "Imp C")]
    public void ALateJoinerTakesTheNextCounter(int before, string name)
    {
        StartWith(EnemyCounting.Letters);
        Hero();
        var enemies = new Group(1);
        for (int i = 0; i < before; i++)
        {
            Battle.Join(Enemy("Imp", enemies));
        }
        Battle.Join(Halvex.Game.ActiveGroup.GetBattle());
        Battle.SetType(BattleSystemType.TurnBased);
        Battle.StartBattle(true);

        ArenaCombatant late = Enemy("Imp", enemies);
        Battle.Join(late);

        Assert.Equal(name, Named(late));
        Assert.True(late.Battle.InBattle);
    }

    /// <summary>
    /// The player wins on low rolls and the enemy on high ones: with 10 each, 5 is the player's, 95
    /// the enemy's and 50 nobody's. With 60 each the ranges overlap at 50 and the player goes
    /// first; switched off, he leaves the same roll to the enemy. A chance of 0 does not win even
    /// on a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(true, 10, true, 10, 5, GroupAdvantageType.Player)]
    [InlineData(true, 10, true, 10, 95, GroupAdvantageType.Enemy)]
    [InlineData(true, 10, true, 10, 50, GroupAdvantageType.None)]
    [InlineData(true, 60, true, 60, 50, GroupAdvantageType.Player)]
    [InlineData(false, 60, true, 60, 50, GroupAdvantageType.Enemy)]
    [InlineData(true, 0, true, 0, 0, GroupAdvantageType.None)]
    [InlineData(false, 10, false, 10, 5, GroupAdvantageType.None)]
    public void OneRollDecidesBothAdvantages(bool player, float playerChance, bool enemy, float enemyChance, float roll, GroupAdvantageType result)
    {
        Start();
        BattleSettings settings = Halvex.BattleSettings!;
        settings.playerAdvantage = new BattleAdvantage { enabled = player, chance = playerChance };
        settings.enemyAdvantage = new BattleAdvantage { enabled = enemy, chance = enemyChance };

        Assert.Equal(result, Battle.RollAdvantage(new RecordingArena(Log), roll, 100));
    }

    [Fact]
    public void AnArenaOverridesAndSwitchesOffTheChances()
    {
        Start();
        Halvex.BattleSettings!.playerAdvantage = new BattleAdvantage { enabled = true, chance = 5 };
        Halvex.BattleSettings!.enemyAdvantage = new BattleAdvantage { enabled = true, chance = 5 };
        var arena = new RecordingArena(Log) { OverridePAChance = true, PAChance = 50, EnableEA = false };

        // A roll of 40 is within the arena's 50 but far outside the 5 of the settings, so the
        // override must have been used.
        Assert.Equal(GroupAdvantageType.Player, Battle.RollAdvantage(arena, 40, 100));
        // 99 would fall into the enemy's top 5, but the arena has switched that advantage off.
        Assert.Equal(GroupAdvantageType.None, Battle.RollAdvantage(arena, 99, 100));
    }

    [Theory]
    [InlineData(GroupAdvantageType.Player, true, false)]
    [InlineData(GroupAdvantageType.Player, false, true)]
    [InlineData(GroupAdvantageType.None, true, true)]
    public void AnAdvantageThatBlocksEscapeBlocksIt(GroupAdvantageType advantage, bool block, bool canEscape)
    {
        Start();
        Halvex.BattleSettings!.playerAdvantage = new BattleAdvantage { enabled = true, chance = 100, blockEscape = block };
        Hero();
        // The arena is what brings the roll about: in the last case none is set, so even a chance
        // of 100 gives no advantage and its escape block stays without effect.
        if (advantage == GroupAdvantageType.Player)
        {
            Battle.SetBattleArena(new RecordingArena(Log));
        }
        Battle.SetType(BattleSystemType.TurnBased);

        Battle.StartBattle(true);

        Assert.Equal((advantage, canEscape), (Battle.Advantage, Battle.CanEscape));
    }

    /// <summary>
    /// The battle system's starting value of 250 applies unless the player's condition sets a bar
    /// of its own; a timebar of 400 with setTimebar off is ignored.
    /// </summary>
    [Theory]
    [InlineData(false, 250f)]
    [InlineData(true, 400f)]
    public void TheAdvantageBarIsTheSidesOwnOnlyWhenItSetsOne(bool setTimebar, float bar)
    {
        Start(system: system =>
        {
            var activeTime = new DataObject();
            activeTime.Set("initialValueStart", 250f);
            system.Set("activeTime", activeTime);
        });
        Halvex.BattleSettings!.playerAdvantage = new BattleAdvantage
        {
            enabled = true,
            chance = 100,
            playerGroupCondition = new GroupAdvantage { setTimebar = setTimebar, timebar = 400 },
        };
        ArenaCombatant aria = Hero();
        Battle.SetBattleArena(new RecordingArena(Log));
        Battle.Join(aria);
        Battle.SetType(BattleSystemType.ActiveTime);

        Battle.StartBattle(true);

        Assert.Equal(bar, aria.Battle.ActionBar);
    }

    /// <summary>
    /// No arena is set, so no advantage arises and the bonus reaches both sides. It has to be put
    /// on the turn based system, the type chosen below, as each system holds its own bonuses.
    /// </summary>
    [Fact]
    public void WithoutAdvantageBothSidesGetTheStartBonus()
    {
        Start();
        Halvex.BattleSystem!.turnBased.bonuses.startSetter = [new StatusValueSetter { statusID = CombatantProject.HP, simpleOperator = SimpleOperator.Set, value = 3 }];
        ArenaCombatant aria = Hero();
        ArenaCombatant imp = Enemy("Imp", new Group(1));
        Battle.Join([aria, imp]);
        Battle.SetType(BattleSystemType.TurnBased);

        Battle.StartBattle(true);

        Assert.Equal((3, 3), (aria.Status[CombatantProject.HP]!.GetValue(), imp.Status[CombatantProject.HP]!.GetValue()));
    }

    [Fact]
    public void TheEventsComeInTheirOrderAndAChangeToTheSameTypeDoesNothing()
    {
        Start();
        // The handlers record the state at the moment of the call: InBattle is already true when
        // the start is announced and already false at the end.
        Battle.BattleStarted += () => Log.Add("started " + Battle.InBattle);
        Battle.SystemChanged += () => Log.Add("changed " + Battle.Type);
        Battle.BattleEnded += () => Log.Add("ended " + Battle.InBattle);
        Battle.CombatantJoined += c => Log.Add("joined " + c!.GetName());
        // Announces an end even though no battle was running, hence the first entry of the log.
        Battle.ClearBattle();
        // Leaves no entry, as no battle is running yet; the later change to phase, made during the
        // battle, does.
        Battle.ChangeType(BattleSystemType.Phase, false, false);
        Battle.Join(Hero());
        Battle.SetType(BattleSystemType.TurnBased);
        Battle.StartBattle(true);
        Battle.ChangeType(BattleSystemType.TurnBased, true, true);
        Battle.ChangeType(BattleSystemType.Phase, true, true);
        Battle.ClearBattle();

        // One "changed" entry for three calls to ChangeType: the change to turn based came while
        // that type was already in use.
        Assert.Equal(["ended False", "joined Aria", "started True", "changed Phase", "ended False"], Log);
        Assert.Null(Battle.System);
    }
}
