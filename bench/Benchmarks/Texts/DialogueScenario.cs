using Benchmarks.Shared;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using HalvexFramework.GUISystem;
using HalvexFramework;

namespace Benchmarks.Texts;

/// <summary>
/// A dialogue box on a headless engine: a frame while a 400-character message types over a 20-choice grid that the
/// held axis moves through; a rebuild of 50 choices on the retained path with the pool warm or emptied first; and a
/// legacy pass over a laid-out box that does not change. Shared by the benchmark and its test.
/// </summary>
public sealed class DialogueScenario : IDisposable
{
    private readonly string folder;
    private readonly bool newUI;
    private readonly TypingContent content;
    private readonly GUIBox box;
    private float now = 1000;

    public DialogueScenario(bool newUI, int choices, bool typing)
    {
        this.newUI = newUI;
        folder = Directory.CreateTempSubdirectory("dialogue-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(new HalvexProjectAsset());
        GUI = Halvex.GUI!;
        Halvex.Game.TextSpeed = 1;
        var setting = new GUIBoxSetting("Bench")
        {
            boxBounds = new Rect(100, 100, 1200, 800),
            choiceColumns = 4,
            columnFill = ColumnFill.Horizontal,
            loop = true,
            useTextTyping = typing,
            typingInterval = 0,
        };
        var entries = new ChoiceContent[choices];
        for (int i = 0; i < choices; i++)
        {
            entries[i] = new ChoiceContent(new GUIContent("Choice number " + i), true, (i * 5).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        string text = string.Concat(Enumerable.Repeat("The message of the box goes on. ", 13))[..400];
        content = new TypingContent(text, entries, new SilentChoice(buttonsActive: true)) { RealTime = () => now };
        box = new GUIBox(setting) { Content = content };
        box.InitIn();
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    public GUIHandler GUI { get; }

    public DialogueContent Content => content;

    /// <summary>One frame with the vertical axis held; the clock moves on so every frame moves the selection.</summary>
    public int Frame()
    {
        now += 0.3f;
        Halvex.InputKeys?.Get(2)?.SetAxis(-1);
        if (!content.IsTyping && box.settings.useTextTyping)
        {
            content.TypeAgain();
        }
        GUI.Tick(0.016f);
        if (newUI)
        {
            UICanvases.Build();
            return EngineHost.UICommands.Count;
        }
        Engine.ImmediateGUI.GUI.BeginFrame(1920, 1080);
        GUI.ShowGUI();
        return EngineHost.GUICommands.Count;
    }

    /// <summary>A legacy pass over the laid-out box, without the tick.</summary>
    public int Pass()
    {
        Engine.ImmediateGUI.GUI.BeginFrame(1920, 1080);
        GUI.ShowGUI();
        return EngineHost.GUICommands.Count;
    }

    /// <summary>A frame in which the content is laid out and built again; with a cold pool its objects are made anew.</summary>
    public int Rebuild(bool cold)
    {
        if (cold && GUI.NewUIPool is { } pool)
        {
            box.uiComponent?.ToPoolRecalculate();
            while (pool.GetTextLabel() is { } text)
            {
                EngineObject.DestroyImmediate(text.gameObject);
            }
        }
        content.NewContent = true;
        // A whole engine frame: the box rebuilds in its tick, and what the rebuild let go is destroyed at the frame's end.
        EngineHost.RunFrame();
        return content.Choices!.Count;
    }

    public void Dispose()
    {
        GUISystemOverride.Path = null;
        Directory.Delete(folder, true);
    }

    // A message that starts typing again once it is out, so a run measures typing throughout.
    private sealed class TypingContent(string text, ChoiceContent[] choices, IChoice owner) : DialogueContent(text, string.Empty, choices, owner)
    {
        public void TypeAgain() => TypedText.TypeAgain();
    }
}
