/*
 * Checks the GUI handler's notification queues: which box of a queue is registered, what happens
 * when one closes or is replaced, and how pausing, closing and clearing act on them. A queue is
 * named by a string key or is a list the caller owns. Closing a keyed box with InitOut is finished
 * by a later GUI tick, so the tests tick between closing a box and asserting what is registered.
 * The recording contents of the boxes write into one shared log, which gives the order of the
 * closings.
 */
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

public sealed class GUINotificationTests : HeadlessFixture
{
    private readonly List<string> log = [];

    public GUINotificationTests()
    {
        StartFramework();
    }

    private static GUIHandler GUI => Halvex.GUI!;

    private GUIBox Box(string label)
    {
        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!) { controlable = false };
        box.Content = new RecordingContent(label, log);
        return box;
    }

    /// <summary>
    /// One tick is enough here for a closed box to leave and for the next of its queue to open; the
    /// tests rely on both happening in the same call.
    /// </summary>
    private static void TickAll() => GUI.Tick(0.1f);

    [Fact]
    public void AQueuedNotificationOpensOnlyOnceTheShownOneHasClosed()
    {
        GUIBox first = Box("first");
        GUIBox second = Box("second");
        GUI.AddNotification("info", first, true);
        GUI.AddNotification("info", second, true);
        Assert.True(first.registered);
        Assert.False(second.registered);
        Assert.True(GUI.NotificationContains(second));

        first.InitOut();
        TickAll();
        Assert.True(second.registered && second.IsOpened);
        second.InitOut();
        TickAll();
        Assert.False(GUI.NotificationContains(second));
        Assert.Equal(["first closed", "second closed"], log);
    }

    [Fact]
    public void ANotificationAddedWithoutQueueingReplacesTheShownOne()
    {
        GUIBox first = Box("first");
        GUIBox second = Box("second");
        GUI.AddNotification("info", first, true);
        GUI.AddNotification("info", second, false);
        // The replaced box counts as closed before any tick has run; its registration is checked
        // only after one.
        Assert.True(first.IsClosed);
        Assert.True(second.registered);
        TickAll();
        Assert.False(first.registered);
        // The replaced box leaving does not take the new one with it.
        Assert.True(second.registered && GUI.NotificationContains(second));
    }

    [Fact]
    public void AWaitingBoxThatLeavesIsTakenOffItsQueueAndTheShownOneStays()
    {
        GUIBox shown = Box("shown");
        GUIBox waiting = Box("waiting");
        GUIBox last = Box("last");
        GUI.AddNotification("info", shown, true);
        GUI.AddNotification("info", waiting, true);
        GUI.AddNotification("info", last, true);
        // Its owner opened and closed it outside the queue.
        waiting.InitIn();
        waiting.InitOut();
        TickAll();
        Assert.True(shown.registered && shown.IsOpened);
        Assert.False(GUI.NotificationContains(waiting));
        // Taking a box out of the middle does not advance the queue: last has to wait until shown
        // itself closes.
        Assert.False(last.registered);

        shown.InitOut();
        TickAll();
        Assert.True(last.registered);
    }

    [Fact]
    public void PausingTwiceNeedsTwoResumesAndBoxesAddedWhilePausedStartHidden()
    {
        GUIBox shown = Box("shown");
        GUI.AddNotification("info", shown, true);
        GUI.PauseNotifications = true;
        GUI.PauseNotifications = true;
        GUIBox added = Box("added");
        GUI.AddNotification("other", added, true);
        Assert.True(added.hidden && shown.hidden);
        GUI.PauseNotifications = false;
        Assert.True(shown.hidden && added.hidden);
        GUI.PauseNotifications = false;
        // One resume more than there were pauses. The count stays at zero instead of going to -1,
        // so the single pause below hides the box again.
        GUI.PauseNotifications = false;
        Assert.False(shown.hidden || added.hidden);
        Assert.False(GUI.PauseNotifications);
        GUI.PauseNotifications = true;
        Assert.True(shown.hidden);
    }

    [Fact]
    public void ClosingAQueueKeepsItsKeyAndClearingForgetsEveryQueue()
    {
        GUIBox a = Box("a");
        GUIBox b = Box("b");
        GUIBox c = Box("c");
        GUI.AddNotification("info", a, true);
        GUI.AddNotification("info", b, true);
        GUI.AddNotification("other", c, true);
        GUI.CloseNotifications("info");
        // A key without a queue is accepted and changes nothing.
        GUI.CloseNotifications("none");
        Assert.True(a.IsClosed && b.IsClosed);
        TickAll();
        Assert.False(a.registered || b.registered);
        Assert.True(c.registered);

        GUI.ClearNotifications();
        TickAll();
        Assert.False(c.registered);
        Assert.False(GUI.NotificationContains(c));
        // b was still waiting when its queue was closed and had never opened, so its content hears
        // of no closing: three boxes, two entries.
        Assert.Equal(["a closed", "c closed"], log);
    }

    [Fact]
    public void ACallerOwnedQueueShowsItsBoxesOneAfterTheOther()
    {
        var queue = new List<GUIBox>();
        GUIBox a = Box("a");
        GUIBox b = Box("b");
        GUI.AddNotification(queue, a, true);
        GUI.AddNotification(queue, b, true);
        // A null box asks for the next one: a leaves the list, b stays at its head and is
        // registered without a tick.
        GUI.AddNotification(queue, null, true);
        Assert.Equal([b], queue);
        Assert.True(b.registered);
        // One box is left for two calls, so one of them runs on an empty list and must leave it
        // empty.
        GUI.AddNotification(queue, null, true);
        GUI.AddNotification(queue, null, true);
        Assert.Empty(queue);
    }
}
