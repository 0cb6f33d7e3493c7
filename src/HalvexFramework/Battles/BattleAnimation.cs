using System.Runtime.CompilerServices;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>One battle event an action may play, with its chance and conditions; every use gets the event as a fresh read gives it.</summary>
public class BattleAnimation : BaseData
{
    // Each entry's events whose actions are done, run again for its next uses instead of being read anew.
    private static readonly ConditionalWeakTable<BattleAnimation, KeptEvents<BattleEvent>> Kept = new();

    public HalvexBattleEvent? evt;

    public float chance = 100;

    /// <summary>The entry is also used when the user is not in battle.</summary>
    public bool field;

    public BattleSystemCheck battleSystemCheck = new();

    public bool setPrefabs;

    /// <summary>None until the data sets it.</summary>
    public EventPrefab[]? prefab;

    public bool setAudioClips;

    /// <summary>None until the data sets it.</summary>
    public EventAudio[]? audioClip;

    public bool useRequirements;

    /// <summary>None until the data sets it.</summary>
    public SimpleCombatantRequirement? requirement;

    /// <summary>Reads the fields; older data kept the battle system flags at the entry's own level.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("turnBased"))
        {
            battleSystemCheck.SetData(data);
        }
    }

    /// <summary>Appends the entry's event for the user when its chance, battle system check and requirement pass.</summary>
    public void GetEvent(Combatant user, ref List<BattleEvent> list)
    {
        if (evt == null || !(Halvex.GameSettings?.CheckRandom(chance) ?? true))
        {
            return;
        }
        if (user.Battle.InBattle ? !battleSystemCheck.Check() : !field)
        {
            return;
        }
        if (useRequirements && !(requirement?.Check(user) ?? false))
        {
            return;
        }
        list.Add(TakeKept(evt) ?? Read(evt));
    }

    private BattleEvent? TakeKept(HalvexEventAsset asset) =>
        asset.data is { } file && Kept.TryGetValue(this, out KeptEvents<BattleEvent>? kept) ? kept.Take(file) : null;

    private BattleEvent Read(HalvexEventAsset asset)
    {
        var battleEvent = BattleEvent.FromAsset(asset);
        if (setPrefabs)
        {
            battleEvent.SetPrefabs(prefab);
        }
        if (setAudioClips)
        {
            battleEvent.SetAudioClips(audioClip);
        }
        battleEvent.ReadFor = this;
        return battleEvent;
    }

    /// <summary>Keeps an event read for this entry, its action done, when it can run again as a new read of the same asset would.</summary>
    internal void Keep(BattleEvent ended)
    {
        if (evt?.data is { } file && ended.ReadQuietly)
        {
            Kept.GetOrCreateValue(this).GiveBack(ended, file);
        }
    }
}
