using Engine.ImmediateGUI;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Game;

/// <summary>
/// The box system as a recording double: every box opened, with its texts and choices, and the player's input
/// played to its owner. Closes reach the owner at once, or when <see cref="FinishCloses"/> runs with
/// <see cref="DeferCloses"/> set, as a fading box would.
/// </summary>
internal sealed class RecordingBoxes : IChoiceBoxes
{
    private readonly Queue<RecordedBox> closing = new();

    public bool FocusBlocked { get; set; }

    public bool DeferCloses { get; set; }

    /// <summary>Opening a box fails while set.</summary>
    public bool Unavailable { get; set; }

    public List<RecordedBox> Opened { get; } = [];

    public List<RecordedBox> Backgrounds { get; } = [];

    public List<(int Box, string Text, float Time)> Infos { get; } = [];


    /// <summary>The boxes with an owner that are open and not closing, in opening order.</summary>
    public IEnumerable<RecordedBox> Showing => Opened.Where(b => !b.Closing);

    public RecordedBox Last => Showing.Last();

    public IChoiceBox? Open(int guiBoxID, string text, string title, ChoiceContent[]? choices, int selection, IChoice owner, bool inPause)
    {
        if (Unavailable)
        {
            return null;
        }
        var box = new RecordedBox(this, guiBoxID, text, title, choices ?? [], selection, owner, inPause);
        Opened.Add(box);
        return box;
    }

    public IReadOnlyList<IChoiceBox> OpenBackgrounds(BackgroundImage[]? own)
    {
        var box = new RecordedBox(this, -1, own == null ? "default" : "own", string.Empty, [], 0, null, true);
        Backgrounds.Add(box);
        return [box];
    }

    public void ShowInfo(int guiBoxID, string text, float visibleTime) => Infos.Add((guiBoxID, text, visibleTime));


    public ChoiceContent CancelButton() => new(new GUIContent("Cancel"));

    /// <summary>Delivers the closes that wait, including those that closing them starts.</summary>
    public void FinishCloses()
    {
        while (closing.TryDequeue(out RecordedBox? box))
        {
            box.Owner?.Closed(box);
        }
    }

    internal void Closed(RecordedBox box)
    {
        if (DeferCloses)
        {
            closing.Enqueue(box);
        }
        else
        {
            box.Owner?.Closed(box);
        }
    }
}
