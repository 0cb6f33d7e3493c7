/*
 * Checks how SelectedDataHelper reads combatants, shortcuts, variables and game objects out of
 * whatever a selected-data key may hold: single values, typed lists, the store's own lists,
 * actions and engine objects. The plural readers flatten nested lists and skip empty entries,
 * while the singular ones follow stricter rules that differ by kind. Two small actions at the end
 * of the class supply content either directly or through another action. The last test covers
 * VariableHandler.GetHandler, which finds existing variables without creating them.
 */
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Game;

public sealed class SelectedDataReaderTests : HeadlessFixture
{
    [Fact]
    public void ATypedListAddedToStaysOneElementButReadsAsAllItsCombatants()
    {
        var store = new SelectedDataHandler();
        var three = new List<Combatant?> { TestCombatants.Make(), TestCombatants.Make(), null, TestCombatants.Make() };
        store.Change("k", three, ListChangeType.Set);
        Combatant fourth = TestCombatants.Make();
        store.Change("k", fourth, ListChangeType.Add);
        // The store counts two elements, the typed list and the added combatant. The readers below
        // open the inner list and drop its null, which makes 3 + 1 = 4 combatants.
        Assert.Equal(2, store.GetCount("k"));
        List<Combatant> all = SelectedDataHelper.GetCombatants(store.Get("k"));
        Assert.Equal([three[0]!, three[1]!, three[3]!, fourth], all);
        Assert.Same(three[0], SelectedDataHelper.GetFirstCombatant(store.Get("k")));
        Assert.Equal(4, SelectedDataHelper.GetVariableHandlers(store.Get("k")).Count);
    }

    [Fact]
    public void OnlyTheFirstElementDecidesASingleCombatantWhileTheFirstStoreIsSearchedFor()
    {
        var item = new ItemShortcut();
        Combatant combatant = TestCombatants.Make();
        var store = new SelectedDataHandler();
        // Adding null to a missing key starts an own list whose first element is null; the item
        // and the combatant follow it.
        store.Change("k", null, ListChangeType.Add);
        store.Change("k", item, ListChangeType.Add);
        store.Change("k", combatant, ListChangeType.Add);
        object? value = store.Get("k");
        // The null in first place ends the search for a single combatant, although the list reader
        // on the next line finds the one in third place.
        Assert.Null(SelectedDataHelper.GetFirstCombatant(value));
        Assert.Equal([combatant], SelectedDataHelper.GetCombatants(value));

        // This has to come before the next assertion, because reading Variables on the item
        // creates them and turns HasVariables true.
        Assert.False(item.HasVariables);
        Assert.Same(item.Variables, SelectedDataHelper.GetFirstVariableHandler(value));
        Assert.True(item.HasVariables);
        Assert.Equal([item.Variables, combatant.Variables], SelectedDataHelper.GetVariableHandlers(value));
        Assert.Same(item, SelectedDataHelper.GetFirstShortcut(value));
    }

    [Fact]
    public void ActionsYieldTheirContentOnceAWrappingActionThatOfTheActionItWraps()
    {
        var ability = new AbilityShortcut();
        var item = new ItemShortcut();
        var abilityAction = new UsingAction(ability);
        var wrapper = new WrappingAction(new UsingAction(item));
        // UsingAction offers the same shortcut through Shortcut and through GetSelectedData, yet
        // it must be listed once.
        Assert.Equal([ability], SelectedDataHelper.GetShortcuts(abilityAction));
        // The wrapper overrides no Shortcut of its own, so the item is reached by following its
        // selected data to the inner action.
        Assert.Equal([item], SelectedDataHelper.GetShortcuts(wrapper));
        Assert.Same(item, SelectedDataHelper.GetFirstShortcut(wrapper));
        Assert.Equal([item], SelectedDataHelper.GetItems(wrapper));
        Assert.Empty(SelectedDataHelper.GetAbilities(wrapper));
        Assert.Empty(SelectedDataHelper.GetEquipment(abilityAction));
        Assert.Same(item.Variables, SelectedDataHelper.GetFirstVariableHandler(wrapper));

        // An action's selected data holds what it acts with under "action"; one acting with nothing has none.
        Assert.Same(ability, abilityAction.SelectedData!.Get(SelectedDataHelper.Action));
        Assert.Null(new BaseAction().SelectedData);
        Assert.Null(SelectedDataHelper.CreateSelectedData("k", null));
    }

    [Fact]
    public void ListsOfOneContentKindGiveNoSingleShortcutAndOnlyTheirOwnKind()
    {
        var abilities = new List<AbilityShortcut?> { new(), null, new() };
        // A list typed to abilities yields no single shortcut, even though its first entry is one;
        // the list typed to IShortcut further down does yield one.
        Assert.Null(SelectedDataHelper.GetFirstShortcut(abilities));
        Assert.Equal([abilities[0]!, abilities[2]!], SelectedDataHelper.GetShortcuts(abilities));
        Assert.Equal(2, SelectedDataHelper.GetAbilities(abilities).Count);
        Assert.Empty(SelectedDataHelper.GetItems(abilities));

        var equipment = new EquipShortcut();
        var mixed = new List<IShortcut?> { null, new ItemShortcut(), equipment, new AbilityShortcut() };
        // The leading null is skipped here, so the item at index 1 is the first shortcut.
        Assert.Same(mixed[1], SelectedDataHelper.GetFirstShortcut(mixed));
        Assert.Same(equipment, SelectedDataHelper.GetFirstEquipment(mixed));
        Assert.Equal([equipment], SelectedDataHelper.GetEquipment(mixed));
        Assert.Single(SelectedDataHelper.GetItems(mixed));
        // Four entries less the null one give three handlers, one for each shortcut.
        Assert.Equal(3, SelectedDataHelper.GetVariableHandlers(mixed).Count);
        Assert.Null(SelectedDataHelper.GetFirstEquipment(new VariableHandler(false)));
    }

    [Fact]
    public void EngineObjectsGiveTheirObjectVariablesAndCombatantsDestroyedOnesNothing()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        // The variables sit on the child and the combatant on the root, so a lookup from either
        // object has to cross the hierarchy: down from the root for variables, up from the child
        // for the combatant.
        child.transform.SetParent(root.transform);
        ObjectVariablesComponent variables = child.AddComponent<ObjectVariablesComponent>();
        variables.localVariables = true;
        Combatant combatant = TestCombatants.At(root);
        root.AddComponent<CombatantComponent>().combatant = combatant;
        var gone = new GameObject("Gone");
        gone.AddComponent<ObjectVariablesComponent>();
        EngineObject.DestroyImmediate(gone);

        Assert.Same(variables.GetHandler(), SelectedDataHelper.GetFirstVariableHandler(root));
        // From the child the combatant is found through the root.
        Assert.Same(combatant, SelectedDataHelper.GetFirstCombatant(child));
        var objects = new List<GameObject?> { gone, new GameObject("Plain"), child };
        // The destroyed object and the plain one give no variables, so the child in third place
        // decides the result.
        Assert.Same(variables.GetHandler(), SelectedDataHelper.GetFirstVariableHandler(objects));
        // The destroyed object is left out although its reference is still in the list, leaving
        // the plain object and the child.
        Assert.Equal(2, SelectedDataHelper.GetGameObjects(objects).Count);
        Assert.Equal([combatant], SelectedDataHelper.GetCombatants(objects));
        // The second combatant was made without a game object and adds nothing to the result.
        Assert.Equal([root], SelectedDataHelper.GetGameObjects(new List<Combatant?> { combatant, TestCombatants.Make() }));
        Assert.Empty(SelectedDataHelper.GetGameObjects(new VariableHandler(false)));
        // A combatant's variables are those of the object-variables component on its object.
        Assert.Same(variables.GetHandler(), combatant.Variables);
    }

    [Fact]
    public void ContentVariablesOfInstancesOnlyWhenTheyHaveThem()
    {
        var item = new ItemShortcut();
        // Asking for the handler must not create one, which the HasVariables check after it
        // confirms.
        Assert.Null(VariableHandler.GetHandler(item));
        Assert.False(item.HasVariables);
        item.Variables.Set("x", 1f);
        Assert.Same(item.Variables, VariableHandler.GetHandler(item));
        Combatant combatant = TestCombatants.Make();
        Assert.Same(combatant.Variables, VariableHandler.GetHandler(combatant));
        Assert.Null(VariableHandler.GetHandler(new AbilityShortcut()));
        // A VariableHandler passed in is not handed back as its own handler.
        Assert.Null(VariableHandler.GetHandler(new VariableHandler(false)));
        Assert.Null(VariableHandler.GetHandler(null));
    }

    /// <summary>
    /// Names the same shortcut in both places a reader can look, which lets the tests detect a
    /// double listing.
    /// </summary>
    private sealed class UsingAction(IShortcut used) : BaseAction
    {
        public override IShortcut? Shortcut => used;

        public override object? GetSelectedData() => used;
    }

    /// <summary>
    /// Returns another action as its selected data, so a reader has to go one level deeper to reach
    /// a shortcut.
    /// </summary>
    private sealed class WrappingAction(BaseAction wrapped) : BaseAction
    {
        public override object? GetSelectedData() => wrapped;
    }
}
