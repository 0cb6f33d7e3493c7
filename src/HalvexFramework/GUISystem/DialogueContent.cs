using Engine.Mathematics;
using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.HUD;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The most used content of a box: a message typed out page by page, with a name, an optional header over a list,
/// grid, circle or fixed places of choices, HUD data around the message, tabs and a speaker portrait.
/// </summary>
public partial class DialogueContent : SpeakerContent
{
    private const float DeadZone = 0.3f;

    private static readonly Func<float> EngineRealTime = static () => Time.realtimeSinceStartup;

    protected bool resetScrollPosition = true;
    protected string text = string.Empty;
    protected MultiContent? content;
    protected HeaderContent? header;
    protected ChoiceContent[]? choice;
    protected ChoiceContent[]? oldChoice;
    protected HUDWrapper? data;
    protected bool markUpdate;
    protected bool newUIFirstHighlight;
    protected bool disabledChoiceIcon;
    protected bool allowChoiceDragSort;

    protected int typingIndex;
    protected bool isTyping;
    protected float typingInterval;
    protected float typingAudioInterval;

    protected IPortrait? setPortrait;

    protected int maxCol;
    protected int colCount;
    protected float choiceTimeout;
    protected bool choiceHolding;
    protected Vector2 circlePosition;
    protected float angleOffset;
    protected bool circleInterpolation;

    protected ChoiceContent[]? tabs;
    protected Rect tabsContentBounds;
    protected Rect tabsBounds;
    protected bool tabsScrollButtons;
    protected int tabsScrollOffset;
    protected ChoiceContent? tabsLeftArrow;
    protected ChoiceContent? tabsRightArrow;

    // One callback for every display update, made once, so many notices in a frame give one rebuild.
    private Notify? recalculateNotify;
    private bool updatesRegistered;
    private bool updateHUDRegistered;

    // The legacy pass asks for acceptance after drawing, so a click is never answered inside its own button.
    private bool clickAccept;

    private ButtonClick? choiceClicked;
    private ButtonClick? tabClicked;
    private Func<float> realTime = EngineRealTime;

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
        this.text = text ?? string.Empty;
        SetName(name ?? string.Empty);
        this.choice = choice;
        this.controlInterface = controlInterface;
        selection = ClampStart(startSelection, choice);
        setPortrait = speakerPortrait;
    }

    /// <summary>The clock the held axes repeat on: real seconds, not game time.</summary>
    public Func<float> RealTime
    {
        get => realTime;
        set => realTime = value ?? EngineRealTime;
    }

    public string Text => text;

    public MultiContent? Message => content;

    public IReadOnlyList<ChoiceContent>? Choices => choice;

    public IReadOnlyList<ChoiceContent>? Tabs => tabs;

    public bool IsTyping => isTyping;

    public int TypingIndex => typingIndex;

    public int MaxColumns => maxCol;

    public int ColumnCount => colCount;

    public float AngleOffset => angleOffset;

    public Vector2 CirclePosition => circlePosition;

    public bool CircleTurning => circleInterpolation;

    public int TabsScrollOffset => tabsScrollOffset;

    public Rect TabsContentBounds => tabsContentBounds;

    public Rect TabsBounds => tabsBounds;

    public ChoiceContent? TabsLeftArrow => tabsLeftArrow;

    public ChoiceContent? TabsRightArrow => tabsRightArrow;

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
        this.text = text ?? string.Empty;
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
        this.tabs = tabs;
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

    protected void RegisterUpdates()
    {
        if (updatesRegistered)
        {
            return;
        }
        recalculateNotify ??= Recalculate;
        bool any = data != null && data.RegisterDisplayUpdate(recalculateNotify);
        if (choice != null)
        {
            for (int i = 0; i < choice.Length; i++)
            {
                any |= choice[i].RegisterDisplayUpdate(recalculateNotify);
            }
        }
        updatesRegistered = true;
        if (any)
        {
            Halvex.GUI.UpdateHUD += recalculateNotify;
            updateHUDRegistered = true;
        }
    }

    protected void UnregisterUpdates()
    {
        if (!updatesRegistered || recalculateNotify == null)
        {
            return;
        }
        data?.UnregisterDisplayUpdate(recalculateNotify);
        if (choice != null)
        {
            for (int i = 0; i < choice.Length; i++)
            {
                choice[i].UnregisterDisplayUpdate(recalculateNotify);
            }
        }
        if (updateHUDRegistered)
        {
            Halvex.GUI.UpdateHUD -= recalculateNotify;
            updateHUDRegistered = false;
        }
        updatesRegistered = false;
    }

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
        if (!newContent && content != null)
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
        newUIFirstHighlight = false;
        if (resetScrollPosition)
        {
            resetScrollPosition = false;
            UpdateScrollPosition();
        }
    }
}
