using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>No status effect output: no default flying texts, no flying texts, no console lines. The run's default until a subsystem installs its own.</summary>
internal sealed class NoStatusEffectOutput : IStatusEffectOutput
{
    internal static readonly NoStatusEffectOutput Instance = new();

    public FlyingTextGroup<StatusEffectFlyingTextSettings>[]? DefaultFlyingTexts => null;

    public bool RemoveTextOnDeath => false;

    public bool RemoveTextOnBattleEnd => false;

    public bool DisplayStatus => false;

    public void ShowFlyingText(Combatant combatant, FlyingTextSettings settings, string info)
    {
    }

    public void PrintConsole(Combatant combatant, StatusEffect effect, StatusEffectConsoleLine line, ConsoleTextStatusEffect? text)
    {
    }
}
