using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>Records what status effects show, one line per flying text or console line, with the bearer's name.</summary>
internal sealed class RecordingEffectOutput : IStatusEffectOutput
{
    public List<string> Lines { get; } = [];

    public bool DisplayStatus { get; set; } = true;

    public void PrintConsole(Combatant combatant, StatusEffect effect, StatusEffectConsoleLine line, ConsoleTextStatusEffect? text) =>
        Lines.Add("console " + line + " " + (text is NamedEffectText named ? named.Name : "default") + " " + effect.GetName() + " at " + combatant.GetName());

    /// <summary>A text group for the sides given whose add, miss and remove texts are named after the group.</summary>
    public static FlyingTextGroup<StatusEffectFlyingTextSettings> Group(string name, bool player = true, bool ally = true, bool enemy = true) =>
        new(new StatusEffectFlyingTextSettings
        {
            useAddFlyingText = true,
            addTextSettings = new NamedText(name + " add"),
            useMissFlyingText = true,
            missTextSettings = new NamedText(name + " miss"),
            useRemoveFlyingText = true,
            removeTextSettings = new NamedText(name + " remove"),
        })
        {
            player = player,
            ally = ally,
            enemy = enemy,
        };
}
