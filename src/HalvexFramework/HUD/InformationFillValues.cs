using System.Runtime.CompilerServices;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.HUD;

/// <summary>
/// The combatant codes of an information text ("cn", "cd", "ci", "c", "tn", "td", "ti", "to", "t", "n", "d", "i",
/// any other "%" the level), each worked out where its code stands.
/// </summary>
internal readonly struct InformationFillValues(Combatant combatant) : IFillValues
{
    public bool Write(scoped ref DefaultInterpolatedStringHandler text, int code)
    {
        switch (code)
        {
            case 0:
                text.AppendFormatted(combatant.Class.Current?.GetName());
                break;
            case 1:
                text.AppendFormatted(combatant.Class.Current?.GetDescription());
                break;
            case 2:
                text.AppendFormatted(combatant.Class.Current?.GetIconTextCode());
                break;
            case 3:
                text.AppendFormatted(combatant.Class.Level);
                break;
            case 4:
                text.AppendFormatted(combatant.GetTypeContent()?.GetName());
                break;
            case 5:
                text.AppendFormatted(combatant.GetTypeContent()?.GetDescription());
                break;
            case 6:
                text.AppendFormatted(combatant.GetTypeContent()?.GetIconTextCode());
                break;
            case 7:
                if (Halvex.Battle is { IsBattleRunning: true, IsTurnBased: true, System: TurnBasedBattle turns })
                {
                    text.AppendFormatted(turns.GetTurnOrderInfo(combatant));
                }
                break;
            case 8:
                if (Halvex.Battle is { IsBattleRunning: true, IsTurnBased: true })
                {
                    text.AppendFormatted(combatant.Battle.Turn);
                }
                break;
            case 9:
                text.AppendFormatted(combatant.GetName());
                break;
            case 10:
                text.AppendFormatted(combatant.GetDescription());
                break;
            case 11:
                text.AppendFormatted(combatant.GetIconTextCode());
                break;
            default:
                text.AppendFormatted(combatant.Status.Level);
                break;
        }
        return true;
    }
}
