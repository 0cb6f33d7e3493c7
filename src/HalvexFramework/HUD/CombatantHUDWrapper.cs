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

    private bool isUpdateTurnOrder;
    private bool isUpdatePreviewBlink;
    private bool isCheckTickUpdate;
    private bool isUpdateCombatantConsole;
    private bool isUpdateResearch;
    private bool isUpdateGlobalVariables;
    private bool isUpdateObjectVariables;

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

    /// <summary>The notifications registered with, as flags: turn order, preview blink, tick check, console, research, global and object variables.</summary>
    public (bool TurnOrder, bool PreviewBlink, bool TickCheck, bool Console, bool Research, bool GlobalVariables, bool ObjectVariables) UpdateFlags =>
        (isUpdateTurnOrder, isUpdatePreviewBlink, isCheckTickUpdate, isUpdateCombatantConsole, isUpdateResearch, isUpdateGlobalVariables,
            isUpdateObjectVariables);

    /// <summary>The same combatant, elements and bestiary flag; flags, displays and placement are not copied.</summary>
    public override HUDWrapper GetCopy() => new CombatantHUDWrapper(combatant, elements, isBestiary);

    /// <summary>The owner's refresh follows the changes its elements need; true tells it to follow HUD updates too.</summary>
    public override bool RegisterDisplayUpdate(Notify notify)
    {
        bool registered = false;
        if (elements is HUDStatus[] status)
        {
            HUDStatus.CheckUpdate(ref isUpdateTurnOrder, ref isUpdatePreviewBlink, ref isCheckTickUpdate, ref isUpdateCombatantConsole,
                ref isUpdateResearch, ref isUpdateGlobalVariables, ref isUpdateObjectVariables, status);
            if (isUpdateTurnOrder && Halvex.BattleSystem?.turnBased is { } turns)
            {
                registeredTurns = turns;
                turns.UpdateHUD += notify;
                registered = true;
            }
            if (isUpdatePreviewBlink)
            {
                Halvex.GUI.Tooltip.PreviewBlink += notify;
                registered = true;
            }
            if (isUpdateGlobalVariables)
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
        if (isUpdateCombatantConsole && combatant.Console is { } console)
        {
            console.Changed += notify;
        }
        if (isUpdateResearch)
        {
            combatant.Research.StateChanged += notify;
        }
        if (isUpdateObjectVariables)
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
            if (isUpdateCombatantConsole && combatant.Console is { } console)
            {
                console.Changed -= notify;
            }
            if (isUpdateResearch)
            {
                combatant.Research.StateChanged -= notify;
            }
            if (isUpdateObjectVariables)
            {
                combatant.Variables.Changed -= notify;
            }
            isUpdateCombatantConsole = isUpdateResearch = isUpdateObjectVariables = false;
            unregistered = true;
        }
        if (isUpdateTurnOrder)
        {
            if (registeredTurns != null)
            {
                registeredTurns.UpdateHUD -= notify;
                registeredTurns = null;
            }
            isUpdateTurnOrder = false;
            unregistered = true;
        }
        if (isUpdatePreviewBlink)
        {
            Halvex.GUI.Tooltip.PreviewBlink -= notify;
            isUpdatePreviewBlink = false;
            unregistered = true;
        }
        if (isUpdateGlobalVariables)
        {
            Halvex.Game.Variables.Changed -= notify;
            isUpdateGlobalVariables = false;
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
        if (isCheckTickUpdate)
        {
            elementDisplayed[index] = content.setting is not HUDStatus status || status.CheckRequirementsOrigin(combatant);
        }
        content.UpdateContent(box, combatant, isBestiary, working, previous);
    }

    /// <summary>True once an element's requirement result differs from the last build's, while the elements ask for that check.</summary>
    public override bool CheckTickUpdate()
    {
        if (!isCheckTickUpdate || elements == null)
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
    public override bool CheckClick(Vector2 position, float releasedAfter, ref bool clickConsumed) =>
        hudContent != null && HUDWrapperLayout.Click(hudContent, combatant, position, releasedAfter, ref clickConsumed);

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
