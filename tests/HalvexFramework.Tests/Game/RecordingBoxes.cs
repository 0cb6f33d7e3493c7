using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Game;

/// <summary>
/// The real boxes the dialogs open, seen as the player sees them. Installed, it gives the GUI ten plain box templates,
/// so a box's template index tells which of a dialog's boxes it is; every box seen is kept in opening order.
/// </summary>
internal sealed class RecordingBoxes
{
    private readonly List<RecordedBox> seen = [];

    /// <summary>Gives the started framework the templates.</summary>
    public void Install() => Halvex.GUIBoxes!.data = [.. Enumerable.Range(0, 10).Select(i => new GUIBoxSetting("Box " + i))];

    public bool FocusBlocked => Halvex.GUI.FocusBlocked;

    /// <summary>Every box with an owner seen so far, in the order first seen.</summary>
    public List<RecordedBox> Opened
    {
        get
        {
            Look();
            return [.. seen.Where(b => b.Owner != null)];
        }
    }

    public List<RecordedBox> Backgrounds
    {
        get
        {
            Look();
            return [.. seen.Where(b => b.Box.Content is ImageContent)];
        }
    }

    /// <summary>The boxes without an owner: template, text and the time they stay.</summary>
    public List<(int Box, string Text, float Time)> Infos
    {
        get
        {
            Look();
            return [.. seen.Where(b => b.Owner == null && b.Box.Content is DialogueContent).Select(b => (b.GuiBoxID, b.Text, b.Box.closeAfter))];
        }
    }

    /// <summary>The boxes with an owner that are open and not closing, in opening order.</summary>
    public IEnumerable<RecordedBox> Showing => Opened.Where(b => !b.Closing);

    public RecordedBox Last => Showing.Last();

    /// <summary>Runs the GUI until every closing box has told its owner.</summary>
    public void FinishCloses() => ShownBoxes.Settle();

    /// <summary>Forgets the boxes seen so far; they are not seen again.</summary>
    public void Forget()
    {
        Look();
        forgotten.UnionWith(seen.Select(b => b.Box));
        seen.Clear();
    }

    private readonly HashSet<GUIBox> forgotten = [];

    private void Look()
    {
        foreach (GUIBox box in ShownBoxes.All())
        {
            if (!forgotten.Contains(box) && !seen.Any(b => b.Box == box))
            {
                seen.Add(new RecordedBox(box, Array.IndexOf(Halvex.GUIBoxes!.data, box.settings)));
            }
        }
    }
}
