using Engine.Content;
using Engine.ImmediateGUI;

namespace HalvexFramework.GUISystem;

/// <summary>Legacy path: one choice of a list drawn as its title and button, in the selected or its own skin.</summary>
internal static class LegacyChoiceButton
{
    /// <summary>Draws the choice; true when a click on it asks for acceptance once the drawing is done.</summary>
    public static bool Show(IChoiceListOwner owner, GUIBox box, GUIStyle style, LabelStyleCache labels, int index, int startSelection)
    {
        GUIBoxSetting s = box.settings;
        ChoiceContent entry = owner.Entries![index];
        if (entry.titleLabel != null)
        {
            GUI.BeginGroup(entry.titleBounds);
            if (!s.buttonSettings.alignIcons && entry.Title?.image is { } titleImage)
            {
                LegacyChoiceIcon.Show(titleImage, entry.tImgBounds, style);
            }
            labels.Show(entry.titleLabel);
            GUI.EndGroup();
        }
        entry.SetInactiveAlpha(box, false);
        GUISkin skin = GUI.skin;
        if (!box.disableChoice && entry.isButton)
        {
            if (index == owner.Selection && (s.unfocusedChoiceHighlight || (box.Focused && !box.unfocusedClick)))
            {
                entry.SetSelectedSkin(box, false);
            }
            else
            {
                entry.SetCustomSkin();
            }
        }
        bool accept = false;
        if (entry.isButton && box.Button(entry.buttonBounds, s.buttonSettings.showButton, index, index == owner.Entries!.Length - 1)
            && !box.disableChoice && (box.inPause || !Halvex.Game.Paused))
        {
            accept = Click(owner, box, index, startSelection);
        }
        GUI.BeginGroup(entry.buttonBounds);
        if (!s.buttonSettings.alignIcons && entry.Content.image is { } image)
        {
            LegacyChoiceIcon.Show(image, entry.cImgBounds, style);
        }
        labels.Show(entry.contentLabel);
        labels.Show(entry.infoLabel);
        entry.Data?.ShowHUDContent(style);
        GUI.skin = skin;
        GUI.color = box.color;
        GUI.EndGroup();
        return accept;
    }

    // A choice that counts clicks, or another choice under select-first, is only selected.
    private static bool Click(IChoiceListOwner owner, GUIBox box, int index, int startSelection)
    {
        ChoiceContent entry = owner.Entries![index];
        if (entry.clickCount > 0 || (box.settings.selectFirst && index != startSelection))
        {
            if (index != owner.Selection)
            {
                box.Audio.PlayCursorMove();
            }
            owner.Selection = index;
            return false;
        }
        owner.Selection = index;
        return true;
    }
}
