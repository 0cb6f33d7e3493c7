namespace HalvexFramework.GUISystem;

/// <summary>An owner told when another tab of its box was chosen.</summary>
public interface ITabChoice
{
    void TabChanged(int index, GUIBox box);
}
