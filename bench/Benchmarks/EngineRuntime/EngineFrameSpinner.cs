using System.Collections;
using Engine.Objects;
using Engine.Timing;

namespace Benchmarks.EngineRuntime;

/// <summary>Turns its object every frame and counts routine resumptions.</summary>
public sealed class EngineFrameSpinner : Behaviour
{
    public int pulses;

    protected override void Update() => transform.Rotate(0f, 90f * Time.deltaTime, 0f);

    public IEnumerator Pulse()
    {
        while (true)
        {
            pulses++;
            yield return null;
        }
    }
}
