using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Tests each combatant's distance from the user; a combatant without a scene object is infinitely far.</summary>
public class CheckDistanceStep : BaseAITargetCheckStep
{
    public bool ignoreHeightDistance;
    public bool ignComRad;
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public AIFloat value = new();
    public AIFloat value2 = new();

    /// <summary>Older data named the height switch after the Y axis.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("ignY"))
        {
            data.Get("ignY", ref ignoreHeightDistance);
        }
    }

    protected override bool Test(BattleAICall call, Combatant combatant) => ValueHelper.CheckVariableValue(
        call.user.Object.DistanceTo(combatant, ignoreHeightDistance, ignComRad, VectorHelper.GamePlane),
        value.GetValue(call, call.user, combatant), value2.GetValue(call, call.user, combatant), check);

    public override string GetNodeDetails() => check + " " + value.GetInfoText()
        + (check is VariableValueCheck.RangeInclusive or VariableValueCheck.RangeExclusive ? " ~ " + value2.GetInfoText() : string.Empty);
}
