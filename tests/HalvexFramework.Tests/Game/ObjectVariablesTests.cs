/*
 * Checks when an object variable setting hands out a new store of variables and when it shares one
 * kept by the scene under an ID. The settings built here add 1 to "count" when their initial
 * variables are applied, so the value shows how often a store was initialised. Tests overwrite
 * "count" and ask again, through the setting or through a component it added, to see whether the
 * store was kept, replaced or initialised once more.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

public sealed class ObjectVariablesTests : HeadlessFixture
{
    [Fact]
    public void LocalSettingsGiveANewInitialisedStoreOnEveryCall()
    {
        ObjectVariableSetting setting = Setting("", isLocal: false, alwaysInitialize: false);
        VariableHandler first = setting.GetHandler();
        Assert.Equal(1f, first.GetFloat("count"));
        first.Set("count", 5f);
        Assert.NotSame(first, setting.GetHandler());
        // A local setting ignores its ID for sharing: the store is new, with a count of 1, and the
        // scene registers nothing under "chest".
        setting.objectVariablesID = "chest";
        setting.isLocal = true;
        Assert.Equal(1f, setting.GetHandler().GetFloat("count"));
        Assert.False(Halvex.Game.Scene.ObjectVariablesExist("chest"));
    }

    [Fact]
    public void SharedIdsShareOneStoreInitialisedOnceUnlessAlwaysInitialize()
    {
        ObjectVariableSetting setting = Setting("chest", isLocal: false, alwaysInitialize: false);
        var a = new GameObject("A");
        var b = new GameObject("B");
        VariableHandler store = setting.AddComponent(a).GetHandler();
        Assert.Equal(1f, store.GetFloat("count"));
        store.Set("count", 4f);
        Assert.Same(store, setting.AddComponent(b).GetHandler());
        Assert.Same(store, setting.GetHandler());
        // Still 4 and not 5, so asking through B's component and the setting did not apply the
        // initial variables again.
        Assert.Equal(4f, store.GetFloat("count"));

        // From here a request initialises the same store again: GetHandler takes 4 to 5, and
        // AddComponent takes 5 to 6 while reusing B's component.
        setting.alwaysInitialize = true;
        Assert.Same(store, setting.GetHandler());
        Assert.Equal(5f, store.GetFloat("count"));
        setting.AddComponent(b);
        Assert.Equal(6f, store.GetFloat("count"));
        Assert.Single(b.GetComponents<ObjectVariablesComponent>());
    }

    [Fact]
    public void WithoutKeptObjectVariablesEveryRequestGetsANewStore()
    {
        StartFramework();
        // With this option the scene keeps no object variables, so even a shared ID gets a new
        // store and the 9 set below is lost.
        Halvex.SaveGameMenu!.objectVariableOption = SaveOption.None;
        ObjectVariableSetting setting = Setting("chest", isLocal: false, alwaysInitialize: false);
        VariableHandler first = setting.GetHandler();
        first.Set("count", 9f);
        VariableHandler second = setting.GetHandler();
        Assert.NotSame(first, second);
        Assert.Equal(1f, second.GetFloat("count"));
        Assert.False(Halvex.Game.Scene.ObjectVariablesExist("chest"));
    }

    [Fact]
    public void AddComponentReusesAMatchingComponentAndAddsOneForOtherSettings()
    {
        var obj = new GameObject("Box");
        ObjectVariableSetting local = Setting("", isLocal: true, alwaysInitialize: false);
        ObjectVariablesComponent own = local.AddComponent(obj);
        // The 7 must survive the second AddComponent: a local component holds on to its own store,
        // while a local setting asked directly makes a new one.
        own.GetHandler().Set("count", 7f);
        Assert.Same(own, local.AddComponent(obj));
        Assert.Equal(7f, own.GetHandler().GetFloat("count"));

        // Different settings on the same object need a second component, whose store is the one
        // the scene keeps under "crate".
        ObjectVariablesComponent shared = Setting("crate", isLocal: false, alwaysInitialize: false).AddComponent(obj);
        Assert.NotSame(own, shared);
        Assert.Equal("crate", shared.objectID);
        Assert.Same(Halvex.Game.Scene.GetObjectVariables("crate"), shared.GetHandler());
        Assert.Equal(2, obj.GetComponents<ObjectVariablesComponent>().Length);

        // A store handed over by a combatant replaces the component's own.
        var handed = new VariableHandler(false);
        own.SetHandler(handed);
        Assert.Same(handed, own.GetHandler());
    }

    // Adds 1 to "count" each time it is applied.
    private static ObjectVariableSetting Setting(string id, bool isLocal, bool alwaysInitialize) => new()
    {
        objectVariablesID = id,
        isLocal = isLocal,
        alwaysInitialize = alwaysInitialize,
        initialVariables = new VariableSetter
        {
            gameVariable =
            [
                new ChangeGameVariable
                {
                    // Adding to a variable that does not exist yet counts from 0, which is why a
                    // new store reads 1.
                    key = new StringValue("count"),
                    type = GameVariableType.Float,
                    floatOperator = FormulaOperator.Add,
                    floatValue = new FloatValue(1),
                },
            ],
        },
    };
}
