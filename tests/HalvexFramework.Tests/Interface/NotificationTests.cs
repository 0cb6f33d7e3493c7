/*
 * Shows inventory notifications in a headless framework and checks the boxes they open and the
 * sounds they play. Shown builds a one-second notification, Seconds moves GUI time forward by
 * hand, and Queue reads the boxes now held under the inventory key. The tests cover closing by
 * time or by acceptance, queueing against replacing, blocking of control, and a sound played
 * without a box.
 */
using Engine.Content;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Interface;

public sealed class NotificationTests : HeadlessFixture
{
    /// <summary>
    /// The log of this device is how the sound test tells whether a clip was played.
    /// </summary>
    private readonly RecordingAudioDevice device = new();

    public NotificationTests()
    {
        Backend.Audio = device;
        StartFramework(("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Note")) }))));
    }

    private static readonly MoneyShortcut Gold = new(0, 5);

    /// <summary>
    /// The change runs after the defaults are set, so a test can override the visible time or the
    /// show flag as well.
    /// </summary>
    private static InventoryNotification Shown(Action<InventoryNotification>? change = null)
    {
        var notification = new InventoryNotification("%n (%) added") { show = true, visibleTime = 1 };
        change?.Invoke(notification);
        return notification;
    }

    private static void Seconds(float seconds)
    {
        // Time moves in whole quarter-second ticks, so 1.5 gives six and 1.25 gives five. The
        // small tolerance keeps a rounding error in the argument from adding one more tick.
        for (float t = 0; t < seconds - 0.001f; t += 0.25f)
        {
            Halvex.GUI!.Tick(0.25f);
        }
    }

    /// <summary>
    /// Builds a new list on each read, so a test must read it again after time passes to see boxes
    /// that opened or closed.
    /// </summary>
    private static List<GUIBox> Queue => [.. Halvex.GUI!.GetNotifications(NotificationKeys.Inventory)];

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void TheBoxClosesByItselfUnlessThePlayerMustAcceptIt(bool canAccept, bool autoClose, bool closesByItself)
    {
        InventoryNotification notification = Shown(n => (n.canAccept, n.autoClose) = (canAccept, autoClose));
        notification.Show(null, Gold, 3);
        GUIBox box = Queue.Single();
        var owner = (NotificationChoice)box.Content!.ControlInterface!;
        Assert.Equal(canAccept, box.controlable);
        Assert.Equal(canAccept, owner.ShowOKButton(box));
        Assert.False(owner.ShowCancelButton(box));

        Seconds(1.5f);
        Assert.Equal(closesByItself, Queue.Count == 0);
        if (!closesByItself)
        {
            // With autoClose off, the box outlasts its one second and leaves the queue only once
            // it is accepted and has settled.
            ShownBoxes.Accept(box);
            ShownBoxes.Settle();
            Assert.Empty(Queue);
        }
    }

    [Fact]
    public void ANotificationShownWhileTheGamePausesClosesOnTimeSoTheNextOneOpens()
    {
        using Hold pause = Halvex.Game.HoldPause(true, true);
        Halvex.InventorySettings!.notifications.queue = true;
        Shown().Show(null, Gold, 3);
        Shown().Show(null, Gold, 4);
        Assert.Equal(2, Queue.Count);
        // The first box runs out after one second and only then does the second open, so at 1.5
        // seconds the second, with quantity 4, still has time left.
        Seconds(1.5f);
        // The hold lasts to the end of the method, so this shows that the notification's time ran
        // on during the pause and not after it.
        Assert.True(Halvex.Game.Paused);
        Assert.Equal(Gold.GetName() + " (4) added", ShownBoxes.Text(Assert.Single(Queue)));
    }

    [Fact]
    public void ADefaultNotificationShowsTheSubjectsNameAndIsOff()
    {
        var notification = new InventoryNotification();
        Assert.False(notification.show);
        notification.show = true;
        notification.Show(null, Gold, 1);
        Assert.Equal(Gold.GetName(), ShownBoxes.Text(Queue.Single()));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void QueuedNotificationsOpenOneAfterTheOtherAndOthersReplaceTheOpenOne(bool queue, int waiting)
    {
        Halvex.InventorySettings!.notifications.queue = queue;
        Shown().Show(null, Gold, 1);
        GUIBox first = Queue[0];
        Shown().Show(null, Gold, 2);
        Assert.Equal(waiting, Queue.Count);
        // A waiting box is in the queue but not yet registered. Without queueing, the new box is
        // the only entry and the first is already closing or closed.
        Assert.Equal(queue ? [true, false] : [true], Queue.Select(b => b.registered));
        Assert.Equal(!queue, first.IsClosing || first.IsClosed);
        Assert.Equal(Gold.GetName() + " (2) added", ShownBoxes.Text(Queue[^1]));
    }

    [Fact]
    public void ABlockingNotificationHoldsPlayerControlFromItsOpeningEvenAfterWaitingInTheQueue()
    {
        Halvex.InventorySettings!.notifications.queue = true;
        Shown().Show(null, Gold, 1);
        Shown(n => (n.blockPlayerControl, n.blockMoveAI) = (true, true)).Show(null, Gold, 2);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);

        // The first box uses up its second and the blocking one opens within these 1.25 seconds.
        // Its blocks count from that opening, not from the call to Show, and are given back when
        // it closes during the next 1.5 seconds.
        Seconds(1.25f);
        Assert.Single(Queue);
        Assert.Equal((1, 1), (Halvex.Control.PlayerBlocks, Halvex.Control.MoveAIBlocks));
        Seconds(1.5f);
        Assert.Empty(Queue);
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.MoveAIBlocks));
    }

    [Fact]
    public void AHiddenNotificationOnlyPlaysItsSoundAndNoSubjectDoesNothing()
    {
        TestWave.Write(Project.Combine("Audio", "ding.wav"), 0.5f);
        var notification = new InventoryNotification { playSound = true, audioClip = Assets.Load<AudioClip>("Audio/ding.wav") };
        // Without a subject, Show stops before the sound, while with one the sound plays even
        // though show is off and no box opens.
        notification.Show(null, null, 1);
        Assert.DoesNotContain(device.log, l => l.Contains("ding", StringComparison.Ordinal));
        notification.Show(null, Gold, 1);
        Assert.Contains(device.log, l => l.Contains("ding", StringComparison.Ordinal));
        Assert.Empty(Queue);
    }
}
