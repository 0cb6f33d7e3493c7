/*
 * Builds one game event with the data its values need, then reads numbers through it from four
 * sources and calls a method on 100 objects in two ways. The constructor does all the setup: it
 * fills the framework's global variables and formulas, stores found-object lists on the event
 * under string keys, and creates the values and the call step that refer to those keys. Read and
 * RunCall then pass that event as the context, without starting it. CallDirectly goes over the
 * same components through an array, and Received adds up their counters.
 */
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using ValueStep = HalvexFramework.Formulas.Steps.ValueStep;
using HalvexFramework.Game;
using HalvexFramework.Reflection;
using HalvexFramework.Utilities;

namespace Benchmarks.Events;

/// <summary>
/// Step values read for one event from each source: a constant, a global variable, the object variables of 20
/// found objects and a formula of two steps for two combatants; and a call step on 100 objects carrying a script
/// component, beside the same method called directly; on a framework with an empty project.
/// </summary>
public sealed class EventValueScenario
{
    /// <summary>
    /// A constant because the benchmark's attributes take it as their operations per invoke, which
    /// turns the time of a whole run into time per object.
    /// </summary>
    public const int CalledObjects = 100;

    private const int VariableObjects = 20;

    private readonly ValueReceiver[] receivers = new ValueReceiver[CalledObjects];

    public EventValueScenario()
    {
        // Framework state is static, so an already initialised project is kept; its "gold"
        // variable and its formulas are still overwritten below.
        if (Halvex.GameSettings == null)
        {
            Halvex.Initialize(new HalvexProjectAsset());
        }
        // The call step refers to its component by type name, so the type is registered before any
        // lookup by that name.
        ReflectionTypeHandler.Instance.RegisterAssembly(typeof(ValueReceiver).Assembly);
        ComponentRegistry.Register<ValueReceiver>();
        Halvex.Game.Variables.Set("gold", 12f);
        FormulasSettings formulas = Halvex.Formulas!;
        formulas.data =
        [
            new Formula("Sum")
            {
                // The steps chain through next, and -1 ends the chain. Starting from the initial
                // value 1 set on FormulaValue, this gives (1 + 5) * 2 = 12.
                startIndex = 0,
                step =
                [
                    new ValueStep { formulaOperator = FormulaOperator.Add, value = new FormulaFloat(5), next = 1 },
                    new ValueStep { formulaOperator = FormulaOperator.Multiply, value = new FormulaFloat(2), next = -1 },
                ],
            },
        ];
        formulas.SetRealIDs();

        Event = new GameEvent { startIndex = 0, step = [new CommentStep()], clearFoundObjects = false };
        var holders = new List<GameObject?>();
        for (int i = 0; i < VariableObjects; i++)
        {
            var holder = new GameObject("holder " + i);
            // Holders store 0 to 19, so adding them all up gives 190, distinct from the global
            // "gold" of 12.
            holder.AddComponent<ObjectVariablesComponent>().GetHandler().Set("gold", i);
            holders.Add(holder);
        }
        Event.ChangeFoundObjects("holders", holders, ListChangeType.Set);
        var combatant = new GameObject("combatant");
        Combatant fighter = new();
        fighter.BaseInit(new CombatantSetting(), 0, null, false);
        // The link is set in both directions, so the combatant can be reached from the found
        // object and the object from the combatant.
        fighter.GameObject = combatant;
        combatant.AddComponent<CombatantComponent>().combatant = fighter;
        Event.ChangeFoundObjects("fighter", [combatant], ListChangeType.Set);
        var called = new List<GameObject?>();
        for (int i = 0; i < CalledObjects; i++)
        {
            var obj = new GameObject("called " + i);
            receivers[i] = obj.AddComponent<ValueReceiver>();
            called.Add(obj);
        }
        Event.ChangeFoundObjects("called", called, ListChangeType.Set);

        Constant = new EventFloat(3);
        Variable = new EventFloat { type = NumberValueType.GameVariable, name = "gold" };
        ObjectVariables = new EventFloat
        {
            type = NumberValueType.GameVariable,
            origin = VariableOrigin.Object,
            fromObject = Found("holders"),
            multiVariableUseType = MultiFloatValueUse.Add,
            name = "gold",
        };
        FormulaValue = new EventFloat { type = NumberValueType.Formula, userObject = Found("fighter"), targetObject = Found("fighter"), initialValue = 1 };
        Call = new CallFunctionStep { name = nameof(ValueReceiver), onObject = Found("called"), method = new CallMethod { functionName = nameof(ValueReceiver.Receive) } };
        // Replaces the placeholder comment step, now that the call step exists.
        Event.step = [Call];
    }

    public GameEvent Event { get; }

    public EventFloat Constant { get; }

    public EventFloat Variable { get; }

    public EventFloat ObjectVariables { get; }

    public EventFloat FormulaValue { get; }

    public CallFunctionStep Call { get; }

    /// <summary>Calls received by the objects' components so far.</summary>
    public int Received
    {
        get
        {
            // The counters are not reset here, so the effect of one run is the difference between
            // two reads.
            int sum = 0;
            foreach (ValueReceiver receiver in receivers)
            {
                sum += receiver.count;
            }
            return sum;
        }
    }

    public float Read(EventFloat value) => value.GetValue(Event);

    /// <summary>One run of the call step over its 100 objects.</summary>
    public void RunCall() => Call.Execute(Event);

    /// <summary>The same calls made directly.</summary>
    public void CallDirectly()
    {
        foreach (ValueReceiver receiver in receivers)
        {
            receiver.Receive();
        }
    }

    /// <summary>
    /// The key must match one passed to ChangeFoundObjects on the event.
    /// </summary>
    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };
}
