using System.Collections;
using HalvexFramework.Controls;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The menu axes on a list of choices: a step a push, repeated while held on the real-time clock, through the grid
/// or round the circle; on the retained path the first step highlights the selected button.
/// </summary>
internal sealed class ChoiceKeyNavigation
{
    private const float DeadZone = HeldAxisTimer.DeadZone;

    private readonly HeldAxisTimer axes = new();
    private bool firstHighlighted;

    /// <summary>The clock the held axes repeat on: real seconds, not game time.</summary>
    public Func<float> RealTime
    {
        get => axes.RealTime;
        set => axes.RealTime = value;
    }

    public static bool Pushed(float axis) => HeldAxisTimer.Pushed(axis);

    /// <summary>The held axis moves again after the first delay, then after each hold delay.</summary>
    public void Hold() => axes.Hold();

    /// <summary>A new layout highlights its button again on the first step.</summary>
    public void ForgetFirstHighlight() => firstHighlighted = false;

    /// <summary>Reads the menu axes a list of the box's layout moves by, and steps the selection.</summary>
    public void Read(IChoiceKeyOwner owner, GUIBox box, ChoiceLayout layout)
    {
        GUIBoxSetting s = box.settings;
        MenuControls controls = box.Controls;
        float vertical;
        float horizontal;
        if (s.choiceMode == ChoiceButtonMode.List)
        {
            bool rows = s.columnFill == ColumnFill.Horizontal;
            vertical = (rows ? layout.ColumnCount : layout.MaxColumns) >= 2 ? controls.VerticalKey.GetAxis() : 0;
            horizontal = (rows ? layout.MaxColumns : layout.ColumnCount) >= 2 ? controls.HorizontalKey.GetAxis() : 0;
        }
        else
        {
            vertical = controls.VerticalKey.GetAxis();
            horizontal = controls.HorizontalKey.GetAxis();
        }
        Move(owner, box, layout, vertical, horizontal);
    }

    private void Move(IChoiceKeyOwner owner, GUIBox box, ChoiceLayout layout, float vertical, float horizontal)
    {
        GUIBoxSetting s = box.settings;
        if (!axes.Ready(vertical, horizontal))
        {
            return;
        }
        if (Halvex.GUI.IsNewUI && !firstHighlighted)
        {
            firstHighlighted = true;
            StartFirstHighlight(owner);
        }
        if (s.choiceMode == ChoiceButtonMode.Circle && !s.circleRotateSelection && s.circleRadialSelection)
        {
            SelectRadially(owner, box, layout, vertical, horizontal);
            return;
        }
        if (vertical < -DeadZone)
        {
            box.Audio.PlayCursorMove();
            owner.ChangeSelectionVertical(1);
            owner.SetChoiceTimeout();
        }
        else if (vertical > DeadZone)
        {
            box.Audio.PlayCursorMove();
            owner.ChangeSelectionVertical(-1);
            owner.SetChoiceTimeout();
        }
        else if (horizontal > DeadZone)
        {
            box.Audio.PlayCursorMove();
            owner.ChangeSelectionHorizontal(1);
            owner.SetChoiceTimeout();
        }
        else if (horizontal < -DeadZone)
        {
            box.Audio.PlayCursorMove();
            owner.ChangeSelectionHorizontal(-1);
            owner.SetChoiceTimeout();
        }
    }

    // The stick points at a choice of the circle.
    private static void SelectRadially(IChoiceKeyOwner owner, GUIBox box, ChoiceLayout layout, float vertical, float horizontal)
    {
        if (!Pushed(vertical) && !Pushed(horizontal))
        {
            return;
        }
        int index = layout.PointedAt(box.settings, horizontal, vertical, owner.Entries!.Length);
        if (index >= 0 && index != owner.Selection)
        {
            box.Audio.PlayCursorMove();
            owner.Selection = index;
        }
    }

    /// <summary>Retained path: lets every choice's button go, then highlights the selected one.</summary>
    public static void StartFirstHighlight(IChoiceKeyOwner owner)
    {
        if (!Halvex.GUI.IsNewUI || Halvex.GUI.EventSystem is not { } events)
        {
            return;
        }
        events.SetSelectedGameObject(null);
        if (owner.Entries is { } choices)
        {
            for (int i = 0; i < choices.Length; i++)
            {
                choices[i].choiceButtonComponent?.Deselect();
            }
        }
        Halvex.StartCoroutine(FirstHighlight(owner));
    }

    // The toolkit highlights a button only a frame after the others were let go.
    private static IEnumerator FirstHighlight(IChoiceKeyOwner owner)
    {
        yield return null;
        int selection = owner.Selection;
        if (owner.Entries is { } choices && selection >= 0 && selection < choices.Length)
        {
            choices[selection].choiceButtonComponent?.Select();
        }
    }
}
