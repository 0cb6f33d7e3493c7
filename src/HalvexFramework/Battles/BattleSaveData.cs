using HalvexFramework.Game;

namespace HalvexFramework.Battles;

/// <summary>The battle's part of a save: the player's largest battle group and, as the save settings say, the gains not yet collected.</summary>
internal sealed class BattleSaveData
{
    private readonly Battle battle;
    private readonly BattleGroupLimit groupLimit;

    public BattleSaveData(Battle battle, BattleGroupLimit groupLimit)
    {
        this.battle = battle;
        this.groupLimit = groupLimit;
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        SaveGameMenuSettings? menu = Halvex.SaveGameMenu;
        if (menu?.savePlayerMaxBattleGroupSize ?? true)
        {
            data.Set("maxPlayerBattleGroupSize", groupLimit.Size);
        }
        if (menu?.saveBattleGains ?? true)
        {
            battle.Gains.SaveGame(data);
        }
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        battle.ClearGains();
        if (data == null)
        {
            return;
        }
        SaveGameMenuSettings? menu = Halvex.SaveGameMenu;
        int size = Halvex.GameSettings?.maxBattleGroup ?? groupLimit.Size;
        groupLimit.Restore(size);
        if ((menu?.savePlayerMaxBattleGroupSize ?? true) && data.Contains<int>("maxPlayerBattleGroupSize"))
        {
            data.Get("maxPlayerBattleGroupSize", ref size);
            groupLimit.Restore(size);
            if (size < 1)
            {
                // No group fights with fewer than one member; the groups are trimmed to the size taken.
                Engine.Diagnostics.Log.Warning("Save game \"battle\" sub-tree: \"maxPlayerBattleGroupSize\" "
                    + size.ToString(global::System.Globalization.CultureInfo.InvariantCulture) + " is below 1; 1 is used.");
                groupLimit.Restore(1);
                Halvex.Game.PlayerHandler.CheckMaxBattleGroups();
            }
        }
        if (menu?.saveBattleGains ?? true)
        {
            battle.Gains.LoadGame(data);
        }
    }
}
