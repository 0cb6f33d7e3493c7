/*
 * Turns one configured slot setting into live shortcut content, and tests later whether the slot
 * still holds it. Assigning builds a new shortcut or fetches one from the combatant, then hands it
 * to the slot, which picks the combatant's own list or the group's. Checking reads the slot back
 * and compares by the same type, so a case changed in one switch usually needs its counterpart
 * changed in the other. Apart from the warning flag, assigning stores its results on the combatant
 * or in the slot, so one setting can serve many combatants.
 */
using System.Globalization;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.InventorySystem;

/// <summary>A piece of content configured for a shortcut slot: put into the slot, or compared with what it holds.</summary>
public class ShortcutSlotAssignment : BaseRetainedData
{
    public ShortcutSlot slot = new();
    /// <summary>
    /// With this default, assigning clears the slot and checking passes only while the slot is
    /// empty.
    /// </summary>
    public ShortcutType type = ShortcutType.Empty;
    public int itemID;
    public int weaponID;
    public int armorID;
    public int currencyID;
    public int abilityID;

    /// <summary>The level given on assigning; the lowest level accepted on checking.</summary>
    public int level = 1;

    /// <summary>-1 is the combatant's current base attack.</summary>
    public int attackIndex;

    /// <summary>
    /// True stores the attack ability as resolved at the moment of assigning; false stores a link
    /// built from the combatant and the attack index. The counter flag below makes the same choice.
    /// </summary>
    public bool attackUseAbility = true;
    public bool counterUseAbility = true;
    /// <summary>
    /// Read on assigning only while the combatant has no grid move shortcut yet, but needed by
    /// every grid move check.
    /// </summary>
    public GridMoveSettings? gridMove;
    public bool useCenter;

    /// <summary>
    /// Limits the missing settings warning to once per assignment object, whichever combatants it
    /// is used for.
    /// </summary>
    private bool warnedNoGridMove;

    public override void SetData(DataObject data)
    {
        base.SetData(data);

        // Older data kept the slot's fields inline.
        if (data.Contains<int>("index"))
        {
            // Runs after the base load, so a top-level "index" replaces whatever slot that load
            // produced. The new slot reads its fields from the same data object.
            slot = new ShortcutSlot();
            slot.SetData(data);
        }
    }

    /// <summary>Makes or fetches the configured content and puts it into the slot.</summary>
    public void Assign(Combatant combatant) => slot.SetShortcut(combatant, Create(combatant));

    /// <summary>
    /// A null result is passed on to the slot and empties it, so an attack the combatant lacks
    /// clears earlier content too.
    /// </summary>
    private IShortcut? Create(Combatant combatant)
    {
        CombatantShortcuts shortcuts = combatant.Shortcuts;
        switch (type)
        {
            case ShortcutType.Item:
                return new ItemShortcut(itemID, 1);
            case ShortcutType.Weapon:
                return new EquipShortcut(EquipSet.Weapon, weaponID, level, 1);
            case ShortcutType.Armor:
                return new EquipShortcut(EquipSet.Armor, armorID, level, 1);
            case ShortcutType.Money:
                return new MoneyShortcut(currencyID, 1);
            case ShortcutType.Ability:
                return new AbilityShortcut(abilityID, level, AbilityActionType.Ability);
            case ShortcutType.Attack:
                if (attackUseAbility)
                {
                    // With -1 the current base attack is looked up now and stored; 2 would ask for
                    // the base attack at index 2.
                    return attackIndex == -1 ? combatant.Abilities.GetCurrentBaseAttack() : combatant.Abilities.GetBaseAttack(attackIndex);
                }
                return new AbilityLinkShortcut(combatant, ShortcutAbilityLinkType.BaseAttack, attackIndex);
            case ShortcutType.CounterAttack:
                return counterUseAbility
                    ? combatant.Abilities.GetCounterAttack()
                    : new AbilityLinkShortcut(combatant, ShortcutAbilityLinkType.CounterAttack, -1);
            case ShortcutType.Defend:
                return shortcuts.DefendShortcut;
            case ShortcutType.Escape:
                return shortcuts.EscapeShortcut;
            case ShortcutType.None:
                return shortcuts.NoneShortcut;
            case ShortcutType.GridMove:
                // The combatant keeps one grid move shortcut, and an existing one is reused
                // whatever this assignment's own settings say.
                if (shortcuts.GridMoveShortcut == null)
                {
                    if (gridMove == null)
                    {
                        if (warnedNoGridMove)
                        {
                            return null;
                        }
                        warnedNoGridMove = true;
                        Engine.Diagnostics.Log.Warning("Shortcut slot assignment " + slot.GetInfoText() + ": \"type\" GridMove has no \"gridMove\" settings; nothing is assigned.");
                        return null;
                    }
                    shortcuts.GridMoveShortcut = new GridMoveShortcut(gridMove);
                }
                return shortcuts.GridMoveShortcut;
            case ShortcutType.GridOrientation:
                // Created on first use and then shared, so the centre flag counts only for the
                // assignment that creates it.
                return shortcuts.GridOrientationShortcut ??= new GridOrientationShortcut(useCenter);
            case ShortcutType.GridExamine:
                return shortcuts.GridExamineShortcut;
            default:
                return null;
        }
    }

    /// <summary>Whether the slot holds the configured content; levels are minimums.</summary>
    public bool Check(Combatant combatant)
    {
        // In a group slot the owner can be another member than the combatant asked about; attacks
        // below are resolved against that owner.
        IShortcut? content = slot.GetShortcut(combatant, out Combatant owner);
        switch (type)
        {
            case ShortcutType.Item:
                // Quantity is not compared, so a stack of any size matches by its ID.
                return content is ItemShortcut item && item.ID == itemID;
            case ShortcutType.Weapon:
                // With a configured level of 3, a held weapon of level 3 or 5 passes and one of
                // level 2 fails.
                return content is EquipShortcut weapon && weapon.IsType(EquipSet.Weapon) && weapon.ID == weaponID && weapon.Level >= level;
            case ShortcutType.Armor:
                return content is EquipShortcut armor && armor.IsType(EquipSet.Armor) && armor.ID == armorID && armor.Level >= level;
            case ShortcutType.Money:
                return content is MoneyShortcut money && money.ID == currencyID;
            case ShortcutType.Ability:
                return content is AbilityShortcut ability && ability.ID == abilityID && ability.Level >= level;
            case ShortcutType.Attack:
                if (attackUseAbility)
                {
                    AbilityShortcut? attack = attackIndex == -1 ? owner.Abilities.GetCurrentBaseAttack() : owner.Abilities.GetBaseAttack(attackIndex);
                    // The action type must match as well as the ID, so the same ability held as an
                    // ordinary one fails. Level is ignored, and an owner without the attack never
                    // matches, even with an empty slot.
                    return attack != null && content is AbilityShortcut { Type: AbilityActionType.BaseAttack } held && held.ID == attack.ID;
                }
                // Links are compared by value against a temporary one, since assigning makes a new
                // link object each time.
                return content is AbilityLinkShortcut link && link.IsEqual(new AbilityLinkShortcut(owner, ShortcutAbilityLinkType.BaseAttack, attackIndex));
            case ShortcutType.CounterAttack:
                if (counterUseAbility)
                {
                    AbilityShortcut? counter = owner.Abilities.GetCounterAttack();
                    return counter != null && content is AbilityShortcut { Type: AbilityActionType.CounterAttack } held && held.ID == counter.ID;
                }
                return content is AbilityLinkShortcut counterLink && counterLink.IsEqual(new AbilityLinkShortcut(owner, ShortcutAbilityLinkType.CounterAttack, -1));
            case ShortcutType.Defend:
                return content is DefendShortcut;
            case ShortcutType.Escape:
                return content is EscapeShortcut;
            case ShortcutType.None:
                return content is NoneShortcut;
            case ShortcutType.GridExamine:
                return content is GridExamineShortcut;
            case ShortcutType.GridMove:
                // Without settings there is nothing to compare with, so the check fails whatever
                // the slot holds.
                return content is GridMoveShortcut move && gridMove != null && move.IsEqual(new GridMoveShortcut(gridMove));
            case ShortcutType.GridOrientation:
                return content is GridOrientationShortcut orientation && orientation.UseCenter == useCenter;
            default:
                return content == null;
        }
    }

    /// <summary>
    /// The -1 arm must stay above the general attack arm, which would otherwise print the raw
    /// index. A current attack in slot 2 of list -1 reads "Shortcut(-1) 2 == Current Attack".
    /// </summary>
    public string GetInfoText() => slot.GetInfoText() + type switch
    {
        ShortcutType.Item => " == " + Halvex.Items?.GetName(itemID),
        ShortcutType.Weapon => " == " + Halvex.Weapons?.GetName(weaponID),
        ShortcutType.Armor => " == " + Halvex.Armors?.GetName(armorID),
        ShortcutType.Money => " == " + Halvex.Currencies?.GetName(currencyID),
        ShortcutType.Ability => " == " + Halvex.Abilities?.GetName(abilityID),
        ShortcutType.Attack when attackIndex == -1 => " == Current Attack",
        ShortcutType.Attack => " == Attack " + attackIndex.ToString(CultureInfo.InvariantCulture),
        _ => " == " + type,
    };
}
