using HalvexFramework.Combatants;

namespace HalvexFramework.Abilities;

/// <summary>An ability a combatant, or its group, learns at a base or class level.</summary>
public class LearnAbility : BaseData
{
    public int atLevel = 1;
    public bool classLevel;
    public AbilitySelection ability = new();
    public bool isGroupAbility;
    public bool showNotification = true;
    public bool showConsole = true;

    /// <summary>Reads the fields, then the ability and level of older data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("abilityID"))
        {
            data.Get("abilityID", ref ability.abilityID);
            data.Get("abilityLevel", ref ability.level);
        }
    }

    /// <summary>Whether the combatant's level has reached, or with <paramref name="exactly"/> stands at, the entry's level.</summary>
    public bool IsAt(Combatant combatant, bool exactly)
    {
        int current = classLevel ? combatant.Class.Level : combatant.Status.Level;
        return exactly ? current == atLevel : current >= atLevel;
    }

    public void Init(Combatant combatant)
    {
        if (IsAt(combatant, false))
        {
            ability.Learn(combatant, isGroupAbility, showNotification, showConsole);
        }
    }

    public void Forget(Combatant combatant)
    {
        if (IsAt(combatant, false))
        {
            ability.Forget(combatant, isGroupAbility, showNotification, showConsole);
        }
    }

    /// <summary>Learns the ability at exactly its level, adding the level-up line of what was learned.</summary>
    public void Learn(Combatant combatant, ref string text)
    {
        if (!IsAt(combatant, true))
        {
            return;
        }
        TextSystem.LevelUpText? texts = Halvex.BattleEnd?.levelUp;
        string line = string.Empty;
        if (isGroupAbility)
        {
            if (combatant.HasGroup && combatant.Group.Abilities.Learn(ability.abilityID, ability.level, showNotification, showConsole)
                && combatant.Group.Abilities.GetLearned(ability.abilityID) is { } learned)
            {
                line = texts?.GetGroupAbilityText(combatant, learned) ?? string.Empty;
            }
        }
        else if (combatant.Abilities.Learn(ability.abilityID, ability.level, showNotification, showConsole)
            && combatant.Abilities.GetLearned(ability.abilityID) is { } learned)
        {
            line = texts?.GetAbilityText(combatant, learned) ?? string.Empty;
        }
        if (line.Length > 0)
        {
            text += line + "\n";
        }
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
