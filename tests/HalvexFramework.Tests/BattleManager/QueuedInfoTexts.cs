using HalvexFramework.Battles;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>
/// The battle's shared info boxes, queued instead of replacing each other so a test reads every text shown, in order.
/// </summary>
internal static class QueuedInfoTexts
{
    public static void Queue() => Halvex.BattleTexts!.queueInfos = true;

    public static List<string> Shown() =>
        [.. Halvex.GUI.GetNotifications(BattleInfo.NotificationKey).Select(b => b.Content).OfType<DialogueContent>().Select(c => c.Text)];
}
