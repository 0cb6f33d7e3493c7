using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>No target highlight: nothing is marked. The run's default until a subsystem installs its own.</summary>
internal sealed class NoTargetBlinking : ITargetBlinking
{
    internal static readonly NoTargetBlinking Instance = new();

    public void Blink(Combatant combatant, bool doBlink)
    {
    }
}
