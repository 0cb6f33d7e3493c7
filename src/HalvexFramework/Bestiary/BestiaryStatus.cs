namespace HalvexFramework.Bestiary;

/// <summary>What of a combatant's status the player has learned: its values, equipment, attributes and defence choices.</summary>
public class BestiaryStatus : BaseData
{
    public bool statusValues;
    public bool equipment;
    public BestiaryAttribute?[] attackAttribute = [];
    public BestiaryAttribute?[] defenceAttribute = [];
    public bool[] defAttrID = [];

    /// <summary>Whether the value of the attack attribute's sub-attribute is known.</summary>
    public bool KnowsAttackAttribute(int attributeID, int subID) => Knows(attackAttribute, attributeID, subID);

    public bool KnowsDefenceAttribute(int attributeID, int subID) => Knows(defenceAttribute, attributeID, subID);

    /// <summary>Whether the current choice of the defence attribute is known.</summary>
    public bool KnowsDefenceAttributeID(int attributeID) => attributeID >= 0 && attributeID < defAttrID.Length && defAttrID[attributeID];

    private static bool Knows(BestiaryAttribute?[] attributes, int attributeID, int subID) =>
        attributeID >= 0 && attributeID < attributes.Length && attributes[attributeID] is { } known && known.Knows(subID);
}
