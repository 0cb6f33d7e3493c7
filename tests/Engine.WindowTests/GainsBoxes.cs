using Engine.InputSystem;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;

namespace Engine.WindowTests;

/// <summary>
/// The battle's gains and level-up boxes, and the messages of its end event, wait for their Ok: a player reads them,
/// then presses Return.
/// </summary>
internal static class GainsBoxes
{
    /// <summary>Whether a gains, level-up or end message box has the focus and takes its Ok now.</summary>
    public static bool Waiting => Halvex.GUI.Focus is { Controlable: true, Content: GUIBoxContent { ControlInterface: { } owner } }
        && (owner is BattleEndChoice || (owner is DialogueChoice && Halvex.Battle.BattleArena is BattleComponent { BattleMode: 3 }));

    /// <summary>A window run's Return taps, every <paramref name="every"/> frames from <paramref name="from"/> to <paramref name="until"/>, for the gains boxes of a battle that plays itself.</summary>
    public static string[] Oks(int from, int until, int every = 60) =>
        [.. Enumerable.Range(0, Math.Max(0, ((until - from) / every) + 1)).Select(i => (from + (i * every)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " tap Return")];

    /// <summary>
    /// The Return taps that take a seeded arena's gains boxes and no key after its end, where a tap would close the
    /// outcome box: a headless run of the same arguments, which plays the same frames, says when the battle is over.
    /// </summary>
    public static string[] OksUntilOver(TestFolder folder, IEnumerable<string> arena, int from, int until)
    {
        string script = folder.Write("oks-probe.txt", string.Join('\n', Oks(from, until)) + "\n");
        GameProcess.Result probe = GameProcess.Run([.. arena, "--headless", "--frames", until.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input-script", script]);
        System.Text.RegularExpressions.Match over = System.Text.RegularExpressions.Regex.Match(probe.Output, @"^Battle over at frame (\d+)", System.Text.RegularExpressions.RegexOptions.Multiline);
        Assert.True(over.Success, "the headless run never ended its battle: " + probe.Output);
        return Oks(from, int.Parse(over.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) - 1);
    }

    /// <summary>Presses Return for one frame when a gains box waits for it; true when it did.</summary>
    public static bool Accept(HeadlessFixture fixture)
    {
        if (!Waiting)
        {
            return false;
        }
        fixture.Backend.ScriptedInput.Press(KeyCode.Return);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ReleaseAll();
        return true;
    }
}
