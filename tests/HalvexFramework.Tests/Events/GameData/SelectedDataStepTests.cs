/*
 * Checks the event steps that work on an event's selected data, a store in which each key holds
 * nothing, one object or a list. Run and Holds put their first argument under the key "who", and
 * the steps under test count it, clear it, rename it, store its name or change equipment bonuses.
 * Two tests fill a store by hand because they need several keys, or content added in a set order.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Counting, clearing, renaming and naming what the selected data holds, and bonuses of stored equipment.
public sealed class SelectedDataStepTests : GameDataStepProject
{
    /// <summary>
    /// A missing second bound is passed on as null, so that the tests can see what a range does
    /// without it.
    /// </summary>
    private static SelectedDataCountStep Count(VariableValueCheck check, float value, float? second = null) => new()
    {
        selectedKey = new StringValue("who"),
        check = check,
        checkValue = new EventFloat(value),
        checkValue2 = second is { } bound ? new EventFloat(bound) : null,
    };

    /// <summary>
    /// Runs from one below the lower bound to one above the upper, so both bounds are shown to
    /// belong to the range.
    /// </summary>
    public static TheoryData<int, bool> RangeCounts => new() { { 0, false }, { 1, true }, { 2, true }, { 3, true }, { 4, false } };

    [Theory]
    [MemberData(nameof(RangeCounts))]
    public void ARangeFromOneToThreeHoldsForThoseCounts(int count, bool holds)
    {
        List<Combatant> many = [.. Enumerable.Range(0, count).Select(_ => TestCombatants.Make())];
        // One combatant is stored bare, not as a list of one, so the count has to be right for
        // each of the three shapes a key can have.
        object? stored = count switch { 0 => null, 1 => many[0], _ => many };

        Assert.Equal(holds, Holds(stored, Count(VariableValueCheck.RangeInclusive, 1, 3)));
        Assert.True(Holds(stored, Count(VariableValueCheck.IsEqual, count)));
    }

    [Fact]
    public void ARangeWithoutItsSecondBoundEndsAtZero()
    {
        // With the end at 0, a range from 1 rejects a count of 1, while a range from 0 accepts
        // exactly 0.
        Assert.False(Holds(Aria, Count(VariableValueCheck.RangeInclusive, 1)));
        Assert.True(Holds(null, Count(VariableValueCheck.RangeInclusive, 0)));
    }

    [Fact]
    public void ClearingTakesOneKeyOrAll()
    {
        GameEvent run = Run(Aria, new ClearSelectedDataStep { selectedKey = new StringValue("who") });
        Assert.Equal(0, run.SelectedData.Count());

        // Two separate starts are needed. Setting next to -1 ends the event after the first step,
        // so the second step only runs once startIndex points at it.
        var gameEvent = new GameEvent { startIndex = 0, step = [new ClearSelectedDataStep { selectedKey = new StringValue("b") }, new ClearSelectedDataStep { all = true }] };
        gameEvent.step[0]!.next = -1;
        gameEvent.SelectedData.Change("a", Aria, HalvexFramework.Game.ListChangeType.Set);
        gameEvent.SelectedData.Change("b", Bren, HalvexFramework.Game.ListChangeType.Set);
        gameEvent.StartEvent(null, null);
        // Only "b" was cleared. The event keeps "a" between starts, which gives the second start
        // something to clear.
        Assert.Equal((1, Aria), (gameEvent.SelectedData.Count(), gameEvent.SelectedData.Get("a")));
        gameEvent.startIndex = 1;
        gameEvent.StartEvent(null, null);
        Assert.Equal(0, gameEvent.SelectedData.Count());
    }

    [Fact]
    public void RenamingTwiceAppendsTwiceAndResetGivesTheDefinedNamesBack()
    {
        AbilityShortcut slash = Aria.Abilities.GetAbilities()[0];
        // Read before renaming, so that it can be compared with the name after the reset.
        string ability = slash.GetName();
        // The %n is replaced by the name at that moment, not the defined one, which is why a
        // second run appends the text again.
        var rename = new ChangeSelectedDataNameStep { selectedKey = new StringValue("who"), name = new StringValue("%n the Brave") };
        // A combatant, an ability and a piece of equipment in one list, so one step has to rename
        // three kinds of content.
        List<object> content = [Aria, slash, Bren.Equipment[0].Equipment!];

        Run(content, rename);
        Run(content, rename);
        Assert.Equal(["Aria the Brave the Brave", ability + " the Brave the Brave"], new[] { Aria.GetName(), slash.GetName() });
        Assert.EndsWith(" the Brave the Brave", Bren.Equipment[0].Equipment!.GetName(), StringComparison.Ordinal);

        // The name is filled in on purpose: with reset set it must have no effect.
        Run(content, new ChangeSelectedDataNameStep { selectedKey = new StringValue("who"), reset = true, name = new StringValue("ignored") });
        Assert.Equal(["Aria", ability], new[] { Aria.GetName(), slash.GetName() });
    }

    [Fact]
    public void TheFirstContentsNameIsStoredBeforeACombatantsAndNothingFails()
    {
        AbilityShortcut slash = Aria.Abilities.GetAbilities()[0];
        var store = new StoreSelectedDataNameStep { selectedKey = new StringValue("who"), key = new StringValue("name") };

        // An ability and a combatant added one after the other to one key.
        var added = new HalvexFramework.Game.SelectedDataHandler();
        added.Change("both", slash, HalvexFramework.Game.ListChangeType.Add);
        added.Change("both", Bren, HalvexFramework.Game.ListChangeType.Add);

        // The ability was added first, so its name is stored although the key also holds a
        // combatant.
        Assert.True(Holds(added.Get("both"), store));
        Assert.Equal(slash.GetName(), Halvex.Game.Variables.GetString("name"));
        Assert.True(Holds(Bren, store));
        Assert.Equal("Bren", Halvex.Game.Variables.GetString("name"));
        // With nothing selected the step takes its other exit and does not overwrite the variable,
        // which still reads "Bren" from the step before.
        Assert.False(Holds(null, store));
        Assert.Equal("Bren", Halvex.Game.Variables.GetString("name"));
    }

    [Fact]
    public void BonusesChangeOnTheStoredPiecesOnly()
    {
        EquipShortcut[] worn = [Aria.Equipment[0].Equipment!, Bren.Equipment[0].Equipment!];
        // The copy is never put under the key, so it shows whether the change spreads to equipment
        // of the same kind.
        EquipShortcut spare = worn[0].GetCopy(1) as EquipShortcut ?? throw new InvalidOperationException("no copy");
        // The copy may carry a bonus of its own, so its value is recorded beforehand instead of
        // being taken as 0.
        int spareBonus = spare.GetStatusValueBonus(ATK);

        // The second step aims at status value 99 and must neither fail nor disturb the 10 that
        // the first one set.
        Run(new List<EquipShortcut>(worn), new ChangeEquipStatusValueStep { selectedKey = new StringValue("who"), statusValueID = ATK, op = SimpleOperator.Set, value = new EventInteger(10) },
            new ChangeEquipStatusValueStep { selectedKey = new StringValue("who"), statusValueID = 99, op = SimpleOperator.Set, value = new EventInteger(10) });

        Assert.All(worn, piece => Assert.Equal(10, piece.GetStatusValueBonus(ATK)));
        Assert.Equal(spareBonus, spare.GetStatusValueBonus(ATK));
    }
}
