using System.Diagnostics;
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
    /// <summary>The codes after "%", at the index of their <see cref="StatusValueFillCode"/>; longer codes before the codes they begin with, the bare "%" last.</summary>
    internal static readonly string[] Codes = ["tn", "td", "ti", "m2", "m", "b", "c", "r2", "r", "p", "n", "d", "i"];

    public bool Write(scoped ref DefaultInterpolatedStringHandler text, int code)
    {
        StatusValueSetting setting = sv.Setting;
        if (!known && (StatusValueFillCode)code is not (StatusValueFillCode.TypeName or StatusValueFillCode.TypeDescription
            or StatusValueFillCode.TypeIcon or StatusValueFillCode.Percent or StatusValueFillCode.Name or StatusValueFillCode.Description
            or StatusValueFillCode.Icon))
        {
            text.AppendFormatted(Halvex.Game.Bestiary.Settings.statusValue.UnknownText);
            return true;
        }
        switch ((StatusValueFillCode)code)
        {
            case StatusValueFillCode.TypeName:
                text.AppendFormatted(setting.GetTypeContent()?.GetName());
                break;
            case StatusValueFillCode.TypeDescription:
                text.AppendFormatted(setting.GetTypeContent()?.GetDescription());
                break;
            case StatusValueFillCode.TypeIcon:
                text.AppendFormatted(setting.GetTypeContent()?.GetIconTextCode());
                break;
            case StatusValueFillCode.Minimum:
                text.AppendFormatted(min);
                break;
            case StatusValueFillCode.Maximum:
                text.AppendFormatted(max);
                break;
            case StatusValueFillCode.Base:
                text.AppendFormatted(sv.GetBaseValue());
                break;
            case StatusValueFillCode.Change:
                WriteValue(ref text, hud.ChangeTextOrNumber(sv, lower, upper, isPreview), lower);
                break;
            case StatusValueFillCode.AboveMinimum:
                text.AppendFormatted(v - min);
                break;
            case StatusValueFillCode.BelowMaximum:
                text.AppendFormatted(max - v);
                break;
            case StatusValueFillCode.Percent:
                text.AppendFormatted(percent, hud.percentFormat);
                break;
            case StatusValueFillCode.Name:
                text.AppendFormatted(setting.GetName());
                break;
            case StatusValueFillCode.Description:
                text.AppendFormatted(setting.GetDescription());
                break;
            case StatusValueFillCode.Icon:
                text.AppendFormatted(setting.GetIconTextCode());
                break;
            case StatusValueFillCode.Value:
                WriteValue(ref text, hud.CurrentValueTextOrNumber(sv, a, b, isPreview), a);
                break;
            default:
                // Every code of the array has its case: this is a fault of the fill, never of the text.
                throw new UnreachableException();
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
