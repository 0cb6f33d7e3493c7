using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>No battle actions for items: there is no action to make, so a use through one is refused. The run's default until a subsystem installs its own.</summary>
internal sealed class NoItemActions : IItemActions
{
    internal static readonly NoItemActions Instance = new();

    public bool Available => false;

    public BaseAction Create(Combatant user, ItemShortcut item) =>
        throw new InvalidOperationException("No battle actions take item uses; ask Available first.");

    public bool AutoTarget(BaseAction action, List<Combatant>? preferred, List<Combatant> allies, List<Combatant> enemies) => false;

    public void Add(Combatant user, BaseAction action, bool newTurn)
    {
    }
}
