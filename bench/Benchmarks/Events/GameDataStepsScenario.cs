using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using FormulaSelectCombatantStep = HalvexFramework.Formulas.Steps.SelectCombatantStep;

namespace Benchmarks.Events;

/// <summary>
/// Thirty combatants of the sample in one group sharing its inventory, and game events of one step each: select the
/// members that pass a variable requirement (beside the formula step of the same name), add 1 HP to every member,
/// and add a Potion to the chosen combatants' inventories.
/// </summary>
public sealed class GameDataStepsScenario
{
    private const int HP = 0;

    private readonly GameEvent select;
    private readonly GameEvent change;
    private readonly GameEvent add;
    private readonly FormulaSelectCombatantStep formulaSelect;
    private readonly FormulaCall call;
    private readonly Group group = new();
    private readonly ItemGain?[] potion = [new ItemGain { type = ItemDropType.Item, id = 0 }];

    public GameDataStepsScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        var all = new List<Combatant>();
        for (int i = 0; i < 30; i++)
        {
            Combatant member = CombatantScenario.Create(i % 3, group);
            group.Join(member, false, false);
            member.Variables.Set("ok", (float)(i % 2));
            all.Add(member);
        }
        var chosen = new EventObjectSetting { type = StepObjectType.SelectedData, objectKey = new StringValue("who") };
        var requirement = new SimpleCombatantRequirement
        {
            useObjectVariable = true,
            condition = new VariableCondition
            {
                gameVariable = [new CheckGameVariable { key = new StringValue("ok"), type = GameVariableType.Float, floatValue = new FloatValue(1) }],
            },
        };
        select = Event(all[0], new SelectCombatantStep
        {
            selectedKey = new StringValue("out"),
            usedObject = chosen,
            allCombatants = true,
            combatantScope = MenuCombatantScope.Group,
            useRequirements = true,
            requirement = requirement,
        });
        change = Event(all[0], new ChangeStatusValueStep { usedObject = chosen, wholeGroup = true, statusValueID = HP, value = new EventInteger(1) });
        add = Event(all, new AddToInventoryStep
        {
            usedObject = chosen,
            showNotification = false,
            showConsole = false,
            item = [new EventItemGain { type = ItemDropType.Item, id = 0 }],
        });
        formulaSelect = new FormulaSelectCombatantStep
        {
            selectedKey = new StringValue("out"),
            combatantScope = MenuCombatantScope.Group,
            useRequirements = true,
            requirement = requirement,
        };
        call = new FormulaCall(0, all[0], all[0], new SelectedDataHandler());
    }

    public Group Group => group;

    /// <summary>The event's selection; how many combatants it stored.</summary>
    public int SelectEvent()
    {
        Run(select);
        return select.SelectedData.GetCount("out");
    }

    /// <summary>The formula step's selection; how many combatants it stored.</summary>
    public int SelectFormula()
    {
        formulaSelect.Calculate(call);
        return call.SelectedData.GetCount("out");
    }

    /// <summary>Adds 1 HP to each member; the first member's HP.</summary>
    public int ChangeWholeGroup()
    {
        Run(change);
        return group.GetGroup()[0].Status[HP]!.GetValue();
    }

    /// <summary>Adds a Potion for thirty combatants sharing one inventory; the Potions it holds.</summary>
    public int AddToInventory()
    {
        Run(add);
        int potions = group.Inventory.Items.GetCount(0);
        group.Inventory.Clear();
        return potions;
    }

    /// <summary>The same Potion added to the shared inventory directly; the Potions it holds.</summary>
    public int AddDirectly()
    {
        group.Inventory.Add(potion, false, false);
        int potions = group.Inventory.Items.GetCount(0);
        group.Inventory.Clear();
        return potions;
    }

    // As a frame would: a run past the frame's step limit (the count goes on across runs of one frame) goes on at the
    // event's next tick; without it the event stays running and every later start is refused.
    private static void Run(GameEvent gameEvent)
    {
        gameEvent.StartEvent(null, null);
        gameEvent.Tick(0);
    }

    private static GameEvent Event(object chosen, BaseEventStep step)
    {
        var gameEvent = new GameEvent { startIndex = 0, step = [step] };
        gameEvent.SelectedData.Change("who", chosen, ListChangeType.Set);
        return gameEvent;
    }
}
