namespace HalvexFramework;

/// <summary>Content whose target range the player can switch between single and group.</summary>
public interface ITargetRange
{
    bool IsNoneTarget();

    bool IsSingleTarget();

    bool IsGroupTarget();

    /// <summary>Switches between single and group when the target settings allow it; whether it switched.</summary>
    bool ToggleTargetRange();
}
