using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Menus;

/// <summary>The sample heroes' abilities: Aria's Slash (a Skill), Bren's Fire and Cato's Heal (Magic).</summary>
public sealed class AbilityMenuPartTests : SampleMenuPartFixture
{
    // Counts the content lists it builds.
    private sealed class CountingPart : AbilityMenuPart
    {
        public int Built { get; private set; }

        protected override void CreateItemChoices(List<ChoiceContent> choices)
        {
            Built++;
            base.CreateItemChoices(choices);
        }
    }

    private readonly CountingPart part = new() { mergeSubTypes = true };

    private string Listed() => string.Join(" ", part.ContentChoices.Select(c => c.Content.text + (c.Active ? "+" : "-")));

    [Fact]
    public void TenChangesOfTheUserInAFrameRebuildThePartOnceBeforeItIsDrawn()
    {
        Open(part, Cato);
        Frames(5);
        int built = part.Built;
        for (int i = 0; i < 10; i++)
        {
            Cato.FireChanged();
        }
        Assert.Equal(built, part.Built);
        Frames(1);
        Assert.Equal(built + 1, part.Built);
    }

    [Fact]
    public void AClosedPartNoLongerFollowsItsUser()
    {
        Open(part, Cato);
        Screen.Close();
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
        part.addTemporary = temporary;
        Open(part, Cato);
        Assert.Equal(expected, string.Join(" ", part.ContentChoices.Select(c => c.Content.text)));
        Assert.Equal(expected.Length == 0 ? 0 : 1, part.TypeChoices.Count);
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
        Assert.False(part.DroppedOnCombatant(Aria, drag));
        Assert.Equal(mp, Bren.Status[1]!.GetValue());
        Assert.False(part.DroppedToWorld(default, drag));
    }
}
