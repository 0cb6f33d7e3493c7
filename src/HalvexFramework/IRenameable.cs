namespace HalvexFramework;

/// <summary>Content whose name the player or an event can change.</summary>
public interface IRenameable
{
    /// <summary>Shows the text as the name, every "%n" in it standing for the current name; an empty text brings back the defined name.</summary>
    void SetName(string name);
}
