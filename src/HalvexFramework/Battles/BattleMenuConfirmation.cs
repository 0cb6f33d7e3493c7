using HalvexFramework.GUISystem;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle command menu's confirmation: an ability or item action chosen in the menu waits for the battle
/// settings' question; yes hands it on, no shows the level before.
/// </summary>
internal sealed class BattleMenuConfirmation(ActiveBattleMenu menu)
{
    private BaseAction? action;
    private QuestionClosed? answered;

    public BaseAction? Action => action;

    /// <summary>Asks about the action where the battle settings want it; false when nothing is asked.</summary>
    public bool Ask(BaseAction? chosen)
    {
        if (chosen is not (AbilityAction or ItemAction)
            || Halvex.BattleSettings is not { showTargetConfirmation: true, targetConfirmation: { } question }
            || !question.battleSystemCheck.Check())
        {
            return false;
        }
        action = chosen;
        question.Show(chosen, answered ??= Answered);
        return true;
    }

    /// <summary>The menu closes: a question still open about its action goes with it, answered no.</summary>
    public void Close()
    {
        if (action != null)
        {
            action = null;
            Halvex.BattleSettings?.targetConfirmation?.Close();
        }
    }

    private void Answered(bool yes)
    {
        BaseAction? asked = action;
        action = null;
        // The battle may have ended, or the menu closed, while the question was open: nothing is added or shown then.
        if (asked == null || !menu.IsOpen || Halvex.Battle is not { IsBattleRunning: true })
        {
            return;
        }
        if (yes)
        {
            menu.DoAddAction(asked);
        }
        else
        {
            menu.Back();
        }
    }
}
