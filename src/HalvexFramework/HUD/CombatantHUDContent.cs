using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// The box of one shown combatant: the definition's status elements laid out for it, its portrait, and its
/// combatant's fade as the box's flash. Change notifications only mark the content; it is rebuilt once in the next
/// tick however many arrived, or when an element's requirements flip while the elements ask for that check.
/// </summary>
public class CombatantHUDContent : HUDElementListContent
{
    private readonly HUDStatus[] element;
    private readonly HUDSetting? hudSetting;
    private readonly bool keepOnClose;
    private readonly bool doFlash;
    private readonly bool enableDrop;

    private Combatant? combatant;
    private bool isRegistered;
    private bool markUpdate;

    private readonly HUDSources sources;
    private readonly bool[] elementDisplayed;

    private readonly int portraitTypeID = -1;
    private PortraitPosition? setPortraitPosition;

    private readonly CombatantChangeListener listener;

    private readonly CombatantLayouts layouts;

    public CombatantHUDContent(HUDSetting? hud, CombatantHUDSetting settings)
        : this(hud, settings.element, settings.emptyElements, settings.hideEmptyHUD, settings.image, settings.noFlash, settings.enableDrop,
            settings.showPortrait ? settings.portraitTypeID : -1,
            settings.showPortrait && settings.ownPortraitPosition ? settings.portraitPosition : null, false)
    {
    }

    /// <summary>The content of a HUD kind that shows combatants in boxes of their own; the latest-turn form keeps its combatant on close.</summary>
    public CombatantHUDContent(HUDSetting? hud, HUDStatus[] element, bool emptyElements, bool hideEmptyHUD, HUDImageSettings image, bool noFlash,
        bool enableDrop, int portraitTypeID, PortraitPosition? portraitPosition, bool keepOnClose)
        : base(element, emptyElements, hideEmptyHUD, image)
    {
        this.element = element;
        hudSetting = hud;
        doFlash = !noFlash;
        this.enableDrop = enableDrop;
        this.portraitTypeID = portraitTypeID;
        setPortraitPosition = portraitPosition;
        this.keepOnClose = keepOnClose;
        listener = new CombatantChangeListener(Recalculate);
        sources = HUDStatus.CheckUpdate(HUDSources.None, element);
        elementDisplayed = new bool[element.Length];
        layouts = new CombatantLayouts(element.Length);
    }

    /// <summary>The shown combatant; binding another one drops the old registrations and portrait and lays the box out anew.</summary>
    public Combatant? Combatant
    {
        get => combatant;
        set
        {
            if (ReferenceEquals(value, combatant))
            {
                return;
            }
            // A registered content moves its subscriptions to the new combatant, keeping those they share.
            if (value == null || !isRegistered || !Application.isPlaying)
            {
                UnregisterCombatant();
            }
            else
            {
                isRegistered = false;
            }
            combatant = value;
            RegisterCombatant();
            portrait = null;
            portraitPosition = null;
            newContent = true;
        }
    }

    /// <summary>Registered with the change notifications its elements need.</summary>
    public bool IsRegistered => isRegistered;

    /// <summary>The portrait shown, after the last layout.</summary>
    public IPortrait? Portrait => portrait;

    /// <summary>A position that overrides all others for the portrait.</summary>
    public void SetPortraitPosition(PortraitPosition? position)
    {
        setPortraitPosition = position;
        newContent = true;
    }

    /// <summary>The refresh handler: only marks the content; the next tick rebuilds it.</summary>
    public void Recalculate() => markUpdate = true;

    public void RegisterCombatant()
    {
        if (combatant == null || !Application.isPlaying || isRegistered)
        {
            return;
        }
        listener.Register(combatant, sources);
        isRegistered = true;
    }

    public void UnregisterCombatant()
    {
        listener.Unregister();
        isRegistered = false;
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
        IsInterfaceTick();
        if (doFlash)
        {
            if (combatant != null && combatant.UI.IsFading)
            {
                box.flashColor = combatant.UI.Color;
                box.doFlash = true;
            }
            else
            {
                box.doFlash = false;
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
        if (!isRegistered)
        {
            RegisterCombatant();
        }
        if (hudSetting != null)
        {
            SetName(hudSetting.settings.GetTitle(combatant));
        }
        if ((sources & HUDSources.TickCheck) != 0)
        {
            NoteRequirements(element, elementDisplayed, combatant);
        }
        base.Init(box);
        InitPortrait(box);
    }

    protected override MultiContentStore Layouts(int index, MultiHUDContent slot) => layouts.For(combatant, index, slot);

    protected override void UpdateElement(MultiHUDContent content, Rect contentBounds, Rect previousBounds)
    {
        if (box != null)
        {
            content.UpdateContent(box, combatant, contentBounds, previousBounds);
        }
    }

    // First match wins: the position set for this content, the portrait's own, the box's own, the menu's.
    private void InitPortrait(GUIBox box)
    {
        if (portraitTypeID < 0 || combatant == null)
        {
            return;
        }
        portrait = combatant.UI.GetPortrait(portraitTypeID);
        InitializePortrait(portrait);
        if (portrait?.Image == null)
        {
            return;
        }
        portraitPosition = setPortraitPosition
            ?? (portrait.OwnPortraitPosition ? portrait.PortraitPosition : null)
            ?? (box.settings.ownPortraitPosition ? box.settings.portraitPosition : null)
            ?? Halvex.GUI.Settings.portraitPosition;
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

    public override DragInfo? GetDragOnPosition(Vector2 position)
    {
        GetInBoxPosition(ref position);
        IReadOnlyList<MultiHUDContent?> shown = Elements;
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i]?.GetDragOnPosition(box, combatant, position) is { } drag)
            {
                return drag;
            }
        }
        return null;
    }

    /// <summary>An element takes the drop first; else, with drops enabled, the drag's origin uses it on the combatant.</summary>
    public override bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio)
    {
        if (!InBox(position))
        {
            return false;
        }
        GetInBoxPosition(ref position);
        IReadOnlyList<MultiHUDContent?> shown = Elements;
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i]?.CheckDrop(combatant, drag, position) == true)
            {
                return true;
            }
        }
        return enableDrop && combatant != null && drag.Origin is { } origin && origin.DroppedOnCombatant(combatant, drag);
    }

    public override ClickOutcome CheckClick(Vector2 position, float releasedAfter) => ElementClick(combatant, position, releasedAfter);

    public override void Closed()
    {
        ClearInitializedPortraits();
        UnregisterCombatant();
        if (!keepOnClose)
        {
            combatant = null;
            newContent = true;
        }
        controlInterface?.Closed(box!);
    }
}
