namespace HalvexFramework.GUISystem;

/// <summary>
/// The owner of a box: told of the box's input and asked what the box shows. Every call names the reporting box,
/// so one owner can serve several boxes; <see cref="Closed"/> is the last call a box makes.
/// </summary>
public interface IChoice
{
    bool ShowOKButton(GUIBox origin);

    bool ShowCancelButton(GUIBox origin);

    /// <summary>False shows the OK button inactive; a press on it plays the fail sound.</summary>
    bool IsOKButtonActive(GUIBox origin);

    bool IsCancelButtonActive(GUIBox origin);

    /// <summary>Runs while the box is controllable and focused; true when the owner used the frame's input.</summary>
    bool Tick(GUIBox origin);

    /// <summary>Runs while the box is controllable but not focused; the result is not used. Most owners take no input then.</summary>
    bool UnfocusedTick(GUIBox origin) => false;

    /// <summary>Runs while the box takes no input; the result is not used.</summary>
    bool NotControlableTick(GUIBox origin) => false;

    void FocusGained(GUIBox origin);

    void FocusLost(GUIBox origin);

    /// <summary>A click outside the opened box; most owners ignore it.</summary>
    void OutOfBoxClick(GUIBox origin)
    {
    }

    /// <summary>The box has finished closing and left the GUI handler; its closing behaviour says how to go on.</summary>
    void Closed(GUIBox origin);

    void ChoiceSelected(int index, GUIBox origin);

    void SelectionChanged(int index, GUIBox origin);

    void Canceled(GUIBox origin);
}
