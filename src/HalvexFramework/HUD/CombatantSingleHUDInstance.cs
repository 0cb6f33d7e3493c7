using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// An individual combatant HUD: one box that follows its combatant on screen, made and ticked by the combatant's
/// UI part, optionally shown only while the cursor is (or is not) over the combatant.
/// </summary>
public class CombatantSingleHUDInstance : HUDInstance, ICombatantHUD
{
    private readonly CombatantHUDSetting hudSettings;
    private bool resetIndividual;
    private Combatant? individualCombatant;

    /// <summary>The combatant is within the HUD's range limit of the player's leader; kept by the combatant's UI part.</summary>
    public bool inPlayerRange = true;

    public CombatantSingleHUDInstance(HUDSetting definition, CombatantHUDSetting hudSettings)
    {
        settings = definition;
        this.hudSettings = hudSettings;
        box = CreateBox();
    }

    public CombatantHUDSetting HUDSettings => hudSettings;

    public Combatant? Combatant => individualCombatant;

    /// <summary>Displaying, but closed in between: the content let its combatant go and must be bound again.</summary>
    public virtual bool ResetIndividual => displaying && resetIndividual;

    /// <summary>Binds the box to the combatant and makes it follow the combatant's object (or its named child) at the HUD's offset.</summary>
    public void SetCombatant(Combatant? combatant)
    {
        individualCombatant = combatant;
        if (box?.Content is CombatantHUDContent content)
        {
            content.Combatant = combatant;
            content.SetName(GetTitle(combatant));
        }
        if (combatant?.GameObject is { } shown)
        {
            SetTargetObject(TransformHelper.GetChildObject(hudSettings.childName, shown), new Vector3(hudSettings.comPosOff.x, hudSettings.comPosOff.y, 0));
        }
        else
        {
            SetTargetObject(null, Vector3.zero);
        }
        resetIndividual = false;
    }

    /// <summary>A frame at the combatant: the range to the player and the combatant's visibility decide whether it shows; a close in between binds it again.</summary>
    public void TickFor(Combatant combatant)
    {
        inPlayerRange = hudSettings.CheckPlayerRangeStatus(combatant, inPlayerRange);
        visible = combatant.Object.Renderer != null && combatant.Object.IsVisible && inPlayerRange && hudSettings.CheckCombatant(combatant);
        Tick();
        if (ResetIndividual)
        {
            SetCombatant(combatant);
        }
    }

    public override bool IsVisible() => base.IsVisible() && CheckCursorOver();

    public override void CloseHUD()
    {
        base.CloseHUD();
        resetIndividual = true;
    }

    /// <summary>Without the cursor condition always true; else whether the cursor points at the combatant (or, reversed, not).</summary>
    public virtual bool CheckCursorOver()
    {
        if (!hudSettings.curOver)
        {
            return true;
        }
        GameObject? followed = EngineObject.IsMissing(displayObject) ? null : displayObject;
        Transform? cursor = Halvex.GUI.CursorTransform;
        if (EngineObject.IsMissing(cursor))
        {
            cursor = null;
        }
        if (!hudSettings.cursorOverReverse)
        {
            if (followed == null || cursor == null)
            {
                return false;
            }
            return followed.transform.root == cursor.root || (hudSettings.cursorOverCell && CursorOverCell(cursor));
        }
        if (followed == null)
        {
            return false;
        }
        if (cursor == null)
        {
            return true;
        }
        if (followed.transform.root != cursor.root)
        {
            return !hudSettings.cursorOverCell || !CursorOverCell(cursor);
        }
        return false;
    }

    /// <summary>The cursor points at the grid cell the combatant stands on.</summary>
    public virtual bool CursorOverCell(Transform cursor) =>
        Halvex.Battle.Grid != null && individualCombatant is { HasGrid: true } combatant && combatant.Grid.Cell is { } cell
        && !EngineObject.IsMissing(cell) && cursor.parent == cell.transform;
}
