using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>A command whose use may first cast for a time the battle settings give it.</summary>
public abstract class CastCommandShortcut : CommandShortcut, ICastTime
{
    /// <summary>The battle settings' cast time of this command; none for a command that never casts.</summary>
    public virtual CastTimeSettings? CastTimeSettings => null;

    public float GetCastTime(Combatant? user) =>
        CastTimeSettings is { useCastTime: true, castTimeValue: not null } cast ? cast.GetCastTime(user, SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, this)) : 0;

    public void PlayCastAudio(Combatant? user) => CastTimeSettings?.PlayCastAudio(user);

    public bool CanCancelCasting() => CastTimeSettings is { CanCancelCasting: true };

    public bool CanCastMove() => CastTimeSettings is { CanCastMove: true };

    public void ShowCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        Halvex.ConsoleSettings?.actionCast.Print(user, targets, statusChanges, this);

    public void ShowCancelCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        Halvex.ConsoleSettings?.actionCastCancel.Print(user, targets, statusChanges, this);
}
