using System.Globalization;
using System.Text;
using Engine.Content;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace Engine.WindowTests.PlayThrough;

/// <summary>
/// Plays the sample path by looking at the game each frame, as a player would, and writes the keys it pressed as an
/// input script. The script is what the play-through tests replay without looking; this is how it is made again
/// when the sample's data changes the path.
/// </summary>
internal sealed class PlayThroughRecorder : IDisposable
{
    private readonly HeadlessFixture fixture;
    private readonly Engine.Raylib.Fonts.FontCache? fonts;
    private readonly ScriptedInputSource keys;
    private readonly HashSet<KeyCode> held = [];
    private readonly StringBuilder script = new();
    private int frame;
    private int lastLineFrame;

    public PlayThroughRecorder(HeadlessFixture fixture, int seed)
    {
        this.fixture = fixture;
        // As the host starts a headless run: its text measured as the window measures it.
        fonts = HeadlessTextMeasure.Install(fixture.Backend, SampleProject.Folder);
        fixture.StartEngine(SampleProject.Folder);
        Assets.Initialize(SampleProject.Folder);
        EngineRandom.InitState(seed);
        SceneManager.backgroundLoadsInOneFrame = true;
        GameComponents.Register();
        HalvexFramework.RunServices.Install(new GameScripts.GameScriptsModule(fixture.GetEnvironmentVariable));
        keys = fixture.Backend.ScriptedInput;
        SceneManager.LoadScene(HostOptions.DefaultScene, LoadSceneMode.Single);
    }

    public int Frame => frame;

    /// <summary>Lets the font data go; the engine must have run its last frame.</summary>
    public void Dispose() => fonts?.Dispose();

    /// <summary>The frame whose end met the last walk's stop condition.</summary>
    public int TouchFrame { get; private set; }

    public string Script => script.ToString();

    public void Comment(string text) => script.Append("# ").Append(text).Append('\n');

    /// <summary>A mark a few frames on, so that the window's screenshot at it shows what the game just did.</summary>
    public void Mark(string name, int after = 10)
    {
        Step(after);
        Line("mark " + name);
    }

    /// <summary>Holds exactly these keys from this frame on.</summary>
    public void Hold(params KeyCode[] wanted)
    {
        foreach (KeyCode key in held.Where(k => !wanted.Contains(k)).ToList())
        {
            held.Remove(key);
            keys.Release(key);
            Line("up " + key);
        }
        foreach (KeyCode key in wanted.Where(held.Add))
        {
            keys.Press(key);
            Line("down " + key);
        }
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            EngineHost.RunFrame();
            frame++;
        }
    }

    /// <summary>One key down for a frame, then up.</summary>
    public void Tap(KeyCode key, int after = 20)
    {
        Hold(key);
        Step();
        Hold();
        Step(after);
    }

    public void Until(Func<bool> done, string what, int limit = 3000)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            Step();
        }
        Assert.True(done(), what + " (frame " + frame + "; focus " + FocusLine() + "; " + GameStateLog.Describe() + ")");
    }

    /// <summary>Walks the leader to the place by the camera-relative arrow keys, or until the condition holds.</summary>
    public void WalkTo(float x, float z, Func<bool>? stop = null, float within = 0.3f, int limit = 1500) =>
        WalkTo(() => new Vector3(x, 0, z), stop, within, limit);

    /// <summary>Walks the leader toward a place that may move (a roaming group), or until the condition holds.</summary>
    public void WalkTo(Func<Vector3> place, Func<bool>? stop = null, float within = 0.3f, int limit = 1500)
    {
        KeyCode[] current = [];
        for (int i = 0; i < limit; i++)
        {
            Vector3 at = Leader().transform.position;
            Vector3 target = place();
            float x = target.x, z = target.z;
            var to = new Vector3(x - at.x, 0, z - at.z);
            if ((stop != null && stop()) || to.magnitude < within)
            {
                // The frame that made it so.
                TouchFrame = frame - 1;
                Hold();
                Step(20);
                return;
            }
            KeyCode[] best = Best(to.normalized, current);
            if (!best.SequenceEqual(current))
            {
                Hold(best);
                current = best;
            }
            Step();
        }
        Assert.Fail("the leader did not reach " + place() + " (frame " + frame + "; " + GameStateLog.Describe() + ")");
    }

    // The key pair whose camera-relative way is nearest the wanted one; the one held keeps on while it is near enough.
    private static KeyCode[] Best(Vector3 wanted, KeyCode[] current)
    {
        Transform camera = Halvex.Game.Camera!.transform;
        Vector3 forward = new Vector3(camera.forward.x, 0, camera.forward.z).normalized;
        Vector3 right = new Vector3(camera.right.x, 0, camera.right.z).normalized;
        float Score(KeyCode[] combo)
        {
            Vector3 way = Vector3.zero;
            foreach (KeyCode key in combo)
            {
                way += key switch
                {
                    KeyCode.UpArrow => forward,
                    KeyCode.DownArrow => -forward,
                    KeyCode.RightArrow => right,
                    _ => -right,
                };
            }
            return Vector3.Dot(way.normalized, wanted);
        }
        if (current.Length > 0 && Score(current) > 0.9f)
        {
            return current;
        }
        KeyCode[][] combos =
        [
            [KeyCode.UpArrow], [KeyCode.DownArrow], [KeyCode.LeftArrow], [KeyCode.RightArrow],
            [KeyCode.UpArrow, KeyCode.LeftArrow], [KeyCode.UpArrow, KeyCode.RightArrow],
            [KeyCode.DownArrow, KeyCode.LeftArrow], [KeyCode.DownArrow, KeyCode.RightArrow],
        ];
        return combos.MaxBy(Score)!;
    }

    public Combatant LeaderCombatant() => Halvex.Game.ActiveGroup.FieldLeader!;

    public static GameObject Leader() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    public static bool Listed(string name) =>
        Leader().GetComponentInChildren<InteractionController>() is { } controller && controller.list.Any(i => i.gameObject.name == name);

    /// <summary>The focused box that takes keys, once it has faded in.</summary>
    public static GUIBox? Focus() => Halvex.GUI.Focus is { Controlable: true, Focused: true } box && !box.hidden ? box : null;

    public static string FocusText() => Focus()?.Content switch
    {
        DialogueContent d => d.Text,
        _ => string.Empty,
    };

    /// <summary>The focused box's template, text and choices, for the recorder's own failure messages.</summary>
    public static string FocusLine() => Halvex.GUI.Focus is { } box
        ? box.settings.name + (box.Focused ? "" : " (unfocused)") + ": " + (box.Content is DialogueContent d ? d.Text + " [" + string.Join(", ", d.Choices?.Select(c => c.Content.text) ?? []) + "]" : box.Content?.GetType().Name)
        : "none";

    public static string[] FocusChoices() => Focus()?.Content is DialogueContent { Choices: { } choices } ? [.. choices.Select(c => c.Content.text)] : [];

    private void Line(string action)
    {
        script.Append('+').Append((frame - lastLineFrame).ToString(CultureInfo.InvariantCulture)).Append(' ').Append(action).Append('\n');
        lastLineFrame = frame;
    }
}
