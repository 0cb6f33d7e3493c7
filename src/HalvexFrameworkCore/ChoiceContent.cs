using Engine.ImmediateGUI;

namespace HalvexFramework;

/// <summary>One selectable entry of a box: what it shows and whether it can be accepted; its layout comes with the box contents.</summary>
public class ChoiceContent
{
    public ChoiceContent()
    {
    }

    public ChoiceContent(GUIContent content, bool active = true)
    {
        Content = content;
        Active = active;
    }

    public GUIContent Content { get; set; } = new();

    /// <summary>An inactive entry can be selected but not accepted.</summary>
    public bool Active { get; set; } = true;
}
