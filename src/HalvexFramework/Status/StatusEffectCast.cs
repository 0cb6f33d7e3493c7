using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>The one way to add, remove or toggle a status effect. Its fields come with the status effects; until then it writes back the data it was read from.</summary>
public class StatusEffectCast : BaseRetainedData
{
    /// <summary>Casts on the target from the user, not as an automatic effect and without a source; the target's effects perform it.</summary>
    public void ChangeEffect(Combatant user, Combatant target) => target.Status.Effects.ChangeEffect(this, user);
}
