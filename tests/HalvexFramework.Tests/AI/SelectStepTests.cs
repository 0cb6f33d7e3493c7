/*
 * Runs single AI steps against one decision call and checks what they leave in its selected data
 * or in the variable stores. The fixture's base supplies the party, and the constructor builds a
 * call in which Aria decides with the whole party as allies and no enemies. Most tests configure a
 * step with the shared key, pass it to the run helper and compare the stored object, its type or
 * its count. The call lives as long as the test, so entries from one step are still there for the
 * next.
 */
using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.AI.Steps;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Events.GameData;
using HalvexFramework.Utilities;
using BaseAttackScope = HalvexFramework.Formulas.Steps.BaseAttackScope;

namespace HalvexFramework.Tests.AI;

// The steps that fill, count and clear a decision's selected data and change variables, on Aria deciding among the
// sample's party (Aria, Bren, Cato), the selected data's key "out".
public sealed class SelectStepTests : GameDataStepProject
{
    private const int Potion = 0;
    private readonly BattleAICall call;

    public SelectStepTests()
    {
        call = new BattleAICall(Aria, [.. Party], []);
    }

    /// <summary>
    /// Executes the steps in order on the same call and returns what the key holds after the last
    /// one. Each step must return no action and move on to its next index, so steps that branch to
    /// a fail index are executed directly instead.
    /// </summary>
    private object? Run(params BaseAIStep[] steps)
    {
        foreach (BaseAIStep step in steps)
        {
            int current = 0;
            Assert.Null(step.Execute(ref current, call));
            Assert.Equal(step.next, current);
        }
        return call.SelectedData.Get("out");
    }

    /// <summary>
    /// Builds a new value on each read, so no two steps share an instance.
    /// </summary>
    private static StringValue Out => new("out");

    private int Count() => call.SelectedData.GetCount("out");

    /// <summary>
    /// Brackets tell a stored list from a lone combatant: "[Bren]" is a list of one, "Bren" the
    /// combatant itself. Anything else shows as its type name, which makes a wrong kind of entry
    /// readable in a failed assertion.
    /// </summary>
    private static string Names(object? stored) => stored switch
    {
        null => "none",
        Combatant one => one.GetName(),
        IEnumerable<Combatant> list => "[" + string.Join(",", list.Select(c => c.GetName())) + "]",
        _ => stored.GetType().Name,
    };

    // An ability none of the combatants knows.
    private static int Unknown(params Combatant[] combatants) =>
        Enumerable.Range(0, Halvex.Abilities!.data.Length).First(id => combatants.All(c => c.Abilities.Get(id) == null) && Halvex.Abilities.Get(id)?.level.Length > 0);

    [Fact]
    public void AnAbilityKnownByTwoAlliesIsStoredAsEachOnesOwnShortcutOrAsTheFirstKnowersAlone()
    {
        int id = Unknown(Aria);
        // Only Aria is sure not to know the ability, so Bren or Cato may have it already. The
        // single | evaluates both sides, and either a successful Learn or an existing shortcut
        // satisfies the check.
        Assert.True(Bren.Abilities.Learn(id, 1, false, false) | Bren.Abilities.Get(id) != null);
        Assert.True(Cato.Abilities.Learn(id, 1, false, false) | Cato.Abilities.Get(id) != null);
        var one = new SelectAbilityStep { selectedKey = Out, ability = new AbilitySelection { abilityID = id } };

        // Aria comes first but lacks the ability, so the step has to go on to Bren, and it stores
        // his own shortcut instead of a copy.
        Assert.Same(Bren.Abilities.Get(id), Run(one));
        one.allCombatants = true;
        Assert.Equal([Bren.Abilities.Get(id)!, Cato.Abilities.Get(id)!], Assert.IsType<List<AbilityShortcut>>(Run(one)));
    }

    [Fact]
    public void ACreatedAbilityOrItemListIsStoredWithoutReadingAnyone()
    {
        var ability = new SelectAbilityStep { selectedKey = Out, createAbility = true, targetType = BattleAITargetType.None, ability = new AbilitySelection { abilityID = 1 } };
        AbilityShortcut made = Assert.IsType<AbilityShortcut>(Run(ability));
        Assert.Equal(1, made.ID);
        // A created shortcut must be a new object even where a member already knows ability 1.
        Assert.All(Party, member => Assert.NotSame(member.Abilities.Get(1), made));

        // Each gain becomes one entry whatever its quantity, so a single potion and a pair make
        // two entries, not three.
        var items = new SelectItemStep { selectedKey = Out, createItem = true, targetType = BattleAITargetType.None, item = [new ItemGain { id = Potion }, new ItemGain { id = Potion, quantity = 2 }] };
        Assert.Equal(2, Assert.IsType<List<IShortcut>>(Run(items)).Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AttacksAreTheCombatantsOwnSingleOrAsAList(bool all, bool counter)
    {
        BaseAISelectStep step = counter
            ? new SelectCounterAttackStep { selectedKey = Out, allCombatants = all }
            : new SelectBaseAttackStep { selectedKey = Out, allCombatants = all };

        object? stored = Run(step);

        AbilityShortcut first = counter ? Aria.Abilities.GetCounterAttack() : Aria.Abilities.GetCurrentBaseAttack()!;
        // Aria leads the party, so her attack is the lone result and also the head of the list.
        Assert.Same(first, all ? ((List<AbilityShortcut>)stored!)[0] : stored);
        Assert.Equal(all ? 3 : 1, Count());
    }

    [Fact]
    public void AllBaseAttacksOfTheFirstCombatantAreStoredEvenWhenEmptyAndAnIndexPicksOne()
    {
        var all = new SelectBaseAttackStep { selectedKey = Out, attackScope = BaseAttackScope.All };
        Assert.NotEmpty(Assert.IsType<List<AbilityShortcut>>(Run(all)));

        var atIndex = new SelectBaseAttackStep { selectedKey = Out, attackScope = BaseAttackScope.Index, attackIndex = new AIFloat(-1) };
        // The list from the run before would otherwise remain under the key, because a step that
        // finds nothing leaves the entry as it is. With it cleared, null shows that index -1
        // selected no attack.
        call.SelectedData.Clear();
        Assert.Null(Run(atIndex));
        Assert.Equal(0, Count());
    }

    [Theory]
    [InlineData(false, MenuCombatantScope.Current, false, "Aria")]
    [InlineData(true, MenuCombatantScope.Current, false, "[Aria,Bren,Cato]")]
    [InlineData(true, MenuCombatantScope.Current, true, "[Aria,Bren,Cato]")]
    [InlineData(true, MenuCombatantScope.Battle, false, "[Aria,Bren]")]
    [InlineData(true, MenuCombatantScope.Group, true, "Bren")]
    public void CombatantsAreStoredAloneOrAsAListByScopeAndARandomPickTakesOneMember(bool all, MenuCombatantScope scope, bool random, string stored)
    {
        Halvex.Game.ActiveGroup.LeaveBattle(Cato, false);
        // Returns 1 whatever the bounds, so a random pick takes the second candidate, which is
        // Bren in the group's order. The current scope still returns all three with the random
        // flag set.
        EngineFunctionRegistry.Register("SelectPick", "Int", (Func<int, int, int>)((_, _) => 1));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper { useCustomRandomNumber = true, randomNumberClassName = "SelectPick", randomNumberIntFunctionName = "Int" };
        // Aria decides for the other two; in the battle scope Cato is left out of the members.
        call.allies.Remove(Cato);
        // The current scope is expected to cover all three, so Cato goes back among the call's
        // allies for those rows. In the battle row he stays out, as he has left the battle.
        if (scope == MenuCombatantScope.Current)
        {
            call.allies.Add(Cato);
        }

        Assert.Equal(stored, Names(Run(new SelectCombatantStep { selectedKey = Out, allCombatants = all, combatantScope = scope, useRandom = random })));
        // Counts by commas: "[Aria,Bren]" has one, so two entries are expected, and a lone name
        // gives one.
        Assert.Equal(stored.Count(c => c == ',') + 1, Count());
    }

    [Fact]
    public void NoCombatantWithContentLeavesTheEntryAndAllCombatantsStoreAnEmptyList()
    {
        // A plain string no step here would store, so finding it again proves the entry was not
        // touched.
        call.SelectedData.Change("out", "kept", ListChangeType.Set);
        var unknown = new SelectAbilityStep { selectedKey = Out, ability = new AbilitySelection { abilityID = Unknown(Party) } };
        Assert.All(Party, member => Assert.Null(member.Abilities.Get(unknown.ability.abilityID)));

        Assert.Equal("kept", Run(unknown));
        unknown.allCombatants = true;
        // Asking all combatants replaces the old entry even when nobody has the ability, and the
        // result is an empty list, not null.
        Assert.Empty(Assert.IsType<List<AbilityShortcut>>(Run(unknown)));
    }

    [Fact]
    public void ItemsAreReadFromTheInventoryAndTheFilterRemovesMoney()
    {
        Halvex.Game.ActiveGroup.Inventory.AddMoney(0, 50, false, false);
        Halvex.Game.ActiveGroup.Inventory.Add(new ItemGain { id = Potion, quantity = 2 }.CreateShortcut(), false, false, false);
        var all = new SelectItemStep { selectedKey = Out, allItems = true, addMoney = true, allCombatants = true, combatantScope = MenuCombatantScope.Group };

        List<IShortcut> stored = Assert.IsType<List<IShortcut>>(Run(all));
        Assert.Contains(stored, s => s is MoneyShortcut);
        // Reading several members must not repeat an entry of the group's inventory.
        Assert.Equal(stored.Count, stored.Distinct().Count());

        // Reuses the step object with the filter switched on. Its result has to replace the
        // earlier list, as money would still be in it otherwise.
        all.useFilter = true;
        all.condition = new VariableCondition { gameVariable = [new CheckGameVariable { key = new StringValue("rare"), type = GameVariableType.Bool }] };
        Assert.DoesNotContain(Assert.IsType<List<IShortcut>>(Run(all)), s => s is MoneyShortcut);
    }

    [Fact]
    public void CountsAndClearsWorkOnOneKeyOrAllAndAMissingKeyCountsNothing()
    {
        // Succeeds to 5 for a count from 1 to 3 and fails to 6 outside it. The missing key counts
        // 0 and fails; the three combatants stored later sit on the upper bound and pass.
        var count = new SelectedDataCountStep { selectedKey = Out, check = VariableValueCheck.RangeInclusive, checkValue = new AIFloat(1), checkValue2 = new AIFloat(3), next = 5, nextFail = 6 };
        int current = 0;
        count.Execute(ref current, call);
        Assert.Equal(6, current);

        Run(new SelectCombatantStep { selectedKey = Out, allCombatants = true });
        // A single combatant under a second key, to show which clears reach beyond their own key.
        call.SelectedData.Change("other", Aria, ListChangeType.Set);
        count.Execute(ref current, call);
        Assert.Equal(5, current);

        Run(new ClearSelectedDataStep { selectedKey = new StringValue("never") });
        Assert.Equal(3, Count());
        Run(new ClearSelectedDataStep { selectedKey = Out });
        Assert.Equal((0, 1), (Count(), call.SelectedData.GetCount("other")));
        Run(new ClearSelectedDataStep { all = true });
        Assert.Equal(0, call.SelectedData.GetCount("other"));
    }

    /// <summary>
    /// Adds 1 to the float "hits", which a store without that variable ends up holding as exactly
    /// 1. A change applied twice to one store would give 2 and drop it from the checks for 1.
    /// </summary>
    private static VariableSetter AddOne() => new()
    {
        gameVariable = [new ChangeGameVariable { key = new StringValue("hits"), type = GameVariableType.Float, floatOperator = FormulaOperator.Add, floatValue = new FloatValue(1) }],
    };

    [Theory]
    [InlineData(VariableOrigin.Local, "local")]
    [InlineData(VariableOrigin.Global, "global")]
    [InlineData(VariableOrigin.Object, "Aria,Bren,Cato")]
    [InlineData(VariableOrigin.Selected, "Bren,Cato")]
    public void VariableChangesGoToTheStoresOfTheirOrigin(VariableOrigin origin, string changed)
    {
        // The list is present for every origin, though just the selected one should read it. The
        // object origin reaches Aria as well, which tells the two apart.
        call.SelectedData.Change("out", new List<Combatant> { Bren, Cato }, ListChangeType.Set);

        Run(new ChangeGameVariablesStep { origin = origin, selectedKey = Out, change = AddOne() });

        var seen = new List<string>();
        if (call.Variables.GetFloat("hits") == 1)
        {
            seen.Add("local");
        }
        if (Halvex.Game.Variables.GetFloat("hits") == 1)
        {
            seen.Add("global");
        }
        // Party order follows the local and global entries, so the joined text has one fixed form
        // for each origin.
        seen.AddRange(Party.Where(c => c.Variables.GetFloat("hits") == 1).Select(c => c.GetName()));
        Assert.Equal(changed, string.Join(",", seen));
    }
}
