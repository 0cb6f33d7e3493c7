using System.Globalization;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Game;

namespace GameScripts.Rewards;

/// <summary>Tells scene events the last save slot.</summary>
public sealed class HandleSaveGame : Behaviour
{
    public int GetLastSavedIndex()
    {
        // Before any game has run the first auto-save slot is the last one, as a fresh save handler says.
        int index = (Halvex.Initialized ? Halvex.SaveGame?.LastIndex : null) ?? SaveGameHandler.AUTOSAVE_INDEX;
        Engine.Diagnostics.Log.Info(index.ToString(CultureInfo.InvariantCulture) + ":s:s");
        return index;
    }
}
