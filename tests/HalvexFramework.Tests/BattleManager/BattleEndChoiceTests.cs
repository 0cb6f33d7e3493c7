/*
 * Drives BattleEndChoice.Show with hand-built gains entries and checks which box is open after a
 * stretch of time or a key press. Every test calls Start first and sets any title before Show.
 * Time is moved by hand: Seconds ticks the GUI system, Key goes through the scripted input and the
 * fixture's Frames, and ShownBoxes.Settle lets a box finish its opening or closing. A
 * RecordingWaitingEvent notes the number it is resumed with, so a test can tell that the event
 * goes on after the last box and not between two boxes.
 */
using Engine.InputSystem;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.BattleManager;

// The gains boxes of one collection: one after the other, closing by themselves or by the player, then the event goes on.
public sealed class BattleEndChoiceTests : GainsFixture
{
    private static BattleGainsEntry Victory(string text) => new(BattleGainsTextType.Victory, null, text);

    private static GUIBox Open(BattleEndChoice dialog) => Assert.IsType<GUIBox>(dialog.Box);

    /// <summary>
    /// The step of 0.125 is exact in binary, so the sum does not drift and the number of ticks is
    /// certain: 2.5 seconds are 20 ticks, 1 second is 8.
    /// </summary>
    private static void Seconds(float seconds)
    {
        for (float time = 0; time < seconds; time += 0.125f)
        {
            Halvex.GUI.Tick(0.125f);
        }
    }

    /// <summary>
    /// The press lasts one frame, and two more follow the release, so the next key starts with
    /// nothing held.
    /// </summary>
    private void Key(KeyCode key)
    {
        Backend.ScriptedInput.Press(key);
        Frames(1);
        Backend.ScriptedInput.Release(key);
        Frames(2);
    }

    [Fact]
    public void WithTheAcceptBlockEachBoxClosesByItselfAndTheNextOpensAfterIt()
    {
        Start();
        Halvex.BattleEnd!.victoryGains.useTitle = true;
        Halvex.BattleEnd.victoryGains.title = ["Spoils"];
        Combatant aria = Hero("Aria");
        var waiting = new RecordingWaitingEvent();
        var dialog = new BattleEndChoice();

        // Each box gets 3 seconds, accepting is blocked, and 7 is the number the event must be
        // resumed with.
        dialog.Show([Victory("Won!"), new(BattleGainsTextType.LevelUp, aria, "Aria reached level 2!")], 3, true, waiting, 7);

        GUIBox first = Open(dialog);
        Assert.Equal(("Spoils", "Won!"), (first.Content!.Name, ShownBoxes.Text(first)));
        Assert.False(dialog.ShowOKButton(first));
        Assert.False(first.controlable);
        Assert.False(Halvex.GUI.FocusBlocked);
        Key(KeyCode.Return);
        Assert.Same(first, dialog.Box);
        // 2.5 seconds stay below the 3 of the first box; one more second passes them and leaves
        // time for the second box to open.
        Seconds(2.5f);
        Assert.Same(first, dialog.Box);
        Seconds(1);
        GUIBox second = Open(dialog);
        Assert.NotSame(first, second);
        Assert.Equal("Aria reached level 2!", ShownBoxes.Text(second));
        Assert.Empty(waiting.Resumed);
        Seconds(3.5f);
        Assert.Null(dialog.Box);
        Assert.Equal([7], waiting.Resumed);
    }

    // A key held as the box opens (the arrow that moved a hero's menu): a Return pressed while it is still down was
    // meant for the fight, not the box; once every key has been let go the next Return is its Ok.
    [Fact]
    public void AReturnPressedWhileAKeyHeldSinceTheOpeningIsDownIsNotItsOk()
    {
        Start();
        var waiting = new RecordingWaitingEvent();
        var dialog = new BattleEndChoice();
        Backend.ScriptedInput.Press(KeyCode.DownArrow);
        Frames(1);
        dialog.Show([Victory("Won!")], -1, true, waiting, 2);
        GUIBox box = Open(dialog);
        // The frames make the box controlable first, so what makes it ignore the coming Return is
        // the held arrow and not an unfinished opening.
        Frames(30);
        Assert.True(box.Controlable);

        Key(KeyCode.Return);
        Assert.Same(box, dialog.Box);
        Backend.ScriptedInput.Release(KeyCode.DownArrow);
        Frames(2);
        Key(KeyCode.Return);
        ShownBoxes.Settle();
        Assert.Null(dialog.Box);
        Assert.Equal([2], waiting.Resumed);
    }

    [Theory]
    [InlineData(3f, 2)]
    [InlineData(-1f, 1)]
    public void PagesAreCutIntoBoxesOnlyWhileBoxesCloseByThemselves(float autoClose, int boxes)
    {
        Start();
        Halvex.BattleEnd!.victoryGains.useTitle = true;
        Halvex.BattleEnd.victoryGains.title = ["Spoils"];
        var dialog = new BattleEndChoice();

        // With a closing time, "#>" cuts the text into one box per page, and the mark at the end
        // adds no empty third box. With -1 the text stays whole, marks included.
        dialog.Show([Victory("You got 5 Gold!#>Aria received 4 EXP!#>")], autoClose, false, null, -1);

        var shown = new List<(string, string)>();
        // The limit of 4 ends the loop even if boxes kept coming, and still lets a surplus box
        // show up in the list.
        for (int box = 0; box < 4 && dialog.Box is { } open; box++)
        {
            shown.Add((open.Content!.Name, ShownBoxes.Text(open)));
            ShownBoxes.Accept(open);
            ShownBoxes.Settle();
        }
        Assert.Equal(boxes == 2
            ? [("Spoils", "You got 5 Gold!"), ("Spoils", "Aria received 4 EXP!")]
            : [("Spoils", "You got 5 Gold!#>Aria received 4 EXP!#>")], shown);
    }

    [Fact]
    public void AnAcceptableBoxKeepsTheFocusUntilItClosesAndWithoutAWaitingEventClosingOnlyLiftsTheBlock()
    {
        Start();
        Combatant aria = Hero("Aria");
        Halvex.BattleEnd!.combatantGains.useTitle = true;
        Halvex.BattleEnd.combatantGains.title = ["%cn"];
        var dialog = new BattleEndChoice();

        dialog.Show([new(BattleGainsTextType.Combatant, aria, "Aria:\nReceived 4 EXP!")], -1, true, null, 3);

        GUIBox box = Open(dialog);
        Assert.Equal("Aria", box.Content!.Name);
        Assert.True(dialog.ShowOKButton(box) && !dialog.ShowCancelButton(box));
        Assert.True(Halvex.GUI.FocusBlocked);
        // There is no cancel button, so Escape must leave the box open; Return is what closes it.
        Key(KeyCode.Escape);
        Assert.Same(box, dialog.Box);
        Key(KeyCode.Return);
        ShownBoxes.Settle();
        Assert.Null(dialog.Box);
        Assert.False(Halvex.GUI.FocusBlocked);
        Assert.Empty(ShownBoxes.Open());
    }
}
