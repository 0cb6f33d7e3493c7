/*
 * Draws a random float between two bounds and rounds it.
 */
namespace HalvexFramework.Utilities;

public class RandomFloat : BaseData
{
    public float min = 0;
    public float max = 0;
    public Rounding rounding = Rounding.None;

    public RandomFloat()
    {
    }

    public RandomFloat(float min, float max, Rounding rounding = Rounding.None)
    {
        this.min = min;
        this.max = max;
        this.rounding = rounding;
    }

    /// <summary>
    /// Rounding follows the draw, so min and max bound the unrounded value.
    /// </summary>
    public float GetValue()
    {
        return ValueHelper.GetRounded(EngineWrapper.Range(min, max), rounding);
    }
}
