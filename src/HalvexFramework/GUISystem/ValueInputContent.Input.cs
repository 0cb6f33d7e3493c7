using System.Collections;
using Engine.InputSystem;
using HalvexFramework.Controls;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

public partial class ValueInputContent
{
    /// <summary>Types the message, pulses the choice icon, then reads accept, the axes and cancel while the box takes input.</summary>
    public override void Tick()
    {
        base.Tick();
        if (this.box is not { } box)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        if (markUpdate)
        {
            markUpdate = false;
            newContent = true;
        }
        message.Tick(s);

        if (input != null && ValidSelection && !box.disableChoice && box.Controlable)
        {
            box.ChoiceIcon.Tick(Halvex.Core.GUITimeDelta, ref iconFadingBack, ref iconFadePos, ref iconTime);
            PlaceIconObject(box);
        }
        else
        {
            HideIconObject();
        }

        if (IsInterfaceTick())
        {
            return;
        }
        // Letters and the space of a typed text are menu keys too: while a row takes text they are the text's.
        if (EditingRow() is { } editing)
        {
            LeaveEditByArrow(box, editing);
            return;
        }
        // The letter that starts an edit at a text row reaches the row only in the drawing after this tick; as a
        // menu key it must not move the selection away first.
        if (ValidSelection && input![selection] is StringValueInput && StringValueInput.TypedPrintable())
        {
            return;
        }
        MenuControls controls = box.Controls;
        int count = Count;
        if (!box.disableChoice)
        {
            if (controls.AcceptKey.GetButton())
            {
                if (count > 0 && ValidSelection && input![selection] is { } row && row.OkPressed())
                {
                    box.Audio.PlayAccept();
                    if (controlInterface is IValueInputChoice owner)
                    {
                        owner.ValueInputChanged(selection, box);
                    }
                    Halvex.InputKeys?.ResetInputAxes(box.settings.resetEngineInput);
                }
                else
                {
                    OkPressed(true);
                }
            }
            else if (count > 0)
            {
                MoveByAxes(controls);
            }
        }
        if (controls.CancelKey.GetButton())
        {
            CancelPressed(true);
            return;
        }
        if (controls.useScrollAxis || (count > 0 && !box.disableChoice))
        {
            return;
        }
        float vertical = controls.VerticalKey.GetAxis();
        if (HeldAxisTimer.Pushed(vertical))
        {
            scroll.y -= vertical * box.ScrollSpeed;
        }
    }

    private int? EditingRow()
    {
        if (input == null)
        {
            return null;
        }
        for (int i = 0; i < input.Count; i++)
        {
            if (input[i] is { IsEditing: true })
            {
                return i;
            }
        }
        return null;
    }

    // A one-line text has no use for the up and down arrows, which are not letters: they end its edit and move on,
    // as the menu axis would, so the rows below a typed name are reached by keys. Read as the text field reads its
    // own keys, since the menu's vertical key may also be letters.
    private void LeaveEditByArrow(GUIBox box, int editing)
    {
        int step = Input.GetKeyDown(KeyCode.DownArrow) ? 1 : Input.GetKeyDown(KeyCode.UpArrow) ? -1 : 0;
        if (step == 0 || box.disableChoice || input![editing] is not StringValueInput { isTextArea: false } row)
        {
            return;
        }
        row.EndEdit();
        if (editing != selection)
        {
            Selection = editing;
        }
        box.Audio.PlayCursorMove();
        ChangeSelection(step);
        SetChoiceTimeout();
    }

    private void MoveByAxes(MenuControls controls)
    {
        float vertical = controls.VerticalKey.GetAxis();
        float horizontal = controls.HorizontalKey.GetAxis();
        if (!axes.Ready(vertical, horizontal))
        {
            return;
        }
        if (Halvex.GUI.IsNewUI && !newUIFirstHighlight)
        {
            newUIFirstHighlight = true;
            StartFirstHighlight();
        }
        if (vertical < -HeldAxisTimer.DeadZone)
        {
            box!.Audio.PlayCursorMove();
            ChangeSelection(1);
            SetChoiceTimeout();
        }
        else if (vertical > HeldAxisTimer.DeadZone)
        {
            box!.Audio.PlayCursorMove();
            ChangeSelection(-1);
            SetChoiceTimeout();
        }
        else if (ValidSelection && HeldAxisTimer.Pushed(horizontal) && input![selection] is { } row && row.HorizontalChange(horizontal < 0 ? -1 : 1))
        {
            SetChoiceTimeout();
            ValueInputChanged(selection);
        }
    }

    public override bool AcceptPressesOk => !(Count > 0 && ValidSelection && input![selection] is { TakesAccept: true });

    /// <summary>The held axis steps again after the first delay, then after each hold delay.</summary>
    public virtual void SetChoiceTimeout() => axes.Hold();

    /// <summary>Accepts: finishes the typing, then shows the next page, then reports the box accepted.</summary>
    public override void OkPressed(bool fireOnClick)
    {
        Halvex.InputKeys?.ResetInputAxes(box == null || box.settings.resetEngineInput);
        if (box == null || controlInterface == null)
        {
            return;
        }
        box.Audio.PlayAccept();
        if (fireOnClick)
        {
            OkButton?.FireOnClick();
        }
        if (message.FinishTyping())
        {
            return;
        }
        if (message.NextPage())
        {
            newContent = true;
        }
        else
        {
            controlInterface.ChoiceSelected(selection, box);
        }
    }

    public override void CancelPressed(bool fireOnClick) => ReportCancel(fireOnClick);

    public override void FocusGained()
    {
        if (Halvex.GUI.IsNewUI && ValidSelection && input![selection]?.gameObject != null && Halvex.GUI.EventSystem != null)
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
        events.SetSelectedGameObject(null);
        Halvex.StartCoroutine(FirstHighlight());
    }

    // The toolkit highlights an object only a frame after the others were let go.
    private IEnumerator FirstHighlight()
    {
        yield return null;
        if (ValidSelection && input![selection]?.gameObject is { } selected && Halvex.GUI.EventSystem is { } events)
        {
            events.SetSelectedGameObject(selected);
        }
    }
}
