using System.Text;
using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace Benchmarks.Texts;

/// <summary>
/// The text work of every box and HUD label: reading every number code of a 500-character text with 20 codes
/// (beside a hand-written scan of the same text), the sample's Aria's changes of all ten status values as one
/// text, a plain text through the replacement entry, and a 500-character text of 20 mixed codes through it, beside
/// a step-by-step replacement of its exact codes by their values.
/// </summary>
public sealed class TextScenario
{
    public const int CodeCount = 20;

    private readonly StatusValueChangeDisplay changes = new();
    private readonly StatusValueChangeInformation information;
    private readonly Combatant aria;
    private readonly VariableHandler variables = new(false);
    private readonly (string Code, Func<string> Value)[] steps;
    private string coded;

    public TextScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        aria = CombatantScenario.Create(0, new Group(0));
        information = new StatusValueChangeInformation();
        for (int i = 0; i < information.minValue.Length; i++)
        {
            information.minValue[i] = i % 3 == 0 ? -(i + 2) : i + 1;
            information.maxValue[i] = i % 2 == 0 ? information.minValue[i] : information.minValue[i] * 3;
        }
        var text = new StringBuilder();
        for (int i = 0; i < CodeCount; i++)
        {
            text.Append("Hero gets ").Append(TextCode.ItemName).Append(i * 7).Append("# ");
        }
        coded = text.ToString().PadRight(500, '.');
        Plain = new string('a', coded.Length);
        variables.Set("hero", "Aria");
        variables.Set("gold", 120.7f);
        steps =
        [
            (TextCode.GameTime, static () => Halvex.Game.GetTimeString()),
            ("#varstringhero#", () => variables.GetString("hero")),
            ("#varifloatgold#", () => ((int)variables.GetFloat("gold")).ToString(System.Globalization.CultureInfo.CurrentCulture)),
            .. Enumerable.Range(0, 3).Select(i => ("#item.name" + i + "#", (Func<string>)(() => Halvex.Items!.GetName(i)))),
            .. Enumerable.Range(0, 3).Select(i => ("#ability.name" + i + "#", (Func<string>)(() => Halvex.Abilities!.Get(i)!.GetName(1)))),
            .. Enumerable.Range(0, 3).Select(i => ("#class.name" + i + "#", (Func<string>)(() => Halvex.Classes!.GetName(i)))),
            .. Enumerable.Range(0, 3).Select(i => ("#statusvalue.name" + i + "#", (Func<string>)(() => Halvex.StatusValues!.GetName(i)))),
            .. Enumerable.Range(0, 3).Select(i => ("#combatant.name" + i + "#", (Func<string>)(() => Halvex.Combatants!.GetName(i)))),
            ("#currency.name0#", static () => Halvex.Currencies!.GetName(0)),
            (TextCode.Percent, static () => "%"),
        ];
        var mixed = new StringBuilder();
        for (int i = 0; i < CodeCount; i++)
        {
            mixed.Append(i % 4 == 0 ? " and then the hero " : " gets ").Append(steps[i % steps.Length].Code);
        }
        Mixed = mixed.ToString().PadRight(500, '.');
    }

    /// <summary>A 500-character text of 20 codes of variables, data, the time and the percent sign.</summary>
    public string Mixed { get; }

    public string Coded => coded;

    public string Plain { get; }

    /// <summary>The sum of the item ids the text's codes name, read through the code reader.</summary>
    public int ReadCodes()
    {
        int sum = 0;
        int at = coded.IndexOf(TextCode.ItemName, StringComparison.Ordinal);
        while (at >= 0)
        {
            sum += TextHelper.NextSpecial(ref coded, TextCode.ItemName, at);
            at = coded.IndexOf(TextCode.ItemName, at + TextCode.ItemName.Length, StringComparison.Ordinal);
        }
        return sum;
    }

    /// <summary>The same sum, scanned by hand: find the code, add up its digits up to the closing mark.</summary>
    public int ScanCodes()
    {
        int sum = 0;
        ReadOnlySpan<char> text = coded;
        int at = text.IndexOf(TextCode.ItemName, StringComparison.Ordinal);
        while (at >= 0)
        {
            int i = at + TextCode.ItemName.Length;
            int number = 0;
            while (i < text.Length && text[i] != '#')
            {
                number = (number * 10) + (text[i] - '0');
                i++;
            }
            sum += number;
            int next = text[i..].IndexOf(TextCode.ItemName, StringComparison.Ordinal);
            at = next < 0 ? -1 : i + next;
        }
        return sum;
    }

    public string ChangeText() => changes.GetValueText(aria, information, false);

    public string ReplacePlain() => TextHelper.ReplaceSpecials(Plain);

    public string ReplaceMixed() => TextHelper.ReplaceSpecials(Mixed, variables);

    /// <summary>The same codes replaced one after the other by their values, without reading the text's codes.</summary>
    public string ReplaceStepByStep()
    {
        string text = Mixed;
        foreach ((string code, Func<string> value) in steps)
        {
            if (text.Contains(code, StringComparison.Ordinal))
            {
                text = text.Replace(code, value(), StringComparison.Ordinal);
            }
        }
        return text;
    }
}
