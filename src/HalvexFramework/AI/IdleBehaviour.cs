namespace HalvexFramework.AI;

/// <summary>An idle event of a move AI and its chance to play when picked.</summary>
public class IdleBehaviour : BaseData
{
    public HalvexMoveEvent? eventAsset;

    /// <summary>Percent.</summary>
    public float chance = 100;

    public HalvexMoveEvent? GetEvent() =>
        eventAsset != null && (Halvex.GameSettings?.CheckRandom(chance) ?? true) ? eventAsset : null;
}
