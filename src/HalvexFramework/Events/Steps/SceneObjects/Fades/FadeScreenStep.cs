using System.Globalization;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Fades the whole screen to a colour, or flashes it there and back.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class FadeScreenStep : BaseEventStep
{
    /// <summary>The event waits the fade time.</summary>
    public bool wait;

    /// <summary>Fade to the end colour and back within the time.</summary>
    public bool flash;

    public FadeColorSettings color = new();

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.GUI is { } gui)
        {
            if (flash)
            {
                gui.ScreenFader.FlashScreen(color);
            }
            else
            {
                gui.ScreenFader.FadeScreen(color);
            }
        }
        if (wait)
        {
            baseEvent.StartTime(color.time, next);
            return;
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        color.time.ToString(CultureInfo.InvariantCulture) + "s" + (wait ? " (wait)" : string.Empty);
}
