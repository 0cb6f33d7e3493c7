#!/usr/bin/env python3
"""Frames a second of the game's window under Xvfb at full speed, beside the bare window library program.

Cases: the village under its scene camera with its HUDs and with them hidden, the arena mid-battle, and the bare
program drawing the village's shapes and one text box (straight to the window, as the game's window draws, and
through a render texture). Each figure is taken between two run lengths, so the start and the first frames drop out: the
frames between them over the wall time between them, and the processor time (the process with the renderer's
threads) a frame. Rounds interleave the cases and the builds, so that a busy machine weighs on all alike; the table
gives the best round and the median of the rounds, each also as a share of the bare program's straight to the window.

    bench/Window/window-fps.py [--rounds N] [--game NAME=PATH ...]

Without --game the tree's own Release build is measured as "game".
"""
import argparse
import statistics
import os
import re
import subprocess
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
BARE = os.path.join(ROOT, "bench/BareRaylib/bin/Release/net10.0/BareRaylib")
VILLAGE = os.path.join(ROOT, "sample-project/Scenes/01_Village.scene.json")
FONT = os.path.join(ROOT, "sample-project/Fonts/DejaVuSans.ttf")
SCREEN = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"]
SHORT, LONG = 200, 500
REPORT = re.compile(r"Frames: (\d+) in ([0-9.]+) s.*?GUI a frame: ([0-9.]+) draws, ([0-9.]+) clip changes, "
                    r"([0-9.]+) batches, ([0-9.]+) draw calls")
BARE_REPORT = re.compile(r"Frames: (\d+) in ([0-9.]+) s")

GAME_CASES = {
    "village": ["--scene", "01_Village", "--camera", "none"],
    "village, HUDs hidden": ["--scene", "01_Village", "--camera", "none", "--hide-huds"],
    "arena mid-battle": ["--scene", "03_Battle"],
}
BARE_CASES = {"bare": [], "bare, off-screen": ["--offscreen"]}


def run(command):
    """The output and the processor seconds of a command and everything it started."""
    before = os.times()
    out = subprocess.run(SCREEN + command, capture_output=True, text=True, check=False).stdout
    after = os.times()
    return out, (after.children_user - before.children_user) + (after.children_system - before.children_system)


def game(path, args):
    results = []
    for frames in (SHORT, LONG):
        out, cpu = run([path, "--full-speed", "--frame-report", "--seed", "7", "--frames", str(frames)] + args)
        m = REPORT.search(out)
        if not m:
            sys.exit(f"no report from {path} {args}:\n{out}")
        results.append((int(m[1]), float(m[2]), cpu, m.groups()[2:]))
    (fa, ta, ca, _), (fb, tb, cb, counts) = results
    return (fb - fa) / (tb - ta), (cb - ca) / (fb - fa) * 1000.0, counts


def bare(args):
    out, cpu_short = run([BARE, VILLAGE, FONT, "1"] + args)
    out, cpu_long = run([BARE, VILLAGE, FONT, str(LONG - SHORT)] + args)
    m = BARE_REPORT.search(out)
    if not m:
        sys.exit(f"no report from the bare program:\n{out}")
    frames, seconds = int(m[1]), float(m[2])
    return frames / seconds, (cpu_long - cpu_short) / (frames - 1) * 1000.0, None


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--rounds", type=int, default=3)
    parser.add_argument("--game", action="append", default=[])
    options = parser.parse_args()
    games = [g.split("=", 1) for g in options.game] or [["game", os.path.join(ROOT, "src/Game/bin/Release/net10.0/Game")]]
    best = {}
    every = {}
    for round_ in range(1, options.rounds + 1):
        for case, args in BARE_CASES.items():
            result = bare(args)
            print(f"round {round_}: {case}: {result[0]:.1f} fps, {result[1]:.1f} ms processor a frame", file=sys.stderr)
            best[case] = max(best.get(case, result), result, key=lambda r: r[0])
            every.setdefault(case, []).append(result)
        for name, path in games:
            for case, args in GAME_CASES.items():
                result = game(path, args)
                key = f"{name}: {case}"
                print(f"round {round_}: {key}: {result[0]:.1f} fps, {result[1]:.1f} ms processor a frame, {result[2]}", file=sys.stderr)
                best[key] = max(best.get(key, result), result, key=lambda r: r[0])
                every.setdefault(key, []).append(result)
    bare_best = best["bare"][0]
    bare_median = statistics.median(r[0] for r in every["bare"])
    print("| case | frames a second (best round) | x bare | frames a second (median) | x bare | processor a frame (median) "
          "| GUI a frame: draws, clip changes, batches, draw calls |")
    print("|---|---:|---:|---:|---:|---:|---|")
    for key, (fps, _, counts) in best.items():
        median = statistics.median(r[0] for r in every[key])
        cpu = statistics.median(r[1] for r in every[key])
        print(f"| {key} | {fps:.1f} | {fps / bare_best:.2f} | {median:.1f} | {median / bare_median:.2f} | {cpu:.1f} ms "
              f"| {', '.join(counts) if counts else '-'} |")

if __name__ == "__main__":
    main()
