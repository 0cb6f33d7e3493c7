using Engine.Collections;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>
/// One layout pass of a <see cref="MultiContent"/>. Both drawing paths run this same algorithm and differ only in
/// how a run is measured. Each step reads up to the next code or line feed, places the run before it (broken at
/// a space, moved to the next line or cut when it passes the right edge), then an icon the code asked for, then
/// breaks the line when one ends.
/// </summary>
internal sealed class MultiContentLayout
{
    // Spare passes of this thread: a layout laid out inside another takes one of its own.
    [ThreadStatic]
    private static Stack<MultiContentLayout>? spare;

    // Run texts made lately, handed out again to a run that reads the same: a console lays each new line out at two
    // widths, and boxes laid out again show the same words. Strings are shared as they are immutable.
    private const int RecentRuns = 16;

    [ThreadStatic]
    private static string?[]? recentRuns;

    [ThreadStatic]
    private static int recentNext;

    // What the pass lays out; set when it is taken.
    private MultiContent content = null!;
    private string text = string.Empty;
    private MultiContentIcon? startIcon;
    private TextAlignment startAlignment;
    private VerticalTextAlignment startVAlignment;
    private BoxHeightAdjustment heightAdjustment;
    private bool oneline;
    private float lineSpacing;
    private float columnSpacing;
    private TextFormat startFormat;
    private int columns;
    private Rect originalBounds;
    private Texture? contentIcon;

    // The format state, set anew at each run; the pass keeps the object.
    private MultiContentFormat format = new(default, default, default);

    // The working state of the pass.
    private RunMeasurer measurer = null!;
    private Rect textBounds;
    private TextFormat current;
    private TextAlignment alignment;
    private VerticalTextAlignment vAlignment;
    private float x;
    private float y;
    private int runStart;
    private int i;
    private int skip;
    private bool finished;
    private int lineStart;
    private int column;
    private int previousRunStart;
    private bool xFixed;
    private bool yFixed;
    private bool spaceBefore;
    private bool setNextX;
    private bool setNextY;
    private bool addNextX;
    private bool addNextY;
    private float nextX;
    private float nextY;
    private float waitTime;
    private MultiContentIcon? icon;
    private int iconCodeStart;
    private int iconCodeLength;
    private Vector2 lastSize;
    private bool newLine;
    private bool placedWhole;

    // The next '#' and line feed, each searched for once through the text, not once a run (a run of spaces may
    // break into thousands of lines).
    private CharSearch sharps;
    private CharSearch feeds;

    // A line-by-line layout notes each line's height and where its labels end, and whether anything was placed off
    // its line's top (a position code, a vertical alignment), which a line moved to another height would not follow.
    private List<float>? lineHeights;
    private List<int>? lineEnds;
    private bool offLine;

    private MultiContentLayout()
    {
    }

    /// <summary>A pass for the text, a spare one of this thread when there is one; give it back with <see cref="Return"/> after its run.</summary>
    public static MultiContentLayout Take(
        MultiContent content, string text, MultiContentIcon? startIcon, Texture? contentIcon, TextAlignment alignment,
        VerticalTextAlignment vAlignment, BoxHeightAdjustment heightAdjustment, bool oneline, Rect textBounds, float lineSpacing,
        float columnSpacing, TextFormat textFormat, int columns)
    {
        MultiContentLayout layout = spare is { Count: > 0 } kept ? kept.Pop() : new MultiContentLayout();
        layout.content = content;
        layout.text = text;
        layout.startIcon = startIcon;
        layout.contentIcon = contentIcon;
        layout.startAlignment = alignment;
        layout.startVAlignment = vAlignment;
        layout.heightAdjustment = heightAdjustment;
        layout.oneline = oneline;
        layout.originalBounds = textBounds;
        layout.lineSpacing = lineSpacing;
        layout.columnSpacing = columnSpacing;
        layout.startFormat = textFormat;
        layout.columns = columns;
        return layout;
    }

    /// <summary>Keeps the pass for the next layout, every field back as a new pass has it.</summary>
    public static void Return(MultiContentLayout layout)
    {
        layout.Clear();
        (spare ??= new Stack<MultiContentLayout>()).Push(layout);
    }

    private void Clear()
    {
        content = null!;
        text = string.Empty;
        startIcon = null;
        startAlignment = default;
        startVAlignment = default;
        heightAdjustment = default;
        oneline = false;
        lineSpacing = 0;
        columnSpacing = 0;
        startFormat = default;
        columns = 0;
        originalBounds = default;
        contentIcon = null;
        format.Reset(default, default, default);
        measurer = null!;
        textBounds = default;
        current = default;
        alignment = default;
        vAlignment = default;
        x = 0;
        y = 0;
        runStart = 0;
        i = 0;
        skip = 0;
        finished = false;
        lineStart = 0;
        column = 0;
        previousRunStart = 0;
        xFixed = false;
        yFixed = false;
        spaceBefore = false;
        setNextX = false;
        setNextY = false;
        addNextX = false;
        addNextY = false;
        nextX = 0;
        nextY = 0;
        waitTime = 0;
        icon = null;
        iconCodeStart = 0;
        iconCodeLength = 0;
        lastSize = default;
        newLine = false;
        placedWhole = false;
        sharps = default;
        feeds = default;
        lineHeights = null;
        lineEnds = null;
        offLine = false;
    }

    /// <summary>Starts the run at <paramref name="start"/> and notes each line's height and last label into the lists.</summary>
    public void NoteLines(int start, List<float> heights, List<int> ends)
    {
        runStart = start;
        lineHeights = heights;
        lineEnds = ends;
    }

    /// <summary>
    /// After the run: it went to the text's end, placed every label on its line's top, and left the state a text
    /// starts with, but for the values the restore codes read, so a text laid out after it lays out as on its own.
    /// </summary>
    public bool EndsAsStarted() =>
        placedWhole && !offLine && !xFixed && !yFixed && !spaceBefore && !setNextX && !setNextY && !addNextX && !addNextY
        && waitTime < 0 && icon == null && ReferenceEquals(contentIcon, null) && column == 1 && textBounds == originalBounds
        && alignment == startAlignment && vAlignment == startVAlignment && format.newAlignment == startAlignment
        && format.newVAlignment == startVAlignment && SameFormat(current, startFormat) && SameFormat(format.newFormat, startFormat);

    internal static bool SameFormat(in TextFormat a, in TextFormat b) =>
        a.colorID == b.colorID && a.showShadow == b.showShadow && a.shadowColorID == b.shadowColorID && Same(a.shadowOffset, b.shadowOffset)
        && a.showOutline == b.showOutline && a.outlineColorID == b.outlineColorID && Same(a.outlineOffset, b.outlineOffset)
        && ReferenceEquals(a.font, b.font) && a.fontSize == b.fontSize && a.fontStyle == b.fontStyle;

    // Exact, where the vector's own equality allows a little.
    private static bool Same(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;

    // The first part of a run measured whole: longer than any line, so an ordinary run is measured once.
    private const int FirstProbe = 256;

    private float Right => textBounds.x + textBounds.width;

    public void Run(RunMeasurer runMeasurer)
    {
        measurer = runMeasurer;
        sharps = default;
        feeds = default;
        textBounds = originalBounds;
        current = startFormat;
        alignment = startAlignment;
        vAlignment = startVAlignment;
        format.Reset(startFormat, startAlignment, startVAlignment);
        content.bounds = new Rect(textBounds.x, textBounds.y, 0, 0);
        content.remainingText = string.Empty;
        content.label = content.LabelsForLayout();
        x = textBounds.x;
        y = textBounds.y;
        column = 1;
        previousRunStart = -1;
        waitTime = -1;
        PlaceStartIcon();

        while (true)
        {
            Step();
            runStart = i + skip;
            if (finished)
            {
                break;
            }
        }

        Finish();
    }

    private void PlaceStartIcon()
    {
        if (startIcon == null)
        {
            return;
        }
        lastSize = startIcon.size;
        content.AddLabel(startIcon.CreateLabel(ref x, ref y));
        if (x <= Right)
        {
            spaceBefore = true;
        }
        else
        {
            x = textBounds.x;
            spaceBefore = false;
            y += startIcon.size.y + lineSpacing;
        }
    }

    private void Step()
    {
        icon = null;
        skip = 0;
        ApplyPendingFormat();

        int sharp = runStart < text.Length ? sharps.Next(text, '#', runStart, text.Length) : -1;
        int feed = runStart < text.Length ? feeds.Next(text, '\n', runStart, text.Length) : -1;
        i = sharp < 0 ? feed : feed < 0 ? sharp : Math.Min(sharp, feed);
        bool finalRun = runStart == previousRunStart || i < 0;
        if (finalRun)
        {
            i = text.Length - 1;
            finished = true;
        }
        placedWhole = finalRun;

        ApplyPositionRequests();
        if (waitTime > 0)
        {
            content.AddLabel(new WaitLabel(waitTime));
            waitTime = -1;
        }

        newLine = false;
        if (!finalRun)
        {
            if (text[i] == '#')
            {
                int code = i;
                string read = text;
                content.ReplaceSpecialTexts(ref i, ref read, ref format, ref skip, ref waitTime, ref icon, ref contentIcon,
                    ref finished, ref setNextX, ref nextX, ref setNextY, ref nextY, ref addNextX, ref addNextY);
                // Kept so a pending icon that the layout cannot place here is not lost.
                iconCodeStart = code;
                iconCodeLength = Math.Max(0, Math.Min(skip - 1, text.Length - code));
            }
            else
            {
                skip = 2;
                newLine = true;
            }
            // The run ends before the code or the line feed.
            i--;
        }

        bool lineBreak;
        if (i < runStart)
        {
            previousRunStart = runStart;
            lineBreak = PlaceIcon();
        }
        else if (!PlaceRun())
        {
            // The run moved whole to the next line.
            lineBreak = true;
        }
        else
        {
            lineBreak = PlaceIcon();
        }

        if (lineBreak)
        {
            LineBreak();
        }
        else if (finished)
        {
            AlignLine(out float lineHeight);
            x = textBounds.x;
            y += lineHeight + lineSpacing;
        }
    }

    private void ApplyPendingFormat()
    {
        int colorCount = Halvex.Colors?.Count ?? 0;
        TextFormat wanted = format.newFormat;
        if (current.colorID != wanted.colorID)
        {
            format.oldFormat.colorID = current.colorID;
            current.colorID = wanted.colorID < 0 || wanted.colorID >= colorCount ? format.defaultFormat.colorID : wanted.colorID;
        }
        if (current.shadowColorID != wanted.shadowColorID)
        {
            format.oldFormat.shadowColorID = current.shadowColorID;
            current.shadowColorID = wanted.shadowColorID < 0 || wanted.shadowColorID >= colorCount
                ? format.defaultFormat.shadowColorID
                : wanted.shadowColorID;
        }
        if (current.fontSize != wanted.fontSize)
        {
            format.oldFormat.fontSize = current.fontSize;
            current.fontSize = wanted.fontSize < 0 ? format.defaultFormat.fontSize : wanted.fontSize;
        }
        if (current.fontStyle != wanted.fontStyle)
        {
            format.oldFormat.fontStyle = current.fontStyle;
            current.fontStyle = wanted.fontStyle;
        }
        if (format.newAlignment != alignment)
        {
            format.oldAlignment = alignment;
            alignment = format.newAlignment;
        }
        if (format.newVAlignment != vAlignment)
        {
            format.oldVAlignment = vAlignment;
            vAlignment = format.newVAlignment;
        }
    }

    // Positions stay within the content's range, so what is added to them and the bounds stay finite.
    private void ApplyPositionRequests()
    {
        offLine |= setNextX || setNextY || addNextX || addNextY;
        if (setNextX)
        {
            x = Within(nextX);
            xFixed = true;
            setNextX = false;
        }
        if (setNextY)
        {
            y = Within(nextY);
            yFixed = true;
            setNextY = false;
        }
        if (addNextX)
        {
            x = Within(x + nextX);
            xFixed = true;
            addNextX = false;
        }
        if (addNextY)
        {
            y = Within(y + nextY);
            yFixed = true;
            addNextY = false;
        }
    }

    private static float Within(float position) => Math.Clamp(position, -MultiContent.PositionRange, MultiContent.PositionRange);

    /// <summary>Places the run from the run start to i; false when it moved whole to the next line instead.</summary>
    private bool PlaceRun()
    {
        int end = i;
        Vector2 size = default;
        int fit = LastFitting(end, ref size);
        if (fit < end)
        {
            icon = null;
            skip = 0;
            placedWhole = false;
            // The code that ended the run is read again where the layout reaches it; what it asked for goes with it.
            setNextX = setNextY = addNextX = addNextY = false;
            waitTime = -1;

            // The longest run of whole words that fits ends at a space before the run's last character; a space at
            // the text's very start does not count.
            int limit = Math.Min(fit, end - 1);
            int space = limit < runStart ? -1 : text.LastIndexOf(' ', limit, limit - runStart + 1);
            if (space > 0)
            {
                i = space;
                end = space;
                size = Measure(runStart, end);
            }
            else if (x > textBounds.x && !xFixed)
            {
                i = runStart;
                previousRunStart = -1;
                EndCutOrMove();
                return false;
            }
            else
            {
                end = Cut(fit, ref size);
            }
            EndCutOrMove();
        }

        content.AddLabel(MultiContentStore.NewTextLabel(RunString(runStart, end), new Rect(x, y, size.x, size.y), current));
        previousRunStart = runStart;
        x += size.x;
        lastSize = size;
        if (!newLine)
        {
            spaceBefore = false;
        }
        return true;
    }

    /// <summary>
    /// The last index up to which the run from the run start fits before the right edge (the run start − 1 when not
    /// even its first character does), with that part's size when it is not empty. Widths only grow with the run, so
    /// the search measures ever longer parts only until one passes the edge, then halves the gap: a long run costs
    /// about as much as the part of it that fits, however long it is.
    /// </summary>
    private int LastFitting(int end, ref Vector2 size)
    {
        int fitting = runStart - 1;
        int over = end + 1;
        for (long length = FirstProbe; ; length *= 2)
        {
            int probe = (int)Math.Min(runStart + length - 1, end);
            Vector2 measured = Measure(runStart, probe);
            if (x + measured.x > Right)
            {
                over = probe;
                break;
            }
            fitting = probe;
            size = measured;
            if (probe == end)
            {
                return end;
            }
        }
        while (over - fitting > 1)
        {
            int middle = fitting + ((over - fitting) / 2);
            Vector2 measured = Measure(runStart, middle);
            if (x + measured.x > Right)
            {
                over = middle;
            }
            else
            {
                fitting = middle;
                size = measured;
            }
        }
        return fitting;
    }

    /// <summary>Ends the cut run after its last fitting character, at its last space when it has one; the run's last index.</summary>
    private int Cut(int fit, ref Vector2 size)
    {
        if (fit < runStart)
        {
            i = runStart;
            size = measurer.Measure(ReadOnlySpan<char>.Empty, current);
            return fit;
        }
        int lowest = fit > runStart ? runStart + 1 : runStart;
        int space = text.LastIndexOf(' ', fit, fit - lowest + 1);
        if (space >= 0)
        {
            i = space;
            size = Measure(runStart, space);
            return space;
        }
        i = fit + 1;
        return fit;
    }

    private void EndCutOrMove()
    {
        format.newFormat = current;
        format.newAlignment = alignment;
        format.newVAlignment = vAlignment;
        finished = x == textBounds.x && i == runStart;
        newLine = true;
    }

    /// <summary>Places a pending icon after a gap as wide as "."; true when the step goes on at the line break.</summary>
    private bool PlaceIcon()
    {
        if (icon == null)
        {
            return newLine;
        }
        lastSize = icon.size;
        x += Dot();
        if (x + icon.size.x > Right)
        {
            return true;
        }
        content.AddLabel(icon.CreateLabel(ref x, ref y));
        icon = null;
        if (newLine)
        {
            return true;
        }
        spaceBefore = true;
        return false;
    }

    private void LineBreak()
    {
        AlignLine(out float lineHeight);
        lineStart = content.label.Count;
        lineHeights?.Add(lineHeight);
        lineEnds?.Add(lineStart);
        x = textBounds.x;
        y += lineHeight + lineSpacing;
        int after = i + skip;
        if (after >= 0 && after < text.Length && text[after] == ' ')
        {
            i++;
        }

        if (oneline || (heightAdjustment == BoxHeightAdjustment.None && y + lastSize.y > textBounds.height))
        {
            column++;
            xFixed = yFixed = spaceBefore = false;
            if (column > columns)
            {
                finished = true;
            }
            else
            {
                textBounds.x += textBounds.width + columnSpacing;
                x = textBounds.x;
                y = textBounds.y;
                // An icon that did not fit at the end of the last column leads the next one.
                PlacePendingIconAtLineStart();
            }
        }
        else if (icon != null)
        {
            PlacePendingIconAtLineStart();
        }
        else
        {
            xFixed = yFixed = spaceBefore = false;
        }
    }

    private void PlacePendingIconAtLineStart()
    {
        if (icon == null)
        {
            return;
        }
        lastSize = icon.size;
        x += Dot();
        content.AddLabel(icon.CreateLabel(ref x, ref y));
        icon = null;
        xFixed = yFixed = false;
        spaceBefore = true;
    }

    /// <summary>Aligns the current line by the alignment at its end, unless a position code placed it.</summary>
    private void AlignLine(out float lineHeight)
    {
        List<BaseLabel> labels = content.label;
        bool hasLabels = labels.Count > lineStart;
        if (alignment != TextAlignment.Left && !xFixed && hasLabels)
        {
            float free = textBounds.width - (x - textBounds.x);
            float move = alignment == TextAlignment.Center ? free * 0.5f : free;
            for (int k = lineStart; k < labels.Count; k++)
            {
                labels[k].ChangeX(move);
            }
        }
        lineHeight = 0;
        for (int k = lineStart; k < labels.Count; k++)
        {
            lineHeight = MathF.Max(lineHeight, labels[k].bounds.height);
        }
        if (vAlignment != VerticalTextAlignment.Top && !yFixed && hasLabels)
        {
            float share = vAlignment == VerticalTextAlignment.Middle ? 0.5f : 1f;
            for (int k = lineStart; k < labels.Count; k++)
            {
                float down = (lineHeight - labels[k].bounds.height) * share;
                offLine |= down != 0;
                labels[k].ChangeY(down);
            }
        }
    }

    private void Finish()
    {
        string left = runStart >= 0 && runStart < text.Length && !placedWhole ? text[runStart..] : string.Empty;
        if (icon != null && iconCodeLength > 0)
        {
            left = text.Substring(iconCodeStart, iconCodeLength) + left;
        }
        // Blank lines past the box's end make no page of their own: an accept there would only show an empty box.
        if (!left.AsSpan().IsWhiteSpace())
        {
            content.remainingText = TextHelper.GetTextFormatString(format.newFormat) +
                TextHelper.GetAlignmentString(format.newAlignment) +
                TextHelper.GetVAlignmentString(format.newVAlignment) + left;
        }

        Rect bounds = content.bounds;
        GrowBounds(ref bounds);
        if (heightAdjustment != BoxHeightAdjustment.None && columns > 1)
        {
            SplitColumnsByHeight(bounds);
            bounds.width = 0;
            bounds.height = 0;
            GrowBounds(ref bounds);
        }
        content.bounds = bounds;
    }

    private void GrowBounds(ref Rect bounds)
    {
        List<BaseLabel> labels = content.label;
        for (int k = 0; k < labels.Count; k++)
        {
            Rect r = labels[k].bounds;
            bounds.width = MathF.Max(bounds.width, r.x + r.width);
            bounds.height = MathF.Max(bounds.height, r.y + r.height);
        }
    }

    /// <summary>
    /// Spreads the labels over the columns by height. Heights count from the text bounds' top, so a text that does
    /// not start at y = 0 keeps its columns level with its first one.
    /// </summary>
    private void SplitColumnsByHeight(Rect bounds)
    {
        float top = originalBounds.y;
        float h = (bounds.height - top) / columns;
        if (heightAdjustment == BoxHeightAdjustment.Scroll && h < originalBounds.height)
        {
            h = originalBounds.height;
        }
        List<BaseLabel> labels = content.label;
        for (int round = 0; round < columns; round++)
        {
            bool found = false;
            float dy = 0;
            for (int k = 0; k < labels.Count; k++)
            {
                if (labels[k].bounds.y - top > h)
                {
                    if (!found)
                    {
                        dy = top - labels[k].bounds.y;
                        found = true;
                    }
                    labels[k].ChangeX(originalBounds.width + columnSpacing);
                    labels[k].ChangeY(dy);
                }
            }
        }
    }

    private Vector2 Measure(int start, int end) => measurer.Measure(text, start, end - start + 1, spaceBefore, current);

    private float Dot() => measurer.Measure(".".AsSpan(), current).x;

    private string RunString(int start, int end)
    {
        int length = Math.Max(0, end - start + 1);
        if (length == 0)
        {
            return string.Empty;
        }
        ReadOnlySpan<char> part = text.AsSpan(start, length);
        // Text the player typed keeps its '#' out of the code reader until it is shown.
        if (part.Contains(TextHelper.LiteralSharp))
        {
            string typed = spaceBefore ? string.Concat(" ", part) : part.ToString();
            return typed.Replace(TextHelper.LiteralSharp, '#');
        }
        string?[] recent = recentRuns ??= new string?[RecentRuns];
        int lead = spaceBefore ? 1 : 0;
        foreach (string? made in recent)
        {
            if (made != null && made.Length == length + lead && (lead == 0 || made[0] == ' ') && made.AsSpan(lead).SequenceEqual(part))
            {
                return made;
            }
        }
        string run = spaceBefore ? string.Concat(" ", part) : text.Substring(start, length);
        recent[recentNext] = run;
        recentNext = (recentNext + 1) % RecentRuns;
        return run;
    }
}
