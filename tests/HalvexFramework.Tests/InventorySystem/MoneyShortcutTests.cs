/*
 * Pins down how a stack of money behaves where code treats it like any other inventory shortcut:
 * equality, copying, splitting, refused actions, display texts and saving. The constructor starts
 * the default project, since names, icons and types are looked up from the currency by its ID.
 */
using HalvexFramework.Abilities;
using HalvexFramework.InventorySystem;
using static HalvexFramework.Tests.InventorySystem.ItemProject;

namespace HalvexFramework.Tests.InventorySystem;

public sealed class MoneyShortcutTests : HeadlessFixture
{
    public MoneyShortcutTests()
        : base(startEngine: false)
    {
        Start();
    }

    [Fact]
    public void MoneyIsEqualBySameCurrencyAndAmount()
    {
        var gems = new MoneyShortcut(1, 50);

        Assert.True(gems.IsEqual(new MoneyShortcut(1, 50)));
        Assert.False(gems.IsEqual(new MoneyShortcut(1, 60)));
        Assert.False(gems.IsEqual(new MoneyShortcut(0, 50)));
        // The ID and the quantity agree here, so only the kind of shortcut makes the two unequal.
        Assert.False(gems.IsEqual(new ItemShortcut(1, 50)));
    }

    [Fact]
    public void CopiesAndSplitsKeepTheCurrency()
    {
        var gems = new MoneyShortcut(1, 50);

        // A quantity of -1 copies the whole amount, while 0 is taken literally and gives an empty
        // copy. The copy still holds 50 after the split has lowered the source to 30.
        IShortcut kept = gems.GetCopy(-1);
        IInventoryShortcut split = gems.Split(20);

        Assert.Equal((1, 50), (kept.ID, kept.Quantity));
        Assert.Equal((1, 20, 30), (split.ID, split.Quantity, gems.Quantity));
        Assert.Equal((1, 0), (gems.GetCopy(0).ID, gems.GetCopy(0).Quantity));
    }

    [Fact]
    public void MoneyTakesNoSpaceHasNoLimitAndCanNeitherBeUsedNorSoldNorMarked()
    {
        var gold = new MoneyShortcut(0, 1000);

        Assert.Equal((0f, -1, InventoryAddType.AutoStack), (gold.GetOccupiedSpace(1000), gold.StackLimit, gold.InventoryAddType));
        Assert.False(gold.Use(null, [], false));
        Assert.Equal(1000, gold.Quantity);
        Assert.False(gold.IsUseable(UseableIn.Both) || gold.CanUse(null, false, false) || gold.Sellable || gold.CanTarget(null, null));
        Assert.True(gold.Stealable);
        Assert.Empty(gold.GetPossibleTargets(null, null));
        // The set is ignored: the flag still reads false on the next line.
        gold.IsNewContent = true;
        Assert.False(gold.IsNewContent || gold.MarkFirstAdd() || gold.MarkEachChange() || gold.HasVariables);
        Assert.Null(gold.GetPreview(null, null));
    }

    [Fact]
    public void MoneyShowsItsCurrencyAndItsAmountAsInfo()
    {
        var gems = new MoneyShortcut(1, 75);
        // Changed after the shortcut was made, yet IsDropable sees it, so the answer is read from
        // the currency and not stored.
        Halvex.Currencies!.Get(1)!.dropable = true;

        Assert.Equal(("Gems", "#currency.icon1#", "75", ItemProject.Tonics), (gems.GetName(), gems.GetIconTextCode(), gems.GetInfo(null), gems.TypeID));
        Assert.True(gems.IsDropable());
        Assert.Same(Halvex.ItemTypes!.Get(ItemProject.Tonics), gems.GetTypeContent());
    }

    [Fact]
    public void TheSavedFormHoldsTheCurrencyTheAmountAndTheClassName()
    {
        DataObject data = new MoneyShortcut(1, 75).SaveGame();

        Assert.Equal(["id", "quantity"], data.GetData<int>()!.Keys);
        Assert.Equal(nameof(MoneyShortcut), data.GetData<string>()![DataSerializer.TYPE]);
        var loaded = new MoneyShortcut(0, 3);
        // Lacks the quantity on purpose: loading takes over the ID and keeps the 3, and loading
        // null afterwards changes nothing.
        var partial = new DataObject();
        partial.Set("id", 1);
        loaded.LoadGame(partial);
        loaded.LoadGame(null);
        Assert.Equal((1, 3), (loaded.ID, loaded.Quantity));
    }
}
