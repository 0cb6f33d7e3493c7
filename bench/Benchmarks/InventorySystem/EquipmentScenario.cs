using HalvexFramework;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace Benchmarks.InventorySystem;

/// <summary>
/// The sample's Aria with a third part (Head) and a Cap for it, wearing her Bronze Sword, Leather Vest and the Cap.
/// Each piece comes off when her ATK falls below 1 and grants her first class ability while her MaxHP is 1 or more,
/// so a change of ATK reaches all three. A spare sword holds variables and rolled bonuses for the copies.
/// </summary>
public sealed class EquipmentScenario
{
    private const int ATK = 5;
    private const int MaxHP = 2;

    public EquipmentScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        EquipmentPartsSettings parts = Halvex.EquipmentParts!;
        parts.data = [.. parts.data, new EquipmentPart("Head")];
        parts.SetRealIDs();
        ArmorsSettings armors = Halvex.Armors!;
        var cap = new Armor("Cap") { equipPart = [false, false, true], level = [new EquipmentLevel()] };
        armors.data = [.. armors.data, cap];
        armors.SetRealIDs();
        Weapon sword = Halvex.Weapons!.Get(0)!;
        foreach (Equipment piece in (Equipment[])[sword, armors.Get(0)!, cap])
        {
            piece.equipPart = [.. piece.equipPart, .. new bool[3 - piece.equipPart.Length]];
            piece.equipRequirements = new EquipRequirements { autoUnequip = true, statusRequirement = [Requirement(ATK, ValueCheck.IsGreater, 0)] };
            piece.level[0].equipmentAbility = [new EquipmentAbility { ability = new AbilitySelection { abilityID = 0, level = 1 }, statusRequirement = [Requirement(MaxHP, ValueCheck.IsGreater, 0)] }];
        }
        sword.level[0].variableChanges = new VariableSetter
        {
            gameVariable = [new ChangeGameVariable { key = new StringValue("edge"), type = GameVariableType.Float, floatOperator = FormulaOperator.Add, floatValue = new FloatValue(2) }],
        };
        sword.level[0].randomAtkAttrBonus = [new RandomAttackAttributeBonus { attributeID = 0, subID = 0, bonus = new RandomFloat(1, 3) }];
        CombatantSetting definition = Halvex.Combatants!.Get(0)!;
        definition.ownEquipment = true;
        definition.equipment = new AvailableEquipment { equipPart = [true, true, true], weapon = [true, true], armor = [true, true] };
        Aria = Halvex.Combatants.Create(0, null)!;
        Aria.Init();
        Aria.Equipment.Equip(2, new EquipShortcut(EquipSet.Armor, cap.ID, 1, 1), null, null, true);
        Aria.Status.ResetStatus(false);
        Spare = new EquipShortcut(EquipSet.Weapon, 0, 1, 5);
        Spare.Variables.Set("name", "Spare");
    }

    public Combatant Aria { get; }

    public EquipShortcut Spare { get; }

    /// <summary>How many of the three parts hold a piece.</summary>
    public int Worn => (Aria.Equipment[0].Equipped ? 1 : 0) + (Aria.Equipment[1].Equipped ? 1 : 0) + (Aria.Equipment[2].Equipped ? 1 : 0);

    /// <summary>ATK up and down by one: two changes, each reaching the three pieces' requirements and grants.</summary>
    public void ChangeStatus()
    {
        StatusValue atk = Aria.Status[ATK]!;
        atk.AddValue(1, false, false, false, false, false, false);
        atk.AddValue(-1, false, false, false, false, false, false);
    }

    public IShortcut Copy() => Spare.GetCopy(2);

    public IInventoryShortcut Split()
    {
        IInventoryShortcut split = Spare.Split(1);
        Spare.Quantity += 1;
        return split;
    }

    /// <summary>The copy as it was made before: the piece saved and loaded again.</summary>
    public IShortcut SaveAndLoadCopy()
    {
        var copy = new EquipShortcut();
        copy.LoadGame(Spare.SaveGame());
        copy.Quantity = 2;
        return copy;
    }

    private static StatusRequirement Requirement(int statusID, ValueCheck check, float value) =>
        new() { status = new BaseStatusRequirement { selectionID = statusID, comparison = check, value = value } };
}
