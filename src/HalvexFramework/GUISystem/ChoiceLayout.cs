/*
 * Computes the size and place of a dialogue's choices. LayOut comes first: it settles titles, then
 * widths, then heights, and only then hands the choices to the circle, the list or the fixed
 * places, because placing works from finished sizes. It leaves behind the grid size, the circle's
 * centre and its angle step. Turn, TickTurn and PointedAt read those circle values later, so they
 * depend on a circle having been laid out. Turn either starts a timed turn or places the choices
 * at once; TickTurn then moves them until the turn ends.
 */
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Where a dialogue's choices stand: a list or grid filled by rows or columns, fixed places with the rest listed
/// below them, or a circle that may turn to bring the selection to its start angle.
/// </summary>
internal sealed class ChoiceLayout
{
    private int maxCol;
    private int colCount;
    private Vector2 circlePosition;
    /// <summary>
    /// Degrees between neighbouring choices, set only when a circle is laid out; PointedAt takes 0
    /// as having no step.
    /// </summary>
    private float angleOffset;
    /// <summary>
    /// Says only that a turn is running; its progress is held by the settings' circleInterpolation.
    /// </summary>
    private bool turning;

    /// <summary>Entries in a line of the grid (a row with Horizontal fill, a column with Vertical fill).</summary>
    public int MaxColumns => maxCol;

    /// <summary>Lines of the grid.</summary>
    public int ColumnCount => colCount;

    public float AngleOffset => angleOffset;

    public Vector2 CirclePosition => circlePosition;

    /// <summary>The circle turns to a new selection over time.</summary>
    public bool Turning => turning;

    /// <summary>
    /// Sizes the choices' titles and buttons inside the width from the top of <paramref name="t"/>, then places them
    /// as the template's choice mode says; <paramref name="h"/> grows to the lowest choice.
    /// </summary>
    public void LayOut(GUIBox box, ChoiceContent[] choices, HeaderContent? header, int selection, float baseWidth, ref Rect t, ref float h)
    {
        GUIBoxSetting s = box.settings;
        int count = choices.Length;
        int columns = Math.Max(1, s.choiceColumns);
        // A height above 0 means text already stands in the box, so the choices start below it;
        // otherwise the caller's top stays.
        if (h > 0)
        {
            t.y = h + s.choiceOffsetToText;
        }

        int positions = s.choicePosition?.Length ?? 0;
        float titleWidth = 0;
        for (int i = 0; i < count; i++)
        {
            ChoiceContent entry = choices[i];
            entry.IconSize ??= box.IconSize;
            bool fixedSize = IsFixedSize(s, i);
            entry.InitTitle(box, t, s.buttonSettings, s.choiceTitlePadding, s.choiceSetTitleWidth ? s.choiceTitleWidth : -1, s.alignmentTitle,
                s.vAlignmentTitle, !fixedSize);
            if (entry.titleLabel != null)
            {
                titleWidth = MathF.Max(titleWidth, entry.titleBounds.width);
            }
        }
        // All titles get the widest one's width so the buttons line up. From here titleWidth also
        // holds the gap to the button: titles of 30 and 50 with spacing 10 give 60. Without titles
        // it stays 0 and no gap is added.
        if (titleWidth > 0)
        {
            for (int i = 0; i < count; i++)
            {
                choices[i].titleBounds.width = titleWidth;
            }
            titleWidth += s.choiceSpacing.x;
        }

        // Choices beyond the fixed places are listed as a grid: 5 choices with 3 places leave 2.
        // Zero or less means every choice has a place.
        int extra = count - positions;
        bool grid = s.choiceMode == ChoiceButtonMode.List || (s.choiceMode == ChoiceButtonMode.Position && extra > 0);
        if (grid)
        {
            int entries = s.choiceMode == ChoiceButtonMode.List ? count : extra;
            // The division rounds up so a part-filled line counts. Seven entries with 3 columns
            // give (7 + 2) / 3 = 3: three rows of up to 3, or three columns of up to 3.
            if (s.columnFill == ColumnFill.Horizontal)
            {
                maxCol = columns;
                colCount = (entries + columns - 1) / columns;
            }
            else
            {
                maxCol = (entries + columns - 1) / columns;
                colCount = columns;
            }
            // A single entry takes the whole width instead of one column's share. Otherwise the
            // gaps come off first: width 320, 3 columns, spacing 10 and titleWidth 40 give (320 -
            // 20) / 3 - 40 = 60 for the button.
            int divisions = entries == 1 ? 1 : columns;
            t.width = s.choiceDefineWidth ? s.choiceWidth : (t.width - (divisions - 1) * s.choiceSpacing.x) / divisions - titleWidth;
        }
        else
        {
            maxCol = 1;
            colCount = 1;
            if (s.choiceDefineWidth)
            {
                t.width = s.choiceWidth;
            }
        }

        float tallest = 0;
        for (int i = 0; i < count; i++)
        {
            bool fixedSize = IsFixedSize(s, i);
            Rect r = fixedSize ? new Rect(t.x, t.y, s.choicePosition![i].size.x, s.choicePosition[i].size.y) : t;
            choices[i].InitContent(box, r, s.buttonSettings, !fixedSize);
            tallest = MathF.Max(tallest, choices[i].buttonBounds.height);
        }
        // A separate pass, because the tallest button is known only after all contents are
        // measured. A defined height wins over matching the tallest, and the vertical alignment
        // follows once the height is final.
        for (int i = 0; i < count; i++)
        {
            if (s.choiceDefineHeight)
            {
                choices[i].SetHeight(s.choiceHeight);
            }
            else if (s.cAdjustHeight)
            {
                choices[i].SetHeight(tallest);
            }
            choices[i].AdjustVerticalContentPosition(s.choiceTitleVerticalAlignment, s.buttonSettings);
        }

        switch (s.choiceMode)
        {
            case ChoiceButtonMode.Circle:
                PlaceCircle(s, choices, selection, baseWidth, t, tallest, ref h);
                break;
            case ChoiceButtonMode.List:
                PlaceHeader(box, choices, header, ref t);
                var line = new ChoiceLineCursor(t, titleWidth, s);
                for (int i = 0; i < count; i++)
                {
                    line.Place(choices[i], maxCol, i == 0, ref h);
                }
                break;
            default:
                PlacePositions(s, choices, t, titleWidth, positions, ref h);
                break;
        }
    }

    /// <summary>
    /// The index check matters: choices beyond the fixed places have no setting to read and take
    /// the common size.
    /// </summary>
    private static bool IsFixedSize(GUIBoxSetting s, int index) =>
        s.choiceMode == ChoiceButtonMode.Position && s.choicePosition != null && index < s.choicePosition.Length && s.choicePosition[index].setSize;

    private void PlaceCircle(GUIBoxSetting s, ChoiceContent[] choices, int selection, float baseWidth, Rect t, float tallest, ref float h)
    {
        int count = choices.Length;
        if (s.circleUseFixedOffset)
        {
            angleOffset = s.circleFixedOffset;
        }
        else if (s.circleDegree >= 360)
        {
            angleOffset = 360f / count;
        }
        else
        {
            // One choice on a partial circle has no step between neighbours: it sits at the start angle.
            angleOffset = count > 1 ? s.circleDegree / (count - 1) : 0;
        }
        float start = 180 - s.circleFirstOffset;
        // Shifts the start by the selection's own steps, which PlaceOnCircle takes off again. With
        // step 90 and selection 2, the start moves by 180 and choice 2 lands back on the unshifted
        // start angle.
        if (s.circleRotateSelection)
        {
            start += s.circleInverse ? -angleOffset * selection : angleOffset * selection;
        }
        // The centre is lowered by the radius and by the anchor's share of the tallest button,
        // leaving room for a choice at the top of the circle.
        circlePosition = new Vector2(baseWidth * 0.5f,
            t.y + s.circleRadius + GUIHelper.GetRectAnchor(new Rect(0, 0, 0, tallest), s.circleChoiceAnchor).y);
        PlaceOnCircle(s, choices, start);
        for (int i = 0; i < count; i++)
        {
            h = MathF.Max(h, choices[i].buttonBounds.yMax);
        }
    }

    // Every choice at its angle from the given start, clockwise on screen unless the circle is inverse.
    private void PlaceOnCircle(GUIBoxSetting s, ChoiceContent[] choices, float start)
    {
        for (int i = 0; i < choices.Length; i++)
        {
            float angle = s.circleInverse ? start + i * angleOffset : start - i * angleOffset;
            Vector2 point = VectorHelper.CirclePosition(circlePosition, s.circleRadius, angle);
            choices[i].SetPosition(point.x, point.y, s.circleChoiceAnchor);
        }
    }

    private static void PlaceHeader(GUIBox box, ChoiceContent[] choices, HeaderContent? header, ref Rect t)
    {
        if (header == null)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        header.IconSize ??= box.IconSize;
        HeaderSettings headers = box.Headers;
        bool anyTitle = false;
        bool anyInfo = false;
        // The header shows a title or info heading only if at least one choice has that part.
        for (int i = 0; i < choices.Length; i++)
        {
            anyTitle |= choices[i].titleLabel != null;
            anyInfo |= choices[i].infoLabel != null;
        }
        // The first choice's bounds serve as the column measures, so a header needs at least one
        // choice and must come after the sizes are set.
        Rect title = choices[0].titleBounds;
        title.y = t.y;
        Rect button = choices[0].buttonBounds;
        button.y = t.y;
        if (anyTitle)
        {
            header.InitTitle(title, headers, s.alignmentTitle, s.vAlignmentTitle);
        }
        header.InitContent(button, headers, s.buttonSettings.alignment, s.buttonSettings.vAlignment);
        if (anyInfo)
        {
            header.InitInfo(button, headers, s.buttonSettings.alignmentInfo, s.buttonSettings.vAlignmentInfo);
        }
        // Passed by reference so that the list's cursor, created afterwards, starts below the
        // header.
        t.y = header.Height + headers.padding.w;
    }

    private void PlacePositions(GUIBoxSetting s, ChoiceContent[] choices, Rect t, float titleWidth, int positions, ref float h)
    {
        var line = new ChoiceLineCursor(t, titleWidth, s);
        // Lowest bottom edge of the fixed choices, spacing included. The cursor moves down with
        // it, so the listed rest starts below all of them, whatever their order.
        float lowest = t.y;
        bool firstExtra = true;
        for (int i = 0; i < choices.Length; i++)
        {
            if (i < positions)
            {
                ChoicePositionSetting position = s.choicePosition![i];
                choices[i].SetPosition(t.x + position.position.x, t.y + position.position.y, position.anchor);
                float bottom = choices[i].buttonBounds.yMax + s.choiceSpacing.y;
                if (bottom > lowest)
                {
                    lowest = bottom;
                    line.MoveDown(lowest);
                }
                h = MathF.Max(h, choices[i].buttonBounds.yMax);
            }
            else
            {
                // Further columns of the rest must also begin under the fixed choices, not at the
                // top of the area.
                line.columnTop = lowest;
                line.Place(choices[i], maxCol, firstExtra, ref h);
                firstExtra = false;
            }
        }
        // The grid size was needed only to place the rest; afterwards this mode reports a single
        // column.
        maxCol = 1;
        colCount = 1;
    }

    /// <summary>One tick of a turning circle: the choices follow the turn until it ends.</summary>
    public void TickTurn(GUIBoxSetting s, ChoiceContent[]? choices)
    {
        if (turning && s.circleInterpolation is { } turn)
        {
            // The last tick clears the flag but still places the choices below, so they reach the
            // turn's final offset.
            if (turn.Tick())
            {
                turning = false;
            }
            if (choices != null)
            {
                PlaceOnCircle(s, choices, turn.Offset);
            }
        }
    }

    /// <summary>A turn that blocks input is running.</summary>
    public bool Blocking(GUIBoxSetting s) => turning && s.circleInterpolation is { block: true };

    // The circle turns the shorter way round to put the new selection at the start angle.
    public void Turn(GUIBoxSetting s, ChoiceContent[] choices, int current, int value)
    {
        int count = choices.Length;
        float step = angleOffset;
        float start = 180 - s.circleFirstOffset;
        if (s.circleInterpolate && s.circleInterpolation is { } turn)
        {
            // Signed way to the new selection without passing the gap between last and first
            // choice. The tests below compare numbers of choices, and a tie keeps this direct way.
            float distance = step * (value - current);
            bool full = s.circleDegree >= 360;
            if (value < current && current - value > value - current + count)
            {
                // Wraps forward past the last choice. Full circle of 6, step 60, from 5 to 0: 60 *
                // (0 - 5 + 6) = 60 instead of -300. On a partial circle one step is replaced by
                // the open arc: 4 choices on 180 degrees, from 3 to 0, give 0 + 180.
                distance = full ? step * (value - current + count) : step * (value - 1 - current + count) + (360 - s.circleDegree);
            }
            else if (value > current && current - value + count < value - current)
            {
                // The mirror case, wrapping backward past the first choice: on the full circle of
                // 6, from 0 to 5 gives 60 * (5 - 0 - 6) = -60.
                distance = full ? step * (value - current - count) : step * (value + 1 - current - count) - (360 - s.circleDegree);
            }
            // The turn starts from the angle that holds the current selection in place; an inverse
            // circle flips both the angle and the direction.
            if (s.circleInverse)
            {
                turn.Start(start - step * current, -distance);
            }
            else
            {
                turn.Start(start + step * current, distance);
            }
            turning = true;
        }
        else
        {
            PlaceOnCircle(s, choices, start + (s.circleInverse ? -value * step : value * step));
        }
    }

    /// <summary>The choice of the circle the stick points at, halves going to the even neighbour; -1 without a step between choices.</summary>
    public int PointedAt(GUIBoxSetting s, float horizontal, float vertical, int count)
    {
        if (angleOffset == 0)
        {
            return -1;
        }
        float angle = InputHelper.JoystickToAngle(horizontal, vertical, s.circleFirstOffset);
        // With step 60, an angle of 95 gives 1.58 and so choice 2; both 90 (1.5) and 150 (2.5)
        // also round to 2.
        int index = (int)MathF.Round(angle / angleOffset, MidpointRounding.ToEven);
        if (index < 0)
        {
            return count - 1;
        }
        // Rounding up past the last choice comes back to the first: 345 degrees with 6 choices and
        // step 60 gives 6, hence 0.
        return index >= count ? 0 : index;
    }
}
