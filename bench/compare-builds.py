#!/usr/bin/env python3
"""Measures builds of the game side by side, in alternating runs, so a loaded machine slows all alike.

    bench/compare-builds.py NAME=REPO_DIR [NAME=REPO_DIR ...] [--rounds N] [--only ROW,...]

Each REPO_DIR is a checkout whose `src/Frostline.Desktop` (and, for the race rows, `bench/Frostline.Bench`)
was built with `-c Release`, or a published folder (`scripts/publish.sh`'s, unpacked) holding `frostline`. The first build is the one the ratios are against. Rows:

  races     `--headless --autoplay --races 40` launch to exit, and `--races 1` (the fixed start cost), wall
            time by this script's clock; peak RSS of the 40-race process
  startup   the window on a virtual screen (one Xvfb for the whole run, started first): every line the game
            prints is stamped on arrival against this script's clock from the moment it launched the process,
            so "first drawn frame" and "first interactive frame" are timed from outside, not by the game;
            between them, each phase (to the ad service ready, to the app-open ad shown, to interactive)
            beside the wait the game's rules give it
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
# The start-up waits of the game's rules with the simulated ad network's default latencies.
INIT_WAIT_MS, LOAD_WAIT_MS, HOLD_WAIT_MS = 500, 1500, 500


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
    # A published folder holds the program itself; a checkout holds it in its build output.
    published = os.path.join(repo, "frostline")
    return published if os.path.isfile(published) else os.path.join(repo, "src/Frostline.Desktop/bin/Release/net10.0/frostline")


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
        # --verbose echoes the log, so the services' own lines are stamped too.
        cmd = [game(repo), "--verbose", "--exit-after", "6", "--data-dir", tempfile.mkdtemp(dir=scratch)]
        try:
            lines, _, _ = launch(cmd, env)
        except RuntimeError as e:
            if "unknown option '--verbose'" in str(e):
                # An older build prints none of the lines this row stamps: it has no start-up row.
                print(f"startup: {repo} has no --verbose, row left out", file=sys.stderr, flush=True)
                lines = []
            else:
                # A window that dies at launch (the virtual screen going away) is told and run once more.
                print(f"startup launch failed, once more: {e}", file=sys.stderr, flush=True)
                lines, _, _ = launch(cmd[:-1] + [tempfile.mkdtemp(dir=scratch)], env)
        drawn = stamp_of(lines, r"first drawn frame")
        inter = stamp_of(lines, r"first interactive frame")
        ready = stamp_of(lines, r"Mediation SDK initialized")
        shown = stamp_of(lines, r"Show AOA!")
        if drawn is not None:
            out["launch to first drawn frame, stamped (ms)"] = drawn
        if inter is not None:
            out["launch to main screen interactive, stamped (ms)"] = inter
        if None not in (drawn, ready, shown, inter):
            # Each phase beside the wait the game's rules put in it (default ad latencies):
            # the mediation service starts in 0.5 s, the app-open ad loads in 1.5 s, and the
            # loading text stays 0.5 s after the gameplay scene is ready.
            out[f"first drawn frame to ads service ready (ms; its wait {INIT_WAIT_MS})"] = ready - drawn
            out[f"ads service ready to app-open ad shown (ms; its wait {LOAD_WAIT_MS})"] = shown - ready
            out[f"app-open ad shown to interactive (ms; its wait {HOLD_WAIT_MS})"] = inter - shown
            out["interactive over first drawn frame + waits (ms; target 100)"] = inter - drawn - (INIT_WAIT_MS + LOAD_WAIT_MS + HOLD_WAIT_MS)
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
    # A display number no other server holds; on a loaded machine the server can take seconds to listen.
    number = next(n for n in range(90 + os.getpid() % 50, 400) if not os.path.exists(f"/tmp/.X{n}-lock") and not os.path.exists(f"/tmp/.X11-unix/X{n}"))
    display = ":%d" % number
    def start_xvfb():
        server = subprocess.Popen(["Xvfb", display, "-screen", "0", "1280x2000x24"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        deadline = time.monotonic() + 15.0
        while not os.path.exists(f"/tmp/.X11-unix/X{number}") and server.poll() is None and time.monotonic() < deadline:
            time.sleep(0.1)
        time.sleep(0.2)
        return server

    xvfb = start_xvfb() if "startup" in rows else None
    results = {name: {} for name, _ in builds}
    try:
        for r in range(rounds):
            # Alternate the order each round, so no build always runs first on a warm or a cold machine.
            order = builds if r % 2 == 0 else list(reversed(builds))
            for name, repo in order:
                if xvfb is not None and xvfb.poll() is not None:
                    print(f"round {r + 1}: the virtual screen had gone; started again", file=sys.stderr, flush=True)
                    xvfb = start_xvfb()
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
