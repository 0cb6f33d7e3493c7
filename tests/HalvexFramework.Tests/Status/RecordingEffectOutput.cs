using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>Records what status effects show, one line per flying text or console line, with the bearer's name.</summary>
internal sealed class RecordingEffectOutput : ConsoleRecorder
{
    public bool DisplayStatus
    {
        set => Settings.displayStatus = value;
    }

    protected override void SetTexts(ConsoleSettings settings)
    {
        settings.statusApplyEffect = new ConsoleTextStatusEffect("console Apply default %n at %un");
        settings.statusReapplyEffect = new ConsoleTextStatusEffect("console Reapply default %n at %un");
        settings.statusMissEffect = new ConsoleTextStatusEffect("console Miss default %n at %un");
        settings.statusRemoveEffect = new ConsoleTextStatusEffect("console Remove default %n at %un");
    }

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
