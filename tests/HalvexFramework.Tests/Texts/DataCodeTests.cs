/*
 * Checks the text codes that read names, descriptions, types and amounts from the game's data
 * lists. Each test fills the lists it needs on a freshly started framework, runs a text through
 * TextHelper.ReplaceSpecials and compares the result. Together they also fix the order in which
 * the families of codes run, since text inserted by one family can hold a code of another.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

public sealed class DataCodeTests : HeadlessFixture
{
    public DataCodeTests()
        : base(startEngine: false)
    {
        StartFramework();
    }

    // Each family's name and description code: entry 0 as its list names it, id 9 outside every list.
    public static TheoryData<string, string, string> NameCodes => new()
    {
        { "#area.name", "#area.desc", "Area" },
        { "#areatype.name", "#areatype.desc", "AreaType" },
        { "#teleport.name", "#teleport.desc", "Teleport" },
        { "#currency.name", "#currency.desc", "Currency" },
        { "#item.name", "#item.desc", "Item" },
        { "#craftingrecipe.name", "#craftingrecipe.desc", "CraftingRecipe" },
        { "#weapon.name", "#weapon.desc", "Weapon" },
        { "#armor.name", "#armor.desc", "Armor" },
        { "#log.name", "#log.desc", "Log" },
        { "#itemtype.name", "#itemtype.desc", "ItemType" },
        { "#craftingtype.name", "#craftingtype.desc", "CraftingType" },
        { "#abilitytype.name", "#abilitytype.desc", "AbilityType" },
        { "#abilitytree.name", "#abilitytree.desc", "AbilityTree" },
        { "#equipmentpart.name", "#equipmentpart.desc", "EquipmentPart" },
        { "#logtype.name", "#logtype.desc", "LogType" },
        { "#sceneobject.name", "#sceneobject.desc", "SceneObject" },
        { "#sceneobjecttype.name", "#sceneobjecttype.desc", "SceneObjectType" },
        { "#quest.name", "#quest.desc", "Quest" },
        { "#questtype.name", "#questtype.desc", "QuestType" },
        { "#questtask.name", "#questtask.desc", "QuestTask" },
        { "#statustype.name", "#statustype.desc", "StatusType" },
        { "#statusvalue.name", "#statusvalue.desc", "StatusValue" },
        { "#statuseffecttype.name", "#statuseffecttype.desc", "StatusEffectType" },
        { "#statuseffect.name", "#statuseffect.desc", "StatusEffect" },
        { "#class.name", "#class.desc", "Class" },
        { "#combatanttype.name", "#combatanttype.desc", "CombatantType" },
        { "#combatant.name", "#combatant.desc", "Combatant" },
        { "#aitype.name", "#aitype.desc", "AIType" },
        { "#aibehaviour.name", "#aibehaviour.desc", "AIBehaviour" },
        { "#airuleset.name", "#airuleset.desc", "AIRuleset" },
        { "#gridcell.name", "#gridcell.desc", "BattleGridCellType(9) not found" },
        { "#researchtype.name", "#researchtype.desc", "ResearchType" },
        { "#researchtree.name", "#researchtree.desc", "ResearchTree" },
        { "#atkattr.name", "#atkattr.desc", "AttackAttributes" },
        { "#defattr.name", "#defattr.desc", "DefenceAttributes" },
        { "#shop.name", "#shop.desc", "Shop" },
        { "#faction.name", "#faction.desc", "Faction" },
        { "#factionbenefit.name", "#factionbenefit.desc", "FactionBenefit" },
        { "#consoletype.name", "#consoletype.desc", "ConsoleType" },
        { "#difficulty.name", "#difficulty.desc", "Difficulty" },
        { "#language.name", "#language.desc", "Language(9) not found" },
    };

    [Theory]
    [MemberData(nameof(NameCodes))]
    public void EachFamilyNamesAndDescribesEntriesAndNamesABadIdAsNotFound(string name, string description, string word)
    {
        // Most families build the missing text from their word, as in "Area 9 not found". A row
        // whose word already ends in "found" has a differing form and is used whole.
        string notFound = word.EndsWith("found", StringComparison.Ordinal) ? word : word + " 9 not found";
        string good = TextHelper.ReplaceSpecials(name + "0#|" + description + "0#");
        string[] parts = good.Split('|');

        Assert.Equal(notFound + "|" + notFound, TextHelper.ReplaceSpecials(name + "9#|" + description + "9#"));
        // A leftover # would mean that a code was not replaced, so this catches a family that does
        // not know its name or description code.
        Assert.DoesNotContain("#", good, StringComparison.Ordinal);
        Assert.DoesNotContain("not found", good, StringComparison.Ordinal);
        Assert.Equal(2, parts.Length);
        // An id that can be read but has no entry is answered in the text and does not raise a
        // warning.
        Assert.Empty(Logged.Warnings);

        // An unreadable id stays in the text with one warning, and the family's later codes still run.
        Assert.Equal(name + "x# " + notFound, TextHelper.ReplaceSpecials(name + "x# " + description + "9#"));
        // The warning gives the code without its id, and it comes once although the text holds two
        // codes of the family.
        Assert.Equal(["Wrong use of text code: " + name], Logged.Warnings);
    }

    [Fact]
    public void EntriesAreNamedFromTheirListsInTheCurrentLanguage()
    {
        Item potion = Halvex.Items!.data[0];
        potion.languageInfo![0].name = "Potion";
        potion.languageInfo![0].description = "Heals a little";
        Halvex.Items.data = [potion, new Item("Ether")];

        Assert.Equal("Potion: Heals a little, Ether and Potion",
            TextHelper.ReplaceSpecials("#item.name0#: #item.desc0#, #item.name1# and #item.name0#"));
        // The id may be negative: -1 is read as a number and reported as missing, not left in the
        // text as unreadable.
        Assert.Equal("Item 2 not found, Item -1 not found", TextHelper.ReplaceSpecials("#item.name2#, #item.desc-1#"));
    }

    /// <summary>
    /// "#item.type" is also the start of "#item.typedesc". If the shorter code ran first, it would
    /// match there and try to read "desc0" as an id.
    /// </summary>
    [Fact]
    public void TypeCodesReadTheEntrysTypeAndTheLongerCodeComesFirst()
    {
        ItemTypesSettings types = Halvex.ItemTypes!;
        types.data = [new ItemType("Goods"), new ItemType("Medicine")];
        types.data[1].languageInfo![0].description = "Heals";
        // Rock keeps the default type 0, which is Goods, while Potion points to Medicine at index
        // 1.
        Halvex.Items!.data = [new Item("Potion") { itemType = 1 }, new Item("Rock")];

        // An id outside the list reads the type of entry 0.
        Assert.Equal("Medicine: Heals, Goods, Medicine", TextHelper.ReplaceSpecials("#item.type0#: #item.typedesc0#, #item.type1#, #item.type7#"));
    }

    [Fact]
    public void ATypeCodeOnAnEmptyListGivesTheListsNotFoundText()
    {
        // Without an entry 0 there is nothing to fall back on, so the text names the item list and
        // the id that was asked for, not a type.
        Halvex.Items!.data = [];

        Assert.Equal("Item 0 not found / Item 3 not found", TextHelper.ReplaceSpecials("#item.type0# / #item.typedesc3#"));
    }

    [Fact]
    public void QuantitiesComeFromTheActivePlayerGroupsInventory()
    {
        Halvex.Items!.data = [new Item("Potion"), new Item("Ether")];
        // The shortcut holds item id 1 and a quantity of 3, hence "3 Ether" in the text and 0 for
        // the Potion, which was not added.
        Halvex.Game.ActiveGroup.Inventory.Add(new ItemShortcut(1, 3), false, false, false);
        Halvex.Game.ActiveGroup.Inventory.AddMoney(0, 25, false, false);

        // Id 9 has no item, yet its quantity is 0 and not a "not found" text, unlike the name
        // codes.
        Assert.Equal("3 Ether, 0 Potion, 0, 25 money at 1",
            TextHelper.ReplaceSpecials("#item.inventory1# #item.name1#, #item.inventory0# #item.name0#, #item.inventory9#, #currency.inventory0# money at #currency.rate0#"));
        Assert.Equal("0 0 0 0", TextHelper.ReplaceSpecials("#weapon.inventory0# #weapon.equipped0# #armor.equipped0# #aibehaviour.equipped0#"));
    }

    [Fact]
    public void AnAbilityIsNamedAtLevelOneAndABadIdNamesAbilityZero()
    {
        // The % in the name stands for the level, so "Fire %" is shown as "Fire 1". Id 5 lies
        // outside the list and gives the same text as ability 0.
        Halvex.Abilities!.data = [new Ability("Fire %"), new Ability("Heal")];

        Assert.Equal("Fire 1, Heal, Fire 1", TextHelper.ReplaceSpecials("#ability.name0#, #ability.name1#, #ability.name5#"));
    }

    [Fact]
    public void TheCurrentAreaIsNotFoundWithoutOneAndItsTypeIsThatOfAreaZero()
    {
        Halvex.Areas!.data = [new Area("Village") { typeID = 1 }];
        Halvex.AreaTypes!.data = [new AreaType("Field"), new AreaType("Town")];

        // No area has been entered, and the id of -1 explains both results: the name reports it as
        // missing, while the type falls back to area 0, whose typeID of 1 is Town.
        Assert.Equal(-1, Halvex.Game.AreaID);
        Assert.Equal("Area -1 not found (Town)", TextHelper.ReplaceSpecials("#area.current (#area.currenttype)"));
        Assert.Equal("Village: Town", TextHelper.ReplaceSpecials("#area.name0#: #area.type0#"));
    }

    [Fact]
    public void TwoNumberCodesReadBothIdsAndAnUnreadableSecondOneStaysWhileTheWalkGoesOn()
    {
        // The first number picks the tree and the second the item in it. The tree exists and is
        // named, while item 1 is missing and reported by its id.
        Assert.Equal("ResearchTree 0, ResearchItem 1 not found", TextHelper.ReplaceSpecials("#researchitem.name0#1#"));
        Assert.Equal("0 and 0", TextHelper.ReplaceSpecials("#faction.sympathy1#1# and #faction.isympathy0#0#"));
        // No benefit applies between these factions, which the code reports as id -1.
        Assert.Equal("FactionBenefit -1 not found", TextHelper.ReplaceSpecials("#faction.benefit0#0#"));

        // The first id is readable and the second is not, so the whole code stays as written,
        // while the later code of the same kind still becomes 0.
        Assert.Equal("#faction.sympathy0#x# 0", TextHelper.ReplaceSpecials("#faction.sympathy0#x# #faction.sympathy1#1#"));
        Assert.Equal(["Wrong use of text code: #faction.sympathy"], Logged.Warnings);
    }

    [Fact]
    public void SubAttributesAreNamedAndAMissingOneIsNamedAsNotFound()
    {
        AttackAttributeSetting attribute = Halvex.AttackAttributes!.data[0];
        attribute.attribute = [new AttackSubAttribute("Fire"), new AttackSubAttribute("Ice")];

        // An unknown attribute falls back to attribute 0, so 3 and 0 give Fire. An unknown
        // sub-attribute does not fall back: the text names both ids, 0 and 5.
        Assert.Equal("Ice, Fire, AttackAttribute 0, 5 not found", TextHelper.ReplaceSpecials("#atkattr.subname0#1#, #atkattr.subname3#0#, #atkattr.subdesc0#5#"));
        // With the list empty the fallback is gone too, and the message names the attribute's id
        // of 2 in place of a sub-attribute.
        Halvex.AttackAttributes.data = [];
        Assert.Equal("AttackAttributes 2 not found", TextHelper.ReplaceSpecials("#atkattr.subname2#0#"));
    }

    [Fact]
    public void IconCodesStayAndValuesAreReadByLaterFamiliesOnly()
    {
        // The two names refer to each other to show the order: items run before weapons, so the
        // weapon code inside the item name is read, but the item code that the weapon brings in
        // comes too late and stays. This also keeps such a pair from looping.
        Halvex.Items!.data = [new Item("Sword of #weapon.name0#")];
        Halvex.Weapons!.data = [new Weapon("Kings of #item.name0#")];

        Assert.Equal("#item.icon0# Sword of Kings of #item.name0#", TextHelper.ReplaceSpecials("#item.icon0# #item.name0#"));
    }

    [Fact]
    public void AVariableHoldingAnItemCodeShowsTheItemAndAnItemNameHoldingAVariableCodeKeepsIt()
    {
        Halvex.Items!.data = [new Item("Potion"), new Item("#varstringx#")];
        var variables = new VariableHandler(false);
        // Variables run before items, so a code held in a variable is still read by the item
        // family. The reverse does not work: the variable code in item 1's name is inserted after
        // that pass, and "lost" must not appear.
        variables.Set("pick", "#item.name0#");
        variables.Set("x", "lost");

        Assert.Equal("Potion #varstringx#", TextHelper.ReplaceSpecials("#varstringpick# #item.name1#", variables));
    }
}
