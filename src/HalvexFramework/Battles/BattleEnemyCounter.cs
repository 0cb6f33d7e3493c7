using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Battles;

/// <summary>
/// The name counters of enemies that share a definition: at the start every enemy of a definition that is there
/// more than once gets the next counter, and so does a late joiner whose definition is already there.
/// </summary>
internal sealed class BattleEnemyCounter
{
    // Per definition: how many joined, and the next counter to hand out.
    private readonly Dictionary<int, int> joined = [];
    private readonly Dictionary<int, int> next = [];

    private static EnemyCounting Counting => Halvex.BattleSettings?.enemyCounter ?? EnemyCounting.None;

    /// <summary>Counts the enemies at the start, forgetting earlier battles; <see cref="NameAtStart"/> then names each.</summary>
    public void Start(List<Combatant> enemies)
    {
        joined.Clear();
        next.Clear();
        if (Counting == EnemyCounting.None)
        {
            return;
        }
        foreach (Combatant enemy in enemies)
        {
            joined[enemy.RealID] = joined.GetValueOrDefault(enemy.RealID) + 1;
            next.TryAdd(enemy.RealID, 0);
        }
    }

    public void NameAtStart(Combatant enemy)
    {
        EnemyCounting counting = Counting;
        if (counting != EnemyCounting.None && joined[enemy.RealID] > 1)
        {
            int counter = next[enemy.RealID];
            enemy.NameCount = TextHelper.GetCounter(counting, counter);
            next[enemy.RealID] = counter + 1;
        }
    }

    public void CountLate(Combatant combatant)
    {
        EnemyCounting counting = Counting;
        if (counting == EnemyCounting.None)
        {
            return;
        }
        int id = combatant.RealID;
        joined[id] = joined.GetValueOrDefault(id) + 1;
        int counter = next.GetValueOrDefault(id);
        next[id] = counter;
        if (joined[id] > 1)
        {
            combatant.NameCount = TextHelper.GetCounter(counting, counter);
            next[id] = counter + 1;
        }
    }
}
