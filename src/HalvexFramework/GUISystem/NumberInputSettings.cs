/*
 * Builds, lays out and draws the button pair that changes a number by a fixed step. The public
 * CreateButtons overloads turn the step into text and share a private one, which returns the
 * decrease button at index 0 and the increase button at index 1. ShowButtons draws that array in
 * each GUI pass and returns the clicked index, from which the caller tells the direction; it does
 * not change the number itself.
 */
using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>The slider or the decrease and increase buttons of a number input; each "%" in a button's text shows the step.</summary>
public class NumberInputSettings : BaseData
{
    public NumberInputType type = NumberInputType.Slider;

    public LanguageContentButton? increase;

    public LanguageContentButton? decrease;

    public bool IsButtons => type == NumberInputType.HorizontalButtons;

    /// <summary>
    /// A step of 5 gives the texts "-5" and "5"; the increase text carries no plus sign.
    /// </summary>
    public ChoiceContent[]? CreateButtons(int change, GUIBox box, Rect bounds, out Vector2 horizontalSize) =>
        CreateButtons((-change).ToString(CultureInfo.InvariantCulture), change.ToString(CultureInfo.InvariantCulture), box, bounds, out horizontalSize);

    /// <summary>
    /// One decimal is always written, so a step of 2 reads "-2.0" and "2.0"; a finer step is
    /// rounded in the text only.
    /// </summary>
    public ChoiceContent[]? CreateButtons(float change, GUIBox box, Rect bounds, out Vector2 horizontalSize) =>
        CreateButtons((-change).ToString("0.0", CultureInfo.InvariantCulture), change.ToString("0.0", CultureInfo.InvariantCulture), box, bounds,
            out horizontalSize);

    // Without their texts in the data the buttons still come, showing the step alone.
    private ChoiceContent[]? CreateButtons(string minus, string plus, GUIBox box, Rect bounds, out Vector2 horizontalSize)
    {
        // Set before the early return, so a slider yields a null array and a zero size.
        horizontalSize = Vector2.zero;
        if (!IsButtons)
        {
            return null;
        }
        // The order is fixed: the positions below and the index ShowButtons returns both rely on
        // decrease coming first.
        ChoiceContent[] buttons = [Entry(decrease, minus), Entry(increase, plus)];
        ButtonSettings settings = box.settings.buttonSettings;
        for (int i = 0; i < buttons.Length; i++)
        {
            ChoiceContent entry = buttons[i];
            entry.IconSize ??= box.IconSize;
            entry.InitContent(box, bounds, settings, true);
            entry.SetToContentSize(settings.padding);
            entry.CheckBiggestContent(ref horizontalSize);
        }
        // A second pass, because the shared size is known only once both entries have been
        // measured.
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i].buttonBounds.width = horizontalSize.x;
            buttons[i].buttonBounds.height = horizontalSize.y;
        }
        buttons[0].SetPosition(bounds.x, bounds.y);
        // Aligned to the right edge: with x 10, width 200 and a button width of 40 it starts at
        // 170.
        buttons[1].SetPosition(bounds.x + bounds.width - horizontalSize.x, bounds.y);
        return buttons;
    }

    private static ChoiceContent Entry(LanguageContentButton? button, string step)
    {
        if (button == null)
        {
            return new ChoiceContent(new GUIContent(step));
        }
        ChoiceContent entry = button.GetChoiceContent();
        GUIContent content = entry.Content;
        // With the step "-5" the text "Less %" becomes "Less -5"; a text without the sign is kept
        // and shows no step.
        if (content.text.Contains('%', StringComparison.Ordinal))
        {
            entry.Content = new GUIContent(content.text.Replace("%", step, StringComparison.Ordinal), content.image);
        }
        return entry;
    }

    /// <summary>Legacy drawing of the two buttons; the index of the one clicked in this pass, else −1.</summary>
    public int ShowButtons(GUIBox box, ChoiceContent[] button, float[] timeout, GUIStyle textStyle, float now)
    {
        // Needs a timeout element for each button, since both arrays share the index.
        int result = -1;
        ButtonSettings settings = box.settings.buttonSettings;
        for (int i = 0; i < button.Length; i++)
        {
            ChoiceContent entry = button[i];
            GUISkin skin = GUI.skin;
            entry.SetInactiveAlpha(box, false);
            if (!box.disableChoice && entry.isButton)
            {
                // A button clicked a moment ago keeps the selected look until its timeout has
                // passed.
                if (timeout[i] > now)
                {
                    entry.SetSelectedSkin(box, false);
                }
                else
                {
                    entry.SetCustomSkin();
                }
            }
            // The button call comes before the pause and disableChoice tests, so the button is
            // still drawn while its click is ignored.
            if (entry.isButton && box.Button(entry.buttonBounds, settings.showButton, i, false)
                && (box.inPause || !Halvex.Game.Paused) && !box.disableChoice)
            {
                timeout[i] = now + (Halvex.GameControls?.cursorTimeout ?? 0.25f);
                result = i;
            }
            // Inside the group, positions count from the button's corner, which is what the icon
            // and label bounds are drawn against.
            GUI.BeginGroup(entry.buttonBounds);
            if (!settings.alignIcons && entry.Content.image is { } image)
            {
                textStyle.alignment = TextAnchor.MiddleLeft;
                GUI.Label(entry.cImgBounds, image, textStyle);
                textStyle.alignment = TextAnchor.UpperLeft;
            }
            if (entry.contentLabel != null)
            {
                for (int j = 0; j < entry.contentLabel.label.Count; j++)
                {
                    entry.contentLabel.label[j].Show(textStyle);
                }
            }
            // Puts back the skin and the box's colour, so one button's look does not carry over to
            // the next.
            GUI.skin = skin;
            GUI.color = box.color;
            GUI.EndGroup();
        }
        return result;
    }
}
