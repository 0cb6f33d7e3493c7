/*
 * Default instance that covers scalars, arrays, nested records, engine value types and polymorphic
 * steps in one record. Most fields start with a value other than the type's own default, so a
 * field that was left alone can be told from one reset to zero or null.
 */
using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.AI.Steps;
using HalvexFramework.Events.Steps;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

/// <summary>A record with a field of every stored kind.</summary>
public class Everything : BaseData
{
    public int count = 1;
    public Element element = Element.Fire;
    public float ratio = 0.5f;
    public bool enabled = true;
    public string? title = "title";
    public int[]? ids = [1, 2];
    public float[]? weights = [0.25f];
    public bool[]? flags = [true];
    public string[]? tags = ["a"];
    public Stats? stats = new();
    /// <summary>
    /// The run-time type is BossStats although the field is declared as Stats.
    /// </summary>
    public Stats? boss = new BossStats();
    public Entry?[]? entries = [new Entry()];
    public Vector2 position2 = new(1, 2);
    public Vector3 position = new(1, 2, 3);
    public Vector4 tint4 = new(1, 2, 3, 4);
    public Vector3[]? path = [Vector3.one];
    public Rect area = new(1, 2, 3, 4);
    public Color color = Color.red;
    public Color[]? palette = [Color.white];
    public AnimationCurve? curve = AnimationCurve.Linear(0, 0, 1, 1);
    public LayerMask mask = new(4);
    public CoreEventStep?[]? steps = [];
    /// <summary>
    /// Starts null, whereas steps starts as an empty array.
    /// </summary>
    public CoreAIStep?[]? aiSteps;
    public BaseTypeData? widget;
    public AbstractRecord? unknownKind;
    /// <summary>
    /// SetData of this record throws; afterBroken is declared next, behind the failing field.
    /// </summary>
    public ThrowingRecord? broken = new();
    public int afterBroken = 5;
}
