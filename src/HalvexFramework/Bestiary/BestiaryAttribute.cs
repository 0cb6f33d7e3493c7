namespace HalvexFramework.Bestiary;

/// <summary>Which sub-attributes of one attribute of a combatant the player has learned.</summary>
public class BestiaryAttribute : BaseData
{
    public bool[] attribute = [];

    /// <summary>Whether the value of the sub-attribute is known; false outside the sub-attributes.</summary>
    public bool Knows(int subID) => subID >= 0 && subID < attribute.Length && attribute[subID];
}
