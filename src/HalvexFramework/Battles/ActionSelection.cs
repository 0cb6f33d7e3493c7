/*
 * Turns a configured kind and its settings into at most one battle action. GetAction switches on
 * the kind: abilities and items, whether named directly or held by a slot, pass through UseAbility
 * or UseItem, which check that they can be used and then let Aim find the target; the remaining
 * kinds build their action on the spot. A made action always comes back together with false, so
 * callers have to look at the out action as well as the bool. ShowTooltip looks content up through
 * the same FindAbility, but makes no action.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// A configured battle action that makes itself for a combatant, targets included: data naming an action (control
/// maps, AI rules, combos, event steps) turns into a ready action through it.
/// </summary>
public class ActionSelection : BaseRetainedData
{
    /// <summary>
    /// Decides which of the fields below are read; the settings of the other kinds are ignored.
    /// </summary>
    public ActionSelectType type = ActionSelectType.Attack;
    public bool resetAttackIndex;
    /// <summary>
    /// Read for Attack only; when it is null the kind warns once and gives no action.
    /// </summary>
    public BaseAttackSelection? attack;
    public int abilityID;
    /// <summary>
    /// While true, abilityLevel is not read.
    /// </summary>
    public bool abilityUseHighestLevel = true;
    public int abilityLevel = 1;
    public int itemID;
    public bool isSilent;
    /// <summary>
    /// Position among the group's members outside the battle, used by ChangeMember; a position
    /// without a member gives no action.
    /// </summary>
    public int memberIndex;
    /// <summary>
    /// Read for Shortcut only. The combatant it reports as owner, which need not be the one asking,
    /// becomes the user of the ability or item.
    /// </summary>
    public ShortcutSlot? slot;

    // A kind switched on without its record gives no action; the data is told once.
    private bool warned;

    /// <summary>The action with automatic targeting and nothing else.</summary>
    public BaseAction? GetAction(Combatant combatant, bool checkTime, bool checkUseCosts, bool blockActionCamera)
    {
        // The bool is dropped, so null can also mean that a slot's shortcut was used or switched
        // off. With automatic targeting on and not limited to autoTargetOnly, Aim returns before
        // it reaches the menu, so no target selection starts from here.
        GetAction(out BaseAction? action, combatant, checkTime, checkUseCosts, onlyCursorOverTarget: false, cursorOverInRange: false,
            useCursorOverTarget: false, useAutoTarget: true, autoTargetOnly: false, noTargetSelection: false, needTargets: false,
            blockBattleCamera: blockActionCamera);
        return action;
    }

    /// <summary>
    /// Makes the action, if any, into <paramref name="action"/>; true only when the request was handled without
    /// one: the battle menu's target selection started, or a shortcut was used or switched off.
    /// </summary>
    public bool GetAction(out BaseAction? action, Combatant combatant, bool checkTime, bool checkUseCosts, bool onlyCursorOverTarget,
        bool cursorOverInRange, bool useCursorOverTarget, bool useAutoTarget, bool autoTargetOnly, bool noTargetSelection,
        bool needTargets, bool blockBattleCamera)
    {
        action = null;
        Combatant? cursorOver = Halvex.Battle.CursorOverCombatant;
        // Bundles the switches for the ability, item and slot paths; the two cursor restrictions
        // stay outside because they are tested before Aim runs.
        var flags = new ActionSelectionFlags(checkTime, checkUseCosts, useCursorOverTarget, useAutoTarget, autoTargetOnly, noTargetSelection, needTargets, blockBattleCamera);
        switch (type)
        {
            case ActionSelectType.Attack:
            case ActionSelectType.CounterAttack:
            case ActionSelectType.Ability:
            case ActionSelectType.ClassAbility:
                AbilityShortcut? ability = FindAbility(combatant);
                // The cursor restriction is tested before an action is made, so a refusal leaves
                // action null and starts no menu.
                if (ability == null || (onlyCursorOverTarget && !CursorTarget(ability, combatant, cursorOver, cursorOverInRange)))
                {
                    return false;
                }
                bool started = UseAbility(combatant, ability, flags, out action);
                if (started && type == ActionSelectType.Attack && resetAttackIndex)
                {
                    combatant.Abilities.ResetBaseAttack();
                }
                return started;
            case ActionSelectType.Item:
                // The block is tested first, so a blocked combatant's inventory is not searched.
                // The pattern also binds item for the cursor test and the call below.
                if (combatant.Status.Effects.BlockItems || combatant.Inventory.GetItem(itemID) is not { } item
                    || (onlyCursorOverTarget && !CursorTarget(item, combatant, cursorOver, cursorOverInRange)))
                {
                    return false;
                }
                return UseItem(combatant, item, flags, out action);
            case ActionSelectType.Shortcut:
                return UseShortcut(combatant, cursorOver, onlyCursorOverTarget, cursorOverInRange, flags, out action);
            // With the guard in the label, a blocked combatant matches no case: action stays null
            // and the method returns false at the end. Escape works the same way.
            case ActionSelectType.Defend when !combatant.Status.Effects.BlockDefend:
                action = Own(combatant, cursorOver, onlyCursorOverTarget) ? DefendShortcut.CreateAction(combatant) : null;
                break;
            case ActionSelectType.Escape when !combatant.Status.Effects.BlockEscape:
                action = Own(combatant, cursorOver, onlyCursorOverTarget) ? new EscapeAction(combatant) : null;
                break;
            case ActionSelectType.Death:
                action = Own(combatant, cursorOver, onlyCursorOverTarget) ? new DeathAction(combatant, false) : null;
                break;
            case ActionSelectType.None:
                action = Own(combatant, cursorOver, onlyCursorOverTarget) ? NoneShortcut.CreateAction(combatant, isSilent) : null;
                break;
            case ActionSelectType.ChangeMember:
                // Here the cursor has to be over the member coming in, not over the acting
                // combatant as Own demands for the other direct kinds.
                if (combatant.Group.NonBattleMemberAt(memberIndex) is { } member && (!onlyCursorOverTarget || cursorOver == member))
                {
                    action = new ChangeMemberAction(combatant, member);
                }
                break;
        }
        // Only the directly built kinds get here; ability and item actions received their camera
        // flag in Made.
        if (action != null)
        {
            action.blockBattleCamera = blockBattleCamera;
        }
        return false;
    }

    /// <summary>
    /// Forces the tooltip of a preview of the content the selection would use (for a slot, for its owner); false,
    /// showing nothing, for a blocked kind, missing content or a kind without content.
    /// </summary>
    public bool ShowTooltip(Combatant combatant, float autoCloseTime, bool closeOn2nd)
    {
        // Stays the asking combatant unless SlotContent replaces it, so a slot's content is
        // previewed for the slot's owner.
        Combatant owner = combatant;
        // For the Ability kind this is more than a lookup: FindAbility also sets the use level on
        // the shortcut, so showing a tooltip changes that level.
        IPreviewable? content = type switch
        {
            ActionSelectType.Attack or ActionSelectType.CounterAttack or ActionSelectType.Ability or ActionSelectType.ClassAbility => FindAbility(combatant),
            ActionSelectType.Item when !combatant.Status.Effects.BlockItems => combatant.Inventory.GetItem(itemID),
            ActionSelectType.Shortcut => SlotContent(combatant, out owner),
            _ => null,
        };
        if (content == null)
        {
            return false;
        }
        TooltipHandler tooltip = Halvex.GUI.Tooltip;
        var preview = new PreviewSelection(owner, null, content, isTooltip: true);
        // A second call closes only the same forced object, so an equal preview already forced stands in for the new one.
        tooltip.ForceTooltip(preview.Equals(tooltip.ForcedTooltip) ? tooltip.ForcedTooltip : preview, autoCloseTime, closeOn2nd);
        return true;
    }

    // The slot's shortcut with an ability link followed, as a shortcut action uses it.
    private IShortcut? SlotContent(Combatant combatant, out Combatant owner)
    {
        // Set ahead of the early return, so the caller has a valid owner even without a slot.
        owner = combatant;
        if (slot == null)
        {
            WarnMissing("slot");
            return null;
        }
        // A link that leads nowhere yields null, which ShowTooltip treats as missing content.
        IShortcut? shortcut = slot.GetShortcut(combatant, out owner);
        return shortcut is AbilityLinkShortcut link ? link.Shortcut : shortcut;
    }

    /// <summary>The item's name, the ability's name, else the kind's.</summary>
    public string GetInfoText() => type switch
    {
        ActionSelectType.Item => Halvex.Items?.Get(itemID)?.GetName() ?? type.ToString(),
        ActionSelectType.Ability => Halvex.Abilities?.Get(abilityID)?.GetName() ?? type.ToString(),
        _ => type.ToString(),
    };

    /// <summary>The ability action of the user, aimed by the ladder of the flags; true when the battle menu's target selection started instead.</summary>
    public static bool UseAbility(Combatant user, AbilityShortcut? ability, bool checkTime, bool checkUseCosts, bool useCursorOverTarget,
        bool useAutoTarget, bool autoTargetOnly, bool noTargetSelection, bool needTargets, bool blockBattleCamera, out BaseAction? action) =>
        UseAbility(user, ability, new ActionSelectionFlags(checkTime, checkUseCosts, useCursorOverTarget, useAutoTarget, autoTargetOnly, noTargetSelection,
            needTargets, blockBattleCamera), out action);

    /// <summary>The item action of the user, aimed by the ladder of the flags; true when the battle menu's target selection started instead.</summary>
    public static bool UseItem(Combatant user, ItemShortcut? item, bool checkTime, bool checkUseCosts, bool useCursorOverTarget,
        bool useAutoTarget, bool autoTargetOnly, bool noTargetSelection, bool needTargets, bool blockBattleCamera, out BaseAction? action) =>
        UseItem(user, item, new ActionSelectionFlags(checkTime, checkUseCosts, useCursorOverTarget, useAutoTarget, autoTargetOnly, noTargetSelection,
            needTargets, blockBattleCamera), out action);

    /// <summary>
    /// Refuses with a null action when the ability is missing, cannot be used or has no target
    /// settings at its active level. The creation is passed on as a delegate, so no action object
    /// is made before these checks pass.
    /// </summary>
    private static bool UseAbility(Combatant user, AbilityShortcut? ability, ActionSelectionFlags flags, out BaseAction? action)
    {
        action = null;
        // A counter attack answers at once, whatever time the user has.
        if (ability == null || !ability.CanUse(user, flags.CheckTime && ability.Type != Abilities.AbilityActionType.CounterAttack, flags.CheckUseCosts)
            || ability.GetActiveLevel()?.targetSettings is not { } settings)
        {
            return false;
        }
        return Aim(user, ability, settings, flags, () => ability.CreateAction(user), out action);
    }

    /// <summary>
    /// Works like UseAbility, except that the time check has no exemption and the target settings
    /// come from the item's setting instead of an active level.
    /// </summary>
    private static bool UseItem(Combatant user, ItemShortcut? item, ActionSelectionFlags flags, out BaseAction? action)
    {
        action = null;
        if (item == null || !item.CanUse(user, flags.CheckTime, flags.CheckUseCosts) || item.Setting?.targetSettings is not { } settings)
        {
            return false;
        }
        return Aim(user, item, settings, flags, () => item.CreateAction(user), out action);
    }

    // Self, the combatant under the cursor, automatic targeting, the group's or own selected target; else the menu's target selection.
    private static bool Aim(Combatant user, IShortcut shortcut, TargetSettings settings, ActionSelectionFlags flags, Func<BaseAction> make, out BaseAction? action)
    {
        // The steps run in a fixed order and the first that settles a target ends the method.
        // Steps that give up return false with action still null.
        action = null;
        // Self-targeting wins over every flag, and the user is set without a range or target test.
        if (settings.TargetSelf)
        {
            action = Made(make, flags);
            action.SetTarget(user);
            return false;
        }
        // A combatant under the cursor that cannot be targeted or is out of range does not end the
        // search; the later steps go on with an action of their own.
        if (flags.UseCursorOverTarget && Halvex.Battle.CursorOverCombatant is { } cursorOver)
        {
            BaseAction aimed = Made(make, flags);
            if (aimed.CanTarget(cursorOver) && aimed.InRange(cursorOver))
            {
                aimed.SetTarget(cursorOver);
                action = aimed;
                return false;
            }
        }
        // AutoTargetOnly narrows this step to content whose own settings ask for automatic
        // targeting. With UseAutoTarget and AutoTargetOnly both true but useAutoTarget false, the
        // search moves on to the selected targets.
        if (flags.UseAutoTarget && (!flags.AutoTargetOnly || settings.autoTarget.useAutoTarget))
        {
            action = Made(make, flags);
            // The first list holds the combatants that are not the user's enemies, the second the
            // enemies. The action is returned whatever AutoTarget found, so a caller must not take
            // a target for granted.
            action.AutoTarget(user.Battle.LastTargets, InBattleRange(user, Consider.No), InBattleRange(user, Consider.Yes));
            return false;
        }
        BaseAction selecting = Made(make, flags);
        // The group's selection goes before the user's own. The own one is asked for when the
        // group has none or its target is out of range, and it must pass the range test too.
        Combatant? selected = user.Group.SelectedTargets.GetShortcutTarget(user, shortcut);
        if (selected == null || !selecting.InRange(selected))
        {
            selected = user.SelectedTargets.GetShortcutTarget(user, shortcut);
        }
        if (selected != null && selecting.InRange(selected))
        {
            selecting.SetTarget(selected);
            action = selecting;
            return false;
        }
        // Content that needs no target is let through even when target selection is forbidden.
        if (flags.NoTargetSelection && !settings.IsNoneTarget)
        {
            return false;
        }
        // Keeps the menu from opening on a selection without a possible target.
        if (flags.NeedTargets && !HasPossibleTargets(user, shortcut))
        {
            return false;
        }
        // Only a combatant of the player's group has a battle menu to select with.
        return user.Battle.BattleMenu is { } menu && menu.StartTargetSelection(shortcut, flags.BlockBattleCamera);
    }

    /// <summary>
    /// Each action Aim makes comes from here, so none misses the camera flag.
    /// </summary>
    private static BaseAction Made(Func<BaseAction> make, ActionSelectionFlags flags)
    {
        BaseAction action = make();
        action.blockBattleCamera = flags.BlockBattleCamera;
        return action;
    }

    /// <summary>
    /// Looks at friends and enemies alike and leaves the choice to the shortcut; a shortcut that is
    /// neither ability nor item counts as having no targets.
    /// </summary>
    private static bool HasPossibleTargets(Combatant user, IShortcut shortcut)
    {
        List<Combatant> available = InBattleRange(user, Consider.Ignore);
        return shortcut switch
        {
            AbilityShortcut ability => ability.HasPossibleTargets(user, available),
            ItemShortcut item => item.HasPossibleTargets(user, available),
            _ => false,
        };
    }

    /// <summary>
    /// Gives an empty list when there is no combatant registry, so callers need no null check.
    /// Consider.Ignore as isEnemy switches the enemy filter off.
    /// </summary>
    private static List<Combatant> InBattleRange(Combatant user, Consider isEnemy) =>
        Halvex.Game.Combatants?.Get(user, true, Utilities.Range.Battle, isEnemy, Consider.Ignore, Consider.Ignore, null) ?? [];

    /// <summary>
    /// Resolves the slot, follows an ability link, and then either uses the shortcut at once or
    /// makes an action for the slot's owner.
    /// </summary>
    private bool UseShortcut(Combatant combatant, Combatant? cursorOver, bool onlyCursorOverTarget, bool cursorOverInRange, ActionSelectionFlags flags,
        out BaseAction? action)
    {
        action = null;
        if (slot == null)
        {
            WarnMissing("slot");
        }
        // Covers a missing slot as well as an empty one.
        if (slot?.GetShortcut(combatant, out Combatant owner) is not { } shortcut)
        {
            return false;
        }
        if (shortcut is AbilityLinkShortcut link)
        {
            if (link.Shortcut is not { } linked)
            {
                return false;
            }
            shortcut = linked;
        }
        // From here on the owner acts; the asking combatant serves only as the target of shortcuts
        // used directly.
        CombatantShortcuts shortcuts = owner.Shortcuts;
        // Compares the shortcut after the link was followed, and by reference, so an equal but
        // different shortcut does not switch the active one off. True with a null action tells the
        // caller that the request is done.
        if (Halvex.ShortcutSettings is { deactivateOn2ndCall: true } && shortcuts.Active != null && ReferenceEquals(shortcuts.Active, shortcut))
        {
            shortcuts.DisableActive();
            return true;
        }
        // After this test cursorOver is not null whenever onlyCursorOverTarget is set, which the
        // range tests below rely on.
        if (onlyCursorOverTarget && (cursorOver == null || !shortcut.CanTarget(owner, cursorOver)))
        {
            return false;
        }
        // Time and costs are always checked for what a slot holds.
        ActionSelectionFlags checkedActionSelectionFlags = flags with { CheckTime = true, CheckUseCosts = true };
        switch (shortcut)
        {
            // These kinds make no action here: Use does the work, its result is returned, and
            // action stays null.
            case EquipShortcut or DefendShortcut or EscapeShortcut or NoneShortcut or GridMoveShortcut or GridOrientationShortcut or GridExamineShortcut:
                return shortcut.Use(owner, [combatant], true);
            case ItemShortcut item:
                // An item without a setting counts as out of range.
                if (onlyCursorOverTarget && cursorOverInRange && !(item.Setting?.InRange(owner, cursorOver) ?? false))
                {
                    return false;
                }
                return UseItem(owner, item, checkedActionSelectionFlags, out action);
            case AbilityShortcut ability:
                if (onlyCursorOverTarget && cursorOverInRange && !ability.InRange(owner, cursorOver))
                {
                    return false;
                }
                return UseAbility(owner, ability, checkedActionSelectionFlags, out action);
            default:
                return false;
        }
    }

    /// <summary>
    /// Gives null both for a blocked kind and for an ability the combatant lacks, since a failed
    /// guard falls to the default case.
    /// </summary>
    private AbilityShortcut? FindAbility(Combatant combatant)
    {
        Status.CombatantEffects effects = combatant.Status.Effects;
        switch (type)
        {
            case ActionSelectType.Attack when !effects.BlockAttack:
                if (attack == null)
                {
                    WarnMissing("attack");
                }
                return attack?.GetAttack(combatant);
            case ActionSelectType.CounterAttack when !effects.BlockAttack:
                return combatant.Abilities.GetCounterAttack();
            case ActionSelectType.Ability when !effects.BlockAbilities:
                AbilityShortcut? ability = combatant.Abilities.Get(abilityID);
                if (ability != null)
                {
                    // The level is set here, ahead of the CanUse and GetActiveLevel calls in
                    // UseAbility, so the target settings are read after the choice. A configured
                    // level of 3, for example, reaches SetUseLevel as 3 and is not limited here.
                    if (abilityUseHighestLevel)
                    {
                        ability.SetHighestUseLevel(combatant);
                    }
                    else
                    {
                        ability.SetUseLevel(abilityLevel);
                    }
                }
                return ability;
            case ActionSelectType.ClassAbility when !effects.BlockAbilities:
                return combatant.Abilities.GetClassAbility();
            default:
                return null;
        }
    }

    /// <summary>
    /// One flag serves both keys, so a selection asked again and again logs a single line in its
    /// lifetime.
    /// </summary>
    private void WarnMissing(string key)
    {
        if (!warned)
        {
            warned = true;
            Engine.Diagnostics.Log.Warning("An action selection of the kind " + type + " has no \"" + key + "\" record; it gives no action.");
        }
    }

    /// <summary>
    /// The range counts only when inRange is set; without a combatant under the cursor the answer
    /// is false.
    /// </summary>
    private static bool CursorTarget(AbilityShortcut ability, Combatant user, Combatant? cursorOver, bool inRange) =>
        cursorOver != null && ability.CanTarget(user, cursorOver) && (!inRange || ability.InRange(user, cursorOver));

    /// <summary>
    /// Without a setting the range cannot be confirmed, so the item is refused when inRange is set.
    /// </summary>
    private static bool CursorTarget(ItemShortcut item, Combatant user, Combatant? cursorOver, bool inRange) =>
        cursorOver != null && item.CanTarget(user, cursorOver) && (!inRange || (item.Setting?.InRange(user, cursorOver) ?? false));

    /// <summary>
    /// For kinds that act on the user: under the cursor restriction the cursor must be over the
    /// user itself.
    /// </summary>
    private static bool Own(Combatant combatant, Combatant? cursorOver, bool onlyCursorOverTarget) =>
        !onlyCursorOverTarget || cursorOver == combatant;
}
