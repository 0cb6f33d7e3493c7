/*
 * Writes the running game's state into a DataObject and restores it, with the helpers that check
 * what is read back. SaveGame and LoadGame mirror each other key by key under the same save-menu
 * options, and without a menu every optional part counts as switched on. Plain values go through a
 * validating loader that replaces or clamps them with a warning, while sub-trees are restored
 * inside Contained, so one failing does not stop the rest. LoadGame expects a game that has
 * already been cleared, because what the data lacks mostly keeps its current value.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Storage;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

public partial class GameHandler
{
    /// <summary>
    /// Builds a new DataObject on each call. Keys left out by an option, or because there is
    /// nothing to store, are simply absent, and LoadGame has to cope with that for each of them.
    /// </summary>
    public DataObject SaveGame()
    {
        SaveGameMenuSettings? menu = Halvex.SaveGameMenu;
        var data = new DataObject();
        data.Set("language", languageID);
        data.Set("difficulty", difficultyID);
        data.Set("autoSaveSlot", autoSaveSlot);
        data.Set("globalVolume", globalVolume);
        data.Set("musicVolume", musicVolume);
        data.Set("soundVolume", soundVolume);
        if (menu?.saveTime ?? true)
        {
            data.Set("time", gameTime);
        }
        if (SavesGroupPosition(menu))
        {
            data.Set("areaID", areaID);
            data.Set("visitedAreas", visitedAreas.ToArray());
        }
        IReadOnlyList<SaveSection> sections = FrameworkRun.Current.SaveSections.All;
        for (int i = 0; i < sections.Count; i++)
        {
            if (sections[i].Saved(menu))
            {
                data.Set(sections[i].Name, sections[i].Save());
            }
        }
        data.Set("variables", variables.SaveGame());
        data.Set("scenes", sceneHandler.SaveGame());
        if (Halvex.Battle is { } battle)
        {
            data.Set("battle", battle.SaveGame());
        }
        if (menu?.saveFactions ?? true)
        {
            data.Set("faction", Faction.SaveGame());
        }
        // Without a stored scene no key is written, and the load then leaves the field alone.
        if (storedScene != null)
        {
            data.Set("storedScene", storedScene.SaveGame());
        }
        data.Set("exchangeRate", exchangeRate);
        if (menu?.saveBlockStates ?? true)
        {
            SaveBlocked(data, "blockedInputKeys", Halvex.InputKeys?.data, static key => key.Blocked);
            SaveBlocked(data, "blockedControlMaps", Halvex.ControlMaps?.data, static map => map.Blocked);
            foreach (BlockedList list in FrameworkRun.Current.SaveSections.Blocked)
            {
                list.Save(data);
            }
        }
        return data;
    }

    /// <summary>
    /// Restores the saved state without the setters' side effects; a language, difficulty, volume, game time
    /// or exchange rate the current project cannot take is replaced or clamped, with a warning naming the key.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        SaveGameMenuSettings? menu = Halvex.SaveGameMenu;
        // The key is tested first so that an absent one keeps the current index without running it
        // through the range check, which could warn and replace it.
        if (data.Contains<int>("language"))
        {
            int language = languageID;
            data.Get("language", ref language);
            languageID = ValidIndex("language", language, Halvex.Languages?.Count, Halvex.Languages?.GetInitialLanguage() ?? 0);
        }
        if (data.Contains<int>("difficulty"))
        {
            int difficulty = difficultyID;
            data.Get("difficulty", ref difficulty);
            difficultyID = ValidIndex("difficulty", difficulty, Halvex.Difficulties?.Count, 0);
        }
        data.Get("autoSaveSlot", ref autoSaveSlot);
        globalVolume = LoadVolume(data, "globalVolume", globalVolume);
        musicVolume = LoadVolume(data, "musicVolume", musicVolume);
        soundVolume = LoadVolume(data, "soundVolume", soundVolume);
        if (menu?.saveTime ?? true)
        {
            gameTime = LoadTime(data, gameTime);
        }
        if (SavesGroupPosition(menu))
        {
            data.Get("areaID", ref areaID);
            data.Get("visitedAreas", out int[] visited);
            visitedAreas = [.. visited];
        }
        // The game was cleared for this load: a sub-tree that fails is reported and the others still load.
        foreach (SaveSection section in FrameworkRun.Current.SaveSections.All)
        {
            // The options in force now decide, not those at the time of saving: a sub-tree present
            // in the data stays unread when its option is off.
            if (section.Saved(menu))
            {
                Contained(section.Name, () => section.Load(data.GetFile(section.Name)));
            }
        }
        Contained("variables", () => variables.LoadGame(data.GetFile("variables")));
        Contained("scenes", () => sceneHandler.LoadGame(data.GetFile("scenes")));
        Contained("battle", () => Halvex.Battle?.LoadGame(data.GetFile("battle")));
        if (menu?.saveFactions ?? true)
        {
            Contained("faction", () => Faction.LoadGame(data.GetFile("faction")));
        }
        if (data.GetFile("storedScene") is { } scene)
        {
            // The target is filled before it is assigned, so a failing load leaves the field as it
            // was instead of holding a half-read scene.
            Contained("storedScene", () =>
            {
                var target = new SceneTarget();
                target.LoadGame(scene);
                storedScene = target;
            });
        }
        // Rates are matched to currencies by index alone, so a table of another length is passed
        // over whole: 3 saved rates in a project with 4 currencies keep the current rates.
        if (data.Get("exchangeRate", out float[] rates) && rates.Length == (Halvex.Currencies?.Count ?? exchangeRate.Length))
        {
            exchangeRate = LoadExchangeRates(rates, exchangeRate);
        }
        if (menu?.saveBlockStates ?? true)
        {
            LoadBlocked(data, "blockedInputKeys", Halvex.InputKeys?.data, static key => key.Blocked = true);
            LoadBlocked(data, "blockedControlMaps", Halvex.ControlMaps?.data, static map => map.Blocked = true);
            foreach (BlockedList list in FrameworkRun.Current.SaveSections.Blocked)
            {
                list.Load(data);
            }
        }
    }

    /// <summary>
    /// Runs one restore step and turns any exception into a logged error naming the key. Nothing is
    /// rolled back: what the step changed before it threw stays changed.
    /// </summary>
    private static void Contained(string key, Action restore)
    {
        try
        {
            restore();
        }
        catch (Exception e)
        {
            Log.Error("Save game: \"game/" + key + "\" cannot be restored: " + e.Message);
        }
    }

    /// <summary>
    /// Calls the setter with false for each entry, which lifts the blocks; a null list is left
    /// alone.
    /// </summary>
    internal static void SetBlocked<T>(T[]? list, Action<T, bool> set)
    {
        if (list == null)
        {
            return;
        }
        foreach (T entry in list)
        {
            set(entry, false);
        }
    }

    /// <summary>
    /// Stores the positions of the blocked entries, not the entries themselves: flags false, true,
    /// true give [1, 2]. Reordering the project's list therefore changes which entries a saved
    /// index means.
    /// </summary>
    internal static void SaveBlocked<T>(DataObject data, string key, T[]? list, Func<T, bool> blocked)
    {
        if (list == null)
        {
            return;
        }
        List<int> indices = [];
        for (int i = 0; i < list.Length; i++)
        {
            if (blocked(list[i]))
            {
                indices.Add(i);
            }
        }
        // With nothing blocked no key is written; LoadBlocked then returns early and the cleared
        // entries stay unblocked.
        if (indices.Count > 0)
        {
            data.Set(key, indices.ToArray());
        }
    }

    // Indices beyond the current list are skipped; the load has cleared the game, so the listed ones end up the only blocked ones.
    internal static void LoadBlocked<T>(DataObject data, string key, T[]? list, Action<T> block)
    {
        if (list == null || !data.Get(key, out int[] indices))
        {
            return;
        }
        foreach (int index in indices)
        {
            if (index >= 0 && index < list.Length)
            {
                block(list[index]);
            }
        }
    }

    /// <summary>
    /// The current time is passed in by reference as the default, so a save without the key keeps
    /// it. NaN or an infinity gives 0 with a warning.
    /// </summary>
    private static float LoadTime(DataObject data, float current)
    {
        float value = current;
        data.Get("time", ref value);
        if (float.IsFinite(value))
        {
            return value;
        }
        Log.Warning("Save game \"game\" sub-tree: \"time\" " + value.ToString(CultureInfo.InvariantCulture)
            + " is not a finite number of seconds; 0 is used.");
        return 0;
    }

    // Rates the setter could not have stored (NaN, infinite or below its floor) keep the configured rate.
    private static float[] LoadExchangeRates(float[] rates, float[] configured)
    {
        // Bad rates are overwritten in the array passed in, and that same array is returned. Each
        // replacement comes from the same index of the configured table, which must reach that
        // far.
        for (int i = 0; i < rates.Length; i++)
        {
            if (float.IsFinite(rates[i]) && rates[i] >= MinExchangeRate)
            {
                continue;
            }
            Log.Warning("Save game \"game\" sub-tree: \"exchangeRate\" of currency " + i.ToString(CultureInfo.InvariantCulture)
                + " is " + rates[i].ToString(CultureInfo.InvariantCulture) + ", not a rate of at least "
                + MinExchangeRate.ToString(CultureInfo.InvariantCulture) + "; "
                + configured[i].ToString(CultureInfo.InvariantCulture) + " is used.");
            rates[i] = configured[i];
        }
        return rates;
    }

    /// <summary>
    /// Negative infinity returns false here.
    /// </summary>
    private static bool IsNaNOrPositiveInfinity(float value) => float.IsNaN(value) || float.IsPositiveInfinity(value);

    /// <summary>
    /// The group position is part of the groups, so both options must be on; SaveGame and LoadGame
    /// share this test to agree on the area keys.
    /// </summary>
    private static bool SavesGroupPosition(SaveGameMenuSettings? menu) =>
        (menu?.saveGroups ?? true) && (menu?.saveGroupPosition ?? true);

    /// <summary>
    /// The preference counts only when its option is on and the key exists; otherwise the start
    /// value is used.
    /// </summary>
    private static float StartVolume(string preference, bool stored, float start) =>
        stored && Preferences.HasKey(preference) ? Preferences.GetFloat(preference, start) : start;

    /// <summary>
    /// Returns the fader the caller should keep. A NaN target or a time that is not finite returns
    /// the running one unchanged, so a fade under way goes on. Other targets are clamped, so 1.5
    /// fades to 1.
    /// </summary>
    private static SimpleFader? StartFade(SimpleFader? running, float from, float toVolume, EaseType interpolation, float time)
    {
        if (float.IsNaN(toVolume) || !float.IsFinite(time))
        {
            return running;
        }
        var fader = new SimpleFader(interpolation, time);
        fader.Start(from, Mathf.Clamp01(toVolume));
        return fader;
    }

    /// <summary>
    /// Gives one rate per currency: 3 currencies with 2 configured rates end with a third rate of
    /// 1. Without currency settings the array is empty and the loop never touches the null
    /// settings.
    /// </summary>
    private static float[] ConfiguredExchangeRates()
    {
        CurrenciesSettings? currencies = Halvex.Currencies;
        float[] rates = new float[currencies?.Count ?? 0];
        for (int i = 0; i < rates.Length; i++)
        {
            // A currency added without its rate trades at 1.
            rates[i] = i < currencies!.exchangeRate.Length ? currencies.exchangeRate[i] : 1;
        }
        return rates;
    }

    /// <summary>
    /// With a count of 4 the values 0 to 3 pass. A null count means there is no list to check
    /// against, so only negative values are refused. The fallback is returned unchecked.
    /// </summary>
    private static int ValidIndex(string key, int value, int? count, int fallback)
    {
        if (value >= 0 && (count is not { } n || value < n))
        {
            return value;
        }
        Log.Warning("Save game \"game\" sub-tree: \"" + key + "\" " + value.ToString(CultureInfo.InvariantCulture)
            + " is outside the project's " + (count ?? 0).ToString(CultureInfo.InvariantCulture) + " entries; "
            + fallback.ToString(CultureInfo.InvariantCulture) + " is used.");
        return fallback;
    }

    /// <summary>
    /// A missing key leaves the current volume in place, which then goes through the same check.
    /// Examples: 1.4 becomes 1, -0.2 becomes 0 and NaN, which fails both comparisons, becomes 1.
    /// </summary>
    private static float LoadVolume(DataObject data, string key, float current)
    {
        float value = current;
        data.Get(key, ref value);
        if (value is >= 0 and <= 1)
        {
            return value;
        }
        // A finite value beyond the range is taken at its nearest end; one that is not finite at the default.
        float clamped = float.IsFinite(value) ? Mathf.Clamp01(value) : 1;
        Log.Warning("Save game \"game\" sub-tree: \"" + key + "\" " + value.ToString(CultureInfo.InvariantCulture)
            + " is outside 0 to 1; " + clamped.ToString(CultureInfo.InvariantCulture) + " is used.");
        return clamped;
    }
}
