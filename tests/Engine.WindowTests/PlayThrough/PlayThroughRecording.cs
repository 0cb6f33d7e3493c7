/*
 * Plays the sample game from the main menu to Exit, deciding each key from the game's live state,
 * and saves the pressed keys as the script that replays follow blindly. Record holds the path in
 * order, and its helpers Choose, Accept, Confirm, Travel and Fight wait for a state, then press
 * keys through the PlayThroughRecorder, which writes each one down with its frame distance. The
 * stages build on each other: items bought, the game saved and the quest accepted early on are
 * relied on later. A wait that runs out fails the recording with a description of the game's
 * state.
 */
using Engine.InputSystem;
using Engine.Scenes;
using Game.Hosting;
using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;
using static Engine.WindowTests.PlayThrough.PlayThroughRecorder;

namespace Engine.WindowTests.PlayThrough;

// Records sample-project/play-through.txt: the sample path played by looking at the game, its keys written down.
[Collection(EngineStateCollection.Name)]
public sealed class PlayThroughRecording
{
    /// <summary>
    /// The run writes into the repository's sample project, so a recording changes a file that the
    /// replaying tests depend on.
    /// </summary>
    [RecordFact]
    public void RecordTheSamplePath()
    {
        // The engine is left unstarted here because the recorder's constructor starts it on the
        // sample project. The recorder is declared after the fixture and so is disposed first,
        // once the last frame has run.
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        var boxes = new StringWriter();
        Action<GUIBox> lines = BoxOpenedOutput.Attach(boxes);
        using var run = new PlayThroughRecorder(fixture, PlayThroughScript.Seed);
        try
        {
            Record(run);
        }
        finally
        {
            // This block runs whether or not the path was completed, so after a failure both files
            // hold the keys and boxes up to that point. Detach takes the same delegate that Attach
            // returned.
            BoxOpenedOutput.Detach(lines);
            File.WriteAllText(ScriptPath(), Header + run.Script);
            File.WriteAllText(Path.Combine(Path.GetTempPath(), "play-through-boxes.txt"), boxes.ToString());
        }
    }

    /// <summary>The script in the repository's sample project, not the copy beside the tests.</summary>
    private static string ScriptPath()
    {
        // Climbs from the test binaries' folder until a folder holds the solution file; past the
        // drive's root Parent is null and the loop ends in the exception.
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "HalvexFramework.sln")))
            {
                return Path.Combine(folder.FullName, "sample-project", PlayThroughScript.FileName);
            }
        }
        throw new DirectoryNotFoundException("No repository above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The empty last line gives the text a closing line break; without it the script's first line
    /// would run on in the last comment.
    /// </summary>
    private const string Header =
        """
        # The sample game played from the main menu to Exit, a key event a line (see the host's --help for the form).
        # Run it with: dotnet run --project src/Game -- --seed 7 --input-script sample-project/play-through.txt --log-state
        # Made by PlayThroughRecording (tests/Engine.WindowTests/PlayThrough), which plays the path by looking at the game.

        """;

    /// <summary>
    /// Presses Return on box after box until the condition holds, for at most limit boxes. On a box
    /// with choices, Return takes the entry that is selected at that moment.
    /// </summary>
    private static void Accept(PlayThroughRecorder run, Func<bool> done, string what, int limit = 20)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            run.Until(() => Focus() != null || done(), what + ": a box to accept");
            // The wait may have ended because the goal was reached; a further Return would then
            // act on whatever comes next, such as talking to the same person again.
            if (done())
            {
                break;
            }
            run.Tap(KeyCode.Return);
        }
        Assert.True(done(), what);
    }

    /// <summary>
    /// Each key follows a wait on the game's state, so the path adapts when the sample's timing
    /// changes. Marks name moments for the replays, and each mark itself lets frames pass before it
    /// is written.
    /// </summary>
    private static void Record(PlayThroughRecorder run)
    {
        run.Comment("1. The main menu: New Game.");
        run.Until(() => Halvex.Initialized && Halvex.MainMenu?.menu.Box != null && Focus() == Halvex.MainMenu.menu.Box, "the main menu opens");
        run.Mark("menu");
        run.Tap(KeyCode.Return);
        // The scene's name alone is not enough: the leader must have its object and the scene
        // change must be over before anything can walk.
        run.Until(() => SceneManager.GetActiveScene().name == "01_Village" && Halvex.Game.ActiveGroup.FieldLeader?.GameObject != null && !Halvex.Control.ChangingScene, "the village loads");
        run.Comment("2. The village: the intro, the villager, the chest, the Save Crystal.");
        run.Until(() => Focus() != null, "the intro speaks");
        run.Mark("intro");
        Accept(run, () => Halvex.Control.CanInteract, "the intro ends");
        run.Mark("village");

        run.WalkTo(5.5f, -4);
        // The walk ends as soon as the leader's interaction list holds the Villager, which is what
        // lets the next Return start his talk. The walk before it is a waypoint, as WalkTo heads
        // straight for its target without looking for a way round.
        run.WalkTo(5.5f, 3, () => Listed("Villager"));
        run.Tap(KeyCode.Return);
        run.Until(() => Focus() != null, "the villager talks");
        run.Mark("villager");
        Accept(run, () => FocusChoices().Length > 0, "the villager asks");
        run.Mark("choice");
        Choose(run, "Can I help?");
        // The pattern asks for exactly these two entries in this order, so another choice box
        // cannot be mistaken for the offer.
        run.Until(() => FocusChoices() is ["Accept", "Decline"], "the quest's offer");
        run.Mark("offer");
        Choose(run, "Accept");
        // Each answer leads back to his choices; "Goodbye" ends the talk.
        Accept(run, () => FocusChoices().Contains("Goodbye"), "his choices again");
        Choose(run, "Goodbye");
        Accept(run, () => Halvex.Control.CanInteract, "the talk ends");
        run.Mark("talked");

        run.WalkTo(5.5f, -4);
        run.WalkTo(-3, -2.5f);
        run.WalkTo(-3.6f, -0.5f, () => Listed("Merchant"));
        run.Tap(KeyCode.Return);
        run.Until(() => Focus() != null, "the merchant talks");
        run.Mark("merchant");
        Choose(run, "Buy");
        run.Until(() => FocusChoices().Length > 0, "the shop's types");
        Choose(run, "Medicine");
        Choose(run, "Herb");
        // Two, then the buy question's Yes.
        run.Until(() => Shop().OpenQuantitySelection != null && Focus() != null, "the quantity of Herbs");
        run.Mark("shop-herbs");
        // One press of Right raises the quantity from one to two; the confirmation below proves it
        // by its "(2)".
        run.Tap(KeyCode.RightArrow);
        run.Tap(KeyCode.Return);
        Confirm(run, "Buy Herb (2) for");
        // Back to the types: the Iron Sword, one.
        run.Until(() => FocusChoices().Contains("Herb"), "the item list again");
        run.Tap(KeyCode.Escape);
        Choose(run, "Weapons");
        Choose(run, "Iron Sword");
        run.Until(() => Shop().OpenQuantitySelection != null && Focus() != null, "the quantity of swords");
        run.Tap(KeyCode.Return);
        Confirm(run, "Buy Iron Sword (1) for");
        run.Mark("shop-sword");
        // Out to the mode box: a Potion sold.
        run.Until(() => FocusChoices().Contains("Oak Staff"), "the weapons again");
        run.Tap(KeyCode.Escape);
        run.Until(() => FocusChoices().Contains("Weapons"), "the types again");
        run.Tap(KeyCode.Escape);
        Choose(run, "Sell");
        Choose(run, "Medicine");
        Choose(run, "Potion");
        run.Until(() => Shop().OpenQuantitySelection != null && Focus() != null, "the quantity to sell");
        run.Tap(KeyCode.Return);
        Confirm(run, "Sell Potion (1) for");
        run.Mark("shop-sold");
        // Escape leaves one box at a time, so the loop goes on until no shop is open, then the
        // merchant's closing words are confirmed.
        for (int i = 0; i < 5 && Halvex.Menu!.AnyShop; i++)
        {
            run.Until(() => Focus() != null, "a shop box to leave");
            run.Tap(KeyCode.Escape);
        }
        Confirm(run, "Thank you!");
        run.Until(() => Halvex.Control.CanInteract, "the merchant's talk ends");

        run.Comment("The pause menu: Equipment, Status, Items, Quests.");
        run.Tap(KeyCode.M);
        run.Mark("pause-menu");
        Choose(run, "Equipment");
        Choose(run, "Bronze Sword");
        Choose(run, "Iron Sword");
        run.Until(() => FocusChoices().Contains("Iron Sword"), "the sword on Aria");
        run.Mark("equipped");
        run.Tap(KeyCode.Escape);
        Choose(run, "Status");
        run.Until(() => Focus() != null, "the status screen");
        run.Mark("status");
        run.Tap(KeyCode.Escape);
        Choose(run, "Items");
        Choose(run, "Potion");
        Choose(run, "Use");
        Choose(run, "Aria");
        // The count is absolute and rests on the earlier steps: five Potions before the sale, one
        // sold and one used leave 3. The storage step below then expects 2.
        run.Until(() => Potions() == 3, "the Potion used");
        run.Mark("potion-used");
        CloseMenus(run);
        run.Tap(KeyCode.M);
        Choose(run, "Quests");
        Choose(run, "Requests");
        run.Until(() => FocusChoices().Contains("Slime Trouble"), "the quest listed");
        run.Mark("quests");
        CloseMenus(run);

        run.Comment("The Storage box: its Ether taken, a Potion put in.");
        run.WalkTo(-1.5f, -6f, () => Listed("Storage"));
        run.Tap(KeyCode.Return);
        run.Until(() => FocusChoices().Contains("Potion"), "the storage opens");
        run.Mark("storage");
        // Tab: the box's side, its Ether taken; Tab again: one Potion put in.
        run.Tap(KeyCode.Tab);
        Choose(run, "Ether");
        run.Until(() => Focus() != null, "the box emptied");
        // Tab switches sides, so the Potion chosen next comes from the party's own items.
        run.Tap(KeyCode.Tab);
        Choose(run, "Potion");
        run.Until(() => Potions() == 2, "a Potion stored");
        run.Mark("stored");
        // Control can come back during the wait, so it is checked again before Escape: with no box
        // open, that key would ask whether to quit.
        for (int i = 0; i < 4 && !Halvex.Control.CanInteract; i++)
        {
            run.Until(() => Focus() != null || Halvex.Control.CanInteract, "a storage box to close");
            if (!Halvex.Control.CanInteract)
            {
                run.Tap(KeyCode.Escape);
            }
        }
        run.Until(() => Halvex.Control.CanInteract, "the storage closes");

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
                // Return answers only the notice. On the slot list or the crystal's menu it would
                // choose an entry again, perhaps saving once more, so those get Escape.
                run.Tap(FocusText() == "Saved to slot 1." ? KeyCode.Return : KeyCode.Escape);
            }
        }
        run.Until(() => Halvex.Control.CanInteract, "the crystal gives the controls back");

        run.Comment("3. The east gate to the field.");
        // Clear of the Notice Board, whose foot stands a step north of the crystal's row.
        run.WalkTo(3, 5);
        run.WalkTo(5.5f, 5);
        run.WalkTo(5.5f, -0.75f);
        // The gate starts the scene change before the target is reached, so the change itself ends
        // the walk.
        run.WalkTo(10, -0.75f, () => Halvex.Control.ChangingScene);
        run.Until(() => SceneManager.GetActiveScene().name == "02_Field" && !Halvex.Control.ChangingScene && Halvex.Control.CanInteract, "the field loads");
        run.Mark("field");

        run.Comment("4. A Slime pair touched, the monsters standing beside it joining: each battle in the field fought in its command menus.");
        // Leaves the game in battle; Fight takes over from there and returns only when control is
        // back in the field.
        TouchSlime(run);
        run.Mark("battle");
        // The other pair may touch Aria as the first battle ends.
        int fought = Fight(run, "command-menu", "level-up", "command-menu-2");
        run.Comment("5. Control back in the field, the groups gone.");
        run.Mark("back-in-field");
        // The other pair, unless it stood beside the first and fought there.
        if (fought == 1 && SlimeStands())
        {
            TouchSlime(run);
            run.Mark("battle-2");
            Fight(run, "command-menu-2");
        }
        run.Mark("back-in-field-2");

        run.Comment("6. Crafting in the pause menu: a Potion from two Herbs.");
        // Counted just before crafting instead of fixed, since the battles in between may change
        // the number; a Potion must then cost exactly two, say from 4 to 2.
        int herbs = Herbs();
        run.Tap(KeyCode.M);
        Choose(run, "Crafting");
        Choose(run, "Potion");
        Choose(run, "Create");
        run.Until(() => Herbs() == herbs - 2, "the Potion brewed");
        run.Mark("crafted");
        CloseMenus(run);

        run.Comment("7. Back to the village: the Villager hears that the Slimes are gone.");
        // The way back uses Travel, not WalkTo, because a roaming group may start a battle on any
        // leg.
        Travel(run, -6, -0.75f);
        Travel(run, -11, -0.75f);
        Travel(run, -15, -0.75f, () => Halvex.Control.ChangingScene);
        run.Until(() => SceneManager.GetActiveScene().name == "01_Village" && !Halvex.Control.ChangingScene && Halvex.Control.CanInteract, "the village again");
        run.Mark("village-again");
        run.WalkTo(5.5f, -0.75f);
        run.WalkTo(5.5f, 3, () => Listed("Villager"));
        run.Tap(KeyCode.Return);
        Accept(run, () => FocusChoices().Contains("The Slimes are gone"), "the villager asks again");
        Choose(run, "The Slimes are gone");
        Accept(run, () => FocusChoices().Contains("Goodbye"), "his choices after the reward");
        Choose(run, "Goodbye");
        Accept(run, () => Halvex.Control.CanInteract, "the hand-in ends");
        run.Mark("handed-in");

        run.Comment("8. Escape asks whether to quit; yes: the main menu.");
        run.Tap(KeyCode.Escape);
        run.Until(() => FocusChoices() is ["Yes", "No"], "the quit question");
        run.Mark("quit-question");
        // The question starts on No: a stray Enter keeps the game.
        Assert.Equal(1, Focus()!.Content!.Selection);
        Choose(run, "Yes");
        // The scene's name and the menu's own box are both checked, so the next choice cannot go
        // to a box left from the village.
        run.Until(() => SceneManager.GetActiveScene().name == HostOptions.DefaultScene && Focus() == Halvex.MainMenu!.menu.Box, "the main menu again");
        run.Mark("menu-again");

        run.Comment("9. The Grid Arena: the heroes placed, Aria's Move and Turn, her examine, Bren's Fire at a cell, the victory.");
        // Must end with the main menu in focus, since the next step waits for its "Load Game"
        // entry.
        GridArenaKeys.Play(run);

        run.Comment("10. Load Game, slot 1: the village at the crystal; back to the menu and Exit.");
        Choose(run, "Load Game");
        // All the conditions are needed together: the scene can already be the village while the
        // save is still being applied or the controls are still locked. Until then Return accepts
        // the boxes of the load menu.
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
        // The recorder steps the frames itself, so this mark is still written, as +60 after the
        // last key: 20 frames from Tap, 30 above and 10 in Mark. A replay meets it only if Exit
        // did not end the game.
        run.Mark("after-exit");
    }

    // The focused box that says this, accepted; again should the key land before it takes keys.
    private static void Confirm(PlayThroughRecorder run, string text, KeyCode key = KeyCode.Return)
    {
        // Only the start is compared, because a price follows the "for" in the shop's questions.
        run.Until(() => FocusText().StartsWith(text, StringComparison.Ordinal), "a box saying " + text);
        for (int i = 0; i < 5 && FocusText().StartsWith(text, StringComparison.Ordinal); i++)
        {
            run.Tap(key);
        }
        Assert.False(FocusText().StartsWith(text, StringComparison.Ordinal), "the box saying " + text + " stays");
    }

    // Escape, box by box, until the menu is closed and the player walks again.
    private static void CloseMenus(PlayThroughRecorder run)
    {
        // Menu state is read again after each wait, as the menu may have closed by itself
        // meanwhile. An Escape too many would open the quit question over the field or village.
        for (int i = 0; i < 8 && Halvex.Menu!.AnyMenu; i++)
        {
            run.Until(() => Focus() != null || !Halvex.Menu!.AnyMenu, "a menu box to close");
            if (Halvex.Menu!.AnyMenu)
            {
                run.Tap(KeyCode.Escape);
            }
        }
        run.Until(() => Halvex.Control.CanInteract, "the menu closes");
    }

    private static int Herbs() => Halvex.Game.ActiveGroup.Inventory.GetCount(new HalvexFramework.InventorySystem.ItemShortcut(3, 1));

    private static int Potions() => Halvex.Game.ActiveGroup.Inventory.GetCount(new HalvexFramework.InventorySystem.ItemShortcut(0, 1));

    /// <summary>
    /// Single throws unless exactly one shop is open, so this may be called only between entering
    /// and leaving a shop.
    /// </summary>
    private static HalvexFramework.Shop.ShopScreen Shop() => (HalvexFramework.Shop.ShopScreen)Halvex.Menu!.OpenShops.Single();

    // A walk in the field that fights whatever battle a roaming group starts on the way, then walks on.
    private static void Travel(PlayThroughRecorder run, float x, float z, Func<bool>? stop = null)
    {
        // WalkTo returns alike on arrival, on the stop condition and on a battle, so InBattle is
        // what tells them apart. After a battle the same target is walked to again; a battle on
        // each of the five walks fails the recording.
        for (int i = 0; i < 5; i++)
        {
            run.WalkTo(x, z, () => Halvex.Control.InBattle || (stop?.Invoke() ?? false));
            if (!Halvex.Control.InBattle)
            {
                return;
            }
            Fight(run, null);
        }
        Assert.Fail("battles on the way to " + x + ", " + z);
    }

    /// <summary>
    /// A beaten Slime can still be listed after its object is gone, so the status and the object
    /// are both checked.
    /// </summary>
    private static bool SlimeStands() =>
        Halvex.Game.Combatants!.Combatants.Any(c => c.GetName() == "Slime" && !c.Status.IsDead && !Engine.Objects.EngineObject.IsMissing(c.GameObject));

    // The Slime farthest from the other groups, chased until its touch starts the battle.
    private static void TouchSlime(PlayThroughRecorder run)
    {
        // Combatants without an object are left out, since Place reads the object's transform.
        Combatant[] standing = [.. Halvex.Game.Combatants!.Combatants.Where(c => !c.IsPlayerControlled && !Engine.Objects.EngineObject.IsMissing(c.GameObject))];
        Vector3 Place(Combatant c) => c.GameObject!.transform.position;
        // Scores each Slime by its distance to the nearest other group and takes the highest: with
        // nearest groups 2 and 6 away, the second Slime wins. This keeps other monsters from
        // joining the battle where possible. With no other group each scores 99 and the first is
        // taken.
        Combatant? slime = standing.Where(c => c.GetName() == "Slime")
            .MaxBy(s => standing.Where(c => c.GetName() != "Slime").Select(g => Vector3.Distance(Place(g), Place(s))).DefaultIfEmpty(99).Min());
        Assert.True(slime != null, "no Slime stands in the field (frame " + run.Frame + "; " + GameStateLog.Describe() + ")");
        // First to its far side from the nearest other group, then at it.
        Vector3 at = Place(slime);
        // With no other group in the field, a point one step forward of the Slime stands in, so
        // that the direction below is never zero for that reason.
        Vector3 away = standing.Where(c => c.GetName() != "Slime").Select(Place).DefaultIfEmpty(at + Vector3.forward).MinBy(g => Vector3.Distance(g, at));
        // Points from the nearest group through the Slime. With the Slime at x 4, z 2 and the
        // group at x 4, z 5 it is (0, 0, -1), so the walks below go first along z to -1, then
        // along x to 4, and come at the Slime from its free side.
        Vector3 side = new Vector3(at.x - away.x, 0, at.z - away.z).normalized;
        Vector3 leader = Leader().transform.position;
        run.WalkTo(leader.x, at.z + (side.z * 3), () => Halvex.Control.InBattle);
        run.WalkTo(at.x + (side.x * 3), at.z + (side.z * 3), () => Halvex.Control.InBattle);
        // The place is asked for each frame, as the Slime moves, and the tiny distance keeps the
        // walk going until the touch. If the Slime's object disappears, the leader's own position
        // ends the walk at once and the check below decides.
        run.WalkTo(() => !Engine.Objects.EngineObject.IsMissing(slime.GameObject) ? Place(slime) : Leader().transform.position, () => Halvex.Control.InBattle, 0.01f, 2000);
        Assert.True(Halvex.Control.InBattle, "no battle after the walk to a Slime");
    }

    // The battle played by its menus: Bren casts Fire while his MP lasts, Aria and Cato attack, each at the first foe
    // listed; the questions are accepted, and the gains and level-up pages with their Ok. Each key waits a
    // little after its box takes keys, as a player would. A group that touches Aria as the battle ends starts the next
    // before control comes back: that one is fought too, its first menu marked by the chained mark. The battles fought.
    private static int Fight(PlayThroughRecorder run, string? mark, string? levelUp = null, string? chained = null)
    {
        // Without a mark to write, the first menu counts as marked already, so later menus go
        // straight to the check for a following battle.
        bool marked = mark == null;
        int battles = 1;
        // Whether the foes of the battle were all beaten, so that standing ones are the next battle's.
        bool cleared = false;
        // Besides answering, this remembers in cleared that no foe was standing at some moment.
        // That memory is what separates a new battle from the next turn of the same one, as
        // InBattle may not drop between them.
        bool Foes()
        {
            bool standing = Halvex.Control.InBattle && Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Any(c => !c.IsPlayerControlled && !c.Status.IsDead);
            cleared |= !standing;
            return standing;
        }
        for (int i = 0; i < 300 && (Halvex.Control.InBattle || !Halvex.Control.CanInteract); i++)
        {
            // Foes is called for its memory alone, its answer unused: run every frame, it catches
            // the short time between the last foe's fall and the next battle's foes.
            run.Until(() => { Foes(); return Focus() != null || (!Halvex.Control.InBattle && Halvex.Control.CanInteract); }, "a battle box", 4000);
            // No box here means the wait ended because control came back, so the fight is over.
            if (Focus() == null)
            {
                break;
            }
            // The box may close or give way during these frames, so focus is read again and an
            // empty one starts another round.
            run.Step(20);
            if (Focus() is not { } box)
            {
                continue;
            }
            string[] choices = FocusChoices();
            Combatant? user = Halvex.Battle.GetMenuUser();
            // Only a command menu with a hero choosing gets a choice; other boxes are pages or
            // questions and are handled below.
            if (box.settings.name == "Battle Menu" && user != null && choices.Length > 0)
            {
                if (!marked)
                {
                    run.Mark(mark!);
                    marked = true;
                }
                else if (cleared && Foes())
                {
                    // Standing foes after a cleared field belong to a new battle. Resetting
                    // cleared makes the next one count as well, while the chained mark is written
                    // only once.
                    battles++;
                    cleared = false;
                    if (chained != null)
                    {
                        run.Mark(chained);
                        chained = null;
                    }
                }
                // At 5 or more Bren opens the second entry of the command menu and picks Fire from
                // the list it shows; at 4 he attacks like the others.
                bool fire = user.GetName() == "Bren" && user.Status[1]!.GetValue() >= 5;
                // One turn passes here several times, once for each menu level, told apart by its
                // entries: the command list has "Attack", the skill list has "Fire", and anything
                // else is taken as the target list, where the first name that is neither a hero's
                // nor "Back" is a foe.
                string wanted = choices.Contains("Attack") ? (fire ? choices[1] : "Attack")
                    : choices.Contains("Fire") ? "Fire"
                    : choices.First(c => !Halvex.Game.ActiveGroup.GetGroup().Any(h => h.GetName() == c) && c != "Back");
                Choose(run, wanted);
            }
            else
            {
                // Cleared after use, so that only the first level-up page is marked when several
                // heroes gain a level.
                if (levelUp != null && FocusText().Contains(" reached level ", StringComparison.Ordinal))
                {
                    run.Mark(levelUp);
                    levelUp = null;
                }
                if (box.autoClose)
                {
                    // A page that closes by itself: a key racing its timer would close it at a frame that depends on
                    // how the page was laid out.
                    run.Until(() => Focus() != box, "the page closes by itself");
                }
                else
                {
                    // The gains and level-up pages wait for their Ok, read first.
                    run.Tap(KeyCode.Return);
                }
            }
        }
        // The loop also ends after 300 boxes, so this wait confirms that the fight is really over.
        run.Until(() => !Halvex.Control.InBattle && Halvex.Control.CanInteract, "control comes back in the field");
        return battles;
    }

    // Down or up to the entry of the focused choice, then accept it.
    private static void Choose(PlayThroughRecorder run, string entry)
    {
        // Waits for the entry in a focused box that takes keys, so callers can chain choices
        // without a wait of their own.
        run.Until(() => FocusChoices().Contains(entry), "a choice of " + entry);
        run.Step(20);
        // Looked up after the pause, since the box may have been replaced by then; an entry that
        // has gone fails here with the list that is shown.
        int wanted = Array.IndexOf(FocusChoices(), entry);
        Assert.True(wanted >= 0, entry + " is not among " + string.Join(", ", FocusChoices()));
        // The selection is read again after each key, which moves toward the entry from either
        // side: from 0 to 2 takes Down twice, from 3 to 2 takes Up once.
        for (int i = 0; i < 10 && Focus()!.Content!.Selection != wanted; i++)
        {
            run.Tap(Focus()!.Content!.Selection < wanted ? KeyCode.DownArrow : KeyCode.UpArrow);
        }
        run.Tap(KeyCode.Return);
    }
}
