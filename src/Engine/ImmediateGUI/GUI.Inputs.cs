using Engine.Mathematics;

namespace Engine.ImmediateGUI;

/// <summary>The editing controls: toggles, text fields and areas, sliders, windows and selection grids, with keyboard focus.</summary>
public static partial class GUI
{
    /// <summary>The body of a window, called with the window's id inside the window's group.</summary>
    public delegate void WindowFunction(int id);

    private static string? nextControlName;
    private static string? keyboardName;
    private static int keyboardId;
    private static int controlCounter;
    private static bool pressClaimed;

    // Named controls keep their focus across passes by name; unnamed ones by their place in the pass.
    private static void BeginControls()
    {
        controlCounter = 0;
        nextControlName = null;
        pressClaimed = false;
    }

    // A press that no text control took drops the keyboard focus.
    private static void EndControls()
    {
        if (GUIEvent.current.mouseDown && !pressClaimed)
        {
            keyboardName = null;
            keyboardId = 0;
        }
    }

    private static void ResetControls()
    {
        maskedText = string.Empty;
        nextControlName = null;
        keyboardName = null;
        keyboardId = 0;
        controlCounter = 0;
        pressClaimed = false;
    }

    /// <summary>Names the next control, so that <see cref="FocusControl"/> can find it.</summary>
    public static void SetNextControlName(string name) => nextControlName = name;

    /// <summary>Gives the keyboard to the control of that name; null or empty drops the keyboard focus.</summary>
    public static void FocusControl(string? name)
    {
        keyboardName = string.IsNullOrEmpty(name) ? null : name;
        keyboardId = 0;
    }

    /// <summary>The name of the control that has the keyboard; empty when none or an unnamed one has it.</summary>
    public static string GetNameOfFocusedControl() => keyboardName ?? string.Empty;

    private static bool TakeControl(out string name)
    {
        name = nextControlName ?? string.Empty;
        nextControlName = null;
        int id = ++controlCounter;
        return name.Length > 0 ? name == keyboardName : keyboardName == null && keyboardId == id;
    }

    private static void Focus(string name)
    {
        pressClaimed = true;
        if (name.Length > 0)
        {
            keyboardName = name;
            keyboardId = 0;
        }
        else
        {
            keyboardName = null;
            keyboardId = controlCounter;
        }
    }

    public static bool Toggle(Rect position, bool value, string text) => Toggle(position, value, Text(text), skin.toggle);

    /// <summary>A check box: a click flips the value; the mark fills the box's left square while on.</summary>
    public static bool Toggle(Rect position, bool value, GUIContent content, GUIStyle style)
    {
        if (ClickedIn(position, out bool hovered))
        {
            value = !value;
        }
        float side = MathF.Min(position.height, position.width);
        var square = new Rect(position.x, position.y, side, side);
        DrawControl(square, Text(string.Empty), style, hovered, pressed: false);
        if (value)
        {
            float inset = side * 0.25f;
            FillRect(new Rect(square.x + inset, square.y + inset, side - inset * 2, side - inset * 2), style.normal.textColor);
        }
        if (!string.IsNullOrEmpty(content.text) || content.image != null)
        {
            DrawControl(new Rect(position.x + side + 4f, position.y, MathF.Max(0f, position.width - side - 4f), position.height), content,
                skin.label, hovered: false, pressed: false);
        }
        return value;
    }

    public static string TextField(Rect position, string text) => TextField(position, text, skin.textField);

    /// <summary>One line of text; while it has the keyboard, typed characters are added and Backspace takes the last one.</summary>
    public static string TextField(Rect position, string text, GUIStyle style) => EditText(position, text, style, multiLine: false, mask: '\0');

    public static string PasswordField(Rect position, string password, char maskChar) => PasswordField(position, password, maskChar, skin.textField);

    /// <summary>A text field that shows every character as the mask character.</summary>
    public static string PasswordField(Rect position, string password, char maskChar, GUIStyle style) =>
        EditText(position, password, style, multiLine: false, mask: maskChar);

    public static string TextArea(Rect position, string text) => TextArea(position, text, skin.textArea);

    /// <summary>Several lines of text: Return adds a line feed and takes the key press.</summary>
    public static string TextArea(Rect position, string text, GUIStyle style) => EditText(position, text, style, multiLine: true, mask: '\0');

    private static string EditText(Rect position, string text, GUIStyle style, bool multiLine, char mask)
    {
        text ??= string.Empty;
        bool focused = TakeControl(out string name);
        if (PressedIn(position))
        {
            Focus(name);
            focused = true;
        }
        if (focused && enabled)
        {
            text = ApplyTyping(text, multiLine);
        }
        string shown = mask == '\0' ? text : Masked(text, mask);
        DrawControl(position, Text(shown), style, hovered: false, pressed: focused);
        if (focused)
        {
            // The caret: a thin bar after the text's last line, kept inside the field.
            float lineHeight = style.LineHeight;
            float inner = MathF.Max(0f, position.width - style.padding.horizontal);
            float after = MathF.Min(style.LastLineWidth(shown, multiLine ? inner : 0f), MathF.Max(0f, inner - 1f));
            FillRect(new Rect(position.x + style.padding.left + after, position.yMax - style.padding.bottom - lineHeight, 1f, lineHeight),
                style.normal.textColor);
        }
        return text;
    }

    // The masked text of a password field, kept while the password stays the same length.
    private static string maskedText = string.Empty;

    private static string Masked(string text, char mask)
    {
        if (maskedText.Length != text.Length || (text.Length > 0 && maskedText[0] != mask))
        {
            maskedText = new string(mask, text.Length);
        }
        return maskedText;
    }

    private static string ApplyTyping(string text, bool multiLine)
    {
        GUIEvent input = GUIEvent.current;
        ReadOnlySpan<char> typed = Engine.InputSystem.Input.typedCharacters;
        int printable = 0;
        for (int i = 0; i < typed.Length; i++)
        {
            if (!char.IsControl(typed[i]))
            {
                printable++;
            }
        }
        if (printable > 0)
        {
            Span<char> added = stackalloc char[printable];
            int n = 0;
            for (int i = 0; i < typed.Length; i++)
            {
                if (!char.IsControl(typed[i]))
                {
                    added[n++] = typed[i];
                }
            }
            text = string.Concat(text, added);
            if (input.keyCode == Engine.InputSystem.KeyCode.None)
            {
                input.UseKey();
            }
        }
        if (input.isKey && input.keyCode == Engine.InputSystem.KeyCode.Backspace)
        {
            if (text.Length > 0)
            {
                int cut = text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? 2 : 1;
                text = text[..^cut];
            }
            input.UseKey();
        }
        else if (multiLine && input.isKey && input.character == '\n')
        {
            text += "\n";
            input.UseKey();
        }
        return text;
    }

    public static float HorizontalSlider(Rect position, float value, float leftValue, float rightValue) =>
        HorizontalSlider(position, value, leftValue, rightValue, skin.horizontalSlider, skin.horizontalSliderThumb);

    /// <summary>A slider from the left to the right value; dragging a press that began on it moves the value to the pointer.</summary>
    public static float HorizontalSlider(Rect position, float value, float leftValue, float rightValue, GUIStyle slider, GUIStyle thumb)
    {
        float low = MathF.Min(leftValue, rightValue);
        float high = MathF.Max(leftValue, rightValue);
        if (float.IsNaN(value))
        {
            value = low;
        }
        GUIEvent input = GUIEvent.current;
        float thumbWidth = thumb.fixedWidth > 0f ? MathF.Min(thumb.fixedWidth, position.width) : MathF.Min(position.height, position.width);
        float track = MathF.Max(0f, position.width - thumbWidth);
        if (enabled && (input.mouseHeld || input.mouseDown))
        {
            Vector2 press = ToGUI(input.pressPosition);
            if (position.Contains(press) && InGroupClip(press))
            {
                float at = track > 0f ? (ToGUI(input.mousePosition).x - position.x - thumbWidth * 0.5f) / track : 0f;
                at = Math.Clamp(at, 0f, 1f);
                value = leftValue + (rightValue - leftValue) * at;
                pressClaimed = true;
            }
        }
        value = Math.Clamp(value, low, high);
        DrawControl(position, Text(string.Empty), slider, hovered: false, pressed: false);
        float share = rightValue != leftValue ? (value - leftValue) / (rightValue - leftValue) : 0f;
        DrawControl(new Rect(position.x + track * share, position.y, thumbWidth, position.height), Text(string.Empty), thumb, hovered: false, pressed: false);
        return value;
    }

    /// <summary>
    /// A window: the style's box with the title, then the body inside a group at the window's rectangle, given in
    /// the matrix's space whatever groups are open. Returns the rectangle (windows here do not move).
    /// </summary>
    public static Rect Window(int id, Rect clientRect, WindowFunction func, string text, GUIStyle style)
    {
        ArgumentNullException.ThrowIfNull(func);
        // A window lies above everything of its pass and outside every open group, in the matrix's space.
        Groups.Push((groupOffset, groupClip, hasGroupClip));
        groupOffset = Vector2.zero;
        groupClip = default;
        hasGroupClip = false;
        UpdateDrawMatrix();
        int oldDepth = depth;
        depth = oldDepth - 1;
        DrawControl(clientRect, Text(text), style, hovered: false, pressed: false);
        BeginGroup(clientRect);
        func(id);
        EndGroup();
        depth = oldDepth;
        EndGroup();
        return clientRect;
    }

    public static int SelectionGrid(Rect position, int selected, string[] texts, int xCount) =>
        SelectionGrid(position, selected, texts, xCount, skin.button);

    /// <summary>Buttons in rows of <paramref name="xCount"/>; the clicked one's index, else <paramref name="selected"/>.</summary>
    public static int SelectionGrid(Rect position, int selected, string[] texts, int xCount, GUIStyle style)
    {
        ArgumentNullException.ThrowIfNull(texts);
        if (texts.Length == 0)
        {
            return selected;
        }
        int columns = Math.Max(1, xCount);
        int rows = (texts.Length + columns - 1) / columns;
        float width = position.width / columns;
        float height = position.height / rows;
        int result = selected;
        for (int i = 0; i < texts.Length; i++)
        {
            var cell = new Rect(position.x + i % columns * width, position.y + i / columns * height, width, height);
            if (Button(cell, Text(texts[i]), style))
            {
                result = i;
            }
        }
        return result;
    }

    private static bool ClickedIn(Rect position, out bool hovered)
    {
        hovered = false;
        if (!enabled)
        {
            return false;
        }
        GUIEvent input = GUIEvent.current;
        Vector2 mouse = ToGUI(input.mousePosition);
        Vector2 press = ToGUI(input.pressPosition);
        hovered = position.Contains(mouse) && InGroupClip(mouse);
        bool clicked = hovered && position.Contains(press) && InGroupClip(press) && input.mouseUp;
        if (clicked)
        {
            input.Use();
        }
        return clicked;
    }

    private static void FillRect(Rect rect, Color fill) =>
        NewCommand(GUICommandKind.FillRect, rect, Tint(fill * color * contentColor), default, hasClip: false);
}
