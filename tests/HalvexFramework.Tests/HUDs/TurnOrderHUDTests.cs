using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.HUDs;

public sealed class TurnOrderHUDTests : BattleHUDProject
{
    [Fact]
    public void TheBoxesFollowTheComingTurnsLimitedAndInvertedAsSet()
    {
        TurnOrderHUDInstance hud = Show<TurnOrderHUDInstance>(new TurnOrderHUDSetting { element = [NameElement()] });
        Fight(BattleSystemType.TurnBased, aria, bren, imp);
        var turns = (TurnBasedBattle)Battle.System!;
        string[] order = [.. turns.GetTurnOrder(-1).Select(c => c.GetName())];
        Assert.Equal(3, order.Length);
        Frames(2);
        Assert.Equal(order, Shown(hud.Boxes));
        Assert.True(hud.Displaying);
        Assert.All(hud.Boxes, box => Assert.True(GUIBox.IsActive(box)));
        Assert.Equal(order[1], ((CombatantHUDContent)hud.Boxes[1].Content!).Elements[0]!.label!.OfType<HalvexFramework.UI.TextLabel>().Single().text);

        hud.HUDSettings.limitTurnOrder = true;
        hud.HUDSettings.turnOrderLimit = 2;
        hud.HUDSettings.invertGroup = true;
        hud.UpdateTurnOrder();
        Assert.Equal([order[1], order[0]], Shown(hud.Boxes));
    }

    [Fact]
    public void SurplusBoxesCloseFromTheEndAndTheFirstKeepsItsPlace()
    {
        TurnOrderHUDInstance hud = Show<TurnOrderHUDInstance>(new TurnOrderHUDSetting());
        Fight(BattleSystemType.TurnBased, aria, bren, imp);
        Frames(2);
        hud.SetCombatants([aria, bren, imp]);
        // The default offset multiplied by the index: the third box 100 below the first.
        Assert.Equal([Vector2.zero, new Vector2(0, 50), new Vector2(0, 100)], hud.Boxes.Select(box => box.baseOffset));
        GUIBox brens = hud.Boxes[1];

        // Imp's and Aria's boxes move up; the one left over at the end, Bren's, closes.
        hud.SetCombatants([imp, aria]);
        Assert.Equal(["Imp", "Aria"], Shown(hud.Boxes));
        Assert.False(GUIBox.IsActive(brens));
        Assert.Equal(Vector2.zero, hud.Boxes[0].baseOffset);
    }

    [Fact]
    public void ATurnPassingMovesTheBoxesUpInsteadOfRebindingThem()
    {
        TurnOrderHUDInstance hud = Show<TurnOrderHUDInstance>(new TurnOrderHUDSetting());
        Fight(BattleSystemType.TurnBased, aria, bren, imp);
        Frames(2);
        hud.SetCombatants([aria, bren, imp]);
        GUIBox[] before = [.. hud.Boxes];

        hud.SetCombatants([bren, imp]);
        hud.SetCombatants([bren, imp, aria]);

        // Bren's and Imp's boxes moved up; Aria's closed with her turn, so her next one is another box.
        Assert.Equal([before[1], before[2]], hud.Boxes.Take(2));
        Assert.True(GUIBox.IsActive(hud.Boxes[2]));
        Assert.Equal(["Bren", "Imp", "Aria"], Shown(hud.Boxes));
        Assert.Equal(Vector2.zero, hud.Boxes[0].baseOffset);
    }

    [Fact]
    public void ItShowsOnlyInATurnBasedBattleAndLetsGoOfTheBattleWhenRecreated()
    {
        TurnOrderHUDInstance hud = Show<TurnOrderHUDInstance>(new TurnOrderHUDSetting());
        Assert.False(hud.IsVisible());
        Fight(BattleSystemType.ActiveTime, aria, imp);
        Frames(1);
        Assert.False(hud.Displaying);

        Halvex.GUI.RecreateHUDs();
        Frames(2);
        TurnOrderHUDInstance again = Assert.IsType<TurnOrderHUDInstance>(Assert.Single(Halvex.GUI.HUDs));
        Halvex.BattleSystem!.turnBased.FireHUDUpdate();
        // Only the new instance listens: the old one keeps its single unbound box.
        Assert.Equal(["-"], Shown(hud.Boxes));
        Assert.NotSame(hud, again);
    }
}
