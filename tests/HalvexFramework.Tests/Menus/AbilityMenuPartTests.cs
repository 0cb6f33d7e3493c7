/*
 * Opens an ability menu part for a sample hero and checks which types and abilities it lists, when
 * it rebuilds its list, and how it answers keys, drops and reopening. The tests set the part's
 * flags and the shared Halvex data before they call Open, then read the lists from the part. Open,
 * Frames, Screen and the heroes come from the base fixture. Changes made while the part is open,
 * and the closing of the screen, need Frames to run before their effect is checked.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Menus;

/// <summary>The sample heroes' abilities: Aria's Slash (a Skill), Bren's Fire and Cato's Heal (Magic).</summary>
public sealed class AbilityMenuPartTests : SampleMenuPartFixture
{
    // Counts the content lists it builds.
    private sealed class CountingPart : AbilityMenuPart
    {
        /// <summary>
        /// The test compares differences of this count, so the builds done while opening do not
        /// matter.
        /// </summary>
        public int Built { get; private set; }

        protected override void CreateItemChoices(List<ChoiceContent> choices)
        {
            Built++;
            base.CreateItemChoices(choices);
        }
    }

    /// <summary>
    /// Merging is on for the class; the sub-type test turns it off before opening, because it has
    /// to step into a parent type.
    /// </summary>
    private readonly CountingPart part = new() { mergeSubTypes = true };

    private string Listed() => string.Join(" ", part.ContentChoices.Select(c => c.Content.text + (c.Active ? "+" : "-")));

    [Fact]
    public void TenChangesOfTheUserInAFrameRebuildThePartOnceBeforeItIsDrawn()
    {
        Open(part, Cato);
        // Lets any rebuild still due from opening run first, so the count taken next is stable.
        Frames(5);
        int built = part.Built;
        for (int i = 0; i < 10; i++)
        {
            Cato.FireChanged();
        }
        // Ten changes have built nothing so far; the next frame then adds one build, not ten.
        Assert.Equal(built, part.Built);
        Frames(1);
        Assert.Equal(built + 1, part.Built);
    }

    [Fact]
    public void AClosedPartNoLongerFollowsItsUser()
    {
        Open(part, Cato);
        Screen.Close();
        // The close runs over frames, so it must finish before the change that the part should
        // ignore.
        Frames(45);
        int built = part.Built;
        Cato.FireChanged();
        Frames(2);
        Assert.Equal(built, part.Built);
    }

    [Fact]
    public void UseIsInactiveForAnAbilityAimedAtEnemiesAndForEveryAbilityWhileTheUserIsBusy()
    {
        Open(part, Bren);
        Assert.Equal("Fire-", Listed());
        Screen.Close();
        Frames(45);

        Open(part, Cato);
        Assert.Equal("Heal+", Listed());
        // The state is set without a FireChanged call, and the open part still has to show it
        // after a few frames.
        Cato.Actions.ActionState = CombatantActionState.InAction;
        Frames(3);
        Assert.Equal("Heal-", Listed());
    }

    [Theory]
    [InlineData(IncludeCheckType.Yes, "Heal")]
    [InlineData(IncludeCheckType.No, "Heal")]
    [InlineData(IncludeCheckType.Only, "")]
    public void OnlyTemporaryAbilitiesCountWithOnly(IncludeCheckType temporary, string expected)
    {
        // Heal is learned for good, so Yes and No both keep it and Only leaves the list empty.
        part.addTemporary = temporary;
        Open(part, Cato);
        Assert.Equal(expected, string.Join(" ", part.ContentChoices.Select(c => c.Content.text)));
        // The type goes with its last ability, since showEmptyTypes is not set here: one type for
        // "Heal", none for "".
        Assert.Equal(expected.Length == 0 ? 0 : 1, part.TypeChoices.Count);
    }

    [Theory]
    [InlineData(false, "Magic Skill")]
    [InlineData(true, "Magic")]
    public void WithEmptyTypesShownOnlyCombatantTypesKeepsTheListToTheUsersOwnTypes(bool only, string expected)
    {
        (part.showEmptyTypes, part.onlyCombatantTypes) = (true, only);
        // Cato knows no Skill, so that type appears as an empty one and drops out once the list is
        // kept to his own types.
        Open(part, Cato);
        Assert.Equal(expected, string.Join(" ", part.TypeChoices.Select(c => c.Content.text)));
    }

    [Fact]
    public void AHiddenAbilityIsNeverListedAlsoNotUnderTheAllTypesEntry()
    {
        Halvex.Abilities!.data[2].hidden = true;
        (part.addAllTypeChoice, part.allTypeButton) = (true, new TextSystem.LanguageInfoButton("All"));
        Open(part, Cato);
        Assert.Empty(part.ContentChoices);
    }

    [Fact]
    public void DroppingAnAbilityOnACombatantItCannotTargetDoesNothing()
    {
        Open(part, Bren);
        var fire = (IShortcut)part.Contents[0]!;
        int mp = Bren.Status[1]!.GetValue();
        var drag = new DragInfo(part, new ShortcutHUDWrapper(fire, Bren), part.ContentBox, 0);
        // Fire is aimed at enemies and Aria is an ally, so the drop is refused and must not cost
        // Bren any MP.
        Assert.False(part.DroppedOnCombatant(Aria, drag));
        Assert.Equal(mp, Bren.Status[1]!.GetValue());
        Assert.False(part.DroppedToWorld(default, drag));
    }

    [Theory]
    // The use level and whether the key was taken (the level clip plays), key after key from level 1 of 3.
    [InlineData(true, UseableIn.Both, 1, "2+ 3+ 1+")]
    [InlineData(false, UseableIn.Both, 1, "2+ 3+ 3-")]
    [InlineData(true, UseableIn.Both, -1, "3+ 2+ 1+")]
    [InlineData(false, UseableIn.Both, -1, "1- 1- 1-")]
    // A passive ability stays at its learned level.
    [InlineData(true, UseableIn.None, 1, "3- 3- 3-")]
    public void LevelKeysMoveTheUseLevelWithinTheLearnedLevels(bool loop, UseableIn useable, int step, string expected)
    {
        const int Up = 3;
        const int Down = 4;
        // Repeating the one level entry gives Heal three levels to move through.
        Ability healing = Halvex.Abilities!.data[2]!;
        (healing.allowLvlChange, healing.useableIn, healing.level) = (true, useable, [healing.level[0], healing.level[0], healing.level[0]]);
        (part.allowLvlChange, part.loopLevels, part.increaseKey, part.decreaseKey) = (true, loop, Up, Down);
        Open(part, Cato);
        var heal = (AbilityShortcut)part.Contents[0]!;
        // The learned level is the upper bound of the use level, so it is raised before the use
        // level is set.
        heal.Level = 3;
        heal.SetUseLevel(1);
        InputKey key = Halvex.InputKeys!.Get(step > 0 ? Up : Down)!;
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // The axis is up for one Tick and then released, so each round is a new press. Without
            // looping, 1 goes to 2 and 3, and the third press is not taken: "2+ 3+ 3-".
            key.SetAxis(1);
            bool taken = part.Tick(part.ContentBox!);
            key.SetAxis(0);
            seen.Add(heal.UseLevel + (taken ? "+" : "-"));
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void ReopeningGoesBackToTheSubTypeLastChosenUnderAParentEvenWithoutRememberedSelections()
    {
        const int Magic = 1;
        int white = Halvex.AbilityTypes!.Add();
        int black = Halvex.AbilityTypes.Add();
        foreach (int id in new[] { white, black })
        {
            (Halvex.AbilityTypes.Get(id)!.isSubType, Halvex.AbilityTypes.Get(id)!.parentTypeID) = (true, Magic);
        }
        Halvex.AbilityTypes.SetRealIDs();
        (Halvex.Abilities!.data[2]!.abilityType, Halvex.Abilities.data[1]!.abilityType) = (white, black);
        // Cato now knows Fire (black) beside Heal (white), so both sub-types have an ability to
        // list.
        Cato.Abilities.Learn(1, 1, false, false);
        part.mergeSubTypes = false;
        // Rules out the screen's remembered selections as the reason the second round finds the
        // black type selected.
        Assert.False(Screen.RememberSelection);

        for (int round = 0; round < 2; round++)
        {
            Open(part, Cato);
            Assert.Equal([Magic], part.TypeActions);
            part.ChoiceSelected(0, part.TypeBox!);
            Frames(2);
            Assert.Equal([white, black], part.TypeActions);
            if (round == 0)
            {
                Assert.Equal(white, part.TypeActions[part.TypeSelection]);
                // Leaves the black type selected at closing; the second round expects to start
                // there instead of at white.
                part.SelectionChanged(1, part.TypeBox!);
            }
            else
            {
                Assert.Equal(black, part.TypeActions[part.TypeSelection]);
            }
            Screen.Close();
            Frames(45);
        }
    }
}
