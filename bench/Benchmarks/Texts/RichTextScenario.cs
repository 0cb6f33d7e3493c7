using System.Text;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace Benchmarks.Texts;

/// <summary>
/// A 400-character rich text with colour, size, style, position and icon codes on a headless engine, on one
/// drawing path: laid out, next to the engine's wrapped label of the same plain characters; its labels drawn in a
/// legacy GUI pass, or left standing in an unchanged retained frame. Shared by the benchmark and its test.
/// </summary>
public sealed class RichTextScenario : IDisposable
{
    private static readonly Rect Bounds = new(20, 20, 420, 600);
    private readonly string folder;
    private readonly Texture2D icon = new(16, 16);
    private readonly List<TextLine> lines = [];
    private readonly GUIStyle style;
    private readonly bool newUI;

    public RichTextScenario(bool newUI, IFontMetrics? metrics = null)
    {
        this.newUI = newUI;
        folder = Directory.CreateTempSubdirectory("rich-text-bench-").FullName;
        var backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        if (metrics != null)
        {
            backend.FontMetrics = metrics;
        }
        EngineHost.Initialize(backend, folder);
        Halvex.Initialize(new HalvexProjectAsset());
        GUIHandler gui = Halvex.GUI!;
        gui.Settings.guiSystemType = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        gui.Init();
        Text = BuildText(out string plain);
        PlainText = plain;
        style = new GUIStyle(GUI.skin.label);
        Content = LayOut();
        if (newUI)
        {
            var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!) { Content = new QuietContent() };
            box.InitIn();
            foreach (BaseLabel label in Content.label)
            {
                label.CreateObject(box, box.gameObject, addNoFlash: false, poolUnregister: false);
            }
        }
    }

    /// <summary>The rich text: about 400 characters of plain text between its codes.</summary>
    public string Text { get; }

    /// <summary>The same characters without the codes.</summary>
    public string PlainText { get; }

    public MultiContent Content { get; }

    private static string BuildText(out string plain)
    {
        string[] words = ["The", "heroes", "found", "a", "chest", "of", "gold", "and", "potions", "beside", "the", "old", "well"];
        string[] codes = ["#text.color1#", "#!color", "#text.size24#", "#!size", "#text.bold", "#text.normal", "#text.italic", "#+x4#", "#content.icon"];
        var text = new StringBuilder();
        var plainText = new StringBuilder();
        for (int i = 0; plainText.Length < 400; i++)
        {
            string word = words[i % words.Length] + " ";
            text.Append(word);
            plainText.Append(word);
            if (i % 3 == 2)
            {
                text.Append(codes[i / 3 % codes.Length]);
            }
        }
        plain = plainText.ToString();
        return text.ToString();
    }

    /// <summary>The layout of the rich text on the scenario's path.</summary>
    public MultiContent LayOut() =>
        new(Text, null, icon, TextAlignment.Left, VerticalTextAlignment.Bottom, BoxHeightAdjustment.Auto, false, Bounds, 2,
            new TextFormat(0, 1) { fontSize = 18 }, null);

    /// <summary>The engine's wrapped label of the plain characters, laid out afresh as on its first frame.</summary>
    public int WrappedLabel()
    {
        TextLayoutCache.Reset();
        TextLayout.Break(PlainText, null, 18, FontStyle.Normal, true, Bounds.width, lines);
        return lines.Count;
    }

    /// <summary>Legacy: one GUI pass drawing every label. Retained: one engine frame with the labels' objects unchanged.</summary>
    public void Frame()
    {
        if (newUI)
        {
            EngineHost.RunFrame();
            return;
        }
        GUI.BeginFrame(1280, 720);
        List<BaseLabel> labels = Content.label;
        for (int i = 0; i < labels.Count; i++)
        {
            labels[i].Show(style);
        }
        GUI.EndFrame();
    }

    public void Dispose()
    {
        EngineHost.Reset();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class QuietContent : GUIBoxContent
    {
        public override void Closed()
        {
        }

        public override void Init(GUIBox box) => newContent = false;

        public override void ShowBefore()
        {
        }

        public override void ShowAfter()
        {
        }

        public override void ShowWindow()
        {
        }
    }
}
