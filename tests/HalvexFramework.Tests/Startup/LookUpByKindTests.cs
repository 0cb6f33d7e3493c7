/*
 * Checks the look-ups on Halvex that take a HalvexDataType against the settings lists they should
 * reach. The broad test runs over the enum and compares each answer with what the list gives when
 * called directly by reflection. The others pin down the edges: kinds without a list, indexes out
 * of range, bound name functions, the editor flags for typed names, and a second load. Each test
 * builds its own fixture, because the lists and editor settings are reached through static
 * members.
 */
using System.Reflection;
using HalvexFramework.InventorySystem;
using HalvexFramework.Shop;

namespace HalvexFramework.Tests.Startup;

public class LookUpByKindTests
{
    /// <summary>
    /// Built from the enum, so a new member is tested at once and fails until it has a list with at
    /// least one entry.
    /// </summary>
    public static TheoryData<HalvexDataType> KindsWithLists =>
        new(Enum.GetValues<HalvexDataType>().Where(t => t is not (HalvexDataType.None or HalvexDataType.Locked)));

    // Expected values come from the list's own public methods, found by name, so that a list whose class
    // offers typed or sub-entry names without the look-up reaching them shows up here.
    [Theory]
    [MemberData(nameof(KindsWithLists))]
    public void CountEntryNamesAndListOfAKindAgree(HalvexDataType type)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        // The flags are found by prefix and all switched on, because with its flag off a kind
        // answers plain names and the typed comparison below would not match.
        foreach (FieldInfo flag in typeof(EditorSettings).GetFields().Where(f => f.Name.StartsWith("popupTyped", StringComparison.Ordinal)))
        {
            flag.SetValue(Halvex.EditorSettings, true);
        }

        DataKind kind = DataKinds.Of(type)!;
        CoreSettings list = Halvex.GetList(type)!;
        Type settings = list.GetType();
        // Null when the class has no such public overload. That absence is itself checked below,
        // against kind.TypedNames and ISubEntryNames.
        MethodInfo? typed = settings.GetMethod("GetTypedNames", [typeof(bool)]);
        MethodInfo? subNames = settings.GetMethod("GetNames", [typeof(int), typeof(bool)]);

        Assert.Equal(type, kind.Type);
        Assert.Equal(kind.Settings, settings);
        Assert.Contains(settings, Halvex.CreateSettingsTypes());
        Assert.Contains(list, Halvex.Data!.All);
        Assert.Equal(type, DataKinds.KindOf(list));
        Assert.True(list.Count > 0);
        Assert.Equal(list.Count, Halvex.Count(type));
        Assert.Same(settings.GetMethod("Get", [typeof(int)])!.Invoke(list, [0]), Halvex.Get(type, 0));
        Assert.NotNull(Halvex.Get(type, 0));
        Assert.Equal(list.GetNames(true), Halvex.GetNames(type, true));
        Assert.Equal(typed != null, kind.TypedNames != null);
        // A kind without typed names is expected to fall back to its plain names, while one
        // without sub-entry names gives an empty array.
        Assert.Equal((string[]?)typed?.Invoke(list, [true]) ?? list.GetNames(true), Halvex.GetTypedNames(type, true));
        Assert.Equal(subNames != null, list is ISubEntryNames);
        Assert.Equal((string[]?)subNames?.Invoke(list, [0, true]) ?? [], Halvex.GetNames(type, 0, true));
    }

    [Theory]
    [InlineData(HalvexDataType.None)]
    [InlineData(HalvexDataType.Locked)]
    [InlineData((HalvexDataType)80)]
    [InlineData((HalvexDataType)(-1))]
    public void KindsWithoutAListAnswerEmptily(HalvexDataType type)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();

        Assert.Equal(0, Halvex.Count(type));
        Assert.Null(Halvex.Get(type, 0));
        Assert.Empty(Halvex.GetNames(type, true));
        Assert.Empty(Halvex.GetNames(type, 0, true));
        Assert.Empty(Halvex.GetTypedNames(type, true));
        Assert.Null(Halvex.GetNameFunction(type));
    }

    /// <summary>
    /// The item list holds one entry, so 0 is its only valid index: -1 lies before it, 1 just past
    /// it and int.MaxValue far beyond.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void ABadIndexYieldsTheFirstEntry(int index)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();

        Assert.Same(Halvex.Items!.Get(0), Halvex.Get(HalvexDataType.Item, index));
        Assert.Equal(1, Halvex.Count(HalvexDataType.Item));
        Assert.Equal(["0: Default Item"], Halvex.GetNames(HalvexDataType.Item, true));
        // The kind is valid here, but items have no sub-entry names, so the answer is empty and
        // not the item's own name.
        Assert.Empty(Halvex.GetNames(HalvexDataType.Item, 0, true));
    }

    [Fact]
    public void NameFunctionsAreBoundToTheKindsOwnList()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();

        Assert.Equal("English", Halvex.GetNameFunction(HalvexDataType.Language)!(0));
        // Unlike Get, which falls back to the first entry, a name function reports an index that
        // is out of range in its text.
        Assert.Equal("Language(3) not found", Halvex.GetNameFunction(HalvexDataType.Language)!(3));
        Assert.IsType<ShopsSettings>(Halvex.GetNameFunction(HalvexDataType.Shop)!.Target);
        Assert.IsType<ShopLayoutsSettings>(Halvex.GetNameFunction(HalvexDataType.ShopLayout)!.Target);
        Assert.Equal("Item 4 not found", Halvex.GetNameFunction(HalvexDataType.Item)!(4));
    }

    [Theory]
    [InlineData(HalvexDataType.Area, "popupTypedArea", "Default Type/0: Default Area", "Default Area")]
    [InlineData(HalvexDataType.Formula, "popupTypedFormula", "Default Type/0: Default Formula", "Default Formula")]
    [InlineData(HalvexDataType.Log, "popupTypedLog", "Default Type/0: Default Log", "Default Log")]
    [InlineData(HalvexDataType.LogText, "popupTypedLogText", "Default Type/Default Log/0: Default Text", "Default Text")]
    [InlineData(HalvexDataType.SceneObject, "popupTypedSceneObject", "Default Type/0: Default Object", "Default Object")]
    [InlineData(HalvexDataType.Quest, "popupTypedQuest", "Default Type/0: Default Quest", "Default Quest")]
    [InlineData(HalvexDataType.QuestTask, "popupTypedQuestTask", "Default Type/Default Quest/0: Default Task", "Default Task")]
    [InlineData(HalvexDataType.Ability, "popupTypedAbility", "Default Type/0: Default Ability", "Default Ability")]
    [InlineData(HalvexDataType.Currency, "popupTypedCurrency", "Default Type/0: Gold", "Gold")]
    [InlineData(HalvexDataType.Item, "popupTypedItem", "Default Type/0: Default Item", "Default Item")]
    [InlineData(HalvexDataType.Weapon, "popupTypedWeapon", "Default Type/0: Default Weapon", "Default Weapon")]
    [InlineData(HalvexDataType.Armor, "popupTypedArmor", "Default Type/0: Default Armor", "Default Armor")]
    [InlineData(HalvexDataType.CraftingRecipe, "popupTypedCraftingRecipe", "Default Type/0: Default Recipe", "Default Recipe")]
    [InlineData(HalvexDataType.GUIBox, "popupTypedGUIBox", "Default Layer/0: Default Position", "Default Position")]
    public void TypedNamesFollowTheEditorFlagOfTheKind(HalvexDataType type, string flag, string typed, string plain)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();

        // Must be read before the flag is set, as it shows the answer with the flag off: the index
        // and name, without the type path.
        Assert.Equal(["0: " + plain], Halvex.GetTypedNames(type, true));

        typeof(EditorSettings).GetField(flag)!.SetValue(Halvex.EditorSettings, true);
        Assert.Equal([typed], Halvex.GetTypedNames(type, true));
        // Passing false drops the type path as well as the index, even with the flag on: "Default
        // Type/0: Gold" becomes "Gold".
        Assert.Equal([plain], Halvex.GetTypedNames(type, false));
    }

    /// <summary>
    /// Initializes twice from the same project asset, so a look-up that cached its list on the
    /// first load would be caught.
    /// </summary>
    [Fact]
    public void LookUpsReachTheListsOfTheLatestLoad()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        HalvexProjectAsset project = TestProject.Create();
        Halvex.Initialize(project);
        GetName before = Halvex.GetNameFunction(HalvexDataType.Item)!;
        ItemsSettings? items = Halvex.Items;

        Halvex.Initialize(project);

        Assert.NotSame(items, Halvex.Items);
        Assert.Same(Halvex.Items, Halvex.GetNameFunction(HalvexDataType.Item)!.Target);
        // A name function stays bound to the list it was taken from. Code that keeps one across a
        // load goes on reading the old list and must ask for a new one.
        Assert.Same(items, before.Target);
    }
}
