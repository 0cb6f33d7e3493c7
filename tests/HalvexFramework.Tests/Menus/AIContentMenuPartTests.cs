/*
 * Drives the menu parts for AI behaviours and AI rulesets through the same cases, since both
 * derive from AIContentMenuPart. A test gets a part from Twin, sets its displays and buttons, and
 * opens it for Bren; the settings and slots have to be in place by then. It then selects, cancels,
 * drops or presses type keys directly on the part, lets frames pass, and reads the equipped
 * content through Held or the standing boxes through Boxes. Tests that loop over both twins close
 * the screen before the next one opens.
 */
using HalvexFramework.AI;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Menus;

/// <summary>
/// Bren's AI slots through both twins: his behaviour slot holds Caster, his ruleset slot Careful; his collection
/// holds those and one more of each kind.
/// </summary>
public sealed class AIContentMenuPartTests : SampleMenuPartFixture
{
    /// <summary>
    /// Runs anew for each test case, as xUnit creates an instance per case, so an equip in one case
    /// does not reach the next.
    /// </summary>
    public AIContentMenuPartTests()
    {
        foreach (int id in new[] { 0, 1 })
        {
            Bren.Inventory.AICollection.AddAIBehaviour(id, 1, false, false, false);
            Bren.Inventory.AICollection.AddAIRuleset(id, 1, false, false, false);
        }
    }

    private static AIContentMenuPart Twin(bool rulesets) => rulesets ? new AIRulesetMenuPart() : new AIBehaviourMenuPart();

    /// <summary>
    /// The cast gives both branches a common type. An empty slot yields "none", which the tests
    /// compare against after an unequip.
    /// </summary>
    private string Held(bool rulesets) => (rulesets ? (IShortcut?)Bren.AI.AIRulesetSlot[0].AIRuleset : Bren.AI.AIBehaviourSlot[0].AIBehaviour)?.GetName() ?? "none";

    /// <summary>
    /// The display of the content box is a field of its own on each twin, so it cannot be set
    /// through the base type.
    /// </summary>
    private static void ContentDisplay(AIContentMenuPart part, MenuBoxDisplay display)
    {
        if (part is AIBehaviourMenuPart behaviours)
        {
            behaviours.displayBehaviour = display;
        }
        else
        {
            ((AIRulesetMenuPart)part).displayRuleset = display;
        }
    }

    // The boxes that stand, the focused one starred.
    private static string Boxes(AIContentMenuPart part)
    {
        // A missing or inactive box gives an empty string, which the filter below removes; a
        // focused slot box beside a content box reads "slot* content".
        static string Named(GUIBox? box, string name) => box == null || !GUIBox.IsActive(box) ? string.Empty : name + (box.Focused ? "*" : string.Empty);
        return string.Join(" ", new[] { Named(part.SlotBox, "slot"), Named(part.TypeBox, "type"), Named(part.ContentBox, "content") }.Where(s => s.Length > 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SlotsShowTheirTitlesAndTheUnequipEntryFollowsTheSlot(bool rulesets)
    {
        // AddButtonType.Last puts the unequip entry at the end, which is why the test finds it at
        // ContentChoices[^1]. Merged lists the contents without a separate type box to pass.
        AIContentMenuPart part = Twin(rulesets);
        (part.slotIndexDisplay, part.unequipButton.type, part.typeDisplay) = (1, AddButtonType.Last, MenuTypeDisplay.Merged);
        Open(part, Bren);
        Assert.Equal("Slot 1", part.SlotChoices[0].Title!.text);
        Assert.True(part.ContentChoices[^1].Active);
        // The worn content is single-equip: listed, inactive.
        Assert.Contains(part.ContentChoices, c => c.Content.text == Held(rulesets) && !c.Active);

        // The last choice is the unequip entry. Once the slot is empty, that entry stays listed
        // but turns inactive, as there is nothing left to take off.
        part.ChoiceSelected(part.ContentChoices.Count - 1, part.ContentBox!);
        Frames(2);
        Assert.Equal(("none", "Empty"), (Held(rulesets), part.SlotChoices[0].Content.text));
        Assert.False(part.ContentChoices[^1].Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutSlotsOnlyTheBackEntryIsListed(bool rulesets)
    {
        // The slots go before the part is opened, so its list is built without them.
        if (rulesets)
        {
            Bren.AI.RemoveAllAIRulesetSlots(false);
        }
        else
        {
            Bren.AI.RemoveAllAIBehaviourSlots(false);
        }
        AIContentMenuPart part = Twin(rulesets);
        part.slotBackButton.type = AddButtonType.First;
        Open(part, Bren);
        // Slots are listed by their index from 0 up, and -1 stands for the back entry.
        Assert.Equal([-1], part.SlotActions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASlotDraggedOntoTheContentBoxIsEmptied(bool rulesets)
    {
        AIContentMenuPart part = Twin(rulesets);
        part.typeDisplay = MenuTypeDisplay.Merged;
        // Set before opening, like the other settings, so that the slot choices are built as
        // draggable.
        part.enableDragSlot = true;
        Open(part, Bren);
        // Built by hand in place of a mouse drag: the source part, the choice's data, the box it
        // came from and its index.
        var drag = new DragInfo(part, part.SlotChoices[0].Data, part.SlotBox, 0);
        GUIBoxAudioType audio = GUIBoxAudioType.None;
        part.ChoiceDropped(0, part.ContentBox!, drag, ref audio);
        Assert.Equal("none", Held(rulesets));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASlotDraggedOntoAnotherSlotMovesItsContentThere(bool rulesets)
    {
        // The second slot has to exist before opening, so that the list offers it as index 1 to
        // drop on.
        if (rulesets)
        {
            Bren.AI.AddAIRulesetSlots([new AIRulesetSlotSetting { unequip = true }]);
        }
        else
        {
            Bren.AI.AddAIBehaviourSlots([new AIBehaviourSlotSetting { unequip = true }]);
        }
        // Read before the drop, because slot 0 is empty afterwards and Held would give "none".
        string held = Held(rulesets);
        AIContentMenuPart part = Twin(rulesets);
        part.typeDisplay = MenuTypeDisplay.Merged;
        part.enableDragSlot = true;
        Open(part, Bren);
        Assert.Equal([0, 1], part.SlotActions);
        var drag = new DragInfo(part, part.SlotChoices[0].Data, part.SlotBox, 0);
        GUIBoxAudioType audio = GUIBoxAudioType.None;
        // Index 1 in the slot box is the target. The content must leave slot 0 and appear in slot
        // 1, in the equipment as well as in the displayed choices.
        part.ChoiceDropped(1, part.SlotBox!, drag, ref audio);
        Frames(2);
        IShortcut? second = rulesets ? Bren.AI.AIRulesetSlot[1].AIRuleset : Bren.AI.AIBehaviourSlot[1].AIBehaviour;
        Assert.Equal(("none", held), (Held(rulesets), second?.GetName()));
        Assert.Equal(["Empty", held], part.SlotChoices.Select(c => c.Content.text));
    }

    [Theory]
    [InlineData(false, MenuTypeDisplay.GUIBox)]
    [InlineData(true, MenuTypeDisplay.GUIBox)]
    [InlineData(false, MenuTypeDisplay.None)]
    [InlineData(true, MenuTypeDisplay.None)]
    public void TypeKeysStepThroughTheTypesAndWrap(bool rulesets, MenuTypeDisplay types)
    {
        // A second type holding the second behaviour and ruleset.
        Halvex.AITypes!.Add();
        // Gives the added type its id, so that the typeID of 1 assigned next refers to it.
        Halvex.AITypes.SetRealIDs();
        (Halvex.AIBehaviours!.data[1].typeID, Halvex.AIRulesets!.data[1].typeID) = (1, 1);
        AIContentMenuPart part = Twin(rulesets);
        part.typeDisplay = types;
        Open(part, Bren);
        part.ChoiceSelected(0, part.SlotBox!);
        Frames(45);
        // With the None display there is no type box, so the keys are sent to the content box
        // instead.
        GUIBox keys = types == MenuTypeDisplay.GUIBox ? part.TypeBox! : part.ContentBox!;
        // Joins the type selection with the listed names, so a step that changes either is
        // noticed. Null contents belong to entries that stand for no behaviour or ruleset and are
        // skipped.
        string Shown() => part.TypeSelection + ":" + string.Join(",", part.Contents.Where(c => c != null).Select(c => c!.GetName()));
        string first = Shown();

        part.ChangeTypeKey(1, keys);
        Frames(2);
        string second = Shown();
        // With two types, the second step forward runs past the last one and has to land on the
        // first again.
        part.ChangeTypeKey(1, keys);
        Frames(2);

        Assert.NotEqual(first, second);
        Assert.Equal(first, Shown());
    }

    [Theory]
    // The boxes after an equip, for each type, slot and box display.
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, "slot* type content")]
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.Multi, MenuBoxDisplay.Sequence, "slot* type")]
    // The slot box shown anew closes what stands behind it in the Sequence slot display.
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.Sequence, MenuBoxDisplay.Multi, "slot*")]
    [InlineData(MenuTypeDisplay.GUIBox, MenuBoxDisplay.Sequence, MenuBoxDisplay.Sequence, "slot*")]
    [InlineData(MenuTypeDisplay.Merged, MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, "slot* content")]
    [InlineData(MenuTypeDisplay.Merged, MenuBoxDisplay.Sequence, MenuBoxDisplay.Multi, "slot*")]
    [InlineData(MenuTypeDisplay.Merged, MenuBoxDisplay.One, MenuBoxDisplay.Multi, "slot*")]
    public void AnEquipLeavesTheBoxesAsTheDisplaysSay(MenuTypeDisplay types, MenuBoxDisplay slots, MenuBoxDisplay boxes, string expected)
    {
        foreach (bool rulesets in new[] { false, true })
        {
            AIContentMenuPart part = Twin(rulesets);
            (part.typeDisplay, part.displayType) = (types, slots);
            ContentDisplay(part, boxes);
            Open(part, Bren);
            part.ChoiceSelected(0, part.SlotBox!);
            Frames(45);
            // The Merged rows have no type box and go from the slot straight to the contents.
            if (part.TypeBox != null)
            {
                part.ChoiceSelected(0, part.TypeBox);
                Frames(45);
            }
            // Looks for a content that is not worn, since the worn one is listed inactive. The
            // index found also serves as the choice index below, so the null places must be
            // counted and not filtered out.
            int other = part.Contents.ToList().FindIndex(c => c != null && c.GetName() != Held(rulesets));
            part.ChoiceSelected(other, part.ContentBox!);
            Frames(45);
            Assert.Equal(expected, Boxes(part));
            // Ends this twin's screen and waits, or its boxes would still be there when the other
            // twin opens.
            Screen.Close();
            Frames(45);
        }
    }

    /// <summary>
    /// Multi keeps the three boxes up and moves the focus. Same and One show one box at a time.
    /// Sequence adds a box per step forward and takes it away again on the way back.
    /// </summary>
    [Theory]
    // The boxes after opening, accepting the slot, accepting the type, cancelling the content, cancelling the types.
    [InlineData(MenuBoxDisplay.Multi, "slot* type content | slot type* content | slot type content* | slot type* content | slot* type content")]
    [InlineData(MenuBoxDisplay.Same, "slot* | type* | content* | type* | slot*")]
    [InlineData(MenuBoxDisplay.One, "slot* | type* | content* | type* | slot*")]
    [InlineData(MenuBoxDisplay.Sequence, "slot* | slot type* | slot type content* | slot type* | slot*")]
    public void TheBoxesGoForwardAndBackAsTheDisplaysSay(MenuBoxDisplay display, string expected)
    {
        foreach (bool rulesets in new[] { false, true })
        {
            AIContentMenuPart part = Twin(rulesets);
            part.displayType = display;
            ContentDisplay(part, display);
            Open(part, Bren);
            // The first entry is the state after opening, and the four steps add one each, giving
            // the five parts of the expected string.
            var seen = new List<string> { Boxes(part) };
            void Step(Action act)
            {
                act();
                // The wait lets boxes finish opening or closing; read too early, Boxes could
                // report a state in between.
                Frames(45);
                seen.Add(Boxes(part));
            }
            Step(() => part.ChoiceSelected(0, part.SlotBox!));
            Step(() => part.ChoiceSelected(0, part.TypeBox!));
            Step(() => part.Canceled(part.ContentBox!));
            Step(() => part.Canceled(part.TypeBox!));
            Assert.Equal(expected, string.Join(" | ", seen));
            Screen.Close();
            Frames(45);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSameDisplaysShareOneBoxSettingWithoutChangingTheStoredOnes(bool rulesets)
    {
        AIContentMenuPart part = Twin(rulesets);
        (part.displayType, part.slotBoxID, part.typeBoxID) = (MenuBoxDisplay.Same, 10, 11);
        if (part is AIBehaviourMenuPart behaviours)
        {
            (behaviours.displayBehaviour, behaviours.behaviourBoxID) = (MenuBoxDisplay.Same, 12);
        }
        else
        {
            (((AIRulesetMenuPart)part).displayRuleset, ((AIRulesetMenuPart)part).rulesetBoxID) = (MenuBoxDisplay.Same, 12);
        }
        Open(part, Bren);
        Assert.Equal("Item List", part.SlotBox!.settings.name);
        // Written after opening, so a shared box setting that had replaced the stored type box id
        // would show up here: 11 would no longer come back.
        DataObject written = part.GetData();
        // Both start at 0, which is neither of the expected ids.
        int slot = 0;
        int type = 0;
        written.Get("slotBoxID", ref slot);
        written.Get("typeBoxID", ref type);
        Assert.Equal((10, 11), (slot, type));
    }

    /// <summary>
    /// The name completes the key for the twin's own back entry, addBackBehaviour or
    /// addBackRuleset.
    /// </summary>
    [Theory]
    [InlineData(false, "Behaviour")]
    [InlineData(true, "Ruleset")]
    public void OlderKeysPlaceEachTwinsEntries(bool rulesets, string name)
    {
        var data = new DataObject();
        data.Set("addBackType", false);
        data.Set("addBackSlot", true);
        data.Set("backFirstSlot", true);
        // No key says that this entry comes first, so it is placed Last. The slot's back entry and
        // the unequip entry have such a key set to true and become First, and addBackType set to
        // false gives None.
        data.Set("addBack" + name, true);
        data.Set("addUnequip", true);
        data.Set("unequipFirst", true);
        AIContentMenuPart part = Twin(rulesets);
        part.SetData(data);
        // The content's back button is a separate field on each twin, while the other three are
        // read from the base type.
        AddBackButton back = part is AIBehaviourMenuPart behaviours ? behaviours.behaviourBackButton : ((AIRulesetMenuPart)part).rulesetBackButton;
        Assert.Equal((AddButtonType.First, AddButtonType.None, AddButtonType.Last, AddButtonType.First),
            (part.slotBackButton.type, part.typeBackButton.type, back.type, part.unequipButton.type));
    }
}
