/*
 * Plays the owner of a box in tests: what the box asks is answered from settable properties, and
 * what it reports becomes a short line in Log, in order of arrival. The three tick methods go
 * through Noted and stay silent unless LogTicks is set, so per-frame lines do not bury the events.
 */
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

/// <summary>An owner that shows OK and Cancel, with switches for their state, and notes what the box tells it.</summary>
internal sealed class RecordingChoice : IChoice
{
    public List<string> Log { get; } = [];

    public bool ShowOk { get; set; } = true;

    public bool ShowCancel { get; set; } = true;

    public bool OkActive { get; set; } = true;

    public bool CancelActive { get; set; } = true;

    public bool ShowOKButton(GUIBox box) => ShowOk;

    public bool ShowCancelButton(GUIBox box) => ShowCancel;

    public bool IsOKButtonActive(GUIBox box) => OkActive;

    public bool IsCancelButtonActive(GUIBox box) => CancelActive;

    /// <summary>What the focused tick answers; the ticks are noted only with <see cref="LogTicks"/>.</summary>
    public bool TickAnswer { get; set; }

    public bool LogTicks { get; set; }

    public bool Tick(GUIBox box) => Noted("tick", TickAnswer);

    public bool UnfocusedTick(GUIBox box) => Noted("unfocused", false);

    public bool NotControlableTick(GUIBox box) => Noted("uncontrollable", false);

    /// <summary>
    /// The answer is returned whether or not the tick is noted, so switching the logging on does
    /// not change how the box behaves.
    /// </summary>
    private bool Noted(string tick, bool answer)
    {
        if (LogTicks)
        {
            Log.Add(tick);
        }
        return answer;
    }

    public void FocusGained(GUIBox box) => Log.Add("gained");

    public void FocusLost(GUIBox box) => Log.Add("lost");

    public void OutOfBoxClick(GUIBox box) => Log.Add("outside");

    public void Closed(GUIBox box) => Log.Add("closed");

    /// <summary>
    /// The index is part of the entry, so a test sees which choice was taken, as in "selected 1".
    /// </summary>
    public void ChoiceSelected(int index, GUIBox box) => Log.Add("selected " + index);

    public void SelectionChanged(int index, GUIBox box) => Log.Add("changed " + index);

    public void Canceled(GUIBox box) => Log.Add("canceled");
}
