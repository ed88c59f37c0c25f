#!/usr/bin/env python3
"""Draws the attempts, the minutes and the coins of each level from campaign runs into one PNG.

    python3 tools/balance/plot.py OUT.png RUN.txt [RUN.txt ...]

Each RUN.txt is what `playtest campaign` printed (its last line is the report, with `levels`; a run
cut short is read from its attempt lines). The
picture is made by gnuplot (`apt-get install gnuplot-nox`): three panels over the levels, one line per
run: attempts on the level, game minutes of its attempts together, and the coins they paid.
"""
import json
import os
import re
import subprocess
import sys
import tempfile


ATTEMPT = re.compile(r"attempt\s+(\d+)\s+level\s+(\d+)\s+(\w+)\s+([\d.]+) s\s+\+(\d+)")


def report(path):
    """The run's report; a run cut short has none, and its attempt lines make one."""
    with open(path) as f:
        text = f.read().splitlines()
    reports = [l for l in text if l.startswith("{")]
    if reports:
        return json.loads(reports[-1])
    levels = {}
    for line in text:
        if m := ATTEMPT.match(line):
            level = levels.setdefault(int(m[2]), {"level": int(m[2]), "attempts": 0, "seconds": [], "coins": [], "won": False})
            level["attempts"] += 1
            level["seconds"].append(float(m[4]))
            level["coins"].append(int(m[5]))
            level["won"] = level["won"] or m[3] == "won"
    if not levels:
        sys.exit(f"{path}: no campaign report or attempt in it")
    name = os.path.basename(path)
    return {"player": name, "seed": "?", "attempts": sum(l["attempts"] for l in levels.values()), "levels": list(levels.values())}


def main():
    if len(sys.argv) < 3:
        sys.exit(__doc__)
    out, runs = sys.argv[1], [report(p) for p in sys.argv[2:]]
    folder = tempfile.mkdtemp(prefix="brinehold-plot-")
    series = []
    for i, run in enumerate(runs):
        table = os.path.join(folder, f"run{i}.tsv")
        with open(table, "w") as f:
            for level in run["levels"]:
                minutes = sum(level["seconds"]) / 60.0
                f.write(f"{level['level']}\t{level['attempts']}\t{minutes:.2f}\t{sum(level['coins'])}\n")
        title = f"{run.get('player', '?')} seed {run.get('seed', '?')}: {run.get('attempts', '?')} attempts"
        series.append((table, title.replace('"', "'")))

    def plots(column):
        return ", ".join(f'"{t}" using 1:{column} with linespoints title "{title}"' for t, title in series)

    script = f"""
set terminal pngcairo size 1400,1200 font "Sans,11"
set output "{out}"
set multiplot layout 3,1 title "Campaign by level"
set grid
set key top left
set xrange [0:*]
set xtics 10
set ylabel "attempts"
set yrange [0:*]
set offsets 0, 0, graph 0.15, 0
plot {plots(2)}
set ylabel "game minutes (all attempts)"
plot {plots(3)}
set ylabel "coins paid (all attempts)"
set xlabel "level"
plot {plots(4)}
unset multiplot
"""
    terminal = subprocess.run(["gnuplot", "-e", "set terminal"], capture_output=True, text=True)
    if "pngcairo" not in terminal.stdout + terminal.stderr:
        script = script.replace('pngcairo size 1400,1200 font "Sans,11"', "png size 1400,1200")
    subprocess.run(["gnuplot"], input=script, text=True, check=True)
    print(out)


if __name__ == "__main__":
    main()
