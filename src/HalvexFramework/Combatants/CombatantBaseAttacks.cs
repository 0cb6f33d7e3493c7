using HalvexFramework.Abilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's base attacks and counter attack: its own, the worn weapons' used in their place, and the place
/// and timeout of the base-attack chain.
/// </summary>
internal sealed class CombatantBaseAttacks
{
    private const float NoTimeout = -10;

    private readonly Combatant owner;
    private AbilityShortcut[] attack;
    private AbilityShortcut counter;
    private readonly List<AbilityShortcut> equipAttack = [];
    private AbilityShortcut? equipCounter;
    private int attackIndex;
    private float attackTimeout = NoTimeout;

    public CombatantBaseAttacks(Combatant owner)
    {
        this.owner = owner;
        ActiveAbilitySelection[] own = owner.Setting.baseAttack;
        attack = new AbilityShortcut[own.Length];
        for (int i = 0; i < own.Length; i++)
        {
            attack[i] = own[i].CreateShortcut(AbilityActionType.BaseAttack);
            attack[i].RegisterStatusChanges(owner);
        }
        counter = owner.Setting.counterAttack.CreateShortcut(AbilityActionType.CounterAttack);
        counter.RegisterStatusChanges(owner);
    }

    /// <summary>The own base attacks.</summary>
    public AbilityShortcut[] Own => attack;

    /// <summary>The own counter attack.</summary>
    public AbilityShortcut Counter => counter;

    public List<AbilityShortcut> Equipment => equipAttack;

    /// <summary>The counter attack in use: a worn weapon's, else the own.</summary>
    public AbilityShortcut CounterInUse => equipCounter ?? counter;

    public int Index
    {
        get => attackIndex;
        set => attackIndex = value;
    }

    public float Timeout => attackTimeout;

    /// <summary>Takes the worn weapons' base attacks and counter attack again; the chain keeps its place.</summary>
    public void ResetEquipment()
    {
        equipAttack.Clear();
        equipCounter = null;
        owner.Equipment.GetBaseAttacks(equipAttack);
        equipCounter = owner.Equipment.GetCounterAttack();
    }

    /// <summary>The base attack at the index of the list in use; an index past the end is set to 0, a negative one gives none.</summary>
    public AbilityShortcut? Get(ref int index)
    {
        if (equipAttack.Count > 0)
        {
            if (index >= equipAttack.Count)
            {
                index = 0;
                return equipAttack[0];
            }
            return index >= 0 ? equipAttack[index] : null;
        }
        if (index >= attack.Length)
        {
            index = 0;
        }
        return index >= 0 && index < attack.Length ? attack[index] : null;
    }

    public AbilityShortcut? Current() => Get(ref attackIndex);

    /// <summary>Appends the base attacks in use that the list does not hold yet.</summary>
    public void GetInUse(List<AbilityShortcut> list)
    {
        IReadOnlyList<AbilityShortcut> inUse = equipAttack.Count > 0 ? equipAttack : attack;
        foreach (AbilityShortcut entry in inUse)
        {
            if (!list.Contains(entry))
            {
                list.Add(entry);
            }
        }
    }

    /// <summary>Moves the chain on; the next attack's available time starts the timeout.</summary>
    public void Next()
    {
        attackIndex++;
        if (Get(ref attackIndex) is { } next)
        {
            float time = next.GetActiveLevel()?.availableTime ?? 0;
            attackTimeout = time > 0 ? time : NoTimeout;
        }
    }

    public void Reset()
    {
        attackIndex = 0;
        attackTimeout = NoTimeout;
    }

    /// <summary>Counts the chain's timeout down while the combatant is free to act; at 0 the chain starts over.</summary>
    public void Tick(float battleTime)
    {
        if (attackTimeout == NoTimeout || owner.Actions.ActionState != CombatantActionState.Available)
        {
            return;
        }
        attackTimeout -= battleTime;
        if (attackTimeout <= 0)
        {
            Reset();
        }
    }

    /// <summary>An own base attack of the ID, else the own counter attack of it; none when neither has it.</summary>
    public AbilityShortcut? FindUseable(int abilityID)
    {
        foreach (AbilityShortcut entry in attack)
        {
            if (entry.ID == abilityID)
            {
                return entry;
            }
        }
        return counter.ID == abilityID ? counter : null;
    }

    /// <summary>The own base attack, or counter attack, of the shortcut's kind and ID at its level or higher.</summary>
    public AbilityShortcut? Find(AbilityShortcut ability)
    {
        if (ability.Type == AbilityActionType.CounterAttack)
        {
            return counter.ID == ability.ID && counter.Level >= ability.Level ? counter : null;
        }
        foreach (AbilityShortcut entry in attack)
        {
            if (entry.ID == ability.ID && entry.Level >= ability.Level)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>The very shortcut is the own counter attack or one of the own base attacks.</summary>
    public bool IsOwn(AbilityShortcut ability) => ability == counter || Array.IndexOf(attack, ability) >= 0;

    /// <summary>"counter" and "attack".</summary>
    public void SaveGame(DataObject data)
    {
        data.Set("counter", counter.SaveGame());
        data.Set("attack", AbilityEntries.Save(attack));
    }

    /// <summary>The saved own attacks replace the ones initialisation made.</summary>
    public void LoadGame(DataObject data)
    {
        if (data.GetFile("counter") is { } savedCounter)
        {
            counter.UnregisterStatusChanges(owner);
            counter = AbilityEntries.Load(savedCounter, AbilityActionType.CounterAttack);
            counter.RegisterStatusChanges(owner);
        }
        if (data.GetFileArray("attack") is { } savedAttack)
        {
            foreach (AbilityShortcut entry in attack)
            {
                entry.UnregisterStatusChanges(owner);
            }
            attack = new AbilityShortcut[savedAttack.Length];
            for (int i = 0; i < attack.Length; i++)
            {
                attack[i] = AbilityEntries.Load(savedAttack[i], AbilityActionType.BaseAttack);
                attack[i].RegisterStatusChanges(owner);
            }
        }
    }
}
