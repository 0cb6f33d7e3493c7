using Engine.Diagnostics;
using HalvexFramework;
using HalvexFramework.Game;

namespace GameScripts.Rewards;

/// <summary>Saves the running game to the last used slot on disk, as rewards and scene events ask.</summary>
public static class SaveGlue
{
    /// <summary>The save handler of the running game; null while none runs (reading it must not start a framework).</summary>
    public static SaveGameHandler? RunningSave => Halvex.Initialized && Halvex.Game.Running ? Halvex.SaveGame : null;

    /// <summary>
    /// The last slot, or the first auto-save slot when the last was the retry slot: that one is kept in memory, and
    /// what is saved here must outlast the run.
    /// </summary>
    public static int SlotOnDisk(SaveGameHandler handler) =>
        handler.LastIndex == SaveGameHandler.RETRY_INDEX ? SaveGameHandler.AUTOSAVE_INDEX : handler.LastIndex;

    /// <summary>Saves to <see cref="SlotOnDisk"/> and rebuilds the slot infos; false when nothing was saved.</summary>
    public static bool SaveToLastSlot(string reason)
    {
        SaveGameHandler? handler = RunningSave;
        if (handler == null)
        {
            Log.Warning("Nothing saved for " + reason + ": no game runs.");
            return false;
        }
        bool saved = handler.Save(SlotOnDisk(handler));
        handler.CreateInfos();
        return saved;
    }
}
