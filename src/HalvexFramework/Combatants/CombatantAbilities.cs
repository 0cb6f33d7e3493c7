using HalvexFramework.Abilities;
using HalvexFramework.Formulas;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's learned and temporary abilities, learned ability trees and ability developments, with the
/// passive abilities' bonuses and automatic effects. Base attacks, class and equipment abilities come with the
/// battle actions.
/// </summary>
public class CombatantAbilities : RetainedCombatantPart, IAutoEffectHolder
{
    private readonly List<AbilityShortcut> learned = [];
    private readonly List<AbilityShortcut> temporary = [];
    private readonly List<RemoveTemporaryAbility> removals = [];
    private readonly List<int> trees = [];

    public CombatantAbilities(Combatant owner)
        : base(owner)
    {
    }

    /// <summary>The abilities the combatant knows changed.</summary>
    public event CombatantChanged? AbilitiesChanged;

    /// <summary>The last ability the combatant used; -1 for none.</summary>
    public int LastAbilityID { get; set; } = -1;

    /// <summary>The pending removals of temporary abilities, one per ability.</summary>
    public IReadOnlyList<RemoveTemporaryAbility> TemporaryRemovals => removals;

    /// <summary>Whether the combatant knows the ability (learned, temporary or from its group) at the level or higher.</summary>
    public virtual bool Has(int abilityID, int level) =>
        HasLearned(abilityID, level) || HasTemporary(abilityID, level) || HasGroupAbility(abilityID, level);

    public virtual bool HasLearned(int abilityID, int level) => Find(learned, abilityID) is { } found && found.Level >= level;

    public virtual bool HasTemporary(int abilityID, int level) => Find(temporary, abilityID) is { } found && found.Level >= level;

    public virtual bool HasGroupAbility(int abilityID, int level) =>
        Owner.HasGroup && Owner.Group.Abilities.HasLearned(abilityID, level);

    /// <summary>Whether the combatant has the shortcut's ability at its level or higher.</summary>
    public virtual bool Has(AbilityShortcut ability) => Has(ability.ID, ability.Level);

    /// <summary>The learned shortcut of the ability; none when it is not learned.</summary>
    public AbilityShortcut? GetLearned(int abilityID) => Find(learned, abilityID);

    /// <summary>The combatant's shortcut of the ability: learned, else temporary, else its group's.</summary>
    public virtual AbilityShortcut? Get(int abilityID) =>
        Find(learned, abilityID) ?? Find(temporary, abilityID) ?? (Owner.HasGroup ? Owner.Group.Abilities.GetLearned(abilityID) : null);

    /// <summary>The combatant's shortcut of the ability when its level in use is active.</summary>
    public virtual AbilityShortcut? GetUseable(int abilityID) => Get(abilityID) is { IsActive: true } found ? found : null;

    /// <summary>A new list of the learned and temporary shortcuts.</summary>
    public List<AbilityShortcut> GetAbilities() => [.. learned, .. temporary];

    /// <summary>Learns the ability at the level, or raises a lower level to it; false when it is known at that level.</summary>
    public virtual bool Learn(int abilityID, int level, bool showNotification, bool showConsole)
    {
        AbilityShortcut? entry = Find(learned, abilityID);
        if (entry != null)
        {
            if (entry.Level >= level)
            {
                return false;
            }
            entry.Level = level;
        }
        else
        {
            entry = new AbilityShortcut(abilityID, level, AbilityActionType.Ability);
            learned.Add(entry);
            entry.RegisterStatusChanges(Owner);
            Owner.Shortcuts.AutoAdd(entry);
        }
        Changed();
        return true;
    }

    /// <summary>Forgets the ability whatever its level; false when it was not learned.</summary>
    public virtual bool Forget(int abilityID, bool showNotification, bool showConsole)
    {
        AbilityShortcut? entry = Find(learned, abilityID);
        if (entry == null)
        {
            return false;
        }
        learned.Remove(entry);
        entry.UnregisterStatusChanges(Owner);
        if (entry.GetPassive() is { } passive)
        {
            passive.autoEffects.RemoveEffects(Owner, entry);
        }
        Changed();
        return true;
    }

    /// <summary>
    /// Adds a temporary ability, or raises the level of the one there; with an end type and time it is removed
    /// after that many turns or seconds, a pending removal of the same ability being replaced.
    /// </summary>
    public void AddTemporaryAbility(int abilityID, int level, EndAfter endType, float time)
    {
        AbilityShortcut? entry = Find(temporary, abilityID);
        if (entry != null)
        {
            if (entry.Level < level)
            {
                entry.Level = level;
            }
        }
        else
        {
            entry = new AbilityShortcut(abilityID, level, AbilityActionType.Ability) { IsTemporary = true, IsNewContent = true };
            temporary.Add(entry);
            Owner.Shortcuts.AutoAdd(entry);
        }
        removals.RemoveAll(removal => removal.id == abilityID);
        if (endType != EndAfter.None && time > 0)
        {
            removals.Add(new RemoveTemporaryAbility(abilityID, time, endType));
        }
        Changed();
    }

    /// <summary>Removes the first temporary ability of the ID together with its pending removal.</summary>
    public virtual void RemoveTemporaryAbility(int abilityID)
    {
        removals.RemoveAll(removal => removal.id == abilityID);
        AbilityShortcut? entry = Find(temporary, abilityID);
        if (entry != null)
        {
            temporary.Remove(entry);
            Changed();
        }
    }

    public void ClearTemporaryAbilities()
    {
        removals.Clear();
        if (temporary.Count > 0)
        {
            temporary.Clear();
            Changed();
        }
    }

    /// <summary>A new turn of the combatant counts down the removals by turns.</summary>
    public void TemporaryTurn()
    {
        for (int i = removals.Count - 1; i >= 0; i--)
        {
            if (i < removals.Count && removals[i].ReduceTurn())
            {
                RemoveTemporary(i);
            }
        }
    }

    /// <summary>Passing battle time counts down the removals by time.</summary>
    public void TemporaryTime(float battleTime)
    {
        for (int i = removals.Count - 1; i >= 0; i--)
        {
            if (i < removals.Count && removals[i].ReduceTime(battleTime))
            {
                RemoveTemporary(i);
            }
        }
    }

    /// <summary>The end of a battle removes every temporary ability counted in turns.</summary>
    public void TemporaryBattleEnd()
    {
        for (int i = removals.Count - 1; i >= 0; i--)
        {
            if (i < removals.Count && removals[i].IsRemoveOnBattleEnd)
            {
                RemoveTemporary(i);
            }
        }
    }

    public bool HasTree(int treeID) => trees.Contains(treeID);

    /// <summary>Learns the ability tree; false when it was known.</summary>
    public virtual bool LearnTree(int treeID, bool showConsole)
    {
        if (trees.Contains(treeID))
        {
            return false;
        }
        trees.Add(treeID);
        Changed();
        return true;
    }

    public virtual bool ForgetTree(int treeID, bool showConsole)
    {
        if (!trees.Remove(treeID))
        {
            return false;
        }
        Changed();
        return true;
    }

    /// <summary>Adds the current class's class ability, once per class.</summary>
    public virtual void UpdateClassAbility()
    {
    }

    /// <summary>Rebuilds the ability list when the group is the combatant's own.</summary>
    public virtual void GroupAbilitiesChanged(Group? group)
    {
    }

    /// <summary>Takes the base attacks and counter attack from the equipped weapons again.</summary>
    public virtual void ResetEquipmentAttacks()
    {
    }

    /// <summary>Rebuilds the abilities that equipment gives.</summary>
    public virtual void ResetEquipmentAbilities()
    {
    }

    public virtual void TickBaseAttackTimeout(float battleTime)
    {
    }

    /// <summary>Learns what an ability development gives at the combatant's levels.</summary>
    public virtual void InitDevelopment(LearnAbilitySetting development) => development.Init(Owner);

    /// <summary>Learns what an ability development teaches at exactly the levels reached now; the lines of what was learned.</summary>
    public virtual string LearnDevelopment(LearnAbilitySetting development) => development.Learn(Owner);

    /// <summary>
    /// Forgets what an ability development taught, except what the combatant's own definition teaches at its
    /// levels, which a class change leaves known.
    /// </summary>
    public virtual void ForgetDevelopment(LearnAbilitySetting development)
    {
        LearnAbilitySetting own = Owner.Setting.abilityDevelopment;
        development.Forget(Owner, ReferenceEquals(development, own) ? null : own);
    }

    /// <summary>The base attack in use; none until base attacks come.</summary>
    public virtual AbilityShortcut? GetCurrentBaseAttack() => null;

    /// <summary>The counter attack: the weapon's, else the combatant's own; none until base attacks come.</summary>
    public virtual AbilityShortcut? GetCounterAttack() => null;

    /// <summary>Moves the chain of base attacks on after a base attack.</summary>
    public virtual void NextBaseAttack()
    {
    }

    /// <summary>Whether using the ability earns use experience: a learned shortcut does.</summary>
    public virtual bool CanGetUseExperience(AbilityShortcut ability) => learned.Contains(ability);

    /// <summary>Rolls the combatant's counter chance against the attacker; a combatant without one never counters.</summary>
    public virtual bool UseCounter(Combatant attacker)
    {
        FloatValue? chance = Owner.Setting.counterChance;
        return chance != null && Halvex.GameSettings is { } game
            && game.CheckRandom(chance.GetValue(Owner, attacker) + Owner.Status.GetCounterBonus());
    }

    /// <summary>Adds the bonuses of the passive abilities to the sum.</summary>
    public virtual void GetStatusChanges(StatusPreviewInformation sum)
    {
        foreach (AbilityShortcut entry in learned)
        {
            entry.GetPassive()?.bonus.GetBonus(sum);
        }
        foreach (AbilityShortcut entry in temporary)
        {
            entry.GetPassive()?.bonus.GetBonus(sum);
        }
    }

    public void SetStartEffects()
    {
        foreach (AbilityShortcut entry in learned)
        {
            entry.GetPassive()?.autoEffects.ChangeEffects(Owner, Owner, entry);
        }
    }

    public bool CanApplyEffect(int effectID)
    {
        foreach (AbilityShortcut entry in learned)
        {
            if (entry.GetPassive() is { } passive && !passive.autoEffects.CanApplyEffect(Owner, effectID))
            {
                return false;
            }
        }
        return true;
    }

    public bool CanRemoveEffect(int effectID)
    {
        foreach (AbilityShortcut entry in learned)
        {
            if (entry.GetPassive() is { } passive && !passive.autoEffects.CanRemoveEffect(Owner, effectID))
            {
                return false;
            }
        }
        return true;
    }

    public void UseAttackEffects(Combatant target)
    {
        foreach (AbilityShortcut entry in learned)
        {
            entry.GetPassive()?.autoEffects.UseAttackEffects(Owner, target);
        }
    }

    public void UseDefenceEffects(Combatant target)
    {
        foreach (AbilityShortcut entry in learned)
        {
            entry.GetPassive()?.autoEffects.UseDefenceEffects(Owner, target);
        }
    }

    /// <summary>The kept sub-tree with the learned abilities under "learned" and the learned trees under "trees".</summary>
    public override DataObject SaveGame()
    {
        DataObject data = base.SaveGame();
        var entries = new DataObject?[learned.Count];
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i] = learned[i].SaveGame();
        }
        data.Set("learned", entries);
        data.Set("trees", trees.ToArray());
        return data;
    }

    /// <summary>Replaces the learned abilities and trees; saved IDs the abilities list no longer has are dropped.</summary>
    public override void LoadGame(DataObject? data)
    {
        base.LoadGame(data);
        if (data == null)
        {
            return;
        }
        foreach (AbilityShortcut entry in learned)
        {
            entry.UnregisterStatusChanges(Owner);
        }
        learned.Clear();
        int count = Halvex.Abilities?.Count ?? 0;
        foreach (DataObject? saved in data.GetFileArray("learned") ?? [])
        {
            if (saved == null)
            {
                continue;
            }
            var entry = new AbilityShortcut();
            entry.LoadGame(saved);
            if (entry.ID >= 0 && entry.ID < count)
            {
                learned.Add(entry);
                entry.RegisterStatusChanges(Owner);
            }
        }
        trees.Clear();
        if (data.Get("trees", out int[] saved2))
        {
            trees.AddRange(saved2);
        }
    }

    public void FireAbilitiesChanged() => AbilitiesChanged?.Invoke(Owner);

    private static AbilityShortcut? Find(List<AbilityShortcut> list, int abilityID)
    {
        foreach (AbilityShortcut entry in list)
        {
            if (entry.ID == abilityID)
            {
                return entry;
            }
        }
        return null;
    }

    private void RemoveTemporary(int index)
    {
        RemoveTemporaryAbility removal = removals[index];
        removals.RemoveAt(index);
        AbilityShortcut? entry = Find(temporary, removal.id);
        if (entry != null)
        {
            temporary.Remove(entry);
            Changed();
        }
    }

    // The bonuses and effects of passive abilities change with the list.
    private void Changed()
    {
        Owner.Status.MarkResetStatus();
        FireAbilitiesChanged();
    }
}
