/*
 * Runs the event steps that call methods, change or check fields, send messages and store results
 * in variables, all against ScriptProbe components. The constructor makes the type known by name
 * and builds three objects; Running wraps the steps in an event that finds them under the key "k".
 * Steps are linked by their position in the list through next and nextFail. Probe calls and Marker
 * steps write to the shared list ScriptProbe.Calls, so the order of its entries shows the path
 * taken and when.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Reflection;
using HalvexFramework.Tests.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Reflection;

public sealed class ReflectionStepTests : EventFixture
{
    private readonly GameObject[] objects;

    public ReflectionStepTests()
    {
        // The steps give the component by its name "ScriptProbe", so the type has to be registered
        // before an event runs.
        ReflectionTypeHandler.Instance.RegisterAssembly(typeof(ScriptProbe).Assembly);
        ComponentRegistry.Register<ScriptProbe>();
        // The list is static and outlives a test, so entries from an earlier one would spoil the
        // comparison.
        ScriptProbe.Calls.Clear();
        objects = [Probe("a"), Probe("b"), Probe("c")];
    }

    /// <summary>
    /// With waiting, a runs at 0, b at 0.5 and c at 1.0 seconds, and the marker follows c. Without
    /// it the marker comes right after a, while b and c are still called at the same times.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "a", "b" }, new[] { "a", "b", "c", "on" })]
    [InlineData(false, new[] { "a", "on", "b" }, new[] { "a", "on", "b", "c" })]
    public void ObjectsAreCalledATimeApartAndTheStepWaitsForTheLastOnlyWhenAsked(bool waitBetween, string[] afterHalf, string[] afterOne)
    {
        GameEvent e = Running(new CallFunctionStep { name = "ScriptProbe", onObject = Found(), timeBetween = 0.5f, waitBetween = waitBetween, method = Note(), next = 1 }, Marker());

        e.StartEvent(null, null);
        Assert.Equal(waitBetween ? ["a"] : ["a", "on"], ScriptProbe.Calls);
        e.Tick(0.5f);
        Assert.Equal(afterHalf, ScriptProbe.Calls);
        e.Tick(0.5f);

        Assert.Equal(afterOne, ScriptProbe.Calls);
    }

    [Fact]
    public void WithoutTimeBetweenEveryObjectIsDoneBeforeTheStepGoesOnAndMissingComponentsAreSkipped()
    {
        var bare = new GameObject("bare");
        GameEvent e = Running(new CallFunctionStep { name = "ScriptProbe", onObject = Found(), method = Note(), next = 1 }, Marker());
        // Set replaces the list that Running filled, putting an object without the component
        // between two that have it.
        e.ChangeFoundObjects("k", [objects[0], bare, objects[2]], ListChangeType.Set);

        e.StartEvent(null, null);

        Assert.Equal(["a", "c", "on"], ScriptProbe.Calls);
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void ARunStartedAgainWhileContinuesArePendingKeepsEachRunsObjects()
    {
        var step = new CallFunctionStep { name = "ScriptProbe", onObject = Found(), timeBetween = 0.5f, waitBetween = false, method = Note(), next = -1 };
        GameEvent e = Running(step);

        e.StartEvent(null, null);
        e.ChangeFoundObjects("k", [Probe("x"), Probe("y")], ListChangeType.Set);
        // The same step runs again while b and c of the first run are still due. The first tick
        // then calls b and y, the second c, which would fail if the step kept a single object list
        // for both runs.
        step.Execute(e);
        e.Tick(0.5f);
        e.Tick(0.5f);

        Assert.Equal(["a", "x", "b", "y", "c"], ScriptProbe.Calls);
    }

    /// <summary>
    /// The first three steps lack a component name, fields or a message name and simply go on to
    /// the next. The field check without fields fails to step 4, and the function check without a
    /// method fails to step 6, so "passed" at step 5 is not reached.
    /// </summary>
    [Fact]
    public void EmptyNamesFinishListStepsAtOnceAndFailChecks()
    {
        GameEvent e = Running(
            new CallFunctionStep { onObject = Found(), method = Note(), next = 1 },
            new ChangeFieldsStep { name = "ScriptProbe", onObject = Found(), next = 2 },
            new SendMessageStep { onObject = Found(), next = 3 },
            new CheckFieldsStep { name = "ScriptProbe", onObject = Found(), next = 5, nextFail = 4 },
            new CheckFunctionStep { name = "ScriptProbe", onObject = Found(), next = 5, nextFail = 6 },
            Marker("passed"),
            Marker("failed"));

        e.StartEvent(null, null);

        Assert.Equal(["failed"], ScriptProbe.Calls);
    }

    /// <summary>
    /// Just b has a count of 2, so the first check passes on one match among three. Three objects
    /// are also given to the static call, yet it notes "once" a single time.
    /// </summary>
    [Fact]
    public void ChecksPassOnTheFirstObjectThatPassesAndClassLevelFormsRunOnce()
    {
        objects[1].GetComponent<ScriptProbe>()!.count = 2;
        GameEvent e = Running(
            new CheckFieldsStep { name = "ScriptProbe", onObject = Found(), fields = new CheckFields { field = [new CheckField { fieldName = "count", type = ParameterType.Int, intValue = 2 }] }, next = 1, nextFail = 5 },
            new CheckFunctionStep { name = "ScriptProbe", onObject = Found(), method = new CheckMethod { functionName = "Three", type = ParameterType.Int, intValue = 3 }, next = 2, nextFail = 5 },
            new CallFunctionStep { name = "ScriptProbe", isStatic = true, onObject = Found(), method = new CallMethod { functionName = "StaticNote", parameter = [new CallParameter { stringValue = "once" }] }, next = 3 },
            new ChangeFieldsStep { name = "ScriptProbe", isStatic = true, fields = new ChangeFields { field = [new ChangeField { fieldName = "staticCount", type = ParameterType.Int, intValue = 4 }] }, next = 4 },
            Marker("passed"),
            Marker("failed"));

        e.StartEvent(null, null);

        Assert.Equal(["static once", "passed"], ScriptProbe.Calls);
        Assert.Equal(4, ScriptProbe.staticCount);
    }

    [Fact]
    public void FieldsAreChangedOnEveryObject()
    {
        var change = new ChangeFieldsStep { name = "ScriptProbe", onObject = Found(), fields = new ChangeFields { field = [new ChangeField { fieldName = "label", stringValue = "set" }] } };

        Running(change).StartEvent(null, null);

        Assert.All(objects, o => Assert.Equal("set", o.GetComponent<ScriptProbe>()!.label));
    }

    /// <summary>
    /// Without broadcast just a answers, not its child. With it a and the child answer with the
    /// argument, the inactive child stays silent, and bare, which has no receiver, causes no
    /// warning.
    /// </summary>
    [Fact]
    public void NamedMessagesReachTheObjectOrItsWholeHierarchyWithOrWithoutArgument()
    {
        GameObject child = Probe("child");
        child.transform.SetParent(objects[0].transform, false);
        GameObject hidden = Probe("hidden");
        hidden.transform.SetParent(objects[0].transform, false);
        hidden.SetActive(false);
        var bare = new GameObject("bare");
        var one = new SendMessageStep { name = "Note", onObject = Found("one"), next = 1 };
        var all = new SendMessageStep { name = "Note", broadcast = true, addParameter = true, parameter = new CallParameter { stringValue = "hi" }, onObject = Found("one") };
        GameEvent e = Running(one, all);
        e.ChangeFoundObjects("one", [objects[0], bare], ListChangeType.Set);

        e.StartEvent(null, null);

        Assert.Equal(["a", "a hi", "child hi"], ScriptProbe.Calls);
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void NamedMessagesReachNoEngineOrNonPublicMethod()
    {
        var step = new SendMessageStep { name = "Secret", onObject = Found() };
        var engine = new SendMessageStep { name = "StopAllCoroutines", onObject = Found() };

        Running(step, engine).StartEvent(null, null);
        // Neither step sets next, so the engine step also gets an event in which it comes first.
        Running(engine).StartEvent(null, null);

        Assert.Empty(ScriptProbe.Calls);
    }

    [Theory]
    [InlineData("Three", 3f)]
    [InlineData("One", 1f)]
    public void AMethodsNumberIsStoredAsANumberVariable(string method, float expected)
    {
        Running(new FunctionToVariableStep { name = "ScriptProbe", functionObject = Found(), key = new StringValue("v"), method = new CallMethod { functionName = method } }).StartEvent(null, null);

        Assert.Equal(expected, Halvex.Game.Variables.GetFloat("v"));
    }

    [Fact]
    public void KindsOutsideTheFiveStoreNothing()
    {
        Running(
            new FunctionToVariableStep { name = "ScriptProbe", functionObject = Found(), key = new StringValue("v"), method = new CallMethod { functionName = "Flat" }, next = 1 },
            new FunctionToVariableStep { name = "ScriptProbe", functionObject = Found(), key = new StringValue("v"), method = new CallMethod { functionName = "Nothing" } }).StartEvent(null, null);

        // An empty variable store shows that neither step made the key, not even with a default
        // value.
        Assert.True(Halvex.Game.Variables.IsEmpty());
    }

    [Fact]
    public void AMembersValueReachesEveryActiveObjectVariablesComponentOfTheChosenObjects()
    {
        objects[0].GetComponent<ScriptProbe>()!.spot = new Vector3(1, 2, 3);
        var holder = new GameObject("holder");
        VariableHandler own = holder.AddComponent<ObjectVariablesComponent>().GetHandler();
        var child = new GameObject("child");
        child.transform.SetParent(holder.transform, false);
        VariableHandler childs = child.AddComponent<ObjectVariablesComponent>().GetHandler();
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(holder.transform, false);
        VariableHandler hiddens = hidden.AddComponent<ObjectVariablesComponent>().GetHandler();
        hidden.SetActive(false);
        // The value is written to the chosen holder and its active child, each with a handler of
        // its own. The hidden child's handler gets no value, and reading it gives zero.
        var step = new FieldToVariableStep { name = "ScriptProbe", functionObject = Found("one"), origin = VariableOrigin.Object, variableObject = Found("holder"), key = new StringValue("v"), field = new GetFieldValue { fieldName = "spot" } };
        GameEvent e = Running(step);
        e.ChangeFoundObjects("one", [objects[0]], ListChangeType.Set);
        e.ChangeFoundObjects("holder", [holder], ListChangeType.Set);

        e.StartEvent(null, null);

        Assert.Equal((new Vector3(1, 2, 3), new Vector3(1, 2, 3), Vector3.zero), (own.GetVector3("v"), childs.GetVector3("v"), hiddens.GetVector3("v")));
    }

    private GameEvent Running(params BaseEventStep[] steps)
    {
        GameEvent e = Event(steps);
        // The list below is set before the event starts, and clearing it would leave the steps
        // without objects. The array is copied into a new list, so a change to the event's list
        // leaves the field alone.
        e.clearFoundObjects = false;
        e.ChangeFoundObjects("k", [.. objects], ListChangeType.Set);
        return e;
    }

    private static GameObject Probe(string name)
    {
        var obj = new GameObject(name);
        obj.AddComponent<ScriptProbe>();
        return obj;
    }

    private static LogCall Marker(string text = "on") => new(text);

    private static CallMethod Note() => new() { functionName = "Note" };

    /// <summary>
    /// Objects are found by key when the step runs, which is why a test can swap the list after
    /// making the step.
    /// </summary>
    private static EventObjectSetting Found(string key = "k") => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };

    // Notes its text among the probe's calls, so the order of steps and calls shows in one list.
    private sealed class LogCall(string text) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            ScriptProbe.Calls.Add(text);
            // Hands control to the step at next; without this call the event would stop at the
            // marker.
            baseEvent.StepFinished(next);
        }
    }
}
