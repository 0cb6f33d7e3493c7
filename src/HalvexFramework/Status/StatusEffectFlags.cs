namespace HalvexFramework.Status;

/// <summary>
/// The behaviour flags of a combatant's applied effects, as counts of the instances that set each one, so an
/// effect going leaves a flag on while another still sets it. Blocking every action blocks each kind of action.
/// </summary>
public sealed class StatusEffectFlags
{
    private int blockAllActions;
    private int stopMovement;
    private int autoAttack;
    private int attackAllies;
    private int blockAttack;
    private int blockAbilities;
    private int blockItems;
    private int blockDefend;
    private int blockEscape;
    private int blockEquipmentChange;
    private int blockCommand;
    private int reflectAbilities;
    private int noTurnOrderChange;
    private int noTurnRemove;
    private int forceAIControlled;

    public bool BlockAllActions => blockAllActions > 0;

    public bool StopMovement => stopMovement > 0;

    public bool ForceAIControlled => forceAIControlled > 0;

    public bool AutoAttack => autoAttack > 0;

    public bool AttackAllies => attackAllies > 0;

    public bool Reflect => reflectAbilities > 0;

    public bool NoTurnOrderChange => noTurnOrderChange > 0;

    public bool NoTurnRemove => noTurnRemove > 0;

    public bool BlockAttack => blockAllActions > 0 || blockAttack > 0;

    public bool BlockAbilities => blockAllActions > 0 || blockAbilities > 0;

    public bool BlockItems => blockAllActions > 0 || blockItems > 0;

    public bool BlockEquipmentChange => blockAllActions > 0 || blockEquipmentChange > 0;

    public bool BlockCommand => blockAllActions > 0 || blockCommand > 0;

    public bool BlockDefend => blockAllActions > 0 || blockDefend > 0;

    public bool BlockEscape => blockAllActions > 0 || blockEscape > 0;

    /// <summary>Adds to the stop-movement count, which the combatant's casting also holds; never below 0.</summary>
    public void ChangeStopMovement(int add) => stopMovement = Math.Max(0, stopMovement + add);

    /// <summary>Counts an instance of the effect on (1) or off (-1) for each flag its setting has.</summary>
    public void Change(StatusEffectSetting setting, int change)
    {
        if (setting.blockAllActions)
        {
            blockAllActions += change;
        }
        if (setting.stopMovement)
        {
            stopMovement = Math.Max(0, stopMovement + change);
        }
        if (setting.autoAttack)
        {
            autoAttack += change;
        }
        if (setting.attackAllies)
        {
            attackAllies += change;
        }
        if (setting.blockAttack)
        {
            blockAttack += change;
        }
        if (setting.blockAbilities)
        {
            blockAbilities += change;
        }
        if (setting.blockItems)
        {
            blockItems += change;
        }
        if (setting.blockDefend)
        {
            blockDefend += change;
        }
        if (setting.blockEscape)
        {
            blockEscape += change;
        }
        if (setting.blockEquipmentChange)
        {
            blockEquipmentChange += change;
        }
        if (setting.blockCommand)
        {
            blockCommand += change;
        }
        if (setting.reflectAbilities)
        {
            reflectAbilities += change;
        }
        if (setting.noTurnOrderChange)
        {
            noTurnOrderChange += change;
        }
        if (setting.noTurnRemove)
        {
            noTurnRemove += change;
        }
        if (setting.forceAIControlled)
        {
            forceAIControlled += change;
        }
    }
}
