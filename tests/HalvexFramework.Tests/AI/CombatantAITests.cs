/*
 * Checks how a combatant's AI slots are filled, emptied, saved and consulted, and how its actions
 * get their targets. The constructor starts the project with the AI content and remembers those
 * files; Slotted then starts it again with empty slots on the first definition and makes a
 * combatant from it. Tests must therefore call Slotted before they change settings or hold on to
 * game objects. Most results are read through Slots, which prints behaviours and rulesets as one
 * string, and through the collection counts, since what leaves a slot may return there.
 */
using System.Reflection;
using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using static HalvexFramework.Tests.AI.AIContentProject;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.AI;

// The slots of a combatant's AI with the content of the AI content project.
public sealed class CombatantAITests : HeadlessFixture
{
    /// <summary>
    /// Passes the files explicitly, which stores them for the later restarts that bring only a
    /// change of definitions.
    /// </summary>
    public CombatantAITests()
    {
        AIProject(null, AIContentProject.Files());
    }

    /// <summary>
    /// Player combatants join the active group and others a new group of their own, which is what
    /// decides whether the collection rules apply. Every slot allows unequipping and starts empty.
    /// </summary>
    private static Combatant Slotted(bool player, int behaviourSlots = 2, int rulesetSlots = 2)
    {
        AIProject(definitions =>
        {
            definitions[0].aiBehaviourSlot = [.. Enumerable.Range(0, behaviourSlots).Select(_ => new AIBehaviourSlotSetting { unequip = true })];
            definitions[0].aiRulesetSlot = [.. Enumerable.Range(0, rulesetSlots).Select(_ => new AIRulesetSlotSetting { unequip = true })];
        });
        return Made(0, player ? Halvex.Game.ActiveGroup : new Group());
    }

    // The AI lists of the first call serve every later one, each starting the project anew with its own definitions.
    private static void AIProject(Action<CombatantSetting[]>? change, params (string, DataObject)[] more)
    {
        // An empty list means "same files as before", so a restart with changed definitions keeps
        // the AI content. Without an earlier call on this thread the project starts with no extra
        // files.
        more = more.Length > 0 ? more : files ?? [];
        files = more;
        Start(change, more);
    }

    /// <summary>
    /// Kept per thread, so test classes running in parallel do not overwrite each other's list.
    /// </summary>
    [ThreadStatic]
    private static (string, DataObject)[]? files;

    /// <summary>
    /// Gives for example "Guard,- | -,-": behaviours left of the bar, rulesets right of it, "-" for
    /// an empty slot.
    /// </summary>
    private static string Slots(Combatant c) =>
        string.Join(",", c.AI.AIBehaviourSlot.Select(s => s.AIBehaviour?.GetName() ?? "-")) + " | "
        + string.Join(",", c.AI.AIRulesetSlot.Select(s => s.AIRuleset?.GetName() ?? "-"));

    [Theory]
    // owner is player, held in collection (count), from collection, slot, expected slots, behaviours left held
    [InlineData(true, 0, false, 0, "Guard,- | -,-", 0)]
    [InlineData(true, 0, true, 0, "-,- | -,-", 0)]
    [InlineData(true, 2, true, 0, "Rush,- | -,-", 1)]
    [InlineData(false, 0, true, -1, "Rush,- | -,-", 0)]
    [InlineData(true, 0, false, 5, "-,- | -,-", 0)]
    public void EquippingFillsTheSlotAsTheOwnerAndTheCollectionAllow(bool player, int held, bool fromCollection, int slot, string slots, int left)
    {
        Combatant hero = Slotted(player);
        // Rush is asked for where it is held or the owner is no player, Guard otherwise. A player
        // holding none gets nothing from the collection, one holding two uses one up, and a
        // monster equips without holding any. Slot -1 takes the first free slot, while slot 5 of
        // two changes nothing.
        int id = fromCollection && (held > 0 || !player) ? Rush : Guard;
        if (held > 0)
        {
            hero.Inventory.AICollection.AddAIBehaviour(Rush, held, false, false, false);
        }

        hero.AI.EquipAIBehaviour(id, slot, false, fromCollection, false);

        Assert.Equal(slots, Slots(hero));
        Assert.Equal(left, hero.Inventory.AICollection.GetAIBehaviourQuantity(Rush));
    }

    [Fact]
    public void HeldOnceContentStaysInTheCollectionWhenEquippedAndASingleEquipOneTakesOneSlotOnly()
    {
        Combatant hero = Slotted(true);
        hero.Inventory.AICollection.AddAIBehaviour(Guard, 1, false, false, false);

        hero.AI.EquipAIBehaviour(Guard, -1, false, true, false);
        // The second try must not fill the other slot, although Guard is still held; that slot is
        // then free for Rush.
        hero.AI.EquipAIBehaviour(Guard, -1, false, true, false);

        Assert.Equal("Guard,- | -,-", Slots(hero));
        // Still held once after equipping, unlike Rush, of which one is taken from the collection
        // when equipped from it.
        Assert.True(hero.Inventory.AICollection.HasAIBehaviour(Guard, 1));
        hero.AI.EquipAIBehaviour(Rush, -1, false, false, false);
        hero.AI.EquipAIBehaviour(Rush, -1, false, false, false);
        Assert.Equal("Guard,Rush | -,-", Slots(hero));
    }

    [Fact]
    public void APlayersReplacedBehaviourOrRulesetGoesBackToTheCollectionWhateverCollectSays()
    {
        // One slot of each kind, so the second equip has to replace the first.
        Combatant hero = Slotted(true, 1, 1);
        hero.AI.EquipAIBehaviour(Guard, 0, false, false, false);
        hero.AI.EquipAIRuleset(Careful, 0, false, false, false);

        hero.AI.EquipAIBehaviour(Rush, 0, false, false, false);
        hero.AI.EquipAIRuleset(Still, 0, false, false, false);

        Assert.Equal("Rush | Still", Slots(hero));
        // Nothing was put into the collection beforehand, so these single pieces can only be the
        // replaced ones.
        Assert.True(hero.Inventory.AICollection.HasAIBehaviour(Guard, 1));
        Assert.True(hero.Inventory.AICollection.HasAIRuleset(Careful, 1));
    }

    [Fact]
    public void UnequippingCollectsOnlyForAPlayerAndRemovingABadSlotStillTellsTheChange()
    {
        Combatant hero = Slotted(true);
        Combatant monster = Made(1, new Group());
        // The monster's slot comes with Careful already in it, so its removal can be compared with
        // the player's.
        monster.AI.AddAIRulesetSlots([new AIRulesetSlotSetting { aiRulesetID = Careful }]);
        hero.AI.EquipAIRuleset(Careful, 1, false, false, false);
        int changed = 0;
        // Listens to the hero alone; the monster's change is not counted.
        hero.AI.Changed += _ => changed++;

        // Slot -1 names no single slot, and Careful is still found and taken out of slot 1.
        hero.AI.UnequipAIRuleset(-1, true, true);
        monster.AI.UnequipAIRulesetID(Careful, true, false);
        hero.AI.RemoveAIRulesetSlot(7, true);

        // Two changes: one from unequipping and one from removing slot 7, which does not exist and
        // leaves the count at two. The monster's Careful is simply gone, as only a player's
        // content is collected.
        Assert.Equal((2, 1, 2), (changed, hero.Inventory.AICollection.GetAIRulesetQuantity(Careful), hero.AI.AIRulesetSlotCount));
        Assert.Equal(0, monster.Inventory.AICollection.Count);
        Assert.Equal("-", Slots(monster).Split(" | ")[1]);
    }

    [Fact]
    public void ContentWhoseRequirementStopsHoldingLeavesItsSlotWithOneChangeAndListensOnlyOnce()
    {
        Combatant hero = Slotted(true);
        // Keen and Picky both depend on ATK: 9 and 8 satisfy them, 3 does not. The value must be
        // set before equipping, or they would not stay in their slots.
        hero.Status[ATK]!.SetValue(9, false, false, false, false, false, false);
        hero.AI.EquipAIBehaviour(Keen, -1, false, false, false);
        hero.AI.EquipAIRuleset(Picky, -1, false, false, false);
        hero.AI.LoadGame(hero.AI.SaveGame());
        Assert.Equal("Keen,- | Picky,-", Slots(hero));
        // The rebuild of the slots and the load each dropped the listeners of what the slots held first.
        Assert.Equal(2, Listeners(hero.Status[ATK]!, hero.AI));
        int changed = 0;
        hero.AI.Changed += _ => changed++;
        // Held in one slot only, each is equipped already; while its requirement holds it stays.
        hero.Status[ATK]!.SetValue(8, false, false, false, false, false, false);
        Assert.Equal(("Keen,- | Picky,-", 0), (Slots(hero), changed));

        // A single status change empties both slots, yet Changed may be raised only once. Both
        // pieces go back to the player's collection and their listeners go with them.
        hero.Status[ATK]!.SetValue(3, false, false, false, false, false, false);

        Assert.Equal(("-,- | -,-", 1), (Slots(hero), changed));
        Assert.Equal(0, Listeners(hero.Status[ATK]!, hero.AI));
        Assert.Equal((1, 1), (hero.Inventory.AICollection.GetAIBehaviourQuantity(Keen), hero.Inventory.AICollection.GetAIRulesetQuantity(Picky)));
    }

    /// <summary>
    /// Reads the private field behind the event by reflection, so renaming the event breaks this
    /// helper. The field is null without subscribers, which counts as 0, and handlers of other
    /// objects are left out by their target.
    /// </summary>
    private static int Listeners(StatusValue value, CombatantAI ai) =>
        (typeof(StatusValue).GetField("Changed", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(value) as Delegate)?
            .GetInvocationList().Count(d => d.Target == ai) ?? 0;

    [Theory]
    [InlineData(-1, false, true)]
    [InlineData(Leaf, false, true)]
    [InlineData(Mid, false, false)]
    [InlineData(Mid, true, true)]
    [InlineData(Root, true, true)]
    [InlineData(Root, false, false)]
    public void TypeChecksLookAtParentsWhenAskedAndMinusOneMeansAny(int type, bool checkParent, bool equipped)
    {
        Combatant hero = Slotted(false);
        // Even the "any type" query is false as long as no slot holds anything.
        Assert.False(hero.AI.IsAITypeEquipped(-1, false));

        // Rush is of type Leaf, below Mid, which is below Root. Mid and Root therefore match only
        // when parents are checked.
        hero.AI.EquipAIBehaviour(Rush, -1, false, false, false);

        Assert.Equal(equipped, hero.AI.IsAITypeEquipped(type, checkParent));
    }

    [Fact]
    public void RulesetsBlockEachKindOfActionUnlessTheirSlotIsBlockedOrTheirChanceFails()
    {
        Combatant hero = Slotted(false, 0, 3);
        var fire = new AbilityAction(hero, new AbilityShortcut(1, 1, AbilityActionType.Ability));
        var cut = new AbilityAction(hero, new AbilityShortcut(0, 1, AbilityActionType.Ability));
        // Uses the same ability as cut and counter and differs only in its action type, so a
        // refusal here comes from the type and not from the ability.
        var attack = new AbilityAction(hero, new AbilityShortcut(0, 1, AbilityActionType.BaseAttack));
        var counter = new AbilityAction(hero, new AbilityShortcut(0, 1, AbilityActionType.CounterAttack));
        hero.AI.EquipAIRuleset(Careful, 0, false, false, false);
        hero.AI.EquipAIRuleset(Still, 1, false, false, false);
        hero.AI.EquipAIRuleset(Never, 2, false, false, false);

        Assert.Equal((false, true, false, true, true), (hero.AI.CanUseAction(fire), hero.AI.CanUseAction(cut), hero.AI.CanUseAction(attack),
            hero.AI.CanUseAction(counter), hero.AI.CanUseAction(new DefendAction(hero))));
        // With the first two slots blocked, fire and attack become usable, though Never still sits
        // in the unblocked third slot: its chance fails, so it refuses nothing. A null action is
        // allowed as well.
        hero.AI.AIRulesetSlot[0].Blocked = true;
        hero.AI.AIRulesetSlot[1].Blocked = true;
        Assert.True(hero.AI.CanUseAction(fire) && hero.AI.CanUseAction(attack) && hero.AI.CanUseAction(null));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheSlotsAndFlagsRoundTripUnderAiAndSlotsNotSavedKeepTheDefinitions(bool keepSlots, bool loadedSlots)
    {
        Combatant hero = Slotted(false);
        hero.AI.EquipAIBehaviour(Rush, 1, false, false, false);
        hero.AI.EquipAIRuleset(Still, 0, false, false, false);
        hero.AI.AIRulesetSlot[0].Blocked = true;
        hero.AI.Blocked = true;
        hero.AI.AIControlled = true;
        // Set after Slotted, because that call starts the project anew, and before SaveGame, which
        // has to see the choice.
        Halvex.SaveGameMenu!.aiBehaviours = keepSlots;
        Halvex.SaveGameMenu.aiRulesets = keepSlots;

        DataObject saved = hero.AI.SaveGame();
        Combatant restored = Made(0, new Group());
        // An extra slot with Guard that loading must clear away: neither expected string contains
        // it, whether the slots come from the save or from the definition.
        restored.AI.AddAIBehaviourSlots([new() { aiBehaviourID = Guard }]);
        restored.AI.LoadGame(saved);

        // The two flags of the AI itself come back in both cases, whereas the block on a single
        // slot is saved with the slots and is lost without them.
        Assert.True(restored.AI.Blocked && restored.AI.AIControlled);
        Assert.Equal(loadedSlots ? "-,Rush | Still,-" : "-,- | -,-", Slots(restored));
        Assert.Equal(loadedSlots, restored.AI.AIRulesetSlot[0].Blocked);
    }

    [Theory]
    [InlineData(true, false, false, "group")]
    [InlineData(false, true, false, "individual")]
    [InlineData(false, false, true, "force")]
    [InlineData(false, false, false, "auto 0/0/0")]
    public void AimingTriesTheDefinitionsTargetsThenForcedTargetsThenAutomaticTargeting(bool group, bool individual, bool force, string last)
    {
        // Slots play no part here; the second definition, from which the imp is made, has both of
        // its own targeting ways switched on so that each is tried.
        AIProject(definitions =>
        {
            definitions[1].attackGroupTarget = true;
            definitions[1].attackIndividualTarget = true;
        });
        Combatant imp = Made(1, new Group());
        var log = new List<string>();
        var action = new AimingAction(imp, log, group, individual) { forceFoundTargets = true, Forces = force };

        Assert.True(imp.AI.SetActionTargets(action, [], [], []));

        Assert.Equal(last, log[^1]);
        // The log must be an unbroken start of the fixed order. When forcing succeeds it reads
        // group, individual, force, and automatic targeting is never reached.
        Assert.Equal(new[] { "group", "individual", "force", "auto 0/0/0" }.Take(log.Count), log);
        Assert.False(imp.AI.SetActionTargets(null, [], [], []));
    }

    [Fact]
    public void ARulesetWhoseTargetRuleNeedsAPassingAllyTakesNoPartWithoutAllies()
    {
        // The empty requirement passes any ally, so the outcome depends only on whether there is
        // one.
        var rule = new AIRuleTarget { targetType = AIRuleTargetType.Ally, useTargetRequirements = true, isUseRequirement = true, targetRequirement = new() };
        var ruleset = new AIRuleset { rule = [new AIRule { type = AIRuleType.Target, target = rule }] };
        Combatant imp = Made(1, new Group());

        // The imp is given as an enemy here and as an ally in the next call; only the ally counts
        // for this rule. Once the requirement is no longer needed for use, empty lists pass too.
        Assert.False(ruleset.CheckTargetRequirements(imp, [], [imp]));
        Assert.True(ruleset.CheckTargetRequirements(imp, [imp], []));
        rule.isUseRequirement = false;
        Assert.True(ruleset.CheckTargetRequirements(imp, [], []));
    }

    /// <summary>
    /// Records each targeting attempt and answers with the result chosen by the test, so a false
    /// moves the AI on to the next way and a true ends the search.
    /// </summary>
    private sealed class AimingAction(Combatant user, List<string> log, bool group, bool individual) : BaseAction(user)
    {
        public bool Forces { get; init; }

        public override bool SetGroupTarget() => Log("group", group);

        public override bool SetIndividualTarget() => Log("individual", individual);

        public override bool ForceFoundTargets(List<Combatant>? preferredTargets, List<Combatant> allies, List<Combatant> enemies) => Log("force", Forces);

        /// <summary>
        /// Logs how many combatants each list holds, with -1 for a missing preferred list, so "auto
        /// 0/0/0" also shows that an empty list arrived and not null. It succeeds in every case, as
        /// the last resort.
        /// </summary>
        public override bool AutoTarget(List<Combatant>? preferredTargets, List<Combatant> allies, List<Combatant> enemies) =>
            Log("auto " + (preferredTargets?.Count ?? -1) + "/" + allies.Count + "/" + enemies.Count, true);

        private bool Log(string line, bool result)
        {
            log.Add(line);
            return result;
        }
    }
}
