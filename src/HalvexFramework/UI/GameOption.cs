/*
 * Connects one entry of an options screen to the place its value lives: a game setting, a music
 * channel, a game variable or a stored preference. GetValueInput reads the current value, keeps it
 * in initialValue and wraps it in an input. SetNewValue writes the input's value back, and
 * ResetValue writes initialValue back, so a reset needs an input built earlier on the same object.
 * The type picks the target, and the asInt, volumeAsInt and rbcAsInt flags pick whole or
 * fractional numbers. These settings must stay the same between building, applying and resetting,
 * because a value of the other kind is ignored.
 */
using Engine.Storage;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.UI;

/// <summary>
/// One entry of an options screen: builds the input that shows the option, applies the player's new value and puts
/// back the value the option held when its input was built.
/// </summary>
public class GameOption : BaseData
{
    public GameOptionType type = GameOptionType.Custom;

    /// <summary>
    /// One text per language; GetValueInput picks the label from it each time an input is built.
    /// </summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] name = LanguageTexts.Of(string.Empty);

    /// <summary>
    /// Evaluated afresh on each read, write and reset. If its result changes in between, the write
    /// goes to a different key from the one that was read.
    /// </summary>
    public StringValue variableKey = new();

    /// <summary>
    /// Custom options only: true keeps the value in Preferences under the key, false in the
    /// variable handler.
    /// </summary>
    public bool isPreferences;

    public GameVariableInputType inputType = GameVariableInputType.String;

    public bool isPassword;

    /// <summary>
    /// How a custom number is combined with the stored one when applied. Only SetNewValue uses it;
    /// a reset always sets.
    /// </summary>
    public FormulaOperator floatOperator = FormulaOperator.Set;

    public bool asInt;

    /// <summary>
    /// Bounds of a custom number, evaluated when the input is built; a missing one counts as 0 here
    /// and 100 for the maximum.
    /// </summary>
    public FloatValue? minValue;

    public FloatValue? maxValue;

    /// <summary>
    /// Shows a volume as 0 to 10 in steps of 1 instead of 0 to 1; 7 is then written as 0.7.
    /// </summary>
    public bool volumeAsInt;

    public bool useChannel;

    /// <summary>
    /// Index into the music channels, read only for a music volume with useChannel on.
    /// </summary>
    public int channel;

    public int minTextSpeed;

    public int maxTextSpeed = 4;

    public float maxRandomBattleChance = 100;

    public bool rbcAsInt;

    public bool ownNumberInput;

    public NumberInputSettings? numberInput;

    // An int, float, bool or string, by the option's settings; none before the first input was built.
    private object? initialValue;

    /// <summary>The value read when the input was last built; none before.</summary>
    public object? InitialValue => initialValue;

    /// <summary>Older data held one label under "fieldName": it becomes the first language's.</summary>
    public override void SetData(DataObject data)
    {
        // The base call comes first, because the label fallback and the checks below work on the
        // loaded fields.
        base.SetData(data);
        name = LanguageTexts.ReadOlderFirst(name, data, "fieldName");
        // Only warnings are given here and the bounds stay null; GetCustomInput puts in the 0 and
        // 100.
        if (type == GameOptionType.Custom && inputType == GameVariableInputType.Float)
        {
            // A number option needs its range; without one it still works on the common 0 to 100.
            if (minValue == null)
            {
                DataLoadWarning.MissingRecord("a custom number option", "minValue", "its lower bound is 0");
            }
            if (maxValue == null)
            {
                DataLoadWarning.MissingRecord("a custom number option", "maxValue", "its upper bound is 100");
            }
        }
        if (ownNumberInput && numberInput == null)
        {
            DataLoadWarning.FlagWithoutRecord("ownNumberInput", "numberInput", "the box's number input is used");
        }
    }

    /// <summary>
    /// The input showing the option's current value, which is remembered for <see cref="ResetValue"/>; none for a type
    /// or input type outside the known ones.
    /// </summary>
    public BaseValueInput? GetValueInput(VariableHandler? variableHandler)
    {
        string label = LanguageTexts.Text(name);
        // A numberInput left over in the data has no effect while the flag is off.
        NumberInputSettings? settings = ownNumberInput ? numberInput : null;
        switch (type)
        {
            case GameOptionType.Custom:
                return GetCustomInput(variableHandler, label, settings);
            case GameOptionType.MusicVolume:
                return VolumeInput(MusicVolume, label, settings);
            case GameOptionType.SoundVolume:
                return VolumeInput(Halvex.Game.RealSoundVolume, label, settings);
            case GameOptionType.GlobalVolume:
                return VolumeInput(Halvex.Game.GlobalVolume, label, settings);
            case GameOptionType.TextSpeed:
                int speed = Halvex.Game.TextSpeed;
                initialValue = speed;
                // The step is a tenth of the range in whole numbers: 0 to 4 gives 4 / 10 = 0,
                // which IntValueInput raises to its smallest step of 1.
                return new IntValueInput(speed, minTextSpeed, maxTextSpeed, (maxTextSpeed - minTextSpeed) / 10, label, settings);
            case GameOptionType.RandomBattleChance:
                float chance = Halvex.Game.RandomBattleChance;
                if (rbcAsInt)
                {
                    int max = (int)maxRandomBattleChance;
                    // The value is remembered before the input clamps it. With a chance of 150 and
                    // a maximum of 100 the input holds 100, but a reset writes 150.
                    initialValue = (int)chance;
                    return new IntValueInput((int)chance, 0, max, max / 10, label, settings);
                }
                initialValue = chance;
                return new FloatValueInput(chance, 0, maxRandomBattleChance, label, settings);
            case GameOptionType.Accept:
            case GameOptionType.Cancel:
                // Buttons hold no value, so initialValue is left as it was, and applying or
                // resetting these types does nothing.
                return new ButtonValueInput(label);
            default:
                return null;
        }
    }

    /// <summary>Applies the input's current value; an input of another kind than the option builds changes nothing.</summary>
    public void SetNewValue(VariableHandler? variableHandler, BaseValueInput? input)
    {
        if (input == null)
        {
            return;
        }
        switch (type)
        {
            case GameOptionType.Custom:
                // With an operator other than Set the outcome depends on the number already
                // stored, so applying the same input twice need not equal applying it once.
                SetCustom(variableHandler, input, floatOperator);
                break;
            case GameOptionType.MusicVolume:
            case GameOptionType.SoundVolume:
            case GameOptionType.GlobalVolume:
                // The input's kind must match the flag. This check also makes the cast below
                // certain to succeed, since an input that is not whole can only be a
                // FloatValueInput here.
                if (volumeAsInt ? input is IntValueInput : input is FloatValueInput)
                {
                    SetVolume(input is IntValueInput whole ? whole.value / 10f : ((FloatValueInput)input).value);
                }
                break;
            case GameOptionType.TextSpeed:
                if (input is IntValueInput speed)
                {
                    Halvex.Game.TextSpeed = speed.value;
                }
                break;
            case GameOptionType.RandomBattleChance:
                if (rbcAsInt && input is IntValueInput wholeChance)
                {
                    Halvex.Game.RandomBattleChance = wholeChance.value;
                }
                else if (!rbcAsInt && input is FloatValueInput chance)
                {
                    Halvex.Game.RandomBattleChance = chance.value;
                }
                break;
        }
    }

    /// <summary>Puts back the value read when the input was built; nothing before any input or for a value of another kind.</summary>
    public void ResetValue(VariableHandler? variableHandler)
    {
        switch (type)
        {
            case GameOptionType.Custom:
                ResetCustom(variableHandler);
                break;
            case GameOptionType.MusicVolume:
            case GameOptionType.SoundVolume:
            case GameOptionType.GlobalVolume:
                // A boxed int never matches float, nor the reverse, so the flag and the remembered
                // value must agree. Whole 3 goes back as 0.3.
                if (volumeAsInt && initialValue is int whole)
                {
                    SetVolume(whole / 10f);
                }
                else if (!volumeAsInt && initialValue is float volume)
                {
                    SetVolume(volume);
                }
                break;
            case GameOptionType.TextSpeed:
                if (initialValue is int speed)
                {
                    Halvex.Game.TextSpeed = speed;
                }
                break;
            case GameOptionType.RandomBattleChance:
                if (rbcAsInt && initialValue is int wholeChance)
                {
                    Halvex.Game.RandomBattleChance = wholeChance;
                }
                else if (!rbcAsInt && initialValue is float chance)
                {
                    Halvex.Game.RandomBattleChance = chance;
                }
                break;
        }
    }

    /// <summary>
    /// A custom option reads as its input type and key, the others as the type's name.
    /// </summary>
    public string GetInfoText() => type == GameOptionType.Custom ? inputType + ": " + variableKey.GetInfoText() : type.ToString();

    /// <summary>Tenths of a volume, a half to the even neighbour (0.25 gives 2, 0.75 gives 8).</summary>
    public static int VolumeToInt(float volume) => (int)Math.Round(volume * 10, MidpointRounding.ToEven);

    // The music volume without the global factor, or one channel's.
    private float MusicVolume => useChannel ? Halvex.Music?[channel].Volume ?? 0 : Halvex.Game.RealMusicVolume;

    /// <summary>
    /// Shared by the three volume types. The remembered value has the same unit as the input:
    /// tenths for whole numbers, so 0.75 is kept as 8, otherwise the volume itself.
    /// </summary>
    private BaseValueInput VolumeInput(float volume, string label, NumberInputSettings? settings)
    {
        if (volumeAsInt)
        {
            int tenths = VolumeToInt(volume);
            initialValue = tenths;
            return new IntValueInput(tenths, 0, 10, 1, label, settings);
        }
        initialValue = volume;
        return new FloatValueInput(volume, 0, 1, label, settings);
    }

    /// <summary>
    /// Takes a volume on the 0 to 1 scale, so callers divide tenths by 10 first.
    /// </summary>
    private void SetVolume(float volume)
    {
        switch (type)
        {
            case GameOptionType.MusicVolume when useChannel:
                // Without a music player the channel's volume is dropped; it does not fall through
                // to the game's music volume.
                if (Halvex.Music is { } music)
                {
                    music[channel].Volume = volume;
                }
                break;
            case GameOptionType.MusicVolume:
                Halvex.Game.MusicVolume = volume;
                break;
            case GameOptionType.SoundVolume:
                Halvex.Game.SoundVolume = volume;
                break;
            case GameOptionType.GlobalVolume:
                Halvex.Game.GlobalVolume = volume;
                break;
        }
    }

    private BaseValueInput? GetCustomInput(VariableHandler? variableHandler, string label, NumberInputSettings? settings)
    {
        string key = variableKey.GetValue();
        switch (inputType)
        {
            case GameVariableInputType.String:
                // Variable texts are stored with their codes shielded by SetCustomString, so they
                // are unshielded for editing. Preferences hold the plain text, and reading and
                // writing must keep to this pairing.
                string text = isPreferences
                    ? Preferences.GetString(key, string.Empty)
                    : TextHelper.UnshieldCodes(variableHandler?.GetString(key) ?? string.Empty);
                // The unshielded text is remembered, since a reset goes through SetCustomString,
                // which shields it again.
                initialValue = text;
                return new StringValueInput(text, label, isPassword);
            case GameVariableInputType.Bool:
                // Preferences store a switch as a number: 1 is on, and 0, a missing key or another
                // number is off.
                bool on = isPreferences ? Preferences.GetInt(key, 0) == 1 : variableHandler?.GetBool(key) ?? false;
                initialValue = on;
                return new BoolValueInput(on, label);
            case GameVariableInputType.Float:
                float value = isPreferences ? Preferences.GetFloat(key, 0) : variableHandler?.GetFloat(key) ?? 0;
                // The group's leader serves as both combatants the bounds' formulas are given.
                Combatant? leader = Halvex.Game.ActiveGroup.Leader;
                float min = minValue?.GetValue(leader, leader) ?? 0;
                float max = maxValue?.GetValue(leader, leader) ?? 100;
                if (asInt)
                {
                    // The cast drops the fraction toward zero, 7.9 giving 7, and a reset writes
                    // that whole number.
                    int whole = (int)value;
                    initialValue = whole;
                    // Both bounds are cut to whole numbers before the step is worked out: 0 to 100
                    // moves by 10, while 0 to 5 gives 0 and so moves by 1.
                    return new IntValueInput(whole, (int)min, (int)max, ((int)max - (int)min) / 10, label, settings);
                }
                initialValue = value;
                return new FloatValueInput(value, min, max, label, settings);
            default:
                return null;
        }
    }

    /// <summary>
    /// The guards pair each input type with its own input class. A mismatch reaches no case and
    /// leaves the stored value alone.
    /// </summary>
    private void SetCustom(VariableHandler? variableHandler, BaseValueInput input, FormulaOperator combine)
    {
        if (variableHandler == null)
        {
            return;
        }
        string key = variableKey.GetValue();
        switch (inputType)
        {
            case GameVariableInputType.Float when asInt && input is IntValueInput whole:
                SetCustomFloat(variableHandler, key, whole.value, combine);
                break;
            case GameVariableInputType.Float when !asInt && input is FloatValueInput number:
                SetCustomFloat(variableHandler, key, number.value, combine);
                break;
            case GameVariableInputType.Bool when input is BoolValueInput toggle:
                SetCustomBool(variableHandler, key, toggle.value);
                break;
            case GameVariableInputType.String when input is StringValueInput text:
                SetCustomString(variableHandler, key, text.value);
                break;
        }
    }

    /// <summary>
    /// Mirrors SetCustom with the remembered value in place of the input's. Before the first input
    /// initialValue is null, which matches no case.
    /// </summary>
    private void ResetCustom(VariableHandler? variableHandler)
    {
        if (variableHandler == null)
        {
            return;
        }
        string key = variableKey.GetValue();
        switch (inputType)
        {
            case GameVariableInputType.Float when asInt && initialValue is int whole:
                // Set rather than floatOperator, because the remembered number must replace the
                // stored one, not be combined with it.
                SetCustomFloat(variableHandler, key, whole, FormulaOperator.Set);
                break;
            case GameVariableInputType.Float when !asInt && initialValue is float number:
                SetCustomFloat(variableHandler, key, number, FormulaOperator.Set);
                break;
            case GameVariableInputType.Bool when initialValue is bool on:
                SetCustomBool(variableHandler, key, on);
                break;
            case GameVariableInputType.String when initialValue is string text:
                SetCustomString(variableHandler, key, text);
                break;
        }
    }

    /// <summary>
    /// Preferences have no operator of their own here, so the number is read, combined in place and
    /// written back, a missing key starting from 0. The variable handler does the combining itself.
    /// </summary>
    private void SetCustomFloat(VariableHandler variableHandler, string key, float value, FormulaOperator combine)
    {
        if (isPreferences)
        {
            float stored = Preferences.GetFloat(key, 0);
            ValueHelper.UseOperator(ref stored, value, combine);
            Preferences.SetFloat(key, stored);
        }
        else
        {
            variableHandler.ChangeFloat(key, value, combine);
        }
    }

    private void SetCustomBool(VariableHandler variableHandler, string key, bool value)
    {
        if (isPreferences)
        {
            // Written as 1 or 0 to match the test for 1 in GetCustomInput.
            Preferences.SetInt(key, value ? 1 : 0);
        }
        else
        {
            variableHandler.Set(key, value);
        }
    }

    private void SetCustomString(VariableHandler variableHandler, string key, string value)
    {
        if (isPreferences)
        {
            // Stored unshielded, because GetCustomInput reads preference texts without unshielding
            // them.
            Preferences.SetString(key, value);
        }
        else
        {
            // What the player typed shows as typed: its '#' never starts a code.
            variableHandler.Set(key, TextHelper.ShieldCodes(value));
        }
    }
}
