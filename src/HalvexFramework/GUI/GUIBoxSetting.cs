namespace HalvexFramework.GUI;

/// <summary>One entry of the guiBoxes list.</summary>
public class GUIBoxSetting : BaseIndexData
{
}
