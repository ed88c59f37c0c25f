#!/usr/bin/env python3
"""Coins each campaign level pays when all its ships are sunk (each ship's prize, doubled as the battle
pays it; a boss's first kill; no birds), and the running total, read from levels.json, ships.json and
airships.json. With --levels FILE another levels file is read."""
import json
import os
import sys

DATA = os.path.join(os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__)))), "assets", "data")


def key(name):
    return name.replace("-", "").lower()


def prizes():
    with open(os.path.join(DATA, "ships.json")) as f:
        rows = list(json.load(f).items())
    with open(os.path.join(DATA, "airships.json")) as f:
        rows += list(json.load(f)["rows"].items())
    return {key(k): v["destroyShipPrize"] for k, v in rows}


def income(levels_file):
    prize = prizes()
    with open(levels_file) as f:
        levels = json.load(f)["levels"]
    total = 0
    for n, level in enumerate(levels, start=1):
        ships = [s["ship"] for w in level["waves"] for s in w["ships"]]
        coins = sum(2 * prize.get(key(s), 0) for s in ships)
        total += coins
        yield n, len(ships), coins, total


def main():
    path = os.path.join(DATA, "levels.json")
    if "--levels" in sys.argv:
        path = sys.argv[sys.argv.index("--levels") + 1]
    print("level\tships\tcoins\ttotal")
    for row in income(path):
        print("\t".join(str(x) for x in row))


if __name__ == "__main__":
    main()
