/*
 * Checks what a combatant definition answers and does for the combatants made from it: its price,
 * the changes on death, the requirement for an automatic battle start, and the portrait and model
 * it shows. Most tests build a CombatantSetting of their own with just the fields under test and
 * call one method on it. The started project supplies the rest, such as the game's variables and
 * logs, the log texts and the combatants passed as arguments.
 */
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantDefinitionServicesTests : HeadlessFixture
{
    public CombatantDefinitionServicesTests()
    {
        CombatantProject.Start();
    }

    /// <summary>
    /// Cutting off the fraction and the lower limit work together: 12.9 gives 12, -0.5 gives 0 by
    /// truncation alone, and -3.7 would give -3 but is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(-3.7f, 0)]
    [InlineData(12.9f, 12)]
    [InlineData(-0.5f, 0)]
    [InlineData(50f, 50)]
    public void TheBuyPriceIsTruncatedAndNeverBelow0(float value, int price)
    {
        var setting = new CombatantSetting { buyPriceValue = new FloatValue(value) };

        // The price is a fixed number, so it can be worked out with null for all three arguments.
        Assert.Equal(price, setting.GetBuyPrice(null, null, null));
    }

    // The log book learns through the game: a whole log with all its texts, or the one text.
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(false, true, "")]
    [InlineData(true, true, "0,1")]
    [InlineData(true, false, "1")]
    public void TheDeathLogIsLearnedOnlyWhenTheDefinitionLearnsOne(bool learnLog, bool completeLog, string learned)
    {
        LogTextsSettings texts = Halvex.LogTexts!;
        texts.data = [new LogText("First"), new LogText("Second")];
        // The texts were just replaced, and the assertion below names them by the numbers 0 and 1.
        texts.SetRealIDs();
        // With learnLog off, completeLog has no effect. With it on, completeLog teaches both texts
        // of log 0, and without completeLog only text 1 is learned.
        var setting = new CombatantSetting { learnLog = learnLog, completeLog = completeLog, logID = 0, logTextID = 1, logShowConsole = false };

        setting.DoDeathChanges(CombatantProject.Made(1));

        // A log of which nothing was learned may have no entry, so a missing one counts as an
        // empty list of texts.
        Assert.Equal(learned, string.Join(",", Halvex.Game.Logs.GetEntry(0)?.Texts ?? []));
    }

    [Theory]
    [InlineData(LootVariableOrigin.Global, "global")]
    [InlineData(LootVariableOrigin.Combatant, "combatant")]
    [InlineData(LootVariableOrigin.Spawner, "spawner")]
    public void TheDeathVariablesGoWhereTheirOriginSays(LootVariableOrigin origin, string where)
    {
        var spawnerObject = new GameObject("Spawner");
        var child = new GameObject("Store");
        child.transform.SetParent(spawnerObject.transform);
        // The store sits on a child of the spawner's object, so the spawner case passes only if
        // the search goes down into the children.
        ObjectVariablesComponent store = child.AddComponent<ObjectVariablesComponent>();
        store.localVariables = true;
        Combatant imp = CombatantProject.Made(1, new Group(1));
        // The spawner is known to the group and not to the combatant, so the death change must
        // reach it through imp.Group.
        imp.Group.SetSpawner(new RecordingSpawner(spawnerObject), 0, false);
        var setting = new CombatantSetting { deathVarOrigin = origin, variables = SetsFlag("dead") };

        setting.DoDeathChanges(imp);

        // All three places are checked in each case, so a flag that is also written to a second
        // place fails the test.
        Assert.Equal(where == "global", Halvex.Game.Variables.GetBool("dead"));
        Assert.Equal(where == "combatant", imp.Variables.GetBool("dead"));
        Assert.Equal(where == "spawner", store.GetHandler().GetBool("dead"));
    }

    [Fact]
    public void ASpawnerOriginWithoutASpawnerOrAStoreChangesNothing()
    {
        Combatant imp = CombatantProject.Made(1, new Group(1));
        var setting = new CombatantSetting { deathVarOrigin = LootVariableOrigin.Spawner, variables = SetsFlag("dead") };

        // The group has no spawner for this call, and for the next one it has a spawner whose
        // object carries no variable store. In neither case does the flag fall back to the global
        // or the combatant's variables.
        setting.DoDeathChanges(imp);
        imp.Group.SetSpawner(new RecordingSpawner(new GameObject("Bare")), 0, false);
        setting.DoDeathChanges(imp);

        Assert.False(Halvex.Game.Variables.GetBool("dead") || imp.Variables.GetBool("dead"));
    }

    /// <summary>
    /// User stands for the first combatant passed, the imp, and Target for the second, the hero.
    /// Each of these types is tried with only one of the two brave, so a mix-up of the two fails.
    /// None starts the battle although neither is brave.
    /// </summary>
    [Theory]
    [InlineData(RequirementTargetType.None, false, false, true)]
    [InlineData(RequirementTargetType.User, true, false, true)]
    [InlineData(RequirementTargetType.User, false, true, false)]
    [InlineData(RequirementTargetType.Target, false, true, true)]
    [InlineData(RequirementTargetType.Target, true, false, false)]
    public void TheAutomaticBattleStartChecksItsRequirementOnWhomItsTypeSays(RequirementTargetType type, bool userBrave, bool targetBrave, bool starts)
    {
        Combatant imp = CombatantProject.Made(1, new Group(1));
        Combatant hero = CombatantProject.Made(0);
        imp.Variables.Set("brave", userBrave);
        hero.Variables.Set("brave", targetBrave);
        var setting = new CombatantSetting
        {
            autoStartBattleRequirementType = type,
            autoStartBattleRequirement = new SimpleCombatantRequirement
            {
                useObjectVariable = true,
                condition = new VariableCondition { gameVariable = [new CheckGameVariable { key = new StringValue("brave"), type = GameVariableType.Bool }] },
            },
        };

        Assert.Equal(starts, setting.CheckAutoStartBattleRequirements(imp, hero));
    }

    [Fact]
    public void AMissingRequirementRecordHoldsForAnyCombatantButNoOne()
    {
        // The requirement itself is left unset, so only the presence of the combatant that the
        // type points to is tested. A null user does no harm with Target, but a null target makes
        // the check fail.
        var setting = new CombatantSetting { autoStartBattleRequirementType = RequirementTargetType.Target };

        Assert.True(setting.CheckAutoStartBattleRequirements(null, CombatantProject.Made(0)));
        Assert.False(setting.CheckAutoStartBattleRequirements(CombatantProject.Made(0), null));
    }

    [Fact]
    public void APortraitOfTheTypeIsFoundAndAModelViewWithoutItsOwnModelShowsTheDefinitions()
    {
        var model = new GameObject("Model");
        var own = new GameObject("Own");
        // Type 2 occurs twice so that the test can tell that the first match in the list wins. The
        // view falls back to the definition's prefab when usePrefabView is set without setPrefab,
        // and it is null when usePrefabView is off.
        var setting = new CombatantSetting
        {
            prefab = model,
            portrait =
            [
                new CombatantPrefabViewPortrait { typeID = 1 },
                new CombatantPrefabViewPortrait { typeID = 2, usePrefabView = true },
                new CombatantPrefabViewPortrait { typeID = 3, usePrefabView = true, setPrefab = true, prefab = own },
                new CombatantPrefabViewPortrait { typeID = 2 },
            ],
        };

        Assert.Null(setting.GetPortrait(0));
        Assert.Equal((setting.portrait[0], null), (setting.GetPortrait(1), setting.GetPortrait(1)!.ViewPrefab));
        Assert.Equal((setting.portrait[1], model), (setting.GetPortrait(2), setting.GetPortrait(2)!.ViewPrefab));
        Assert.Equal((setting.portrait[2], own), (setting.GetPortrait(3), setting.GetPortrait(3)!.ViewPrefab));
    }

    [Fact]
    public void AConditionalModelThatPassesWinsWithItsIndex()
    {
        var second = new GameObject("Second");
        // The variable "night" is never set, so the first entry fails its condition. The second
        // has no condition and therefore passes, which makes its index 1 the result.
        var setting = new CombatantSetting
        {
            prefab = new GameObject("Own"),
            conditionalPrefab =
            [
                new CombatantConditionalPrefab { prefab = new GameObject("First"), condition = new VariableCondition { gameVariable = [new CheckGameVariable { key = new StringValue("night"), type = GameVariableType.Bool }] } },
                new CombatantConditionalPrefab { prefab = second },
            ],
        };

        // The tuple's parts are evaluated from left to right, so index is filled by the call
        // before it is read. With no conditional entry left, the definition's own prefab comes
        // with index -1.
        Assert.Equal((second, 1), (setting.GetPrefab(CombatantProject.Made(0), out int index), index));
        setting.conditionalPrefab = [];
        Assert.Equal((setting.prefab, -1), (setting.GetPrefab(CombatantProject.Made(0), out index), index));
    }

    private static VariableSetter SetsFlag(string key) => new()
    {
        gameVariable = [new ChangeGameVariable { key = new StringValue(key), type = GameVariableType.Bool, boolValue = true }],
    };
}
