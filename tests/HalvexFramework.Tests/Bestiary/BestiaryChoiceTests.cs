/*
 * Checks the dialogs that show a combatant's bestiary pages. The outer tests open a BestiaryChoice
 * from code, hand it keys through CheckTick and look at the page and the accept or cancel result.
 * The nested class runs the same kind of dialog as an event step and checks when the event goes
 * on. In both, the box needs some frames to close, so results and following steps are read only
 * after those have run.
 */
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Tests.Events;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Bestiary;

// The bestiary page dialogs: opened by code with a result, and by an event step that waits until the box closes.
public sealed class BestiaryChoiceTests : BestiaryPageProject
{
    /// <summary>
    /// Filled by the dialog's callback: true for accept, false for cancel. It stays empty as long
    /// as the dialog has not been answered.
    /// </summary>
    private readonly List<bool> results = [];

    /// <summary>
    /// Titles count from 0 like the page index, so "Page 1" is the second page. With a count of 0
    /// the display has no pages at all.
    /// </summary>
    private static BaseCombatantInformationDisplay Pages(int count, bool acceptNext = false) => new()
    {
        pageKeys = new PageKeys { acceptNext = acceptNext, usePageKeys = true, nextPageKey = NextKey, prevPageKey = PreviousKey },
        page = [.. Enumerable.Range(0, count).Select(i => new CombatantPage { useTitle = true, title = LanguageTexts.Of("Page " + i), statusElement = [Text("%n")] })],
    };

    /// <summary>
    /// Passes results.Add as the callback and no custom tick.
    /// </summary>
    private BestiaryChoice Open(int pages, bool accept = true, bool canCancel = true, bool acceptNext = false)
    {
        var dialog = new BestiaryChoice { entryInfo = Pages(pages, acceptNext) };
        dialog.Show(Make(Goblin), accept, canCancel, results.Add, null);
        Frames(2);
        return dialog;
    }

    // One frame's input for the dialog's box, as the box's tick hands it over.
    private static bool Press(BestiaryChoice dialog, params int[] keys)
    {
        // The keys are held for this one CheckTick only and let go before returning, so a later
        // frame can't see the same press again.
        Hold(keys);
        bool used = dialog.CheckTick(dialog.Box!);
        Hold();
        return used;
    }

    private static string Title(BaseBestiaryChoice dialog) => dialog.Box!.Content!.Name;

    [Theory]
    // keys pressed in turn (N next, P previous, A accept, C cancel), pages, accept dialog, cancel allowed, accept turns pages:
    // the page shown after each key ("!" when the key was not used up), then the result ("-" none yet).
    [InlineData("NPA", 1, false, true, false, "!0,!0,0", "-")]
    [InlineData("AAA", 3, true, true, true, "1,2,closed", "True")]
    [InlineData("PN", 3, true, true, false, "2,0", "-")]
    [InlineData("NNN", 3, true, true, false, "1,2,0", "-")]
    [InlineData("C", 3, true, false, false, "0", "-")]
    [InlineData("C", 3, true, true, false, "closed", "False")]
    [InlineData("NA", 2, true, true, false, "1,closed", "True")]
    public void KeysTurnPagesWrapAcceptAndCancel(string keys, int pages, bool accept, bool canCancel, bool acceptNext, string shown, string result)
    {
        // In the row AAA with three pages, accept turns from page 0 to 1 and 2 and accepts only on
        // the last one. The first row opens with accept off: its A is used up but closes nothing.
        BestiaryChoice dialog = Open(pages, accept, canCancel, acceptNext);
        var seen = new List<string>();
        foreach (char key in keys)
        {
            bool used = Press(dialog, key switch { 'N' => NextKey, 'P' => PreviousKey, 'A' => AcceptKey, _ => CancelKey });
            seen.Add((used ? string.Empty : "!")
                + (GUIBox.IsActive(dialog.Box) ? dialog.Current.ToString(System.Globalization.CultureInfo.InvariantCulture) : "closed"));
            // The title must follow the page index after each key, as long as the box is still up.
            if (GUIBox.IsActive(dialog.Box))
            {
                Assert.Equal("Page " + dialog.Current, Title(dialog));
            }
        }
        // Lets a closing box finish before the results are read; "-" then means that no answer
        // came.
        Frames(30);

        Assert.Equal(shown, string.Join(",", seen));
        Assert.Equal(result, results.Count == 0 ? "-" : string.Join(",", results));
    }

    [Fact]
    public void CloseCallsBackNothingAndInputForAnotherBoxIsLeftAlone()
    {
        BestiaryChoice dialog = Open(2);
        GUIBox box = dialog.Box!;
        // A box the dialog did not open: CheckTick must return false for it even though the
        // next-page key is held.
        var other = new GUIBox(new GUIBoxSetting());
        Hold(NextKey);
        Assert.False(dialog.CheckTick(other));
        Hold();

        // Closing from code is no answer, so the results stay empty even after the box is gone.
        dialog.Close();
        Frames(30);

        Assert.True(box.IsClosed);
        Assert.Empty(results);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void NoCombatantOrNoPagesOpenNothingAndCallBackFalse()
    {
        var dialog = new BestiaryChoice { entryInfo = Pages(2) };
        // Without a combatant the callback gets false within Show itself, as no box will ever
        // close to trigger it.
        dialog.Show(null, true, true, results.Add, null);
        var empty = new BestiaryChoice { entryInfo = new BaseCombatantInformationDisplay { page = [] } };
        empty.Show(Make(Goblin), true, true, results.Add, null);
        // Turning pages must be harmless with none to turn: no exception, no box and no further
        // callback.
        empty.ChangeEntryPage(1);

        Assert.Equal([false, false], results);
        Assert.Null(dialog.Box);
        Assert.Null(empty.Box);
    }

    [Fact]
    public void AShowWhileOpenKeepsTheBoxAndItsPageContent()
    {
        BestiaryChoice dialog = Open(3);
        GUIBox box = dialog.Box!;
        GUIBoxContent page = box.Content!;
        // Leaves page 0 first, so that the check at the end proves the second Show starts again
        // from the first page.
        Press(dialog, NextKey);
        Combatant slime = Make(Slime);

        dialog.Show(slime, true, true, results.Add, null);
        Frames(2);

        // The second Show swaps the combatant inside the existing content; a new box or content
        // object would fail here.
        Assert.Same(box, dialog.Box);
        Assert.Same(page, box.Content);
        Assert.Same(slime, ((BestiaryHUDContent)page).Combatant);
        Assert.Equal("Page 0", page.Name);
    }

    [Fact]
    public void TheCustomTickTakesTheInputBeforeTheAcceptKey()
    {
        var dialog = new BestiaryChoice { entryInfo = Pages(1) };
        int asked = 0;
        // The custom tick counts its calls and returns true each time, so it uses up the input and
        // the accept key never reaches the dialog.
        dialog.Show(Make(Goblin), true, true, results.Add, () => ++asked > 0);
        Frames(2);

        Assert.True(Press(dialog, AcceptKey));
        Frames(30);

        Assert.True(asked > 0);
        Assert.True(dialog.IsOpen);
        Assert.Empty(results);
    }

    // The event form: an entry's kept display copy, OK turning pages round, cancel closing, the event going on after.
    public sealed class EventStep : BestiaryPageProject
    {
        /// <summary>
        /// Written to by the log step after the dialog; an entry here means that the event went on.
        /// </summary>
        private readonly List<string> exits = [];

        private (GameEvent Event, BestiaryDialogueStep Step) Run(int combatant, int pages)
        {
            // Next is 1, the index of the log step, so the event reaches it once the dialog step
            // is done.
            var step = new BestiaryDialogueStep
            {
                next = 1,
                dialogue = new BestiaryEventChoice { entry = new BestiaryLearnSetting { combatantID = combatant }, entryInfo = Pages(pages) },
            };
            var run = new GameEvent { startIndex = 0, step = [step, new LogStep(exits, "after")] };
            run.StartEvent(null, null);
            Frames(2);
            return (run, step);
        }

        [Theory]
        [InlineData(false, 2)]
        // A known entry whose information display has no pages opens nothing either.
        [InlineData(true, 0)]
        public void AnUnknownEntryOrOneWithoutPagesGoesOnAtOnceWithoutABox(bool known, int pages)
        {
            // The unknown row has pages but no entry, the known row an entry but no pages; each
            // lacks one of the two things that a box needs.
            if (known)
            {
                Book.AddBlank(Goblin, 0, 1, 1, [Field], false);
            }
            (GameEvent run, BestiaryDialogueStep step) = Run(Goblin, pages);

            Assert.Equal(["after"], exits);
            Assert.Null(step.dialogue.Box);
            Assert.False(run.Executing);
        }

        [Fact]
        public void OkTurnsThePagesRoundOnlyCancelClosesAndTheEventGoesOnAfterTheBox()
        {
            Book.AddBlank(Goblin, 0, 1, 1, [Field], false);
            BestiaryEntry entry = Book.GetEntry(Goblin, 0, 1, 1)!;
            (GameEvent run, BestiaryDialogueStep step) = Run(Goblin, 2);
            GUIBox box = step.dialogue.Box!;
            var page = (BestiaryHUDContent)box.Content!;
            Assert.Same(entry.GetCombatant(), page.Combatant);
            Assert.True(page.UseBestiaryInfo);

            var shown = new List<string>();
            for (int i = 0; i < 3; i++)
            {
                // With two pages OK goes 0, 1, 0, 1. It never closes the box, so the event is
                // still waiting afterwards.
                page.OkPressed(false);
                Frames(1);
                shown.Add(page.Name);
                Assert.Same(page, box.Content);
            }
            Assert.Equal(["Page 1", "Page 0", "Page 1"], shown);
            Assert.Empty(exits);
            Assert.True(run.Executing);

            page.CancelPressed(false);
            // The cancel alone does not let the event go on; the next step runs only when the box
            // has closed during the frames below.
            Assert.Empty(exits);
            Frames(30);

            Assert.Equal(["after"], exits);
            // Once done, the step holds neither the box nor the combatant any more.
            Assert.Null(step.dialogue.Box);
            Assert.Null(step.dialogue.Combatant);
        }

        [Fact]
        public void TheNextPageKeyTurnsThePageWhileTheBoxHasTheFocus()
        {
            Book.AddBlank(Goblin, 0, 1, 1, [Field], false);
            (_, BestiaryDialogueStep step) = Run(Goblin, 2);
            GUIBox box = step.dialogue.Box!;
            // Here the key comes in through the normal frame update and not through a direct call,
            // so the box needs the focus to receive it.
            box.SetFocus();

            Hold(NextKey);
            Frames(1);
            Hold();
            Frames(1);

            Assert.Equal("Page 1", box.Content!.Name);
        }
    }
}
