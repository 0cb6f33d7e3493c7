using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>
/// A flying text that writes what it would show into the recording output installed: the effects', else the
/// values', else the level-ups'. Numbers count by default, so they record as numbers.
/// </summary>
internal sealed class NamedText : FlyingTextSettings
{
    private readonly bool bare;

    public NamedText(string name, bool bare = false)
        : base(name)
    {
        Name = name;
        this.bare = bare;
        countToValue = true;
    }

    public string Name { get; }

    public override void ShowText(string info, Combatant? combatant)
    {
        if (ConsoleRecorder.Find<RecordingEffectOutput>() is { } effects)
        {
            effects.Lines.Add(Name + " '" + info + "' at " + combatant?.GetName());
        }
        else if (ConsoleRecorder.Find<RecordingOutput>() is { } values)
        {
            values.Lines.Add(bare ? Name : Name + " '" + info + "'");
        }
        else if (ConsoleRecorder.Find<RecordingLevelUpOutput>() is { } levels)
        {
            levels.Lines.Add(Name + " " + info);
        }
    }

    public override void ShowNumber(int number, Combatant? combatant)
    {
        if (ConsoleRecorder.Find<RecordingOutput>() is { } values)
        {
            values.Lines.Add(Name + " " + number);
        }
    }

    /// <summary>The battle texts' block, miss and level-up texts as bare names, as the recordings expect them.</summary>
    public static void InstallDefaults()
    {
        Battles.BattleTextsSettings texts = Halvex.BattleTexts!;
        texts.blockFlyingText = [new FlyingTextGroup<FlyingTextSettings>(new NamedText("default block", bare: true))];
        texts.missFlyingText = [new FlyingTextGroup<FlyingTextSettings>(new NamedText("default miss", bare: true))];
        texts.levelUpFlyingText = [new FlyingTextGroup<FlyingTextSettings>(new NamedText("flying"))];
        texts.classLevelUpFlyingText = [new FlyingTextGroup<FlyingTextSettings>(new NamedText("class flying"))];
    }
}
