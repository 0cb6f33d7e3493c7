namespace HalvexFramework.GUISystem;

/// <summary>The owner of a box that takes no part in focus changes, clicks outside or frames: those answers are shared here.</summary>
public abstract class BaseChoice : BaseData, IChoice
{
    public abstract bool ShowOKButton(GUIBox box);

    public abstract bool ShowCancelButton(GUIBox box);

    public virtual bool IsOKButtonActive(GUIBox box) => true;

    public virtual bool IsCancelButtonActive(GUIBox box) => true;

    public virtual bool Tick(GUIBox box) => false;

    public void FocusGained(GUIBox box)
    {
    }

    public void FocusLost(GUIBox box)
    {
    }

    public virtual void OutOfBoxClick(GUIBox box)
    {
    }

    public abstract void Closed(GUIBox box);

    public abstract void ChoiceSelected(int index, GUIBox box);

    public virtual void SelectionChanged(int index, GUIBox box)
    {
    }

    public abstract void Canceled(GUIBox box);

    /// <summary>Closes the background boxes once; the list is cleared first so a close that calls back finds none.</summary>
    protected static void CloseBoxes(ref List<GUIBox>? backgrounds)
    {
        List<GUIBox>? open = backgrounds;
        backgrounds = null;
        if (open == null)
        {
            return;
        }
        foreach (GUIBox background in open)
        {
            background.InitOut();
        }
    }
}
