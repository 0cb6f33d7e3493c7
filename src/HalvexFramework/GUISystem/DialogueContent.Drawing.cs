/*
 * Draws the content in one of two ways. In the legacy path ShowWindow runs through the message,
 * header, choices and tabs, drawing and checking for clicks in the same pass, and
 * ShowSelectionIcon adds the icon in screen coordinates. In the retained path CreateNewUI builds
 * objects and hands them click callbacks instead. Both read the bounds, selection and scroll state
 * held by the class, so the layout has to exist before either runs. The legacy methods change the
 * global GUI skin and colour and must put them back for what is drawn next.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

public partial class DialogueContent
{
    /// <summary>Legacy path: the message, header, choices and tabs inside the window, in the box's colours and skins.</summary>
    public override void ShowWindow()
    {
        if (this.box is not { } box)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        LegacyContentArea.SetColors(box);
        ShowPortrait(PortraitBoxPosition.Within);

        GUIStyle style = LabelStyle;
        // Kept from before the loop, because a click handled on one entry can change selection
        // while later entries are still being drawn.
        int startSelection = selection;
        clickAccept = false;
        // Has to be matched by area.End below; the tabs come after that end and so do not scroll
        // with the choices.
        var area = LegacyContentArea.Begin(box, contentBounds, ref scroll, scrollRect);

        if (content != null)
        {
            // While typing, DoTyping advances the typing state by ref and stands in for the full
            // labels.
            if (isTyping)
            {
                content.DoTyping(ref isTyping, ref typingIndex, ref typingInterval, ref typingAudioInterval, style);
            }
            else
            {
                ShowLabels(content);
            }
        }
        if (header != null)
        {
            ShowLabels(header.titleLabel);
            ShowLabels(header.contentLabel);
            ShowLabels(header.infoLabel);
        }
        data?.ShowHUDContent(style);
        if (choice != null)
        {
            for (int i = 0; i < choice.Length; i++)
            {
                ShowChoice(box, s, style, i, startSelection);
            }
        }

        area.End();

        if (tabs != null && tabs.Length > 0)
        {
            ShowTabs(box, s, style);
        }
        // The accept waits until the content area and tabs are finished, so the groups are closed
        // before OkPressed can change the box. The flag is cleared first, so a nested call does
        // not see it.
        if (clickAccept && !s.choiceNoClickAccept)
        {
            clickAccept = false;
            OkPressed(false);
        }
        clickAccept = false;
    }

    /// <summary>
    /// Draws one entry in a fixed order: title, button, then labels and data on top of the button.
    /// The title comes before SetInactiveAlpha, so an inactive entry's title is not dimmed with the
    /// rest.
    /// </summary>
    private void ShowChoice(GUIBox box, GUIBoxSetting s, GUIStyle style, int index, int startSelection)
    {
        ChoiceContent entry = choice![index];
        if (entry.titleLabel != null)
        {
            GUI.BeginGroup(entry.titleBounds);
            if (!s.buttonSettings.alignIcons && entry.Title?.image is { } titleImage)
            {
                ShowIcon(titleImage, entry.tImgBounds, style);
            }
            ShowLabels(entry.titleLabel);
            GUI.EndGroup();
        }
        entry.SetInactiveAlpha(box, false);
        // Saved before the selected or custom skin is applied and restored at the end, so one
        // entry's look does not spread to the next.
        GUISkin skin = GUI.skin;
        if (!box.disableChoice && entry.isButton)
        {
            // An unfocused box highlights its selection only with unfocusedChoiceHighlight; a box
            // focused by the current click stays without highlight while unfocusedClick is set.
            if (index == selection && (s.unfocusedChoiceHighlight || (box.Focused && !box.unfocusedClick)))
            {
                entry.SetSelectedSkin(box, false);
            }
            else
            {
                entry.SetCustomSkin();
            }
        }
        // box.Button stands before the permission checks because the call also draws the button:
        // with choices disabled or the game paused it still appears, but its click is ignored.
        if (entry.isButton && box.Button(entry.buttonBounds, s.buttonSettings.showButton, index, index == choice!.Length - 1)
            && !box.disableChoice && (box.inPause || !Halvex.Game.Paused))
        {
            LegacyChoiceClick(box, index, startSelection);
        }
        // Positions inside a group count from its corner, so the icon and labels use bounds
        // relative to the button.
        GUI.BeginGroup(entry.buttonBounds);
        if (!s.buttonSettings.alignIcons && entry.Content.image is { } image)
        {
            ShowIcon(image, entry.cImgBounds, style);
        }
        ShowLabels(entry.contentLabel);
        ShowLabels(entry.infoLabel);
        entry.Data?.ShowHUDContent(style);
        GUI.skin = skin;
        GUI.color = box.color;
        GUI.EndGroup();
    }

    /// <summary>
    /// The style is shared with the other labels, so the alignment is set back to UpperLeft after
    /// the icon.
    /// </summary>
    private static void ShowIcon(Texture image, Rect bounds, GUIStyle style)
    {
        style.alignment = TextAnchor.MiddleLeft;
        GUI.Label(bounds, image, style);
        style.alignment = TextAnchor.UpperLeft;
    }

    /// <summary>
    /// Draws the tab strip inside two nested groups: the outer one limits the visible area and the
    /// inner one places the strip. The arrows are drawn after both groups end, as their bounds are
    /// not relative to the strip.
    /// </summary>
    private void ShowTabs(GUIBox box, GUIBoxSetting s, GUIStyle style)
    {
        ChoiceContent[] strip = tabs!;
        GUISkin skin = GUI.skin;
        bool allowed = !box.disableChoice && (box.inPause || !Halvex.Game.Paused);
        GUI.BeginGroup(tabsContentBounds);
        if (box.Skins.tabsSkin is { } tabsSkin)
        {
            GUI.skin = tabsSkin;
        }
        // Read after the tabs skin is applied, so each tab returns to that skin; the skin from
        // before the strip is restored only at the end.
        GUISkin tabSkin = GUI.skin;
        GUI.BeginGroup(tabsBounds);
        for (int i = 0; i < strip.Length; i++)
        {
            ChoiceContent tab = strip[i];
            tab.SetInactiveAlpha(box, true);
            if (i == tabsSelection)
            {
                tab.SetSelectedSkin(box, true);
            }
            else
            {
                tab.SetCustomSkin();
            }
            // The button is drawn whether or not clicks are allowed, since TabButton is evaluated
            // first.
            if (box.TabButton(tab.buttonBounds) && allowed)
            {
                LegacyTabClick(box, i);
            }
            GUI.BeginGroup(tab.buttonBounds);
            if (!s.tabsButtonSettings.alignIcons && tab.Content.image is { } image)
            {
                ShowIcon(image, tab.cImgBounds, style);
            }
            ShowLabels(tab.contentLabel);
            ShowLabels(tab.infoLabel);
            GUI.EndGroup();
            GUI.skin = tabSkin;
            GUI.color = box.color;
        }
        GUI.EndGroup();
        GUI.EndGroup();
        if (tabsScrollButtons && tabsLeftArrow != null && tabsRightArrow != null)
        {
            // Of five tabs, offset 0 disables the left arrow and offset 4 the right one; between
            // them both work.
            tabsLeftArrow.Active = tabsScrollOffset > 0;
            tabsRightArrow.Active = tabsScrollOffset < strip.Length - 1;
            // The negative indices tell LegacyTabClick that an arrow was pressed and not a tab: -1
            // for left, -2 for right.
            ShowArrow(box, tabsLeftArrow, -1, allowed);
            ShowArrow(box, tabsRightArrow, -2, allowed);
        }
        GUI.skin = skin;
    }

    private void ShowArrow(GUIBox box, ChoiceContent arrow, int index, bool allowed)
    {
        arrow.SetInactiveAlpha(box, true);
        if (box.TabButton(arrow.buttonBounds) && allowed && arrow.Active)
        {
            LegacyTabClick(box, index);
        }
        GUI.BeginGroup(arrow.buttonBounds);
        ShowLabels(arrow.contentLabel);
        GUI.EndGroup();
        GUI.color = box.color;
    }

    /// <summary>Legacy path: the box's choice icon at the selected choice, only while it lies inside the content area.</summary>
    public override void ShowSelectionIcon()
    {
        if (this.box is not { } box || choice == null || selection < 0 || selection >= choice.Length)
        {
            return;
        }
        ChoiceIconSettings icon = box.ChoiceIcon;
        // disabledChoiceIcon keeps the icon even when choices are disabled or the box takes no
        // input; the focus rule still applies.
        bool allowed = disabledChoiceIcon || (!box.disableChoice && box.Controlable);
        if (icon.icon == null || !allowed || (!box.Focused && !icon.showUnfocused))
        {
            return;
        }
        Rect rect = choice[selection].buttonBounds;
        Vector4 p = box.boxPadding;
        rect.x += p.x;
        rect.y += p.y + tabsTopOffset - scroll.y;
        // Partial overlap is enough. With content from y 20 to 220, padding 10, no tab offset and
        // a button at y 50 of height 30, a scroll of 45 gives 15 to 45 and draws the icon; a
        // scroll of 75 gives -15 to 15 and does not.
        if (rect.yMax >= contentBounds.y && rect.y < contentBounds.yMax)
        {
            // The window's position is added only after the test, because contentBounds is
            // relative to the window.
            rect.x += box.windowRect.x;
            rect.y += box.windowRect.y;
            DrawChoiceIcon(rect);
        }
    }

    /// <summary>Retained path: the objects of the message, header, choices, tabs, choice icon and portrait, once per build.</summary>
    public override void CreateNewUI()
    {
        if (this.box is not { } box || !Halvex.GUI.IsNewUI || box.gameObject == null)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        if (UpdatePanel() is not { } parent)
        {
            return;
        }
        // Title objects of the replaced choices are destroyed here, before new ones are made, or
        // they would stay visible beside the new list.
        if (oldChoice != null)
        {
            for (int i = 0; i < oldChoice.Length; i++)
            {
                if (oldChoice[i].titleRectTransform is { } title)
                {
                    Utilities.EngineWrapper.Destroy(title.gameObject);
                    oldChoice[i].titleRectTransform = null;
                }
            }
            oldChoice = null;
        }
        if (content != null)
        {
            bool hidden = isTyping && s.useTextTyping;
            for (int i = 0; i < content.label.Count; i++)
            {
                BaseLabel label = content.label[i];
                label.CreateObject(box, parent, false, false);
                // A text still being typed starts at position 0, so it does not appear in full
                // first.
                if (hidden)
                {
                    label.NewUITyping(0, false);
                }
            }
        }
        if (header != null)
        {
            CreateLabelObjects(header.titleLabel, parent);
            CreateLabelObjects(header.contentLabel, parent);
            CreateLabelObjects(header.infoLabel, parent);
        }
        data?.CreateHUDObjects(box, parent);
        if (choice != null)
        {
            GUIBoxSkins skins = box.Skins;
            // Without showButton no prefab is passed, though the choice objects are still created.
            GameObject? prefab = s.buttonSettings.showButton ? skins.button.prefab : null;
            // The delegate is created once and reused by later builds.
            choiceClicked ??= ChoiceClicked;
            for (int i = 0; i < choice.Length; i++)
            {
                choice[i].CreateObject("Choice", box, i, false, prefab, skins.button, parent, choiceClicked);
            }
        }
        tabClicked ??= TabClicked;
        CreateTabsObjects(tabsContentBounds, tabsBounds, tabs, tabsScrollButtons, tabsLeftArrow, tabsRightArrow, tabsScrollOffset, tabClicked);

        UpdateChoiceIconObject(box, choice is { Length: > 0 });
        CreatePortraitObject(portrait, portraitPosition);
    }

    /// <summary>
    /// Header parts can be missing; a null one creates nothing.
    /// </summary>
    private void CreateLabelObjects(MultiContent? labels, GameObject parent)
    {
        if (labels == null || box == null)
        {
            return;
        }
        for (int i = 0; i < labels.label.Count; i++)
        {
            labels.label[i].CreateObject(box, parent, false, false);
        }
    }

    /// <summary>
    /// When nothing valid is selected, bounds is an empty rectangle and must not be used; the
    /// return value tells the two cases apart.
    /// </summary>
    protected override bool SelectedEntryBounds(out Rect bounds)
    {
        bool valid = choice != null && selection >= 0 && selection < choice.Length;
        bounds = valid ? choice![selection].buttonBounds : default;
        return valid;
    }

    // The toolkit's selection of a choice's button, where the button exists.
    private static void SelectButton(ChoiceContent entry) => entry.choiceButtonComponent?.Select();

    private static void DeselectButton(ChoiceContent entry) => entry.choiceButtonComponent?.Deselect();
}
