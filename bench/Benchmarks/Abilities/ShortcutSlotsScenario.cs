using HalvexFramework;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;

namespace Benchmarks.Abilities;

/// <summary>
/// The sample's Aria with 30 filled slots in her first list (items, abilities and commands) and five rules over them,
/// 20 shortcuts to queue that her list holds already, and eight Goblins to steal from with no chance of success.
/// </summary>
public sealed class ShortcutSlotsScenario
{
    public const int Slots = 30;
    public const int Queued = 20;

    private readonly Combatant hero;
    private readonly IShortcut[] queue = new IShortcut[Queued];
    private readonly List<Combatant> goblins = [];
    private readonly StealChance steal = new() { stealItem = true, itemChance = new FloatValue(0), stealMoney = true, moneyChance = new FloatValue(0) };

    public ShortcutSlotsScenario()
    {
        Halvex.Initialize(TestSupport.SampleProject.Load());
        hero = Halvex.Combatants!.Create(0, Halvex.Game.ActiveGroup)!;
        hero.Init();
        ShortcutSettings settings = Halvex.ShortcutSettings!;
        settings.autoAddShortcuts = [.. Enumerable.Range(0, 5).Select(i => new AutoShortcutSlots { startIndex = i * 6, endIndex = i * 6 + 5 })];
        CombatantShortcutList list = hero.Shortcuts.GetList(0)!;
        for (int i = 0; i < 3; i++)
        {
            hero.Inventory.Add(new ItemShortcut(i, 5), false, false, false);
        }
        IShortcut[] content =
        [
            hero.Inventory.GetItem(0)!, hero.Inventory.GetItem(1)!, hero.Inventory.GetItem(2)!,
            hero.Abilities.Get(new AbilityShortcut(0, 1, AbilityActionType.Ability))!,
            hero.Shortcuts.DefendShortcut, hero.Shortcuts.EscapeShortcut,
        ];
        for (int i = 0; i < Slots; i++)
        {
            list[i] = content[i % content.Length];
        }
        for (int i = 0; i < Queued; i++)
        {
            queue[i] = content[i % 4];
        }
        // What the start queued is placed or dropped before measuring.
        for (int tick = 0; tick < 40; tick++)
        {
            EmptyTick();
        }
        for (int i = 0; i < 8; i++)
        {
            Combatant goblin = Halvex.Combatants.Create(4, new Group(1))!;
            goblin.Init();
            goblins.Add(goblin);
        }
    }

    /// <summary>A tick's shortcut work with nothing queued: the own queue, then the group's.</summary>
    public void EmptyTick()
    {
        hero.Shortcuts.CheckAutoAdd();
        hero.Group.Shortcuts.CheckAutoAdd();
    }

    /// <summary>20 shortcuts queued that every rule passes over as held: one call tries them all and empties the queue.</summary>
    public void QueuedTick()
    {
        foreach (IShortcut shortcut in queue)
        {
            hero.Shortcuts.AutoAdd(shortcut);
        }
        hero.Shortcuts.CheckAutoAdd();
    }

    /// <summary>The 30 slots read as a display reads them each frame.</summary>
    public int ReadSlots()
    {
        CombatantShortcutList list = hero.Shortcuts.GetList(0)!;
        int found = 0;
        for (int i = 0; i < Slots; i++)
        {
            if (list[i] != null)
            {
                found++;
            }
        }
        return found;
    }

    /// <summary>Failed thefts of an item and money from each of eight targets.</summary>
    public void StealFromEight()
    {
        foreach (Combatant goblin in goblins)
        {
            steal.Steal(hero, goblin, null, null);
        }
    }
}
