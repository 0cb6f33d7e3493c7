/*
 * Prepares a battle with a menu for Aria and gives derived tests short helpers to drive it.
 * BeginMenu must run first: it writes the menu and item data, starts the project with the battle
 * held back, equips the fighters and then starts the battle. After that Open shows the menu, and
 * Accept and Cancel call the menu directly as its box would. These three end with Finish, so Menu
 * and Shown are read after closing boxes have gone.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.BattleManager.Menu;

/// <summary>
/// Aria (base attack Strike; Sweep, Guard, Raise; two Potions) and Bren against Imp and Goblin, with Aria's battle
/// menu. Boxes of the blank template close on the next box tick, which Finish runs.
/// </summary>
public abstract class BattleMenuProject : ActionProject
{
    /// <summary>
    /// Index of the potion in the items list that BeginMenu writes; the inventory shortcut refers
    /// to the item by it.
    /// </summary>
    protected const int Potion = 0;

    internal Fighter bren = null!;
    internal Fighter goblin = null!;

    protected static BattleMenuItem Command(BaseBattleMenuItem settings, BMItemType type) => new() { type = type, settings = settings };

    /// <summary>
    /// The optional callbacks adjust the setup: change edits the finished default menu or replaces
    /// its items, settings is passed on to Begin, and more adds further data lists after the menus
    /// and items.
    /// </summary>
    internal void BeginMenu(Action<BattleMenu>? change = null, BattleSystemType type = BattleSystemType.TurnBased, Action<DataObject>? settings = null,
        params (string, DataObject)[] more)
    {
        var menu = new BattleMenu("Hero Menu")
        {
            backButton = { type = AddButtonType.Last },
            item =
            [
                Command(new AttackBattleMenuItem { button = [new LanguageInfo("Attack")] }, BMItemType.Attack),
                Command(new AbilityBattleMenuItem { button = [new LanguageInfo("Skills")] }, BMItemType.Ability),
                Command(new ItemBattleMenuItem { button = [new LanguageInfo("Items")] }, BMItemType.Item),
                Command(new DefendBattleMenuItem { button = [new LanguageInfo("Defend")] }, BMItemType.Defend),
            ],
        };
        change?.Invoke(menu);
        Item potion = CombatantProject.Named(new Item { targetSettings = { targetType = TargetType.Ally, targetRange = TargetRange.Single } }, "Potion");
        // start: false holds the battle back, so the abilities, the potions and the two extra
        // fighters are in place before anyone joins.
        Begin(type, settings, start: false, more: [CombatantProject.List("battleMenus", menu), CombatantProject.List("items", potion), .. more]);
        bren = Fighter("Bren", Halvex.Game.ActiveGroup, 1);
        goblin = Fighter("Goblin", Enemies, 3);
        Aria.BaseAttack = new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack);
        Aria.Abilities.Learn(Sweep, 1, false, false);
        Aria.Abilities.Learn(Guard, 1, false, false);
        Aria.Abilities.Learn(Raise, 1, false, false);
        Aria.Inventory.Add(new ItemShortcut(Potion, 2), false, false, false);
        foreach (Fighter fighter in new[] { Aria, bren, Imp, goblin })
        {
            Battle.Join(fighter);
        }
        Battle.SetType(type);
        Battle.StartBattle(false);
        Aria.Battle.ActionBar = 1;
    }

    /// <summary>
    /// Looked up afresh on each use and assumed to exist, so it is valid only after BeginMenu.
    /// </summary>
    protected ActiveBattleMenu Menu => Aria.Battle.BattleMenu!;

    protected string[] Shown => [.. Menu.Items!.Select(e => e.content!.Content.text)];

    // Every listed box takes one tick, so a box that started closing closes and tells its owner.
    protected static void Finish()
    {
        GUIHandler gui = Halvex.GUI;
        // Several rounds are needed because a box that closes in one round may lead to another
        // opening, which then gets its own ticks in the next.
        for (int i = 0; i < 3; i++)
        {
            // The boxes are copied to an array first, since a tick can close or open boxes and so
            // change the lists being walked.
            foreach (GUIBox box in Enumerable.Range(0, gui.LayerCount).SelectMany(gui.GetBoxes).ToArray())
            {
                box.Tick(0.1f);
            }
        }
    }

    protected void Accept(int index)
    {
        // The index counts from 0 in the order of Menu.Items. A box must be open, so this can't be
        // used while the menu is aiming without one.
        Menu.ChoiceSelected(index, Menu.Box!);
        Finish();
    }

    protected void Cancel()
    {
        Menu.Canceled(Menu.Box!);
        Finish();
    }

    protected void Open()
    {
        Aria.Battle.ShowBattleMenu();
        Finish();
    }

    protected static int OpenBoxes => Enumerable.Range(0, Halvex.GUI.LayerCount).Sum(l => Halvex.GUI.GetBoxes(l).Count);
}
