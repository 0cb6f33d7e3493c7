using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;

namespace HalvexFramework.Battles;

/// <summary>The real-time system: combatants act when they are ready, in the battle's area or the arena.</summary>
public partial class RealTimeBattle : BaseBattle
{
    /// <summary>The input key that opens the leader's battle menu.</summary>
    [HalvexEditorInfo(HalvexDataType.InputKey)]
    public int battleMenuKey;

    /// <summary>The key also closes the menu while the leader chooses, cancelling the choice.</summary>
    public bool keyCloses;

    /// <summary>Combatants' timed state is held while a battle menu is open.</summary>
    public bool menuPause = true;

    [StoredInline]
    public BattleSystemRules rules = new();

    /// <summary>Kept with the data; nothing reads it.</summary>
    public bool blockMenu;
    public bool canAutoAttack = true;
    public bool blockAutoAttackMenu;

    /// <summary>Gains gathered so far are collected when the last battle area is left.</summary>
    public bool leaveAreaCollectGains;
    public CollectBattleGainsSettings? collectGainsLeaveArea;

    public override BattleSystemType Type => BattleSystemType.RealTime;

    protected override BattleSystemRules Rules => rules;

    public override bool CanAutoAttack => canAutoAttack;

    public override bool MenuBlockAutoAttack => blockAutoAttackMenu;

    public override bool IsMenuBackAllowed => true;

    /// <summary>The player's group leader, the combatant the player commands.</summary>
    public override Combatant? SelectingCombatant
    {
        get => Halvex.Game.ActiveGroup.Leader;
        set
        {
        }
    }

    public override bool DoCombatantTick() => !(menuPause && Halvex.Battle.MenuActive);

    /// <summary>The battle menu key opens the leader's menu when it can choose, or closes it; then whatever can be performed is.</summary>
    public override void Tick()
    {
        HandOverFallenLead();
        if (Halvex.Game.ActiveGroup.Leader is { } leader && !leader.Status.IsDead && InputKeysSettings.Key(battleMenuKey).GetButton())
        {
            if (leader.Actions.CanChoose)
            {
                leader.Actions.Choose(true, true);
            }
            else if (leader.Actions.IsChoosing && keyCloses)
            {
                leader.Battle.EndBattleMenu(true);
            }
        }
        PerformNextAction3();
    }

    /// <summary>
    /// A fallen leader's lead goes to the next standing battle member; when the player commanded the fallen one, the
    /// player commands the new leader, whose choice under way by its AI becomes the player's.
    /// </summary>
    private static void HandOverFallenLead()
    {
        Group party = Halvex.Game.ActiveGroup;
        if (party.Leader is not { Status.IsDead: true } fallen)
        {
            return;
        }
        party.FindNewBattleLeader();
        if (party.Leader is not { } next || next == fallen || fallen.AI.AIControlled || !next.AI.AIControlled)
        {
            return;
        }
        next.AI.AIControlled = false;
        // The arrows walk the hero the player now plays, and the camera follows it, not the fallen body.
        if (next.GameObject is { } body)
        {
            Halvex.Control.ControlledPlayer = body;
            Halvex.Control.SetCameraControlTarget(body, null);
        }
        if (next.Actions.IsChoosing && next.Battle.BattleMenu is not { IsOpen: true })
        {
            next.Actions.Choose(false, true);
        }
    }

    /// <summary>A lead handed on in the battle goes back to the field's leader: the player walks and the camera follows it again.</summary>
    public override void EndBattle()
    {
        Group party = Halvex.Game.ActiveGroup;
        if (party.FieldLeader?.GameObject is not { } leader || Halvex.Control.ControlledPlayer == leader
            || Halvex.Control.ControlledPlayer is not { } commanded || !party.GetGroup().Exists(member => member.GameObject == commanded))
        {
            return;
        }
        Halvex.Control.ControlledPlayer = leader;
        if (Halvex.Control.CameraControlTarget == commanded)
        {
            Halvex.Control.SetCameraControlTarget(null, null);
        }
    }

    public override void ActionAdded(BaseAction? action) => PerformNextAction3();

    public override void ActionUnshifted(BaseAction action) => PerformNextAction3();

    /// <summary>Performs the first queued action whose user is idle; one that starts casting is performed by the queue when its cast ends.</summary>
    protected internal override void PerformNextAction3()
    {
        Battle battle = Halvex.Battle;
        if (!battle.IsBattleRunning || !battle.Actions.Has)
        {
            return;
        }
        if (battle.Actions.NextPerformable() is { } action && !action.IsCasting())
        {
            PerformAction(action);
        }
    }
}
