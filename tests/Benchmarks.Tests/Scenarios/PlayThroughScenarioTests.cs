using Benchmarks.WholeGame;
using Engine.InputSystem;
using Engine.Objects;
using Game.Components;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;

namespace Benchmarks.Tests.Scenarios;

public sealed class PlayThroughScenarioTests : HeadlessFixture
{
    public PlayThroughScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void WalkingInTheVillageTheCornerLineFollowsAriaAndAFrameAllocatesNothing()
    {
        using var scenario = new PlayThroughScenario();
        scenario.PlayTo("village");
        FieldOverlay overlay = GameObject.Find("Field Overlay")!.GetComponent<FieldOverlay>()!;
        string before = overlay.PositionLine;
        scenario.Backend.ScriptedInput.Press(KeyCode.RightArrow);

        long bytes = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                scenario.Frame();
            }
        });
        string walked = overlay.PositionLine;
        scenario.Frame();

        Assert.Equal(0, bytes);
        // The line is the walked position, each number to the hundredth, and a line handed out keeps its text.
        Assert.Matches(@"^Aria at -?\d+\.\d\d, -?\d+\.\d\d, -?\d+\.\d\d$", walked);
        Assert.NotEqual(before, walked);
        Assert.NotEqual(walked, overlay.PositionLine);
    }

    // The boxes shown, by their template names, and what the stage holds open beside them; two seconds of frames, in
    // which the pause menu's information page reads its texts twice.
    [Theory]
    [InlineData("village", "Party HUD,Compass")]
    [InlineData("pause-menu", "Menu Info,Menu")]
    [InlineData("shop", "Shop Title,Shop Modes")]
    [InlineData("field", "Party HUD")]
    [InlineData("command-menu", "Hero HUD,Monster HUD,Turn Order,Latest Turn,Console,Battle Menu Info,Battle Menu")]
    [InlineData("grid-move", "Hero HUD,Monster HUD,Turn Order,Latest Turn,Console")]
    public void EachStageHoldsItsScreenAndASteadyFrameAllocatesNothing(string stage, string boxes)
    {
        using var scenario = PlayThroughScenario.Steady(stage);
        Assert.Subset(Shown(), boxes.Split(',').ToHashSet());
        Assert.True(Open(stage), stage + " is not open");

        long bytes = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                scenario.Frame();
            }
        });

        Assert.True(Open(stage), stage + " closed on its own");
        Assert.Equal(0, bytes);
    }

    // Mid-battle in the arena, the benchmark's frames: the battle goes on, heroes and monsters take their turns and act,
    // and nobody falls, still a hundred seconds in (a poison of a tenth of the maximum HP a turn once felled the heroes
    // there and the battle stood still), so no frame of the measure is the battle's end or a still battle.
    [Fact]
    public void InTheArenaHeroesAndMonstersGoOnActingAndNobodyFalls()
    {
        using var scenario = PlayThroughScenario.Steady("arena-battle");
        Battle battle = Halvex.Battle!;
        BattleComponent arena = GameObject.Find("Battle Arena")!.GetComponent<BattleComponent>()!;
        // The latest turn's box stands only while a hero chooses, so it is not asked for here.
        Assert.Subset(Shown(), "Hero HUD,Monster HUD,Turn Order,Console".Split(',').ToHashSet());
        for (int i = 0; i < 6000; i++)
        {
            scenario.Frame();
        }
        var turns = new HashSet<Combatant>();
        battle.LatestTurn += combatant =>
        {
            if (combatant != null)
            {
                turns.Add(combatant);
            }
        };
        int actions = battle.ActionPool.HandedOut;

        for (int i = 0; i < 1200; i++)
        {
            scenario.Frame();
        }

        Assert.True(battle.IsBattleRunning);
        Assert.Equal(2, arena.BattleMode);
        Assert.Contains(turns, c => c.Group.IsPlayerControlled);
        Assert.Contains(turns, c => !c.Group.IsPlayerControlled);
        Assert.True(battle.ActionPool.HandedOut > actions + 10, "too few actions: " + (battle.ActionPool.HandedOut - actions));
        Assert.DoesNotContain(Halvex.Game.Combatants!.Combatants, c => c.Battle.InBattle && c.Status.IsDead);
    }

    private static HashSet<string> Shown() =>
        [.. Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes).Where(b => GUIBox.IsActive(b) && !b.hidden).Select(b => b.settings.name)];

    private static bool Open(string stage) => stage switch
    {
        "pause-menu" => Halvex.MenuScreens!.Get(0)!.Status == MenuStatus.Opened,
        "shop" => Halvex.Menu!.OpenShops is [HalvexFramework.Shop.ShopScreen shop] && shop.Setting.GetName() == "Merchant" && GUIBox.IsActive(shop.ModeBox),
        "command-menu" => Halvex.Battle.GetMenuUser() is { } user && user.GetName() == "Aria" && user.Battle.BattleMenu?.Box is { Focused: true },
        "grid-move" => Halvex.BattleSystem!.gridSettings.SelectionType == GridSelectionType.Move,
        _ => Halvex.Control.CanInteract && !Halvex.Menu!.AnyMenu,
    };
}
