"""Is a level fair? Its stored strokes must do what they say, and many believable attempts must too.

For every level the checker draws, with the hands of `players`:
- the answer, with a steady and with a loose hand, and the second answer with a loose hand: these must win;
- the other answers the level expects players to draw (`others`) and the shapes it lists as `right`: these must
  win too;
- the answer at less than half its size, the answer beside the target, taps anywhere on the target,
  scribbles where nothing counts and the shapes the level lists as `wrong`: these must fail.
Every other shape of `players.SHAPES` is only reported, so an author sees what else the record lets through.
"""
import bisect
import math
from dataclasses import replace

from geometry import bbox, scaled
from judge import Box, judge, profile
from level import beside, scribble
from players import LOOSE, SHAPES, STEADY, answer_box, natural, rng_for, shape_in, tap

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
        kind = "win" if name in level.right else "fail" if name in level.wrong else "shown"
        path = shape_in(name, fitted)
        out[f"shape: {name}"] = (kind, lambda rng, path=path: natural(path, rng, STEADY))
    for name, path in level.decoys.items():
        path = level.placed(path)
        if len(path) > 3:
            out[f"decoy: {name}"] = ("fail", lambda rng, path=path: natural(path, rng, STEADY))
    for name in level.right + level.wrong:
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


def rates(level, tries=TRIES, box=None, record=None, drawn=None):
    box, record = box or level.box, record or level.record
    drawn = drawn or attempts(level, tries)
    return {name: (kind, sum(judge(a, box, record)[0] for a in tries_) / len(tries_)) for name, (kind, tries_) in drawn.items()}


def problems(level, tries=TRIES):
    """Everything that makes the level unfair, as sentences; empty when it is fine. Also the table of rates."""
    found = []
    box, record = level.box, level.record
    won, share = judge(level.solution_stroke(), box, record)
    if not won:
        found.append(f"its solution does not win (share {share:.2f})")
    won, share = judge(level.second_stroke(), box, record)
    if not won:
        found.append(f"its second solution does not win (share {share:.2f})")
    if math.dist(level.solution_stroke()[0], level.second_stroke()[0]) < 0.3:
        found.append("its second solution starts where the first does: start it elsewhere or draw it the other way round")
    for name, stroke in level.decoy_strokes().items():
        if judge(stroke, box, record)[0]:
            found.append(f'the decoy "{name}" wins')
    table = rates(level, tries)
    for name, (kind, rate) in table.items():
        need = MUST_WIN.get(name, RIGHT_SHAPE) if kind == "win" else None
        if need is not None and rate < need:
            found.append(f"{name} wins only {rate:.0%} of tries (needs {need:.0%})")
        if kind == "fail" and rate > MUST_FAIL:
            found.append(f"{name} wins {rate:.0%} of tries (at most {MUST_FAIL:.0%})")
    x0, y0, x1, y1 = bbox(level.placed(level.answer))
    if x0 < box.cx - box.a - 0.05 or x1 > box.cx + box.a + 0.05 or y0 < box.cy - box.b - 0.05 or y1 > box.cy + box.b + 0.05:
        found.append("its answer leaves the target region")
    return found, table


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
