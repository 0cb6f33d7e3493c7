/*
 * Passes acceptance on to the open battle menu's Back, and reports false without doing anything
 * when the owner has no menu.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.UI;

/// <summary>The back entry of a battle menu list.</summary>
public class BackBMItem : BMItem
{
    public BackBMItem(ChoiceContent content)
        : base(content)
    {
    }

    public override bool Accepted(Combatant owner)
    {
        if (owner.Battle.BattleMenu is not { } menu)
        {
            return false;
        }
        menu.Back();
        return true;
    }
}
