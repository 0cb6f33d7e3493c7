/*
 * Builds a combatant out of parts that share its log, so a test can check the order in which they
 * are created and called. The factory methods pass their part through Made, which logs its
 * creation. Battle, animations, object and UI are the base parts, so here only their creation is
 * logged; the others hold this combatant as owner and log later calls too.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>A combatant whose parts write every call the combatant makes on them into one log, in order.</summary>
internal sealed class RecordingCombatant : Combatant
{
    public RecordingCombatant()
    {
    }

    public RecordingCombatant(DataObject? data, Group? group)
        : base(data, false, group)
    {
    }

    /// <summary>
    /// Initialised at its declaration, which C# runs before the base constructor, so parts made
    /// during base construction can already log.
    /// </summary>
    public List<string> Log { get; } = [];

    /// <summary>Whether each start equipment entry applies, in list order; missing entries do not.</summary>
    public bool[] StartEquipmentApplies { get; set; } = [];

    protected override CombatantClass CreateClass() => Made("class", new RecordingClass(this));

    protected override CombatantStatus CreateStatus() => Made("status", new RecordingStatus(this));

    protected override CombatantAbilities CreateAbilities() => Made("abilities", new RecordingAbilities(this));

    protected override CombatantEquipment CreateEquipment() => Made("equipment", new RecordingEquipment(this));

    protected override CombatantBattle CreateBattle() => Made("battle", base.CreateBattle());

    protected override CombatantActions CreateActions() => Made("actions", new RecordingActions(this));

    protected override CombatantAI CreateAI() => Made("ai", new RecordingAI(this));

    protected override CombatantAnimations CreateAnimations() => Made("animations", base.CreateAnimations());

    protected override CombatantObject CreateObject() => Made("object", base.CreateObject());

    protected override CombatantShortcuts CreateShortcuts() => Made("shortcuts", new RecordingShortcuts(this));

    protected override CombatantUI CreateUI() => Made("ui", base.CreateUI());

    /// <summary>
    /// The part is constructed before Made runs, so anything logged by its constructor comes before
    /// its "make" line.
    /// </summary>
    private T Made<T>(string part, T made)
    {
        Log.Add("make " + part);
        return made;
    }
}
