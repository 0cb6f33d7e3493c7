using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>The experience multiplier for one level difference between the earner and the defeated combatant.</summary>
public class LevelDifferenceFactor : BaseData
{
    public int levelDifference;
    public float factor = 1;
    public Rounding rounding = Rounding.None;

    /// <summary>The experience scaled by the factor, rounded, then truncated toward zero; out-of-range products saturate.</summary>
    public int GetExperience(int exp) => int.CreateSaturating(ValueHelper.GetRounded(exp * factor, rounding));
}
