using Engine.Objects;

namespace Benchmarks.Events;

/// <summary>A game script component whose method the call step calls by name.</summary>
public class ValueReceiver : Behaviour
{
    public int count;

    public void Receive() => count++;
}
