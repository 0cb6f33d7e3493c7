using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Game;

/// <summary>
/// Stands in for the player's groups in a save game: the active group's members by their own save trees,
/// restored into the active group, which is what the groups' own sub-tree will carry.
/// </summary>
internal sealed class PartyParts(List<string> calls) : RecordingParts(calls)
{
    public override DataObject? SaveGroups()
    {
        var data = new DataObject();
        data.Set("members", Halvex.Game.ActiveGroup.GetGroup().Select(static c => (DataObject?)c.SaveGame()).ToArray());
        return data;
    }

    public override void LoadGroups(DataObject? data)
    {
        base.LoadGroups(data);
        Group group = Halvex.Game.ActiveGroup;
        foreach (DataObject? member in data?.GetFileArray("members") ?? [])
        {
            group.Join(new Combatant(member, false, group), false, false);
        }
    }
}
