using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace Benchmarks.SaveGames;

/// <summary>The player's group in the save game by its members' own trees, in the place the groups' sub-tree takes.</summary>
public sealed class BenchParty : SaveGameParts
{
    public override DataObject? SaveGroups()
    {
        var data = new DataObject();
        data.Set("members", Halvex.Game.ActiveGroup.GetGroup().Select(static c => (DataObject?)c.SaveGame()).ToArray());
        return data;
    }

    public override void LoadGroups(DataObject? data)
    {
        Group group = Halvex.Game.ActiveGroup;
        foreach (DataObject? member in data?.GetFileArray("members") ?? [])
        {
            group.Join(new Combatant(member, false, group), false, false);
        }
    }
}
