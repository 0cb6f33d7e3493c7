/*
 * Checks that the allies and enemies the registry hands out for a user stay right when battle
 * state, faction, group membership, sympathy or registration changes between two look-ups. xUnit
 * makes a new instance for each test case, so the constructor fills a fresh registry each time.
 * The theory looks once, applies one named change, looks again and compares the result both with
 * fixed names and with a filtered walk of the registry. The order of the calls in the constructor
 * matters, since the expected strings follow it.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.FactionProject;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Tests.Combatants;

// A battle choice's allies and enemies among those in battle come from the registry's battle sides, kept between
// look-ups. The registry holds, in this order: Imp (enemies, x 3), Ann (the player's group, x 0), Ally (allies, x 2),
// Orc (raiders, a second enemy group, x 1), Bo (the player's group, x -1) and Ghost (enemies, x 4, not in battle);
// all but Ghost are in battle. After each change the sides must read as the registry walk reads.
public sealed class CombatantHandlerBattleSidesTests : HeadlessFixture
{
    private readonly Dictionary<string, Combatant> made = [];
    private readonly Group enemies;
    private readonly Group raiders;

    public CombatantHandlerBattleSidesTests()
    {
        // Only the player's faction and the enemies hold -100 towards each other. The allies stand
        // at 0 with both, so Ally is on Ann's side and on Orc's side alike.
        Start(sympathy: Sympathy(-1000, 1000, [0, -100, 0], [-100, 0, 0], [0, 0, 0]));
        enemies = new Group(Enemies);
        raiders = new Group(Enemies);
        InBattle("Imp", enemies, 3);
        InBattle("Ann", Halvex.Game.ActiveGroup, 0);
        InBattle("Ally", new Group(Allies), 2);
        InBattle("Orc", raiders, 1);
        InBattle("Bo", Halvex.Game.ActiveGroup, -1);
        Make("Ghost", enemies, 4);
    }

    private static CombatantHandler Registry => Halvex.Game.Combatants!;

    [Theory]
    [InlineData("nothing", -1, "Ann Ally Bo", "Imp Orc")]
    [InlineData("Ghost joins", -1, "Ann Ally Bo", "Imp Orc Ghost")]
    [InlineData("Bo leaves", -1, "Ann Ally", "Imp Orc")]
    [InlineData("the raiders turn allies", -1, "Ann Ally Orc Bo", "Imp")]
    [InlineData("Orc joins the allies", -1, "Ann Ally Orc Bo", "Imp")]
    [InlineData("the allies turn enemies", -1, "Ann Bo", "Imp Ally Orc")]
    [InlineData("Eve registers in battle", -1, "Ann Ally Bo", "Imp Orc Eve")]
    [InlineData("Imp is unregistered", -1, "Ann Ally Bo", "Orc")]
    [InlineData("nothing", 2.5f, "Ann Ally Bo", "Orc")]
    [InlineData("the raiders turn allies", 2.5f, "Ann Ally Orc Bo", "")]
    [InlineData("the allies turn enemies", 1.5f, "Ann Bo", "Orc")]
    public void AChangeBetweenTwoLookUpsShowsInTheSecondInRegistryOrder(string change, float range, string allies, string foes)
    {
        // At 2.5 Imp (x 3) falls out and Orc (x 1) stays; at 1.5 Ally (x 2) is in neither list,
        // even after turning enemy.
        Range? limit = range < 0 ? null : new Range(range, true, true, 0);
        // Without this first look nothing would be kept that the change could make stale, and the
        // second look would test only a fresh build.
        Look(made["Ann"], limit);

        Change(change);
        (string foundAllies, string foundEnemies) = Look(made["Ann"], limit);

        Assert.Equal(allies, foundAllies);
        Assert.Equal(foes, foundEnemies);
        Assert.Equal(Names(Registry.Get(made["Ann"], true, limit, Consider.No, Consider.Ignore, Consider.Yes, null)), foundAllies);
        Assert.Equal(Names(Registry.Get(made["Ann"], true, limit, Consider.Yes, Consider.Ignore, Consider.Yes, null)), foundEnemies);
    }

    [Fact]
    public void TheSidesAppendToWhatTheListsHoldAndServeEachUserFromItsOwnSide()
    {
        // Ann looks first, so sides kept for her would give Orc the wrong lists if they were
        // reused for him.
        Look(made["Ann"], null);
        // Ghost is not in battle, so the look-up cannot supply it; finding it in front shows that
        // both lists were appended to, not cleared.
        List<Combatant> allies = [made["Ghost"]];
        List<Combatant> foes = [made["Ghost"]];

        Registry.GetAlliesAndEnemies(allies, foes, made["Orc"], true, null, Consider.Ignore, Consider.Yes);

        Assert.Equal("Ghost Imp Ally Orc", Names(allies));
        Assert.Equal("Ghost Ann Bo", Names(foes));
    }

    private void Change(string change)
    {
        // "nothing" matches no case and changes nothing. A misspelt name would do the same without
        // an error, so a new row needs a case here.
        switch (change)
        {
            case "Ghost joins":
                made["Ghost"].Battle.ClearBattle(true);
                break;
            case "Bo leaves":
                made["Bo"].Battle.ClearBattle(false);
                break;
            case "the raiders turn allies":
                // Moves the whole group to another faction while Orc, his battle state and his
                // place in the registry stay untouched.
                raiders.FactionID = Allies;
                break;
            case "Orc joins the allies":
                made["Ally"].Group.Join(made["Orc"], false, false);
                break;
            case "the allies turn enemies":
                Halvex.Game.Faction.ChangeSympathy(Player, Allies, -100, SimpleOperator.Set);
                break;
            case "Eve registers in battle":
                InBattle("Eve", enemies, 5);
                break;
            case "Imp is unregistered":
                Registry.Remove(made["Imp"]);
                break;
        }
    }

    private static (string Allies, string Enemies) Look(Combatant user, Range? range)
    {
        List<Combatant> allies = [];
        List<Combatant> foes = [];
        Registry.GetAlliesAndEnemies(allies, foes, user, true, range, Consider.Ignore, Consider.Yes);
        return (Names(allies), Names(foes));
    }

    /// <summary>
    /// Registration comes first and battle entry second, so Eve's case covers both steps between
    /// the two looks.
    /// </summary>
    private void InBattle(string name, Group group, float x) => Make(name, group, x).Battle.ClearBattle(true);

    private Combatant Make(string name, Group group, float x)
    {
        var combatant = new Combatant();
        combatant.BaseInit(Halvex.Combatants!.Get(0)!, 0, group, false);
        combatant.Init();
        combatant.SetName(name);
        combatant.GameObject = new GameObject(name) { transform = { position = new Vector3(x, 0, 0) } };
        Registry.Add(combatant, false);
        made[name] = combatant;
        return combatant;
    }

    private static string Names(IEnumerable<Combatant> list) => string.Join(" ", list.Select(c => c.GetName()));
}
