using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Utilities;

namespace Game.Components;

/// <summary>
/// Keeps the object's children going to and fro with the event movers, each turning as it goes, every other one
/// the opposite way: a sign of life in the scene behind the main menu. Scene files set the
/// distance, the time of one leg and the turn.
/// </summary>
public sealed class MoverRow : Behaviour
{
    /// <summary>Where the first child's far end lies from its start; every other child goes the opposite way.</summary>
    public Vector3 offset = new(0, 0.4f, 0);

    /// <summary>Seconds of one leg.</summary>
    public float time = 1.5f;

    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 turn = new(0, 90, 0);

    private Transform[] shapes = [];
    private ActorEventMover[] movers = [];
    private ActorEventRotator[] rotators = [];
    private Vector3[] starts = [];
    private bool[] outward = [];

    protected override void Start()
    {
        int count = transform.childCount;
        shapes = new Transform[count];
        movers = new ActorEventMover[count];
        rotators = new ActorEventRotator[count];
        starts = new Vector3[count];
        outward = new bool[count];
        for (int i = 0; i < count; i++)
        {
            Transform shape = transform.GetChild(i);
            shapes[i] = shape;
            movers[i] = shape.gameObject.AddComponent<ActorEventMover>();
            rotators[i] = shape.gameObject.AddComponent<ActorEventRotator>();
            starts[i] = shape.position;
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < shapes.Length; i++)
        {
            if (!movers[i].Moving)
            {
                outward[i] = !outward[i];
                Vector3 end = outward[i] ? starts[i] + (i % 2 == 0 ? offset : -offset) : starts[i];
                movers[i].MoveToPosition(shapes[i], false, false, false, false, end, EaseType.EaseInOutQuad, time);
            }
            if (!rotators[i].Rotating)
            {
                rotators[i].Rotation(shapes[i], time, i % 2 == 0 ? turn : -turn);
            }
        }
    }
}
