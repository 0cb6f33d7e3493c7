using HalvexFramework.Attributes;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu;

/// <summary>One button of a button list: calls a screen, the save, load or exit dialogs, a global event, or closes.</summary>
public class MenuScreenItem : BaseData
{
    public MenuItemType type = MenuItemType.MenuScreen;

    [HalvexEditorInfo(HalvexDataType.MenuScreen)]
    public int screenID;

    public bool selectCom;
    public bool useCombatantPart;
    public bool ownSelection;
    public int selectionID;
    public int eventID;
    public bool closeScreen;
    public bool closeAfterSave;
    public bool useReq;
    public int reqID;
    public bool reqHide;
    public LanguageInfoButton button = new();

    /// <summary>Reads the fields; older data kept the button as one sub-record per language.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFileArray("button") is { } older)
        {
            button = new LanguageInfoButton();
            button.DataUpgrade(older);
        }
    }

    public bool CheckRequirement() => !useReq || (Halvex.Requirements?.Get(reqID)?.Check() ?? true);

    private static MenuScreen? Screen(int id) =>
        Halvex.MenuScreens is { } list && id >= 0 && id < list.Count ? list.Get(id) : null;

    /// <summary>Carries out the button for the screen it belongs to.</summary>
    public void Selected(MenuScreen origin)
    {
        switch (type)
        {
            case MenuItemType.MenuScreen:
                Screen(screenID)?.Show(origin);
                break;
            case MenuItemType.Save:
                if (closeScreen)
                {
                    origin.Close();
                }
                Halvex.SaveGameMenu?.saveMenu.Show(origin, closeScreen && closeAfterSave ? null : origin, origin.pauseGame, null);
                break;
            case MenuItemType.Load:
                if (closeScreen)
                {
                    origin.Close();
                }
                Halvex.SaveGameMenu?.loadMenu.Show(origin, null);
                break;
            case MenuItemType.ExitGame:
                Halvex.MainMenu?.exitChoice.Show(origin, null, null);
                break;
            case MenuItemType.GlobalEvent:
                Halvex.GlobalEvents?.CallGlobalEvent(eventID, origin.Combatant);
                break;
            case MenuItemType.Close:
                origin.Close();
                break;
        }
    }

    /// <summary>Whether the button calls a screen that is shown alone.</summary>
    public bool IsCallSingleScreen() => type == MenuItemType.MenuScreen && Screen(screenID) is { singleScreen: true };

    /// <summary>Whether closing for this button resumes the stored music: not when it calls a screen with music of its own.</summary>
    public bool ResumeMusic => type != MenuItemType.MenuScreen || Screen(screenID) is not { ownMusic: true };

    /// <summary>Lets the player choose a combatant for the button: a combatant part of the screen, else a combatant selection.</summary>
    public void CallCombatantSelection(BaseMenuPart parent)
    {
        if (useCombatantPart && parent.Screen is { } shown && shown.CombatantPartSelection(this, parent))
        {
            return;
        }
        int id = ownSelection ? selectionID : Halvex.MenuSettings?.comUserID ?? 0;
        if (Halvex.CombatantSelections?.Get(id) is { } selection)
        {
            selection.ShowMenu(this, parent);
        }
        else
        {
            parent.CombatantChoiceClosed(true);
        }
    }
}
