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
        crate.transform.eulerAngles = new Vector3(0, 90, 0);
        var step = new MoveDirectionStep { next = -1, face = false };
        var moveEvent = new MoveEvent([crate]) { startIndex = 0, step = [step] };
        moveEvent.StartEvent(null, null);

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
        moveEvent.Tick(0.3f);
        Assert.Empty(Log);
        moveEvent.Tick(0.3f);
        Assert.Equal(["after"], Log);
    }
}
