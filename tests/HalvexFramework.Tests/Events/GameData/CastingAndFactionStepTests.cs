/*
 * Covers the steps and checks for running casts, for reuse blocks on abilities and items, and for
 * factions and the sympathy between them. A check is run through Holds, which tells whether it
 * left by its success exit; a changing step goes through Run, after which the combatant or the
 * faction data is read. Tests that need a second selected-data key build and start their event by
 * hand. The constructor lays out the chain of ability types that the scope tests depend on.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Casts, reuse blocks and factions on the sample party. Ability types: Root (0), Middle (1, under Root) and Leaf (2,
// under Middle); Fire (1) is of Leaf.
public sealed class CastingAndFactionStepTests : GameDataStepProject
{
    private const int Fire = 1, Slash = 0, Potion = 0, Ether = 1;

    /// <summary>
    /// A type's ID is its place in the array, so parentTypeID 0 and 1 point at Root and Middle.
    /// Moving an entry would break the chain from Leaf up to Root.
    /// </summary>
    public CastingAndFactionStepTests()
    {
        Halvex.AbilityTypes!.data =
        [
            new AbilityType("Root"),
            new AbilityType("Middle") { isSubType = true, parentTypeID = 0 },
            new AbilityType("Leaf") { isSubType = true, parentTypeID = 1 },
        ];
        Halvex.Abilities!.data[Fire]!.abilityType = 2;
        Halvex.Abilities.data[Slash]!.abilityType = 0;
    }

    private static void CastAbility(Combatant combatant, int abilityID) =>
        combatant.Actions.CastAction(new AbilityAction(combatant, new AbilityShortcut(abilityID, 1, AbilityActionType.Ability)));

    private static void CastItem(Combatant combatant, int itemID) => combatant.Actions.CastAction(new ItemAction(combatant, new ItemShortcut(itemID, 1)));

    // Aria casts Fire, Bren a Potion.
    [Theory]
    [InlineData(Needed.All, UseBlockScope.All, 0, false)]
    [InlineData(Needed.One, UseBlockScope.All, 0, true)]
    [InlineData(Needed.One, UseBlockScope.Single, Fire, true)]
    [InlineData(Needed.One, UseBlockScope.Single, Slash, false)]
    [InlineData(Needed.One, UseBlockScope.Type, 2, true)]
    [InlineData(Needed.One, UseBlockScope.Type, 1, false)]
    [InlineData(Needed.One, UseBlockScope.RootType, 0, true)]
    [InlineData(Needed.One, UseBlockScope.RootType, 1, false)]
    public void CastingAnAbilityIsAskedByScopeOverMixedCasters(Needed needed, UseBlockScope scope, int id, bool casting)
    {
        // The id fills both ability and type ID, and the scope decides which one counts. All fails
        // because Bren casts an item. Type compares Fire's own type, so Leaf (2) matches and its
        // parent Middle (1) does not. RootType climbs from Leaf over Middle to Root, so 0 matches
        // and the halfway type 1 does not.
        CastAbility(Aria, Fire);
        CastItem(Bren, Potion);

        Assert.Equal(casting, Holds(new List<Combatant> { Aria, Bren },
            new IsCastingAbilityStep { onObject = Chosen(), needed = needed, checkScope = scope, abilityID = id, abilityTypeID = id }));
    }

    [Fact]
    public void CastingAnItemAndTheExitNames()
    {
        CastItem(Bren, Potion);
        // Needed is left at its default, which asks for all: Bren alone passes, but together with
        // the idle Cato the check fails. With nobody to ask it fails as well.
        var step = new IsCastingItemStep { onObject = Chosen(), checkScope = UseBlockScope.Single, itemID = Potion };

        Assert.True(Holds(Bren, step));
        Assert.False(Holds(new List<Combatant> { Bren, Cato }, step));
        Assert.False(Holds(null, step));
        Assert.Equal(("Casting", "Not Casting"), (step.GetNextName(0), step.GetNextName(1)));
    }

    /// <summary>
    /// Cancelling must not disturb the action state of an idle combatant, so the state is read as
    /// well as the casting flag.
    /// </summary>
    [Fact]
    public void CancellingLeavesACombatantThatDoesNotCastAlone()
    {
        Run(Aria, new CancelAbilityCastStep { onObject = Chosen() });

        Assert.False(Aria.Actions.IsCasting);
        Assert.Equal(CombatantActionState.Available, Aria.Actions.ActionState);
    }

    /// <summary>
    /// Turns the blocks into tuples, which compare by value, so a test can state the whole expected
    /// list in order.
    /// </summary>
    private static (UseBlockType, UseBlockScope, int, EndAfter, float)[] Blocks(Combatant combatant) =>
        [.. combatant.Battle.ReuseBlocks.Select(b => (b.type, b.scope, b.id, b.endType, b.time))];

    /// <summary>
    /// The third step sets no reuse type, and that removes the Slash block made by the first. The
    /// block with Type scope stays and keeps ability 4 as its id, not a type's ID. It still covers
    /// Slash, so Slash reads as blocked although its own block is gone.
    /// </summary>
    [Fact]
    public void NoneRemovesTheBlocksOfThatIDButNotThoseOfOtherAbilitiesOfItsType()
    {
        Run(Aria,
            new BlockAbilityReuseStep { useObject = Chosen(), abilityID = Slash, reuseType = EndAfter.Turn, reuseAfter = new EventFloat(2) },
            new BlockAbilityReuseStep { useObject = Chosen(), abilityID = 4, reuseType = EndAfter.Time, reuseScope = UseBlockScope.Type, reuseAfter = new EventFloat(1.5f) },
            new BlockAbilityReuseStep { useObject = Chosen(), abilityID = Slash });

        Assert.Equal([(UseBlockType.Ability, UseBlockScope.Type, 4, EndAfter.Time, 1.5f)], Blocks(Aria));
        Assert.True(Aria.Battle.IsReuseBlocked(UseBlockType.Ability, Slash));
    }

    [Fact]
    public void EachSelectedItemStackBlocksEachCombatantAndClearingIsPerKind()
    {
        // Two keys are needed here, one for the combatants and one for the items. The first step
        // leads on to the second by next = 1, so item blocks come before the ability block in each
        // list.
        var gameEvent = new GameEvent
        {
            startIndex = 0,
            step =
            [
                new BlockItemReuseStep { useObject = Chosen(), useSelectedData = true, selectedKey = new StringValue("items"), reuseType = EndAfter.Turn, reuseAfter = new EventFloat(3), next = 1 },
                new BlockAbilityReuseStep { useObject = Chosen(), abilityID = Fire, reuseType = EndAfter.Turn, reuseAfter = new EventFloat(1) },
            ],
        };
        gameEvent.SelectedData.Change("who", new List<Combatant> { Aria, Bren }, ListChangeType.Set);
        gameEvent.SelectedData.Change("items", new List<ItemShortcut> { new(Potion, 2), new(Ether, 1) }, ListChangeType.Set);
        gameEvent.StartEvent(null, null);

        // Each combatant gets one block per stack and not per item: the Potion stack of 2 adds
        // one, Ether one and Fire one, which makes 3.
        Assert.Equal([(UseBlockType.Item, Potion), (UseBlockType.Item, Ether), (UseBlockType.Ability, Fire)], Blocks(Bren).Select(b => (b.Item1, b.Item3)));
        Assert.Equal(3, Blocks(Aria).Length);

        // Clearing item blocks leaves the Fire block, and clearing ability blocks for Aria
        // afterwards leaves Bren's untouched.
        Run(new List<Combatant> { Aria, Bren }, new ClearItemReuseStep { useObject = Chosen() });
        Assert.Equal([(UseBlockType.Ability, UseBlockScope.Single, Fire, EndAfter.Turn, 1f)], Blocks(Aria));
        Run(Aria, new ClearAbilityReuseStep { useObject = Chosen() });
        Assert.Empty(Blocks(Aria));
        Assert.Single(Blocks(Bren));
    }

    // Factions: the party's group is of faction 0, loners of faction 1.
    private Combatant Of(int faction)
    {
        Combatant combatant = TestCombatants.Make(new Group());
        // A faction of -1 stands for a group without one, which several tests use to show that it
        // is passed over.
        combatant.Group.FactionID = faction;
        return combatant;
    }

    private static float Sympathy(int from, int to) => Halvex.Game.Faction.GetSympathy(from, to);

    [Fact]
    public void ASympathyChangeMovesBothDirectionsAndNeverAFactionTowardItself()
    {
        Aria.Group.FactionID = 0;
        // Starting from 0 makes the following sums independent of the sample data.
        Halvex.Game.Faction.ChangeSympathy(0, 1, 0, SimpleOperator.Set);

        Run(null, new ChangeFactionSympathyStep { factionID = 0, factionID2 = 1, op = SimpleOperator.Sub, value = new EventFloat(10) });
        Assert.Equal((-10f, -10f), (Sympathy(0, 1), Sympathy(1, 0)));

        // Both sides hold both factions: the pairs 0-1 and 1-0 each change, 0-0 and 1-1 stay.
        var both = new List<Combatant> { Aria, Of(1), Of(-1) };
        // Each of the two pairs moves both directions by 5, so each direction rises by 10 in
        // total, from -10 to 0. The combatant without a faction adds no pair.
        Run(both, new ChangeFactionSympathyStep { useActor = true, usedObject = Chosen(), useActor2 = true, usedObject2 = Chosen(), op = SimpleOperator.Add, value = new EventFloat(5) });
        Assert.Equal((0f, 0f, 0f, 0f), (Sympathy(0, 1), Sympathy(1, 0), Sympathy(0, 0), Sympathy(1, 1)));
    }

    /// <summary>
    /// A stored NaN would fail each ordered comparison, so the standing could no longer be told
    /// from it. The change is dropped with one warning, and -5 still makes the factions enemies.
    /// </summary>
    [Fact]
    public void ASympathyThatIsNoFiniteNumberKeepsTheOldValueSoNoFactionTurnsEnemyByIt()
    {
        Halvex.Game.Faction.ChangeSympathy(0, 1, -5, SimpleOperator.Set);

        Run(null, new ChangeFactionSympathyStep { factionID = 0, factionID2 = 1, op = SimpleOperator.Set, value = new EventFloat(float.NaN) });

        Assert.Equal(-5f, Sympathy(0, 1));
        Assert.True(Halvex.Game.Faction.IsEnemy(0, 1));
        Assert.Single(Logged.Warnings);
    }

    [Fact]
    public void FactionsChangeOnlyForGroupsThatHaveOneAndTheCheckReadsTheFirstCombatant()
    {
        Combatant none = Of(-1);
        Combatant other = Of(1);

        // The group without a faction stays at -1 and is not given one, while the other moves from
        // 1 to 0.
        Run(new List<Combatant> { none, other }, new ChangeFactionStep { usedObject = Chosen(), factionID = 0 });
        Assert.Equal((-1, 0), (none.Group.FactionID, other.Group.FactionID));

        // Both lists hold the same factions in opposite order; only the first combatant decides.
        Assert.False(Holds(new List<Combatant> { Of(1), Of(0) }, new CheckFactionStep { usedObject = Chosen(), factionID = 0 }));
        Assert.True(Holds(new List<Combatant> { Of(0), Of(1) }, new CheckFactionStep { usedObject = Chosen(), factionID = 0 }));
    }

    /// <summary>
    /// The stored sympathy is -3. The range rows set just the lower end: -3 lies above -5 but below
    /// -2. In the last row the value would match, yet with nobody on the first side there is no
    /// faction to compare, so the test fails.
    /// </summary>
    [Theory]
    [InlineData(false, VariableValueCheck.IsEqual, -3f, true)]
    [InlineData(false, VariableValueCheck.RangeInclusive, -5f, true)]
    [InlineData(false, VariableValueCheck.RangeInclusive, -2f, false)]
    [InlineData(true, VariableValueCheck.IsEqual, -3f, false)]
    public void TheSympathyTestNeedsBothFactions(bool nobodyFirst, VariableValueCheck check, float value, bool holds)
    {
        Halvex.Game.Faction.ChangeSympathy(0, 1, -3, SimpleOperator.Set);

        Assert.Equal(holds, Holds(nobodyFirst ? null : Of(0),
            new CheckFactionSympathyStep { useActor = true, usedObject = Chosen(), factionID2 = 1, check = check, value = new EventFloat(value) }));
    }

    /// <summary>
    /// Without targets there are no pairs, so All holds with nothing to contradict it and One finds
    /// nothing. With one enemy and one ally as targets it is the other way round.
    /// </summary>
    [Theory]
    [InlineData(Needed.All, false, true)]
    [InlineData(Needed.One, false, false)]
    [InlineData(Needed.One, true, true)]
    [InlineData(Needed.All, true, false)]
    public void EnemiesArePairsOfUsersAndTargets(Needed needed, bool withTargets, bool enemy)
    {
        Halvex.Game.Faction.ChangeSympathy(0, 1, -1, SimpleOperator.Set);
        var step = new IsEnemyStep { needed = needed, userObject = Chosen(), targetObject = Chosen("targets") };
        // The log steps at index 1 and 2 stand for the two exits, so Exits shows which way the
        // check left.
        var gameEvent = new GameEvent { startIndex = 0, step = [step, new LogStep(Exits, "Enemy"), new LogStep(Exits, "Ally")] };
        step.next = 1;
        step.nextFail = 2;
        gameEvent.SelectedData.Change("who", Of(0), ListChangeType.Set);
        if (withTargets)
        {
            // One of faction 1, one of the user's own faction, which is never an enemy.
            gameEvent.SelectedData.Change("targets", new List<Combatant> { Of(1), Of(0) }, ListChangeType.Set);
        }

        gameEvent.StartEvent(null, null);

        Assert.Equal(enemy ? "Enemy" : "Ally", Assert.Single(Exits));
        Assert.Equal(("Enemy", "Ally"), (step.GetNextName(0), step.GetNextName(1)));
    }
}
