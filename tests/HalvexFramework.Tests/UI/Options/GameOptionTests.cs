/*
 * Checks how a GameOption turns a stored setting into an input row and writes it back.
 * GetValueInput reads the value, remembers it as InitialValue and builds the row; SetNewValue
 * applies what the row holds; ResetValue writes the remembered value back. GetValueInput therefore
 * has to come first for a reset to do anything. The values live in Halvex.Game, a music channel,
 * the variable handler or Preferences, and Option, Custom and Make prepare the options for each of
 * these.
 */
using Engine.Storage;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.UI.Options;

public sealed class GameOptionTests : HeadlessFixture
{
    private readonly VariableHandler variables;

    public GameOptionTests()
    {
        // The framework has to run before its variable handler can be taken.
        StartFramework();
        variables = Halvex.Game.Variables;
    }

    private static GameOption Option(GameOptionType type, Action<GameOption>? set = null)
    {
        var option = new GameOption { type = type, name = ["Label"] };
        set?.Invoke(option);
        return option;
    }

    private static GameOption Custom(GameVariableInputType input, string key, Action<GameOption>? set = null) =>
        Option(GameOptionType.Custom, o =>
        {
            // Input kind and key are set first, so the caller's own action runs last and can
            // override them.
            o.inputType = input;
            o.variableKey = new StringValue(key);
            set?.Invoke(o);
        });

    /// <summary>
    /// The initial value is boxed, so its type matters: whole-number rows need an int, as unboxing
    /// a float to int would throw. Volumes are rounded to tenths (0.46 gives 5), whereas chance and
    /// custom values are cut: 37.9 gives 37 and 12.7 gives 12.
    /// </summary>
    public static TheoryData<string, string, object, string, float, float, float> Inputs => new()
    {
        // option, setup, initial value, input kind, min, max, step
        { "music", "0.46", 5, nameof(IntValueInput), 0, 10, 1 },
        { "musicFloat", "0.46", 0.46f, nameof(FloatValueInput), 0, 1, 0.1f },
        { "sound", "0.25", 2, nameof(IntValueInput), 0, 10, 1 },
        { "global", "0.75", 8, nameof(IntValueInput), 0, 10, 1 },
        { "textSpeed", "3", 3, nameof(IntValueInput), 0, 4, 1 },
        { "chanceInt", "37.9", 37, nameof(IntValueInput), 0, 50, 5 },
        { "chance", "37.5", 37.5f, nameof(FloatValueInput), 0, 50, 5 },
        { "customInt", "12.7", 12, nameof(IntValueInput), 0, 30, 3 },
        { "customFloat", "12.5", 12.5f, nameof(FloatValueInput), 0, 30, 3 },
        { "customBool", "", true, nameof(BoolValueInput), 0, 0, 0 },
        { "customText", "", "typed", nameof(StringValueInput), 0, 0, 0 },
    };

    private GameOption Make(string kind, string setup)
    {
        // An empty setup means the kind needs no number. The invariant culture keeps "0.46"
        // readable on machines that use a decimal comma.
        float value = setup.Length > 0 ? float.Parse(setup, System.Globalization.CultureInfo.InvariantCulture) : 0;
        switch (kind)
        {
            case "music":
            case "musicFloat":
                // Shows that the option reads the music volume alone. Multiplied by this 0.5, 0.46
                // would come out as 0.23 and the row would start at 2 instead of 5.
                Halvex.Game.GlobalVolume = 0.5f;
                Halvex.Game.MusicVolume = value;
                return Option(GameOptionType.MusicVolume, o => o.volumeAsInt = kind == "music");
            case "sound":
                Halvex.Game.SoundVolume = value;
                return Option(GameOptionType.SoundVolume, o => o.volumeAsInt = true);
            case "global":
                Halvex.Game.GlobalVolume = value;
                return Option(GameOptionType.GlobalVolume, o => o.volumeAsInt = true);
            case "textSpeed":
                Halvex.Game.TextSpeed = (int)value;
                return Option(GameOptionType.TextSpeed);
            case "chanceInt":
            case "chance":
                Halvex.Game.RandomBattleChance = value;
                return Option(GameOptionType.RandomBattleChance, o =>
                {
                    o.maxRandomBattleChance = 50;
                    o.rbcAsInt = kind == "chanceInt";
                });
            case "customInt":
            case "customFloat":
                variables.Set("v", value);
                return Custom(GameVariableInputType.Float, "v", o =>
                {
                    o.asInt = kind == "customInt";
                    o.minValue = new FloatValue(0);
                    // Not a whole number, so that the int row has to cut it to 30 while the float
                    // row keeps 30.5.
                    o.maxValue = new FloatValue(30.5f);
                });
            case "customBool":
                variables.Set("b", true);
                return Custom(GameVariableInputType.Bool, "b");
            default:
                // Stands for "customText", the one kind without a case of its own.
                variables.Set("s", "typed");
                return Custom(GameVariableInputType.String, "s");
        }
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void EachTypeReadsItsValueAndBuildsItsInput(string kind, string setup, object initial, string input, float min, float max, float step)
    {
        GameOption option = Make(kind, setup);
        BaseValueInput? row = option.GetValueInput(variables);
        Assert.NotNull(row);
        // Compared by name, because the data rows carry the expected type as a string.
        Assert.Equal(input, row.GetType().Name);
        Assert.Equal("Label", row.FieldName);
        switch (row)
        {
            case IntValueInput whole:
                Assert.Equal(initial, option.InitialValue);
                Assert.Equal((int)initial, whole.value);
                Assert.Equal((int)min, whole.Min);
                Assert.Equal((int)max, whole.Max);
                Assert.Equal((int)step, whole.Change);
                break;
            case FloatValueInput number:
                Assert.Equal((float)initial, (float)option.InitialValue!, 4);
                Assert.Equal((float)initial, number.value, 4);
                Assert.Equal(min, number.Min, 4);
                // The table gives 30 for both custom number kinds; only the int row cuts its bound
                // to that, so the float row is checked against 30.5 here.
                Assert.Equal(kind == "customFloat" ? 30.5f : max, number.Max, 4);
                break;
            case BoolValueInput toggle:
                Assert.Equal(initial, toggle.value);
                break;
            case StringValueInput text:
                Assert.Equal(initial, text.value);
                break;
        }
    }

    [Fact]
    public void MusicVolumeAsTenthsAppliesTheChosenTenthAndResetPutsTheReadOneBack()
    {
        Halvex.Game.MusicVolume = 0.46f;
        GameOption option = Option(GameOptionType.MusicVolume, o => o.volumeAsInt = true);
        var row = (IntValueInput)option.GetValueInput(variables)!;
        Assert.Equal(5, row.value);
        row.value = 7;
        option.SetNewValue(variables, row);
        Assert.Equal(0.7f, Halvex.Game.RealMusicVolume, 5);
        option.ResetValue(variables);
        // The reset writes the tenth that was read, 5, and not the 0.46 from before: whole-number
        // volumes lose their finer part even when the player changes nothing in the end.
        Assert.Equal(0.5f, Halvex.Game.RealMusicVolume, 5);
    }

    [Fact]
    public void AMusicChannelOptionChangesThatChannelOnly()
    {
        Halvex.Game.MusicVolume = 0.3f;
        // Given a volume different from the main one, so that reading 0.6 proves the channel was
        // used.
        Halvex.Music![1].Volume = 0.6f;
        GameOption option = Option(GameOptionType.MusicVolume, o =>
        {
            o.useChannel = true;
            o.channel = 1;
        });
        var row = (FloatValueInput)option.GetValueInput(variables)!;
        Assert.Equal(0.6f, row.value, 5);
        row.value = 0.2f;
        option.SetNewValue(variables, row);
        Assert.Equal(0.2f, Halvex.Music[1].Volume, 5);
        // The main music volume must still be 0.3 after the channel was set to 0.2.
        Assert.Equal(0.3f, Halvex.Game.RealMusicVolume, 5);
    }

    /// <summary>
    /// Times ten, 0.25 is 2.5 and goes down to 2, while 0.75 is 7.5 and goes up to 8; likewise 0.5
    /// gives 0 and 1.5 gives 2. The 0.46 case is no half and simply rounds to the nearer 5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.75f, 8)]
    [InlineData(0.05f, 0)]
    [InlineData(0.15f, 2)]
    [InlineData(0.46f, 5)]
    public void TenthsRoundHalvesToTheEvenNeighbour(float volume, int tenths) => Assert.Equal(tenths, GameOption.VolumeToInt(volume));

    [Fact]
    public void AnAddOperatorAddsAgainOnEveryApplyAndResetSetsTheValueRead()
    {
        variables.Set("gold", 10f);
        GameOption option = Custom(GameVariableInputType.Float, "gold", o =>
        {
            o.floatOperator = FormulaOperator.Add;
            o.minValue = new FloatValue(0);
            o.maxValue = new FloatValue(100);
        });
        var row = (FloatValueInput)option.GetValueInput(variables)!;
        // With the Add operator the row holds the amount to add, not the new value. Two applies
        // give 10 + 5 + 5 = 20, while the reset sets 10 directly without using the operator.
        row.value = 5;
        option.SetNewValue(variables, row);
        option.SetNewValue(variables, row);
        Assert.Equal(20f, variables.GetFloat("gold"));
        option.ResetValue(variables);
        Assert.Equal(10f, variables.GetFloat("gold"));
    }

    [Fact]
    public void PreferenceOptionsReadAndWriteTheirKeys()
    {
        // Neither 0 nor 1, to show that such a number reads as false. The key "who" is left unset,
        // so its text starts empty.
        Preferences.SetInt("flag", 2);
        Preferences.SetFloat("amount", 4);
        GameOption flag = Custom(GameVariableInputType.Bool, "flag", o => o.isPreferences = true);
        GameOption amount = Custom(GameVariableInputType.Float, "amount", o =>
        {
            o.isPreferences = true;
            o.asInt = true;
            o.floatOperator = FormulaOperator.Multiply;
            o.minValue = new FloatValue(0);
            o.maxValue = new FloatValue(10);
        });
        GameOption text = Custom(GameVariableInputType.String, "who", o => o.isPreferences = true);

        var toggle = (BoolValueInput)flag.GetValueInput(variables)!;
        Assert.False(toggle.value);
        var whole = (IntValueInput)amount.GetValueInput(variables)!;
        var typed = (StringValueInput)text.GetValueInput(variables)!;
        Assert.Equal(string.Empty, typed.value);

        toggle.value = true;
        whole.value = 3;
        // A '#' starts codes in laid-out text, but here it must be stored just as typed.
        typed.value = "A#B";
        flag.SetNewValue(variables, toggle);
        amount.SetNewValue(variables, whole);
        text.SetNewValue(variables, typed);
        Assert.Equal(1, Preferences.GetInt("flag"));
        // The operator works on preferences too: the stored 4 times the chosen 3 is 12.
        Assert.Equal(12f, Preferences.GetFloat("amount"));
        Assert.Equal("A#B", Preferences.GetString("who"));

        flag.ResetValue(variables);
        amount.ResetValue(variables);
        text.ResetValue(variables);
        // The flag held 2 before, but the reset writes the bool that was read, so false comes back
        // as 0. The amount, read as a whole 4, returns to 4.
        Assert.Equal(0, Preferences.GetInt("flag"));
        Assert.Equal(4f, Preferences.GetFloat("amount"));
        Assert.Equal(string.Empty, Preferences.GetString("who"));
    }

    [Fact]
    public void NothingChangesWithoutAnInitialValueAHandlerOrAMatchingInput()
    {
        variables.Set("v", 3f);
        GameOption option = Custom(GameVariableInputType.Float, "v");
        // No row has been built yet, so there is no initial value and the reset must leave the 3
        // alone.
        option.ResetValue(variables);
        Assert.Equal(3f, variables.GetFloat("v"));

        var row = (FloatValueInput)option.GetValueInput(variables)!;
        row.value = 9;
        // A missing handler and a row of another type are both passed over without an exception,
        // even though the first row does hold a changed value.
        option.SetNewValue(null, row);
        option.SetNewValue(variables, new BoolValueInput(true, "x"));
        Assert.Equal(3f, variables.GetFloat("v"));

        Halvex.Game.TextSpeed = 2;
        GameOption speed = Option(GameOptionType.TextSpeed);
        speed.ResetValue(variables);
        // Text speed takes a whole-number row; a float row is ignored, so the speed stays 2.
        speed.SetNewValue(variables, new FloatValueInput(1, 0, 4, "x", null));
        Assert.Equal(2, Halvex.Game.TextSpeed);
    }

    [Fact]
    public void ButtonsAreButtonsAndApplyNothing()
    {
        GameOption accept = Option(GameOptionType.Accept);
        Assert.IsType<ButtonValueInput>(accept.GetValueInput(variables));
        // A button reads no variable, so it can be built without a handler.
        Assert.IsType<ButtonValueInput>(Option(GameOptionType.Cancel).GetValueInput(null));
        // Numbers outside either enum give no row at all, so callers have to be ready for null.
        Assert.Null(Option((GameOptionType)99).GetValueInput(variables));
        Assert.Null(Custom((GameVariableInputType)9, "k").GetValueInput(variables));
    }

    [Fact]
    public void OlderDataGivesItsFieldNameToTheFirstLanguageAndMissingBoundsWarn()
    {
        var option = new GameOption { name = ["one", "two"] };
        // The data has a single "fieldName" in place of a name per language, and leaves out both
        // bounds. Only the first name is replaced.
        option.SetData(DataKeys.Of(("fieldName", "Old"), ("inputType", (int)GameVariableInputType.Float), ("ownNumberInput", true)));
        Assert.Equal("Old", option.name[0]);
        Assert.Equal("two", option.name[1]);
        Assert.Contains(Logged.Warnings, w => w.Contains("\"minValue\"") && w.Contains("0"));
        Assert.Contains(Logged.Warnings, w => w.Contains("\"maxValue\"") && w.Contains("100"));

        var row = (FloatValueInput)option.GetValueInput(variables)!;
        // The fallback bounds named in the warnings, 0 and 100, are the ones the row really uses.
        Assert.Equal(0f, row.Min);
        Assert.Equal(100f, row.Max);
        // The data asks for an own number input but gives none, and the row is still built, with
        // NumberInput null.
        Assert.Null(row.NumberInput);
    }
}
