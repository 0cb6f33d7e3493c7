/*
 * Chooses the comparer in TypeSorter, where None still obeys the invert flag.
 */
namespace HalvexFramework.Utilities;

public enum TypeSorting
{
    None = 0,
    Name = 1,
    ID = 2,
}
