using HalvexFramework.Inventory;
using HalvexFramework.Shop;

namespace HalvexFramework.Tests.Startup;

public class LookUpByKindTests
{
    [Theory]
    [InlineData(HalvexDataType.None)]
    [InlineData(HalvexDataType.Locked)]
    [InlineData((HalvexDataType)80)]
    [InlineData((HalvexDataType)(-1))]
    public void Kinds_without_a_list_answer_emptily(HalvexDataType type)
    {
        using FrameworkTestEngine engine = new();
        Halvex.Initialize(TestProject.Create());

        Assert.Equal(0, Halvex.Count(type));
        Assert.Null(Halvex.Get(type, 0));
        Assert.Empty(Halvex.GetNames(type, true));
        Assert.Empty(Halvex.GetNames(type, 0, true));
        Assert.Empty(Halvex.GetTypedNames(type, true));
        Assert.Null(Halvex.GetNameFunction(type));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void A_bad_index_yields_the_first_entry(int index)
    {
        using FrameworkTestEngine engine = new();
        Halvex.Initialize(TestProject.Create());

        Assert.Same(Halvex.Items!.Get(0), Halvex.Get(HalvexDataType.Item, index));
        Assert.Equal(1, Halvex.Count(HalvexDataType.Item));
        Assert.Equal(["0: Default Item"], Halvex.GetNames(HalvexDataType.Item, true));
        Assert.Empty(Halvex.GetNames(HalvexDataType.Item, 0, true));
    }

    [Fact]
    public void Name_functions_are_bound_to_the_kinds_own_list()
    {
        using FrameworkTestEngine engine = new();
        Halvex.Initialize(TestProject.Create());

        Assert.Equal("English", Halvex.GetNameFunction(HalvexDataType.Language)!(0));
        Assert.Equal("Language(3) not found", Halvex.GetNameFunction(HalvexDataType.Language)!(3));
        Assert.IsType<ShopsSettings>(Halvex.GetNameFunction(HalvexDataType.Shop)!.Target);
        Assert.IsType<ShopLayoutsSettings>(Halvex.GetNameFunction(HalvexDataType.ShopLayout)!.Target);
        Assert.Equal("Item 4 not found", Halvex.GetNameFunction(HalvexDataType.Item)!(4));
    }

    [Fact]
    public void Typed_names_follow_the_editor_flag_of_the_kind()
    {
        using FrameworkTestEngine engine = new();
        Halvex.Initialize(TestProject.Create());

        Assert.Equal(Halvex.GetNames(HalvexDataType.Item, true), Halvex.GetTypedNames(HalvexDataType.Item, true));

        Halvex.EditorSettings!.popupTypedItem = true;
        Assert.Equal(["Default Type/0: Default Item"], Halvex.GetTypedNames(HalvexDataType.Item, true));
        Assert.Equal(["Default Item"], Halvex.GetTypedNames(HalvexDataType.Item, false));
        Assert.Equal(["0: Gold"], Halvex.GetTypedNames(HalvexDataType.Currency, true));
    }

    [Fact]
    public void Look_ups_reach_the_lists_of_the_latest_load()
    {
        using FrameworkTestEngine engine = new();
        HalvexProjectAsset project = TestProject.Create();
        Halvex.Initialize(project);
        GetName before = Halvex.GetNameFunction(HalvexDataType.Item)!;
        ItemsSettings? items = Halvex.Items;

        Halvex.Initialize(project);

        Assert.NotSame(items, Halvex.Items);
        Assert.Same(Halvex.Items, Halvex.GetNameFunction(HalvexDataType.Item)!.Target);
        Assert.Same(items, before.Target);
    }
}
