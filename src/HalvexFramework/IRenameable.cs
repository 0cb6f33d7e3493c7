namespace HalvexFramework;

/// <summary>Content whose name the player or an event can change.</summary>
public interface IRenameable
{
}
