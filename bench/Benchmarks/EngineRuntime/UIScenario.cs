/*
 * Builds a fixed canvas and drives it with scripted pointer input, so that each run repeats the
 * same frames. The constructor starts the engine, places the texts, buttons, masks and scroll
 * view, then runs 120 warm-up frames through the same RunFrame that callers use. Pointer position,
 * scrolling and text changes all follow from one frame counter. Dispose resets the static engine
 * host and then deletes the temporary folder.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.EventSystems;

namespace Benchmarks.EngineRuntime;

/// <summary>
/// A headless engine with one canvas of about 500 UI objects: 200 texts, 60 buttons with labels, 3 nested masks
/// and a 100-row scroll view, with the pointer moving over them every frame (walk, draw list, hit test,
/// dispatch). Optionally 20 texts change each frame, between strings made beforehand; text is measured with the given
/// metrics (the headless stand-in by default). Shared by the benchmark and its test.
/// </summary>
public sealed class UIScenario : IDisposable
{
    private readonly string folder;
    private readonly Text[] changing;
    /// <summary>
    /// The length must stay 4, because RunFrame picks an entry with the mask &amp; 3.
    /// </summary>
    private readonly string[] words = ["Gold 100", "Gold 250", "Level 12", "Level 13"];
    private int frame;

    public UIScenario(int changedTexts, IFontMetrics? metrics = null)
    {
        folder = Directory.CreateTempSubdirectory("ui-bench-").FullName;
        Backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        // Set before any text exists, so all of them are measured with the same metrics.
        if (metrics != null) Backend.FontMetrics = metrics;
        EngineHost.Initialize(Backend, folder);
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var system = new GameObject("EventSystem");
        system.AddComponent<EventSystem>();
        system.AddComponent<StandaloneInputModule>();

        var texts = new List<Text>();
        for (int i = 0; i < 200; i++)
        {
            // Ten columns by twenty rows: text 37 lands in column 7, row 3, at x 875 and y 445.
            Text t = Place(canvas, "Text " + i, (i % 10) * 125f, 400f + (i / 10) * 15f, 120f, 20f).gameObject.AddComponent<Text>();
            t.text = "Label number " + i;
            t.raycastTarget = false;
            texts.Add(t);
        }

        for (int i = 0; i < 60; i++)
        {
            RectTransform rt = Place(canvas, "Button " + i, (i % 12) * 100f, (i / 12) * 40f, 90f, 30f);
            rt.gameObject.AddComponent<Image>();
            rt.gameObject.AddComponent<Button>().onClick.AddListener(Clicked);
            Text label = Place(rt, "Label", 5f, 5f, 80f, 20f).gameObject.AddComponent<Text>();
            label.text = "Button " + i;
            // Keeps the label out of the hit test, so the pointer finds the button's image beneath
            // it.
            label.raycastTarget = false;
        }

        // Each mask becomes the parent of the next, with sides of 300, 260 and 220, and the scroll
        // view goes into the innermost.
        Component parent = canvas;
        for (int i = 0; i < 3; i++)
        {
            RectTransform mask = Place(parent, "Mask " + i, 10f, 10f, 300f - i * 40f, 300f - i * 40f);
            mask.gameObject.AddComponent<Image>();
            mask.gameObject.AddComponent<Mask>();
            parent = mask;
        }

        RectTransform view = Place(parent, "Scroll View", 0f, 0f, 200f, 200f);
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask2D>();
        // The content is 2,000 high in a view of 200, so about ten rows show at once and the rest
        // are clipped.
        RectTransform content = Place(view, "Content", 0f, 0f, 200f, 100 * 20f);
        for (int i = 0; i < 100; i++) Place(content, "Row " + i, 0f, i * 20f, 200f, 20f).gameObject.AddComponent<Image>();
        ScrollRect scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.scrollSensitivity = 20f;

        // Must be filled before the first RunFrame, which loops over it; a count above 200 yields
        // just the 200 texts.
        changing = texts.Take(changedTexts).ToArray();
        for (int i = 0; i < 120; i++) RunFrame();
    }

    public HeadlessBackend Backend { get; }

    /// <summary>
    /// RunFrame moves and scrolls but presses no button, so it adds no clicks.
    /// </summary>
    public int clicks { get; private set; }

    public IReadOnlyList<Text> ChangingTexts => changing;

    public void RunFrame()
    {
        frame++;
        // A pointer sweeping over the buttons and the scroll view, scrolling now and then.
        float x = 20f + (frame * 7 % 1200);
        // Flips a distance from the top edge into a height from the bottom; 720 must match the
        // backend's height. The result runs from 700 down to 401.
        float y = 720f - (20f + (frame * 3 % 300));
        Backend.ScriptedInput.MoveMouse(x, y);
        // Scrolls by -1 at frame 30 and +1 at frame 60, so the list moves back and forth.
        if (frame % 30 == 0) Backend.ScriptedInput.Scroll(0f, frame % 60 == 0 ? 1f : -1f);
        // The index advances every frame, so each text really changes, yet no string is built:
        // text 2 shows "Level 13" in frame 121 and "Gold 100" in 122.
        for (int i = 0; i < changing.Length; i++) changing[i].text = words[(frame + i) & 3];
        EngineHost.RunFrame();
    }

    public void Dispose()
    {
        EngineHost.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Anchors and pivot sit at the parent's top left, so callers give y downwards and it is
    /// negated here: y 40 becomes -40.
    /// </summary>
    private static RectTransform Place(Component parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    private void Clicked() => clicks++;
}
