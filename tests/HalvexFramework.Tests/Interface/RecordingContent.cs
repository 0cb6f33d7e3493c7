using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

/// <summary>A content that draws nothing and notes, in one shared log, the calls a box and the handler make on it.</summary>
internal sealed class RecordingContent : GUIBoxContent
{
    public string Label { get; }
    private readonly List<string> log;

    public RecordingContent(string label, List<string> log)
    {
        Label = label;
        this.log = log;
    }

    /// <summary>Notes each tick the box gives the content.</summary>
    public bool LogTicks { get; set; }

    public override void Tick()
    {
        base.Tick();
        if (LogTicks)
        {
            log.Add(Label + " tick");
        }
    }

    public override void Closed() => log.Add(Label + " closed");

    public override void Init(GUIBox box)
    {
        this.box = box;
        newContent = false;
    }

    public override void ShowBefore()
    {
    }

    public override void ShowAfter()
    {
    }

    /// <summary>Whether a click on the box is taken.</summary>
    public bool TakesClick { get; set; } = true;

    public override void ShowWindow() => Engine.ImmediateGUI.GUI.Label(new Engine.Mathematics.Rect(0, 0, 10, 10), Label);

    public override ClickOutcome CheckClick(Engine.Mathematics.Vector2 position, float releasedAfter)
    {
        log.Add(Label + " click");
        return TakesClick ? ClickOutcome.Taken : ClickOutcome.None;
    }

    public override void FocusGained() => log.Add(Label + " gained");

    public override void FocusLost() => log.Add(Label + " lost");

    public override void OutOfBoxClick(Engine.Mathematics.Vector2 position) => log.Add(Label + " outside");

    /// <summary>The tooltip the content offers under the pointer.</summary>
    public IContentSimple? Tooltip { get; set; }

    public override IContentSimple? GetTooltip(Engine.Mathematics.Vector2 position) => Tooltip;

    /// <summary>The tooltip of the content's selection.</summary>
    public IContentSimple? SelectedTooltip { get; set; }

    public override IContentSimple? GetSelectedTooltip() => SelectedTooltip;

    /// <summary>The drag a press in the content starts.</summary>
    public DragInfo? Drag { get; set; }

    public override DragInfo? GetDragOnPosition(Engine.Mathematics.Vector2 position) => Drag;

    /// <summary>The sound a drop taken here plays; none refuses drops.</summary>
    public GUIBoxAudioType? DropAudio { get; set; }

    public override bool CheckDrop(DragInfo drag, Engine.Mathematics.Vector2 position, ref GUIBoxAudioType playDropAudio)
    {
        log.Add(Label + " drop");
        if (DropAudio is { } audio)
        {
            playDropAudio = audio;
            return true;
        }
        return false;
    }
}
