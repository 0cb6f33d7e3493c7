namespace HalvexFramework;

/// <summary>The battle command of doing nothing as run-time content.</summary>
public class NoneShortcut : BattleCommandShortcut
{
    protected override string ClassName => nameof(NoneShortcut);

    protected override TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.noneCommandText);

    public override Battles.CastTimeSettings? CastTimeSettings => Halvex.BattleSettings?.noneCastTime;
}
