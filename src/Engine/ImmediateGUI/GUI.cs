// Host loop: GUI.BeginFrame(screenWidth, screenHeight) after Input.BeginFrame, then every behaviour's
// OnGUI, then GUI.EndFrame(); the backend draws GUI.Commands on top of the scene. That one pass a frame both
// draws and answers input: it is the repaint pass, and the pass of the frame's mouse press and release.
// Code inside an Engine.* namespace sees the namespace Engine.ImmediateGUI before this type: put
// `using Engine.ImmediateGUI;` after the file's namespace line.
using System.Diagnostics.CodeAnalysis;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.ImmediateGUI;

/// <summary>
/// The immediate-mode GUI: each call records draw commands for this frame and, for buttons, answers
/// from this frame's input. Coordinates are GUI pixels, origin top left, y down, mapped by <see cref="matrix"/>.
/// </summary>
public static partial class GUI
{
    private static readonly GUIContent Scratch = new();
    private static readonly List<TextLine> Lines = new();
    private static GUISkin? defaultSkin;
    private static GUISkin? currentSkin;
    private static IFontMetrics fontMetrics = FixedAdvanceFontMetrics.Default;
    private static Matrix4x4 currentMatrix = Matrix4x4.identity;
    private static Matrix4x4 drawMatrix = Matrix4x4.identity;
    private static Matrix4x4 inverseMatrix = Matrix4x4.identity;
    private static bool inverseStale;

    // Open groups: each holds the offset and clip it replaced. The current clip is in the innermost group's space.
    private static readonly Stack<(Vector2 Offset, Rect Clip, bool HasClip)> Groups = new();
    private static Vector2 groupOffset;
    private static Rect groupClip;
    private static bool hasGroupClip;

    /// <summary>The commands recorded since <see cref="BeginFrame"/>.</summary>
    public static GUICommandList Commands { get; } = new();

    /// <summary>Text measurement; the engine host installs the backend's, headless <see cref="FixedAdvanceFontMetrics.Default"/>.</summary>
    public static IFontMetrics FontMetrics
    {
        get => fontMetrics;
        set => fontMetrics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Maps GUI coordinates to screen pixels (top left origin) for everything drawn after it is set.</summary>
    public static Matrix4x4 matrix
    {
        get => currentMatrix;
        set
        {
            currentMatrix = value;
            UpdateDrawMatrix();
        }
    }

    // Groups move what is drawn inside them by their offset; the matrix the caller sets stays the one read back.
    // The inverse is made only when a pointer is mapped into the GUI space.
    private static void UpdateDrawMatrix()
    {
        drawMatrix = groupOffset == Vector2.zero ? currentMatrix
            : currentMatrix.isIdentity ? Matrix4x4.Translate(new Vector3(groupOffset.x, groupOffset.y, 0f))
            : currentMatrix * Matrix4x4.Translate(new Vector3(groupOffset.x, groupOffset.y, 0f));
        inverseStale = true;
    }

    /// <summary>The number of groups open now.</summary>
    public static int GroupDepth => Groups.Count;

    /// <summary>
    /// Starts a group: until <see cref="EndGroup"/> coordinates are relative to the rectangle's corner, and nothing
    /// drawn or clicked outside it (or outside an enclosing group) counts.
    /// </summary>
    public static void BeginGroup(Rect position)
    {
        Groups.Push((groupOffset, groupClip, hasGroupClip));
        Rect local = new(0f, 0f, position.width, position.height);
        if (hasGroupClip)
        {
            var outer = new Rect(groupClip.x - position.x, groupClip.y - position.y, groupClip.width, groupClip.height);
            local = Intersect(local, outer);
        }
        groupOffset += position.position;
        groupClip = local;
        hasGroupClip = true;
        UpdateDrawMatrix();
    }

    /// <summary>Ends the innermost group; an end without a group is an error and changes nothing.</summary>
    public static void EndGroup()
    {
        if (Groups.Count == 0)
        {
            Log.Error("GUI.EndGroup: no group is open.");
            return;
        }
        (groupOffset, groupClip, hasGroupClip) = Groups.Pop();
        UpdateDrawMatrix();
    }

    /// <summary>
    /// Starts a vertical scroll view: the view rectangle's content is drawn inside the position, moved up by the scroll,
    /// clipped to the position less the bar, with a bar of the skin's vertical scrollbar style when the content is
    /// taller. A press on the bar moves the view to that point. Returns the scroll clamped to the content.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect)
    {
        GUIStyle bar = skin.verticalScrollbar;
        float range = MathF.Max(0f, viewRect.height - position.height);
        float barWidth = range > 0f ? MathF.Max(0f, bar.fixedWidth) : 0f;
        var track = new Rect(position.xMax - barWidth, position.y, barWidth, position.height);
        if (barWidth > 0f)
        {
            if (PressedIn(track))
            {
                float at = (ToGUI(GUIEvent.current.mousePosition).y - track.y) / MathF.Max(1f, track.height);
                scrollPosition.y = at * range;
            }
            DrawControl(track, Text(string.Empty), bar, false, false);
            float thumbHeight = MathF.Max(barWidth, track.height * position.height / viewRect.height);
            float clampedY = Math.Clamp(scrollPosition.y, 0f, range);
            NewCommand(GUICommandKind.FillRect, new Rect(track.x, track.y + (track.height - thumbHeight) * clampedY / range, barWidth, thumbHeight),
                Tint(new Color(0.85f, 0.85f, 0.85f, 0.9f) * color), default, hasClip: false);
        }
        scrollPosition.x = Math.Clamp(scrollPosition.x, 0f, MathF.Max(0f, viewRect.width - (position.width - barWidth)));
        scrollPosition.y = Math.Clamp(scrollPosition.y, 0f, range);
        BeginGroup(new Rect(position.x, position.y, position.width - barWidth, position.height));
        BeginGroup(new Rect(-scrollPosition.x - viewRect.x, -scrollPosition.y - viewRect.y,
            MathF.Max(viewRect.xMax, position.width), MathF.Max(viewRect.yMax, position.height)));
        return scrollPosition;
    }

    /// <summary>Ends the scroll view begun last.</summary>
    public static void EndScrollView()
    {
        EndGroup();
        EndGroup();
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.x, b.x);
        float y = MathF.Max(a.y, b.y);
        float right = MathF.Min(a.xMax, b.xMax);
        float bottom = MathF.Min(a.yMax, b.yMax);
        return new Rect(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }

    // The pointer counts only inside the open groups.
    private static bool InGroupClip(Vector2 point) => !hasGroupClip || groupClip.Contains(point);

    /// <summary>
    /// True in the pass in which mouse button 0 went down over the rectangle (in the current GUI space and inside the
    /// open groups); a control that has taken the press is not asked.
    /// </summary>
    public static bool PressedIn(Rect position)
    {
        GUIEvent input = GUIEvent.current;
        if (!enabled || !input.mouseDown)
        {
            return false;
        }
        Vector2 point = ToGUI(input.mousePosition);
        return position.Contains(point) && InGroupClip(point);
    }

    /// <summary>Tints backgrounds and content alike.</summary>
    public static Color color { get; set; } = Color.white;

    public static Color backgroundColor { get; set; } = Color.white;

    public static Color contentColor { get; set; } = Color.white;

    /// <summary>Null restores the built-in skin.</summary>
    [AllowNull]
    public static GUISkin skin
    {
        get => currentSkin ?? DefaultSkin;
        set => currentSkin = value;
    }

    /// <summary>Larger depths are drawn behind smaller ones.</summary>
    public static int depth { get; set; }

    /// <summary>Disabled controls draw faded and ignore the pointer.</summary>
    public static bool enabled { get; set; } = true;

    private static GUISkin DefaultSkin => defaultSkin ??= GUISkin.CreateDefault();

    /// <summary>Starts a frame's pass: clears the commands, resets the GUI state and reads the pointer.</summary>
    public static void BeginFrame(int screenWidth, int screenHeight)
    {
        Commands.Clear();
        ClearGroups();
        openRecordings = 0;
        matrix = Matrix4x4.identity;
        color = backgroundColor = contentColor = Color.white;
        currentSkin = null;
        depth = 0;
        enabled = true;
        GUIEvent.current.Capture(screenHeight);
        BeginControls();
    }

    /// <summary>Puts matrix, colours, skin, depth and the enabled flag back to their defaults; run before each behaviour's OnGUI.</summary>
    public static void ResetStateForCaller()
    {
        // A caller that left a group open does not move or clip the next one.
        ClearGroups();
        matrix = Matrix4x4.identity;
        color = backgroundColor = contentColor = Color.white;
        currentSkin = null;
        depth = 0;
        enabled = true;
    }

    /// <summary>Ends the pass: puts the commands in drawing order.</summary>
    public static void EndFrame()
    {
        EndControls();
        Commands.SortForDrawing();
    }

    /// <summary>Back to the start-up state; for tests and host restarts.</summary>
    public static void Reset()
    {
        Commands.Clear();
        // The scratch content and lines would keep the last text and image alive.
        Scratch.text = "";
        Scratch.image = null;
        Scratch.tooltip = "";
        Lines.Clear();
        fontMetrics = FixedAdvanceFontMetrics.Default;
        defaultSkin = null;
        currentSkin = null;
        ClearGroups();
        matrix = Matrix4x4.identity;
        color = backgroundColor = contentColor = Color.white;
        depth = 0;
        enabled = true;
        GUIEvent.current.Reset();
        ResetControls();
        inverseMatrix = Matrix4x4.identity;
        inverseStale = false;
        pointerReads = 0;
        openRecordings = 0;
    }

    private static void ClearGroups()
    {
        Groups.Clear();
        groupOffset = Vector2.zero;
        groupClip = default;
        hasGroupClip = false;
    }

    public static void Label(Rect position, string text) => Label(position, Text(text), skin.label);

    public static void Label(Rect position, Texture image) => Label(position, Image(image), skin.label);

    public static void Label(Rect position, GUIContent content) => Label(position, content, skin.label);

    public static void Label(Rect position, Texture image, GUIStyle style) => Label(position, Image(image), style);

    public static void Label(Rect position, string text, GUIStyle style) => Label(position, Text(text), style);

    public static void Label(Rect position, GUIContent content, GUIStyle style) =>
        DrawControl(position, content, style, hovered: false, pressed: false);

    /// <summary>
    /// Draws only the first <paramref name="visibleCharacters"/> characters (below 0 all of them), placed as the
    /// whole text would be, so text typed out letter by letter does not slide and no shorter string is made.
    /// </summary>
    public static void Label(Rect position, string text, int visibleCharacters, GUIStyle style) =>
        DrawControl(position, Text(text), style, hovered: false, pressed: false, visibleCharacters);

    /// <summary>As <see cref="Label(Rect, string, int, GUIStyle)"/>, with the line breaks the caller keeps for the text.</summary>
    public static void Label(Rect position, string text, int visibleCharacters, GUIStyle style, KeptLines lines) =>
        DrawControl(position, Text(text), style, hovered: false, pressed: false, visibleCharacters, lines);

    public static void Box(Rect position, string text) => Box(position, Text(text), skin.box);

    public static void Box(Rect position, GUIContent content) => Box(position, content, skin.box);

    public static void Box(Rect position, string text, GUIStyle style) => Box(position, Text(text), style);

    public static void Box(Rect position, GUIContent content, GUIStyle style) =>
        DrawControl(position, content, style, hovered: false, pressed: false);

    public static bool Button(Rect position, string text) => Button(position, Text(text), skin.button);

    public static bool Button(Rect position, Texture image) => Button(position, Image(image), skin.button);

    public static bool Button(Rect position, GUIContent content) => Button(position, content, skin.button);

    public static bool Button(Rect position, string text, GUIStyle style) => Button(position, Text(text), style);

    /// <summary>Draws a button; true on the frame mouse button 0 is released over it after being pressed over it.</summary>
    public static bool Button(Rect position, GUIContent content, GUIStyle style)
    {
        GUIEvent input = GUIEvent.current;
        bool hovered = false;
        bool pressedInside = false;
        if (enabled)
        {
            Vector2 mouse = ToGUI(input.mousePosition);
            Vector2 press = ToGUI(input.pressPosition);
            hovered = position.Contains(mouse) && InGroupClip(mouse);
            pressedInside = position.Contains(press) && InGroupClip(press);
        }

        bool clicked = hovered && pressedInside && input.mouseUp;
        if (clicked)
        {
            input.Use();
        }

        DrawControl(position, content, style, hovered, pressed: hovered && pressedInside && input.mouseHeld);
        return clicked;
    }

    public static void DrawTexture(Rect position, Texture image) => DrawTexture(position, image, ScaleMode.StretchToFill);

    /// <param name="position"></param>

    /// <param name="image"></param>
    /// <param name="scaleMode"></param>
    /// <param name="alphaBlend"></param>    /// <param name="imageAspect">Width over height to assume; 0 takes the texture's own.</param>
    public static void DrawTexture(Rect position, Texture image, ScaleMode scaleMode, bool alphaBlend = true, float imageAspect = 0f)
    {
        if (image is null)
        {
            Log.Error("GUI.DrawTexture: the texture is null.");
            return;
        }

        float aspect = imageAspect > 0f ? imageAspect : image.width > 0 && image.height > 0 ? (float)image.width / image.height : 1f;
        Rect destination = position;
        var uv = new Rect(0f, 0f, 1f, 1f);
        float rectAspect = position.height != 0f ? position.width / position.height : aspect;
        if (scaleMode == ScaleMode.ScaleToFit)
        {
            destination = Fit(position, aspect);
        }
        else if (scaleMode == ScaleMode.ScaleAndCrop)
        {
            uv = aspect > rectAspect
                ? new Rect((1f - rectAspect / aspect) / 2f, 0f, rectAspect / aspect, 1f)
                : new Rect(0f, (1f - aspect / rectAspect) / 2f, 1f, aspect / rectAspect);
        }

        Color tint = Tint(color);
        if (!alphaBlend)
        {
            tint.a = 1f;
        }

        AddTexture(destination, uv, image, tint, default, hasClip: false);
    }

    /// <summary>Draws the part <paramref name="texCoords"/> of the image (0..1, (0, 0) at its bottom left) into the rect.</summary>
    public static void DrawTextureWithTexCoords(Rect position, Texture image, Rect texCoords, bool alphaBlend = true)
    {
        if (image is null)
        {
            Log.Error("GUI.DrawTextureWithTexCoords: the texture is null.");
            return;
        }

        Color tint = Tint(color);
        if (!alphaBlend)
        {
            tint.a = 1f;
        }

        AddTexture(position, FromBottom(texCoords), image, tint, default, hasClip: false);
    }

    /// <summary>Draws the image stretched into the rect with a material, tinted by the material's colour when it has one.</summary>
    public static void DrawTexture(Rect position, Texture image, Material material) =>
        DrawTextureWithTexCoords(position, image, new Rect(0f, 0f, 1f, 1f), material);

    /// <summary>Draws the part <paramref name="texCoords"/> of the image (as <see cref="DrawTextureWithTexCoords(Rect, Texture, Rect, bool)"/>) with a material.</summary>
    public static void DrawTextureWithTexCoords(Rect position, Texture image, Rect texCoords, Material material)
    {
        if (image is null || material is null)
        {
            Log.Error("GUI.DrawTexture: the texture or the material is null.");
            return;
        }

        Color tint = Tint(color);
        if (material.HasProperty("_Color"))
        {
            tint *= material.color;
        }

        AddTexture(position, FromBottom(texCoords), image, tint, default, hasClip: false, material);
    }

    /// <summary>Maps a point in GUI screen coordinates (as <see cref="GUIEvent"/> gives them) into the current GUI space.</summary>
    public static Vector2 ToGUI(Vector2 screenPoint)
    {
        pointerReads++;
        if (inverseStale)
        {
            inverseMatrix = drawMatrix.inverse;
            inverseStale = false;
        }
        Vector3 p = inverseMatrix.MultiplyPoint3x4(new Vector3(screenPoint.x, screenPoint.y, 0f));
        return new Vector2(p.x, p.y);
    }

    private static void DrawControl(Rect position, GUIContent content, GUIStyle style, bool hovered, bool pressed, int visibleCharacters = -1,
        KeptLines? keptLines = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(style);
        GUIStyleState state = style.StateFor(hovered, pressed);
        Rect clip = position;
        if (state.background is not null)
        {
            AddTexture(position, new Rect(0f, 0f, 1f, 1f), state.background, Tint(color * backgroundColor), clip, hasClip: false);
        }
        else if (state.backgroundColor.a > 0f)
        {
            NewCommand(GUICommandKind.FillRect, position, Tint(state.backgroundColor * color * backgroundColor), default, hasClip: false);
        }

        bool hasText = !string.IsNullOrEmpty(content.text);
        if (!hasText && content.image is null)
        {
            return;
        }

        Rect area = style.padding.Remove(position);
        bool hasClip = style.clipping == TextClipping.Clip;
        float factorX = HorizontalFactor(style.alignment);
        float factorY = VerticalFactor(style.alignment);

        Vector2 imageSize = Vector2.zero;
        if (content.image is { } image)
        {
            imageSize = new Vector2(image.width, image.height);
            if (imageSize.x > area.width || imageSize.y > area.height)
            {
                imageSize = Fit(new Rect(0f, 0f, MathF.Max(area.width, 0f), MathF.Max(area.height, 0f)), image.width > 0 && image.height > 0 ? (float)image.width / image.height : 1f).size;
            }
        }

        float lineHeight = 0f;
        float textWidth = 0f;
        List<TextLine> lines = Lines;
        if (hasText)
        {
            if (keptLines != null)
            {
                keptLines.Fill(style, content.text, area.width - imageSize.x, lines);
            }
            else
            {
                style.BreakLines(content.text, area.width - imageSize.x, lines);
            }
            lineHeight = style.LineHeight;
            foreach (TextLine line in lines)
            {
                textWidth = MathF.Max(textWidth, line.Width);
            }
        }
        else
        {
            lines.Clear();
        }

        float textHeight = lines.Count * lineHeight;
        float blockWidth = imageSize.x + textWidth;
        float blockHeight = MathF.Max(imageSize.y, textHeight);
        float blockX = area.x + (area.width - blockWidth) * factorX;
        float blockY = area.y + (area.height - blockHeight) * factorY;

        if (content.image is { } drawn)
        {
            var imageRect = new Rect(blockX, blockY + (blockHeight - imageSize.y) * factorY, imageSize.x, imageSize.y);
            AddTexture(imageRect, new Rect(0f, 0f, 1f, 1f), drawn, Tint(color * contentColor), clip, hasClip);
        }

        if (lines.Count == 0)
        {
            return;
        }

        Color textColor = Tint(state.textColor * color * contentColor);
        float textX = blockX + imageSize.x;
        float y = blockY + (blockHeight - textHeight) * factorY;
        Font? font = style.EffectiveFont;
        int fontSize = style.EffectiveFontSize;
        int remaining = visibleCharacters < 0 ? int.MaxValue : visibleCharacters;
        foreach (TextLine line in lines)
        {
            int length = Math.Min(line.Length, remaining);
            remaining -= length;
            if (length > 0)
            {
                ref GUICommand command = ref NewCommand(GUICommandKind.Text, new Rect(textX + (textWidth - line.Width) * factorX, y, line.Width, lineHeight),
                    textColor, clip, hasClip);
                command.SetText(content.text, line.Start, length, font, fontSize, style.fontStyle);
            }

            y += lineHeight;
        }
    }

    private static void AddTexture(Rect rect, Rect uv, Texture texture, Color tint, Rect clip, bool hasClip, Material? material = null)
    {
        ref GUICommand command = ref NewCommand(GUICommandKind.Texture, rect, tint, clip, hasClip);
        command.uv = uv;
        command.texture = texture;
        command.material = material;
    }

    // Written in place in the frame's list: a command is too large to build and then copy. Inside a group
    // everything is clipped to it as well as to its own clip.
    private static ref GUICommand NewCommand(GUICommandKind kind, Rect rect, Color tint, Rect clip, bool hasClip)
    {
        ref GUICommand command = ref hasGroupClip
            ? ref Commands.Append(kind, rect, tint, drawMatrix, hasClip ? Intersect(clip, groupClip) : groupClip, hasClip: true)
            : ref Commands.Append(kind, rect, tint, drawMatrix, clip, hasClip);
        command.depth = depth;
        return ref command;
    }

    // Commands count texture rows from the top.
    private static Rect FromBottom(Rect texCoords) =>
        new(texCoords.x, 1f - texCoords.y - texCoords.height, texCoords.width, texCoords.height);

    private static Color Tint(Color c)
    {
        if (!enabled)
        {
            c.a *= 0.5f;
        }

        return c;
    }

    private static Rect Fit(Rect area, float aspect)
    {
        float areaAspect = area.height != 0f ? area.width / area.height : aspect;
        if (aspect > areaAspect)
        {
            float h = area.width / aspect;
            return new Rect(area.x, area.y + (area.height - h) / 2f, area.width, h);
        }

        float w = area.height * aspect;
        return new Rect(area.x + (area.width - w) / 2f, area.y, w, area.height);
    }

    private static float HorizontalFactor(TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    private static float VerticalFactor(TextAnchor anchor) => (int)anchor / 3 * 0.5f;

    private static GUIContent Text(string text)
    {
        Scratch.text = text ?? "";
        Scratch.image = null;
        Scratch.tooltip = "";
        return Scratch;
    }

    private static GUIContent Image(Texture image)
    {
        Scratch.text = "";
        Scratch.image = image;
        Scratch.tooltip = "";
        return Scratch;
    }
}
