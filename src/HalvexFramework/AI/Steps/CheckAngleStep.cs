using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Tests the horizontal angle at which each combatant stands seen from the user (or the user seen from it), or the
/// angle of its facing with <see cref="direction"/>; combatants without scene objects fail.
/// </summary>
public class CheckAngleStep : BaseAITargetCheckStep
{
    public bool direction;
    public HorizontalPlaneType horizontalPlane = HorizontalPlaneType.XZ;
    public bool fromTarget;
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public AIFloat value = new();
    public AIFloat value2 = new();

    protected override bool Test(BattleAICall call, Combatant combatant)
    {
        if (call.user.GameObject is not { } own || combatant.GameObject is not { } other)
        {
            return false;
        }
        float angle = direction
            ? VectorHelper.HorizontalDirectionAngle(own.transform, other.transform, horizontalPlane)
            : fromTarget
                ? VectorHelper.HorizontalAngle(other.transform, own.transform.position, horizontalPlane)
                : VectorHelper.HorizontalAngle(own.transform, other.transform.position, horizontalPlane);
        return ValueHelper.CheckVariableValue(angle, value.GetValue(call, call.user, combatant), value2.GetValue(call, call.user, combatant), check);
    }

    public override string GetNodeDetails() => check + " " + value.GetInfoText() + (fromTarget ? ", from Target" : string.Empty) + (direction ? " Direction" : string.Empty);
}
