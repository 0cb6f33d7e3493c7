/*
 * Checks how a ContentLayout turns a shortcut, combatant, button or language text into a
 * ChoiceContent, and how TitleContentLayout does the same for titles. The content type decides
 * text and image, the info type the info, and custom templates fill in codes such as %n for the
 * name and % for the info. Expected values come partly from the loaded sample project and partly
 * from the shortcuts' own methods, so changing the sample's names or prices changes results here.
 * The last tests cover the language and target lists and a combatant's HUD data.
 */
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Interface;

// Entries of the sample's Potion (3 held, bought for 50), Slash, Gold and Aria.
public sealed class ContentLayoutTests : HeadlessFixture
{
    private readonly Combatant aria;

    public ContentLayoutTests()
    {
        Halvex.Initialize(SampleProject.Load());
        Group heroes = Halvex.Game.PlayerHandler.GetGroup(0);
        // The combatant group has to join the player's group before its first battle member can be
        // read as Aria.
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        aria = heroes.GetBattle()[0];
    }

    private static ItemShortcut Potion(int quantity = 3) => new(0, quantity);

    private static AbilityShortcut Slash() => new(0, 1, AbilityActionType.Ability);

    /// <summary>
    /// The texts are arrays with one entry per language; a single entry serves the one language
    /// used here.
    /// </summary>
    private static ContentLayout Layout(ContentLayoutType type, ContentLayoutInfoType info, string text = "", string infoText = "") =>
        new(type, info) { text = [text], infoText = [infoText] };

    [Fact]
    public void EachTypeShowsTheNameTheIconBothTheCustomTextOrNothing()
    {
        ItemShortcut potion = Potion();
        Assert.NotNull(potion.GetIcon());
        ChoiceContent text = Layout(ContentLayoutType.Text, ContentLayoutInfoType.None).GetChoiceContent(potion, aria)!;
        ChoiceContent icon = Layout(ContentLayoutType.Icon, ContentLayoutInfoType.None).GetChoiceContent(potion, aria)!;
        ChoiceContent both = Layout(ContentLayoutType.Both, ContentLayoutInfoType.None).GetChoiceContent(potion, aria)!;
        ChoiceContent custom = Layout(ContentLayoutType.Custom, ContentLayoutInfoType.None, "%n (%)").GetChoiceContent(potion, aria)!;
        // Type None still gives an entry, with empty text but with description and info filled in.
        ChoiceContent none = Layout(ContentLayoutType.None, ContentLayoutInfoType.Info).GetChoiceContent(potion, aria)!;

        Assert.Equal(("Potion", null), (text.Content.text, text.Content.image));
        Assert.Equal(("", potion.GetIcon()), (icon.Content.text, icon.Content.image));
        Assert.Equal(("Potion", potion.GetIcon()), (both.Content.text, both.Content.image));
        Assert.Equal("Potion (" + potion.GetInfo(aria) + ")", custom.Content.text);
        Assert.Equal(("", "Restores 50 HP.", potion.GetInfo(aria)), (none.Content.text, none.description, none.Info));
        Assert.True(none.Active);
        // A type outside the enum gives null instead of an entry, which callers have to expect.
        Assert.Null(Layout((ContentLayoutType)9, ContentLayoutInfoType.None).GetChoiceContent(potion, aria));
    }

    [Fact]
    public void EachInfoTypeForTheSamplesPotionSlashGoldAndAria()
    {
        var gold = new MoneyShortcut(0, 120);
        ContentLayout info = Layout(ContentLayoutType.Text, ContentLayoutInfoType.Info);
        ContentLayout cost = Layout(ContentLayoutType.Text, ContentLayoutInfoType.LevelUpCost);
        ContentLayout none = Layout(ContentLayoutType.Text, ContentLayoutInfoType.None);

        Assert.Equal(Potion().GetInfo(aria), info.GetChoiceContent(Potion(), aria)!.Info);
        Assert.Equal(Slash().GetInfo(aria), info.GetChoiceContent(Slash(), aria)!.Info);
        Assert.Equal(Slash().GetLevelUpCostString(aria), cost.GetChoiceContent(Slash(), aria)!.Info);
        Assert.Equal(gold.GetInfo(aria), info.GetChoiceContent(gold, aria)!.Info);
        Assert.Equal("", none.GetChoiceContent(gold, aria)!.Info);
        // For a combatant, Info shows the base level and LevelUpCost the class level, not a cost.
        Assert.Equal(aria.Status.Level.ToString(), info.GetChoiceContent(aria)!.Info);
        Assert.Equal(aria.Class.Level.ToString(), cost.GetChoiceContent(aria)!.Info);
    }

    [Fact]
    public void CustomTextsFillEveryCodeOfTheKind()
    {
        ContentLayout prices = Layout(ContentLayoutType.Custom, ContentLayoutInfoType.Custom, "%n: %q x %bp = %tbp", "%tsp/%sp [%lvl]");
        string quantity = Halvex.InventorySettings!.quantityText.GetText(Potion());
        ChoiceContent potion = prices.GetChoiceContent(Potion(), aria)!;
        // The total is the held quantity times the single price, 3 * 50 = 150. The sell codes in
        // the info follow the same rule.
        Assert.Equal("Potion: " + quantity + " x 50 = 150", potion.Content.text);
        int sell = Potion().SellPrice(aria);
        // An item has no level, so %lvl leaves the brackets empty rather than staying in the text.
        Assert.Equal((3 * sell) + "/" + sell + " []", potion.Info);

        ChoiceContent slash = Layout(ContentLayoutType.Custom, ContentLayoutInfoType.None, "%n Lv%lvl %tn").GetChoiceContent(Slash(), aria)!;
        Assert.Equal("Slash Lv1 " + (Slash().GetTypeContent()?.GetName() ?? ""), slash.Content.text);

        ChoiceContent gold = Layout(ContentLayoutType.Custom, ContentLayoutInfoType.None, "%n %tbp").GetChoiceContent(new MoneyShortcut(0, 120), aria)!;
        // For money the total price is its own amount.
        Assert.Equal("Gold 120", gold.Content.text);

        ChoiceContent hero = Layout(ContentLayoutType.Custom, ContentLayoutInfoType.None, "%n %/%l [%lvl]").GetChoiceContent(aria)!;
        // Here % is the base level and %l the class level, while %lvl stays empty for a combatant.
        Assert.Equal("Aria " + aria.Status.Level + "/" + aria.Class.Level + " []", hero.Content.text);
    }

    [Fact]
    public void AHeldQuantityBelowOneCountsAsOneForTheTotals()
    {
        ContentLayout layout = Layout(ContentLayoutType.Custom, ContentLayoutInfoType.None, "%tbp");
        // With none held the total is 1 * 50, so a sold-out item still shows a price and not 0.
        Assert.Equal("50", layout.GetChoiceContent(Potion(0), aria)!.Content.text);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "Level ")]
    public void HideEmptyInfoEmptiesTheWholeInfoWhenAValueItShowsIsEmpty(bool hide, string expected)
    {
        // A potion's level is empty. With hiding on, the fixed word goes too; with it off, the
        // word stays with nothing behind it.
        ContentLayout layout = Layout(ContentLayoutType.Text, ContentLayoutInfoType.Custom, infoText: "Level %lvl");
        layout.hideEmptyInfo = hide;
        Assert.Equal(expected, layout.GetChoiceContent(Potion(), aria)!.Info);
        // A name code with an empty value never hides.
        layout.infoText = ["%d%lvl"];
        Assert.Equal("", layout.GetChoiceContent(new NamedContent("A"), aria)!.Info);
        // The description is empty here as well, yet the exclamation mark stays even with hiding
        // on.
        layout.infoText = ["%d!"];
        Assert.Equal("!", layout.GetChoiceContent(new NamedContent("A"), aria)!.Info);
    }

    /// <summary>
    /// Inserted values are not searched for codes again, so a name holding %n or % is kept as
    /// typed. A lone % is the info even after a digit, and %% is the info twice, not an escaped
    /// sign. In the last row %lvl has to be matched before %l, or the letters vl would be left
    /// over.
    /// </summary>
    [Theory]
    [InlineData("%n (%)", "100% %n", "3", "100% %n (3)")]
    [InlineData("%n%", "%d", "x", "%dx")]
    [InlineData("Plain", "Potion", "3", "Plain")]
    [InlineData("50%", "Potion", "3", "503")]
    [InlineData("%lvl%l%%", "A", "i", "ii")]
    public void ATemplateIsFilledInOnePassSoInsertedTextsStayAsTyped(string template, string name, string info, string expected)
    {
        ContentLayout layout = Layout(ContentLayoutType.Custom, ContentLayoutInfoType.None, template);
        Assert.Equal(expected, layout.GetChoiceContent(new NamedContent(name, "desc", info), aria)!.Content.text);
    }

    [Fact]
    public void TheLayoutsSkinAndTheButtonsOwnSkinAreApplied()
    {
        var layoutSkin = new ChoiceSkin();
        var buttonSkin = new ChoiceSkin();
        ContentLayout layout = Layout(ContentLayoutType.None, ContentLayoutInfoType.None);
        layout.customSkin = new CustomChoiceSkin { useCustomSkin = true, customSkin = layoutSkin };
        // The layout's skin goes onto the entry even when its type shows no content.
        Assert.Same(layoutSkin, layout.GetChoiceContent(Potion(), aria)!.CustomSkin);

        var button = new TextSystem.LanguageInfoButton("Back") { customSkin = new CustomChoiceSkin { useCustomSkin = true, customSkin = buttonSkin } };
        ChoiceContent entry = Layout(ContentLayoutType.Text, ContentLayoutInfoType.None).GetChoiceContent(button)!;
        Assert.Equal("Back", entry.Content.text);
        // This layout still carries its own skin, so the check shows that the button's skin wins
        // over it.
        layout.type = ContentLayoutType.Text;
        Assert.Same(buttonSkin, layout.GetChoiceContent(button)!.CustomSkin);

        // Skin and icon size are switched on separately: a size alone must leave the skin unset.
        var sizeOnly = new CustomChoiceSkin { setIconSize = true, iconSize = new IconSizeSetting() };
        var plain = new ChoiceContent();
        sizeOnly.SetSkin(plain);
        Assert.Null(plain.CustomSkin);
        Assert.Same(sizeOnly.iconSize, plain.IconSize);
    }

    [Fact]
    public void ACustomPerLanguageTextShowsItsIconThroughTheContentIconCode()
    {
        var icon = new Engine.Content.Texture2D(4, 4);
        TextSystem.LanguageInfo[] texts = [new("Flee") { description = "Run away", icon = icon }];
        ChoiceContent entry = Layout(ContentLayoutType.Custom, ContentLayoutInfoType.None, "%i %n").GetChoiceContent(texts)!;
        // The template puts a text code where the icon goes, and the image itself travels in
        // ContentIcon for that code to find.
        Assert.Equal(("#content.icon Flee", "Run away"), (entry.Content.text, entry.description));
        Assert.Same(icon, entry.ContentIcon);
    }

    [Fact]
    public void TitlesByTheirType()
    {
        // Titles have no info, so the % after the 5 is plain text here, unlike in a ContentLayout.
        // A plain string brings neither description nor icon, and both codes turn empty.
        var layout = new TitleContentLayout(ContentLayoutType.Custom, ContentLayoutType.Text, ContentLayoutInfoType.None) { title = ["%n-%d-%i 5%"] };
        Assert.Equal("Potion-Restores 50 HP.-" + Potion().GetIconTextCode() + " 5%", layout.GetTitleContent(Potion())!.text);
        Assert.Equal("Weapon-- 5%", layout.GetTitleContent("Weapon", null)!.text);

        layout.titleType = ContentLayoutType.Both;
        GUIContent own = Potion().GetContent();
        GUIContent title = layout.GetTitleContent(Potion())!;
        Assert.Equal((own.text, own.image), (title.text, title.image));
        layout.titleType = ContentLayoutType.None;
        // Type None gives no title at all, where a ContentLayout of that type gives an empty
        // entry.
        Assert.Null(layout.GetTitleContent(Potion()));
        Assert.Null(layout.GetTitleContent("Weapon", null));
    }

    [Fact]
    public void TheLanguageChoiceEndsWithTheCancelButtonAndTheTargetAllEntriesFollowTheTargetType()
    {
        var layout = new ContentLayout(ContentLayoutType.Text, ContentLayoutInfoType.None);
        ChoiceContent[] languages = Halvex.Languages!.GetLanguageChoice(layout);
        Assert.Equal(["English", "Cancel"], languages.Select(c => c.Content.text));

        Battles.BattleTextsSettings texts = Halvex.BattleTexts!;
        // A target type of Self has no entry for all targets, so callers get null.
        Assert.Null(texts.GetAllCombatantsContent(TargetType.Self, layout));
        Assert.Equal(LanguageName(texts.allAlliesButton), texts.GetAllCombatantsContent(TargetType.Ally, layout)!.Content.text);
        Assert.Equal(LanguageName(texts.allEnemiesButton), texts.GetAllCombatantsContent(TargetType.Enemy, layout)!.Content.text);
        Assert.Equal(LanguageName(texts.allCombatantsButton), texts.GetAllCombatantsContent(TargetType.All, layout)!.Content.text);
    }

    private static string LanguageName(TextSystem.LanguageInfoButton button) => button.button[0].name;

    [Fact]
    public void OnlyTheInfoOfAShortcutWithTheCallersInfo()
    {
        ContentLayout layout = Layout(ContentLayoutType.Text, ContentLayoutInfoType.Custom, infoText: "%n costs %");
        // The caller's info takes the place of the shortcut's own, both for % in a custom text and
        // for the Info type. With None it is dropped.
        Assert.Equal("Potion costs 40", layout.GetInfoContent(Potion(), "40", aria));
        layout.infoType = ContentLayoutInfoType.Info;
        Assert.Equal("40", layout.GetInfoContent(Potion(), "40", aria));
        layout.infoType = ContentLayoutInfoType.None;
        Assert.Equal("", layout.GetInfoContent(Potion(), "40", aria));
    }

    [Fact]
    public void ACombatantWrapperWithoutElementsAddsNothingAndItsOwnerHearsOfTheCombatantsChanges()
    {
        var wrapper = new HUD.CombatantHUDWrapper(aria, null, true) { placement = HUDWrapperPlacement.BelowContent };
        var copy = (HUD.CombatantHUDWrapper)wrapper.GetCopy();
        // A copy keeps the combatant and the bestiary flag but not the placement, which is back at
        // IgnoreContent and has to be set again by whoever needs another.
        Assert.Equal((aria, true, HUDWrapperPlacement.IgnoreContent), (copy.Combatant, copy.IsBestiary, copy.placement));

        var entry = new ChoiceContent(new GUIContent("Aria")) { Data = wrapper };
        var box = new GUIBox(new GUIBoxSetting());
        entry.InitContent(box, new Engine.Mathematics.Rect(0, 0, 300, 0), new ButtonSettings(), true);
        var plain = new ChoiceContent(new GUIContent("Aria"));
        plain.InitContent(box, new Engine.Mathematics.Rect(0, 0, 300, 0), new ButtonSettings(), true);
        // Data without elements must take up neither height nor line spacing, so the button equals
        // that of an entry without data.
        Assert.Equal(plain.buttonBounds, entry.buttonBounds);

        int refreshed = 0;
        void Refresh() => refreshed++;
        Assert.True(entry.RegisterDisplayUpdate(Refresh));
        aria.UI.FireChanged();
        // Both uses of Refresh make equal delegates, so this call finds the one registered. Of the
        // two changes fired, just the one before it is counted.
        Assert.True(entry.UnregisterDisplayUpdate(Refresh));
        aria.UI.FireChanged();
        Assert.Equal(1, refreshed);
    }
}
