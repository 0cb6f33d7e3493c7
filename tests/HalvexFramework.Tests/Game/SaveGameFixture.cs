using System.Text;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Storage;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

/// <summary>
/// A started framework with two scene files ("Town", the active one, and "Field"), save keys in the
/// environment, recording doubles around the save-game handler and a custom storage the game registers.
/// </summary>
public abstract class SaveGameFixture : HeadlessFixture
{
    internal const string StoreClass = "SaveStore";

    private protected SaveGameFixture()
    {
        EnvironmentVariables[SecurityKeys.SaveKeyVariable] = TestKeys.Base64(41);
        EnvironmentVariables[SecurityKeys.SaveIVVariable] = TestKeys.Base64(42);
        Project.Write("Scenes/Town.scene.json", "{ \"objects\": [ { \"name\": \"Main Camera\", \"tag\": \"MainCamera\", \"components\": [ { \"type\": \"Camera\" } ] } ] }");
        Project.Write("Scenes/Field.scene.json", "{ \"objects\": [] }");
    }

    internal List<string> Calls { get; } = [];

    internal RecordingParts Parts { get; private set; } = null!;

    internal FixedClock Clock { get; } = new();

    /// <summary>The custom storage: slot index to stored text.</summary>
    internal Dictionary<int, string> Store { get; } = [];

    internal SaveGameHandler Handler => Halvex.SaveGame!;

    internal SaveGameMenuSettings Settings => Halvex.SaveGameMenu!;

    internal SaveGameHandler Start(SaveGameType type = SaveGameType.File, params (string Key, DataObject Data)[] files) =>
        Start(TestProject.Create(files), type);

    internal SaveGameHandler Start(HalvexProjectAsset project, SaveGameType type = SaveGameType.File)
    {
        Halvex.Initialize(project);
        Settings.saveGameType = type;
        Settings.className = StoreClass;
        Settings.saveFunctionName = "Save";
        Settings.loadFunctionName = "Load";
        Settings.existsFunctionName = "Exists";
        Settings.deleteFunctionName = "Delete";
        EngineFunctionRegistry.Register(StoreClass, "Save", new Action<int, string>((index, text) => Store[index] = text));
        EngineFunctionRegistry.Register(StoreClass, "Load", new Func<int, string?>(index => Store.GetValueOrDefault(index)));
        EngineFunctionRegistry.Register(StoreClass, "Exists", new Func<int, bool>(Store.ContainsKey));
        EngineFunctionRegistry.Register(StoreClass, "Delete", new Action<int>(index => Store.Remove(index)));
        SceneManager.LoadScene("Town");
        Halvex.Game.Running = true;
        Parts = new RecordingParts(Calls);
        Handler.Parts = Parts;
        Handler.Clock = Clock;
        // The menus' infos open real boxes, and a load waits for its info: off unless a test asks for them.
        Settings.saveMenu.useInfo = false;
        Settings.loadMenu.useInfo = false;
        return Handler;
    }

    internal string SlotPath(int index) => Path.Combine(Application.persistentDataPath, SaveGameHandler.GetFileName(index) + ".save");

    /// <summary>The slot's text as its storage holds it.</summary>
    internal string? Stored(int index) => Settings.saveGameType switch
    {
        SaveGameType.File => File.Exists(SlotPath(index)) ? File.ReadAllText(SlotPath(index), Encoding.UTF8) : null,
        SaveGameType.Preferences => Preferences.HasKey(SaveGameHandler.GetFileName(index)) ? Preferences.GetString(SaveGameHandler.GetFileName(index)) : null,
        _ => Store.GetValueOrDefault(index),
    };

    /// <summary>The slot's document as text but for its save count, which every save raises: what a load and a save again keep.</summary>
    internal string Comparable(int index)
    {
        DataObject document = Handler.LoadFile(index);
        document.Set("saveCount", 0);
        return document.GetDataFile(SaveGameHandler.GetFileName(index), false).GetXML();
    }

    /// <summary>Saves the running game, loads it and saves it again: the document must be the same but for its save count.</summary>
    internal void AssertSavesBackTheSame(int index)
    {
        Assert.True(Handler.Save(index));
        string saved = Comparable(index);
        Assert.True(Handler.Load(index));
        Assert.True(Handler.Save(index));
        Assert.Equal(saved, Comparable(index));
    }

    /// <summary>Puts a text into the slot's storage as it stands.</summary>
    internal void Put(int index, string text)
    {
        switch (Settings.saveGameType)
        {
            case SaveGameType.File:
                File.WriteAllText(SlotPath(index), text);
                break;
            case SaveGameType.Preferences:
                Preferences.SetString(SaveGameHandler.GetFileName(index), text);
                break;
            default:
                Store[index] = text;
                break;
        }
    }
}
