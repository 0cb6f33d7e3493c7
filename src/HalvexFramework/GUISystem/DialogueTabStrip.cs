using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A dialogue's strip of tabs above or below its content: laid out by the content's tab layout, scrolled by its
/// arrows when wider than the box, drawn on the legacy path and answering clicks on its tabs.
/// </summary>
internal sealed class DialogueTabStrip
{
    private ChoiceContent[]? tabs;
    private Rect contentBounds;
    private Rect bounds;
    private bool scrollButtons;
    private int scrollOffset;
    private ChoiceContent? leftArrow;
    private ChoiceContent? rightArrow;

    public ChoiceContent[]? Tabs
    {
        get => tabs;
        set => tabs = value;
    }

    /// <summary>The row the strip lies in, inside the box.</summary>
    public Rect ContentBounds => contentBounds;

    /// <summary>The strip of tabs inside its row, moved by scrolling.</summary>
    public Rect Bounds => bounds;

    public int ScrollOffset => scrollOffset;

    public ChoiceContent? LeftArrow => leftArrow;

    public ChoiceContent? RightArrow => rightArrow;

    /// <summary>Lays the strip out by the content's tab layout, shortening the text bounds; the row's height, 0 without tabs.</summary>
    public float Lay(GUIBoxContent content, ref Rect textBounds)
    {
        float height = 0;
        content.InitTabs(tabs, ref leftArrow, ref rightArrow, ref textBounds, ref contentBounds, ref bounds, ref scrollButtons, ref height,
            ref scrollOffset);
        return tabs == null || tabs.Length == 0 ? 0 : height;
    }

    /// <summary>Moves the row and its arrows to the bottom of the box.</summary>
    public void PlaceAtBottom(GUIBox box)
    {
        contentBounds.y = box.bounds.height - contentBounds.height - box.settings.tabsPadding.w;
        if (scrollButtons && leftArrow != null && rightArrow != null)
        {
            leftArrow.buttonBounds.y = contentBounds.y;
            rightArrow.buttonBounds.y = contentBounds.y;
        }
    }

    /// <summary>The tooltip of the tab under a point of the layer; none without tabs.</summary>
    public IContentSimple? Tooltip(GUIBoxContent content, Vector2 position) =>
        tabs is { Length: > 0 } ? content.GetTabTooltip(position, tabs, contentBounds, bounds, scrollOffset) : null;

    /// <summary>Retained path: the strip's objects, calling back with the tab's index, -1 and -2 for the arrows.</summary>
    public void CreateObjects(GUIBoxContent content, ButtonClick clicked) =>
        content.CreateTabsObjects(contentBounds, bounds, tabs, scrollButtons, leftArrow, rightArrow, scrollOffset, clicked);

    /// <summary>Retained path: the toolkit keeps the selected tab's button selected.</summary>
    public void HighlightSelected(int selected)
    {
        if (tabs != null && selected >= 0 && selected < tabs.Length)
        {
            tabs[selected].choiceButtonComponent?.Select();
        }
    }

    /// <summary>Legacy path: the row, its tabs in their skins and the arrows; a click on a tab or arrow is answered at once.</summary>
    public void Show(GUIBox box, GUIStyle style, LabelStyleCache labels, ITabStripOwner owner)
    {
        if (tabs == null || tabs.Length == 0)
        {
            return;
        }
        ChoiceContent[] strip = tabs;
        GUIBoxSetting s = box.settings;
        GUISkin skin = GUI.skin;
        bool allowed = !box.disableChoice && (box.inPause || !Halvex.Game.Paused);
        GUI.BeginGroup(contentBounds);
        if (box.Skins.tabsSkin is { } tabsSkin)
        {
            GUI.skin = tabsSkin;
        }
        GUISkin tabSkin = GUI.skin;
        GUI.BeginGroup(bounds);
        for (int i = 0; i < strip.Length; i++)
        {
            ChoiceContent tab = strip[i];
            tab.SetInactiveAlpha(box, true);
            if (i == owner.SelectedTab)
            {
                tab.SetSelectedSkin(box, true);
            }
            else
            {
                tab.SetCustomSkin();
            }
            if (box.TabButton(tab.buttonBounds) && allowed)
            {
                LegacyClick(box, i, owner);
            }
            GUI.BeginGroup(tab.buttonBounds);
            if (!s.tabsButtonSettings.alignIcons && tab.Content.image is { } image)
            {
                LegacyChoiceIcon.Show(image, tab.cImgBounds, style);
            }
            labels.Show(tab.contentLabel);
            labels.Show(tab.infoLabel);
            GUI.EndGroup();
            GUI.skin = tabSkin;
            GUI.color = box.color;
        }
        GUI.EndGroup();
        GUI.EndGroup();
        if (scrollButtons && leftArrow != null && rightArrow != null)
        {
            leftArrow.Active = scrollOffset > 0;
            rightArrow.Active = scrollOffset < strip.Length - 1;
            ShowArrow(box, leftArrow, -1, allowed, labels, owner);
            ShowArrow(box, rightArrow, -2, allowed, labels, owner);
        }
        GUI.skin = skin;
    }

    private void ShowArrow(GUIBox box, ChoiceContent arrow, int index, bool allowed, LabelStyleCache labels, ITabStripOwner owner)
    {
        arrow.SetInactiveAlpha(box, true);
        if (box.TabButton(arrow.buttonBounds) && allowed && arrow.Active)
        {
            LegacyClick(box, index, owner);
        }
        GUI.BeginGroup(arrow.buttonBounds);
        labels.Show(arrow.contentLabel);
        GUI.EndGroup();
        GUI.color = box.color;
    }

    // A legacy tab or arrow click, with the arrows as -1 (left) and -2 (right).
    private void LegacyClick(GUIBox box, int index, ITabStripOwner owner)
    {
        if (index >= 0)
        {
            if (tabs![index].Active)
            {
                box.Audio.PlayAccept();
                owner.ChooseTab(index);
            }
            else
            {
                box.Audio.PlayFail();
            }
            return;
        }
        Scroll(box, index, owner.StripObject);
    }

    /// <summary>Retained path: a tab button's click; -1 and -2 are the left and right arrows.</summary>
    public void Clicked(GUIBox box, int index, ITabStripOwner owner)
    {
        if (tabs == null || tabs.Length == 0)
        {
            return;
        }
        if (index >= 0 && index < tabs.Length)
        {
            if (!tabs[index].Active)
            {
                box.Audio.PlayFail();
                return;
            }
            box.Audio.PlayAccept();
            if (index != owner.SelectedTab)
            {
                owner.ChooseTab(index);
            }
        }
        else if (index is -1 or -2 && scrollButtons)
        {
            Scroll(box, index, owner.StripObject);
        }
    }

    // The strip moves by the width of the tab that leaves or comes back at the left; the arrows go inactive at the ends.
    private void Scroll(GUIBox box, int arrow, RectTransform? stripObject)
    {
        ChoiceContent[] strip = tabs!;
        if (arrow == -2)
        {
            if (scrollOffset >= strip.Length - 1)
            {
                return;
            }
            box.Audio.PlayCursorMove();
            Move(-strip[scrollOffset].buttonBounds.width, stripObject);
            scrollOffset++;
        }
        else
        {
            if (scrollOffset <= 0)
            {
                return;
            }
            box.Audio.PlayCursorMove();
            scrollOffset--;
            Move(strip[scrollOffset].buttonBounds.width, stripObject);
        }
        if (leftArrow != null)
        {
            leftArrow.Active = scrollOffset > 0;
        }
        if (rightArrow != null)
        {
            rightArrow.Active = scrollOffset < strip.Length - 1;
        }
    }

    private void Move(float change, RectTransform? stripObject)
    {
        bounds.x += change;
        if (stripObject != null && !EngineObject.IsMissing(stripObject))
        {
            Vector2 at = stripObject.anchoredPosition;
            at.x += change;
            stripObject.anchoredPosition = at;
        }
    }
}
