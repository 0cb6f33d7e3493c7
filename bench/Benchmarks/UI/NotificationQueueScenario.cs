using Engine.Runtime;
using HalvexFramework.InventorySystem;
using HalvexFramework;
using HalvexFramework.GUISystem;

namespace Benchmarks.UI;

/// <summary>
/// The sample's notification of added items on a headless engine, queueing: a round shows it for 100 Potions added
/// and runs the GUI until the last box of the queue has closed. Shared by the benchmark and its test.
/// </summary>
public sealed class NotificationQueueScenario : IDisposable
{
    public const int Count = 100;

    private readonly string folder;
    private readonly InventoryNotification notification;
    private readonly ItemShortcut item = new(0, 1);

    public NotificationQueueScenario(HalvexProjectAsset project)
    {
        folder = Directory.CreateTempSubdirectory("notification-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1280, 720, 1.0 / 60.0), folder);
        Halvex.Reset();
        Halvex.Initialize(project);
        GUI = Halvex.GUI!;
        InventoryNotificationSettings settings = Halvex.InventorySettings!.notifications;
        settings.queue = true;
        notification = settings.itemAdded;
        notification.show = true;
        notification.visibleTime = 0.05f;
    }

    public GUIHandler GUI { get; }

    /// <summary>Queues the notifications and ticks until none is left; the ticks it took.</summary>
    public int Round()
    {
        for (int i = 0; i < Count; i++)
        {
            notification.Show(null, item, i + 1);
        }
        int ticks = 0;
        while (GUI.GetNotifications(NotificationKeys.Inventory).Count > 0)
        {
            GUI.Tick(1 / 60f);
            ticks++;
        }
        return ticks;
    }

    public void Dispose() => Directory.Delete(folder, true);
}
