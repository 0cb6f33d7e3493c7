namespace HalvexFramework.Tests.Game;

/// <summary>The recording parts with the player's real groups: saved and loaded by the player handler.</summary>
internal sealed class PartyParts(List<string> calls) : RecordingParts(calls)
{
    public override DataObject? SaveGroups() => Halvex.Game.PlayerHandler.SaveGame();

    public override void LoadGroups(DataObject? data)
    {
        base.LoadGroups(data);
        Halvex.Game.PlayerHandler.LoadGame(data);
    }
}
