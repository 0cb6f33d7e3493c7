using System.Runtime.CompilerServices;
using HalvexFramework.Status;

namespace HalvexFramework.HUD;

/// <summary>
/// A status effect's values for its HUD text, in the effect text's codes' order ("sc2", "sc", "n", "d", "i", "2", "1",
/// then the whole seconds for a bare "%"): each written only where its code stands; all empty without an effect.
/// </summary>
internal readonly ref struct EffectFillValues(StatusEffect? effect, string noTimeText) : TextSystem.IFillValues
{
    public bool Write(scoped ref DefaultInterpolatedStringHandler text, int code)
    {
        if (effect == null)
        {
            return true;
        }
        switch (code)
        {
            case 0:
                int stacked = effect.GetStackedCount();
                if (stacked >= 2)
                {
                    text.AppendFormatted(stacked);
                }
                break;
            case 1:
                text.AppendFormatted(effect.GetStackedCount());
                break;
            case 2:
                text.AppendFormatted(effect.GetName());
                break;
            case 3:
                text.AppendFormatted(effect.GetDescription());
                break;
            case 4:
                text.AppendFormatted(effect.GetIconTextCode());
                break;
            case 5:
                effect.WriteRemainingTimeHUD(ref text, 2, noTimeText);
                break;
            case 6:
                effect.WriteRemainingTimeHUD(ref text, 1, noTimeText);
                break;
            default:
                effect.WriteRemainingTimeHUD(ref text, 0, noTimeText);
                break;
        }
        return true;
    }
}
