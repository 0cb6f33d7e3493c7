/*
 * Checks how frame time is turned into fixed physics steps and what time and physics show around
 * those steps. Tests set the backend's frame step, start the engine, run frames and read a
 * StepCounter, which counts steps and logs the order of callbacks. The expected counts rest on a
 * default step of 0.02 s, with time that does not fill a step carried into the next frame. The
 * last tests simulate real bodies to show that poses depend on the steps run and not on the frame
 * rate, and that rays see the moved bodies.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using Engine.Tests.PhysicsSystem;
using Engine.Timing;
// Inside Engine.* the bare name would bind to the Engine.PhysicsSystem namespace.
using Physics = Engine.PhysicsSystem.Physics;

namespace Engine.Tests.Runtime;

public class FixedStepTests : HeadlessFixture
{
    /// <summary>
    /// The engine is not started here, so a test can choose its frame step first and then call
    /// StartEngine.
    /// </summary>
    public FixedStepTests()
        : base(frameStep: 0.1, startEngine: false)
    {
    }

    /// <summary>
    /// Unfilled time carries over. At 0.03 s the first frame runs one step and keeps 0.01; the
    /// second has 0.04 and runs two. At 0.008 s the total first passes 0.02 in the third frame, at
    /// 0.024.
    /// </summary>
    [Theory]
    [InlineData(0.1, 10, "5,5,5,5,5,5,5,5,5,5")]
    [InlineData(0.02, 5, "1,1,1,1,1")]
    [InlineData(0.03, 6, "1,2,1,2,1,2")]
    [InlineData(0.05, 4, "2,3,2,3")]
    [InlineData(0.008, 10, "0,0,1,0,1,0,0,1,0,1")]
    public void AFrameRunsTheStepsItsScaledTimeFilled(double frame, int frames, string expected)
    {
        Backend.FrameStep = frame;
        StartEngine();
        StepCounter counter = new GameObject("counter").AddComponent<StepCounter>();
        var counts = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            int before = counter.steps;
            Frames(1);
            counts.Add(counter.steps - before);
        }
        Assert.Equal(expected, string.Join(",", counts));
    }

    [Fact]
    public void TimeScaleAndTheLongestFrameLimitTheSteps()
    {
        StartEngine();
        StepCounter counter = new GameObject("counter").AddComponent<StepCounter>();
        Time.timeScale = 0f;
        Frames(5);
        Assert.Equal(0, counter.steps);

        // 0.1 s doubled is 0.2 s, which fills ten steps.
        Time.timeScale = 2f;
        Frames(1);
        Assert.Equal(10, counter.steps);

        // A stall: a second-long frame is cut to the longest frame, and doubled time runs no more steps than that.
        Time.maximumDeltaTime = 0.1f;
        Backend.FrameStep = 1.0;
        Frames(1);
        // The frame is held to 0.1 s, five steps on top of the ten.
        Assert.Equal(15, counter.steps);
        // What was cut is not owed to the next frames.
        Backend.FrameStep = 0.01;
        Frames(1);
        // 0.01 s doubled fills exactly one step; any time owed from the stall would add more.
        Assert.Equal(16, counter.steps);
    }

    [Fact]
    public void AHugeTimeScaleRunsAtMostTheBoundOfStepsAFrameAndOwesNothing()
    {
        StartEngine();
        StepCounter counter = new GameObject("counter").AddComponent<StepCounter>();
        // 50,000 steps' worth a frame.
        Time.timeScale = 1e4f;
        Frames(2);
        Assert.Equal(2 * Time.MaximumFixedStepsPerFrame, counter.steps);

        Time.timeScale = 1f;
        Frames(1);
        // Only the usual 0.1 / 0.02 = 5 steps are added, so the backlog beyond the bound was
        // dropped.
        Assert.Equal(2 * Time.MaximumFixedStepsPerFrame + 5, counter.steps);
    }

    [Fact]
    public void InsideAStepDeltaTimeIsTheStepAndStepsComeAfterStartBeforeUpdate()
    {
        StartEngine();
        StepCounter counter = new GameObject("counter").AddComponent<StepCounter>();
        Time.fixedDeltaTime = 0.025f;
        Frames(2);

        // 0.1 / 0.025 gives four steps a frame. StepCounter stops logging at eight entries, so the
        // second frame shows only two of its four.
        Assert.Equal(["Start", "FixedUpdate", "FixedUpdate", "FixedUpdate", "FixedUpdate", "Update", "FixedUpdate", "FixedUpdate"], counter.log);
        Assert.Equal(0.025f, counter.stepDelta);
        Assert.Equal(0.1f, counter.frameDelta, 6);
        Assert.Equal(0.2f, counter.stepTime, 6);
        Assert.Equal(0.2f, Time.fixedTime, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.fixedDeltaTime = 0f);
    }

    [Fact]
    public void TwoSecondsInLongOrShortFramesEndInTheSamePosesAndRunsAreBitIdentical()
    {
        // Both lengths cover two seconds: 60 / 30 and 288 / 144. The third run repeats the first
        // to show that a reset leaves nothing behind that alters the result.
        string thirty = Run(1.0 / 30.0, 60);
        string short144 = Run(1.0 / 144.0, 288);
        string again = Run(1.0 / 30.0, 60);

        Assert.Equal(thirty, short144);
        Assert.Equal(thirty, again);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARayAfterAFrameSeesItsStep(bool autoSync)
    {
        StartEngine();
        Physics.autoSyncTransforms = autoSync;
        Rigidbody body = BodyScene.Ball(new Vector3(0f, 10f, 0f));
        // Many bystanders, so the ray goes through the bounds tree and its refitted leaves.
        for (int i = 0; i < 50; i++) BodyScene.Static<SphereCollider>(new Vector3(i * 3f + 10f, 0f, 0f), "far " + i);
        Assert.True(Physics.Raycast(new Vector3(0f, 20f, 0f), Vector3.down, out RaycastHit before));
        Frames(3);

        Assert.True(Physics.Raycast(new Vector3(0f, 20f, 0f), Vector3.down, out RaycastHit after));
        Assert.Same(body.GetComponent<SphereCollider>(), after.collider);
        // The ray starts at y = 20 and meets the top of the ball, 0.5 above its center.
        Assert.Equal(20f - body.transform.position.y - 0.5f, after.distance, 4);
        Assert.True(after.distance > before.distance + 0.1f);
    }

    /// <summary>
    /// Builds the same scene in a newly started engine and reads the poses before Reset, so each
    /// call is independent of the last.
    /// </summary>
    private string Run(double frame, int frames)
    {
        Backend.FrameStep = frame;
        Backend.ManualClock.Advance(0);
        StartEngine();
        BodyScene.Floor();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 4; i++)
        {
            Rigidbody box = BodyScene.Box(new Vector3(i * 0.3f, 1f + i * 1.2f, i * 0.2f), name: "box " + i);
            box.transform.rotation = Quaternion.Euler(i * 17f, i * 31f, i * 7f);
            bodies.Add(box);
            bodies.Add(BodyScene.Ball(new Vector3(-1.5f + i * 0.4f, 2f + i, 0.5f), radius: 0.3f, name: "ball " + i));
        }
        Frames(frames);
        string poses = string.Join(" | ", bodies.Select(b => Exact(b.transform.position) + " " + Exact(b.transform.rotation.eulerAngles)));
        EngineHost.Reset();
        return poses;
    }

    /// <summary>
    /// Writes the raw bits in hex, 1 as 3F800000, so even a difference in the last bit shows.
    /// </summary>
    private static string Exact(Vector3 v) =>
        string.Join(",", new[] { v.x, v.y, v.z }.Select(f => BitConverter.SingleToInt32Bits(f).ToString("X8", System.Globalization.CultureInfo.InvariantCulture)));
}
