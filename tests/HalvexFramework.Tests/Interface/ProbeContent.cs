/*
 * Gives tests a GUIBoxContent that draws nothing and opens up state it inherits for reading. Init
 * binds it to a box once, presses of OK and Cancel are only noted in Pressed, and Closed clears
 * the portraits before telling the owner.
 */
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

/// <summary>A content that shows what the base keeps: its bounds, scroll, portraits and OK and Cancel.</summary>
internal sealed class ProbeContent : GUIBoxContent
{
    public ProbeContent(IChoice? owner)
    {
        controlInterface = owner;
    }

    public List<string> Pressed { get; } = [];

    public Rect ContentBounds
    {
        get => contentBounds;
        set => contentBounds = value;
    }

    public IReadOnlyList<IPortrait> Portraits => portraitsInitialized;

    public HalvexFramework.UI.MultiContent? NameLabels => nameContent;

    public bool InterfaceTick() => IsInterfaceTick();

    public Engine.ImmediateGUI.GUIStyle Label => LabelStyle;

    public override void Closed()
    {
        ClearInitializedPortraits();
        // The owner's callback needs a box, so it is skipped while none is known.
        if (box != null)
        {
            controlInterface?.Closed(box);
        }
    }

    public override void Init(GUIBox box)
    {
        // Runs its work once: newContent is cleared at the end, so a later call keeps the first
        // box and its buttons.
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
    }

    public override void OkPressed(bool fireOnClick) => Pressed.Add("ok");

    public override void CancelPressed(bool fireOnClick) => Pressed.Add("cancel");
}
