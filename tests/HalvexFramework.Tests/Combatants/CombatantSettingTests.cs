/*
 * Checks a combatant definition without starting the engine: its defaults, its names and
 * descriptions, the bonus codes in its text, and the content answers that depend on its combatant
 * type. Tests that need project lists initialise Halvex first, with an empty project or a few
 * entries, because a definition looks up its type and bonus texts in that shared state.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantSettingTests : HeadlessFixture
{
    public CombatantSettingTests()
        : base(startEngine: false)
    {
    }

    /// <summary>
    /// Builds the "combatantTypes" list by hand, with the position in the arguments becoming the
    /// type's index: (3, 5) gives type 0 item type 3 and type 1 item type 5.
    /// </summary>
    private static (string, DataObject) TypesWithItemTypes(params int[] itemTypeIDs)
    {
        var entries = new DataObject?[itemTypeIDs.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i] = new DataObject();
            entries[i]!.Set("itemTypeID", itemTypeIDs[i]);
        }
        var list = new DataObject();
        list.Set("data", entries);
        return ("combatantTypes", list);
    }

    [Fact]
    public void ANewDefinitionHasItsDefaultsAndOneEntryPerCurrencyAndDefenceAttribute()
    {
        Halvex.Initialize(TestProject.Create());
        var setting = new CombatantSetting("Imp");

        Assert.Equal("Imp", setting.GetName());
        Assert.Equal((50f, 2f, 20f, 20f), (setting.buyPriceValue.value, setting.battleStartRange.range,
            setting.aggressionNotifyRangeGroup.range, setting.aggressionNotifyRangeFaction.range));
        Assert.Equal((1, 1, 1, 1), (setting.startLevel, setting.startClassLevel, setting.shortcutListCount, setting.baseAttack.Length));
        Assert.True(setting.autoStartBattles && setting.aiControlled && setting.logShowConsole && setting.stealFixItem
            && setting.aggressionNotifyGroup && setting.aggressionReactGroup);
        Assert.Equal((1f, 1f), (setting.stealItemFactor, setting.stealMoneyFactor));
        // The empty project yields one currency and one defence attribute, hence one entry of 0 in
        // each array.
        Assert.Equal([0], setting.money);
        Assert.Equal([0], setting.defenceAttributeID);
        Assert.Null(setting.startValue);
        Assert.Null(setting.counterChance);
        Assert.Null(setting.equipment);
        Assert.NotNull(setting.eventSettings);
        Assert.Empty(setting.startEquipment);
    }

    [Fact]
    public void TheListStartsWithTheDefaultCombatantAndNamesUnknownEntries()
    {
        Halvex.Initialize(TestProject.Create());
        CombatantsSettings combatants = Halvex.Combatants!;

        Assert.Equal(["Default Combatant"], combatants.GetNames(false));
        // The list holds one entry, so index 4 is unknown, and both calls answer with a message
        // instead of throwing.
        Assert.Equal(("Combatant 4 not found", "Combatant 4 not found"), (combatants.GetName(4), combatants.GetDescription(4)));
        Assert.Equal("New", combatants.Get(combatants.Add())!.GetName());
    }

    [Theory]
    [InlineData("%n meets %n.", "Slime meets Slime.")]
    [InlineData("A plain text.", "A plain text.")]
    public void TheDescriptionNamesTheCombatant(string description, string expected)
    {
        var setting = new CombatantSetting { languageInfo = [new LanguageInfo("Slime") { description = description }] };

        Assert.Equal(expected, setting.GetDescription());
        // A name passed in takes the place of the definition's own wherever %n stands. The plain
        // text has no code and stays as it is.
        Assert.Equal(expected.Replace("Slime", "Blob", StringComparison.Ordinal), setting.GetDescription("Blob"));
    }

    [Theory]
    [InlineData("%n: %bonus.", true, "Slime: ATK +5.")]
    [InlineData("%n: %bonus.", false, "Slime: .")]
    [InlineData("%n only.", true, "Slime only.")]
    public void BonusCodesInTheDescriptionShowTheDefinitionsBonus(string description, bool withBonus, string expected)
    {
        CombatantProject.Start();
        // Fixes the bonus pattern, so the expected "ATK +5" comes from the project's value name
        // and the bonus of 5. Without a bonus the code turns into empty text, which leaves "Slime:
        // .".
        Halvex.TextDisplaySettings!.bonusDisplay.text = ["%sv"];
        var setting = new CombatantSetting { languageInfo = [new LanguageInfo("Slime") { description = description }] };
        if (withBonus)
        {
            setting.bonus = new BonusSettings
            {
                useCustomBonus = true,
                custom = new StatusBonusSetting { statusBonus = [new StatusValueBonus { statusID = CombatantProject.ATK, bonus = 5 }] },
            };
        }

        Assert.Equal(expected, setting.GetDescription());
    }

    [Fact]
    public void TheContentOperationsAnswerFromTheDefinitionAndItsType()
    {
        Halvex.Initialize(TestProject.Create(TypesWithItemTypes(3, 5)));
        var setting = new CombatantSetting { typeID = 1 };
        // Only types 0 and 1 exist, so type 9 falls back to type 0 and answers with item type 3.
        var unknown = new CombatantSetting { typeID = 9 };

        Assert.Equal("#combatant.icon0#", setting.GetIconTextCode());
        Assert.Equal((1, 5, 3), (setting.TypeID, setting.ItemTypeID, unknown.ItemTypeID));
        Assert.Same(Halvex.CombatantTypes!.Get(1), setting.GetTypeContent());
        Assert.Same(Halvex.CombatantTypes.Get(0), unknown.GetTypeContent());
        Assert.Equal(string.Empty, setting.GetInfo(null));
        // The icon code is built from the current index, so it follows the change from 0 to 12.
        setting.RealID = 12;
        Assert.Equal((12, "#combatant.icon12#"), (setting.ID, setting.GetIconTextCode()));
    }
}
