using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The name box of a content: its place relative to the box, its size (following the name where the template says)
/// and, on the retained path, its object holding the name's labels.
/// </summary>
internal static class ContentNameBox
{
    /// <summary>Lays the name out and sets the box's name bounds and offset; the laid-out name.</summary>
    public static MultiContent Lay(GUIBox box, string name)
    {
        GUIBoxSetting settings = box.settings;
        bool newUI = Halvex.GUI.IsNewUI;
        Vector2 size = newUI ? UIHelper.CalculateTextSize(name, settings.nameTextFormat) : MeasureLegacy(name, settings.nameTextFormat);
        box.nameBounds = settings.nameBounds;
        if (settings.nameRelative)
        {
            box.nameBounds.position += GUIHelper.GetRectAnchor(box.bounds, settings.nameRelativeTo);
        }
        Vector4 padding = settings.namePadding;
        var text = new Rect(padding.x, padding.y,
            settings.nameAdjWidth ? size.x : settings.nameBounds.width,
            settings.nameAdjHeight ? size.y : settings.nameBounds.height);
        box.nameOffset = box.nameBounds.position - box.BasePosition;
        var nameContent = new MultiContent(name, null, null, settings.alignmentName, settings.vAlignmentName, BoxHeightAdjustment.Auto, false,
            text, settings.nameLineSpacing, settings.nameTextFormat, box.IconSize);
        // The laid-out bounds hold their right and bottom edges; the size is measured from the text's origin.
        float width = nameContent.bounds.width - text.x;
        float height = nameContent.bounds.height - text.y;
        if (!box.forceSize)
        {
            if (settings.nameAdjWidth)
            {
                box.nameBounds.width = width + padding.x + padding.z;
            }
            if (settings.nameAdjHeight)
            {
                box.nameBounds.height = height + padding.y + padding.w;
            }
        }
        if (!settings.nameAdjHeight)
        {
            float lower = box.nameBounds.height - (height + padding.y + padding.w);
            if (lower > 0)
            {
                if (settings.nameVerticalAlignment == VerticalTextAlignment.Middle)
                {
                    nameContent.ChangePosition(0, lower / 2);
                }
                else if (settings.nameVerticalAlignment == VerticalTextAlignment.Bottom)
                {
                    nameContent.ChangePosition(0, lower);
                }
            }
        }
        return nameContent;
    }

    /// <summary>The name box object at the name box's place in the box object, holding the name's labels.</summary>
    public static void CreateObject(GUIBox box, MultiContent nameContent)
    {
        if (box.uiComponent is not { } component)
        {
            return;
        }
        GUIBoxSetting settings = box.settings;
        Rect rect;
        if (settings.nameRelative)
        {
            rect = new Rect(box.nameOffset, box.nameBounds.size);
        }
        else
        {
            rect = box.nameBounds;
            Rect window = new(box.BasePosition + box.baseOffset, box.bounds.size);
            GUIHelper.GetRectAnchorReverse(ref window, window.width, window.height, settings.boxAnchor);
            rect.x -= window.x;
            rect.y -= window.y;
        }
        GUIHelper.GetRectAnchorReverse(ref rect, rect.width, rect.height, settings.nameAnchor);
        GUIBoxSkins skins = box.Skins;
        GameObject nameBox;
        if (settings.showNameBox && skins.nameBoxPrefab != null)
        {
            nameBox = UIHelper.InstantiateObject(skins.nameBoxPrefab, "Name Box", rect, box.gameObject);
            component.AddPrefab(skins.nameBoxPrefab, nameBox);
        }
        else if (component.NameBox is { } existing && !EngineObject.IsMissing(existing))
        {
            nameBox = existing;
            if (nameBox.GetComponent<RectTransform>() is { } existingRect)
            {
                UIHelper.UpdateBounds(existingRect, rect);
            }
        }
        else
        {
            nameBox = UIHelper.CreateBaseObject("Name Box Empty", rect, box.gameObject);
        }
        component.NameBox = nameBox;
        GameObject parent = skins.nameBoxChild.Length > 0 && nameBox.transform.Find(skins.nameBoxChild) is { } child ? child.gameObject : nameBox;
        foreach (BaseLabel label in nameContent.label)
        {
            label.CreateObject(box, parent, false, false);
        }
    }

    // The name's one-line size in the legacy label style with the format's font, size and style.
    private static Vector2 MeasureLegacy(string text, TextFormat format)
    {
        var style = new GUIStyle(GUI.skin.label) { wordWrap = false, fontSize = format.fontSize, fontStyle = format.fontStyle };
        if (format.font != null)
        {
            style.font = format.font;
        }
        return style.CalcSize(new GUIContent(text));
    }

    /// <summary>Legacy path: the name box at its anchored place and the name inside it, drawn in the skin in use.</summary>
    public static void Show(GUIBox box, MultiContent? nameContent, LabelStyleCache labels)
    {
        Rect nameRect = box.nameBounds;
        GUIHelper.GetRectAnchorReverse(ref nameRect, nameRect.width, nameRect.height, box.settings.nameAnchor);
        box.nameBounds = nameRect;
        if (box.settings.showNameBox)
        {
            GUI.Box(nameRect, string.Empty);
        }
        GUI.BeginGroup(nameRect);
        labels.Show(nameContent);
        GUI.EndGroup();
    }
}
