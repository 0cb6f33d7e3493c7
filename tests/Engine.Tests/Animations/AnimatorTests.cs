/*
 * Tests the animator's state machine with controllers put together from JSON pieces. The
 * constructor writes four clips; Run joins the shared parameters and states with a test's own
 * transitions, loads the file and puts an animator on the hero. A test then sets parameters or
 * calls Play and CrossFade, steps frames, and reads the current state and the hero's position. As
 * the clips hold different fixed x values, the position tells which clip is acting and how far a
 * blend has come.
 */
using System.Globalization;
using Engine.Animations;
using Engine.Content;
using Engine.Objects;

namespace Engine.Tests.Animations;

/// <summary>The animator on a headless engine stepping 0.1 s a frame, with controllers written as files.</summary>
public sealed class AnimatorTests : HeadlessFixture
{
    /// <summary>
    /// A piece of JSON without outer braces, placed by Run in front of the layers. Grounded starts
    /// true, so a test has to clear it before IfNot can hold.
    /// </summary>
    private const string Parameters = """
        "parameters": [
          { "name": "Grounded", "type": "Bool", "default": true },
          { "name": "Mode", "type": "Int" },
          { "name": "Speed", "type": "Float" },
          { "name": "Jump", "type": "Trigger" }
        ]
        """;

    /// <summary>
    /// No default state is named, and the tests count on the machine starting in Idle, the first
    /// one. Moving it down the list would change where they begin.
    /// </summary>
    private const string States = """
        "states": [
          { "name": "Idle", "clip": "Animations/Idle.anim.json" },
          { "name": "Walk", "clip": "Animations/Walk.anim.json" },
          { "name": "Jump", "clip": "Animations/Jump.anim.json" }
        ]
        """;

    private readonly GameObject hero = new("Hero");
    /// <summary>
    /// Null until Run has been called, so IsIn and the direct calls need Run first.
    /// </summary>
    private Animator animator = null!;

    public AnimatorTests()
    {
        Directory.CreateDirectory(Project.Combine("Animations"));
        // Idle: 2 s loop at x 0; Walk: 1 s loop at x 10; Jump: 1 s once, y 0 to 1; Wave: 1 s loop at x 4.
        WriteClip("Idle", """{ "wrapMode": "Loop", "curves": [ { "property": "localPosition.x", "keys": [[0, 0], [2, 0]] } ] }""");
        // The Step event lies at 0.45 s, between two frames of 0.1 s, so rounding cannot shift the
        // frame in which it is passed.
        WriteClip("Walk", """{ "wrapMode": "Loop", "curves": [ { "property": "localPosition.x", "keys": [[0, 10], [1, 10]] } ], "events": [ { "time": 0.45, "functionName": "Step" } ] }""");
        WriteClip("Jump", """{ "curves": [ { "property": "localPosition.y", "keys": [[0, 0], [1, 1]] } ] }""");
        WriteClip("Wave", """{ "wrapMode": "Loop", "curves": [ { "property": "localPosition.x", "keys": [[0, 4], [1, 4]] } ] }""");
    }

    private void WriteClip(string name, string json) => File.WriteAllText(Project.Combine("Animations", name + ".anim.json"), json);

    /// <summary>An animator on the hero running a controller with the parameters above and one base layer with these transitions.</summary>
    private Animator Run(string transitions, string extraLayers = "")
    {
        // The file must be written before it is loaded below. The extra layers follow the closing
        // brace of the base layer, so that text has to begin with a comma.
        File.WriteAllText(
            Project.Combine("Animations", "Hero.controller.json"),
            "{ " + Parameters + ", \"layers\": [ { \"name\": \"Base Layer\", " + States + ", \"transitions\": [" + transitions + "] }" + extraLayers + " ] }");
        animator = hero.AddComponent<Animator>();
        animator.controller = Assets.Load<AnimatorController>("Animations/Hero.controller.json");
        return animator;
    }

    /// <summary>
    /// Looks at the current state only: during a blend that is still the state being left, not the
    /// one being entered.
    /// </summary>
    private bool IsIn(string state, int layer = 0) => animator.GetCurrentAnimatorStateInfo(layer).IsName(state);

    /// <summary>
    /// Idle holds x at 0, Walk at 10 and Wave at 4; a value in between shows a blend and its
    /// weight.
    /// </summary>
    private float X => hero.transform.localPosition.x;

    /// <summary>
    /// The set column is a name with a value, a bare trigger name, or nothing, which leaves the
    /// defaults. Speed at exactly 0.1 must not fire, so Greater is strict.
    /// </summary>
    [Theory]
    [InlineData("""{ "parameter": "Speed", "mode": "Greater", "threshold": 0.1 }""", "Speed=0.5", true)]
    [InlineData("""{ "parameter": "Speed", "mode": "Greater", "threshold": 0.1 }""", "Speed=0.1", false)]
    [InlineData("""{ "parameter": "Speed", "mode": "Less", "threshold": -1 }""", "Speed=-2", true)]
    [InlineData("""{ "parameter": "Mode", "mode": "Equals", "threshold": 2 }""", "Mode=2", true)]
    [InlineData("""{ "parameter": "Mode", "mode": "Equals", "threshold": 2 }""", "Mode=3", false)]
    [InlineData("""{ "parameter": "Mode", "mode": "NotEqual", "threshold": 0 }""", "Mode=1", true)]
    [InlineData("""{ "parameter": "Mode", "mode": "Greater", "threshold": 1 }""", "Mode=2", true)]
    [InlineData("""{ "parameter": "Grounded", "mode": "IfNot" }""", "Grounded=false", true)]
    [InlineData("""{ "parameter": "Grounded", "mode": "If" }""", "Grounded=false", false)]
    [InlineData("""{ "parameter": "Jump", "mode": "If" }""", "Jump", true)]
    [InlineData("""{ "parameter": "Jump", "mode": "If" }""", "", false)]
    public void ATransitionFiresWhenItsConditionOnEachKindOfParameterHolds(string condition, string set, bool fires)
    {
        Run("""{ "from": "Idle", "to": "Walk", "conditions": [""" + condition + "] }");
        string[] parts = set.Split('=');
        switch (parts[0])
        {
            case "Speed":
                // Parsed with the invariant culture, so that 0.5 reads the same on a machine whose
                // decimal sign is a comma.
                animator.SetFloat("Speed", float.Parse(parts[1], CultureInfo.InvariantCulture));
                break;
            case "Mode":
                animator.SetInteger(Animator.StringToHash("Mode"), int.Parse(parts[1], CultureInfo.InvariantCulture));
                break;
            case "Grounded":
                animator.SetBool("Grounded", bool.Parse(parts[1]));
                break;
            case "Jump":
                animator.SetTrigger("Jump");
                break;
        }

        Frames(1);

        Assert.Equal(fires, IsIn("Walk"));
        // These transitions have no duration, so the pose is wholly Walk's in the very frame that
        // fires, with no blend from 0.
        Assert.Equal(fires ? 10f : 0f, X, 4);
    }

    [Fact]
    public void ATriggerIsUsedUpByTheTransitionThatFires()
    {
        // Both directions wait for the same trigger. If firing did not use it up, the machine
        // would swing back to Idle in a later frame.
        Run("""
            { "from": "Idle", "to": "Walk", "conditions": [ { "parameter": "Jump", "mode": "If" } ] },
            { "from": "Walk", "to": "Idle", "conditions": [ { "parameter": "Jump", "mode": "If" } ] }
            """);

        animator.SetTrigger("Jump");
        Frames(1);
        Assert.True(IsIn("Walk"));
        Assert.False(animator.GetBool("Jump"));

        Frames(3);
        Assert.True(IsIn("Walk"));

        // A trigger that is reset before the next frame has no effect, so the machine stays in
        // Walk.
        animator.SetTrigger("Jump");
        animator.ResetTrigger("Jump");
        Frames(1);
        Assert.True(IsIn("Walk"));
    }

    [Fact]
    public void TheFirstTransitionThatHoldsInFileOrderFires()
    {
        Run("""
            { "anyState": true, "to": "Jump", "conditions": [ { "parameter": "Speed", "mode": "Greater", "threshold": 5 } ] },
            { "from": "Idle", "to": "Walk", "conditions": [ { "parameter": "Speed", "mode": "Greater", "threshold": 1 } ] }
            """);

        // Speed 2 is above Walk's threshold of 1 but below Jump's 5, so the first transition in
        // the list is passed over.
        animator.SetFloat("Speed", 2f);
        Frames(1);
        Assert.True(IsIn("Walk"));

        animator.SetFloat("Speed", 6f);
        Frames(1);
        Assert.True(IsIn("Jump"));
        // The any-state condition still holds at speed 6, yet Jump must not enter itself again:
        // three more frames bring it to 0.3, where a restart would throw it back.
        Frames(3);
        Assert.True(IsIn("Jump"));
        Assert.Equal(0.3f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void AnExitTimeOfOneLeavesAtTheEndOfThePass()
    {
        Run("""{ "from": "Idle", "to": "Walk", "exitTime": 1 }""");

        // The machine starts in the first frame and moves from the second.
        Frames(20);
        // Nineteen steps make 1.9 s of Idle's 2 s; the next frame completes the pass and the
        // transition fires in it.
        Assert.True(IsIn("Idle"));
        Frames(1);
        Assert.True(IsIn("Walk"));
    }

    [Fact]
    public void AnExitTimeBelowOneOpensTheRestOfEveryLoopingPass()
    {
        // With an exit time and a condition both must hold. Speed meets its condition at once, so
        // the time alone holds the machine back.
        Run("""{ "from": "Idle", "to": "Walk", "exitTime": 0.5, "conditions": [ { "parameter": "Speed", "mode": "Greater", "threshold": 0 } ] }""");
        animator.SetFloat("Speed", 1f);

        // Idle loops over 2 s: the transition waits for 1 s into the pass.
        Frames(9);
        // Setting a parameter ahead of the first frame already gets the machine going, so unlike
        // in the test above nine frames make 0.9 s and the tenth reaches 1 s.
        Assert.True(IsIn("Idle"));
        Frames(1);
        Assert.True(IsIn("Walk"));

        // Into the second pass of Idle at 2.1 s, before its half: it waits until 3 s.
        animator.SetFloat("Speed", 0f);
        // 1.05 passes of 2 s is 2.1 s. Eight frames lead to 2.9 s and the ninth to 3 s, the half
        // of the second pass. Speed is 0 during the jump, so nothing fires meanwhile.
        animator.Play("Idle", 0, 1.05f);
        animator.SetFloat("Speed", 1f);
        Frames(8);
        Assert.True(IsIn("Idle"));
        Frames(1);
        Assert.True(IsIn("Walk"));
    }

    [Fact]
    public void ATransitionBlendsOverItsSecondsAndOnlyPlayOrCrossFadeInterruptIt()
    {
        // The first transition blends for 0.4 s; the second would fire from any state as soon as
        // the trigger is set.
        Run("""
            { "from": "Idle", "to": "Walk", "duration": 0.4, "conditions": [ { "parameter": "Speed", "mode": "Greater", "threshold": 0 } ] },
            { "anyState": true, "to": "Jump", "conditions": [ { "parameter": "Jump", "mode": "If" } ] }
            """);

        animator.SetFloat("Speed", 1f);
        Frames(1);
        // Set while the blend runs. The trigger is neither obeyed nor used up then, but keeps
        // waiting until the blend has ended.
        animator.SetTrigger("Jump");
        Frames(2);
        Assert.True(animator.IsInTransition(0));
        Assert.True(IsIn("Idle"));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Walk"));
        // The blend began in the first frame, and two more make 0.2 of its 0.4 s: halfway between
        // x 0 and x 10.
        Assert.Equal(5f, X, 4);

        Frames(2);
        Assert.False(animator.IsInTransition(0));
        Assert.True(IsIn("Walk"));

        // Now the any-state transition may fire.
        Frames(1);
        Assert.True(IsIn("Jump"));
    }

    [Fact]
    public void ACrossFadeLastsAFractionOfTheCurrentStateAndInterruptsATransition()
    {
        // A blend of 5 s, long enough to be still running when CrossFade breaks into it.
        Run("""{ "from": "Idle", "to": "Jump", "duration": 5, "conditions": [ { "parameter": "Speed", "mode": "Greater", "threshold": 0 } ] }""");
        animator.SetFloat("Speed", 1f);
        Frames(1);
        Assert.True(animator.IsInTransition(0));

        // Idle lasts 2 s, so half of it is 1 s.
        animator.CrossFade("Walk", 0.5f);
        // Five frames are half of that second, so x stands halfway between Idle's 0 and Walk's 10.
        // Had the 0.5 been taken as seconds, the fade would be over by now.
        Frames(5);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Walk"));
        Assert.Equal(5f, X, 4);

        Frames(5);
        Assert.False(animator.IsInTransition(0));
        Assert.True(IsIn("Walk"));
        Assert.Equal(10f, X, 4);
    }

    [Fact]
    public void PlaySwitchesAtOnceAtANormalizedTimeOrGoesOnWithoutOne()
    {
        // Without transitions the machine changes state through the calls below alone.
        Run("");

        animator.Play("Jump", 0, 0.5f);
        Frames(1);
        Assert.True(IsIn("Jump"));
        // Jump starts at half its 1 s pass and the frame adds 0.1 s; its y equals its time, hence
        // 0.6.
        Assert.Equal(0.6f, hero.transform.localPosition.y, 4);

        // Jump is already playing and no time is given, so it goes on from 0.6 to 0.7 instead of
        // starting again. The state may be named with its layer in front.
        animator.Play("Base Layer.Jump");
        Frames(1);
        Assert.Equal(0.7f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        // At double speed one frame adds 0.2, from 0.7 to 0.9.
        animator.speed = 2f;
        Frames(1);
        Assert.Equal(0.9f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void TheFullPathHashIsFixedAndNamesTheLayerAndTheState()
    {
        Run("");

        // A fixed number, so a hash that changed from one process to the next, as
        // string.GetHashCode does, would fail here.
        Assert.Equal(-853148385, Animator.StringToHash("Base Layer.Idle"));
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(Animator.StringToHash("Base Layer.Idle"), info.fullPathHash);
        Assert.Equal(Animator.StringToHash("Idle"), info.shortNameHash);
        Assert.Equal(2f, info.length);
        Assert.True(info.loop);
    }

    [Fact]
    public void AHigherLayerOverridesByItsWeight()
    {
        Run("", """, { "name": "Upper", "weight": 0.5, "states": [ { "name": "Wave", "clip": "Animations/Wave.anim.json" } ] }""");
        animator.Play("Walk");

        Frames(1);
        // Wave at weight 0.5 over Walk gives 2 + 5 = 7. At full weight below, Walk no longer
        // shows; at 0, Wave no longer does.
        Assert.Equal(0.5f * 4f + 0.5f * 10f, X, 4);

        animator.SetLayerWeight(1, 1f);
        Frames(1);
        Assert.Equal(4f, X, 4);

        animator.SetLayerWeight(animator.GetLayerIndex("Upper"), 0f);
        Frames(1);
        Assert.Equal(10f, X, 4);
        Assert.Equal(("Base Layer", "Upper", 2), (animator.GetLayerName(0), animator.GetLayerName(1), animator.layerCount));
    }

    [Fact]
    public void UnknownNamesWarnOncePerAnimatorAndNameAndDoNothing()
    {
        Run("");
        using ExpectedLog log = ExpectErrors();

        // Nine calls on two unknown names. Play and CrossFade share the warning for Nowhere, so
        // this loop makes two warnings in all.
        for (int i = 0; i < 3; i++)
        {
            animator.SetFloat("Nope", 1f);
            animator.Play("Nowhere");
            animator.CrossFade("Nowhere", 0.2f);
        }

        Assert.Equal(0f, animator.GetFloat("Nope"));
        // Speed is a Float, so setting it as an integer is refused and reading it as one gives 0.
        // This makes the third warning, and the read adds no fourth although it goes by hash.
        animator.SetInteger("Speed", 3);
        Assert.Equal(0, animator.GetInteger(Animator.StringToHash("Speed")));
        Frames(1);

        // None of the refused calls may have moved the machine.
        Assert.True(IsIn("Idle"));
        Assert.Equal(3, log.Warnings.Count());
        Assert.Contains(log.Warnings, w => w.Contains("'Nope'", StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains("'Nowhere'", StringComparison.Ordinal));
        Assert.Contains(log.Warnings, w => w.Contains("'Speed' is a Float", StringComparison.Ordinal));
    }

    [Fact]
    public void StatesSendTheirClipsEvents()
    {
        Run("");
        // The log sits on the same object as the animator, where the clip's events are sent.
        LegacyPlayerTests.EventLog events = hero.AddComponent<LegacyPlayerTests.EventLog>();
        animator.Play("Walk");

        Frames(15);

        // 0.45 s is passed in the fifth frame, at 0.5 s, and 1.45 s of the second loop in the
        // fifteenth, so each pass sends the event once.
        Assert.Equal(["Step@5", "Step@15"], events.calls);
    }

    [Fact]
    public void AnAnimatorWithoutAControllerDoesNothing()
    {
        // Added without Run, so it has no controller. Stepping a frame, setting a parameter and
        // asking about layer 0 must all go through although there is no layer.
        Animator empty = hero.AddComponent<Animator>();

        Frames(1);
        empty.SetBool("Any", true);

        Assert.Equal(0, empty.layerCount);
        Assert.False(empty.IsInTransition(0));
    }
}
