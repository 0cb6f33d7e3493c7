using HalvexFramework.Attributes;

namespace HalvexFramework.Combatants;

/// <summary>A stored class change: the class to change to and what the change does on the way.</summary>
public class ClassChange : BaseData
{
    [HalvexEditorInfo(HalvexDataType.Class)]
    public int classID;

    public bool unequipAll = true;

    /// <summary>Forget the abilities of the old class.</summary>
    public bool forget;

    /// <summary>Learn the abilities of the new class.</summary>
    public bool learn;

    /// <summary>Start the new class at the start class level.</summary>
    public bool reset;

    /// <summary>Take away the old class's development bonuses.</summary>
    public bool rem;

    /// <summary>Give the new class's development bonuses.</summary>
    public bool add;

    public bool resetAtkAttrStart;

    public bool resetDefAttrStart;

    public void Change(Combatant? combatant)
    {
        combatant?.Class.Change(classID, unequipAll, forget, learn, reset, rem, add, resetAtkAttrStart, resetDefAttrStart);
    }

    public string GetInfoText() => Halvex.Classes?.GetName(classID) ?? string.Empty;
}
