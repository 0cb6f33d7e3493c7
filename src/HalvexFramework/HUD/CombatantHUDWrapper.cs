using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// A combatant HUD shown for one combatant inside a box: a choice button's or a dialogue's data. Its elements are
/// laid out one after the other for the combatant, and its owner hears of the changes the elements need: the
/// combatant's always, turn order, preview blink, console, research and variables as the elements ask.
/// </summary>
public class CombatantHUDWrapper : HUDWrapper
{
    private readonly Combatant? combatant;
    private readonly CoreHUDElement[]? elements;
    private readonly bool isBestiary;
    private readonly bool[] elementDisplayed;

    private HUDSources sources;

    // The battle system registered with, left even when the settings changed since.
    private TurnBasedBattle? registeredTurns;

    public CombatantHUDWrapper(Combatant? combatant, CoreHUDElement[]? elements)
        : this(combatant, elements, false)
    {
    }

    public CombatantHUDWrapper(Combatant? combatant, CoreHUDElement[]? elements, bool isBestiary)
    {
        this.combatant = combatant;
        this.elements = elements;
        this.isBestiary = isBestiary;
        elementDisplayed = new bool[elements?.Length ?? 0];
    }

    /// <summary>A wrapper over the elements of the combatant HUD with the ID; none for a bad ID, another kind of HUD or one without elements.</summary>
    public static CombatantHUDWrapper? Of(Combatant? combatant, int hudID, HUDWrapperPlacement placement, bool isBestiary) =>
        Halvex.HUDs is { } huds && hudID >= 0 && hudID < huds.Count
            && huds.Get(hudID) is { type: HUDType.Combatant, settings: CombatantHUDSetting { element.Length: > 0 } settings }
            ? new CombatantHUDWrapper(combatant, settings.element, isBestiary) { placement = placement }
            : null;

    public Combatant? Combatant => combatant;

    public bool IsBestiary => isBestiary;

    public override IReadOnlyList<CoreHUDElement>? Elements => elements;

    /// <summary>The notices registered with, and the tick check.</summary>
    public HUDSources UpdateFlags => sources;

    /// <summary>The same combatant, elements and bestiary flag; flags, displays and placement are not copied.</summary>
    public override HUDWrapper GetCopy() => new CombatantHUDWrapper(combatant, elements, isBestiary);

    /// <summary>The owner's refresh follows the changes its elements need; true tells it to follow HUD updates too.</summary>
    public override bool RegisterDisplayUpdate(Notify notify)
    {
        bool registered = false;
        if (elements is HUDStatus[] status)
        {
            sources = HUDStatus.CheckUpdate(sources, status);
            if ((sources & HUDSources.TurnOrder) != 0 && Halvex.BattleSystem?.turnBased is { } turns)
            {
                registeredTurns = turns;
                turns.UpdateHUD += notify;
                registered = true;
            }
            if ((sources & HUDSources.PreviewBlink) != 0)
            {
                Halvex.GUI.Tooltip.PreviewBlink += notify;
                registered = true;
            }
            if ((sources & HUDSources.GlobalVariables) != 0)
            {
                Halvex.Game.Variables.Changed += notify;
                registered = true;
            }
        }
        if (combatant == null)
        {
            return registered;
        }
        combatant.UI.Changed += notify;
        if ((sources & HUDSources.CombatantConsole) != 0 && combatant.Console is { } console)
        {
            console.Changed += notify;
        }
        if ((sources & HUDSources.Research) != 0)
        {
            combatant.Research.StateChanged += notify;
        }
        if ((sources & HUDSources.ObjectVariables) != 0)
        {
            combatant.Variables.Changed += notify;
        }
        return true;
    }

    /// <summary>Removes every registration and clears its flag, so the next registration derives them again; the tick check stays.</summary>
    public override bool UnregisterDisplayUpdate(Notify notify)
    {
        bool unregistered = false;
        if (combatant != null)
        {
            combatant.UI.Changed -= notify;
            if ((sources & HUDSources.CombatantConsole) != 0 && combatant.Console is { } console)
            {
                console.Changed -= notify;
            }
            if ((sources & HUDSources.Research) != 0)
            {
                combatant.Research.StateChanged -= notify;
            }
            if ((sources & HUDSources.ObjectVariables) != 0)
            {
                combatant.Variables.Changed -= notify;
            }
            sources &= ~(HUDSources.CombatantConsole | HUDSources.Research | HUDSources.ObjectVariables);
            unregistered = true;
        }
        if ((sources & HUDSources.TurnOrder) != 0)
        {
            if (registeredTurns != null)
            {
                registeredTurns.UpdateHUD -= notify;
                registeredTurns = null;
            }
            sources &= ~HUDSources.TurnOrder;
            unregistered = true;
        }
        if ((sources & HUDSources.PreviewBlink) != 0)
        {
            Halvex.GUI.Tooltip.PreviewBlink -= notify;
            sources &= ~HUDSources.PreviewBlink;
            unregistered = true;
        }
        if ((sources & HUDSources.GlobalVariables) != 0)
        {
            Halvex.Game.Variables.Changed -= notify;
            sources &= ~HUDSources.GlobalVariables;
            unregistered = true;
        }
        return unregistered;
    }

    /// <summary>
    /// Builds each element for the combatant after the last that showed something, keeps those that did, places them
    /// again in the height they reached and grows the rectangle to them; nothing without a combatant or elements.
    /// </summary>
    public override void CreateHUDContent(GUIBox box, bool adjustWidth, bool adjustHeight, ref Rect bounds)
    {
        if (combatant == null || elements == null || elements.Length == 0)
        {
            return;
        }
        HUDWrapperLayout.Build(ref hudContent, elements, box, this, static (content, i, box, self, working, previous) => self.Update(content, i, box, working, previous),
            adjustWidth, adjustHeight, ref bounds);
    }

    private void Update(MultiHUDContent content, int index, GUIBox box, Rect working, Rect previous)
    {
        if ((sources & HUDSources.TickCheck) != 0)
        {
            elementDisplayed[index] = content.setting is not HUDStatus status || status.CheckRequirementsOrigin(combatant);
        }
        content.UpdateContent(box, combatant, isBestiary, working, previous);
    }

    /// <summary>True once an element's requirement result differs from the last build's, while the elements ask for that check.</summary>
    public override bool CheckTickUpdate()
    {
        if ((sources & HUDSources.TickCheck) == 0 || elements == null)
        {
            return false;
        }
        for (int i = 0; i < elements.Length; i++)
        {
            if (elements[i] is HUDStatus status && status.CheckRequirementsOrigin(combatant) != elementDisplayed[i])
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The first tooltip a display gives at the point, in display order; none before the first build.</summary>
    public override IContentSimple? GetTooltip(Vector2 position)
    {
        if (hudContent == null)
        {
            return null;
        }
        for (int i = 0; i < hudContent.Count; i++)
        {
            if (hudContent[i].GetTooltip(position) is { } tooltip)
            {
                return tooltip;
            }
        }
        return null;
    }

    /// <summary>The topmost display under the point passes the click to its element; handled whenever displays were built.</summary>
    public override ClickOutcome CheckClick(Vector2 position, float releasedAfter) =>
        hudContent != null ? HUDWrapperLayout.Click(hudContent, combatant, position, releasedAfter) : ClickOutcome.None;

    /// <summary>Each display from the last back is offered the drop; false when none takes it (the owner then uses the drag on the combatant).</summary>
    public override bool CheckDrop(DragInfo drag, Vector2 position)
    {
        if (hudContent == null)
        {
            return false;
        }
        for (int i = hudContent.Count - 1; i >= 0; i--)
        {
            if (hudContent[i].CheckDrop(combatant, drag, position))
            {
                return true;
            }
        }
        return false;
    }
}
