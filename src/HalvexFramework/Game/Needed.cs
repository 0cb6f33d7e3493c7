/*
 * A two-way choice whose default value, being zero, is All.
 */
namespace HalvexFramework.Game;

public enum Needed
{
    All = 0,
    One = 1,
}
