namespace HalvexFramework.GUISystem;

/// <summary>What a drag carries from where it began to where it is dropped.</summary>
public class DragInfo
{
    /// <summary>The dragged shortcut, when the content is one.</summary>
    public IShortcut? Shortcut { get; set; }

    /// <summary>Whose content is dragged; none for content without an owner, such as a box's entries.</summary>
    public Combatants.Combatant? User { get; set; }

    /// <summary>Where the drag began; told when the drag is dropped.</summary>
    public IDragOrigin? Origin { get; set; }

    /// <summary>Whether the dragged content is a shortcut, and which.</summary>
    public bool IsShortcut(out IShortcut shortcut)
    {
        shortcut = Shortcut!;
        return Shortcut != null;
    }
}
