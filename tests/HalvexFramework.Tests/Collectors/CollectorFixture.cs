using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Collectors;

/// <summary>
/// A running game over the small item project: the player's object, Ann leading the player group with notifications
/// shown and recorded, and collectors placed as a scene would place them. Every frame is 0.1 seconds.
/// </summary>
public class CollectorFixture : HeadlessFixture
{
    internal CollectorFixture(Action<Item[]>? items = null)
    {
        ItemProject.Start(items);
        Output = RecordingInventoryOutput.Install(this);
        Player = new GameObject("player");
        Halvex.Control.ControlledPlayer = Player;
        Halvex.Game.Running = true;
        Ann = TestCombatants.Make(Halvex.Game.ActiveGroup);
        Ann.SetName("Ann");
        Ann.Inventory.ShowNotifications = true;
    }

    internal RecordingInventoryOutput Output { get; }

    internal GameObject Player { get; }

    internal Combatant Ann { get; }

    internal static InventorySettings Settings => Halvex.InventorySettings!;

    internal static ItemGain Gain(int id, int quantity, float chance = 100) => new() { id = id, quantity = quantity, chance = chance };

    /// <summary>A collector on a new object, set up before it wakes; it starts with the next frame.</summary>
    internal static ItemCollector Collector(Action<ItemCollector> set, string name = "chest")
    {
        var owner = new GameObject(name);
        owner.SetActive(false);
        ItemCollector collector = owner.AddComponent<ItemCollector>();
        collector.onGround = false;
        collector.startType = EventStartType.Interact;
        set(collector);
        owner.SetActive(true);
        return collector;
    }

    /// <summary>A box of the given entries under its id, started.</summary>
    internal ItemCollector Box(string id, Action<ItemCollector>? set = null, params ItemGain[] items)
    {
        ItemCollector box = Collector(c =>
        {
            c.collectionType = CollectionType.Box;
            c.boxID = id;
            c.item = items;
            set?.Invoke(c);
        });
        Frames(1);
        return box;
    }

    internal int Held(int itemID) => Ann.Inventory.GetCount(new ItemShortcut(itemID, 1));

    internal static string SceneName => Engine.Scenes.SceneManager.GetActiveScene().name;

    internal static T Named<T>(T entry, string name)
        where T : BaseLanguageData => ItemProject.Named(entry, name);
}
