using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Abilities;

/// <summary>An ability of an ability tree that a combatant buys.</summary>
public class AbilityLeaf : DevelopmentLeaf
{
    public AbilitySelection ability = new();
    public bool isGroupAbility;
    public bool showNotification = true;
    public bool showConsole = true;

    /// <summary>Reads the fields, then the ability of older data kept on the leaf itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("abilityID"))
        {
            ability.SetData(data);
        }
    }

    /// <summary>Whether the leaf can be bought: not yet known as the leaf teaches it, its costs paid and requirements met.</summary>
    public override bool CanLearn(Combatant? combatant) =>
        !(combatant != null && ability.HasLearned(combatant, isGroupAbility && combatant.HasGroup)) && base.CanLearn(combatant);

    /// <summary>Pays the costs, learns the ability and marks the status for a reset; nothing when it cannot be learned.</summary>
    public override void Learn(Combatant combatant)
    {
        if (!CanLearn(combatant))
        {
            return;
        }
        ConsumeCosts(combatant);
        ability.Learn(combatant, isGroupAbility, showNotification, showConsole);
        combatant.Status.MarkResetStatus();
    }

    /// <summary>The learned ability, the combatant's own or, for a group leaf, its group's; else a leaf shortcut to buy it.</summary>
    public override IShortcut? GetShortcut(Combatant combatant, UpgradeDisplayType displayType)
    {
        if (ability.HasLearned(combatant, false))
        {
            return ability.GetAbility(combatant);
        }
        if (isGroupAbility && combatant.HasGroup && ability.HasLearned(combatant, true))
        {
            return combatant.Group.Abilities.GetLearned(ability.abilityID);
        }
        return new AbilityLeafShortcut(this);
    }

    /// <summary>Adds the ability's type, as seen below the parent type, when the ability is useable there.</summary>
    public void GetAbilityType(int parentType, List<int> list, UseableIn useIn)
    {
        if (Halvex.Abilities?.Get(ability.abilityID) is { } found && !list.Contains(found.abilityType) && found.IsUseable(useIn))
        {
            Halvex.AbilityTypes?.Get(found.abilityType)?.AddTypeToList(parentType, list);
        }
    }
}
