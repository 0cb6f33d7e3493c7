/*
 * Lays a choice button over the row and reports a click on it as the row's result. CreateField
 * makes a new button from the field name and the current active flag, and takes the row's bounds
 * from it. ShowField then draws that button on the legacy path, or CreateObject builds it on the
 * retained one; without a prior CreateField both leave the button out. There is no value to edit,
 * so a true result means pressed, not changed.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>A button over the whole row, its text the field name: an accept or cancel row.</summary>
public class ButtonValueInput : BaseValueInput
{
    protected ChoiceContent? button;
    protected bool isActive = true;

    public ButtonValueInput(string fieldName)
    {
        this.fieldName = fieldName ?? string.Empty;
    }

    public ChoiceContent? Button => button;

    public bool IsActive => isActive;

    /// <summary>An inactive row is dimmed and a click on it counts for nothing.</summary>
    public void SetActive(bool active)
    {
        // Stored as well as passed on, because CreateField replaces the button and starts the new
        // one from this flag.
        isActive = active;
        if (button != null)
        {
            button.Active = active;
        }
    }

    public override void CreateField(GUIBox box, ref Rect textBounds, ref float contentHeight, ref float maxXPos, ref float maxValueWidth)
    {
        GUIBoxSetting s = box.settings;
        // This height only sizes the empty line AddSpacing may put above the row; the row's own
        // height comes from buttonBounds. An empty name is measured as "Field" so the line does
        // not collapse. On the retained path the vertical padding is added: a text of 20 with
        // paddings 4 and 6 gives 30.
        float h = LineHeight(box, fieldName.Length > 0 ? fieldName : "Field");
        if (Halvex.GUI.IsNewUI)
        {
            h += s.buttonSettings.padding.y + s.buttonSettings.padding.w;
        }
        AddSpacing(box, h, ref textBounds, ref contentHeight);
        button = new ChoiceContent(new GUIContent(fieldName), isActive) { IconSize = box.IconSize };
        // Needs textBounds after AddSpacing, which has moved its y to the top of this row.
        button.InitContent(box, textBounds, s.buttonSettings, true);
        fieldRect = button.buttonBounds;
        bounds = button.buttonBounds;
        contentHeight += button.buttonBounds.height;
    }

    /// <summary>
    /// Left empty because the button spans the row and has no name column to line up with;
    /// CreateField leaves maxXPos alone for the same reason.
    /// </summary>
    public override void AlignField(GUIBox box, float newX, float newValueWidth)
    {
    }

    public override bool ShowField(GUIBox box, int index, bool selected, GUIStyle textStyle)
    {
        if (button == null)
        {
            return false;
        }
        // Remembered so that a skin set for this button's state does not carry over to the next
        // row.
        GUISkin skin = GUI.skin;
        button.SetInactiveAlpha(box, false);
        if (!box.disableChoice && button.isButton)
        {
            if (selected)
            {
                button.SetSelectedSkin(box, false);
            }
            else
            {
                button.SetCustomSkin();
            }
        }
        bool result = false;
        // The button is called before the pause test, so it is still drawn and handles its events
        // while the game is paused; only its result is dropped. The same holds for an inactive row
        // or a box with choices disabled.
        if (button.isButton && box.Button(button.buttonBounds, box.settings.buttonSettings.showButton, index, false)
            && (box.inPause || !Halvex.Game.Paused))
        {
            result = !box.disableChoice && isActive;
        }
        // Inside the group, positions count from the button's top left corner, which the image and
        // label bounds below rely on.
        GUI.BeginGroup(button.buttonBounds);
        if (!box.settings.buttonSettings.alignIcons && button.Content.image is { } image)
        {
            textStyle.alignment = TextAnchor.MiddleLeft;
            GUI.Label(button.cImgBounds, image, textStyle);
            textStyle.alignment = TextAnchor.UpperLeft;
        }
        if (button.contentLabel != null)
        {
            for (int i = 0; i < button.contentLabel.label.Count; i++)
            {
                button.contentLabel.label[i].Show(textStyle);
            }
        }
        GUI.skin = skin;
        GUI.color = box.color;
        GUI.EndGroup();
        return result;
    }

    public override bool OkPressed() => true;

    public override bool TakesAccept => true;

    public override void CreateObject(int index, GUIBox box, GameObject parent, ButtonClick callback)
    {
        base.CreateObject(index, box, parent, callback);
        if (button == null)
        {
            return;
        }
        // Tells the base class to drop its reference on a rebuild instead of destroying the
        // object.
        destroyGameObject = false;
        GUIBoxSkins skins = box.Skins;
        GameObject? prefab = box.settings.buttonSettings.showButton ? skins.button.prefab : null;
        gameObject = button.CreateObject("Button", box, index, false, prefab, skins.button, parent, callback);
    }
}
