using System.Security.Cryptography;
using System.Xml.Linq;
using Benchmarks.Shared;
using Engine.Runtime;
using Engine.Scenes;
using HalvexFramework.InventorySystem;
using HalvexFramework;
using HalvexFramework.Game;
using HalvexFramework.XML;

namespace Benchmarks.SaveGames;

/// <summary>
/// The sample party in a headless game whose scene memory holds many item stacks (in ten item boxes, until
/// the inventory saves its own), fifty game variables and counted statistics; saved to a file slot, plain or
/// enciphered, and read back. Its folder, with the save keys and the slots, is deleted on dispose.
/// </summary>
public sealed class SaveGameScenario : IDisposable
{
    private const int Slot = 0;

    private readonly string folder;

    public SaveGameScenario(int stacks, bool encrypt)
    {
        folder = Directory.CreateTempSubdirectory("save-bench-").FullName;
        new XDocument(new XElement("security",
            new XElement("saveKey", Convert.ToBase64String(RandomNumberGenerator.GetBytes(CipherPair.Length))),
            new XElement("saveIV", Convert.ToBase64String(RandomNumberGenerator.GetBytes(CipherPair.Length))))).Save(Path.Combine(folder, SecurityKeys.FileName));
        Directory.CreateDirectory(Path.Combine(folder, SceneManager.SceneFolder));
        File.WriteAllText(Path.Combine(folder, SceneManager.ScenePath("Town")), "{ \"objects\": [] }");
        AppFolders.DataHome = Path.Combine(folder, "data");
        Halvex.Reset();
        EngineHost.Initialize(new HeadlessBackend(320, 240, 1.0 / 60.0), folder);
        Halvex.Initialize(StartupProjects.Sample());
        SceneManager.LoadScene("Town");
        Halvex.Game.Running = true;
        Halvex.SaveGameMenu!.encryptData = encrypt;
        // The menus' infos would hold the load until the player confirms them.
        Halvex.SaveGameMenu.saveMenu.useInfo = false;
        Halvex.SaveGameMenu.loadMenu.useInfo = false;
        Handler.Parts = new BenchParty();

        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        for (int box = 0; box < 10; box++)
        {
            List<IShortcut> stocked = [];
            for (int i = box; i < stacks; i += 10)
            {
                stocked.Add(new ItemShortcut(i % 3, 1 + i % 99));
            }
            Halvex.Game.Scene.SetItemBox("box" + box, stocked);
        }
        for (int i = 0; i < 50; i++)
        {
            Halvex.Game.Variables.Set("counter" + i, (float)i);
        }
        Halvex.Statistic!.Clear();
        Halvex.Statistic.EnemyKilled(3);
        Halvex.Statistic.BattleWon();
        Text = Write(Document());
    }

    public SaveGameHandler Handler => Halvex.SaveGame!;

    /// <summary>The document's XML text, written once at set-up.</summary>
    public string Text { get; }

    /// <summary>The size of the stored slot in bytes.</summary>
    public long StoredBytes => new FileInfo(Path.Combine(Application.persistentDataPath, SaveGameHandler.GetFileName(Slot) + ".save")).Length;

    public DataObject Document() => Handler.GetSaveData();

    public static string Write(DataObject document) => document.GetDataFile(SaveGameHandler.GetFileName(Slot), false).GetXML();

    public static DataObject Parse(string text) => new XMLParser(text).ParseWhole(out _, out _)!;

    public bool Save() => Handler.Save(Slot);

    /// <summary>Reads, deciphers, parses and checks the whole slot.</summary>
    public DataObject Read() => Handler.LoadFile(Slot);

    /// <summary>A whole load: the checked slot, the game cleared and restored, the saved scene loaded, and the frame that ends the change.</summary>
    public bool Load()
    {
        bool loaded = Handler.Load(Slot);
        EngineHost.RunFrame();
        return loaded;
    }

    public void Dispose()
    {
        Halvex.Reset();
        EngineHost.Reset();
        AppFolders.Reset();
        Directory.Delete(folder, recursive: true);
    }
}
