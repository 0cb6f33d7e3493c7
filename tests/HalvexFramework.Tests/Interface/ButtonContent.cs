/*
 * Passes what the user does in a box on to the owner: a click on the entry as choice 0, OK as
 * choice -1, Cancel and closing as calls of their own. Init has to run first, since it stores the
 * box, and without one these calls do nothing.
 */
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

/// <summary>A content with OK and Cancel and one clickable entry; it tells its owner when they are taken.</summary>
internal sealed class ButtonContent : GUIBoxContent
{
    public ButtonContent(IChoice owner, string title = "")
    {
        controlInterface = owner;
        SetName(title);
    }

    /// <summary>The entry, in window coordinates.</summary>
    public Rect Entry { get; set; } = new(10, 10, 200, 40);

    public override void Closed()
    {
        if (box != null)
        {
            controlInterface?.Closed(box);
        }
    }

    public override void Init(GUIBox box)
    {
        // Repeated calls return here until newContent is set again, so the buttons are calculated
        // once per fresh content.
        if (!newContent)
        {
            return;
        }
        this.box = box;
        CalculateButtons();
        newContent = false;
    }

    public override void ShowBefore()
    {
    }

    public override void ShowAfter()
    {
    }

    public override void ShowWindow()
    {
        if (box != null && box.Button(Entry, true, 0, true))
        {
            controlInterface?.ChoiceSelected(0, box);
        }
    }

    public override void OkPressed(bool fireOnClick)
    {
        if (box != null)
        {
            controlInterface?.ChoiceSelected(-1, box);
        }
    }

    public override void CancelPressed(bool fireOnClick)
    {
        if (box != null)
        {
            controlInterface?.Canceled(box);
        }
    }
}
