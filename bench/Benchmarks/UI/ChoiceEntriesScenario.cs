using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using HalvexFramework;
using HalvexFramework.GUISystem;

namespace Benchmarks.UI;

/// <summary>
/// A box of 50 choice entries on the retained path of a headless engine: the entries laid out and their button
/// objects built with the pool warm (the last build's objects come back) or cold (the last build's buttons destroyed,
/// so every button is made anew), and a frame of the open box, in which each button's look is updated. Shared by the
/// benchmark and its test.
/// </summary>
public sealed class ChoiceEntriesScenario : IDisposable
{
    public const int Count = 50;

    private readonly string folder;
    private readonly GUIBoxSkins skins;

    public ChoiceEntriesScenario()
    {
        folder = Directory.CreateTempSubdirectory("choice-entries-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1280, 720, 1.0 / 60.0), folder);
        Halvex.Initialize(new HalvexProjectAsset());
        GUIHandler gui = Halvex.GUI!;
        gui.Settings.guiSystemType = GUISystemType.NewUI;
        gui.Init();
        skins = gui.Settings.skins;
        skins.button.prefab = NewTemplate();
        skins.button.fadeMode = ChildColorFadeMode.Color;
        Box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
        Content = new EntriesContent();
        Box.Content = Content;
        Box.InitIn();
        EngineHost.RunFrame();
    }

    public GUIBox Box { get; }

    public EntriesContent Content { get; }

    // A button template as a designer makes one: an image with a toolkit button.
    private static GameObject NewTemplate()
    {
        GameObject template = UIHelper.CreateBaseObject("Entry Button", new Rect(0, 0, 200, 30), null);
        template.AddComponent<Image>();
        template.AddComponent<Button>();
        return template;
    }

    /// <summary>Lays the entries out and builds their objects; cold destroys the last build's buttons, so each is made anew.</summary>
    public ChoiceContent Build(bool warm)
    {
        if (!warm && Box.uiComponent != null && Halvex.GUI!.NewUIPool is { } pool)
        {
            Box.uiComponent.ToPoolRecalculate();
            while (pool.GetPrefab(skins.button.prefab) is { } pooled)
            {
                World.DestroyNow(pooled.gameObject);
            }
        }
        Content.NewContent = true;
        Box.Tick(0);
        return Content.Entries[Count - 1];
    }

    /// <summary>One engine frame of the open box: its tick and each button's look update.</summary>
    public void Frame() => EngineHost.RunFrame();

    public void Dispose()
    {
        EngineHost.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A column of entries, each with a text and an info, as a menu list shows them.</summary>
    public sealed class EntriesContent : GUIBoxContent
    {
        public EntriesContent()
        {
            for (int i = 0; i < Count; i++)
            {
                Entries[i] = new ChoiceContent(new GUIContent("Entry " + i), i % 5 != 4, "x" + i);
            }
        }

        public ChoiceContent[] Entries { get; } = new ChoiceContent[Count];

        public override void Closed()
        {
        }

        public override void Init(GUIBox box)
        {
            if (!newContent)
            {
                return;
            }
            this.box = box;
            box.uiComponent?.ToPoolRecalculate();
            contentBounds = new Rect(0, 0, 300, 2000);
            float y = 0;
            for (int i = 0; i < Entries.Length; i++)
            {
                Entries[i].InitContent(box, new Rect(0, y, 300, 0), box.settings.buttonSettings, true);
                y = Entries[i].buttonBounds.yMax;
            }
            newContent = false;
        }

        public override void CreateNewUI()
        {
            GameObject? panel = UpdatePanel();
            GUIBoxSkins boxSkins = box!.Skins;
            for (int i = 0; i < Entries.Length; i++)
            {
                Entries[i].CreateObject("Choice", box, i, false, boxSkins.button.prefab, boxSkins.button, panel, null);
            }
        }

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
