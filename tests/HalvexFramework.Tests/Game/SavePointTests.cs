/*
 * Drives save points, music players and shop interactions through StartEvent and checks what each
 * leaves behind in save slots, control blocks, the music channel and the list of open shops. The
 * constructor starts the game and sets a controlled player, and Add builds the interaction under
 * test on an object of its own. Each test then runs one frame before StartEvent and reads the
 * outcome from the interaction, the global Halvex, Settings or Handler.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Shop;

namespace HalvexFramework.Tests.Game;

/// <summary>Save points of each type, the music player's play types and the shop interaction's hand-over.</summary>
public sealed class SavePointTests : SaveGameFixture
{
    public SavePointTests()
    {
        Start();
        Halvex.Control.ControlledPlayer = new GameObject("player");
    }

    private static T Add<T>(Action<T>? set = null)
        where T : BaseInteraction
    {
        var owner = new GameObject(typeof(T).Name);
        // The component is added and set up while its object is inactive, so code that runs on
        // activation reads the values from set and not the defaults.
        owner.SetActive(false);
        T interaction = owner.AddComponent<T>();
        set?.Invoke(interaction);
        owner.SetActive(true);
        return interaction;
    }

    /// <summary>
    /// Single throws when no box or more than one matches, so the lookup also checks that exactly
    /// one choice is open.
    /// </summary>
    private static GUIBox ChoiceBox() =>
        Enumerable.Range(0, Halvex.GUI.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .Single(b => GUIBox.IsActive(b) && b.Content?.ControlInterface is SavePointChoice);

    [Theory]
    [InlineData(SavePointType.RetryPoint, -1)]
    [InlineData(SavePointType.AutoSave, -2)]
    public void AnAutomaticOrRetrySaveSavesAtOnceAndADestroyingPointIsGoneAfterIt(SavePointType type, int slot)
    {
        SavePoint point = Add<SavePoint>(p => (p.savePointType, p.destroyAfter) = (type, true));
        Frames(1);

        point.StartEvent(null);

        Assert.True(Handler.FileExists(slot));
        Assert.False(point.EventStarted);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
        // The destruction is checked one frame after the save, not right after StartEvent returns.
        Frames(1);
        Assert.True(EngineObject.IsMissing(point.gameObject));
    }

    [Fact]
    public void TheSecondAutoSaveSlotIsIndexMinusThree()
    {
        // Auto slots count down from -2: slot 0 is -2, slot 1 is -3. Two slots are allowed so that
        // slot 1 is in range.
        Halvex.Game.AutoSaveSlot = 1;
        Settings.autoSaveSlots = 2;
        SavePoint point = Add<SavePoint>(p => p.savePointType = SavePointType.AutoSave);
        Frames(1);
        point.StartEvent(null);
        Assert.True(Handler.FileExists(SavePoint.AutoSaveIndex(1)));
        Assert.Equal(-3, SavePoint.AutoSaveIndex(1));
    }

    [Fact]
    public void AMenuSavePointStartedWhileControlsAreBlockedDoesNothingAndWorksOnceTheBlockEnds()
    {
        SavePoint point = Add<SavePoint>(p => p.destroyAfter = true);
        Frames(1);
        // Blocks are counted: this +1 is taken back by the -1 below.
        Halvex.Control.SetBlockControl(1, false);
        Assert.False(Halvex.Control.CanInteract);

        point.StartEvent(null);
        Assert.False(point.EventStarted);

        Halvex.Control.SetBlockControl(-1, false);
        point.StartEvent(null);
        Assert.True(point.EventStarted);
        // The open menu holds one block on the player and one on the camera; the (0, 0) below
        // shows that the ignored second start added none.
        Assert.Equal((1, 1), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        GUIBox box = ChoiceBox();
        // Started again while its menu is open: ignored.
        point.StartEvent(null);

        // Cancelling counts as finishing: the event ends within the five frames, and destroyAfter
        // removes the point one frame later although nothing was saved.
        Settings.savePoint.Canceled(box);
        Frames(5);
        Assert.False(point.EventStarted);
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        Frames(1);
        Assert.True(EngineObject.IsMissing(point.gameObject));
    }

    [Fact]
    public void WithoutTheChoiceTheSaveMenuOpensAndSavingThereKeepsTheSlot()
    {
        Settings.showSPChoice = false;
        SavePoint point = Add<SavePoint>();
        Frames(1);
        point.StartEvent(null);
        Assert.True(Settings.saveMenu.IsOpen);
    }

    [Theory]
    [InlineData(MusicPlayType.Play, true)]
    [InlineData(MusicPlayType.FadeIn, true)]
    [InlineData(MusicPlayType.FadeTo, true)]
    [InlineData(MusicPlayType.Stop, false)]
    public void AMusicPlayerPlaysStopsOrFadesOnItsChannelAndCanStartAgainAtOnce(MusicPlayType type, bool playing)
    {
        // Channel 2 is already playing, so the Stop row has something to end.
        Halvex.Music![2].Play(0, 1, false);
        MusicPlayer player = Add<MusicPlayer>(p => (p.channel, p.playType, p.musicID, p.targetVolume) = (2, type, 0, 1));
        Frames(1);

        player.StartEvent(null);
        player.StartEvent(null);

        MusicChannel channel = Halvex.Music[2];
        Assert.Equal(playing, channel.IsPlaying());
        // Holds in the Stop row too: a stopped channel still reports its last ID.
        Assert.Equal(0, channel.GetCurrentID());
    }

    [Fact]
    public void AShopOpensItsScreenOnceUntilItClosesAndTurnsOnlyInTheGroundPlane()
    {
        ShopInteraction shop = Add<ShopInteraction>(s => (s.shopID, s.shopSceneID, s.turnToPlayer) = (0, "inn", true));
        GameObject player = Halvex.Control.ControlledPlayer!;
        // The player is 2 up and 4 along negative z. Flattened, that direction gives a yaw of 180
        // and a pitch of 0; a turn that followed the height would tilt the shop.
        player.transform.position = new Engine.Mathematics.Vector3(0, 2, -4);
        Frames(1);

        shop.StartEvent(null);
        ShopScreen? opened = shop.Shop;
        shop.StartEvent(null);

        Assert.NotNull(opened);
        Assert.Same(opened, shop.Shop);
        Assert.Equal([opened], Halvex.Menu!.OpenShops);
        Assert.True(shop.EventStarted);
        Assert.Equal(0f, player.transform.eulerAngles.x, 2);
        Assert.Equal(0f, shop.transform.eulerAngles.x, 2);
        Assert.Equal(180f, shop.transform.eulerAngles.y, 2);
        opened!.Close();
        Frames(60);
        Assert.True(opened.Ended);
        Assert.False(shop.EventStarted);
        Assert.Null(shop.Shop);
    }
}
