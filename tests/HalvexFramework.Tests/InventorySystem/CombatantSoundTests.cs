/*
 * Checks which clip a combatant's sound type resolves to and on which audio source it plays. The
 * constructor installs a recording device before Start, loads three sound types, puts battle
 * sounds on the Shield, the Vest and the hero, and gives the hero an object with a source. The
 * tests then equip pieces and either ask hero.Animations for a clip or run a PlayAudioCombatant
 * and read the device's log.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Objects;
using HalvexFramework.Animations;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Combatants;
using static HalvexFramework.Tests.InventorySystem.EquipmentProject;

namespace HalvexFramework.Tests.InventorySystem;

// Sound types Hit (0), Cry (1), Step (2). The hero's own Hit is "own"; the Shield (Off) and the Vest (Body) both
// give a Hit, the Vest a Cry too.
public sealed class CombatantSoundTests : HeadlessFixture
{
    private readonly RecordingAudioDevice device = new();
    private readonly Combatant hero;

    public CombatantSoundTests()
    {
        Backend.Audio = device;
        Start(more: [CombatantProject.List("soundTypes", Type("Hit"), Type("Cry"), Type("Step"))]);
        // The null ahead of the Hit makes the lookup step over an empty entry; the Vest's Hit
        // likewise stands second, behind its Cry, so an entry is found by typeID and not by its
        // position.
        Halvex.Armors!.Get(Shield)!.level[0].battleSound = [null, new Sound { typeID = 0, audioClip = Clip("shield") }];
        Halvex.Armors.Get(Vest)!.level[0].battleSound =
            [new Sound { typeID = 1, audioClip = Clip("vest-cry") }, new Sound { typeID = 0, audioClip = Clip("vest") }];
        hero = Hero();
        hero.Setting.battleSound = [new Sound { typeID = 0, audioClip = Clip("own") }];
        var body = new GameObject("hero");
        body.AddComponent<AudioSource>();
        hero.GameObject = body;
    }

    [Theory]
    [InlineData("", 0, "own")]
    [InlineData("Vest", 0, "vest")]
    [InlineData("Shield Vest", 0, "shield")]
    [InlineData("Shield Vest", 1, "vest-cry")]
    [InlineData("Shield", 1, null)]
    [InlineData("Shield Vest", 2, null)]
    [InlineData("Shield Vest", 3, null)]
    [InlineData("Shield Vest", -1, null)]
    public void TheClipOfASoundTypeComesFromTheFirstWornPieceInPartOrderElseTheDefinition(string worn, int type, string? clip)
    {
        foreach (string piece in worn.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int id = piece == "Shield" ? Shield : Vest;
            // Part -1 leaves the choice of part to Equip. Each call must succeed, or a case would
            // silently test fewer pieces than it names.
            Assert.True(hero.Equipment.Equip(-1, new EquipShortcut(EquipSet.Armor, id, 1, 1), null, hero.Inventory, false));
        }

        Assert.Equal(clip, hero.Animations.GetAudioClip(type)?.name);
    }

    [Fact]
    public void APieceOnAPartThatIsNoLongerAvailableGivesNoSound()
    {
        hero.Equipment.Equip(-1, new EquipShortcut(EquipSet.Armor, Shield, 1, 1), null, hero.Inventory, false);

        // The Shield is not taken off here; the part alone is switched off, and the lookup falls
        // back from "shield" to the hero's "own".
        hero.Equipment[Off].Available = false;

        Assert.Equal("own", hero.Animations.GetAudioClip(0)?.name);
    }

    [Theory]
    [InlineData(true, 0, "shield.wav")]
    [InlineData(true, 2, null)]
    [InlineData(false, 0, "fixed.wav")]
    public void ACombatantSoundPlaysTheCombatantsClipOfItsTypeOrItsOwnClip(bool useSoundType, int type, string? played)
    {
        hero.Equipment.Equip(-1, new EquipShortcut(EquipSet.Armor, Shield, 1, 1), null, hero.Inventory, false);

        new PlayAudioCombatant { useSoundType = useSoundType, soundTypeID = type, audioClip = Clip("fixed") }.Play(hero);

        // The last word of a log line is cut off before comparing. For type 2 nothing is played,
        // so the fixed clip is no fallback when useSoundType is set.
        Assert.Equal(played == null ? [] : ["play 1 " + played], device.log.Where(l => l.StartsWith("play", StringComparison.Ordinal)).Select(l => l[..(l.LastIndexOf(' '))]));
    }

    [Fact]
    public void ACombatantSoundPlaysOnTheSourceOfAChildWhenTheObjectHasNone()
    {
        // Replaces the constructor's object, which has its source on the root, with one whose
        // source sits on a child.
        var body = new GameObject("hero");
        var voice = new GameObject("voice");
        voice.transform.SetParent(body.transform);
        AudioSource source = voice.AddComponent<AudioSource>();
        hero.GameObject = body;

        new PlayAudioCombatant { audioClip = Clip("fixed") }.Play(hero);

        Assert.Null(body.GetComponent<AudioSource>());
        Assert.Same(source, hero.Object.GetAudioSource());
        Assert.Single(device.log, l => l.StartsWith("play 1 fixed.wav", StringComparison.Ordinal));
    }

    private static SoundType Type(string name) => new(name);

    private AudioClip Clip(string name)
    {
        // The wave must be written before Load can find it. The loaded clip's name is the file
        // name without its extension, which the lookup tests compare.
        Project.Write("Audio/" + name + ".wav", DataFiles.SoundProject.Wave());
        return Assets.Load<AudioClip>("Audio/" + name + ".wav")!;
    }
}
