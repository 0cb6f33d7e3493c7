/*
 * Tests the drag handler from scripted mouse input to the owner that receives the drop. The
 * constructor starts a framework with two list boxes, a drag box and a cancel key; Open fills a
 * box, and Press, MoveTo and Release play the pointer a frame at a time. A drop is offered to what
 * lies under the pointer, then to the drag's origin for a combatant found there, or for the world.
 * DragOwner logs which of these calls arrived, and the recording audio shows which sound went with
 * it.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Controls;
using HalvexFramework.Tests.DataFiles;

namespace HalvexFramework.Tests.Interface.Drag;

// The design screen is the window's size, so GUI points are window pixels with y down. The list box lies at
// (100, 100) with its entries from its top; the target box at (500, 100).
public sealed class DragHandlerTests : HeadlessFixture
{
    /// <summary>
    /// Notes the names of the clips played, so a sound is checked as a word such as "cancel".
    /// </summary>
    private readonly RecordingAudio audio = new();
    private readonly DragOwner listOwner = new("list");
    private readonly DragOwner targetOwner = new("target");

    public DragHandlerTests()
    {
        Backend.Audio = audio;
        foreach (string clip in new[] { "accept", "fail", "cancel", "cursor" })
        {
            // The files must exist before the clips are loaded from them below.
            Project.Write("Audio/" + clip + ".wav", SoundProject.Wave());
        }
        // Templates 0 and 1 are the list and the target box. Template 2 is the drag box, which
        // dragBoxID points to, and the only input key has index 0.
        StartFramework(
            ("gameSettings", DataKeys.Of(("defaultScreen", new[] { 800f, 600f }))),
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[]
            {
                Box(100, 100),
                Box(500, 100),
                DataKeys.Of(("boxBounds", new[] { 0f, 0f, 120f, 40f })),
            }))),
            ("menuSettings", DataKeys.Of(("dragBoxID", 2))),
            ("inputKeys", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Cancel")) }))));
        MenuAudioClips clips = Halvex.MenuSettings!.audio;
        clips.acceptAudio = Assets.Load<AudioClip>("Audio/accept.wav");
        clips.failAudio = Assets.Load<AudioClip>("Audio/fail.wav");
        clips.cancelAudio = Assets.Load<AudioClip>("Audio/cancel.wav");
        clips.cursorMoveAudio = Assets.Load<AudioClip>("Audio/cursor.wav");
    }

    /// <summary>
    /// Each box is 200 wide and 300 high, so the list covers x 100 to 300, the target x 500 to 700,
    /// and both y 100 to 400. The free points in the tests rely on this.
    /// </summary>
    private static DataObject Box(float x, float y) => DataKeys.Of(("boxBounds", new[] { x, y, 200f, 300f }), ("heightAdjustment", 0));

    private static DragHandler Drag => Halvex.GUI!.Drag;

    private ScriptedInputSource Pointer => Backend.ScriptedInput;

    private (GUIBox Box, DialogueContent Content) Open(int template, DragOwner owner, params ChoiceContent[] choices)
    {
        GUIBox box = Halvex.GUIBoxes!.Create(template);
        var content = new DialogueContent(string.Empty, string.Empty, choices, owner, 0);
        box.Content = content;
        box.InitIn();
        // The frames lay the entries out, which At needs, and the box opened last holds the focus.
        Frames(2);
        return (box, content);
    }

    /// <summary>
    /// With a click count above 0 and a shortcut as data, an entry can be picked up by clicking;
    /// dragable allows the held drag.
    /// </summary>
    private static ChoiceContent Entry(string name, bool dragable = false, int clickCount = 0, HUDWrapper? data = null) =>
        new(new GUIContent(name)) { isDragable = dragable, clickCount = clickCount, Data = data };

    // The centre of an entry's button in GUI points.
    private static Vector2 At(GUIBox box, DialogueContent content, int index)
    {
        Rect button = content.Choices![index].buttonBounds;
        Vector2 point = button.center;
        // The bounds count from inside the box; this call changes the point in place to GUI
        // coordinates.
        content.GetOutOfBoxPosition(ref point);
        return point;
    }

    /// <summary>
    /// The mouse counts y from the bottom of a window 600 high, so GUI y 550 becomes 50.
    /// </summary>
    private void MoveTo(Vector2 gui) => Pointer.MoveMouse(gui.x, 600 - gui.y);

    /// <summary>
    /// The move has a frame of its own before the press, so that the way to the entry is not taken
    /// for a drag. The button stays down until Release.
    /// </summary>
    private void Press(Vector2 gui)
    {
        MoveTo(gui);
        Frames(1);
        Pointer.PressMouseButton(0);
        Frames(1);
    }

    private void Release()
    {
        Pointer.ReleaseMouseButton(0);
        Frames(1);
    }

    [Fact]
    public void APressAndReleaseOnTheSpotIsAClickAndAnyMovementOfADraggableEntryStartsTheDrag()
    {
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("Still"), Entry("Sword", dragable: true));
        Open(1, targetOwner, Entry("Slot"));

        Press(At(list, content, 0));
        Release();
        Assert.Null(Drag.Drag);
        Assert.Null(Halvex.GUI!.DragBox);
        // The boxes' click handling ran: the press focused the list, which the target box had taken.
        Assert.True(Drag.ClickUsed);
        Assert.Same(list, Halvex.GUI.Focus);

        Press(At(list, content, 1));
        // A hundredth of a pixel is enough: there is no distance to cover before a drag starts.
        Pointer.MoveMouse(Pointer.MousePosition.x + 0.01f, Pointer.MousePosition.y);
        Frames(1);
        Assert.Same(content.Choices![1], Drag.Drag!.Content);
        GUIBox dragBox = Halvex.GUI!.DragBox!;
        // The drag box shows the entry itself. It counts as a tooltip and must not take the focus
        // from the list.
        Assert.Same(content.Choices[1], ((DragContent)dragBox.Content!).Entry);
        Assert.True(dragBox.IsTooltip);
        Assert.NotSame(dragBox, Halvex.GUI.Focus);
    }

    [Fact]
    public void ADropOnAnEntryOfAnotherBoxGoesToItsOwnerWithTheSoundItLeaves()
    {
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("Sword", dragable: true));
        (GUIBox target, DialogueContent slots) = Open(1, targetOwner, Entry("Slot"), Entry("Other"));
        // The owner changes the proposed sound through the ref argument, so hearing "cancel"
        // proves that the handler plays what the owner left there.
        targetOwner.DropAudio = GUIBoxAudioType.Cancel;

        Press(At(list, content, 0));
        MoveTo(At(target, slots, 1));
        // The drag starts in this frame; without it the press and release would have no movement
        // seen between them.
        Frames(1);
        Release();

        Assert.Equal(["dropped 1"], targetOwner.Log);
        Assert.Equal(["cancel"], audio.Played);
        Assert.Null(Drag.Drag);
        // Closing may take more than a frame, so the box may be gone, on its way out or closed.
        Assert.True(Halvex.GUI!.DragBox == null || Halvex.GUI.DragBox.IsClosing || Halvex.GUI.DragBox.IsClosed);
    }

    [Theory]
    [InlineData(false, "fail")]
    [InlineData(true, "")]
    public void ADropThatNothingTakesGoesToTheOriginsWorldDropWithTheFailSoundWhenItRefuses(bool worldTakes, string sound)
    {
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("Sword", dragable: true));
        listOwner.TakesWorld = worldTakes;
        Press(At(list, content, 0));
        // The point is below both boxes, which end at y 400.
        MoveTo(new Vector2(700, 550));
        Frames(1);
        Release();

        // No game camera: the drop position is the pointer's screen position.
        Assert.Equal(["world 700 50"], listOwner.Log);
        // A world drop that is taken plays nothing, and joining an empty list gives an empty text.
        Assert.Equal(sound, string.Concat(audio.Played));
    }

    [Fact]
    public void AClickCompletingTheCountPicksTheShortcutUpAndTheNextPressDropsItWhereverItIs()
    {
        var wrapper = new ShortcutHUDWrapper(new MoneyShortcut(0, 5), null);
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("Gold", clickCount: 1, data: wrapper));
        Open(1, targetOwner, Entry("Slot"));

        Press(At(list, content, 0));
        // The release completes the count of 1, and the shortcut then hangs on the pointer with no
        // button held.
        Release();
        Assert.NotNull(Drag.ClickDrag);
        Assert.True(Drag.ClickUsed);
        Assert.Equal(["accept"], audio.Played);
        Assert.NotNull(Halvex.GUI!.DragBox);

        // This press alone makes the drop, before any release. The point lies on the target's
        // first entry.
        Press(new Vector2(600, 150));
        Assert.Null(Drag.ClickDrag);
        Assert.Null(Drag.DummyDrag);
        Assert.Equal(["dropped 0"], targetOwner.Log);
    }

    [Fact]
    public void AShortcutsOwnClickCheckTakesTheClickAndNothingIsPickedUp()
    {
        // The check returns true, so the click is used up here: it counts as handled, but no
        // shortcut is picked up and no accept sound is heard.
        var wrapper = new ShortcutHUDWrapper(new MoneyShortcut(0, 5), null) { clickCheck = (_, _) => true };
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("Gold", clickCount: 1, data: wrapper));
        Press(At(list, content, 0));
        Release();
        Assert.Null(Drag.ClickDrag);
        Assert.True(Drag.ClickUsed);
        Assert.Empty(audio.Played);
    }

    [Fact]
    public void TheCancelKeyEndsTheDragWithItsSoundAndDropsNothing()
    {
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("Sword", dragable: true));
        // With this setting a running drag adds one to the tooltip handler's block count and has
        // to give it back when it ends.
        Halvex.MenuSettings!.dragBlockTooltips = true;
        Press(At(list, content, 0));
        MoveTo(new Vector2(300, 300));
        Frames(1);
        Assert.Equal(1, Halvex.GUI!.Tooltip.BlockTooltips);

        // The key is marked by hand and the check called directly, so no frame runs between the
        // two.
        Halvex.InputKeys!.Get(0)!.Received = true;
        Drag.CheckCancelDragKey();
        Assert.Null(Drag.Drag);
        // The handler takes the key, so that the same press is not read again as a cancel for
        // something else.
        Assert.False(Halvex.InputKeys.Get(0)!.Received);
        Assert.Equal(["cancel"], audio.Played);
        Assert.Equal(0, Halvex.GUI.Tooltip.BlockTooltips);
        // The button was still held when the drag was cancelled; letting go now must not count as
        // a drop on the world.
        Release();
        Assert.Empty(listOwner.Log);
    }

    [Fact]
    public void APressThatNeverBecameADragGivesBackNoBlockAndClearsNoPreviewItDidNotTake()
    {
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("Still"));
        Halvex.MenuSettings!.dragBlockTooltips = true;
        Halvex.MenuSettings.preview.dragPreview = true;
        TooltipHandler tooltip = Halvex.GUI!.Tooltip;
        // The block and the preview belong to someone else. Cancelling a press that took neither
        // must leave the count at 1, not lower it to 0, and keep the same preview object.
        tooltip.BlockTooltips = 1;
        var forced = new PreviewSelection(null, null, null);
        tooltip.ForcedPreview = forced;

        Press(At(list, content, 0));
        Drag.CancelDrag();
        Release();
        Assert.Equal(1, tooltip.BlockTooltips);
        Assert.Same(forced, tooltip.ForcedPreview);
    }

    [Fact]
    public void ADragOfAShortcutForcesItsPreviewAndADropClearsItOnlyWhileItIsTheDrags()
    {
        var ability = new AbilityShortcut(0, 1, AbilityActionType.Ability);
        var wrapper = new ShortcutHUDWrapper(ability, null);
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("Fire", dragable: true, data: wrapper));
        Halvex.MenuSettings!.preview.dragPreview = true;
        // The dragged entry is not shown, yet its preview is still forced: the two settings work
        // apart from each other.
        Halvex.MenuSettings.showDrag = false;
        TooltipHandler tooltip = Halvex.GUI!.Tooltip;

        Press(At(list, content, 0));
        MoveTo(new Vector2(300, 300));
        Frames(1);
        Assert.Same(ability, tooltip.ForcedPreview!.Content);
        Assert.Null(Halvex.GUI.DragBox);

        var other = new PreviewSelection(null, null, null);
        // Another preview takes the place of the drag's. The release may clear only the one the
        // drag set, so this one has to survive.
        tooltip.ForcedPreview = other;
        Release();
        Assert.Same(other, tooltip.ForcedPreview);
    }

    [Fact]
    public void ABoxDraggedByItsAreaFollowsThePointerAndNothingElseRunsMeanwhile()
    {
        (GUIBox list, _) = Open(0, listOwner, Entry("Still"));
        list.settings.dragable = true;
        // The drag area counts from the box's corner. The press at (150, 110) is at (50, 10)
        // inside the box and so within the 20 high strip.
        list.settings.dragBounds = new Rect(0, 0, 200, 20);
        Vector2 start = list.BasePosition;

        Press(new Vector2(150, 110));
        Assert.Same(list, Drag.DragWindow);
        MoveTo(new Vector2(180, 150));
        Frames(1);
        // The box moves by the pointer's own way, (180, 150) less (150, 110), and does not jump to
        // the pointer.
        Assert.Equal(start + new Vector2(30, 40), list.BasePosition);
        Release();
        Assert.Null(Drag.DragWindow);
        // Moving the box reaches neither the entries nor the world drop.
        Assert.Empty(listOwner.Log);
    }

    [Fact]
    public void DragSortReportsTheNearestPlaceAndDroppingOnItsOwnPlaceReportsNothing()
    {
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("A"), Entry("B"), Entry("C"));
        // None of the entries is dragable by itself; sorting alone lets them be picked up.
        content.AllowChoiceDragSort = true;
        Halvex.MenuSettings!.dropSetSelection = true;

        Press(At(list, content, 0));
        // Two points down is enough to start the drag, but the nearest place is still the entry's
        // own, 0.
        MoveTo(At(list, content, 0) + new Vector2(0, 2));
        Frames(1);
        // The drag carries an object of its own here, not the list's entry.
        Assert.NotSame(content.Choices![0], Drag.Drag!.Content);
        Release();
        Assert.DoesNotContain(listOwner.Log, l => l.StartsWith("sort", StringComparison.Ordinal));

        Press(At(list, content, 0));
        MoveTo(At(list, content, 2));
        Frames(1);
        Release();
        // The first number is the old place, the second the new one.
        Assert.Contains("sort 0 2", listOwner.Log);
        // With dropSetSelection the selection goes to the place of the drop.
        Assert.Equal(2, content.Selection);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithDragOnlySelectedAnotherEntryIsNotDraggedButSelectedWhenTheSettingsSaySo(bool setSelection, bool _)
    {
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("A", dragable: true), Entry("B", dragable: true));
        list.settings.dragOnlySelected = true;
        Halvex.MenuSettings!.dragSetSelection = setSelection;

        // Entry 0 is selected, so entry 1 gives no drag under either setting. With
        // dragSetSelection the question itself moves the selection to 1, and the next question,
        // asked at the selected entry, then finds a drag.
        Assert.Null(content.GetDragOnPosition(At(list, content, 1)));
        Assert.Equal(setSelection ? 1 : 0, content.Selection);
        Assert.NotNull(content.GetDragOnPosition(At(list, content, content.Selection)));
    }

    [Fact]
    public void ATooltipEntrysShortcutIsItsPreviewMadeOnceWhileThePointerStays()
    {
        var money = new MoneyShortcut(0, 5);
        ChoiceContent entry = Entry("Gold", data: new ShortcutHUDWrapper(money, null));
        entry.isTooltip = true;
        (GUIBox list, DialogueContent content) = Open(0, listOwner, entry, Entry("Plain"));

        var hovered = (PreviewSelection)content.GetTooltip(At(list, content, 0))!;
        Assert.Same(money, hovered.Content);
        Assert.Same(list, hovered.BoxOrigin);
        // Asking again over the same entry returns the same object, so a resting pointer does not
        // bring a new preview each time.
        Assert.Same(hovered, content.GetTooltip(At(list, content, 0)));
        // This entry is neither marked as a tooltip nor given data.
        Assert.Null(content.GetTooltip(At(list, content, 1)));
        Assert.True(((PreviewSelection)content.GetSelectedTooltip()!).IsTooltip);
        // The selected tooltip follows the selection, not the pointer: on the plain entry there is
        // none.
        content.Selection = 1;
        Assert.Null(content.GetSelectedTooltip());
    }

    [Fact]
    public void ADropOnAnEntryOfAnOwnerThatTakesNoDropsGoesToTheOriginForTheEntrysCombatant()
    {
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("Sword", dragable: true));
        Combatant member = TestCombatants.Make();
        var plain = new RecordingChoice();
        GUIBox party = Halvex.GUIBoxes!.Create(1);
        // The combatant is found through the entry's Data, as this owner does not take the drop.
        var members = new DialogueContent(string.Empty, string.Empty, [new ChoiceContent(new GUIContent("Member")) { Data = new CombatantHUDWrapper(member, null) }], plain, 0);
        party.Content = members;
        party.InitIn();
        Frames(2);

        Press(At(list, content, 0));
        MoveTo(At(party, members, 0));
        Frames(1);
        Release();
        // The origin hears of the combatant only; an entry "world" would mean that the drop had
        // gone on after being taken.
        Assert.Equal(["on " + member.GetName()], listOwner.Log);
    }

    [Fact]
    public void ADropOnADialoguesCombatantHUDThatNoDisplayTakesGoesToTheOriginForItsCombatant()
    {
        (GUIBox list, DialogueContent content) = Open(0, listOwner, Entry("Sword", dragable: true));
        Combatant member = TestCombatants.Make();
        GUIBox levelUp = Halvex.GUIBoxes!.Create(1);
        // There are no choices here, so the combatant comes from the Data of the dialogue itself.
        levelUp.Content = new DialogueContent("Reached level 2!", string.Empty, null, new RecordingChoice()) { Data = new CombatantHUDWrapper(member, null) };
        levelUp.InitIn();
        Frames(2);

        Press(At(list, content, 0));
        // The middle of the second box.
        MoveTo(new Vector2(600, 250));
        Frames(1);
        Release();
        Assert.Equal(["on " + member.GetName()], listOwner.Log);
    }

    /// <summary>
    /// Plays both sides of a drag: the owner of a box that receives drops and sorting, and the
    /// origin that is asked when nothing else takes them. Each outcome is logged under its own
    /// word, so the log tells which way a drop went.
    /// </summary>
    private sealed class DragOwner(string name) : IChoice, IChoiceDrop, IChoiceDragSort, IDragOrigin
    {
        public List<string> Log { get; } = [];

        public GUIBoxAudioType DropAudio { get; set; } = GUIBoxAudioType.Accept;

        public bool TakesWorld { get; set; }

        public override string ToString() => name;

        public void ChoiceDropped(int index, GUIBox origin, DragInfo drag, ref GUIBoxAudioType playDropAudio)
        {
            // A negative index means no entry was hit; then nothing is logged and the proposed
            // sound stays as it was.
            if (index >= 0)
            {
                Log.Add("dropped " + index);
                playDropAudio = DropAudio;
            }
        }

        public void ChoiceDragSort(GUIBox origin, int index, int newIndex) => Log.Add("sort " + index + " " + newIndex);

        public void Dropped(DragInfo drag) => Log.Add("taken");

        public bool DroppedOnCombatant(Combatant combatant, DragInfo drag)
        {
            Log.Add("on " + combatant.GetName());
            // Answers yes for any combatant, which ends the search for a taker.
            return true;
        }

        public bool DroppedToWorld(Vector3 position, DragInfo drag)
        {
            // Formatted without regard to the machine's culture, so the logged numbers read the
            // same everywhere.
            Log.Add(FormattableString.Invariant($"world {position.x} {position.y}"));
            // The answer decides the sound: false makes the handler play the fail clip.
            return TakesWorld;
        }

        public bool ShowOKButton(GUIBox origin) => false;

        public bool ShowCancelButton(GUIBox origin) => false;

        public bool IsOKButtonActive(GUIBox origin) => false;

        public bool IsCancelButtonActive(GUIBox origin) => false;

        public bool Tick(GUIBox origin) => false;

        public bool UnfocusedTick(GUIBox origin) => false;

        public bool NotControlableTick(GUIBox origin) => false;

        public void FocusGained(GUIBox origin)
        {
        }

        public void FocusLost(GUIBox origin)
        {
        }

        public void OutOfBoxClick(GUIBox origin)
        {
        }

        public void Closed(GUIBox origin)
        {
        }

        public void ChoiceSelected(int index, GUIBox origin) => Log.Add("selected " + index);

        /// <summary>
        /// Not logged, so tests that compare the whole log see only drops, sorting and accepts.
        /// </summary>
        public void SelectionChanged(int index, GUIBox origin)
        {
        }

        public void Canceled(GUIBox origin)
        {
        }
    }
}
