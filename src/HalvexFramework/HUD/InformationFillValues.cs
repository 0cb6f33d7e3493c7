using System.Diagnostics;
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
    /// <summary>The codes after "%", at the index of their <see cref="InformationFillCode"/>; longer ones first so that "%tn" is never read as "%t".</summary>
    internal static readonly string[] Codes = ["cn", "cd", "ci", "c", "tn", "td", "ti", "to", "t", "n", "d", "i"];

    public bool Write(scoped ref DefaultInterpolatedStringHandler text, int code)
    {
        switch ((InformationFillCode)code)
        {
            case InformationFillCode.ClassName:
                text.AppendFormatted(combatant.Class.Current?.GetName());
                break;
            case InformationFillCode.ClassDescription:
                text.AppendFormatted(combatant.Class.Current?.GetDescription());
                break;
            case InformationFillCode.ClassIcon:
                text.AppendFormatted(combatant.Class.Current?.GetIconTextCode());
                break;
            case InformationFillCode.ClassLevel:
                text.AppendFormatted(combatant.Class.Level);
                break;
            case InformationFillCode.TypeName:
                text.AppendFormatted(combatant.GetTypeContent()?.GetName());
                break;
            case InformationFillCode.TypeDescription:
                text.AppendFormatted(combatant.GetTypeContent()?.GetDescription());
                break;
            case InformationFillCode.TypeIcon:
                text.AppendFormatted(combatant.GetTypeContent()?.GetIconTextCode());
                break;
            case InformationFillCode.TurnOrder:
                if (Halvex.Battle is { IsBattleRunning: true, IsTurnBased: true, System: TurnBasedBattle turns })
                {
                    text.AppendFormatted(turns.GetTurnOrderInfo(combatant));
                }
                break;
            case InformationFillCode.Turn:
                if (Halvex.Battle is { IsBattleRunning: true, IsTurnBased: true })
                {
                    text.AppendFormatted(combatant.Battle.Turn);
                }
                break;
            case InformationFillCode.Name:
                text.AppendFormatted(combatant.GetName());
                break;
            case InformationFillCode.Description:
                text.AppendFormatted(combatant.GetDescription());
                break;
            case InformationFillCode.Icon:
                text.AppendFormatted(combatant.GetIconTextCode());
                break;
            case InformationFillCode.Level:
                text.AppendFormatted(combatant.Status.Level);
                break;
            default:
                // Every code of the array has its case: this is a fault of the fill, never of the text.
                throw new UnreachableException();
        }
        return true;
    }
}
