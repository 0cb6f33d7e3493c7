/*
 * Names the side holding the advantage; GroupSpots picks its spot variant by it.
 */
namespace HalvexFramework.Battles;

public enum GroupAdvantageType
{
    None = 0,
    Player = 1,
    Enemy = 2,
}
