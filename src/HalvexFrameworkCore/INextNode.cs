namespace HalvexFramework;

/// <summary>An entry of a fork step that names the step taken when it decides.</summary>
public interface INextNode
{
    int Next { get; set; }
}
