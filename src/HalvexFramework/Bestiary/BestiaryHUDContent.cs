using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Bestiary;

/// <summary>
/// One page of a combatant's information as the bestiary knows it: the page's status elements one below the other,
/// an optional portrait and OK and cancel buttons, in the box of the dialog or menu that owns it. Change notices only
/// mark the page; it is laid out again once in the next tick. Keys the owner leaves alone accept, cancel and scroll.
/// </summary>
public class BestiaryHUDContent : HUDElementListContent
{
    private const float AxisDeadZone = 0.3f;

    private readonly bool showOkCancelButtons;
    private readonly CombatantChangeListener listener;
    private Combatant? combatant;
    private bool useBestiaryInfo = true;
    private HUDStatus[] element;
    private bool markUpdate;

    private HUDSources sources;
    private bool[] elementDisplayed = [];

    private int portraitType = -1;
    private IPortrait? setPortrait;
    private PortraitPosition? setPortraitPosition;

    public BestiaryHUDContent(Combatant? combatant, string name, int portraitType, IChoice? ci, HUDStatus[]? element, bool showOkCancel)
        : base(element ?? [], false, false, null)
    {
        listener = new CombatantChangeListener(Recalculate);
        this.element = element ?? [];
        // The elements' needs are known before the first registration, so it listens to all of them.
        CheckElementUpdates();
        Combatant = combatant;
        SetName(name);
        this.portraitType = portraitType;
        controlInterface = ci;
        showOkCancelButtons = showOkCancel;
        newContent = true;
    }

    /// <summary>The shown combatant; another one drops the old registrations and portrait and lays the page out anew.</summary>
    public Combatant? Combatant
    {
        get => combatant;
        set
        {
            if (ReferenceEquals(value, combatant))
            {
                return;
            }
            UnregisterCombatant();
            combatant = value;
            RegisterCombatant();
            portrait = null;
            portraitPosition = null;
            newContent = true;
        }
    }

    /// <summary>The elements show only what the combatant's bestiary entry knows.</summary>
    public bool UseBestiaryInfo
    {
        get => useBestiaryInfo;
        set => useBestiaryInfo = value;
    }

    public bool IsRegistered => listener.IsRegistered;

    /// <summary>The portrait shown, after the last layout.</summary>
    public IPortrait? Portrait => portrait;

    public PortraitPosition? PortraitPosition => portraitPosition;

    /// <summary>A position that overrides all others for the portrait.</summary>
    public void SetPortraitPosition(PortraitPosition? position) => setPortraitPosition = position;

    /// <summary>Another page in the same box: the labels and the chosen portrait go, the notices follow the new elements.</summary>
    public void Update(Combatant? shown, string name, int portraitType, IChoice? ci, HUDStatus[]? element)
    {
        this.element = element ?? [];
        ReplaceElements(this.element);
        CheckElementUpdates();
        if (!ReferenceEquals(shown, combatant))
        {
            Combatant = shown;
        }
        else if (IsRegistered)
        {
            // The same combatant: the new elements may need other notices than the old ones.
            RegisterCombatant();
        }
        SetName(name);
        this.portraitType = portraitType;
        controlInterface = ci;
        setPortrait = null;
        StorePortraitsUpdate();
        newContent = true;
    }

    /// <summary>The refresh handler of every notice: only marks the page; the next tick lays it out.</summary>
    public void Recalculate() => markUpdate = true;

    public void RegisterCombatant()
    {
        if (combatant == null || !Application.isPlaying)
        {
            return;
        }
        // A page has no preview to blink with.
        listener.Register(combatant, sources & ~HUDSources.PreviewBlink);
    }

    public void UnregisterCombatant() => listener.Unregister();

    private void CheckElementUpdates()
    {
        // The object variables' need is kept from the elements before.
        sources &= HUDSources.ObjectVariables;
        elementDisplayed = element.Length == 0 ? [] : new bool[element.Length];
        sources = HUDStatus.CheckUpdate(sources, element);
    }

    public override void Tick()
    {
        base.Tick();
        if (box == null)
        {
            return;
        }
        CheckRefresh((sources & HUDSources.TickCheck) != 0, element, elementDisplayed, combatant, markUpdate);
        markUpdate = false;
        if (IsInterfaceTick())
        {
            return;
        }
        MenuControls controls = box.Controls;
        if (!box.disableChoice && controls.AcceptKey.GetButton())
        {
            OkPressed(true);
        }
        if (controls.CancelKey.GetButton())
        {
            CancelPressed(true);
            return;
        }
        if (!controls.useScrollAxis)
        {
            float axis = controls.VerticalKey.GetAxis();
            if (axis > AxisDeadZone || axis < -AxisDeadZone)
            {
                scroll.y -= axis * box.ScrollSpeed;
            }
        }
    }

    public override void Init(GUIBox box)
    {
        if (!newContent)
        {
            return;
        }
        markUpdate = false;
        if (!IsRegistered)
        {
            RegisterCombatant();
        }
        if ((sources & HUDSources.TickCheck) != 0)
        {
            NoteRequirements(element, elementDisplayed, combatant);
        }
        base.Init(box);
        UpdatePortrait(box);
        ClearPortraitsUpdate();
    }

    protected override void UpdateElement(MultiHUDContent content, Rect contentBounds, Rect previousBounds)
    {
        if (box != null)
        {
            content.UpdateContent(box, combatant, useBestiaryInfo, contentBounds, previousBounds);
        }
    }

    protected override void ContentLaidOut()
    {
        if (showOkCancelButtons)
        {
            CalculateButtons();
        }
    }

    // First match wins: the position set for this page, the portrait's own, the box's own, the menu's.
    private void UpdatePortrait(GUIBox box)
    {
        IPortrait? shown = portrait;
        if (portraitType != -1 && combatant != null)
        {
            setPortrait = combatant.UI.GetPortrait(portraitType);
        }
        portrait = setPortrait;
        InitializePortrait(portrait);
        if (portrait?.Image != null)
        {
            portraitPosition = setPortraitPosition
                ?? (portrait.OwnPortraitPosition ? portrait.PortraitPosition : null)
                ?? (box.settings.ownPortraitPosition ? box.settings.portraitPosition : null)
                ?? Halvex.GUI.Settings.portraitPosition;
        }
        if (!ReferenceEquals(shown, portrait))
        {
            CreatePortraitObject(portrait, portraitPosition);
        }
    }

    public override void CreateNewUI()
    {
        if (box?.gameObject == null || !Halvex.GUI.IsNewUI)
        {
            return;
        }
        base.CreateNewUI();
        CreatePortraitObject(portrait, portraitPosition);
    }

    public override void OkPressed(bool fireOnClick) => ReportAccept(fireOnClick, selection);

    public override void CancelPressed(bool fireOnClick) => ReportCancel(fireOnClick);

    public override void Closed()
    {
        ClearInitializedPortraits();
        UnregisterCombatant();
        combatant = null;
        newContent = true;
        CloseInterface();
    }

    public override ClickOutcome CheckClick(Vector2 position, float releasedAfter) => ElementClick(combatant, position, releasedAfter);
}
