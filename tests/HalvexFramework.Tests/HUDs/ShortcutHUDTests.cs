/*
 * Tests the shortcut HUD element without drawing or a mouse: cells come from GetCells, labels from
 * CreateLabels, and drops and clicks from hand-built drags passed to DropCell, DroppedToWorld and
 * the click check. Results are mostly read back from the shortcut lists, Aria's own one and the
 * one her group shares, because that is where a drop leaves its mark. Both lists are changed in
 * place, so a later step in a test builds on what the earlier one left behind. The helpers turn
 * slots into short names to compare source and target at once.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

public sealed class ShortcutHUDTests : CombatantHUDProject
{
    /// <summary>
    /// Each expected cell is x, y and slot index, for an area of 250 by 40. Five columns with four
    /// gaps of 10 leave (250 - 40) / 5 = 42 a cell, so they start 52 apart, and the slots count on
    /// from 3. Two by two gives cells of 125 by 20, with slot 1 below slot 0. Among the set
    /// positions the first takes startIndex 2, while the second names slot 9 itself and so doesn't
    /// become 3.
    /// </summary>
    public static TheoryData<string, ShortcutHUD, (float X, float Y, int Slot)[]> Cells => new()
    {
        { "a row of five from slot 3", new() { rows = 1, columns = 5, startIndex = 3, spacing = new Vector2(10, 0) },
            [(0, 0, 3), (52, 0, 4), (104, 0, 5), (156, 0, 6), (208, 0, 7)] },
        { "two by two filled column by column", new() { rows = 2, columns = 2, columnFill = ColumnFill.Horizontal, spacing = Vector2.zero },
            [(0, 0, 0), (0, 20, 1), (125, 0, 2), (125, 20, 3)] },
        { "no rows", new() { rows = 0, columns = 5 }, [] },
        { "no columns", new() { rows = 2, columns = 0 }, [] },
        // Cell centres on a circle of 100 round (100, 100): top, right, bottom, left.
        { "a full circle of four", Circle(4, 360, false), [(100, 0, 0), (200, 100, 1), (100, 200, 2), (0, 100, 3)] },
        { "a full circle of four, counter-clockwise", Circle(4, 360, true), [(100, 0, 0), (0, 100, 1), (100, 200, 2), (200, 100, 3)] },
        { "half a circle of three", Circle(3, 180, false), [(100, 0, 0), (200, 100, 1), (100, 200, 2)] },
        { "one slot on half a circle", Circle(1, 180, false), [(100, 0, 0)] },
        { "set positions", new()
            {
                cellMode = ChoiceButtonMode.Position, startIndex = 2,
                cellPosition = [new() { position = new Vector2(10, 10), anchor = TextAnchor.UpperLeft }, new() { position = new Vector2(80, 80), setSlotIndex = true, slotIndex = 9 }],
            },
            [(10, 10, 2), (55, 55, 9)] },
    };

    /// <summary>
    /// A full circle divides by the slot count, 360 / 4 = 90 degrees, so that the last slot doesn't
    /// land on the first. Half a circle has a slot at both ends, so three slots are 180 / 2 = 90
    /// apart. A single slot has no gap to divide by and stands at the start, (100, 0).
    /// </summary>
    private static ShortcutHUD Circle(int slots, float degree, bool inverse) => new() { cellMode = ChoiceButtonMode.Circle, circleSlotCount = slots, circleDegree = degree, circleInverse = inverse };

    [Theory]
    [MemberData(nameof(Cells))]
    public void CellsAreLaidOutByTheirMode(string mode, ShortcutHUD settings, (float X, float Y, int Slot)[] expected)
    {
        List<(Rect Cell, int SlotIndex)> cells = [];
        settings.GetCells(250, 40, cells);
        // Lists give the corner, circles the centre (their default anchor), positions the placed corner.
        (float, float, int)[] seen = [.. cells.Select(c => settings.cellMode == ChoiceButtonMode.Circle
            ? (MathF.Round(c.Cell.center.x, 3), MathF.Round(c.Cell.center.y, 3), c.SlotIndex)
            : (c.Cell.x, c.Cell.y, c.SlotIndex))];
        // The comparison is in order, so the cells must also come out in the expected sequence.
        // Only circle centres are rounded, as their sines and cosines aren't exact.
        Assert.True(expected.SequenceEqual(seen), $"{mode}: {string.Join(" ", seen)}");
    }

    /// <summary>
    /// Name compares by reference, so a test has to put these very instances into the lists;
    /// another DefendShortcut would read as "?".
    /// </summary>
    private readonly DefendShortcut defend = new();
    private readonly EscapeShortcut escape = new();

    /// <summary>
    /// The drags name their source list by the same -1, so source and target are slots of one list.
    /// </summary>
    private CombatantShortcutList Own(Combatant combatant) => combatant.Shortcuts.GetList(-1)!;

    // A drag out of one of Aria's slots (or, with no slot, from a menu screen) of another element or of this one.
    private static DragInfo Drag(ShortcutHUD origin, Combatant user, IShortcut shortcut, int slot)
    {
        // SetSource tells where the shortcut came from: false for a combatant's own list, then the
        // list and the slot, where slot -1 means that there is no slot to change back. The origin
        // element is kept apart from this and decides whether a drop counts as coming from
        // outside.
        ShortcutHUDWrapper payload = shortcut.GetDrag(user);
        payload.SetSource(false, -1, slot);
        return new DragInfo(origin, new ChoiceContent { Data = payload }, null, -1);
    }

    /// <summary>
    /// The expected slots 0 and 1 after defend is dragged from slot 0 onto escape in slot 1. None
    /// leaves both as they were, Keep copies, Remove empties the source, and Swap sends escape back
    /// to it.
    /// </summary>
    public static TheoryData<ShortcutInnerAssignType, string, string> InnerDrops => new()
    {
        { ShortcutInnerAssignType.None, "defend", "escape" },
        { ShortcutInnerAssignType.Keep, "defend", "defend" },
        { ShortcutInnerAssignType.Remove, "-", "defend" },
        { ShortcutInnerAssignType.Swap, "escape", "defend" },
    };

    [Theory]
    [MemberData(nameof(InnerDrops))]
    public void ADropFromASlotOfTheSameOwnerFollowsTheInnerAssignType(ShortcutInnerAssignType assign, string source, string target)
    {
        Assert.NotNull(Own(aria));
        Own(aria)[0] = defend;
        Own(aria)[1] = escape;
        var element = new ShortcutHUD { innerAssign = assign };
        element.DropCell(aria, Drag(element, aria, defend, 0), 1);
        Assert.Equal((source, target), (Name(Own(aria)[0]), Name(Own(aria)[1])));
    }

    private string Name(IShortcut? shortcut) => shortcut == null ? "-" : ReferenceEquals(shortcut, defend) ? "defend" : ReferenceEquals(shortcut, escape) ? "escape" : "?";

    [Fact]
    public void SwapOntoAnEmptySlotMovesAndMenuDropsWriteOnlyTheTarget()
    {
        // With Swap the target's old content goes back to the source. Slot 4 is empty, so slot 0
        // ends up empty and the swap amounts to a move.
        var element = new ShortcutHUD { innerAssign = ShortcutInnerAssignType.Swap };
        Own(aria)[0] = defend;
        element.DropCell(aria, Drag(element, aria, defend, 0), 4);
        Assert.Equal(("-", "defend"), (Name(Own(aria)[0]), Name(Own(aria)[4])));

        Own(aria)[0] = escape;
        // This drag has no source slot, so even with Swap the escape it overwrites in slot 0 goes
        // nowhere, and the defend in slot 4 stays.
        element.DropCell(aria, Drag(element, aria, defend, -1), 0);
        Assert.Equal(("defend", "defend"), (Name(Own(aria)[0]), Name(Own(aria)[4])));
    }

    [Fact]
    public void OuterDropsAndDropsOfAnotherCombatantAreRefusedWhereTheSettingsSay()
    {
        var element = new ShortcutHUD { noOuterAssign = true };
        // The two drags differ only in their origin. One from another element is refused and
        // leaves the slot empty; one from this element is taken although it has no source slot.
        element.DropCell(aria, Drag(new ShortcutHUD(), aria, defend, -1), 0);
        Assert.Null(Own(aria)[0]);
        element.DropCell(aria, Drag(element, aria, defend, -1), 0);
        Assert.Same(defend, Own(aria)[0]);

        // A combatant's own list takes only its own shortcuts.
        new ShortcutHUD().DropCell(aria, Drag(element, bren, escape, -1), 1);
        Assert.Null(Own(aria)[1]);
    }

    [Fact]
    public void AClickAssignsToTheSetSlotAndSwapsItsShortcutBack()
    {
        Own(aria)[0] = defend;
        Own(aria)[3] = escape;
        var element = new ShortcutHUD { clickUseType = ShortcutHUDClickUseType.Assign, assignSlot = new ShortcutSlot { index = 3 }, assignSlotSwap = true };
        // GetDrag is used here instead of the Drag helper because it sets up the payload's
        // clickCheck, which the test then calls as a click would.
        DragInfo drag = element.GetDrag(null, aria, defend, 0)!;
        Assert.True(drag.IsShortcut(out ShortcutHUDWrapper payload));
        Assert.Equal(2, ((ChoiceContent)drag.Content!).clickCount);

        // The click on slot 0 writes defend to slot 3, and assignSlotSwap brings the escape that
        // was there back to slot 0.
        Assert.True(payload.clickCheck!(payload, null));
        Assert.Equal(("escape", "defend"), (Name(Own(aria)[0]), Name(Own(aria)[3])));
    }

    [Fact]
    public void APlainSlotCarriesNoPayloadAndAWorldDropEmptiesOnlyItsOwnSlots()
    {
        // A filled slot gives a drag even when nothing can be done with it, only without data; an
        // empty slot gives no drag at all.
        Assert.Null(((ChoiceContent)new ShortcutHUD().GetDrag(null, aria, defend, 0)!.Content!).Data);
        Assert.Null(new ShortcutHUD().GetDrag(null, aria, null, 0));

        Own(aria)[2] = defend;
        var element = new ShortcutHUD { enableDrag = true, removeOnWorldDrop = true };
        DragInfo other = Drag(new ShortcutHUD(), aria, defend, 2);
        // The result tells whether the element took the drop. This drag names the same slot 2 but
        // has another element as its origin, so it returns false and the slot keeps its shortcut.
        Assert.False(element.DroppedToWorld(Vector3.zero, other));
        Assert.NotNull(Own(aria)[2]);

        DragInfo own = element.GetDrag(null, aria, defend, 2)!;
        Assert.True(element.DroppedToWorld(Vector3.zero, own));
        Assert.Null(Own(aria)[2]);
    }

    [Fact]
    public void TheElementShowsOneSlotLabelPerCellWithItsShortcutAndOrigin()
    {
        Own(aria)[1] = defend;
        var element = new ShortcutHUD { rows = 1, columns = 3, enableTooltip = true };
        element.CreateLabels(new GUIBox(new GUIBoxSetting()), out List<BaseLabel> labels, aria, new Rect(0, 0, 300, 40));
        ShortcutLabel[] slots = [.. labels.Cast<ShortcutLabel>()];
        // Empty slots get a label too, with a null shortcut, so that label positions and slot
        // indices stay in step and an empty slot can still be a drop target.
        Assert.Equal([null, defend, null], slots.Select(s => s.shortcut));
        Assert.Equal([0, 1, 2], slots.Select(s => s.origin.Index));
        Assert.True(slots[1].origin.Is(1, Own(aria)));
        Assert.True(Assert.IsType<PreviewSelection>(slots[1].tooltip).IsTooltip);
        Assert.Null(slots[0].tooltip);
    }

    /// <summary>
    /// The list belongs to the group, so Aria and Bren see the same slots as long as they are in
    /// one group.
    /// </summary>
    private GroupShortcutList Shared => aria.Group.Shortcuts.GetList(-1)!;

    // A drag out of a slot of the party's shared list, owned by the user.
    private static DragInfo GroupDrag(ShortcutHUD origin, Combatant user, IShortcut shortcut, int slot)
    {
        // The payload takes the user as the shortcut's owner, which is how a drop knows whose
        // shortcut it writes into the shared slot.
        ShortcutHUDWrapper payload = shortcut.GetDrag(user);
        payload.SetSource(true, -1, slot);
        return new DragInfo(origin, new ChoiceContent { Data = payload }, null, -1);
    }

    /// <summary>
    /// The same four cases as for a combatant's own list, but each slot also names its owner, who
    /// has to move along with the shortcut.
    /// </summary>
    public static TheoryData<ShortcutInnerAssignType, string, string> GroupDrops => new()
    {
        { ShortcutInnerAssignType.None, "Aria defend", "Bren escape" },
        { ShortcutInnerAssignType.Keep, "Aria defend", "Aria defend" },
        { ShortcutInnerAssignType.Remove, "-", "Aria defend" },
        { ShortcutInnerAssignType.Swap, "Bren escape", "Aria defend" },
    };

    /// <summary>
    /// A missing slot and a slot without a shortcut both read as "-", so the owner is only asked
    /// for when there is a shortcut.
    /// </summary>
    private string Slot(GroupShortcutSlot? slot) => slot?.Shortcut == null ? "-" : slot.Owner!.GetName() + " " + Name(slot.Shortcut);

    [Theory]
    [MemberData(nameof(GroupDrops))]
    public void ADropWithinTheSharedListFollowsTheInnerAssignTypeAndKeepsEachSlotsOwner(ShortcutInnerAssignType assign, string source, string target)
    {
        Assert.Same(aria.Group, bren.Group);
        Shared[0] = new GroupShortcutSlot(aria, defend);
        Shared[1] = new GroupShortcutSlot(bren, escape);
        var element = new ShortcutHUD { isGroupShortcut = true, innerAssign = assign };

        // Bren is the element's combatant here while the dragged shortcut is Aria's. The target
        // still has to read "Aria defend": the owner comes from the drag, not from whoever the
        // element shows.
        element.DropCell(bren, GroupDrag(element, aria, defend, 0), 1);

        Assert.Equal((source, target), (Slot(Shared[0]), Slot(Shared[1])));
    }

    [Fact]
    public void TheSharedListTakesAMembersOwnSlotAndGivesOnlyItsOwnShortcutBackOnASwap()
    {
        var element = new ShortcutHUD { isGroupShortcut = true, innerAssign = ShortcutInnerAssignType.Swap };
        Own(aria)[0] = defend;
        Shared[2] = new GroupShortcutSlot(bren, escape);
        element.DropCell(aria, Drag(element, aria, defend, 0), 2);
        // Bren's escape stays his: Aria's slot keeps the defend she dragged.
        Assert.Equal(("Aria defend", "defend"), (Slot(Shared[2]), Name(Own(aria)[0])));

        // The drop before left defend in Aria's slot 0, so the same drag can be repeated. This
        // time the target holds a shortcut of her own, which may go back into her list, and slot 0
        // gets escape.
        Shared[3] = new GroupShortcutSlot(aria, escape);
        element.DropCell(aria, Drag(element, aria, defend, 0), 3);
        Assert.Equal(("Aria defend", "escape"), (Slot(Shared[3]), Name(Own(aria)[0])));

        // A combatant outside the party drops nothing into its list.
        element.DropCell(aria, Drag(element, imp, escape, -1), 4);
        Assert.Equal("-", Slot(Shared[4]));
    }

    [Fact]
    public void AClickUseNeedsItsSwitchAndOtherClickTypesLeaveTheClickToTheBox()
    {
        IShortcut defended = new DefendShortcut();
        ShortcutHUDWrapper payload = defended.GetDrag(aria);
        payload.SetSource(false, -1, 0);

        // True means that the element has used up the click, false that the box may handle it. Use
        // needs three things at once: the click type, useClickUse and a payload. The first three
        // lines each lack one or more of them, the last has them all.
        Assert.False(new ShortcutHUD { clickUseType = ShortcutHUDClickUseType.None }.CheckShortcutClick(payload, null));
        Assert.False(new ShortcutHUD { clickUseType = ShortcutHUDClickUseType.Use }.CheckShortcutClick(payload, null));
        Assert.False(new ShortcutHUD { clickUseType = ShortcutHUDClickUseType.Use, useClickUse = true }.CheckShortcutClick(null, null));
        Assert.True(new ShortcutHUD { clickUseType = ShortcutHUDClickUseType.Use, useClickUse = true }.CheckShortcutClick(payload, null));
    }
}
