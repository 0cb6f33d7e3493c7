/*
 * Checks how event settings turn into concrete values: vectors, statistic counters, groups, item
 * gains, scene marks, input labels and stored preferences. Most tests fill the shared game state
 * (variables, scene positions, groups, statistics), build a setting by hand and read it against
 * one event that is never started, which serves only as the context for found objects and
 * warnings. The preference tests instead run short events from start to end and then look at what
 * storage holds. Out-of-range enum values, missing settings and data in an older layout are
 * covered beside the normal cases.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Storage;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

public sealed class EventSelectionTests : EventFixture
{
    /// <summary>
    /// Passed as context to each read, never started. xUnit builds a new instance of the class for
    /// each test case, so found objects, steps or a source name put on it in one test do not reach
    /// the next.
    /// </summary>
    private readonly GameEvent running = Event(new CommentStep());

    [Fact]
    public void AVectorIsReadFromEachOfItsSources()
    {
        // The three queued draws come back as x, y and z in that order, which is why the random
        // vector further down must equal (1, 2, 3). No read before it may consume a draw, or the
        // components would shift.
        var draws = ChangeDraws.Install();
        draws.Floats.Enqueue(1);
        draws.Floats.Enqueue(2);
        draws.Floats.Enqueue(3);
        Halvex.Game.Variables.Set("v", new Vector3(4, 5, 6));
        // Stored under the active scene's name because the scene position setting read below names
        // no scene of its own.
        Halvex.Game.Scene.SetScenePosition(SceneManager.GetActiveScene().name, new SceneTarget { position = new Vector3(7, 8, 9) });
        var leader = new GameObject("leader");
        leader.transform.position = new Vector3(1, 1, 1);
        // The player position is read from the object of the active group's combatant, so the
        // group needs a member with an object before the read.
        TestCombatants.Make(Halvex.Game.ActiveGroup).GameObject = leader;
        var holder = new GameObject("holder");
        holder.AddComponent<ObjectVariablesComponent>().GetHandler().Set("v", new Vector3(2, 2, 2));
        // The bare object comes first and has no variables component. The object read below still
        // yields (2, 2, 2), so a found object without variables is passed over in favour of the
        // next one.
        running.ChangeFoundObjects("k", [new GameObject("bare"), holder], ListChangeType.Set);

        Assert.Equal(new Vector3(1, 2, 3), new EventVector3(1, 2, 3).GetValue(running));
        Assert.Equal(new Vector3(4, 5, 6), new EventVector3 { type = EventVector3ValueType.GameVariable, variableKey = "v" }.GetValue(running));
        Assert.Equal(new Vector3(2, 2, 2), new EventVector3 { type = EventVector3ValueType.GameVariable, origin = VariableOrigin.Object, fromObject = Found("k"), variableKey = "v" }.GetValue(running));
        // An origin outside the enum gives zero, although the game variable "v" exists and holds
        // (4, 5, 6); it does not fall back to the game's variables.
        Assert.Equal(Vector3.zero, new EventVector3 { type = EventVector3ValueType.GameVariable, origin = (VariableOrigin)7, variableKey = "v" }.GetValue(running));
        Assert.Equal(new Vector3(7, 8, 9), new EventVector3 { type = EventVector3ValueType.ScenePosition }.GetValue(running));
        Assert.Equal(new Vector3(1, 1, 1), new EventVector3 { type = EventVector3ValueType.PlayerPosition }.GetValue(running));
        Assert.Equal(new Vector3(1, 2, 3), new EventVector3 { type = EventVector3ValueType.Random, xMin = 0, xMax = 9 }.GetValue(running));
        Assert.Equal(Vector3.zero, new EventVector3 { type = (EventVector3ValueType)30 }.GetValue(running));
    }

    /// <summary>
    /// For position and rotation, false reads the world value and true the local one. Scale is
    /// reversed: false gives the child's own (1, 1, 1) and true gives (2, 2, 2), which includes the
    /// parent's scale. Callers that treat the flag alike for all three would get the wrong scale.
    /// </summary>
    [Theory]
    [InlineData(EventVector3ValueType.GameObjectPosition, false, 3f, 1f, 1f)]
    [InlineData(EventVector3ValueType.GameObjectPosition, true, 1f, 0f, 0f)]
    [InlineData(EventVector3ValueType.GameObjectRotation, false, 0f, 90f, 0f)]
    [InlineData(EventVector3ValueType.GameObjectRotation, true, 0f, 0f, 0f)]
    [InlineData(EventVector3ValueType.GameObjectScale, false, 1f, 1f, 1f)]
    [InlineData(EventVector3ValueType.GameObjectScale, true, 2f, 2f, 2f)]
    public void AnObjectsVectorsAreWorldOrLocalWithTheScaleTheOtherWayRound(EventVector3ValueType type, bool local, float x, float y, float z)
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(1, 1, 1);
        parent.transform.localScale = new Vector3(2, 2, 2);
        parent.transform.rotation = Quaternion.Euler(0, 90, 0);
        var child = new GameObject("child");
        // Passing false keeps the child's local values instead of its world ones, so its local
        // rotation stays zero and its local scale stays one, as the expected rows need.
        child.transform.SetParent(parent.transform, false);
        // World position by hand: (0, 0, 1) is doubled by the parent's scale to (0, 0, 2), turned
        // 90 degrees about y to (2, 0, 0), then moved by (1, 1, 1) to (3, 1, 1).
        child.transform.localPosition = new Vector3(0, 0, 1);
        running.ChangeFoundObjects("k", [child], ListChangeType.Set);
        // Only the local rows move the child, to (1, 0, 0). Rotation and scale do not depend on
        // this, so the move matters for the position row alone.
        child.transform.localPosition = local ? new Vector3(1, 0, 0) : child.transform.localPosition;

        Vector3 read = new EventVector3 { type = type, gameObject = Found("k"), gameObjectLocal = local }.GetValue(running);

        // Compared by distance, since turning by a quaternion leaves small rounding errors that
        // exact equality would reject.
        Assert.True(Vector3.Distance(new Vector3(x, y, z), read) < 0.001f, read.ToString());
    }

    [Fact]
    public void AnObjectVectorWithoutItsObjectSettingReadsZeroWithOneWarningNamingTheStep()
    {
        var check = new CheckGameVariableStep();
        var vector = new EventVector3 { type = EventVector3ValueType.GameObjectPosition };
        // The warning names the event's step by index and class, so the event gets one step of a
        // known type at index 0 and a source name. The vector itself does not belong to that step.
        running.step = [check];
        running.Source = "village";

        // Read twice on purpose: both reads must give zero, while the single logged warning shows
        // that the repeat stays silent.
        Assert.Equal(Vector3.zero, vector.GetValue(running));
        Assert.Equal(Vector3.zero, vector.GetValue(running));

        Assert.StartsWith("Event \"village\", step 0 (CheckGameVariableStep): \"gameObject\" is missing", Assert.Single(Logged.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each type picks its index from a different id of the selection: item 4, combatant 1, weapon
    /// 2, AI ruleset 6 and custom 2. As an entry's value equals its index, reading 6 for the AI
    /// ruleset proves that entry 6 was used. The battle total has no index and simply returns the
    /// loaded 8.
    /// </summary>
    [Theory]
    [InlineData(StatisticType.TotalBattles, 8)]
    [InlineData(StatisticType.SingleUsed, 4)]
    [InlineData(StatisticType.SingleKilled, 1)]
    [InlineData(StatisticType.SingleCreatedWeapon, 2)]
    [InlineData(StatisticType.SingleCreatedAIRuleset, 6)]
    [InlineData(StatisticType.Custom, 2)]
    public void AStatisticSelectionReadsAndClearsItsCountersEntry(StatisticType type, int expected)
    {
        // Each entry holds its own index, so the value read tells which entry was asked for.
        int[] entries = [0, 1, 2, 3, 4, 5, 6];
        var data = new DataObject();
        data.Set("battles", 8);
        foreach (string key in new[] { "singleEnemies", "singleItems", "singleCreatedWeapons", "singleCreatedAIRulesets", "custom" })
        {
            // A separate copy goes under each key, so clearing an entry of one counter cannot show
            // up in another through a shared array.
            data.Set(key, (int[])entries.Clone());
        }
        GameStatistic statistic = Halvex.GameSettings!.statistic;
        statistic.LoadGame(data);
        var selection = new StatisticSelection { type = type, combatantID = 1, weaponID = 2, itemID = 4, aiRulesetID = 6, recipeID = 5, customIndex = new EventInteger(2) };

        Assert.Equal(expected, selection.Get(running));
        selection.Clear(running);

        Assert.Equal(0, selection.Get(running));
        // The neighbouring custom entry must still hold 3. In the custom row this shows that only
        // index 2 was cleared, in the others that the custom counters were left alone.
        Assert.Equal(3, statistic.Get(StatisticType.Custom, 3));
    }

    [Fact]
    public void AGroupSelectionFindsTheActiveAPlayerOrACombatantsGroupAndElseANewEmptyOne()
    {
        // The combatant is tied to the object in both directions: it knows its object, and the
        // component leads from the object back to it. The group lookup starts from a found object,
        // so it needs the second link.
        Combatant member = TestCombatants.Make();
        var obj = new GameObject("member");
        member.GameObject = obj;
        obj.AddComponent<CombatantComponent>().combatant = member;
        running.ChangeFoundObjects("k", [obj], ListChangeType.Set);

        Assert.Same(Halvex.Game.ActiveGroup, new EventGroupSelection().GetGroup(running));
        // A negative player group id is raised to 0, so -3 finds the first group.
        Assert.Same(Halvex.Game.PlayerHandler.GetGroup(0), new EventGroupSelection { origin = GroupSelectionType.PlayerGroupID, playerGroupID = new EventFloat(-3) }.GetGroup(running));
        // The fraction is cut off, not rounded: 2.7 finds group 2, where rounding would find group
        // 3.
        Assert.Same(Halvex.Game.PlayerHandler.GetGroup(2), new EventGroupSelection { origin = GroupSelectionType.PlayerGroupID, playerGroupID = new EventFloat(2.7f) }.GetGroup(running));
        Assert.Same(member.Group, new EventGroupSelection { origin = GroupSelectionType.Combatant, combatantObject = Found("k") }.GetGroup(running));
        // No objects are stored under "nobody", so no combatant is found. The result is an empty
        // group rather than null, and callers can use it without a null check.
        Group none = new EventGroupSelection { origin = GroupSelectionType.Combatant, combatantObject = Found("nobody") }.GetGroup(running);
        Assert.Equal(0, none.Size);
        Assert.NotSame(none, new EventGroupSelection { origin = (GroupSelectionType)9 }.GetGroup(running));
    }

    [Fact]
    public void AnItemGainReadsItsValuesNowAndOlderPlainNumbers()
    {
        Halvex.Game.Variables.Set("count", 4f);
        // The quantity is resolved when the gain is read, from the variable's 4. The chance is
        // left unset and comes out as 100.
        var gain = new EventItemGain { type = ItemDropType.Currency, id = 2, level = 3, quantityValue = new EventInteger { type = NumberValueType.GameVariable, name = "count" } };
        ItemGain made = gain.GetItemGain(running);
        Assert.Equal((ItemDropType.Currency, 2, 3, 4, 100f), (made.type, made.id, made.level, made.quantity, made.chance));

        var data = new DataObject();
        data.Set("quantity", 5);
        data.Set("chance", 30f);
        var older = new EventItemGain();
        // Older data holds quantity and chance as bare numbers; loading moves them into the value
        // settings, so 5 and 30 end up as their fixed values.
        older.SetData(data);
        Assert.Equal((5, 30f), (older.quantityValue.value, older.chanceValue.value));
    }

    /// <summary>
    /// The amount is the smaller of held and asked: 3 of 5 gives 3, and 9 held gives 5. Holding
    /// nothing still adds one money shortcut, with quantity 0, so the list is not empty in that
    /// case.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(0, 5, 0)]
    [InlineData(9, 5, 5)]
    public void MoneyFromAnInventoryIsAsMuchAsItHoldsUpToTheQuantity(int held, int asked, int expected)
    {
        var inventory = new Inventory();
        inventory.AddMoney(5, held, false, false);
        var list = new List<IShortcut>();

        new EventItemGain { type = ItemDropType.Currency, id = 5, quantityValue = new EventInteger(asked) }.GetFromInventory(running, inventory, false, list);

        Assert.Equal(expected, Assert.IsType<MoneyShortcut>(Assert.Single(list)).Quantity);
    }

    [Fact]
    public void AFailedChanceTakesNothingFromTheInventory()
    {
        // The queued roll of 50 is set against a chance of 0 and fails. The list must stay empty
        // although money is held, unlike the zero-quantity case above.
        ChangeDraws.Install().Floats.Enqueue(50);
        var inventory = new Inventory();
        inventory.AddMoney(5, 3, false, false);
        var list = new List<IShortcut>();

        new EventItemGain { type = ItemDropType.Currency, id = 5, chanceValue = new EventFloat(0) }.GetFromInventory(running, inventory, true, list);

        Assert.Empty(list);
    }

    [Fact]
    public void ASceneMarkIsSetAndRemoved()
    {
        Halvex.Game.Scene.ItemCollected("forest", 4, true);

        // No type is given here, and the default acts on the item marks, so this undoes the mark
        // set at the start.
        new EventSceneIDChange { remove = true, sceneID = new EventInteger(4) }.Change("forest", running);
        new EventSceneIDChange { type = SceneIDChangeType.Battle, sceneID = new EventInteger(2) }.Change("forest", running);

        Assert.False(Halvex.Game.Scene.IsItemCollected("forest", 4));
        Assert.True(Halvex.Game.Scene.IsBattleFinished("forest", 2));
    }

    [Fact]
    public void AnInputsOlderLabelBecomesTheFirstLanguages()
    {
        var data = new DataObject();
        data.Set("fieldName", "Name");
        var input = new GameVariableInput();

        input.SetData(data);

        Assert.Equal("Name", input.name[0]);
        // Only the first language receives the old label; the rest become empty strings, not null.
        Assert.All(input.name.Skip(1), n => Assert.Equal(string.Empty, n));
    }

    [Fact]
    public void PreferencesAreSetTestedRemovedAndReadBackAfterAReload()
    {
        // Each step hands on to the next index. The last one sends both outcomes to 4, past the
        // end of the list, so the event finishes whichever way the test goes.
        GameEvent e = Event(
            new SetFloatPreferencesStep { key = new StringValue("speed"), value = new EventFloat(1.5f), next = 1 },
            new SetIntPreferencesStep { key = new StringValue("coins"), value = new EventInteger { type = NumberValueType.GameVariable, name = "c" }, next = 2 },
            new SetStringPreferencesStep { key = new StringValue("hero"), value = new StringValue("Ada"), next = 3 },
            new HasPreferencesStep { key = new StringValue("hero"), next = 4, nextFail = 4 });
        Halvex.Game.Variables.Set("c", 2.9f);

        e.StartEvent(null, null);
        // Drops the values held in memory, so the reads below succeed only if the steps' values
        // reached storage.
        Preferences.Forget();

        Assert.Equal(1.5f, new EventFloat { type = NumberValueType.Preferences, name = "speed" }.GetValue(running));
        // The variable held 2.9, and the integer step stored it as 2 by cutting the fraction.
        Assert.Equal(2, Preferences.GetInt("coins"));
        Assert.Equal("Ada", Preferences.GetString("hero"));
        Assert.Equal("passed", Has("hero"));
        Event(new RemovePreferencesStep { key = new StringValue("hero") }).StartEvent(null, null);
        Assert.Equal("failed", Has("hero"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARemovalIsWrittenAtOnceSoARestartWithoutShutdownKeepsItRemoved(bool all)
    {
        Preferences.SetString("hero", "Ada");
        Preferences.SetString("savegame0", "<savegame/>");
        // Both keys must be in storage before the removal. Otherwise "hero" would be gone after
        // the reload even if the removal had never been written, and the test would prove nothing.
        Preferences.Save();

        Event(all ? new RemovePreferencesStep { all = true } : new RemovePreferencesStep { key = new StringValue("hero") }).StartEvent(null, null);
        // A crash: nothing written since, the memory gone.
        Preferences.Forget();

        Assert.Equal(["failed", "passed"], new[] { "hero", "savegame0" }.Select(Has));
    }

    [Fact]
    public void RemovingAllPreferencesKeepsTheSaveGamesHeldThere()
    {
        Preferences.SetString("languageID", "2");
        Preferences.SetString("savegame0", "<savegame/>");
        Preferences.SetString("savegameAUTO", "<savegame/>");
        Preferences.SetString("savegameAUTO3", "<savegame/>");
        // Shares the save game prefix but has neither a number nor AUTO after it, so it is removed
        // with the rest. The prefix alone does not protect a key.
        Preferences.SetString("savegameX", "not a slot");

        Event(new RemovePreferencesStep { all = true }).StartEvent(null, null);

        Assert.Equal(["failed", "failed", "passed", "passed", "passed"], new[] { "languageID", "savegameX", "savegame0", "savegameAUTO", "savegameAUTO3" }.Select(Has));
    }

    [Fact]
    public void RemovingAKeyTheDataLacksRemovesNothingWithOneWarning()
    {
        // This entry must survive: a missing key may not be taken as a request to remove
        // everything.
        Preferences.SetInt("coins", 1);

        Event(new RemovePreferencesStep()).StartEvent(null, null);

        Assert.True(Preferences.HasKey("coins"));
        Assert.Contains("\"key\" is missing", Assert.Single(Logged.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// Asks through a real event whether a key exists. Step 0 branches to the note at index 1 when
    /// it does and to the one at index 2 when it does not, and each note ends the event. The log is
    /// cleared first, and Single throws unless exactly one branch wrote to it.
    /// </summary>
    private string Has(string key)
    {
        Log.Clear();
        Event(new HasPreferencesStep { key = new StringValue(key), next = 1, nextFail = 2 }, Note("passed", -1), Note("failed", -1)).StartEvent(null, null);
        return Log.Single();
    }

    /// <summary>
    /// Selects the objects stored on the event under this key by ChangeFoundObjects; a key never
    /// stored selects none.
    /// </summary>
    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };
}
