namespace HalvexFramework.Battles;

/// <summary>
/// The battle command menu's handing on: the chosen action goes to the owner, or, when another combatant's menu
/// commands this one, becomes the owner's next action and the commander's menu shows again.
/// </summary>
internal sealed class BattleMenuHandOn(ActiveBattleMenu menu)
{
    /// <summary>The owner's shortcut in use and the HUD box it came from are let go, as a way back or a handed-on action does.</summary>
    public void ForgetActiveShortcut()
    {
        menu.Owner.Shortcuts.Active = null;
        menu.targetOriginBox = null;
    }

    public void ReopenCommander()
    {
        if (menu.CommandedBy is { } commander)
        {
            menu.CommandedBy = null;
            commander.Battle.BattleMenu?.Show(true);
        }
    }

    public void HandOn(BaseAction? action)
    {
        ForgetActiveShortcut();
        if (menu.CommandedBy == null)
        {
            menu.Owner.Actions.Add(action, false);
        }
        else
        {
            menu.Owner.Actions.AddNextAction(action, NextBattleActionChange.Set);
            menu.Owner.Battle.EndBattleMenu(true);
        }
    }
}
