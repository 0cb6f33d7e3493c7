/*
 * Turns menu keys, axes and button clicks into quantity steps, and presents the dialog on a
 * retained and a legacy interface. Tick polls the keys; held axes and retained clicks meet in
 * Step, while legacy clicks are handled in ShowPair. Both routes end in
 * QuantitySelection.ChangeQuantity, which hands the new texts back through SetContent for Init to
 * lay out. The two timeout arrays are shared: a step sets an entry, Tick counts it down, and
 * ShowPair draws that button as pressed while it runs. Input and drawing need the box that Init
 * sets.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

public partial class QuantityContent
{
    /// <summary>
    /// How long a button stays pressed after a step, 0.25 when there are no game controls. With
    /// ticks of 0.1 the time goes 0.15, 0.05, -0.05, so the button is active again on the third
    /// tick.
    /// </summary>
    private static float CursorTimeout => Halvex.GameControls?.cursorTimeout ?? 0.25f;

    /// <summary>Counts the pressed looks down, then reads accept, the axes and cancel while the box takes input.</summary>
    public override void Tick()
    {
        base.Tick();
        if (this.box is not { } box)
        {
            return;
        }
        float delta = Halvex.Core.GUITimeDelta;
        // The times run before the interface check, so a pressed button recovers even in ticks
        // whose input is not read here.
        CountDown(horizontal, horizontalTimeout, delta);
        CountDown(vertical, verticalTimeout, delta);
        if (IsInterfaceTick())
        {
            return;
        }
        MenuControls controls = box.Controls;
        // disableChoice blocks accept and stepping but not cancel, so the dialog can still be
        // left.
        if (!box.disableChoice)
        {
            // Accept goes before the axes: a tick that accepts does not also step, so the quantity
            // shown is the quantity taken.
            if (controls.AcceptKey.GetButton())
            {
                OkPressed(true);
            }
            else
            {
                StepByAxes(box, controls);
            }
        }
        if (controls.CancelKey.GetButton())
        {
            CancelPressed(true);
        }
    }

    // A button shows as pressed, and cannot be clicked, while its time runs.
    private static void CountDown(ChoiceContent[]? pair, float[] timeout, float delta)
    {
        // Hidden buttons leave the pair null, and their times then stand still.
        if (pair == null)
        {
            return;
        }
        for (int i = 0; i < pair.Length; i++)
        {
            if (timeout[i] > 0)
            {
                timeout[i] -= delta;
            }
            pair[i].Active = timeout[i] <= 0;
        }
    }

    private void StepByAxes(GUIBox box, MenuControls controls)
    {
        float verticalAxis = controls.VerticalKey.GetAxis();
        float horizontalAxis = controls.HorizontalKey.GetAxis();
        // Ready tells whether a held axis may step now; Step starts the next wait through
        // SetChoiceTimeout.
        if (!axes.Ready(verticalAxis, horizontalAxis))
        {
            return;
        }
        bool stepped = false;
        if (VerticalStepping && HeldAxisTimer.Pushed(verticalAxis))
        {
            QuantityButtons settings = VerticalSettings;
            // Up is the upper button (increase), down the lower one.
            int pressed = verticalAxis > 0 ? 0 : 1;
            Step(box, verticalAxis > 0 ? settings.change : -settings.change, settings.loop, verticalTimeout, pressed);
            stepped = true;
        }
        // Both branches can run in one tick with BothButtons alone, and a diagonal push then steps
        // twice: up and left with changes of 10 and 1 gives +10 and -1, so 20 becomes 29 if the
        // maximum allows it.
        if (HorizontalStepping && HeldAxisTimer.Pushed(horizontalAxis) && (!stepped || InputType == QuantityInputType.BothButtons))
        {
            QuantityButtons settings = HorizontalSettings;
            int pressed = horizontalAxis > 0 ? 1 : 0;
            Step(box, horizontalAxis > 0 ? settings.change : -settings.change, settings.loop, horizontalTimeout, pressed);
        }
    }

    private void Step(GUIBox box, int change, bool loop, float[] timeout, int pressed)
    {
        box.Audio.PlayCursorMove();
        quantitySelection?.ChangeQuantity(change, loop);
        // Two separate waits start here: this one holds back the next axis step, the timeout below
        // governs how the pressed button looks.
        SetChoiceTimeout();
        timeout[pressed] = CursorTimeout;
    }

    /// <summary>The held axis steps again after the first delay, then after each hold delay.</summary>
    public virtual void SetChoiceTimeout() => axes.Hold();

    public override bool AcceptPressesOk => true;

    /// <summary>
    /// Reports index 0, which QuantitySelection.ChoiceSelected takes as an acceptance; index 1
    /// would be a cancel.
    /// </summary>
    public override void OkPressed(bool fireOnClick) => ReportAccept(fireOnClick, 0);

    public override void CancelPressed(bool fireOnClick) => ReportCancel(fireOnClick);

    /// <summary>Retained path: the upper button (0) adds the vertical step, the lower one takes it.</summary>
    public void VerticalClicked(int index)
    {
        // The index also addresses the timeout array of two entries, so anything but 0 and 1 is
        // dropped before Step.
        if (box == null || box.disableChoice || index is < 0 or > 1)
        {
            return;
        }
        QuantityButtons settings = VerticalSettings;
        Step(box, index == 0 ? settings.change : -settings.change, settings.loop, verticalTimeout, index);
    }

    /// <summary>Retained path: the right button (1) adds the horizontal step, the left one takes it.</summary>
    public void HorizontalClicked(int index)
    {
        if (box == null || box.disableChoice || index is < 0 or > 1)
        {
            return;
        }
        QuantityButtons settings = HorizontalSettings;
        Step(box, index == 1 ? settings.change : -settings.change, settings.loop, horizontalTimeout, index);
    }

    /// <summary>Retained path: the labels of the three texts and one button object per entry.</summary>
    public override void CreateNewUI()
    {
        // UpdatePanel comes last in the chain, so it is not called for a missing box, the legacy
        // interface or a box without an object.
        if (this.box is not { } box || !Halvex.GUI.IsNewUI || box.gameObject == null || UpdatePanel() is not { } parent)
        {
            return;
        }
        CreateLabels(topContent, parent);
        CreateLabels(quantityContent, parent);
        CreateLabels(bottomContent, parent);
        GUIBoxSkins skins = box.Skins;
        GameObject? prefab = box.settings.buttonSettings.showButton ? skins.button.prefab : null;
        if (vertical != null)
        {
            // The delegate is kept, so laying the dialog out again after a step does not allocate
            // a new one.
            verticalClicked ??= VerticalClicked;
            for (int i = 0; i < vertical.Length; i++)
            {
                vertical[i].CreateObject("Vertical", box, i, false, prefab, skins.button, parent, verticalClicked);
            }
        }
        if (horizontal != null)
        {
            horizontalClicked ??= HorizontalClicked;
            for (int i = 0; i < horizontal.Length; i++)
            {
                horizontal[i].CreateObject("Horizontal", box, i, false, prefab, skins.button, parent, horizontalClicked);
            }
        }
    }

    private void CreateLabels(MultiContent? labels, GameObject parent)
    {
        // The bottom text has no content when it is empty.
        if (labels == null)
        {
            return;
        }
        for (int i = 0; i < labels.label.Count; i++)
        {
            labels.label[i].CreateObject(box, parent, false, false);
        }
    }

    /// <summary>Legacy path: the texts and the buttons inside the window; a click steps the quantity.</summary>
    public override void ShowWindow()
    {
        if (this.box is not { } box)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        LegacyContentArea.SetColors(box);
        GUIStyle style = LabelStyle;
        var area = LegacyContentArea.Begin(box, contentBounds, ref scroll, scrollRect);
        ShowLabels(topContent);
        ShowLabels(quantityContent);
        ShowLabels(bottomContent);
        // The pairs are stored in opposite order: increase is first in the vertical pair and
        // second in the horizontal one. A wrong index here would swap plus and minus.
        ShowPair(box, style, vertical, verticalTimeout, VerticalSettings, increaseIndex: 0);
        ShowPair(box, style, horizontal, horizontalTimeout, HorizontalSettings, increaseIndex: 1);
        area.End();
    }

    private void ShowPair(GUIBox box, GUIStyle style, ChoiceContent[]? pair, float[] timeout, QuantityButtons settings, int increaseIndex)
    {
        if (pair == null)
        {
            return;
        }
        ButtonSettings buttons = box.settings.buttonSettings;
        for (int i = 0; i < pair.Length; i++)
        {
            ChoiceContent entry = pair[i];
            // The skin may be replaced for this entry, so the current one is kept and put back
            // before the next entry is drawn.
            GUISkin skin = GUI.skin;
            entry.SetInactiveAlpha(box, false);
            if (!box.disableChoice && entry.isButton)
            {
                if (timeout[i] > 0)
                {
                    entry.SetSelectedSkin(box, false);
                }
                else
                {
                    entry.SetCustomSkin();
                }
            }
            // The button call comes before the pause and disableChoice checks, so the button is
            // still drawn when its click is to be ignored.
            if (entry.isButton && box.Button(entry.buttonBounds, buttons.showButton, i, false)
                && (box.inPause || !Halvex.Game.Paused) && !box.disableChoice)
            {
                timeout[i] = CursorTimeout;
                box.Audio.PlayCursorMove();
                // This replaces the texts but not the entries being looped over; the new layout
                // waits for Init.
                quantitySelection?.ChangeQuantity(i == increaseIndex ? settings.change : -settings.change, settings.loop);
            }
            GUI.BeginGroup(entry.buttonBounds);
            if (!buttons.alignIcons && entry.Content.image is { } image)
            {
                // The style is shared with the other icons, so its alignment is set for this one
                // label and then set back.
                style.alignment = Engine.ImmediateGUI.TextAnchor.MiddleLeft;
                GUI.Label(entry.cImgBounds, image, style);
                style.alignment = Engine.ImmediateGUI.TextAnchor.UpperLeft;
            }
            ShowLabels(entry.contentLabel);
            GUI.skin = skin;
            GUI.color = box.color;
            GUI.EndGroup();
        }
    }
}
