/*
 * Plays one round of the notification queue and counts opened boxes through the BoxOpened event,
 * comparing that count and the ticks taken with the number queued.
 */
using Benchmarks.UI;
using HalvexFramework.GUISystem;

namespace Benchmarks.Tests.Scenarios;

public sealed class NotificationQueueScenarioTests : HeadlessFixture
{
    [Fact]
    public void EveryQueuedNotificationOpensInTurnAndTheQueueEmpties()
    {
        using var scenario = new NotificationQueueScenario(SampleProject.Load());
        int opened = 0;
        GUIHandler.BoxOpened += Count;
        try
        {
            int ticks = scenario.Round();
            Assert.Equal(NotificationQueueScenario.Count, opened);
            // One after the other: each box stays its visible time before the next opens.
            Assert.True(ticks >= NotificationQueueScenario.Count * 3, $"{ticks} ticks");
        }
        finally
        {
            // Unsubscribing in the finally block keeps a failed assertion from leaving this test's
            // counter on the event.
            GUIHandler.BoxOpened -= Count;
        }

        void Count(GUIBox box) => opened++;
    }
}
