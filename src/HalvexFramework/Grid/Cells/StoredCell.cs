using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Grid;

/// <summary>A combatant's remembered cell and facing, so an event can put it back there; saved with the combatant.</summary>
public class StoredCell
{
    private bool isStored;

    private Vector3 coord;

    private int direction;

    public bool IsStored => isStored;

    /// <summary>The stored cube coordinate as three floats.</summary>
    public Vector3 Coord => coord;

    /// <summary>The stored grid direction, square diagonals allowed.</summary>
    public int Direction => direction;

    /// <summary>Remembers the combatant's cell and facing; a combatant on no cell leaves what was stored.</summary>
    public void Store(Combatant? combatant)
    {
        BattleGridCellComponent? cell = combatant == null ? null : FrameworkRun.Current.CombatantGridSide.GetCell(combatant);
        if (cell == null)
        {
            return;
        }
        isStored = true;
        coord = cell.CubeCoord.ToVector3();
        direction = BattleGridHelper.GetCombatantDirection(combatant, true);
    }

    /// <summary>
    /// Puts the combatant back on the stored cell, turned to the stored direction; nothing without a stored cell,
    /// without a grid in the running battle, or when the cell is gone, taken, marked, has guests or is blocked.
    /// </summary>
    public void Restore(Combatant? combatant)
    {
        if (!isStored || combatant == null || Halvex.Battle.Grid is not { } grid)
        {
            return;
        }
        BattleGridCellComponent? cell = grid.GetCell(CubeCoord.FromVector3(coord));
        if (cell == null || !cell.IsEmpty || cell.IsBlocked)
        {
            return;
        }
        float yRotation = BattleGridHelper.DirectionToAngle(direction, true);
        if (EngineObject.IsMissing(combatant.GameObject))
        {
            combatant.Object.Spawn(cell.transform.position, true, yRotation, false, Vector3.one);
        }
        else
        {
            combatant.Object.PlaceAt(cell.transform.position, true, yRotation, false, Vector3.one);
        }
        FrameworkRun.Current.CombatantGridSide.SetCell(combatant, cell);
    }

    public void Clear()
    {
        isStored = false;
        coord = Vector3.zero;
        direction = 0;
    }

    public virtual DataObject SaveGame()
    {
        DataObject data = new();
        data.Set("isStored", isStored);
        data.Set("coord", new[] { coord.x, coord.y, coord.z });
        data.Set("direction", direction);
        return data;
    }

    /// <summary>Reads what the data holds and keeps the rest; a coordinate of fewer than three values is the zero vector.</summary>
    public virtual void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("isStored", ref isStored);
        data.Get("direction", ref direction);
        if (data.Get("coord", out float[] values))
        {
            coord = values.Length >= 3 ? new Vector3(values[0], values[1], values[2]) : Vector3.zero;
        }
    }
}
