/*
 * Plays the field scene in one test and follows the Slime's entry from an empty book, through
 * meeting and defeating it, to a save, a new game and a load. FieldSceneTests' helpers do the
 * walking and fighting. The new game empties the book between save and load, so the entries
 * checked at the end come from the slot.
 */
using Engine.InputSystem;
using Engine.Objects;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Bestiary;
using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The Monster Book in the field, headless and seeded through the game's tick: the first Slime battle fought by keys.
[Collection(EngineStateCollection.Name)]
public sealed class BestiaryFieldSceneTests
{
    private const int Field = 1;

    /// <summary>
    /// Looked up at each use, so after a new game or a load it reads the handler the game holds
    /// then.
    /// </summary>
    private static BestiaryHandler Book => Halvex.Game.Bestiary;

    [Fact]
    public void TheFirstSlimeBattleNotesTheSlimeInTheFieldTheVictoryCompletesItALoadKeepsItAndANewGameClearsIt()
    {
        using HeadlessFixture fixture = FieldSceneTests.Open();
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        Assert.True(Book.IsEmpty);

        // A Goblin on the way is noted too.
        BestiaryEntry? slime = null;
        // A battle without a Slime leaves this null and the next is fought; six without one fail
        // the null check below.
        for (int battle = 0; battle < 6 && slime == null; battle++)
        {
            FieldSceneTests.Until(fixture, () => Halvex.Control.CanInteract && !Halvex.Control.InBattle, "control is back in the field");
            FieldSceneTests.WalkInto(fixture, meadow.Spawned![0].groups[0].Leader!.GameObject!);
            slime = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).FirstOrDefault(c => !c.IsPlayerControlled && c.GetName() == "Slime") is { } foe
                ? Book.GetEntry(foe) : null;
            if (slime != null)
            {
                Assert.Equal([Field], slime.areaIDs);
                // Meeting it reveals the equipment but not yet the status values.
                Assert.Equal((false, true), (slime.status!.statusValues, slime.status.equipment));
                Assert.Contains("Slime (Field; status values unknown, equipment known)", GameStateLog.Describe(), StringComparison.Ordinal);
            }
            BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
            FieldSceneTests.WinByKeys(fixture, arena);
            Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        }
        Assert.NotNull(slime);
        // Still the object fetched before the victory, so winning must complete that entry in
        // place.
        Assert.True(slime.IsComplete);
        Assert.Equal([Field], slime.areaIDs);
        Assert.Contains("Slime (Field; complete)", GameStateLog.Describe(), StringComparison.Ordinal);
        // Counted rather than fixed, since Goblins met on the way add entries.
        int entries = Book.Count;

        FieldSceneTests.Until(fixture, () => Halvex.Control.CanInteract, "control is back in the field");
        Assert.True(Halvex.SaveGame!.Save(0));
        FieldSceneTests.Until(fixture, () => !Halvex.Control.Blocked, "the save ends", 600);
        Halvex.Game.NewGame(false);
        Assert.True(Book.IsEmpty);
        Assert.True(Halvex.SaveGame.Load(0));
        // The load's information box takes an accept before the change.
        for (int i = 0; i < 600 && (Halvex.SaveGame.IsLoading || Book.IsEmpty); i++)
        {
            fixture.Backend.ScriptedInput.ReleaseAll();
            // Return goes down at i = 29, 59 and so on, and the next pass releases it, so each is
            // a fresh press.
            if (i % 30 == 29)
            {
                fixture.Backend.ScriptedInput.Press(KeyCode.Return);
            }
            fixture.Frames(1);
        }
        fixture.Backend.ScriptedInput.ReleaseAll();
        Assert.Equal(entries, Book.Count);
        Assert.True(Book.IsComplete("3"));
        Assert.Equal([Field], Book.GetEntry("3")!.areaIDs);
    }
}
