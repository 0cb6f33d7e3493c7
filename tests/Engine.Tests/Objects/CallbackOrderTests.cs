/*
 * Pins down when the engine calls a behaviour's callbacks: their order within a frame, what
 * activation and destruction trigger, and how failures and list upkeep behave. Most tests attach a
 * Recorder that writes "label.Callback" lines into one shared log, run frames through the fixture
 * and compare the log. Small behaviours at the end cover cases a Recorder does not, such as
 * destroying or spawning objects from inside Update. Clearing the log between steps limits a
 * comparison to what the last step caused.
 */
using Engine.Objects;

namespace Engine.Tests.Objects;

public class CallbackOrderTests : HeadlessFixture
{
    private readonly List<string> log = new();

    /// <summary>
    /// On an active object the first two entries go to the recorder's own list under the label "r"
    /// and miss the shared log. On an inactive one nothing has run yet, so they arrive later under
    /// the given label.
    /// </summary>
    private Recorder Add(GameObject go, string label)
    {
        Recorder r = go.AddComponent<Recorder>();
        // Awake and OnEnable already ran inside AddComponent, before the fields could be set.
        r.log = log;
        r.label = label;
        return r;
    }

    [Fact]
    public void FirstFramesRunStartOnceThenUpdateLateUpdateAndGUI()
    {
        var go = new GameObject("a");
        Recorder first = go.AddComponent<Recorder>();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, first.log);
        first.log = log;
        first.label = "a";
        Add(new GameObject("b"), "b");
        log.Clear();

        // Two frames show that Start does not repeat. Each phase covers both objects, in creation
        // order, before the next phase begins.
        Frames(2);

        Assert.Equal(
            new[]
            {
                "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnGUI", "b.OnGUI",
                "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnGUI", "b.OnGUI",
            },
            log);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndDisablesFirst()
    {
        var go = new GameObject("a");
        Recorder r = Add(go, "a");
        // Gets Start out of the way, so the log below holds only the frame in which the object
        // dies.
        Frames(1);
        log.Clear();

        EngineObject.Destroy(go);
        Assert.False(EngineObject.IsMissing(go));
        Frames(1);

        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "a.OnGUI", "a.OnDisable", "a.OnDestroy" }, log);
        Assert.True(EngineObject.IsMissing(go));
        Assert.True(EngineObject.IsMissing(r));
        Assert.Null(GameObject.Find("a"));

        log.Clear();
        Frames(1);
        Assert.Empty(log);
    }

    [Fact]
    public void InactiveObjectsWakeWhenFirstActivatedAndDisabledBehavioursSkipUpdates()
    {
        // The child is parented before its recorder is added. Added earlier, the recorder would
        // wake at once inside AddComponent.
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        Recorder r = Add(child, "c");
        Assert.Empty(log);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, log);

        // Switched off before its first frame, the recorder gets no Start. Start is still owed and
        // comes after it is enabled again, while Awake does not repeat.
        r.enabled = false;
        Frames(1);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.OnDisable" }, log);

        log.Clear();
        r.enabled = true;
        Frames(1);
        Assert.Equal(new[] { "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnGUI" }, log);

        log.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable" }, log);
    }

    [Fact]
    public void TimedDestroyAndDestroyFromInsideUpdate()
    {
        var go = new GameObject("late");
        // The delay runs in engine time: two of the fixture's frames fall short of 0.25 and the
        // third reaches it. The frame counts therefore depend on the fixture's frame step.
        EngineObject.Destroy(go, 0.25f);
        Frames(2);
        Assert.False(EngineObject.IsMissing(go));
        Frames(1);
        Assert.True(EngineObject.IsMissing(go));

        SelfDestroyer killer = new GameObject("killer").AddComponent<SelfDestroyer>();
        Frames(1);
        Assert.True(EngineObject.IsMissing(killer.gameObject));
        // The count is still readable because destruction ends the engine's object, not the C#
        // reference held here.
        Assert.Equal(1, killer.updates);
    }

    [Fact]
    public void AwakeAndUpdateOnlyForOverriddenCallbacksAndAddedDuringUpdateStartsNextFrame()
    {
        Spawner spawner = new GameObject("s").AddComponent<Spawner>();
        spawner.log = log;
        Frames(1);
        // Only the first two entries are compared; of what else the frame may log, just Update is
        // ruled out.
        Assert.Equal(new[] { "spawned.Awake", "spawned.OnEnable" }, log.Take(2));
        Assert.DoesNotContain("spawned.Update", log);

        Frames(1);
        Assert.Contains("spawned.Start", log);
        Assert.Contains("spawned.Update", log);
    }

    [Fact]
    public void DestroyingAComponentLeavesTheObject()
    {
        var go = new GameObject("a");
        Recorder r = Add(go, "a");
        // Destroyed before its first frame, the component still lives through all of it, Start
        // included, and goes only at the end.
        EngineObject.Destroy(r);
        Frames(1);
        Assert.True(EngineObject.IsMissing(r));
        Assert.False(EngineObject.IsMissing(go));
        Assert.Null(go.GetComponent<Recorder>());
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate", "a.OnGUI", "a.OnDisable", "a.OnDestroy" }, log);
    }

    [Fact]
    public void AnExceptionInOneCallbackIsLoggedAndTheOthersStillRun()
    {
        using ExpectedLog capture = ExpectErrors();
        // Created before the good object, so its Update throws first and would block the other if
        // the exception escaped.
        new GameObject("bad").AddComponent<Thrower>();
        Add(new GameObject("good"), "good");
        Frames(1);
        Assert.Contains("good.Update", log);
        Assert.Contains(capture.Errors, e => e.Contains("Thrower", StringComparison.Ordinal) && e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void BehavioursSwitchedOffAndOnBetweenFramesMakeNothingAndRunInTheOrderTheyCameBack()
    {
        Counter[] counters = [.. Enumerable.Range(0, 3).Select(i => new GameObject("c" + i).AddComponent<Counter>())];
        Frames(1);
        // More switches than the list has room for: a list that never closed its holes would have to grow.
        void Toggle()
        {
            // Each switch back on puts the behaviour at the end of the list. Every round ends with
            // 1 and then 0 re-added, which gives the final order 2, 1, 0.
            for (int i = 0; i < 100; i++)
            {
                counters[1].enabled = false;
                counters[1].enabled = true;
                counters[0].enabled = false;
                counters[0].enabled = true;
            }
        }
        // An unmeasured first run keeps one-off allocations out of the measured one.
        Toggle();

        long bytes = SteadyAllocation.Bytes(Toggle);
        // The holes closed each time the list was full: it never grew past its first size.
        Assert.InRange(counters[0].updateSlot, 0, 63);
        Counter.order.Clear();
        Frames(1);

        Assert.Equal(0, bytes);
        Assert.Equal([counters[2], counters[1], counters[0]], Counter.order);
        // The list is static and would otherwise keep these counters referenced after the test.
        Counter.order.Clear();
    }

    private sealed class Counter : Behaviour
    {
        public static readonly List<Counter> order = [];

        protected override void Update() => order.Add(this);
    }

    /// <summary>
    /// Destroys its own object from inside Update. Destruction waits for the end of the frame, so
    /// the call returns normally and the count stays at 1.
    /// </summary>
    private sealed class SelfDestroyer : Behaviour
    {
        public int updates;

        protected override void Update()
        {
            updates++;
            EngineObject.Destroy(gameObject);
        }
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> log = new();
        /// <summary>
        /// Limits the spawning to the first Update; without it each frame would add another
        /// recorder.
        /// </summary>
        private bool done;

        protected override void Update()
        {
            if (done) return;
            done = true;
            Recorder r = new GameObject("spawned").AddComponent<Recorder>();
            // Copies the entries made inside AddComponent, turning "r.Awake" into "spawned.Awake".
            // This must come before the recorder's list is swapped, or those entries would be
            // lost.
            log.AddRange(r.log.Select(e => e.Replace("r.", "spawned.", StringComparison.Ordinal)));
            r.log = log;
            r.label = "spawned";
        }
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
