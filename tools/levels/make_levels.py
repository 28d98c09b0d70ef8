"""Writes every level's art, scene template and catalogue record, then checks that each level is fair.

Run from the repository root:
    python3 tools/levels/make_levels.py              write everything, check every level
    python3 tools/levels/make_levels.py --only 12 H2 write everything, check (and show the rates of) these levels
    python3 tools/levels/make_levels.py --tune 12    try other target sizes and records for level 12
Levels live in batches/*.py, each a module with a list LEVELS; see README.md.
"""
import argparse
import glob
import importlib
import json
import multiprocessing
import os
import re
import shutil
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
import art  # noqa: E402
import fairness  # noqa: E402
import game_judge  # noqa: E402
import safe_area  # noqa: E402
from level import Level, write  # noqa: E402

SOUND_BANK = "src/Scrivolo.Game/settings/sounds/SoundBank.cs"


def discover():
    """Every level of every batch module, checked for clashes."""
    levels, seen = [], {}
    for path in sorted(glob.glob(os.path.join(HERE, "batches", "*.py"))):
        name = os.path.splitext(os.path.basename(path))[0]
        if name.startswith("_"):
            continue
        module = importlib.import_module(f"batches.{name}")
        for level in getattr(module, "LEVELS", None) or sys.exit(f"batches/{name}.py has no list LEVELS."):
            if not isinstance(level, Level):
                sys.exit(f"batches/{name}.py: LEVELS holds something that is not a Level.")
            if level.label in seen:
                sys.exit(f"Level {level.label} is described twice: in batches/{seen[level.label]}.py and batches/{name}.py.")
            seen[level.label] = name
            levels.append(level)
    return levels


def tracks():
    with open(SOUND_BANK) as f:
        return set(re.findall(r'"Audio/Music(\w+?)(?:Win)?"', f.read()))


def stale(levels):
    """Templates and art folders no batch describes any more."""
    made = {f"assets/Levels/{'Halloween/' if lv.halloween else ''}{lv.template}.json" for lv in levels}
    for path in glob.glob("assets/Levels/Level*.json") + glob.glob("assets/Levels/Halloween/LevelHW*.json"):
        if path not in made:
            yield path, path.replace("assets/Levels", "assets/Art/Levels").removesuffix(".json")


def template_notes(catalogue):
    """The template names the design tool noted in the catalogue, by level id: regenerating must not lose them."""
    if not os.path.exists(catalogue):
        return {}
    with open(catalogue, encoding="utf-8") as f:
        return {r["id"]: r.get("libName") or [] for r in json.load(f)["levels"]}


def check(level):
    found, table = fairness.problems(level)
    return level.label, safe_area.problems(level) + found, table


def print_table(results, by_label):
    """One row a level: how careless redraws of its answer do, and how every generic shape in its place does."""
    print("| level | answer, steady | answer, loose | second, loose | other answers (worst) | generic shapes refused | "
          "their worst win | taken as answers | scribble over the board |")
    print("|---|---|---|---|---|---|---|---|---|")
    for label, found, table in results:
        lv = by_label[label]
        rate = {name: r for name, (_, r, _) in table.items()}
        others = [r for name, r in rate.items() if name.startswith("another answer: ")]
        refused = [(name[7:], r) for name, (kind, r, _) in table.items() if name.startswith("shape: ") and kind == "fail"]
        worst = max(refused, key=lambda x: x[1], default=("-", 0.0))
        taken = ", ".join(lv.right + lv.accept) or "-"
        print(f"| {label} | {rate['the answer, steady hand']:.0%} | {rate['the answer, loose hand']:.0%} | "
              f"{rate['the second answer, loose hand']:.0%} | {f'{min(others):.0%}' if others else '-'} | "
              f"{sum(r <= fairness.MUST_FAIL for _, r in refused)} of {len(refused)} | {worst[1]:.0%} ({worst[0]}) | {taken} | "
              f"{rate['a scribble across the whole board']:.0%} |")


def main():
    parser = argparse.ArgumentParser(description="Write and check the levels.")
    parser.add_argument("--only", nargs="+", metavar="LEVEL", help="check only these levels (12, H2, ...) and show their rates")
    parser.add_argument("--tune", metavar="LEVEL", help="search target sizes and records for one level")
    parser.add_argument("--table", action="store_true", help="end with a Markdown table of every checked level's rates")
    args = parser.parse_args()
    if not os.path.isfile(SOUND_BANK):
        sys.exit("Run this from the repository root.")

    levels = discover()
    by_label = {lv.label: lv for lv in levels}
    for label in (args.only or []) + ([args.tune] if args.tune else []):
        if label not in by_label:
            sys.exit(f"There is no level {label}; the levels are {', '.join(by_label)}.")
    known = tracks()
    for lv in levels:
        if lv.music and lv.music not in known:
            sys.exit(f'Level {lv.label} plays "{lv.music}", which the sound bank does not have ({", ".join(sorted(known))}).')

    if args.tune:
        fairness.tune(by_label[args.tune])
        return
    os.makedirs("assets/Art/Levels/Common", exist_ok=True)
    with open("assets/Art/Levels/Common/hand.svg", "w") as f:
        f.write(art.hand())
    for template, folder in stale(levels):
        print(f"removing {template} and {folder}: no batch describes it")
        os.remove(template)
        shutil.rmtree(folder, ignore_errors=True)
    for halloween, catalogue in ((False, "assets/Levels/DataLevels.json"), (True, "assets/Levels/Halloween/DataLevelsHW.json")):
        notes = template_notes(catalogue)
        records = sorted((write(lv) for lv in levels if lv.halloween == halloween), key=lambda r: r["id"])
        for record in records:
            record["libName"] = notes.get(record["id"], [])
        with open(catalogue, "w") as f:
            f.write(json.dumps({"levels": records}, indent=1) + "\n")

    chosen = [by_label[label] for label in args.only] if args.only else levels
    # The checker judges with the game itself, which reads the levels just written from its build output.
    game_judge.ensure_built()
    try:
        with multiprocessing.Pool() as pool:
            results = pool.map(check, chosen)
    except game_judge.JudgeRefused as e:
        sys.exit(str(e))
    failed = 0
    for label, found, table in results:
        lv = by_label[label]
        answer = table["the answer, loose hand"][1]
        print(f"{label:>4} {lv.template:<11} {'ok' if not found else 'UNFAIR'}: loose answer wins {answer:.0%} - {lv.idea}")
        for sentence in found:
            print(f"       {sentence}")
        if args.only:
            for name, (kind, rate, why) in table.items():
                print(f"       {kind:>5} {rate:4.0%}  {name}" + (f"  ({why})" if rate not in (0.0, 1.0) else ""))
        failed += bool(found)
    if args.table:
        print_table(results, by_label)
    normal = sorted(lv.position for lv in levels if not lv.halloween)
    contiguous = next((k for k, p in enumerate(normal, 1) if p != k), len(normal) + 1) - 1
    print(f"{len(chosen) - failed} fair, {failed} unfair; normal positions 1-{contiguous} exist, so LevelMax is {contiguous}")
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()
