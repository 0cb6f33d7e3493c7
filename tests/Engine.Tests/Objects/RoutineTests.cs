/*
 * Checks when coroutines resume within a frame, what they can wait for and what ends them. Host
 * writes its callbacks and routine steps to one log, each mostly stamped with the frame count, so
 * the order of entries and the frame numbers are the evidence. Tests start routines on a Host,
 * advance the engine with Frames and then read the log. The first part of a routine runs inside
 * StartCoroutine, before any frame.
 */
using System.Collections;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Tests.Objects;

public class RoutineTests : HeadlessFixture
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> log = new();
        public bool updated;

        protected override void Update()
        {
            updated = true;
            log.Add("Update@" + Time.frameCount);
        }

        protected override void LateUpdate() => log.Add("LateUpdate@" + Time.frameCount);

        protected override void OnGUI() => log.Add("OnGUI@" + Time.frameCount);

        public IEnumerator Steps()
        {
            log.Add("step0@" + Time.frameCount);
            yield return null;
            log.Add("step1@" + Time.frameCount);
            yield return null;
            log.Add("step2@" + Time.frameCount);
        }

        public IEnumerator Wait(YieldInstruction wait, string name)
        {
            yield return wait;
            log.Add(name + "@" + Time.frameCount);
        }

        /// <summary>
        /// Yielding another enumerator runs it to its end before this one goes on, with no extra
        /// frame between "inner-end" and "outer-end".
        /// </summary>
        public IEnumerator Outer()
        {
            log.Add("outer-start");
            yield return Inner();
            log.Add("outer-end@" + Time.frameCount);
        }

        /// <summary>
        /// With 0 the exception comes inside StartCoroutine itself; with 1 it comes when the
        /// routine is resumed in the next frame.
        /// </summary>
        public IEnumerator Throws(int afterFrames)
        {
            for (int i = 0; i < afterFrames; i++) yield return null;
            throw new InvalidOperationException("routine fault");
        }

        private IEnumerator Inner()
        {
            log.Add("inner@" + Time.frameCount);
            yield return null;
            log.Add("inner-end@" + Time.frameCount);
        }
    }

    private static Host NewHost() => new GameObject("host").AddComponent<Host>();

    [Fact]
    public void NullResumesNextFrameAfterUpdateAndBeforeLateUpdate()
    {
        Host h = NewHost();
        h.StartCoroutine(h.Steps());
        Assert.Equal(new[] { "step0@0" }, h.log);

        Frames(2);

        // Each frame resumes the routine once, between Update and LateUpdate, so its three steps
        // fall on frames 0, 1 and 2.
        Assert.Equal(new[] { "step0@0", "Update@1", "step1@1", "LateUpdate@1", "OnGUI@1", "Update@2", "step2@2", "LateUpdate@2", "OnGUI@2" }, h.log);

        h.log.Clear();
        h.StartCoroutine(h.Wait(new WaitForEndOfFrame(), "end"));
        Frames(1);
        // The end-of-frame wait resumes within the same frame, after OnGUI.
        Assert.Equal(new[] { "Update@3", "LateUpdate@3", "OnGUI@3", "end@3" }, h.log);
    }

    [Fact]
    public void ScaledWaitsStopAtTimeScaleZeroAndRealTimeWaitsGoOn()
    {
        Host h = NewHost();
        Time.timeScale = 0f;
        h.StartCoroutine(h.Wait(new WaitForSeconds(0.3f), "scaled"));
        h.StartCoroutine(h.Wait(new WaitForSecondsRealtime(0.3f), "real"));

        // A frame lasts 0.1 seconds of real time here, so the 0.3 second real-time wait ends at
        // frame 3, while at scale zero the scaled wait makes no progress.
        Frames(10);
        Assert.Contains("real@3", h.log);
        Assert.DoesNotContain(h.log, e => e.StartsWith("scaled", StringComparison.Ordinal));

        Time.timeScale = 1f;
        Frames(3);
        // Ten frozen frames count for nothing; three more at full scale make up the 0.3 seconds,
        // hence frame 13.
        Assert.Contains("scaled@13", h.log);
    }

    [Fact]
    public void WaitsForConditionsNestedRoutinesAndOtherRoutines()
    {
        Host h = NewHost();
        bool open = false;
        // A null wait behaves like a plain yield return null.
        h.StartCoroutine(h.Wait(null!, "plain"));
        Coroutine outer = h.StartCoroutine(h.Outer());
        h.StartCoroutine(WaitFor(h, new WaitUntil(() => open), "until"));
        // Waiting on a Coroutine resumes in the frame in which that routine ends, here frame 1.
        h.StartCoroutine(WaitFor(h, outer, "after-outer"));
        Assert.Equal(new[] { "outer-start", "inner@0" }, h.log);

        Frames(2);
        Assert.Contains("inner-end@1", h.log);
        Assert.Contains("outer-end@1", h.log);
        Assert.Contains("after-outer@1", h.log);
        Assert.True(outer.isDone);
        Assert.DoesNotContain(h.log, e => e.StartsWith("until", StringComparison.Ordinal));

        open = true;
        Frames(1);
        Assert.Contains("until@3", h.log);
    }

    /// <summary>
    /// Takes a plain object, so a test can yield a condition or a running Coroutine as well.
    /// </summary>
    private static IEnumerator WaitFor(Host h, object wait, string name)
    {
        yield return wait;
        h.log.Add(name + "@" + Time.frameCount);
    }

    [Fact]
    public void RoutinesEndWithTheirObjectAndWhenItIsDeactivated()
    {
        Host h = NewHost();
        Coroutine running = h.StartCoroutine(h.Steps());
        EngineObject.Destroy(h.gameObject);
        Frames(3);
        Assert.True(running.isDone);
        Assert.DoesNotContain("step2@2", h.log);

        Host other = NewHost();
        Coroutine paused = other.StartCoroutine(other.Steps());
        other.gameObject.SetActive(false);
        other.gameObject.SetActive(true);
        Frames(3);
        Assert.True(paused.isDone);
        // The first host used up three frames, so this routine starts at frame 3. Deactivating
        // ended it for good: reactivating brings no further step.
        Assert.Equal(new[] { "step0@3" }, other.log.Where(e => e.StartsWith("step", StringComparison.Ordinal)));

        using ExpectedLog capture = ExpectErrors();
        other.gameObject.SetActive(false);
        // Starting on an inactive object does not throw; it logs one error and hands back a
        // routine that is already done.
        Assert.True(other.StartCoroutine(other.Steps()).isDone);
        Assert.Single(capture.Errors);
    }

    [Fact]
    public void DisablingTheBehaviourKeepsItsRoutinesAndStopCoroutineEndsOne()
    {
        Host h = NewHost();
        // Kept in a variable because StopCoroutine is given the same enumerator that was started.
        IEnumerator steps = h.Steps();
        h.StartCoroutine(steps);
        h.enabled = false;
        Frames(1);
        Assert.Contains("step1@1", h.log);

        h.StopCoroutine(steps);
        Frames(2);
        Assert.DoesNotContain(h.log, e => e.StartsWith("step2", StringComparison.Ordinal));
    }

    [Fact]
    public void ARoutineThatThrowsIsReportedAndLetGo()
    {
        Host h = NewHost();
        using ExpectedLog capture = ExpectErrors();
        Coroutine atStart = h.StartCoroutine(h.Throws(0));
        Coroutine later = h.StartCoroutine(h.Throws(1));
        Frames(2);

        Assert.True(atStart.isDone);
        Assert.True(later.isDone);
        Assert.Equal(2, capture.Errors.Count(e => e.Contains("routine fault", StringComparison.Ordinal)));
        // A faulted routine must also leave the behaviour's own list, or it would be held on to
        // after its end.
        Assert.Empty(h.routines!);
    }
}
