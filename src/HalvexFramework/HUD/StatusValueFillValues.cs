using System.Runtime.CompilerServices;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.HUD;

/// <summary>
/// The codes of a status value display's text ("tn", "td", "ti", "m2", "m", "b", "c", "r2", "r", "p", "n", "d", "i",
/// any other "%" the current value), each worked out where its code stands; numbers in the fill's culture.
/// </summary>
internal readonly struct StatusValueFillValues(StatusValueHUD hud, StatusValue sv, bool known, int v, int a, int b, int min, int max, int lower,
    int upper, bool isPreview, float percent) : IFillValues
{
    public bool Write(scoped ref DefaultInterpolatedStringHandler text, int code)
    {
        StatusValueSetting setting = sv.Setting;
        if (!known && code is not (0 or 1 or 2 or 9 or 10 or 11 or 12))
        {
            text.AppendFormatted(Halvex.Game.Bestiary.Settings.statusValue.UnknownText);
            return true;
        }
        switch (code)
        {
            case 0:
                text.AppendFormatted(setting.GetTypeContent()?.GetName());
                break;
            case 1:
                text.AppendFormatted(setting.GetTypeContent()?.GetDescription());
                break;
            case 2:
                text.AppendFormatted(setting.GetTypeContent()?.GetIconTextCode());
                break;
            case 3:
                text.AppendFormatted(min);
                break;
            case 4:
                text.AppendFormatted(max);
                break;
            case 5:
                text.AppendFormatted(sv.GetBaseValue());
                break;
            case 6:
                WriteValue(ref text, hud.ChangeTextOrNumber(sv, lower, upper, isPreview), lower);
                break;
            case 7:
                text.AppendFormatted(v - min);
                break;
            case 8:
                text.AppendFormatted(max - v);
                break;
            case 9:
                text.AppendFormatted(percent, hud.percentFormat);
                break;
            case 10:
                text.AppendFormatted(setting.GetName());
                break;
            case 11:
                text.AppendFormatted(setting.GetDescription());
                break;
            case 12:
                text.AppendFormatted(setting.GetIconTextCode());
                break;
            default:
                WriteValue(ref text, hud.CurrentValueTextOrNumber(sv, a, b, isPreview), a);
                break;
        }
        return true;
    }

    // A value text that is the plain number is written as the number.
    private static void WriteValue(scoped ref DefaultInterpolatedStringHandler text, string? shown, int number)
    {
        if (shown == null)
        {
            text.AppendFormatted(number);
        }
        else
        {
            text.AppendFormatted(shown);
        }
    }
}
