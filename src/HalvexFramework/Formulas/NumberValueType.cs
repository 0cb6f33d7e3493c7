/*
 * Number sources with explicit values, so reordering members changes no number.
 */
namespace HalvexFramework.Formulas;

public enum NumberValueType
{
    Value = 0,
    GameVariable = 1,
    Preferences = 2,
    Formula = 3,
    GameTime = 4,
    TimeOfDay = 5,
    DateAndTime = 6,
    Random = 7,
}
