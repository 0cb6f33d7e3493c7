namespace HalvexFramework.Menu;

/// <summary>The open menu screens.</summary>
public class MenuHandler
{
    private int generalSaveBG;

    public MenuHandler()
    {
        if (!Singleton.Claim(ref FrameworkRun.Current.menu, this))
        {
            return;
        }
    }


    /// <summary>Whether the menu screen with the ID is open (not opening or closing); screens come with the menu subsystem, so none is yet.</summary>
    public bool IsOpened(int screenID) => false;

    /// <summary>How many save, load and save-point menus are open; the menu screens' own backgrounds wait while any is.</summary>
    public int OpenSaveMenus => generalSaveBG;

    public void ShowGeneralSaveBG()
    {
        generalSaveBG++;
    }

    public void CloseGeneralSaveBG()
    {
        generalSaveBG = Math.Max(0, generalSaveBG - 1);
    }

    /// <summary>Closes every open menu screen; screens come with the menu subsystem.</summary>
    public void Clear()
    {
    }

    public void Tick()
    {
    }

}
