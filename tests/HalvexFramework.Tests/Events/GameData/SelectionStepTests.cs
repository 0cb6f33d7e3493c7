/*
 * Checks the event steps that search for combatants, abilities, attacks, equipment, inventory
 * content or game objects and store what they find in the event's selected data. A test marks the
 * candidates that should pass, runs one or more selection steps on the objects given to Run, and
 * reads the result by key. Two rules return throughout: without an "all" flag the first match is
 * stored alone, and a search that finds nothing leaves the key as it was. Several steps in one Run
 * share the same data, so a later step that finds nothing can be checked against what an earlier
 * one stored.
 */
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.Abilities;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using BaseAttackScope = HalvexFramework.Formulas.Steps.BaseAttackScope;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Selection steps writing the key "out"; the combatants that pass the requirement carry the variable "ok" = 1.
public sealed class SelectionStepTests : GameDataStepProject
{
    private static readonly StringValue Out = new("out");

    /// <summary>
    /// Reads the variable from whatever is being tested, so the same condition serves combatants,
    /// equipment, items and game objects.
    /// </summary>
    private static VariableCondition OkIsOne() => new()
    {
        gameVariable = [new CheckGameVariable { key = new StringValue("ok"), type = GameVariableType.Float, floatValue = new FloatValue(1) }],
    };

    /// <summary>
    /// Points the condition at the combatant's own variables, which is where Pass writes.
    /// </summary>
    private static SimpleCombatantRequirement Ok() => new() { useObjectVariable = true, condition = OkIsOne() };

    /// <summary>
    /// Has to be called before Run, since the steps test the variables while the event runs.
    /// </summary>
    private static void Pass(params Combatant[] combatants)
    {
        foreach (Combatant combatant in combatants)
        {
            combatant.Variables.Set("ok", 1f);
        }
    }

    /// <summary>
    /// The requirement stays null unless it is asked for. Defaults give the simplest search: the
    /// first of the chosen combatants, unfiltered.
    /// </summary>
    private static SelectCombatantStep Select(bool all = false, MenuCombatantScope scope = MenuCombatantScope.Current, bool requirements = false) => new()
    {
        selectedKey = Out,
        usedObject = Chosen(),
        allCombatants = all,
        combatantScope = scope,
        useRequirements = requirements,
        requirement = requirements ? Ok() : null,
    };

    /// <summary>
    /// Returns the raw content: null, a single object or a list. Tests that expect one shape check
    /// or cast it themselves.
    /// </summary>
    private object? Stored(GameEvent run) => run.SelectedData.Get("out");

    [Fact]
    public void WithoutAllTheFirstCombatantThatPassesIsStoredAlone()
    {
        // Aria comes first in the list but does not pass, and Cato passes too, so only a search
        // that filters first and then stops at the first match gives Bren.
        Pass(Bren, Cato);

        GameEvent run = Run(new List<Combatant> { Aria, Bren, Cato }, Select(requirements: true));

        Assert.Same(Bren, Stored(run));
        Assert.Equal(1, run.SelectedData.GetCount("out"));
    }

    /// <summary>
    /// In the filtered rows Aria and Cato pass. The group scope therefore gives both, while the
    /// battle scope gives Aria alone because Cato has left the battle.
    /// </summary>
    public static TheoryData<MenuCombatantScope, bool, string[]> Scopes => new()
    {
        { MenuCombatantScope.Current, false, ["Aria", "Bren"] },
        { MenuCombatantScope.Group, false, ["Aria", "Bren", "Cato"] },
        { MenuCombatantScope.Battle, false, ["Aria", "Bren"] },
        { MenuCombatantScope.Group, true, ["Aria", "Cato"] },
        { MenuCombatantScope.Battle, true, ["Aria"] },
    };

    // Cato stands outside the battle group; the requirement filters the members of the scope.
    [Theory]
    [MemberData(nameof(Scopes))]
    public void WithAllTheScopeGivesEachMemberOnceAndTheRequirementFiltersThem(MenuCombatantScope scope, bool requirements, string[] names)
    {
        Halvex.Game.ActiveGroup.LeaveBattle(Cato, false);
        Pass(Aria, Cato);

        // Aria and Bren are both chosen and belong to the same group, so gathering the scope for
        // each of them would list its members twice if repeats were not dropped.
        GameEvent run = Run(new List<Combatant> { Aria, Bren }, Select(true, scope, requirements));

        object? stored = Stored(run);
        // A single match may be stored bare, so it is wrapped before the names are compared.
        Assert.Equal(names, stored is Combatant one ? [one.GetName()] : ((List<Combatant>)stored!).Select(c => c.GetName()).ToArray());
    }

    [Fact]
    public void NothingFoundLeavesTheKeyAndARandomPickTakesTheDrawnMember()
    {
        // The first step stores Aria. The second has no objects to search and the third draws from
        // a group in which nobody passes, so both must leave her in place.
        GameEvent run = Run(Aria, Select(), new SelectCombatantStep { selectedKey = Out, usedObject = Chosen("nobody") },
            new SelectCombatantStep { selectedKey = Out, usedObject = Chosen(), allCombatants = true, combatantScope = MenuCombatantScope.Group, useRandom = true, useRequirements = true, requirement = Ok() });
        Assert.Same(Aria, Stored(run));

        var bounds = new List<(int, int)>();
        // Replaces the random draw with a function that notes its bounds and returns 2, which
        // makes the pick predictable.
        EngineFunctionRegistry.Register("Pick", "Int", (Func<int, int, int>)((min, max) => { bounds.Add((min, max)); return 2; }));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper { useCustomRandomNumber = true, randomNumberClassName = "Pick", randomNumberIntFunctionName = "Int" };
        run = Run(Aria, new SelectCombatantStep { selectedKey = Out, usedObject = Chosen(), allCombatants = true, combatantScope = MenuCombatantScope.Group, useRandom = true });

        // Index 2 in the group of Aria, Bren and Cato is Cato. The single pair (0, 3) shows one
        // draw was made, with the member count as its upper bound.
        Assert.Same(Cato, Stored(run));
        Assert.Equal([(0, 3)], bounds);
    }

    /// <summary>
    /// The count is what the key holds afterwards. Set replaces even a list of two, giving 1.
    /// Adding Aria to that list gives 2 and not 3, and removing her where only Bren is held changes
    /// nothing.
    /// </summary>
    public static TheoryData<ListChangeType, string, int> Changes => new()
    {
        { ListChangeType.Set, "one", 1 },
        { ListChangeType.Set, "list", 1 },
        { ListChangeType.Add, "one", 2 },
        { ListChangeType.Add, "list", 2 },
        { ListChangeType.Add, "nothing", 1 },
        { ListChangeType.Remove, "one", 1 },
        { ListChangeType.Remove, "nothing", 0 },
        { ListChangeType.Clear, "one", 0 },
        { ListChangeType.Clear, "list", 0 },
        { ListChangeType.Clear, "nothing", 0 },
    };

    // Aria goes into a key holding Bren, a list of Bren and Cato, or nothing; a list added is one more entry.
    [Theory]
    [MemberData(nameof(Changes))]
    public void EachChangeTypeWorksOnAKeyHoldingOneObjectAListOrNothing(ListChangeType change, string held, int count)
    {
        object? before = held switch { "one" => Bren, "list" => new List<Combatant> { Bren, Cato }, _ => null };
        // Clearing searches nobody.
        EventObjectSetting chosen = Chosen(change == ListChangeType.Clear ? "nobody" : "who");
        // Built by hand because "out" must already have content before the event starts.
        var gameEvent = new GameEvent { startIndex = 0, step = [new SelectCombatantStep { selectedKey = Out, changeType = change, usedObject = chosen }] };
        gameEvent.SelectedData.Change("who", Aria, ListChangeType.Set);
        // For "nothing" the key is never written, so the step meets a key that does not exist yet.
        if (before != null)
        {
            gameEvent.SelectedData.Change("out", before, ListChangeType.Set);
        }

        gameEvent.StartEvent(null, null);

        Assert.Equal(count, gameEvent.SelectedData.GetCount("out"));
    }

    [Fact]
    public void AbilitiesAreCreatedFoundOnceOrLeftAsTheyWere()
    {
        AbilityShortcut slash = Aria.Abilities.GetAbilities()[0];
        var known = new AbilitySelection { abilityID = slash.ID, level = 1 };

        // Bren stands first, yet the ability stored under "out" must be Aria's own instance, so
        // the search has to go on past him. The created ability is one object even though two
        // combatants are chosen, and ID 99 is not found, which leaves "none" unset.
        GameEvent run = Run(new List<Combatant> { Bren, Aria },
            new SelectAbilityStep { selectedKey = new StringValue("made"), createAbility = true, allCombatants = true, usedObject = Chosen(), ability = new AbilitySelection { abilityID = 2 } },
            new SelectAbilityStep { selectedKey = Out, usedObject = Chosen(), ability = known },
            new SelectAbilityStep { selectedKey = new StringValue("none"), usedObject = Chosen(), ability = new AbilitySelection { abilityID = 99 } },
            new SelectAbilityStep { selectedKey = new StringValue("all"), usedObject = Chosen(), allCombatants = true, combatantScope = MenuCombatantScope.Group, allAbilities = true });

        AbilityShortcut made = Assert.IsType<AbilityShortcut>(run.SelectedData.Get("made"));
        Assert.Equal((2, 1), (made.ID, made.Level));
        Assert.Same(Aria.Abilities.Get(slash.ID), Stored(run));
        Assert.Null(run.SelectedData.Get("none"));
        List<AbilityShortcut> all = Assert.IsType<List<AbilityShortcut>>(run.SelectedData.Get("all"));
        // The chosen combatants share a group, so this catches abilities gathered once for each of
        // them.
        Assert.Equal(all.Distinct().Count(), all.Count);
        Assert.Contains(Aria.Abilities.Get(slash.ID), all);
    }

    [Fact]
    public void BaseAttacksWrapPastTheEndAndANegativeIndexStoresNothing()
    {
        // Filled by the call below and used as the expected order. Aria needs at least one base
        // attack, or reading the first would throw.
        var attacks = new List<AbilityShortcut>();
        Aria.Abilities.GetBaseAttacks(attacks);

        // An index equal to the number of attacks is one past the end and wraps to the first: with
        // two attacks, index 2 gives attack 0. Index -1 does not wrap and leaves its key unset.
        GameEvent run = Run(Aria,
            new SelectBaseAttackStep { selectedKey = Out, usedObject = Chosen(), attackScope = BaseAttackScope.Index, attackIndex = new EventInteger(attacks.Count) },
            new SelectBaseAttackStep { selectedKey = new StringValue("negative"), usedObject = Chosen(), attackScope = BaseAttackScope.Index, attackIndex = new EventInteger(-1) },
            new SelectBaseAttackStep { selectedKey = new StringValue("all"), usedObject = Chosen(), attackScope = BaseAttackScope.All },
            new SelectCounterAttackStep { selectedKey = new StringValue("counter"), usedObject = Chosen() });

        Assert.Same(attacks[0], Stored(run));
        Assert.Null(run.SelectedData.Get("negative"));
        Assert.Equal(attacks, (List<AbilityShortcut>)run.SelectedData.Get("all")!);
        Assert.Same(Aria.Abilities.GetCounterAttack(), run.SelectedData.Get("counter"));
    }

    [Fact]
    public void WornEquipmentIsStoredByPartAndAPartOutsideThePartsIsEmpty()
    {
        EquipShortcut sword = Aria.Equipment[0].Equipment!;
        // Set on the sword itself and not on Aria, because the equipment filter reads the
        // variables of each piece.
        sword.Variables.Set("ok", 1f);

        // The first three steps share a key: part 0 stores the sword, and parts 99 and -1 find
        // nothing and must not replace it. The filter with a condition keeps only the sword, while
        // a condition without checks lets each piece through.
        GameEvent run = Run(Aria,
            new SelectEquipmentStep { selectedKey = Out, usedObject = Chosen(), equipmentPartID = 0 },
            new SelectEquipmentStep { selectedKey = Out, usedObject = Chosen(), equipmentPartID = 99 },
            new SelectEquipmentStep { selectedKey = Out, usedObject = Chosen(), equipmentPartID = -1 },
            new SelectEquipmentStep { selectedKey = new StringValue("all"), usedObject = Chosen(), allEquipment = true },
            new SelectEquipmentStep { selectedKey = new StringValue("filtered"), usedObject = Chosen(), allEquipment = true, useFilter = true, condition = OkIsOne() },
            new SelectEquipmentStep { selectedKey = new StringValue("unfiltered"), usedObject = Chosen(), allEquipment = true, useFilter = true, condition = new VariableCondition() },
            new SelectEquipmentStep { selectedKey = new StringValue("typed"), usedObject = Chosen(), allEquipment = true, limitItemType = true, itemTypeID = sword.TypeID });

        Assert.Same(sword, Stored(run));
        List<EquipShortcut> all = Assert.IsType<List<EquipShortcut>>(run.SelectedData.Get("all"));
        // Guards the filter check: if the sword were all she wore, filtered and unfiltered results
        // would look alike.
        Assert.True(all.Count >= 2, "Aria wears a sword and a vest");
        Assert.Equal([sword], (List<EquipShortcut>)run.SelectedData.Get("filtered")!);
        Assert.Equal(all, (List<EquipShortcut>)run.SelectedData.Get("unfiltered")!);
        // Asks only that the sword is included, since another worn piece could share its type.
        Assert.Contains(sword, (List<EquipShortcut>)run.SelectedData.Get("typed")!);
        // Neither a part outside the range nor a condition without checks is reported as a setup
        // mistake.
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void ContentIsTakenFromEachInventoryOnceAndMoneyUpToWhatIsHeld()
    {
        Inventory shared = Halvex.Game.ActiveGroup.Inventory;
        // The amount lies below the 500 asked for next, so the step has to cap it at what is held.
        shared.SetMoney(0, 120, false, false);
        EventItemGain gold = new() { type = ItemDropType.Currency, id = 0, quantityValue = new EventInteger(500) };

        // Both chosen combatants and the group scope lead to the same shared inventory, so
        // visiting it once per combatant would list the money more than once.
        GameEvent run = Run(new List<Combatant> { Aria, Bren },
            new SelectItemStep { selectedKey = Out, usedObject = Chosen(), allCombatants = true, combatantScope = MenuCombatantScope.Group, item = [gold] },
            new SelectItemStep { selectedKey = new StringValue("kept"), usedObject = Chosen(), allItems = true, addMoney = true, useFilter = true, condition = OkIsOne() });

        // The item step stores a list even for one result. Holding a single entry proves the
        // shared inventory was read once.
        MoneyShortcut money = Assert.IsType<MoneyShortcut>(Assert.Single((List<IShortcut>)Stored(run)!));
        Assert.Equal(120, money.Quantity);
        // Money, Aria's Potion recipe and the party's Fighter have no variables and stay; items without any are filtered out.
        Assert.All((List<IShortcut>)run.SelectedData.Get("kept")!, kept => Assert.True(kept is MoneyShortcut or CraftingRecipeShortcut or AIBehaviourShortcut, kept.GetName()));
    }

    [Fact]
    public void WithoutAllTheFirstObjectThatPassesIsStoredAndNoneLeavesTheKey()
    {
        GameObject[] objects = [new("First"), new("Second"), new("Third")];
        // Only the second and third objects get variables. The first has no such component and
        // must count as not passing instead of failing the step.
        foreach (GameObject obj in objects[1..])
        {
            obj.AddComponent<ObjectVariablesComponent>()!.GetHandler().Set("ok", 1f);
        }

        // The first step stores "Second", the second finds no objects and leaves it there, and the
        // third collects both passing objects in their given order.
        GameEvent run = Run(new List<GameObject>(objects),
            new SelectGameObjectStep { selectedKey = Out, usedObject = Chosen(), useFilter = true, condition = OkIsOne() },
            new SelectGameObjectStep { selectedKey = Out, usedObject = Chosen("nobody") },
            new SelectGameObjectStep { selectedKey = new StringValue("all"), all = true, usedObject = Chosen(), useFilter = true, condition = OkIsOne() });

        Assert.Same(objects[1], Stored(run));
        Assert.Equal(objects[1..], (List<GameObject>)run.SelectedData.Get("all")!);
    }

    [Fact]
    public void AFilterTheDataLacksFiltersNothingWithOneWarning()
    {
        // The requirement is switched on but never supplied. Both combatants are still stored, as
        // if there were no filter.
        GameEvent run = Run(new List<Combatant> { Aria, Bren },
            new SelectCombatantStep { selectedKey = Out, usedObject = Chosen(), allCombatants = true, useRequirements = true },
            new SelectCombatantStep { selectedKey = Out, usedObject = Chosen(), allCombatants = true, useRequirements = true });

        Assert.Equal(2, run.SelectedData.GetCount("out"));
        // Two steps give two warnings. With two combatants each, a warning per combatant would
        // have made four.
        Assert.Equal(2, Logged.Warnings.Count(w => w.Contains("\"requirement\" is missing", StringComparison.Ordinal)));
    }
}
