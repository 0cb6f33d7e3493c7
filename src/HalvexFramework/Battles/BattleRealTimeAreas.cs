using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>The real-time battle areas the player is in: entering the first starts a real-time battle, leaving the last ends it.</summary>
internal sealed class BattleRealTimeAreas
{
    private readonly Battle battle;
    private int count;

    // The battle's player and camera blocks, held from the first area entered to the last one left.
    private Hold battleBlock;

    public BattleRealTimeAreas(Battle battle)
    {
        this.battle = battle;
    }

    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            if (battle.IsBattleRunning)
            {
                if (count == 0)
                {
                    End();
                }
            }
            else if (count > 0)
            {
                Start();
            }
        }
    }

    // The player entered the first real-time area: the player's group and real-time groups fight without an arena.
    private void Start()
    {
        Halvex.Control.SetInBattle(1);
        battle.SetType(BattleSystemType.RealTime);
        battleBlock.Release();
        battleBlock = battle.HoldBattleBlock();
        if (Halvex.Game.Combatants is { } combatants)
        {
            Group player = Halvex.Game.ActiveGroup;
            foreach (Combatant combatant in combatants.GetAll())
            {
                if (combatant.HasGroup && (combatant.Group == player || combatant.Group.BattleType == BattleSystemType.RealTime))
                {
                    battle.Join(combatant);
                }
            }
        }
        battle.StartBattle(false);
    }

    // The player left the last real-time area: the battle is cleared without a statistic or an arena.
    private void End()
    {
        battle.EndBattle();
        battle.Gains.LeaveArea(battle.System as RealTimeBattle);
        battle.ClearObjectsAndAnimations();
        Halvex.Game.Combatants?.EndBattle();
        battleBlock.Release();
        battle.GiveBackSystemMoveAIBlock();
        Halvex.Control.SetInBattle(-1);
        battle.ClearBattle();
    }
}
