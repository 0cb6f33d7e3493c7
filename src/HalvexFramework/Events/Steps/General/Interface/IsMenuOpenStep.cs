using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Goes on at next while any menu screen, or the one screen, is open, else at nextFail.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsMenuOpenStep : BaseEventCheckStep
{
    public bool any;

    public int screenID;

    public override void Execute(BaseEvent baseEvent)
    {
        Menu.MenuHandler? menu = Halvex.Menu;
        baseEvent.StepFinished(Outlet(menu != null && (any ? menu.AnyMenu : menu.IsMenuOpen(screenID))));
    }

    public override string GetNextName(int index) => index switch
    {
        0 => "Open",
        1 => "Closed",
        _ => string.Empty,
    };

    public override string GetNodeDetails() => any ? "Any" : "Screen " + screenID.ToString(CultureInfo.InvariantCulture);
}
