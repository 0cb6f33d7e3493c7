/*
 * Plays the sample arena headless with the heroes under player control and checks the result
 * through the log, stats and inventory. In the turn-based test, each hero has a queue of orders:
 * one callback given to BattleMenuKeys peeks at the front order to name the entry to move to, the
 * other removes it once its last menu is accepted. The real-time test only taps Return and watches
 * for the leader's menu and action.
 */
using Engine.InputSystem;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.UI;

namespace Engine.WindowTests;

// The sample's arena with the player choosing the heroes' actions in their battle menus, by keys the test presses.
[Collection(EngineStateCollection.Name)]
public sealed class BattleMenuSceneTests
{
    private const int FrameBound = 20000;
    private const int MP = 1;

    // What each hero does in turn: the base-list command, the entry below it, and the target entry by its combatant.
    private sealed record Order(string Command, string? Entry, Func<List<TargetBMItem>, int> Target);

    private static readonly Func<List<TargetBMItem>, int> First = _ => 0;

    /// <summary>
    /// Matches an entry by its first combatant only; with no match the -1 makes
    /// BattleMenuKeys.Frame fail its assert.
    /// </summary>
    private static int On(List<TargetBMItem> targets, string name) => targets.FindIndex(t => t.Targets[0].GetName() == name);

    [Fact]
    public void KeysPlayTheHeroesThroughTheirMenusToVictory()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(BattleSystemType.TurnBased, playerHeroes: true);
        // Defend's target function is never asked, as that order leaves the queue when the command
        // itself is accepted.
        var plans = new Dictionary<string, Queue<Order>>
        {
            ["Aria"] = new([new("Attack", null, _ => 1), new("Defend", null, First)]),
            ["Bren"] = new([new("Skills", "Fire", First)]),
            ["Cato"] = new([new("Items", "Potion", t => On(t, "Aria"))]),
        };
        Combatant bren = Halvex.Game.ActiveGroup.GetGroup().Single(c => c.GetName() == "Bren");
        int brenMP = bren.Status[MP]!.GetValue();
        int potions = Halvex.Game.ActiveGroup.Leader!.Inventory.Items.GetCount(0);
        BattleComponent arena = GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;
        var keys = new BattleMenuKeys(fixture);

        for (int frame = 0; frame < FrameBound && arena.BattleMode == 2; frame++)
        {
            // Runs again on each frame the cursor is still moving, so it must only peek at the
            // plan, not take from it.
            keys.Frame((user, menu, items) =>
            {
                Order order = Next(plans[user.GetName()]);
                return menu.Mode switch
                {
                    BattleMenuMode.List => BattleMenuKeys.Index(items, order.Command),
                    BattleMenuMode.Target => order.Target([.. items.OfType<TargetBMItem>()]),
                    _ => BattleMenuKeys.Index(items, order.Entry!),
                };
            }, (user, menu) =>
            {
                Queue<Order> plan = plans[user.GetName()];
                // Bren's order stays queued while Skills and then Fire are accepted, and goes only
                // with the target, since each menu on the way needs it.
                if (menu.Mode == BattleMenuMode.Target || Next(plan).Command == "Defend")
                {
                    // The plan may already be empty here, when the accepted order was the fallback
                    // attack from Next.
                    plan.TryDequeue(out _);
                }
            });
        }

        Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        for (int frame = 0; frame < FrameBound && arena.BattleMode != 0; frame++)
        {
            // A plain frame runs only when no gains box was accepted.
            if (!GainsBoxes.Accept(fixture))
                fixture.Frames(1);
        }
        Assert.All(plans.Values, plan => Assert.Empty(plan));
        List<string> actions = [.. fixture.Logged.Infos.Where(line => line.StartsWith("Action: ", StringComparison.Ordinal))];
        Assert.Contains(actions, line => line.StartsWith("Action: Bren casts Fire", StringComparison.Ordinal) || line.Contains("Bren uses Fire", StringComparison.Ordinal));
        Assert.True(bren.Status[MP]!.GetValue() < brenMP, "Fire took no MP");
        Assert.Equal(potions - 1, Halvex.Game.ActiveGroup.Leader!.Inventory.Items.GetCount(0));
        // Both counts must be back at zero, or the menus or events would leave the player or
        // camera blocked.
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
    }

    [Fact]
    public void InARealTimeBattleReturnOpensTheLeadersMenuAndTheLeaderActs()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(BattleSystemType.RealTime, playerHeroes: true);
        Combatant aria = Halvex.Game.ActiveGroup.Leader!;
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;
        bool menuOpened = false;

        // Return pressed every other frame: it opens the menu, then takes its command, its target and the question's yes.
        for (int frame = 0; frame < 1200 && !Acted(fixture, "Action: Aria "); frame++)
        {
            if (frame % 2 == 0)
                keys.Press(KeyCode.Return);
            else
                keys.ReleaseAll();
            fixture.Frames(1);
            // Latched, because the menu may have closed again by the time the loop ends.
            menuOpened |= aria.Battle.BattleMenu is { IsOpen: true, Box: not null };
        }

        Assert.True(menuOpened, "Aria's command menu never opened");
        // The loop stops at any action of Aria's; this demands that it was an attack.
        Assert.True(Acted(fixture, "Action: Aria attacks "), "Aria never attacked");
    }

    private static bool Acted(HeadlessFixture fixture, string start) =>
        fixture.Logged.Infos.Any(line => line.StartsWith(start, StringComparison.Ordinal));

    /// <summary>
    /// Once a plan runs out, the hero attacks the first target, so the battle can go on to its end.
    /// </summary>
    private static Order Next(Queue<Order> plan) => plan.Count > 0 ? plan.Peek() : new Order("Attack", null, First);
}
