/*
 * Runs one ability against combatants in a recorded battle and checks the effects around the
 * status changes. Begin starts a project with a single ability, installs the queued chance draws,
 * then the battle, and makes a hero and a slime of opposed factions. The battle and both
 * combatants write into one shared log, which tests filter by words such as "order" or "play". A
 * test sets the battle system, the draws and the combatants' state after Begin, because Begin
 * makes them anew, and then calls Use or CanUse on the ability's active part.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Tests.Events;
using HalvexFramework.Tests.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Abilities.AbilityProject;

namespace HalvexFramework.Tests.Abilities;

/// <summary>What a use does beyond status changes: the running battle's turns, scans, texts, animations and events.</summary>
public sealed class ActiveAbilityBattleTests : HeadlessFixture
{
    /// <summary>
    /// Shared by the battle and the combatants, so each check picks out only the lines it is about.
    /// </summary>
    private readonly List<string> log = [];
    /// <summary>
    /// Values queued in Floats are drawn in place of random ones, so a test decides whether a
    /// chance roll succeeds.
    /// </summary>
    private ChangeDraws draws = null!;
    private RecordingBattle battle = null!;
    private UseCombatant hero = null!;
    private UseCombatant slime = null!;

    /// <summary>
    /// The part and the definitions have to be complete when they are passed in, as Start reads
    /// them. The combatants come last because they are built from the started project.
    /// </summary>
    private void Begin(ActiveAbility part, UseableIn useableIn = UseableIn.Both, Action<CombatantSetting[]>? change = null)
    {
        // Each faction feels 0 for itself and -1000, the lowest value of the range, for the other,
        // which makes the hero and the slime enemies.
        var sympathy = new DataObject();
        sympathy.Set("min", -1000f);
        sympathy.Set("max", 1000f);
        sympathy.Set("data", new DataObject?[] { new FactionSympathy([0, -1000]).GetData(), new FactionSympathy([-1000, 0]).GetData() });
        Start([Active("Strike", 1, _ => part, useableIn)], change,
            Combatants.CombatantProject.List("factions", Combatants.CombatantProject.Named(new FactionSetting(), "Heroes"),
                Combatants.CombatantProject.Named(new FactionSetting(), "Monsters")),
            ("factionSympathy", sympathy));
        draws = ChangeDraws.Install();
        // No battle system runs until a test sets one, so effects tied to a system stay off by
        // default.
        battle = UseBattle(() => new RecordingBattle(log) { SystemType = null });
        hero = new UseCombatant(0, Halvex.Game.ActiveGroup, "Hero", log);
        slime = new UseCombatant(1, new Group(1), "Slime", log);
    }

    private static Ability Strike => Halvex.Abilities!.Get(0)!;

    /// <summary>
    /// Read back from the started project, so it can be used only after Begin.
    /// </summary>
    private static ActiveAbility Part => Strike.level[0].active!;

    private static ActiveAbility OnAll() => new() { targetSettings = new() { targetType = TargetType.All } };

    /// <summary>
    /// The second row asks for both removal and a move by 2, and only the removal is logged. The
    /// last row runs another system with neither, so the log stays without order lines.
    /// </summary>
    [Theory]
    [InlineData(null, true, 2, "")] // no battle system: the order is left alone
    [InlineData(BattleSystemType.TurnBased, true, 2, "out of order Slime")]
    [InlineData(BattleSystemType.TurnBased, false, -1, "order Slime -1")]
    [InlineData(BattleSystemType.ActiveTime, false, 0, "")]
    public void AHitTargetLeavesOrMovesInTheTurnOrderOfARunningSystem(BattleSystemType? system, bool remove, int change, string expected)
    {
        ActiveAbility part = OnAll();
        part.removeTurnOrder = remove;
        part.orderChange = change;
        Begin(part);
        battle.SystemType = system;

        Part.Use(hero, [slime], Strike, false, AbilityActionType.Ability, null, null);

        Assert.Equal(expected, string.Join(",", log.Where(l => l.Contains("order", StringComparison.Ordinal))));
    }

    [Theory]
    [InlineData(BattleSystemType.ActiveTime, false, 10, 1)] // the time bar: 4 * 2.5, rounded
    [InlineData(BattleSystemType.TurnBased, false, 6, 1)] // the actions: 4 + 1.4, rounded up
    [InlineData(BattleSystemType.Phase, true, 4, 3)] // the used actions: 1 + 1.4, rounded up
    [InlineData(BattleSystemType.RealTime, false, 4, 1)] // neither
    public void TheTimeBarAndTheActionsOfAHitTargetChangeUnderTheirOwnSystems(BattleSystemType system, bool used, float bar, float usedBar)
    {
        // The time bar change and the action change are switched on in every row, so the system
        // alone decides which one applies. Under active time the bar ends at 4 * 2.5 = 10 and the
        // 1.4 actions are not added on top.
        ActiveAbility part = OnAll();
        part.changeTimebar = true;
        part.timebarChangeOperator = FormulaOperator.Multiply;
        part.timebarChange = new FloatValue(2.5f);
        part.timebarChangeRounding = Rounding.Round;
        part.changeActionsPerTurn = true;
        part.changeUsedActionsPerTurn = used;
        part.actionsPerTurnChange = new FloatValue(1.4f);
        part.actionsPerTurnChangeRounding = Rounding.Ceil;
        Begin(part);
        battle.SystemType = system;
        slime.Battle.ActionBar = 4;
        slime.Battle.UsedActionBar = 1;

        Part.Use(hero, [slime], Strike, false, AbilityActionType.Ability, null, null);

        Assert.Equal((bar, usedBar), (slime.Battle.ActionBar, slime.Battle.UsedActionBar));
    }

    [Fact]
    public void AMissedTargetChangesNothingInTheBattle()
    {
        ActiveAbility part = OnAll();
        part.useHitChance = true;
        part.hitChance = new FloatValue(50);
        part.removeTurnOrder = true;
        Begin(part);
        battle.SystemType = BattleSystemType.TurnBased;
        // A draw of 90 against a hit chance of 50 is a miss, so the removal that the part asks for
        // must not happen.
        draws.Floats.Enqueue(90);

        Part.Use(hero, [slime], Strike, false, AbilityActionType.Ability, null, null);

        Assert.DoesNotContain(log, l => l.Contains("order", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, "default miss")]
    [InlineData(true, "")] // its definition shows no miss texts
    public void AMissShowsTheMissTextUnlessTheTargetsDefinitionHidesIt(bool hidden, string shown)
    {
        ActiveAbility part = OnAll();
        part.useHitChance = true;
        part.hitChance = new FloatValue(50);
        // The flag belongs to the target's definition, the slime at index 1, and not to the
        // ability or its user.
        Begin(part, change: c => c[1].blockFlyingTextsMiss = hidden);
        var output = new RecordingOutput();
        output.Install();
        // Gives the miss text its recognizable default, "default miss"; the draw of 90 below then
        // makes the use miss.
        NamedText.InstallDefaults();
        draws.Floats.Enqueue(90);

        Part.Use(hero, [slime], Strike, false, AbilityActionType.Ability, null, null);

        Assert.Equal(shown, string.Join(",", output.Lines));
    }

    [Theory]
    [InlineData(true, "play Slime 10")]
    [InlineData(false, "")]
    public void ARevivedTargetPlaysTheReviveAnimationWhenTheUseAnimates(bool animate, string played)
    {
        ActiveAbility part = OnAll();
        part.revive = true;
        // Targets must be allowed to be dead, or the slime would not be reached at all.
        part.targetSettings.isDead = Consider.Yes;
        // Change takes a positive amount off, so -20 gives 20 HP back.
        part.targetChange = Change(HP, -20);
        Begin(part);
        // Setting HP does not have to settle the death here, as the state is set by hand right
        // after; the revive needs a target that counts as dead.
        slime.Status[HP]!.SetValue(0, false, false, false, true, false, false);
        slime.Status.DeathState = CombatantDeathState.Dead;

        Part.Use(hero, [slime], Strike, animate, AbilityActionType.Ability, null, null);

        Assert.False(slime.Status.IsDead);
        Assert.Equal(played, string.Join(",", log.Where(l => l.StartsWith("play", StringComparison.Ordinal))));
    }

    /// <summary>
    /// The first use hits an enemy and a member of the player's group, the second is made by the
    /// enemy itself. Only the slime's entry may come out of it, hence the count of 1.
    /// </summary>
    [Fact]
    public void AScanCompletesTheEntryOfAnEnemyOfAPlayerUserOnly()
    {
        ActiveAbility part = OnAll();
        part.scanTarget = true;
        Begin(part);
        Halvex.GameSettings!.bestiary.useBestiary = true;
        // Emptied first, so that the count at the end holds only what these two uses add.
        Halvex.Game.Bestiary.Clear();
        var ally = new UseCombatant(1, Halvex.Game.ActiveGroup, "Ally", log);

        Part.Use(hero, [slime, ally], Strike, false, AbilityActionType.Ability, null, null);
        Part.Use(slime, [hero], Strike, false, AbilityActionType.Ability, null, null);

        Assert.True(Halvex.Game.Bestiary.IsComplete(slime));
        Assert.Equal(1, Halvex.Game.Bestiary.Count);
    }

    [Theory]
    [InlineData(UseableIn.Field, 1)]
    [InlineData(UseableIn.Both, 0)]
    [InlineData(UseableIn.Battle, 0)]
    public void OnlyAFieldAbilityCallsItsGlobalEvent(UseableIn useableIn, int called)
    {
        ActiveAbility part = OnAll();
        part.callGlobalEvent = true;
        part.globalEventID = 3;
        Begin(part, useableIn);
        // Prepares four global entries, so that the index 3 called by the ability is among them.
        TickerEvents.GlobalEntries(4);

        Part.Use(hero, [slime], Strike, false, AbilityActionType.Ability, null, null);

        // The event must also name the user as the object that started it.
        Assert.Equal(called, TickerEvents.Called().Count(e => e.Index == 3 && e.StartingObject == hero));
    }

    /// <summary>
    /// The user has one action. Two used actions are more than that and refuse the ability even
    /// while it is choosing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, AbilityActionType.Ability, true)] // outside a battle nothing limits the use
    [InlineData(true, false, 0, AbilityActionType.Ability, false)] // in battle, but not choosing
    [InlineData(true, true, 0, AbilityActionType.Ability, true)]
    [InlineData(true, true, 2, AbilityActionType.Ability, false)] // more actions used than it has
    [InlineData(true, false, 0, AbilityActionType.CounterAttack, true)] // a counter does not ask the turn
    public void InATurnBasedBattleTheUserMustBeChoosingWithActionsLeft(bool inBattle, bool choosing, float used, AbilityActionType type, bool usable)
    {
        Begin(OnAll());
        battle.SystemType = BattleSystemType.TurnBased;
        hero.InBattle = inBattle;
        hero.Actions.IsChoosing = choosing;
        hero.Battle.ActionBar = 1;
        hero.Battle.UsedActionBar = used;

        Assert.Equal(usable, Part.CanUse(hero, true, true, 0, type, null, null));
        // With the second argument false the turn is not asked, so the same use is allowed in each
        // row.
        Assert.True(Part.CanUse(hero, false, true, 0, type, null, null));
    }

    [Fact]
    public void InARealTimeBattleATargetRollsItsCounterWithoutAnAction()
    {
        ActiveAbility part = OnAll();
        part.counterable = true;
        Begin(part, change: c => c[1].counterChance = new FloatValue(50));
        battle.SystemType = BattleSystemType.RealTime;
        // A roll of 40 is within the slime's counter chance of 50. The empty queue at the end is
        // the proof that the roll was made, since nothing else here needs a draw.
        draws.Floats.Enqueue(40);

        Part.Use(hero, [slime, hero], Strike, false, null, AbilityActionType.Ability, true, true, 1, 1, null, null);

        Assert.Empty(draws.Floats);
    }

    /// <summary>A combatant whose battle part says whether it is in battle and whose animations write into the log.</summary>
    private sealed class UseCombatant : Combatant
    {
        private readonly List<string> log;

        public UseCombatant(int definition, Group group, string name, List<string> log)
        {
            // Set before the base setup, because the animation part made for this combatant writes
            // into it.
            this.log = log;
            BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
            Init();
            SetName(name);
        }

        public bool InBattle
        {
            // The cast holds because CreateBattle below makes the battle part a BattlePart.
            get => ((BattlePart)Battle).IsInBattle;
            set => ((BattlePart)Battle).IsInBattle = value;
        }

        protected override CombatantBattle CreateBattle() => new BattlePart(this);

        protected override CombatantAnimations CreateAnimations() => new LoggedAnimations(this);

        private sealed class BattlePart(Combatant owner) : CombatantBattle(owner)
        {
            public bool IsInBattle { get; set; }

            public override bool InBattle => IsInBattle;
        }

        private sealed class LoggedAnimations(UseCombatant owner) : CombatantAnimations(owner)
        {
            /// <summary>
            /// Only logs the call, without running the base method, and returns the empty info, so
            /// no real animation is needed. The type number ends the line, as in "play Slime 10".
            /// </summary>
            public override HalvexFramework.Animations.AnimInfo Play(int animationTypeID)
            {
                owner.log.Add("play " + owner.GetName() + " " + animationTypeID);
                return HalvexFramework.Animations.AnimInfo.None;
            }
        }
    }
}
