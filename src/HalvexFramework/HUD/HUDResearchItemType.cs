namespace HalvexFramework.HUD;

/// <summary>How a research item is shown: as a text, a progress bar or a research count bar.</summary>
public enum HUDResearchItemType
{
    Information = 0,
    Progress = 1,
    ResearchCount = 2,
}
