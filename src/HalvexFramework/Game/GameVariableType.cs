/*
 * Names four kinds of variable value; an unset field means String.
 */
namespace HalvexFramework.Game;

public enum GameVariableType
{
    String = 0,
    Bool = 1,
    Float = 2,
    Vector3 = 3,
}
