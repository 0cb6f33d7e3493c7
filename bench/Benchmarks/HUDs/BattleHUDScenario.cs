using Benchmarks.Combatants;
using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework.InventorySystem;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace Benchmarks.HUDs;

/// <summary>
/// The battle HUDs over the sample project and a number of its combatants: a turn order HUD showing them all (its
/// update with the order unchanged, and with the first moved to the end), a time bar HUD with a box per combatant
/// (its tick placing every box), and a tooltip HUD's check of the tooltip in force (an item's shop entry).
/// </summary>
public sealed class BattleHUDScenario : IDisposable
{
    private readonly string folder;
    private readonly List<Combatant> order = [];
    private readonly TooltipHUDSetting tooltip = new();
    private readonly IContentSimple hovered = new ShopWrapperShortcut(new ItemShortcut(0, 1), 50);

    public BattleHUDScenario(int combatants)
    {
        folder = Directory.CreateTempSubdirectory("battle-hud-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        Halvex.Reset();
        Halvex.Initialize(StartupProjects.Sample());
        var box = new CombatantHUDSetting { gameState = new GameState(), element = [new HUDStatus { information = new StatusTextHUD { text = LanguageTexts.Of("%n") } }] };
        Halvex.HUDs!.data =
        [
            new HUDSetting { name = "Box", type = HUDType.Combatant, noDisplay = true, settings = box },
            new HUDSetting { name = "Turn Order", type = HUDType.TurnOrder, settings = new TurnOrderHUDSetting { element = box.element } },
            new HUDSetting { name = "Time Bar", type = HUDType.Timebar, settings = new TimebarHUDSetting { maxTimebarPosition = new Engine.Mathematics.Vector2(600, 0) } },
        ];
        Halvex.HUDs.SetRealIDs();
        Group group = Halvex.Game.ActiveGroup;
        for (int i = 0; i < combatants; i++)
        {
            if (i > 0 && i % 6 == 0)
            {
                group = new Group(i / 6 % 2);
            }
            Combatant combatant = CombatantScenario.Create(i, group);
            Halvex.Game.Combatants!.Add(combatant, false);
            order.Add(combatant);
        }
        Halvex.Game.Running = true;
        TurnOrder = new TurnOrderHUDInstance(Halvex.HUDs.data[1], (TurnOrderHUDSetting)Halvex.HUDs.data[1].settings);
        Timebar = new TimebarHUDInstance(Halvex.HUDs.data[2], (TimebarHUDSetting)Halvex.HUDs.data[2].settings);
        foreach (Combatant combatant in order)
        {
            Timebar.CreateCombatantBox(combatant);
        }
        TurnOrder.SetCombatants(order);
        UpdateTurnOrder();
        Tick();
    }

    public TurnOrderHUDInstance TurnOrder { get; }

    public TimebarHUDInstance Timebar { get; }

    /// <summary>The turn order told the same order again; the number of boxes.</summary>
    public int UpdateTurnOrder()
    {
        TurnOrder.SetCombatants(order);
        return TurnOrder.Boxes.Count;
    }

    /// <summary>The turn order after the first combatant's turn: everybody moves up a box.</summary>
    public int UpdateTurnOrderMoved()
    {
        Combatant first = order[0];
        order.RemoveAt(0);
        order.Add(first);
        TurnOrder.SetCombatants(order);
        return TurnOrder.Boxes.Count;
    }

    /// <summary>The time bar's tick: every combatant's bar a little fuller, every box placed.</summary>
    public int Tick()
    {
        for (int i = 0; i < order.Count; i++)
        {
            order[i].Battle.ActionBar = (order[i].Battle.ActionBar + 7) % 1000;
        }
        Timebar.UpdateTimebar();
        return Timebar.Boxes.Count;
    }

    /// <summary>The tooltip HUD's check of a frame.</summary>
    public bool CheckTooltip() => tooltip.CheckTooltip(hovered);

    public void Dispose()
    {
        TurnOrder.CloseAndUnregister();
        Timebar.CloseAndUnregister();
        Directory.Delete(folder, true);
    }
}
