namespace HalvexFramework.GUISystem;

/// <summary>The owner of a box that only shows: no buttons, and choosing or cancelling does nothing.</summary>
public abstract class NoInputChoice : BaseChoice
{
    public override bool ShowOKButton(GUIBox box) => false;

    public override bool ShowCancelButton(GUIBox box) => false;

    public override bool IsOKButtonActive(GUIBox box) => false;

    public override bool IsCancelButtonActive(GUIBox box) => false;

    public override void ChoiceSelected(int index, GUIBox box)
    {
    }

    public override void Canceled(GUIBox box)
    {
    }
}
