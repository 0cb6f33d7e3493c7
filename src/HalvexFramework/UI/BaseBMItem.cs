/*
 * Handles the commands that need no ability or item, with the type field deciding every step.
 * ActiveCheck tests blocking effects and action costs, Selected previews the cost, and Accepted
 * carries the command out. Defend and escape add an action to the open menu, the grid commands
 * start a selection or examination there, and ending the turn goes through the owner's battle
 * state.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>A fixed command of the battle menu: defend, escape, end the turn, or one of the grid commands.</summary>
public class BaseBMItem : BMItem
{
    public BMItemType type;

    public BaseBMItem(ChoiceContent? content, BMItemType type)
        : base(content)
    {
        this.type = type;
    }

    /// <summary>
    /// Returns whether the flag changed, not whether the command is active.
    /// </summary>
    public override bool ActiveCheck(Combatant owner) => SetActive(IsActive(owner));

    private bool IsActive(Combatant owner)
    {
        Battle? battle = Halvex.Battle;
        // Without a battle the costs count as 0 and escape is not ruled out by CanEscape, though
        // CanUse and the effects still apply. Types without an arm, such as GridExamine, keep
        // their current flag, so the check reports no change for them.
        return type switch
        {
            BMItemType.Defend => !owner.Status.Effects.BlockDefend && owner.Battle.CanUse(battle?.GetDefendActionCost(owner) ?? 0),
            BMItemType.Escape => battle is not { CanEscape: false } && !owner.Status.Effects.BlockEscape
                && owner.Battle.CanUse(battle?.GetEscapeActionCost(owner) ?? 0),
            BMItemType.End => owner.Battle.CanUse(battle?.GetNoneActionCost(owner) ?? 0),
            BMItemType.GridMove => owner.Grid.CanMove && owner.Battle.CanUse(battle?.GetGridMoveActionCost(owner) ?? 0),
            BMItemType.GridOrientation => !owner.Status.Effects.BlockAllActions && !owner.Status.Effects.StopMovement,
            _ => content?.Active ?? true,
        };
    }

    /// <summary>Clears the highlight; the action cost shows as a forced preview where the preview settings ask for it.</summary>
    public override void Selected(Combatant owner)
    {
        owner.Battle.BattleMenu?.ClearTargetHighlight();
        PreviewSettings previews = Halvex.GUI.Settings.preview;
        Battle? battle = Halvex.Battle;
        // Null means no preview, which differs from a cost of 0: defend costing 0 with its setting
        // on still shows a preview, while with the setting off it falls through to null.
        float? cost = type switch
        {
            BMItemType.Defend when previews.defendActionCost => battle?.GetDefendActionCost(owner) ?? 0,
            BMItemType.Escape when previews.escapeActionCost => battle?.GetEscapeActionCost(owner) ?? 0,
            BMItemType.End when previews.noneActionCost => battle?.GetNoneActionCost(owner) ?? 0,
            BMItemType.GridMove when previews.gridMoveActionCost => battle?.GetGridMoveActionCost(owner) ?? 0,
            _ => null,
        };
        // Without a cost the tooltip's forced preview is left as it is.
        if (cost is { } used)
        {
            Halvex.GUI.Tooltip.ForcedPreview = CostPreview(owner, used);
        }
    }

    public override bool Accepted(Combatant owner)
    {
        ActiveBattleMenu? menu = owner.Battle.BattleMenu;
        switch (type)
        {
            case BMItemType.Defend:
                menu?.AddAction(DefendShortcut.CreateAction(owner));
                break;
            case BMItemType.Escape:
                menu?.AddAction(new EscapeAction(owner));
                break;
            case BMItemType.End:
                // Works without an open menu, unlike the other commands, which then do nothing.
                owner.Battle.EndTurnCommand(false);
                break;
            case BMItemType.GridMove:
                menu?.StartGridMoveSelection(null, true);
                break;
            case BMItemType.GridOrientation:
                menu?.StartGridOrientationSelection(null, true);
                break;
            case BMItemType.GridExamine:
                menu?.StartGridExamine(owner.Grid.Cell, true);
                break;
        }
        // Reports true even when no menu was open or the type has no case above.
        return true;
    }
}
