/*
 * Checks how variable codes in a text are replaced with a handler's values. Each case passes its
 * text to TextHelper.ReplaceVariables with the same six variables and compares the whole result,
 * including codes that must stay as they are. CultureScope fixes the current culture during the
 * call, as decimals are written by its rules.
 */
using Engine.Mathematics;
using HalvexFramework.Game;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.InventorySystem;

// Descriptions that use their content's own variables replace the variable codes alone.
public sealed class DescriptionVariableCodeTests
{
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("#varstringname# and #varstringname#", "Ayla and Ayla")]
    [InlineData("[#varstringmissing#] #varboolmissing#", "[] False")]
    [InlineData("#varboolopen# #varifloatgold# #varfloatgold#", "True -2 -2.7")]
    [InlineData("#varcfloatgold#0.00# #varvector3home#", "-2.70 (1.0, 2.0, 0.0)")]
    [InlineData("#varstringlink#", "Ayla")]
    [InlineData("#varstringself#", "#varstringself#")]
    [InlineData("#varstring# #varcfloatgold#", "#varstring# #varcfloatgold#")]
    public void VariableCodesShowTheHandlersValuesAndLeaveWhatTheyCannotRead(string text, string expected)
    {
        var handler = new VariableHandler(false);
        handler.Set("name", "Ayla");
        handler.Set("open", true);
        // The negative fraction tells cutting from rounding down: the integer code shows -2, not
        // -3.
        handler.Set("gold", -2.7f);
        handler.Set("home", new Vector3(1, 2, 0));
        // A value that is itself a code is replaced in turn, so link shows "Ayla". The next one
        // names itself and has to end with its code left standing.
        handler.Set("link", "#varstringname#");
        handler.Set("self", "#varstringself#");

        using (new CultureScope("en-US"))
        {
            TextHelper.ReplaceVariables(ref text, handler);
        }

        Assert.Equal(expected, text);
    }

    [Fact]
    public void WithoutAHandlerEveryKeyIsMissing()
    {
        string text = "#varstringname#|#varfloatgold#";

        TextHelper.ReplaceVariables(ref text, null);

        // Without a handler a string reads as empty and a number as 0.
        Assert.Equal("|0", text);
    }

    private sealed class CultureScope : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor's body, so this holds the culture from
        /// before the change.
        /// </summary>
        private readonly System.Globalization.CultureInfo previous = System.Globalization.CultureInfo.CurrentCulture;

        public CultureScope(string name) => System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(name);

        public void Dispose() => System.Globalization.CultureInfo.CurrentCulture = previous;
    }
}
