/*
 * Sets up the running game the menu tests act on. The constructor passes the base fixture a
 * "menuScreens" entry with three screens, plus any entries a derived class adds, then gives each
 * screen a recording part writing to the shared Log. Screens and handler are read through the
 * global Halvex state. Tests compare Counts with StartCounts to prove that what a screen took was
 * given back.
 */
using Engine.Timing;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Menu;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Menus;

/// <summary>A running game with three menu screens side by side, each with one recording part.</summary>
public class MenuFixture : EventFixture
{
    internal MenuFixture(params (string Key, DataObject Data)[] files)
        : base([("menuScreens", Screens(3)), .. files])
    {
        Halvex.Game.Running = true;
        Parts = [.. Enumerable.Range(0, 3).Select(i => new RecordingPart(Log, "part " + i))];
        for (int i = 0; i < 3; i++)
        {
            // Part i belongs to screen i, so finishing Parts[1] by hand is what lets Screen(1) get
            // past its opening or closing.
            Screen(i).part = [Parts[i]];
        }
    }

    internal RecordingPart[] Parts { get; }

    private static DataObject Screens(int count)
    {
        var data = new DataObject();
        data.Set("data", Enumerable.Range(0, count).Select(_ =>
        {
            var screen = new DataObject();
            screen.Set("singleScreen", false);
            return screen;
        }).ToArray());
        return data;
    }

    internal static MenuScreen Screen(int id) => Halvex.MenuScreens!.data[id];

    internal static MenuHandler Handler => Halvex.Menu!;

    /// <summary>An event asset that waits the seconds of game time and ends.</summary>
    internal static HalvexGameEvent Waiting(float seconds) => Asset(Event(new WaitStep { time = new EventFloat(seconds), next = -1 }));

    /// <summary>
    /// Without a carrier there can be no tickers on it, so the count is 0.
    /// </summary>
    internal static int RunningEvents => GameEventTicker.PersistentCarrier?.GetComponents<GameEventTicker>().Length ?? 0;

    /// <summary>Every count and stack a screen can take, as one comparable value.</summary>
    internal static string Counts() => string.Join(",",
        Halvex.Control.InMenu, Halvex.Control.ControlMapBlocks, Halvex.GUI.PauseNotificationsCount, Halvex.Game.Paused,
        Halvex.Game.TimePaused, Halvex.Game.Frozen, Halvex.Control.Blocked, Halvex.Game.TimeScaleDepth, Halvex.Game.TimeScale,
        Halvex.Game.EngineTimeScaleDepth, Time.timeScale, Handler.AnyMenu, Handler.WaitingScreen != null);

    /// <summary>
    /// Matches Counts position by position, so a value added there needs its starting value here at
    /// the same place.
    /// </summary>
    internal const string StartCounts = "False,0,0,False,False,False,False,0,1,0,1,False,False";
}
