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

    public override bool CheckClick(Engine.Mathematics.Vector2 position, float releasedAfter, ref bool clickConsumed)
    {
        log.Add(Label + " click");
        return TakesClick;
    }

    public override void FocusGained() => log.Add(Label + " gained");

    public override void FocusLost() => log.Add(Label + " lost");

    public override void OutOfBoxClick(Engine.Mathematics.Vector2 position) => log.Add(Label + " outside");
}
