/*
 * Checks which combatants a group HUD gives a box, in what order, and where the boxes go. Each
 * test passes settings to the inherited Show, which makes them the only HUD definition and runs
 * two frames, and then reads the boxes of the running instance. Changes to the group reach the
 * boxes in a later frame, so a test runs one before it looks again.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

// The group HUD's list of combatants, its boxes and their places.
public sealed class CombatantGroupHUDTests : CombatantHUDProject
{
    /// <summary>
    /// Inversion comes first, then the offset, then the limit. For the combined row, Aria, Bren,
    /// Cato, Scout turns into Scout, Cato, Bren, Aria; offset 1 drops Scout and limit 2 leaves
    /// Cato, Bren. Offsetting before inverting would give Scout, Cato.
    /// </summary>
    public static TheoryData<string, CombatantHUDSetting, string[]> Lists => new()
    {
        { "player", new() { player = true }, ["Aria", "Bren", "Cato"] },
        // The heroes are also live allies of the leader: each still gets one box.
        { "player and allies", new() { player = true, ally = true }, ["Aria", "Bren", "Cato", "Scout"] },
        { "enemies", new() { enemy = true }, ["Imp", "Goblin"] },
        { "enemy leaders", new() { enemy = true, onlyLeader = true }, ["Imp"] },
        { "only the player's leader", new() { player = true, ally = true, onlyLeader = true }, ["Aria", "Scout"] },
        { "inverted", new() { player = true, invertGroup = true }, ["Cato", "Bren", "Aria"] },
        { "start offset", new() { player = true, groupStartOffset = 1 }, ["Bren", "Cato"] },
        { "start offset past the list", new() { player = true, groupStartOffset = 3 }, [] },
        { "inverted, then offset, then limited", new() { player = true, ally = true, invertGroup = true, groupStartOffset = 1, groupLimitDisplay = true, groupMaximumLength = 2 }, ["Cato", "Bren"] },
        { "limit 0", new() { player = true, groupLimitDisplay = true, groupMaximumLength = 0 }, [] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void TheListStepsChooseWhoGetsABoxAndInWhatOrder(string steps, CombatantHUDSetting settings, string[] shown)
    {
        // SequenceEqual compares the order too, and the row's name is the failure message because
        // Assert.True would not tell which list was wrong.
        Assert.True(Names(Show(settings)).SequenceEqual(shown), steps);
    }

    [Fact]
    public void BoxesAreAddedAndClosedAsCombatantsComeAndGo()
    {
        CombatantMultiHUDInstance hud = Show(new CombatantHUDSetting { player = true });
        // Held now because the list is shorter after Bren leaves and has no index 2.
        GUIBox cato = hud.Boxes[2];
        Assert.All(hud.Boxes, box => Assert.True(box.registered && !box.IsClosing));

        Halvex.Game.ActiveGroup.Leave(bren, false, false, false);
        Frames(1);
        Assert.Equal(["Aria", "Cato"], Names(hud));
        // The last box goes with its closing; Cato moved up into Bren's box.
        Assert.False(GUIBox.IsActive(cato));

        // Bren rejoins at the end of the group, so he comes after Cato.
        Halvex.Game.ActiveGroup.Join(bren, false, false);
        Frames(1);
        Assert.Equal(["Aria", "Cato", "Bren"], Names(hud));
        Assert.True(hud.Boxes[2].registered && !hud.Boxes[2].IsClosing);

        // Without a leader there is nobody to show, and boxes come back with the combatants.
        foreach (Combatant member in Halvex.Game.ActiveGroup.GetGroup().ToArray())
        {
            // The loop runs over the copy from ToArray, so members can leave while it goes on.
            Halvex.Game.ActiveGroup.Leave(member, false, false, false);
        }
        Frames(1);
        Assert.Empty(hud.Boxes);
        Halvex.Game.ActiveGroup.Join(aria, false, false);
        Frames(1);
        Assert.Equal(["Aria"], Names(hud));
    }

    [Fact]
    public void FurtherBoxesAreOffsetByTheirIndexOrFromThePreviousBox()
    {
        CombatantMultiHUDInstance hud = Show(new CombatantHUDSetting { player = true, comOff = new Vector2(5, 40) });
        // The offset is multiplied by the index: box 2 gets 2 × (5, 40) = (10, 80).
        Assert.Equal([Vector2.zero, new Vector2(5, 40), new Vector2(10, 80)], hud.Boxes.Select(box => box.baseOffset));

        // Counted from the previous box, the offset stays (0, 6) for box 2 and does not add up to
        // (0, 12).
        hud = Show(new CombatantHUDSetting { player = true, comOff = new Vector2(0, 6), isRelativeComOff = true, comOffRelativeTo = TextAnchor.LowerLeft });
        Frames(1);
        Assert.Equal([Vector2.zero, new Vector2(0, 6), new Vector2(0, 6)], hud.Boxes.Select(box => box.baseOffset));
        // Each box starts at the previous one's lower left corner.
        for (int i = 1; i < 3; i++)
        {
            Rect previous = hud.Boxes[i - 1].windowRect;
            Assert.Equal((previous.x, previous.yMax + 6), (hud.Boxes[i].windowRect.x, hud.Boxes[i].windowRect.y));
        }
    }

    [Fact]
    public void TheBoxesShowTheirCombatantsNamesAndTitles()
    {
        CombatantMultiHUDInstance hud = Show(new CombatantHUDSetting { player = true, useTitle = true, title = LanguageTexts.Of("%n's") });
        Assert.Equal(["Aria's", "Bren's", "Cato's"], hud.Boxes.Select(box => box.Content!.Name));
        // These settings name no element, so the label comes from the name element that Show fills
        // in.
        var content = (CombatantHUDContent)hud.Boxes[1].Content!;
        Assert.Equal("Bren", Assert.IsType<TextLabel>(Assert.Single(content.Elements[0]!.label!)).text);
    }
}
