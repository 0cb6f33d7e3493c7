/*
 * Checks that text replacement ends whatever the values hold. The variables field is the handler
 * that most tests fill with values naming other codes, and the constructor supplies four items,
 * two of them with codes in their names. Three limits are tested: a code brought back by its own
 * value stays as written, and a call stops at TextReplacement.MaxLength characters or
 * MaxReplacements replacements, with one warning. Two random tests follow, one that only asks for
 * an end and one that compares the result with the plain regex version in StepByStep.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

// Every replacement ends: a value that brings back a code replaced in the same call keeps it as written, and a call
// stops at a fixed number of replacements or a fixed length.
public sealed partial class ReplacementBoundsTests : HeadlessFixture
{
    private readonly VariableHandler variables = new(false);

    public ReplacementBoundsTests()
        : base(startEngine: false)
    {
        StartFramework();
        // Items are looked up by their place in this list, so the third holds its own code
        // "#item.name2#" and the fourth "#item.name3#". Moving an entry breaks these loops.
        Halvex.Items!.data = [new Item("Potion"), new Item("Ether"), new Item("Named #item.name2#"), new Item("Self #item.name3#")];
    }

    [Theory]
    [InlineData("#varstringself#", "#varstringself#")] // a value holding its own code
    [InlineData("#varstringa#", "#varstringa#")] // two variables naming each other
    [InlineData("#item.name3#", "Self #item.name3#")] // an item whose name holds its own code
    [InlineData("#item.name03# and #item.name3#", "Self Self #item.name3# and Self #item.name3#")] // "03" reads as 3, replaced as written
    [InlineData("#item.name1# then #varcfloatx#", "Ether then #varcfloatx#")] // no pattern behind the key
    [InlineData("#varcfloatx#0.0# #varcfloatx#", "0.0 #varcfloatx#")]
    [InlineData("#item.name2# #percent", "Named #item.name2# %")]
    public void LoopingCodesEndAndTheRestOfTheTextIsStillReplaced(string text, string expected)
    {
        // "self" returns at once to its own code, while "a" and "b" need two steps: a gives
        // "#varstringb#", which gives "#varstringa#", and that stays because it was already
        // replaced on the way.
        variables.Set("self", "#varstringself#");
        variables.Set("a", "#varstringb#");
        variables.Set("b", "#varstringa#");

        // For "#item.name03#" the first step gives "Self #item.name3#". That inner code is written
        // differently from "03", so it is replaced once more to "Self Self #item.name3#", and only
        // then is the code a repeat. No warning is expected, because a loop ended this way reaches
        // neither bound.
        Assert.Equal(expected, TextHelper.ReplaceSpecials(text, variables));
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void ASelfMultiplyingSetOfVariablesStopsAtTheLengthBoundWithOneWarning()
    {
        // Each variable writes the next one twice: 2 to the power of 40 copies, were it not bounded.
        for (int i = 0; i < 40; i++)
        {
            variables.Set("v" + i.ToString(CultureInfo.InvariantCulture), "#varstringv" + (i + 1).ToString(CultureInfo.InvariantCulture) + "#-#varstringv" + (i + 1).ToString(CultureInfo.InvariantCulture) + "#");
        }

        string text = TextHelper.ReplaceSpecials("#varstringv0# #percent", variables);

        // Once the length bound stops the call, the remaining variable codes stay in the text and
        // the later percent step no longer runs, which is why "#percent" is still at the end.
        Assert.True(text.Length <= TextReplacement.MaxLength, text.Length.ToString(CultureInfo.InvariantCulture));
        Assert.Contains("#varstringv", text, StringComparison.Ordinal);
        Assert.EndsWith("#percent", text, StringComparison.Ordinal);
        Assert.StartsWith("Text codes are replaced no further at 100000 characters", Assert.Single(Logged.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// One occurrence is the code and a space, and grows to 571 characters. 5000 of them would be
    /// 2,855,000, far over the bound of 100000, while 170 make 97,070 and must all be replaced
    /// without a warning.
    /// </summary>
    [Theory]
    [InlineData(5000, 570, false)] // 2.9 million characters, were it not bounded
    [InlineData(170, 570, true)] // just under the bound
    public void AProjectDefinedCodeObeysTheSameLengthBound(int occurrences, int valueLength, bool replaced)
    {
        var code = new CustomTextCode(1) { textCode = "\u00a7" };
        code.value[0] = new string('v', valueLength);
        var text = new StringBuilder();
        for (int i = 0; i < occurrences; i++)
        {
            text.Append("\u00a7 ");
        }

        string result = code.Replace(text.ToString());

        Assert.True(result.Length <= TextReplacement.MaxLength, result.Length.ToString(CultureInfo.InvariantCulture));
        // When the bound is hit at least one code must be left in the text, and when it is not hit
        // none may be.
        Assert.Equal(!replaced, result.Contains('\u00a7'));
        if (replaced)
        {
            Assert.Empty(Logged.Warnings);
        }
        else
        {
            Assert.StartsWith("Text codes are replaced no further at 100000 characters, at the code \"\u00a7\"", Assert.Single(Logged.Warnings), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AChainOfDistinctCodesStopsAtTheReplacementBound()
    {
        // The chain is ten links longer than the bound, so the bound ends it and not a missing
        // variable. No code occurs twice and the text stays short, so neither the repeat rule nor
        // the length bound can stop it first.
        for (int i = 0; i < TextReplacement.MaxReplacements + 10; i++)
        {
            variables.Set("c" + i.ToString(CultureInfo.InvariantCulture), "#varstringc" + (i + 1).ToString(CultureInfo.InvariantCulture) + "#");
        }

        string text = TextHelper.ReplaceSpecials("#varstringc0#", variables);

        // Replacing c0 writes c1, so after n replacements the text names cn; at the bound of 1000
        // it reads "#varstringc1000#".
        Assert.Equal("#varstringc" + TextReplacement.MaxReplacements.ToString(CultureInfo.InvariantCulture) + "#", text);
        Assert.StartsWith("Text codes are replaced no further after 1000 replacements", Assert.Single(Logged.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void AWalkTakenAgainStartsAsANewOneWhatEverTheWalkBeforeReplacedOrReached()
    {
        for (int i = 0; i < TextReplacement.MaxReplacements + 10; i++)
        {
            variables.Set("c" + i.ToString(CultureInfo.InvariantCulture), "#varstringc" + (i + 1).ToString(CultureInfo.InvariantCulture) + "#");
        }
        variables.Set("v", "one");

        // A code replaced in one walk is replaced in the next; a bound reached and its warning hold for their walk alone.
        Assert.Equal("one", TextHelper.ReplaceSpecials("#varstringv#", variables));
        Assert.Equal("one", TextHelper.ReplaceSpecials("#varstringv#", variables));
        string stopped = TextHelper.ReplaceSpecials("#varstringc0#", variables);
        Assert.Equal("one", TextHelper.ReplaceSpecials("#varstringv#", variables));
        Assert.Equal(stopped, TextHelper.ReplaceSpecials("#varstringc0#", variables));
        // Only the two walks over the long chain warn, once each. A count of 1 would mean the
        // first walk's warning had silenced the second.
        Assert.Equal(2, Logged.Warnings.Count());
    }

    /// <summary>
    /// Beginnings of codes, lone hashes, ids and keys, joined at random into whole, broken and
    /// nested codes. "03" and "-1" add ids written oddly or out of range, and "a" and "k" are the
    /// keys of the looping variables set in the test below.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "#item.name", "#item.desc", "#item.type", "#varstring", "#varbool", "#varcfloat", "#faction.sympathy", "#researchitem.name",
        "#percent", "#time", "#date.utc", "#actor.name", "#", "##", "0", "1", "2", "03", "-1", "a", "k", " ", "x#",
    ];

    [Fact]
    public void RandomTextsOfCodesHashesDigitsAndLettersAlwaysEnd()
    {
        // "k" brings back its own code and an item code behind it, and "a" leads into "k", so
        // random texts can run into loops as well as broken codes.
        variables.Set("k", "#varstringk##item.name1#");
        variables.Set("a", "#varstringk#");
        // The fixed seed gives the same sequence of texts on repeated runs, so a failure can be
        // reproduced.
        var random = new Random(55);
        for (int run = 0; run < 400; run++)
        {
            var text = new StringBuilder();
            for (int i = random.Next(1, 30); i > 0; i--)
            {
                text.Append(Pieces[random.Next(Pieces.Length)]);
            }

            string result = TextHelper.ReplaceSpecials(text.ToString(), variables);

            Assert.True(result.Length <= TextReplacement.MaxLength);
        }
    }

    [Fact]
    public void WellFormedCodesInPlainTextGiveTheStepByStepResult()
    {
        string[] names = ["Potion", "Ether", "Antidote"];
        Halvex.Items!.data = [.. names.Select(name => new Item(name))];
        string[] keys = ["hero", "town", "x"];
        foreach (string key in keys)
        {
            // The values hold "100%" but no "#", as StepByStep requires: a value with a code in it
            // would bring the repeat rule into play, which the regex version does not know.
            variables.Set(key, key.ToUpperInvariant() + " 100%");
        }
        var random = new Random(13);
        for (int run = 0; run < 300; run++)
        {
            var text = new StringBuilder();
            for (int i = random.Next(1, 12); i > 0; i--)
            {
                text.Append(random.Next(5) switch
                {
                    0 => "#item.name" + random.Next(-1, 4).ToString(CultureInfo.InvariantCulture) + "#",
                    1 => "#varstring" + keys[random.Next(keys.Length)] + "#",
                    2 => "#percent",
                    3 => "#varbool" + keys[random.Next(keys.Length)] + "#",
                    _ => random.Next(2) == 0 ? " and " : "plain 42 text",
                });
            }
            string written = text.ToString();

            Assert.Equal(StepByStep(written, names), TextHelper.ReplaceSpecials(written, variables));
        }
    }

    // The replacement order, one code after the other, for values that hold no "#".
    private string StepByStep(string text, string[] names)
    {
        // The steps run in the order variables, item names, percent. The same handler is asked as
        // in the tested call, so the expected texts cannot drift from the values stored.
        text = VariableString().Replace(text, m => variables.GetString(m.Groups[1].Value));
        text = VariableBool().Replace(text, m => variables.GetBool(m.Groups[1].Value) ? "True" : "False");
        text = ItemName().Replace(text, m =>
        {
            int id = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            // An id outside the list gives a text naming the id, such as "Item -1 not found",
            // rather than leaving the code.
            return id >= 0 && id < names.Length ? names[id] : "Item " + m.Groups[1].Value + " not found";
        });
        return text.Replace("#percent", "%", StringComparison.Ordinal);
    }

    /// <summary>
    /// The pattern takes lower case letters only, which covers the keys hero, town and x; a key
    /// with digits or capitals would be missed here and make the comparison fail.
    /// </summary>
    [GeneratedRegex("#varstring([a-z]+)#")]
    private static partial Regex VariableString();

    [GeneratedRegex("#varbool([a-z]+)#")]
    private static partial Regex VariableBool();

    /// <summary>
    /// The optional minus lets the id -1 through, so it is handled as an item not found and not
    /// left as plain text.
    /// </summary>
    [GeneratedRegex("#item\\.name(-?[0-9]+)#")]
    private static partial Regex ItemName();
}
