/*
 * Ties one ability tree to a level and passes it to the combatant's abilities through a shared
 * level test. Init and Forget act at or above that level. Learn acts only on the exact level, so a
 * level skipped between calls leaves the tree unlearned.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Abilities;

/// <summary>An ability tree a combatant learns at a base or class level.</summary>
public class LearnAbilityTree : BaseData
{
    public int atLevel = 1;
    public bool classLevel;
    [HalvexEditorInfo(HalvexDataType.AbilityTree)]
    public int abilityTreeID;
    public bool showConsole = true;

    public bool IsAt(Combatant combatant, bool exactly)
    {
        int current = classLevel ? combatant.Class.Level : combatant.Status.Level;
        // With atLevel 5, a combatant at level 7 passes the open check but fails the exact one.
        return exactly ? current == atLevel : current >= atLevel;
    }

    public void Init(Combatant combatant)
    {
        if (IsAt(combatant, false))
        {
            combatant.Abilities.LearnTree(abilityTreeID, showConsole);
        }
    }

    public void Forget(Combatant combatant)
    {
        if (IsAt(combatant, false))
        {
            combatant.Abilities.ForgetTree(abilityTreeID, showConsole);
        }
    }

    public void Learn(Combatant combatant, ref string text)
    {
        // The order matters: the tree is learned before its text is looked up, so a missing or
        // empty text only leaves out the line.
        if (IsAt(combatant, true) && combatant.Abilities.LearnTree(abilityTreeID, showConsole)
            && Halvex.BattleEnd?.levelUp.GetAbilityTreeText(combatant, abilityTreeID) is { Length: > 0 } line)
        {
            text += line + "\n";
        }
    }

    public void GetAbilityTypes(int parentType, List<int> list, UseableIn useIn) =>
        Halvex.AbilityTrees?.Get(abilityTreeID)?.GetAbilityTypes(parentType, list, useIn);
}
