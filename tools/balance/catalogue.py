#!/usr/bin/env python3
"""Prints the shop as one markdown table: every product, its prices, the level it opens at, the
coins that open it early, and what it does in battle, read from the data files beside the game."""
import json
import os

DATA = os.path.join(os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__)))), "assets", "data")


def read(name):
    with open(os.path.join(DATA, name)) as f:
        return json.load(f)


def effects():
    damage = {r["ProjectileId"]: r["ProjectileDamageFactor"] for r in read("projectile-damage.json")["projectileDamageData"]}
    recharge = {r["kind"]: r["rechargeSeconds"] for r in read("loadout.json")["projectiles"]}
    skills = read("skill-upgrades.json")
    shields = {s["kind"]: s for s in read("shields.json")["shields"]}
    towers = read("tower-health.json")["towers"]
    spikes = read("spike-wall.json")["healthByLevel"]
    scales = read("catapult-scales.json")
    health = read("catapult-health.json")["HealthIncrease"]
    said = {}
    for kind, d in damage.items():
        if kind in recharge:
            said[("Projectile", kind)] = f"damage x{d}, ready every {recharge[kind]} s"
    for kind, table in skills.items():
        levels = table["_statsPerLevels"]
        cool = "/".join(str(l["_cooldown"]) for l in levels)
        extra = ""
        if "_duration" in levels[0]:
            extra = ", lasts " + "/".join(str(l["_duration"]) for l in levels) + " s"
        said[("Skill", kind)] = f"rest {cool} s by level{extra}"
    for kind, s in shields.items():
        said[("Shield", kind)] = f"up {s['activeSeconds']} s, ready every {s['rechargeSeconds']} s, radius {s['radius']}"
    said[("Upgrade", "Tower")] = "wood parts " + "/".join(str(t["WoodPartHp"]) for t in towers) + " HP by level"
    said[("Upgrade", "Spikes")] = "wall " + "/".join(str(h) for h in spikes) + " HP by level"
    said[("Upgrade", "Watermine")] = "one mine more a level (1 to 6)"
    dmg = "/".join(str(x) for x in scales["damageByLevel"])
    hp = "/".join(str(x) for x in health)
    for kind in ("SimpleCatapult", "Trebuchet", "DoubleCatapult"):
        said[("Catapult", kind)] = f"damage x{dmg}, health x{hp} by level"
    return said


def main():
    said = effects()
    print("| tab | product | prices | opens at | early | in battle |")
    print("|---|---|---|---|---|---|")
    for tab in read("shop.json")["tabs"]:
        for p in tab["products"]:
            if p["kind"] == "Coins":
                continue
            item = p["item"]
            what = said.get((p["kind"], item), "")
            if "additionalHealth" in p:
                what = f"+{p['additionalHealth']} crew health"
            if "perPurchase" in p and p["kind"] == "Projectile":
                what = f"{p['perPurchase']} a pack; " + what
            prices = " / ".join(str(x) for x in p["prices"])
            print(f"| {tab['tab']} | {p['name']} (`{item}`) | {prices} | {p.get('freeFromLevel', 0) or 1} | {p.get('earlyUnlockPrice', 0) or '-'} | {what} |")


if __name__ == "__main__":
    main()
