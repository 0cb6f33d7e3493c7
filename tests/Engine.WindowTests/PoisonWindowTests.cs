using System.Text.RegularExpressions;

namespace Engine.WindowTests;

public sealed partial class PoisonWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("poison-window");

    public void Dispose() => folder.Dispose();

    [WindowFact(Interrupts = true)]
    public void TheHeroTheSlimePoisonedBubblesGreenBesideIt()
    {
        string shot = folder.Combine("poison.png");
        GameProcess.Result? result = null;
        string output = string.Empty;
        // The heroes may fell the Slime before its first attack: then the battle is fought again. The first two seeds
        // let it attack; the later tries roll freely, should a change of the arena shift what the seeds give.
        string[][] seeds = [["--seed", "1"], ["--seed", "6"]];
        for (int attempt = 0; attempt < 6 && result == null; attempt++)
        {
            using var game = GameProcess.StartAtFullSpeed([.. attempt < seeds.Length ? seeds[attempt] : [], "--scene", "03_Battle", "--battle-system", "turn", "--camera", "none", "--frames", "1800", "--screenshot", shot,
                "--input-script", FrameMarks.Write(folder, 3, 1800)]);
            if (FrameMarks.WaitForMatch(game, SlimeAttackOrEnd()).Value != "Action: Slime attacks ")
            {
                game.Interrupt();
                game.WaitForExit();
                continue;
            }
            // A few frames for the bubbles to rise beside the hero.
            string mark = FrameMarks.WaitForMark(game, FrameMarks.FrameBefore(game, "Action: Slime attacks ") + 9);
            game.Interrupt();
            result = game.WaitForExit();
            output = result.Output;
            shot = Game.Hosting.GameHost.MarkShot(shot, mark);
        }

        Assert.NotNull(result);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string hero = Target().Match(output).Groups[1].Value;
        var image = Screenshot.Load(shot);
        Func<(byte R, byte G, byte B), bool> heroColour = hero switch
        {
            "Aria" => p => p.R > 120 && p.G < p.R / 2 && p.B < p.R / 2,
            "Bren" => p => p.B > 120 && p.R < p.B / 2 && p.G < p.B * 3 / 4,
            _ => p => p.R > 170 && p.G > 170 && p.B > 150 && Math.Abs(p.R - p.B) < 40,
        };
        // The bubbles' yellowish green, unlike the Slime's bluer, darker green.
        static bool Bubble((byte R, byte G, byte B) p) => p.G > 170 && p.R > 90 && p.R < p.G * 0.8 && p.B < p.G / 3;
        // Below the names and values over the heroes, whose white letters would pass for Cato.
        const int bodiesTop = 440;
        // Right of the console in the lower left, whose white letters would pass for Cato too.
        const int bodiesLeft = 440;
        (double X, double Y, int Count) bubbles = Centre(image, bodiesTop, bodiesLeft, Bubble);
        (double X, double Y, int Count) body = Centre(image, bodiesTop, bodiesLeft, heroColour);
        Assert.True(bubbles.Count > 40, $"only {bubbles.Count} bubble pixels beside {hero}");
        Assert.True(Math.Abs(bubbles.X - body.X) < 120 && Math.Abs(bubbles.Y - body.Y) < 160,
            $"the bubbles at ({bubbles.X:0}, {bubbles.Y:0}) are not beside {hero} at ({body.X:0}, {body.Y:0})");
    }

    private static (double X, double Y, int Count) Centre(Screenshot image, int top, int left, Func<(byte R, byte G, byte B), bool> match)
    {
        double x = 0, y = 0;
        int count = 0;
        for (int row = top; row < image.Height; row++)
        {
            for (int column = left; column < image.Width; column++)
            {
                if (!match(image[column, row]))
                    continue;
                x += column;
                y += row;
                count++;
            }
        }
        return count == 0 ? (0, 0, 0) : (x / count, y / count, count);
    }

    [GeneratedRegex("Action: Slime attacks |Battle over at ")]
    private static partial Regex SlimeAttackOrEnd();

    [GeneratedRegex(@"^Action: Slime attacks (\w+)", RegexOptions.Multiline)]
    private static partial Regex Target();
}
