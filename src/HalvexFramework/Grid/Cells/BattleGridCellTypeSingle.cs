using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>The settings of a concrete cell type: blocking, costs, the template cells show, deployment, events and variables.</summary>
public class BattleGridCellTypeSingle : BaseData
{
    public GridCellPrefab prefab = new();

    /// <summary>Added to a highlight template's position offset on cells of this type.</summary>
    public Vector3 highlightPositionOffset = Vector3.zero;

    public Vector3 highlightRotationOffset = Vector3.zero;

    /// <summary>Offset of outline highlight points on cells of this type.</summary>
    public Vector3 lineHighlightPositionOffset = Vector3.zero;

    /// <summary>Shown instead of the template in the editor.</summary>
    public GameObject? editorPrefab;

    /// <summary>Alternatives to <see cref="prefab"/>, each as likely as it.</summary>
    public GridCellPrefab[] randomPrefab = [];

    /// <summary>Move cells of this type by <see cref="positionOffset"/>.</summary>
    public bool usePositionOffset;

    public Vector3 positionOffset = Vector3.zero;

    /// <summary>The offset is in the cell's local space.</summary>
    public bool localPosition;

    public bool blocked;

    /// <summary>A blocked cell of this type can still be passed.</summary>
    public bool passable;

    /// <summary>A blocked cell of this type blocks diagonal moves past it.</summary>
    public bool blockDiagonalMove = true;

    public GridDeploymentCell deployment = new();

    /// <summary>Cost in grid move range of entering a cell of this type.</summary>
    public FloatValue moveCost = new(1);

    /// <summary>Added to the grid move action's cost when it enters a cell of this type.</summary>
    public FloatValue actionCost = new(0);

    /// <summary>Costs that replace the own ones when the move comes from a cell of the listed types.</summary>
    public GridCellTypeCost[] cellTypeCost = [];

    public bool useObjectVariables;

    public ObjectVariableSetting? objectVariables;

    /// <summary>The events of every cell of this type.</summary>
    public GridCellEvent[] cellEvent = [];

    // From-type id to its replacement entry; built on the first cost query and kept.
    private Dictionary<int, GridCellTypeCost>? costLookup;

    /// <summary>The template, or one of the alternatives with equal chance, placed on the cell.</summary>
    public GameObject? CreatePrefabInstance(BattleGridCellComponent cell)
    {
        if (randomPrefab.Length > 0)
        {
            int pick = EngineWrapper.Range(0, randomPrefab.Length + 1);
            if (pick < randomPrefab.Length)
            {
                return randomPrefab[pick].CreatePrefabInstance(cell, false);
            }
        }
        return prefab.CreatePrefabInstance(cell, false);
    }

    /// <summary>The replacement entry for moves from a cell of type <paramref name="typeID"/>; the first entry listing a type wins.</summary>
    public GridCellTypeCost? GetCosts(int typeID)
    {
        if (costLookup == null)
        {
            costLookup = [];
            foreach (GridCellTypeCost entry in cellTypeCost)
            {
                foreach (int id in entry.cellTypeID)
                {
                    costLookup.TryAdd(id, entry);
                }
            }
        }
        return costLookup.GetValueOrDefault(typeID);
    }

    public bool CanMoveFrom(BattleGridCellComponent? fromCell) => FromCosts(fromCell) is not { blockMovement: true };

    public float GetMoveCost(Combatant? user) => moveCost.GetValue(user, user);

    public float GetMoveCost(Combatant? user, BattleGridCellComponent? fromCell) => (FromCosts(fromCell)?.moveCost ?? moveCost).GetValue(user, user);

    public float GetActionCost(Combatant? user) => actionCost.GetValue(user, user);

    public float GetActionCost(Combatant? user, BattleGridCellComponent? fromCell) => (FromCosts(fromCell)?.actionCost ?? actionCost).GetValue(user, user);

    public string ReplaceMoveCosts(string text, Combatant? user) => GridCostText.Replace(text, GetMoveCost(user));

    private GridCellTypeCost? FromCosts(BattleGridCellComponent? fromCell) =>
        !EngineObject.IsMissing(fromCell) && fromCell.CellType is { } from ? GetCosts(from.RealID) : null;
}
