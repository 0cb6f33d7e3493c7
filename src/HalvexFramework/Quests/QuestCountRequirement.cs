namespace HalvexFramework.Quests;

/// <summary>A counter that events change by its tag.</summary>
public class QuestCountRequirement : BaseData
{
    /// <summary>Compared exactly, case and all.</summary>
    public string tag = string.Empty;

    public int targetCount = 1;

    public bool allowOvercount;

    /// <summary>The scene object whose name, description and icon the requirement's texts show.</summary>
    public int sceneObjectID;
}
