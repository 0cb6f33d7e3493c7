/*
 * Selects what FindObjectSetting matches scene objects by.
 */
namespace HalvexFramework.Utilities;

public enum FindObjectType
{
    Name = 0,
    Tag = 1,
    Component = 2,
}
