using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>The slot indices the save steps use: the retry save, or the game's current auto-save slot.</summary>
internal static class SaveSlots
{
    /// <summary>The index of auto-save slot <paramref name="slot"/>.</summary>
    public static int Auto(int slot) => SaveGameHandler.AUTOSAVE_INDEX - slot;

    /// <summary>The retry save with <paramref name="retry"/>, else the current auto-save slot.</summary>
    public static int RetryOrAuto(bool retry) => retry ? SaveGameHandler.RETRY_INDEX : Auto(Halvex.Game.AutoSaveSlot);

    public static bool RetryAvailable => Halvex.SaveGame?.RetryAvailable ?? false;
}
