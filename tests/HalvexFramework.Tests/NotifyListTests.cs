/*
 * Holds NotifyList to the behaviour of a combined delegate and checks that changing its
 * subscriptions allocates nothing once it has grown. Play runs one script through the three
 * actions it is given, so both sides get identical calls.
 */
namespace HalvexFramework.Tests;

public sealed class NotifyListTests
{
    // One script of subscriptions played on the list and on a combined delegate: the calls must come out alike.
    private static string Play(Action<Notify> add, Action<Notify> remove, Action invoke)
    {
        var calls = new List<string>();
        Notify a = () => calls.Add("a");
        Notify b = () => calls.Add("b");
        Notify c = () => calls.Add("c");
        // Declared before it is assigned, because the lambda removes itself through this variable.
        Notify changer = null!;
        changer = () =>
        {
            calls.Add("changer");
            // Changes made while the notice runs count from the next notice on.
            remove(b);
            add(c);
            remove(changer);
        };
        add(a);
        add(b);
        add(a);
        invoke();
        calls.Add("|");
        // The last equal callback goes: a, b is left.
        remove(a);
        // Removing a callback that is not subscribed must change nothing.
        remove(c);
        invoke();
        calls.Add("|");
        add(changer);
        add(b);
        // Still calls a b changer b, although changer takes out the last b and itself and adds c;
        // the next notice gives a b c.
        invoke();
        calls.Add("|");
        invoke();
        return string.Join(" ", calls);
    }

    [Fact]
    public void CallsInOrderRemovesTheLastEqualAndLetsChangesDuringANoticeCountFromTheNextAsACombinedDelegateDoes()
    {
        Notify? combined = null;
        string expected = Play(n => combined += n, n => combined -= n, () => combined?.Invoke());
        var list = new NotifyList();
        string actual = Play(list.Add, list.Remove, list.Invoke);

        Assert.Equal("a b a | a b | a b changer b | a b c", expected);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void LeavingAndSubscribingAgainAllocatesNothingOnceTheListHasGrown()
    {
        var list = new NotifyList();
        var others = new Notify[6];
        for (int i = 0; i < others.Length; i++)
        {
            others[i] = () => { };
            list.Add(others[i]);
        }
        Notify mine = () => { };
        // Grows the list to seven entries before measuring; the loop never holds more than six, so
        // no growth falls into the measured part.
        list.Add(mine);
        list.Remove(mine);

        long before = ThreadAllocation.Mark();
        for (int i = 0; i < 100; i++)
        {
            list.Remove(others[i % others.Length]);
            list.Add(mine);
            list.Invoke();
            list.Remove(mine);
            list.Add(others[i % others.Length]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
