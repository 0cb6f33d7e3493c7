using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.UI;

/// <summary>
/// One editable row of a value-input box: an optional field name on the left and a control on the right, drawn on
/// the legacy path every pass or built once per layout as retained UI objects.
/// </summary>
public abstract class BaseValueInput
{
    private static readonly Func<float> EngineRealTime = static () => Time.realtimeSinceStartup;

    protected string fieldName = string.Empty;
    protected MultiContent? fieldNameContent;
    protected Rect fieldRect;

    public Rect bounds;
    public bool addEmptyLine;
    public GameObject? gameObject;

    protected bool destroyGameObject = true;

    // The name style of the legacy pass, made once per text style and format.
    private GUIStyle? nameStyle;
    private GUIStyle? nameStyleSource;

    private Func<float> realTime = EngineRealTime;

    protected BaseValueInput()
    {
    }

    public string FieldName => fieldName;

    public MultiContent? FieldNameContent => fieldNameContent;

    public Rect FieldRect => fieldRect;

    /// <summary>The clock one-frame waits and edit times use: real seconds since start-up.</summary>
    public Func<float> RealTime
    {
        get => realTime;
        set => realTime = value ?? EngineRealTime;
    }

    /// <summary>Lays the row out below the content so far and notes the largest control x.</summary>
    public virtual void CreateField(GUIBox box, ref Rect textBounds, ref float contentHeight, ref float maxXPos, ref float maxValueWidth)
    {
        float h = LineHeight(box, "Field");
        AddSpacing(box, h, ref textBounds, ref contentHeight);
        LayOutName(box, textBounds, h, 0, ref contentHeight);
        bounds.height = fieldRect.height;
        if (fieldRect.x > maxXPos)
        {
            maxXPos = fieldRect.x;
        }
    }

    /// <summary>Moves the control's left edge to the common column and keeps its right edge.</summary>
    public virtual void AlignField(GUIBox box, float newX, float newValueWidth)
    {
        if (fieldRect.x != newX)
        {
            fieldRect.width += fieldRect.x - newX;
            fieldRect.x = newX;
        }
    }

    /// <summary>Legacy drawing of one pass; true when the value changed in it.</summary>
    public virtual bool ShowField(GUIBox box, int index, bool selected, GUIStyle textStyle)
    {
        ShowName(textStyle);
        return false;
    }

    /// <summary>The accept key on the selected row; true when the input used it.</summary>
    public virtual bool OkPressed() => false;

    /// <summary>Whether the accept key on the selected row goes to the row rather than to the box's OK.</summary>
    public virtual bool TakesAccept => false;

    /// <summary>One step of the horizontal menu axis; true when the input reacted.</summary>
    public virtual bool HorizontalChange(int add) => false;

    /// <summary>Builds the retained UI objects under the parent; the callback hears the index when the user changes the control.</summary>
    public virtual void CreateObject(int index, GUIBox box, GameObject parent, ButtonClick callback)
    {
        if (gameObject != null)
        {
            if (destroyGameObject && !EngineObject.IsMissing(gameObject))
            {
                EngineWrapper.Destroy(gameObject);
            }
            gameObject = null;
        }
        if (fieldNameContent != null)
        {
            for (int i = 0; i < fieldNameContent.label.Count; i++)
            {
                fieldNameContent.label[i].CreateObject(box, parent, false, false);
            }
        }
    }

    /// <summary>The row takes typed text now: the box's menu keys leave it alone meanwhile.</summary>
    public virtual bool IsEditing => false;

    /// <summary>Lets go of the UI objects' listeners before the objects go back to the pool.</summary>
    public virtual void ToPool()
    {
    }

    /// <summary>Copies the UI object's state into the input.</summary>
    public virtual void UpdateObjectInput()
    {
    }

    /// <summary>
    /// The height of a text on the path in use: the box format's on the retained path, the last-used skin's label
    /// style with the format's font on the legacy path, 0 when the box has not drawn yet.
    /// </summary>
    protected static float LineHeight(GUIBox box, string text) => MeasureText(box, text).y;

    protected static Vector2 MeasureText(GUIBox box, string text)
    {
        TextFormat format = box.settings.textFormat;
        if (Halvex.GUI.IsNewUI)
        {
            return UIHelper.CalculateTextSize(text, format);
        }
        if (box.lastSkin is not { } skin)
        {
            return Vector2.zero;
        }
        var style = new GUIStyle(skin.label)
        {
            wordWrap = false,
            font = format.font ?? Halvex.GUI.Settings.newUI.defaultFont,
            fontSize = format.fontSize,
            fontStyle = format.fontStyle,
        };
        return style.CalcSize(new GUIContent(text));
    }

    /// <summary>Line spacing above every row but the first, and an empty line above a row that asks for one.</summary>
    protected void AddSpacing(GUIBox box, float h, ref Rect textBounds, ref float contentHeight)
    {
        float spacing = box.settings.lineSpacing;
        if (contentHeight > 0)
        {
            contentHeight += spacing;
        }
        if (addEmptyLine)
        {
            contentHeight += h + spacing;
        }
        textBounds.y = contentHeight;
        bounds = new Rect(0, contentHeight, textBounds.width, 0);
    }

    /// <summary>
    /// The name in the text bounds and the control right of it, less a right column of the given width; without a
    /// name the control spans the row. The row grows by the taller of control and name.
    /// </summary>
    protected void LayOutName(GUIBox box, Rect textBounds, float h, float rightColumn, ref float contentHeight)
    {
        float nameHeight = LayOutNameContent(box, textBounds, out float nameWidth);
        if (fieldNameContent != null)
        {
            float x = nameWidth + box.settings.inputFieldSpacing;
            fieldRect = new Rect(x, contentHeight, textBounds.width - x - rightColumn, h);
            contentHeight += MathF.Max(h, nameHeight);
        }
        else
        {
            fieldRect = new Rect(0, contentHeight, textBounds.width - rightColumn, h);
            contentHeight += h;
        }
    }

    /// <summary>Lays the name out when there is one; returns its height and gives its width.</summary>
    protected float LayOutNameContent(GUIBox box, Rect textBounds, out float nameWidth)
    {
        nameWidth = 0;
        fieldNameContent = null;
        if (fieldName.Length == 0)
        {
            return 0;
        }
        GUIBoxSetting s = box.settings;
        fieldNameContent = new MultiContent(TextHelper.ReplaceSpecials(fieldName), null, null, s.alignment, s.vAlignment, s.heightAdjustment,
            s.oneline, textBounds, s.lineSpacing, s.textColumnSpacing, s.textFormat, box.IconSize, Math.Max(1, s.textColumns));
        // Laid-out bounds hold their right and bottom edges.
        nameWidth = fieldNameContent.bounds.width - textBounds.x;
        return fieldNameContent.bounds.height - textBounds.y;
    }

    /// <summary>Legacy: the name's labels in the given style.</summary>
    protected void ShowName(GUIStyle style)
    {
        if (fieldNameContent == null)
        {
            return;
        }
        for (int i = 0; i < fieldNameContent.label.Count; i++)
        {
            fieldNameContent.label[i].Show(style);
        }
    }

    /// <summary>A copy of the text style without word wrap in the box format's font, size and style, made once per text style.</summary>
    protected GUIStyle NameStyle(GUIBox box, GUIStyle textStyle)
    {
        TextFormat format = box.settings.textFormat;
        if (nameStyle == null || nameStyleSource != textStyle)
        {
            nameStyle = new GUIStyle(textStyle);
            nameStyleSource = textStyle;
        }
        nameStyle.wordWrap = false;
        nameStyle.font = format.font ?? textStyle.font;
        nameStyle.fontSize = format.fontSize;
        nameStyle.fontStyle = format.fontStyle;
        nameStyle.alignment = textStyle.alignment;
        return nameStyle;
    }

    /// <summary>A template instance from the box skins in the field's place, pooled with the box.</summary>
    protected GameObject? InstantiatePrefab(GUIBox box, GameObject? prefab, string objectName, GameObject parent)
    {
        if (prefab == null)
        {
            return null;
        }
        destroyGameObject = false;
        GameObject instance = UIHelper.InstantiateObject(prefab, objectName, fieldRect, parent);
        box.uiComponent?.AddPrefab(prefab, instance);
        gameObject = instance;
        return instance;
    }

    /// <summary>On the retained path a kept template height replaces the field's, and the row follows the difference.</summary>
    protected void KeepPrefabHeight(GameObject? prefab, bool keep, ref float contentHeight)
    {
        if (!Halvex.GUI.IsNewUI || prefab == null || !keep || prefab.GetComponent<Engine.UI.RectTransform>() is not { } rect)
        {
            return;
        }
        float height = rect.rect.height;
        contentHeight += height - fieldRect.height;
        fieldRect.height = height;
    }
}
