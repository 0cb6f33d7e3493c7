/*
 * Checks the steps that add, switch and remove components, hand over player control and start
 * particles. A test builds a small event with Scene, passing objects under a key that Found refers
 * to, starts it, and then looks at the objects or at the Log that the Note steps write to. Steps
 * with two exits go through Outcome, which turns the exit taken into a word. Some tests replace
 * step[0] of one event and start it again, so each part builds on the state the part before it
 * left.
 */
using Engine.Objects;
using Engine.Particles;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class ComponentStepTests : SceneStepFixture
{
    /// <summary>
    /// Steps name components by a string, so the framework's own ones must be registered before a
    /// step can find SimpleMove; an unknown name adds nothing.
    /// </summary>
    public ComponentStepTests()
    {
        FrameworkComponents.Register();
    }

    /// <summary>
    /// Runs a check step alone and returns "next" or "fail" for the exit it took. The step sits at
    /// index 0 and the notes at 1 and 2, so its own next and nextFail are overwritten. Clearing Log
    /// first lets a test call this repeatedly, and Single fails if both notes or neither ran.
    /// </summary>
    private string Outcome(BaseEventCheckStep step, params (string Key, GameObject[] Objects)[] lists)
    {
        Log.Clear();
        step.next = 1;
        step.nextFail = 2;
        Scene([step, Note("next", -1), Note("fail", -1)], lists).StartEvent(null, null);
        return Assert.Single(Log);
    }

    [Theory]
    [InlineData("NoSuchComponent")]
    [InlineData("")]
    public void AnUnknownOrEmptyNameAddsNothingToAnyObject(string name)
    {
        GameObject[] objects = [At("a", 0), At("b", 1)];
        Scene([new AddComponentStep { name = name, onObject = Found("o"), next = 1 }, Note("after", -1)], ("o", objects)).StartEvent(null, null);

        Assert.Equal(["after"], Log);
        // The one component left is the transform that the object has from the start.
        Assert.All(objects, obj => Assert.Single(obj.GetComponents<Component>()));
    }

    [Fact]
    public void ComponentsAreAddedSwitchedAndRemovedOwnOrWithTheChildren()
    {
        GameObject obj = At("o", 0);
        var child = new GameObject("child");
        child.transform.SetParent(obj.transform, false);
        // The child has its own SimpleMove from the start, to show whether a step reaches below
        // the object it was given.
        child.AddComponent<SimpleMove>();
        GameEvent gameEvent = Scene([new AddComponentStep { name = nameof(SimpleMove), onObject = Found("o") }], ("o", [obj]));

        gameEvent.StartEvent(null, null);
        Assert.NotNull(obj.GetComponent<SimpleMove>());
        Assert.Equal("next", Outcome(new CheckComponentEnableStep { name = nameof(SimpleMove), onObject = Found("o") }, ("o", [obj])));
        // Without a name there is no component to check, which takes the fail exit even though the
        // object has an enabled one.
        Assert.Equal("fail", Outcome(new CheckComponentEnableStep { onObject = Found("o") }, ("o", [obj])));

        // Leaving enable unset makes the step switch off, and allComponents extends it to the
        // child.
        gameEvent.step[0] = new EnableComponentStep { name = nameof(SimpleMove), onObject = Found("o"), allComponents = true };
        gameEvent.StartEvent(null, null);
        Assert.False(obj.GetComponent<SimpleMove>()!.enabled || child.GetComponent<SimpleMove>()!.enabled);
        Assert.Equal("fail", Outcome(new CheckComponentEnableStep { name = nameof(SimpleMove), onObject = Found("o") }, ("o", [obj])));

        gameEvent.step[0] = new RemoveComponentStep { name = nameof(SimpleMove), onObject = Found("o") };
        gameEvent.StartEvent(null, null);
        // A frame runs first, so that a removal put off to the frame's end has happened before the
        // check.
        Frames(1);
        Assert.Null(obj.GetComponent<SimpleMove>());
        Assert.NotNull(child.GetComponent<SimpleMove>());
        // The object has no SimpleMove of its own any more, so this start must get by with nothing
        // to remove there.
        gameEvent.StartEvent(null, null);
        gameEvent.step[0] = new RemoveComponentStep { name = nameof(SimpleMove), onObject = Found("o"), allComponents = true };
        gameEvent.StartEvent(null, null);
        Frames(1);
        Assert.Null(child.GetComponent<SimpleMove>());
    }

    [Fact]
    public void TheFrameworksDriverIsNeverRemoved()
    {
        // Registers the driver's type so that the step can find it by name. Otherwise an unknown
        // name would leave the driver alone and the test would prove nothing.
        ComponentRegistry.Register(typeof(HalvexHandler));
        GameObject driver = HalvexCore.Instance.Handler!.gameObject;
        GameEvent gameEvent = Scene([new RemoveComponentStep { name = nameof(HalvexHandler), onObject = Found("o"), allComponents = true }], ("o", [driver]));

        gameEvent.StartEvent(null, null);
        Frames(1);

        Assert.NotNull(driver.GetComponent<HalvexHandler>());
    }

    [Fact]
    public void AControlComponentAddedWhileControlIsBlockedComesOnWhenTheBlockEnds()
    {
        GameObject obj = At("o", 0);
        SimpleMove move = obj.AddComponent<SimpleMove>();
        // The first argument is a change to the block: 1 sets it and the matching -1 lifts it.
        Halvex.Control.SetBlockPlayer(1, false);
        GameEvent gameEvent = Scene([new AddControlComponentStep { name = nameof(SimpleMove), onObject = Found("o") }], ("o", [obj]));

        gameEvent.StartEvent(null, null);
        Assert.False(move.enabled);
        Halvex.Control.SetBlockPlayer(-1, false);
        Assert.True(move.enabled);

        gameEvent.step[0] = new RemoveControlComponentStep { name = nameof(SimpleMove), onObject = Found("o") };
        gameEvent.StartEvent(null, null);
        // Once taken off the control list, the component stays enabled through a block.
        Halvex.Control.SetBlockPlayer(1, false);
        Assert.True(move.enabled);
        // Halvex.Control is reached statically, so the block is taken back rather than left
        // standing.
        Halvex.Control.SetBlockPlayer(-1, false);
    }

    [Fact]
    public void PlayerControlMovesToTheObjectAndIsTestedThere()
    {
        GameObject obj = At("o", 0);
        Assert.Equal("fail", Outcome(new HasPlayerControlStep { onObject = Found("o") }, ("o", [obj])));

        Scene([new TransferPlayerControlStep { onObject = Found("o") }], ("o", [obj])).StartEvent(null, null);
        Assert.Same(obj, Halvex.Control.ControlledPlayer);
        Assert.Equal("next", Outcome(new HasPlayerControlStep { onObject = Found("o") }, ("o", [obj])));

        Event(new TransferPlayerControlStep { reset = true }).StartEvent(null, null);
        Assert.Equal("fail", Outcome(new HasPlayerControlStep { onObject = Found("o") }, ("o", [obj])));
    }

    [Fact]
    public void ADelayedEmissionStartsAfterItsTimeAndPassesOverAnObjectDestroyedMeanwhile()
    {
        GameObject gone = At("gone", 0);
        // Both systems are stopped up front, so that only the step can be the reason for one
        // playing later.
        gone.AddComponent<ParticleSystem>().Stop(true);
        GameObject kept = At("kept", 1);
        ParticleSystem particles = kept.AddComponent<ParticleSystem>();
        particles.Stop(true);
        GameEvent gameEvent = Scene([new EmitParticlesStep { emit = true, time = new EventFloat(2), onObject = Found("o") }], ("o", [gone, kept]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1);
        Assert.False(particles.isPlaying);
        // The destroyed object comes first in the list, so a step that gave up on it would never
        // reach the kept one. The clock then stands at 1 + 1.5 = 2.5 seconds, past the delay of 2.
        EngineObject.Destroy(gone);
        Run(gameEvent, 1.5f);
        Assert.True(particles.isPlaying);
    }
}
