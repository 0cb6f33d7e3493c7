/*
 * Checks that the recipe steps accept the older keys "id" and "id2", and that an event made of
 * them is the same after being written and loaded. The first test creates a step by name and feeds
 * it a hand-made DataObject; the second goes through an asset and compares the XML of both events.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// The recipe steps' older keys, and their data read back unchanged from an event file.
public sealed class RecipeStepDataTests : EventFixture
{
    /// <summary>
    /// A recipe step added here needs the public fields usedObject and recipeID, as the test reads
    /// both by name.
    /// </summary>
    public static TheoryData<string> Steps => new()
    {
        nameof(LearnRecipeStep), nameof(ForgetRecipeStep), nameof(UseRecipeStep), nameof(AddRecipeOutcomeStep),
        nameof(AddNeededIngredientsStep), nameof(RemoveNeededIngredientsStep), nameof(KnowsRecipeStep), nameof(CanUseRecipeStep),
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void AnOlderIdNamesTheActorAndAnOlderId2TheRecipe(string name)
    {
        // An unknown name gives null here, and CreateInstance throws on it.
        Type type = typeof(BaseEventStep).Assembly.GetType("HalvexFramework.Events.Steps." + name)!;
        var step = (BaseEventStep)Activator.CreateInstance(type)!;
        var data = new DataObject();
        // Different numbers, so that a swap of actor and recipe shows.
        data.Set("id", 3);
        data.Set("id2", 4);

        step.SetData(data);

        var chosen = (EventObjectSetting)type.GetField("usedObject")!.GetValue(step)!;
        Assert.Equal((StepObjectType.Actor, 3, 4), (chosen.type, chosen.aID, (int)type.GetField("recipeID")!.GetValue(step)!));
    }

    [Fact]
    public void AnEventWithEveryRecipeStepReadsBackUnchanged()
    {
        EventObjectSetting Objects() => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue("a") };
        // Values other than the defaults are used, since a default would read back equal even if
        // it were never stored.
        GameEvent written = Event(
            new LearnRecipeStep { usedObject = Objects(), allType = true, useSubTypes = true, typeID = 2, recipeID = 3, quantityValue = new EventFloat(2.5f), showConsole = false },
            new ForgetRecipeStep { usedObject = Objects(), all = true, allType = true, useSubTypes = true, typeID = 1, recipeID = 2, quantityValue = new EventFloat(4), showNotification = false },
            new UseRecipeStep { usedObject = Objects(), recipeID = 2, nextFail = 5 },
            new AddRecipeOutcomeStep { usedObject = Objects(), recipeID = 1, useCriticalOutcome = true, showNotification = false },
            new AddNeededIngredientsStep { usedObject = Objects(), recipeID = 2, showConsole = false },
            new RemoveNeededIngredientsStep { usedObject = Objects(), recipeID = 3, showNotification = false },
            new KnowsRecipeStep { usedObject = Objects(), all = true, recipeID = 2, quantityValue = new EventFloat(3), nextFail = 2 },
            new CanUseRecipeStep { usedObject = Objects(), recipeID = 4, nextFail = 1 });

        string xml = EventDataRoundTripTests.Xml(written);
        var read = GameEvent.FromAsset(Asset(written));

        Assert.Equal(xml, EventDataRoundTripTests.Xml(read));
        // Two texts without any step data would also be equal; finding the field name shows that
        // the steps' fields were written.
        Assert.Contains("recipeID", xml, StringComparison.Ordinal);
    }
}
