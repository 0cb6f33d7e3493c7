/*
 * Gives the shared battle command its defend-specific parts: class name, command text and cast
 * time, read from the settings at each access.
 */
namespace HalvexFramework;

/// <summary>The battle command of defending as run-time content.</summary>
public class DefendShortcut : BattleCommandShortcut
{
    protected override string ClassName => nameof(DefendShortcut);

    protected override TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.defendCommandText);

    public override Battles.CastTimeSettings? CastTimeSettings => Halvex.BattleSettings?.defendCastTime;
}
