namespace HalvexFramework;

/// <summary>The node editor's help texts and add-menu path of one node class.</summary>
public class NodeInfo
{
    public string[] help;

    public string[] subMenu;

    public NodeInfo(string[] help, string[] subMenu)
    {
        this.help = help;
        this.subMenu = subMenu;
    }
}
