/*
 * Checks that event steps and data records survive being saved and loaded. A filled event goes
 * through an asset and back, and single records go through a data file and back; in both cases the
 * XML of the object before saving is compared with the XML of the object read. Small builders
 * supply the nested records, so these make the same trip as the step holding them. No event is
 * started here, so the keys, indices and names serve only as data.
 */
using Engine.Mathematics;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Reflection;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

/// <summary>
/// A value that equals a field's default comes back equal even when reading skips the field, so a
/// new field needs a value other than its default here to be covered.
/// </summary>
public sealed class EventDataRoundTripTests : EventFixture
{
    /// <summary>
    /// The key differs between the references of one step, such as "u" for the user and "t" for the
    /// target, so two references swapped on reading change the XML.
    /// </summary>
    private static EventObjectSetting Objects(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key), childName = "Hand" };

    /// <summary>
    /// Fills the constant beside the variable fields although the type picks a game variable, so
    /// the compared record is not limited to the fields of one type.
    /// </summary>
    private static EventFloat Number(float value) => new() { type = NumberValueType.GameVariable, origin = VariableOrigin.Local, name = "n", value = value };

    /// <summary>
    /// Holds one change in a list, so the trip covers a record in a list in a record of the step.
    /// </summary>
    private static VariableSetter Setter() => new()
    {
        gameVariable = [new ChangeGameVariable { key = new StringValue("gold"), type = GameVariableType.Float, floatOperator = FormulaOperator.Add, floatValue = new FloatValue(2) }],
    };

    private static VariableCondition Condition() => new()
    {
        needed = Needed.One,
        gameVariable = [new CheckGameVariable { key = new StringValue("gold"), type = GameVariableType.Float, floatValue = new FloatValue(3) }],
    };

    /// <summary>
    /// Puts the steps for variables, preferences, functions and fields into one event and compares
    /// both text and step types. A step is covered only if it stands in this list, so a new one of
    /// this group has to be added.
    /// </summary>
    [Fact]
    public void AnEventWithEveryStepOfGameDataReadsBackUnchanged()
    {
        // The indices in next and nextFail only have to come back as written; they need not form a
        // path, since the event does not run.
        GameEvent written = Event(
            new ChangeGameVariableStep { origin = VariableOrigin.Object, selectedKey = new StringValue("s"), useObject = false, fromObject = Objects("a"), objectID = "chest", change = Setter(), next = 1 },
            new CheckGameVariableStep { origin = VariableOrigin.Selected, selectedKey = new StringValue("s"), condition = Condition(), next = 2, nextFail = 3 },
            new GameVariableForkStep { key = new StringValue("gold"), condition = [new CheckVariableNextNode { type = GameVariableType.Bool, next = 4 }], next = 5 },
            new ClearGameVariablesStep { origin = VariableOrigin.Local, active = false },
            new CheckValueStep { value = Number(1), check = VariableValueCheck.RangeExclusive, checkValue = new EventFloat(2), checkValue2 = new EventFloat(3) },
            new VariableToVariableStep
            {
                type = GameVariableType.Vector3,
                origin = VariableOrigin.Selected,
                selectedKey = new StringValue("s"),
                useObject = false,
                variableObject = Objects("v"),
                objectID = "o",
                key = new StringValue("k"),
                targetOrigin = VariableOrigin.Object,
                targetSelectedKey = new StringValue("t"),
                targetUseObject = false,
                targetVariableObject = Objects("w"),
                targetObjectID = "p",
                targetKey = new StringValue("l"),
            },
            new FormulaToVariableStep { formulaID = 2, initialValue = Number(4), userObject = Objects("u"), targetObject = Objects("t"), key = new StringValue("r"), floatOperator = FormulaOperator.Log },
            new InventoryToVariableStep { usedObject = Objects("u"), key = new StringValue("c"), floatOperator = FormulaOperator.Sub, type = ItemDropType.Armor, itemID = 3 },
            new RaycastToVariableStep
            {
                key = new StringValue("hit"),
                vector3Operator = Vector3Operator.Reflect,
                vector3Normalize = true,
                failSetOrigin = true,
                useInput = true,
                mouseTouch = new MouseTouchControl { useClick = true, mouseClick = 1, clickCount = 2, mode = MouseTouch.Hold },
                wait = true,
                time = Number(2),
                raycastSettings = new RaycastUseSettings { distance = 30, layerMask = 5, useMousePosition = true },
                userObject = Objects("u"),
                nextFail = 9,
            },
            new ReFindObjectsStep { findActors = false, next = 4 },
            new SetFloatPreferencesStep { key = new StringValue("f"), value = Number(1.5f) },
            new SetIntPreferencesStep { key = new StringValue("i"), value = new EventInteger(4) },
            new SetStringPreferencesStep { key = new StringValue("s"), value = new StringValue("text") },
            new HasPreferencesStep { key = new StringValue("s"), nextFail = 2 },
            new RemovePreferencesStep { all = true, key = new StringValue("x") },
            new CallFunctionStep
            {
                name = "Probe",
                isStatic = true,
                onObject = Objects("o"),
                timeBetween = 0.5f,
                waitBetween = false,
                method = new CallMethod { functionName = "Take", parameter = [new CallParameter { type = ParameterType.Vector3, vector3Value = new Vector3(1, 2, 3) }] },
            },
            new ChangeFieldsStep { name = "Probe", onObject = Objects("o"), fields = new ChangeFields { field = [new ChangeField { fieldName = "f", isProperty = true, type = ParameterType.Vector2, vector2Value = new Vector2(1, 2) }] } },
            new SendMessageStep { name = "Note", broadcast = true, addParameter = true, parameter = new CallParameter { type = ParameterType.Bool, boolValue = true }, onObject = Objects("o"), timeBetween = 1 },
            new CheckFunctionStep { name = "Probe", onObject = Objects("o"), method = new CheckMethod { functionName = "One", type = ParameterType.Float, floatValue = 1, parameter = [new CallParameter { intValue = 2, type = ParameterType.Int }] } },
            new CheckFieldsStep { name = "Probe", isStatic = true, fields = new CheckFields { needed = Needed.One, field = [new CheckField { fieldName = "g", stringValue = "s" }] } },
            new FunctionToVariableStep { origin = VariableOrigin.Object, variableObject = Objects("v"), key = new StringValue("k"), functionObject = Objects("f"), name = "Probe", method = new CallMethod { functionName = "Three" } },
            new FieldToVariableStep { origin = VariableOrigin.Selected, selectedKey = new StringValue("s"), key = new StringValue("k"), functionObject = Objects("f"), name = "Probe", isStatic = true, field = new GetFieldValue { fieldName = "p", isProperty = true } });

        string xml = Xml(written);
        // Asset stores the data under the name "test", while Xml names both sides "record", so the
        // file name cannot cause a difference.
        var read = GameEvent.FromAsset(Asset(written));

        Assert.Equal(xml, Xml(read));
        // Matching types in the same order show that each step was created as its own class. An
        // empty entry in the read list would throw at GetType and fail the test as well.
        Assert.Equal(written.step.Select(s => s!.GetType()), read.step.Select(s => s!.GetType()));
    }

    [Fact]
    public void TheRecordsOfGameDataReadBackUnchanged()
    {
        IBaseData[] records =
        [
            new EventVector3
            {
                // The six limits run from 1 to 6, so a limit read from a neighbour's key changes
                // the XML. The ids 1 to 8 of the statistic record below work the same way.
                type = EventVector3ValueType.GameObjectScale, value = new Vector3(1, 2, 3), origin = VariableOrigin.Selected, selectedKey = new StringValue("s"), useObject = false,
                fromObject = Objects("f"), objectID = "o", variableKey = "v", xMin = 1, xMax = 2, yMin = 3, yMax = 4, zMin = 5, zMax = 6, gameObject = Objects("g"), gameObjectLocal = true,
            },
            new StatisticSelection { type = StatisticType.Custom, combatantID = 1, itemID = 2, weaponID = 3, armorID = 4, aiBehaviourID = 5, aiRulesetID = 6, recipeID = 7, customIndex = new EventInteger(8) },
            new EventGroupSelection { origin = GroupSelectionType.Combatant, playerGroupID = new EventFloat(2), combatantObject = Objects("c") },
            new EventItemGain { type = ItemDropType.CraftingRecipe, id = 4, level = 2, quantityValue = new EventInteger(3), chanceValue = Number(50) },
            new EventSceneIDChange { type = SceneIDChangeType.Battle, remove = true, sceneID = new EventInteger(6) },
            new GameVariableInput
            {
                type = ValueInputType.Accept, name = ["A", "B"], variableKey = new StringValue("k"), inputType = GameVariableInputType.Float, isPassword = true,
                floatOperator = FormulaOperator.Modulo, asInt = true, minValue = new EventFloat(-1), maxValue = new EventFloat(9), ownNumberInput = true,
            },
        ];

        foreach (IBaseData record in records)
        {
            // Only the interface is known here, so the empty copy is made from the runtime type.
            // Each listed record therefore needs a public constructor without parameters, or
            // CreateInstance throws.
            var read = (IBaseData)Activator.CreateInstance(record.GetType())!;
            // Goes through the file form instead of handing GetData straight to SetData, so that
            // conversion is tested too.
            read.SetData(record.GetData().GetDataFile("record", false).ToDataObject());
            Assert.Equal(Xml(record), Xml(read));
        }
    }

    /// <summary>
    /// Both sides of a comparison use the same name and flag, so a difference in the text can come
    /// only from the data.
    /// </summary>
    internal static string Xml(IBaseData record) => record.GetData().GetDataFile("record", false).GetXML();
}
