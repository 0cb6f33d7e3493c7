using HalvexFramework.Attributes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>A random whole-number bonus to one status value, rolled for an equipment instance.</summary>
public class RandomStatusValueBonus : BaseData
{
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;
    public RandomInt bonus = new();
    public bool useChance;
    public float chance = 100;

    /// <summary>Adds a roll from min to max (both included) when the ID is inside the array and the chance passes; whether it added.</summary>
    public bool GetBonus(ref int[] sv)
    {
        if (statusID < 0 || statusID >= sv.Length || (useChance && Halvex.GameSettings?.CheckRandom(chance) != true))
        {
            return false;
        }
        sv[statusID] = int.CreateSaturating((long)sv[statusID] + bonus.GetValue());
        return true;
    }
}
