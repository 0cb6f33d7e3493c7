using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>
/// A small project for equipment tests on the combatant project (HP, MaxHP 40, EXP, CLASS EXP, ATK): parts Hand (0),
/// Off (1) and Body (2); weapons Sword (0, Hand, ATK 5, three levels by use at 0, 2 and 5 points, each rolling ATK 1),
/// Greatsword (1, Multi on Hand and Off, ATK 12) and Axe (2, Hand, blocks Off); armours Shield (0, Off, MaxHP 10),
/// Vest (1, Body, durability 10 that comes off when outworn) and Charm (2, Body, used up when taken off). The Hero has
/// all parts and may wear all of them. Each test may change the definitions before the start.
/// </summary>
internal static class EquipmentProject
{
    public const int Hand = 0;
    public const int Off = 1;
    public const int Body = 2;

    public const int Sword = 0;
    public const int Greatsword = 1;
    public const int Axe = 2;

    public const int Shield = 0;
    public const int Vest = 1;
    public const int Charm = 2;

    public static void Start(Action<Weapon[], Armor[]>? change = null, Action<CombatantSetting[]>? combatants = null, params (string, DataObject)[] more)
    {
        Weapon[] weapons =
        [
            Named(new Weapon
            {
                equipPart = [true, false, false],
                lvlType = LevelUpType.Uses,
                level = [Level(ATK, 5, 0, 1), Level(ATK, 5, 2, 1), Level(ATK, 5, 5, 1)],
            }, "Sword %"),
            Named(new Weapon { equipType = EquipType.Multi, equipPart = [true, true, false], level = [Level(ATK, 12, 0, 0)] }, "Greatsword"),
            Named(new Weapon { equipPart = [true, false, false], blockPart = [false, true, false], level = [Level(ATK, 3, 0, 0)] }, "Axe"),
        ];
        Armor[] armors =
        [
            Named(new Armor { equipPart = [false, true, false], level = [Level(MaxHP, 10, 0, 0)] }, "Shield"),
            Named(new Armor
            {
                equipPart = [false, false, true],
                level = [Durable(Level(MaxHP, 5, 0, 0), EquipmentDurabilityType.Unequip)],
            }, "Vest"),
            Named(new Armor { equipPart = [false, false, true], oneTimeEquip = true, level = [Level(MaxHP, 1, 0, 0)] }, "Charm"),
        ];
        change?.Invoke(weapons, armors);
        HalvexFramework.Tests.Combatants.CombatantProject.Start(
            list =>
            {
                list[0].ownEquipment = true;
                list[0].equipment = new AvailableEquipment { equipPart = [true, true, true], weapon = [true, true, true], armor = [true, true, true] };
                combatants?.Invoke(list);
            },
            [
                List("equipmentParts", Named(new EquipmentPart(), "Hand"), Named(new EquipmentPart(), "Off"), Named(new EquipmentPart(), "Body")),
                List("weapons", weapons),
                List("armors", armors),
                .. more,
            ]);
    }

    /// <summary>A hero of the first definition, initialised without start equipment, in a group of its own.</summary>
    public static Combatant Hero()
    {
        Combatant hero = Halvex.Combatants!.Create(0, new Group())!;
        hero.Init(1, 1, 0, false, false, false, false);
        return hero;
    }

    /// <summary>A level with a fixed bonus to the status value, reached at the points, rolling an ATK bonus of the roll.</summary>
    public static EquipmentLevel Level(int statusID, int bonus, int points, int roll)
    {
        var level = new EquipmentLevel
        {
            lvlPoints = points,
            bonus = new BonusSettings
            {
                useCustomBonus = true,
                custom = new StatusBonusSetting { statusBonus = [new StatusValueBonus { statusID = statusID, bonus = bonus }] },
            },
        };
        if (roll != 0)
        {
            level.randomSVBonus = [new RandomStatusValueBonus { statusID = ATK, bonus = new HalvexFramework.Utilities.RandomInt(roll, roll) }];
        }
        return level;
    }

    /// <summary>The level with a durability of 10 and the durability type.</summary>
    public static EquipmentLevel Durable(EquipmentLevel level, EquipmentDurabilityType type)
    {
        level.useDurability = true;
        level.maxDurability = new FloatValue(10);
        level.durabilityType = type;
        return level;
    }
}
