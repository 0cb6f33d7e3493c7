using HalvexFramework.Abilities;
using HalvexFramework.Battles;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's reuse blocks and temporary-ability timers, counted down by battle time and by turns. Each
/// change answers whether a block went, so the battle state can tell the combatant it changed.
/// </summary>
internal sealed class CombatantUseBlocks
{
    private readonly List<UseBlock> reuseBlock = [];
    private readonly List<RemoveTemporaryAbility> removeTemporaryAbility = [];

    /// <summary>The reuse blocks, in the order they were added.</summary>
    public IReadOnlyList<UseBlock> Blocks => reuseBlock;

    public IReadOnlyList<RemoveTemporaryAbility> Timers => removeTemporaryAbility;

    public void Add(UseBlock block) => reuseBlock.Add(block);

    /// <summary>Removes every block of the type and id; whether one went.</summary>
    public bool Remove(UseBlockType type, int id) => reuseBlock.RemoveAll(block => block.type == type && block.id == id) > 0;

    public void Clear() => reuseBlock.Clear();

    /// <summary>Removes every block of the type; whether one went.</summary>
    public bool Clear(UseBlockType type) => reuseBlock.RemoveAll(block => block.type == type) > 0;

    public bool IsBlocked(UseBlockType type, int id)
    {
        for (int i = 0; i < reuseBlock.Count; i++)
        {
            if (reuseBlock[i].IsBlocked(type, id))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The time text of the first block that forbids the type and id; empty when none does.</summary>
    public string GetReuseTimeText(UseBlockType type, int id, int decimals)
    {
        for (int i = 0; i < reuseBlock.Count; i++)
        {
            if (reuseBlock[i].IsBlocked(type, id))
            {
                return reuseBlock[i].GetReuseTimeText(decimals);
            }
        }
        return string.Empty;
    }

    /// <summary>Registers the timer, in place of one for the same ability: at most one timer per ability.</summary>
    public void AddTimer(RemoveTemporaryAbility remove)
    {
        int index = removeTemporaryAbility.FindIndex(timer => timer.id == remove.id);
        if (index >= 0)
        {
            removeTemporaryAbility[index] = remove;
        }
        else
        {
            removeTemporaryAbility.Add(remove);
        }
    }

    /// <summary>Drops the first timer of the ability.</summary>
    public void RemoveTimer(int abilityID)
    {
        int index = removeTemporaryAbility.FindIndex(timer => timer.id == abilityID);
        if (index >= 0)
        {
            removeTemporaryAbility.RemoveAt(index);
        }
    }

    public void ClearTimers() => removeTemporaryAbility.Clear();

    /// <summary>Counts blocks and timers down by the battle time; an ended timer takes its ability from the combatant. Whether a block ended.</summary>
    public bool TickTime(float battleTime, Combatant owner) => CountDown(battleTime, false, owner);

    /// <summary>Counts blocks and timers down by one turn; whether a block ended.</summary>
    public bool TickTurn(Combatant owner) => CountDown(0, true, owner);

    /// <summary>Drops the blocks and timers that end with the battle; those that count seconds keep running. Whether a block went.</summary>
    public bool EndBattle(Combatant owner)
    {
        bool blockRemoved = reuseBlock.RemoveAll(static block => block.IsRemoveOnBattleEnd) > 0;
        for (int i = 0; i < removeTemporaryAbility.Count;)
        {
            RemoveTemporaryAbility timer = removeTemporaryAbility[i];
            if (timer.IsRemoveOnBattleEnd)
            {
                timer.Remove(owner);
                removeTemporaryAbility.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
        return blockRemoved;
    }

    private bool CountDown(float battleTime, bool turn, Combatant owner)
    {
        bool blockEnded = false;
        for (int i = 0; i < reuseBlock.Count;)
        {
            if (turn ? reuseBlock[i].ReduceTurn(owner) : reuseBlock[i].ReduceTime(battleTime, owner))
            {
                reuseBlock.RemoveAt(i);
                blockEnded = true;
            }
            else
            {
                i++;
            }
        }
        for (int i = 0; i < removeTemporaryAbility.Count;)
        {
            RemoveTemporaryAbility timer = removeTemporaryAbility[i];
            if (turn ? timer.ReduceTurn() : timer.ReduceTime(battleTime))
            {
                timer.Remove(owner);
                removeTemporaryAbility.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
        return blockEnded;
    }
}
