using Engine.Diagnostics;
using HalvexFramework.Combatants;
using HalvexFramework.Behaviours;
using HalvexFramework.Formulas;
using HalvexFramework.Game;

namespace HalvexFramework.Battles;

/// <summary>How long an action casts before it is performed, and what casting allows, plays and starts.</summary>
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

    public HalvexGameEvent? startCastingEvent;

    public HalvexGameEvent? cancelCastingEvent;

    /// <summary>Reads the fields; a cast time or sound switched on without its data counts as none, with a warning.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (useCastTime && castTimeValue == null)
        {
            Log.Warning("Cast time settings: \"useCastTime\" is on without \"castTimeValue\"; the action casts for no time.");
        }
        if (useCastTime && castPlaySound && castAudioSettings == null)
        {
            Log.Warning("Cast time settings: \"castPlaySound\" is on without \"castAudioSettings\"; casting plays no sound.");
        }
    }

    /// <summary>The cast time for the user as user and target; 0 when no cast time is used.</summary>
    public float GetCastTime(Combatant? user, SelectedDataHandler? selectedData) =>
        useCastTime && castTimeValue != null ? castTimeValue.GetValue(user, user, null, selectedData) : 0;

    public void PlayCastAudio(Combatant? user)
    {
        if (useCastTime && castPlaySound && castAudioSettings != null)
        {
            castAudioSettings.Play(user);
        }
    }

    public bool CanCancelCasting => useCastTime && cancelable;

    public bool CanCastMove => useCastTime && castMove;

    /// <summary>Runs the start-casting event on the combatant, when casting uses one.</summary>
    public void StartCastingEvent(Combatant? combatant, SelectedDataHandler? selectedData) => RunEvent(startCastingEvent, combatant, selectedData);

    /// <summary>Runs the cancel-casting event on the combatant, when casting uses one.</summary>
    public void CancelCastingEvent(Combatant? combatant, SelectedDataHandler? selectedData) => RunEvent(cancelCastingEvent, combatant, selectedData);

    // On the combatant's object, so the event goes away with it; with the action's selected data.
    private void RunEvent(HalvexGameEvent? gameEvent, Combatant? combatant, SelectedDataHandler? selectedData)
    {
        if (combatant != null && useCastTime && gameEvent != null && GameEventTicker.CarrierOf(combatant) is { } carrier)
        {
            GameEventTicker.Start(carrier, gameEvent, combatant, selectedData, inPause: false, null);
        }
    }
}
