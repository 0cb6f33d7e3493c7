using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// What a box's tab row was laid out from (the tabs and their texts, the box's size and settings, the selection, the
/// scroll offset, the text bounds and the legacy measures) and what the layout gave, so a layout of the box's other
/// content leaves an unchanged row as it stands. Legacy path only.
/// </summary>
internal sealed class KeptTabRow
{
    private ChoiceContent[]? tabs;
    private string?[] texts = [];
    private string?[] infos = [];
    private GUIBoxSetting? settings;
    private float width;
    private float height;
    private int selectionIn;
    private int offsetIn;
    private Rect textBoundsIn;
    private LegacyMeasures measures;

    public Rect TextBounds;
    public Rect ContentBounds;
    public Rect Bounds;
    public bool ScrollButtons;
    public float Height;
    public int Offset;
    public int Selection;

    /// <summary>The row would be laid out from the same as last time (notes the measures either way).</summary>
    public bool Matches(GUIBox box, ChoiceContent[]? tabs, int selection, int offset, Rect textBounds)
    {
        bool same = measures.Unchanged();
        if (!same || Halvex.GUI.IsNewUI || tabs == null || !ReferenceEquals(this.tabs, tabs) || !ReferenceEquals(settings, box.settings)
            || width != box.bounds.width || height != box.bounds.height || selectionIn != selection || offsetIn != offset || textBoundsIn != textBounds
            || texts.Length != tabs.Length)
        {
            return false;
        }
        for (int i = 0; i < tabs.Length; i++)
        {
            if (!ReferenceEquals(texts[i], tabs[i].Content.text) || !ReferenceEquals(infos[i], tabs[i].Info))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Notes what the row was just laid out from; the outputs are set by the caller.</summary>
    public void Note(GUIBox box, ChoiceContent[]? tabs, int selection, int offset, Rect textBounds)
    {
        this.tabs = tabs;
        if (tabs != null)
        {
            if (texts.Length != tabs.Length)
            {
                texts = new string?[tabs.Length];
                infos = new string?[tabs.Length];
            }
            for (int i = 0; i < tabs.Length; i++)
            {
                texts[i] = tabs[i].Content.text;
                infos[i] = tabs[i].Info;
            }
        }
        settings = box.settings;
        width = box.bounds.width;
        height = box.bounds.height;
        selectionIn = selection;
        offsetIn = offset;
        textBoundsIn = textBounds;
    }
}
