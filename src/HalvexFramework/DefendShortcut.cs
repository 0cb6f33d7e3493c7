namespace HalvexFramework;

/// <summary>The battle command of defending as run-time content.</summary>
public class DefendShortcut : BattleCommandShortcut
{
    protected override string ClassName => nameof(DefendShortcut);

    public override Battles.CastTimeSettings? CastTimeSettings => Halvex.BattleSettings?.defendCastTime;
}
