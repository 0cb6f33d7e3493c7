using Engine.Objects;
using Engine.Timing;

namespace Engine.Tests.Runtime;

/// <summary>Counts fixed steps and notes what time read inside them and in the frame around them.</summary>
public class StepCounter : Behaviour
{
    public int steps;
    public List<string> log = new();
    public float stepDelta;
    public float stepTime;
    public float frameDelta;

    protected override void Start() => log.Add("Start");

    protected override void FixedUpdate()
    {
        steps++;
        stepDelta = Time.deltaTime;
        stepTime = Time.time;
        if (log.Count < 8) log.Add("FixedUpdate");
    }

    protected override void Update()
    {
        frameDelta = Time.deltaTime;
        if (log.Count < 8) log.Add("Update");
    }
}
