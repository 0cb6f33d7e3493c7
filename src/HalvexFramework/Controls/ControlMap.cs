using Engine.Content;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Controls;

/// <summary>One entry of the controlMaps list: input keys bound to what a combatant does, in the field or in battle.</summary>
public class ControlMap : BaseIndexData
{
    public string name = string.Empty;
    public AudioClip? successClip;
    public float successVolume = 1;
    public AudioClip? failClip;
    public float failVolume = 1;

    /// <summary>The map works outside battle.</summary>
    public bool field;

    public BattleSystemCheck battleSystemCheck = new();
    public bool whileChoosing;
    public bool whileAutoAttacking;
    public bool useRequirements;
    public SimpleCombatantRequirement requirement = new();
    public ControlMapKey[] controlKey = [];

    // Run-time state, not project data: blocks are cleared with the game and kept in save games.
    private bool blocked;

    public bool Blocked
    {
        get => blocked;
        set => blocked = value;
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Older files kept the battle system flags on the map itself.
        if (data.Contains<bool>("turnBased"))
        {
            battleSystemCheck.SetData(data);
        }
    }

    /// <summary>True when one of the keys acted for the combatant.</summary>
    public bool Tick(Combatant combatant)
    {
        CombatantActions actions = combatant.Actions;
        if (blocked || controlKey.Length == 0
            || (actions.ActionState != CombatantActionState.Available && !(whileAutoAttacking && actions.AutoAttacking))
            || (useRequirements && !requirement.Check(combatant))
            || !ContextAllows(combatant))
        {
            return false;
        }
        bool failed = false;
        foreach (ControlMapKey key in controlKey)
        {
            if (!key.KeyValid(combatant))
            {
                continue;
            }
            if (key.PerformAction(combatant))
            {
                if (key.ownSuccessClip)
                {
                    ControlSound.Play(key.successClip, key.successVolume);
                }
                else
                {
                    ControlSound.Play(successClip, successVolume);
                }
                return true;
            }
            failed = true;
        }
        if (failed)
        {
            ControlSound.Play(failClip, failVolume);
        }
        return false;
    }

    private bool ContextAllows(Combatant combatant)
    {
        ControlHandler control = Halvex.Control;
        CombatantActions actions = combatant.Actions;
        bool inBattle = combatant.Battle.InBattle;
        if (!inBattle && field)
        {
            if (!control.Blocked || (whileChoosing && actions.IsChoosing))
            {
                return true;
            }
        }
        Battle? battle = Halvex.Battle;
        return inBattle && control.InBattle && battle is { IsBattleRunning: true } && battleSystemCheck.Check()
            && (!actions.AutoAttacking || whileAutoAttacking)
            && ((whileChoosing && actions.IsChoosing) || actions.CanChoose);
    }
}
