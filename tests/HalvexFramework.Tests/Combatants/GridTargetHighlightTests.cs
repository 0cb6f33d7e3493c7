/*
 * Checks how a TargetHighlight marks cells, makes targets blink and turns the user while an
 * ability and its targets are being selected. The constructor starts a battle with two abilities,
 * enables the kinds of highlight, places three combatants and empties the log. Each test then
 * turns on the settings it is about, calls the highlight and reads the outcome: cell changes as
 * "highlight" and "stop" lines in Log, blinking from the recorder, rotation from the user's
 * object.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Abilities;
using HalvexFramework.Tests.BattleSystems;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Combatants;

// A 5 × 5 grid: Aria on (4,2); Guard (3 cells high and wide in a cross) on (2,2); Imp on (4,0). Bolt reaches every
// combatant within 2 cells of Aria and affects the cells next to its target; Quake reaches 1 cell and targets nothing.
// Guard and Imp are no enemies of Aria's, so their cells show the ally highlight.
public sealed class GridTargetHighlightTests : BattleFixture
{
    /// <summary>
    /// Bolt and Quake are positions in the ability list built by the constructor, so they must
    /// follow its order.
    /// </summary>
    private const int Bolt = 0;
    private const int Quake = 1;

    private readonly RecordingBlinks blinks = new();
    private readonly TurnCombatant aria;
    private readonly TurnCombatant guard;
    private readonly TurnCombatant imp;
    private readonly TargetHighlight highlight;

    public GridTargetHighlightTests()
    {
        Start(BattleGridType.Square, false, more: [CombatantProject.List("abilities",
            AbilityProject.Active("Bolt", 1, _ => new ActiveAbility
            {
                targetSettings = { targetType = TargetType.All, notSelf = true, targetRange = TargetRange.Single, useRange = Cells(2), affectRange = Affect(1) },
            }),
            AbilityProject.Active("Quake", 1, _ => new ActiveAbility
            {
                targetSettings = { targetType = TargetType.All, targetRange = TargetRange.None, useRange = Cells(1), affectRange = Affect(1) },
            }))]);
        Use<ITargetBlinking>(blinks);
        UseGrid(5);
        Halvex.Battle!.Grid = GridComponent;
        BattleGridHighlightSettings cells = Halvex.Battle.Settings!.gridHighlights;
        // Enabling only makes a kind of highlight available. Whether it appears when an action or
        // a target is selected depends on separate switches, which the tests set themselves.
        foreach (GridHighlight shown in new[] { cells.useRangeHighlight, cells.affectRangeHighlight, cells.availableTargetPlayerHighlight,
            cells.availableTargetAllyHighlight, cells.availableTargetEnemyHighlight })
        {
            shown.enable = true;
        }
        aria = Player();
        guard = Other("Guard", 2);
        imp = Other();
        aria.Grid.Cell = Cell(4, 2);
        guard.Grid.Cell = Cell(2, 2);
        imp.Grid.Cell = Cell(4, 0);
        highlight = new TargetHighlight(aria);
        // Drops what the setup logged, so that tests comparing the whole log see their own lines
        // only.
        Log.Clear();
    }

    private static TargetUseRangeSettings Cells(int range) => new()
    {
        ownUseRange = true,
        range = new UseRangeSettings { rangeDefault = GridRange(range) },
    };

    private static TargetAffectRangeSettings Affect(int range) => new()
    {
        type = AffectRangeType.Calculation,
        range = new UseRangeSettings { rangeDefault = GridRange(range) },
    };

    /// <summary>
    /// The distance counts steps without diagonals and includes the starting cell. From (4,2) a
    /// range of 1 covers 3,2, 4,1, 4,2 and 4,3; 5,2 would lie outside the 5 cells of the grid.
    /// </summary>
    private static UseRange GridRange(int range) => new()
    {
        type = BattleRangeType.Custom,
        custom = new BattleRangeSetting { gridSettings = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = range } },
    };

    private AbilityShortcut Shortcut(int ability) => new(ability, 1, AbilityActionType.Ability);

    private BattleGridHighlightSettings Switches => Halvex.Battle!.Settings!.gridHighlights;

    /// <summary>
    /// Sorted, so the assertions don't depend on the order in which cells are highlighted.
    /// </summary>
    private string[] Shown(string prefix) => [.. Log.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    [Fact]
    public void ALargeTargetGetsAllItsCellsHighlightedAndTheSameShortcutTwiceChangesNothing()
    {
        Switches.availableTargetActionSelection = true;
        AbilityShortcut bolt = Shortcut(Bolt);

        highlight.SelectAction(bolt);
        // Copied before the log is emptied, because the second selection is judged by the same
        // log.
        string[] first = [.. Log];
        Log.Clear();
        highlight.SelectAction(bolt);

        Assert.Equal([guard, imp], highlight.AvailableTargets.OrderBy(c => c.GetName()));
        // Guard's cross has five cells and Imp stands on one, which makes six. Both are 2 steps
        // from Aria and so just within Bolt's range.
        Assert.Equal(6, first.Count(l => l.StartsWith("highlight", StringComparison.Ordinal) && l.EndsWith("AvailableTargetAlly", StringComparison.Ordinal)));
        Assert.Contains("highlight 1,2 AvailableTargetAlly", first);
        Assert.Contains("highlight 2,1 AvailableTargetAlly", first);
        // Not even a "stop" line may appear: selecting the same shortcut again must not take the
        // highlights down and put them back.
        Assert.Empty(Log);

        highlight.Clear();
        Assert.Equal(6, Log.Count(l => l.StartsWith("stop", StringComparison.Ordinal) && l.EndsWith("AvailableTargetAlly", StringComparison.Ordinal)));
    }

    [Fact]
    public void ANoneTargetShortcutShowsItsUseRangeButNoTargetsAndNoAffectRange()
    {
        // All three switches are on, so the missing targets and affect range follow from Quake's
        // target range None and not from a setting.
        Switches.useRangeActionSelection = true;
        Switches.affectRangeActionSelection = true;
        Switches.availableTargetActionSelection = true;

        highlight.SelectAction(Shortcut(Quake));

        Assert.Empty(highlight.AvailableTargets);
        Assert.Empty(highlight.AffectRangeCells);
        Assert.Equal(["highlight 3,2 UseRange", "highlight 4,1 UseRange", "highlight 4,2 UseRange", "highlight 4,3 UseRange"], Shown("highlight"));
    }

    [Fact]
    public void ASelectedTargetBlinksIsExaminedAndGetsItsAffectRangeTheNextOneAfterTheFirstStops()
    {
        Switches.affectRangeTargetSelection = true;
        Halvex.BattleSystem!.gridSettings.examine.targetExamineCell = true;
        AbilityShortcut bolt = Shortcut(Bolt);
        // The action is accepted before any target is selected, so the highlights that follow
        // belong to the target selection.
        highlight.AcceptAction(bolt);
        highlight.AcceptHighlights();

        highlight.SelectTargets([imp], bolt);
        string[] affectImp = Shown("highlight");
        Log.Clear();
        highlight.SelectTargets([guard], bolt);

        // The old target stops before the new one starts; otherwise two targets would blink at
        // once.
        Assert.Equal(["on Imp", "off Imp", "on Guard"], blinks.Changes);
        // One step around Imp's cell 4,0 leaves three cells, since 5,0 and 4,-1 are off the grid.
        Assert.Equal(["highlight 3,0 AffectRange", "highlight 4,0 AffectRange", "highlight 4,1 AffectRange"], affectImp);
        Assert.Equal(["stop 3,0 AffectRange", "stop 4,0 AffectRange", "stop 4,1 AffectRange"], Shown("stop").Where(l => l.EndsWith("AffectRange", StringComparison.Ordinal)));
        // The first target's cell is selected and examined from outside.
        Assert.Equal((true, "Cell 2,2"), (Halvex.BattleSystem.gridSettings.examine.IsExternalCall, Halvex.BattleSystem.gridSettings.SelectedCell?.name));
        highlight.Clear();
        Assert.Empty(blinks.Blinking);
    }

    [Fact]
    public void TheUserTurnsOncePerSelectionSnappedToAGridDirection()
    {
        Halvex.BattleSettings!.rotateToTarget = true;
        Halvex.BattleSettings.rotateToTargetGridRotation = true;
        aria.GameObject = new GameObject("Aria");
        aria.GameObject.transform.position = new Vector3(2, 0, -4);
        guard.GameObject = new GameObject("Guard");
        // Seen from Aria, Guard is 0.4 to the left and 2 ahead, about 11 degrees off straight
        // ahead. Snapping to a grid direction makes that 0.
        guard.GameObject.transform.position = new Vector3(1.6f, 0, -2);
        AbilityShortcut bolt = Shortcut(Bolt);
        highlight.AcceptAction(bolt);

        highlight.SelectTargets([guard], bolt);
        float snapped = aria.GameObject.transform.eulerAngles.y;
        // Aria is turned away by hand, so that a second turn towards the same target would show as
        // 0 instead of 90.
        aria.GameObject.transform.rotation = Quaternion.Euler(0, 90, 0);
        highlight.RotateToTarget();

        Assert.Equal(0, snapped, 0.01f);
        Assert.Equal(90, aria.GameObject.transform.eulerAngles.y, 0.01f);
    }
}
