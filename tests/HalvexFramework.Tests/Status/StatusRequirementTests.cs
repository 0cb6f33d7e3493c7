/*
 * Checks status requirements: single checks of one kind, lists joined by a Needed rule, and
 * references to templates. A check is asked in three ways, on the live values, on the preview and
 * on what the bestiary reveals, and it can also register a listener for the events that may change
 * its answer. The two data tables hold one row per case. The Kinds rows are run against the
 * combatant that Busy sets up, so their expected answers depend on its numbers, and a change to
 * Busy can alter many rows at once. Requirements look up status values and templates in the
 * project that the constructor loads.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Bestiary;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Status;

public sealed class StatusRequirementTests : HeadlessFixture
{
    /// <summary>
    /// For these kinds the bestiary answer is false until the entry reveals the value, even if the
    /// live answer is true. A kind that is not listed gives its live answer with or without an
    /// entry, so a newly hidden kind has to be added here for the Kinds test to hold.
    /// </summary>
    private static readonly StatusNeeded[] HiddenByBestiary =
    [
        StatusNeeded.StatusValue, StatusNeeded.AttackAttribute, StatusNeeded.DefenceAttribute,
        StatusNeeded.Weapon, StatusNeeded.Armor, StatusNeeded.WeaponItemType, StatusNeeded.ArmorItemType,
    ];

    /// <summary>
    /// Collects warnings and errors. Tests read it both to show that valid checks stay silent and
    /// that a missing ID is reported once.
    /// </summary>
    private readonly ExpectedLog log;

    public StatusRequirementTests()
    {
        // Comes before the project is started, so that messages from loading are collected too.
        log = ExpectErrors();
        StatusProject.Start();
    }

    /// <summary>Each kind, checked on the busy combatant (see <see cref="Busy"/>): its answer on the live values and on the preview.</summary>
    public static TheoryData<string, BaseStatusRequirement, bool, bool> Kinds => new()
    {
        { "status value", new() { selectionID = HP, value = 100 }, true, false },
        { "status value percent", new() { selectionID = HP, value = 60, setter = ValueSetter.Percent, comparison = ValueCheck.IsLess }, false, true },
        { "status value of another", new() { selectionID = HP, compareWithOther = true, otherStatusValueID = MaxHP, comparison = ValueCheck.IsGreater }, false, false },
        { "status value below another", new() { selectionID = MaxHP, compareWithOther = true, otherStatusValueID = HP, svOtherGetValue = StatusValueGetValue.MaxValue, comparison = ValueCheck.IsEqual }, true, false },
        { "status effect stacked", new() { statusNeeded = StatusNeeded.StatusEffect, selectionID = 2, applied = true, checkStacked = true, stackComparison = ValueCheck.IsGreater, stackedQuantity = 2 }, true, true },
        { "status effect not applied", new() { statusNeeded = StatusNeeded.StatusEffect, selectionID = 3, checkStacked = true, stackedQuantity = 0 }, true, true },
        { "attack attribute", new() { statusNeeded = StatusNeeded.AttackAttribute, value = 100 }, true, false },
        { "attack attribute start value", new() { statusNeeded = StatusNeeded.AttackAttribute, attrGetValue = AttributeGetValue.StartValue, value = 100 }, true, false },
        { "defence attribute value", new() { statusNeeded = StatusNeeded.DefenceAttribute, checkDefAttrVal = true, value = 100 }, true, false },
        { "defence attribute choice", new() { statusNeeded = StatusNeeded.DefenceAttribute, selectionID2 = 1 }, true, true },
        { "level", new() { statusNeeded = StatusNeeded.Level, value = 2 }, true, true },
        { "level as float", new() { statusNeeded = StatusNeeded.Level, value = 2.9f }, false, false },
        { "class level", new() { statusNeeded = StatusNeeded.Level, classLevel = true, comparison = ValueCheck.IsGreater, value = 0 }, true, true },
        { "class level never held", new() { statusNeeded = StatusNeeded.Level, classLevel = true, checkDefinedClassLevel = true, classLevelID = 2, value = 0 }, true, true },
        { "ability known", new() { statusNeeded = StatusNeeded.Ability, selectionID = 3, level = 2 }, true, true },
        { "ability known too low", new() { statusNeeded = StatusNeeded.Ability, selectionID = 3, level = 3 }, false, false },
        { "ability learned", new() { statusNeeded = StatusNeeded.Ability, abilityCheck = AbilityCheckType.Learned, selectionID = 3, abilityValid = false }, true, true },
        { "group ability", new() { statusNeeded = StatusNeeded.Ability, abilityCheck = AbilityCheckType.GroupAbility, selectionID = 4 }, true, true },
        { "temporary ability", new() { statusNeeded = StatusNeeded.Ability, abilityCheck = AbilityCheckType.Temporary, selectionID = 5 }, true, true },
        { "ability check unknown", new() { statusNeeded = StatusNeeded.Ability, abilityCheck = (AbilityCheckType)9, abilityValid = false }, false, false },
        { "class", new() { statusNeeded = StatusNeeded.Class, selectionID = 1, isClass = false }, true, true },
        { "alive", new() { statusNeeded = StatusNeeded.Death, isDead = false }, true, true },
        { "battle members dead", new() { statusNeeded = StatusNeeded.Death, deadScope = MenuCombatantScope.Battle }, false, false },
        { "death scope unknown", new() { statusNeeded = StatusNeeded.Death, deadScope = (MenuCombatantScope)5, isDead = false }, false, false },
        { "weapon", new() { statusNeeded = StatusNeeded.Weapon, selectionID = 4, level = 2, checkEquipmentPart = true, equipmentPartID = 1 }, true, true },
        { "weapon in another part", new() { statusNeeded = StatusNeeded.Weapon, selectionID = 4, checkEquipmentPart = true, equipmentPartID = 0 }, false, false },
        { "armor", new() { statusNeeded = StatusNeeded.Armor, selectionID = 4 }, false, false },
        { "combatant", new() { statusNeeded = StatusNeeded.Combatant, selectionID = 0 }, true, true },
        { "combatant in the battle group", new() { statusNeeded = StatusNeeded.Combatant, combatantScope = MenuCombatantScope.Battle, selectionID = 1 }, true, true },
        { "combatant in the group", new() { statusNeeded = StatusNeeded.Combatant, combatantScope = MenuCombatantScope.Group, selectionID = 5, isCombatant = false }, true, true },
        { "combatant not in the group", new() { statusNeeded = StatusNeeded.Combatant, combatantScope = MenuCombatantScope.Group, selectionID = 2, isCombatant = false }, false, false },
        { "group leader", new() { statusNeeded = StatusNeeded.GroupLeader }, true, true },
        { "battle group size", new() { statusNeeded = StatusNeeded.GroupSize, groupSize = 2 }, true, true },
        { "group size", new() { statusNeeded = StatusNeeded.GroupSize, battleGroup = false, groupSizeComparison = ValueCheck.IsGreater, groupSize = 3 }, false, false },
        { "inventory", new() { statusNeeded = StatusNeeded.Inventory, itemCheck = new ItemGain() }, false, false },
        { "not in the inventory", new() { statusNeeded = StatusNeeded.Inventory, inInventory = false }, true, true },
        { "effect type", new() { statusNeeded = StatusNeeded.StatusEffectType, selectionID = 5, appliedEffectType = true }, true, true },
        { "no effect of the type", new() { statusNeeded = StatusNeeded.StatusEffectType, selectionID = 4 }, true, true },
        { "weapon item type", new() { statusNeeded = StatusNeeded.WeaponItemType, selectionID = 1 }, true, true },
        { "armor item type", new() { statusNeeded = StatusNeeded.ArmorItemType, selectionID = 1, isEquipped = false }, true, true },
        { "combatant type", new() { statusNeeded = StatusNeeded.CombatantType, selectionID = 1 }, false, false },
        { "in battle", new() { statusNeeded = StatusNeeded.InBattle }, true, true },
        { "in action while casting", new() { statusNeeded = StatusNeeded.InAction }, true, true },
        { "casting", new() { statusNeeded = StatusNeeded.IsCasting }, true, true },
        { "choosing", new() { statusNeeded = StatusNeeded.IsChoosing }, false, false },
        { "turn state", new() { statusNeeded = StatusNeeded.TurnState, turnState = CombatantTurnState.InTurn }, true, true },
        { "not after the turn", new() { statusNeeded = StatusNeeded.TurnState, isTurnStateValid = false }, true, true },
        { "grid move range", new() { statusNeeded = StatusNeeded.GridMoveRange, comparison = ValueCheck.IsLess, value = 2 }, true, true },
        { "grid move range maximum", new() { statusNeeded = StatusNeeded.GridMoveRange, maxGridMoveRange = true, value = 3 }, true, true },
        { "research tree known", new() { statusNeeded = StatusNeeded.ResearchTree, selectionID = 1 }, true, true },
        { "research tree complete", new() { statusNeeded = StatusNeeded.ResearchTree, selectionID = 1, researchTreeState = ResearchTreeStateCheck.Complete }, false, false },
        { "research item state", new() { statusNeeded = StatusNeeded.ResearchItem, selectionID = 1, researchItem = 2, researchItemState = ResearchItemState.Researched }, true, true },
        { "research item count", new() { statusNeeded = StatusNeeded.ResearchItem, selectionID = 1, researchItem = 2, checkResearchCount = true, researchCountComparison = ValueCheck.IsGreater, researchCount = 3 }, true, true },
        { "AI type", new() { statusNeeded = StatusNeeded.AIType, selectionID = 6 }, true, true },
        { "AI behaviour", new() { statusNeeded = StatusNeeded.AIBehaviour, selectionID = 7 }, false, false },
        { "AI ruleset", new() { statusNeeded = StatusNeeded.AIRuleset, selectionID = 8 }, true, true },
        { "AI behaviour slots", new() { statusNeeded = StatusNeeded.AIBehaviourSlotCount, aiSlotCount = 2 }, true, true },
        { "AI ruleset slots", new() { statusNeeded = StatusNeeded.AIRulesetSlotCount, aiSlotComparison = ValueCheck.IsLess, aiSlotCount = 1 }, true, true },
        { "action bar", new() { statusNeeded = StatusNeeded.ActionBar, value = 3 }, true, true },
        { "used action bar", new() { statusNeeded = StatusNeeded.ActionBar, usedActionBar = true, comparison = ValueCheck.NotEqual, value = 1.5f }, false, false },
        { "researching", new() { statusNeeded = StatusNeeded.IsResearching }, true, true },
        { "kind unknown", new() { statusNeeded = (StatusNeeded)99 }, false, false },
        { "comparison unknown", new() { statusNeeded = StatusNeeded.Level, comparison = (ValueCheck)7 }, false, false },
    };

    /// <summary>Each kind with the change callbacks its registration brings (none for the kinds that watch nothing).</summary>
    public static TheoryData<BaseStatusRequirement, string> Registrations => new()
    {
        { new() { selectionID = HP }, "StatusValueChanged" },
        { new() { statusNeeded = StatusNeeded.StatusEffect }, "StatusEffectChanged" },
        { new() { statusNeeded = StatusNeeded.StatusEffectType }, "StatusEffectChanged" },
        { new() { statusNeeded = StatusNeeded.AttackAttribute }, "AttackAttributeChanged" },
        { new() { statusNeeded = StatusNeeded.DefenceAttribute, checkDefAttrVal = true }, "DefenceAttributeChanged" },
        { new() { statusNeeded = StatusNeeded.DefenceAttribute }, "DefenceAttributeIDChanged" },
        { new() { statusNeeded = StatusNeeded.Level }, "LevelChanged" },
        { new() { statusNeeded = StatusNeeded.Level, classLevel = true }, "ClassLevelChanged" },
        { new() { statusNeeded = StatusNeeded.Ability, abilityCheck = AbilityCheckType.GroupAbility }, "AbilitiesChanged" },
        { new() { statusNeeded = StatusNeeded.Class }, "ClassChanged" },
        { new() { statusNeeded = StatusNeeded.Death }, string.Empty },
        { new() { statusNeeded = StatusNeeded.Weapon }, "EquipmentChanged" },
        { new() { statusNeeded = StatusNeeded.Armor }, "EquipmentChanged" },
        { new() { statusNeeded = StatusNeeded.Combatant }, string.Empty },
        { new() { statusNeeded = StatusNeeded.GroupLeader }, "CombatantGroupChanged" },
        { new() { statusNeeded = StatusNeeded.GroupSize }, "CombatantGroupChanged" },
        { new() { statusNeeded = StatusNeeded.Inventory }, "CombatantInventoryChanged" },
        { new() { statusNeeded = StatusNeeded.WeaponItemType }, "EquipmentChanged" },
        { new() { statusNeeded = StatusNeeded.ArmorItemType }, "EquipmentChanged" },
        { new() { statusNeeded = StatusNeeded.CombatantType }, string.Empty },
        { new() { statusNeeded = StatusNeeded.InBattle }, "CombatantBattleStateChanged" },
        { new() { statusNeeded = StatusNeeded.InAction }, "CombatantActionStateChanged" },
        { new() { statusNeeded = StatusNeeded.IsCasting }, "CombatantCastingStateChanged" },
        { new() { statusNeeded = StatusNeeded.IsChoosing }, "CombatantChoosingStateChanged" },
        { new() { statusNeeded = StatusNeeded.TurnState }, "CombatantTurnStateChanged" },
        { new() { statusNeeded = StatusNeeded.GridMoveRange }, "CombatantGridMoveRangeChanged" },
        { new() { statusNeeded = StatusNeeded.ResearchTree }, "CombatantResearchChanged" },
        { new() { statusNeeded = StatusNeeded.ResearchItem }, "CombatantResearchChanged" },
        { new() { statusNeeded = StatusNeeded.AIType }, "CombatantAIChanged" },
        { new() { statusNeeded = StatusNeeded.AIBehaviour }, "CombatantAIChanged" },
        { new() { statusNeeded = StatusNeeded.AIRuleset }, "CombatantAIChanged" },
        { new() { statusNeeded = StatusNeeded.AIBehaviourSlotCount }, "CombatantAIChanged" },
        { new() { statusNeeded = StatusNeeded.AIRulesetSlotCount }, "CombatantAIChanged" },
        { new() { statusNeeded = StatusNeeded.ActionBar }, "CombatantActionBarChanged" },
        { new() { statusNeeded = StatusNeeded.IsResearching }, "CombatantResearchChanged" },
    };

    /// <summary>A status requirement of the form that checks the combatant's level.</summary>
    public static StatusRequirement Level(ValueCheck comparison, float value) =>
        new() { status = new BaseStatusRequirement { statusNeeded = StatusNeeded.Level, comparison = comparison, value = value } };

    /// <summary>
    /// The busy combatant has 100 of 110 HP live and 60 in the preview. The row asking for less
    /// than 60 percent therefore fails live, at 90 percent, and passes in the preview, at 54
    /// percent. Rows on things the preview leaves alone, such as level or equipment, expect the
    /// same answer twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindAnswersOnTheLiveValuesOnThePreviewAndOnWhatTheBestiaryReveals(string name, BaseStatusRequirement check, bool live, bool preview)
    {
        ScriptedCombatant busy = Busy();
        // Decides the expected bestiary answer for the row: a hidden kind must answer false,
        // whatever its live answer is.
        bool hidden = HiddenByBestiary.Contains(check.statusNeeded);

        // The answers are compared inside Assert.True so that the row's name can be given as the
        // message, which tells the many rows apart when one fails.
        Assert.True(live == check.CheckRequirement(busy), name);
        Assert.True(preview == check.CheckRequirementPreview(busy), name + " in the preview");
        Assert.True((live && !hidden) == check.CheckRequirementBestiary(busy), name + " without a bestiary entry");
        // An entry with no flag set must hide as much as having no entry at all.
        KnownEntries.Know(busy, new BestiaryStatus());
        Assert.True((live && !hidden) == check.CheckRequirementBestiary(busy), name + " with nothing learned");
        // Null stands for a complete entry here, so the hidden kinds go back to their live answer.
        KnownEntries.Know(busy, null);
        Assert.True(live == check.CheckRequirementBestiary(busy), name + " with a complete entry");
        Assert.False(check.CheckRequirement(null));
        // The rows with unknown kinds, scopes and comparisons answer false without a warning.
        // Warnings are kept for IDs that the project lacks.
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Each row names the one flag that should reveal its kind. The check is asked first with no
    /// flag set and again with that flag, so the change of answer can come from nothing else.
    /// </summary>
    [Theory]
    [InlineData(StatusNeeded.StatusValue, false, "statusValues")]
    [InlineData(StatusNeeded.AttackAttribute, false, "attackAttribute")]
    [InlineData(StatusNeeded.DefenceAttribute, true, "defenceAttribute")]
    [InlineData(StatusNeeded.DefenceAttribute, false, "defAttrID")]
    [InlineData(StatusNeeded.Weapon, false, "equipment")]
    [InlineData(StatusNeeded.ArmorItemType, false, "equipment")]
    public void AnIncompleteBestiaryEntryRevealsWhatItsFlagsSay(StatusNeeded kind, bool value, string flag)
    {
        ScriptedCombatant busy = Busy();
        // One check serves all the rows. The value of 100 matches the HP and the attributes of the
        // busy combatant, selectionID2 picks the second sub-attribute or the Plate choice, and
        // isEquipped false passes because the worn weapon is 4 of item type 1 and not 0.
        var check = new BaseStatusRequirement { statusNeeded = kind, checkDefAttrVal = value, selectionID2 = 1, isEquipped = false, value = 100 };
        if (kind == StatusNeeded.StatusValue)
        {
            check.selectionID2 = 0;
        }
        var known = new BestiaryStatus();
        KnownEntries.Know(busy, known);
        // The live answer is asserted as true further down, so this false comes from the hiding
        // and not from the values.
        Assert.False(check.CheckRequirementBestiary(busy));

        switch (flag)
        {
            case "statusValues":
                known.statusValues = true;
                break;
            case "attackAttribute":
                // Attributes are revealed per sub-attribute: the first stays hidden and the
                // second, which the check asks about through selectionID2, is known.
                known.attackAttribute = [new BestiaryAttribute { attribute = [false, true] }];
                break;
            case "defenceAttribute":
                known.defenceAttribute = [new BestiaryAttribute { attribute = [false, true] }];
                break;
            case "defAttrID":
                // The defence choice has its own flag per defence attribute, separate from the
                // flags for the attribute's values.
                known.defAttrID = [true];
                break;
            default:
                // Weapons and armor item types share this single flag.
                known.equipment = true;
                break;
        }

        Assert.True(check.CheckRequirement(busy), kind.ToString());
        Assert.True(check.CheckRequirementBestiary(busy), kind.ToString());
    }

    /// <summary>
    /// The percentage is cut down to a whole number before it is compared: 37 * 100 / 120 is 30.83
    /// and becomes 30, so it equals 30 and is not greater. A maximum of 0 must give 0 percent
    /// instead of failing on the division.
    /// </summary>
    [Theory]
    [InlineData(37, 120, ValueCheck.IsGreater, 30, false)] // 37 of 120 is 30.83 %, truncated to 30
    [InlineData(37, 120, ValueCheck.IsEqual, 30, true)]
    [InlineData(0, 0, ValueCheck.IsEqual, 0, true)] // a maximum of 0 is 0 %
    public void APercentIsOfTheStatusValuesMaximumInWholeNumbers(int hp, int maximum, ValueCheck comparison, float value, bool passes)
    {
        Combatant hero = Made(0);
        hero.Status[MaxHP]!.SetBaseValue(maximum);
        // The reset recalculates MaxHP from the base value just set. HP is set after it, so that
        // nothing later moves the value under test.
        hero.Status.ResetStatus(false);
        hero.Status[HP]!.SetValue(hp, false, false, false, true, false, false);
        var check = new BaseStatusRequirement { selectionID = HP, setter = ValueSetter.Percent, comparison = comparison, value = value };

        Assert.Equal(passes, check.CheckRequirement(hero));
    }

    /// <summary>
    /// The Hero has 10 ATK at level 1. A required 10.9 is cut to 10 and matches, while a required
    /// level of 1.9 keeps its fraction and does not equal 1.
    /// </summary>
    [Fact]
    public void TheRequiredStatusValueIsTruncatedButALevelComparesAsAFloat()
    {
        Combatant hero = Made(0);

        Assert.True(new BaseStatusRequirement { selectionID = ATK, value = 10.9f }.CheckRequirement(hero));
        Assert.False(new BaseStatusRequirement { statusNeeded = StatusNeeded.Level, value = 1.9f }.CheckRequirement(hero));
    }

    /// <summary>
    /// In the entry text p passes, f fails and n is a null entry. The last number says how many
    /// checks were really asked. An empty list passes under both rules, so a requirement without
    /// entries blocks nothing.
    /// </summary>
    [Theory]
    [InlineData(Needed.All, "", true, 0)]
    [InlineData(Needed.One, "", true, 0)]
    [InlineData(Needed.One, "fpf", true, 2)] // the passing entry decides
    [InlineData(Needed.All, "pfp", false, 2)] // the failing entry decides
    [InlineData(Needed.All, "ppp", true, 3)]
    [InlineData(Needed.One, "fff", false, 3)]
    [InlineData(Needed.All, "pnp", false, 1)] // an entry that could not be read fails
    public void AListAsksItsEntriesInOrderUpToTheOneThatDecides(Needed needed, string entries, bool passes, int asked)
    {
        // Shared by the entries of the list, which write their index here when asked, so it shows
        // both how many were asked and in which order.
        var counter = new List<int>();
        // The index is the position in the text, including null positions, which lets the order be
        // compared with the text below.
        StatusRequirement?[] list = entries.Select((e, i) => e == 'n' ? null : new StatusRequirement { status = new CountingRequirement(e == 'p', i, counter) }).ToArray();

        Assert.Equal(passes, StatusRequirement.Check(Made(0), list, needed));
        Assert.Equal(asked, counter.Count);
        // A null position cannot write its index, so such positions are left out of the expected
        // order. For "pnp" the list stops at the null with index 0 as the sole entry.
        Assert.Equal(Enumerable.Range(0, asked).Where(i => entries[i] != 'n'), counter);
    }

    /// <summary>
    /// The Hero is at level 1, so a check for level 5 fails and one for level 1 passes. Combining
    /// the two under different rules shows which rule is applied at which depth.
    /// </summary>
    [Fact]
    public void NestedListsAndTemplatesPassOnTheirOwnNeededRule()
    {
        // The second template needs one of its two entries, and the passing one comes last, so the
        // template passes only if its own rule is used and not the default of All.
        Halvex.StatusRequirementTemplates!.data =
        [
            new StatusRequirementTemplate("None"),
            new StatusRequirementTemplate("Level 1 or 5") { needed = Needed.One, req = [Level(ValueCheck.IsEqual, 5), Level(ValueCheck.IsEqual, 1)] },
        ];
        Halvex.StatusRequirementTemplates.SetRealIDs();
        Combatant hero = Made(0);

        Assert.True(Template(1).CheckRequirement(hero));
        Assert.True(Template(7).CheckRequirement(hero)); // a bad index takes "None", which passes
        // The outer list fails on level 5 and passes through the template, which is enough for
        // One. The next line has the same entries under All and fails, so the template's rule of
        // One does not spread to the list around it.
        Assert.True(new StatusRequirement { requirementType = StatusRequirementType.Requirements, needed = Needed.One, req = [Level(ValueCheck.IsEqual, 5), Template(1)] }.CheckRequirement(hero));
        Assert.False(new StatusRequirement { requirementType = StatusRequirementType.Requirements, req = [Level(ValueCheck.IsEqual, 5), Template(1)] }.CheckRequirement(hero));
        Assert.True(new StatusRequirement { requirementType = StatusRequirementType.Requirements }.CheckRequirement(hero)); // no list: empty
        Assert.False(new StatusRequirement().CheckRequirement(hero)); // a single check without its record
        // An unknown requirement type fails, unlike an empty list, which passes.
        Assert.False(new StatusRequirement { requirementType = (StatusRequirementType)3 }.CheckRequirement(hero));
        // The preview and bestiary checks follow the template as well. The Hero has no bestiary
        // entry here, but a level is not among the hidden kinds.
        Assert.True(Template(1).CheckRequirementPreview(hero) && Template(1).CheckRequirementBestiary(hero));
        Assert.Equal(string.Empty, Template(1).GetInfoText());
        Assert.Equal("Level", Level(ValueCheck.IsEqual, 1).status!.GetInfoText());
    }

    /// <summary>
    /// Older data holds the keys of a single check directly in the requirement, with no requirement
    /// type, so SetData has to read the whole object as one Status check.
    /// </summary>
    [Fact]
    public void OlderDataReadsAsOneCheckAndTakesOverTheOldAbilityAndTurnKeys()
    {
        var data = new DataObject();
        data.Set("statusNeeded", (int)StatusNeeded.Ability);
        data.Set("selectionID", 3);
        data.Set("knowsAbility", true);
        data.Set("learned", true);
        data.Set("turnEnded", false);
        var flat = new StatusRequirement();

        flat.SetData(data);

        Assert.Equal(StatusRequirementType.Status, flat.requirementType);
        BaseStatusRequirement check = flat.status!;
        // knowsAbility together with learned becomes the Learned check with abilityValid true, and
        // turnEnded false becomes isTurnStateValid false.
        Assert.Equal((StatusNeeded.Ability, 3, AbilityCheckType.Learned, true, false), (check.statusNeeded, check.selectionID, check.abilityCheck, check.abilityValid, check.isTurnStateValid));
        // The learned key is still true, but it has no effect once knowsAbility is false: the
        // check becomes Known with abilityValid false.
        data.Set("knowsAbility", false);
        check.SetData(data);
        Assert.Equal((AbilityCheckType.Known, false), (check.abilityCheck, check.abilityValid));

        var current = new StatusRequirement();
        // Data written in the present form must come back unchanged. A template reference leaves
        // status at null, so it is not mistaken for the older form.
        current.SetData(new StatusRequirement { requirementType = StatusRequirementType.Template, templateID = 2 }.GetData());
        Assert.Equal((StatusRequirementType.Template, 2, null), (current.requirementType, current.templateID, (object?)current.status));
    }

    /// <summary>
    /// An empty expected text means that the kind registers nothing. These rows are as important as
    /// the others, since a listener left on an event without need would be called for changes that
    /// cannot alter the answer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Registrations))]
    public void RegisteringSubscribesExactlyTheEventsThatCanChangeTheAnswerAndUnregisteringRemovesThem(BaseStatusRequirement check, string expected)
    {
        var sage = new ScriptedCombatant(3);
        var listener = new RecordingListener();

        check.RegisterStatusChanges(sage, listener);
        // Raises the events of the combatant's parts together, so that a subscription to the wrong
        // event is recorded as well as the expected one.
        sage.FireAll();

        // Repeated calls of the same callback are folded into one, because the row is about which
        // events are watched and not how often they are raised.
        Assert.Equal(expected, string.Join(",", listener.Calls.Distinct()));

        check.UnregisterStatusChanges(sage, listener);
        // Emptied before the second firing, otherwise the calls from the first would hide whether
        // unregistering worked.
        listener.Calls.Clear();
        sage.FireAll();

        Assert.Empty(listener.Calls);
    }

    /// <summary>
    /// HP is limited by MaxHP, so a change of the maximum can alter the answer of a check on HP.
    /// That is why the first expected call carries the ID 2, of MaxHP, although the requirement
    /// names HP.
    /// </summary>
    [Fact]
    public void AConsumableAlsoWatchesItsMaximumAndAListenerRegisteredTwiceIsToldTwice()
    {
        var hero = new ScriptedCombatant(0);
        var listener = new RecordingListener();
        var hp = new StatusRequirement { status = new BaseStatusRequirement { selectionID = HP } };
        var battle = new StatusRequirement { requirementType = StatusRequirementType.Requirements, req = [new StatusRequirement { status = new BaseStatusRequirement { statusNeeded = StatusNeeded.InBattle } }] };

        hp.RegisterStatusChanges(hero, listener);
        battle.RegisterStatusChanges(hero, listener);
        // Registering again adds a second subscription and does not replace the first, so
        // registrations and removals have to be paired by the caller.
        battle.RegisterStatusChanges(hero, listener);
        hero.Status[MaxHP]!.AddValue(5, false, false, false, false, false, false);
        hero.Battle.FireBattleStateChanged();
        // Removes one of the two subscriptions. The first firing gave two calls and the second
        // gives one, which makes the three battle entries expected below.
        battle.UnregisterStatusChanges(hero, listener);
        hero.Battle.FireBattleStateChanged();

        Assert.Equal(["StatusValueChanged 2", "CombatantBattleStateChanged", "CombatantBattleStateChanged", "CombatantBattleStateChanged"], listener.Details);
        // A null combatant and a null list are both accepted and do nothing; the test passes if
        // neither call throws.
        hp.RegisterStatusChanges(null, listener);
        StatusRequirement.Register(hero, null, listener);
    }

    /// <summary>
    /// The project has status values 0 to 7 and a single attack and defence attribute with two
    /// sub-attributes each. The rows go past the end or below 0, and the warning has to name the
    /// key, the ID and the list it was looked up in.
    /// </summary>
    [Theory]
    [InlineData(StatusNeeded.StatusValue, 42, 0, false, "\"selectionID\" 42 is outside \"statusValues\"")]
    [InlineData(StatusNeeded.AttackAttribute, 1, 0, false, "\"selectionID\" 1 is outside \"attackAttributes\"")]
    [InlineData(StatusNeeded.AttackAttribute, 0, 2, false, "\"selectionID2\" 2 is outside \"sub-attributes of attack attribute 0\"")]
    [InlineData(StatusNeeded.DefenceAttribute, -1, 0, false, "\"selectionID\" -1 is outside \"defenceAttributes\"")]
    [InlineData(StatusNeeded.DefenceAttribute, 0, 5, true, "\"selectionID2\" 5 is outside \"sub-attributes of defence attribute 0\"")]
    public void ARequirementOnAnIdTheProjectLacksFailsRegistersNothingAndWarnsOnce(StatusNeeded kind, int id, int sub, bool value, string warning)
    {
        var sage = new ScriptedCombatant(3);
        var listener = new RecordingListener();
        // Not equal to -1 would hold for ordinary values, so a false answer shows that the missing
        // ID was caught before comparing.
        var check = new BaseStatusRequirement { statusNeeded = kind, selectionID = id, selectionID2 = sub, checkDefAttrVal = value, comparison = ValueCheck.NotEqual, value = -1 };

        Assert.False(check.CheckRequirement(sage));
        Assert.False(check.CheckRequirementPreview(sage));
        // Registering looks up the same missing ID, so it must neither subscribe nor throw.
        // Together with the two checks it still leaves one warning.
        check.RegisterStatusChanges(sage, listener);
        sage.FireAll();

        Assert.Empty(listener.Calls);
        Assert.Contains(warning, Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// HP itself exists, so the failure comes from the value it is compared with. The check is made
    /// on two different combatants, and the warning still appears once.
    /// </summary>
    [Fact]
    public void OtherStatusValueTheProjectLacksFailsTheComparisonWithOneWarning()
    {
        var check = new BaseStatusRequirement { selectionID = HP, compareWithOther = true, otherStatusValueID = 30 };

        Assert.False(check.CheckRequirement(Made(0)));
        Assert.False(check.CheckRequirementPreview(Made(0)));
        Assert.Contains("\"otherStatusValueID\" 30", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void GroupsAreAllDeadOnlyWithMembersAndEveryOneOfThemDead()
    {
        var group = new Group();
        // Without members there is nobody to be dead, so both answers are false and an empty group
        // does not count as defeated.
        Assert.False(group.AllDead || group.AllDeadBattle);

        Combatant first = Made(0, group);
        Combatant second = Made(1, group);
        // Dying already counts as dead for the group: with the first member dying, the second
        // one's death is enough to make both answers true.
        first.Status.DeathState = CombatantDeathState.Dying;
        Assert.False(group.AllDead);
        second.Status.DeathState = CombatantDeathState.Dead;

        Assert.True(group.AllDead && group.AllDeadBattle);
        Assert.True(group.IsMember(1) && group.IsBattleMember(0) && !group.IsMember(2));
        Assert.Same(second, group.GetMember(1));
        // A member that is not there gives null and does not throw.
        Assert.Null(group.GetMember(3));
    }

    private static StatusRequirement Template(int id) => new() { requirementType = StatusRequirementType.Template, templateID = id };

    /// <summary>
    /// A Hero at level 2 (Fighter, class level 1) with two more members in its group (an Imp in battle, a Mage
    /// only in the group), whose parts answer: effect 2 stacked 3 times and effect type 5 applied; abilities 3
    /// known at level 2, 4 of the group, 5 temporary; a weapon 4 of item type 1 at level 2 in part 1; in battle,
    /// casting, in its turn with 1.5 of 3 actions used and a grid move range of 1 of 3; research tree 1 known
    /// with item 2 researched 4 times, 2 items in research; AI type 6 and ruleset 8 with 2 behaviour slots. It has
    /// 100 HP of 110 and Plate as its defence choice. The preview shows 60 HP, 50 Fire and 70 Cloth.
    /// </summary>
    private static ScriptedCombatant Busy()
    {
        var busy = new ScriptedCombatant(0);
        // The level-up comes first because it raises MaxHP from 100 to 110. The HP set afterwards
        // is then the final live value.
        busy.Status.ForceLevelUp();
        busy.Status[HP]!.SetValue(100, false, false, false, true, false, false);
        Made(1, busy.Group);
        busy.Group.Join(Made(2), false, false);
        // The Mage joined third, so index 2 in the battle list is the Mage. Removing it there
        // leaves two members in battle and three in the group, which the group size rows tell
        // apart. The two others must have joined before this.
        busy.Group.GetBattle().RemoveAt(2);
        // Both the base and the current choice are set to Plate, so the choice does not depend on
        // which of them is read.
        busy.Status.GetDefenceAttributeID(0)!.SetBaseID(1);
        busy.Status.GetDefenceAttributeID(0)!.SetID(1);
        ScriptedAnswers answers = busy.Answers;
        // Effect 2 is stacked three times, so the row asking for more than 2 passes. Effect 3 is
        // left out and serves the row for an effect that is not applied.
        answers.Effects[2] = 3;
        answers.EffectTypes.Add(5);
        answers.Known[3] = 2;
        answers.GroupAbilities[4] = 1;
        answers.Temporary[5] = 1;
        // The tuple holds the set, the weapon's ID, its item type, its level and the equipment
        // part. The row for part 0 fails because the weapon sits in part 1.
        answers.Worn.Add((EquipSet.Weapon, 4, 1, 2, 1));
        answers.InBattle = true;
        answers.ActionState = CombatantActionState.Casting;
        answers.IsCasting = true;
        answers.TurnState = CombatantTurnState.InTurn;
        answers.ActionBar = 3;
        answers.UsedActionBar = 1.5f;
        answers.GridMoveRange = 1;
        answers.GridMoveRangeMax = 3;
        // The tree is known but not complete, so the two research tree rows expect opposite
        // answers.
        answers.Trees[1] = false;
        // The count of 4 is just above the 3 that the research count row must exceed.
        answers.Items[(1, 2)] = (ResearchItemState.Researched, 4);
        answers.InResearch = 2;
        answers.AITypes.Add(6);
        answers.Rulesets.Add(8);
        answers.BehaviourSlots = 2;
        // The preview is created once the live values are final, and then three numbers are
        // changed so that the live and preview answers differ. SetPreview hands it to the status
        // as the last step.
        var preview = new StatusPreview(busy);
        preview.statusValue.minValue[HP] = 60;
        preview.atkAttr[0].bonus[0] = 50;
        preview.defAttr[0].bonus[0] = 70;
        busy.Status.SetPreview(preview);
        return busy;
    }

    /// <summary>
    /// Answers a fixed result and notes that it was asked, without looking at the combatant, so a
    /// test sees how far a list was worked through.
    /// </summary>
    private sealed class CountingRequirement(bool passes, int index, List<int> asked) : BaseStatusRequirement
    {
        public override bool CheckRequirement(Combatant? combatant)
        {
            // The index is noted whether the entry passes or fails, so the entry that decides the
            // list is counted too.
            asked.Add(index);
            return passes;
        }
    }
}
