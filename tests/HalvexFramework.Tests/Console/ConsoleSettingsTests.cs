/*
 * Pins the console's settings data: the defaults of a new project, the loading of stored data, the
 * editing of the line type list and the set of text templates. The constructor starts the
 * framework, and most tests then work on the settings objects it provides through Halvex. The
 * template test finds its subjects by reflection, so it depends on the order of the fields in
 * ConsoleSettings as well as on their values.
 */
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Console;

public sealed class ConsoleSettingsTests : HeadlessFixture
{
    public ConsoleSettingsTests()
        : base(startEngine: false)
    {
        StartFramework();
    }

    [Fact]
    public void ANewProjectHasTheDefaultsAndOneDefaultType()
    {
        ConsoleSettings settings = Halvex.ConsoleSettings!;
        Assert.Equal((false, false, 50, false, 3f, false, 30), (settings.useConsole, settings.engineConsole, settings.maxLines,
            settings.autoRemoveLines, settings.autoRemoveEvery, settings.useCombatantConsoles, settings.maxLinesCombatant));
        Assert.True(settings.displayActions && settings.displayLearning && settings.displayForgetting && settings.displayStatus
            && settings.displayLevelUp && settings.displayInventory && settings.displayQuests && settings.displayResearch
            && settings.displayPlayerGroup && !settings.displayInitialTasks);
        Assert.False(settings.ownActionTargetNames || settings.ownLearningGroupNames || settings.ownForgettingGroupNames
            || settings.ownInventoryOwnerNames);
        Assert.Equal((20f, true), (settings.actionRange.maxDistance.range, settings.actionRange.alwaysPlayerGroup));

        ConsoleTypesSettings types = Halvex.ConsoleTypes!;
        Assert.Equal(1, types.Count);
        Assert.Equal(("Default Type", 0), (types.GetName(0), types.Get(0)!.ID));
        // With a single type, id 3 falls back to the first type, hence the icon code with 0;
        // GetName does not fall back and reports the missing id instead.
        Assert.Equal("#consoletype.icon0#", types.Get(3)!.GetIconTextCode());
        Assert.Equal("ConsoleType 3 not found", types.GetName(3));
    }

    /// <summary>
    /// The cases are: key missing, stored as false, stored as true. A missing key turns the switch
    /// on although a new project has it off; a stored value is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void OlderDataWithoutTheActionSwitchTurnsAllFourOwnNameListsOn(bool stored, bool value, bool expected)
    {
        var data = new DataObject();
        data.Set("useConsole", true);
        if (stored)
        {
            data.Set("ownActionTargetNames", value);
        }
        ConsoleSettings settings = Halvex.ConsoleSettings!;

        settings.SetData(data);

        Assert.True(settings.useConsole);
        Assert.Equal(expected, settings.ownActionTargetNames);
        // The data never holds keys for these three lists, so they follow the action switch alone:
        // its absence turns them on, its presence leaves them at their default of off.
        Assert.Equal(!stored, settings.ownLearningGroupNames && settings.ownForgettingGroupNames && settings.ownInventoryOwnerNames);
    }

    [Fact]
    public void NamesWithIndexAndTheListEditingOperations()
    {
        ConsoleTypesSettings types = Halvex.ConsoleTypes!;
        // Add returns the index of the new entry, here 1 behind the default type.
        Assert.Equal(1, types.Add());
        Assert.Equal(["0: Default Type", "1: New"], types.GetNames(true));
        types.Get(0)!.beforeLineText = ["> "];
        // The copy keeps the id of its source as well as its texts; an index outside the list
        // yields a type with an empty name rather than null.
        ConsoleType copy = types.GetCopy(0);
        Assert.Equal((0, "> "), (copy.ID, copy.beforeLineText[0]));
        Assert.Equal(string.Empty, types.GetCopy(9).GetName());
        // Passing true moves the entry towards the end, so the default type changes places with
        // the new one.
        types.Move(0, true);
        Assert.Equal(["New", "Default Type"], types.GetNames(false));
    }

    [Fact]
    public void EightyTemplatesInTheirSectionsWithTheirDefaultTexts()
    {
        ConsoleSettings settings = Halvex.ConsoleSettings!;
        List<string> fields = [];
        foreach (System.Reflection.FieldInfo field in ReflectionTypeHandler.Instance.GetFields(typeof(ConsoleSettings)))
        {
            // Matches fields of any class derived from BaseConsoleText, so a new template field is
            // counted without further registration.
            if (typeof(BaseConsoleText).IsAssignableFrom(field.FieldType))
            {
                fields.Add(field.Name);
            }
        }

        Assert.Equal(80, fields.Count);
        // Samples positions as well as the count: 79 is the last of 80. Adding, removing or moving
        // a template in ConsoleSettings shifts the indices after it, and the numbers here must
        // follow.
        Assert.Equal(("actionAddAbility", "actionAbility", "learnAbilityTree", "leaveGroup"), (fields[0], fields[9], fields[20], fields[79]));
        Assert.Equal(("statusIncreaseSV", "inventoryAddItem", "durabilityOutwornArmor", "aiBehaviourAdd", "addQuest", "startResearch"),
            (fields[32], fields[44], fields[58], fields[59], fields[63], fields[75]));
        Assert.False(settings.actionAddAbility.enabled);
        Assert.Equal((true, "%un uses %n on %tn."), (settings.actionAbility.enabled, settings.actionAbility.text[0]));
        // A template that is off by default still has its text, so enabling it is enough to get a
        // line.
        Assert.Equal((false, "%n failed on %un."), (settings.statusMissEffect.enabled, settings.statusMissEffect.text[0]));
        Assert.Equal("%un +% %n.", settings.statusIncreaseSV.text[0]);
    }

    [Fact]
    public void ATemplateReadsBackWhatItWrote()
    {
        // Giving a text also leaves the template enabled, which the comparison at the end relies
        // on.
        var template = new ConsoleTextDurability("%un's %n") { typeID = 2, absoluteChange = true };
        var copy = new ConsoleTextDurability();

        copy.SetData(template.GetData());

        Assert.Equal((true, 2, true, "%un's %n"), (copy.enabled, copy.typeID, copy.absoluteChange, copy.text[0]));
    }
}
