namespace HalvexFramework.Battles;

/// <summary>What one battle action's calculation counted on its targets; the counts choose the battle event's next step.</summary>
public class ActionResults
{
    public int hit;
    public int critical;
    public int miss;
    public int block;

    /// <summary>The dominant outcome: 0 hit, 1 critical, 2 miss, 3 block; ties go to critical, then miss, then block.</summary>
    public int GetResult()
    {
        if (critical > 0 && critical >= hit && critical >= miss && critical >= block)
        {
            return 1;
        }
        if (miss > 0 && miss >= hit && miss >= critical && miss >= block)
        {
            return 2;
        }
        if (block >= 1 && block >= hit && block >= critical && block >= miss)
        {
            return 3;
        }
        return 0;
    }
}
