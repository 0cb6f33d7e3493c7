namespace HalvexFramework.Menu;

/// <summary>The open menu screens.</summary>
public class MenuHandler
{
    private static MenuHandler? instance;

    public MenuHandler()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }
    }

    public static MenuHandler Instance => Singleton.Get(ref instance, static () => new MenuHandler());

    /// <summary>Whether the menu screen with the ID is open (not opening or closing); screens come with the menu subsystem, so none is yet.</summary>
    public bool IsOpened(int screenID) => false;

    /// <summary>Closes every open menu screen; screens come with the menu subsystem.</summary>
    public void Clear()
    {
    }

    public void Tick()
    {
    }

    internal static void Reset()
    {
        instance = null;
    }
}
