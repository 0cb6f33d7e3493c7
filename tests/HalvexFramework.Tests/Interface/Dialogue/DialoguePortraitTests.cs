/*
 * Checks which portrait a dialogue shows, where its position comes from, where it falls in the
 * drawing order, and how display updates lead to a rebuild. Portrait counts its Init and Clear
 * calls, so a test can see whether the content holds and releases it evenly. Drawing order is read
 * from the GUI's command list after a frame, and a rebuild is recognised by the message object
 * being replaced.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.Interface.Dialogue;

public sealed class DialoguePortraitTests : DialogueFixture
{
    private sealed class Portrait(Texture? image, PortraitPosition? own = null) : IPortrait
    {
        /// <summary>
        /// Init adds one and Clear takes one off: 0 means released, and 2 would mean a second Init
        /// without a Clear between.
        /// </summary>
        public int Uses;

        public Texture? Image => image;

        /// <summary>
        /// True only when a position was passed in, so the same class serves for portraits with and
        /// without one.
        /// </summary>
        public bool OwnPortraitPosition => own != null;

        public PortraitPosition? PortraitPosition => own;

        public void Init() => Uses++;

        public void Clear() => Uses--;
    }

    private static readonly Texture2D Face = new(40, 40) { name = "face" };

    [Fact]
    public void ThePositionComesFromTheCallerThenThePortraitThenTheTemplateThenTheMenu()
    {
        Start();
        var caller = new PortraitPosition();
        var own = new PortraitPosition();
        var template = new PortraitPosition();
        PortraitPosition menu = Halvex.MenuSettings!.portraitPosition;

        PortraitPosition? Shown(IPortrait portrait, PortraitPosition? set, bool ownTemplate)
        {
            // A new box for each case keeps the cases apart. No frame runs here, so Init is called
            // directly before the position is read.
            GUIBox box = Halvex.GUIBoxes!.Create(0);
            box.settings.ownPortraitPosition = ownTemplate;
            box.settings.portraitPosition = template;
            var content = new DialogueContent("Hi", "Villager", null, owner, 0, portrait);
            content.SetPortraitPosition(set);
            box.Content = content;
            box.InitIn();
            content.Init(box);
            return content.PortraitPosition;
        }

        // Each line takes away the source that won the line before: first the caller's position,
        // then the portrait's own, then the box's flag. The template position is set in the last
        // case too, but without the flag the menu's is used.
        Assert.Same(caller, Shown(new Portrait(Face, own), caller, true));
        Assert.Same(own, Shown(new Portrait(Face, own), null, true));
        Assert.Same(template, Shown(new Portrait(Face), null, true));
        Assert.Same(menu, Shown(new Portrait(Face), null, false));
        // A portrait without an image keeps the earlier position: none here.
        Assert.Null(Shown(new Portrait(null, own), caller, true));
    }

    [Fact]
    public void TheSelectedChoicesPortraitWinsAndAPortraitKeptAcrossAnUpdateIsNeverReleased()
    {
        Start();
        var speaker = new Portrait(Face);
        var chosen = new Portrait(Face);
        ChoiceContent[] choices = Choices(2);
        choices[1].portrait = chosen;
        (GUIBox box, DialogueContent content) = Open("Hi", choices);
        // Choice 0 has no portrait, so the speaker passed here shows until choice 1 is selected.
        content.Update("Hi", "", choices, 0, speaker, true);
        content.Init(box);
        Assert.Same(speaker, content.Portrait);
        content.Selection = 1;
        Assert.Same(chosen, content.Portrait);
        // Switching to the choice's portrait does not release the speaker's; both are held once.
        Assert.Equal((1, 1), (speaker.Uses, chosen.Uses));

        content.Update("Again", "", choices, 0, speaker, true);
        content.Init(box);
        // The same speaker came in with the update. A count of 0 would mean it was released while
        // shown, 2 that it was taken twice.
        Assert.Equal(1, speaker.Uses);
        content.Closed();
        // By the time the dialogue is closed each Init has had its Clear.
        Assert.Equal((0, 0), (speaker.Uses, chosen.Uses));
    }

    [Fact]
    public void ThePortraitIsDrawnBehindTheBoxInsideItBeforeTheMessageOrInFrontOfEverything()
    {
        Start();
        // Without a skin the box's background is looked for as a plain FillRect command.
        Halvex.MenuSettings!.skins.skin = null;
        // Opens a box with the portrait at the given place, draws one frame and returns the
        // portrait's index in the command list. A lower index is drawn earlier and so lies further
        // back.
        int Index(PortraitBoxPosition at, out int box, out int message, out int last)
        {
            GUIBox opened = Halvex.GUIBoxes!.Create(0);
            var content = new DialogueContent("Hello there", "", null, owner, 0, new Portrait(Face));
            content.SetPortraitPosition(new PortraitPosition { boxPosition = at });
            opened.Content = content;
            opened.InitIn();
            Frames(1);
            GUICommand[] commands = GUI.Commands.AsSpan().ToArray();
            int face = Array.FindIndex(commands, c => c.kind == GUICommandKind.Texture && c.texture == Face);
            box = Array.FindIndex(commands, c => c.kind == GUICommandKind.FillRect);
            message = Array.FindIndex(commands, c => c.kind == GUICommandKind.Text && c.text!.Contains("Hello", StringComparison.Ordinal));
            last = commands.Length - 1;
            // The box is closed and a frame is run, so that its commands do not mix with those of
            // the next call.
            opened.InitOut();
            opened.SetOutDone();
            Frames(1);
            return face;
        }

        Assert.True(Index(PortraitBoxPosition.Behind, out int box, out _, out _) < box);
        int within = Index(PortraitBoxPosition.Within, out box, out int message, out _);
        Assert.True(within > box && within < message);
        // Arguments are evaluated from left to right, so the call has set last before it is
        // compared.
        Assert.Equal(Index(PortraitBoxPosition.InFront, out _, out _, out int last), last);
    }

    [Fact]
    public void ManyDisplayUpdatesInAFrameGiveOneRebuild()
    {
        Start();
        var data = new NotifyingData();
        ChoiceContent[] choices = Choices(3);
        choices[0].Data = data;
        int refreshed = 0;
        // The notifying data belongs to choice 0 and this counter to choice 1, so it also shows
        // that one notification refreshes the other choices.
        choices[1].recalculate = () => refreshed++;
        (_, DialogueContent content) = Open("Values", choices);
        Assert.NotNull(data.Registered);
        MultiContentCount(content, out HalvexFramework.UI.MultiContent before);
        // No frame runs between the ten calls, so they all fall before the next rebuild.
        for (int i = 0; i < 10; i++)
        {
            data.Registered!();
        }
        Frames(1);
        Frames(1);
        // The recalculation runs for each of the ten notifications; only the rebuild of the
        // content is gathered into one.
        Assert.Equal(10, refreshed);
        MultiContentCount(content, out HalvexFramework.UI.MultiContent after);
        Assert.NotSame(before, after);
        Assert.False(content.NewContent);
        // The registration must hold after the rebuild, or later changes of the data would go
        // unnoticed.
        Assert.NotNull(data.Registered);
        Frames(1);
        MultiContentCount(content, out HalvexFramework.UI.MultiContent still);
        Assert.Same(after, still);
    }

    /// <summary>
    /// Counts nothing: it hands out the current message object, whose identity tells whether a
    /// rebuild took place.
    /// </summary>
    private static void MultiContentCount(DialogueContent content, out HalvexFramework.UI.MultiContent message) => message = content.Message!;

    /// <summary>
    /// Keeps the callback it was given, so the test can notify at will. Unregistering clears it, so
    /// a value that is not null means the registration is live.
    /// </summary>
    private sealed class NotifyingData : HUDWrapper
    {
        public Notify? Registered;

        public override HUDWrapper GetCopy() => new NotifyingData();

        public override bool RegisterDisplayUpdate(Notify notify)
        {
            Registered = notify;
            return true;
        }

        public override bool UnregisterDisplayUpdate(Notify notify)
        {
            Registered = null;
            return true;
        }
    }
}
