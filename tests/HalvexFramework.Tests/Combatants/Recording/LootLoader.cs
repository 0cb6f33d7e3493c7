using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Loads the saved loot of the test kind and nothing else.</summary>
internal sealed class LootLoader : IShortcutLoader
{
    public IShortcut? Load(DataObject data)
    {
        string type = string.Empty;
        data.Get("_type", ref type);
        if (type != nameof(LootShortcut))
        {
            return null;
        }
        var loot = new LootShortcut(string.Empty);
        loot.LoadGame(data);
        return loot;
    }
}
