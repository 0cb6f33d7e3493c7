/*
 * Stands as the owner of a value-input box and writes its choice, selection, cancel, close and
 * value-change calls to Log in the order they arrive. Tests clear the log, act, and compare the
 * lines.
 */
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface.ValueInputs;

/// <summary>An owner of a value-input box that notes what it hears, changes included.</summary>
internal sealed class RecordingValueChoice : IChoice, IValueInputChoice
{
    public List<string> Log { get; } = [];

    public bool ShowOKButton(GUIBox box) => true;

    public bool ShowCancelButton(GUIBox box) => true;

    public bool IsOKButtonActive(GUIBox box) => true;

    public bool IsCancelButtonActive(GUIBox box) => true;

    public bool Tick(GUIBox box) => false;

    public bool UnfocusedTick(GUIBox box) => false;

    public bool NotControlableTick(GUIBox box) => false;

    /// <summary>
    /// Focus changes and clicks outside the box leave no line, so they cannot upset a test that
    /// compares the whole log.
    /// </summary>
    public void FocusGained(GUIBox box)
    {
    }

    public void FocusLost(GUIBox box)
    {
    }

    public void OutOfBoxClick(GUIBox box)
    {
    }

    public void Closed(GUIBox box) => Log.Add("closed");

    public void ChoiceSelected(int index, GUIBox box) => Log.Add("selected " + index);

    public void SelectionChanged(int index, GUIBox box) => Log.Add("selection " + index);

    public void Canceled(GUIBox box) => Log.Add("canceled");

    /// <summary>
    /// The index is that of the changed row, so a change in the first row logs "changed 0".
    /// </summary>
    public void ValueInputChanged(int index, GUIBox origin) => Log.Add("changed " + index);
}
