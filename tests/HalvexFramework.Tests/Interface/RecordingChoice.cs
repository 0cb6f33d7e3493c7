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

    public bool ShowOKButton(IChoiceBox box) => ShowOk;

    public bool ShowCancelButton(IChoiceBox box) => ShowCancel;

    public bool IsOKButtonActive(IChoiceBox box) => OkActive;

    public bool IsCancelButtonActive(IChoiceBox box) => CancelActive;

    public bool Tick(IChoiceBox box) => false;

    public bool UnfocusedTick(IChoiceBox box) => false;

    public bool NotControlableTick(IChoiceBox box) => false;

    public void FocusGained(IChoiceBox box) => Log.Add("gained");

    public void FocusLost(IChoiceBox box) => Log.Add("lost");

    public void OutOfBoxClick(IChoiceBox box) => Log.Add("outside");

    public void Closed(IChoiceBox box) => Log.Add("closed");

    public void ChoiceSelected(int index, IChoiceBox box) => Log.Add("selected " + index);

    public void SelectionChanged(int index, IChoiceBox box) => Log.Add("changed " + index);

    public void Canceled(IChoiceBox box) => Log.Add("canceled");
}
