using HalvexFramework.Attributes;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Abilities;

/// <summary>An ability and level named by settings that learn, forget, check or grant it.</summary>
public class AbilitySelection : BaseData
{
    [HalvexEditorInfo(HalvexDataType.Ability)]
    public int abilityID;
    public int level = 1;

    /// <summary>The combatant, or its group, learns the ability at the level; a known higher level stays.</summary>
    public void Learn(Combatant combatant, bool isGroupAbility, bool showNotification, bool showConsole)
    {
        if (isGroupAbility)
        {
            combatant.Group.Abilities.Learn(abilityID, level, showNotification, showConsole);
        }
        else
        {
            combatant.Abilities.Learn(abilityID, level, showNotification, showConsole);
        }
    }

    public void Forget(Combatant combatant, bool isGroupAbility, bool showNotification, bool showConsole)
    {
        if (isGroupAbility)
        {
            combatant.Group.Abilities.Forget(abilityID, showNotification, showConsole);
        }
        else
        {
            combatant.Abilities.Forget(abilityID, showNotification, showConsole);
        }
    }

    public bool HasLearned(Combatant combatant, bool isGroupAbility) => isGroupAbility
        ? combatant.Group.Abilities.HasLearned(abilityID, level)
        : combatant.Abilities.HasLearned(abilityID, level);

    public AbilityShortcut CreateShortcut(AbilityActionType type) => new(abilityID, level, type);

    /// <summary>The combatant's own shortcut of the ability, a useable one set to this level, else a passive one.</summary>
    public AbilityShortcut? GetAbility(Combatant combatant)
    {
        AbilityShortcut? found = combatant.Abilities.Get(abilityID);
        if (found != null && found.IsActive)
        {
            found.SetUseLevel(level);
        }
        return found;
    }

    /// <summary>The combatant's useable shortcut of the ability, set to this level; none when it has none.</summary>
    public AbilityShortcut? GetAbilityAtUseLevel(Combatant combatant)
    {
        AbilityShortcut? found = combatant.Abilities.GetUseable(abilityID);
        found?.SetUseLevel(level);
        return found;
    }

    /// <summary>The active level's target settings; unchanged for a passive ability.</summary>
    public void GetTargetSettings(ref TargetSettings targetSettings)
    {
        if (Halvex.Abilities?.Get(abilityID) is { useableIn: not UseableIn.None } ability
            && ability.GetLevel(level - 1)?.active is { } active)
        {
            targetSettings = active.targetSettings;
        }
    }

    public IPortrait? GetPortrait(int typeID) => Halvex.Abilities?.Get(abilityID)?.GetPortrait(typeID);

    /// <summary>Whether the dropped shortcut is this ability learned at this level or higher.</summary>
    public bool CheckDropInteract(IShortcut? shortcut) =>
        shortcut is AbilityShortcut ability && ability.ID == abilityID && ability.Level >= level;

    public string GetInfoText() => Halvex.Abilities?.Get(abilityID)?.GetName(level) ?? string.Empty;
}
