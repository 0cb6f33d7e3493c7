/*
 * Adds trigger and collision callbacks of the same phase into one counter, ignoring which collider
 * took part. Nothing here resets the counts, so activity over a period is the difference between
 * two readings.
 */
using Engine.Objects;
using Engine.PhysicsSystem;

namespace Benchmarks.EnginePhysics;

/// <summary>Counts the 2D contact callbacks it receives, as a cheap game script would; allocates nothing.</summary>
public sealed class ContactTally2D : Behaviour
{
    public int Enters { get; private set; }

    public int Stays { get; private set; }

    public int Exits { get; private set; }

    /// <summary>
    /// An overlap and a solid contact weigh the same: one of each beginning adds two to Enters.
    /// </summary>
    protected override void OnTriggerEnter2D(Collider2D other) => Enters++;

    protected override void OnTriggerStay2D(Collider2D other) => Stays++;

    protected override void OnTriggerExit2D(Collider2D other) => Exits++;

    protected override void OnCollisionEnter2D(Collision2D collision) => Enters++;

    protected override void OnCollisionStay2D(Collision2D collision) => Stays++;

    protected override void OnCollisionExit2D(Collision2D collision) => Exits++;
}
