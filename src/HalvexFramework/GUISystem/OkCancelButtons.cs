using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A content's OK and Cancel buttons: built from the template's own set or the menu settings' when the owner wants
/// them, as retained objects or drawn on the legacy path, where a press reaches the content.
/// </summary>
internal sealed class OkCancelButtons
{
    private GUIBoxButtons? settings;

    public ChoiceContent? Ok { get; private set; }

    public ChoiceContent? Cancel { get; private set; }

    /// <summary>No buttons, as a new content has.</summary>
    public void Renew()
    {
        settings = null;
        Ok = null;
        Cancel = null;
    }

    /// <summary>Builds the buttons the owner wants; a button the owner does not show keeps what it had.</summary>
    public void Calculate(GUIBox box, IChoice controlInterface)
    {
        settings = box.Buttons;
        if (settings.useOk && controlInterface.ShowOKButton(box))
        {
            Ok = settings.ok.GetButton(box);
        }
        if (settings.useCancel && controlInterface.ShowCancelButton(box))
        {
            Cancel = settings.cancel.GetButton(box);
        }
    }

    /// <summary>Retained path: the button objects under the box object, calling back with 0 for OK and 1 for Cancel.</summary>
    public void CreateObjects(GUIBox box, IChoice controlInterface, ButtonClick pressed)
    {
        GUIBoxSkins skins = box.Skins;
        if (Ok != null)
        {
            Ok.Active = controlInterface.IsOKButtonActive(box);
            CreateObject(box, Ok, "Ok", 0, skins.okButton, skins.button, settings?.ok.settings.showButton ?? true, pressed);
        }
        if (Cancel != null)
        {
            Cancel.Active = controlInterface.IsCancelButtonActive(box);
            CreateObject(box, Cancel, "Cancel", 1, skins.cancelButton, skins.button, settings?.cancel.settings.showButton ?? true, pressed);
        }
    }

    private static void CreateObject(GUIBox box, ChoiceContent button, string objectName, int index, NewUIButtonSettings own,
        NewUIButtonSettings plain, bool showButton, ButtonClick pressed)
    {
        NewUIButtonSettings buttonSettings = own.prefab != null ? own : plain;
        GameObject? prefab = showButton ? buttonSettings.prefab : null;
        button.CreateObject(objectName, box, index, false, prefab, buttonSettings, box.gameObject, pressed);
    }

    /// <summary>A point relative to the window lies on one of the buttons.</summary>
    public bool Contains(Vector2 local) =>
        (Ok != null && Ok.buttonBounds.Contains(local)) || (Cancel != null && Cancel.buttonBounds.Contains(local));

    /// <summary>Legacy path: draws both buttons and answers their clicks.</summary>
    public void Show(GUIBox box, IChoice controlInterface, IOkCancelTarget target, LabelStyleCache labels)
    {
        Show(box, controlInterface, target, labels, Ok, 0);
        Show(box, controlInterface, target, labels, Cancel, 1);
        if (box.Skins.skin is { } skin)
        {
            GUI.skin = skin;
        }
    }

    /// <summary>
    /// Whether the menus' accept key closes the box: its own accept key is another while its cancel key takes the
    /// menus' one, so Enter presses Cancel.
    /// </summary>
    public static bool AcceptCancels(GUIBox box)
    {
        if (!box.settings.ownControls || box.settings.controls is not { } own)
        {
            return false;
        }
        int accept = (Halvex.GameControls?.menuControls ?? new Controls.MenuControls()).acceptKeyID;
        return own.acceptKeyID != accept && Array.IndexOf(own.CancelKey.inputKeyID, accept) >= 0;
    }

    private void Show(GUIBox box, IChoice controlInterface, IOkCancelTarget target, LabelStyleCache labels, ChoiceContent? button, int index)
    {
        if (button == null)
        {
            return;
        }
        GUIBoxSkins skins = box.Skins;
        if (skins.okSkin is { } okSkin && button.isButton)
        {
            GUI.skin = okSkin;
        }
        GUISkin unmarked = GUI.skin;
        // The accept key's button is lit as a selected entry is, so a question shows which answer Enter gives.
        if (button.isButton && box.Focused && box.Controlable
            && (index == 0 ? target.AcceptPressesOk && controlInterface.IsOKButtonActive(box) : AcceptCancels(box) && controlInterface.IsCancelButtonActive(box)))
        {
            button.SetSelectedSkin(box, false);
        }
        button.Active = index == 0 ? controlInterface.IsOKButtonActive(box) : controlInterface.IsCancelButtonActive(box);
        float inactiveAlpha = settings?.inactiveAlpha ?? 0.5f;
        if (!button.Active && GUI.color.a > inactiveAlpha)
        {
            Color dimmed = GUI.color;
            dimmed.a = inactiveAlpha;
            GUI.color = dimmed;
        }
        Rect bounds = button.buttonBounds;
        bounds.x += box.windowRect.x;
        bounds.y += box.windowRect.y;
        if (button.isButton)
        {
            button.SetCustomSkin();
            bool showButton = (index == 0 ? settings?.ok : settings?.cancel)?.settings.showButton ?? true;
            if (box.Button(bounds, showButton, index, false) && (box.inPause || !Halvex.Game.Paused))
            {
                if (!button.Active)
                {
                    box.Audio.PlayFail();
                }
                else if (index == 0)
                {
                    target.OkPressed(false);
                }
                else
                {
                    target.CancelPressed(false);
                }
            }
        }
        GUI.BeginGroup(bounds);
        labels.Show(button.contentLabel);
        GUI.EndGroup();
        GUI.skin = unmarked;
        GUI.color = box.color;
    }
}
