using Engine.Diagnostics;

namespace HalvexFramework.Menu;

/// <summary>The open menu screens.</summary>
public class MenuHandler
{
    private static MenuHandler? instance;

    public MenuHandler()
    {
        if (instance != null)
        {
            Log.Error("You can't create two instances of MenuHandler!");
            return;
        }
        instance = this;
    }

    public static MenuHandler Instance
    {
        get
        {
            if (instance == null)
            {
                _ = new MenuHandler();
            }
            return instance!;
        }
    }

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
