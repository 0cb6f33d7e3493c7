/*
 * Gives a content its name box and its OK and Cancel buttons, on the retained UI path and the
 * legacy immediate one. SetName marks a changed name; CalculateName measures it, lays it out,
 * clears the mark and, on the retained path, has CreateNameObject build the object. ShowName draws
 * the name on the legacy path and runs the layout first if the mark is set. CalculateButtons
 * builds the buttons, and their clicks arrive through OkCancelPressed or ShowButton, which both
 * ask the owner whether the button is active before passing the press on.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

public abstract partial class GUIBoxContent
{
    /// <summary>
    /// Lays the name box out for the current name: its place relative to the box, its size (following the name where
    /// the template says), and on the retained path its object.
    /// </summary>
    public void CalculateName()
    {
        // Leaving here keeps newName set, so a name given to a box that isn't active yet is still
        // laid out by a later call.
        if (box == null || !GUIBox.IsActive(box) || name.Length == 0)
        {
            return;
        }
        GUIBoxSetting settings = box.settings;
        bool newUI = Halvex.GUI.IsNewUI;
        Vector2 size = newUI ? UIHelper.CalculateTextSize(name, settings.nameTextFormat) : MeasureLegacy(name, settings.nameTextFormat);
        box.nameBounds = settings.nameBounds;
        if (settings.nameRelative)
        {
            box.nameBounds.position += GUIHelper.GetRectAnchor(box.bounds, settings.nameRelativeTo);
        }
        Vector4 padding = settings.namePadding;
        // The padding holds left, top, right and bottom in x, y, z and w. The measured size is
        // used only on an axis that follows the name; otherwise the template's size is the room
        // for the text.
        var text = new Rect(padding.x, padding.y,
            settings.nameAdjWidth ? size.x : settings.nameBounds.width,
            settings.nameAdjHeight ? size.y : settings.nameBounds.height);
        box.nameOffset = box.nameBounds.position - box.BasePosition;
        nameContent = new MultiContent(name, null, null, settings.alignmentName, settings.vAlignmentName, BoxHeightAdjustment.Auto, false,
            text, settings.nameLineSpacing, settings.nameTextFormat, box.IconSize);
        // The laid-out bounds hold their right and bottom edges; the size is measured from the text's origin.
        float width = nameContent.bounds.width - text.x;
        float height = nameContent.bounds.height - text.y;
        if (!box.forceSize)
        {
            if (settings.nameAdjWidth)
            {
                // For a text 120 wide with 10 of padding on each side, the layout's right edge is
                // 130, width is 120 and the name box becomes 140. A box with a forced size keeps
                // the template's.
                box.nameBounds.width = width + padding.x + padding.z;
            }
            if (settings.nameAdjHeight)
            {
                box.nameBounds.height = height + padding.y + padding.w;
            }
        }
        if (!settings.nameAdjHeight)
        {
            // The height left over in a name box of fixed height. With a box of 40, a text of 20
            // and padding of 5 above and below, 10 are left: Middle moves the text down by 5,
            // Bottom by 10. Without spare room the text stays at the top padding.
            float lower = box.nameBounds.height - (height + padding.y + padding.w);
            if (lower > 0)
            {
                if (settings.nameVerticalAlignment == VerticalTextAlignment.Middle)
                {
                    nameContent.ChangePosition(0, lower / 2);
                }
                else if (settings.nameVerticalAlignment == VerticalTextAlignment.Bottom)
                {
                    nameContent.ChangePosition(0, lower);
                }
            }
        }
        newName = false;
        if (newUI)
        {
            CreateNameObject(settings);
        }
    }

    // The name box object at the name box's place in the box object, holding the name's labels.
    private void CreateNameObject(GUIBoxSetting settings)
    {
        if (box?.uiComponent is not { } component || nameContent == null)
        {
            return;
        }
        Rect rect;
        if (settings.nameRelative)
        {
            // The offset is already measured from the box's base position, so it serves directly
            // as the place inside the box object.
            rect = new Rect(box.nameOffset, box.nameBounds.size);
        }
        else
        {
            // These bounds are not relative to the box, so the box's own corner is worked out from
            // its anchor and taken off. With that corner at (200, 100), a name at (250, 80) lands
            // at (50, -20) inside the box.
            rect = box.nameBounds;
            Rect window = new(box.BasePosition + box.baseOffset, box.bounds.size);
            GUIHelper.GetRectAnchorReverse(ref window, window.width, window.height, settings.boxAnchor);
            rect.x -= window.x;
            rect.y -= window.y;
        }
        GUIHelper.GetRectAnchorReverse(ref rect, rect.width, rect.height, settings.nameAnchor);
        GUIBoxSkins skins = box.Skins;
        GameObject nameBox;
        if (settings.showNameBox && skins.nameBoxPrefab != null)
        {
            nameBox = UIHelper.InstantiateObject(skins.nameBoxPrefab, "Name Box", rect, box.gameObject);
            // Registered so that the next rebuild returns it to the pool. The prefab is tried
            // first; without one, an existing name box is moved to the new bounds, and only if
            // there is none is an empty object made.
            component.AddPrefab(skins.nameBoxPrefab, nameBox);
        }
        else if (component.NameBox is { } existing && !EngineObject.IsMissing(existing))
        {
            nameBox = existing;
            if (nameBox.GetComponent<RectTransform>() is { } existingRect)
            {
                UIHelper.UpdateBounds(existingRect, rect);
            }
        }
        else
        {
            nameBox = UIHelper.CreateBaseObject("Name Box Empty", rect, box.gameObject);
        }
        // The setter also drops the component's cached graphics, so the next colouring takes in
        // the labels created below.
        component.NameBox = nameBox;
        // Labels go under the skin's named child if the name box has it, otherwise straight onto
        // the name box.
        GameObject parent = skins.nameBoxChild.Length > 0 && nameBox.transform.Find(skins.nameBoxChild) is { } child ? child.gameObject : nameBox;
        foreach (BaseLabel label in nameContent.label)
        {
            label.CreateObject(box, parent, false, false);
        }
    }

    // The name's one-line size in the legacy label style with the format's font, size and style.
    private static Vector2 MeasureLegacy(string text, TextFormat format)
    {
        // Works on a copy of the skin's label style, so the font settings don't leak into other
        // labels.
        var style = new GUIStyle(GUI.skin.label) { wordWrap = false, fontSize = format.fontSize, fontStyle = format.fontStyle };
        if (format.font != null)
        {
            style.font = format.font;
        }
        return style.CalcSize(new GUIContent(text));
    }

    /// <summary>Legacy path: the name box and the name, in the name skin when the skins have one.</summary>
    public void ShowName()
    {
        if (box == null || name.Length == 0)
        {
            return;
        }
        GUIBoxSkins skins = box.Skins;
        if (skins.nameSkin is { } nameSkin)
        {
            GUI.skin = nameSkin;
        }
        if (newName)
        {
            CalculateName();
        }
        Rect nameRect = box.nameBounds;
        GUIHelper.GetRectAnchorReverse(ref nameRect, nameRect.width, nameRect.height, box.settings.nameAnchor);
        box.nameBounds = nameRect;
        if (box.settings.showNameBox)
        {
            GUI.Box(nameRect, string.Empty);
        }
        // Within the group the origin is the name box's corner, which matches the layout that
        // starts at the padding.
        GUI.BeginGroup(nameRect);
        ShowNameLabels();
        GUI.EndGroup();
        if (skins.skin is { } skin)
        {
            GUI.skin = skin;
        }
    }

    /// <summary>Builds the OK and Cancel buttons the owner wants, from the template's own set or the menu settings'.</summary>
    public void CalculateButtons()
    {
        if (controlInterface == null || box == null)
        {
            return;
        }
        // Kept in a field because ShowButton later reads the inactive alpha and the button
        // settings from it. A button is built only when both this set and the owner want it.
        okCancelSettings = box.Buttons;
        if (okCancelSettings.useOk && controlInterface.ShowOKButton(box))
        {
            ok = okCancelSettings.ok.GetButton(box);
        }
        if (okCancelSettings.useCancel && controlInterface.ShowCancelButton(box))
        {
            cancel = okCancelSettings.cancel.GetButton(box);
        }
        CreateNewUIButtons();
    }

    /// <summary>The UI buttons' callback: 0 is OK, 1 Cancel; an inactive button only plays the fail sound.</summary>
    public void OkCancelPressed(int index)
    {
        if (box == null || controlInterface == null || index is < 0 or > 1)
        {
            return;
        }
        bool active = index == 0 ? controlInterface.IsOKButtonActive(box) : controlInterface.IsCancelButtonActive(box);
        if (!active)
        {
            box.Audio.PlayFail();
        }
        else if (index == 0)
        {
            OkPressed(false);
        }
        else
        {
            CancelPressed(false);
        }
    }

    /// <summary>Legacy path: draws the OK and Cancel buttons and answers their clicks.</summary>
    public void ShowButtons()
    {
        if (controlInterface == null || box == null)
        {
            return;
        }
        ShowButton(ok, 0);
        ShowButton(cancel, 1);
        if (box.Skins.skin is { } skin)
        {
            // ShowButton may have switched the skin, so the box's own is put back once both
            // buttons are drawn.
            GUI.skin = skin;
        }
    }

    private void ShowButton(ChoiceContent? button, int index)
    {
        if (button == null || box == null || controlInterface == null)
        {
            return;
        }
        GUIBoxSkins skins = box.Skins;
        if (skins.okSkin is { } okSkin && button.isButton)
        {
            GUI.skin = okSkin;
        }
        // Asked again on every draw, so the button follows the owner's state without a rebuild.
        button.Active = index == 0 ? controlInterface.IsOKButtonActive(box) : controlInterface.IsCancelButtonActive(box);
        float inactiveAlpha = okCancelSettings?.inactiveAlpha ?? 0.5f;
        // The alpha is only ever lowered. At an inactive alpha of 0.5, a box that has faded to 0.3
        // keeps its button at 0.3 and does not brighten it.
        if (!button.Active && GUI.color.a > inactiveAlpha)
        {
            Color dimmed = GUI.color;
            dimmed.a = inactiveAlpha;
            GUI.color = dimmed;
        }
        Rect bounds = button.buttonBounds;
        // The button's bounds are relative to the box; adding the window position on each draw
        // makes the button follow a moving box.
        bounds.x += box.windowRect.x;
        bounds.y += box.windowRect.y;
        if (button.isButton)
        {
            button.SetCustomSkin();
            bool showButton = (index == 0 ? okCancelSettings?.ok : okCancelSettings?.cancel)?.settings.showButton ?? true;
            // The button call comes first in the test, so the button is drawn during a pause as
            // well; only its click is ignored then, unless the box works in pause.
            if (box.Button(bounds, showButton, index, false) && (box.inPause || !Halvex.Game.Paused))
            {
                if (!button.Active)
                {
                    box.Audio.PlayFail();
                }
                else if (index == 0)
                {
                    OkPressed(false);
                }
                else
                {
                    CancelPressed(false);
                }
            }
        }
        GUI.BeginGroup(bounds);
        ShowButtonLabels(button);
        GUI.EndGroup();
        // Undoes the dimming, so an inactive OK button does not leave Cancel dimmed too.
        GUI.color = box.color;
    }

    /// <summary>Takes a new name with its codes replaced; an unchanged result needs no new layout.</summary>
    public void SetName(string newName)
    {
        // Compared after replacing, because name holds the replaced text; comparing the raw text
        // would make a name with codes look new on every call.
        string replaced = TextHelper.ReplaceSpecials(newName);
        if (replaced != name)
        {
            name = replaced;
            // The parameter hides the field of the same name, so this is needed to set the mark.
            this.newName = true;
        }
    }
}
