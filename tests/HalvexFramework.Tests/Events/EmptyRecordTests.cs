/*
 * Walks over the step classes by reflection and gives each public record field, one at a time,
 * stored data that names no known class, then runs the loaded event to see that nothing throws and
 * that an error about an empty record names its source. StepClasses and RecordFields choose the
 * cases and Emptied builds the asset for one of them. A second test calls EmptyRecords.Mend
 * directly on a nested step to check the path it reports.
 */
using System.Reflection;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events;

public sealed class EmptyRecordTests : EventFixture
{
    /// <summary>
    /// GetConstructor finds public constructors only, which is what Activator.CreateInstance in
    /// Emptied needs. The ordinal sort keeps the order of the cases and of the failures stable.
    /// </summary>
    private static IEnumerable<Type> StepClasses() =>
        typeof(BaseEventStep).Assembly.GetTypes()
            .Where(t => t.Namespace == "HalvexFramework.Events.Steps" && !t.IsAbstract && typeof(BaseEventStep).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.Name, StringComparer.Ordinal);

    /// <summary>
    /// Inherited public fields are included, so a record declared on a base step is tried for each
    /// step class deriving from it.
    /// </summary>
    private static IEnumerable<FieldInfo> RecordFields(Type step) =>
        step.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(IBaseData).IsAssignableFrom(f.FieldType.IsArray ? f.FieldType.GetElementType() : f.FieldType));

    // The step with the field's stored "_type" naming no record class (each element's, for an array), going on at a note.
    private static HalvexGameEvent Emptied(Type stepClass, FieldInfo field, string name)
    {
        var step = (BaseEventStep)Activator.CreateInstance(stepClass)!;
        step.next = 1;
        // A check step leaves by either exit, so both must lead to the comment step at index 1.
        if (step is BaseEventCheckStep check)
        {
            check.nextFail = 1;
        }
        // The record is swapped in the saved data, because a live field could not hold a class
        // that does not exist.
        DataObject data = Event(step, new CommentStep { next = -1 }).GetData();
        DataObject stepData = data.GetFileArray("step")![0]!;
        var bogus = new DataObject();
        bogus.Set("_type", "NoSuchRecord");
        if (field.FieldType.IsArray)
        {
            stepData.Set(field.Name, new[] { bogus });
        }
        else
        {
            stepData.Set(field.Name, bogus);
        }
        var asset = new HalvexGameEvent { name = name };
        asset.SetData(data.GetDataFile(name, false));
        return asset;
    }

    [Fact]
    public void EveryStepWithARecordLeftEmptyRunsOnOrIsPassedOverWithAnErrorNamingTheFileTheStepAndTheField()
    {
        var failures = new List<string>();
        int cases = 0;
        foreach (Type stepClass in StepClasses())
        {
            foreach (FieldInfo field in RecordFields(stepClass))
            {
                cases++;
                string name = "Events/GameEvents/" + stepClass.Name + "." + field.Name + ".xml";
                using ExpectedLog expected = ExpectErrors();
                try
                {
                    var run = GameEvent.FromAsset(Emptied(stepClass, field, name));
                    run.StartEvent(Starter("starter"), null);
                    // At most three ticks, so a step that keeps waiting cannot hang the test.
                    for (int i = 0; i < 3 && run.Executing; i++)
                    {
                        run.Tick(1);
                    }
                }
                catch (Exception ex)
                {
                    failures.Add(stepClass.Name + "." + field.Name + ": " + ex.GetType().Name + " " + ex.Message);
                    // Going on after an exception lets one run report all failing cases together.
                    continue;
                }
                foreach (string error in expected.Errors.Where(e => e.Contains("was left empty", StringComparison.Ordinal)))
                {
                    if (!error.Contains(name, StringComparison.Ordinal) || !error.Contains(stepClass.Name, StringComparison.Ordinal) || !error.Contains(field.Name, StringComparison.Ordinal))
                    {
                        failures.Add(stepClass.Name + "." + field.Name + ": " + error);
                    }
                }
            }
        }

        // Guards against filters that match nothing: with no cases the list of failures would be
        // empty too.
        Assert.True(cases > 100, cases + " cases");
        Assert.Empty(failures);
    }

    [Fact]
    public void AnEmptyRecordIsNamedByItsPathThroughAnArrayElementAndAMendedOneByNone()
    {
        // Both holders have an empty stored record for inner, but only the first holds an Inner
        // object, so only the second may be reported.
        var step = new NestedRecordStep { holders = [new Holder { inner = new Inner() }, new Holder()] };
        var stepData = new DataObject();
        var mended = new DataObject();
        mended.Set("inner", new DataObject());
        var emptied = new DataObject();
        emptied.Set("inner", new DataObject());
        stepData.Set("holders", new[] { mended, emptied });
        var data = new DataObject();
        data.Set("step", new[] { stepData });
        var read = new GameEvent { step = [step] };

        EmptyRecords.Mend(read, data);

        // The second holder's record was left empty and its class stands for none.
        Assert.Equal("holders[1].inner", step.EmptyRecord);
        Assert.NotNull(step.holders[0].inner);
    }

    private sealed class NestedRecordStep : BaseEventStep
    {
        public Holder[] holders = [];

        public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(next);
    }

    private sealed class Holder : BaseData
    {
        // Always held, with nothing to stand for an empty one.
        public Inner inner = null!;
    }

    private sealed class Inner : BaseData
    {
    }
}
