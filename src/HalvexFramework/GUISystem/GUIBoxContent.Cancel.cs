namespace HalvexFramework.GUISystem;

public abstract partial class GUIBoxContent
{
    /// <summary>The cancel key or button of a content that reports it as it is: the owner hears of it, a key press also clicks the button.</summary>
    protected void ReportCancel(bool fireOnClick)
    {
        Halvex.InputKeys?.ResetInputAxes(box == null || box.settings.resetEngineInput);
        if (controlInterface == null || box == null)
        {
            return;
        }
        if (fireOnClick)
        {
            cancel?.FireOnClick();
        }
        controlInterface.Canceled(box);
    }

    /// <summary>The accept key or OK button of a content that reports it as it is: the accept sound, a key press also clicks the button.</summary>
    protected void ReportAccept(bool fireOnClick, int index)
    {
        Halvex.InputKeys?.ResetInputAxes(box == null || box.settings.resetEngineInput);
        if (controlInterface == null || box == null)
        {
            return;
        }
        box.Audio.PlayAccept();
        if (fireOnClick)
        {
            ok?.FireOnClick();
        }
        controlInterface.ChoiceSelected(index, box);
    }
}
