using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace Benchmarks.Menus;

/// <summary>
/// The sample's data grown to 5 equipment parts with 50 armours that fit each, all in Aria's inventory, and to 100
/// abilities in 10 types, all learned by Cato. An equipment part for Aria and an ability part for Cato stand open in
/// two screens, each with its type box and content box beside it.
/// </summary>
public sealed class ContentMenusScenario
{
    public const int Parts = 5;
    public const int Pieces = 50;
    public const int AbilityTypes = 10;
    public const int Abilities = 100;

    private readonly Combatant aria;
    private readonly Combatant cato;

    public ContentMenusScenario(HalvexProjectAsset project, int pieces = Pieces, int abilities = Abilities)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        EquipmentPartsSettings parts = Halvex.EquipmentParts!;
        parts.data = [.. parts.data, .. Enumerable.Range(parts.Count, Parts - parts.Count).Select(i => new EquipmentPart("Part " + i))];
        parts.SetRealIDs();
        ArmorsSettings armors = Halvex.Armors!;
        int firstArmor = armors.Count;
        armors.data = [.. armors.data, .. Enumerable.Range(0, pieces).Select(i => new Armor("Armour " + i.ToString("D2", System.Globalization.CultureInfo.InvariantCulture))
        {
            equipPart = [.. Enumerable.Repeat(true, Parts)],
            level = [new EquipmentLevel()],
        })];
        armors.SetRealIDs();
        AbilityTypesSettings types = Halvex.AbilityTypes!;
        types.data = [.. types.data, .. Enumerable.Range(types.Count, AbilityTypes - types.Count).Select(i => new AbilityType("Type " + i))];
        types.SetRealIDs();
        AbilitiesSettings known = Halvex.Abilities!;
        int firstAbility = known.Count;
        known.data = [.. known.data, .. Enumerable.Range(0, abilities).Select(i => new Ability("Ability " + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture))
        {
            abilityType = i % AbilityTypes,
            level = [new AbilityLevel { active = new ActiveAbility() }],
        })];
        known.SetRealIDs();
        foreach (CombatantSetting hero in new[] { Halvex.Combatants!.Get(0)!, Halvex.Combatants.Get(2)! })
        {
            hero.ownEquipment = true;
            hero.equipment = new AvailableEquipment
            {
                equipPart = [.. Enumerable.Repeat(true, Parts)],
                weapon = [.. Enumerable.Repeat(true, Halvex.Weapons!.Count)],
                armor = [.. Enumerable.Repeat(true, armors.Count)],
            };
        }
        Group party = Halvex.Game.ActiveGroup;
        aria = CombatantScenario.Create(0, party);
        cato = CombatantScenario.Create(2, party);
        for (int i = 0; i < pieces; i++)
        {
            aria.Inventory.Add(new EquipShortcut(EquipSet.Armor, firstArmor + i, 1, 1), false, false, false);
        }
        for (int i = 0; i < abilities; i++)
        {
            cato.Abilities.Learn(firstAbility + i, 1, false, false);
        }
        Equipment = new EquipmentMenuPart { display = MenuBoxDisplay.Multi };
        Ability = new AbilityMenuPart { display = MenuBoxDisplay.Multi };
        MenuScreensSettings screens = Halvex.MenuScreens!;
        screens.data = [new MenuScreen { name = "Equipment", singleScreen = false, part = [Equipment] }, new MenuScreen { name = "Abilities", singleScreen = false, part = [Ability] }];
        screens.SetRealIDs();
        Show(screens.data[0], aria);
        Show(screens.data[1], cato);
        Tick();
    }

    public EquipmentMenuPart Equipment { get; }

    public AbilityMenuPart Ability { get; }

    private static void Show(MenuScreen screen, Combatant user)
    {
        screen.Combatant = user;
        screen.Show();
    }

    /// <summary>One frame of the menus, their marked refreshes first, and the boxes.</summary>
    public void Tick()
    {
        Halvex.Menu!.Tick();
        Halvex.GUI.Tick();
    }

    public void RefreshEquipment() => Equipment.Refresh();

    public void RefreshAbilities() => Ability.Refresh();

    /// <summary>Cato changes ten times in a frame; the ability part rebuilds once on the menu tick.</summary>
    public void TenChanges()
    {
        for (int i = 0; i < 10; i++)
        {
            cato.FireChanged();
        }
        Tick();
    }
}
