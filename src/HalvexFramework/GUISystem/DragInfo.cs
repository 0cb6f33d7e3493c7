using Engine.Timing;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>What a press on draggable content carries from where it began to where it is dropped.</summary>
public class DragInfo
{
    private readonly IDragOrigin? origin;
    private readonly GUIBox? boxOrigin;
    private readonly bool inPause;
    private readonly object? content;
    private readonly int index;
    private int clicked;
    private float lastClickTime;

    /// <summary>A drag out of a box; the origin is the box content's owner when that takes drops back.</summary>
    public DragInfo(object? content, GUIBox? boxOrigin, int index)
        : this(boxOrigin?.Content?.ControlInterface as IDragOrigin, content, boxOrigin, index)
    {
    }

    public DragInfo(IDragOrigin? origin, object? content, GUIBox? boxOrigin, int index)
    {
        this.origin = origin;
        this.content = content;
        this.boxOrigin = boxOrigin;
        this.index = index;
        inPause = boxOrigin?.inPause ?? false;
    }

    public IDragOrigin? Origin => origin;

    /// <summary>Whose shortcut is dragged; none for content without an owner, such as a box's plain entries.</summary>
    public Combatants.Combatant? User => IsShortcut(out ShortcutHUDWrapper wrapper) ? wrapper.User : null;

    public GUIBox? BoxOrigin => boxOrigin;

    /// <summary>A <see cref="ChoiceContent"/> or a <see cref="ShortcutHUDWrapper"/>.</summary>
    public object? Content => content;

    public int Index => index;

    /// <summary>The drag box runs in pause like the box the drag began in.</summary>
    public bool InPause => inPause;

    public bool IsChoiceContent(out ChoiceContent choice)
    {
        choice = (content as ChoiceContent)!;
        return choice != null;
    }

    /// <summary>The dragged shortcut's wrapper: the content itself, or the data of a dragged entry.</summary>
    public bool IsShortcut(out ShortcutHUDWrapper wrapper)
    {
        wrapper = (content as ShortcutHUDWrapper ?? (content as ChoiceContent)?.Data as ShortcutHUDWrapper)!;
        return wrapper != null;
    }

    /// <summary>The dragged shortcut itself, for the drop checks that read only it.</summary>
    public bool IsShortcut(out IShortcut shortcut)
    {
        shortcut = (IsShortcut(out ShortcutHUDWrapper wrapper) ? wrapper.Shortcut : null)!;
        return shortcut != null;
    }

    /// <summary>
    /// A draggable entry; an entry that is not draggable still counts where its dialogue lets entries be sorted by
    /// dragging and the entry does not refuse it.
    /// </summary>
    public bool IsDragable => content is ChoiceContent choice
        && (choice.isDragable || (boxOrigin?.Content is DialogueContent { AllowChoiceDragSort: true } && !choice.noDragSort));

    /// <summary>The sounds of the box the drag began in, else the menu's.</summary>
    public MenuAudioClips Audio => boxOrigin?.Audio ?? Halvex.GUI.Settings.audio;

    /// <summary>
    /// Counts a click on a dragged entry that takes several; true when the count completes on a shortcut that no
    /// click check of its own handled, so the entry is picked up. A completed count uses the click.
    /// </summary>
    public bool CheckClick(ref bool clickUsed)
    {
        if (content is not ChoiceContent { clickCount: > 0 } choice)
        {
            return false;
        }
        float now = Time.realtimeSinceStartup;
        clicked = now - lastClickTime < (Halvex.GameControls?.clickTimeout ?? 0.2f) ? clicked + 1 : 1;
        lastClickTime = now;
        if (clicked != choice.clickCount)
        {
            return false;
        }
        clicked = 0;
        lastClickTime = 0;
        if (choice.Data is not ShortcutHUDWrapper wrapper)
        {
            return false;
        }
        clickUsed = true;
        if (wrapper.clickCheck != null && wrapper.clickCheck(wrapper, boxOrigin))
        {
            return false;
        }
        Audio.Play(GUIBoxAudioType.Accept);
        return true;
    }
}
