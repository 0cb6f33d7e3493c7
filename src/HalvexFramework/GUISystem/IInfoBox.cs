namespace HalvexFramework.GUISystem;

/// <summary>An info box that shows a text for a while and then closes by itself.</summary>
public interface IInfoBox
{
    /// <summary>The box is closing or has closed.</summary>
    bool IsClosingOrClosed { get; }

    /// <summary>Shows the new text in place of the old one and closes after the seconds from now.</summary>
    void Update(string text, float closeAfter);
}
