using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.Abilities;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// One HUD element placed in a box: asks the element for its labels, sizes and anchors it, draws it on the legacy
/// path, builds its retained objects, and answers tooltip, drag and drop queries for its labels.
/// </summary>
public class MultiHUDContent
{
    public const string BoxObjectName = "HUD Element Box";

    public HUDElement setting;

    /// <summary>The element's labels; none when it produced nothing.</summary>
    public List<BaseLabel>? label;

    /// <summary>The element's rectangle in box-content coordinates.</summary>
    public Rect bounds;

    /// <summary>The element's text layouts, kept from one layout of its box to the next.</summary>
    public readonly MultiContentStore layouts = new();

    public MultiHUDContent(HUDElement setting)
    {
        this.setting = setting;
    }

    // Labels hold box-content coordinates when they are not clipped to the element or on the retained path.
    private bool LabelsInContent => setting.outsideBounds || IsNewUI;

    private static bool IsNewUI => Halvex.GUI.IsNewUI;

    /// <summary>No data: information and tooltip HUD contents.</summary>
    public void UpdateContent(GUIBox box, Rect contentBounds, Rect previousBounds)
    {
        Begin(contentBounds, previousBounds);
        if (Application.isPlaying)
        {
            setting.CreateLabels(box, ref label, null, Inner);
        }
        else
        {
            setting.CreateLabelsEditor(box, ref label, null, Inner);
        }
        SizeStep();
    }

    /// <summary>A combatant: combatant HUD contents.</summary>
    public void UpdateContent(GUIBox box, Combatant? combatant, Rect contentBounds, Rect previousBounds)
    {
        Begin(contentBounds, previousBounds);
        if (Application.isPlaying)
        {
            setting.CreateLabels(box, ref label, combatant, Inner);
        }
        else
        {
            setting.CreateLabelsEditor(box, ref label, combatant, Inner);
        }
        SizeStep();
    }

    /// <summary>A combatant with the bestiary's rule on known values: bestiary HUDs and combatant wrappers.</summary>
    public void UpdateContent(GUIBox box, Combatant? combatant, bool isBestiary, Rect contentBounds, Rect previousBounds)
    {
        Begin(contentBounds, previousBounds);
        bool playing = Application.isPlaying;
        if (setting is HUDStatus status)
        {
            if (playing)
            {
                status.CreateLabels(box, ref label, Inner, combatant, isBestiary);
            }
            else
            {
                status.CreateLabelsEditor(box, ref label, Inner, combatant, isBestiary);
            }
        }
        else if (playing)
        {
            setting.CreateLabels(box, ref label, combatant, Inner);
        }
        else
        {
            setting.CreateLabelsEditor(box, ref label, combatant, Inner);
        }
        SizeStep();
    }

    /// <summary>An interaction: interaction HUD contents.</summary>
    public void UpdateContent(GUIBox box, BaseInteraction? interaction, Rect contentBounds, Rect previousBounds)
    {
        Begin(contentBounds, previousBounds);
        bool playing = Application.isPlaying;
        if (setting is HUDInteraction element)
        {
            if (playing)
            {
                element.CreateLabels(box, ref label, Inner, interaction);
            }
            else
            {
                element.CreateLabelsEditor(box, ref label, Inner, interaction);
            }
        }
        else if (playing)
        {
            setting.CreateLabels(box, ref label, null, Inner);
        }
        else
        {
            setting.CreateLabelsEditor(box, ref label, null, Inner);
        }
        SizeStep();
    }

    /// <summary>A shortcut of a combatant: shortcut HUD wrappers.</summary>
    public void UpdateContent(GUIBox box, IShortcut? shortcut, Combatant? combatant, Rect contentBounds, Rect previousBounds)
    {
        Begin(contentBounds, previousBounds);
        switch (setting)
        {
            case HUDLevelPoints points:
                points.CreateLabel(box, ref label, Inner, shortcut, combatant);
                break;
            case HUDStatus status:
                status.CreateLabels(box, ref label, Inner, combatant, false);
                break;
            default:
                setting.CreateLabels(box, ref label, null, Inner);
                break;
        }
        SizeStep();
    }

    /// <summary>A research item of a combatant: research item HUD wrappers.</summary>
    public void UpdateContent(GUIBox box, ResearchItem? item, Combatant? combatant, Rect contentBounds, Rect previousBounds)
    {
        Begin(contentBounds, previousBounds);
        if (setting is HUDResearchItem research)
        {
            research.CreateLabel(box, ref label, Inner, item, combatant);
        }
        else
        {
            setting.CreateLabels(box, ref label, null, Inner);
        }
        SizeStep();
    }

    /// <summary>Places the element again after the content bounds changed.</summary>
    public void RecalculateSize(Rect contentBounds, Rect previousBounds)
    {
        if (label != null && LabelsInContent)
        {
            MoveLabels(-bounds.x, -bounds.y);
        }
        bounds = setting.bounds.GetBounds(contentBounds, previousBounds);
        if (label != null && setting.bounds.isPercentHeight)
        {
            for (int i = 0; i < label.Count; i++)
            {
                label[i].SetHeight(bounds.height);
            }
        }
        SizeStep();
    }

    /// <summary>Legacy drawing.</summary>
    public void Show(GUIStyle textStyle)
    {
        if (setting.box)
        {
            GUI.Box(bounds, string.Empty);
        }
        if (setting.showBackground && setting.bg != null)
        {
            setting.bg.Show(bounds.x, bounds.y);
        }
        if (label == null)
        {
            return;
        }
        if (setting.outsideBounds)
        {
            ShowLabels(textStyle);
        }
        else
        {
            GUI.BeginGroup(bounds);
            ShowLabels(textStyle);
            GUI.EndGroup();
        }
    }

    /// <summary>Retained path: the element's box, background and labels become UI objects under the parent.</summary>
    public void CreateObjects(GUIBox box, GameObject parent)
    {
        if (setting.box && box.Skins.contentBoxPrefab is { } prefab)
        {
            GameObject instance = UIHelper.InstantiateObject(prefab, BoxObjectName, bounds, parent);
            box.uiComponent?.AddPrefab(prefab, instance);
        }
        if (setting.showBackground && setting.bg?.Create(bounds.x, bounds.y) is { } background)
        {
            background.CreateObject(box, parent, setting.noFlash, false);
        }
        if (label != null)
        {
            for (int i = 0; i < label.Count; i++)
            {
                label[i].CreateObject(box, parent, setting.noFlash, false);
            }
        }
    }

    /// <summary>The tooltip of the first label that has one at the position, or none.</summary>
    public IContentSimple? GetTooltip(Vector2 position)
    {
        if (!ToLabels(ref position))
        {
            return null;
        }
        for (int i = 0; i < label!.Count; i++)
        {
            if (label[i].GetTooltip(position) is { } tooltip)
            {
                return tooltip;
            }
        }
        return null;
    }

    /// <summary>The drag of the first label that gives one at the position, or none.</summary>
    public DragInfo? GetDragOnPosition(GUIBox? box, Combatant? combatant, Vector2 position)
    {
        if (!ToLabels(ref position))
        {
            return null;
        }
        for (int i = 0; i < label!.Count; i++)
        {
            if (label[i].GetDragOnPosition(box, position) is { } drag)
            {
                return drag;
            }
        }
        return null;
    }

    /// <summary>True when a label accepts the drop at the position.</summary>
    public bool CheckDrop(Combatant? combatant, DragInfo? drag, Vector2 position)
    {
        if (!ToLabels(ref position))
        {
            return false;
        }
        for (int i = 0; i < label!.Count; i++)
        {
            if (label[i].CheckDrop(combatant, drag, position))
            {
                return true;
            }
        }
        return false;
    }

    // The rectangle the element's label maker lays out in.
    private Rect Inner => new(0, 0, bounds.width, bounds.height);

    private void Begin(Rect contentBounds, Rect previousBounds)
    {
        label = null;
        bounds = setting.bounds.GetBounds(contentBounds, previousBounds);
    }

    /// <summary>Places the labels in the element's own space, before the element is sized to them; the base keeps them where they were made.</summary>
    protected virtual void ArrangeLabels(List<BaseLabel> labels)
    {
    }

    // Sizes the element to its labels (and background), anchors it, and moves the labels into content coordinates where needed.
    private void SizeStep()
    {
        HUDElementBounds settings = setting.bounds;
        if (label is { Count: > 0 })
        {
            ArrangeLabels(label);
            float right = 0;
            float bottom = 0;
            for (int i = 0; i < label.Count; i++)
            {
                Rect r = label[i].bounds;
                right = MathF.Max(right, r.x + r.width);
                bottom = MathF.Max(bottom, r.y + r.height);
            }
            if (settings.adjustWidth)
            {
                bounds.width = right;
            }
            if (settings.adjustHeight)
            {
                bounds.height = bottom;
            }
        }
        else
        {
            label = null;
            if (settings.adjustWidth)
            {
                bounds.width = 0;
            }
            if (settings.adjustHeight)
            {
                bounds.height = 0;
            }
        }
        if (setting.showBackground && setting.bg != null && (setting.expandBoundsBG || IsNewUI))
        {
            Rect image = setting.bg.bounds;
            bounds.width = MathF.Max(bounds.width, image.x + image.width);
            bounds.height = MathF.Max(bounds.height, image.y + image.height);
        }
        GUIHelper.GetRectAnchorReverse(ref bounds, bounds.width, bounds.height, settings.anchor);
        if (label != null && LabelsInContent)
        {
            MoveLabels(bounds.x, bounds.y);
        }
    }

    private void MoveLabels(float x, float y)
    {
        for (int i = 0; i < label!.Count; i++)
        {
            label[i].ChangeX(x);
            label[i].ChangeY(y);
        }
    }

    private void ShowLabels(GUIStyle textStyle)
    {
        for (int i = 0; i < label!.Count; i++)
        {
            label[i].Show(textStyle);
        }
    }

    // False without labels or outside the element; on the legacy path clipped labels are relative to the element.
    private bool ToLabels(ref Vector2 position)
    {
        if (label == null || !bounds.Contains(position))
        {
            return false;
        }
        if (!IsNewUI && !setting.outsideBounds)
        {
            position = new Vector2(position.x - bounds.x, position.y - bounds.y);
        }
        return true;
    }
}
