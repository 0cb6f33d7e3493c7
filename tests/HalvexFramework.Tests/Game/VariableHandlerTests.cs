/*
 * Exercises VariableHandler, a store that keeps string, bool, float and Vector3 values under text
 * keys, from plain reads and writes through arithmetic, comparison, merging of several stores, and
 * saving and loading. Tests build their own stores and read the outcome through the getters, the
 * stricter Check, or a counter hooked to Changed. Getters answer a default for a missing key while
 * Check answers false, so the choice between them decides whether a test proves existence. The
 * save tests also depend on the framework's save menu settings, which must be started through
 * SaveMenu before a selector can be set.
 */
using Engine.Mathematics;
using HalvexFramework.Game;
using HalvexFramework.Utilities;
using HalvexFramework.XML;

namespace HalvexFramework.Tests.Game;

public sealed class VariableHandlerTests : HeadlessFixture
{
    /// <summary>
    /// The store's own logic runs without the engine, so starting it is skipped; tests that need
    /// the save menu settings start the framework later through SaveMenu.
    /// </summary>
    public VariableHandlerTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void KindsShareKeysWithoutTouchingEachOtherAndRemoveClearsAllWithOneNotification()
    {
        var store = new VariableHandler(false);
        int fired = 0;
        store.Changed += () => fired++;
        store.Set("k", "text");
        store.Set("k", true);
        store.Set("k", 2.5f);
        store.Set("k", new Vector3(1, 2, 3));
        // Writes the value the key already holds. It still counts towards the five notifications,
        // so Changed reports writes and not differences.
        store.Set("k", 2.5f);
        Assert.Equal(5, fired);
        Assert.Equal(("text", true, 2.5f, new Vector3(1, 2, 3)), (store.GetString("k"), store.GetBool("k"), store.GetFloat("k"), store.GetVector3("k")));
        // Keys are case-sensitive: "K" finds nothing, and a missing string reads as empty text,
        // not null.
        Assert.Equal("", store.GetString("K"));

        // An empty key is refused silently: nothing is stored and the count stays at five.
        store.Set("", "ignored");
        store.Set("", 1f);
        Assert.Equal(5, fired);

        store.Remove("k");
        Assert.Equal(6, fired);
        Assert.True(store.IsEmpty());
        Assert.Equal(("", false, 0f, Vector3.zero), (store.GetString("k"), store.GetBool("k"), store.GetFloat("k"), store.GetVector3("k")));
        // Removing a key that no kind holds still notifies, which takes the count from six to
        // seven.
        store.Remove("missing");
        Assert.Equal(7, fired);
        Assert.Empty(store.GetFloatKeys());
    }

    [Fact]
    public void ChangesOfANavigationStoreMarkTheMarkersOnlyWhileAGameRuns()
    {
        var global = new VariableHandler(true);
        var local = new VariableHandler(false);
        SceneHandler scene = Halvex.Game.Scene;
        global.Set("a", 1f);
        // The mark is already set before Running becomes true, so it has to be cleared below
        // before the later assertions can tell the two stores apart.
        Assert.True(scene.RecalculateMarkerPaths);
        Halvex.Game.Running = true;
        ClearMark(scene);
        // A store built with false leaves the mark alone for both a write and a removal, even
        // while the game runs; only the store built with true sets it again.
        local.Set("a", 1f);
        local.Remove("a");
        Assert.False(scene.RecalculateMarkerPaths);
        global.Remove("a");
        Assert.True(scene.RecalculateMarkerPaths);

        static void ClearMark(SceneHandler scene)
        {
            // Reading the markers clears the mark.
            scene.GetNavigationMarkers(string.Empty);
        }
    }

    [Fact]
    public void CheckNeedsAnExistingVariableWithAnExactValue()
    {
        var store = new VariableHandler(false);
        // The four values asked for here equal what the getters return for a missing key, so a
        // Check built on the getters would wrongly pass. Existence has to be tested first.
        Assert.False(store.Check("t", ""));
        Assert.False(store.Check("b", false));
        Assert.False(store.Check("f", 0f));
        Assert.False(store.Check("v", Vector3.zero));
        store.Set("t", "Abc");
        store.Set("b", false);
        store.Set("f", 0.1f);
        store.Set("v", new Vector3(1, 0, 0));
        Assert.True(store.Check("t", "Abc"));
        Assert.False(store.Check("t", "abc"));
        Assert.True(store.Check("b", false));
        Assert.True(store.Check("f", 0.1f));
        // Floats are compared exactly: a difference of 0.0000001 is enough to fail.
        Assert.False(store.Check("f", 0.1000001f));
        // Vectors are compared with a small tolerance, unlike floats: an offset of 0.000001 on one
        // axis passes and 0.0001 fails.
        Assert.True(store.Check("v", new Vector3(1, 0, 0.000001f)));
        Assert.False(store.Check("v", new Vector3(1, 0, 0.0001f)));
    }

    /// <summary>
    /// The stored number is the left operand: 6 - 2 = 4, and 8 with base 2 gives a logarithm of 3.
    /// Dividing by zero keeps the stored 6, the remainder takes the sign of the stored number (-7
    /// modulo 4 is -3), and an undefined operator leaves the value as it was.
    /// </summary>
    [Theory]
    [InlineData(FormulaOperator.Add, 6f, 2f, 8f)]
    [InlineData(FormulaOperator.Sub, 6f, 2f, 4f)]
    [InlineData(FormulaOperator.Multiply, 6f, 2f, 12f)]
    [InlineData(FormulaOperator.Divide, 6f, 2f, 3f)]
    [InlineData(FormulaOperator.Divide, 6f, 0f, 6f)]
    [InlineData(FormulaOperator.Modulo, -7f, 4f, -3f)]
    [InlineData(FormulaOperator.PowerOf, 3f, 2f, 9f)]
    [InlineData(FormulaOperator.Log, 8f, 2f, 3f)]
    [InlineData(FormulaOperator.Set, 6f, 2f, 2f)]
    [InlineData((FormulaOperator)99, 6f, 2f, 6f)]
    public void ChangeFloatCombinesTheStoredNumber(FormulaOperator op, float stored, float value, float expected)
    {
        var store = new VariableHandler(false);
        store.Set("n", stored);
        store.ChangeFloat("n", value, op);
        Assert.Equal(expected, store.GetFloat("n"), 5);
    }

    [Fact]
    public void ChangeFloatOnAMissingVariableCreatesIt()
    {
        var store = new VariableHandler(false);
        int fired = 0;
        store.Changed += () => fired++;
        // A missing number starts at zero, so Add gives 0 + 3 = 3.
        store.ChangeFloat("a", 3, FormulaOperator.Add);
        // Zero divided by zero keeps the starting zero, yet the variable is created and a
        // notification is sent. Check proves the existence, which GetFloat could not.
        store.ChangeFloat("d", 0, FormulaOperator.Divide);
        store.ChangeFloat("", 1, FormulaOperator.Add);
        Assert.Equal(3f, store.GetFloat("a"));
        Assert.True(store.Check("d", 0f));
        // Two notifications come from "a" and "d"; the empty key adds none.
        Assert.Equal(2, fired);
    }

    /// <summary>
    /// The stored 5 stands on the left, so IsLess with 6 means 5 &lt; 6. The second number matters
    /// only for the ranges: inclusive accepts 5 to 5, while exclusive rejects 5 to 9 because 5 is
    /// itself a bound. Approximately forgives 0.000001 but not 0.0001, and an undefined check
    /// answers false.
    /// </summary>
    [Theory]
    [InlineData(VariableValueCheck.IsEqual, 5f, 0f, true)]
    [InlineData(VariableValueCheck.IsEqual, 5.0001f, 0f, false)]
    [InlineData(VariableValueCheck.IsLess, 6f, 0f, true)]
    [InlineData(VariableValueCheck.IsLess, 5f, 0f, false)]
    [InlineData(VariableValueCheck.IsGreater, 4f, 0f, true)]
    [InlineData(VariableValueCheck.IsGreater, 5f, 0f, false)]
    [InlineData(VariableValueCheck.NotEqual, 4f, 0f, true)]
    [InlineData(VariableValueCheck.NotEqual, 5f, 0f, false)]
    [InlineData(VariableValueCheck.RangeInclusive, 5f, 5f, true)]
    [InlineData(VariableValueCheck.RangeInclusive, 5.5f, 9f, false)]
    [InlineData(VariableValueCheck.RangeExclusive, 5f, 9f, false)]
    [InlineData(VariableValueCheck.RangeExclusive, 4f, 9f, true)]
    [InlineData(VariableValueCheck.Approximately, 5.000001f, 0f, true)]
    [InlineData(VariableValueCheck.Approximately, 5.0001f, 0f, false)]
    [InlineData((VariableValueCheck)42, 5f, 5f, false)]
    public void CheckFloatComparesTheStoredNumber(VariableValueCheck check, float a, float b, bool expected)
    {
        var store = new VariableHandler(false);
        store.Set("n", 5f);
        Assert.Equal(expected, store.CheckFloat("n", a, b, check));
    }

    /// <summary>
    /// CheckFloat and CheckVector3 treat a missing variable as zero, in contrast to Check, which
    /// fails on it.
    /// </summary>
    [Fact]
    public void CheckFloatAndCheckVector3MeasureMissingVariablesAsZero()
    {
        var store = new VariableHandler(false);
        Assert.True(store.CheckFloat("n", 0, 0, VariableValueCheck.IsEqual));
        // CheckVector3 compares a distance, not the vector itself: from the assumed (0, 0, 0) to
        // (3, 4, 0) is 5, which lies in the inclusive range 5 to 5.
        Assert.True(store.CheckVector3("v", new Vector3(3, 4, 0), 5, 5, VariableValueCheck.RangeInclusive));
        store.Set("v", new Vector3(0, 0, 1));
        // From the stored z of 1, the distances are 2 (on the lower bound), 5.5 (beyond 5), 0.5
        // (less than 1) and 1 (not less than 1).
        Assert.True(store.CheckVector3("v", new Vector3(0, 0, 3), 2, 5, VariableValueCheck.RangeInclusive));
        Assert.False(store.CheckVector3("v", new Vector3(0, 0, 6.5f), 2, 5, VariableValueCheck.RangeInclusive));
        Assert.True(store.CheckVector3("v", new Vector3(0, 0, 1.5f), 1, 0, VariableValueCheck.IsLess));
        Assert.False(store.CheckVector3("v", new Vector3(0, 0, 2), 1, 0, VariableValueCheck.IsLess));
    }

    /// <summary>
    /// The stored (1, 2, 3) is the left operand, which matters for Sub and Cross: the first cross
    /// component is 2 * 0 - 3 * -1 = 3. Normalising applies to the result: (4, -1, 0) has length
    /// 4.1231, so x becomes 0.9701. An undefined operator keeps the stored vector.
    /// </summary>
    [Theory]
    [InlineData(Vector3Operator.Add, false, 5f, 1f, 3f)]
    [InlineData(Vector3Operator.Sub, false, -3f, 3f, 3f)]
    [InlineData(Vector3Operator.Set, false, 4f, -1f, 0f)]
    [InlineData(Vector3Operator.Cross, false, 3f, 12f, -9f)]
    [InlineData(Vector3Operator.Min, false, 1f, -1f, 0f)]
    [InlineData(Vector3Operator.Max, false, 4f, 2f, 3f)]
    [InlineData(Vector3Operator.Scale, false, 4f, -2f, 0f)]
    [InlineData(Vector3Operator.Set, true, 0.9701425f, -0.24253562f, 0f)]
    [InlineData((Vector3Operator)77, false, 1f, 2f, 3f)]
    public void ChangeVector3CombinesTheStoredVector(Vector3Operator op, bool normalize, float x, float y, float z)
    {
        var store = new VariableHandler(false);
        store.Set("v", new Vector3(1, 2, 3));
        store.ChangeVector3("v", new Vector3(4, -1, 0), op, normalize);
        Vector3 result = store.GetVector3("v");
        Assert.Equal(x, result.x, 5);
        Assert.Equal(y, result.y, 5);
        Assert.Equal(z, result.z, 5);
    }

    [Fact]
    public void ChangeVector3NormalisingATinyResultGivesZeroAndReflectUsesTheUnitNormal()
    {
        var store = new VariableHandler(false);
        // The sum has a length of only 0.000005, and normalising such a short vector gives zero
        // instead of scaling it up to length one.
        store.ChangeVector3("tiny", new Vector3(0.000005f, 0, 0), Vector3Operator.Add, true);
        Assert.True(store.Check("tiny", Vector3.zero));
        // Check forgives tiny vector differences, so x is also read directly to prove it is
        // exactly zero.
        Assert.Equal(0f, store.GetVector3("tiny").x);

        store.Set("r", new Vector3(1, -2, 3));
        // The normal (0, 4, 0) is brought to length one before reflecting, which turns y from -2
        // to 2. Used at its full length it would give -2 + 2 * 8 * 4 = 62.
        store.ChangeVector3("r", new Vector3(0, 4, 0), Vector3Operator.Reflect, false);
        Assert.Equal(new Vector3(1, 2, 3), store.GetVector3("r"));
    }

    /// <summary>
    /// Only the stores with 12, 0 and 3 count, in list order. The average is 15 / 3 = 5, not 15 /
    /// 6; Sub gives 12 - 0 - 3 = 9; Divide skips the zero divisor and gives 12 / 3 = 4. An
    /// undefined use gives 0.
    /// </summary>
    [Theory]
    [InlineData(MultiFloatValueUse.First, 12f)]
    [InlineData(MultiFloatValueUse.Lowest, 0f)]
    [InlineData(MultiFloatValueUse.Highest, 12f)]
    [InlineData(MultiFloatValueUse.Average, 5f)]
    [InlineData(MultiFloatValueUse.Add, 15f)]
    [InlineData(MultiFloatValueUse.Sub, 9f)]
    [InlineData(MultiFloatValueUse.Multiply, 0f)]
    [InlineData(MultiFloatValueUse.Divide, 4f)]
    [InlineData((MultiFloatValueUse)20, 0f)]
    public void GetMultiFloatCombinesOnlyTheStoresHoldingTheKey(MultiFloatValueUse use, float expected)
    {
        var without = new VariableHandler(false);
        // Holds a different key with a large value, so a merge that ignored the key would show up
        // in the results.
        without.Set("other", 100f);
        var stores = new List<VariableHandler> { new(false), without, Store(12), Store(0), new(false), Store(3) };
        Assert.Equal(expected, VariableHandler.GetMultiFloat("n", stores, use));
        Assert.Equal(0f, VariableHandler.GetMultiFloat("absent", stores, use));
        Assert.Equal(0f, VariableHandler.GetMultiFloat("n", null, use));

        static VariableHandler Store(float value)
        {
            var store = new VariableHandler(false);
            store.Set("n", value);
            return store;
        }
    }

    [Fact]
    public void IsEqualComparesCountsAndValuesOfEveryKind()
    {
        var a = new VariableHandler(false);
        var b = new VariableHandler(false);
        Assert.True(a.IsEqual(b));
        // A stored false is not the same as no entry, and the difference must be noticed from
        // either side, including from the store that lacks the key.
        a.Set("flag", false);
        Assert.False(a.IsEqual(b));
        Assert.False(b.IsEqual(a));
        b.Set("flag", false);
        a.Set("pos", new Vector3(1, 2, 3));
        // Differs by about 0.000001, within the tolerance for vectors, so it must not prevent the
        // equality asserted further down.
        b.Set("pos", new Vector3(1, 2, 3.000001f));
        a.Set("n", 1f);
        // Both stores now hold one float of equal value under different keys, so comparing counts
        // or values alone would not be enough.
        b.Set("m", 1f);
        Assert.False(a.IsEqual(b));
        b.Remove("m");
        b.Set("n", 1f);
        Assert.True(a.IsEqual(b));
        b.Set("t", "x");
        a.Set("t", "X");
        Assert.False(a.IsEqual(b));
    }

    [Fact]
    public void SaveAndLoadRoundTripEveryKindWithoutNotifying()
    {
        VariableHandler store = Filled();
        DataObject saved = store.SaveGame();
        var loaded = new VariableHandler(false);
        // Loading replaces the content instead of merging into it, so this entry has to be gone
        // afterwards.
        loaded.Set("stale", 9f);
        int fired = 0;
        loaded.Changed += () => fired++;
        loaded.LoadGame(saved);
        Assert.Equal(0, fired);
        Assert.True(store.IsEqual(loaded));
        Assert.Equal(0f, loaded.GetFloat("stale"));

        // And through the written text, as a save file holds it.
        HalvexDataFile file = saved.GetDataFile("variables", false);
        var reread = new VariableHandler(false);
        reread.LoadGame(new XMLParser(file.GetXML()).Parse());
        Assert.True(store.IsEqual(reread));
    }

    /// <summary>
    /// The list changes meaning with the selector: with All it names the keys to leave out, with
    /// Select the keys to keep. An empty list therefore keeps everything under All and nothing
    /// under Select.
    /// </summary>
    [Theory]
    [InlineData(Selector.All, new string[0], new[] { "k", "m" })]
    [InlineData(Selector.All, new[] { "k" }, new[] { "m" })]
    [InlineData(Selector.Select, new[] { "k" }, new[] { "k" })]
    [InlineData(Selector.Select, new string[0], new string[0])]
    public void SaveFollowsTheSaveMenusSelector(Selector selector, string[] list, string[] kept)
    {
        SaveGameMenuSettings menu = SaveMenu();
        menu.gameVariableSelector = selector;
        menu.gameVariableList = list;
        var store = new VariableHandler(false);
        store.Set("k", "text");
        store.Set("k", 1f);
        store.Set("m", 2f);
        DataObject saved = store.SaveGame();
        // A kind that holds entries is written even when none passes.
        Assert.NotNull(saved.GetFileArray("stringVars"));
        Assert.NotNull(saved.GetFileArray("floatVars"));
        // No bool was ever stored, so its array is absent, in contrast to a kind whose entries
        // were all filtered out.
        Assert.Null(saved.GetFileArray("boolVars"));
        var loaded = new VariableHandler(false);
        loaded.LoadGame(saved);
        Assert.Equal(kept, loaded.GetFloatKeys().Order(StringComparer.Ordinal));
        // One selector covers the kinds alike: the string under "k" survives exactly when the
        // float under "k" does.
        Assert.Equal(kept.Contains("k"), loaded.Check("k", "text"));
    }

    [Fact]
    public void SelectorNoneSavesNothingAndLoadsAnEmptyStore()
    {
        // Saved before the selector is changed, so this data does hold entries; loading it below
        // shows that None also blocks reading.
        DataObject full = Filled().SaveGame();
        SaveMenu().gameVariableSelector = Selector.None;
        DataObject saved = Filled().SaveGame();
        Assert.Null(saved.GetFileArray("stringVars"));
        Assert.Null(saved.GetFileArray("vector3Vars"));
        VariableHandler loaded = Filled();
        loaded.LoadGame(full);
        Assert.True(loaded.IsEmpty());
        loaded.Set("x", 1f);
        loaded.LoadGame(null);
        Assert.True(loaded.IsEmpty());
    }

    /// <summary>
    /// In this layout the variable's name is the data key and the type of the value decides the
    /// kind. Float arrays become vectors: the fourth number of "home" is ignored, and "short" with
    /// two numbers still creates a variable, set to zero.
    /// </summary>
    [Fact]
    public void LoadReadsTheOlderLayoutOfValuesUnderTheirNames()
    {
        var data = new DataObject();
        data.Set("name", "Ann");
        data.Set("open", true);
        data.Set("gold", 12.5f);
        data.Set("home", new[] { 1f, 2f, 3f, 4f });
        data.Set("short", new[] { 1f, 2f });
        var store = new VariableHandler(false);
        store.LoadGame(data);
        Assert.True(store.Check("name", "Ann"));
        Assert.True(store.Check("open", true));
        Assert.True(store.Check("gold", 12.5f));
        Assert.Equal(new Vector3(1, 2, 3), store.GetVector3("home"));
        Assert.True(store.Check("short", Vector3.zero));
    }

    [Fact]
    public void LoadNewLayoutTakesEachKindFromItsArray()
    {
        var data = new DataObject();
        var vector = new DataObject();
        vector.Set("key", "p");
        // Two numbers are too few for a vector, so "p" is created as zero. The empty object stored
        // beside it has no key and is skipped.
        vector.Set("value", new[] { 1f, 2f });
        var number = new DataObject();
        // Has a key but no value, which creates "n" as 0.
        number.Set("key", "n");
        data.Set("vector3Vars", new[] { vector, new DataObject() });
        data.Set("floatVars", new[] { number });
        // An older-style value beside a new-style array of its kind is not read.
        data.Set("stray", 5f);
        // No string array is present, so strings still fall back to the older layout; the choice
        // is made per kind, not for the data as a whole.
        data.Set("t", "old text");
        var store = new VariableHandler(false);
        store.LoadGame(data);
        Assert.True(store.Check("p", Vector3.zero));
        Assert.True(store.Check("n", 0f));
        Assert.False(store.Check("stray", 5f));
        Assert.True(store.Check("t", "old text"));
        Assert.Equal(["p"], store.GetVector3Keys());
    }

    /// <summary>
    /// Starts the framework first, because the settings are read from it. Call it before saving
    /// with a selector.
    /// </summary>
    private SaveGameMenuSettings SaveMenu()
    {
        StartFramework();
        return Halvex.SaveGameMenu!;
    }

    /// <summary>
    /// Gives each kind values that are easy to lose: markup characters and quotes, empty text, a
    /// false flag and a large coordinate. The fractions are exact in binary, so a written and
    /// reread number can be compared exactly.
    /// </summary>
    private static VariableHandler Filled()
    {
        var store = new VariableHandler(false);
        store.Set("name", "Ann <&> \"x\"");
        store.Set("name2", "");
        store.Set("open", true);
        store.Set("closed", false);
        store.Set("gold", -12.125f);
        store.Set("small", 0.0625f);
        store.Set("home", new Vector3(1.5f, -2, 1e7f));
        return store;
    }
}
