using Engine.Objects;

namespace HalvexFramework.Battles;

/// <summary>One place in a side's formation, with a variant for each advantage.</summary>
public class GroupSpots : BaseData
{
    public BattleSpot spot = new();

    public bool usePA;
    public BattleSpot? paSpot;

    public bool useEA;
    public BattleSpot? eaSpot;

    /// <summary>Places the spot object at the advantage's variant, or the plain spot without one.</summary>
    public void SetSpot(GroupAdvantageType advantage, Transform arena, Transform spotObject)
    {
        BattleSpot place = advantage switch
        {
            GroupAdvantageType.Player when usePA && paSpot != null => paSpot,
            GroupAdvantageType.Enemy when useEA && eaSpot != null => eaSpot,
            _ => spot,
        };
        place.SetSpot(arena, spotObject);
    }
}
