/*
 * Hands the base command its escape text and cast time, read from Halvex at each access; without
 * battle settings the cast time is null.
 */
namespace HalvexFramework;

/// <summary>The battle command of escaping as run-time content.</summary>
public class EscapeShortcut : BattleCommandShortcut
{
    protected override string ClassName => nameof(EscapeShortcut);

    protected override TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.escapeCommandText);

    public override Battles.CastTimeSettings? CastTimeSettings => Halvex.BattleSettings?.escapeCastTime;
}
