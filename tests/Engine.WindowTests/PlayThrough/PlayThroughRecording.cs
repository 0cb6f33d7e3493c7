using Engine.InputSystem;
using Engine.Scenes;
using Game.Hosting;
using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using static Engine.WindowTests.PlayThrough.PlayThroughRecorder;

namespace Engine.WindowTests.PlayThrough;

// Records sample-project/play-through.txt: the sample path played by looking at the game, its keys written down.
[Collection(EngineStateCollection.Name)]
public sealed class PlayThroughRecording
{
    [RecordFact]
    public void RecordTheSamplePath()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        var boxes = new StringWriter();
        Action<GUIBox> lines = BoxOpenedOutput.Attach(boxes);
        var run = new PlayThroughRecorder(fixture, PlayThroughScript.Seed);
        try
        {
            Record(run);
        }
        finally
        {
            BoxOpenedOutput.Detach(lines);
            File.WriteAllText(ScriptPath(), Header + run.Script);
            File.WriteAllText(Path.Combine(Path.GetTempPath(), "play-through-boxes.txt"), boxes.ToString());
        }
    }

    /// <summary>The script in the repository's sample project, not the copy beside the tests.</summary>
    private static string ScriptPath()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "HalvexFramework.sln")))
            {
                return Path.Combine(folder.FullName, "sample-project", PlayThroughScript.FileName);
            }
        }
        throw new DirectoryNotFoundException("No repository above " + AppContext.BaseDirectory);
    }

    private const string Header =
        """
        # The sample game played from the main menu to Exit, a key event a line (see the host's --help for the form).
        # Run it with: dotnet run --project src/Game -- --seed 7 --input-script sample-project/play-through.txt --log-state
        # Made by PlayThroughRecording (tests/Engine.WindowTests/PlayThrough), which plays the path by looking at the game.

        """;

    private static void Accept(PlayThroughRecorder run, Func<bool> done, string what, int limit = 20)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            run.Until(() => Focus() != null || done(), what + ": a box to accept");
            if (done())
            {
                break;
            }
            run.Tap(KeyCode.Return);
        }
        Assert.True(done(), what);
    }

    private static void Record(PlayThroughRecorder run)
    {
        run.Comment("1. The main menu: New Game.");
        run.Until(() => Halvex.Initialized && Halvex.MainMenu?.menu.Box != null && Focus() == Halvex.MainMenu.menu.Box, "the main menu opens");
        run.Mark("menu");
        run.Tap(KeyCode.Return);
        run.Until(() => SceneManager.GetActiveScene().name == "01_Village" && Halvex.Game.ActiveGroup.FieldLeader?.GameObject != null && !Halvex.Control.ChangingScene, "the village loads");
        run.Comment("2. The village: the intro, the villager, the chest, the Save Crystal.");
        run.Until(() => Focus() != null, "the intro speaks");
        run.Mark("intro");
        Accept(run, () => Halvex.Control.CanInteract, "the intro ends");
        run.Mark("village");

        run.WalkTo(5.5f, -4);
        run.WalkTo(5.5f, 3, () => Listed("Villager"));
        run.Tap(KeyCode.Return);
        run.Until(() => Focus() != null, "the villager talks");
        run.Mark("villager");
        Accept(run, () => FocusChoices().Length > 0, "the villager asks");
        run.Mark("choice");
        run.Tap(KeyCode.DownArrow);
        run.Tap(KeyCode.Return);
        Accept(run, () => Halvex.Control.CanInteract, "the talk ends");
        run.Mark("talked");

        run.WalkTo(5.5f, -4);
        run.WalkTo(-7, -4, () => Listed("Chest"));
        run.Tap(KeyCode.Return);
        run.Until(() => FocusText().StartsWith("The Chest holds", StringComparison.Ordinal), "the chest opens");
        run.Mark("chest");
        // Take All, then Exit from the emptied chest.
        run.Tap(KeyCode.Return);
        run.Until(() => FocusText() == "The Chest is empty.", "the chest is emptied");
        run.Mark("chest-empty");
        run.Tap(KeyCode.Return);
        Accept(run, () => Halvex.Control.CanInteract, "the chest closes");

        run.WalkTo(-3, -4);
        run.WalkTo(-3, 5.5f);
        run.WalkTo(-7, 5.5f, () => Listed("Save Crystal"));
        run.Tap(KeyCode.Return);
        run.Until(() => Focus() != null, "the crystal's menu opens");
        run.Mark("crystal");
        // Save, the first slot, yes.
        Accept(run, () => Halvex.SaveGame!.FileExists(0), "the game is saved");
        run.Until(() => FocusText() == "Saved to slot 1.", "the save's notice");
        run.Mark("saved");
        // The notice takes an accept; the slot list and the crystal's menu go back with cancel.
        for (int i = 0; i < 10 && !Halvex.Control.CanInteract; i++)
        {
            run.Until(() => Focus() != null || Halvex.Control.CanInteract, "a box after the save");
            if (!Halvex.Control.CanInteract)
            {
                run.Tap(FocusText() == "Saved to slot 1." ? KeyCode.Return : KeyCode.Escape);
            }
        }
        run.Until(() => Halvex.Control.CanInteract, "the crystal gives the controls back");

        run.Comment("3. The east gate to the field.");
        run.WalkTo(5.5f, 5.5f);
        run.WalkTo(5.5f, -0.75f);
        run.WalkTo(10, -0.75f, () => Halvex.Control.ChangingScene);
        run.Until(() => SceneManager.GetActiveScene().name == "02_Field" && !Halvex.Control.ChangingScene && Halvex.Control.CanInteract, "the field loads");
        run.Mark("field");

        run.Comment("4. The Slime pair touched: the battle in the field, fought in the command menus (FieldBattleKeys).");
        // The Slime farthest from the Goblins, walked at from the west along its own line, past no other group. Coming
        // down to that line first leaves the follow camera still turning at the touch: the battle camera's circle then
        // starts beside Aria, not straight behind her with her figure over the Slime she touched.
        Combatant[] standing = [.. Halvex.Game.Combatants!.Combatants.Where(c => !c.IsPlayerControlled && c.GameObject != null)];
        Vector3 Place(Combatant c) => c.GameObject!.transform.position;
        Combatant slime = standing.Where(c => c.GetName() == "Slime")
            .MaxBy(s => standing.Where(c => c.GetName() != "Slime").Select(g => Vector3.Distance(Place(g), Place(s))).DefaultIfEmpty(99).Min())!;
        Vector3 at = Place(slime);
        run.WalkTo(at.x - 6, at.z + 3, () => Halvex.Control.InBattle);
        run.WalkTo(at.x - 6, at.z, () => Halvex.Control.InBattle);
        run.WalkTo(at.x, at.z, () => Halvex.Control.InBattle);
        int touch = run.TouchFrame;
        run.Mark("battle");
        // Aria's command menu open, before its first key.
        run.Step(touch + FieldBattleKeys.Steps[0].Frame - 15 - run.Frame);
        run.Mark("command-menu");
        foreach (FieldBattleKeys.Step step in FieldBattleKeys.Steps)
        {
            run.Step(touch + step.Frame - run.Frame);
            run.Tap(step.Key, 0);
        }
        run.Until(() => FocusText().StartsWith("Aria reached level 2!", StringComparison.Ordinal) || Halvex.Control.CanInteract, "the level-up page");
        run.Mark("level-up");
        run.Until(() => !Halvex.Control.InBattle && Halvex.Control.CanInteract, "control comes back in the field", FieldBattleKeys.ControlBack);
        run.Comment("5. Control back in the field, the group gone.");
        run.Mark("back-in-field");

        run.Comment("6. Escape asks whether to quit; yes: the main menu.");
        run.Tap(KeyCode.Escape);
        run.Until(() => FocusChoices() is ["Yes", "No"], "the quit question");
        run.Mark("quit-question");
        // The question starts on No: a stray Enter keeps the game.
        Assert.Equal(1, Focus()!.Content!.Selection);
        Choose(run, "Yes");
        run.Until(() => SceneManager.GetActiveScene().name == HostOptions.DefaultScene && Focus() == Halvex.MainMenu!.menu.Box, "the main menu again");
        run.Mark("menu-again");

        run.Comment("7. Load Game, slot 1: the village at the crystal; back to the menu and Exit.");
        Choose(run, "Load Game");
        Accept(run, () => Halvex.Game.Running && SceneManager.GetActiveScene().name == "01_Village" && !Halvex.SaveGame!.IsLoading
            && !Halvex.Control.ChangingScene && Halvex.Control.CanInteract, "the saved game loads");
        run.Mark("loaded");
        run.Tap(KeyCode.Escape);
        run.Until(() => FocusChoices() is ["Yes", "No"], "the quit question after the load");
        Choose(run, "Yes");
        run.Until(() => SceneManager.GetActiveScene().name == HostOptions.DefaultScene && Focus() == Halvex.MainMenu!.menu.Box, "the main menu after the load");
        run.Mark("menu-last");
        Choose(run, "Exit");
        // Never reached: Exit ends the run.
        run.Step(30);
        run.Mark("after-exit");
    }

    // Down or up to the entry of the focused choice, then accept it.
    private static void Choose(PlayThroughRecorder run, string entry)
    {
        int wanted = Array.IndexOf(FocusChoices(), entry);
        Assert.True(wanted >= 0, entry + " is not among " + string.Join(", ", FocusChoices()));
        for (int i = 0; i < 10 && Focus()!.Content!.Selection != wanted; i++)
        {
            run.Tap(Focus()!.Content!.Selection < wanted ? KeyCode.DownArrow : KeyCode.UpArrow);
        }
        run.Tap(KeyCode.Return);
    }
}
