/*
 * Checks which image the pointer ends up with when several cursors are asked for at once, and how
 * axis input turns into cursor movement. xUnit builds a new instance for each test, so the
 * constructor starts the framework and fills a new CursorSettings every time. The cursor tests
 * then show and remove entries and read the result from the engine's static Cursor and from the
 * Current list.
 */
using Engine.Content;
using Engine.InputSystem;
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// The active cursor list and what the engine's pointer shows; each image a 1x1 texture named after its slot.
public sealed class CursorSettingsTests : HeadlessFixture
{
    private readonly CursorSettings cursors = new();

    public CursorSettingsTests()
    {
        StartFramework();
        // Six slots get an image. TargetSelfNone and InActionAlly are left without one, which the
        // fallback test relies on.
        foreach (string name in new[] { "defaultCursor", "targetAllyInvalid", "targetEnemyValid", "inActionPlayer", "inAttackRange", "outOfAttackRange" })
        {
            // The slot is found by its field name, so renaming such a field in CursorSettings
            // fails each test here in the constructor.
            var change = (CursorChange)typeof(CursorSettings).GetField(name)!.GetValue(cursors)!;
            change.texture = new Texture2D(1, 1) { name = name };
            change.hotSpot = new Vector2(1, 2);
        }
    }

    private static string Shown => Cursor.texture?.name ?? "system";

    private static CursorChange Custom(string name) => new() { texture = new Texture2D(1, 1) { name = name } };

    [Fact]
    public void TargetSelectionWinsOverAnActionAndACustomCursorOverBoth()
    {
        cursors.ShowCursor(CursorType.InActionPlayer);
        Assert.Equal(("inActionPlayer", new Vector2(1, 2)), (Shown, Cursor.hotSpot));
        cursors.ShowCursor(CursorType.TargetAllyInvalid);
        // A new target kind replaces the old one: both are never listed.
        cursors.ShowCursor(CursorType.TargetEnemyValid);
        Assert.Equal("targetEnemyValid", Shown);
        // The action stays listed under the target kind, which is why it shows again once the
        // target selection is removed.
        Assert.Equal([CursorType.InActionPlayer, CursorType.TargetEnemyValid], cursors.Current);
        CursorChange hover = Custom("hover");
        Assert.True(cursors.ShowCustomCursor(hover));
        Assert.False(cursors.ShowCustomCursor(hover));
        Assert.Equal("hover", Shown);
        cursors.RemoveCustomCursor(hover);
        cursors.RemoveTargetSelection();
        Assert.Equal("inActionPlayer", Shown);
    }

    [Fact]
    public void ShownTwiceRemovedOnceIsGoneAndDefaultDropsEverything()
    {
        cursors.ShowCursor(CursorType.InActionPlayer);
        cursors.ShowCursor(CursorType.InActionPlayer);
        // Two shows need one removal: the list does not count how often a type was shown.
        cursors.RemoveCursor(CursorType.InActionPlayer);
        Assert.Equal("defaultCursor", Shown);
        cursors.ShowCursor(CursorType.InActionPlayer);
        cursors.ShowCustomCursor(Custom("hover"));
        cursors.ShowCursor(CursorType.Default);
        Assert.Empty(cursors.Current);
        Assert.Equal("defaultCursor", Shown);
    }

    [Fact]
    public void ACursorWithoutImageFallsBackToTheDefaultThenTheSystemArrowAndTheEngineHearsOnlyOfChanges()
    {
        Assert.False(cursors.ShowCursor(CursorType.TargetSelfNone));
        Assert.Equal("defaultCursor", Shown);
        // Counted while the default image shows. InActionAlly has no image, so showing and
        // removing it both end at that same default and must not reach the engine.
        int sets = Cursor.SetCount;
        cursors.ShowCursor(CursorType.InActionAlly);
        cursors.RemoveCursor(CursorType.InActionAlly);
        Assert.Equal(sets, Cursor.SetCount);
        cursors.defaultCursor.texture = null;
        cursors.ShowCurrentCursor();
        Assert.Equal(("system", Vector2.zero), (Shown, Cursor.hotSpot));
    }

    [Fact]
    public void TargetKindsPickTheirTypeAndNoSettingsShowNothing()
    {
        Assert.False(cursors.ShowTargetValid(null));
        Assert.True(cursors.ShowTargetValid(new TargetSettings { targetType = TargetType.Enemy }));
        Assert.Equal([CursorType.TargetEnemyValid], cursors.Current);
        cursors.ShowTargetInvalid(new TargetSettings { targetType = TargetType.Ally });
        Assert.Equal([CursorType.TargetAllyInvalid], cursors.Current);
    }

    /// <summary>
    /// The pair 0.29 and 0.29 has a length of about 0.41 yet gives nothing, while -0.3 alone passes
    /// unchanged: each axis is measured by itself, by size and not by sign.
    /// </summary>
    [Theory]
    [InlineData(0.29f, 0.29f, 0, 0)]
    [InlineData(-0.3f, 0, -0.3f, 0)]
    [InlineData(0, 0.5f, 0, 0.5f)]
    public void AxesBelowTheMinimumGiveNoMovement(float h, float v, float x, float z)
    {
        Halvex.InputKeys!.Add();
        Halvex.InputKeys.Add();
        Halvex.InputKeys.Get(0)!.SetAxis(h);
        Halvex.InputKeys.Get(1)!.SetAxis(v);
        var input = new CursorInput { horizontalAxisID = 0, verticalAxisID = 1 };
        Assert.Equal(new Vector3(x, 0, z), input.GetInput(HalvexFramework.Utilities.HorizontalPlaneType.XZ));
    }
}
