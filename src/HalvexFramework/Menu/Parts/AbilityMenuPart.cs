/*
 * Lists a combatant's abilities by type and lets the player use them or change their use level.
 * The inherited menu code asks for types through the type overrides, then for the abilities
 * through CreateItemChoices, which collects, sorts and filters them into the shared items list.
 * Key, mark and drag handling work on that list afterwards, with current2 as the index of the
 * selected ability. The same add flags go into each store query, so the types offered and the
 * abilities listed follow one choice of kinds.
 */
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The menu user's abilities by ability type, as the kind flags choose: used, levelled, assigned or given a sub menu
/// by accept and keys, their use level changed by keys, dragged onto combatants. Nothing drops onto its boxes.
/// </summary>
[HalvexEditorHelp("Ability", "The menu user's abilities by ability type.", "")]
public class AbilityMenuPart : BaseContentMenuPart, IDragOrigin
{
    public bool onlyCombatantTypes;
    public bool showAbilityPortraits;
    public int abilityPortraitTypeID;
    public bool addAttacks;
    public bool addCounter;
    public bool addClass;
    public bool addActive = true;
    public bool addPassive = true;
    public IncludeCheckType addTemporary = IncludeCheckType.Yes;
    public bool allowLvlChange;
    public int increaseKey;
    public int decreaseKey;
    public bool loopLevels;

    // The handler on the user's changes, made once; it marks the part, which rebuilds once before the frame is drawn.
    private readonly List<AbilityShortcut> collected = [];

    /// <summary>
    /// Null without a user; the type queries then answer false or add nothing.
    /// </summary>
    private CombatantAbilities? Store => User?.Abilities;

    /// <summary>
    /// Ids outside the list give null, which covers the special values -1 (no type) and -2 (all
    /// types). Callers then fall back to no sub types and parent -1.
    /// </summary>
    private static AbilityType? Type(int id) => Halvex.AbilityTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    protected override bool HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes() ?? false;

    public override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public override IContentSimple? TypeContent(int typeID) => Type(typeID);

    public override int TypeCount => Halvex.AbilityTypes?.Count ?? 0;

    protected override HalvexDataType TypeDataKind => HalvexDataType.AbilityType;

    /// <summary>
    /// Setting onlyCombatantTypes overrules showEmptyTypes here, so both fields must be checked
    /// when the type list looks too short or too long.
    /// </summary>
    protected override bool ListsEveryType => showEmptyTypes && !onlyCombatantTypes;

    protected override bool KeepLastTypeSelection => true;

    /// <summary>
    /// Adds to what the list already holds and skips ids present in it, so calls for several
    /// parents can share one list without repeating a type.
    /// </summary>
    public override void AddOwnedTypes(int parentType, List<int> list)
    {
        if (Store is { } store)
        {
            foreach (int id in store.GetTypes(parentType, showEmptyTypes, addAttacks, addCounter, addClass, addActive, addPassive, addTemporary))
            {
                if (!list.Contains(id))
                {
                    list.Add(id);
                }
            }
        }
    }

    public override bool HasOwnedType(bool checkParent, int typeID, bool checkNew) =>
        Store?.HasType(checkParent, typeID, addAttacks, addCounter, addClass, addActive, addPassive, addTemporary, checkNew) ?? false;

    public override bool HasNewOwnedTypes(List<int> types) =>
        Store?.HasNewTypes(true, types, addAttacks, addCounter, addClass, addActive, addPassive, addTemporary) ?? false;

    /// <summary>
    /// Asks with -2 in place of a type id, so one ability of the chosen kinds is enough to make the
    /// all-types entry active.
    /// </summary>
    public override bool AllTypesActive => HasOwnedType(CheckParent, -2, false);

    protected override void RegisterOn(Combatant user) => user.Changed += MarkOnChange;

    /// <summary>
    /// Must name the same handler as RegisterOn, or the old user's changes would go on marking this
    /// part.
    /// </summary>
    protected override void UnregisterFrom(Combatant user) => user.Changed -= MarkOnChange;

    protected override void CheckDataChanged()
    {
        if (Store is { DataChanged: true })
        {
            Refresh();
        }
    }

    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
        // Needs a user: the store is taken as present, unlike in the type queries.
        CombatantAbilities store = Store!;
        collected.Clear();
        switch (typeDisplay)
        {
            case MenuTypeDisplay.GUIBox:
            case MenuTypeDisplay.Tabs:
            case MenuTypeDisplay.None:
                int listed = ListedType();
                // With -1 no type is chosen and the list stays empty; -2 passes on and lists all
                // types.
                if (listed != -1)
                {
                    Collect(store, listed);
                }
                break;
            // Has to stand before the plain Merged case, which would otherwise take this one too.
            // A single -2 query replaces the loop over itemTypes.
            case MenuTypeDisplay.Merged when allTypes:
                Collect(store, -2);
                break;
            case MenuTypeDisplay.Merged:
                foreach (int id in itemTypes)
                {
                    Collect(store, id);
                }
                break;
        }
        if (collected.Count > 1)
        {
            // A readonly field cannot be passed by ref, so a local points to the same list. The
            // loop below reads the field, so the sorter has to reorder that list in place.
            List<AbilityShortcut> sorted = collected;
            contentSorter.Sort(ref sorted);
        }
        Combatant? user = User;
        LevelPointsDisplay points = LevelPoints;
        foreach (AbilityShortcut ability in collected)
        {
            // Skipping comes before both adds, which keeps items and choices in step. If the
            // second of three abilities is hidden, the third gets index 1 in both.
            if (ability.Setting is null or { hidden: true })
            {
                continue;
            }
            items.Add(ability);
            choices.Add(ContentChoice(ability, user, showAbilityPortraits ? ability.GetPortrait(abilityPortraitTypeID) : null, points.Shows(ability)));
        }
    }

    // A negative type lists every ability of the chosen kinds.
    private void Collect(CombatantAbilities store, int typeID) =>
        store.GetByType(mergeSubTypes, typeID, addAttacks, addCounter, addClass, addActive, addPassive, addTemporary, collected);

    // Keys: the action state first, then the use level, the sub menu and the types.

    public override bool Tick(GUIBox origin)
    {
        ActionStateRefresh();
        // Stops at the first handler that returns true, so a level change keeps the sub menu and
        // type keys from acting in the same tick.
        return LevelKeys(origin) || SubMenuKey(origin) || TypeKeys(origin);
    }

    private bool LevelKeys(GUIBox origin)
    {
        if (!allowLvlChange || origin != box2 || itemChoice.Length == 0)
        {
            return false;
        }
        // The increase key wins when both are held: the step is 1, and the decrease key is not
        // read.
        int step = InputKeysSettings.Key(increaseKey).GetButton() ? 1 : InputKeysSettings.Key(decreaseKey).GetButton() ? -1 : 0;
        // The index is checked before items is read, and ChangeUseLevel comes last because it
        // acts: it runs only for a usable ability. If it returns false, there is no sound or
        // redraw, and the other keys get their turn.
        if (step == 0 || current2 < 0 || current2 >= items.Count || items[current2] is not AbilityShortcut ability
            || ability.Setting is { useableIn: UseableIn.None } || !ability.ChangeUseLevel(step, loopLevels))
        {
            return false;
        }
        origin.Audio.PlayAbilityLevel();
        ShowItems(false);
        return true;
    }

    // New-content marks: each unmarked ability marks the store, whose new types are counted again.

    public override void UnmarkView()
    {
        if (MarkNewContent.Ability is not { IsUnmarkView: true } rule)
        {
            return;
        }
        foreach (IShortcut? content in items)
        {
            // The rule is asked before the store is looked up, and only an ability it really
            // unmarked sets DataChanged.
            if (content is AbilityShortcut ability && rule.UnmarkView(ability, -1) && Store is { } store)
            {
                store.DataChanged = true;
            }
        }
    }

    public override void UnmarkSelection()
    {
        // Unlike UnmarkView, this refreshes at once, since a single selected ability is concerned.
        if (current2 >= 0 && current2 < items.Count && items[current2] is AbilityShortcut ability
            && MarkNewContent.Ability is { IsUnmarkSelection: true } rule && rule.UnmarkSelection(ability, -1) && Store is { } store)
        {
            store.DataChanged = true;
            Refresh();
        }
    }

    // Drag and drop: onto a combatant it is used on them; nowhere else.

    public void Dropped(DragInfo drag) => Refresh();

    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag)
    {
        // UseOn runs only for a drag that carries a shortcut. If it fails, the menu stays open and
        // unrefreshed, and false reports the drop as not handled.
        if (!drag.IsShortcut(out ShortcutHUDWrapper wrapper) || !wrapper.UseOn(combatant, animateUse))
        {
            return false;
        }
        Refresh();
        CloseAfterUse();
        return true;
    }

    public bool DroppedToWorld(Vector3 position, DragInfo drag) => false;
}
