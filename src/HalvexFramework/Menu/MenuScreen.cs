namespace HalvexFramework.Menu;

/// <summary>One entry of the menuScreens list.</summary>
public class MenuScreen : BaseIndexData
{
}
