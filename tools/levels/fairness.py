"""Is a level fair? Its stored strokes must do what they say, and many believable attempts must too.

For every level the checker draws, with the hands of `players`:
- the answer, with a steady and with a loose hand, and the second answer with a loose hand: these must win;
- the other answers the level expects players to draw (`others`) and the shapes it lists as `right`: these must
  win too;
- the answer at less than half its size, the answer beside the target, taps anywhere on the target,
  scribbles where nothing counts, every other shape of `players.SHAPES` in the answer's place and size (the level
  refuses them all unless they are `right`), its own `refuse` shapes and its decoys: these must fail.
The shapes a level lists as `accept` are answers to its shape check but need not win where they fall: the judge
decides their place and size (a slanted line on a level whose line must be level), so they are only shown.
Every attempt is judged by the game itself (`game_judge`), place and extent and then shape. The tuner searches
with the quick model of the geometry in `judge.py`; what it suggests is checked here like everything else.
"""
import bisect
import math
from dataclasses import replace

from geometry import bbox, scaled
import game_judge
from judge import Box, profile
from level import ZIGZAG_ALONG, ZIGZAGS_ALONG, beside, scribble
from players import LOOSE, SHAPES, STEADY, answer_box, natural, rng_for, shape_in, tap, zigzag_along

TRIES = 150
MUST_WIN = {"the answer, steady hand": 0.97, "the answer, loose hand": 0.85, "the second answer, loose hand": 0.85}
RIGHT_SHAPE = 0.85
MUST_FAIL = 0.04


def families(level, box=None, record=None):
    """name -> (kind, maker) where kind is "win", "fail" or "shown", maker(rng) -> one attempt in world units.
    The families that depend on the target are made for `box` (the level's own when None)."""
    out = dict(_answer_families(level))
    out.update(_target_families(level, box or level.box, record or level.record))
    return out


def _answer_families(level):
    answer, second = level.placed(level.answer), level.placed(level.second)
    fitted = answer_box(answer)
    out = {
        "the answer, steady hand": ("win", lambda rng: natural(answer, rng, STEADY)),
        "the answer, loose hand": ("win", lambda rng: natural(answer, rng, LOOSE)),
        "the second answer, loose hand": ("win", lambda rng: natural(second, rng, LOOSE)),
    }
    for name, path in level.others.items():
        path = level.placed(path)
        out[f"another answer: {name}"] = ("win", lambda rng, path=path: natural(path, rng, STEADY))
    for name in SHAPES:
        kind = "win" if name in level.right else "shown" if name in level.accept else "fail"
        path = shape_in(name, fitted)
        out[f"shape: {name}"] = (kind, lambda rng, path=path: natural(path, rng, STEADY))
    for name, path in level.refuse.items():
        path = level.placed(path)
        out[f"refused: {name}"] = ("fail", lambda rng, path=path: natural(path, rng, STEADY))
    if level.refuses_zigzag_along:
        for amplitude, teeth in ZIGZAGS_ALONG:
            along = zigzag_along(answer, amplitude, teeth)
            out[f"refused: {ZIGZAG_ALONG}, {teeth} teeth"] = ("fail", lambda rng, along=along: natural(along, rng, STEADY))
    # "Scribble wherever something is missing" must never pay: back and forth over the whole board.
    board = shape_in("scribble", (-3.2, -4.6, 3.2, 4.6))
    out["a scribble across the whole board"] = ("fail", lambda rng: natural(board, rng, STEADY))
    for name, path in level.decoys.items():
        path = level.placed(path)
        if len(path) > 3:
            out[f"decoy: {name}"] = ("fail", lambda rng, path=path: natural(path, rng, STEADY))
    for name in level.right + level.accept + level.wrong:
        if name not in SHAPES:
            raise ValueError(f'level {level.label}: "{name}" is not one of the shapes {", ".join(SHAPES)}')
    return out


def _target_families(level, box, record, scribble_only=False):
    answer = level.placed(level.answer)
    middle = scribble(box, record.percentDifficult)
    out = {"a scribble in the middle": ("fail", lambda rng: natural(middle, rng, STEADY))}
    if scribble_only:
        return out
    small = scaled(answer, 0.45)
    out["the answer at half size"] = ("shown" if level.small_is_right else "fail", lambda rng: natural(small, rng, STEADY))
    out["a tap on the target"] = ("fail", lambda rng: tap(box.cx + rng.uniform(-box.a, box.a), box.cy + rng.uniform(-box.b, box.b), rng))
    try:
        away = beside(answer, box)
        out["the answer beside the target"] = ("fail", lambda rng: natural(away, rng, STEADY))
    except ValueError:
        pass  # a target as big as the screen has no beside; the level's own target must have one (see problems)
    return out


def attempts(level, tries=TRIES, box=None, record=None, only=None):
    """name -> (kind, [attempts]); the same attempts every run."""
    chosen = only if only is not None else families(level, box, record)
    return {name: (kind, [make(rng_for(level.label, name, k)) for k in range(tries)])
            for name, (kind, make) in chosen.items()}


def problems(level, tries=TRIES):
    """Everything that makes the level unfair, as sentences; empty when it is fine. Also the table of rates:
    name -> (kind, rate, why), where `why` tells how the tries that went the wrong way went."""
    found = []
    drawn = attempts(level, tries)
    stored = {"its solution": level.solution_stroke(), "its second solution": level.second_stroke()}
    stored.update({f'the decoy "{name}"': stroke for name, stroke in level.decoy_strokes().items()})
    _, refused = level.shapes()
    stored.update({f'the refused shape "{name}" as stored': path for name, path in refused})
    strokes = list(stored.values()) + [a for _, tries_ in drawn.values() for a in tries_]
    verdicts = iter(game_judge.judge_world(level, strokes))
    for name, verdict in zip(stored, verdicts):
        must_win = name in ("its solution", "its second solution")
        if verdict.wins != must_win:
            found.append(f"{name} {'does not win' if must_win else 'wins'} ({_why([verdict], must_win)})")
    if math.dist(level.solution_stroke()[0], level.second_stroke()[0]) < 0.3:
        found.append("its second solution starts where the first does: start it elsewhere or draw it the other way round")
    table = {}
    for name, (kind, tries_) in drawn.items():
        judged = [next(verdicts) for _ in tries_]
        rate = sum(v.wins for v in judged) / len(judged)
        table[name] = (kind, rate, _why(judged, kind == "win") if kind != "shown" else "")
        need = MUST_WIN.get(name, RIGHT_SHAPE) if kind == "win" else None
        if need is not None and rate < need:
            found.append(f"{name} wins only {rate:.0%} of tries (needs {need:.0%}; {table[name][2]})")
        if kind == "fail" and rate > MUST_FAIL:
            found.append(f"{name} wins {rate:.0%} of tries (at most {MUST_FAIL:.0%})")
    box = level.box
    x0, y0, x1, y1 = bbox(level.placed(level.answer))
    if x0 < box.cx - box.a - 0.05 or x1 > box.cx + box.a + 0.05 or y0 < box.cy - box.b - 0.05 or y1 > box.cy + box.b + 0.05:
        found.append("its answer leaves the target region")
    return found, table


def _why(verdicts, should_win):
    """How the tries that went the wrong way went: refused on place and size, or on shape and nearest to what."""
    wrong = [v for v in verdicts if v.wins != should_win]
    if not wrong:
        return "all as they should"
    if not should_win:
        return f"{len(wrong)} of {len(verdicts)} won"
    place = sum(not v.geometric for v in wrong)
    shape = [v for v in wrong if v.geometric]
    parts = []
    if place:
        parts.append(f"{place} of {len(verdicts)} missed on place or size")
    if shape:
        nearest = {}
        for v in shape:
            nearest[v.refused] = nearest.get(v.refused, 0) + 1
        common = ", ".join(f'"{n}" {c}' for n, c in sorted(nearest.items(), key=lambda kv: -kv[1])[:3])
        parts.append(f"{len(shape)} of {len(verdicts)} refused as a shape, nearest to {common}")
    return "; ".join(parts)


def _summary(stroke_profile):
    inside, n, span = stroke_profile
    best = {}
    for r, q in inside:
        best[q] = max(best.get(q, -1.0), r)
    return sorted(r for r, _ in inside), best, n, span


def _wins(summary, pd, pi, need, record):
    reaches, best, n, span = summary
    share = (len(reaches) - bisect.bisect_left(reaches, pd)) / n
    if share <= pi:
        return False
    return all(best.get(q, -1.0) >= pd for q in need) or (record.IsLine and span >= record.lineLength)


def _tune_box(job):
    level, drawn, box, rec, tries = job
    need = rec.corners.split()
    drawn = {**drawn, **attempts(level, tries, only=_target_families(level, box, rec))}
    summaries = [(name, kind, [_summary(profile(a, box)) for a in tries_])
                 for name, (kind, tries_) in drawn.items() if kind != "shown" and name != "a scribble in the middle"]
    out = []
    for pd in [0.1 + 0.05 * k for k in range(16)]:
        # The scribble in the middle keeps to the part that does not count, so it changes with the record.
        middle = attempts(level, tries // 3, only=_target_families(level, box, replace(rec, percentDifficult=pd), True))
        per_pd = summaries + [(name, kind, [_summary(profile(a, box)) for a in tries_]) for name, (kind, tries_) in middle.items()]
        for pi in [0.2 + 0.05 * k for k in range(14)]:
            win, fail, limit_w, limit_f = 1.0, 0.0, "", ""
            for name, kind, sums in per_pd:
                rate = sum(_wins(s, pd, pi, need, rec) for s in sums) / len(sums)
                if kind == "win" and rate < win:
                    win, limit_w = rate, name
                if kind == "fail" and rate > fail:
                    fail, limit_f = rate, name
            # Margins a few tries apart are the same margin: then the target nearest the level's own wins.
            out.append((round((win - fail) / 0.04) * 0.04, win, fail, box, round(pd, 2), round(pi, 2), limit_w, limit_f))
    return out


def tune(level, tries=50, top=12):
    """Tries other sizes and heights of the target and other records, and prints the best by their margin: the
    worst rate of what must win minus the worst rate of what must fail. Those closest to the level's own come first
    on a tie. A target moved off the world origin changes its band; the sheet shows the band it gets."""
    import multiprocessing
    drawn = attempts(level, tries, only=_answer_families(level))
    base, rec = level.box, level.record
    x0, y0, x1, y1 = bbox(level.placed(level.answer))
    scales = (0.8, 0.9, 1.0, 1.15, 1.35, 1.6, 2.0, 3.0)
    jobs = [(level, drawn, Box(base.cx + dx * (x1 - x0), base.cy + dy * (y1 - y0), base.a * sa, base.b * sb), rec, tries)
            for sa in scales for sb in scales for dx in (-0.2, 0.0, 0.2) for dy in (-0.2, 0.0, 0.2)]
    with multiprocessing.Pool() as pool:
        results = [r for part in pool.map(_tune_box, jobs) for r in part]

    def distance(r):
        box = r[3]
        return abs(box.a / base.a - 1) + abs(box.b / base.b - 1) + abs(box.cx - base.cx) + abs(box.cy - base.cy)
    results.sort(key=lambda r: (-r[0], distance(r)))
    print(f"level {level.label}: the best targets and records (corners {rec.corners}"
          f"{f', straight line of {rec.lineLength}' if rec.IsLine else ''}); centres are in world units")
    for margin, win, fail, box, pd, pi, lw, lf in results[:top]:
        print(f"  centre ({box.cx:+.2f}, {box.cy:+.2f}) half size ({box.a:.2f}, {box.b:.2f}) percentDifficult {pd:.2f} "
              f"percentInside {pi:.2f}: worst win {win:.0%} ({lw}), worst fail {fail:.0%} ({lf or '-'})")
