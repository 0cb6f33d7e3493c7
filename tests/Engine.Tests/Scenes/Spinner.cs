/*
 * Gives scene tests a component with fields of many types to fill from a file, and records its
 * Awake and Start calls in a static list so that their order can be checked.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Tests.Scenes;

public enum SpinAxis
{
    X = 0,
    Y = 1,
}

/// <summary>A component with one field of each kind a scene file can set.</summary>
public class Spinner : Behaviour
{
    /// <summary>
    /// Shared by all instances and not cleared here, so entries from earlier objects stay in it.
    /// </summary>
    public static readonly List<string> Events = new();

    public float speed;
    public int count;
    public string label = "";
    public Vector3 offset;
    public Vector2Int cell;
    public Color tint;
    public SpinAxis axis;
    public int[] steps = Array.Empty<int>();
    public List<Vector2> points = new();
    public GameObject? target;
    public Spinner? partner;
    public AnimationCurve curve = new();

    public bool Active { get; set; }

    public float Limit
    {
        get => speed;
        // Zero passes; a negative number or NaN fails the comparison and throws before speed is
        // assigned.
        set => speed = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Limit must not be negative.");
    }

    protected override void Awake() => Events.Add("Awake " + name);

    protected override void Start() => Events.Add("Start " + name);
}
