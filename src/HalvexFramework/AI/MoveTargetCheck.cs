namespace HalvexFramework.AI;

/// <summary>A re-aim interval that holds from a distance on.</summary>
public class MoveTargetCheck : BaseData
{
    /// <summary>Seconds between two re-aims.</summary>
    public float interval = 0.5f;

    public float distance = 10;

    public MoveTargetCheck()
    {
    }

    public MoveTargetCheck(float interval, float distance)
    {
        this.interval = interval;
        this.distance = distance;
    }
}
