namespace HalvexFramework.GUISystem;

/// <summary>An owner told when the player picks another tab of its box.</summary>
public interface ITabChoice
{
    void TabChanged(int index, GUIBox box);
}
