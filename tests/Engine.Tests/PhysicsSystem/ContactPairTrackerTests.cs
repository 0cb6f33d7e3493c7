/*
 * Drives a ContactPairTracker by hand, without a scene. A step is Begin, a Touch for each touching
 * pair, then End, after which Enters, Stays and Exits hold the outcome. Step runs one round and
 * turns the three lists into text, so a test compares a whole step at once.
 */
using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

public class ContactPairTrackerTests
{
    private readonly ContactPairTracker<EngineObject> tracker = new();
    /// <summary>
    /// Created in this order, the objects have rising ids, which the expected order within and
    /// between pairs relies on.
    /// </summary>
    private readonly EngineObject a = new() { name = "a" };
    private readonly EngineObject b = new() { name = "b" };
    private readonly EngineObject c = new() { name = "c" };

    [Fact]
    public void APairEntersStaysAndExitsOnceWithTheSmallerIdFirst()
    {
        Assert.Equal("enter a-b |  | ", Step((b, a)));
        // Touching the same pair twice, in either order, gives one stay.
        Assert.Equal(" | stay a-b | ", Step((a, b), (b, a)));
        Assert.Equal(" |  | exit a-b", Step());
        Assert.Equal(" |  | ", Step());
        Assert.Equal(0, tracker.Count);
    }

    [Fact]
    public void EventListsComeInOrderOfInstanceIds()
    {
        Step((c, b), (a, c));
        // The pairs go from b-c and a-c to a-b and a-c, so one of them enters, one stays and one
        // exits.
        Assert.Equal("enter a-b | stay a-c | exit b-c", Step((b, a), (c, a)));
    }

    [Fact]
    public void AnObjectThatLeftEndsItsPairsEvenWhenBackByTheNextStep()
    {
        Step((a, b), (b, c));
        tracker.Ended(b);
        Assert.Equal("enter a-b |  | exit a-b, exit b-c", Step((a, b)));
        Assert.Equal(" | stay a-b | ", Step((a, b)));
    }

    [Fact]
    public void TheOwnersDataStaysWithThePairAndANewPairStartsWithout()
    {
        tracker.Begin();
        // Touch returns an index, and the indexer gives access to the stored pair itself, so the
        // write lasts into the next step.
        tracker[tracker.Touch(a, b)].Data = 7;
        tracker.End();
        tracker.Begin();
        Assert.Equal(7, tracker[tracker.Touch(b, a)].Data);
        tracker.End();
        tracker.Ended(a);
        tracker.Begin();
        Assert.Equal(0, tracker[tracker.Touch(a, b)].Data);
        tracker.End();
        // The ended pair leaves with its 7 while the new pair of the same objects starts at 0.
        Assert.Equal(7, tracker.Exits[0].Data);
    }

    private string Step(params (EngineObject X, EngineObject Y)[] touching)
    {
        tracker.Begin();
        foreach ((EngineObject x, EngineObject y) in touching) tracker.Touch(x, y);
        tracker.End();
        return string.Join(", ", Names("enter", tracker.Enters)) + " | " + string.Join(", ", Names("stay", tracker.Stays)) + " | "
            + string.Join(", ", Names("exit", tracker.Exits));
    }

    private static List<string> Names(string kind, ReadOnlySpan<ContactPairTracker<EngineObject>.Pair> pairs)
    {
        var names = new List<string>();
        foreach (ContactPairTracker<EngineObject>.Pair p in pairs) names.Add(kind + " " + p.A.name + "-" + p.B.name);
        return names;
    }
}
