/*
 * Picks one moment each for idle, attack, damage and death from a headless battle, then has the
 * real game run the same seed to that frame and take a screenshot. HeadlessMoments steps the
 * battle, asks a BattleAnimationTrace what plays, and notes the frame and the body's screen box.
 * The test then looks in the picture for the fighter's colour around that box and compares the
 * centres. Both runs must therefore share seed, camera setting and frame count.
 */
using System.Globalization;
using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The arena's bodies in a window at frames where a headless run of the same seed has them idle, lunge, flinch and fall.
[Collection(EngineStateCollection.Name)]
public sealed class BattleAnimationWindowTests : IDisposable
{
    private const int Seed = 61;

    private readonly TestFolder folder = TestFolder.Create("battle-animation-window");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The keys also choose who can be photographed: a fighter whose name is missing here is passed
    /// over. The bounds use whole-number division: for the Goblin a red of 200 needs green from 61
    /// to 149 and blue below 50.
    /// </summary>
    private static readonly Dictionary<string, Func<(byte R, byte G, byte B), bool>> Colours = new(StringComparer.Ordinal)
    {
        ["Aria"] = p => p.R > 120 && p.G < p.R / 2 && p.B < p.R / 2,
        ["Bren"] = p => p.B > 120 && p.R < p.B / 2 && p.G < p.B * 3 / 4,
        ["Cato"] = p => p.R > 170 && p.G > 170 && p.B > 150 && Math.Abs(p.R - p.B) < 40,
        ["Slime"] = p => p.G > 120 && p.R < p.G / 2 && p.B < p.G / 2,
        ["Goblin"] = p => p.R > 150 && p.G > 60 && p.G < p.R * 3 / 4 && p.B < p.R / 4,
    };

    private sealed record Moment(string Pose, string Name, int Frame, Rect Body);

    /// <summary>The headless run: the frame (counted as the host counts) and screen box of each pose's first clear showing.</summary>
    private static List<Moment> HeadlessMoments()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open(pastStartEvent: false, seed: Seed);
        // As the window run's --camera none: the arena's camera stays where the scene puts it.
        Halvex.BattleSettings!.camera.type = HalvexFramework.Battles.BattleCameraType.None;
        // Starts at 3, so the first step below is frame 4. The number goes to the game as
        // --frames, so a shift here would photograph another moment.
        int frame = 3;
        List<Combatant> fighters = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes);
        var trace = new BattleAnimationTrace(fighters);
        var bodies = new List<Dictionary<Combatant, Rect>>();
        var wanted = new Dictionary<string, Moment>(StringComparer.Ordinal);
        // How far into each clip the picture is taken: well into the lunge, the flinch and the fall.
        var into = new Dictionary<string, int>(StringComparer.Ordinal) { ["Idle"] = 0, ["Attack"] = 15, ["Damage"] = 8, ["Death"] = 30 };
        // The frame in which a fighter's present, unbroken showing of a clip began.
        var started = new Dictionary<(Combatant, string), int>();
        for (int i = 0; i < 20000 && wanted.Count < 4; i++)
        {
            fixture.Frames(1);
            frame++;
            trace.Record();
            foreach (Combatant fighter in fighters)
            {
                if (fighter.GameObject == null || !Colours.ContainsKey(fighter.GetName()))
                    continue;
                foreach ((string clip, int delay) in into)
                {
                    bool hero = fighter.IsPlayerControlled;
                    // Idle and Attack are taken only from heroes, Damage and Death only from the
                    // others. A clip that stops loses its start, so the delay counts again from
                    // its next showing.
                    if (wanted.ContainsKey(clip) || (clip is "Idle" or "Attack") != hero || !trace.Plays(trace.Count - 1, fighter, clip))
                    {
                        started.Remove((fighter, clip));
                        continue;
                    }
                    if (clip == "Idle" && !Halvex.Battle!.IsBattleRunning)
                        continue;
                    if (!started.TryGetValue((fighter, clip), out int first))
                        started[(fighter, clip)] = first = frame;
                    // An attack first seen at frame 200 is taken at 215, if it plays that long
                    // without a break.
                    if (frame - first == delay)
                        wanted[clip] = new Moment(clip, fighter.GetName(), frame, Layout.BodyPlaces.ScreenBox(fighter.GameObject));
                }
            }
        }
        Assert.Equal(4, wanted.Count);
        return [.. wanted.Values];
    }

    [WindowFact]
    public void EachBodyStandsIdlesLungesFlinchesAndLiesWhereTheHeadlessRunOfItsSeedPutsIt()
    {
        foreach (Moment moment in HeadlessMoments())
        {
            string shot = folder.Combine(moment.Pose + ".png");
            GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--camera", "none", "--seed", Seed.ToString(CultureInfo.InvariantCulture),
                "--frames", moment.Frame.ToString(CultureInfo.InvariantCulture), "--screenshot", shot]);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            var image = Screenshot.Load(shot);

            // The body's colour around its box, the labels above it left out; its middle is the box's middle.
            Rect box = moment.Body;
            int x0 = (int)box.xMin - 20, x1 = (int)box.xMax + 20, y0 = (int)box.yMin - 6, y1 = (int)box.yMax + 20;
            double x = 0, y = 0;
            int count = 0;
            // Clamped to the picture, so a box reaching past its edge is read only where pixels
            // exist.
            for (int row = Math.Max(0, y0); row < Math.Min(image.Height, y1); row++)
            {
                for (int column = Math.Max(0, x0); column < Math.Min(image.Width, x1); column++)
                {
                    if (!Colours[moment.Name](image[column, row]))
                        continue;
                    x += column;
                    y += row;
                    count++;
                }
            }
            string where = $"{moment.Name} {moment.Pose} at frame {moment.Frame}: box ({box.xMin:0}, {box.yMin:0}) to ({box.xMax:0}, {box.yMax:0})";
            // More than a sixth of the box must show the colour: a box of 60 by 120 needs over
            // 1200 pixels. This also fails a count of 0 before the division below.
            Assert.True(count > box.width * box.height / 6, $"only {count} body pixels; {where}");
            Assert.True(Math.Abs(x / count - box.center.x) <= 8 && Math.Abs(y / count - box.center.y) <= 10,
                $"the body's colour centres at ({x / count:0.0}, {y / count:0.0}); {where}");
        }
    }
}
