using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// The game console's lines in a box: laid out once a frame at most after the console changes, scrolled, typed out
/// when the box types text, with a tab per console type when the setting asks for them. It hears the console only
/// while its box holds it: clearing the content (the box's unregistering does) drops the registration.
/// </summary>
public class ConsoleHUDContent : HUDBoxContent
{
    private readonly ConsoleHUDSetting setting;
    private readonly List<int> consoleTypes;
    private readonly Notify recalculate;
    private ConsoleHandler? console;
    private MultiContent? content;
    private bool markUpdate;

    // The lines of the last layout, each kept laid out while it stays shown; their text is joined only when asked for.
    private readonly List<ConsoleLine> shownLines = [];
    private readonly MultiContentLines lineLayouts = new();

    // The tabs' text layouts, kept from one layout of the box to the next; the scroll arrows are laid out once and keep theirs.
    private readonly MultiContentStore tabLayouts = new();

    // The tab row as the last layout left it: a new line lays out the lines alone.
    private readonly KeptTabRow keptTabs = new();
    private string? text;

    private ChoiceContent[]? tabs;
    private Rect tabsContentBounds;
    private Rect tabsBounds;
    private bool tabsScrollButtons;
    private int tabsScrollOffset;
    private ChoiceContent? tabsLeftArrow;
    private ChoiceContent? tabsRightArrow;

    // The label style without word wrap, made again only when the skin's label style changes.
    private GUIStyle? textStyle;
    private GUIStyle? textStyleFrom;

    private int typingIndex;
    private bool isTyping;
    private bool drawsFromLayout;
    private float typingInterval;
    private float typingAudioInterval;

    public ConsoleHUDContent(ConsoleHUDSetting setting, List<int> consoleTypes)
    {
        this.setting = setting;
        this.consoleTypes = consoleTypes;
        recalculate = Recalculate;
        Listen();
        newContent = true;
    }

    public ConsoleHUDSetting Setting => setting;

    /// <summary>The shown console types in tab order; -1 stands for the all tab.</summary>
    public IReadOnlyList<int> ConsoleTypes => consoleTypes;

    public MultiContent? Content => content;

    /// <summary>The lines laid out last.</summary>
    public string Text => text ??= ConsoleHandler.Join(shownLines);

    /// <summary>The console lines of <see cref="Text"/>, in its order.</summary>
    public IReadOnlyList<ConsoleLine> ShownLines => shownLines;

    /// <summary>The tab selected when <see cref="Text"/> was laid out; a click on the legacy path selects another before the next layout.</summary>
    public int TextTab { get; private set; }

    public IReadOnlyList<ChoiceContent>? Tabs => tabs;

    public ChoiceContent? TabsLeftArrow => tabsLeftArrow;

    public ChoiceContent? TabsRightArrow => tabsRightArrow;

    public int TabsScrollOffset => tabsScrollOffset;

    /// <summary>Where the tab row sits in the box.</summary>
    public Rect TabsContentBounds => tabsContentBounds;

    /// <summary>The row of all tabs inside the tab row, shifted left while scrolled.</summary>
    public Rect TabsBounds => tabsBounds;

    public bool TabsScrollButtons => tabsScrollButtons;

    public bool IsTyping => isTyping;

    public int TypingIndex => typingIndex;

    public Rect ContentBounds => contentBounds;

    public Rect ScrollRect => scrollRect;

    /// <summary>Listening to the game console's changes.</summary>
    public bool IsListening => console != null;

    public override void Clear()
    {
        base.Clear();
        Unlisten();
    }

    public override void Tick()
    {
        base.Tick();
        if (box == null)
        {
            return;
        }
        if (markUpdate)
        {
            markUpdate = false;
            newContent = true;
        }
        GUIBoxSetting settings = box.settings;
        int speed = Halvex.Game.TextSpeed;
        if (isTyping && settings.useTextTyping && speed > 0)
        {
            float delta = HalvexCore.Instance.GUITimeDelta;
            if (typingInterval <= 0)
            {
                typingIndex += settings.typingIncrease;
                typingInterval = settings.typingInterval / speed;
                if (box.gameObject != null && content != null)
                {
                    content.DoNewUITyping(ref isTyping, ref typingIndex, ref typingInterval, ref typingAudioInterval);
                }
            }
            else
            {
                typingInterval -= delta;
            }
            if (settings.typingClip != null)
            {
                if (typingAudioInterval <= 0)
                {
                    if (Halvex.Audio is { } source)
                    {
                        source.PlayOneShot(settings.typingClip, settings.typingVolume * Halvex.Game.SoundVolume);
                    }
                    typingAudioInterval = settings.typingAudioInterval / speed;
                }
                else
                {
                    typingAudioInterval -= delta;
                }
            }
        }
        IsInterfaceTick();
    }

    public override void Closed() => CloseInterface();

    public override void Init(GUIBox box)
    {
        if (!newContent && content != null)
        {
            return;
        }
        this.box = box;
        Listen();
        box.uiComponent?.ToPoolRecalculate();
        bool toEnd = setting.consoleAutoScrollDown
            && (setting.alwaysAutoScrollDown || scroll.y + contentBounds.height >= scrollRect.height - 0.5f);
        CalculateContent(box.bounds.width, false);
        if (toEnd)
        {
            scroll.y = MathF.Max(0, scrollRect.height - contentBounds.height);
        }
        newContent = false;
    }

    public override void SetTabs(ChoiceContent[]? tabs, int selection)
    {
        this.tabs = tabs;
        tabsSelection = selection;
        newContent = true;
    }

    /// <summary>The layout of the lines and tabs for the width; a Scroll box whose text overflows is laid out again, narrower by the scroll bar.</summary>
    public void CalculateContent(float baseWidth, bool recalced)
    {
        if (box == null)
        {
            return;
        }
        GUIBoxSetting settings = box.settings;
        Vector4 padding = settings.boxPadding;
        box.boxPadding = padding;
        var textBounds = new Rect(0, 0, baseWidth - padding.x - padding.z, box.bounds.height - padding.y - padding.w);
        float tabsHeight = 0;
        if (keptTabs.Matches(box, tabs, tabsSelection, tabsScrollOffset, textBounds))
        {
            textBounds = keptTabs.TextBounds;
            tabsContentBounds = keptTabs.ContentBounds;
            tabsBounds = keptTabs.Bounds;
            tabsScrollButtons = keptTabs.ScrollButtons;
            tabsHeight = keptTabs.Height;
            tabsScrollOffset = keptTabs.Offset;
            tabsSelection = keptTabs.Selection;
        }
        else
        {
            keptTabs.Note(box, tabs, tabsSelection, tabsScrollOffset, textBounds);
            LayOutTabs(ref textBounds, ref tabsHeight);
            keptTabs.TextBounds = textBounds;
            keptTabs.ContentBounds = tabsContentBounds;
            keptTabs.Bounds = tabsBounds;
            keptTabs.ScrollButtons = tabsScrollButtons;
            keptTabs.Height = tabsHeight;
            keptTabs.Offset = tabsScrollOffset;
            keptTabs.Selection = tabsSelection;
        }
        GetShownLines();
        text = null;
        TextTab = tabsSelection;
        LayOutText(baseWidth, textBounds, tabsHeight, recalced);
    }

    private void LayOutTabs(ref Rect textBounds, ref float tabsHeight)
    {
        tabLayouts.Enter();
        try
        {
            InitTabs(tabs, ref tabsLeftArrow, ref tabsRightArrow, ref textBounds, ref tabsContentBounds, ref tabsBounds, ref tabsScrollButtons,
                ref tabsHeight, ref tabsScrollOffset);
        }
        finally
        {
            tabLayouts.LeaveKeepingAll();
            tabLayouts.Held(tabsLeftArrow?.contentLabel?.label);
            tabLayouts.Held(tabsLeftArrow?.infoLabel?.label);
            tabLayouts.Held(tabsRightArrow?.contentLabel?.label);
            tabLayouts.Held(tabsRightArrow?.infoLabel?.label);
        }
    }

    // The lines laid out in the text bounds. A scrolling box keeps its height, so the narrower layout of an
    // overflowing text takes the same text and tabs: only the lines are laid out again.
    private void LayOutText(float baseWidth, Rect textBounds, float tabsHeight, bool recalced)
    {
        if (box == null)
        {
            return;
        }
        GUIBoxSetting settings = box.settings;
        Vector4 padding = settings.boxPadding;
        tabsTopOffset = 0;
        content = lineLayouts.LayOut(shownLines, settings.alignment, settings.vAlignment, settings.heightAdjustment, settings.oneline, textBounds,
                settings.lineSpacing, settings.textFormat, box.IconSize)
            ?? new MultiContent(Text, null, null, settings.alignment, settings.vAlignment, settings.heightAdjustment, settings.oneline,
                textBounds, settings.lineSpacing, settings.textFormat, box.IconSize);

        typingIndex = 0;
        isTyping = settings.useTextTyping && Halvex.Game.TextSpeed > 0;
        if (isTyping)
        {
            typingInterval = settings.typingInterval / Halvex.Game.TextSpeed;
            typingAudioInterval = 0;
        }

        float height = content.bounds.height;
        bool hasTabs = tabs is { Length: > 0 };
        bool bottom = settings.tabsPosition == TabsPosition.Bottom;
        float above = hasTabs && !bottom ? MathF.Max(padding.y, tabsHeight) : padding.y;
        float under = hasTabs && bottom ? MathF.Max(padding.w, tabsHeight) : padding.w;
        FitHeight(box, height + above + under, new Rect(padding.x, padding.y, baseWidth, height));

        float width = box.bounds.width - padding.x - padding.z;
        if (!hasTabs)
        {
            contentBounds = new Rect(padding.x, padding.y, width, box.bounds.height - padding.y - padding.w);
        }
        else if (bottom)
        {
            contentBounds = new Rect(padding.x, padding.y, width, box.bounds.height - padding.y - MathF.Max(padding.w, tabsHeight));
            tabsContentBounds.y = box.bounds.height - tabsHeight - settings.tabsPadding.w;
            if (tabsScrollButtons)
            {
                tabsLeftArrow?.SetPosition(tabsLeftArrow.buttonBounds.x, tabsContentBounds.y);
                tabsRightArrow?.SetPosition(tabsRightArrow.buttonBounds.x, tabsContentBounds.y);
            }
        }
        else
        {
            float top = MathF.Max(padding.y, tabsHeight);
            contentBounds = new Rect(padding.x, top, width, box.bounds.height - top - padding.w);
            tabsTopOffset = top - padding.y;
        }

        if (!recalced && settings.heightAdjustment == BoxHeightAdjustment.Scroll && height > contentBounds.height)
        {
            float narrower = ScrollBarWidth() + settings.scrollPadding;
            textBounds.width -= narrower;
            LayOutText(baseWidth - narrower, textBounds, tabsHeight, true);
            return;
        }
        CalculateButtons();
        AdjustVerticalContentPosition(contentBounds.height - height);
        drawsFromLayout = content != null && BaseLabel.AllDrawFromLayout(content.label) && TabsDrawFromLayout();
        Redraw();
        box.ContentUpdated();
    }

    /// <summary>Legacy path: the box draws its kept commands until a line or a tab changes, except while the text types.</summary>
    protected internal override bool KeepsDrawing => drawsFromLayout && !isTyping;

    private bool TabsDrawFromLayout()
    {
        if (tabs == null)
        {
            return true;
        }
        for (int i = 0; i < tabs.Length; i++)
        {
            if (!BaseLabel.AllDrawFromLayout(tabs[i].contentLabel?.label) || !BaseLabel.AllDrawFromLayout(tabs[i].infoLabel?.label))
            {
                return false;
            }
        }
        return (tabsLeftArrow == null || BaseLabel.AllDrawFromLayout(tabsLeftArrow.contentLabel?.label))
            && (tabsRightArrow == null || BaseLabel.AllDrawFromLayout(tabsRightArrow.contentLabel?.label));
    }

    /// <summary>Called by the game console after each change; the layout follows on the next tick, once however many changes came.</summary>
    public void Recalculate() => markUpdate = true;

    /// <summary>Retained path: a tab (its index), the left arrow (-1) or the right arrow (-2) was clicked.</summary>
    public void TabClicked(int index)
    {
        if (tabs == null || box == null || box.disableChoice)
        {
            return;
        }
        if (index >= 0 && index < tabs.Length)
        {
            if (tabs[index].Active)
            {
                box.Audio.PlayAccept();
                if (index != tabsSelection)
                {
                    tabsSelection = index;
                    newContent = true;
                }
            }
            else
            {
                box.Audio.PlayFail();
            }
        }
        else if (tabsScrollButtons)
        {
            if (index == -2 && tabsScrollOffset < tabs.Length - 1)
            {
                box.Audio.PlayCursorMove();
                MoveTabsRow(-tabs[tabsScrollOffset].buttonBounds.width);
                tabsScrollOffset++;
            }
            else if (index == -1 && tabsScrollOffset > 0)
            {
                box.Audio.PlayCursorMove();
                tabsScrollOffset--;
                MoveTabsRow(tabs[tabsScrollOffset].buttonBounds.width);
            }
            if (tabsLeftArrow != null)
            {
                tabsLeftArrow.Active = tabsScrollOffset > 0;
            }
            if (tabsRightArrow != null)
            {
                tabsRightArrow.Active = tabsScrollOffset < tabs.Length - 1;
            }
        }
    }

    public override IContentSimple? GetTooltip(Vector2 position) =>
        box == null || box.IsClosing || tabs == null ? null : GetTabTooltip(position, tabs, tabsContentBounds, tabsBounds, tabsScrollOffset);

    protected override HUDImageSettings Images => setting.image;

    public override void ShowWindow()
    {
        if (box == null)
        {
            return;
        }
        box.SetGUIColor(false);
        GUIStyle from = LabelStyle;
        if (textStyle == null || textStyleFrom != from)
        {
            textStyle = new GUIStyle(from) { wordWrap = false };
            textStyleFrom = from;
        }
        GUIStyle style = textStyle;
        bool scrolls = box.settings.heightAdjustment == BoxHeightAdjustment.Scroll;
        // The group clips the text to its area; a scrolled text moves up by the scroll position.
        GUI.BeginGroup(contentBounds);
        if (content != null)
        {
            float shift = scrolls ? -ClampScrollPosition() : 0;
            content.ChangePosition(0, shift);
            if (isTyping)
            {
                content.DoTyping(ref isTyping, ref typingIndex, ref typingInterval, ref typingAudioInterval, style);
            }
            else
            {
                foreach (BaseLabel label in content.label)
                {
                    label.Show(style);
                }
            }
            content.ChangePosition(0, -shift);
        }
        GUI.EndGroup();
        ShowTabs();
    }

    public override void CreateNewUI()
    {
        if (box?.gameObject == null)
        {
            return;
        }
        GameObject? panel = UpdatePanel();
        if (content != null)
        {
            foreach (BaseLabel label in content.label)
            {
                label.CreateObject(box, panel, false, false);
                if (isTyping)
                {
                    label.NewUITyping(0, false);
                }
            }
        }
        DropTabObjects();
        CreateTabsObjects(tabsContentBounds, tabsBounds, tabs, tabsScrollButtons, tabsLeftArrow, tabsRightArrow, tabsScrollOffset, TabClicked);
        FinishNewUI();
    }

    // Each layout makes the tab buttons anew: the last layout's go first, so they never pile up.
    private void DropTabObjects()
    {
        if (tabsRect != null)
        {
            if (!EngineObject.IsMissing(tabsRect))
            {
                EngineObject.Destroy(tabsRect.gameObject);
            }
            tabsRect = null;
        }
        foreach (ChoiceContent? arrow in (ChoiceContent?[])[tabsLeftArrow, tabsRightArrow])
        {
            if (arrow?.buttonRectTransform is { } button && !EngineObject.IsMissing(button))
            {
                EngineObject.Destroy(button.gameObject);
            }
        }
    }

    // The lines the selected tab shows: all for the all tab, else its type's; without tabs the listed types.
    private void GetShownLines()
    {
        ConsoleHandler game = Halvex.Game.Console;
        bool invert = setting.consoleInvert;
        if (tabs is { Length: > 0 })
        {
            int type = tabsSelection >= 0 && tabsSelection < consoleTypes.Count ? consoleTypes[tabsSelection] : -1;
            if (type < 0)
            {
                game.GetShownLines(shownLines, invert);
            }
            else
            {
                game.GetShownLines(shownLines, type, invert);
            }
        }
        else if (setting.allConsoleTypes)
        {
            game.GetShownLines(shownLines, invert);
        }
        else
        {
            game.GetShownLines(shownLines, consoleTypes, invert);
        }
    }

    // The retained scroll bar's width; the legacy skins draw no scroll bar of their own.
    private float ScrollBarWidth() =>
        box?.gameObject != null && box.Skins.scrollbarPrefab?.GetComponent<RectTransform>() is { } bar ? bar.rect.width : 0;

    private void MoveTabsRow(float x)
    {
        Redraw();
        tabsBounds.x += x;
        if (tabsRect != null)
        {
            tabsRect.anchoredPosition = new Vector2(tabsRect.anchoredPosition.x + x, tabsRect.anchoredPosition.y);
        }
    }

    private void Listen()
    {
        ConsoleHandler game = Halvex.Game.Console;
        if (console == game)
        {
            return;
        }
        Unlisten();
        console = game;
        console.Changed += recalculate;
    }

    private void Unlisten()
    {
        if (console != null)
        {
            console.Changed -= recalculate;
            console = null;
        }
    }

    private void ShowTabs()
    {
        if (box == null || tabs is not { Length: > 0 })
        {
            return;
        }
        GUISkin skin = GUI.skin;
        GUIBoxSkins skins = box.Skins;
        bool clickable = !box.disableChoice && (box.inPause || !Halvex.Game.Paused);
        GUI.BeginGroup(tabsContentBounds);
        if (skins.tabsSkin != null)
        {
            GUI.skin = skins.tabsSkin;
        }
        GUI.BeginGroup(tabsBounds);
        for (int i = 0; i < tabs.Length; i++)
        {
            ChoiceContent tab = tabs[i];
            tab.SetInactiveAlpha(box, true);
            if (!box.disableChoice && tab.isButton)
            {
                if (i == tabsSelection)
                {
                    tab.SetSelectedSkin(box, true);
                }
                else
                {
                    tab.SetCustomSkin();
                }
            }
            if (box.TabButton(tab.buttonBounds) && clickable)
            {
                if (tab.Active)
                {
                    box.Audio.PlayAccept();
                    tabsSelection = i;
                    newContent = true;
                }
                else
                {
                    box.Audio.PlayFail();
                }
            }
            ShowButtonLabels(tab);
            GUI.skin = skins.tabsSkin ?? skin;
            box.SetGUIColor(false);
        }
        GUI.EndGroup();
        GUI.EndGroup();
        if (tabsScrollButtons)
        {
            ShowArrow(tabsLeftArrow, tabsScrollOffset > 0, clickable, false);
            ShowArrow(tabsRightArrow, tabsScrollOffset < tabs.Length - 1, clickable, true);
        }
        GUI.skin = skin;
    }

    private void ShowArrow(ChoiceContent? arrow, bool active, bool clickable, bool right)
    {
        if (arrow == null || box == null || tabs == null)
        {
            return;
        }
        arrow.Active = active;
        if (box.TabButton(arrow.buttonBounds) && clickable && active)
        {
            box.Audio.PlayCursorMove();
            if (right)
            {
                tabsBounds.x -= tabs[tabsScrollOffset].buttonBounds.width;
                tabsScrollOffset++;
            }
            else
            {
                tabsScrollOffset--;
                tabsBounds.x += tabs[tabsScrollOffset].buttonBounds.width;
            }
        }
        ShowButtonLabels(arrow);
    }

    private void ShowButtonLabels(ChoiceContent choice)
    {
        GUI.BeginGroup(choice.buttonBounds);
        ShowLabels(choice.contentLabel);
        ShowLabels(choice.infoLabel);
        GUI.EndGroup();
    }
}
