namespace HalvexFramework.Utilities;

public class RandomInt : BaseData
{
    public int min = 0;
    public int max = 0;

    public RandomInt()
    {
    }

    public RandomInt(int min, int max)
    {
        this.min = min;
        this.max = max;
    }

    // Both bounds included.
    public int GetValue()
    {
        if (max < int.MaxValue)
        {
            return EngineWrapper.Range(min, max + 1);
        }
        // max + 1 would wrap to int.MinValue: draw one lower and shift up. The full int span
        // cannot be expressed with an exclusive int bound and leaves out int.MaxValue only.
        return min > int.MinValue ? EngineWrapper.Range(min - 1, max) + 1 : EngineWrapper.Range(min, max);
    }
}
