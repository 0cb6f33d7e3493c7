using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.Controls;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The base of everything that fills a box: the box asks it to lay itself out, draw, tick, take focus and answer
/// the pointer, and it reports only to its owner's <see cref="IChoice"/>.
/// </summary>
public abstract class GUIBoxContent : IOkCancelTarget
{
    private const float ScrollDeadZone = 0.3f;

    protected GUIBox? box;
    protected IChoice? controlInterface;
    protected bool newContent = true;
    protected int selection;
    protected int tabsSelection;
    protected float tabsTopOffset;
    protected string name = string.Empty;
    protected bool newName;
    protected Vector2 scroll;

    /// <summary>Where the content lies inside the window; its subclass's layout sets it.</summary>
    protected Rect contentBounds;

    /// <summary>The full, scrollable size of the content.</summary>
    protected Rect scrollRect;

    /// <summary>The content panel on the retained-mode path.</summary>
    protected GameObject? contentObject;

    /// <summary>The laid-out name.</summary>
    protected MultiContent? nameContent;

    private readonly LabelStyleCache labelStyles = new();

    /// <summary>The OK and Cancel buttons and the settings they were built from.</summary>
    private readonly OkCancelButtons okCancel = new();

    /// <summary>The choice icon's back-and-forth state.</summary>
    protected bool iconFadingBack;
    protected Vector2 iconFadePos;
    protected float iconTime;

    /// <summary>The tab panel and the strip of tab buttons on the retained-mode path.</summary>
    protected GameObject? tabsContent;
    protected RectTransform? tabsRect;

    /// <summary>Portraits in use by this content, and those in use before the running update.</summary>
    protected readonly List<IPortrait> portraitsInitialized = [];
    protected readonly List<IPortrait> portraitsClearUpdate = [];

    /// <summary>The scroll panel, its scrollbar and the scrolled content object, when the box scrolls.</summary>
    protected GameObject? scrollObject;
    protected GameObject? scrollbarObject;
    protected RectTransform? scrollRectTransform;

    /// <summary>The retained choice icon object.</summary>
    protected RectTransform? choiceIconObject;

    /// <summary>The panel holding portraits shown within the box.</summary>
    protected GameObject? portraitWrapper;

    /// <summary>
    /// Legacy path: the box may draw its last pass's commands again while its key is unchanged (see
    /// <see cref="BoxDrawingKey"/>); a content that keeps drawing says so and calls <see cref="Redraw"/> for any other
    /// layout and any other change of what it draws.
    /// </summary>
    protected internal virtual bool KeepsDrawing => false;

    /// <summary>Changes of what the content draws besides its scroll and its selections: its layouts first of all.</summary>
    internal int Redraws => redraws;

    internal int DrawnSelection => selection;

    internal int DrawnTabsSelection => tabsSelection;

    private int redraws;

    /// <summary>What the content draws changed: its box records it anew in the next pass.</summary>
    protected void Redraw() => redraws++;

    public GUIBox? Box
    {
        get => box;
        set => box = value;
    }

    public IChoice? ControlInterface
    {
        get => controlInterface;
        set => controlInterface = value;
    }

    public bool NewContent
    {
        get => newContent;
        set => newContent = value;
    }

    public bool NewName
    {
        get => newName;
        set => newName = value;
    }

    public Vector2 Scroll
    {
        get => scroll;
        set => scroll = value;
    }

    public string Name => name;

    public ChoiceContent? OkButton => okCancel.Ok;

    public ChoiceContent? CancelButton => okCancel.Cancel;

    /// <summary>
    /// An auto-height box takes the height of its content with padding (at least its set height where asked); a
    /// scrolling box scrolls the content's area.
    /// </summary>
    protected void FitHeight(GUIBox box, float boxHeight, Rect scrolled)
    {
        GUIBoxSetting s = box.settings;
        if (s.heightAdjustment == BoxHeightAdjustment.Auto && !box.forceSize)
        {
            box.bounds.height = s.useAutoMinHeight && boxHeight < s.boxBounds.height ? s.boxBounds.height : boxHeight;
        }
        else if (s.heightAdjustment == BoxHeightAdjustment.Scroll)
        {
            scrollRect = scrolled;
        }
    }

    /// <summary>
    /// Legacy path: opens the group of the content's bounds and, in a scrolling box moved off the top, an inner group
    /// shifted up by the scroll position; pass the result to <see cref="EndContentGroup"/>.
    /// </summary>
    protected bool BeginContentGroup()
    {
        GUI.BeginGroup(contentBounds);
        float shift = box != null && box.settings.heightAdjustment == BoxHeightAdjustment.Scroll ? -ClampScrollPosition() : 0;
        if (shift == 0)
        {
            return false;
        }
        GUI.BeginGroup(new Rect(0, shift, scrollRect.width, scrollRect.height - shift));
        return true;
    }

    protected static void EndContentGroup(bool shifted)
    {
        if (shifted)
        {
            GUI.EndGroup();
        }
        GUI.EndGroup();
    }

    /// <summary>The vertical scroll position kept within the scrolled area's overflow; the new position.</summary>
    protected float ClampScrollPosition()
    {
        scroll.y = Math.Clamp(scroll.y, 0, MathF.Max(0, scrollRect.height - contentBounds.height));
        return scroll.y;
    }

    /// <summary>
    /// The scrollbar a Scroll box gives up its width to: the template's on the retained path, the last-used skin's
    /// on the legacy one; 0 without either.
    /// </summary>
    protected static float ScrollbarWidth(GUIBox box)
    {
        if (Halvex.GUI.IsNewUI)
        {
            return box.Skins.scrollbarPrefab?.GetComponent<RectTransform>()?.rect.width ?? 0;
        }
        return box.lastSkin?.verticalScrollbar?.fixedWidth ?? 0;
    }

    /// <summary>
    /// Back to a new content's state, before the subclass sets what it shows: no box, owner, name, scroll, bounds or
    /// objects. The label styles stay, copies of the skins' that a run does not change.
    /// </summary>
    private protected void RenewContent()
    {
        Clear();
        box = null;
        controlInterface = null;
        newContent = true;
        selection = 0;
        tabsSelection = 0;
        tabsTopOffset = 0;
        name = string.Empty;
        newName = false;
        scroll = Vector2.zero;
        contentBounds = default;
        scrollRect = default;
        nameContent = null;
        okCancel.Renew();
        iconFadingBack = false;
        iconFadePos = Vector2.zero;
        iconTime = 0;
        portraitsInitialized.Clear();
        portraitsClearUpdate.Clear();
        redraws = 0;
    }

    /// <summary>Destroys the content's UI objects; the box calls it when the content is replaced or the box leaves.</summary>
    public virtual void Clear()
    {
        DestroyObject(ref portraitWrapper);
        DestroyObject(ref contentObject);
        DestroyObject(ref scrollObject);
        scrollRectTransform = null;
        DestroyObject(ref scrollbarObject);
        DestroyObject(ref tabsContent);
        tabsRect = null;
        if (choiceIconObject != null)
        {
            if (!EngineObject.IsMissing(choiceIconObject))
            {
                EngineObject.Destroy(choiceIconObject.gameObject);
            }
            choiceIconObject = null;
        }
    }

    private static void DestroyObject(ref GameObject? gameObject)
    {
        if (gameObject != null)
        {
            if (!EngineObject.IsMissing(gameObject))
            {
                EngineObject.Destroy(gameObject);
            }
            gameObject = null;
        }
    }

    /// <summary>Scrolls by the scroll key: beyond the dead zone, once per tick, not scaled by time.</summary>
    public virtual void CheckScrollKey()
    {
        if (box == null || box.settings.heightAdjustment != BoxHeightAdjustment.Scroll)
        {
            return;
        }
        MenuControls controls = box.Controls;
        if (!controls.useScrollAxis || (!box.Focused && !controls.scrollAxisUnfocused))
        {
            return;
        }
        float axis = controls.ScrollKey.GetAxis();
        if (axis > ScrollDeadZone || axis < -ScrollDeadZone)
        {
            scroll.y -= axis * box.ScrollSpeed;
            // The retained path reads the scroll from the scrolled object each tick, so the key moves the object too.
            if (scrollRectTransform != null && !EngineObject.IsMissing(scrollRectTransform))
            {
                scrollRectTransform.anchoredPosition = scroll;
            }
        }
    }

    /// <summary>Takes the scrolled object's place as the scroll position on the retained path, then the scroll key.</summary>
    public virtual void Tick()
    {
        if (scrollRectTransform != null && !EngineObject.IsMissing(scrollRectTransform))
        {
            scroll = scrollRectTransform.anchoredPosition;
        }
        CheckScrollKey();
    }

    /// <summary>Runs the owner's tick for this frame's state; true tells the subclass to leave the frame's input alone.</summary>
    public virtual bool IsInterfaceTick()
    {
        if (box == null || controlInterface == null)
        {
            return false;
        }
        if (box.Controlable && box.Focused)
        {
            return controlInterface.Tick(box);
        }
        if (box.Controlable)
        {
            controlInterface.UnfocusedTick(box);
            return true;
        }
        controlInterface.NotControlableTick(box);
        return true;
    }

    /// <summary>The box has closed and left the GUI handler; a subclass ends in its owner's closed callback.</summary>
    public abstract void Closed();

    /// <summary>Lays the content out when it is marked new.</summary>
    public abstract void Init(GUIBox box);

    public abstract void ShowBefore();

    public abstract void ShowAfter();

    /// <summary>Draws the content in window coordinates.</summary>
    public abstract void ShowWindow();

    /// <summary>Builds the content's retained UI objects after it was laid out.</summary>
    public virtual void CreateNewUI()
    {
    }

    /// <summary>The label style without word wrap of the skin in use.</summary>
    protected GUIStyle LabelStyle => labelStyles.Current;

    /// <summary>The label styles collaborators draw the content's labels with.</summary>
    private protected LabelStyleCache Labels => labelStyles;

    protected void ShowLabels(MultiContent? labels) => labelStyles.Show(labels);

    /// <summary>Retained path: the OK and Cancel button objects, under the box's content-box object.</summary>
    public void CreateNewUIButtons()
    {
        if (box == null || controlInterface == null || !Halvex.GUI.IsNewUI || box.gameObject == null)
        {
            return;
        }
        okCancel.CreateObjects(box, controlInterface, OkCancelPressed);
    }

    /// <summary>Tabs for a content that shows them; the base shows none.</summary>
    public virtual void SetTabs(ChoiceContent[]? tabs, int selection)
    {
    }

    /// <summary>Lays a strip of tabs out from the template's tab settings, with scroll arrows when it is wider than the box.</summary>
    public virtual void InitTabs(ChoiceContent[]? tabs, ref ChoiceContent? tabsLeftArrow, ref ChoiceContent? tabsRightArrow, ref Rect textBounds,
        ref Rect tabsContentBounds, ref Rect tabsBounds, ref bool tabsScrollButtons, ref float tabsHeight, ref int tabsScrollOffset)
    {
        if (box == null)
        {
            return;
        }
        BoxContentTabs.InitTabs(box, ref tabsSelection, tabs, ref tabsLeftArrow, ref tabsRightArrow, ref textBounds, ref tabsContentBounds,
            ref tabsBounds, ref tabsScrollButtons, ref tabsHeight, ref tabsScrollOffset);
    }

    /// <summary>Retained path: the tab panel, the strip and its buttons; a click calls back with the tab's index, -1 and -2 for the arrows.</summary>
    public void CreateTabsObjects(Rect tabsContentBounds, Rect tabsBounds, ChoiceContent[]? tabs, bool tabsScrollButtons, ChoiceContent? leftArrow,
        ChoiceContent? rightArrow, int scrollOffset, ButtonClick callback)
    {
        if (box != null)
        {
            BoxContentTabs.CreateTabsObjects(box, ref tabsContent, ref tabsRect, tabsContentBounds, tabsBounds, tabs, tabsScrollButtons,
                leftArrow, rightArrow, scrollOffset, callback);
        }
    }

    /// <summary>The tooltip of the tab under a point of the layer.</summary>
    public virtual IContentSimple? GetTabTooltip(Vector2 position, ChoiceContent[]? tabs, Rect contentBounds, Rect bounds, int scrollOffset) =>
        box == null ? null : BoxContentTabs.GetTabTooltip(box, position, tabs, contentBounds, bounds, scrollOffset);

    /// <summary>Draws the mark of the selected choice on the legacy path; the base has none.</summary>
    public virtual void ShowSelectionIcon()
    {
    }

    /// <summary>Legacy path: the box's choice icon at a choice, with the content's pulse.</summary>
    public void DrawChoiceIcon(Rect choiceRect)
    {
        box?.ChoiceIcon.Show(choiceRect, iconFadePos);
    }

    /// <summary>Legacy path: the choice icon at an entry's bounds in the content, only while the entry lies inside the content area.</summary>
    protected void ShowChoiceIconAt(GUIBox box, Rect entryBounds)
    {
        Rect rect = entryBounds;
        Vector4 p = box.boxPadding;
        rect.x += p.x;
        rect.y += p.y + tabsTopOffset - scroll.y;
        if (rect.yMax >= contentBounds.y && rect.y < contentBounds.yMax)
        {
            rect.x += box.windowRect.x;
            rect.y += box.windowRect.y;
            DrawChoiceIcon(rect);
        }
    }

    /// <summary>Moves the content for its vertical alignment when it is lower than the box by <paramref name="change"/>.</summary>
    public void AdjustVerticalContentPosition(float change)
    {
        if (box == null || change <= 0)
        {
            return;
        }
        switch (box.settings.contentVerticalAlignment)
        {
            case VerticalTextAlignment.Middle:
                contentBounds.height -= change;
                contentBounds.y += change / 2;
                box.boxPadding.y += change / 2;
                box.boxPadding.w += change / 2;
                break;
            case VerticalTextAlignment.Bottom:
                contentBounds.height -= change;
                contentBounds.y += change;
                box.boxPadding.y += change;
                break;
        }
    }

    /// <summary>
    /// Retained path: builds or updates the content panel behind everything else in the box object; a scrolling box
    /// gets a masked scroll panel with its scrollbar and a scrolled content object at the stored scroll position.
    /// </summary>
    public GameObject? UpdatePanel()
    {
        if (box?.gameObject == null)
        {
            return null;
        }
        GUIBoxSkins skins = box.Skins;
        GameObject parent = skins.contentBoxChild.Length > 0 && box.gameObject.transform.Find(skins.contentBoxChild) is { } child
            ? child.gameObject
            : box.gameObject;
        GameObject panel;
        if (box.settings.heightAdjustment == BoxHeightAdjustment.Scroll)
        {
            var scrollBounds = new Rect(contentBounds.x, contentBounds.y, scrollRect.width, contentBounds.height);
            ScrollRect? area;
            if (scrollObject == null || EngineObject.IsMissing(scrollObject))
            {
                scrollObject = UIHelper.CreateContentPanel("Content Scroll", skins.contentMask, scrollBounds, parent);
                area = UIHelper.AddScrollRect(scrollObject, box.ScrollSpeed, !skins.limitToScrollbar);
                scrollbarObject = UIHelper.AddScrollBar(area, box.settings.scrollPadding, skins.scrollbarPrefab, parent);
            }
            else
            {
                if (scrollObject.GetComponent<RectTransform>() is { } scrollTransform)
                {
                    UIHelper.UpdateBounds(scrollTransform, scrollBounds);
                }
                area = scrollObject.GetComponent<ScrollRect>() ?? UIHelper.AddScrollRect(scrollObject, box.ScrollSpeed, !skins.limitToScrollbar);
                if (scrollbarObject == null || EngineObject.IsMissing(scrollbarObject))
                {
                    scrollbarObject = UIHelper.AddScrollBar(area, box.settings.scrollPadding, skins.scrollbarPrefab, parent);
                }
                else
                {
                    UIHelper.UpdateScrollBar(scrollbarObject, area, box.settings.scrollPadding);
                }
            }
            var inner = new Rect(0, 0, scrollRect.width, scrollRect.height);
            if (contentObject == null || EngineObject.IsMissing(contentObject))
            {
                contentObject = UIHelper.CreateBaseObject("Content", inner, scrollObject);
            }
            else
            {
                contentObject.transform.SetParent(scrollObject.transform, false);
                if (contentObject.GetComponent<RectTransform>() is { } innerTransform)
                {
                    UIHelper.UpdateBounds(innerTransform, inner);
                }
            }
            UIHelper.SetScrollContent(area, contentObject);
            scrollRectTransform = contentObject.GetComponent<RectTransform>();
            if (scrollRectTransform != null)
            {
                scrollRectTransform.anchoredPosition = scroll;
            }
            panel = scrollObject;
        }
        else
        {
            if (contentObject == null || EngineObject.IsMissing(contentObject))
            {
                contentObject = UIHelper.CreateContentPanel("Content", skins.contentMask, contentBounds, parent);
            }
            else if (contentObject.GetComponent<RectTransform>() is { } panelTransform)
            {
                UIHelper.UpdateBounds(panelTransform, contentBounds);
            }
            if (contentObject.GetComponent<Graphic>() == null)
            {
                // A panel without a graphic still takes pointer events over its whole area.
                contentObject.AddComponent<Image>().color = new Color(0, 0, 0, 0);
            }
            panel = contentObject;
        }
        panel.transform.SetAsFirstSibling();
        if (box.uiComponent != null)
        {
            box.uiComponent.ContentUpdated = true;
        }
        return contentObject;
    }

    /// <summary>Legacy path: the portrait at its place, when that place is the one being drawn.</summary>
    protected void ShowPortrait(IPortrait? portrait, PortraitPosition? position, PortraitBoxPosition at)
    {
        if (box != null && portrait != null && position != null && position.boxPosition == at)
        {
            position.Show(portrait, box.windowRect);
        }
    }

    /// <summary>Takes a portrait into use once for this content.</summary>
    public void InitializePortrait(IPortrait? portrait)
    {
        if (portrait != null && !portraitsInitialized.Contains(portrait))
        {
            portrait.Init();
            portraitsInitialized.Add(portrait);
        }
    }

    /// <summary>Before an update: the portraits in use are released only after it, so one kept is never at use 0.</summary>
    public void StorePortraitsUpdate()
    {
        portraitsClearUpdate.AddRange(portraitsInitialized);
        portraitsInitialized.Clear();
    }

    /// <summary>After an update: releases the portraits in use before it, first to last.</summary>
    public void ClearPortraitsUpdate()
    {
        for (int i = 0; i < portraitsClearUpdate.Count; i++)
        {
            portraitsClearUpdate[i].Clear();
        }
        portraitsClearUpdate.Clear();
    }

    /// <summary>On close: releases every portrait of both lists, last to first.</summary>
    public void ClearInitializedPortraits()
    {
        for (int i = portraitsInitialized.Count - 1; i >= 0; i--)
        {
            portraitsInitialized[i].Clear();
        }
        portraitsInitialized.Clear();
        for (int i = portraitsClearUpdate.Count - 1; i >= 0; i--)
        {
            portraitsClearUpdate[i].Clear();
        }
        portraitsClearUpdate.Clear();
    }

    /// <summary>Shows what an owner hands an open box; a content without texts or choices takes only the title as its name.</summary>
    public virtual void Update(string text, string title, ChoiceContent[]? choices, int selection)
    {
        SetName(title);
    }

    public virtual bool AcceptPressesOk => false;

    public virtual void OkPressed(bool fireOnClick)
    {
    }

    public virtual void CancelPressed(bool fireOnClick)
    {
    }

    public virtual int Selection
    {
        get => selection;
        set => selection = value;
    }

    public virtual int TabsSelection => tabsSelection;

    public virtual void FocusGained()
    {
        if (box != null)
        {
            controlInterface?.FocusGained(box);
        }
    }

    public virtual void FocusLost()
    {
        if (box != null)
        {
            controlInterface?.FocusLost(box);
        }
    }

    /// <summary>A press on an unfocused box focuses it and notes that the held press did so.</summary>
    public virtual void CheckUnfocusedClick()
    {
        if (box != null && box.Controlable && !box.Focused)
        {
            box.SetFocus();
            if (box.Focused)
            {
                box.unfocusedClick = true;
            }
        }
    }

    public virtual void GetInBoxPosition(ref Vector2 position)
    {
        if (box != null)
        {
            position.x -= box.windowRect.x + box.boxPadding.x;
            position.y -= box.windowRect.y + box.boxPadding.y + tabsTopOffset - scroll.y;
        }
    }

    public virtual void GetOutOfBoxPosition(ref Vector2 position)
    {
        if (box != null)
        {
            position.x += box.windowRect.x + box.boxPadding.x;
            position.y += box.windowRect.y + box.boxPadding.y + tabsTopOffset - scroll.y;
        }
    }

    /// <summary>The point lies in the window or on the OK or Cancel button, whose bounds are relative to the window.</summary>
    public virtual bool InBox(Vector2 position)
    {
        if (box == null)
        {
            return false;
        }
        if (box.windowRect.Contains(position))
        {
            return true;
        }
        var local = new Vector2(position.x - box.windowRect.x, position.y - box.windowRect.y);
        return okCancel.Contains(local);
    }

    public virtual bool InContentBounds(Vector2 position) =>
        box != null && contentBounds.Contains(new Vector2(position.x - box.windowRect.x, position.y - box.windowRect.y));

    public virtual IContentSimple? GetTooltip(Vector2 position) => null;

    public virtual IContentSimple? GetSelectedTooltip() => null;

    public virtual bool MouseOverSelection(Vector2 position) => false;

    /// <summary>A click on the topmost box under it; the base takes it.</summary>
    public virtual ClickOutcome CheckClick(Vector2 position, float releasedAfter) => box != null ? ClickOutcome.Taken : ClickOutcome.None;

    public virtual void OutOfBoxClick(Vector2 position)
    {
        if (box != null && controlInterface != null && box.IsOpened)
        {
            controlInterface.OutOfBoxClick(box);
        }
    }

    /// <summary>The player may drag the focused window by its drag bounds.</summary>
    public bool CheckDragWindow(Vector2 position) =>
        box != null && box.settings.dragable && box.Focused && InBox(position)
        && box.settings.dragBounds.Contains(new Vector2(position.x - box.windowRect.x, position.y - box.windowRect.y));

    /// <summary>The drag a press at the point starts in this content; none in the base, which drags nothing.</summary>
    public virtual DragInfo? GetDragOnPosition(Vector2 position) => null;

    /// <summary>Takes a drag dropped at the point and names the sound to play; the base takes a drop on a box with an owner.</summary>
    public virtual bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio) =>
        box != null && controlInterface != null && InBox(position);

    /// <summary>Retained path: the portrait's image behind the box, in front of it, or inside it in its own panel.</summary>
    public void CreatePortraitObject(IPortrait? portrait, PortraitPosition? position)
    {
        if (box?.gameObject is not { } boxObject || !Halvex.GUI.IsNewUI)
        {
            return;
        }
        box.uiComponent?.PortraitLabelToPool();
        if (portrait?.Image == null || position == null)
        {
            return;
        }
        Rect bounds = new(box.BasePosition + box.baseOffset, box.bounds.size);
        GUIHelper.GetRectAnchorReverse(ref bounds, bounds.width, bounds.height, box.settings.boxAnchor);
        Image? image;
        if (position.boxPosition == PortraitBoxPosition.Within)
        {
            var panel = new Rect(0, 0, box.bounds.width, box.bounds.height);
            if (portraitWrapper == null || EngineObject.IsMissing(portraitWrapper))
            {
                portraitWrapper = UIHelper.CreateBaseObject("Portrait", panel, boxObject);
            }
            else
            {
                portraitWrapper.transform.SetParent(boxObject.transform, false);
                if (portraitWrapper.GetComponent<RectTransform>() is { } rect)
                {
                    UIHelper.UpdateBounds(rect, panel);
                }
            }
            portraitWrapper.transform.SetAsFirstSibling();
            image = position.CreateObject(portrait, bounds, portraitWrapper);
        }
        else
        {
            image = position.CreateObject(portrait, bounds, boxObject);
            if (position.boxPosition == PortraitBoxPosition.Behind)
            {
                image?.transform.SetAsFirstSibling();
            }
            else
            {
                image?.transform.SetAsLastSibling();
            }
        }
        box.uiComponent?.SetPortraitLabel(image);
    }

    /// <summary>
    /// Lays the name box out for the current name: its place relative to the box, its size (following the name where
    /// the template says), and on the retained path its object.
    /// </summary>
    public void CalculateName()
    {
        if (box == null || !GUIBox.IsActive(box) || name.Length == 0)
        {
            return;
        }
        nameContent = ContentNameBox.Lay(box, name);
        newName = false;
        if (Halvex.GUI.IsNewUI)
        {
            ContentNameBox.CreateObject(box, nameContent);
        }
    }

    /// <summary>Legacy path: the name box and the name, in the name skin when the skins have one.</summary>
    public void ShowName()
    {
        if (box == null || name.Length == 0)
        {
            return;
        }
        GUIBoxSkins skins = box.Skins;
        if (skins.nameSkin is { } nameSkin)
        {
            GUI.skin = nameSkin;
        }
        if (newName)
        {
            CalculateName();
        }
        ContentNameBox.Show(box, nameContent, labelStyles);
        if (skins.skin is { } skin)
        {
            GUI.skin = skin;
        }
    }

    /// <summary>Builds the OK and Cancel buttons the owner wants, from the template's own set or the menu settings'.</summary>
    public void CalculateButtons()
    {
        if (controlInterface == null || box == null)
        {
            return;
        }
        okCancel.Calculate(box, controlInterface);
        CreateNewUIButtons();
    }

    /// <summary>The UI buttons' callback: 0 is OK, 1 Cancel; an inactive button only plays the fail sound.</summary>
    public void OkCancelPressed(int index)
    {
        if (box == null || controlInterface == null || index is < 0 or > 1)
        {
            return;
        }
        bool active = index == 0 ? controlInterface.IsOKButtonActive(box) : controlInterface.IsCancelButtonActive(box);
        if (!active)
        {
            box.Audio.PlayFail();
        }
        else if (index == 0)
        {
            OkPressed(false);
        }
        else
        {
            CancelPressed(false);
        }
    }

    /// <summary>Legacy path: draws the OK and Cancel buttons and answers their clicks.</summary>
    public void ShowButtons()
    {
        if (controlInterface == null || box == null)
        {
            return;
        }
        okCancel.Show(box, controlInterface, this, labelStyles);
    }

    /// <summary>Takes a new name with its codes replaced; an unchanged result needs no new layout.</summary>
    public void SetName(string newName)
    {
        string replaced = TextHelper.ReplaceSpecials(newName);
        if (replaced != name)
        {
            name = replaced;
            this.newName = true;
        }
    }

    /// <summary>The cancel key or button of a content that reports it as it is: the owner hears of it, a key press also clicks the button.</summary>
    protected void ReportCancel(bool fireOnClick)
    {
        Halvex.InputKeys?.ResetInputAxes(box == null || box.settings.resetEngineInput);
        if (controlInterface == null || box == null)
        {
            return;
        }
        if (fireOnClick)
        {
            CancelButton?.FireOnClick();
        }
        controlInterface.Canceled(box);
    }

    /// <summary>The accept key or OK button of a content that reports it as it is: the accept sound, a key press also clicks the button.</summary>
    protected void ReportAccept(bool fireOnClick, int index)
    {
        Halvex.InputKeys?.ResetInputAxes(box == null || box.settings.resetEngineInput);
        if (controlInterface == null || box == null)
        {
            return;
        }
        box.Audio.PlayAccept();
        if (fireOnClick)
        {
            OkButton?.FireOnClick();
        }
        controlInterface.ChoiceSelected(index, box);
    }
}
