#!/usr/bin/env python3
"""Plays many battles of the playtest tool, four at a time, and prints one tab-separated row each.

Each line of standard input holds the arguments of one `battle` (for instance
`--level 12 --seed 2 --gear par --player casual`); a row gives those arguments, then the outcome,
game seconds, ships sunk, shots fired, coins earned, skills used and errors of the battle.
Build the tool first: dotnet build -c Release tools/playtest
"""
import json
import os
import subprocess
import sys
from concurrent.futures import ThreadPoolExecutor

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
TOOL = os.path.join(ROOT, "tools", "playtest", "bin", "Release", "net10.0", "Brinehold.Playtest.dll")
FIELDS = ["outcome", "gameSeconds", "shipsSunk", "shotsFired", "coins", "skillsUsed", "errors"]


def play(args):
    run = subprocess.run(["dotnet", TOOL, "battle", *args.split()], capture_output=True, text=True)
    lines = [l for l in run.stdout.splitlines() if l.startswith("{")]
    if not lines:
        return args, {"outcome": "no report"}
    return args, json.loads(lines[-1])


def main():
    jobs = [l.strip() for l in sys.stdin if l.strip() and not l.startswith("#")]
    workers = int(os.environ.get("SWEEP_WORKERS", "4"))
    print("\t".join(["battle"] + FIELDS), flush=True)
    with ThreadPoolExecutor(max_workers=workers) as pool:
        for args, report in pool.map(play, jobs):
            print("\t".join([args] + [str(report.get(f, "")) for f in FIELDS]), flush=True)


if __name__ == "__main__":
    main()
