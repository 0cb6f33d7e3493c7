using System.Globalization;

namespace HalvexFramework.Game;

/// <summary>Saves and loads games in their slots.</summary>
public class SaveGameHandler
{
    private static SaveGameHandler? instance;

    public SaveGameHandler()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }
    }

    public static SaveGameHandler Instance => Singleton.Get(ref instance, static () => new SaveGameHandler());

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
