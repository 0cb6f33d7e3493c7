/*
 * Walks through list entries and gives each its place, starting a new row or column when the
 * current one is full. ChoiceLayout makes one per layout and calls Place in entry order. As a
 * mutable struct it must stay in one variable, since a copy would advance on its own.
 */
using Engine.Mathematics;

namespace HalvexFramework.GUISystem;

/// <summary>The cursor that lays list entries out line by line: rows with Horizontal fill, columns with Vertical fill.</summary>
internal struct ChoiceLineCursor
{
    private readonly Rect t;
    private readonly float titleWidth;
    private readonly float offsetX;
    private readonly float spacingX;
    private readonly float spacingY;
    private readonly bool rows;
    private Vector2 at;
    private int inLine;
    private int lines;
    /// <summary>
    /// Height of the tallest entry in the current row; with columns, just the previous entry's
    /// height.
    /// </summary>
    private float tallest;
    public float columnTop;

    public ChoiceLineCursor(Rect t, float titleWidth, GUIBoxSetting s)
    {
        this.t = t;
        this.titleWidth = titleWidth;
        offsetX = s.choiceDefineWidth ? s.choiceOffsetX : 0;
        spacingX = s.choiceSpacing.x;
        spacingY = s.choiceSpacing.y;
        rows = s.columnFill == ColumnFill.Horizontal;
        at = new Vector2(t.x, t.y);
        columnTop = t.y;
    }

    public void MoveDown(float y) => at.y = y;

    public void Place(ChoiceContent entry, int maxCol, bool first, ref float h)
    {
        if (inLine >= maxCol)
        {
            lines++;
            if (rows)
            {
                // Set anew from the line count, which drops the steps made along the finished row.
                at.x = titleWidth + lines * offsetX;
                at.y += tallest + spacingY;
            }
            else
            {
                at.y = columnTop;
                at.x = lines * (titleWidth + t.width + spacingX);
            }
            inLine = 0;
            tallest = 0;
        }
        else if (!first)
        {
            if (rows)
            {
                at.x += titleWidth + t.width + spacingX;
            }
            else
            {
                at.x += offsetX;
                at.y += tallest + spacingY;
                tallest = 0;
            }
        }
        entry.SetPosition(at.x, at.y);
        tallest = MathF.Max(tallest, entry.buttonBounds.height);
        h = MathF.Max(h, entry.buttonBounds.yMax);
        inLine++;
    }
}
