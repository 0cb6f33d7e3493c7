using System.Collections;
using System.Reflection;
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// Info notices shown again once nobody holds them: a kept box must be the box a new notice would be.
public sealed class InfoNoticeKeepingTests : HeadlessFixture
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const int BattleInfoBox = 3;

    private static GUIHandler GUI => Halvex.GUI!;

    private void Start(GUISystemType path)
    {
        GUISystemOverride.Path = path;
        Halvex.Initialize(SampleProject.Load());
    }

    private static GUIBox Show(string key, string text) => GUI.ShowInfoNotice(key, text, BattleInfoBox, 3, false);

    // A notice opened, laid out and drawn, scrolled, flashed, moved and closed, its owner letting go of it.
    private GUIBox ShownAndGone(string text)
    {
        GUIBox box = Show("used", text);
        Frames(10);
        box.doFlash = true;
        box.flashColor = Color.red;
        box.baseOffset = new Vector2(4, 5);
        box.hidden = true;
        box.hidden = false;
        box.Content!.Scroll = new Vector2(0, 9);
        box.Content.SetName("Aria");
        GUI.ReleaseInfoNotice(box);
        box.InitOut();
        Frames(10);
        Assert.False(box.registered);
        return box;
    }

    // The kept box is found free in one frame and taken in a later one.
    private GUIBox TakeKept(string text)
    {
        Show("other", "found free");
        Frames(1);
        return Show("used", text);
    }

    [Theory]
    [InlineData(GUISystemType.LegacyGUI)]
    [InlineData(GUISystemType.NewUI)]
    public void AKeptNoticeShownAgainIsANewNoticeFieldByField(GUISystemType path)
    {
        Start(path);
        GUIBox kept = ShownAndGone("Turn 1: Aria attacks");

        GUIBox again = TakeKept("Turn 2: Imp attacks");
        GUIBox made = Show("made", "Turn 2: Imp attacks");
        Frames(3);

        Assert.Same(kept, again);
        Assert.NotSame(kept, made);
        AssertSameState(made, again, "box", new HashSet<object>(ReferenceEqualityComparer.Instance));
        Assert.Equal("Turn 2: Imp attacks", Assert.IsType<DialogueContent>(again.Content).Text);
    }

    // A box is taken again only once its owner let go, it has closed and left its queue, and it was found so a frame before.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ANoticeIsTakenAgainOnlyOnceItsOwnerLetGoAndItHasClosed(bool released, bool closed)
    {
        Start(GUISystemType.LegacyGUI);
        GUIBox box = Show("used", "first");
        Frames(10);
        if (released)
        {
            GUI.ReleaseInfoNotice(box);
        }
        if (closed)
        {
            box.InitOut();
            Frames(10);
        }

        Assert.NotSame(box, Show("other", "in the same frame it was found free"));
        Frames(1);
        Assert.Equal(released && closed, ReferenceEquals(box, Show("other", "next")));
    }

    [Fact]
    public void AReleasedNoticeStillShowingOrWaitingInItsQueueIsNotTaken()
    {
        Start(GUISystemType.LegacyGUI);
        GUIBox shown = Show("used", "shown");
        GUIBox waiting = GUI.ShowInfoNotice("used", "waiting", BattleInfoBox, 3, true);
        Frames(10);
        GUI.ReleaseInfoNotice(shown);
        GUI.ReleaseInfoNotice(waiting);
        waiting.SetOutDone();

        Show("other", "one");
        Frames(1);
        GUIBox next = Show("other", "two");

        Assert.NotSame(shown, next);
        Assert.NotSame(waiting, next);
        Assert.True(shown.IsOpened);
        Assert.Contains(waiting, GUI.GetNotifications("used"));
    }

    // Every instance field of both objects, their base classes' included, and of the GUI objects they own: values as
    // they are, templates and other shared objects by identity. The label styles are copies of the skins' kept by
    // the content, a callback bound to the content itself is made once, and scene objects are the retained path's,
    // built for each showing.
    private static void AssertSameState(object? expected, object? actual, string path, HashSet<object> seen)
    {
        if (expected is null || actual is null || ReferenceEquals(expected, actual))
        {
            Assert.True(expected is null == actual is null, path);
            return;
        }
        Type type = expected.GetType();
        Assert.Equal(type, actual.GetType());
        if (type.IsValueType || type == typeof(string))
        {
            Assert.True(expected.Equals(actual), $"{path}: {expected} against {actual}");
            return;
        }
        if (expected is Delegate or Engine.Objects.EngineObject || type.Name == "LabelStyleCache" || !seen.Add(expected))
        {
            return;
        }
        if (expected is IList list)
        {
            var other = (IList)actual;
            Assert.True(list.Count == other.Count, $"{path}: {list.Count} items against {other.Count}");
            for (int i = 0; i < list.Count; i++)
            {
                AssertSameState(list[i], other[i], $"{path}[{i}]", seen);
            }
            return;
        }
        Assert.True(type.Namespace is { } space && space.StartsWith("HalvexFramework", StringComparison.Ordinal) || type.Namespace!.StartsWith("Engine", StringComparison.Ordinal),
            $"{path}: another {type.Name} than the new box's");
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(Instance))
            {
                AssertSameState(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name, seen);
            }
        }
    }
}
