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
}
