/*
 * Names three kinds of variable check; an unset field means Variable.
 */
namespace HalvexFramework.Game;

public enum GameVariableCheckType
{
    Variable = 0,
    Conditions = 1,
    Template = 2,
}
