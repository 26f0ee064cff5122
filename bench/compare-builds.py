#!/usr/bin/env python3
"""Measures builds of the game side by side, in alternating runs, so a loaded machine slows all alike.

    bench/compare-builds.py NAME=REPO_DIR [NAME=REPO_DIR ...] [--rounds N] [--only ROW,...]

Each REPO_DIR is a checkout whose `src/Frostline.Desktop` (and, for the race rows, `bench/Frostline.Bench`)
was built with `-c Release`. The first build is the one the ratios are against. Rows:

  races     `--headless --autoplay --races 40` launch to exit, and `--races 1` (the fixed start cost), wall
            time by this script's clock; peak RSS of the 40-race process
  startup   the window on a virtual screen (one Xvfb for the whole run, started first): every line the game
            prints is stamped on arrival against this script's clock from the moment it launched the process,
            so "first drawn frame" and "first interactive frame" are timed from outside, not by the game
  frames    `Frostline.Bench.dll --race N --headless` for N = 5, 100, 1000 (race frame p50, World.Step alone)

Prints one markdown table: per row, the median of the rounds for each build and each build's ratio to the first.
"""
import os
import re
import statistics
import subprocess
import sys
import tempfile
import time

ROWS = ("races", "startup", "frames")


def launch(cmd, env=None):
    """Runs cmd; returns (lines stamped in ms since launch, wall seconds, peak RSS in MiB)."""
    start = time.perf_counter()
    p = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, env=env)
    lines = []
    for line in p.stdout:
        lines.append(((time.perf_counter() - start) * 1000.0, line.rstrip("\n")))
    _, status, usage = os.wait4(p.pid, 0)
    wall = time.perf_counter() - start
    p.returncode = os.waitstatus_to_exitcode(status)
    if p.returncode != 0:
        tail = "\n".join(l for _, l in lines[-5:])
        raise RuntimeError(f"{' '.join(cmd)} exited {p.returncode}:\n{tail}")
    return lines, wall, usage.ru_maxrss / 1024.0


def game(repo):
    return os.path.join(repo, "src/Frostline.Desktop/bin/Release/net10.0/frostline")


def bench(repo):
    return os.path.join(repo, "bench/Frostline.Bench/bin/Release/net10.0/Frostline.Bench.dll")


def stamp_of(lines, pattern):
    for ms, line in lines:
        if re.search(pattern, line):
            return ms
    return None


def measure(repo, rows, display, scratch):
    out = {}
    if "races" in rows:
        _, wall40, rss = launch([game(repo), "--headless", "--autoplay", "--races", "40", "--data-dir", tempfile.mkdtemp(dir=scratch)])
        _, wall1, _ = launch([game(repo), "--headless", "--autoplay", "--races", "1", "--data-dir", tempfile.mkdtemp(dir=scratch)])
        out["40 races, launch to exit (s)"] = wall40
        out["races per second over the 40"] = 40.0 / wall40
        out["1 race, launch to exit (s)"] = wall1
        out["each race after the first (ms)"] = (wall40 - wall1) / 39.0 * 1000.0
        out["peak RSS, 40 races (MiB)"] = rss
    if "startup" in rows:
        env = dict(os.environ, DISPLAY=display)
        lines, _, _ = launch([game(repo), "--exit-after", "6", "--data-dir", tempfile.mkdtemp(dir=scratch)], env)
        drawn = stamp_of(lines, r"first drawn frame")
        inter = stamp_of(lines, r"first interactive frame")
        if drawn is not None:
            out["launch to first drawn frame, stamped (ms)"] = drawn
        if inter is not None:
            out["launch to main screen interactive, stamped (ms)"] = inter
    if "frames" in rows and os.path.exists(bench(repo)):
        for n in (5, 100, 1000):
            lines, _, _ = launch(["dotnet", bench(repo), "--race", str(n), "--headless"])
            m = re.search(r"p50 ([\d.]+) µs", lines[-1][1])
            if m:
                out[f"race frame p50, {n} rivals spread, headless (µs)"] = float(m.group(1))
    return out


def main():
    args = sys.argv[1:]
    rounds = 3
    rows = set(ROWS)
    builds = []
    i = 0
    while i < len(args):
        if args[i] == "--rounds":
            rounds = int(args[i + 1]); i += 2; continue
        if args[i] == "--only":
            rows = set(args[i + 1].split(",")); i += 2; continue
        name, _, repo = args[i].partition("=")
        builds.append((name, os.path.abspath(repo)))
        i += 1
    if not builds:
        print(__doc__)
        return 2

    scratch = tempfile.mkdtemp(prefix="frostline-compare-")
    display = None
    xvfb = None
    if "startup" in rows:
        # The server picks a free display and writes its number down the pipe once it listens: a
        # fixed number may already be another run's server, which then refuses the game.
        read_end, write_end = os.pipe()
        xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write_end), "-screen", "0", "1280x2000x24"],
                                stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, pass_fds=(write_end,))
        os.close(write_end)
        with os.fdopen(read_end) as pipe:
            number = pipe.readline().strip()
        if not number:
            raise RuntimeError("Xvfb did not start")
        display = ":" + number
    results = {name: {} for name, _ in builds}
    try:
        for r in range(rounds):
            # Alternate the order each round, so no build always runs first on a warm or a cold machine.
            order = builds if r % 2 == 0 else list(reversed(builds))
            for name, repo in order:
                for key, value in measure(repo, rows, display, scratch).items():
                    results[name].setdefault(key, []).append(value)
                print(f"round {r + 1}: {name} done", file=sys.stderr, flush=True)
    finally:
        if xvfb is not None:
            xvfb.terminate()
            xvfb.wait()

    base = builds[0][0]
    keys = list(dict.fromkeys(k for n, _ in builds for k in results[n]))
    others = [n for n, _ in builds[1:]]
    print("| measure | " + " | ".join(f"{n}" for n, _ in builds) + " | " + " | ".join(f"{n} ÷ {base}" for n in others) + " |")
    print("|---" * (1 + len(builds) + len(others)) + "|")
    for key in keys:
        med = {n: statistics.median(results[n][key]) for n, _ in builds if results[n].get(key)}
        # A build that lacks a row (an old bench without it) leaves the ratio to the first that has it.
        ref = next(n for n, _ in builds if n in med)
        cells = [f"{med[n]:.4g}" if n in med else "–" for n, _ in builds]
        ratios = [f"{med[n] / med[ref]:.2f}" + ("" if ref == base else f" (÷ {ref})") if n in med and n != ref else "–" for n in others]
        print(f"| {key} | " + " | ".join(cells) + " | " + " | ".join(ratios) + " |")
    print()
    print(f"medians of {rounds} rounds; ranges (min–max): " + "; ".join(
        f"{key}: " + ", ".join(f"{n} {min(results[n][key]):.4g}–{max(results[n][key]):.4g}" for n, _ in builds if results[n].get(key))
        for key in keys))
    return 0


if __name__ == "__main__":
    sys.exit(main())
