namespace HalvexFramework.GUISystem;

/// <summary>The owner of a box that takes no part in focus changes, clicks outside or frames: those answers are shared here.</summary>
public abstract class BaseChoice : BaseData, IChoice
{
    public abstract bool ShowOKButton(IChoiceBox box);

    public abstract bool ShowCancelButton(IChoiceBox box);

    public bool IsOKButtonActive(IChoiceBox box) => true;

    public bool IsCancelButtonActive(IChoiceBox box) => true;

    public virtual bool Tick(IChoiceBox box) => false;

    public bool UnfocusedTick(IChoiceBox box) => false;

    public bool NotControlableTick(IChoiceBox box) => false;

    public void FocusGained(IChoiceBox box)
    {
    }

    public void FocusLost(IChoiceBox box)
    {
    }

    public void OutOfBoxClick(IChoiceBox box)
    {
    }

    public abstract void Closed(IChoiceBox box);

    public abstract void ChoiceSelected(int index, IChoiceBox box);

    public virtual void SelectionChanged(int index, IChoiceBox box)
    {
    }

    public abstract void Canceled(IChoiceBox box);

    /// <summary>Closes the background boxes once; the list is cleared first so a close that calls back finds none.</summary>
    protected static void CloseBoxes(ref IReadOnlyList<IChoiceBox>? backgrounds)
    {
        IReadOnlyList<IChoiceBox>? open = backgrounds;
        backgrounds = null;
        if (open == null)
        {
            return;
        }
        foreach (IChoiceBox background in open)
        {
            background.Close();
        }
    }
}
