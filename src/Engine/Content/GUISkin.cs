/*
 * Holds one GUIStyle per kind of control, plus a dictionary of custom styles, and finds them by
 * name. Field initialisers give a new skin a complete set of style objects; CreateDefault then
 * replaces box, button and label with the built-in look. AssetFiles.ReadSkin starts from that
 * result, changes those three in place and adds custom styles. GetStyle goes through FindStyle,
 * which tries the built-in styles before the custom ones.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Content;

/// <summary>The styles of the immediate-mode GUI: "box", "button", "label" and any named custom styles.</summary>
public sealed class GUISkin : EngineObject
{
    /// <summary>
    /// Keyed by the name a style had when it was added; renaming the style afterwards does not move
    /// its entry.
    /// </summary>
    private readonly Dictionary<string, GUIStyle> custom = new(StringComparer.OrdinalIgnoreCase);

    public GUISkin()
    {
        name = "skin";
    }

    /// <summary>The font of every style that has none of its own; null is the backend's default font.</summary>
    public Font? font;

    /// <summary>
    /// These three carry only a name in a skin made with the constructor; their colours and padding
    /// come from CreateDefault.
    /// </summary>
    public GUIStyle box = new() { name = "box" };
    public GUIStyle button = new() { name = "button" };
    public GUIStyle label = new() { name = "label" };

    /// <summary>The scroll views' bars; a vertical bar takes its style's fixed width from the view.</summary>
    public GUIStyle verticalScrollbar = DefaultVerticalScrollbar();
    public GUIStyle horizontalScrollbar = new() { name = "horizontalscrollbar" };

    /// <summary>
    /// This style and the ones below get their look here rather than in CreateDefault, so skins
    /// made either way have it.
    /// </summary>
    public GUIStyle toggle = new()
    {
        name = "toggle",
        normal = new GUIStyleState { textColor = new Color(0.9f, 0.9f, 0.9f, 1f), backgroundColor = new Color(0.25f, 0.25f, 0.25f, 1f) },
    };

    public GUIStyle textField = DefaultTextStyle("textfield", wrap: false);
    public GUIStyle textArea = DefaultTextStyle("textarea", wrap: true);

    public GUIStyle horizontalSlider = new()
    {
        name = "horizontalslider",
        normal = new GUIStyleState { backgroundColor = new Color(0.2f, 0.2f, 0.2f, 1f) },
    };

    public GUIStyle horizontalSliderThumb = new()
    {
        name = "horizontalsliderthumb",
        fixedWidth = 12,
        normal = new GUIStyleState { backgroundColor = new Color(0.75f, 0.75f, 0.75f, 1f) },
    };

    public GUIStyle window = new()
    {
        name = "window",
        padding = new RectOffset(4, 4, 4, 4),
        normal = new GUIStyleState { textColor = new Color(0.9f, 0.9f, 0.9f, 1f), backgroundColor = new Color(0f, 0f, 0f, 0.8f) },
    };

    /// <summary>
    /// Static because field initialisers call it, and those cannot use the instance being built.
    /// Each call makes a separate object, so changing textField leaves textArea alone.
    /// </summary>
    private static GUIStyle DefaultTextStyle(string styleName, bool wrap) => new()
    {
        name = styleName,
        wordWrap = wrap,
        alignment = TextAnchor.UpperLeft,
        padding = new RectOffset(3, 3, 2, 2),
        normal = new GUIStyleState { textColor = Color.white, backgroundColor = new Color(0.12f, 0.12f, 0.12f, 1f) },
    };

    /// <summary>
    /// A live view of the dictionary, not a copy: adding a new style while enumerating it makes the
    /// enumeration throw.
    /// </summary>
    public IEnumerable<GUIStyle> customStyles => custom.Values;

    private static GUIStyle DefaultVerticalScrollbar() => new()
    {
        name = "verticalscrollbar",
        fixedWidth = 12,
        normal = new GUIStyleState { backgroundColor = new Color(0.5f, 0.5f, 0.5f, 0.8f) },
    };

    /// <summary>The built-in look: light text, a dark translucent box and a grey button.</summary>
    public static GUISkin CreateDefault()
    {
        // The initialisers have already run here, so only the three styles assigned below differ
        // from a plain new skin, apart from its name.
        var skin = new GUISkin { name = "default" };
        skin.box = new GUIStyle
        {
            name = "box",
            alignment = TextAnchor.UpperCenter,
            padding = new RectOffset(4, 4, 4, 4),
            normal = new GUIStyleState { textColor = new Color(0.9f, 0.9f, 0.9f, 1f), backgroundColor = new Color(0f, 0f, 0f, 0.6f) },
        };
        // The background brightens from 0.3 to 0.4 under hover and darkens to 0.2 when active,
        // which is what sets the three states apart.
        skin.button = new GUIStyle
        {
            name = "button",
            alignment = TextAnchor.MiddleCenter,
            padding = new RectOffset(6, 6, 3, 3),
            normal = new GUIStyleState { textColor = new Color(0.9f, 0.9f, 0.9f, 1f), backgroundColor = new Color(0.3f, 0.3f, 0.3f, 1f) },
            hover = new GUIStyleState { textColor = Color.white, backgroundColor = new Color(0.4f, 0.4f, 0.4f, 1f) },
            active = new GUIStyleState { textColor = Color.white, backgroundColor = new Color(0.2f, 0.2f, 0.2f, 1f) },
        };
        skin.label = new GUIStyle
        {
            name = "label",
            wordWrap = true,
            padding = new RectOffset(2, 2, 2, 2),
            normal = new GUIStyleState { textColor = new Color(0.9f, 0.9f, 0.9f, 1f) },
        };
        return skin;
    }

    /// <summary>A style by name (case-insensitive): the three built-in ones or a custom one; null when unknown.</summary>
    public GUIStyle? FindStyle(string styleName)
    {
        ArgumentNullException.ThrowIfNull(styleName);
        // Box, button and label are matched by these fixed names, whatever the name field of the
        // style object says.
        if (string.Equals(styleName, "box", StringComparison.OrdinalIgnoreCase))
        {
            return box;
        }

        if (string.Equals(styleName, "button", StringComparison.OrdinalIgnoreCase))
        {
            return button;
        }

        if (string.Equals(styleName, "label", StringComparison.OrdinalIgnoreCase))
        {
            return label;
        }

        // These are matched by their current name field instead. If toggle is replaced by a style
        // named "switch", "switch" finds it and "toggle" no longer does. A style added to the skin
        // as a field must be listed here to be found by name.
        foreach (GUIStyle builtIn in (ReadOnlySpan<GUIStyle>)[toggle, textField, textArea, horizontalSlider, horizontalSliderThumb, window, verticalScrollbar, horizontalScrollbar])
        {
            if (string.Equals(styleName, builtIn.name, StringComparison.OrdinalIgnoreCase))
            {
                return builtIn;
            }
        }

        // Reached last, so a custom style named "Box" is stored but a search for it returns the
        // built-in box.
        return custom.GetValueOrDefault(styleName);
    }

    /// <summary>Like <see cref="FindStyle"/>, but an unknown name is an error naming it.</summary>
    public GUIStyle GetStyle(string styleName) =>
        FindStyle(styleName) ?? throw new KeyNotFoundException($"GUI skin \"{name}\" has no style \"{styleName}\".");

    /// <summary>
    /// A style whose name is already present, ignoring case, replaces the earlier one: adding
    /// "Title" and then "title" leaves one entry, holding the second style. The name must not be
    /// null, since the dictionary refuses a null key.
    /// </summary>
    public void AddCustomStyle(GUIStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        custom[style.name] = style;
    }
}
