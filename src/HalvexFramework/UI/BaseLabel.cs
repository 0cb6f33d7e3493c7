using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>
/// One placed piece of laid-out content. On the legacy path its owner draws it every GUI pass; on the retained
/// path it builds its UI object once and later moves, sizes and typing steps update that object.
/// </summary>
public abstract class BaseLabel
{
    /// <summary>Position and size in the owner's coordinates, y downwards.</summary>
    public Rect bounds;

    /// <summary>Whether <see cref="SetSize"/> and <see cref="SetHeight"/> act; the rich-text layout turns it off.</summary>
    public bool allowResize = true;

    /// <summary>The label's UI object on the retained path; none before <see cref="CreateObject"/>.</summary>
    public RectTransform? rectTransform;

    /// <summary>How many characters the label counts for in typing.</summary>
    public abstract int Length { get; }

    /// <summary>The label's own fields back as a new label has them, for a label taken again.</summary>
    protected void RenewBase()
    {
        bounds = default;
        allowResize = true;
        rectTransform = null;
    }

    /// <summary>The label draws only from what its layout set: a box may draw its kept commands in place of it.</summary>
    public virtual bool DrawsFromLayout => false;

    /// <summary>Every label of the list draws only from its layout.</summary>
    public static bool AllDrawFromLayout(List<BaseLabel>? labels)
    {
        if (labels == null)
        {
            return true;
        }
        for (int i = 0; i < labels.Count; i++)
        {
            if (!labels[i].DrawsFromLayout)
            {
                return false;
            }
        }
        return true;
    }

    public abstract void Show(GUIStyle guiStyle);

    /// <summary>Draws only the first <paramref name="length"/> characters.</summary>
    public abstract void Show(GUIStyle guiStyle, int length);

    /// <summary>Draws moved by <paramref name="position"/>, for this drawing only.</summary>
    public abstract void ShowAt(Vector2 position, GUIStyle guiStyle);

    public abstract void ChangeX(float add);

    public abstract void ChangeY(float add);

    public virtual void SetPosition(Vector2 position)
    {
        ChangeX(position.x - bounds.x);
        ChangeY(position.y - bounds.y);
    }

    public virtual void SetSize(float width, float height)
    {
        if (allowResize)
        {
            bounds.width = width;
            bounds.height = height;
        }
    }

    public virtual void SetHeight(float height)
    {
        if (allowResize)
        {
            bounds.height = height;
        }
    }

    public virtual DragInfo? GetDragOnPosition(GUIBox? box, Vector2 position) => null;

    public virtual bool CheckDrop(Combatant? combatant, DragInfo? drag, Vector2 position) => false;

    public virtual IContentSimple? GetTooltip(Vector2 position) => null;

    /// <summary>
    /// Builds the label's UI object under <paramref name="parent"/> and registers it with the box's component, which
    /// gives it back to the pool on a rebuild, or only when the box closes with <paramref name="poolUnregister"/>.
    /// </summary>
    public abstract void CreateObject(GUIBox? box, GameObject? parent, bool addNoFlash, bool poolUnregister);

    /// <summary>Retained path: shows the first <paramref name="length"/> characters (below 0 all), or nothing without <paramref name="show"/>.</summary>
    public abstract void NewUITyping(int length, bool show);

    /// <summary>Grows <see cref="bounds"/> to hold the other label's bounds as well.</summary>
    public void CheckLabelBounds(BaseLabel? check)
    {
        if (check == null)
        {
            return;
        }
        float xMin = MathF.Min(bounds.x, check.bounds.x);
        float yMin = MathF.Min(bounds.y, check.bounds.y);
        float xMax = MathF.Max(bounds.x + bounds.width, check.bounds.x + check.bounds.width);
        float yMax = MathF.Max(bounds.y + bounds.height, check.bounds.y + check.bounds.height);
        bounds = new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    /// <summary>Objects stand at (x, -y), so a move down is a negative anchored y.</summary>
    protected void MoveObject(float x, float y)
    {
        if (rectTransform != null)
        {
            rectTransform.anchoredPosition += new Vector2(x, -y);
        }
    }

    /// <summary>With the marker the object keeps its colour while the box flashes.</summary>
    protected static void SetNoFlash(GameObject gameObject, bool addNoFlash)
    {
        NoFlashComponent? marker = gameObject.GetComponent<NoFlashComponent>();
        if (addNoFlash)
        {
            if (marker == null)
            {
                gameObject.AddComponent<NoFlashComponent>();
            }
        }
        else if (marker != null)
        {
            EngineObject.Destroy(marker);
        }
    }
}
