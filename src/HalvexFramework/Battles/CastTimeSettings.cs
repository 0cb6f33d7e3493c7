using HalvexFramework.Formulas;
using HalvexFramework.Game;

namespace HalvexFramework.Battles;

/// <summary>
/// How long an action casts before it is performed, and what casting allows. Its casting events come with the
/// battle actions; until then they are written back as read.
/// </summary>
public class CastTimeSettings : BaseRetainedData
{
    /// <summary>When off, every other setting is ignored.</summary>
    public bool useCastTime;

    /// <summary>Seconds, for the user as user and target.</summary>
    public FloatValue? castTimeValue;

    public bool cancelable;

    /// <summary>The user may move while casting.</summary>
    public bool castMove;

    public bool castPlaySound;

    public PlayAudioCombatant? castAudioSettings;
}
