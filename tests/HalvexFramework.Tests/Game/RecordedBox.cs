using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Game;

/// <summary>One real box seen by <see cref="RecordingBoxes"/>: what it shows, and the player's input given to it, after which the GUI runs until closes have landed.</summary>
internal sealed class RecordedBox(GUIBox box, int guiBoxID)
{
    public GUIBox Box { get; } = box;

    public int GuiBoxID { get; } = guiBoxID;

    private DialogueContent? Dialogue => Box.Content as DialogueContent;

    public string Text => Dialogue?.Text ?? string.Empty;

    public string Title => Box.Content?.Name ?? string.Empty;

    public ChoiceContent[] Choices => Dialogue?.Choices?.ToArray() ?? [];

    public int Selection => Box.Content?.Selection ?? -1;

    public IChoice? Owner => Box.Content?.ControlInterface;

    public bool InPause => Box.inPause;

    public bool Closing => !GUIBox.IsActive(Box) || !Box.registered;

    public bool Focused => Box.Focused;

    public string[] ChoiceTexts => Choices.Select(c => c.Content.text).ToArray();

    /// <summary>Accepts the entry as the accept key does: an inactive one plays the fail sound and keeps the box.</summary>
    public void Accept(int index)
    {
        ShownBoxes.Accept(Box, index);
        ShownBoxes.Settle();
    }

    public void Move(int index) => Box.Content!.Selection = index;

    public void Cancel()
    {
        ShownBoxes.Cancel(Box);
        ShownBoxes.Settle();
    }

    public bool Tick() => Owner!.Tick(Box);
}
