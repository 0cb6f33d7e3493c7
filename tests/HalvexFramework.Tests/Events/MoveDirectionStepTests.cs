/*
 * Tests MoveDirectionStep inside a MoveEvent: its default movement, how it reads stored data, how
 * waiting delays the next step, and when an event can be run again. StartEvent begins an event and
 * Tick advances its waits, while Frames advances the engine, in which the object moves. Results
 * are read from the object's position and from the log that Note steps write.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events;

public sealed class MoveDirectionStepTests : EventFixture
{
    [Fact]
    public void ItsDefaultsMoveAnObjectWithoutCombatantAlongItsOwnAxisAndWithGravityForOneSecond()
    {
        var crate = new GameObject("crate");
        // A yaw of 90 turns the object's own x axis onto world -z, so 5 units along it show as z =
        // -5 with x at 0. The fall is 5 times -9.81 = -49.05, so gravity is scaled by the same
        // factor.
        crate.transform.eulerAngles = new Vector3(0, 90, 0);
        var step = new MoveDirectionStep { next = -1, face = false };
        var moveEvent = new MoveEvent([crate]) { startIndex = 0, step = [step] };
        moveEvent.StartEvent(null, null);

        // The event itself is not ticked here; the movement runs from the frames alone.
        Frames(15);

        Vector3 moved = crate.transform.position;
        Assert.Equal(-5f, moved.z, 1);
        Assert.Equal(0f, moved.x, 1);
        Assert.Equal(-49.05f, moved.y, 1);
    }

    [Fact]
    public void WaitingHoldsTheEventForTheTimeAndOlderDataReadsPlainTimeAndIgnoreY()
    {
        DataObject data = new MoveDirectionStep().GetData();
        data.Set("time", 0.5f);
        data.Set("ignoreY", false);
        data.Set("wait", true);
        var step = new MoveDirectionStep();
        step.SetData(data);
        Assert.False(step.ignoreHeightDistance);
        Assert.Equal(0.5f, step.time.GetValue(new MoveEvent()));

        var crate = new GameObject("crate");
        step.next = 1;
        var moveEvent = new MoveEvent([crate]) { startIndex = 0, step = [step, Note("after", -1)] };
        moveEvent.StartEvent(null, null);
        // 0.3 of the 0.5 seconds leaves the step waiting. The second tick brings the sum to 0.6,
        // and the event goes on at index 1.
        moveEvent.Tick(0.3f);
        Assert.Empty(Log);
        moveEvent.Tick(0.3f);
        Assert.Equal(["after"], Log);
    }

    [Fact]
    public void AnEndedEventResetRunsAgainAsAFreshReadOfItDoes()
    {
        static MoveEvent Read() => new([]) { startIndex = 0, step = [new MoveDirectionStep { next = -1, face = false, time = new EventFloat(0.25f), wait = true }] };
        Vector3 Run(MoveEvent moveEvent, GameObject moving)
        {
            moveEvent.MoveOnly(moving);
            moveEvent.StartEvent(null, null);
            // Its owner ticks a move event.
            for (int i = 0; i < 40 && moveEvent.Executing; i++)
            {
                Frames(1);
                moveEvent.Tick(Halvex.Game.DeltaTime);
            }
            // The loop gives up after 40 rounds, so an event that does not end fails here instead
            // of hanging the test.
            Assert.False(moveEvent.Executing);
            return moving.transform.position;
        }

        MoveEvent kept = Read();
        Vector3 fresh = Run(Read(), new GameObject("first"));
        Run(kept, new GameObject("before"));
        // What a run may leave behind: variables, selected data, found objects, a stop.
        kept.Variables.Set("left", 3f);
        kept.SelectedData.Reset("picked", new GameObject("picked"));
        kept.FoundObjects["found"] = [new GameObject("found")];
        kept.StopEvent(false);
        Assert.True(kept.CanRunAgain);

        kept.ResetRun();
        Assert.True(kept.Variables.IsEmpty());
        Assert.Equal(0, kept.SelectedData.Count());
        Assert.Empty(kept.FoundObjects);
        Assert.False(kept.Stopping);
        Assert.Equal(fresh, Run(kept, new GameObject("again")));
    }

    [Fact]
    public void AnEventStillRunningOrWithAStepThatKeepsRunStateCannotRunAgain()
    {
        var running = new MoveEvent([new GameObject("crate")]) { startIndex = 0, step = [new MoveDirectionStep { next = -1, wait = true }] };
        running.StartEvent(null, null);
        Assert.False(running.CanRunAgain);

        // This event is not started: holding such a step is enough to refuse.
        var waiting = new MoveEvent([]) { startIndex = 0, step = [new WaitForInputStep { next = -1 }] };
        Assert.False(waiting.CanRunAgain);
    }
}
