namespace HalvexFramework.Formulas.Steps;

/// <summary>Which base attack a step takes: the current one, the one at an index, or all.</summary>
public enum BaseAttackScope
{
    Current = 0,
    Index = 1,
    All = 2,
}
