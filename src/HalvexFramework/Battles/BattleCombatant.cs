using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>One combatant group from a template, or one combatant, that an arena, spawner or random battle area creates.</summary>
public class BattleCombatant : BaseData
{
    public int factionID;

    /// <summary>Create a group from the template <see cref="id"/>; else the single <see cref="member"/>.</summary>
    public bool useGroup = true;

    [HalvexEditorInfo(HalvexDataType.CombatantGroup)]
    public int id;

    public CombatantInit? member = new();

    /// <summary>Nothing is created unless it holds; none always holds.</summary>
    public CombatantGroupMemberRequirement? requirement = new();

    public bool CheckRequirements() => requirement == null || requirement.Check();

    /// <summary>
    /// A new group of the faction from the template or with the single combatant; none when the requirement fails
    /// or nothing could be made.
    /// </summary>
    public Group? GetGroup()
    {
        if (!CheckRequirements())
        {
            return null;
        }
        if (useGroup)
        {
            return Halvex.CombatantGroups?.Create(id, factionID);
        }
        if (member == null)
        {
            return null;
        }
        var group = new Group(factionID);
        // A group without its combatant would stand in a battle, or for a spawner, with nobody in it.
        return member.Create(group) != null ? group : null;
    }

    /// <summary>As <see cref="GetGroup()"/>, and a made group knows the spawner and index that made it and whether it respawns.</summary>
    public Group? GetGroup(ICombatantSpawner? spawner, int spawnerIndex, bool respawn)
    {
        Group? group = GetGroup();
        group?.SetSpawner(spawner, spawnerIndex, respawn);
        return group;
    }

    /// <summary>The template's name, or the single combatant's.</summary>
    public string GetInfoText() => useGroup
        ? Halvex.CombatantGroups?.GetName(id) ?? string.Empty
        : member?.GetInfoText() ?? string.Empty;
}
