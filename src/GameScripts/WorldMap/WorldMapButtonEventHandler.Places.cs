/*
 * Gives each place button a method without parameters that passes a fixed index to Load. Load
 * ignores the click while isIconCanBeClicked is false; otherwise it looks up the scene name at
 * that index in WorldPlaces.All and loads it, or warns once for that place if it cannot be loaded.
 * The indices run from 0 to 80 in method order without gap or repeat, while the scene numbers in
 * the names skip values. Inserting, removing or moving an entry in WorldPlaces.All therefore means
 * renumbering the calls it shifts.
 */
namespace GameScripts.WorldMap;

// One handler per place of the world map, bound to its button in the scene; the index is the place's in WorldPlaces.All.
public sealed partial class WorldMapButtonEventHandler
{
    /// <summary>
    /// Names start at 02 and indices at 0, a difference of 2 that grows with each scene number left
    /// out.
    /// </summary>
    public void Scene02FieldClicked() => Load(0);

    public void Scene03BattleClicked() => Load(1);

    /// <summary>
    /// There is no 04, so the difference is now 3. The compiler cannot notice a wrong index here:
    /// the button would simply open another place.
    /// </summary>
    public void Scene05HarbourClicked() => Load(2);

    public void Scene06LighthouseClicked() => Load(3);

    public void Scene07SaltMarshClicked() => Load(4);

    public void Scene08WindmillClicked() => Load(5);

    public void Scene10OrchardClicked() => Load(6);

    public void Scene11StoneBridgeClicked() => Load(7);

    public void Scene12VineyardClicked() => Load(8);

    /// <summary>
    /// With 13 and 14 left out, the scene number is 6 above the index.
    /// </summary>
    public void Scene15MillPondClicked() => Load(9);

    public void Scene17CrossroadsClicked() => Load(10);

    public void Scene18WatchtowerClicked() => Load(11);

    public void Scene19QuarryClicked() => Load(12);

    public void Scene21TanneryClicked() => Load(13);

    public void Scene22GranaryClicked() => Load(14);

    public void Scene23HuntersLodgeClicked() => Load(15);

    public void Scene25FerryClicked() => Load(16);

    public void Scene26ShrineClicked() => Load(17);

    public void Scene27ChapelClicked() => Load(18);

    public void Scene28FisherClicked() => Load(19);

    public void Scene30OldWellClicked() => Load(20);

    public void Scene31BreweryClicked() => Load(21);

    public void Scene32MineClicked() => Load(22);

    public void Scene33SmithyClicked() => Load(23);

    /// <summary>
    /// The widest gap: 34 to 38 are left out, so the difference jumps from 10 to 15. It stays 15 up
    /// to Scene90, which makes these easy to check: Scene60 has index 45, Scene90 has 75.
    /// </summary>
    public void Scene39BazaarClicked() => Load(24);

    public void Scene40BarracksClicked() => Load(25);

    public void Scene41LibraryClicked() => Load(26);

    public void Scene42GardensClicked() => Load(27);

    public void Scene43AqueductClicked() => Load(28);

    public void Scene44AmphitheatreClicked() => Load(29);

    public void Scene45CatacombsClicked() => Load(30);

    public void Scene46MonasteryClicked() => Load(31);

    public void Scene47ObservatoryClicked() => Load(32);

    public void Scene48CitadelClicked() => Load(33);

    public void Scene49DocksClicked() => Load(34);

    public void Scene50LagoonClicked() => Load(35);

    public void Scene51ReefClicked() => Load(36);

    public void Scene52DunesClicked() => Load(37);

    public void Scene53OasisClicked() => Load(38);

    public void Scene54CaravanClicked() => Load(39);

    public void Scene55CanyonClicked() => Load(40);

    public void Scene56MesaClicked() => Load(41);

    public void Scene57GeyserClicked() => Load(42);

    public void Scene58GlacierClicked() => Load(43);

    public void Scene59TundraClicked() => Load(44);

    public void Scene60FjordClicked() => Load(45);

    public void Scene61PinewoodClicked() => Load(46);

    public void Scene62BirchwoodClicked() => Load(47);

    public void Scene63ThicketClicked() => Load(48);

    public void Scene64HollowClicked() => Load(49);

    public void Scene65MarshClicked() => Load(50);

    public void Scene66BogClicked() => Load(51);

    public void Scene67FenClicked() => Load(52);

    public void Scene68MoorClicked() => Load(53);

    public void Scene69HeathClicked() => Load(54);

    public void Scene70CliffsClicked() => Load(55);

    public void Scene71CoveClicked() => Load(56);

    public void Scene72BayClicked() => Load(57);

    public void Scene73IsleClicked() => Load(58);

    public void Scene74AtollClicked() => Load(59);

    public void Scene75SummitClicked() => Load(60);

    public void Scene76PassClicked() => Load(61);

    public void Scene77RidgeClicked() => Load(62);

    public void Scene78ValleyClicked() => Load(63);

    public void Scene79GorgeClicked() => Load(64);

    public void Scene80FallsClicked() => Load(65);

    public void Scene81SpringsClicked() => Load(66);

    public void Scene82GrottoClicked() => Load(67);

    public void Scene83CavernClicked() => Load(68);

    public void Scene84RuinsClicked() => Load(69);

    public void Scene85TempleClicked() => Load(70);

    public void Scene86PyramidClicked() => Load(71);

    public void Scene87TombClicked() => Load(72);

    public void Scene88ObeliskClicked() => Load(73);

    public void Scene89ColossusClicked() => Load(74);

    public void Scene90BastionClicked() => Load(75);

    /// <summary>
    /// There is no 91, so from here to the end the index is the scene number less 16.
    /// </summary>
    public void Scene92KeepClicked() => Load(76);

    public void Scene93FortressClicked() => Load(77);

    public void Scene94PalaceClicked() => Load(78);

    public void Scene95ThroneClicked() => Load(79);

    /// <summary>
    /// The highest index, so WorldPlaces.All must hold at least 81 entries; with fewer, a click on
    /// the last places would throw in Load. A place appended to the end of the list takes index 81
    /// and leaves the others as they are.
    /// </summary>
    public void Scene96SanctumClicked() => Load(80);
}
