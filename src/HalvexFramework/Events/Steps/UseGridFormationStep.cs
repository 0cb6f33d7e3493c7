using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Starts a grid formation for the groups of the chosen combatants, once per group.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class UseGridFormationStep : BaseGridFormationStep
{
    [HalvexEditorInfo(HalvexDataType.BattleGridFormation)]
    public int formationID;

    private readonly List<Combatant> leaders = [];

    // One start per group, led by its last chosen member: a start per member would call (and break) the formation again for each.
    protected override void Use(List<Combatant> combatants)
    {
        leaders.Clear();
        foreach (Combatant combatant in combatants)
        {
            int index = leaders.FindIndex(l => l.Group == combatant.Group);
            if (index < 0)
            {
                leaders.Add(combatant);
            }
            else
            {
                leaders[index] = combatant;
            }
        }
        foreach (Combatant leader in leaders)
        {
            Use(leader);
        }
        leaders.Clear();
    }

    protected override void Use(Combatant combatant) => combatant.Group.GridFormation.InitFormation(formationID, combatant);

    public override string GetNodeDetails() => FormationNameOf(formationID) + ": " + usedObject.GetInfoText();
}
