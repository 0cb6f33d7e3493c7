using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

public partial class ValueInputContent
{
    /// <summary>Legacy path: the message and every row inside the window; a row that changed is handled at once.</summary>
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
        var area = LegacyContentArea.Begin(box, contentBounds, ref scroll, scrollRect);
        message.Show(style, Labels);
        if (input != null)
        {
            for (int i = 0; i < input.Count; i++)
            {
                if (input[i] is not { } row)
                {
                    continue;
                }
                if (row is PopupValueInput popup)
                {
                    popup.SetContentScroll(scroll.y);
                }
                if (row.ShowField(box, i, i == selection, style))
                {
                    ValueInputChanged(i);
                }
            }
        }
        area.End();
    }

    /// <summary>Legacy path: the box's choice icon at the selected row, only while the row lies inside the content area.</summary>
    public override void ShowSelectionIcon()
    {
        if (this.box is not { } box || box.disableChoice || input == null || !ValidSelection || input[selection] is not { } row)
        {
            return;
        }
        ChoiceIconSettings icon = box.ChoiceIcon;
        if (icon.icon == null || !box.Controlable || (!box.Focused && !icon.showUnfocused))
        {
            return;
        }
        ShowChoiceIconAt(box, row.bounds);
    }

    /// <summary>Retained path: the objects of the message, the rows, the choice icon and the portrait, once per build.</summary>
    public override void CreateNewUI()
    {
        if (this.box is not { } box || !Halvex.GUI.IsNewUI || box.gameObject == null)
        {
            return;
        }
        if (UpdatePanel() is not { } parent)
        {
            return;
        }
        GUIBoxSetting s = box.settings;
        message.CreateObjects(box, parent);
        if (input != null)
        {
            ButtonClick callback = ChangedCallback;
            for (int i = 0; i < input.Count; i++)
            {
                input[i]?.CreateObject(i, box, parent, callback);
            }
        }
        UpdateChoiceIconObject(box, Count > 0);
        CreatePortraitObject(portrait, portraitPosition);
    }

    protected override bool SelectedEntryBounds(out Rect bounds)
    {
        if (input != null && ValidSelection && input[selection] is { } row)
        {
            bounds = row.bounds;
            return true;
        }
        bounds = default;
        return false;
    }
}
