/*
 * Names where a formula variable is kept, with a fixed number for each place.
 */
namespace HalvexFramework.Formulas;

public enum VariableOrigin
{
    Local = 0,
    Global = 1,
    Object = 2,
    Selected = 3,
}
