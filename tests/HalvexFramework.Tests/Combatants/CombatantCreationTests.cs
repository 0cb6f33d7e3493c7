/*
 * Checks a combatant from its creation through initialisation and restoring to its place in a
 * group. RecordingCombatant logs its steps as text, so the tests compare whole lists and fail when
 * a logged step is added, dropped or moved. BaseInit makes the parts and settles the group, Init
 * then prepares the parts, and the restoring constructor does both and loads the saved data on the
 * way. The later tests cover names, AI control, aggression within a group and the UI event that a
 * tick raises.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Behaviours;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantCreationTests : HeadlessFixture
{

    public CombatantCreationTests()
    {
        CombatantProject.Start(combatants =>
        {
            // Three entries are needed to tell apart one that fails, one that applies and one that
            // is no longer tried.
            combatants[0].startEquipment = [new StartEquipment(), new StartEquipment(), new StartEquipment()];
            combatants[2].aggressionNotifyGroup = false;
        });
    }

    /// <summary>
    /// The project holds definitions 0 to 2, so -1 and 3 lie just outside on either side. Neither
    /// throws, and the group passed in stays empty.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void CreateOutsideTheListMakesNothing(int index)
    {
        var group = new Group();

        Assert.Null(Halvex.Combatants!.Create(index, group));
        Assert.Empty(group.GetGroup());
    }

    [Fact]
    public void TheElevenPartsAreMadeInOrderAndANewCombatantJoinsANewGroupOfFaction0()
    {
        var combatant = new RecordingCombatant();
        combatant.BaseInit(Halvex.Combatants!.Get(0)!, 0, null, false);

        Assert.Equal(
            ["make class", "make status", "make abilities", "make equipment", "make battle", "make actions", "make ai",
                "make animations", "make object", "make shortcuts", "make ui", "ai.Init"],
            combatant.Log);
        // BaseInit got null for the group, so the combatant founded one itself and is its only
        // member.
        Assert.Equal((0, 1), (combatant.Group.FactionID, combatant.Group.Size));
        Assert.Same(combatant, Assert.Single(combatant.Group.GetBattle()));

        var group = new Group(1);
        Combatant joined = Halvex.Combatants.Create(1, group)!;
        Assert.Same(group, joined.Group);
        Assert.Same(joined, Assert.Single(group.GetBattle()));
        // Create makes the parts and joins the group but leaves Init to the caller.
        Assert.False(joined.IsInitialized);
    }

    [Fact]
    public void InitRunsItsStepsInOrderTriesStartEquipmentUntilOneAppliesAndRegistersEffectsOnce()
    {
        // The results answer the start equipment entries in turn: entry 0 fails and entry 1
        // applies, so entry 2 is not tried and the log holds no "equipment.EquipOn 2".
        var combatant = new RecordingCombatant { StartEquipmentApplies = [false, true, true] };
        combatant.BaseInit(Halvex.Combatants!.Get(0)!, 0, null, false);
        combatant.Setting.eventSettings.initGameEvent = TickerEvents.Waiting("init");
        // Drops the entries that BaseInit logged, so the list below holds the steps of Init alone.
        combatant.Log.Clear();

        combatant.Init();

        // The status reset and the equipment check run before the start equipment and again after
        // it, and the effects are registered only once both rounds are done. Moving a step across
        // the EquipOn entries breaks this list.
        Assert.Equal(
            ["class.Init 0 2", "shortcuts.Init", "abilities.UpdateClassAbility", "equipment.CheckAvailableParts False",
                "status.Init 3", "abilities.Init definition", "abilities.Init class",
                "status.ResetStatus False", "equipment.CheckAvailableParts True", "status.SetConsumableStartValues",
                "equipment.EquipOn 0", "equipment.EquipOn 1",
                "status.ResetStatus False", "equipment.CheckAvailableParts True", "equipment.CheckAvailableParts True",
                "status.SetConsumableStartValues", "effects.CheckAuto", "effects.Register",
                "shortcuts.RegisterChanges", "shortcuts.CheckAutoAdd", "actions.InitActionCombos", "effects.SetStartEffects"],
            combatant.Log);
        Assert.True(combatant.IsInitialized);
        Assert.Equal([("init", combatant, true)], TickerEvents.Started(GameEventTicker.PersistentCarrier));

        combatant.Log.Clear();
        // The first three arguments are level, class level and class ID in that order, as the last
        // assertion shows with 4, 1 and 2. A repeated Init unregisters the effects before it
        // registers them, so they are not held twice, and it does not start the init event again.
        combatant.Init(4, 1, 2, false, false, false, true);
        Assert.Equal(["effects.CheckAuto", "effects.Unregister", "effects.Register"], combatant.Log.Where(e => e.StartsWith("effects.", StringComparison.Ordinal) && e != "effects.SetStartEffects"));
        Assert.DoesNotContain(combatant.Log, e => e.StartsWith("equipment.EquipOn", StringComparison.Ordinal));
        Assert.Single(TickerEvents.OnFramework());
        Assert.Equal((4, 2, 1), (combatant.Status.Level, combatant.Class.ID, combatant.Class.Level));
    }

    [Fact]
    public void RestoringBindsTheGroupInitialisesWithEveryStartOptionOffAndThenLoadsEachPart()
    {
        Combatant saved = CombatantProject.Made(0);
        var group = new Group();

        var restored = new RecordingCombatant(saved.SaveGame(), group);

        // The class loads before class.Init, while status, equipment and the other parts load
        // after the steps of Init. Effects are registered only after that loading. No EquipOn
        // entry appears although definition 0 has start equipment, since restoring turns the start
        // options off.
        Assert.Equal(
            ["make class", "make status", "make abilities", "make equipment", "make battle", "make actions", "make ai",
                "make animations", "make object", "make shortcuts", "make ui",
                "shortcuts.ClearClassLists", "class.LoadGame", "class.Init 0 2", "shortcuts.Init", "abilities.UpdateClassAbility",
                "equipment.CheckAvailableParts False", "status.Init 3", "abilities.Init definition", "abilities.Init class",
                "status.ResetStatus False", "equipment.CheckAvailableParts True", "status.SetConsumableStartValues",
                "status.ResetStatus False", "equipment.CheckAvailableParts True", "equipment.CheckAvailableParts True",
                "status.SetConsumableStartValues", "shortcuts.RegisterChanges", "shortcuts.CheckAutoAdd", "actions.InitActionCombos",
                "status.LoadGame (Alive, True)", "equipment.LoadGame", "abilities.LoadGame", "ai.LoadGame", "ai.Init",
                "abilities.ResetEquipmentAttacks", "actions.LoadGame", "shortcuts.LoadGame own", "abilities.ResetEquipmentAbilities",
                "equipment.CheckAvailableParts False", "effects.CheckAuto", "effects.Register", "effects.SetStartEffects", "status.ResetStatus True",
                "equipment.CheckAvailableParts True"],
            restored.Log);
        Assert.Same(group, restored.Group);
        // The combatant knows its group, but restoring does not enter it in the group's member
        // list.
        Assert.Empty(group.GetGroup());
        Assert.Empty(TickerEvents.OnFramework());
    }

    [Fact]
    public void OlderSavesKeepTheClassShortcutsAndDeathAtTheTopLevel()
    {
        var data = new DataObject();
        // Death, level and class lie beside an empty "status" object here, so the values asserted
        // below can come only from the top level. Class 1, for example, takes its level 3 from
        // "clvl".
        data.Set("realID", 0);
        data.Set("isDead", true);
        data.Set("currentLevel", 4);
        data.Set("currentClassID", 1);
        var levels = new DataObject();
        levels.Set("1", 3);
        data.Set("clvl", levels);
        data.Set("shortcutList", new DataObject());
        data.Set("status", new DataObject());

        var restored = new RecordingCombatant(data, new Group());

        Assert.Equal((CombatantDeathState.Dead, 4, 1, 3), (restored.Status.DeathState, restored.Status.Level, restored.Class.ID, restored.Class.Level));
        Assert.Contains("status.LoadGame (Dead, True)", restored.Log);
        Assert.Contains("shortcuts.LoadGame top level", restored.Log);
    }

    [Fact]
    public void NamesFollowTheNewNameAndTheCounterAndPercentNStandsForTheCurrentName()
    {
        Combatant hero = CombatantProject.Made(0);
        Assert.Equal("Hero", hero.GetName());

        hero.NameCount = "2";
        Assert.Equal(("Hero 2", "Hero 2"), (hero.GetName(), hero.GetContent().text));

        // The placeholder takes the whole current name with its counter, "Hero 2", and the counter
        // is then appended once more, which gives "Sir Hero 2 2".
        hero.SetName("Sir %n");
        Assert.Equal(("Sir Hero 2 2", "Sir Hero 2 2"), (hero.GetName(), hero.GetContent().text));
        Assert.Equal("#combatant.icon0#", hero.GetIconTextCode());
    }

    [Theory]
    [InlineData("other group", true, false, true)]
    [InlineData("leader", true, false, false)]
    [InlineData("leader", true, true, true)]
    [InlineData("member", true, false, true)]
    [InlineData("member", false, false, false)]
    [InlineData("leader", false, true, false)]
    public void AIControlFollowsTheGroupTheLeaderAndTheDefinition(string who, bool aiControlled, bool aiControlledPlayer, bool expected)
    {
        Group player = Halvex.Game.ActiveGroup;
        // Made first, this combatant leads the player group, except in the "other group" case. A
        // leader of the player group needs both flags to be AI controlled, while the other
        // combatants here need only AIControlled.
        Combatant leader = CombatantProject.Made(0, who == "other group" ? new Group() : player);
        Combatant member = CombatantProject.Made(0, player);
        Combatant asked = who == "member" ? member : leader;
        asked.AI.AIControlled = aiControlled;
        Halvex.Combatants!.Get(0)!.aiControlledPlayer = aiControlledPlayer;

        Assert.Equal(expected, asked.IsAIControlled);
    }

    [Fact]
    public void AggressionPassesToTheGroupOnceAndTheChainEnds()
    {
        var group = new Group();
        Combatant imp = Spawned(1, group, 0);
        Combatant other = Spawned(1, group, 3);
        Combatant guard = Spawned(2, group, 5);

        imp.IsAggressive = true;
        Assert.True(other.IsAggressive && guard.IsAggressive);

        // The guard tells no one, so it can calm down alone; the imp's unchanged value tells no one again.
        guard.IsAggressive = false;
        imp.IsAggressive = true;
        Assert.False(guard.IsAggressive);

        // The imp is aggressive already, so its check passes nothing on and the guard stays calm.
        // The guard turns aggressive only through its own check.
        imp.CheckAggressive(AggressionType.OnDamage, guard);
        Assert.False(guard.IsAggressive);
        guard.CheckAggressive(AggressionType.OnDamage, imp);
        Assert.True(guard.IsAggressive);
    }

    [Fact]
    public void RemovedWithItsGroupClearedTheCombatantIsTheOnlyMemberOfANewGroupOfFaction0()
    {
        var group = new Group(1);
        Combatant hero = CombatantProject.Made(0, group);
        int changes = 0;
        hero.GroupChanged += _ => changes++;

        group.Remove(hero, true, false, false, false);

        Assert.Empty(group.GetGroup());
        Assert.NotSame(group, hero.Group);
        Assert.Equal((0, 1), (hero.Group.FactionID, hero.Group.Size));
        // The rule is that listeners hear of the new group; how many times they are told is left
        // open.
        Assert.True(changes >= 1);

        var next = new Group();
        next.Join(hero, false, false);
        Assert.Same(next, hero.Group);
    }

    [Fact]
    public void TheUIChangesOnceAFrameHoweverOftenTheCombatantChanged()
    {
        Combatant hero = CombatantProject.Made(0);
        int shown = 0;
        hero.UI.Changed += () => shown++;

        hero.FireChanged();
        hero.FireChanged();
        // The first tick turns both changes into one UI event, and the second finds nothing new to
        // show.
        hero.Tick(0.1f, 0.1f);
        hero.Tick(0.1f, 0.1f);

        Assert.Equal(1, shown);
    }

    [Fact]
    public void TheActivePlayerGroupTicksTheMembersThatHaveNoObject()
    {
        Group player = Halvex.Game.ActiveGroup;
        Combatant away = CombatantProject.Made(0, player);
        Combatant spawned = Spawned(0, player, 0);
        var shown = new List<Combatant>();
        away.UI.Changed += () => shown.Add(away);
        spawned.UI.Changed += () => shown.Add(spawned);

        // The test fires no change itself, so a single tick is enough to raise the event for the
        // member without an object. The spawned member gets no tick from this handler.
        new CombatantHandler().Tick();

        Assert.Equal([away], shown);
    }

    private static Combatant Spawned(int index, Group group, float x)
    {
        Combatant combatant = CombatantProject.Made(index, group);
        // The object is assigned after the combatant has joined its group. Without this line it
        // would count as a member that is not spawned.
        combatant.GameObject = new GameObject("c" + x) { transform = { position = new(x, 0, 0) } };
        return combatant;
    }
}
