/*
 * Computes where a dialogue's message, HUD data, header, choices and tabs sit in its box, and how
 * high the box has to be. CalculateContent works downwards with two running values: t, the
 * rectangle for the next element, and h, the lowest edge used so far. LayOutChoices measures the
 * choices and then places them as a circle, a list or at set positions, with LineCursor stepping
 * through the lines. It leaves maxCol, colCount, angleOffset and circlePosition behind, which
 * selection and circle turning depend on. The Update methods adjust offset, scroll and portrait to
 * the selection without a new layout.
 */
using Engine.Mathematics;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

public partial class DialogueContent
{
    /// <summary>
    /// Lays the message, HUD data, header and choices out inside the width, sizes the box for its height adjustment
    /// and, for a Scroll box whose content overflows, lays everything out once more beside the scrollbar.
    /// </summary>
    public void CalculateContent(float baseWidth, bool recalced)
    {
        if (this.box is not { } box)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        tabsTopOffset = 0;
        box.boxPadding = s.boxPadding;
        Vector4 p = box.boxPadding;
        int textColumns = Math.Max(1, s.textColumns);
        int count = choice?.Length ?? 0;

        // The width of one text column: a baseWidth of 620 with two columns and a spacing of 20
        // gives 300. In the padding, x is left, y top, z right and w bottom.
        var t = new Rect(0, 0, (baseWidth - s.textColumnSpacing * (textColumns - 1)) / textColumns, box.bounds.height - (p.y + p.w));

        float tabsHeight = 0;
        InitTabs(tabs, ref tabsLeftArrow, ref tabsRightArrow, ref t, ref tabsContentBounds, ref tabsBounds, ref tabsScrollButtons,
            ref tabsHeight, ref tabsScrollOffset);
        // Later steps take a tabsHeight above 0 to mean that there are tabs, so it must be 0
        // without them.
        if (tabs == null || tabs.Length == 0)
        {
            tabsHeight = 0;
        }

        float h = 0;
        CreateDataContent(HUDWrapperPlacement.AboveContent, ref h, t);
        if (h > 0)
        {
            t.y = h + s.lineSpacing;
        }

        text = TextHelper.ReplaceSpecials(text);
        // The one-line setting counts only for a message without choices. OkPressed later takes
        // the next page from this content's remainingText.
        content = new MultiContent(text, null, null, s.alignment, s.vAlignment, s.heightAdjustment, s.oneline && count == 0, t, s.lineSpacing,
            s.textColumnSpacing, s.textFormat, box.IconSize, textColumns);

        typingIndex = 0;
        int speed = Halvex.Game.TextSpeed;
        // A speed of 0 turns typing off and also keeps the division below from dividing by zero.
        // Each layout starts the typing from the first character again.
        isTyping = s.useTextTyping && speed > 0;
        if (isTyping)
        {
            typingInterval = s.typingInterval / speed;
            typingAudioInterval = 0;
        }

        // From here h is the lowest edge used. IgnoreContent data shares the message's rectangle
        // and only raises h if it is taller, while BelowContent data starts under both.
        h = content.bounds.height;
        CreateDataContent(HUDWrapperPlacement.IgnoreContent, ref h, t);
        Rect below = t;
        if (h > 0)
        {
            below.y = h + s.lineSpacing;
        }
        CreateDataContent(HUDWrapperPlacement.BelowContent, ref h, below);
        // Choices use the full width again, not that of a text column.
        t.width = baseWidth;

        if (count > 0)
        {
            LayOutChoices(box, s, baseWidth, ref t, ref h);
        }

        RegisterUpdates();

        bool hasTabs = tabsHeight > 0;
        // Tabs share the space of the padding on their side, so the larger of the two counts. With
        // h 200, paddings of 10 and top tabs of 30, the box needs 240; without tabs it needs 220.
        float boxHeight = !hasTabs ? h + p.y + p.w
            : s.tabsPosition == TabsPosition.Top ? h + p.w + MathF.Max(p.y, tabsHeight)
            : h + p.y + MathF.Max(p.w, tabsHeight);
        // Has to run before contentBounds is worked out, because that reads the box height this
        // call may change.
        FitHeight(box, boxHeight, new Rect(p.x, p.y, baseWidth, h));

        float width = box.bounds.width - p.x - p.z;
        if (tabsHeight <= 0)
        {
            contentBounds = new Rect(p.x, p.y, width, box.bounds.height - p.y - p.w);
        }
        else if (s.tabsPosition == TabsPosition.Bottom)
        {
            contentBounds = new Rect(p.x, p.y, width, box.bounds.height - p.y - MathF.Max(p.w, tabsHeight));
        }
        else
        {
            float top = MathF.Max(p.y, tabsHeight);
            contentBounds = new Rect(p.x, top, width, box.bounds.height - top - p.w);
            tabsTopOffset = top - p.y;
        }

        // The scrollbar takes width, so everything is laid out again in what is left: 600 with a
        // bar of 16 and a padding of 4 becomes 580. Passing true for recalced stops a third pass,
        // and the inner call has already done the closing steps, hence the return.
        if (!recalced && h > contentBounds.height && s.heightAdjustment == BoxHeightAdjustment.Scroll)
        {
            CalculateContent(baseWidth - (ScrollbarWidth(box) + s.scrollPadding), true);
            return;
        }

        // A combatant part's list is information with its own OK and cancel buttons.
        if (count == 0 || controlInterface is Menu.Parts.CombatantMenuPart)
        {
            CalculateButtons();
        }

        // Bottom tabs can be placed only now, as their position hangs on the final box height.
        if (tabsHeight > 0 && s.tabsPosition == TabsPosition.Bottom)
        {
            tabsContentBounds.y = box.bounds.height - tabsContentBounds.height - s.tabsPadding.w;
            if (tabsScrollButtons && tabsLeftArrow != null && tabsRightArrow != null)
            {
                tabsLeftArrow.buttonBounds.y = tabsContentBounds.y;
                tabsRightArrow.buttonBounds.y = tabsContentBounds.y;
            }
        }

        // The argument is the height left over, and is negative when the content overflows.
        AdjustVerticalContentPosition(contentBounds.height - h);
        box.ContentUpdated();
    }

    private void LayOutChoices(GUIBox box, GUIBoxSetting s, float baseWidth, ref Rect t, ref float h)
    {
        ChoiceContent[] choices = choice!;
        int count = choices.Length;
        int columns = Math.Max(1, s.choiceColumns);
        if (h > 0)
        {
            t.y = h + s.choiceOffsetToText;
        }
        // The field is set directly, not through Selection, so a selection left over from a longer
        // array is pulled into range without telling the owner or scrolling.
        if (selection < 0)
        {
            selection = 0;
        }
        else if (selection >= count)
        {
            selection = count - 1;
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
        // Titles share the widest width so that the buttons line up. From here on titleWidth
        // includes the gap to the button, or stays 0 without titles.
        if (titleWidth > 0)
        {
            for (int i = 0; i < count; i++)
            {
                choices[i].titleBounds.width = titleWidth;
            }
            titleWidth += s.choiceSpacing.x;
        }

        int extra = count - positions;
        // In Position mode only the choices beyond the set positions form a grid.
        bool grid = s.choiceMode == ChoiceButtonMode.List || (s.choiceMode == ChoiceButtonMode.Position && extra > 0);
        if (grid)
        {
            int entries = s.choiceMode == ChoiceButtonMode.List ? count : extra;
            // maxCol is the number of entries in a line and colCount the number of lines, rounded
            // up. Seven entries in two columns give 2 and 4 with Horizontal fill, 4 and 2 with
            // Vertical fill.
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
            // A single entry gets the full width. Otherwise 600 in two columns with a spacing of
            // 10 and a titleWidth of 50 leaves 245 for each button.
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
        // A second loop, because the tallest height is known only after all choices are measured.
        // A defined height takes precedence over the adjusted one.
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
                PlaceCircle(s, baseWidth, t, tallest, ref h);
                break;
            case ChoiceButtonMode.List:
                PlaceHeader(box, s, ref t);
                // Created after PlaceHeader, since the cursor copies t and would otherwise miss
                // the top that the header moved down.
                var line = new LineCursor(t, titleWidth, s);
                for (int i = 0; i < count; i++)
                {
                    line.Place(choices[i], maxCol, i == 0, ref h);
                }
                break;
            default:
                PlacePositions(s, t, titleWidth, positions, ref h);
                break;
        }
        UpdateSelectedPosition(true);
    }

    private static bool IsFixedSize(GUIBoxSetting s, int index) =>
        s.choiceMode == ChoiceButtonMode.Position && s.choicePosition != null && index < s.choicePosition.Length && s.choicePosition[index].setSize;

    private void PlaceCircle(GUIBoxSetting s, float baseWidth, Rect t, float tallest, ref float h)
    {
        ChoiceContent[] choices = choice!;
        int count = choices.Length;
        if (s.circleUseFixedOffset)
        {
            angleOffset = s.circleFixedOffset;
        }
        else if (s.circleDegree >= 360)
        {
            // A full circle divides by the count, as its end meets its start: 8 choices give 45
            // degrees. A partial one has a choice at both ends, so 5 choices over 180 degrees also
            // give 45.
            angleOffset = 360f / count;
        }
        else
        {
            // One choice on a partial circle has no step between neighbours: it sits at the start angle.
            angleOffset = count > 1 ? s.circleDegree / (count - 1) : 0;
        }
        float start = 180 - s.circleFirstOffset;
        // Turning the start by the selection's own angle cancels what PlaceOnCircle subtracts for
        // it, so the selected choice sits at the first angle.
        if (s.circleRotateSelection)
        {
            start += s.circleInverse ? -angleOffset * selection : angleOffset * selection;
        }
        // The centre lies one radius below t.y, plus the anchor's height within the tallest
        // choice, which leaves room for a button at the top.
        circlePosition = new Vector2(baseWidth * 0.5f,
            t.y + s.circleRadius + GUIHelper.GetRectAnchor(new Rect(0, 0, 0, tallest), s.circleChoiceAnchor).y);
        PlaceOnCircle(s, start);
        for (int i = 0; i < count; i++)
        {
            h = MathF.Max(h, choices[i].buttonBounds.yMax);
        }
    }

    // Every choice at its angle from the given start, clockwise on screen unless the circle is inverse.
    private void PlaceOnCircle(GUIBoxSetting s, float start)
    {
        ChoiceContent[] choices = choice!;
        for (int i = 0; i < choices.Length; i++)
        {
            float angle = s.circleInverse ? start + i * angleOffset : start - i * angleOffset;
            Vector2 point = VectorHelper.CirclePosition(circlePosition, s.circleRadius, angle);
            choices[i].SetPosition(point.x, point.y, s.circleChoiceAnchor);
        }
    }

    private void PlaceHeader(GUIBox box, GUIBoxSetting s, ref Rect t)
    {
        if (header == null)
        {
            return;
        }
        ChoiceContent[] choices = choice!;
        header.IconSize ??= box.IconSize;
        HeaderSettings headers = box.Headers;
        bool anyTitle = false;
        bool anyInfo = false;
        for (int i = 0; i < choices.Length; i++)
        {
            // The header gets a title or info part only if at least one choice has one; the first
            // choice supplies the widths.
            anyTitle |= choices[i].titleLabel != null;
            anyInfo |= choices[i].infoLabel != null;
        }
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
        t.y = header.Height + headers.padding.w;
    }

    private void PlacePositions(GUIBoxSetting s, Rect t, float titleWidth, int positions, ref float h)
    {
        ChoiceContent[] choices = choice!;
        var line = new LineCursor(t, titleWidth, s);
        // Tracks the lowest positioned button plus spacing, so that extra choices start under all
        // of them: bottoms of 40 and 60 with a spacing of 5 give 65.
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
                line.columnTop = lowest;
                line.Place(choices[i], maxCol, firstExtra, ref h);
                firstExtra = false;
            }
        }
        // Place needed the grid's maxCol above. Now both are 1, so selection moves through the
        // choices one index at a time.
        maxCol = 1;
        colCount = 1;
    }

    /// <summary>Moves the selected choice by the template's selected offset, or back.</summary>
    public void UpdateSelectedPosition(bool add)
    {
        if (box == null || choice == null || box.settings.selectedChoiceOffset == 0 || selection < 0 || selection >= choice.Length)
        {
            return;
        }
        float offset = box.settings.selectedChoiceOffset;
        // The move is relative, so a call with true has to be undone by one with false before the
        // selection changes, or the offset stays on the old button.
        choice[selection].MoveX(add ? offset : -offset);
    }

    /// <summary>Scrolls so the selected choice is inside the content area.</summary>
    public void UpdateScrollPosition()
    {
        if (box == null)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        // The turn has only begun when the selection changes, so the button bounds do not yet show
        // where the choice will end up.
        if (s.choiceMode == ChoiceButtonMode.Circle && s.circleRotateSelection && s.circleInterpolate)
        {
            return;
        }
        // The first choice scrolls to the very top, which brings the message above it back into
        // view.
        if (selection == 0)
        {
            scroll.y = 0;
        }
        else if (choice != null && selection > 0 && selection < choice.Length)
        {
            Rect b = choice[selection].buttonBounds;
            if (b.y < scroll.y)
            {
                scroll.y = b.y;
            }
            // With scroll 0, a height of 100 and a bottom edge at 130, this scrolls by 30. The
            // test comes last, so for a choice taller than the area the bottom edge wins.
            if (scroll.y + contentBounds.height < b.yMax)
            {
                scroll.y += b.yMax - (scroll.y + contentBounds.height);
            }
        }
        if (Halvex.GUI.IsNewUI && scrollRectTransform != null)
        {
            scrollRectTransform.anchoredPosition = new Vector2(scroll.x, scroll.y);
        }
    }

    /// <summary>The selected choice's portrait, else the speaker's, at the position that takes precedence.</summary>
    public void UpdatePortrait()
    {
        IPortrait? shown = choice != null && selection >= 0 && selection < choice.Length && choice[selection].portrait != null
            ? choice[selection].portrait
            : setPortrait;
        InitializePortrait(shown);
        // Without an image the previous portraitPosition is kept. It is updated before the
        // comparison below because CreatePortraitObject receives it.
        if (shown?.Image != null)
        {
            GUIBoxSetting? s = box?.settings;
            portraitPosition = PlaceOf(shown, s);
        }
        // The portrait object is made anew only for a different instance, so moving between
        // choices that share one does not recreate it.
        if (!ReferenceEquals(shown, portrait))
        {
            portrait = shown;
            CreatePortraitObject(portrait, portraitPosition);
        }
    }

    /// <summary>HUD data of the placement laid out from the rectangle's top; its height raises the content's.</summary>
    protected virtual void CreateDataContent(HUDWrapperPlacement placement, ref float height, Rect rect)
    {
        if (box == null || data == null || data.placement != placement || data.Elements is not { Count: > 0 })
        {
            return;
        }
        float limit = rect.height;
        rect.height = 0;
        data.CreateHUDContent(box, false, true, ref rect);
        // The rectangle starts at height 0 and comes back with the height of the data. If the box
        // cannot adjust its height, data taller than the given limit does not raise the content
        // height.
        if (rect.height > height && (box.settings.heightAdjustment != BoxHeightAdjustment.None || rect.height <= limit))
        {
            height = rect.height;
        }
    }

    // The cursor that lays list entries out line by line: rows with Horizontal fill, columns with Vertical fill.
    private struct LineCursor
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
        /// Height of the tallest entry in the current row; with Vertical fill it is reset for each
        /// entry, so it holds just the previous one's height.
        /// </summary>
        private float tallest;
        public float columnTop;

        public LineCursor(Rect t, float titleWidth, GUIBoxSetting s)
        {
            this.t = t;
            this.titleWidth = titleWidth;
            // Used only with a defined width: each further row is shifted by it with Horizontal
            // fill, each further entry in a column with Vertical fill.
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
            // inLine counts the entries already placed, so with maxCol 2 the third call opens a
            // new line. The very first entry stays where the cursor starts.
            if (inLine >= maxCol)
            {
                lines++;
                if (rows)
                {
                    at.x = titleWidth + lines * offsetX;
                    at.y += tallest + spacingY;
                }
                else
                {
                    // A new column goes back up to columnTop, which PlacePositions sets below the
                    // positioned choices. With a titleWidth of 50, a width of 245 and a spacing of
                    // 10, the second column starts at 305.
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
            // The caller's h follows the lowest button edge, which later decides the box height
            // and whether the content scrolls.
            h = MathF.Max(h, entry.buttonBounds.yMax);
            inLine++;
        }
    }
}
