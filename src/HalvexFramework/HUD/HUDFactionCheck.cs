namespace HalvexFramework.HUD;

/// <summary>Which side of the player a faction stands on, for the HUDs that show some sides only.</summary>
public static class HUDFactionCheck
{
    /// <summary>The player's own faction shows with <paramref name="player"/>; an enemy of it with <paramref name="enemy"/>, any other with <paramref name="ally"/>.</summary>
    public static bool Check(int factionID, bool player, bool ally, bool enemy)
    {
        int playerFaction = Halvex.Game.ActiveGroup.FactionID;
        if (factionID == playerFaction)
        {
            return player;
        }
        return Halvex.Game.Faction.IsEnemy(playerFaction, factionID) ? enemy : ally;
    }
}
