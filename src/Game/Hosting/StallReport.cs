/*
 * Builds a plain-text snapshot of the clocks, blocks, battle, running events and GUI boxes, so a
 * game that has stopped advancing can be diagnosed. There are two ways in. A signal only raises a
 * flag, which AfterFrame polls between frames and answers by writing the snapshot; the static
 * Describe returns the same text at once and needs no instance, which is how a soak run adds it to
 * its fault output. Describe passes one StringBuilder through the Append helpers, which read game
 * state and change none of it.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Scenes;
using Engine.Timing;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;

namespace Game.Hosting;

/// <summary>
/// What holds a game that draws on but no longer moves on: asked for by a signal (SIGUSR1), the host writes after the
/// frame the clocks and time scales, the pauses, freezes and blocks, the battle's actions, the arena's event and the
/// open boxes to its error output, and the game goes on. Whoever runs the game from outside asks for it when the game
/// has been silent too long.
/// </summary>
public sealed class StallReport : IDisposable
{
    /// <summary>
    /// Ends in a space because the frame number is appended directly, as in "Stall report at frame
    /// 120, scene ...".
    /// </summary>
    public const string Begin = "Stall report at frame ";
    public const string End = "Stall report end";

    /// <summary>
    /// Stays null on other systems or when registering fails; the flag is then never raised and
    /// AfterFrame does nothing.
    /// </summary>
    private readonly PosixSignalRegistration? registration;
    /// <summary>
    /// Volatile because the signal handler sets it on another thread than the one that polls it.
    /// Several signals before the next poll give a single report.
    /// </summary>
    private volatile bool requested;

    public StallReport()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }
        try
        {
            // PosixSignal has no named member for this signal; on Unix the runtime also takes a
            // raw platform number cast to the enum.
            registration = PosixSignalRegistration.Create((PosixSignal)SignalNumber, context =>
            {
                // The signal's default would end the process.
                context.Cancel = true;
                requested = true;
            });
        }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            // A refused registration costs only the report on demand; the game still starts.
            registration = null;
        }
    }

    /// <summary>SIGUSR1, which the runtime leaves to the program.</summary>
    public static int SignalNumber => OperatingSystem.IsMacOS() ? 30 : 10;

    /// <summary>Writes the report once a signal asked for it; called between frames, where the game's state is whole.</summary>
    public void AfterFrame(int frame, TextWriter error)
    {
        if (!requested)
        {
            return;
        }
        // Cleared before the report is built, so a signal that arrives during the writing is kept
        // for the next frame. Clearing it afterwards would lose that request.
        requested = false;
        error.Write(Describe(frame));
        error.Flush();
    }

    public void Dispose() => registration?.Dispose();

    /// <summary>The report, its first line <see cref="Begin"/> with the frame, its last <see cref="End"/>.</summary>
    public static string Describe(int frame)
    {
        var text = new StringBuilder();
        text.Append(Begin).Append(Whole(frame)).Append(", scene ").Append(SceneManager.GetActiveScene().name).AppendLine();
        text.Append("  engine: time ").Append(Number(Time.time)).Append(" s, real ").Append(Number(Time.unscaledTime))
            .Append(" s, frame step ").Append(Number(Time.deltaTime)).Append(" (real ").Append(Number(Time.unscaledDeltaTime))
            .Append("), time scale ").Append(Number(Time.timeScale)).Append(", longest step ").Append(Number(Time.maximumDeltaTime)).AppendLine();
        // The framework's handlers are read only past this point. The early return still closes
        // with the End line, so a reader waiting for it is not left hanging.
        if (!Halvex.Initialized)
        {
            return text.AppendLine("  framework: not started").AppendLine(End).ToString();
        }
        GameHandler game = Halvex.Game;
        text.Append("  game: time scale ").Append(Number(game.TimeScale)).Append(" (stacked ").Append(Whole(game.TimeScaleDepth))
            .Append("), engine scales stacked ").Append(Whole(game.EngineTimeScaleDepth)).Append(", GUI step ").Append(Number(Halvex.Core.GUITimeDelta))
            .Append(", paused ").Append(YesNo(game.Paused)).Append(", time paused ").Append(YesNo(game.TimePaused))
            .Append(", frozen ").Append(YesNo(game.Frozen)).AppendLine();
        ControlHandler control = Halvex.Control;
        text.Append("  control: player blocks ").Append(Whole(control.PlayerBlocks)).Append(", camera blocks ").Append(Whole(control.CameraBlocks))
            .Append(", move AI blocks ").Append(Whole(control.MoveAIBlocks)).Append(", event blocks ").Append(Whole(control.EventBlocks))
            .Append(", in battle ").Append(YesNo(control.InBattle)).Append(", in menu ").Append(YesNo(control.InMenu))
            .Append(", changing scene ").Append(YesNo(control.ChangingScene)).AppendLine();
        AppendBattle(text, Halvex.Battle);
        AppendBoxes(text, Halvex.GUI);
        return text.AppendLine(End).ToString();
    }

    private static void AppendBattle(StringBuilder text, Battle battle)
    {
        text.Append("  battle: in battle ").Append(YesNo(battle.InBattle)).Append(", ").Append(battle.Type)
            .Append(", turn ").Append(Whole(battle.Turn)).Append(", choosing ").Append(battle.SelectingCombatant?.GetName() ?? "nobody")
            .Append(", ending ").Append(YesNo(battle.BattleEnd)).Append(", stored outcome ").Append(battle.StoredOutcome).AppendLine();
        // Without an arena of this type the line is left out entirely, whereas the battle line
        // above is written even outside a battle.
        if (battle.BattleArena is BattleComponent arena)
        {
            text.Append("  arena: mode ").Append(Whole(arena.BattleMode)).Append(", outcome ").Append(arena.Outcome).Append(", event ");
            AppendEvent(text, arena.RunningEvent, arena.RunningEventName);
            text.AppendLine();
        }
        BattleActionHandler actions = battle.Actions;
        AppendActions(text, "queued", actions.Queued);
        AppendActions(text, "active", actions.Active);
        AppendActions(text, "casting", actions.Casting);
    }

    private static void AppendActions(StringBuilder text, string kind, IReadOnlyList<BaseAction> actions)
    {
        text.Append("  ").Append(kind).Append(" actions:");
        if (actions.Count == 0)
        {
            text.Append(" none");
        }
        for (int i = 0; i < actions.Count; i++)
        {
            BaseAction action = actions[i];
            text.Append(i == 0 ? " " : "; ").Append(action.GetType().Name).Append(" of ").Append(action.User?.GetName() ?? "nobody");
            // Only an action with a running event gets this part, so the "none" of AppendEvent can
            // come only from the arena line.
            if (action.ActiveEvent is { } running)
            {
                text.Append(", event ");
                AppendEvent(text, running, running.Source);
            }
        }
        text.AppendLine();
    }

    // The event's step, what it waits on and the event it called, down the calls.
    private static void AppendEvent(StringBuilder text, BaseEvent? running, string name)
    {
        if (running == null)
        {
            text.Append("none");
            return;
        }
        // Follows the chain of called events and stops at MaxNesting, so even events that call
        // each other in a circle end the loop. A chain of two reads: "A" at step 3 (SomeStep,
        // waiting, 1 continues) calls "B" at step 0 (OtherStep, 0 continues).
        for (int depth = 0; running != null && depth < BaseEvent.MaxNesting; depth++)
        {
            int at = running.CurrentStep;
            // The index may lie outside the array or point at an empty slot; both print "no step",
            // while the raw index is still written beside it.
            string step = at >= 0 && at < running.step.Length && running.step[at] is { } current ? current.GetType().Name : "no step";
            text.Append(depth == 0 ? string.Empty : " calls ").Append('"').Append(depth == 0 ? name : running.Source).Append("\" at step ").Append(Whole(at))
                .Append(" (").Append(step).Append(running.Waiting ? ", waiting" : string.Empty).Append(", ")
                .Append(Whole(running.PendingContinues)).Append(" continues)");
            running = running.CalledEvent;
        }
    }

    private static void AppendBoxes(StringBuilder text, GUIHandler gui)
    {
        text.Append("  boxes:");
        int shown = 0;
        // Lists hidden and blocked boxes too, with a tag, unlike SoakScreen.ShownBoxes, which
        // skips them: a box nobody sees can still matter to a stall.
        for (int layer = 0; layer < gui.LayerCount; layer++)
        {
            IReadOnlyList<GUIBox> boxes = gui.GetBoxes(layer);
            for (int i = 0; i < boxes.Count; i++)
            {
                GUIBox box = boxes[i];
                // The slice drops the leading prefix that BoxOpenedOutput.Line puts before its
                // text, so it relies on the line starting with exactly that prefix.
                text.Append(shown++ == 0 ? " " : "; ").Append(BoxOpenedOutput.Line(box)[BoxOpenedOutput.Prefix.Length..])
                    .Append(box.autoClose ? " (closes in " + Number(box.closeAfter) + " s)" : string.Empty)
                    .Append(box.hidden ? " (hidden)" : string.Empty).Append(box.blocked ? " (blocked)" : string.Empty);
            }
        }
        text.Append(shown == 0 ? " none" : string.Empty).AppendLine();
    }

    private static string YesNo(bool value) => value ? "yes" : "no";

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// At most three decimals, with trailing zeros dropped: 0.016667 gives "0.017" and 1 gives "1".
    /// A time scale of 0.0004 prints as "0", so a printed zero may be a tiny value.
    /// </summary>
    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
