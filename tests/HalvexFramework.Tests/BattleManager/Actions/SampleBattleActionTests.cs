/*
 * Checks battle actions against the sample project's own data. The constructor loads the project
 * and fills the player's group with the heroes; tests that need a running battle then call
 * StartBattle, while the others read settings directly. Actions are performed by hand, and where
 * one leaves a battle event waiting, the test ticks that event to reach the action's end.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

// The sample's action costs, Fire's cast and Heal's reuse block, and a Goblin attacking the heroes.
public sealed class SampleBattleActionTests : HeadlessFixture
{
    /// <summary>
    /// IDs in the sample project's data; Goblin is a combatant and the others are abilities.
    /// </summary>
    private const int Slash = 0;
    private const int Attack = 3;
    private const int Fire = 1;
    private const int Heal = 2;
    private const int Goblin = 4;

    private readonly List<string> log = [];
    private readonly Group heroes;
    private readonly Group monsters;

    public SampleBattleActionTests()
    {
        Halvex.Initialize(SampleProject.Load());
        heroes = Halvex.Game.PlayerHandler.GetGroup(0);
        // Joining combatant group 0 fills the heroes in a fixed order, on which the tests rely:
        // Aria is 0, Bren 1 and Cato 2.
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        monsters = new Group(1);
    }

    private static Battle Battle => Halvex.Battle!;

    /// <summary>
    /// The heroes get game objects in a row at x = 0, 1, 2 before they join, and the fighters
    /// passed in must bring their own. Everyone joins before the battle starts.
    /// </summary>
    private void StartBattle(params Combatant[] fighters)
    {
        for (int i = 0; i < heroes.GetBattle().Count; i++)
        {
            heroes.GetBattle()[i].GameObject = new Engine.Objects.GameObject("hero " + i)
            {
                transform = { position = new Engine.Mathematics.Vector3(i, 0, 0) },
            };
        }
        Battle.Join(heroes.GetBattle());
        Battle.Join([.. fighters]);
        Battle.SetType(BattleSystemType.TurnBased);
        Halvex.Control.SetInBattle(1);
        Battle.StartBattle(true);
    }

    [Fact]
    public void TurnBasedBattlesGiveOneActionPerTurn()
    {
        var actionsPerTurn = new ActionsPerTurnSettings();
        // Reads the settings out of the sample's turn-based data, so the test covers the stored
        // values and not the class's defaults.
        actionsPerTurn.SetData(Halvex.BattleSystem!.turnBased.GetData().GetFile("actionsPerTurn")!);
        Combatant aria = heroes.GetBattle()[0];
        // Starting at 3 shows that the turn's single action replaces what was left: the bar ends
        // at 1, not 4.
        aria.Battle.ActionBar = 3;

        actionsPerTurn.SetActionsPerTurn(aria);

        Assert.Equal((1f, 0f, 1f), (aria.Battle.ActionBar, aria.Battle.UsedActionBar, aria.Battle.MaxActionBar));
    }

    [Fact]
    public void FireCastsForHalfASecondAndMayBeCancelled()
    {
        Combatant bren = heroes.GetBattle()[1];
        var fire = new AbilityShortcut(Fire, 1, AbilityActionType.Ability);

        Assert.Equal(0.5f, fire.GetCastTime(bren));
        Assert.True(fire.CanCancelCasting());
        Assert.False(fire.CanCastMove());
        // Slash has no cast time, which shows that the 0.5 belongs to Fire itself.
        Assert.Equal(0, new AbilityShortcut(Slash, 1, AbilityActionType.Ability).GetCastTime(bren));
    }

    [Theory]
    [InlineData(false, "Fire cancelled")]
    [InlineData(true, null)]
    public void ACancelledFireShowsItsCastCancelTextOverBrenUnlessHisDefinitionBlocksIt(bool blocked, string? shown)
    {
        StartBattle();
        Combatant bren = heroes.GetBattle()[1];
        bren.Setting.blockFlyingTextsCastCancel = blocked;
        Halvex.BattleTexts!.castCancelFlyingText = [new TextSystem.FlyingTextGroup<TextSystem.FlyingTextSettings>(new TextSystem.FlyingTextSettings("% cancelled"))];
        var fire = new AbilityAction(bren, new AbilityShortcut(Fire, 1, AbilityActionType.Ability));
        Assert.True(fire.IsCasting());
        // 0.1 s of Fire's 0.5 s cast, so the cast is still running when it is cancelled.
        bren.Actions.Tick(0.1f);

        bren.Actions.CancelCast();

        Assert.False(bren.Actions.IsCasting);
        // SingleOrDefault gives null when no text was made, as the blocked case expects, and
        // throws if there is more than one.
        Assert.Equal(shown, Engine.Objects.EngineObject.FindObjectsOfType<HalvexFramework.Behaviours.FlyingText>().SingleOrDefault()?.ShownText);
    }

    [Fact]
    public void HealBlocksItselfForOneTurn()
    {
        StartBattle();
        Combatant cato = heroes.GetBattle()[2];
        var heal = new AbilityAction(cato, new AbilityShortcut(Heal, 1, AbilityActionType.Ability));
        heal.SetTarget(heroes.GetBattle()[0]);

        heal.PerformAction();
        // Heal's event waits while the heal shows; the block comes with the action's end.
        heal.ActiveEvent!.Tick(1);

        Assert.True(cato.Battle.IsReuseBlocked(UseBlockType.Ability, Heal));
        Assert.Equal("1", cato.Battle.GetReuseTimeText(UseBlockType.Ability, Heal, 0));
        // One turn is left on the block, shown as "1", so a single new turn ends it.
        cato.Battle.InitNewTurn(true);
        Assert.False(cato.Battle.IsReuseBlocked(UseBlockType.Ability, Heal));
    }

    [Fact]
    public void AGoblinChoosesAndPerformsItsBaseAttackOnAHero()
    {
        // Without its battle AI graph, which slashes, the Goblin takes its base attack.
        Halvex.Combatants!.Get(Goblin)!.aiBehaviour = [];
        // A Fighter is used because it logs the animations asked of it. Its constructor already
        // joins it to the monsters and places it at x = 3, beyond the heroes.
        var goblin = new Fighter("Goblin", monsters, 3, Goblin, log);
        StartBattle(goblin);
        // Fighter's Choose only writes to the log, so the test itself puts the Goblin in the
        // choosing state and gives it an action to spend.
        goblin.Actions.IsChoosing = true;
        goblin.Battle.ActionBar = 1;
        List<Combatant> heroesInBattle = [.. heroes.GetBattle()];
        // Taken before the action, in the order of heroesInBattle, because the AI picks the target
        // and the test learns only later whose value to compare.
        int[] before = [.. heroesInBattle.Select(h => h.Status[0]!.GetValue())];

        BaseAction action = goblin.AI.GetAction([goblin], heroesInBattle)!;
        Battle.Actions.Add(action);
        Battle.Actions.NextPerformable()!.PerformAction();

        Assert.True(action.IsType(ActionType.Attack));
        Combatant hit = Assert.Single(action.target!);
        Assert.Contains(hit, heroesInBattle);
        int index = heroesInBattle.IndexOf(hit);
        // The attack's battle event plays the attack on the goblin and waits for it; without a model there is
        // no clip to wait for, so the attack is calculated at once, then the event waits while the hit shows.
        Assert.Contains("play Goblin 12", log);
        Assert.True(hit.Status[0]!.GetValue() < before[index]);
        Assert.NotNull(action.ActiveEvent);
        // The tick ends the wait for the shown hit and with it the event; the Goblin's last
        // targets and last ability are checked after that.
        action.ActiveEvent!.Tick(1);
        Assert.Null(action.ActiveEvent);
        Assert.Equal([hit], goblin.Battle.LastTargets);
        Assert.Equal(Attack, goblin.Abilities.LastAbilityID);
    }
}
