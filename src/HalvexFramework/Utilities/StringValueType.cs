/*
 * Chooses where StringValue gets its text; Value is the default.
 */
namespace HalvexFramework.Utilities;

public enum StringValueType
{
    Value = 0,
    GameVariable = 1,
    Preferences = 2,
    SceneName = 3,
}
