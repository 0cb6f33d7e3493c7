/*
 * Takes one cell from the chosen objects and applies its cube coordinate, as a vector, to a
 * variable in each handler the origin settings select. The operator decides how the coordinate
 * combines with the variable's value, and the event goes on at next in any case.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Writes the cube coordinate of the first chosen cell into a vector variable.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class GridCellToVariableStep : BaseEventStep
{
    public EventObjectSetting cellObject = new();
    public VariableOrigin origin = VariableOrigin.Global;
    public StringValue? selectedKey;
    public bool useObject = true;
    public EventObjectSetting? fromObject;
    public string objectID = string.Empty;
    public StringValue key = new();
    public Vector3Operator vector3Operator = Vector3Operator.Set;
    public bool vector3Normalize;

    /// <summary>
    /// Names the optional setting that the chosen origin needs but the data lacks: an Object origin
    /// with useObject on and no fromObject gives "fromObject", while with useObject off it gives
    /// null.
    /// </summary>
    protected internal override string? MissingRecord => origin switch
    {
        VariableOrigin.Object when useObject && fromObject == null => nameof(fromObject),
        VariableOrigin.Selected when selectedKey == null => nameof(selectedKey),
        _ => null,
    };

    public override void Execute(BaseEvent baseEvent)
    {
        // When no cell is found, no handler is looked up and the variable keeps its value.
        if (BattleGridHelper.GetCell(cellObject.GetObject(baseEvent)) is { } cell)
        {
            foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, nameof(fromObject)))
            {
                handler.ChangeVector3(key.GetValue(), cell.CubeCoord.ToVector3(), vector3Operator, vector3Normalize);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => origin + " " + key.GetInfoText() + " " + vector3Operator + " " + cellObject.GetInfoText();
}
