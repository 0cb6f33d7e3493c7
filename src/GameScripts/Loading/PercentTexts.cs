using System.Globalization;

namespace GameScripts.Loading;

/// <summary>The texts of the percents 0 to 100 with a prefix and suffix, made once: a loading frame makes no string.</summary>
public sealed class PercentTexts(string prefix, string suffix)
{
    private readonly string?[] texts = new string?[101];

    public string this[int percent]
    {
        get
        {
            if ((uint)percent > 100u)
            {
                return Make(percent);
            }
            return texts[percent] ??= Make(percent);
        }
    }

    private string Make(int percent) => prefix + percent.ToString(CultureInfo.InvariantCulture) + suffix;
}
