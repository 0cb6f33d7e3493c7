using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace HalvexFramework.TextSystem;

/// <summary>How one text is drawn: colour, shadow, outline, font, size and style. Colours are indices into the colour list.</summary>
public struct TextFormat : IBaseData
{
    public int colorID;
    public bool showShadow;
    public int shadowColorID;
    public Vector2 shadowOffset;
    public bool showOutline;
    public int outlineColorID;
    public Vector2 outlineOffset;
    public Font? font;
    public int fontSize;
    public FontStyle fontStyle;

    /// <summary>The default format, so that a stored format read into a new one starts from it.</summary>
    public TextFormat()
        : this(0, 1)
    {
    }

    /// <summary>A negative shadow colour turns the shadow and the outline off.</summary>
    public TextFormat(int colorID, int shadowColorID)
    {
        this.colorID = colorID;
        this.shadowColorID = shadowColorID;
        showShadow = shadowColorID >= 0;
        shadowOffset = new Vector2(1, 1);
        outlineColorID = shadowColorID;
        showOutline = shadowColorID >= 0;
        outlineOffset = new Vector2(1, 1);
        font = null;
        fontSize = 20;
        fontStyle = FontStyle.Normal;
    }

    /// <summary>Colour 0 with a shadow and an outline in colour 1, size 20.</summary>
    public static TextFormat Default => new(0, 1);

    public readonly Color GetTextColor() => ColorOf(colorID);

    public readonly Color GetShadowColor() => ColorOf(shadowColorID);

    public readonly Color GetOutlineColor() => ColorOf(outlineColorID);

    public readonly Rect GetShadowRect(Vector2 position, Vector2 size) =>
        new(position.x + shadowOffset.x, position.y + shadowOffset.y, size.x, size.y);

    public readonly DataObject GetData()
    {
        var data = new DataObject();
        data.Set("colorID", colorID);
        data.Set("showShadow", showShadow);
        data.Set("shadowColorID", shadowColorID);
        data.Set("shadowOffset", new[] { shadowOffset.x, shadowOffset.y });
        data.Set("showOutline", showOutline);
        data.Set("outlineColorID", outlineColorID);
        data.Set("outlineOffset", new[] { outlineOffset.x, outlineOffset.y });
        if (font != null)
        {
            data.Set("font", font);
        }
        data.Set("fontSize", fontSize);
        data.Set("fontStyle", (int)fontStyle);
        return data;
    }

    /// <summary>A missing key keeps the field; an offset stored with fewer than two values reads as zero.</summary>
    public void SetData(DataObject data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("colorID", ref colorID);
        data.Get("showShadow", ref showShadow);
        data.Get("shadowColorID", ref shadowColorID);
        ReadOffset(data, "shadowOffset", ref shadowOffset);
        data.Get("showOutline", ref showOutline);
        data.Get("outlineColorID", ref outlineColorID);
        ReadOffset(data, "outlineOffset", ref outlineOffset);
        data.Get("font", ref font);
        data.Get("fontSize", ref fontSize);
        int style = (int)fontStyle;
        data.Get("fontStyle", ref style);
        fontStyle = (FontStyle)style;
    }

    public readonly void EditorAutoSetup(string fieldName)
    {
    }

    private static void ReadOffset(DataObject data, string key, ref Vector2 offset)
    {
        if (data.Get(key, out float[] values))
        {
            offset = values.Length >= 2 ? new Vector2(values[0], values[1]) : Vector2.zero;
        }
    }

    // The colour list answers an index outside it with its first colour.
    private static Color ColorOf(int id) => Halvex.Colors?.Get(id)?.color ?? Color.white;
}
