using HalvexFramework.Attributes;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// An information box that takes no input: its owner supplies the title and text, may replace them while it is
/// open, and is told once when it has closed. A box that is closing keeps its own callback; a new one opens.
/// </summary>
public class InfoBoxChoice : NoInputChoice
{
    public int guiBoxID;

    /// <summary>Read by the owner: show <see cref="title"/>.</summary>
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] infoText = LanguageTexts.Of(string.Empty);

    private GUIBox? box;
    private string? tmpTitle;
    private string? tmpText;
    private readonly Dictionary<GUIBox, Notify?> callbacks = [];

    public GUIBox? Box => box;

    public string? ShownTitle => tmpTitle;

    public string? ShownText => tmpText;

    public void Show(string title, string text, Notify? callback)
    {
        tmpTitle = title;
        tmpText = text;
        if (GUIBox.IsActive(box))
        {
            callbacks[box!] = callback;
            (box!.Content as DialogueContent)?.Update(text, title, null, 0, null, true);
            return;
        }
        GUIBox opened = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        opened.controlable = false;
        opened.Content = new DialogueContent(text, title, null, this);
        box = opened;
        callbacks[opened] = callback;
        opened.InitIn();
    }

    public void Close()
    {
        if (GUIBox.IsActive(box))
        {
            box!.InitOut();
        }
    }

    public override void Closed(GUIBox box)
    {
        if (this.box == box)
        {
            this.box = null;
        }
        if (callbacks.Remove(box, out Notify? callback))
        {
            callback?.Invoke();
        }
    }
}
