/*
 * Checks that the turn order HUD mirrors the coming turns of a turn-based battle, one box for a
 * combatant, and that it reuses boxes and labels without showing stale ones. The tests first
 * install the HUD with Show and then start a battle with Fight on the combatants aria, bren and
 * imp. Some let the battle supply the order, others hand one over through SetCombatants to control
 * it exactly. Box identity, offsets and label bounds are compared along with the names, because a
 * box can show the right name and still be the wrong box or badly laid out. One test covers the
 * change listener alone, without a HUD.
 */
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.HUDs;

public sealed class TurnOrderHUDTests : BattleHUDProject
{
    /// <summary>
    /// Turns the names in the theory rows into combatants. Any name other than "aria" and "bren"
    /// gives the imp, so a misspelt row would not fail here.
    /// </summary>
    private HalvexFramework.Combatants.Combatant By(string name) => name switch
    {
        "aria" => aria,
        "bren" => bren,
        _ => imp,
    };

    /// <summary>
    /// The HUD exists before the battle starts, so it has to pick up the order by itself within two
    /// frames.
    /// </summary>
    [Fact]
    public void TheBoxesFollowTheComingTurnsLimitedAndInvertedAsSet()
    {
        TurnOrderHUDInstance hud = Show<TurnOrderHUDInstance>(new TurnOrderHUDSetting { element = [NameElement()] });
        Fight(BattleSystemType.TurnBased, aria, bren, imp);
        var turns = (TurnBasedBattle)Battle.System!;
        // The expected order is read from the battle instead of being written down, so changed
        // combatant stats don't break the test.
        string[] order = [.. turns.GetTurnOrder(-1).Select(c => c.GetName())];
        Assert.Equal(3, order.Length);
        Frames(2);
        Assert.Equal(order, Shown(hud.Boxes));
        Assert.True(hud.Displaying);
        Assert.All(hud.Boxes, box => Assert.True(GUIBox.IsActive(box)));
        Assert.Equal(order[1], ((CombatantHUDContent)hud.Boxes[1].Content!).Elements[0]!.label!.OfType<HalvexFramework.UI.TextLabel>().Single().text);

        // The limit applies before the inversion. Of the turns 0, 1, 2 the first two are kept and
        // then turned round, giving 1, 0; inverting first would give 2, 1. The settings are
        // changed in place, so the update is called by hand.
        hud.HUDSettings.limitTurnOrder = true;
        hud.HUDSettings.turnOrderLimit = 2;
        hud.HUDSettings.invertGroup = true;
        hud.UpdateTurnOrder();
        Assert.Equal([order[1], order[0]], Shown(hud.Boxes));
    }

    /// <summary>
    /// Registering replaces the earlier registration, both the combatant and the sources. After the
    /// move from aria to bren with object variables only, neither aria's change nor the global one
    /// is heard, and bren's change counts once.
    /// </summary>
    [Fact]
    public void AListenerMovedToAnotherCombatantHearsOnlyItsNoticesAndTheSharedOnesOnce()
    {
        int heard = 0;
        var listener = new CombatantChangeListener(() => heard++);
        listener.Register(aria, HUDSources.ObjectVariables | HUDSources.GlobalVariables);
        listener.Register(bren, HUDSources.ObjectVariables);
        aria.Variables.Set("a", 1f);
        Halvex.Game.Variables.Set("g", 1f);
        Assert.Equal(0, heard);
        bren.Variables.Set("a", 1f);
        Assert.Equal(1, heard);

        // Registering twice with the same arguments must not subscribe twice: the next global
        // change raises the count from 1 to 2, not to 3.
        listener.Register(bren, HUDSources.ObjectVariables | HUDSources.GlobalVariables);
        listener.Register(bren, HUDSources.ObjectVariables | HUDSources.GlobalVariables);
        Halvex.Game.Variables.Set("g", 2f);
        Assert.Equal(2, heard);

        // After this the count has to stay at 2, for the combatant's variables and for the global
        // ones.
        listener.Unregister();
        Assert.False(listener.IsRegistered);
        bren.Variables.Set("a", 2f);
        Halvex.Game.Variables.Set("g", 3f);
        Assert.Equal(2, heard);
    }

    [Theory]
    // A shorter order closes the boxes at its end, off the screen at once, so none shows a combatant twice; the others
    // stay where they stand and show the new order.
    [InlineData("imp aria", "Imp Aria")]
    [InlineData("bren imp", "Bren Imp")]
    [InlineData("aria", "Aria")]
    public void SurplusBoxesCloseFromTheEndAndTheOthersKeepTheirPlaces(string order, string shown)
    {
        TurnOrderHUDInstance hud = Show<TurnOrderHUDInstance>(new TurnOrderHUDSetting());
        Fight(BattleSystemType.TurnBased, aria, bren, imp);
        Frames(2);
        // Sets a known starting order whatever the battle's own order is. No frame runs between
        // this and the checks below, so boxes have to change within the call.
        hud.SetCombatants([aria, bren, imp]);
        // The default offset multiplied by the index: the third box 100 below the first.
        Vector2[] offsets = [Vector2.zero, new Vector2(0, 50), new Vector2(0, 100)];
        Assert.Equal(offsets, hud.Boxes.Select(box => box.baseOffset));
        // A copy, since the HUD's own list shrinks and the closed boxes must still be reachable
        // for the checks.
        GUIBox[] before = [.. hud.Boxes];

        string[] names = order.Split(' ');
        // For "imp aria" the first box changes from Aria to Imp and the second from Bren to Aria,
        // at their old offsets 0 and 50, while the third closes.
        hud.SetCombatants([.. names.Select(By)]);

        Assert.Equal(shown.Split(' '), Shown(hud.Boxes));
        Assert.Equal(before.Take(names.Length), hud.Boxes);
        Assert.Equal(offsets.Take(names.Length), hud.Boxes.Select(box => box.baseOffset));
        // A surplus box must be neither active nor registered right away, with no closing time
        // during which it would still be drawn.
        Assert.All(before.Skip(names.Length), box => Assert.False(GUIBox.IsActive(box) || box.registered));
        Assert.All(hud.Boxes, box => Assert.True(GUIBox.IsActive(box)));
    }

    /// <summary>
    /// Shrinks the order and grows it again. The first two boxes must be the same objects as at the
    /// start, and the added one takes the third offset, 100, not the place of a box still in use.
    /// </summary>
    [Fact]
    public void ALongerOrderAgainAddsABoxAtTheEnd()
    {
        TurnOrderHUDInstance hud = Show<TurnOrderHUDInstance>(new TurnOrderHUDSetting());
        Fight(BattleSystemType.TurnBased, aria, bren, imp);
        Frames(2);
        hud.SetCombatants([aria, bren, imp]);
        GUIBox[] before = [.. hud.Boxes];

        hud.SetCombatants([bren, imp]);
        hud.SetCombatants([bren, imp, aria]);

        Assert.Equal([before[0], before[1]], hud.Boxes.Take(2));
        Assert.True(GUIBox.IsActive(hud.Boxes[2]));
        Assert.Equal(["Bren", "Imp", "Aria"], Shown(hud.Boxes));
        Assert.Equal([Vector2.zero, new Vector2(0, 50), new Vector2(0, 100)], hud.Boxes.Select(box => box.baseOffset));
    }

    /// <summary>
    /// The first box goes from Aria to Bren to Imp and back to Aria, which tests whether what is
    /// kept for a combatant survives while others use the box. The final comparison with a newly
    /// built HUD covers text and bounds, so a layout left over from another name would show.
    /// </summary>
    [Fact]
    public void ABoxShowingACombatantAgainShowsWhatAFreshBoxShows()
    {
        TurnOrderHUDInstance hud = Show<TurnOrderHUDInstance>(new TurnOrderHUDSetting { element = [NameElement("%n's turn")] });
        Fight(BattleSystemType.TurnBased, aria, bren, imp);
        Frames(2);
        hud.SetCombatants([aria, bren]);
        Frames(1);
        HalvexFramework.UI.TextLabel first = Label(hud.Boxes[0]);

        hud.SetCombatants([bren, imp]);
        Frames(1);
        hud.SetCombatants([imp, aria]);
        Frames(1);
        Assert.Equal(["Imp's turn", "Aria's turn"], hud.Boxes.Select(box => Label(box).text));
        hud.SetCombatants([aria, bren]);
        Frames(1);
        // Aria's labels come back to her box as they were laid out, whoever showed them between.
        Assert.Same(first, Label(hud.Boxes[0]));
        Assert.Equal(["Aria's turn", "Bren's turn"], hud.Boxes.Select(box => Label(box).text));
        (string, Rect)[] kept = [.. hud.Boxes.Select(box => (Label(box).text, Label(box).bounds))];

        // A change between two showings is laid out anew, not taken from what was kept.
        hud.SetCombatants([bren, aria]);
        Frames(1);
        // The rename happens while aria's labels are in the second box, and the next order moves
        // her to the first, where the old text must not reappear.
        aria.SetName("Arya");
        hud.SetCombatants([aria, bren]);
        Frames(1);
        Assert.Equal("Arya's turn", Label(hud.Boxes[0]).text);
        // The name is restored before the fresh HUD is built, as the kept texts were recorded with
        // "Aria".
        aria.SetName("Aria");
        Frames(1);

        Halvex.GUI.RecreateHUDs();
        Frames(2);
        TurnOrderHUDInstance fresh = Assert.IsType<TurnOrderHUDInstance>(Assert.Single(Halvex.GUI.HUDs));
        fresh.SetCombatants([aria, bren]);
        Frames(1);
        Assert.Equal(kept, fresh.Boxes.Select(box => (Label(box).text, Label(box).bounds)));
    }

    /// <summary>
    /// Expects exactly one text label in the box's first element and throws otherwise. The box must
    /// already have its content.
    /// </summary>
    private static HalvexFramework.UI.TextLabel Label(GUIBox box) =>
        ((CombatantHUDContent)box.Content!).Elements[0]!.label!.OfType<HalvexFramework.UI.TextLabel>().Single();

    /// <summary>
    /// The HUD is hidden without a battle and also in an active time battle, although combatants
    /// are fighting there.
    /// </summary>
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
        // Raises the turn-based system's notice directly. An old instance that was still
        // subscribed would take up the order and lose its "-" box.
        Halvex.BattleSystem!.turnBased.FireHUDUpdate();
        // Only the new instance listens: the old one keeps its single unbound box.
        Assert.Equal(["-"], Shown(hud.Boxes));
        Assert.NotSame(hud, again);
    }
}
