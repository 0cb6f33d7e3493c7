using HalvexFramework.Events;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Game;

/// <summary>The save menu: pick a slot, confirm, save, see the info, and go back or on to the main menu.</summary>
public class SaveGameChoice : SaveLoadChoice
{
    public bool exitAfterSave;
    public bool showExitQuestion;

    private bool savedFlag;
    private IChoiceSimple? savedOption;
    private bool inPause;

    protected override bool IsLoadList => false;

    protected override bool InPause => inPause;

    /// <summary>Opens the menu; <paramref name="back"/> is shown when the player leaves without saving, <paramref name="saved"/> after a save.</summary>
    public void Show(IChoiceSimple? back, IChoiceSimple? saved, bool inPause, IEventStarter? starter)
    {
        savedOption = saved;
        this.inPause = inPause;
        savedFlag = false;
        Open(back, starter);
    }

    /// <summary>Told after every save to a normal slot, whoever saved.</summary>
    public void SavedGame()
    {
        savedFlag = true;
        if (useInfo)
        {
            // The list beside the notice already names the new save.
            if (ListBox != null)
            {
                ShowList();
            }
            ShowInfo();
        }
        else if (ListBox != null)
        {
            BackFlag = true;
            CloseList();
        }
        else
        {
            Finish();
        }
    }

    protected override bool Act(int slot) => Halvex.SaveGame?.Save(slot) ?? false;

    protected override void ListClosed()
    {
        if (BackFlag)
        {
            BackFlag = false;
            if (savedFlag && exitAfterSave)
            {
                ExitAfterSave();
                return;
            }
            ShowOption(savedFlag ? savedOption : BackOption);
            Leave();
        }
        else if (oneBox)
        {
            ShowQuestion();
        }
    }

    protected override void InfoClosed()
    {
        if (ListBox != null)
        {
            BackFlag = true;
            CloseList();
            CloseBackgrounds();
        }
        else
        {
            Finish();
        }
    }

    private void Finish()
    {
        if (exitAfterSave)
        {
            ExitAfterSave();
            return;
        }
        ShowOption(savedFlag ? savedOption : BackOption);
        Leave();
    }

    private void ExitAfterSave()
    {
        if (showExitQuestion && Halvex.MainMenu is { } mainMenu)
        {
            mainMenu.exitChoice.Show(savedOption, Starter, Leave);
            return;
        }
        Leave();
        Halvex.Game.LoadMainMenuScene();
    }
}
