/*
 * Runs bestiary event steps one at a time and checks what they leave in the game's bestiary and by
 * which exit the event goes on. Run puts the step in front of two logging steps in a reused game
 * event and returns the name of the one that was reached. Steps that work on combatants read them
 * from the event's selected data, so Pick must come before the Run that uses them. The bestiary
 * starts empty, and tests fill it directly through Book where a step needs existing entries.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Tests.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Bestiary;

// The steps that add, remove, check and count bestiary entries, each run in a game event, on entries named by their
// key parts or by the combatants a selected-data key holds.
public sealed class BestiaryStepTests : BestiaryProject
{
    /// <summary>
    /// Shared by the two logging steps of a run, which write their name into it, and by Run, which
    /// reads it.
    /// </summary>
    private readonly List<string> exits = [];
    private readonly GameEvent running = new() { startIndex = 0 };

    public BestiaryStepTests()
    {
        // Cave has ID 1, so an entry that takes the current area can be told from one given Field,
        // ID 0, by the step.
        Halvex.Game.SetArea(Cave, false);
    }

    /// <summary>
    /// The key has to match the one Pick writes to, or the steps find no combatants.
    /// </summary>
    private static EventObjectSetting Picked => new() { type = StepObjectType.SelectedData, objectKey = new StringValue("picked") };

    /// <summary>
    /// Set replaces the earlier selection instead of adding to it; no arguments store an empty
    /// list.
    /// </summary>
    private void Pick(params Combatant[] combatants) => running.SelectedData.Change("picked", new List<Combatant>(combatants), ListChangeType.Set);

    /// <summary>
    /// Runs the step at index 0 and returns the exit it took: "passed" is index 1, reached through
    /// next, and "failed" is index 2, reached through a check's nextFail. Single also fails the
    /// test when neither or both were reached, so the event has to get there within StartEvent.
    /// </summary>
    private string Run(BaseEventStep step)
    {
        exits.Clear();
        step.next = 1;
        if (step is BaseEventCheckStep check)
        {
            // Only check steps have a second exit; the others can leave through next alone.
            check.nextFail = 2;
        }
        running.step = [step, new LogStep(exits, "passed"), new LogStep(exits, "failed")];
        running.StartEvent(null, null);
        return Assert.Single(exits);
    }

    /// <summary>
    /// Sets just the combatant of the key; the tests read the entry back with 0, 1, 1 as the other
    /// key parts.
    /// </summary>
    private static BestiaryLearnSetting Entry(int id) => new() { combatantID = id };

    [Fact]
    public void AddingTakesTheKeyOrTheCombatantsBlankOrCompleteInTheCurrentOrTheListedAreas()
    {
        // Nothing is said about areas here, and the entry still gets Cave: taking the current area
        // is the default, which the next add has to switch off to use its list.
        Run(new AddToBestiaryStep { entry = Entry(Goblin) });
        BestiaryEntry goblin = Book.GetEntry(Goblin, 0, 1, 1)!;
        Assert.False(goblin.IsComplete);
        Assert.Equal([Cave], goblin.areaIDs);

        // One scanable and one not scanable combatant go through the same step, so the flag
        // complete has a different result for each.
        Combatant slime = Make(Slime), ghost = Make(Ghost);
        Pick(slime, ghost);
        Run(new AddToBestiaryStep { complete = true, useObject = true, usedObject = Picked, currentArea = false, areaID = [Field] });
        Assert.True(Book.IsComplete(slime));
        Assert.Equal([Field], Book.GetEntry(slime)!.areaIDs);
        // Not scanable: a blank entry, unless its scan is forced.
        Assert.Equal((true, false), (Book.IsKnown(ghost), Book.IsComplete(ghost)));
        Run(new AddToBestiaryStep { complete = true, ignoreNotScanable = true, useObject = true, usedObject = Picked });
        Assert.True(Book.IsComplete(ghost));

        // A blank add leaves a complete entry complete; one without a bestiary entry needs ignoreNoEntry.
        Run(new AddToBestiaryStep { useObject = true, usedObject = Picked });
        Assert.True(Book.IsComplete(slime));
        // The Dragon's definition has noBestiaryEntry set, so the first add leaves the book
        // without it and the second gets past that.
        Run(new AddToBestiaryStep { entry = Entry(Dragon) });
        Assert.False(Book.IsKnown(Dragon, 0, 1, 1));
        Assert.Equal("passed", Run(new AddToBestiaryStep { entry = Entry(Dragon), ignoreNoEntry = true }));
        Assert.True(Book.IsKnown(Dragon, 0, 1, 1));
    }

    [Fact]
    public void RemovingTakesTheKeyOrEachCombatant()
    {
        Combatant slime = Make(Slime), goblin = Make(Goblin);
        Book.Encounter(slime);
        Book.Encounter(goblin);
        // The Ghost isn't picked, so its entry must be the one left after the first removal, which
        // the count of 1 shows. The removal by key then empties the book.
        Book.Encounter(Make(Ghost));
        Pick(slime, goblin);

        Run(new RemoveFromBestiaryStep { useObject = true, usedObject = Picked });
        Assert.Equal((false, false, 1), (Book.IsKnown(slime), Book.IsKnown(goblin), Book.Count));
        Assert.Equal("passed", Run(new RemoveFromBestiaryStep { entry = Entry(Ghost) }));
        Assert.True(Book.IsEmpty);
    }

    /// <summary>
    /// An empty selection fails even when all combatants are asked for, so "all of none" doesn't
    /// pass. In "kkc" the Slime and Goblin are known and the Ghost is complete: asking for one
    /// complete entry passes, asking for all fails.
    /// </summary>
    [Theory]
    [InlineData(false, false, "", "failed")]
    [InlineData(false, true, "", "failed")]
    [InlineData(false, false, "-k-", "passed")]
    [InlineData(false, true, "-k-", "failed")]
    [InlineData(false, true, "kkk", "passed")]
    [InlineData(true, false, "kkc", "passed")]
    [InlineData(true, true, "kkc", "failed")]
    [InlineData(true, true, "ccc", "passed")]
    public void TheObjectCheckNeedsOneOrEveryCombatantKnownOrComplete(bool isComplete, bool allCombatants, string entries, string exit)
    {
        // k: known, c: complete, -: unknown; one combatant of its own definition per letter.
        int[] ids = [Slime, Goblin, Ghost];
        var picked = new List<Combatant>();
        for (int i = 0; i < entries.Length; i++)
        {
            Combatant combatant = Make(ids[i]);
            picked.Add(combatant);
            if (entries[i] != '-')
            {
                Book.AddBlank(combatant, [], false);
            }
            if (entries[i] == 'c')
            {
                // Completes the blank entry made just before; for "ccc" this has to work for the
                // Ghost too, although it is not scanable.
                Book.SetComplete(combatant, [], true, false);
            }
        }
        Pick([.. picked]);

        Assert.Equal(exit, Run(new CheckBestiaryStep { isComplete = isComplete, allCombatants = allCombatants, useObject = true, usedObject = Picked }));
    }

    [Fact]
    public void TheKeyCheckAsksForAKnownOrACompleteEntry()
    {
        // A blank entry is known but not complete, so the same key passes the first check and
        // fails the second; the Slime has no entry at all.
        Book.AddBlank(Goblin, 0, 1, 1, [], false);

        Assert.Equal("passed", Run(new CheckBestiaryStep { entry = Entry(Goblin) }));
        Assert.Equal("failed", Run(new CheckBestiaryStep { entry = Entry(Goblin), isComplete = true }));
        Assert.Equal("failed", Run(new CheckBestiaryStep { entry = Entry(Slime) }));
    }

    /// <summary>
    /// The book holds two entries. 2 is not less than 2, and the inclusive range 1 to 2 contains
    /// its upper bound. Without a second value the range from 1 doesn't contain the count.
    /// </summary>
    [Theory]
    [InlineData(VariableValueCheck.IsEqual, 2, null, "passed")]
    [InlineData(VariableValueCheck.IsLess, 2, null, "failed")]
    [InlineData(VariableValueCheck.RangeInclusive, 1, 2f, "passed")]
    [InlineData(VariableValueCheck.RangeInclusive, 1, null, "failed")]
    public void TheCountIsComparedWithTheValues(VariableValueCheck check, float value, float? value2, string exit)
    {
        Book.AddBlank(Goblin, 0, 1, 1, [], false);
        Book.AddBlank(Slime, 0, 1, 1, [], false);

        // A missing second value stays null here, so the step itself has to cope with it.
        var step = new CheckBestiaryCountStep { check = check, value = new EventFloat(value), value2 = value2 is { } second ? new EventFloat(second) : null };
        Assert.Equal(exit, Run(step));
    }

    [Fact]
    public void TheCountIsWrittenIntoTheVariableWithTheOperator()
    {
        Book.AddBlank(Goblin, 0, 1, 1, [], false);
        Book.AddBlank(Slime, 0, 1, 1, [], false);
        VariableHandler globals = Halvex.Game.Variables;
        // Starting at 7 tells setting from adding: the step without an operator must give 2, not
        // 9. The second run then adds the count to that, 2 + 2 = 4.
        globals.Set("seen", 7f);

        Run(new BestiaryCountToVariableStep { key = new StringValue("seen") });
        Assert.Equal(2, globals.GetFloat("seen"));
        Run(new BestiaryCountToVariableStep { key = new StringValue("seen"), floatOperator = FormulaOperator.Add });
        Assert.Equal(4, globals.GetFloat("seen"));
    }

    [Fact]
    public void TheNodesNameTheCombatantOrTheObjectsAndTheCheck()
    {
        Assert.Equal("Complete: Goblin", new AddToBestiaryStep { complete = true, entry = Entry(Goblin) }.GetNodeDetails());
        Assert.Equal("Goblin", new RemoveFromBestiaryStep { entry = Entry(Goblin) }.GetNodeDetails());
        Assert.Equal("Complete: " + Picked.GetInfoText(), new CheckBestiaryStep { isComplete = true, useObject = true, usedObject = Picked }.GetNodeDetails());
        // The second value is left out, and the text prints it as 0.
        Assert.Equal("RangeInclusive 1 ~ 0", new CheckBestiaryCountStep { check = VariableValueCheck.RangeInclusive, value = new EventFloat(1) }.GetNodeDetails());
        Assert.Equal("Global: Add seen", new BestiaryCountToVariableStep { key = new StringValue("seen"), floatOperator = FormulaOperator.Add }.GetNodeDetails());
    }
}
