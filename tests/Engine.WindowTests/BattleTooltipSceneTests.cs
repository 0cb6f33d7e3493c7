using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.UI;

namespace Engine.WindowTests;

// The arena's tooltip HUD, headless through the game's tick with the player choosing: the ability selected in a
// hero's skill list is described in it.
[Collection(EngineStateCollection.Name)]
public sealed class BattleTooltipSceneTests
{
    private static string TooltipText()
    {
        GUIBox? box = Halvex.GUI.HUDs.FirstOrDefault(h => h.Box?.Content is TooltipHUDContent)?.Box;
        return box is { hidden: false, Content: TooltipHUDContent tooltip }
            ? string.Concat(tooltip.Elements.SelectMany(e => e?.label ?? []).OfType<TextLabel>().Select(l => l.text))
            : string.Empty;
    }

    [Fact]
    public void BrensSkillListSelectingFireShowsItsDescriptionInTheTooltipHUD()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(BattleSystemType.TurnBased, playerHeroes: true);
        var keys = new BattleMenuKeys(fixture);
        bool inSkills = false;
        for (int frame = 0; frame < 6000 && !inSkills; frame++)
        {
            keys.Frame((user, menu, items) =>
            {
                if (user.GetName() == "Bren" && menu.Mode != BattleMenuMode.List && menu.Mode != BattleMenuMode.Target)
                {
                    inSkills = true;
                    return menu.CurrentSelection;
                }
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

        Assert.StartsWith("Fire: Burns one enemy", TooltipText(), StringComparison.Ordinal);
    }
}
