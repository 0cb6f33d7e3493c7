using Engine.Diagnostics;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace GameScripts.Rewards;

/// <summary>
/// Rewards owed and the message ids already paid. A reward waits until a game runs with a leader and neither a
/// battle nor an event holds it, then pays and saves once; a paid id is kept with the save and never pays again.
/// </summary>
public sealed class RewardLedger : ISaveData
{
    /// <summary>The name of the paid ids in the save's custom data.</summary>
    public const string SaveName = "rewardLedger";

    private readonly Queue<RewardGrant> pending = new();
    private readonly HashSet<string> paid = new(StringComparer.Ordinal);
    // Which run's handler holds the ids; weak, so the ledger never keeps a handler of its own.
    private readonly WeakReference<SaveGameHandler?> keptWith = new(null);
    private string? lastWait;

    public int PendingCount => pending.Count;

    public bool IsPaid(string messageId) => paid.Contains(messageId);

    /// <summary>Takes a reward to pay now or as soon as the game allows; a message id paid or owed already is refused.</summary>
    public void Grant(RewardGrant grant)
    {
        if (!string.IsNullOrEmpty(grant.MessageId) && (paid.Contains(grant.MessageId) || pending.Any(p => p.MessageId == grant.MessageId)))
        {
            Log.Warning("Reward message '" + grant.MessageId + "' was paid already; it pays nothing again.");
            return;
        }
        pending.Enqueue(grant);
        Tick();
    }

    /// <summary>Once a frame: pays what waits when the game allows.</summary>
    public void Tick()
    {
        KeepWithSave();
        if (pending.Count == 0)
        {
            return;
        }
        string? wait = WhyWait(out Combatant? leader);
        if (wait != null)
        {
            if (wait != lastWait)
            {
                lastWait = wait;
                Log.Info("Rewards wait: " + wait + ".");
            }
            return;
        }
        lastWait = null;
        while (pending.TryDequeue(out RewardGrant? grant))
        {
            foreach (MoneyReward money in grant.Money)
            {
                leader!.Inventory.AddMoney(money.Currency, money.Amount, showNotification: true, showConsole: true);
            }
            if (!string.IsNullOrEmpty(grant.MessageId))
            {
                paid.Add(grant.MessageId);
            }
            SaveGlue.SaveToLastSlot(grant.Source);
        }
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("paid", paid.Order(StringComparer.Ordinal).ToArray());
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        // A save older than a payment must not make it payable again.
        if (data != null && data.Get("paid", out string[] ids))
        {
            paid.UnionWith(ids);
        }
    }

    private static string? WhyWait(out Combatant? leader)
    {
        leader = null;
        if (SaveGlue.RunningSave == null)
        {
            return "no game runs";
        }
        leader = Halvex.Game.ActiveGroup.Leader;
        if (leader == null)
        {
            return "the player's group has no leader";
        }
        if (Halvex.Battle.InBattle)
        {
            return "a battle runs";
        }
        return Halvex.Control.InEvent ? "an event runs" : null;
    }

    private void KeepWithSave()
    {
        SaveGameHandler? handler = Halvex.Initialized ? Halvex.SaveGame : null;
        if (handler != null && (!keptWith.TryGetTarget(out SaveGameHandler? kept) || kept != handler))
        {
            keptWith.SetTarget(handler);
            handler.RegisterCustomData(SaveName, this, beforeSceneLoad: true);
        }
    }
}
