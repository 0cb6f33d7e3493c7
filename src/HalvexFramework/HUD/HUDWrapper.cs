using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// Data attached to a box content or a choice entry, whose HUD elements are drawn inside the entry's button or the
/// content. The base shows nothing and takes no callbacks; each kind of data lays its elements out and answers the
/// pointer for them.
/// </summary>
public abstract class HUDWrapper
{
    public HUDWrapperPlacement placement = HUDWrapperPlacement.IgnoreContent;

    /// <summary>The laid-out displays of the elements that showed something; none until the first build.</summary>
    protected List<MultiHUDContent>? hudContent;

    /// <summary>The HUD elements to show; none or empty shows nothing.</summary>
    public virtual IReadOnlyList<CoreHUDElement>? Elements => null;

    /// <summary>The laid-out displays that show something, in element order; empty before the first build.</summary>
    public IReadOnlyList<MultiHUDContent> HUDContent => hudContent ?? (IReadOnlyList<MultiHUDContent>)[];

    /// <summary>A copy of the wrapper, of its own kind.</summary>
    public abstract HUDWrapper GetCopy();

    /// <summary>Subscribes a display-update callback with the wrapped data; false when the data takes none.</summary>
    public virtual bool RegisterDisplayUpdate(Notify notify) => false;

    public virtual bool UnregisterDisplayUpdate(Notify notify) => false;

    /// <summary>The shown data changed since it was laid out.</summary>
    public virtual bool CheckTickUpdate() => false;

    /// <summary>
    /// Lays the elements out from the rectangle's top left and grows the rectangle's height to their bottom (and its
    /// width with <paramref name="adjustWidth"/>); nothing without data or elements.
    /// </summary>
    public virtual void CreateHUDContent(GUIBox box, bool adjustWidth, bool adjustHeight, ref Rect bounds)
    {
    }

    /// <summary>Moves the laid-out elements with the entry's content.</summary>
    public virtual void MoveHUDContent(float x, float y) => HUDWrapperLayout.Move(hudContent, x, y);

    /// <summary>Legacy path: draws the laid-out elements.</summary>
    public virtual void ShowHUDContent(Engine.ImmediateGUI.GUIStyle textStyle) => HUDWrapperLayout.Show(hudContent, textStyle);

    /// <summary>Retained path: the laid-out elements build their objects under the entry's button.</summary>
    public virtual void CreateHUDObjects(GUIBox box, Engine.Objects.GameObject parent) => HUDWrapperLayout.CreateObjects(hudContent, box, parent);

    /// <summary>The tooltip at a point inside the entry's button, or none.</summary>
    public virtual IContentSimple? GetTooltip(Vector2 position) => null;

    /// <summary>A click at a point relative to the button; taken when an element took it.</summary>
    public virtual GUISystem.ClickOutcome CheckClick(Vector2 position, float releasedAfter) => GUISystem.ClickOutcome.None;

    /// <summary>A drop on the HUD elements; the base takes none.</summary>
    public virtual bool CheckDrop(GUISystem.DragInfo drag, Vector2 position) => false;
}
