using HalvexFramework.Abilities;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's learned abilities, base attacks and ability developments. The abilities come with their
/// subsystem; until then a combatant has none and these operations have nothing to act on.
/// </summary>
public class CombatantAbilities : RetainedCombatantPart
{
    public CombatantAbilities(Combatant owner)
        : base(owner)
    {
    }

    /// <summary>The abilities the combatant knows changed.</summary>
    public event CombatantChanged? AbilitiesChanged;

    /// <summary>Whether the combatant knows the ability (learned, temporary, from equipment, class or group) at the level or higher.</summary>
    public virtual bool Has(int abilityID, int level) => false;

    /// <summary>Whether the combatant has learned the ability at the level or higher.</summary>
    public virtual bool HasLearned(int abilityID, int level) => false;

    /// <summary>Whether the combatant holds the ability as a temporary one at the level or higher.</summary>
    public virtual bool HasTemporary(int abilityID, int level) => false;

    /// <summary>Whether the combatant's group has learned the ability at the level or higher.</summary>
    public virtual bool HasGroupAbility(int abilityID, int level) => false;

    /// <summary>Adds the current class's class ability, once per class.</summary>
    public virtual void UpdateClassAbility()
    {
    }

    /// <summary>Rebuilds the ability list when the group is the combatant's own.</summary>
    public virtual void GroupAbilitiesChanged(Group? group)
    {
    }

    /// <summary>Takes the base attacks and counter attack from the equipped weapons again.</summary>
    public virtual void ResetEquipmentAttacks()
    {
    }

    /// <summary>Rebuilds the abilities that equipment gives.</summary>
    public virtual void ResetEquipmentAbilities()
    {
    }

    public virtual void TickBaseAttackTimeout(float battleTime)
    {
    }

    /// <summary>Learns what an ability development gives at the combatant's levels.</summary>
    public virtual void InitDevelopment(LearnAbilitySetting development)
    {
    }

    /// <summary>Learns what an ability development teaches now; the text of what was learned.</summary>
    public virtual string LearnDevelopment(LearnAbilitySetting development) => string.Empty;

    /// <summary>Forgets what an ability development taught.</summary>
    public virtual void ForgetDevelopment(LearnAbilitySetting development)
    {
    }

    /// <summary>Whether the combatant has the shortcut's ability at its level or higher; it has none until the abilities come.</summary>
    public virtual bool Has(AbilityShortcut ability) => false;

    /// <summary>Takes the temporary ability with the id away; the combatant holds none until the abilities come.</summary>
    public virtual void RemoveTemporaryAbility(int abilityID)
    {
    }

    /// <summary>The last ability the combatant used; -1 for none.</summary>
    public int LastAbilityID { get; set; } = -1;

    /// <summary>Adds the bonuses of the passive abilities to the sum.</summary>
    public virtual void GetStatusChanges(StatusPreviewInformation sum)
    {
    }

    public void FireAbilitiesChanged() => AbilitiesChanged?.Invoke(Owner);
}
