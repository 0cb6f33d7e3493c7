/*
 * Lets a GUI box run with an owner that has no behaviour of its own. The show and tick questions
 * are answered with false, and the notifications are ignored.
 */
using HalvexFramework.GUISystem;

namespace Benchmarks.Shared;

/// <summary>A box owner that answers nothing and never closes its box; whether its buttons are active is set.</summary>
public sealed class SilentChoice(bool buttonsActive) : IChoice
{
    public bool ShowOKButton(GUIBox origin) => false;

    public bool ShowCancelButton(GUIBox origin) => false;

    /// <summary>
    /// Both active answers return the constructor's flag, so they stay the same for the object's
    /// lifetime, even though neither button is reported as shown.
    /// </summary>
    public bool IsOKButtonActive(GUIBox origin) => buttonsActive;

    public bool IsCancelButtonActive(GUIBox origin) => buttonsActive;

    public bool Tick(GUIBox origin) => false;

    public bool UnfocusedTick(GUIBox origin) => false;

    public bool NotControlableTick(GUIBox origin) => false;

    public void FocusGained(GUIBox origin)
    {
    }

    public void FocusLost(GUIBox origin)
    {
    }

    public void OutOfBoxClick(GUIBox origin)
    {
    }

    public void Closed(GUIBox origin)
    {
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
    }

    public void SelectionChanged(int index, GUIBox origin)
    {
    }

    public void Canceled(GUIBox origin)
    {
    }
}
