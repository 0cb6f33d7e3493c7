/*
 * Pins down how SelectedDataHandler stores values under string keys when they are set, added,
 * removed or cleared through Change. A value that is set is kept as it is, while adding turns the
 * entry into a SelectedDataList that the store owns. The tests follow one store through a sequence
 * of changes, so each assertion depends on the calls before it. They also separate a key that
 * holds nothing from a key that is absent.
 */
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Game;

public sealed class SelectedDataHandlerTests
{
    [Fact]
    public void AddOnASetListKeepsTheListAsOneElementOfTheOwnList()
    {
        var store = new SelectedDataHandler();
        var typed = new List<VariableHandler> { new(false), new(false), new(false) };
        store.Change("k", typed, ListChangeType.Set);
        // A list that was set is counted by its elements, here 3; after the add below, the same
        // list is one element beside the new one, so the count falls to 2.
        Assert.Equal(3, store.GetCount("k"));
        var extra = new VariableHandler(false);
        store.Change("k", extra, ListChangeType.Add);
        Assert.Equal(2, store.GetCount("k"));
        SelectedDataList own = Assert.IsType<SelectedDataList>(store.Get("k"));
        Assert.Same(typed, own[0]);
        Assert.Same(extra, own[1]);

        // Remove takes out the very same object only, and the list stays under the key.
        store.Change("k", new VariableHandler(false), ListChangeType.Remove);
        store.Change("k", typed, ListChangeType.Remove);
        store.Change("k", extra, ListChangeType.Remove);
        Assert.Same(own, store.Get("k"));
        Assert.Empty(own);
        Assert.Equal(1, store.Count());
    }

    [Fact]
    public void RemoveOnAMissingKeyLeavesAnEmptyOwnListAndClearRemovesTheKey()
    {
        var store = new SelectedDataHandler();
        // Removing null from a missing key creates no entry, whereas removing "x" further down
        // leaves an empty list under its key.
        store.Change("none", null, ListChangeType.Remove);
        Assert.Equal(0, store.Count());
        // Setting null still creates the key, which is why it counts as one key with one element
        // later on.
        store.Change("other", null, ListChangeType.Set);
        store.Change("k", "x", ListChangeType.Remove);
        Assert.Equal(0, store.GetCount("k"));
        Assert.Empty(Assert.IsType<SelectedDataList>(store.Get("k")));

        store.Change("k", null, ListChangeType.Clear);
        Assert.Null(store.Get("k"));
        Assert.Equal(1, store.Count());
        Assert.Equal(1, store.GetCount("other"));
        store.Clear();
        Assert.Equal(0, store.Count());
        Assert.Equal(0, store.GetCount("other"));
    }

    [Fact]
    public void AStoreMadeForOneEntryTakesMoreKeysAndLosesItsEntryToClear()
    {
        var store = new SelectedDataHandler("action", "first");
        Assert.Equal(1, store.Count());
        // Keys are compared with case, so "Action" does not find "action".
        Assert.Null(store.Get("Action"));
        store.Change("other", 2, ListChangeType.Set);
        Assert.Equal("first", store.Get("action"));
        Assert.Equal(2, store.Get("other"));
        Assert.Equal(2, store.Count());

        var single = new SelectedDataHandler("action", "first");
        // Clearing a key the store does not hold must leave its one entry alone.
        single.Change("none", null, ListChangeType.Clear);
        Assert.Equal(1, single.Count());
        single.Change("action", null, ListChangeType.Clear);
        Assert.Null(single.Get("action"));
        Assert.Equal(0, single.Count());
        // Still a store: a remove on a missing key leaves an empty own list, as on any other store.
        single.Change("k", "x", ListChangeType.Remove);
        Assert.Equal(1, single.Count());
        Assert.Empty(Assert.IsType<SelectedDataList>(single.Get("k")));

        // A store made for nothing still counts its key, as one set to nothing does.
        var empty = new SelectedDataHandler("action", null);
        Assert.Equal(1, empty.Count());
        Assert.Equal(1, empty.GetCount("action"));
        empty.Clear();
        Assert.Equal(0, empty.Count());
    }

    [Fact]
    public void AddAppendsEvenNothingAndSetReplaces()
    {
        var store = new SelectedDataHandler("action", "first");
        // The plain value "first" becomes the first element of an own list and null the second,
        // giving 2.
        store.Change("action", null, ListChangeType.Add);
        Assert.Equal(2, store.GetCount("action"));
        // Set drops the whole list, so the plain string comes back and not a list around it.
        store.Change("action", "single", ListChangeType.Set);
        Assert.Equal("single", store.Get("action"));
        Assert.Equal(1, store.GetCount("action"));
    }
}
