using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>The damage dealers of a user's object and its children that take part in its actions now, gathered into a list kept for reuse.</summary>
internal struct UserDamageDealers
{
    private List<DamageDealer>? dealerScratch;

    public readonly void Clear() => dealerScratch?.Clear();

    /// <summary>Outside a battle those auto-activated in the field, in one those of the running system and grid use; none without a user object.</summary>
    public List<DamageDealer>? Gather(Combatant? user)
    {
        if (user?.GameObject is not { } own || EngineObject.IsMissing(own))
        {
            return null;
        }
        dealerScratch ??= [];
        dealerScratch.Clear();
        own.GetComponentsInChildren(true, dealerScratch);
        Battle? battle = Halvex.Battle;
        bool inBattle = battle is { InBattle: true } && battle.System != null;
        for (int i = dealerScratch.Count - 1; i >= 0; i--)
        {
            if (!dealerScratch[i].TakesPart(inBattle ? battle!.System!.Type : null, inBattle && battle!.UsesGrid))
            {
                dealerScratch.RemoveAt(i);
            }
        }
        return dealerScratch;
    }
}
