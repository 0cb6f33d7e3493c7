namespace HalvexFramework.Battles;

/// <summary>The kind of content a reuse block applies to.</summary>
public enum UseBlockType
{
    Ability = 0,
    Item = 1,
}
