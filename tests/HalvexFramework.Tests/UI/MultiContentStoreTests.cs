/*
 * Checks when MultiContentStore gives a repeated layout its earlier labels back and when it must
 * not. A layout runs between Enter and Leave; in between, Lay, NewLabels and TryAddKept can draw
 * on the store, and Leave is told which labels the owner shows. InStore wraps one such round for
 * most tests. Reuse is shown by finding the same label objects again, and correct reuse by
 * comparing Describe or Fields with a layout made outside the store.
 */
using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI;

public sealed class MultiContentStoreTests : LayoutFixture
{
    private static readonly Rect Bounds = new(3, 4, 55, 200);

    /// <summary>
    /// Runs one layout as an owner would and reports only the returned content's labels as shown.
    /// Other contents made inside the callback are not reported. The finally block leaves the store
    /// even when the layout throws, and then passes null.
    /// </summary>
    private static MultiContent InStore(MultiContentStore store, Func<MultiContent> layout)
    {
        store.Enter();
        MultiContent? made = null;
        try
        {
            made = layout();
            return made;
        }
        finally
        {
            store.Leave(made?.label);
        }
    }

    [Fact]
    public void TheSameTextLaidOutAgainTakesItsLabelsBackAsTheLayoutLeftThem()
    {
        var store = new MultiContentStore();
        MultiContent first = InStore(store, () => Lay("aa bb cc", Bounds));
        // Described before the owner's changes, because the store hands back these very objects
        // and they would otherwise be read after the move.
        string[] laidOut = Describe(first);
        // Its owner moves and resizes them after the layout.
        first.ChangePosition(17.3f, -4.1f);
        first.label[0].SetSize(1, 1);

        MultiContent again = InStore(store, () => Lay("aa bb cc", Bounds));
        Assert.Equal(first.label, again.label);
        // Getting the same objects back is not enough: the move by (17.3, -4.1) and the size of 1
        // by 1 must be undone as well.
        Assert.Equal(laidOut, Describe(again));
        Assert.Equal(Lay("aa bb cc", Bounds).bounds, again.bounds);
        Assert.Equal(Describe(Lay("aa bb cc", Bounds)), Describe(again));
    }

    [Fact]
    public void AnotherTextOrPlaceATextTwiceInOneLayoutOrNoStoreLaysOutAnew()
    {
        var store = new MultiContentStore();
        MultiContent first = InStore(store, () => Lay("aa", Bounds));
        // Each of these three lines changes one condition: the text, the position (y 5 instead of
        // 4), and whether a store is entered.
        Assert.DoesNotContain(first.label[0], InStore(store, () => Lay("ab", Bounds)).label);
        Assert.DoesNotContain(first.label[0], InStore(store, () => Lay("aa", new Rect(3, 5, 55, 200))).label);
        Assert.DoesNotContain(first.label[0], Lay("aa", Bounds).label);

        // Filled from inside the callback, since InStore returns only one content and the test
        // needs both.
        MultiContent[] twice = [];
        MultiContent kept = InStore(store, () => Lay("cc", Bounds));
        InStore(store, () =>
        {
            twice = [Lay("cc", Bounds), Lay("cc", Bounds)];
            return twice[0];
        });
        // The first "cc" takes the kept labels. The second, in the same layout, must get labels of
        // its own, or one object would have to stand for two texts.
        Assert.Equal(kept.label, twice[0].label);
        Assert.NotEqual(twice[0].label[0], twice[1].label[0]);
        Assert.Equal(Describe(twice[0]), Describe(twice[1]));
    }

    [Fact]
    public void AnOwnersLabelListIsRefilledOnlyWhenItIsTheOneTheStoreHandedOut()
    {
        var store = new MultiContentStore();
        // With no store entered, each call makes a new list.
        Assert.NotSame(MultiContentStore.NewLabels(), MultiContentStore.NewLabels());

        List<BaseLabel> shown = null!;
        List<BaseLabel> second = null!;
        store.Enter(null);
        shown = MultiContentStore.NewLabels();
        second = MultiContentStore.NewLabels();
        shown.AddRange(Lay("aa", Bounds).label);
        // Names the first list as the one the owner shows; that makes it the candidate for
        // refilling at the next Enter.
        store.Leave(shown);
        Assert.NotSame(shown, second);

        // Laid out again: the same list, emptied, and a second list of the layout is new.
        store.Enter(shown);
        // Enter itself has already emptied the list, before NewLabels hands it out. An owner must
        // not expect to read its old labels after entering.
        Assert.Empty(shown);
        Assert.Same(shown, MultiContentStore.NewLabels());
        Assert.NotSame(shown, MultiContentStore.NewLabels());
        store.Leave(shown);

        // A list the owner shows that came from elsewhere is left as it is.
        List<BaseLabel> elsewhere = Lay("bb", Bounds).label;
        store.Enter(elsewhere);
        Assert.NotEmpty(elsewhere);
        // Once the owner comes in with a foreign list, the list from the earlier layouts is not
        // handed out either.
        Assert.NotSame(shown, MultiContentStore.NewLabels());
        store.Leave(elsewhere);
    }

    [Fact]
    public void AContentLaidOutAgainFillsANewListAndLeavesItsLastToWhoeverHoldsIt()
    {
        var content = new MultiContent(null);
        var heights = new List<float>();
        var ends = new List<int>();
        content.LayOutLine("aa bb", 0, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Auto, Bounds, 0, Plain, heights,
            ends);
        // Holds the list object itself, while laidOut holds strings. A second layout that refilled
        // this list or changed its labels would therefore show in the comparison below.
        List<BaseLabel> first = content.label;
        string[] laidOut = Describe(content);
        content.LayOutLine("cc", 0, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Auto, Bounds, 0, Plain, heights,
            ends);
        Assert.NotSame(first, content.label);
        Assert.Equal(laidOut, first.Select(Describe).ToArray());
    }

    [Fact]
    public void LabelsTheOwnerDoesNotShowOrAnotherHoldsAreNeverHandedOutAgain()
    {
        var store = new MultiContentStore();
        MultiContent elsewhere = null!;
        // Both texts are laid out in the store, but only the labels of "bb" reach Leave. Those of
        // "aa" may be in use somewhere the store cannot see, so the next "aa" must get new ones.
        InStore(store, () =>
        {
            elsewhere = Lay("aa", Bounds);
            return Lay("bb", Bounds);
        });
        Assert.DoesNotContain(elsewhere.label[0], InStore(store, () => Lay("aa", Bounds)).label);

        store.Enter();
        MultiContent held = Lay("cc", Bounds);
        // Leaves without a list of shown labels, keeping them all; Held then reports that someone
        // else holds those of "cc", which takes them out of reuse.
        store.LeaveKeepingAll();
        store.Held(held.label);
        Assert.DoesNotContain(held.label[0], InStore(store, () => Lay("cc", Bounds)).label);
    }

    [Fact]
    public void ALayoutNotAskedForInTwoLayoutsIsDroppedAndIconsAreNeverKept()
    {
        var store = new MultiContentStore();
        // Trace by layout: "aa" is made in the first, skipped in the second and taken back in the
        // third. The fourth and fifth both skip it, so by the sixth its text is gone.
        MultiContent first = InStore(store, () => Lay("aa", Bounds));
        InStore(store, () => Lay("bb", Bounds));
        // Asked for again in the next layout but one: still kept.
        Assert.Equal(first.label, InStore(store, () => Lay("aa", Bounds)).label);
        InStore(store, () => Lay("bb", Bounds));
        InStore(store, () => Lay("bb", Bounds));
        store.Enter();
        // Asked between Enter and Leave, in a layout that has not laid out "aa" itself, so the
        // answer can only come from earlier layouts.
        Assert.Null(((IKeptTexts)store).KeptText("aa"));
        store.Leave(null);

        var icon = new Texture2D(16, 16);
        MultiContent withIcon = InStore(store, () => Lay("ab#content.iconcd", Bounds, contentIcon: icon));
        // The first label is the text "ab", not the icon. Even it is new in the very next layout,
        // so an icon keeps the whole content from being reused.
        Assert.DoesNotContain(withIcon.label[0], InStore(store, () => Lay("ab#content.iconcd", Bounds, contentIcon: icon)).label);
    }

    [Fact]
    public void ALabelOfADroppedLayoutIsTakenAgainAsANewLabelWouldBeMade()
    {
        var store = new MultiContentStore();
        MultiContent first = InStore(store, () => Lay("aa bb cc", Bounds));
        // A list of its own keeps hold of the label objects for the identity check below, whatever
        // becomes of the content's list.
        var dropped = new List<BaseLabel>(first.label);
        // Drawn twice (its kept line breaks made), moved and fixed in size by its owner.
        Engine.ImmediateGUI.GUI.BeginFrame(1920, 1080);
        foreach (BaseLabel label in dropped)
        {
            label.Show(MultiContent.LabelStyle);
            label.Show(MultiContent.LabelStyle);
            label.SetPosition(new Vector2(70, 80));
            label.allowResize = false;
        }
        Engine.ImmediateGUI.GUI.EndFrame();
        // Two layouts in a row without "aa bb cc" drop it, which frees its labels for other texts.
        InStore(store, () => Lay("x", Bounds));
        InStore(store, () => Lay("y", Bounds));

        MultiContent again = InStore(store, () => Lay("dd ee", Bounds));
        // Laid out with no store entered, so its labels are newly made and serve as the measure
        // for the reused ones.
        MultiContent fresh = Lay("dd ee", Bounds);
        Assert.Contains(again.label[0], dropped);
        Assert.Equal(fresh.label.Count, again.label.Count);
        for (int i = 0; i < fresh.label.Count; i++)
        {
            // Comparing the fields catches what a description could miss, such as line breaks kept
            // from drawing, the position (70, 80) or allowResize still being false.
            Assert.Equal(Fields(fresh.label[i]), Fields(again.label[i]));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AnImageLabelRenewedAndUpdatedIsTheLabelItsConstructorMakes(int form)
    {
        // Each form pairs one Update overload with the constructor taking the same arguments. Both
        // labels get the same image and material objects, since Fields compares objects by
        // identity.
        var image = new Texture2D(4, 4);
        var material = new Material();
        // Starts with unusual values throughout, so that anything Renew and Update together fail
        // to set shows up as a difference. Renew comes first, as Update alone is not claimed to
        // clear them.
        var used = new ImageLabel(new Texture2D(2, 2), new Rect(1, 2, 3, 4), new Rect(0.5f, 0.5f, 0.2f, 0.2f), new Material())
        {
            scaleMode = ScaleMode.ScaleToFit,
            alphaBlend = false,
            imageAspect = 3,
            allowResize = false,
        };
        used.Renew();
        var at = new Rect(5, 6, 7, 8);
        var part = new Rect(0, 0.25f, 0.5f, 0.75f);
        ImageLabel made;
        switch (form)
        {
            case 0:
                used.Update(image, at);
                made = new ImageLabel(image, at);
                break;
            case 1:
                used.Update(image, at, ScaleMode.ScaleAndCrop, false, 2);
                made = new ImageLabel(image, at, ScaleMode.ScaleAndCrop, false, 2);
                break;
            case 2:
                used.Update(image, at, part, false);
                made = new ImageLabel(image, at, part, false);
                break;
            case 3:
                used.Update(image, at, material);
                made = new ImageLabel(image, at, material);
                break;
            default:
                used.Update(image, at, part, material);
                made = new ImageLabel(image, at, part, material);
                break;
        }
        Assert.Equal(Fields(made), Fields(used));
    }

    // Every instance field of the label, its base classes' included: values as they are, objects by identity.
    private static object?[] Fields(BaseLabel label)
    {
        var shown = new List<object?>();
        // Walks up the base classes with DeclaredOnly, because GetFields on a derived type leaves
        // out the private fields of its bases. It also lists each field once.
        for (Type? type = label.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (System.Reflection.FieldInfo field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
            {
                object? value = field.GetValue(label);
                shown.Add(field.Name);
                // Strings and value types are compared by value. Other objects become their
                // identity hash, so two labels match only when they refer to the same object, not
                // to an equal one.
                shown.Add(value is null or string or ValueType ? value : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(value));
            }
        }
        return [.. shown];
    }

    [Fact]
    public void AFillThatReadsAsAKeptTextIsThatStringAndItsLabelsGoIntoAListAsANewContentWouldHoldThem()
    {
        var store = new MultiContentStore();
        string kept = "aa " + "bb cc";
        MultiContent first = InStore(store, () => Lay(kept, Bounds));
        // Moves the labels so that the check further down can tell whether TryAddKept puts them
        // back where the layout had them.
        first.ChangePosition(9, 9);
        var into = new List<BaseLabel>();
        string filled = "";
        string other = "";
        bool added = false;
        store.Enter();
        try
        {
            // Filling x with "bb" reads "aa bb cc", which the store has kept, so Fill returns the
            // kept instance. With "bd" nothing matches and the text is put together anew.
            filled = DisplayText.Fill("aa %x cc", ["x"], new ListedFillValues(["bb"], null), CultureInfo.InvariantCulture, MultiContentStore.Current);
            other = DisplayText.Fill("aa %x cc", ["x"], new ListedFillValues(["bd"], null), CultureInfo.InvariantCulture, MultiContentStore.Current);
            // Must be called before Leave and with the same alignment, bounds and format as the
            // first layout, since the kept labels only fit that placement.
            added = MultiContent.TryAddKept(into, filled, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Auto, false, Bounds, 0,
                Plain, null);
        }
        finally
        {
            store.Leave(into);
        }
        // Checks the instance, not just the characters: an equal but separate string would fail.
        Assert.Same(kept, filled);
        Assert.Equal("aa bd cc", other);
        Assert.True(added);
        Assert.Equal(first.label, into);
        Assert.Equal(Describe(Lay(kept, Bounds)), into.Select(Describe));

        // Outside a store, or for a text it did not keep, nothing is handed out.
        Assert.False(MultiContent.TryAddKept(into, kept, TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Auto, false, Bounds, 0,
            Plain, null));
        store.Enter();
        try
        {
            // "aa bb" is only the beginning of the kept text. A partial match does not count.
            Assert.False(MultiContent.TryAddKept(into, "aa bb", TextAlignment.Left, VerticalTextAlignment.Top, BoxHeightAdjustment.Auto, false, Bounds,
                0, Plain, null));
        }
        finally
        {
            store.Leave(into);
        }
    }
}
