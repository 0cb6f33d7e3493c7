/*
 * Names four rounding choices; a field left unset holds None.
 */
namespace HalvexFramework.Utilities;

public enum Rounding
{
    None = 0,
    Ceil = 1,
    Floor = 2,
    Round = 3,
}
