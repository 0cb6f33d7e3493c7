/*
 * Checks the event steps that push rigidbodies and those that fade, flash or blink an object's
 * material. A test registers its objects under a key with Scene, lets the step look them up by
 * that key through Found, starts the event, and then reads the body, the material or Log, with Run
 * advancing time where the effect needs it. Push and blink state is read from components on the
 * object itself, ActorEventRigidbody and EventFader. That is why an event restarted with another
 * step at index 0 can stop what its former step began.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class BodyFadeStepTests : SceneStepFixture
{
    public BodyFadeStepTests()
    {
        // xUnit builds a new instance for each case, so the flag is set again before each test
        // body, after the base fixture's constructor has run.
        Halvex.Game.Running = true;
    }

    /// <summary>
    /// Gravity is taken out for both kinds of body, so a velocity read later comes from the tested
    /// force alone.
    /// </summary>
    private static GameObject Body(string name, bool is2D = false)
    {
        GameObject obj = At(name, 0, 10);
        if (is2D)
        {
            obj.AddComponent<Rigidbody2D>().gravityScale = 0;
        }
        else
        {
            obj.AddComponent<Rigidbody>().useGravity = false;
        }
        return obj;
    }

    /// <summary>
    /// A push is expected only where is2D matches the body: a 3D step on a 2D body pushes nothing,
    /// and neither does a 2D step on a 3D body.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void OnlyABodyOfTheChosenKindIsPushed(bool is2D, bool body2D, bool pushed)
    {
        GameObject obj = Body("b", body2D);
        GameEvent gameEvent = Scene([new AddForceRigidbodyStep { rigidbodyObject = Found("b"), is2D = is2D, force = new EventVector3(1, 0, 0) }], ("b", [obj]));

        gameEvent.StartEvent(null, null);

        // The pattern is false for a missing component as well as for an idle one, so the
        // unmatched cases pass whether or not the step added it.
        Assert.Equal(pushed, obj.GetComponent<ActorEventRigidbody>() is { Pushing: true });
    }

    [Fact]
    public void AForceWithoutLimitPushesUntilStoppedAndHoldsWhileTheGameIsPaused()
    {
        GameObject obj = Body("b");
        Rigidbody body = obj.GetComponent<Rigidbody>()!;
        GameEvent gameEvent = Scene([new AddForceRigidbodyStep { rigidbodyObject = Found("b"), force = new EventVector3(10, 0, 0) }], ("b", [obj]));
        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1);
        // Velocity after one second is the yardstick. A lasting force roughly doubles it in the
        // next second while a single impulse would leave it unchanged, so the factor 1.5 tells the
        // two apart.
        float pushed = body.velocity.x;
        Assert.True(pushed > 0, "velocity " + body.velocity);
        Run(gameEvent, 1);
        Assert.True(body.velocity.x > pushed * 1.5f, "still pushed: " + body.velocity);

        Halvex.Game.PauseGame(true, false, false);
        // With no gravity and the push on hold, a second of paused time must leave this velocity
        // as it is, to three decimals.
        float held = body.velocity.x;
        Run(gameEvent, 1);
        Assert.Equal(held, body.velocity.x, 3);
        Halvex.Game.PauseGame(false, false, false);

        // The stop runs in the same event, restarted with its only step replaced. The component
        // must still be on the object afterwards, idle rather than removed.
        gameEvent.step[0] = new StopRigidbodyStep { rigidbodyObject = Found("b") };
        gameEvent.StartEvent(null, null);
        Assert.False(obj.GetComponent<ActorEventRigidbody>()!.Pushing);
    }

    public static TheoryData<BaseEventStep> TimedForces() =>
    [
        new AddForceRigidbodyStep { rigidbodyObject = Found("b"), limitTime = true, time = new EventFloat(2), wait = true, force = new EventVector3(10, 0, 0) },
        // The force at a place waits its time too, as the plain force does.
        new PositionForceRigidbodyStep { rigidbodyObject = Found("b"), limitTime = true, time = new EventFloat(2), wait = true, force = new EventVector3(10, 0, 0), position = new EventVector3(0, 0, 10) },
    ];

    [Theory]
    [MemberData(nameof(TimedForces))]
    public void ATimedForceWithWaitingGoesOnAfterItsTimeWhenItHasEnded(BaseEventStep step)
    {
        GameObject obj = Body("b");
        // The shared data leaves next unset, so the link to the note at index 1 is made here.
        step.next = 1;
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("b", [obj]));

        gameEvent.StartEvent(null, null);
        // The limit is 2 s: at 1.9 s the push is still on and the event waits, and at 2.1 s both
        // must have ended.
        Run(gameEvent, 1.9f);
        Assert.Empty(Log);
        Assert.True(obj.GetComponent<ActorEventRigidbody>()!.Pushing);
        Run(gameEvent, 0.2f);
        Assert.Equal(["after"], Log);
        Assert.False(obj.GetComponent<ActorEventRigidbody>()!.Pushing);
    }

    private static (GameObject Obj, Material Material) Painted(string name, Color color)
    {
        GameObject obj = At(name, 0);
        Material material = obj.AddComponent<MeshRenderer>().material;
        // The colour is written to the same property that the fade steps use when no other is
        // named, and the returned material is the one the tests read back.
        material.SetColor(ColorFader.DefaultProperty, color);
        return (obj, material);
    }

    [Fact]
    public void AWaitedFlashReachesTheEndColourHalfwayAndIsBackWhenTheEventGoesOn()
    {
        (GameObject obj, Material material) = Painted("o", Color.white);
        // From white to red only green and blue change, so green is the channel to watch. With a
        // time of 1 it is 0 at 0.5 s and 1 again at 1 s, which the second check at 1.1 s has
        // passed.
        var step = new FadeObjectStep
        {
            onObject = Found("o"),
            flash = true,
            wait = true,
            color = new FadeColorSettings { time = 1, alpha = false, red = true, green = true, blue = true, startColor = Color.white, endColor = new Color(1, 0, 0, 1) },
            next = 1,
        };
        GameEvent gameEvent = Scene([step, Note("after", -1)], ("o", [obj]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 0.5f);
        Assert.Equal(0, material.GetColor(ColorFader.DefaultProperty).g, 2);
        Assert.Empty(Log);
        Run(gameEvent, 0.6f);
        Assert.Equal(1, material.GetColor(ColorFader.DefaultProperty).g, 2);
        Assert.Equal(["after"], Log);
    }

    [Fact]
    public void AnAlphaFadeLeavesTheColoursAndAMaterialWithoutThePropertyAlone()
    {
        (GameObject obj, Material material) = Painted("o", new Color(0.2f, 0.4f, 0.6f, 1));
        var step = new FadeObjectStep { onObject = Found("o"), color = new FadeColorSettings(1, 1, 0) };
        // Names a property this material lacks. The fade must neither fail on it nor add it.
        var other = new FadeObjectStep { onObject = Found("o"), setProp = true, prop = "_Tint", color = new FadeColorSettings(1, 1, 0) };
        GameEvent gameEvent = Scene([step], ("o", [obj]));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1.1f);

        Color faded = material.GetColor(ColorFader.DefaultProperty);
        // Rounding to two decimals first allows one exact comparison of all four channels.
        Assert.Equal((0.2f, 0.4f, 0.6f, 0f), (MathF.Round(faded.r, 2), MathF.Round(faded.g, 2), MathF.Round(faded.b, 2), MathF.Round(faded.a, 2)));
        gameEvent.step[0] = other;
        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1.1f);
        Assert.False(material.HasProperty("_Tint"));
    }

    [Fact]
    public void StoppingABlinkRestoresTheColourAndAStopWithoutBlinkChangesNothing()
    {
        (GameObject obj, Material material) = Painted("o", Color.white);
        var blink = new FadeColorSettings { time = 1, alpha = false, red = true, green = true, blue = true, fromCurrent = true, endColor = new Color(0, 0, 1, 1) };
        GameEvent gameEvent = Scene([new BlinkObjectStep { onObject = Found("o"), start = true, color = blink }], ("o", [obj]));

        gameEvent.StartEvent(null, null);
        // Two and a half times the set time shows that the blink repeats instead of ending after
        // one pass. Red runs between 1 and 0, so a value below 0.8 proves the colour has left
        // white.
        Run(gameEvent, 2.5f);
        Assert.True(material.GetColor(ColorFader.DefaultProperty).r < 0.8f, "blinking");
        gameEvent.step[0] = new BlinkObjectStep { onObject = Found("o") };
        gameEvent.StartEvent(null, null);
        Assert.Equal(Color.white, material.GetColor(ColorFader.DefaultProperty));
        Assert.False(obj.GetComponent<EventFader>()!.Blinking);

        // Now no blink is running, so this second stop has nothing to restore and must leave the
        // white alone.
        gameEvent.StartEvent(null, null);
        Run(gameEvent, 0.5f);
        Assert.Equal(Color.white, material.GetColor(ColorFader.DefaultProperty));
    }
}
