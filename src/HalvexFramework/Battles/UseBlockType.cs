namespace HalvexFramework.Battles;

/// <summary>What a reuse block forbids: abilities or items.</summary>
public enum UseBlockType
{
    Ability = 0,
    Item = 1,
}
