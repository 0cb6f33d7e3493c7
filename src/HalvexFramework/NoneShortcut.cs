namespace HalvexFramework;

/// <summary>The battle command of doing nothing as run-time content.</summary>
public class NoneShortcut : BattleCommandShortcut
{
    protected override string ClassName => nameof(NoneShortcut);

    public override Battles.CastTimeSettings? CastTimeSettings => Halvex.BattleSettings?.noneCastTime;
}
