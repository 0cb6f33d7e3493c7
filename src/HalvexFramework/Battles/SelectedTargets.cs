/*
 * Keeps one array of target slots and a dictionary of named target lists for one owner, either a
 * group or a single combatant. The constructor used decides which target selections of the battle
 * settings the slots pair with by index, and whose HUD is refreshed. Writing a slot moves the
 * change handler from the old target to the new one and hands the new one to the slot's selection
 * as its cursor. The shortcut and auto attack lookups then walk the slots in order and return the
 * first that fits. The named lists share only the owner and the clearing with the slots: they get
 * no cursors or change handlers.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>
/// Targets chosen in advance, in numbered slots of the group or of one combatant, each slot following the matching
/// target selection of the battle settings; also target lists stored under keys.
/// </summary>
public class SelectedTargets
{
    private readonly Combatant? owner;
    private readonly Group? ownerGroup;
    /// <summary>
    /// Set only by the group constructor; it picks both the settings array in OwnSelections and the
    /// HUD in MarkOwnerHUD.
    /// </summary>
    private readonly bool isGroupTarget;
    /// <summary>
    /// Null until a slot is first asked for, and again after Clear.
    /// </summary>
    private Combatant?[]? targets;
    private Dictionary<string, List<Combatant>>? storedTargets;
    /// <summary>
    /// Added to a target's UI.Changed once per slot that holds it, so each slot given up must
    /// remove it exactly once.
    /// </summary>
    private readonly Notify targetChanged;

    public SelectedTargets(Combatant owner)
    {
        this.owner = owner;
        targetChanged = MarkOwnerHUD;
    }

    public SelectedTargets(Group ownerGroup)
    {
        this.ownerGroup = ownerGroup;
        isGroupTarget = true;
        targetChanged = MarkOwnerHUD;
    }

    /// <summary>
    /// Without battle settings the array is empty, so there are no slots and every slot lookup
    /// finds nothing.
    /// </summary>
    private static TargetSelection[] Selections(bool group) =>
        Halvex.BattleSettings is { } settings ? group ? settings.groupTargetSelection : settings.individualTargetSelection : [];

    private TargetSelection[] OwnSelections => Selections(isGroupTarget);

    /// <summary>
    /// The length is fixed at first use and kept until Clear, while OwnSelections is read anew on
    /// each call. That is why the loops check an index against both lengths.
    /// </summary>
    private Combatant?[] Slots => targets ??= new Combatant?[OwnSelections.Length];

    public int Count => Slots.Length;

    /// <summary>The slot's target; none for an index outside the slots. Writing moves the slot's cursor and refreshes the owner's HUD.</summary>
    public Combatant? this[int index]
    {
        get
        {
            Combatant?[] slots = Slots;
            return index >= 0 && index < slots.Length ? slots[index] : null;
        }
        set
        {
            Combatant?[] slots = Slots;
            // Writing the target already held stops here too, so its handler is not added a second
            // time. With 3 slots, writes to -1 or 3 are ignored.
            if (index < 0 || index >= slots.Length || slots[index] == value)
            {
                return;
            }
            // The old target must lose the handler before the slot is overwritten, or its changes
            // would go on refreshing this owner's HUD.
            if (slots[index] is { } previous)
            {
                previous.UI.Changed -= targetChanged;
            }
            slots[index] = value;
            TargetSelection[] selections = OwnSelections;
            if (index < selections.Length)
            {
                // The value may be null here, which takes the cursor away from the emptied slot.
                selections[index]?.AddCursor(value);
            }
            MarkOwnerHUD();
            if (value != null)
            {
                value.UI.Changed += targetChanged;
            }
        }
    }

    private void MarkOwnerHUD()
    {
        if (isGroupTarget)
        {
            ownerGroup?.MarkHUDUpdate();
        }
        else
        {
            owner?.UI.MarkChange();
        }
    }

    public bool HasTarget(int index) => this[index] != null;

    /// <summary>Puts each slot's cursor on its target.</summary>
    public void SetCursors()
    {
        Combatant?[] slots = Slots;
        TargetSelection[] selections = OwnSelections;
        for (int i = 0; i < slots.Length && i < selections.Length; i++)
        {
            selections[i]?.AddCursor(slots[i]);
        }
    }

    /// <summary>Drops the slots and the stored lists; former targets lose the slots' change handlers and their cursors go.</summary>
    public void Clear()
    {
        // Reads the field, not Slots, so clearing an unused instance doesn't create the array.
        if (targets != null)
        {
            TargetSelection[] selections = OwnSelections;
            for (int i = 0; i < targets.Length; i++)
            {
                if (targets[i] is not { } former)
                {
                    continue;
                }
                former.UI.Changed -= targetChanged;
                if (i < selections.Length && selections[i] is { } selection)
                {
                    selection.AddCursor(null);
                }
            }
        }
        // The next access builds an empty array sized to the selections configured at that time.
        targets = null;
        storedTargets = null;
    }

    /// <summary>
    /// Null and shortcuts of other kinds have no slot target.
    /// </summary>
    public Combatant? GetShortcutTarget(Combatant? user, IShortcut? shortcut) => shortcut switch
    {
        AbilityShortcut ability => GetAbilityTarget(user, ability),
        ItemShortcut item => GetItemTarget(user, item),
        _ => null,
    };

    /// <summary>The first slot's target that the ability can target and whose selection allows the ability.</summary>
    public Combatant? GetAbilityTarget(Combatant? user, AbilityShortcut? ability)
    {
        if (user == null || ability == null)
        {
            return null;
        }
        Combatant?[] slots = Slots;
        TargetSelection[] selections = OwnSelections;
        for (int i = 0; i < slots.Length; i++)
        {
            // A slot with no selection at its index sets no restriction, so CanTarget alone
            // decides. The length test must come first, as it guards the indexing after it.
            if (slots[i] is { } target && ability.CanTarget(user, target)
                && (i >= selections.Length || selections[i] == null || selections[i].CanUseAbility(ability.ID, ability.TypeID)))
            {
                return target;
            }
        }
        return null;
    }

    public Combatant? GetItemTarget(Combatant? user, ItemShortcut? item)
    {
        if (user == null || item == null)
        {
            return null;
        }
        Combatant?[] slots = Slots;
        TargetSelection[] selections = OwnSelections;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] is { } target && item.CanTarget(user, target)
                && (i >= selections.Length || selections[i] == null || selections[i].CanUseItem(item.ID, item.TypeID)))
            {
                return target;
            }
        }
        return null;
    }

    /// <summary>The first slot's target whose selection serves the user's auto attacks.</summary>
    public Combatant? GetAutoAttackTarget(Combatant? user)
    {
        Combatant?[] slots = Slots;
        TargetSelection[] selections = OwnSelections;
        // Unlike the ability and item lookups, a slot without a selection is passed over here.
        for (int i = 0; i < slots.Length && i < selections.Length; i++)
        {
            if (slots[i] is { } target && selections[i] != null && selections[i].UseAutoAttackTarget(user))
            {
                return target;
            }
        }
        return null;
    }

    /// <summary>Whether a non-empty list is stored under the key whose entries meet the requirements; failing ones may be removed.</summary>
    public bool HasStoredTargets(string key, Needed needed, StatusRequirement?[]? requirements, bool removeNotMatching)
    {
        if (storedTargets == null || !storedTargets.TryGetValue(key, out List<Combatant>? list) || list.Count == 0)
        {
            return false;
        }
        // Without requirements a non-empty list is enough, and nothing is removed.
        if (requirements == null || requirements.Length == 0)
        {
            return true;
        }
        bool any = false;
        for (int i = 0; i < list.Count; i++)
        {
            Combatant entry = list[i];
            if (entry == null)
            {
                continue;
            }
            if (StatusRequirement.Check(entry, requirements, needed))
            {
                // Without removal the first match settles the answer; with removal the loop must
                // go on to check the remaining entries.
                if (!removeNotMatching)
                {
                    return true;
                }
                any = true;
            }
            else if (removeNotMatching)
            {
                list.RemoveAt(i);
                // Steps back because the next entry has moved into this index. For a list of
                // failing, passing, failing, removal leaves the middle one and the result is true.
                i--;
            }
        }
        return any;
    }

    /// <summary>Changes the list stored under the key.</summary>
    public void ChangeStoredTargets(string key, IReadOnlyList<Combatant?>? targets, ListChangeType changeType)
    {
        // The parameter hides the slot field of the same name, so no case here touches the slots.
        switch (changeType)
        {
            case ListChangeType.Set:
                storedTargets ??= [];
                // Stores a new list, so later changes to the caller's list don't reach it. Nulls
                // are dropped but duplicates stay, and null input stores an empty list.
                var copy = new List<Combatant>();
                foreach (Combatant? entry in targets ?? [])
                {
                    if (entry != null)
                    {
                        copy.Add(entry);
                    }
                }
                storedTargets[key] = copy;
                break;
            case ListChangeType.Clear:
                storedTargets?.Remove(key);
                break;
            case ListChangeType.Add:
                storedTargets ??= [];
                // An existing list is extended in place, so a list handed out earlier by
                // GetStoredTargets shows the additions.
                if (!storedTargets.TryGetValue(key, out List<Combatant>? added))
                {
                    added = [];
                }
                foreach (Combatant? entry in targets ?? [])
                {
                    if (entry != null && !added.Contains(entry))
                    {
                        added.Add(entry);
                    }
                }
                storedTargets[key] = added;
                break;
            case ListChangeType.Remove:
                if (storedTargets == null)
                {
                    break;
                }
                if (!storedTargets.TryGetValue(key, out List<Combatant>? kept))
                {
                    kept = [];
                }
                foreach (Combatant? entry in targets ?? [])
                {
                    if (entry != null)
                    {
                        // Takes out one occurrence per entry given: if Set stored a combatant
                        // twice, removing it once leaves one.
                        kept.Remove(entry);
                    }
                }
                // The key stays even when its list is empty; HasStoredTargets answers false for
                // it, while GetStoredTargets returns the empty list.
                storedTargets[key] = kept;
                break;
        }
    }

    /// <summary>The list stored under the key itself, or none.</summary>
    public List<Combatant>? GetStoredTargets(string key) =>
        storedTargets != null && storedTargets.TryGetValue(key, out List<Combatant>? list) ? list : null;
}
