namespace HalvexFramework;

/// <summary>The battle command of escaping as run-time content.</summary>
public class EscapeShortcut : BattleCommandShortcut
{
    protected override string ClassName => nameof(EscapeShortcut);

    public override Battles.CastTimeSettings? CastTimeSettings => Halvex.BattleSettings?.escapeCastTime;
}
