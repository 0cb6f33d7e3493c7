/*
 * Checks the battle grid's cell types: the settings list, how a random type resolves to a single
 * one, what a move onto a type costs, and how its templates are placed. Cell types refer to one
 * another by index, so tests first install a list through SetTypes, and the numbers they use are
 * positions in it. Random choices are made predictable by registering a function that hands out
 * queued rolls and pointing the game settings' engine wrapper at it. The framework is started in
 * the constructor because the list, language and settings are reached through Halvex.
 */
using System.Globalization;
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Formulas;
using HalvexFramework.Grid;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Grid;

public sealed class BattleGridCellTypeTests : HeadlessFixture
{
    public BattleGridCellTypeTests()
    {
        StartFramework();
    }

    private static BattleGridCellTypesSettings Types => Halvex.BattleGridCellTypes!;

    /// <summary>
    /// Replaces the whole list, including the default entry. SetRealIDs follows because the array
    /// is assigned directly.
    /// </summary>
    private static void SetTypes(params BattleGridCellType[] types)
    {
        Types.data = types;
        Types.SetRealIDs();
    }

    /// <summary>
    /// The optional change edits the single settings that the name constructor has already created.
    /// </summary>
    private static BattleGridCellType Single(string name, Action<BattleGridCellTypeSingle>? change = null)
    {
        var type = new BattleGridCellType(name);
        change?.Invoke(type.singleCellType!);
        return type;
    }

    /// <summary>
    /// The fallback and the entry types are indices into the list given to SetTypes, so they depend
    /// on the order of its arguments.
    /// </summary>
    private static BattleGridCellType Random(int fallback, params (int Type, float Chance)[] entries) => new("Random")
    {
        isRandomCellType = true,
        randomCellType = new BattleGridCellTypeRandom
        {
            fallbackCellType = fallback,
            randomCellType = [.. entries.Select(e => new GridCellTypeChance { cellType = e.Type, chance = e.Chance })],
        },
    };

    // The game's random range answers the rolls in order.
    private static void Rolls(params float[] rolls)
    {
        var queue = new Queue<float>(rolls);
        // The requested range is ignored and the next queued roll is returned, so a test must
        // queue at least as many rolls as are drawn. Class and function name must match those in
        // the wrapper below.
        EngineFunctionRegistry.Register("CellRolls", "Next", (Func<float, float, float>)((_, _) => queue.Dequeue()));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper { useCustomRandomNumber = true, randomNumberClassName = "CellRolls", randomNumberFloatFunctionName = "Next" };
    }

    private static BattleGridCellComponent CellOf(int typeID, Vector3 position)
    {
        var cellObject = new GameObject("Cell");
        cellObject.transform.position = position;
        BattleGridCellComponent cell = cellObject.AddComponent<BattleGridCellComponent>();
        cell.cellTypeID = typeID;
        return cell;
    }

    [Fact]
    public void TheListStartsWithDefaultAndAnswersBadIndicesWithItsFirstEntryAndNotFoundTexts()
    {
        Assert.Equal(1, Types.Count);
        Assert.Equal("Default", Types.GetName(0));
        Assert.False(Types.Get(0)!.isRandomCellType);
        SetTypes(Single("Ground"), Single("Rock"), Single("Mud"));

        // Get answers an index below or above the list with the first entry, while the name and
        // description give a "not found" text and the icon is null.
        Assert.Same(Types.data[0], Types.Get(-1));
        Assert.Same(Types.data[0], Types.Get(3));
        Assert.Equal("BattleGridCellType(5) not found", Types.GetName(5));
        Assert.Equal("BattleGridCellType(5) not found", Types.GetDescription(5));
        Assert.Null(Types.GetIcon(5));
        Assert.Equal(["0: Ground", "1: Rock", "2: Mud"], Types.GetNames(true));
        // Add returns the index of the new entry, which is why its result can be passed straight
        // to GetName.
        Assert.Equal("New", Types.GetName(Types.Add()));
        Assert.Equal("#gridcell.icon2#", Types.Get(2)!.GetIconTextCode());
    }

    [Fact]
    public void AnIconMissingInTheCurrentLanguageIsTakenFromTheFirst()
    {
        var icon = new Texture2D(1, 1);
        BattleGridCellType type = Single("Ground");
        type.languageInfo = [new LanguageInfo("Ground") { icon = icon }, new LanguageInfo("Boden")];
        SetTypes(type);

        // Language 1 has a name but no icon. The fallback works per field: the icon comes from the
        // first language, the name stays "Boden".
        Halvex.Game.Language = 1;

        Assert.Same(icon, Types.GetIcon(0));
        Assert.Equal("Boden", Types.GetName(0));
    }

    [Fact]
    public void OlderDataGivesEveryLanguageTheFlatNameAndTurnsFlatBlockingIntoSingleSettings()
    {
        var data = new DataObject();
        data.Set("name", "Old Rock");
        data.Set("blocked", true);
        data.Set("passable", true);
        var type = new BattleGridCellType();

        type.SetData(data);

        Assert.Equal("Old Rock", type.GetName());
        Assert.True(type.singleCellType is { blocked: true, passable: true });

        var random = new DataObject();
        random.Set("isRandomCellType", true);
        random.Set("blocked", true);
        var randomType = new BattleGridCellType();
        randomType.SetData(random);
        // Flat blocking values are not converted when the data describes a random type, which has
        // no single settings to receive them.
        Assert.Null(randomType.singleCellType);
    }

    // Chances 30 and 30 (types 1 and 2) with fallback 3 on the default range: a boundary roll picks the earlier entry.
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(30f, 1)]
    [InlineData(30.5f, 2)]
    [InlineData(60f, 2)]
    [InlineData(60.5f, 3)]
    [InlineData(100f, 3)]
    public void ARandomTypePicksTheSliceTheRollFallsInElseItsFallback(float roll, int expected)
    {
        // The random type sits at index 0 and the chances add up: the first slice ends at 30, the
        // second at 60. A roll of 30.5 has passed the first and lands in the second, while 60.5
        // passes both and takes type 3.
        SetTypes(Random(3, (1, 30), (2, 30)), Single("A"), Single("B"), Single("Fallback"));
        Rolls(roll);

        Assert.Same(Types.data[expected], Types.data[0].GetCellType());
    }

    [Fact]
    public void AnEntryWithoutChanceIsNeverPickedAndAnEmptyRandomTypeAlwaysFallsBack()
    {
        // A roll of 0 would match a slice ending at 0, so entries without chance must be left out
        // before comparing; the roll then falls to type 2. The last type has no entries and
        // resolves to its fallback, also type 2.
        SetTypes(Random(3, (1, 0), (2, 10)), Single("Never"), Single("Ten"), Single("Fallback"), Random(2));
        Rolls(0, 50);

        Assert.Same(Types.data[2], Types.data[0].GetCellType());
        Assert.Same(Types.data[2], Types.data[4].GetCellType());
    }

    [Fact]
    public void ARandomTypeThatLeadsBackToItselfStopsAtTheFirstEntryWithOneWarning()
    {
        // Types 1 and 2 name each other as fallback, so following them would never end.
        SetTypes(Single("Ground"), Random(2), Random(1));
        // Supplies ample rolls, so the queue does not run dry while the loop is followed.
        Rolls([.. Enumerable.Repeat(0f, 20)]);

        Assert.Same(Types.data[0], Types.data[1].GetCellType());
        Assert.Same(Types.data[0], Types.data[1].GetCellType());

        // Resolving the type twice logs a single warning, so a faulty setup does not flood the
        // log.
        string warning = Assert.Single(Logged.Warnings);
        Assert.Contains("random cell type 1", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void MoveCostCodesUseTwoOneAndNoDecimalsInTheInvariantCultureRoundingHalfAwayFromZero()
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so the dots expected below prove that the
        // current culture is not used.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            BattleGridCellType type = Single("Cost: %1 (%2) %", s => s.moveCost = new FloatValue(2.34f));
            BattleGridCellType half = Single("%1 %", s => s.moveCost = new FloatValue(2.5f));
            BattleGridCellType quarter = Single("%1", s => s.moveCost = new FloatValue(0.25f));

            // %1 stands for one decimal, %2 for two and a bare % for none. The numbered codes must
            // be recognised before the bare one, or their digits would be left in the text.
            Assert.Equal("Cost: 2.3 (2.34) 2", type.GetName(null));
            // Rounding to even would give 2 here and 0.2 in the next case; rounding away from zero
            // gives 3 and 0.3.
            Assert.Equal("2.5 3", half.GetName(null));
            Assert.Equal("0.3", quarter.GetName(null));
            // A random type has no cost of its own and counts as zero.
            Assert.Equal("0.0 0", Random(0).ReplaceMoveCosts("%1 %", null));
        }
        finally
        {
            // Restores the culture even when an assertion fails, so it does not leak into other
            // tests.
            CultureInfo.CurrentCulture = culture;
        }
    }

    // Type 1 costs 1 on its own; entries name the types moved from. "none" moves from no cell.
    [Theory]
    [InlineData(-1, true, 1f, 0f)]
    [InlineData(0, true, 1f, 0f)]
    [InlineData(2, false, 4f, 1f)]
    [InlineData(3, true, 6f, 2f)]
    public void ReplacementCostsApplyToMovesFromTheListedTypesTheFirstEntryWinning(int fromType, bool allowed, float moveCost, float actionCost)
    {
        // Type 2 appears in both entries and takes the first: blocked, cost 4, action cost 1. Type
        // 3 is only in the second and gets 6 and 2. No cell, or type 0, matches neither and leaves
        // the target's own 1 and 0.
        BattleGridCellType target = Single("Target", s => s.cellTypeCost =
        [
            new GridCellTypeCost { cellTypeID = [2], blockMovement = true, moveCost = new FloatValue(4), actionCost = new FloatValue(1) },
            new GridCellTypeCost { cellTypeID = [3, 2], moveCost = new FloatValue(6), actionCost = new FloatValue(2) },
        ]);
        SetTypes(Single("Ground"), target, Single("Two"), Single("Three"));
        BattleGridCellComponent? from = fromType < 0 ? null : CellOf(fromType, Vector3.zero);

        Assert.Equal(allowed, target.CanMoveFrom(from));
        Assert.Equal(moveCost, target.GetMoveCost(null, from));
        Assert.Equal(actionCost, target.GetActionCost(null, from));
        // Without a cell to come from, no replacement can apply.
        Assert.Equal(1f, target.GetMoveCost(null));
        Assert.True(Random(0).CanMoveFrom(from));
        Assert.Equal(0f, Random(0).GetMoveCost(null, from));
    }

    public static TheoryData<string, bool, Vector3> Placements => new()
    {
        // The cell stands at (10, 0, 0), turned 90 degrees to the right, its type moving it up by 1.
        { "world", false, new Vector3(11, 1, 0) },
        { "local", false, new Vector3(10, 1, -1) },
        { "original", false, new Vector3(11, 0, 0) },
        { "world", true, new Vector3(11, 1.5f, 0) },
    };

    /// <summary>
    /// The world offset adds (1, 0, 0) as it stands, while the local one turns with the cell and
    /// becomes (0, 0, -1). The original position leaves out the type's raise of 1, and a highlight
    /// adds 0.5 in height.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void ATemplateIsPlacedByItsOffsetsAsAChildOfTheCell(string offset, bool isHighlight, Vector3 expected)
    {
        SetTypes(Single("Raised", s =>
        {
            s.usePositionOffset = true;
            s.positionOffset = new Vector3(0, 1, 0);
            s.highlightPositionOffset = new Vector3(0, 0.5f, 0);
            s.highlightRotationOffset = new Vector3(0, 10, 0);
        }));
        BattleGridCellComponent cell = CellOf(0, new Vector3(10, 0, 0));
        cell.transform.rotation = Quaternion.Euler(0, 90, 0);
        Assert.NotNull(cell.CellType);
        var template = new GameObject("Tile");
        var prefab = new GridCellPrefab
        {
            prefab = template,
            positionOffset = new Vector3(1, 0, 0),
            localPosition = offset == "local",
            useOriginalPosition = offset == "original",
            setScale = true,
            scale = new Vector3(2, 1, 2),
            autoAddBlinker = true,
        };

        GameObject instance = prefab.CreatePrefabInstance(cell, isHighlight)!;

        // The turn by 90 degrees brings small rounding errors, so a distance is compared instead
        // of exact values.
        Assert.True(Vector3.Distance(expected, instance.transform.position) < 1e-4f, instance.transform.position.ToString());
        Assert.Same(cell.transform, instance.transform.parent);
        // The rotation offset belongs to highlights only; a normal tile keeps the cell's own
        // rotation.
        Assert.Equal(isHighlight ? 10f : 0f, instance.transform.localEulerAngles.y, 3);
        Assert.Equal(new Vector3(2, 1, 2), instance.transform.localScale);
        // The blinker is added but left switched off.
        Assert.False(instance.GetComponent<TargetBlinker>()!.enabled);
        // A missing cell or a missing template gives null instead of an instance.
        Assert.Null(prefab.CreatePrefabInstance(null, isHighlight));
        Assert.Null(new GridCellPrefab().CreatePrefabInstance(cell, isHighlight));
    }

    [Fact]
    public void TheMainTemplateAndEachAlternativeAreEquallyLikely()
    {
        var main = new GameObject("Main");
        var first = new GameObject("First");
        var second = new GameObject("Second");
        BattleGridCellTypeSingle settings = Single("Ground", s =>
        {
            s.prefab.prefab = main;
            s.randomPrefab = [new GridCellPrefab { prefab = first }, new GridCellPrefab { prefab = second }];
        }).singleCellType!;
        SetTypes(new BattleGridCellType("Ground") { singleCellType = settings });
        // One draw for each of the three candidates. The alternatives take indices 0 and 1 and the
        // main template the last, 2.
        var draws = new Queue<int>([0, 1, 2]);
        int asked = -1;
        EngineFunctionRegistry.Register("TemplateRolls", "Int", (Func<int, int, int>)((_, max) =>
        {
            asked = max;
            return draws.Dequeue();
        }));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper { useCustomRandomNumber = true, randomNumberClassName = "TemplateRolls", randomNumberIntFunctionName = "Int" };
        BattleGridCellComponent cell = CellOf(0, Vector3.zero);

        string[] names = [.. Enumerable.Range(0, 3).Select(_ => settings.CreatePrefabInstance(cell)!.name)];

        // The requested upper limit equals the number of candidates, main template included, which
        // gives each the same share.
        Assert.Equal(3, asked);
        Assert.Equal(["First(Clone)", "Second(Clone)", "Main(Clone)"], names);
    }
}
