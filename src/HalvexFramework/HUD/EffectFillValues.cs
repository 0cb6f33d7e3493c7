using System.Diagnostics;
using System.Runtime.CompilerServices;
using HalvexFramework.Status;

namespace HalvexFramework.HUD;

/// <summary>
/// A status effect's values for its HUD text, in the effect text's codes' order ("sc2", "sc", "n", "d", "i", "2", "1",
/// then the whole seconds for a bare "%"): each written only where its code stands; all empty without an effect.
/// </summary>
internal readonly ref struct EffectFillValues(StatusEffect? effect, string noTimeText) : TextSystem.IFillValues
{
    /// <summary>The codes after "%", at the index of their <see cref="EffectFillCode"/>; longer codes before the codes they begin with.</summary>
    internal static readonly string[] Codes = ["sc2", "sc", "n", "d", "i", "2", "1"];

    public bool Write(scoped ref DefaultInterpolatedStringHandler text, int code)
    {
        if (effect == null)
        {
            return true;
        }
        switch ((EffectFillCode)code)
        {
            case EffectFillCode.StackedFromTwo:
                int stacked = effect.GetStackedCount();
                if (stacked >= 2)
                {
                    text.AppendFormatted(stacked);
                }
                break;
            case EffectFillCode.Stacked:
                text.AppendFormatted(effect.GetStackedCount());
                break;
            case EffectFillCode.Name:
                text.AppendFormatted(effect.GetName());
                break;
            case EffectFillCode.Description:
                text.AppendFormatted(effect.GetDescription());
                break;
            case EffectFillCode.Icon:
                text.AppendFormatted(effect.GetIconTextCode());
                break;
            case EffectFillCode.RemainingTwoDecimals:
                effect.WriteRemainingTimeHUD(ref text, 2, noTimeText);
                break;
            case EffectFillCode.RemainingOneDecimal:
                effect.WriteRemainingTimeHUD(ref text, 1, noTimeText);
                break;
            case EffectFillCode.Remaining:
                effect.WriteRemainingTimeHUD(ref text, 0, noTimeText);
                break;
            default:
                // Every code of the array has its case: this is a fault of the fill, never of the text.
                throw new UnreachableException();
        }
        return true;
    }
}
