using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>Content whose battle action casts before it is performed.</summary>
public interface ICastTime
{
    /// <summary>The cast time settings in use.</summary>
    CastTimeSettings? CastTimeSettings { get; }

    /// <summary>0 when no cast time is used.</summary>
    float GetCastTime(Combatant? user);

    void PlayCastAudio(Combatant? user);

    bool CanCancelCasting();

    bool CanCastMove();

    void ShowCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges);

    void ShowCancelCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges);
}
