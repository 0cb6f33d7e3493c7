namespace HalvexFramework.Menu.Parts;

/// <summary>The root of the menu screen parts.</summary>
public class CoreMenuPart : BaseData
{
}
