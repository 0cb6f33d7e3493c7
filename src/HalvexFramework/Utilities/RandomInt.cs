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
        // max + 1 would wrap to int.MinValue: draw one lower and shift up.
        if (min > int.MinValue)
        {
            return EngineWrapper.Range(min - 1, max) + 1;
        }
        // The whole int span does not fit an exclusive int bound: two uniform 16-bit halves.
        uint high = (uint)EngineWrapper.Range(0, 65536);
        uint low = (uint)EngineWrapper.Range(0, 65536);
        return unchecked((int)((high << 16) | low));
    }
}
