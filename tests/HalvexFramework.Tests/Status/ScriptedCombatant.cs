/*
 * Stands in for a real combatant in tests that need full control over what its parts report. The
 * Create overrides give the base class scripted parts, which keep a reference to the combatant,
 * read their answers from its Answers and write the actions asked of them into its Log. Members
 * that are not overridden keep the behaviour of the base class, so levels, status values and
 * attributes are real. Setting an answer raises no event; FireAll or a part's own Fire method does
 * that.
 */
using HalvexFramework.Animations;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Status;

/// <summary>
/// A combatant whose battle, action, ability, equipment, AI, research and effect parts answer what the test sets
/// in <see cref="Answers"/>, raise their change events on <see cref="FireAll"/>, and write what is asked of them
/// (animations played, casts cancelled, attackers, effects used) into <see cref="Log"/>.
/// </summary>
internal sealed class ScriptedCombatant : Combatant
{
    public ScriptedCombatant(int definition, Group? group = null)
    {
        // The definition is looked up in the loaded combatants, so a project must be initialised
        // first. BaseInit ties the combatant to its definition and group before Init sets it up.
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
    }

    /// <summary>
    /// Property initialisers run before the base constructor, so Answers and Log exist even if a
    /// part asks for them while it is being created.
    /// </summary>
    public ScriptedAnswers Answers { get; } = new();

    public List<string> Log { get; } = [];

    /// <summary>Raises every change event a status requirement can listen to, each once, in the listener's order.</summary>
    public void FireAll()
    {
        // The attribute loops change real values, so a second call starts from what the first one
        // left behind.
        foreach (AttributeValues attribute in AttributesOf(Status.GetAttackAttribute))
        {
            attribute.AddValue(0, 1);
        }
        foreach (AttributeValues attribute in AttributesOf(Status.GetDefenceAttribute))
        {
            attribute.AddValue(0, 1);
        }
        for (int i = 0; Status.GetDefenceAttributeID(i) is { } choice; i++)
        {
            // Switches between 0 and 1, so the ID differs from the current one each time and the
            // call is a real change.
            choice.SetID(choice.GetID() == 0 ? 1 : 0);
        }
        for (int i = 0; i < Status.Count; i++)
        {
            // Consumable values such as HP may already be at their maximum, where adding 1 would
            // change nothing, so they go down by 1 and the others go up.
            Status[i]!.AddValue(Status[i]!.IsConsumable ? -1 : 1, false, false, false, true, false, false);
        }
        ((ScriptedEffects)Status.Effects).Fire(0);
        // Both level-ups are real and lasting: each FireAll leaves the combatant with a higher
        // base and class level.
        Status.ForceLevelUp();
        Class.ForceLevelUp();
        // Changes to the class it already has, which raises the event without moving to another
        // class.
        Class.Change(Class.ID, false, false, false, false, false, false, false, false);
        // From here on the events are raised directly, with no change of state behind them.
        Abilities.FireChanged();
        Equipment.FireChanged();
        FireGroupChanged();
        FireInventoryChanged();
        Battle.FireBattleStateChanged();
        Actions.FireActionStateChanged();
        Actions.FireCastingStateChanged();
        Actions.FireChoosingStateChanged();
        Battle.FireTurnStateChanged();
        Battle.FireGridMoveRangeChanged();
        Research.FireChanged();
        AI.FireChanged();
        Battle.FireActionBarChanged();
    }

    /// <summary>
    /// FireAll casts Status.Effects to ScriptedEffects, which holds only because this status
    /// creates its effects through the override in ScriptedStatus.
    /// </summary>
    protected override CombatantStatus CreateStatus() => new ScriptedStatus(this);

    protected override CombatantBattle CreateBattle() => new ScriptedBattle(this);

    protected override CombatantActions CreateActions() => new ScriptedActions(this);

    protected override CombatantAbilities CreateAbilities() => new ScriptedAbilities(this);

    protected override CombatantEquipment CreateEquipment() => new ScriptedEquipment(this);

    protected override CombatantAI CreateAI() => new ScriptedAI(this);

    protected override CombatantAnimations CreateAnimations() => new ScriptedAnimations(this);

    protected override ResearchHandler CreateResearch() => new ScriptedResearch(this);

    /// <summary>
    /// Counts up from 0 until the getter returns null, so the IDs must have no gaps. Each attribute
    /// is fetched only when the loop asks for it.
    /// </summary>
    private static IEnumerable<AttributeValues> AttributesOf(Func<int, AttributeValues?> get)
    {
        for (int i = 0; get(i) is { } attribute; i++)
        {
            yield return attribute;
        }
    }

    private sealed class ScriptedStatus(ScriptedCombatant owner) : CombatantStatus(owner)
    {
        protected override CombatantEffects CreateEffects() => new ScriptedEffects(owner);
    }

    private sealed class ScriptedEffects(ScriptedCombatant owner) : CombatantEffects(owner)
    {
        /// <summary>
        /// Opens the protected event to the test and to FireAll; the effect does not have to be
        /// applied.
        /// </summary>
        public void Fire(int effectID) => FireStatusEffectChanged(effectID);

        /// <summary>
        /// Goes by the key alone, so an effect entered with a count of 0 is applied and still has
        /// no stacks.
        /// </summary>
        public override bool IsApplied(int effectID) => owner.Answers.Effects.ContainsKey(effectID);

        public override int GetStackedCount(int effectID) => owner.Answers.Effects.GetValueOrDefault(effectID);

        public override bool IsTypeApplied(int effectTypeID) => owner.Answers.EffectTypes.Contains(effectTypeID);

        public override int[] GetAttackAttributes()
        {
            // Starts from the base choices and overwrites only the scripted ones: an entry of 2 to
            // 1 sets index 2 to 1. A key beyond the array throws.
            int[] choices = base.GetAttackAttributes();
            foreach ((int attribute, int sub) in owner.Answers.EffectAttackAttributes)
            {
                choices[attribute] = sub;
            }
            return choices;
        }

        public override float GetAbsorb(int statusID, int loss)
        {
            // The question is logged with the status ID and the loss, but the answer is the same
            // for every status value and amount.
            owner.Log.Add("absorb asked " + statusID + " " + loss);
            return owner.Answers.Absorb;
        }

        /// <summary>
        /// Logs the call only. No effect is used on the target, so a test checks that the call was
        /// made and not what it led to.
        /// </summary>
        public override void UseAttackEffects(Combatant target) => owner.Log.Add("attack effects on " + target.GetName());

        public override void UseDefenceEffects(Combatant attacker) => owner.Log.Add("defence effects on " + attacker.GetName());

        /// <summary>
        /// The effect is logged but not applied, so IsApplied stays false until the test enters it
        /// in Effects. The cast, the flags and the source are not part of the log entry.
        /// </summary>
        public override void Add(int effectID, Combatant user, StatusEffectCast? cast, bool force, bool isAutoEffect, object? source) =>
            owner.Log.Add("add " + effectID + " from " + user.GetName());
    }

    private sealed class ScriptedBattle(ScriptedCombatant owner) : CombatantBattle(owner)
    {
        /// <summary>
        /// This and the properties below are read from Answers at each call, so a test can change
        /// the state between two checks.
        /// </summary>
        public override bool InBattle => owner.Answers.InBattle;

        public override bool Defending => owner.Answers.Defending;

        public override CombatantTurnState TurnState => owner.Answers.TurnState;

        public override float GridMoveRange => owner.Answers.GridMoveRange;

        public override float GridMoveRangeMax => owner.Answers.GridMoveRangeMax;

        public override float ActionBar => owner.Answers.ActionBar;

        public override float UsedActionBar => owner.Answers.UsedActionBar;

        /// <summary>
        /// Logs the attacker and the faction flag in place of the base behaviour.
        /// </summary>
        public override void SetAttackedBy(Combatant attacker, bool addFaction) => owner.Log.Add("attacked by " + attacker.GetName() + " " + addFaction);
    }

    private sealed class ScriptedActions(ScriptedCombatant owner) : CombatantActions(owner)
    {
        public override CombatantActionState ActionState => owner.Answers.ActionState;

        public override bool IsCasting => owner.Answers.IsCasting;

        public override bool IsChoosing => owner.Answers.IsChoosing;

        /// <summary>
        /// Cancelling is only logged; IsCasting keeps its scripted answer.
        /// </summary>
        public override void CancelCast() => owner.Log.Add("cancel cast");
    }

    private sealed class ScriptedAbilities(ScriptedCombatant owner) : CombatantAbilities(owner)
    {
        /// <summary>
        /// Each kind of knowledge has its own dictionary, so a test can tell which of them a
        /// requirement asks.
        /// </summary>
        public override bool Has(int abilityID, int level) => AtLeast(owner.Answers.Known, abilityID, level);

        public override bool HasLearned(int abilityID, int level) => AtLeast(owner.Answers.Learned, abilityID, level);

        public override bool HasTemporary(int abilityID, int level) => AtLeast(owner.Answers.Temporary, abilityID, level);

        public override bool HasGroupAbility(int abilityID, int level) => AtLeast(owner.Answers.GroupAbilities, abilityID, level);
    }

    private sealed class ScriptedEquipment(ScriptedCombatant owner) : CombatantEquipment(owner)
    {
        /// <summary>
        /// A part of -1 matches any part. Something worn at level 3 on part 1 passes for level 2
        /// and part -1, but fails for level 4 or for part 0.
        /// </summary>
        public override bool IsEquipped(EquipSet equipSet, int id, int level, int partID) =>
            owner.Answers.Worn.Any(w => w.Set == equipSet && w.ID == id && w.Level >= level && (partID == -1 || w.Part == partID));

        /// <summary>
        /// Any level will do here; only the set, the type and the part count.
        /// </summary>
        public override bool IsTypeEquipped(EquipSet equipSet, int typeID, int partID) =>
            owner.Answers.Worn.Any(w => w.Set == equipSet && w.TypeID == typeID && (partID == -1 || w.Part == partID));
    }

    private sealed class ScriptedAI(ScriptedCombatant owner) : CombatantAI(owner)
    {
        public override int AIBehaviourSlotCount => owner.Answers.BehaviourSlots;

        public override int AIRulesetSlotCount => owner.Answers.RulesetSlots;

        /// <summary>
        /// The parent flag is ignored, so a test that needs a parent type to match has to enter it
        /// in AITypes itself.
        /// </summary>
        public override bool IsAITypeEquipped(int aiTypeID, bool checkParent) => owner.Answers.AITypes.Contains(aiTypeID);

        public override bool IsAIBehaviourEquipped(int aiBehaviourID) => owner.Answers.Behaviours.Contains(aiBehaviourID);

        public override bool IsAIRulesetEquipped(int aiRulesetID) => owner.Answers.Rulesets.Contains(aiRulesetID);
    }

    private sealed class ScriptedAnimations(ScriptedCombatant owner) : CombatantAnimations(owner)
    {
        /// <summary>
        /// Logs the type and returns AnimInfo.None, so nothing is played.
        /// </summary>
        public override AnimInfo Play(int animationTypeID)
        {
            owner.Log.Add("play " + animationTypeID);
            return AnimInfo.None;
        }
    }

    private sealed class ScriptedResearch(ScriptedCombatant owner) : ResearchHandler(owner)
    {
        public override int InResearch => owner.Answers.InResearch;

        /// <summary>
        /// A tree entered as false is known but not complete, and one without an entry is only
        /// unknown. Any other check answers false.
        /// </summary>
        public override bool CheckTreeState(int treeID, ResearchTreeStateCheck check) => check switch
        {
            ResearchTreeStateCheck.Known => owner.Answers.Trees.ContainsKey(treeID),
            ResearchTreeStateCheck.Unknown => !owner.Answers.Trees.ContainsKey(treeID),
            ResearchTreeStateCheck.Complete => owner.Answers.Trees.GetValueOrDefault(treeID),
            _ => false,
        };

        public override bool CheckItemState(int treeID, int itemIndex, ResearchItemState state) =>
            owner.Answers.Items.TryGetValue((treeID, itemIndex), out (ResearchItemState State, int Count) item) && item.State == state;

        /// <summary>
        /// The scripted count is the first value of the comparison and the requirement's count the
        /// second; swapping them would turn greater and less around.
        /// </summary>
        public override bool CheckItemResearchCount(int treeID, int itemIndex, int count, ValueCheck check) =>
            owner.Answers.Items.TryGetValue((treeID, itemIndex), out (ResearchItemState State, int Count) item) && ValueHelper.CheckValue(item.Count, count, check);
    }

    /// <summary>
    /// Knowing level 3 passes for levels 1 to 3 and fails for 4. An ID without an entry fails at
    /// every level, even 0.
    /// </summary>
    private static bool AtLeast(Dictionary<int, int> known, int id, int level) => known.TryGetValue(id, out int has) && has >= level;
}
