/*
 * Kinds of status value, with numbers fixed explicitly for each kind.
 */
namespace HalvexFramework.Status;

public enum StatusValueType
{
    Normal = 0,
    Consumable = 1,
    Experience = 2,
}
