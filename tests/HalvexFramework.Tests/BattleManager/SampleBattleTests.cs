using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.BattleManager;

// The sample's battle files, and a battle of the heroes against two groups of field monsters at the arena's spots.
public sealed class SampleBattleTests : HeadlessFixture
{
    public SampleBattleTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheSampleBattleFilesLoad()
    {
        BattleSettings settings = Halvex.BattleSettings!;
        BattleSpotsSettings spots = Halvex.BattleSpots!;
        TurnBasedBattle turnBased = Halvex.BattleSystem!.turnBased;

        Assert.Equal(EnemyCounting.Letters, settings.enemyCounter);
        Assert.Equal((true, 10f, true, true, 1000f, false), (settings.playerAdvantage.enabled, settings.playerAdvantage.chance,
            settings.playerAdvantage.playerGroupCondition.firstMove, settings.playerAdvantage.playerGroupCondition.setTimebar,
            settings.playerAdvantage.playerGroupCondition.timebar, settings.playerAdvantage.blockEscape));
        Assert.Equal((true, 10f, true), (settings.enemyAdvantage.enabled, settings.enemyAdvantage.chance, settings.enemyAdvantage.blockEscape));
        Assert.Equal((3, 7, 180f), (spots.playerSpot.Length, spots.enemySpot.Length, spots.enemySpot[2].spot.rotation.y));
        Assert.Equal(new Vector3(2, 0, 3), spots.enemySpot[2].spot.spot);
        // Monsters that join stand in a row behind the first three.
        Assert.Equal((new Vector3(-3, 0, 5), new Vector3(3, 0, 5), 180f), (spots.enemySpot[3].spot.spot, spots.enemySpot[6].spot.spot, spots.enemySpot[6].spot.rotation.y));
        Assert.Equal((true, true, false, 4f), (settings.autoJoin.autoJoin, settings.autoJoin.runningBattle, settings.autoJoin.usePlayer, settings.autoJoin.range!.range));
        Assert.Equal(BattleControlBlock.Battle, turnBased.playerControl);
    }

    // The camera frames the fighters' centres as they stand before the frame's animations move them: a swing
    // carried a centre at the frame's right edge under the battle menu, while its target list was open. The frame
    // now ends a twentieth of the view short of the menu.
    [Fact]
    public void TheFightersFrameEndsShortOfTheBattleMenu()
    {
        HalvexFramework.GUISystem.GUIBoxSetting menu = Halvex.GUIBoxes!.data.First(box => box.name == "Battle Menu");
        Assert.Equal(Engine.ImmediateGUI.TextAnchor.LowerRight, menu.boxAnchor);
        float menuLeft = menu.boxBounds.x - menu.boxBounds.width;
        Assert.True(Halvex.BattleSettings!.camera.frameViewportMax.x * 1920 <= menuLeft - 1920 / 20f,
            Halvex.BattleSettings.camera.frameViewportMax + " against the menu from " + menuLeft);
    }

    // A hero fallen in a battle won stands again with 1 HP, in every system: a fallen leader left dead in the field
    // could not walk, and nothing else would ever bring her up.
    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    [InlineData(BattleSystemType.Phase)]
    public void EverySystemRevivesTheFallenHeroesWithOneHP(BattleSystemType system)
    {
        BattleBonuses bonuses = Halvex.BattleSystem!.Get(system)!.bonuses;
        Assert.Equal((true, 1, SimpleOperator.Set), (bonuses.reviveAfterBattle, bonuses.reviveSetter[0].value, bonuses.reviveSetter[0].simpleOperator));
    }

    [Fact]
    public void TheHeroesFaceTwoMonsterGroupsWhoseTwinsAreLettered()
    {
        (Group heroes, Group first, Group second) = JoinTwoGroups(BattleSystemType.TurnBased);
        Battle battle = Halvex.Battle!;
        Transform arena = new GameObject("Arena").transform;
        Transform spot = new GameObject("_PlayerSpot0").transform;
        Halvex.BattleSpots!.SetPlayerSpot(0, battle.Advantage, arena, spot);

        battle.StartBattle(true);

        Assert.True(battle.IsBattleRunning);
        Assert.True(Halvex.Control.Blocked);
        Assert.Equal(new Vector3(-2, 0, -3), spot.position);
        Combatant twin = first.GetBattle()[0];
        Combatant other = second.GetBattle()[0];
        Assert.Equal(twin.RealID, other.RealID);
        Assert.Equal((twin.GetName().EndsWith(" A", StringComparison.Ordinal), other.GetName().EndsWith(" B", StringComparison.Ordinal)), (true, true));

        Combatant aria = heroes.GetBattle()[0];
        aria.Status.DeathState = CombatantDeathState.Dead;
        battle.DoBattleBlock(-1);
        battle.ClearBattle();

        Assert.False(aria.Status.IsDead);
        Assert.Equal(1, aria.Status[0]!.GetValue());
        Assert.False(Halvex.Control.Blocked);
    }

    // The arrows that move a hero's menu must not walk the leader off the arena; only in real time the leader is the
    // player's to walk while the others fight.
    [Theory]
    [InlineData(BattleSystemType.TurnBased, true)]
    [InlineData(BattleSystemType.ActiveTime, true)]
    [InlineData(BattleSystemType.Phase, true)]
    [InlineData(BattleSystemType.RealTime, false)]
    public void MenuBattlesHoldTheLeaderStill(BattleSystemType type, bool held)
    {
        JoinTwoGroups(type);
        Halvex.Battle!.StartBattle(true);

        Assert.Equal(held, Halvex.Control.Blocked);
    }

    private static (Group Heroes, Group First, Group Second) JoinTwoGroups(BattleSystemType type)
    {
        Group heroes = Halvex.Game.PlayerHandler.GetGroup(0);
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        Group first = Halvex.CombatantGroups.Create(1, 1)!;
        Group second = Halvex.CombatantGroups.Create(1, 1)!;
        Battle battle = Halvex.Battle!;
        battle.ClearBattle();
        battle.Join(first.GetBattle());
        battle.Join(second.GetBattle());
        battle.Join(heroes.GetBattle());
        battle.SetType(type);
        Halvex.Control.SetInBattle(1);
        battle.DoBattleBlock(1);
        return (heroes, first, second);
    }

    [Fact]
    public void TheSampleTurnValueAndTimeBarComeFromSpeed()
    {
        BattleSystemSettings systems = Halvex.BattleSystem!;
        Group heroes = Halvex.Game.PlayerHandler.GetGroup(0);
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        Combatant aria = heroes.GetBattle()[0];
        float speed = aria.Status[8]!.GetValue();

        Assert.True(speed > 0);
        Assert.Equal(speed, systems.turnBased.GetTurnCalculation(aria));
        Assert.Equal(speed * 5, systems.activeTime.GetTimeCalculation(aria));
        Assert.True(systems.activeTime.gainsCollectImmediately);
    }
}
