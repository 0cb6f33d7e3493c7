using HalvexFramework.Combatants;

namespace HalvexFramework.Controls;

/// <summary>A speed to move at: one of the combatant's stored speeds, or a fixed value.</summary>
public class MoveSpeed : BaseData
{
    public MoveSpeedType type = MoveSpeedType.Run;

    /// <summary>Used for <see cref="MoveSpeedType.Value"/>.</summary>
    public float speed = 5;

    public MoveSpeed()
    {
    }

    public MoveSpeed(MoveSpeedType type, float speed)
    {
        this.type = type;
        this.speed = speed;
    }

    public float GetSpeed(Combatant? combatant) =>
        type == MoveSpeedType.Value || combatant == null ? speed : combatant.Object.GetMoveSpeed(type);
}
