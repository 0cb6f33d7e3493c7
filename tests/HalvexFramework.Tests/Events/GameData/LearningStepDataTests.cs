/*
 * Checks that recipe and ability steps still understand data saved under older keys, and that
 * their present data survives being written and read. The first two tests fill a DataObject by
 * hand with older keys, pass it to SetData and look at the fields it reached. The last one builds
 * an event, turns it into an asset, loads that again and compares the two as XML and by step type.
 * Event and Asset are inherited, and the XML text comes from EventDataRoundTripTests.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Older keys of the recipe and ability steps, and their data read back unchanged from an event file.
public sealed class LearningStepDataTests : EventFixture
{
    // The step, and the field an older "id2" fills.
    public static TheoryData<string, string> OlderId2 => new()
    {
        { nameof(LearnRecipeStep), "recipeID" },
        { nameof(ForgetRecipeStep), "recipeID" },
        { nameof(UseRecipeStep), "recipeID" },
        { nameof(AddRecipeOutcomeStep), "recipeID" },
        { nameof(AddNeededIngredientsStep), "recipeID" },
        { nameof(RemoveNeededIngredientsStep), "recipeID" },
        { nameof(KnowsRecipeStep), "recipeID" },
        { nameof(CanUseRecipeStep), "recipeID" },
        { nameof(LearnAbilityStep), "ability" },
        { nameof(ForgetAbilityStep), "abilityID" },
        { nameof(LearnAbilityTreeStep), "abilityTreeID" },
        { nameof(ForgetAbilityTreeStep), "abilityTreeID" },
    };

    /// <summary>
    /// The steps are reached by name through reflection, so that one test serves steps whose
    /// content fields differ in name and type.
    /// </summary>
    [Theory]
    [MemberData(nameof(OlderId2))]
    public void AnOlderIdNamesTheActorAndAnOlderId2TheContent(string name, string field)
    {
        // GetType gives null for an unknown name, and CreateInstance then throws; a step that is
        // renamed keeps its row through nameof, but one moved to another namespace needs this
        // prefix changed.
        Type type = typeof(BaseEventStep).Assembly.GetType("HalvexFramework.Events.Steps." + name)!;
        var step = (BaseEventStep)Activator.CreateInstance(type)!;
        var data = new DataObject();
        // The two IDs differ, so that actor and content swapped by mistake would show: 3 has to
        // arrive in the selection and 4 in the content field.
        data.Set("id", 3);
        data.Set("id2", 4);

        step.SetData(data);

        // GetField finds public fields only, so both names must stay public fields of the step.
        var chosen = (EventObjectSetting)type.GetField("usedObject")!.GetValue(step)!;
        object? content = type.GetField(field)!.GetValue(step);
        // LearnAbilityStep keeps its ability in an AbilitySelection, the others a plain number.
        // The cast unboxes an int and throws for a field of another type.
        Assert.Equal((StepObjectType.Actor, 3, 4), (chosen.type, chosen.aID, content is AbilitySelection ability ? ability.abilityID : (int)content!));
    }

    [Fact]
    public void OlderAbilityKeysFillTheSelection()
    {
        // Older data has the ability and its level directly in the step, where now a nested
        // selection holds them. The level key differs by step: "lvl" for learning, "level" for a
        // temporary ability. Four different numbers show which value went where.
        var data = new DataObject();
        data.Set("abilityID", 5);
        data.Set("lvl", 2);
        var learn = new LearnAbilityStep();
        learn.SetData(data);

        var temporary = new DataObject();
        temporary.Set("abilityID", 6);
        temporary.Set("level", 3);
        var add = new AddTemporaryAbilityStep();
        add.SetData(temporary);

        Assert.Equal((5, 2, 6, 3), (learn.ability.abilityID, learn.ability.level, add.ability.abilityID, add.ability.level));
    }

    [Fact]
    public void AnEventWithEveryRecipeAndAbilityStepReadsBackUnchanged()
    {
        // A local function, so that each call gives a step a selection of its own.
        EventObjectSetting Objects() => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue("a") };
        StringValue key = new("k");
        // A field left at its default would look the same after loading even if it had never been
        // stored, so give a new field here a value other than its default.
        GameEvent written = Event(
            new LearnRecipeStep { usedObject = Objects(), allType = true, useSubTypes = true, typeID = 2, recipeID = 3, quantityValue = new EventFloat(2.5f), showConsole = false },
            new ForgetRecipeStep { usedObject = Objects(), all = true, allType = true, useSubTypes = true, typeID = 1, recipeID = 2, quantityValue = new EventFloat(4), showNotification = false },
            new UseRecipeStep { usedObject = Objects(), recipeID = 2, nextFail = 5 },
            new AddRecipeOutcomeStep { usedObject = Objects(), recipeID = 1, useCriticalOutcome = true, showNotification = false },
            new AddNeededIngredientsStep { usedObject = Objects(), recipeID = 2, showConsole = false },
            new RemoveNeededIngredientsStep { usedObject = Objects(), recipeID = 3, showNotification = false },
            new KnowsRecipeStep { usedObject = Objects(), all = true, recipeID = 2, quantityValue = new EventFloat(3), nextFail = 2 },
            new CanUseRecipeStep { usedObject = Objects(), recipeID = 4, nextFail = 1 },
            new LearnAbilityStep { usedObject = Objects(), useSelectedData = true, selectedKey = key, ability = new AbilitySelection { abilityID = 2, level = 3 }, isGroupAbility = true, showConsole = false },
            new ForgetAbilityStep { usedObject = Objects(), abilityID = 3, isGroupAbility = true, showNotification = false },
            new LearnAbilityTreeStep { usedObject = Objects(), abilityTreeID = 2, showConsole = false },
            new ForgetAbilityTreeStep { usedObject = Objects(), abilityTreeID = 1 },
            new AddTemporaryAbilityStep { useSelectedData = true, selectedKey = key, ability = new AbilitySelection { abilityID = 1, level = 2 }, removeType = EndAfter.Time, removeAfter = new EventFloat(1.5f), useObject = Objects() },
            new RemoveTemporaryAbilityStep { all = true, useSelectedData = true, selectedKey = key, abilityID = 4, useObject = Objects() });

        // Comparing the text covers the stored fields without naming them one by one.
        string xml = EventDataRoundTripTests.Xml(written);
        var read = GameEvent.FromAsset(Asset(written));

        Assert.Equal(xml, EventDataRoundTripTests.Xml(read));
        // The classes are also compared directly, in the order of the steps, which fails too if
        // one is lost or replaced.
        Assert.Equal(written.step.Select(s => s!.GetType()), read.step.Select(s => s!.GetType()));
    }
}
