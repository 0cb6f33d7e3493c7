/*
 * Tells whether a target can be reached with the use range of a configured origin. Each public
 * check first runs Resolve, which turns the origin into either target settings or a template's
 * range and may replace the user, then Reaches, which measures with whichever of the two was
 * filled. Targets can be combatants or scene objects; an object stands for its combatant, or
 * otherwise for a grid cell while the battle has a grid. A user for whom the origin gives nothing
 * is skipped or answered with false, without an error.
 */
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// Whether a target lies within the use range of a chosen origin: an attack, an ability, an item, a shortcut slot
/// or a template.
/// </summary>
public class UseRangeCheck : BaseRetainedData
{
    public UseRangeOriginType type = UseRangeOriginType.Ability;

    /// <summary>
    /// Asks for CanTarget on top of the range. It only counts when target settings are measured
    /// against a combatant, not for a template origin or a grid cell.
    /// </summary>
    public bool onlyCanTarget;

    /// <summary>
    /// Null stands for the user's current base attack, which Resolve looks up at each check.
    /// </summary>
    public BaseAttackSelection? attack;

    public AbilitySelection ability = new();

    public int itemID;

    public ShortcutSlot? slot;

    public int templateID;

    public BattleRangeSetting? range;

    /// <summary>Reads the fields; older data named the ability by "abilityID" and "abilityLevel".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // The old keys are read after the base has filled the fields, so they overwrite the
        // ability where data holds both layouts.
        if (data.Contains<int>("abilityID"))
        {
            data.Get("abilityID", ref ability.abilityID);
            data.Get("abilityLevel", ref ability.level);
        }
        if (type == UseRangeOriginType.Attack && attack == null)
        {
            DataLoadWarning.MissingRecord("an attack origin", "attack", "the current base attack is tested");
        }
    }

    // The target settings of the origin for the user, or the template's range; false when the origin gives nothing.
    // A slot's shortcut is tested for its owner, who becomes the user.
    private bool Resolve(ref Combatant user, out TargetSettings? settings, out BattleRangeSetting? template)
    {
        // Each case fills at most one of the two, and Reaches chooses its path by whether the
        // template is set.
        settings = null;
        template = null;
        switch (type)
        {
            case UseRangeOriginType.Attack:
                return Useable(attack != null ? attack.GetAttack(user) : user.Abilities.GetCurrentBaseAttack(), out settings);
            case UseRangeOriginType.CounterAttack:
                return Useable(user.Abilities.GetCounterAttack(), out settings);
            case UseRangeOriginType.ClassAbility:
                return Useable(user.Abilities.GetClassAbility(), out settings);
            case UseRangeOriginType.Item:
                // A missing item and one that is useable nowhere fail alike. The user plays no
                // part here, so the check does not ask whether the item is owned.
                if (Halvex.Items?.Get(itemID) is not { useableIn: not UseableIn.None } item)
                {
                    return false;
                }
                settings = item.targetSettings;
                return true;
            case UseRangeOriginType.Ability:
                TargetSettings? found = null;
                ability.GetTargetSettings(ref found!);
                settings = found;
                return settings != null;
            case UseRangeOriginType.BattleRangeTemplate:
                template = Halvex.BattleRangeTemplates?.Get(templateID)?.range;
                return template != null;
            case UseRangeOriginType.ShortcutSlot:
                // The user is replaced only after these tests, so a missing slot or shortcut
                // leaves the caller's user as it was.
                if (slot?.GetShortcut(user, out Combatant owner) is not { } shortcut || shortcut.IsUseable(UseableIn.None))
                {
                    return false;
                }
                // The ref parameter carries the owner back to the caller, which then measures from
                // the owner instead of the user it passed in.
                user = owner;
                settings = TargetSettings.Get(shortcut);
                return settings != null;
            default:
                // A custom origin has nothing to test.
                return false;
        }
    }

    /// <summary>
    /// Fails for no shortcut, for one without a setting, for one useable nowhere, and when no
    /// target settings are found for it.
    /// </summary>
    private static bool Useable(AbilityShortcut? shortcut, out TargetSettings? settings)
    {
        settings = null;
        if (shortcut == null || shortcut.Setting is not { useableIn: not UseableIn.None })
        {
            return false;
        }
        settings = TargetSettings.Get(shortcut);
        return settings != null;
    }

    /// <summary>Whether the target is within the origin's use range for the user (and targetable, when asked).</summary>
    public bool Check(Combatant? user, Combatant? target)
    {
        // The order matters: the null test guards Resolve, and Resolve may swap the user for a
        // slot's owner before Reaches measures.
        if (user == null || !Resolve(ref user, out TargetSettings? settings, out BattleRangeSetting? template) || target == null)
        {
            return false;
        }
        return Reaches(user, target, settings, template);
    }

    /// <summary>
    /// Without a template the settings must come from a successful Resolve, which is why they are
    /// read without a null test. The range is tested first, and CanTarget only for a target within
    /// it.
    /// </summary>
    private bool Reaches(Combatant user, Combatant target, TargetSettings? settings, BattleRangeSetting? template)
    {
        if (template != null)
        {
            return template.InRange(user, target);
        }
        return settings!.InUseRange(user, target) && (!onlyCanTarget || settings.CanTarget(user, target));
    }

    private bool Reaches(Combatant user, GameObject? targetObject, TargetSettings? settings, BattleRangeSetting? template)
    {
        if (targetObject == null)
        {
            return false;
        }
        // A combatant on the object wins over a cell, so the cell is looked up only for objects
        // without one.
        if (ComponentHelper.GetCombatant(targetObject) is { } combatant)
        {
            return Reaches(user, combatant, settings, template);
        }
        if (Halvex.Battle.Grid != null && BattleGridHelper.GetCell(targetObject) is { } cell)
        {
            return template != null ? template.InRange(user, cell) : settings!.InUseRange(user, cell);
        }
        return false;
    }

    /// <summary>Whether any user reaches any of the objects.</summary>
    public bool Check(List<Combatant?> users, List<GameObject?> targets)
    {
        foreach (Combatant? entry in users)
        {
            // The pattern gives a local of its own, so an owner swapped in by Resolve lasts for
            // this entry and leaves the list unchanged. Resolving once here serves all targets of
            // the user.
            if (entry is not { } user || !Resolve(ref user, out TargetSettings? settings, out BattleRangeSetting? template))
            {
                continue;
            }
            foreach (GameObject? target in targets)
            {
                if (Reaches(user, target, settings, template))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Collects the users that reach the object (with the filter) or those that do not; whether any reaches it.</summary>
    public bool CheckGetUsers(List<Combatant?> users, GameObject? targetObject, ref List<Combatant> userList, bool filterInRange)
    {
        // The list is added to and not emptied first, so entries from an earlier call stay in it.
        if (targetObject == null || userList == null)
        {
            return false;
        }
        bool any = false;
        foreach (Combatant? user in users)
        {
            if (user == null)
            {
                continue;
            }
            // Resolve may turn the tester into a slot's owner. The copy keeps the listed user, and
            // that user is what gets collected even when the range was measured from the owner.
            Combatant tester = user;
            if (!Resolve(ref tester, out TargetSettings? settings, out BattleRangeSetting? template))
            {
                // An unresolved user is left out with either filter value, so it does not show up
                // among those that do not reach.
                continue;
            }
            bool reaches = Reaches(tester, targetObject, settings, template);
            any |= reaches;
            // If A reaches and B does not, a true filter adds A and a false one adds B, while the
            // result is true in both cases. No early exit is possible, since later users may still
            // belong in the list.
            if (reaches == filterInRange && !userList.Contains(user))
            {
                userList.Add(user);
            }
        }
        return any;
    }

    /// <summary>A short text naming the origin.</summary>
    public string GetInfoText() => type switch
    {
        UseRangeOriginType.Ability => ability.GetInfoText(),
        UseRangeOriginType.Item => Halvex.Items?.GetName(itemID) ?? string.Empty,
        UseRangeOriginType.ShortcutSlot => slot?.GetInfoText() ?? type.ToString(),
        UseRangeOriginType.BattleRangeTemplate => Halvex.BattleRangeTemplates?.GetName(templateID) ?? string.Empty,
        _ => type.ToString(),
    };
}
