namespace Engine.ImmediateGUI;

/// <summary>Kept recordings: a part of the pass that draws what it drew last time is drawn from its commands.</summary>
public static partial class GUI
{
    // Every mapping of the pointer into the GUI space counts: a recorded part that did one answered the pointer.
    private static int pointerReads;
    private static int openRecordings;

    /// <summary>Starts recording a part of the pass into <paramref name="recording"/>; what it held before is dropped at the end.</summary>
    public static void BeginRecording(GUIRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        GUIEvent input = GUIEvent.current;
        recording.Start = Commands.Count;
        recording.PointerReads = pointerReads;
        recording.Controls = controlCounter;
        recording.ControlName = nextControlName;
        recording.GroupDepth = Groups.Count;
        recording.Mouse = input.mousePosition;
        recording.Press = input.pressPosition;
        recording.Held = input.mouseHeld;
        recording.HadEvent = input.mouseDown || input.mouseUp;
        // A recording inside another is not kept: the outer one's commands would hold it twice.
        recording.Open = openRecordings == 0;
        openRecordings++;
    }

    /// <summary>Ends the recording begun last and keeps its commands when they can be drawn again.</summary>
    public static void EndRecording(GUIRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        openRecordings = Math.Max(0, openRecordings - 1);
        recording.ReadsPointer = pointerReads != recording.PointerReads;
        bool keep = recording.Open
            && controlCounter == recording.Controls
            && ReferenceEquals(nextControlName, recording.ControlName)
            && Groups.Count == recording.GroupDepth
            && recording.Start <= Commands.Count
            && !(recording.ReadsPointer && recording.HadEvent);
        recording.Keep(Commands.AsSpan()[Math.Min(recording.Start, Commands.Count)..], keep);
        recording.Open = false;
    }

    /// <summary>
    /// Draws the kept commands again in place of recording them; false when there are none, or when they answered a
    /// pointer that moved, pressed or released since.
    /// </summary>
    public static bool Replay(GUIRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        if (!recording.IsKept)
        {
            return false;
        }
        if (recording.ReadsPointer)
        {
            GUIEvent input = GUIEvent.current;
            if (input.mouseDown || input.mouseUp || input.mouseHeld != recording.Held
                || !input.mousePosition.Equals(recording.Mouse) || !input.pressPosition.Equals(recording.Press))
            {
                return false;
            }
        }
        Commands.AddRange(recording.Commands);
        return true;
    }
}
