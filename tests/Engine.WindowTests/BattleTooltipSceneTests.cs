/*
 * Plays a headless turn-based battle through scripted menu choices until Bren's menu leaves its
 * command list, then checks the selected entry and what the GUI shows for it. The two text helpers
 * read the live `Halvex.GUI` state, so they only mean something while the fixture is open and
 * after frames have run.
 */
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.UI;

namespace Engine.WindowTests;

// The arena's command descriptions, headless through the game's tick with the player choosing: the ability selected
// in a hero's skill list is described once, in the menu's info box, and the tooltip HUD (the pointer's) stays empty.
[Collection(EngineStateCollection.Name)]
public sealed class BattleTooltipSceneTests
{
    private static string TooltipText()
    {
        GUIBox? box = Halvex.GUI.HUDs.FirstOrDefault(h => h.Box?.Content is TooltipHUDContent)?.Box;
        // A missing HUD, a hidden box and a tooltip without text labels all give the empty string.
        return box is { hidden: false, Content: TooltipHUDContent tooltip }
            ? string.Concat(tooltip.Elements.SelectMany(e => e?.label ?? []).OfType<TextLabel>().Select(l => l.text))
            : string.Empty;
    }

    /// <summary>
    /// Without an active box of that name the result is empty, so the test's prefix check fails
    /// instead of throwing.
    /// </summary>
    private static string InfoText() =>
        Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .FirstOrDefault(b => GUIBox.IsActive(b) && b.settings.name == "Battle Menu Info")?.Content is DialogueContent info ? info.Text : string.Empty;

    [Fact]
    public void BrensSkillListSelectingFireDescribesItInTheInfoBoxAlone()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(BattleSystemType.TurnBased, playerHeroes: true);
        var keys = new BattleMenuKeys(fixture);
        bool inSkills = false;
        // The bound turns a skill list that never opens into a failed assertion instead of an
        // endless loop.
        for (int frame = 0; frame < 6000 && !inSkills; frame++)
        {
            keys.Frame((user, menu, items) =>
            {
                // For Bren, any mode besides List and Target counts as the open skill list.
                if (user.GetName() == "Bren" && menu.Mode != BattleMenuMode.List && menu.Mode != BattleMenuMode.Target)
                {
                    inSkills = true;
                    return menu.CurrentSelection;
                }
                // Other heroes pick Attack, and outside the command list index 0 is taken, which
                // keeps turns passing until Bren's comes.
                return menu.Mode switch
                {
                    BattleMenuMode.List => BattleMenuKeys.Index(items, user.GetName() == "Bren" ? "Skills" : "Attack"),
                    _ => 0,
                };
            });
        }
        Assert.True(inSkills, "Bren's skill list opens");
        fixture.Backend.ScriptedInput.ReleaseAll();
        ActiveBattleMenu menu = Halvex.Battle!.GetMenuUser()!.Battle.BattleMenu!;
        Assert.Equal("Fire", menu.Items![menu.CurrentSelection].content!.Content.text);
        fixture.Frames(3);

        Assert.StartsWith("Burns one enemy", InfoText(), StringComparison.Ordinal);
        Assert.Equal(string.Empty, TooltipText());
    }
}
