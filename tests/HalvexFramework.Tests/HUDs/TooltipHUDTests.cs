/*
 * Checks how tooltip HUDs choose, format and show the content under the pointer, against the
 * loaded sample project. The constructor starts the framework for each test case, since the
 * settings, HUD list and tooltip state live behind the static Halvex members that the tests read
 * and change. Some tests question settings, text elements, bars and requirements directly. Others
 * go through Show, which installs a single tooltip HUD, and then run frames before they look at
 * its box. Theory rows carry factories instead of finished contents, so that a content is made
 * only once the sample is loaded.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

// On the sample's data: Potion is item 0, the Bronze Sword weapon 0 (levels at 0 and 3 points), Fire an ability.
public sealed class TooltipHUDTests : HeadlessFixture
{
    /// <summary>
    /// Loads the sample data, runs one frame and only then marks the game as running. The factories
    /// and Show depend on the data being there when a test body starts.
    /// </summary>
    public TooltipHUDTests()
    {
        Halvex.Initialize(SampleProject.Load());
        Frames(1);
        Halvex.Game.Running = true;
    }

    /// <summary>
    /// Finds the ability's position by name, so reordering the sample's abilities does no harm. A
    /// renamed ability would give index -1. It reads Halvex.Abilities and so can be called only
    /// after Initialize, which is why the rows below pass the method itself and not its result.
    /// </summary>
    private static AbilityShortcut Fire() => new(Halvex.Abilities!.data.ToList().FindIndex(a => a.GetName() == "Fire"), 1, AbilityActionType.Ability);

    /// <summary>
    /// A row holds a label for the failure message, a content factory, an optional change to fresh
    /// settings and the expected answer. A null change tests the defaults: items, equipment, money
    /// and abilities are shown, while status values and the defend command need their switch.
    /// Wrappers such as previews and shop entries follow what they wrap, so a shop entry of an item
    /// is refused once tooltipItem is off.
    /// </summary>
    public static TheoryData<string, Func<IContentSimple?>, Action<TooltipHUDSetting>?, bool> Switches => new()
    {
        { "nothing", () => null, null, false },
        { "an item", () => new ItemShortcut(0, 1), null, true },
        { "an item with its switch off", () => new ItemShortcut(0, 1), s => s.tooltipItem = false, false },
        { "a weapon", () => new EquipShortcut(EquipSet.Weapon, 0, 1, 1), null, true },
        { "a weapon with only armors on", () => new EquipShortcut(EquipSet.Weapon, 0, 1, 1), s => s.tooltipWeapon = false, false },
        { "an armor", () => new EquipShortcut(EquipSet.Armor, 0, 1, 1), null, true },
        { "money", () => new MoneyShortcut(0, 10), null, true },
        { "an ability", Fire, null, true },
        { "a status value", () => Halvex.StatusValues!.Get(0), null, false },
        { "a status value with its switch", () => Halvex.StatusValues!.Get(0), s => s.tooltipStatusValue = true, true },
        { "the defend command", () => new DefendShortcut(), null, false },
        { "the defend command with its switch", () => new DefendShortcut(), s => s.tooltipDefend = true, true },
        { "an item type with its switch", () => Halvex.ItemTypes!.Get(0), s => s.tooltipItemType = true, true },
        { "a tooltip's preview of an item", () => new PreviewSelection(null, null, new ItemShortcut(0, 1), true), null, true },
        { "a selection's preview of an item", () => new PreviewSelection(null, null, new ItemShortcut(0, 1), false), null, false },
        { "a tooltip's preview of nothing", () => new PreviewSelection(null, null, null, true), null, false },
        { "a shop entry of an item", () => new ShopWrapperShortcut(new ItemShortcut(0, 1), 50), null, true },
        { "a shop entry of an item with items off", () => new ShopWrapperShortcut(new ItemShortcut(0, 1), 50), s => s.tooltipItem = false, false },
        { "a shop entry of nothing", () => new ShopWrapperShortcut(null, 50), null, false },
        { "an ability link to nothing", () => new AbilityLinkShortcut(), null, false },
        { "a scene object with its switch", () => new SceneObject { typeID = 2 }, s => s.tooltipSceneObject = true, true },
        { "a scene object of an unlisted type", () => new SceneObject { typeID = 2 }, s => (s.tooltipSceneObject, s.tooltipAllSceneObjectTypes, s.tooltipSceneObjectTypeID) = (true, false, [1]), false },
        { "a scene object of a listed type", () => new SceneObject { typeID = 2 }, s => (s.tooltipSceneObject, s.tooltipAllSceneObjectTypes, s.tooltipSceneObjectTypeID) = (true, false, [1, 2]), true },
    };

    /// <summary>
    /// Builds new settings for each row, so that a switch changed by one row can't leak into the
    /// next, and makes the content last, after the change is applied.
    /// </summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void TheSwitchesDecideForTheUnwrappedContent(string content, Func<IContentSimple?> make, Action<TooltipHUDSetting>? change, bool shown)
    {
        var settings = new TooltipHUDSetting();
        change?.Invoke(settings);
        Assert.True(settings.CheckTooltip(make()) == shown, content);
    }

    /// <summary>
    /// Replaces the project's HUDs with one tooltip HUD and returns its live instance. The IDs are
    /// set after the list is swapped and before the HUDs are recreated from it, and two frames pass
    /// before the result is used. Single makes the test fail if another HUD is still there.
    /// </summary>
    private TooltipHUDInstance Show(TooltipHUDSetting settings)
    {
        // Ignoring the running state keeps that condition from deciding whether the HUD appears.
        settings.gameState = new GameRunningState(Consider.Ignore);
        Halvex.HUDs!.data = [new HUDSetting { name = "Tooltip", type = HUDType.Tooltip, settings = settings }];
        Halvex.HUDs.SetRealIDs();
        Halvex.GUI.RecreateHUDs();
        Frames(2);
        return Assert.IsType<TooltipHUDInstance>(Assert.Single(Halvex.GUI.HUDs));
    }

    private static HUDTooltip Text(string text) => new() { infoText = new TextHUD { text = LanguageTexts.Of(text) } };

    /// <summary>
    /// Joins the text labels of all elements in order, passing over null elements and null labels.
    /// The box and its content must exist, so call it only while the HUD is displayed.
    /// </summary>
    private static string Shown(TooltipHUDInstance hud) =>
        string.Concat(((TooltipHUDContent)hud.Box!.Content!).Elements.SelectMany(e => e?.label ?? []).OfType<TextLabel>().Select(l => l.text));

    /// <summary>
    /// Takes one HUD through three states: empty and hidden, forced to show Fire, then blocked. The
    /// content code works in the title as well as in the element, so "About %n" becomes "About
    /// Fire".
    /// </summary>
    [Fact]
    public void TheBoxShowsTheHoveredContentAndClosesWhileTooltipsAreBlocked()
    {
        TooltipHUDInstance hud = Show(new TooltipHUDSetting { element = [Text("%n: %d")], hideEmptyHUD = true, useTitle = true, title = LanguageTexts.Of("About %n") });
        Assert.False(hud.Displaying);

        Halvex.GUI.Tooltip.ForceTooltip(Fire(), 0, false);
        Frames(2);
        Assert.True(hud.Displaying);
        Assert.Equal("About Fire", hud.Box!.Content!.Name);
        Assert.StartsWith("Fire: Burns one enemy", Shown(hud));

        // The forced content is not withdrawn here, so the block alone has to close the box.
        Halvex.GUI.Tooltip.BlockTooltips = 1;
        Frames(2);
        Assert.False(hud.Displaying);
        Assert.False(GUIBox.IsActive(hud.Box));
    }

    /// <summary>
    /// Recreating the HUDs must unhook the content of the old box. Otherwise a replaced content
    /// would go on reacting to update notices, once more for each rebuild.
    /// </summary>
    [Fact]
    public void ARebuiltHUDsOldContentNoLongerListensToTheHUDUpdate()
    {
        TooltipHUDInstance first = Show(new TooltipHUDSetting { element = [Text("%n")] });
        // Taken before the rebuild, because afterwards Halvex.GUI.HUDs no longer leads to this
        // content.
        var old = (TooltipHUDContent)first.Box!.Content!;
        Halvex.GUI.RecreateHUDs();
        Frames(2);
        Assert.False(old.IsRegistered);

        // Checks the effect as well as the flag: a notice sent to the current listeners must leave
        // the old content unmarked.
        Halvex.GUI.MarkHUDUpdate();
        Frames(1);
        Assert.False(old.UpdateMarked);
    }

    /// <summary>
    /// The third argument of the two weapon rows is the level. At level 1 the codes %l/%ml %rl %rl2
    /// give 0/3 3 0: no points yet, 3 needed, 3 remaining. At the last level all four are empty,
    /// and only the slash and the two spaces between the codes are left.
    /// </summary>
    public static TheoryData<string, Func<IContentSimple>, string> Codes => new()
    {
        // Every family but the content's own empties; "%" is the content's information.
        { "an item", () => new ItemShortcut(0, 3), "Potion [] [] [] [] [] []" },
        { "a weapon that can level up", () => new EquipShortcut(EquipSet.Weapon, 0, 1, 1), "Bronze Sword [0/3 3 0] [] [] []" },
        { "a weapon at its last level", () => new EquipShortcut(EquipSet.Weapon, 0, 2, 1), "Bronze Sword [/  ] [] [] []" },
    };

    /// <summary>
    /// Items and weapons get different templates, as each mixes the content's own codes with those
    /// of other families. The brackets make an emptied code visible: a code left unreplaced would
    /// stand between them as plain text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void EachKindFillsItsOwnCodeFamiliesAndEmptiesTheOthers(string kind, Func<IContentSimple> make, string expected)
    {
        IContentSimple content = make();
        HUDTooltip element = kind == "an item"
            ? Text("%n [%ml%l] [%md%ed1] [%sc2%rt] [%pm%c] [%tn] [%]")
            : Text("%n [%l/%ml %rl %rl2] [%md2%ed] [%sc] [%p1%cm]");
        string text = element.GetText(content, null);
        if (kind == "an item")
        {
            // The type name and the information come from the sample's data, so the expected text
            // is rebuilt from the content itself and the row's own text is not used for an item.
            // An item without a type gives an empty name.
            string type = ((IContent)content).GetTypeContent()?.GetName() ?? string.Empty;
            string info = ((IContent)content).GetInfo(null);
            expected = $"Potion [] [] [] [] [{type}] [{info}]";
        }
        Assert.True(expected == text, $"{kind}: {text}");
    }

    /// <summary>
    /// The false rows cover separate reasons for having no bar: no further level, no durability, a
    /// content that has no level points, and a value type that is no bar at all.
    /// </summary>
    public static TheoryData<string, HUDShortcutValueType, Func<IContentSimple>, bool> Bars => new()
    {
        { "level points of a weapon that levels", HUDShortcutValueType.LevelPoints, () => new EquipShortcut(EquipSet.Weapon, 0, 1, 1), true },
        { "level points of a weapon at its last level", HUDShortcutValueType.LevelPoints, () => new EquipShortcut(EquipSet.Weapon, 0, 2, 1), false },
        { "durability of a weapon without durability", HUDShortcutValueType.Durability, () => new EquipShortcut(EquipSet.Weapon, 0, 1, 1), false },
        { "level points of an item", HUDShortcutValueType.LevelPoints, () => new ItemShortcut(0, 1), false },
        { "an information bar", HUDShortcutValueType.Information, () => new EquipShortcut(EquipSet.Weapon, 0, 1, 1), false },
    };

    /// <summary>
    /// The maximum is checked only where a bar is expected. It is 3 because the sword's second
    /// level starts at 3 points.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bars))]
    public void ABarShowsOnlyForContentWithThatValue(string bar, HUDShortcutValueType type, Func<IContentSimple> make, bool shown)
    {
        Assert.True(HUDTooltip.GetBarValues(make(), type, out _, out _, out float max) == shown, bar);
        if (shown)
        {
            Assert.Equal(3, max);
        }
    }

    /// <summary>
    /// Money has no variables of its own, so a requirement on them fails, both directly and through
    /// a tooltip preview that wraps the money. With the option off the same requirement passes,
    /// which shows that nothing else in it refused the content.
    /// </summary>
    [Fact]
    public void ARequirementOnTheContentsOwnVariablesFailsForContentWithout()
    {
        var requirement = new TooltipRequirement { useTooltipVariables = true };
        Assert.False(requirement.Check(new MoneyShortcut(0, 1)));
        Assert.False(requirement.Check(new PreviewSelection(null, null, new MoneyShortcut(0, 1), true)));
        requirement.useTooltipVariables = false;
        Assert.True(requirement.Check(new MoneyShortcut(0, 1)));
    }
}
