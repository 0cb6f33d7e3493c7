using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.Game;

/// <summary>Saves and loads games in their slots.</summary>
public class SaveGameHandler
{
    private static SaveGameHandler? instance;
    private static readonly object InstanceLock = new();

    public SaveGameHandler()
    {
        if (instance != null)
        {
            Log.Error("You can't create two instances of SaveGameHandler!");
            return;
        }
        instance = this;
    }

    public static SaveGameHandler Instance
    {
        get
        {
            if (instance == null)
            {
                lock (InstanceLock)
                {
                    if (instance == null)
                    {
                        _ = new SaveGameHandler();
                    }
                }
            }
            return instance!;
        }
    }

    /// <summary>"savegame" + index; "savegameAUTO" for -2; "savegameAUTO" + (|index| - 2) below.</summary>
    public static string GetFileName(int index)
    {
        if (index > -2)
        {
            return "savegame" + index.ToString(CultureInfo.InvariantCulture);
        }
        if (index == -2)
        {
            return "savegameAUTO";
        }
        return "savegameAUTO" + (Math.Abs((long)index) - 2).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Marks the save-file information as changed; save files come with the save subsystem.</summary>
    public void FilesChanged()
    {
    }

    internal static void Reset()
    {
        instance = null;
    }
}
