using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// A shortcut slot HUD as its slot labels see it: where drags out of a slot and drops on one go. Dragging out
/// of and into slots comes with the HUD itself; until then no slot gives a drag and a drop changes nothing.
/// </summary>
public class ShortcutHUD
{
    /// <summary>The drag for taking the shortcut out of the slot; none without a shortcut.</summary>
    public virtual DragInfo? GetDrag(GUIBox? box, Combatant? owner, IShortcut? shortcut, int index) => null;

    /// <summary>Puts a dragged shortcut into the slot, as the HUD's assignment settings allow.</summary>
    public virtual void DropCell(Combatant? owner, DragInfo? drag, int index)
    {
    }
}
