namespace HalvexFramework.Battles;

/// <summary>What one battle action's calculation counted on its targets; the counts choose the battle event's next step.</summary>
public class ActionResults
{
    public int hit;
    public int critical;
    public int miss;
    public int block;
}
