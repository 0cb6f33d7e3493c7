/*
 * Exercises labels that own objects in a GUIBox: placing and moving them, returning them to the
 * pool, and typing them out. The constructor starts the new UI and opens one box; Built lays a
 * text out and creates the objects of its labels there. Typing tests carry typing, index and two
 * timers by reference from one DoNewUITyping call to the next. The longest of them checks each
 * step against WalkEvery, a plain model that visits the labels from the start. The last test lays
 * the same text out again under the legacy GUI.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.UI;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Interface;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI;

// The retained path: labels build their objects in a box and update them afterwards.
public sealed class NewUILabelTests : LayoutFixture
{
    private readonly GUIBox box;

    public NewUILabelTests()
        : base(newUI: true)
    {
        // Supplies box entry 0, which has to exist before Get(0) reads it below.
        Halvex.GUIBoxes!.SetData(DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("layerID", 0), ("name", "Message")) })));
        Halvex.GUI.Init();
        box = new GUIBox(Halvex.GUIBoxes!.Get(0)!) { Content = new RecordingContent("a", []) };
        box.InitIn();
    }

    private MultiContent Built(string text, Texture? icon = null)
    {
        MultiContent content = Lay(text, new Rect(0, 0, 200, 100), contentIcon: icon);
        foreach (BaseLabel label in content.label)
        {
            label.CreateObject(box, box.gameObject, addNoFlash: false, poolUnregister: false);
        }
        return content;
    }

    [Fact]
    public void ATextLabelsObjectStandsAtItsBoundsAndMovesWithIt()
    {
        var label = new TextLabel("Hello", new Rect(10, 20, 50, 25), new TextFormat(0, 1) { shadowOffset = new Vector2(1, 2) });
        label.CreateObject(box, box.gameObject, addNoFlash: true, poolUnregister: false);
        RectTransform rect = label.rectTransform!;
        // Label coordinates grow downwards while the object's y grows upwards, so y 20 becomes
        // -20. The size is taken over unchanged.
        Assert.Equal((new Vector2(10, -20), new Vector2(50, 25)), (rect.anchoredPosition, rect.sizeDelta));
        Assert.NotNull(rect.GetComponent<NoFlashComponent>());

        label.SetPosition(new Vector2(50, 60));
        Assert.Equal(new Vector2(50, -60), rect.anchoredPosition);
        // The shadow follows the move: (50, 60) plus the shadow offset (1, 2) gives (51, 62), with
        // the size still 50 by 25.
        Assert.Equal("51,62,50,25", Show(label.shadowBounds));
        label.SetHeight(30);
        Assert.Equal(new Vector2(50, 30), rect.sizeDelta);

        // Rebuilding the content hands the object back to the pool.
        box.uiComponent!.ToPoolRecalculate();
        // Being back in the pool shows in the parent: the object now hangs under the pool's own
        // transform.
        Assert.Same(Halvex.GUI.NewUIPool!.GameObject.transform, rect.transform.parent);
    }

    [Fact]
    public void AnObjectMadeWithoutTheMarkerLosesAPooledOnesMarker()
    {
        var label = new ImageLabel(new Texture2D(2, 2), new Rect(0, 0, 4, 4));
        label.CreateObject(box, box.gameObject, addNoFlash: true, poolUnregister: true);
        Image image = label.rectTransform!.GetComponent<Image>()!;
        // Returns the object made with poolUnregister set, so the next image label can pick it up
        // with its marker still attached.
        box.uiComponent!.ToPoolUnregister();
        var again = new ImageLabel(new Texture2D(2, 2), new Rect(0, 0, 4, 4));
        again.CreateObject(null, box.gameObject, addNoFlash: false, poolUnregister: false);
        // Proves the object really was reused; with a new one, the missing marker below would say
        // nothing.
        Assert.Same(image, again.rectTransform!.GetComponent<Image>());
        // The marker is looked for only after a frame has run, so its removal need not take effect
        // at once.
        Frames(1);
        Assert.Null(image.GetComponent<NoFlashComponent>());
    }

    [Fact]
    public void TypingHidesWhatIsNotReachedAndShowsThePartReached()
    {
        MultiContent content = Built("ab#content.iconcdefg", new Texture2D(8, 8));
        Text first = content.label[0].rectTransform!.GetComponent<Text>()!;
        Image icon = content.label[1].rectTransform!.GetComponent<Image>()!;
        Text last = content.label[2].rectTransform!.GetComponent<Text>()!;
        bool typing = true;
        int index = 1;
        float interval = 0;
        float audio = 0;
        content.DoNewUITyping(ref typing, ref index, ref interval, ref audio);
        // With index 1, one of the two characters of "ab" shows, and nothing is left for the icon
        // or the last text.
        Assert.Equal((1, false, 0), (first.visibleCharacters, icon.enabled, last.visibleCharacters));
        index = 5;
        content.DoNewUITyping(ref typing, ref index, ref interval, ref audio);
        // The icon counts as one character: 5 less 2 for "ab" and 1 for the icon leaves 2 for the
        // last text. A visible count of -1 means the whole text.
        Assert.Equal((-1, true, 2), (first.visibleCharacters, icon.enabled, last.visibleCharacters));
        Assert.True(typing);

        content.NewUIFullTyped();
        Assert.Equal((-1, true, -1), (first.visibleCharacters, icon.enabled, last.visibleCharacters));
        Assert.Equal(" cdefg", last.text);
    }

    [Fact]
    public void ATypingStepMakesNothing()
    {
        MultiContent content = Built("Hello #text.bold#world#wait0.2# and more text #content.icon to type", new Texture2D(8, 8));
        bool typing = true;
        int index = 0;
        float interval = 0;
        float audio = 0;
        // Three steps run outside the measured window, so that work done only on the first calls
        // is not counted. The measured ones go on at index 3.
        for (int i = 0; i < 3; i++)
        {
            content.DoNewUITyping(ref typing, ref index, ref interval, ref audio);
            index++;
        }
        // Each round types on from where the last stopped.
        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                content.DoNewUITyping(ref typing, ref index, ref interval, ref audio);
                index++;
            }
        }));
    }

    // A few letters and a run of spaces four characters a line: hundreds of labels. Each step goes on from where the
    // last left them, and shows what a walk over every label would: through a pause, objects made anew and hidden,
    // the text shown whole and typed again from its start, at steps of one and of several characters.
    [Fact]
    public void EachTypingStepShowsWhatAWalkOverEveryLabelGives()
    {
        MultiContent content = Lay("Mou sek Y" + new string(' ', 600) + "#wait0.5#end" + new string(' ', 200) + "#content.icon#z",
            new Rect(0, 0, 40, 100_000), contentIcon: new Texture2D(4, 4));
        // The model needs its own list, because a reached pause is removed from both and the two
        // lists are then compared.
        var walked = new List<BaseLabel>(content.label);
        // What each label should show: -1 for whole, 0 for hidden, otherwise the number of
        // characters.
        var shown = new Dictionary<BaseLabel, int>();
        // Gives every label a new object and hides it, while the typing index stays where it is.
        // The next step must therefore show again all that was already reached, not just the newly
        // typed part.
        void Made()
        {
            foreach (BaseLabel label in content.label)
            {
                label.CreateObject(box, box.gameObject, addNoFlash: false, poolUnregister: false);
                label.NewUITyping(0, false);
                shown[label] = 0;
            }
        }
        Made();
        Assert.True(content.label.Count > 150);
        bool typing = true;
        bool expectedTyping = true;
        int index = 0;
        int expectedIndex = 0;
        float interval = 0;
        float audio = 0;
        void Step(int increase)
        {
            index += increase;
            expectedIndex += increase;
            content.DoNewUITyping(ref typing, ref index, ref interval, ref audio);
            WalkEvery(walked, shown, ref expectedIndex, ref expectedTyping);
            Assert.Equal((expectedIndex, expectedTyping), (index, typing));
            Assert.Equal(walked, content.label);
            // Pauses are left out, since Shown reads only a Text or an Image.
            Assert.All(content.label.Where(label => label is not WaitLabel), label => Assert.Equal(Expected(label, shown[label]), Shown(label)));
        }

        for (int i = 0; i < 400; i++)
        {
            Step(1);
        }
        Made();
        for (int i = 0; i < 100; i++)
        {
            Step(3);
        }
        content.NewUIFullTyped();
        foreach (BaseLabel label in content.label)
        {
            shown[label] = -1;
        }
        // Going back to 0 starts the typing again although everything shows whole, so the content
        // may not rely on the index only growing.
        index = expectedIndex = 0;
        while (typing)
        {
            Step(2);
        }
        Assert.DoesNotContain(content.label, label => label is WaitLabel);
    }

    // The walk over every label: those reached show whole, the one being reached in part, the rest hide; a pause
    // reached ends the step, is removed and takes back one character.
    private static void WalkEvery(List<BaseLabel> labels, Dictionary<BaseLabel, int> shown, ref int index, ref bool typing)
    {
        // The characters still to be spent, reduced by each label's length on the way.
        int left = index;
        for (int i = 0; i < labels.Count; i++)
        {
            int length = labels[i].Length;
            // A label counts as passed only when the index goes beyond it. Length 2 with 2 left
            // shows 2 characters, and only 3 left makes it -1. Typing therefore ends one character
            // after the last label is full.
            if (length < left)
            {
                if (labels[i] is WaitLabel)
                {
                    labels.RemoveAt(i);
                    index--;
                    // Stops the walk here, so the labels after the pause keep what the previous
                    // step gave them.
                    return;
                }
                shown[labels[i]] = -1;
                typing &= i != labels.Count - 1;
            }
            else
            {
                // Past the label being reached, left falls to zero or below; clamping it to 0
                // hides the rest.
                shown[labels[i]] = left < 1 ? 0 : left;
            }
            left -= length;
        }
    }

    // A text shows its visible characters, an image only on or off.
    private static int Shown(BaseLabel label) => label is TextLabel
        ? label.rectTransform!.GetComponent<Text>()!.visibleCharacters
        : label.rectTransform!.GetComponent<Image>()!.enabled ? -1 : 0;

    /// <summary>
    /// An image cannot show in part, so any count other than 0 becomes -1 for it.
    /// </summary>
    private static int Expected(BaseLabel label, int shown) => label is TextLabel || shown == 0 ? shown : -1;

    [Fact]
    public void BothPathsLayTheSameTextOutAlike()
    {
        const string text = "#text.color1#Some words #text.size30#grow#!size and #text.right#wrap\nover #x40#lines#+y5# here";
        var bounds = new Rect(3, 4, 120, 300);
        // Kept as strings before the switch, so that changing the GUI system cannot alter them.
        // The new type takes effect through the second Init.
        string[] retained = Describe(Lay(text, bounds));
        Halvex.GUI.Settings.guiSystemType = GUISystemType.LegacyGUI;
        Halvex.GUI.Init();
        Assert.Equal(retained, Describe(Lay(text, bounds)));
    }
}
