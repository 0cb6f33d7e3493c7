/*
 * Tests how a message is typed out, paged and confirmed. Typed opens a text with typing switched
 * on and a given speed, and Accept sets the accept key's axis for the next frame to read.
 * Accepting first completes or turns the page and only then confirms, which the owner's log shows
 * as "selected -1", since these dialogues have no choices.
 */
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface.Dialogue;

public sealed class DialogueTypingTests : DialogueFixture
{
    private static void Accept()
    {
        Halvex.InputKeys!.Get(3)!.SetAxis(1);
    }

    private (GUIBox Box, DialogueContent Content) Typed(string text, float interval = 0.05f, int speed = 1)
    {
        Start();
        // The speed is set before the box opens, as a speed of 0 must already skip the typing when
        // the text is first shown.
        Halvex.Game.TextSpeed = speed;
        (GUIBox box, DialogueContent content) = Open(text, null, change: s =>
        {
            s.useTextTyping = true;
            s.typingInterval = interval;
        });
        owner.Log.Clear();
        return (box, content);
    }

    [Fact]
    public void TheFirstAcceptShowsTheWholeTextAndTheSecondConfirms()
    {
        (_, DialogueContent content) = Typed("A message that takes a while to type out.");
        // Two frames are too few for this text, so the accept meets it half typed.
        Frames(2);
        Assert.True(content.IsTyping);
        Accept();
        Frames(1);
        Assert.False(content.IsTyping);
        Assert.DoesNotContain(owner.Log, l => l.StartsWith("selected", StringComparison.Ordinal));
        Frames(1);
        Accept();
        Frames(1);
        Assert.Equal(["selected -1"], owner.Log.Where(l => l.StartsWith("selected", StringComparison.Ordinal)));
    }

    [Fact]
    public void ATextSpeedOfZeroShowsTheTextWithoutTyping()
    {
        (_, DialogueContent content) = Typed("Shown at once.", speed: 0);
        Assert.False(content.IsTyping);
        Frames(1);
        Accept();
        Frames(1);
        Assert.Contains("selected -1", owner.Log);
    }

    [Fact]
    public void EachAcceptShowsTheNextPageAndTheLastPageConfirms()
    {
        Start();
        (_, DialogueContent content) = Open("One#>#Two#>#Three", null);
        owner.Log.Clear();
        var pages = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // The page is read before its accept, so the third accept is the one that confirms. A
            // page may consist of several labels, whose texts are joined.
            pages.Add(string.Concat(content.Message!.label.OfType<HalvexFramework.UI.TextLabel>().Select(l => l.text)));
            Frames(1);
            Accept();
            Frames(1);
        }
        Assert.Equal(["One", "Two", "Three"], pages.Select(p => p.Trim()));
        Assert.Equal(["selected -1"], owner.Log.Where(l => l.StartsWith("selected", StringComparison.Ordinal)));
    }

    [Fact]
    public void APageThatLaysOutNoCharacterIsConfirmedNotShownAgain()
    {
        Start();
        (GUIBox box, DialogueContent content) = Open("A text that cannot fit anywhere", null, change: s =>
        {
            // The box is too small for a single character and may not grow, so no page can make
            // progress; the accept has to confirm instead of showing the same page again.
            s.boxBounds = new Engine.Mathematics.Rect(100, 100, 30, 20);
            s.heightAdjustment = BoxHeightAdjustment.None;
        });
        owner.Log.Clear();
        Frames(1);
        Accept();
        Frames(2);
        Assert.Contains("selected -1", owner.Log);
    }

    [Fact]
    public void AWaitCodePausesTheTypingOnce()
    {
        (_, DialogueContent plain) = Typed("abcdef", interval: 0);
        // With an interval of 0 the two texts differ only by the wait, so subtracting the frame
        // counts leaves its length.
        int withoutWait = FramesUntilTyped(plain);
        (_, DialogueContent paused) = Typed("abc#wait1#def", interval: 0);
        int withWait = FramesUntilTyped(paused);
        // One second at a tenth of a second a frame, once.
        Assert.InRange(withWait - withoutWait, 9, 12);
    }

    private int FramesUntilTyped(DialogueContent content)
    {
        int frames = 0;
        // The limit ends the loop if typing never finishes, and the range check then fails instead
        // of the test hanging.
        while (content.IsTyping && frames < 200)
        {
            Frames(1);
            frames++;
        }
        return frames;
    }
}
