using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// A combatant HUD shown for one combatant inside a box: a choice button's or a dialogue's data. Its elements are
/// laid out one after the other for the combatant, and its owner hears of the combatant's changes.
/// </summary>
public class CombatantHUDWrapper : HUDWrapper
{
    private readonly Combatant? combatant;
    private readonly CoreHUDElement[]? elements;
    private readonly bool isBestiary;
    private readonly List<MultiHUDContent> hudContent = [];

    public CombatantHUDWrapper(Combatant? combatant, CoreHUDElement[]? elements)
        : this(combatant, elements, false)
    {
    }

    public CombatantHUDWrapper(Combatant? combatant, CoreHUDElement[]? elements, bool isBestiary)
    {
        this.combatant = combatant;
        this.elements = elements;
        this.isBestiary = isBestiary;
    }

    public Combatant? Combatant => combatant;

    public bool IsBestiary => isBestiary;

    public override IReadOnlyList<CoreHUDElement>? Elements => elements;

    /// <summary>The same combatant, elements and bestiary flag; the placement is the creator's to set.</summary>
    public override HUDWrapper GetCopy() => new CombatantHUDWrapper(combatant, elements, isBestiary);

    /// <summary>The owner's refresh follows the combatant's changes; true tells it to follow HUD updates too.</summary>
    public override bool RegisterDisplayUpdate(Notify notify)
    {
        if (combatant == null)
        {
            return false;
        }
        combatant.UI.Changed += notify;
        return true;
    }

    public override bool UnregisterDisplayUpdate(Notify notify)
    {
        if (combatant == null)
        {
            return false;
        }
        combatant.UI.Changed -= notify;
        return true;
    }

    /// <summary>The laid-out elements, in element order.</summary>
    public IReadOnlyList<MultiHUDContent> HUDContent => hudContent;

    /// <summary>Lays the elements out from the rectangle's top left, each after the last that showed something; the rectangle grows to them.</summary>
    public override void CreateHUDContent(GUIBox box, bool adjustWidth, bool adjustHeight, ref Rect bounds)
    {
        hudContent.Clear();
        if (elements == null)
        {
            return;
        }
        Rect previous = bounds;
        float right = bounds.xMax;
        float bottom = bounds.yMax;
        for (int i = 0; i < elements.Length; i++)
        {
            if (elements[i] is not HUDElement element)
            {
                continue;
            }
            var content = new MultiHUDContent(element);
            content.UpdateContent(box, combatant, isBestiary, bounds, previous);
            hudContent.Add(content);
            if (content.label != null)
            {
                previous = content.bounds;
                right = MathF.Max(right, content.bounds.xMax);
                bottom = MathF.Max(bottom, content.bounds.yMax);
            }
        }
        if (adjustWidth)
        {
            bounds.width = right - bounds.x;
        }
        if (adjustHeight)
        {
            bounds.height = bottom - bounds.y;
        }
    }

    public override void MoveHUDContent(float x, float y)
    {
        for (int i = 0; i < hudContent.Count; i++)
        {
            hudContent[i].bounds.x += x;
            hudContent[i].bounds.y += y;
            if (hudContent[i].label is { } labels)
            {
                for (int j = 0; j < labels.Count; j++)
                {
                    labels[j].ChangeX(x);
                    labels[j].ChangeY(y);
                }
            }
        }
    }

    public override void ShowHUDContent(Engine.ImmediateGUI.GUIStyle textStyle)
    {
        for (int i = 0; i < hudContent.Count; i++)
        {
            hudContent[i].Show(textStyle);
        }
    }

    public override void CreateHUDObjects(GUIBox box, GameObject parent)
    {
        for (int i = 0; i < hudContent.Count; i++)
        {
            hudContent[i].CreateObjects(box, parent);
        }
    }

    public override IContentSimple? GetTooltip(Vector2 position)
    {
        for (int i = 0; i < hudContent.Count; i++)
        {
            if (hudContent[i].GetTooltip(position) is { } tooltip)
            {
                return tooltip;
            }
        }
        return null;
    }

    /// <summary>The topmost element under the point takes the click.</summary>
    public override bool CheckClick(Vector2 position, float releasedAfter, ref bool clickConsumed)
    {
        for (int i = hudContent.Count - 1; i >= 0; i--)
        {
            MultiHUDContent content = hudContent[i];
            if (content.label != null && content.bounds.Contains(position) && content.setting.CheckClick(combatant, position, releasedAfter, ref clickConsumed))
            {
                return true;
            }
        }
        return false;
    }

    public override bool CheckDrop(DragInfo drag, Vector2 position)
    {
        for (int i = 0; i < hudContent.Count; i++)
        {
            if (hudContent[i].CheckDrop(combatant, drag, position))
            {
                return true;
            }
        }
        return false;
    }
}
