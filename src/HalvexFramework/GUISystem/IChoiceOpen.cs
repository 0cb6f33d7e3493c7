namespace HalvexFramework.GUISystem;

/// <summary>An owner told when its box starts opening.</summary>
public interface IChoiceOpen
{
    void Opening(GUIBox origin);
}
