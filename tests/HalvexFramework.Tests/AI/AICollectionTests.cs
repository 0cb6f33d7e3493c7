/*
 * Exercises the AI behaviours and rulesets a combatant holds: adding, removing, equipping,
 * selling, saving and listing them by type. Each test gets a fresh hero from the constructor, acts
 * on the hero's collection, and compares its entries with two records: the output recorder for
 * notifications and lines, and a list fed by the inventory's change event. Most expectations rest
 * on two kinds of content: Guard and Keen are held once whatever quantity is asked for, while Rush
 * is counted. The types nest as Root, Mid, Leaf, with Guard, Keen and Rush belonging to them in
 * that order.
 */
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.InventorySystem;
using static HalvexFramework.Tests.AI.AIContentProject;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.AI;

// A hero's AI collection and the AI shortcuts it holds, with the content of the AI content project.
public sealed class AICollectionTests : HeadlessFixture
{
    private readonly RecordingInventoryOutput output;
    private readonly Combatant hero;
    /// <summary>
    /// Filled by the event handler as kind, id and signed quantity, so a removal shows up as a
    /// negative number.
    /// </summary>
    private readonly List<string> changes = [];

    public AICollectionTests()
    {
        // The project has to be started first: the recorder and the hero are both made within it.
        Start(null, Files());
        output = RecordingInventoryOutput.Install(this);
        hero = Made(0, Halvex.Game.ActiveGroup);
        hero.Inventory.ContentChanged += (_, type, id, _, quantity) => changes.Add(type + " " + id + " " + quantity);
    }

    private AICollectionHandler Collection => hero.Inventory.AICollection;

    [Fact]
    public void ContentHeldOnceIsAddedOnceAndCountedContentAddsUpWhileTheReportsTellTheQuantityAskedFor()
    {
        Collection.AddAIBehaviour(Guard, 3, true, true, false);
        Collection.AddAIBehaviour(Guard, 1, true, true, false);
        Collection.AddAIBehaviour(Rush, 2, true, true, false);
        Collection.AddAIBehaviour(Rush, 3, true, true, false);
        // The ruleset is added with its output flags off, so it leaves no notification or line,
        // yet the change event still reports it.
        Collection.AddAIRuleset(Careful, 1, false, false, false);

        Assert.Equal([(Guard, 1), (Rush, 5)], Collection.AIBehaviours.Select(b => (b.ID, b.Quantity)));
        // Counts entries, not quantities: Guard, Rush and the ruleset make 3, although Rush alone
        // stands at 5.
        Assert.Equal(3, Collection.Count);
        // The second Guard add changes nothing, so it is not reported; the first tells the 3 asked
        // for although only 1 is held.
        Assert.Equal(["Guard (3) added", "Rush (2) added", "Rush (3) added"], output.Notifications);
        Assert.Equal(["AddAI Root Guard 3", "AddAI Leaf Rush 2", "AddAI Leaf Rush 3"], output.Lines);
        Assert.Equal(["AIBehaviour 0 3", "AIBehaviour 1 2", "AIBehaviour 1 3", "AIRuleset 0 1"], changes);
    }

    [Fact]
    public void RemovingMoreThanHeldRemovesTheEntryAndReportsWhatWasThere()
    {
        Collection.AddAIBehaviour(Rush, 3, false, false, false);

        Collection.RemoveAIBehaviour(Rush, 5, true, true);
        // Guard is not held, so this removal is silent and raises no event.
        Collection.RemoveAIBehaviour(Guard, 1, true, true);

        Assert.True(Collection.IsEmpty);
        Assert.Equal(["Rush (3) removed"], output.Notifications);
        // Five were asked for but three were held, so the event tells -3.
        Assert.Equal(["AIBehaviour 1 3", "AIBehaviour 1 -3"], changes);
    }

    [Fact]
    public void TheFirstAddMarksAndAnAddAfterARemovalMarksAsAnotherAdd()
    {
        Halvex.InventorySettings!.markNewContent.markNewContent = new MarkNewContent { markType = MarkNewContentType.FirstAdd };
        Collection.AddAIBehaviour(Guard, 1, false, false, true);
        Assert.True(Collection.AIBehaviours[0].IsNewContent);
        // A quantity of -1 removes the whole entry.
        Collection.RemoveAIBehaviour(Guard, -1, false, false);

        Collection.AddAIBehaviour(Guard, 1, false, false, true);

        // The collection remembers that Guard was once added even after it is gone, so under the
        // first-add rule this add leaves no mark.
        Assert.False(Collection.AIBehaviours[0].IsNewContent);
        // The two queries differ only in the last argument: with true the unmarked Guard does not
        // count, with false it does.
        Assert.True(Collection.HasAIBehaviourType(false, Root, true) is false && Collection.HasAIBehaviourType(false, Root, false));
    }

    [Fact]
    public void EquippingTakesOneOfCountedContentAndLeavesHeldOnceContent()
    {
        Collection.AddAIBehaviour(Guard, 1, false, false, false);
        Collection.AddAIBehaviour(Rush, 1, false, false, false);

        Assert.True(Collection.GetEquipAIBehaviour(Guard));
        Assert.True(Collection.GetEquipAIBehaviour(Rush));
        // The single Rush was used up by the call before, while Guard stays in the collection
        // after being equipped.
        Assert.False(Collection.GetEquipAIBehaviour(Rush));

        Assert.Equal([Guard], Collection.AIBehaviours.Select(b => b.ID));
        Assert.Empty(output.Notifications);
    }

    [Fact]
    public void TypesListEachHeldTypeOnceAtTheLevelAskedFor()
    {
        Collection.AddAIBehaviour(Rush, 1, false, false, false);
        Collection.AddAIBehaviour(Keen, 1, false, false, false);
        Collection.AddAIBehaviour(Guard, 1, false, false, false);

        // With -2 each content gives its own type: Leaf for Rush, Mid for Keen, Root for Guard.
        Assert.Equal([Leaf, Mid, Root], Collection.GetAIBehaviourTypes(-2));
        // With -1 each type is traced up to its topmost parent, and all three meet in Root.
        Assert.Equal([Root], Collection.GetAIBehaviourTypes(-1));
        // Below Root stand Mid (Leaf's way down) and Root itself, as Guard is of Root.
        Assert.Equal([Mid, Root], Collection.GetAIBehaviourTypes(Root));
        // Including the types below Mid brings in Rush, which belongs to Leaf.
        Assert.Equal([Rush, Keen], Collection.GetAIBehavioursByType(Mid, true).Select(b => b.ID));
        Assert.True(Collection.HasAIBehaviourType(true, Root, false));
        Assert.False(Collection.HasAIRulesetType(true, Root, false));
    }

    [Fact]
    public void TypesAddAndRemoveEveryDefinitionBelowThemAndOnlySellableContentIsOffered()
    {
        // Adds 2 of each behaviour of Mid and the types below it: Rush keeps both, Keen is held
        // once and stays at 1, and Guard of Root is left out.
        Collection.AddAIBehaviourType(Mid, true, 2, false, false);
        Assert.Equal([(Rush, 2), (Keen, 1)], Collection.AIBehaviours.Select(b => (b.ID, b.Quantity)));
        Assert.False(Collection.HasSellableAIBehaviours(-1, false));
        // Changes the definition, not the held entry, and the collection then offers Rush without
        // being added to again.
        Halvex.AIBehaviours!.Get(Rush)!.price.sellable = true;
        var offered = new List<ShopWrapperShortcut>();

        Collection.GetSellableAIBehaviours(offered, null);

        Assert.True(Collection.HasSellableAIBehaviours(-1, false) && Collection.HasSellableAIBehaviours([0]));
        Assert.Equal([Rush], offered.Select(o => o.Shortcut!.ID));
        Collection.RemoveAIBehaviourType(Root, true, -1, false, false);
        Assert.True(Collection.IsEmpty);
    }

    [Fact]
    public void TheCollectionSavesWhatTheSaveSettingsKeepAndDropsContentNoLongerDefined()
    {
        Collection.AddAIBehaviour(Rush, 4, false, false, false);
        Collection.AddAIRuleset(Still, 1, false, false, false);
        DataObject saved = Collection.SaveGame();
        DataObject lost = saved.GetFileArray("aiRulesets")![0]!;
        // No ruleset is defined under id 9, so loading must skip this entry rather than fail.
        lost.Set("id", 9);

        var restored = new AICollectionHandler(new Inventory());
        restored.LoadGame(saved);
        Assert.Equal([(Rush, 4)], restored.AIBehaviours.Select(b => (b.ID, b.Quantity)));
        Assert.Empty(restored.AIRulesets);
        // The setting works in both directions: the next save leaves the behaviours out, and
        // loading the earlier save, which does contain them, restores none.
        Halvex.SaveGameMenu!.aiBehaviours = false;
        DataObject withoutBehaviours = Collection.SaveGame();
        restored.LoadGame(saved);
        Assert.Empty(restored.AIBehaviours);
        Assert.Null(withoutBehaviours.GetFileArray("aiBehaviours"));
        withoutBehaviours.Get("addedAIBehaviours", out int[] added);
        // The ids once added are saved even with behaviours switched off.
        Assert.Equal([Rush], added);
    }

    [Fact]
    public void AShortcutCountsOnlyForCountedContentAndCopiesSplitsComparesAndRenamesByItsRules()
    {
        var guard = new AIBehaviourShortcut(Guard, 4) { Quantity = 5 };
        var rush = new AIBehaviourShortcut(Rush, 5);
        // Guard is held at 1 although both the constructor and the initializer ask for more.
        Assert.Equal((1, 5), (guard.Quantity, rush.Quantity));

        Assert.Equal(5, rush.GetCopy(-1).Quantity);
        // Same behaviour, but 5 against 3: a different quantity makes shortcuts unequal.
        Assert.False(rush.IsEqual(new AIBehaviourShortcut(Rush, 3)));
        var split = (AIBehaviourShortcut)rush.Split(2);
        Assert.Equal((3, 2), (rush.Quantity, split.Quantity));
        // Splitting held-once content takes nothing away: both the original and the split hold 1.
        Assert.Equal((1, 1), (guard.Quantity, ((AIBehaviourShortcut)guard.Split(2)).Quantity));
        rush.SetName("%n II");
        // The placeholder stands for the current name, not the defined one, so renames build up:
        // Rush, then Rush II, then Old Rush II.
        rush.SetName("Old %n");
        Assert.Equal("Old Rush II", rush.GetName());
        Assert.False(rush.IsEqual(split));
        // Id and quantity match here, so only the kind of shortcut tells them apart.
        Assert.False(new AIRulesetShortcut(Guard, 1).IsEqual(new AIBehaviourShortcut(Guard, 1)));
        string? type = null;
        new AIRulesetShortcut(Still, 1).SaveGame().Get(DataSerializer.TYPE, ref type);
        Assert.Equal("AIRulesetShortcut", type);
        Assert.Equal(("#aibehaviour.icon1#", Leaf), (rush.GetIconTextCode(), rush.TypeID));
    }

    [Theory]
    [InlineData("#aibehaviour", Rush, "Leaf")]
    [InlineData("#aibehaviour", Keen, "Mid")]
    [InlineData("#airuleset", Still, "Root")]
    public void TheTypeCodesOfBehavioursAndRulesetsNameAndShowTheirOwnType(string code, int id, string type)
    {
        var icons = new Dictionary<string, Engine.Content.Texture>();
        foreach (string name in new[] { "Root", "Mid", "Leaf" })
        {
            // Each type gets an icon object of its own, so the identity check below can tell which
            // type's icon was returned.
            icons[name] = new Engine.Content.Texture2D(2, 2);
            Halvex.AITypes!.data.Single(t => t.GetName() == name).languageInfo![0].icon = icons[name];
        }
        string number = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (code == "#airuleset")
        {
            Halvex.AIRulesets!.Get(id)!.typeID = Root;
        }

        Assert.Equal(type, TextSystem.TextHelper.ReplaceSpecials(code + ".type" + number + "#"));
        Assert.Same(icons[type], HalvexFramework.UI.MultiContentIconCodes.Find(code + ".icontype" + number + "#", 0)!.Icon(id, 0));
    }

    [Fact]
    public void UsingAShortcutEquipsItFromTheTargetsCollection()
    {
        // The hero needs a slot to equip into.
        hero.AI.AddAIBehaviourSlots([new AIBehaviourSlotSetting { unequip = true }]);
        Collection.AddAIBehaviour(Rush, 2, false, false, false);

        // With no targets there is no collection to take from, so nothing is equipped.
        Assert.False(new AIBehaviourShortcut(Rush, 1).Use(hero, [], true));
        Assert.True(new AIBehaviourShortcut(Rush, 1).Use(hero, [hero], true));
        Assert.True(new AIBehaviourShortcut(Rush, 1).Use(hero, [hero], true));

        Assert.Equal(Rush, hero.AI.AIBehaviourSlot[0].AIBehaviour!.ID);
        // Of the 2 held, the first use equips one. The second takes the other but puts the first
        // back, so one stays held and one equipped.
        Assert.Equal(1, Collection.GetAIBehaviourQuantity(Rush));
        Assert.Equal(1, Collection.GetEquippedAIBehaviourQuantity(Rush));
    }
}
