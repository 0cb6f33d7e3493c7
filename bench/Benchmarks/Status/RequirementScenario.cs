using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace Benchmarks.Status;

/// <summary>
/// A typical requirement list checked for the sample combatants, six to a group, as an effect or HUD would
/// each frame: six checks of common kinds (HP in percent, level, alive, an effect, the class, in battle), a
/// nested One list whose third entry passes, and the sample's "Alive" template. Every combatant passes, so
/// every entry is asked.
/// </summary>
public sealed class RequirementScenario
{
    private readonly List<Combatant> combatants = [];
    private readonly StatusRequirement[] list;

    public RequirementScenario(HalvexProjectAsset project, int count)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Group group = new();
        for (int i = 0; i < count; i++)
        {
            if (i % 6 == 0)
            {
                group = new Group(i / 6 % 2);
            }
            combatants.Add(CombatantScenario.Create(i, group));
        }
        list =
        [
            Check(new BaseStatusRequirement { selectionID = 0, setter = ValueSetter.Percent, comparison = ValueCheck.IsGreater, value = 50 }),
            Check(new BaseStatusRequirement { statusNeeded = StatusNeeded.Level, comparison = ValueCheck.IsGreater, value = 0 }),
            Check(new BaseStatusRequirement { statusNeeded = StatusNeeded.Death, isDead = false }),
            Check(new BaseStatusRequirement { statusNeeded = StatusNeeded.StatusEffect, selectionID = 0 }),
            Check(new BaseStatusRequirement { statusNeeded = StatusNeeded.Class, selectionID = 9, isClass = false }),
            Check(new BaseStatusRequirement { statusNeeded = StatusNeeded.InBattle, isInBattle = false }),
            new StatusRequirement
            {
                requirementType = StatusRequirementType.Requirements,
                needed = Needed.One,
                req =
                [
                    Check(new BaseStatusRequirement { statusNeeded = StatusNeeded.GroupSize, groupSizeComparison = ValueCheck.IsGreater, groupSize = 6 }),
                    Check(new BaseStatusRequirement { statusNeeded = StatusNeeded.CombatantType, selectionID = 9 }),
                    Check(new BaseStatusRequirement { statusNeeded = StatusNeeded.TurnState, isTurnStateValid = false }),
                ],
            },
            new StatusRequirement { requirementType = StatusRequirementType.Template, templateID = 2 },
        ];
    }

    public IReadOnlyList<Combatant> Combatants => combatants;

    /// <summary>Checks the list for every combatant; how many pass.</summary>
    public int CheckAll()
    {
        int passed = 0;
        for (int i = 0; i < combatants.Count; i++)
        {
            if (StatusRequirement.Check(combatants[i], list, Needed.All))
            {
                passed++;
            }
        }
        return passed;
    }

    private static StatusRequirement Check(BaseStatusRequirement check) => new() { status = check };
}
