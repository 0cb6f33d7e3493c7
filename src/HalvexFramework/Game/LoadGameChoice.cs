using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Game;

/// <summary>The load menu: pick a used slot, confirm, and the scene change starts once the menu has closed.</summary>
public class LoadGameChoice : SaveLoadChoice
{
    /// <summary>List every auto-save slot, empty ones too.</summary>
    public bool allAutoSaveSlots;

    private SceneChanger? changer;

    protected override bool IsLoadList => true;

    protected override bool AllAutoSlots => allAutoSaveSlots;

    // Called from a menu screen, the menu's boxes run in pause exactly when that screen pauses the game.
    protected override bool InPause => BackOption is Menu.MenuScreen { pauseGame: true };

    public void Show(IChoiceSimple? back, IEventStarter? starter)
    {
        Open(back, starter);
    }

    /// <summary>Told the scene changer of every load: it starts at once, or once the menu's boxes have closed.</summary>
    public void LoadSaveGame(SceneChanger sceneChanger)
    {
        if (useInfo)
        {
            changer = sceneChanger;
            ShowInfo();
        }
        else if (ListBox != null)
        {
            changer = sceneChanger;
            CloseList();
            CloseBackgrounds();
        }
        else
        {
            // Also a load from elsewhere (continue, retry); what the menu holds is given back before the change.
            Leave();
            sceneChanger.StartEvent();
        }
    }

    protected override bool Act(int slot) => Halvex.SaveGame?.Load(slot) ?? false;

    protected override void ListClosed()
    {
        if (BackFlag)
        {
            BackFlag = false;
            ShowOption(BackOption);
            Leave();
        }
        else if (changer == null)
        {
            ShowQuestion();
        }
    }

    protected override void InfoClosed()
    {
        CloseList();
    }

    protected override void AfterClosed()
    {
        if (changer == null || InfoBox != null || ListBox != null)
        {
            return;
        }
        SceneChanger waiting = changer;
        changer = null;
        Halvex.GUI.FocusBlocked = false;
        Leave();
        Starter = null;
        BackOption = null;
        waiting.StartEvent();
    }
}
