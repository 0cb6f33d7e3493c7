/*
 * Builds a repeatable animation load and steps it one frame at a time. The constructor writes clip
 * and controller files to a temporary folder, starts the engine on that folder, creates the
 * players and animators, and runs warm-up frames. Each later frame first sets cross-fades and
 * parameters from a frame counter, then lets the engine advance. The engine host is static, so
 * Dispose has to reset it before another scenario starts.
 */
using Engine.Animations;
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;

namespace Benchmarks.EngineRuntime;

/// <summary>
/// A headless engine with legacy players cross-fading between two clips (9 curves on 3 transforms each)
/// and animators running a 4-state controller whose parameters are set every frame. Shared by the
/// benchmark and its test.
/// </summary>
public sealed class AnimationScenario : IDisposable
{
    /// <summary>
    /// The clip paths are relative to the folder handed to the engine and must match the files the
    /// constructor writes. The thresholds fit the values RunFrame sets: Speed crosses both 0.5 and
    /// 1.5, and Mode 3 blocks the step from Walk to Run.
    /// </summary>
    private const string Controller = """
        {
          "parameters": [
            { "name": "Speed", "type": "Float" },
            { "name": "Grounded", "type": "Bool", "default": true },
            { "name": "Mode", "type": "Int" },
            { "name": "Jump", "type": "Trigger" }
          ],
          "layers": [ {
            "name": "Base Layer",
            "states": [
              { "name": "Idle", "clip": "Animations/Idle.anim.json" },
              { "name": "Walk", "clip": "Animations/Walk.anim.json" },
              { "name": "Run", "clip": "Animations/Run.anim.json", "speed": 1.5 },
              { "name": "Jump", "clip": "Animations/Jump.anim.json" }
            ],
            "transitions": [
              { "anyState": true, "to": "Jump", "duration": 0.1, "conditions": [ { "parameter": "Jump", "mode": "If" } ] },
              { "from": "Jump", "to": "Idle", "exitTime": 1, "duration": 0.1, "conditions": [ { "parameter": "Grounded", "mode": "If" } ] },
              { "from": "Idle", "to": "Walk", "duration": 0.2, "conditions": [ { "parameter": "Speed", "mode": "Greater", "threshold": 0.5 } ] },
              { "from": "Walk", "to": "Run", "duration": 0.2, "conditions": [ { "parameter": "Speed", "mode": "Greater", "threshold": 1.5 }, { "parameter": "Mode", "mode": "NotEqual", "threshold": 3 } ] },
              { "from": "Run", "to": "Walk", "duration": 0.2, "conditions": [ { "parameter": "Speed", "mode": "Less", "threshold": 1.5 } ] },
              { "from": "Walk", "to": "Idle", "duration": 0.2, "conditions": [ { "parameter": "Speed", "mode": "Less", "threshold": 0.5 } ] }
            ]
          } ]
        }
        """;

    /// <summary>
    /// Hashed once, so setting Grounded skips the name; the other parameters are set by name.
    /// </summary>
    private static readonly int GroundedHash = Animator.StringToHash("Grounded");

    private readonly string folder;
    private readonly Animation[] players;
    private readonly Animator[] animators;
    /// <summary>
    /// Counts warm-up frames too, so the first frame after construction is number 61.
    /// </summary>
    private int frame;

    public AnimationScenario(int legacyPlayers, int animatorCount)
    {
        folder = Directory.CreateTempSubdirectory("animation-bench-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "Animations"));
        // Jump plays once because its way out waits for exit time 1; the other states loop until a
        // Speed condition ends them.
        foreach ((string name, float lift) in new[] { ("Idle", 0.1f), ("Walk", 0.3f), ("Run", 0.6f), ("Jump", 1f) })
        {
            File.WriteAllText(Path.Combine(folder, "Animations", name + ".anim.json"), ClipFile(name == "Jump" ? "Once" : "Loop", lift));
        }

        File.WriteAllText(Path.Combine(folder, "Animations", "Mover.controller.json"), Controller);
        // The fixed step of 1/60 s makes frame counts stand for time: 30 frames are half a second.
        Backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        EngineHost.Initialize(Backend, folder);

        AnimationClip sway = Clip("Sway", 0.2f);
        AnimationClip stride = Clip("Stride", 0.8f);
        players = new Animation[legacyPlayers];
        for (int i = 0; i < legacyPlayers; i++)
        {
            Animation player = Body("Player").AddComponent<Animation>();
            // Turned off so that the Play call below alone picks the first clip: Sway for even
            // players, Stride for odd ones.
            player.playAutomatically = false;
            player.AddClip(sway, "Sway");
            player.AddClip(stride, "Stride");
            player.Play(i % 2 == 0 ? "Sway" : "Stride");
            players[i] = player;
        }

        // Loaded once and assigned to every animator; the controller and clip files must be on
        // disk by now.
        AnimatorController controller = Assets.Load<AnimatorController>("Animations/Mover.controller.json");
        animators = new Animator[animatorCount];
        for (int i = 0; i < animatorCount; i++)
        {
            Animator animator = Body("Mover").AddComponent<Animator>();
            animator.controller = controller;
            animators[i] = animator;
        }

        // The first frames bind the clips and grow the work lists; measure after them.
        for (int i = 0; i < 60; i++) RunFrame();
    }

    public HeadlessBackend Backend { get; }

    public IReadOnlyList<Animation> Players => players;

    public IReadOnlyList<Animator> Animators => animators;

    public void RunFrame()
    {
        frame++;
        // Adding the index staggers the fades: with 500 players, 16 or 17 start one in any frame.
        // A fade lasts 24 frames, so it ends before the same player's next one, 30 frames later.
        // The weight test picks Stride only when Sway is the dominant clip.
        for (int i = 0; i < players.Length; i++)
        {
            // Each player starts a 0.4 s cross-fade to its other clip every half second.
            if ((frame + i) % 30 == 0) players[i].CrossFade(players[i].IsPlaying("Sway") && players[i]["Sway"]!.weight >= 0.5f ? "Stride" : "Sway", 0.4f);
        }

        for (int i = 0; i < animators.Length; i++)
        {
            Animator a = animators[i];
            // Speed swings between -0.2 and 2.2 over about 314 frames, which drives Idle, Walk and
            // Run in both directions. The factor 7 shifts the phase from one animator to the next.
            a.SetFloat("Speed", 1f + 1.2f * MathF.Sin((frame + i * 7) * 0.02f));
            // Mode moves on every 90 frames through 0 to 3, and neighbouring animators hold
            // different values.
            a.SetInteger("Mode", (frame / 90 + i) % 4);
            // The value never changes, but setting it is part of the measured work and keeps the
            // transition from Jump to Idle open.
            a.SetBool(GroundedHash, true);
            // Each animator jumps once in 240 frames, or four seconds, on a frame set by its
            // index.
            if ((frame + i) % 240 == 0) a.SetTrigger("Jump");
        }

        EngineHost.RunFrame();
    }

    public void Dispose()
    {
        // The engine lets go of the scenario before its asset folder is deleted.
        EngineHost.Reset();
        try
        {
            // A folder that can't be deleted is left behind, so an IOException doesn't fail the
            // run.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A root with two children below it: three transforms to move.</summary>
    private static GameObject Body(string name)
    {
        // The child names must match the curve paths "Arm" and "Arm/Hand" in Clip and ClipFile, or
        // those curves find no transform.
        var root = new GameObject(name);
        var arm = new GameObject("Arm");
        arm.transform.SetParent(root.transform, false);
        new GameObject("Hand").transform.SetParent(arm.transform, false);
        return root;
    }

    /// <summary>
    /// Builds a looping one-second clip in memory for the legacy players: three properties on each
    /// of three paths make nine curves. A larger lift gives larger movement, so the two clips
    /// differ and blending them changes the pose.
    /// </summary>
    private static AnimationClip Clip(string name, float lift)
    {
        var clip = new AnimationClip { name = name, wrapMode = WrapMode.Loop };
        foreach (string path in new[] { "", "Arm", "Arm/Hand" })
        {
            clip.SetCurve(path, "localPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, lift), new Keyframe(1f, 0f)));
            // A lift of 0.8 turns the transform 72 degrees in one second.
            clip.SetCurve(path, "localEulerAngles.y", AnimationCurve.Linear(0f, 0f, 1f, 90f * lift));
            clip.SetCurve(path, "localScale.x", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1f + lift), new Keyframe(1f, 1f)));
        }

        return clip;
    }

    /// <summary>
    /// Writes the JSON counterpart of Clip for the animators, also with nine curves, but turning
    /// about z and keying the y scale at a constant 1.
    /// </summary>
    private static string ClipFile(string wrap, float lift)
    {
        // A culture with a decimal comma would write 0.3 as "0,3" and turn the key [0.5, 0.3] into
        // three numbers.
        string l = lift.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string curves = string.Join(", ", new[] { "", "Arm", "Arm/Hand" }.Select(path =>
            "{ \"path\": \"" + path + "\", \"property\": \"localPosition.y\", \"keys\": [[0, 0], [0.5, " + l + "], [1, 0]] }, "
            + "{ \"path\": \"" + path + "\", \"property\": \"localEulerAngles.z\", \"keys\": [[0, 0], [1, " + l + "]] }, "
            + "{ \"path\": \"" + path + "\", \"property\": \"localScale.y\", \"keys\": [[0, 1], [1, 1]] }"));
        return "{ \"wrapMode\": \"" + wrap + "\", \"curves\": [" + curves + "] }";
    }
}
