/*
 * Works out where a box's tab buttons go, builds or refreshes their objects and finds the tooltip
 * under a point. It keeps no state: the bounds, arrows, scroll offset and objects belong to the
 * caller, which passes them in and hands them on. InitTabs must run first, because
 * CreateTabsObjects and GetTabTooltip rely on the button bounds, strip bounds and clamped offset
 * it leaves. Scrolling slides the strip inside a fixed panel, by a distance that both layout and
 * hit test take from ScrolledWidth.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The tab mechanics a box content shares: the strip of tab buttons laid out from the template, its scroll arrows,
/// the retained tab objects, and the tooltip of the tab under a point. Which tab is chosen is the content's business.
/// </summary>
internal static class BoxContentTabs
{
    /// <summary>
    /// The arrows' indexes are negative, so the click callback can tell them from the tabs, which
    /// count from 0.
    /// </summary>
    public const int LeftArrowIndex = -1;
    public const int RightArrowIndex = -2;

    /// <summary>
    /// Measures the tabs, lays them in a row and turns scrolling on when the row is wider than the
    /// box allows. The tab height is taken off the textBounds passed in, so each new layout has to
    /// start from fresh bounds.
    /// </summary>
    public static void InitTabs(GUIBox box, ref int tabsSelection, ChoiceContent[]? tabs, ref ChoiceContent? leftArrow,
        ref ChoiceContent? rightArrow, ref Rect textBounds, ref Rect tabsContentBounds, ref Rect tabsBounds, ref bool tabsScrollButtons,
        ref float tabsHeight, ref int tabsScrollOffset)
    {
        if (tabs == null || tabs.Length == 0)
        {
            // Without tabs only the panel bounds are cleared; the other ref values stay as the
            // caller had them.
            tabsContentBounds = default;
            return;
        }
        GUIBoxSetting settings = box.settings;
        ButtonSettings buttons = settings.tabsButtonSettings;
        Vector4 padding = settings.tabsPadding;
        var area = new Rect(0, 0, box.bounds.width - (padding.x + padding.z), box.bounds.height - (padding.y + padding.w));

        // The first pass only measures: the shared height, and the width for tabsAdjustWidth, are
        // known once the last tab has been seen.
        float widest = 0;
        float highest = 0;
        foreach (ChoiceContent tab in tabs)
        {
            tab.IconSize ??= box.IconSize;
            tab.InitContent(box, area, buttons, true);
            Rect size = tab.GetContentSize(buttons.padding);
            widest = MathF.Max(widest, size.width);
            highest = MathF.Max(highest, size.height);
        }

        float x = 0;
        foreach (ChoiceContent tab in tabs)
        {
            // A set width wins over the widest tab's, and that over the tab's own. With content
            // widths 80 and 100, tabsAdjustWidth gives both 100.
            float width = settings.tabsSetWidth ? settings.tabsWidth
                : settings.tabsAdjustWidth ? widest
                : tab.GetContentSize(buttons.padding).width;
            tab.InitContent(box, new Rect(0, 0, width, highest), buttons, true);
            tab.SetHeight(highest);
            tab.SetPosition(x, 0);
            tab.AdjustVerticalContentPosition(VerticalTextAlignment.Top, buttons);
            x += tab.buttonBounds.width + settings.tabsSpacing;
        }

        // x includes the spacing after the last tab: widths 80 and 100 with spacing 5 put the tabs
        // at 0 and 85 and make the row 190, which is what the test below compares.
        tabsContentBounds = new Rect(padding.x, padding.y, x, highest);
        tabsBounds = new Rect(0, 0, x, highest);
        textBounds.height -= highest;

        if (area.width < tabsContentBounds.width)
        {
            tabsScrollButtons = true;
            // Arrows made earlier keep their size and only get new positions, so a changed height
            // or text shows once the caller has set them to null.
            leftArrow ??= Arrow(box, settings.tabsLeftArrow, area, highest);
            rightArrow ??= Arrow(box, settings.tabsRightArrow, area, highest);
            float left = leftArrow.buttonBounds.width;
            float right = rightArrow.buttonBounds.width;
            float spacing = settings.tabsSpacing;
            tabsContentBounds.width = area.width - (left + right);
            float panel = tabsContentBounds.width;
            switch (settings.tabsArrowPosition)
            {
                case ArrowButtonPosition.Left:
                    tabsContentBounds.x += left + right + 2 * spacing;
                    leftArrow.SetPosition(padding.x, padding.y);
                    rightArrow.SetPosition(padding.x + left + spacing, padding.y);
                    break;
                case ArrowButtonPosition.LeftRight:
                    tabsContentBounds.x += left + spacing;
                    leftArrow.SetPosition(padding.x, padding.y);
                    rightArrow.SetPosition(padding.x + left + panel + spacing, padding.y);
                    break;
                default:
                    leftArrow.SetPosition(padding.x + panel + spacing, padding.y);
                    rightArrow.SetPosition(padding.x + left + panel + 2 * spacing, padding.y);
                    break;
            }
            // Tabs may have been removed since the offset was set: it never points past the last tab.
            tabsScrollOffset = Math.Clamp(tabsScrollOffset, 0, tabs.Length - 1);
            // The panel stays where it is and the strip moves left, which brings the tab at the
            // offset to the front.
            tabsBounds.x -= ScrolledWidth(tabs, tabsScrollOffset);
        }
        else
        {
            tabsScrollOffset = 0;
            tabsScrollButtons = false;
        }
        tabsSelection = Math.Clamp(tabsSelection, 0, tabs.Length - 1);
        tabsHeight = tabsContentBounds.height + padding.y + padding.w;
    }

    private static ChoiceContent Arrow(GUIBox box, LanguageContentButton button, Rect area, float height)
    {
        ButtonSettings buttons = box.settings.tabsButtonSettings;
        ChoiceContent arrow = button.GetChoiceContent();
        arrow.IconSize ??= box.IconSize;
        arrow.InitContent(box, area, buttons, true);
        arrow.SetToContentSize(buttons.padding);
        arrow.SetHeight(height);
        arrow.AdjustVerticalContentPosition(VerticalTextAlignment.Top, buttons);
        return arrow;
    }

    // The button widths, without spacing, of the tabs scrolled out to the left.
    private static float ScrolledWidth(ChoiceContent[] tabs, int offset)
    {
        float width = 0;
        for (int i = 0; i < offset && i < tabs.Length; i++)
        {
            width += tabs[i].buttonBounds.width;
        }
        return width;
    }

    public static void CreateTabsObjects(GUIBox box, ref GameObject? tabsContent, ref RectTransform? tabsRect, Rect tabsContentBounds,
        Rect tabsBounds, ChoiceContent[]? tabs, bool tabsScrollButtons, ChoiceContent? leftArrow, ChoiceContent? rightArrow, int scrollOffset,
        ButtonClick callback)
    {
        if (tabs == null || tabs.Length == 0 || box.gameObject == null)
        {
            return;
        }
        GUIBoxSkins skins = box.Skins;
        if (tabsContent == null || EngineObject.IsMissing(tabsContent))
        {
            tabsContent = UIHelper.CreateContentPanel("Tab Content", skins.tabMask, tabsContentBounds, box.gameObject);
            // The strip was a child of the panel that is gone, so its reference is dropped to have
            // it built again under the new one.
            tabsRect = null;
        }
        else if (tabsContent.GetComponent<RectTransform>() is { } panel)
        {
            UIHelper.UpdateBounds(panel, tabsContentBounds);
        }
        if (tabsRect == null || EngineObject.IsMissing(tabsRect))
        {
            tabsRect = UIHelper.CreateBaseObject("Tabs", tabsBounds, tabsContent).GetComponent<RectTransform>();
        }
        else
        {
            UIHelper.UpdateBounds(tabsRect, tabsBounds);
        }
        // Tabs fall back to the ordinary button skin when the tab skin has no prefab. With
        // showButton off the prefab is null, though the settings are still passed.
        NewUIButtonSettings settings = skins.tabButton.prefab != null ? skins.tabButton : skins.button;
        GameObject? prefab = box.settings.tabsButtonSettings.showButton ? settings.prefab : null;
        GameObject strip = tabsRect!.gameObject;
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i].CreateObject("Tab", box, i, true, prefab, settings, strip, callback);
        }
        if (tabsScrollButtons && leftArrow != null && rightArrow != null)
        {
            // The arrows are children of the box and not of the strip, so they stay put while the
            // tabs move. With four tabs, offset 0 switches the left one off and offset 3 the right
            // one.
            leftArrow.Active = scrollOffset > 0;
            leftArrow.CreateObject("Tab Left", box, LeftArrowIndex, true, prefab, settings, box.gameObject, callback);
            rightArrow.Active = scrollOffset < tabs.Length - 1;
            rightArrow.CreateObject("Tab Right", box, RightArrowIndex, true, prefab, settings, box.gameObject, callback);
        }
    }

    /// <summary>The tooltip of the tab under a point of the layer; tabs scrolled out to the left are skipped.</summary>
    public static IContentSimple? GetTabTooltip(GUIBox box, Vector2 position, ChoiceContent[]? tabs, Rect contentBounds, Rect bounds, int scrollOffset)
    {
        if (tabs == null || tabs.Length == 0)
        {
            return null;
        }
        int first = Math.Clamp(scrollOffset, 0, tabs.Length);
        // In the strip's own coordinates, where the first tab starts at 0; the strip stands left by the scrolled tabs.
        float x = position.x - (box.windowRect.x + contentBounds.x) + ScrolledWidth(tabs, first);
        float y = position.y - (box.windowRect.y + contentBounds.y + bounds.y);
        // With widths 80 and 100, spacing 5 and offset 1, a point 20 into the panel becomes x 100,
        // inside the second tab's 85 to 185.
        for (int i = first; i < tabs.Length; i++)
        {
            ChoiceContent tab = tabs[i];
            if (tab.isTooltip && tab.Data != null && tab.buttonBounds.Contains(new Vector2(x, y)))
            {
                // A copy, because the call below changes it by ref, while x and y are still needed
                // for the next tab if this one gives no tooltip.
                var inButton = new Vector2(x, y);
                tab.GetInButtonPosition(ref inButton);
                if (tab.Data.GetTooltip(inButton) is { } tooltip)
                {
                    return tooltip;
                }
            }
        }
        return null;
    }
}
