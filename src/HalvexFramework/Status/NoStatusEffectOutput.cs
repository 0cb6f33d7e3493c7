using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>No status effect output: no console lines. The run's default until a subsystem installs its own.</summary>
internal sealed class NoStatusEffectOutput : IStatusEffectOutput
{
    internal static readonly NoStatusEffectOutput Instance = new();

    public bool DisplayStatus => false;

    public void PrintConsole(Combatant combatant, StatusEffect effect, StatusEffectConsoleLine line, ConsoleTextStatusEffect? text)
    {
    }
}
