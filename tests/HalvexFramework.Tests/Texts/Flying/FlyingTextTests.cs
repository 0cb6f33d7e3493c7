/*
 * Covers the life of a flying text: where it is placed, what it says, how a number counts up, when
 * it goes, how it is drawn and which group of settings a combatant gets. Most tests build settings
 * with the helpers, show a text over a plain object and find it again through Living. Position
 * order runs on the real-time clock, which the tests move by hand, while counting and lifetime run
 * on game time, which they move with Frames and hold with TimeScale. The engine's object list is
 * the shared state, so a text from an earlier step must be gone before the next is looked up.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Events;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Texts.Flying;

public sealed class FlyingTextTests : EventFixture
{
    /// <summary>
    /// The three places differ only in x, so the x that comes back tells which place was used.
    /// </summary>
    private static FlyingTextPositionSettings Ordered(bool reset) => new()
    {
        usePositionOrder = true,
        resetOrder = reset,
        resetOrderTime = 0.5f,
        position = [At(1), At(2), At(3)],
    };

    private static FlyingTextPosition At(float x) => new() { baseOffset = new Vector3(x, 0, 0) };

    private static FlyingTextSettings Settings(string text, float destroyTime = 3) => new(text)
    {
        destroyTime = destroyTime,
        ownPositionSettings = true,
        positionSettings = new FlyingTextPositionSettings(),
    };

    /// <summary>
    /// SingleOrDefault throws when two texts live at once, so a test that shows a second one has to
    /// destroy the first and let a frame pass.
    /// </summary>
    private static FlyingText? Living() => EngineObject.FindObjectsOfType<FlyingText>().SingleOrDefault();

    [Fact]
    public void OrderedPositionsRestartAfterTheirRealTimeResetAndNotWithin()
    {
        FlyingTextPositionSettings settings = Ordered(reset: true);
        var index = new FlyingTextPositionIndex();
        var used = new List<float>();
        // The calls come 0.2 s apart, within the 0.5 s reset time, so they take 1, 2, 3 and wrap
        // to 1. Another second then passes, 1.2 s since the last call, and the order restarts at 1
        // where it would otherwise go on to 2.
        for (int i = 0; i < 4; i++)
        {
            used.Add(settings.GetPosition(index).x);
            Backend.ManualClock.Advance(0.2);
        }
        Backend.ManualClock.Advance(1);
        used.Add(settings.GetPosition(index).x);

        Assert.Equal([1f, 2f, 3f, 1f, 1f], used);
    }

    [Fact]
    public void WithoutTheResetTheOrderWrapsAfterAnyPauseAndEachCombatantRunsItsOwn()
    {
        FlyingTextPositionSettings settings = Ordered(reset: false);
        var index = new FlyingTextPositionIndex();
        settings.GetPosition(index);
        // Five seconds is far beyond resetOrderTime, yet with resetOrder off the order goes on
        // from place 2 and wraps only after the third.
        Backend.ManualClock.Advance(5);
        Assert.Equal([2f, 3f, 1f], new[] { settings.GetPosition(index).x, settings.GetPosition(index).x, settings.GetPosition(index).x });

        Combatant first = TestCombatants.At(new GameObject("first"));
        Combatant second = TestCombatants.At(new GameObject("second"));
        var seen = new List<float>();
        // Hits alternate between the two, so one shared order would give 1, 2, 3, 1. Subtracting
        // the target's own position leaves just the offset.
        foreach (Combatant hit in new[] { first, second, first, second })
        {
            seen.Add(settings.CreateObjects(hit).transform.position.x - hit.GameObject!.transform.position.x);
        }
        Assert.Equal([1f, 1f, 2f, 2f], seen);
    }

    [Fact]
    public void ARandomPartVariesOnlyWhereItsCornersDifferAndNoPositionsMeanTheAnchor()
    {
        // The corners differ only in x, so y and z must come out exact, while x may fall anywhere
        // from -1 to 1.
        var position = new FlyingTextPosition { baseOffset = new Vector3(0, 2, 0), randomOffsetFrom = new Vector3(-1, 0, 0), randomOffsetTo = new Vector3(1, 0, 0) };
        for (int i = 0; i < 20; i++)
        {
            Vector3 offset = position.Position;
            Assert.InRange(offset.x, -1f, 1f);
            Assert.Equal(2f, offset.y);
            Assert.Equal(0f, offset.z);
        }
        Assert.Equal(Vector3.zero, new FlyingTextPositionSettings { position = [] }.GetPosition(new FlyingTextPositionIndex()));
    }

    [Theory]
    [InlineData(false, false, 1f, 5f)]
    [InlineData(true, false, -1f, 3f)]
    [InlineData(false, true, 1f, 5f)]
    public void TheTextStandsAtTheAnchorChildWithItsOffsetLocalOrWorldAndMountedOnRequest(bool localSpace, bool mount, float x, float y)
    {
        // The target is turned half round, so the head's local (0, -4) lies at world (0, 4). A
        // world offset of (1, 1) gives (1, 5); a local one turns into (-1, -1) and gives (-1, 3).
        // Mounting changes the parent but not the place.
        var target = new GameObject("target");
        target.transform.eulerAngles = new Vector3(0, 0, 180);
        var head = new GameObject("Head");
        head.transform.SetParent(target.transform, false);
        head.transform.localPosition = new Vector3(0, -4, 0);
        var settings = new FlyingTextPositionSettings { posChild = "Head", localSpace = localSpace, mountText = mount, position = [new FlyingTextPosition { baseOffset = new Vector3(1, 1, 0) }] };

        FlyingText text = settings.CreateObjects(target);

        Assert.Equal(FlyingTextPositionSettings.ObjectName, text.gameObject.name);
        Assert.Equal(x, text.transform.position.x, 3);
        Assert.Equal(y, text.transform.position.y, 3);
        Assert.Equal(mount ? head.transform : null, text.transform.parent);
    }

    [Fact]
    public void EveryPercentTakesTheInfoAndATextWithoutOneIgnoresIt()
    {
        var target = new GameObject("target");
        Settings("% and %").ShowText("12", target);
        Assert.Equal("12 and 12", Living()!.Text);
        // The object must be gone before the next text is shown, or Living would find two.
        EngineWrapper.Destroy(Living()!.gameObject);
        Frames(1);

        Settings("Miss").ShowText("12", target);
        Assert.Equal("Miss", Living()!.Text);
    }

    /// <summary>
    /// The start is the given percentage of the number, with the fraction dropped toward zero: 40 %
    /// of 250 is 100, and 50 % of -7 is -3.5, which becomes -3. The third row covers a count from
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(200, 50, 100)]
    [InlineData(250, 40, 100)]
    [InlineData(250, 0, 0)]
    [InlineData(-7, 50, -3)]
    public void ANumberCountsFromItsStartShareToItselfOnGameTime(int number, float from, int start)
    {
        FlyingTextSettings settings = Settings("-%-");
        settings.startCountFrom = from;
        settings.ShowNumber(number, new GameObject("target"));
        FlyingText text = Living()!;
        Assert.Equal(start, text.CurrentValue);
        Assert.Equal($"-{start}-", text.ShownText);

        // The count time is left at its default, so the test only needs it to lie between these
        // checks: still counting after 0.5 s, done after 1.1 s.
        Frames(5);
        Assert.True(text.Counting);
        // Min and Max are needed because a negative number counts downward, here from -3 to -7.
        Assert.InRange(text.CurrentValue, Math.Min(start, number), Math.Max(start, number));

        Frames(6);
        Assert.False(text.Counting);
        Assert.Equal(number, text.CurrentValue);
        Assert.Equal($"-{number}-", text.Text);
    }

    [Fact]
    public void ACountTimeOfZeroShowsTheFinalNumberOnTheFirstFrameEvenWhileTimeStandsStill()
    {
        FlyingTextSettings settings = Settings("%");
        settings.countTime = 0;
        settings.ShowNumber(40, new GameObject("target"));
        // With time held, no count could progress, so the final number can only come from treating
        // a zero count time as already finished.
        Halvex.Game.TimeScale = 0;

        Frames(1);

        Assert.Equal("40", Living()!.ShownText);
    }

    [Fact]
    public void TheTextGoesAfterItsGameTimeAndStandsWhileTimeIsStill()
    {
        Settings("gone", destroyTime: 0.45f).ShowText(string.Empty, new GameObject("target"));
        Halvex.Game.TimeScale = 0;
        // Ten frames would be a full second, more than twice the 0.45 s lifetime, so the text
        // survives only because game time stands still. The six frames after it resumes make 0.6 s
        // and end it.
        Frames(10);
        Assert.NotNull(Living());

        Halvex.Game.TimeScale = 1;
        Frames(6);
        Assert.Null(Living());
    }

    [Fact]
    public void NoSettingsDestroyTheObjectAndSettingsWithoutTextShowNothingWithOneWarning()
    {
        var created = new GameObject(FlyingTextPositionSettings.ObjectName);
        // Without settings the component destroys the object it sits on; the frame lets that take
        // effect before the check.
        created.AddComponent<FlyingText>().ShowText("x", created, null);
        Frames(1);
        Assert.True(EngineObject.IsMissing(created));

        using ExpectedLog log = ExpectErrors();
        var empty = new FlyingTextSettings();
        // Both ways of showing are tried on the same settings, and together they may log just one
        // warning, so a faulty entry does not fill the log on repeated hits.
        empty.ShowText("x", new GameObject("target"));
        empty.ShowNumber(3, new GameObject("target"));
        Assert.Null(Living());
        Assert.Single(log.Warnings);
    }

    // A text stands behind every box, so a "Level Up!" rising as the gains box opens never crosses it; its shadow
    // goes first, a pixel off.
    [Fact]
    public void OnTheImmediatePathATextDrawsItsShadowUnderItselfBehindTheBoxes()
    {
        FlyingTextSettings settings = Settings("8");
        settings.textFormat = new TextFormat(0, 1);
        settings.ShowText(string.Empty, new GameObject("target"));
        Frames(1);

        // Commands keep the order they were issued in, so the first match is the shadow and the
        // last is the text itself.
        GUICommand[] drawn = [.. GUI.Commands.AsSpan().ToArray().Where(c => c.kind == GUICommandKind.Text && c.TextSpan.SequenceEqual("8"))];
        Assert.Equal(2, drawn.Length);
        // Boxes and HUDs draw at depth 0; a deeper command is drawn first, under them.
        Assert.All(drawn, c => Assert.True(c.depth > 0, "depth " + c.depth));
        Rect text = drawn[^1].rect;
        Assert.Equal(new Vector2(text.x + 1, text.y + 1), drawn[0].rect.position);
    }

    [Fact]
    public void TheTintSetterTakesOnlyANewColour()
    {
        Settings("t").ShowText(string.Empty, new GameObject("target"));
        FlyingText text = Living()!;
        text.Color = Color.white;
        Assert.Equal(Color.white, text.Color);
        text.Color = Color.red;
        Assert.Equal(Color.red, text.Color);
    }

    [Fact]
    public void OlderDataKeepsItsInlinePositionSettingsAndInlinePosition()
    {
        // The older layout has the position fields directly in the text's data. Reading it must
        // switch ownPositionSettings on and move the offset into the first entry of the position
        // list, or old projects would lose their placement.
        var data = new DataObject();
        data.Set("mountText", true);
        data.Set("posChild", "Head");
        data.Set("baseOffset", new[] { 0f, 2f, 0f });
        var settings = new FlyingTextSettings();
        settings.SetData(data);

        Assert.True(settings.ownPositionSettings);
        Assert.True(settings.Position.mountText);
        Assert.Equal("Head", settings.Position.posChild);
        Assert.Equal(new Vector3(0, 2, 0), settings.Position.position[0].baseOffset);
    }

    [Fact]
    public void ThePlayersCombatantsAreTheFirstSideAndTheFirstGroupServingASideShows()
    {
        Combatant hero = TestCombatants.Make(Halvex.Game.ActiveGroup);
        Combatant other = TestCombatants.Make();
        Assert.Equal(FlyingTextGroup<FlyingTextSettings>.Player, FlyingTextGroup<FlyingTextSettings>.GetGroup(hero));
        Assert.Equal(FlyingTextGroup<FlyingTextSettings>.Ally, FlyingTextGroup<FlyingTextSettings>.GetGroup(other));

        // Both groups serve the hero's side, as the first one only turns ally and enemy off, so
        // list order decides and "first" wins. The other combatant is an ally, which the first
        // group refuses, so the search goes on to "second". An empty list gives null.
        FlyingTextGroup<FlyingTextSettings>[] groups =
        [
            new(new FlyingTextSettings("first")) { ally = false, enemy = false },
            new(new FlyingTextSettings("second")),
        ];
        Assert.Equal("first", FlyingTextGroup<FlyingTextSettings>.Find(groups, hero)!.CurrentText);
        Assert.Equal("second", FlyingTextGroup<FlyingTextSettings>.Find(groups, other)!.CurrentText);
        Assert.Null(FlyingTextGroup<FlyingTextSettings>.Find([], hero));
    }
}
