using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.HUD;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The most used content of a box: a message typed out page by page, with a name, an optional header over a list,
/// grid, circle or fixed places of choices, HUD data around the message, tabs and a speaker portrait.
/// </summary>
public class DialogueContent : SpeakerContent, IChoiceListOwner, IChoiceKeyOwner, ITabStripOwner
{
    protected bool resetScrollPosition = true;
    protected HeaderContent? header;
    protected ChoiceContent[]? choice;
    protected ChoiceContent[]? oldChoice;
    protected HUDWrapper? data;
    protected bool markUpdate;
    protected bool disabledChoiceIcon;
    protected bool allowChoiceDragSort;

    protected IPortrait? setPortrait;

    private readonly TypedMessage message;
    private readonly ChoiceLayout layout = new();
    private readonly DialogueTabStrip tabStrip = new();
    private readonly ChoicePointer pointer = new();
    private readonly DisplayUpdateSubscription updates = new();
    private readonly ChoiceKeyNavigation keys = new();

    // One callback for every display update, made once, so many notices in a frame give one rebuild.
    private Notify? recalculateNotify;

    // The legacy pass asks for acceptance after drawing, so a click is never answered inside its own button.
    private bool clickAccept;

    private ButtonClick? choiceClicked;
    private ButtonClick? tabClicked;

    public DialogueContent(string text, string name, ChoiceContent[]? choice, IChoice? controlInterface)
        : this(text, name, choice, controlInterface, 0, null)
    {
    }

    public DialogueContent(string text, string name, ChoiceContent[]? choice, IChoice? controlInterface, int startSelection)
        : this(text, name, choice, controlInterface, startSelection, null)
    {
    }

    public DialogueContent(string text, string name, ChoiceContent[]? choice, IChoice? controlInterface, int startSelection,
        IPortrait? speakerPortrait)
    {
        message = new TypedMessage(text);
        SetName(name ?? string.Empty);
        this.choice = choice;
        this.controlInterface = controlInterface;
        selection = ClampStart(startSelection, choice);
        setPortrait = speakerPortrait;
    }

    /// <summary>
    /// Back to the state of a new content of the text, name and portrait without choices or owner, for a kept box
    /// shown again; its callbacks stay, bound to this content.
    /// </summary>
    internal void Renew(string text, string name, IPortrait? speakerPortrait)
    {
        RenewSpeaker();
        resetScrollPosition = true;
        header = null;
        choice = null;
        oldChoice = null;
        data = null;
        markUpdate = false;
        disabledChoiceIcon = false;
        allowChoiceDragSort = false;
        message.Renew(text);
        clickAccept = false;
        SetName(name ?? string.Empty);
        selection = ClampStart(0, null);
        setPortrait = speakerPortrait;
    }

    /// <summary>The clock the held axes repeat on: real seconds, not game time.</summary>
    public Func<float> RealTime
    {
        get => keys.RealTime;
        set => keys.RealTime = value;
    }

    public string Text => message.Text;

    public MultiContent? Message => message.Content;

    public IReadOnlyList<ChoiceContent>? Choices => choice;

    public IReadOnlyList<ChoiceContent>? Tabs => tabStrip.Tabs;

    public bool IsTyping => message.IsTyping;

    /// <summary>The typed message, for a subclass that types it again.</summary>
    private protected TypedMessage TypedText => message;

    public int TypingIndex => message.TypingIndex;

    public int MaxColumns => layout.MaxColumns;

    public int ColumnCount => layout.ColumnCount;

    public float AngleOffset => layout.AngleOffset;

    public Vector2 CirclePosition => layout.CirclePosition;

    public bool CircleTurning => layout.Turning;

    public int TabsScrollOffset => tabStrip.ScrollOffset;

    public Rect TabsContentBounds => tabStrip.ContentBounds;

    public Rect TabsBounds => tabStrip.Bounds;

    public ChoiceContent? TabsLeftArrow => tabStrip.LeftArrow;

    public ChoiceContent? TabsRightArrow => tabStrip.RightArrow;

    public Rect ContentBounds => contentBounds;

    public Rect ScrollRect => scrollRect;

    public float TabsTopOffset => tabsTopOffset;

    public IPortrait? Portrait => portrait;

    public HeaderContent? Header
    {
        get => header;
        set
        {
            header = value;
            newContent = true;
        }
    }

    public HUDWrapper? Data
    {
        get => data;
        set => data = value;
    }

    public bool DisabledChoiceIcon
    {
        get => disabledChoiceIcon;
        set => disabledChoiceIcon = value;
    }

    public bool AllowChoiceDragSort
    {
        get => allowChoiceDragSort;
        set => allowChoiceDragSort = value;
    }

    // A start selection at or past the choices is the last one; without choices there is none.
    private static int ClampStart(int start, ChoiceContent[]? choices)
    {
        int count = choices?.Length ?? 0;
        return start >= count ? count - 1 : start;
    }

    /// <summary>Shows new texts and choices in the open box; the next tick lays them out.</summary>
    public void Update(string text, string name, ChoiceContent[]? choice, int startSelection, IPortrait? speakerPortrait, bool resetScrollPosition)
    {
        UnregisterUpdates();
        if (Halvex.GUI.IsNewUI)
        {
            oldChoice = this.choice;
        }
        StorePortraitsUpdate();
        message.Text = text;
        SetName(name ?? string.Empty);
        this.choice = choice;
        setPortrait = speakerPortrait;
        selection = ClampStart(startSelection, choice);
        newContent = true;
        this.resetScrollPosition = resetScrollPosition;
    }

    public override void Update(string text, string title, ChoiceContent[]? choices, int selection) =>
        Update(text, title, choices, selection, null, true);

    /// <summary>Replaces the choices only, keeping the selection inside them.</summary>
    public void UpdateChoice(ChoiceContent[]? choice, bool resetScrollPosition)
    {
        if (Halvex.GUI.IsNewUI)
        {
            oldChoice = this.choice;
        }
        this.choice = choice;
        selection = ClampStart(selection, choice);
        newContent = true;
        this.resetScrollPosition = resetScrollPosition;
    }

    public override void SetTabs(ChoiceContent[]? tabs, int selection)
    {
        tabStrip.Tabs = tabs;
        tabsSelection = selection;
    }

    /// <summary>The combatant a choice stands for, when its data is a combatant's.</summary>
    public Combatant? GetChoiceCombatant(int index) =>
        choice != null && index >= 0 && index < choice.Length && choice[index].Data is CombatantHUDWrapper wrapper ? wrapper.Combatant : null;

    /// <summary>The display-update callback: the owner refreshes its entries and the next tick lays the content out again.</summary>
    public void Recalculate()
    {
        if (choice != null)
        {
            for (int i = 0; i < choice.Length; i++)
            {
                choice[i].recalculate?.Invoke();
            }
        }
        markUpdate = true;
    }

    protected void RegisterUpdates() => updates.Register(data, choice, recalculateNotify ??= Recalculate);

    protected void UnregisterUpdates() => updates.Unregister(data, choice);

    public override void Closed()
    {
        UnregisterUpdates();
        ClearInitializedPortraits();
        if (box != null)
        {
            controlInterface?.Closed(box);
        }
    }

    /// <summary>Lays the content out again when it is new, then scrolls the selection into view once when asked.</summary>
    public override void Init(GUIBox box)
    {
        if (!newContent && message.Content != null)
        {
            return;
        }
        this.box = box;
        if (Halvex.GUI.IsNewUI)
        {
            box.uiComponent?.ToPoolRecalculate();
        }
        UnregisterUpdates();
        Vector4 padding = box.settings.boxPadding;
        CalculateContent(box.bounds.width - (padding.x + padding.z), false);
        UpdatePortrait();
        ClearPortraitsUpdate();
        newContent = false;
        keys.ForgetFirstHighlight();
        if (resetScrollPosition)
        {
            resetScrollPosition = false;
            UpdateScrollPosition();
        }
    }

    /// <summary>
    /// Lays the message, HUD data, header and choices out inside the width, sizes the box for its height adjustment
    /// and, for a Scroll box whose content overflows, lays everything out once more beside the scrollbar.
    /// </summary>
    public void CalculateContent(float baseWidth, bool recalced)
    {
        if (this.box is not { } box)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        tabsTopOffset = 0;
        box.boxPadding = s.boxPadding;
        Vector4 p = box.boxPadding;
        int textColumns = Math.Max(1, s.textColumns);
        int count = choice?.Length ?? 0;

        var t = new Rect(0, 0, (baseWidth - s.textColumnSpacing * (textColumns - 1)) / textColumns, box.bounds.height - (p.y + p.w));

        float tabsHeight = tabStrip.Lay(this, ref t);

        float h = 0;
        CreateDataContent(HUDWrapperPlacement.AboveContent, ref h, t);
        if (h > 0)
        {
            t.y = h + s.lineSpacing;
        }

        h = message.Lay(box, s.oneline && count == 0, t, textColumns).bounds.height;
        CreateDataContent(HUDWrapperPlacement.IgnoreContent, ref h, t);
        Rect below = t;
        if (h > 0)
        {
            below.y = h + s.lineSpacing;
        }
        CreateDataContent(HUDWrapperPlacement.BelowContent, ref h, below);
        t.width = baseWidth;

        if (count > 0)
        {
            if (selection < 0)
            {
                selection = 0;
            }
            else if (selection >= count)
            {
                selection = count - 1;
            }
            layout.LayOut(box, choice!, header, selection, baseWidth, ref t, ref h);
            UpdateSelectedPosition(true);
        }

        RegisterUpdates();

        bool hasTabs = tabsHeight > 0;
        float boxHeight = !hasTabs ? h + p.y + p.w
            : s.tabsPosition == TabsPosition.Top ? h + p.w + MathF.Max(p.y, tabsHeight)
            : h + p.y + MathF.Max(p.w, tabsHeight);
        FitHeight(box, boxHeight, new Rect(p.x, p.y, baseWidth, h));

        float width = box.bounds.width - p.x - p.z;
        if (tabsHeight <= 0)
        {
            contentBounds = new Rect(p.x, p.y, width, box.bounds.height - p.y - p.w);
        }
        else if (s.tabsPosition == TabsPosition.Bottom)
        {
            contentBounds = new Rect(p.x, p.y, width, box.bounds.height - p.y - MathF.Max(p.w, tabsHeight));
        }
        else
        {
            float top = MathF.Max(p.y, tabsHeight);
            contentBounds = new Rect(p.x, top, width, box.bounds.height - top - p.w);
            tabsTopOffset = top - p.y;
        }

        if (!recalced && h > contentBounds.height && s.heightAdjustment == BoxHeightAdjustment.Scroll)
        {
            CalculateContent(baseWidth - (ScrollbarWidth(box) + s.scrollPadding), true);
            return;
        }

        // A combatant part's list is information with its own OK and cancel buttons.
        if (count == 0 || controlInterface is Menu.Parts.CombatantMenuPart)
        {
            CalculateButtons();
        }

        if (tabsHeight > 0 && s.tabsPosition == TabsPosition.Bottom)
        {
            tabStrip.PlaceAtBottom(box);
        }

        AdjustVerticalContentPosition(contentBounds.height - h);
        box.ContentUpdated();
    }

    /// <summary>Moves the selected choice by the template's selected offset, or back.</summary>
    public void UpdateSelectedPosition(bool add)
    {
        if (box == null || choice == null || box.settings.selectedChoiceOffset == 0 || selection < 0 || selection >= choice.Length)
        {
            return;
        }
        float offset = box.settings.selectedChoiceOffset;
        choice[selection].MoveX(add ? offset : -offset);
    }

    /// <summary>Scrolls so the selected choice is inside the content area.</summary>
    public void UpdateScrollPosition()
    {
        if (box == null)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        if (s.choiceMode == ChoiceButtonMode.Circle && s.circleRotateSelection && s.circleInterpolate)
        {
            return;
        }
        if (selection == 0)
        {
            scroll.y = 0;
        }
        else if (choice != null && selection > 0 && selection < choice.Length)
        {
            Rect b = choice[selection].buttonBounds;
            if (b.y < scroll.y)
            {
                scroll.y = b.y;
            }
            if (scroll.y + contentBounds.height < b.yMax)
            {
                scroll.y += b.yMax - (scroll.y + contentBounds.height);
            }
        }
        if (Halvex.GUI.IsNewUI && scrollRectTransform != null)
        {
            scrollRectTransform.anchoredPosition = new Vector2(scroll.x, scroll.y);
        }
    }

    /// <summary>The selected choice's portrait, else the speaker's, at the position that takes precedence.</summary>
    public void UpdatePortrait()
    {
        IPortrait? shown = choice != null && selection >= 0 && selection < choice.Length && choice[selection].portrait != null
            ? choice[selection].portrait
            : setPortrait;
        InitializePortrait(shown);
        if (shown?.Image != null)
        {
            GUIBoxSetting? s = box?.settings;
            portraitPosition = PlaceOf(shown, s);
        }
        if (!ReferenceEquals(shown, portrait))
        {
            portrait = shown;
            CreatePortraitObject(portrait, portraitPosition);
        }
    }

    /// <summary>HUD data of the placement laid out from the rectangle's top; its height raises the content's.</summary>
    protected virtual void CreateDataContent(HUDWrapperPlacement placement, ref float height, Rect rect)
    {
        if (box == null || data == null || data.placement != placement || data.Elements is not { Count: > 0 })
        {
            return;
        }
        float limit = rect.height;
        rect.height = 0;
        data.CreateHUDContent(box, false, true, ref rect);
        if (rect.height > height && (box.settings.heightAdjustment != BoxHeightAdjustment.None || rect.height <= limit))
        {
            height = rect.height;
        }
    }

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
        if (CheckTickUpdate() || markUpdate)
        {
            markUpdate = false;
            newContent = true;
        }

        float delta = HalvexCore.Instance.GUITimeDelta;
        message.Tick(s);

        layout.TickTurn(s, choice);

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

        if (Halvex.GUI.IsNewUI)
        {
            tabStrip.HighlightSelected(tabsSelection);
        }

        if (layout.Blocking(s) || IsInterfaceTick() || !box.Controlable)
        {
            return;
        }

        MenuControls controls = box.Controls;
        if (!box.disableChoice)
        {
            if (controls.AcceptKey.GetButton())
            {
                OkPressed(true);
            }
            else if (count > 0)
            {
                keys.Read(this, box, layout);
            }
        }
        if (controls.CancelKey.GetButton())
        {
            CancelPressed(true);
            return;
        }
        if (!controls.useScrollAxis && (count == 0 || box.disableChoice))
        {
            float vertical = controls.VerticalKey.GetAxis();
            if (ChoiceKeyNavigation.Pushed(vertical))
            {
                scroll.y -= vertical * box.ScrollSpeed;
            }
        }
    }

    /// <summary>HUD data of the message or a choice shows changed values.</summary>
    public bool CheckTickUpdate() => !markUpdate && DisplayUpdateSubscription.AnyTickUpdate(data, choice);

    /// <summary>The held axis moves again after the first delay, then after each hold delay.</summary>
    public virtual void SetChoiceTimeout() => keys.Hold();

    public void ChangeSelectionVertical(int add)
    {
        if (box != null && box.settings.columnFill == ColumnFill.Horizontal)
        {
            add *= layout.MaxColumns;
        }
        ChangeSelection(add);
    }

    public void ChangeSelectionHorizontal(int add)
    {
        if (box != null && box.settings.columnFill == ColumnFill.Vertical)
        {
            add *= layout.MaxColumns;
        }
        ChangeSelection(add);
    }

    /// <summary>Moves through the grid: sideways within a line, across lines by a whole line, wrapping or clamped at the ends.</summary>
    public void ChangeSelection(int add)
    {
        int count = choice?.Length ?? 0;
        int maxCol = layout.MaxColumns;
        int colCount = layout.ColumnCount;
        if (maxCol < 1 || count == 0)
        {
            return;
        }
        int n = selection + add;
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
            if (n < 0)
            {
                n += colCount * maxCol;
            }
            else if (n >= count)
            {
                n -= colCount * maxCol;
            }
        }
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
                UpdateSelectedPosition(false);
                if (s.choiceMode == ChoiceButtonMode.Circle && s.circleRotateSelection)
                {
                    layout.Turn(s, choice!, selection, value);
                }
                selection = value;
                UpdateScrollPosition();
                UpdateSelectedPosition(true);
                UpdatePortrait();
                if (Halvex.GUI.IsNewUI && Halvex.GUI.EventSystem != null)
                {
                    choice![selection].choiceButtonComponent?.Select();
                }
            }
            else if (value != selection && value >= 0 && value < count)
            {
                selection = value;
            }
            if (box != null)
            {
                controlInterface?.SelectionChanged(selection, box);
            }
        }
    }

    /// <summary>A question without choices: the accept key answers with the OK button.</summary>
    public override bool AcceptPressesOk => choice is not { Length: > 0 };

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
            if (message.FinishTyping())
            {
                return;
            }
            if (count == 0 && message.NextPage())
            {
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
            ChoiceKeyNavigation.StartFirstHighlight(this);
        }
        base.FocusGained();
    }

    /// <summary>The pointer over another choice selects it.</summary>
    public override bool MouseOverSelection(Vector2 position) => box != null && ChoicePointer.MouseOver(this, box, position);

    /// <summary>A click inside the content: the HUD data first, then the choices' data; on the retained path an inactive choice is selected.</summary>
    public override ClickOutcome CheckClick(Vector2 position, float releasedAfter) =>
        box == null ? ClickOutcome.None : ChoicePointer.Click(this, box, position, releasedAfter);

    /// <summary>
    /// The drag a press on a choice starts: the choice itself when it may be dragged, a copy of it to sort the list,
    /// or none. A box that takes input takes the focus first.
    /// </summary>
    public override DragInfo? GetDragOnPosition(Vector2 position) => box == null ? null : pointer.DragAt(this, box, position);

    /// <summary>
    /// A drop on the content: a sort of its own list, a drop on an entry for the owner, a drop on an entry's combatant
    /// for the drag's origin, or a drop on the content's data. Once the box took it, it counts as handled.
    /// </summary>
    public override bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio) =>
        base.CheckDrop(drag, position, ref playDropAudio) && box != null && pointer.Drop(this, box, drag, position, ref playDropAudio);

    /// <summary>The tooltip under the pointer: a tab's, the content data's, or a tooltip entry's.</summary>
    public override IContentSimple? GetTooltip(Vector2 position) =>
        box == null || box.IsClosing ? null : tabStrip.Tooltip(this, position) ?? pointer.Tooltip(this, box, position);

    /// <summary>The selected tooltip entry's shortcut as a preview; none otherwise.</summary>
    public override IContentSimple? GetSelectedTooltip() => box == null ? null : pointer.SelectedTooltip(choice, selection, box);

    /// <summary>The retained choice button's callback.</summary>
    public void ChoiceClicked(int index)
    {
        if (box == null || choice == null || index < 0 || index >= choice.Length || box.disableChoice)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        if (!s.choiceNoClickAccept && choice[index].clickCount < 1 && (!s.selectFirst || index == selection))
        {
            Selection = index;
            OkPressed(false);
        }
        else if (index != selection)
        {
            box.Audio.PlayCursorMove();
            Selection = index;
        }
    }

    /// <summary>The retained tab button's callback; -1 and -2 are the left and right arrows.</summary>
    public void TabClicked(int index)
    {
        if (box != null && !box.disableChoice)
        {
            tabStrip.Clicked(box, index, this);
        }
    }

    ChoiceContent[]? IChoiceListOwner.Entries => choice;

    ChoiceContent[]? IChoiceKeyOwner.Entries => choice;

    int ITabStripOwner.SelectedTab => tabsSelection;

    RectTransform? ITabStripOwner.StripObject => tabsRect;

    void ITabStripOwner.ChooseTab(int index)
    {
        tabsSelection = index;
        (controlInterface as ITabChoice)?.TabChanged(index, box!);
    }

    /// <summary>Legacy path: the message, header, choices and tabs inside the window, in the box's colours and skins.</summary>
    public override void ShowWindow()
    {
        if (this.box is not { } box)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        LegacyContentArea.SetColors(box);
        ShowPortrait(PortraitBoxPosition.Within);

        GUIStyle style = LabelStyle;
        int startSelection = selection;
        clickAccept = false;
        var area = LegacyContentArea.Begin(box, contentBounds, ref scroll, scrollRect);

        message.Show(style, Labels);
        if (header != null)
        {
            ShowLabels(header.titleLabel);
            ShowLabels(header.contentLabel);
            ShowLabels(header.infoLabel);
        }
        data?.ShowHUDContent(style);
        if (choice != null)
        {
            for (int i = 0; i < choice.Length; i++)
            {
                clickAccept |= LegacyChoiceButton.Show(this, box, style, Labels, i, startSelection);
            }
        }

        area.End();

        tabStrip.Show(box, style, Labels, this);
        if (clickAccept && !s.choiceNoClickAccept)
        {
            clickAccept = false;
            OkPressed(false);
        }
        clickAccept = false;
    }

    /// <summary>Legacy path: the box's choice icon at the selected choice, only while it lies inside the content area.</summary>
    public override void ShowSelectionIcon()
    {
        if (this.box is not { } box || choice == null || selection < 0 || selection >= choice.Length)
        {
            return;
        }
        ChoiceIconSettings icon = box.ChoiceIcon;
        bool allowed = disabledChoiceIcon || (!box.disableChoice && box.Controlable);
        if (icon.icon == null || !allowed || (!box.Focused && !icon.showUnfocused))
        {
            return;
        }
        ShowChoiceIconAt(box, choice[selection].buttonBounds);
    }

    /// <summary>Retained path: the objects of the message, header, choices, tabs, choice icon and portrait, once per build.</summary>
    public override void CreateNewUI()
    {
        if (this.box is not { } box || !Halvex.GUI.IsNewUI || box.gameObject == null)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        if (UpdatePanel() is not { } parent)
        {
            return;
        }
        if (oldChoice != null)
        {
            for (int i = 0; i < oldChoice.Length; i++)
            {
                if (oldChoice[i].titleRectTransform is { } title)
                {
                    Utilities.EngineWrapper.Destroy(title.gameObject);
                    oldChoice[i].titleRectTransform = null;
                }
            }
            oldChoice = null;
        }
        message.CreateObjects(box, parent);
        if (header != null)
        {
            CreateLabelObjects(header.titleLabel, parent);
            CreateLabelObjects(header.contentLabel, parent);
            CreateLabelObjects(header.infoLabel, parent);
        }
        data?.CreateHUDObjects(box, parent);
        if (choice != null)
        {
            GUIBoxSkins skins = box.Skins;
            GameObject? prefab = s.buttonSettings.showButton ? skins.button.prefab : null;
            choiceClicked ??= ChoiceClicked;
            for (int i = 0; i < choice.Length; i++)
            {
                choice[i].CreateObject("Choice", box, i, false, prefab, skins.button, parent, choiceClicked);
            }
        }
        tabStrip.CreateObjects(this, tabClicked ??= TabClicked);

        UpdateChoiceIconObject(box, choice is { Length: > 0 });
        CreatePortraitObject(portrait, portraitPosition);
    }

    private void CreateLabelObjects(MultiContent? labels, GameObject parent)
    {
        if (labels == null || box == null)
        {
            return;
        }
        for (int i = 0; i < labels.label.Count; i++)
        {
            labels.label[i].CreateObject(box, parent, false, false);
        }
    }

    protected override bool SelectedEntryBounds(out Rect bounds)
    {
        bool valid = choice != null && selection >= 0 && selection < choice.Length;
        bounds = valid ? choice![selection].buttonBounds : default;
        return valid;
    }
}
