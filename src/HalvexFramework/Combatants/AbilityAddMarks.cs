using HalvexFramework.Abilities;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Combatants;

/// <summary>New-content marks of abilities added to a member or a group.</summary>
internal static class AbilityAddMarks
{
    /// <summary>The first add of an ID marks by the first-add rule, each later one by the each-add rule.</summary>
    public static void Check(List<int> added, AbilityShortcut ability)
    {
        if (added.Contains(ability.ID))
        {
            MarkNewContent.Ability?.MarkEachAdd(ability);
        }
        else
        {
            added.Add(ability.ID);
            MarkNewContent.Ability?.MarkFirstAdd(ability);
        }
    }
}
