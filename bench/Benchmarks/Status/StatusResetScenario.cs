using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace Benchmarks.Status;

/// <summary>
/// The sample combatants, each drawing bonuses from its definition (a custom bonus and two templates, one bound
/// to the current difficulty) and its class, whose status is reset in turn. With formula developments the heroes'
/// experience thresholds come from a formula, which every bounds check of a reset computes level by level. Each
/// combatant wears two pieces, whose bonuses the reset sums too.
/// </summary>
public sealed class StatusResetScenario
{
    private readonly List<Combatant> combatants = [];

    public StatusResetScenario(HalvexProjectAsset project, int count, bool formulaDevelopments)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        StatusBonusesSettings templates = Halvex.StatusBonuses!;
        templates.data =
        [
            new StatusBonus("Default Bonus"),
            new StatusBonus("Keen") { setting = new StatusBonusSetting { hitBonus = 5, criticalBonus = 2, statusBonus = [new StatusValueBonus { statusID = 8, bonus = 2 }] } },
            new StatusBonus("Warded") { setting = new StatusBonusSetting { statusChangeModifier = [new StatusChangeModifier { statusID = 0, bonusPercent = -10, changeType = ChangeBlock.Negative }] } },
        ];
        templates.SetRealIDs();
        foreach (CombatantSetting setting in Halvex.Combatants!.data)
        {
            // Everyone wears two pieces: the heroes their own, the monsters a Bronze Sword and a Leather Vest.
            if (!setting.ownEquipment && setting.startEquipment.Length == 0)
            {
                setting.ownEquipment = true;
                setting.equipment = new AvailableEquipment { equipPart = [true, true], weapon = [true, true], armor = [true] };
                setting.startEquipment =
                [
                    new StartEquipment
                    {
                        maxLevel = 999,
                        equipment = [new EquipGain { type = EquipSet.Weapon, equipID = 0 }, new EquipGain { type = EquipSet.Armor, equipID = 0 }],
                    },
                ];
            }
            setting.bonus = new BonusSettings
            {
                useCustomBonus = true,
                custom = new StatusBonusSetting { statusBonus = [new StatusValueBonus { statusID = 2, bonus = 5, bonusPercent = 10 }] },
                bonuses = [new DifficultyBonus { bonusID = 1 }, new DifficultyBonus { bonusID = 2, useDifficulty = true, difficultyID = 0 }],
            };
        }
        if (formulaDevelopments)
        {
            // EXP: 20 for level 1, then the sample's "Level Up Cost" per level.
            Halvex.StatusDevelopments!.Get(0)!.statusValue[4] = new LearnStatusValue { type = StatDevType.Formula, initValue = 20, formulaID = 1 };
        }
        for (int i = 0; i < count; i++)
        {
            combatants.Add(CombatantScenario.Create(i, null));
        }
    }

    public IReadOnlyList<Combatant> Combatants => combatants;

    public void ResetAll()
    {
        for (int i = 0; i < combatants.Count; i++)
        {
            combatants[i].Status.ResetStatus(true);
        }
    }
}
