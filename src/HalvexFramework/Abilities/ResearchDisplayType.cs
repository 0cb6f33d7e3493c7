namespace HalvexFramework.Abilities;

/// <summary>The state in which menus, HUDs and queries show a research item.</summary>
public enum ResearchDisplayType
{
    Researchable = 0,
    LimitFail = 1,
    CostsFail = 2,
    RequirementsFail = 3,
    InResearch = 4,
    Complete = 5,
}
