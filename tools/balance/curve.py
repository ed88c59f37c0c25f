#!/usr/bin/env python3
"""The curve of coins against prices: for each stretch of ten levels, what a level pays with every ship
sunk, what the levels before it paid in all, and the goods that open there with their first prices.
Read from levels.json, the ships' prizes and shop.json; markdown on standard output."""
import json
import os

from income import DATA, income


def openings():
    with open(os.path.join(DATA, "shop.json")) as f:
        tabs = json.load(f)["tabs"]
    by_level = {}
    for tab in tabs:
        for p in tab["products"]:
            level = p.get("freeFromLevel", 0)
            if level > 1 and p["kind"] != "Coins":
                first = next((x for x in p["prices"] if x > 0), 0)
                by_level.setdefault(level, []).append(f"{p['name'].lower()} {first}")
    return by_level


def main():
    rows = list(income(os.path.join(DATA, "levels.json")))
    opens = openings()
    print("| levels | a level pays | paid before the stretch's first and last level | opens (day: good and its price) |")
    print("|---|---|---|---|")
    for start in range(1, len(rows) + 1, 10):
        stretch = rows[start - 1:start + 9]
        pays = [r[2] for r in stretch]
        before = [r[3] - r[2] for r in (stretch[0], stretch[-1])]
        goods = "; ".join(f"{d}: {', '.join(opens[d])}" for d in sorted(opens) if start <= d <= stretch[-1][0])
        print(f"| {start}–{stretch[-1][0]} | {min(pays)}–{max(pays)} | {before[0]}–{before[1]} | {goods or '–'} |")


if __name__ == "__main__":
    main()
