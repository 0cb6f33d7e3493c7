using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Closes one menu screen or all, clearing them first when asked, so events waiting on them go on.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CloseMenuScreenStep : BaseEventStep
{
    public bool all;

    public int screenID;

    public bool clear = true;

    public override void Execute(BaseEvent baseEvent)
    {
        if (all)
        {
            Halvex.Menu?.CloseAllMenus(clear);
        }
        else if (Halvex.MenuScreens?.Get(screenID) is { } screen)
        {
            if (clear)
            {
                screen.Clear();
            }
            screen.Close();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => all ? "All" : "Screen " + screenID.ToString(CultureInfo.InvariantCulture);
}
