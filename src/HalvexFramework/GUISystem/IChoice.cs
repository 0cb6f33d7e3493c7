namespace HalvexFramework.GUISystem;

/// <summary>The owner of a box: told of the box's input and asked what the box shows.</summary>
public interface IChoice
{
    bool ShowOKButton(IChoiceBox box);

    bool ShowCancelButton(IChoiceBox box);

    bool IsOKButtonActive(IChoiceBox box);

    bool IsCancelButtonActive(IChoiceBox box);

    /// <summary>Runs while the box has the focus; true when the owner used the frame's input.</summary>
    bool Tick(IChoiceBox box);

    bool UnfocusedTick(IChoiceBox box);

    bool NotControlableTick(IChoiceBox box);

    void FocusGained(IChoiceBox box);

    void FocusLost(IChoiceBox box);

    void OutOfBoxClick(IChoiceBox box);

    /// <summary>The box has finished closing.</summary>
    void Closed(IChoiceBox box);

    void ChoiceSelected(int index, IChoiceBox box);

    void SelectionChanged(int index, IChoiceBox box);

    void Canceled(IChoiceBox box);
}
