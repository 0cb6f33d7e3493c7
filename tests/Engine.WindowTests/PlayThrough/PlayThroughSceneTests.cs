using System.Text.RegularExpressions;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Utilities;

namespace Engine.WindowTests.PlayThrough;

// The sample path played headless by the host from its input script, each stage checked as the script reaches its mark:
// by what the last frame drew (the GUI and UI command lists) and by the state the host logs.
[Collection(EngineStateCollection.Name)]
public sealed partial class PlayThroughSceneTests
{
    /// <summary>Far more than the path takes; a run that never exits stops here and fails.</summary>
    private const int FrameBound = 30000;

    private readonly Dictionary<string, string> drawn = [];
    private readonly List<string> failures = [];
    private string? savedDocument;
    private string? documentAfterLoad;
    private bool followCamera;
    private readonly Dictionary<string, float> seen = [];
    private int battleLooks;
    // Per battle in the field, in the order fought: the least seen of its foes, and of its heroes, at its menus.
    private readonly SortedDictionary<int, (float Foes, float Heroes)> battleSeen = [];
    private Combatant[] lastFoes = [];
    // The most foes standing at a field battle's menu.
    private int mostFoes;
    private readonly Dictionary<string, int> questMarks = [];
    private readonly Dictionary<string, string> highlighted = [];

    [Fact]
    public void TheScriptPlaysTheSamplePathFromTheMenuToExitWithEveryStageChecked()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        var output = new LineWriter(Read);
        var error = new StringWriter();

        int code = GameHost.Run(["--headless", "--seed", PlayThroughScript.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames", FrameBound.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--input-script", PlayThroughScript.Path, "--log-state"], output, error, fixture.GetEnvironmentVariable);

        string log = output.Text;

        Assert.True(code == 0, "exit " + code + ": " + error);
        Assert.Empty(failures);
        Assert.Equal(string.Empty, error.ToString());
        Assert.Empty(fixture.Logged.Warnings);
        Assert.Empty(fixture.Logged.Errors);
        PlayThroughStages.Check(PlayThroughStages.States(log), log);
        // What the frames before the marks drew: the menu's entries, the talk, the chest, the crystal, the quit question.
        Assert.All(new[] { "New Game", "Load Game", "Exit" }, entry => Assert.Contains(entry, drawn["menu"]));
        Assert.Contains("So this is the village.", drawn["intro"]);
        Assert.Contains("Villager", drawn["villager"]);
        Assert.Contains("A Potion, please", drawn["choice"]);
        Assert.Contains("Accept", drawn["offer"]);
        Assert.All(new[] { "Buy", "Sell" }, entry => Assert.Contains(entry, drawn["merchant"]));
        Assert.Contains("Herb", drawn["shop-herbs"]);
        Assert.All(new[] { "Items", "Equipment", "Status", "Quests" }, entry => Assert.Contains(entry, drawn["pause-menu"]));
        Assert.Contains("Iron Sword", drawn["equipped"]);
        Assert.Contains("Slime Trouble", drawn["quests"]);
        Assert.Contains("Potion", drawn["stored"]);
        Assert.Contains("Potion", drawn["crafted"]);
        Assert.Contains("The Chest holds: Potion (2)", drawn["chest"]);
        Assert.Contains("The Chest is empty.", drawn["chest-empty"]);
        Assert.Contains("The crystal glows softly.", drawn["crystal"]);
        Assert.Contains("Saved to slot 1.", drawn["saved"]);
        Assert.Contains("Quit the game for the main menu?", drawn["quit-question"]);
        Assert.All(new[] { "Yes", "No" }, entry => Assert.Contains(entry, drawn["quit-question"]));
        Assert.Contains("Load Game", drawn["menu-again"]);
        Assert.Contains("Attack", drawn["command-menu"]);
        Assert.Contains("Aria reached level 2!", drawn["level-up"]);
        Assert.True(followCamera, "no follow camera in the village");
        // The Villager shows whole as he talks, the camera turned past Aria to him; the crystal shows over her; in
        // the field's battle, with the six monsters that fought in it, the battle camera sees both sides, its circling never taking it into the party.
        Assert.True(seen["choice"] >= 0.9f && seen["crystal"] >= 0.3f, "the camera hides the talk's other party: " + string.Join(", ", seen));
        Assert.True(battleLooks > 10, "the field battles' menus opened " + battleLooks + " times");
        string seenInBattles = string.Join(", ", battleSeen.Select(b => $"field battle {b.Key + 1}: foes {b.Value.Foes:F2}, heroes {b.Value.Heroes:F2}"));
        Assert.True(battleSeen.Count == 1, "the menus of " + battleSeen.Count + " field battles: " + seenInBattles);
        Assert.Equal(6, mostFoes);
        Assert.All(battleSeen.Values, b => Assert.True(b.Foes >= 0.75f && b.Heroes >= 0.75f, "in a field battle the camera hides: " + seenInBattles));

        // The compass shows the quest's marker while it runs and none once it is handed in.
        Assert.True(questMarks["talked"] > 0, "no quest marker on the compass after the talk");
        Assert.Equal(0, questMarks["handed-in"]);
        // The Grid Arena: the combatants' cells marked by side; Move lights the cells in reach, Fire its range and the cells it would burn; the examined cell's
        // box names its type and cost, and Enter opens the monster's page.
        Assert.Contains("CellPlayer 3", highlighted["placed"]);
        Assert.DoesNotContain("Range", highlighted["placed"]);
        Assert.Contains("MoveRange", highlighted["move-range"]);
        Assert.Contains("UseRange", highlighted["fire-aim"]);
        Assert.Contains("AffectRange", highlighted["fire-aim"]);
        Assert.Contains("(move cost 1)", drawn["examine-cell"]);
        Assert.Contains("Status", drawn["monster-book"]);
        // Aiming Fire previews its cost on Bren and its damage on the monsters it would burn.
        Assert.All(new[] { "MP -5", "HP -15" }, preview => Assert.Contains(preview, drawn["fire-aim"]));
        PlayThroughStages.CheckArenaLog(fixture.Logged.Infos);

        // Right after the load a save of the loaded game is the saved one, but for its time stamps and the camera, which the
        // load places behind the leader at once (it may have been saved while still turning in): that stays within a hair,
        // but for the look ahead of her it may have been saved with while she had just stopped, which the load leaves out.
        Assert.NotNull(savedDocument);
        Assert.Equal(WithoutCamera(WithoutStamps(savedDocument)), WithoutCamera(WithoutStamps(documentAfterLoad!)));
        float[] savedCamera = CameraPose(savedDocument), loadedCamera = CameraPose(documentAfterLoad!);
        Assert.Equal(6, savedCamera.Length);
        Assert.Equal(6, loadedCamera.Length);
        float lead = new Vector2(savedCamera[0] - loadedCamera[0], savedCamera[2] - loadedCamera[2]).magnitude;
        Assert.True(lead <= Halvex.GameControls!.cameraControl.followControl.lookAhead + 0.05f
            && savedCamera.Zip(loadedCamera).Where((_, i) => i != 0 && i != 2).All(pair => MathF.Abs(pair.First - pair.Second) < 0.05f),
            "the camera saved at " + string.Join(" ", savedCamera) + " stood at " + string.Join(" ", loadedCamera) + " after the load");
    }

    // Called inside the host's loop as each line is written: a mark's line comes before its frame runs.
    private void Read(string line)
    {
        try
        {
            if (line.StartsWith("Mark ", StringComparison.Ordinal))
            {
                string name = line["Mark ".Length..line.IndexOf(" at frame", StringComparison.Ordinal)];
                drawn[name] = PlayThroughStages.DrawnText(EngineHost.GUICommands) + "\n" + PlayThroughStages.DrawnText(EngineHost.UICommands);
                if (name == "village")
                {
                    followCamera = Halvex.Game.Camera?.GetComponent<SmoothFollow>() is { enabled: true };
                }
                else if (name is "talked" or "handed-in")
                {
                    questMarks[name] = QuestMarks();
                }
                else if (name is "placed" or "move-range" or "fire-aim")
                {
                    highlighted[name] = Highlighted();
                }
                else if (name is "choice" or "crystal")
                {
                    seen[name] = Seen(GameObject.Find(name == "choice" ? "Villager" : "Save Crystal")!);
                }
            }
            else if (line.StartsWith("Box opened: Battle Menu: ", StringComparison.Ordinal) && Halvex.Control.InBattle
                && SceneManager.GetActiveScene().name == "02_Field")
            {
                // Each time a menu opens, round the battle camera's circle: the least seen of the foes, and of the
                // heroes. A battle whose foes are none of the last menu's is the next one.
                Combatant[] fighting = [.. Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Where(c => c.GameObject != null && !c.Status.IsDead)];
                Combatant[] foes = [.. fighting.Where(c => !c.IsPlayerControlled)];
                if (battleSeen.Count == 0 || !foes.Any(lastFoes.Contains))
                    battleSeen[battleSeen.Count] = (1, 1);
                lastFoes = foes;
                mostFoes = Math.Max(mostFoes, foes.Length);
                float Least(bool heroes) => fighting.Where(c => c.IsPlayerControlled == heroes).Select(c => Seen(c.GameObject!)).DefaultIfEmpty(1).Min();
                int battle = battleSeen.Count - 1;
                battleSeen[battle] = (Math.Min(battleSeen[battle].Foes, Least(false)), Math.Min(battleSeen[battle].Heroes, Least(true)));
                battleLooks++;
            }
            else if (line.StartsWith(GameStateLog.Prefix + "after loading slot 1 ", StringComparison.Ordinal))
            {
                // Written at the end of the frame the load finished in.
                SaveGameHandler saves = Halvex.SaveGame!;
                savedDocument = saves.LoadFile(0).GetDataFile(SaveGameHandler.GetFileName(0), false).GetXML();
                documentAfterLoad = saves.GetSaveData().GetDataFile(SaveGameHandler.GetFileName(0), false).GetXML();
            }
        }
        catch (Exception e)
        {
            // Not thrown into the host's loop, which would end the run; the test fails on it afterwards.
            failures.Add(line + ": " + e);
        }
    }

    // The places the scene's quest markers give the compass: the shown compass counts them where they lie in its view.
    private static int QuestMarks()
    {
        Assert.Contains(ShownBoxes(), b => b.Content is NavigationHUDContent);
        var found = new List<NavigationMarker>();
        Halvex.Game.Scene.GetNavigationMarkers("Quest", found);
        return found.Sum(m => m.Count);
    }

    // The grid's highlight kinds on its cells, with how many cells show each; "none" without any.
    private static string Highlighted()
    {
        var cells = new List<BattleGridCellComponent>();
        Halvex.Battle.Grid!.GetCells(cells, null);
        string[] kinds = [.. cells.SelectMany(c => c.HighlightStack ?? []).GroupBy(h => h).OrderBy(g => g.Key.ToString()).Select(g => g.Key + " " + g.Count())];
        return kinds.Length == 0 ? "none" : string.Join(", ", kinds);
    }

    private static IEnumerable<GUIBox> ShownBoxes()
    {
        GUIHandler gui = Halvex.GUI;
        for (int layer = 0; layer < gui.LayerCount; layer++)
        {
            foreach (GUIBox box in gui.GetBoxes(layer))
            {
                if (GUIBox.IsActive(box) && !box.hidden)
                {
                    yield return box;
                }
            }
        }
    }

    // The share of the figure's height, sampled up its middle, that the game camera sees with nothing solid in the way
    // (a point outside the view counts as unseen; trigger volumes, such as the spawner's area, hide nothing).
    internal static float Seen(GameObject figure)
    {
        Camera camera = Halvex.Game.Camera!;
        Bounds bounds = figure.GetComponentInChildren<Collider>()!.bounds;
        const int Samples = 20;
        int seenPoints = 0;
        for (int i = 0; i < Samples; i++)
        {
            var point = new Vector3(bounds.center.x, bounds.min.y + bounds.size.y * (i + 0.5f) / Samples, bounds.center.z);
            Vector3 view = camera.WorldToViewportPoint(point);
            if (view.z <= 0 || view.x is < 0 or > 1 || view.y is < 0 or > 1)
            {
                continue;
            }
            Vector3 from = camera.transform.position;
            if (!Physics.Linecast(from, point, out RaycastHit hit, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
                || hit.transform!.root == figure.transform.root)
            {
                seenPoints++;
            }
        }
        return seenPoints / (float)Samples;
    }

    // When it was saved, as which save, and the play time (also in the slot's info line).
    private static string WithoutStamps(string document) => PlayTime().Replace(Stamps().Replace(document, "$1\"…\""), "…");

    private static string WithoutCamera(string document) => CameraValues().Replace(document, "<$1 … />");

    private static float[] CameraPose(string document) =>
    [
        .. CameraValues().Matches(document).SelectMany(m => m.Groups[2].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)),
    ];

    [GeneratedRegex("<(campos|camrot) ([^/]*)/>")]
    private static partial Regex CameraValues();

    [GeneratedRegex("( savetimestamp=| saveCount=| time=)\"[^\"]*\"")]
    private static partial Regex Stamps();

    [GeneratedRegex(@"\d+:\d\d:\d\d")]
    private static partial Regex PlayTime();
}
