/*
 * Three choices for a state, numbered explicitly so that reordering members keeps values.
 */
namespace HalvexFramework.Utilities;

public enum EnableSelection
{
    Enable = 0,
    Disable = 1,
    Toggle = 2,
}
