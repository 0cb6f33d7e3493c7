/*
 * Checks that a shop returns whatever it took while open, tells its starter about its end, and
 * steers the event steps built on it. Counts puts the blocks, pauses, time scales and backgrounds
 * into one text, which is compared with Closed before and after. Starter records the end call, and
 * Reached records which exit an event took. Shops end through the player's input, Close, an event
 * step or the game over. Settle has to run after input or closing, because boxes and screen finish
 * over the following frames.
 */
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Shop;
using HalvexFramework.Tests.Interface;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Shops;

// What a shop takes while open and gives back at its end, the starters it tells, the steps and the game over.
public sealed class ShopScreenLifeTests : ShopProject
{
    /// <summary>
    /// The result of Counts with no shop around: flags off, counts 0 and a time scale of 1. The
    /// values stand in the order of its arguments, so both must be changed together.
    /// </summary>
    private const string Closed = "False,0,0,0,False,0,0,1,False,False,False";

    private static ShopLayout Layout => Halvex.ShopLayouts!.Get(0)!;

    private static ShopSetting Setting => Halvex.Shops!.Get(0)!;

    private void Settle()
    {
        Frames(2);
        ShownBoxes.Settle();
    }

    // Every count and stack a shop can take, as one comparable value.
    private static string Counts() => string.Join(",",
        Halvex.Control.InShop, Halvex.Control.MoveAIBlocks, Halvex.Control.ControlMapBlocks, Halvex.GUI.PauseNotificationsCount,
        Halvex.Game.Paused, Halvex.Game.TimeScaleDepth, Halvex.Game.EngineTimeScaleDepth, Time.timeScale,
        Halvex.Menu!.ShowingGeneralShopBG, Halvex.Menu.AnyShop, ShownBoxes.Open().Exists(b => b.Content?.ControlInterface is ShopScreen));

    /// <summary>
    /// The optional action runs inside EventEnded, so a test can act while the first shop is still
    /// telling its starter.
    /// </summary>
    private sealed class Starter(Action? ended = null) : IEventStarter
    {
        public int Ended { get; private set; }

        public GameObject? GameObject { get; set; }

        public void EventEnded()
        {
            Ended++;
            ended?.Invoke();
        }

        public void DontDestroy()
        {
        }

        public void OnSceneLoaded()
        {
        }
    }

    /// <summary>
    /// Names are added in the order the events reach them, so comparing the whole list also shows
    /// that no other exit was taken.
    /// </summary>
    private readonly List<string> steps = [];

    // Notes that the event came here and ends it.
    private sealed class Reached(List<string> steps, string name) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            steps.Add(name);
            baseEvent.StepFinished(-1);
        }
    }

    private void Leave(ShopScreen shop, string way)
    {
        switch (way)
        {
            case "Exit":
                ShownBoxes.Accept(shop.ModeBox!, 2);
                break;
            case "Cancel":
                ShownBoxes.Cancel(shop.ModeBox!);
                break;
            case "Key":
                // The close key is tried from the type box, so the shop first has to move on to
                // Buy. Tick is called by hand and returns true because the key was used to close.
                ShownBoxes.Accept(shop.ModeBox!, 0);
                Settle();
                InputKeysSettings.Key(Layout.closeKeyID).Received = true;
                Assert.True(shop.Tick(shop.TypeBox!));
                break;
            default:
                ShownBoxes.Accept(shop.ModeBox!, 0);
                Settle();
                shop.Close();
                break;
        }
        Settle();
    }

    /// <summary>
    /// Pausing and the time scale take turns: each case uses one and turns the other off, so both
    /// are covered by the four ways out.
    /// </summary>
    [Theory]
    [InlineData("Exit", true)]
    [InlineData("Cancel", false)]
    [InlineData("Key", true)]
    [InlineData("Close", false)]
    public void EveryWayOutGivesBackTheBlocksPauseTimeScaleAndBackgroundsAndTellsTheStarterOnce(string way, bool pause)
    {
        (Setting.blockMoveAI, Setting.blockControlMaps, Setting.pauseNotifications) = (true, true, true);
        (Setting.pauseGame, Setting.setTimeScale, Setting.timeScale) = (pause, !pause, 0.5f);
        (Layout.useCloseKey, Layout.closeKeyID) = (true, 4);
        Halvex.MenuSettings!.generalShopBG = [new BackgroundImage()];
        Halvex.MenuSettings.defaultShopBG = [new BackgroundImage()];
        Assert.Equal(Closed, Counts());
        var starter = new Starter();

        var shop = ShopScreen.Open(starter, 0, "merchant", -1);
        Settle();
        // A paused game leaves the time scale at 1 with no scale on the stack. Otherwise one
        // engine scale is pushed and time runs at 0.5. The three blocks count 1 either way.
        Assert.Equal(pause ? "True,1,1,1,True,0,0,1,True,True,True" : "True,1,1,1,False,0,1,0.5,True,True,True", Counts());
        Assert.True(shop.ShowsBackground);
        Leave(shop, way);

        Assert.Equal(Closed, Counts());
        Assert.Equal((1, false), (starter.Ended, shop.ShowsBackground));
    }

    [Fact]
    public void AStarterThatOpensAnotherShopFromItsEndKeepsWhatTheNewShopTakes()
    {
        (Setting.setTimeScale, Setting.timeScale) = (true, 0.5f);
        ShopScreen? second = null;
        // The second shop is opened from within the end of the first, and ??= limits this to one
        // shop however often the end is told.
        var starter = new Starter(() => second ??= ShopScreen.Open(null, 0, "merchant", -1));
        var first = ShopScreen.Open(starter, 0, "merchant", -1);
        Settle();

        first.Close();
        Settle();

        Assert.NotNull(second);
        Assert.Equal([second], Halvex.Menu!.OpenShops);
        // The first shop must release its own time scale and not the newer one: one level is left
        // on the stack, and 0.5 still holds.
        Assert.Equal((true, 1, 0.5f), (Halvex.Control.InShop, Halvex.Game.EngineTimeScaleDepth, Time.timeScale));
        second!.Close();
        Settle();
        Assert.Equal(Closed, Counts());
    }

    [Fact]
    public void TheOwnersMoveAIIsReleasedOnTheComponentBlockedAtTheStartAlsoWhenTheStarterIsGone()
    {
        Setting.blockOwnerMoveAI = true;
        var owner = new GameObject("stall");
        // The owner stays inactive until the walker is its child, so the interaction becomes
        // active with the component it has to block already below it.
        owner.SetActive(false);
        ShopInteraction interaction = owner.AddComponent<ShopInteraction>();
        MoveAIComponent moveAI = new GameObject("walker").AddComponent<MoveAIComponent>();
        moveAI.transform.SetParent(owner.transform);
        owner.SetActive(true);
        Frames(1);
        interaction.StartEvent(null);
        ShopScreen shop = interaction.Shop!;
        Assert.True(moveAI.Blocked);

        // The starter is destroyed while the shop is open, so the shop can no longer find the
        // walker through it and must have kept the component it blocked.
        EngineObject.Destroy(interaction);
        Frames(1);
        shop.Close();
        Settle();

        Assert.True(shop.Ended);
        Assert.False(moveAI.Blocked);
    }

    [Fact]
    public void AnExchangeShopThatTheScreenRefusesEndsAfterItsEventStoredItAndTheEventGoesOnAtItsFailure()
    {
        (Setting.useInventoryExchangeMenu, Setting.menuScreenID) = (true, 0);
        var gameEvent = new GameEvent { startIndex = 0 };
        gameEvent.step =
        [
            new OpenShopStep { shopID = 0, sceneID = "merchant", next = 1, nextFail = 2 },
            new Reached(steps, "traded"),
            new Reached(steps, "left"),
        ];

        gameEvent.StartEvent(null, null);

        // There is no Settle before these checks: the refused shop ends, the event clears its
        // reference and takes nextFail, all within StartEvent.
        Assert.False(gameEvent.Executing);
        Assert.Null(gameEvent.ShopScreen);
        Assert.Equal(["left"], steps);
        Assert.Equal(Closed, Counts());
    }

    /// <summary>
    /// The Potion is the whole stock, and type box, quantity choice and question are switched off,
    /// so accepting the first list entry completes a purchase. Buying leads to next, leaving
    /// without a trade to nextFail.
    /// </summary>
    [Theory]
    [InlineData(true, "traded")]
    [InlineData(false, "left")]
    public void TheOpenStepWaitsForTheShopAndGoesOnByWhetherAnythingWasTraded(bool buy, string reached)
    {
        (Setting.item, Setting.weapon, Setting.armor) = ([new ShopItem { itemID = Potion }], [], []);
        (Layout.showType, Layout.buyQuantity.type, Layout.showBuyQuestion) = (false, QuantityType.One, false);
        // Enough for one Potion, so the purchase cannot fail for lack of money.
        Aria.Inventory.SetMoney(0, 500, false, false);
        var gameEvent = new GameEvent { startIndex = 0 };
        gameEvent.step =
        [
            new OpenShopStep { shopID = 0, sceneID = "merchant", next = 1, nextFail = 2 },
            new Reached(steps, "traded"),
            new Reached(steps, "left"),
        ];
        gameEvent.StartEvent(null, null);
        Settle();
        ShopScreen shop = gameEvent.ShopScreen!;
        // The event is still running on its open step and goes on when the shop ends.
        Assert.True(gameEvent.Executing);
        Assert.True(Halvex.Menu!.IsShopOpen(0) && !Halvex.Menu.IsShopOpen(1));

        ShownBoxes.Accept(shop.ModeBox!, 0);
        Settle();
        if (buy)
        {
            ShownBoxes.Accept(shop.ListBox!, 0);
            Settle();
        }
        // A second event closes the shop, as the first is still waiting for it.
        var close = new GameEvent { startIndex = 0, step = [new CloseShopStep { shopID = 0, next = -1 }] };
        close.StartEvent(null, null);
        Settle();

        Assert.True(shop.Ended);
        Assert.False(gameEvent.Executing);
        Assert.Equal([reached], steps);
        Assert.Equal(Closed, Counts());
    }

    [Fact]
    public void InABattleEventTheOpenStepGoesOnAtItsFailureWithoutOpeningAShop()
    {
        var battleEvent = new BattleEvent { startIndex = 0 };
        battleEvent.step = [new OpenShopStep { shopID = 0, next = 1, nextFail = 1 }, new Reached(steps, "went on")];
        // This step is never executed and serves just for the texts: exit 0 is the one after a
        // trade, exit 1 the one without.
        var open = new OpenShopStep { next = 5, nextFail = 7 };

        Assert.Equal(("Bought Something", "Bought Nothing", "Merchant, "), (open.GetNextName(0), open.GetNextName(1), open.GetNodeDetails()));
        battleEvent.step[0]!.Execute(battleEvent);

        Assert.False(Halvex.Menu!.AnyShop);
        // Both exits lead to step 1, so this shows that the event moves on at once, while AnyShop
        // shows that nothing was opened.
        Assert.Equal(1, battleEvent.CurrentStep);
    }

    /// <summary>
    /// The open shop has definition 0. It is closed by all, where the ID does not matter, or by its
    /// own ID, and stays open when ID 1 is named.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, false)]
    [InlineData(false, 0, false, true)]
    [InlineData(false, 1, true, true)]
    public void TheCloseStepClosesAllShopsOrThoseOfOneDefinitionAndTheCheckStepSeesThem(bool all, int shopID, bool stillOpen, bool anyFirst)
    {
        var shop = ShopScreen.Open(null, 0, "merchant", -1);
        Settle();
        var check = new IsShopOpenStep { any = true, next = 1, nextFail = 2 };
        var byID = new IsShopOpenStep { shopID = 1, next = 1, nextFail = 2 };
        // The probe is not started. The steps are executed on it directly, and its CurrentStep
        // shows which exit they took: 1 for open, 2 for not.
        var probe = new GameEvent { startIndex = 0, step = [check] };
        Assert.True(anyFirst || all);
        check.Execute(probe);
        Assert.Equal(1, probe.CurrentStep);
        byID.Execute(probe);
        Assert.Equal(2, probe.CurrentStep);

        new CloseShopStep { all = all, shopID = shopID, next = -1 }.Execute(probe);
        Settle();

        Assert.Equal(stillOpen, !shop.Ended);
        check.Execute(probe);
        Assert.Equal(stillOpen ? 1 : 2, probe.CurrentStep);
        // Ends the shop in the case where the step left it open.
        shop.Close();
        Settle();
    }

    [Fact]
    public void GameOverClosesTheShopsAfterTheMenus()
    {
        var shop = ShopScreen.Open(null, 0, "merchant", -1);
        Settle();

        // No one calls Close here, so ending the shop and releasing InShop must both come from the
        // game over.
        Halvex.Game.GameOver();
        Settle();

        Assert.True(shop.Ended);
        Assert.False(Halvex.Control.InShop);
    }

    [Fact]
    public void TheMenuHandlerChangesAndAsksShopUsers()
    {
        var shop = ShopScreen.Open(null, 0, "merchant", -1);
        Settle();
        MenuHandler menu = Halvex.Menu!;
        Combatant other = Halvex.Combatants!.Create(1, new Group())!;

        Assert.True(menu.IsShopUser(Aria) && menu.IsUser(Aria, Consider.Ignore, Consider.Yes) && !menu.IsUser(Aria, Consider.Ignore, Consider.No));
        // The last flag is the one that reaches shops: with it off the user stays Aria, with it on
        // the shop changes to the other combatant.
        menu.ChangeUser(other, true, false);
        Assert.Same(Aria, shop.User);
        menu.ChangeUser(other, false, true);
        Assert.Same(other, shop.User);
        Assert.False(menu.IsShopUser(Aria));
        // No shop or menu has Aria as its user any more, so asking for No on both counts holds.
        Assert.True(menu.IsUser(Aria, Consider.No, Consider.No));
        shop.Close();
        Settle();
    }

    [Fact]
    public void TheNextAndPreviousKeysChangeTheUserAmongTheGroupWrappingAtTheEnds()
    {
        (Layout.allowComChange, Layout.changeOnlyBattle, Layout.prevKeyID, Layout.nextKeyID) = (true, false, 5, 6);
        var shop = ShopScreen.Open(null, 0, "merchant", -1);
        Settle();
        // The keys are read in the type box's Tick, so the shop has to be past the mode box.
        ShownBoxes.Accept(shop.ModeBox!, 0);
        Settle();
        List<Combatant> members = Halvex.Game.ActiveGroup.GetGroup();

        InputKeysSettings.Key(6).Received = true;
        // Changing the user returns false, unlike the close key. The key is then reset, since the
        // next Tick would otherwise see it again.
        Assert.False(shop.Tick(shop.TypeBox!));
        InputKeysSettings.Key(6).Received = false;
        Assert.Same(members[1], shop.User);
        InputKeysSettings.Key(5).Received = true;
        // From members[1] the first Tick goes back to members[0], and the second wraps round to
        // the last member.
        shop.Tick(shop.TypeBox!);
        shop.Tick(shop.TypeBox!);
        InputKeysSettings.Key(5).Received = false;

        Assert.Same(members[^1], shop.User);
        shop.Close();
        Settle();
    }
}
