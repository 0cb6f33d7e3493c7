namespace HalvexFramework.GUI;

/// <summary>One entry of the guiLayers list.</summary>
public class HalvexGUILayer : BaseIndexData
{
}
