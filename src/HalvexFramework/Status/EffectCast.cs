namespace HalvexFramework.Status;

/// <summary>What an effect cast does: nothing, add, remove, or remove when applied and add otherwise.</summary>
public enum EffectCast
{
    None = 0,
    Add = 1,
    Remove = 2,
    Toggle = 3,
}
