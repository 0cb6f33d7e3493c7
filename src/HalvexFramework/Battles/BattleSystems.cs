using HalvexFramework.Grid;

namespace HalvexFramework.Battles;

/// <summary>Which battle system runs: the system settings, the current system and its type, and a change of system mid-battle.</summary>
internal sealed class BattleSystems
{
    private readonly Battle battle;

    // The move AI block of the current system, taken when it is set.
    private Hold moveAI;

    public BattleSystems(Battle battle)
    {
        this.battle = battle;
    }

    public BattleSystemSettings? Settings { get; private set; }

    public BaseBattle? Current { get; private set; }

    public BattleSystemType Type { get; private set; } = BattleSystemType.TurnBased;

    public void SetSettings(BattleSystemSettings? battleSystem)
    {
        Settings = battleSystem;
        if (battleSystem != null)
        {
            BattleGridHelper.SetInstance(battleSystem);
        }
    }

    /// <summary>Back in the field: no system.</summary>
    public void Drop() => Current = null;

    public void SetType(BattleSystemType systemType)
    {
        if (Settings?.Get(systemType) is { } system)
        {
            Current = system;
        }
        Type = systemType;
        moveAI.Release();
        moveAI = battle.HoldMoveAIBlock();
    }

    /// <summary>Gives back the move AI block the system took when it was set, once.</summary>
    public void GiveBackMoveAIBlock() => moveAI.Release();

    public void ChangeType(BattleSystemType systemType, bool clearActions, bool stopActions)
    {
        if (!battle.IsBattleRunning || systemType == Type)
        {
            return;
        }
        if (clearActions)
        {
            battle.Actions.ClearStack();
        }
        if (stopActions)
        {
            battle.Actions.StopActiveActions();
        }
        Current!.EndBattle();
        moveAI.Release();
        SetType(systemType);
        battle.OnSystemChanged();
        Current!.StartBattle(true);
    }

    public bool DisplayInfoTexts
    {
        get
        {
            if (Halvex.BattleTexts is not { } texts)
            {
                return false;
            }
            if (Current == null)
            {
                return texts.infoInField;
            }
            return Type switch
            {
                BattleSystemType.TurnBased => texts.infoInTurnBased,
                BattleSystemType.ActiveTime => texts.infoInActiveTime,
                BattleSystemType.RealTime => texts.infoInRealTime,
                BattleSystemType.Phase => texts.infoPhase,
                _ => false,
            };
        }
    }
}
