/*
 * Turns player input into a selected choice, an accepted or cancelled dialogue, or scrolling. Tick
 * advances typing, circle and icon first and reads keys only when nothing blocks them. Axis
 * movement goes through MoveByAxes and ChangeSelection into the Selection setter, which moves the
 * buttons, scrolls and reports to controlInterface. Movement relies on maxCol, colCount and
 * angleOffset, which CalculateContent sets, so a layout has to come first. Changed data and
 * further pages of text are not laid out here but requested through newContent.
 */
using System.Collections;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

public partial class DialogueContent
{
    /// <summary>
    /// Types the message, turns the circle, pulses the choice icon, then reads accept, cancel and the menu axes while
    /// the box takes input and the owner leaves the tick to the content.
    /// </summary>
    public override void Tick()
    {
        if (this.box is not { } box)
        {
            return;
        }
        base.Tick();
        GUIBoxSetting s = box.settings;
        // CheckTickUpdate returns false while markUpdate is set, so both are tested. An explicit
        // mark and a changed HUD value then lead to the same request for a new layout.
        if (CheckTickUpdate() || markUpdate)
        {
            markUpdate = false;
            newContent = true;
        }

        float delta = HalvexCore.Instance.GUITimeDelta;
        TickTyping(s, content, ref isTyping, ref typingIndex, ref typingInterval, ref typingAudioInterval);

        if (circleInterpolation && s.circleInterpolation is { } turn)
        {
            // The step that ends the turn returns true, yet the choices are still placed from
            // Offset afterwards, so that last step is drawn too.
            if (turn.Tick())
            {
                circleInterpolation = false;
            }
            if (choice != null)
            {
                PlaceOnCircle(s, turn.Offset);
            }
        }

        int count = choice?.Length ?? 0;
        if (count > 0)
        {
            bool allowed = disabledChoiceIcon || (!box.disableChoice && box.Controlable);
            if (selection >= 0 && selection < count && allowed)
            {
                box.ChoiceIcon.Tick(delta, ref iconFadingBack, ref iconFadePos, ref iconTime);
                PlaceIconObject(box);
            }
            else
            {
                HideIconObject();
            }
        }

        if (Halvex.GUI.IsNewUI && tabs != null && tabsSelection >= 0 && tabsSelection < tabs.Length)
        {
            SelectButton(tabs[tabsSelection]);
        }

        // Typing, circle and icon above go on while input is blocked; only the key handling below
        // stops. A turning circle blocks it only if its setting has block on.
        if ((circleInterpolation && s.circleInterpolation is { block: true }) || IsInterfaceTick() || !box.Controlable)
        {
            return;
        }

        MenuControls controls = box.Controls;
        float vertical = 0;
        if (!box.disableChoice)
        {
            if (controls.AcceptKey.GetButton())
            {
                OkPressed(true);
            }
            else if (count > 0)
            {
                float horizontal;
                if (s.choiceMode == ChoiceButtonMode.List)
                {
                    // With Horizontal fill colCount counts the rows and maxCol the entries in one;
                    // with Vertical fill it is the other way round. An axis is read only if there
                    // are two or more places along it, so five choices in one column ignore the
                    // horizontal axis.
                    bool rows = s.columnFill == ColumnFill.Horizontal;
                    vertical = (rows ? colCount : maxCol) >= 2 ? controls.VerticalKey.GetAxis() : 0;
                    horizontal = (rows ? maxCol : colCount) >= 2 ? controls.HorizontalKey.GetAxis() : 0;
                }
                else
                {
                    vertical = controls.VerticalKey.GetAxis();
                    horizontal = controls.HorizontalKey.GetAxis();
                }
                MoveByAxes(s, vertical, horizontal);
            }
        }
        if (controls.CancelKey.GetButton())
        {
            CancelPressed(true);
            return;
        }
        // The vertical axis scrolls the text only when no usable choices claim it; a positive
        // value moves back towards the start.
        if (!controls.useScrollAxis && (count == 0 || box.disableChoice))
        {
            vertical = controls.VerticalKey.GetAxis();
            if (Pushed(vertical))
            {
                scroll.y -= vertical * box.ScrollSpeed;
            }
        }
    }

    private static bool Pushed(float axis) => axis > DeadZone || axis < -DeadZone;

    private void MoveByAxes(GUIBoxSetting s, float vertical, float horizontal)
    {
        // Has to come before the timeout test: a release during the wait must still clear
        // choiceHolding, or the next push would count as a continued hold.
        if (!Pushed(vertical) && !Pushed(horizontal))
        {
            choiceHolding = false;
        }
        if (realTime() <= choiceTimeout)
        {
            return;
        }
        // Runs even with centred axes. A move later in this call is not lost, because
        // FirstHighlight reads the selection a frame later.
        if (Halvex.GUI.IsNewUI && !newUIFirstHighlight)
        {
            newUIFirstHighlight = true;
            StartFirstHighlight();
        }
        // A circle that stands still can be pointed at directly. This path sets no timeout, so the
        // selection can follow the stick from tick to tick.
        if (s.choiceMode == ChoiceButtonMode.Circle && !s.circleRotateSelection && s.circleRadialSelection)
        {
            SelectRadially(s, vertical, horizontal);
            return;
        }
        if (vertical < -DeadZone)
        {
            box!.Audio.PlayCursorMove();
            ChangeSelectionVertical(1);
            SetChoiceTimeout();
        }
        else if (vertical > DeadZone)
        {
            box!.Audio.PlayCursorMove();
            ChangeSelectionVertical(-1);
            SetChoiceTimeout();
        }
        else if (horizontal > DeadZone)
        {
            box!.Audio.PlayCursorMove();
            ChangeSelectionHorizontal(1);
            SetChoiceTimeout();
        }
        else if (horizontal < -DeadZone)
        {
            box!.Audio.PlayCursorMove();
            ChangeSelectionHorizontal(-1);
            SetChoiceTimeout();
        }
    }

    // The stick points at a choice of the circle; halves go to the even neighbour.
    private void SelectRadially(GUIBoxSetting s, float vertical, float horizontal)
    {
        // A zero angleOffset, as with one choice on a partial circle, cannot be divided by, and a
        // centred stick has no direction.
        if (angleOffset == 0 || (!Pushed(vertical) && !Pushed(horizontal)))
        {
            return;
        }
        int count = choice!.Length;
        float angle = InputHelper.JoystickToAngle(horizontal, vertical, s.circleFirstOffset);
        // With 8 choices 45 degrees apart, 100 degrees gives 2.2 and so choice 2; 350 degrees
        // gives 7.8, rounds to 8 and wraps to choice 0.
        int index = (int)MathF.Round(angle / angleOffset, MidpointRounding.ToEven);
        if (index < 0)
        {
            index = count - 1;
        }
        else if (index >= count)
        {
            index = 0;
        }
        if (index != selection)
        {
            box!.Audio.PlayCursorMove();
            Selection = index;
        }
    }

    /// <summary>HUD data of the message or a choice shows changed values.</summary>
    public bool CheckTickUpdate()
    {
        if (markUpdate)
        {
            return false;
        }
        if (data != null && data.CheckTickUpdate())
        {
            return true;
        }
        if (choice != null)
        {
            for (int i = 0; i < choice.Length; i++)
            {
                if (choice[i].Data is { } wrapper && wrapper.CheckTickUpdate())
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The held axis moves again after the first delay, then after each hold delay.</summary>
    public virtual void SetChoiceTimeout() => choiceTimeout = NextChoiceTimeout(realTime(), ref choiceHolding);

    /// <summary>
    /// With Horizontal fill the entries of a row are neighbours in the array, so a step down skips
    /// a whole row: with maxCol 3, from 1 to 4. With Vertical fill it is just the next index.
    /// </summary>
    public void ChangeSelectionVertical(int add)
    {
        if (box != null && box.settings.columnFill == ColumnFill.Horizontal)
        {
            add *= maxCol;
        }
        ChangeSelection(add);
    }

    public void ChangeSelectionHorizontal(int add)
    {
        if (box != null && box.settings.columnFill == ColumnFill.Vertical)
        {
            add *= maxCol;
        }
        ChangeSelection(add);
    }

    /// <summary>Moves through the grid: sideways within a line, across lines by a whole line, wrapping or clamped at the ends.</summary>
    public void ChangeSelection(int add)
    {
        int count = choice?.Length ?? 0;
        if (maxCol < 1 || count == 0)
        {
            return;
        }
        int n = selection + add;
        // Single steps stay in their own line. With maxCol 3, going back from 3 would land on 2 in
        // the line before, so it becomes 5; going forward from 2 would land on 3, so it becomes 0.
        if (add == -1 && maxCol > 1 && n >= 0 && n < count)
        {
            if ((n + 1) % maxCol == 0)
            {
                n += maxCol;
            }
        }
        else if (add == 1 && maxCol > 1 && n >= 0 && n < count)
        {
            if (n % maxCol == 0)
            {
                n -= maxCol;
            }
        }
        else if (add < -1 || add > 1)
        {
            // A step across lines goes round the whole grid. With 7 choices, maxCol 3 and colCount
            // 3 there are 9 places: back from 0 gives -3 and then 6, forward from 6 gives 9 and
            // then 0.
            if (n < 0)
            {
                n += colCount * maxCol;
            }
            else if (n >= count)
            {
                n -= colCount * maxCol;
            }
        }
        // A target can still lie outside the array, for instance when the last line is not full;
        // WrapSelection settles that.
        Selection = WrapSelection(n, count);
    }

    /// <summary>Selects a choice: the old one moves back, the circle turns, the new one scrolls into view; the owner always hears of it.</summary>
    public override int Selection
    {
        get => selection;
        set
        {
            int count = choice?.Length ?? 0;
            if (value != selection && value >= 0 && value < count && box != null)
            {
                GUIBoxSetting s = box.settings;
                // Must run before selection is assigned: the old button gives back its offset
                // here, and TurnCircle starts from the old selection's angle.
                UpdateSelectedPosition(false);
                if (s.choiceMode == ChoiceButtonMode.Circle && s.circleRotateSelection)
                {
                    TurnCircle(s, value, count);
                }
                selection = value;
                UpdateScrollPosition();
                UpdateSelectedPosition(true);
                UpdatePortrait();
                if (Halvex.GUI.IsNewUI && Halvex.GUI.EventSystem != null)
                {
                    SelectButton(choice![selection]);
                }
            }
            else if (value != selection && value >= 0 && value < count)
            {
                selection = value;
            }
            // Reached for an unchanged or out-of-range value as well; the owner is then told the
            // selection that stays in force.
            if (box != null)
            {
                controlInterface?.SelectionChanged(selection, box);
            }
        }
    }

    // The circle turns the shorter way round to put the new selection at the start angle.
    private void TurnCircle(GUIBoxSetting s, int value, int count)
    {
        int current = selection;
        float step = angleOffset;
        float start = 180 - s.circleFirstOffset;
        if (s.circleInterpolate && s.circleInterpolation is { } turn)
        {
            float distance = step * (value - current);
            bool full = s.circleDegree >= 360;
            // The shorter way is counted in choices, and a tie keeps the direct way. With 8
            // choices at 45 degrees, 7 to 0 turns 45 forward instead of 315 back. A partial circle
            // crosses its open gap instead of one step: 5 choices over 180 degrees, from 4 to 0,
            // turn by the gap of 180 alone.
            if (value < current && current - value > value - current + count)
            {
                distance = full ? step * (value - current + count) : step * (value - 1 - current + count) + (360 - s.circleDegree);
            }
            else if (value > current && current - value + count < value - current)
            {
                distance = full ? step * (value - current - count) : step * (value + 1 - current - count) - (360 - s.circleDegree);
            }
            // The turn starts at the angle PlaceCircle uses for the current selection, so the
            // circle does not jump. An inverse circle counts its angles the other way, hence both
            // signs flip.
            if (s.circleInverse)
            {
                turn.Start(start - step * current, -distance);
            }
            else
            {
                turn.Start(start + step * current, distance);
            }
            circleInterpolation = true;
        }
        else
        {
            PlaceOnCircle(s, start + (s.circleInverse ? -value * step : value * step));
        }
    }

    /// <summary>Accepts: finishes the typing, then shows the next page, then reports the choice; an inactive choice fails.</summary>
    public override void OkPressed(bool fireOnClick)
    {
        Halvex.InputKeys?.ResetInputAxes(box == null || box.settings.resetEngineInput);
        if (box == null || controlInterface == null)
        {
            return;
        }
        int count = choice?.Length ?? 0;
        bool inside = selection >= 0 && selection < count;
        if (count == 0 || (inside && choice![selection].Active))
        {
            box.Audio.PlayAccept();
            if (fireOnClick)
            {
                if (inside)
                {
                    choice![selection].FireOnClick();
                }
                else if (count == 0)
                {
                    OkButton?.FireOnClick();
                }
            }
            // While the text is typing, the press only completes it, and the owner is not told of
            // a choice yet.
            if (isTyping)
            {
                isTyping = false;
                if (Halvex.GUI.IsNewUI)
                {
                    content?.NewUIFullTyped();
                }
            }
            else if (count == 0 && content != null && content.remainingText.Length > 0 && LaidOutAny(content))
            {
                // The rest of the text becomes the message of a new page. ChoiceSelected is not
                // called for this press, so the owner waits until there is no further page.
                text = content.remainingText;
                newContent = true;
            }
            else
            {
                controlInterface.ChoiceSelected(selection, box);
            }
        }
        else
        {
            box.Audio.PlayFail();
            controlInterface.SelectionChanged(selection, box);
        }
    }

    public override void CancelPressed(bool fireOnClick) => ReportCancel(fireOnClick);

    public override void FocusGained()
    {
        if (Halvex.GUI.IsNewUI && choice != null && selection >= 0 && selection < choice.Length
            && choice[selection].buttonRectTransform != null && Halvex.GUI.EventSystem != null)
        {
            StartFirstHighlight();
        }
        base.FocusGained();
    }

    private void StartFirstHighlight()
    {
        if (!Halvex.GUI.IsNewUI || Halvex.GUI.EventSystem is not { } events)
        {
            return;
        }
        // The toolkit's own selection and each button's state are cleared first, so that the later
        // SelectButton starts from nothing selected.
        events.SetSelectedGameObject(null);
        if (choice != null)
        {
            for (int i = 0; i < choice.Length; i++)
            {
                DeselectButton(choice[i]);
            }
        }
        Halvex.StartCoroutine(FirstHighlight());
    }

    // The toolkit highlights a button only a frame after the others were let go.
    private IEnumerator FirstHighlight()
    {
        yield return null;
        // Checked after the wait, since the choices or the selection may have changed during that
        // frame.
        if (choice != null && selection >= 0 && selection < choice.Length)
        {
            SelectButton(choice[selection]);
        }
    }
}
