/*
 * Checks how group, member and single-combatant requirements decide between pass and fail, and
 * which changes they watch. The constructor starts the project before every test, because xUnit
 * makes a new instance for each one. Most tests then put combatants from Made into the active
 * group, build a requirement with one or two parts switched on, and ask either Check or one of the
 * narrower checks. The setup acts on the static Halvex state, so the order of steps inside a test
 * decides which part is responsible for each result.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Status;

public sealed class RequirementTests : HeadlessFixture
{
    public RequirementTests()
    {
        Start();
    }

    /// <summary>
    /// Looked up at each use instead of being stored, so it is whichever group is active at that
    /// moment.
    /// </summary>
    private static Group Player => Halvex.Game.ActiveGroup;

    [Fact]
    public void TheDefaultEntryPassesInAnyStateAndABadIndexFindsIt()
    {
        // The control block and the battle are set before the check, so entry 0 has to pass in
        // spite of both. Get(4) falls back to entry 0 itself, while GetName(4) reports the bad
        // index. The entry is added last, because adding one lengthens the list that index 4 must
        // lie outside of.
        RequirementsSettings requirements = Halvex.Requirements!;
        Halvex.Control.SetBlockControl(1, false);
        Halvex.Control.SetInBattle(1);

        Assert.True(requirements.Get(0)!.Check());
        Assert.Same(requirements.Get(0), requirements.Get(4));
        Assert.Equal("No Requirement", requirements.GetName(0));
        Assert.Equal("Requirement(4) not found", requirements.GetName(4));
        Assert.Equal("New Requirement", requirements.Get(requirements.Add())!.name);
    }

    [Fact]
    public void TheGameStateAndTheGlobalVariablesComeFirst()
    {
        var requirement = new Requirement { gameState = new GameState { inPause = Consider.Yes } };
        Assert.False(requirement.Check());
        Halvex.Game.PauseGame(true, false, false);
        Assert.True(requirement.Check());

        // The game stays paused from here on, so this second failure comes from the unset variable
        // and not from the game state.
        requirement.variables = new VariableCondition { gameVariable = [Flag("open")] };
        Assert.False(requirement.Check());
        Halvex.Game.Variables.Set("open", true);
        Assert.True(requirement.Check());
    }

    /// <summary>
    /// With three members of whom two are in battle, a group size of 3 passes, a battle size of 2
    /// passes and a battle size of 3 fails. Only one of the two use flags is on in each row, though
    /// both minimums are set.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false, 3, true)]
    [InlineData(3, 2, false, 3, false)]
    [InlineData(3, 2, true, 2, false)] // the battle members only
    [InlineData(3, 2, true, 3, true)]
    public void TheActivePlayerGroupNeedsItsSizes(int members, int battleMembers, bool battleSize, int minimum, bool fails)
    {
        for (int i = 0; i < members; i++)
        {
            Made(0, Player);
        }
        // Takes members out of the battle from the end until the wanted number is left. They stay
        // in the group itself, which is why the row with three members and a group minimum of 3
        // still passes.
        while (Player.BattleSize > battleMembers)
        {
            Player.GetBattle().RemoveAt(Player.BattleSize - 1);
        }
        var requirement = new Requirement { useGroupSize = !battleSize, minGroupSize = minimum, useBattleSize = battleSize, minBattleSize = minimum };

        Assert.Equal(!fails, requirement.CheckGroup());
        Assert.Equal(!fails, requirement.Check());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void EveryBattleMemberOrEveryMemberMustPassTheStatusRequirements(bool onlyBattle, bool passes)
    {
        // The first two members reach level 2, and the third stays at level 1 and is taken out of
        // the battle. Asking for a level above 1 then passes for the battle members (2, 2) and
        // fails for all members (2, 2, 1).
        Made(0, Player).Status.ForceLevelUp();
        Made(0, Player).Status.ForceLevelUp();
        Made(0, Player);
        Player.GetBattle().RemoveAt(2);
        var requirement = new Requirement { onlyBattle = onlyBattle, req = [StatusRequirementTests.Level(ValueCheck.IsGreater, 1)] };

        Assert.Equal(passes, requirement.CheckGroup());
        Assert.True(new Requirement { onlyBattle = false }.CheckGroup());
    }

    [Fact]
    public void NamedMembersMustBeInTheActivePlayerGroupAndPassTheirRequirements()
    {
        Made(1, Player);
        Made(0, Player).Status.ForceLevelUp();
        // Definition 0 must be in the group at level 2. Definition 1 has no status requirements,
        // so being there is enough, and definition 2 never joined.
        var levelTwo = new CombatantRequirement { id = 0, req = [StatusRequirementTests.Level(ValueCheck.IsEqual, 2)] };
        var missing = new CombatantRequirement { id = 2 };
        var requirement = new Requirement { combatant = [levelTwo, new CombatantRequirement { id = 1 }] };

        Assert.True(levelTwo.Check());
        Assert.False(missing.Check());
        Assert.True(requirement.CheckCombatants());
        // One missing member fails the whole requirement, although levelTwo still passes.
        requirement.combatant = [levelTwo, missing];
        Assert.False(requirement.Check());
    }

    [Theory]
    [InlineData("hasItems")]
    [InlineData("hasEquipment")]
    [InlineData("checkEquipped")]
    [InlineData("knowsRecipes")]
    [InlineData("knowsLogs")]
    [InlineData("hasQuests")]
    [InlineData("hasNotEndedQuests")]
    [InlineData("hasEndedQuests")]
    [InlineData("hasBestiaryEntries")]
    [InlineData("item")]
    public void WhatTheGroupMustOwnOrKnowFailsWhileItOwnsAndKnowsNothing(string part)
    {
        // A new requirement passes first, so a later failure can only come from the one part that
        // is switched on.
        var requirement = new Requirement();
        Assert.True(requirement.CheckGeneral());
        if (part == "item")
        {
            requirement.item = [new ItemGain()];
        }
        else
        {
            // The part strings are field names of Requirement, found by reflection. Renaming such
            // a field makes GetField return null, and the test then throws instead of reporting a
            // failed check.
            typeof(Requirement).GetField(part)!.SetValue(requirement, true);
        }

        // Worn equipment only counts together with owned equipment.
        Assert.Equal(part == "checkEquipped", requirement.CheckGeneral());
    }

    [Fact]
    public void ASimpleRequirementNeedsACombatantItsStatusRequirementsAndItsVariables()
    {
        Combatant hero = Made(0);
        var requirement = new SimpleCombatantRequirement { useObjectVariable = true };

        // Without a combatant the answer is false and no variable handler is returned, instead of
        // an exception.
        Assert.False(requirement.Check(null));
        Assert.Null(requirement.GetUsedVariableHandler(null));
        Assert.True(requirement.Check(hero));
        Assert.Same(hero.Variables, requirement.GetUsedVariableHandler(hero));

        requirement.condition = new VariableCondition { gameVariable = [Flag("brave")] };
        Assert.False(requirement.Check(hero));
        hero.Variables.Set("brave", true);
        Assert.True(requirement.Check(hero));
        // The same condition now reads the game's variables. The hero's own "brave" is still true
        // but no longer counts, so the check fails until the game's variable is set as well.
        requirement.useObjectVariable = false;
        Assert.Same(Halvex.Game.Variables, requirement.GetUsedVariableHandler(hero));
        Assert.False(requirement.Check(hero));
        Halvex.Game.Variables.Set("brave", true);
        Assert.True(requirement.Check(hero));

        requirement.req = [StatusRequirementTests.Level(ValueCheck.IsGreater, 1)];
        Assert.False(requirement.Check(hero));
        // CheckVariables leaves the status requirements out, so it passes for a hero whose level
        // has just failed the full check.
        Assert.True(requirement.CheckVariables(hero));
    }

    [Fact]
    public void FilteringKeepsThePassingCombatantsInTheirOrder()
    {
        Combatant a = Made(0);
        Combatant b = Made(1);
        Combatant c = Made(0);
        b.Status.DeathState = CombatantDeathState.Dead;
        var list = new List<Combatant> { a, b, c };
        var alive = new SimpleCombatantRequirement { req = [new StatusRequirement { status = new BaseStatusRequirement { statusNeeded = StatusNeeded.Death, isDead = false } }] };

        alive.FilterList(list);
        // A null list is accepted and does nothing; the call passes by not throwing.
        alive.FilterList(null);

        Assert.Equal([a, c], list);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RegisteringWatchesTheStatusAndTheVariablesUsedOnlyWhenTheConditionHasChecks(bool objectVariables)
    {
        var hero = new ScriptedCombatant(0);
        var listener = new RecordingListener();
        int variableChanges = 0;
        Notify variables = () => variableChanges++;
        var requirement = new SimpleCombatantRequirement
        {
            useObjectVariable = objectVariables,
            req = [new StatusRequirement { status = new BaseStatusRequirement { statusNeeded = StatusNeeded.InBattle } }],
        };
        VariableHandler used = objectVariables ? hero.Variables : Halvex.Game.Variables;

        // There is no variable condition yet, so setting a variable must not reach the callback
        // and the count stays at 0. This registration is undone before the condition changes,
        // since the condition decides what gets registered.
        requirement.RegisterChanges(hero, listener, variables);
        used.Set("x", 1f);
        Assert.Equal(0, variableChanges);
        requirement.UnregisterChanges(hero, listener, variables);

        requirement.condition = new VariableCondition { gameVariable = [Flag("open")] };
        requirement.RegisterChanges(hero, listener, variables);
        used.Set("x", 2f);
        // Raises the event directly on the scripted combatant, so no real battle is needed.
        hero.Battle.FireBattleStateChanged();
        requirement.UnregisterChanges(hero, listener, variables);
        used.Set("x", 3f);
        hero.Battle.FireBattleStateChanged();

        // Of the three variable changes only the second came while a condition was registered, and
        // of the two battle events only the first, so each is counted once.
        Assert.Equal(1, variableChanges);
        Assert.Equal(["CombatantBattleStateChanged"], listener.Calls);
    }

    /// <summary>
    /// A check that fails while the key is unset and passes once the variable has been set to true.
    /// </summary>
    private static CheckGameVariable Flag(string key) => new() { key = new StringValue(key), type = GameVariableType.Bool, isValid = true };
}
