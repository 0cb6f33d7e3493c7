/*
 * Selects which animator setter AnimatorParameter.Set calls; Trigger passes no value.
 */
namespace HalvexFramework.Animations;

public enum AnimatorParameterType
{
    Bool = 0,
    Int = 1,
    Float = 2,
    Trigger = 3,
}
