using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Menu;
using HalvexFramework.Shop;

namespace HalvexFramework.Tests.Holds;

// Owners of blocks, pauses and time scales end in every way and leave everything as it was before they opened.
public sealed class HoldOwnersTests : HeadlessFixture
{
    public enum Owner
    {
        MenuScreen,
        Shop,
        Event,
        BattleMenu,
    }

    public enum Ending
    {
        ClosedTwice,
        OwnerEnds,
        RunReset,
        OutOfOrder,
    }

    public HoldOwnersTests() => StartGame();

    private static void StartGame()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
    }

    // Every block, pause and time scale an owner can take, as one comparable value.
    private static string State() => string.Join(",",
        Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks, Halvex.Control.MoveAIBlocks, Halvex.Control.EventBlocks,
        Halvex.Control.ControlMapBlocks, Halvex.Control.InMenu, Halvex.Control.InShop, Halvex.Control.Blocked,
        Halvex.Control.CameraBlocked, Halvex.Game.Paused, Halvex.Game.TimePaused, Halvex.Game.Frozen, Halvex.Game.TimeScale,
        Halvex.Game.TimeScaleDepth, Halvex.Game.EngineTimeScale, Halvex.Game.EngineTimeScaleDepth, Halvex.GUI.PauseNotificationsCount);

    // One opened owner: its ordinary close, and the end its owner gives it without a close.
    private sealed record Opened(Action Close, Action OwnerEnds);

    private Opened Open(Owner owner) => owner switch
    {
        Owner.MenuScreen => OpenMenuScreen(),
        Owner.Shop => OpenShop(),
        Owner.Event => OpenEvent(),
        _ => OpenBattleMenu(),
    };

    // The menu block and control maps, the notifications, the pause with its clock and a freeze.
    private static Opened OpenMenuScreen()
    {
        MenuScreen screen = Halvex.MenuScreens!.data[0];
        (screen.blockControl, screen.blockControlMaps, screen.pauseNotifications) = (true, true, true);
        (screen.pauseGame, screen.pauseTime, screen.freezePause) = (true, true, true);
        (screen.openGameEvent, screen.closeGameEvent, screen.part) = (null, null, []);
        screen.Show();
        // The close gives back what the opening took, whatever the definition says by then.
        (screen.blockControl, screen.blockControlMaps, screen.pauseNotifications, screen.pauseGame) = (false, false, false, false);
        (screen.setTimeScale, screen.timeScale) = (true, 0.5f);
        return new Opened(screen.CloseImmediate, () => Halvex.Menu!.Clear());
    }

    // The shop block, the move AI, the control maps, the notifications and an engine time scale.
    private Opened OpenShop()
    {
        ShopSetting setting = Halvex.Shops!.Get(0)!;
        (setting.blockControl, setting.blockMoveAI, setting.blockControlMaps, setting.pauseNotifications) = (true, true, true, true);
        (setting.pauseGame, setting.setTimeScale, setting.setHalvexScale, setting.timeScale) = (false, true, false, 0.5f);
        var shop = ShopScreen.Open(null, 0, "merchant", -1);
        Assert.False(shop.Ended);
        (setting.blockControl, setting.blockMoveAI, setting.blockControlMaps, setting.pauseNotifications) = (false, false, false, false);
        (setting.pauseGame, setting.pauseTime, setting.setTimeScale) = (true, true, false);
        // The boxes close over the next frames, and the last one ends the shop.
        void End(Action end)
        {
            end();
            Frames(3);
        }
        return new Opened(() => End(shop.Close), () => End(() => Halvex.Menu!.CloseAllShops()));
    }

    // The event block, the move AI, the control maps, player and camera control.
    private static Opened OpenEvent()
    {
        var gameEvent = new GameEvent { startIndex = 0, step = [new WaitStep { time = new EventFloat(5), next = -1 }] };
        (gameEvent.blockingEvent, gameEvent.blockMoveAI, gameEvent.blockControlMaps) = (true, true, true);
        (gameEvent.blockPlayer, gameEvent.blockCamera, gameEvent.clearBlocks) = (true, true, true);
        gameEvent.StartEvent(null, null);
        Assert.True(gameEvent.Executing);
        (gameEvent.blockingEvent, gameEvent.blockMoveAI, gameEvent.blockControlMaps, gameEvent.blockPlayer, gameEvent.blockCamera) =
            (false, false, false, false, false);
        return new Opened(() => gameEvent.Tick(5), gameEvent.Abandon);
    }

    // Player and camera control, and a game time scale.
    private static Opened OpenBattleMenu()
    {
        Halvex.BattleSystem!.fieldMode.playerBattleMenu = true;
        Halvex.BattleSystem.fieldMode.cameraBattleMenu = true;
        Combatant leader = Halvex.Game.ActiveGroup.Leader!;
        ActiveBattleMenu menu = leader.Battle.BattleMenu!;
        (menu.Settings.setTimeScale, menu.Settings.setHalvexScale, menu.Settings.timeScale) = (true, true, 0.25f);
        menu.IsOpen = true;
        (menu.Settings.setHalvexScale, menu.Settings.timeScale) = (false, 0);
        Halvex.BattleSystem.fieldMode.playerBattleMenu = false;
        return new Opened(() => menu.IsOpen = false, () => leader.Battle.EndBattleMenu(true));
    }

    public static TheoryData<Owner, Ending> Ends()
    {
        var ends = new TheoryData<Owner, Ending>();
        foreach (Owner owner in Enum.GetValues<Owner>())
        {
            foreach (Ending ending in Enum.GetValues<Ending>())
            {
                ends.Add(owner, ending);
            }
        }
        return ends;
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void EveryEndLeavesEveryBlockPauseAndTimeScaleAsBeforeTheOpening(Owner owner, Ending ending)
    {
        string before = State();
        Opened opened = Open(owner);
        Assert.NotEqual(before, State());
        switch (ending)
        {
            case Ending.ClosedTwice:
                opened.Close();
                opened.Close();
                opened.OwnerEnds();
                break;
            case Ending.OwnerEnds:
                opened.OwnerEnds();
                break;
            case Ending.RunReset:
                Halvex.Reset();
                StartGame();
                // The fresh run's own holder: a late end of the old owner must take nothing of it.
                Halvex.Control.Hold(HoldKinds.ControlBlocks);
                Halvex.Game.HoldPause(true, true);
                Halvex.Game.HoldTimeScale(0.75f);
                Halvex.Game.HoldEngineTimeScale(0.75f);
                Halvex.GUI.HoldNotifications();
                before = State();
                opened.Close();
                opened.OwnerEnds();
                break;
            default:
                opened.Close();
                Owner other = owner == Owner.Event ? Owner.MenuScreen : Owner.Event;
                Open(other).Close();
                // What the other holds alone, with nothing of the first.
                Opened alone = Open(other);
                string otherAlone = State();
                alone.Close();
                opened = Open(owner);
                Opened second = Open(other);
                opened.Close();
                Assert.Equal(otherAlone, State());
                second.Close();
                break;
        }
        Assert.Equal(before, State());
    }
}
