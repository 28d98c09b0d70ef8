"""The game's own judge, for the checker: strokes go to `Scrivolo levels judge` by the thousand and come back judged
exactly as the game judges them (place and extent, then shape). Nothing of the judging rule is written here.

The program is the desktop program built from this checkout (`dotnet build src/Scrivolo`); `ensure_built` builds it.
"""
import os
import struct
import subprocess
from dataclasses import dataclass

from judge import to_canvas

PROGRAM = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src/Scrivolo/bin/Debug/net10.0/Scrivolo.dll")
_RECORD = struct.Struct("<Bfffhh")


@dataclass(frozen=True)
class Verdict:
    geometric: bool      # place and extent win
    shape_ok: bool       # the level takes the shape (true when it has no shapes)
    checked: bool        # the level has shapes and they were compared
    share: float
    answer_distance: float
    refused_distance: float
    answer: str          # the nearest answer's name, "" when none
    refused: str         # the nearest refused shape's name, "" when none

    @property
    def wins(self):
        return self.geometric and self.shape_ok


class JudgeRefused(Exception):
    """The game's judge could not judge a level; the message says why, in one sentence."""


def ensure_built():
    """Builds the desktop program (quietly, and quickly when nothing changed); exits with the build's errors."""
    run = subprocess.run(["dotnet", "build", "src/Scrivolo", "-v", "q", "-nologo", "-clp:NoSummary;ErrorsOnly"],
                         capture_output=True, text=True)
    if run.returncode != 0:
        raise SystemExit("The game could not be built, so its judge cannot check the levels:\n" + run.stdout + run.stderr)


def judge_canvas(level, strokes):
    """Verdicts for strokes given as canvas points (x, y), origin bottom-left, on one level (a level.Level)."""
    body = [b"SCRJ", struct.pack("<ii", 1, 1), struct.pack("<Bi", 1 if level.halloween else 0, level.position)]
    for stroke in strokes:
        body.append(struct.pack("<ii", 0, len(stroke)))
        body.append(struct.pack(f"<{2 * len(stroke)}f", *(c for p in stroke for c in p)))
    run = subprocess.run(["dotnet", PROGRAM, "levels", "judge"], input=b"".join(body), capture_output=True,
                         env={**os.environ, "DOTNET_NOLOGO": "1"})
    if run.returncode != 0:
        # An exception, not an exit: raised in a pool worker, it reaches the checker instead of hanging it.
        raise JudgeRefused(f"The game's judge refused level {level.label}: {run.stderr.decode(errors='replace').strip()}")
    out, at = run.stdout, 0
    names = []
    for _ in range(2):
        (count,) = struct.unpack_from("<i", out, at)
        at += 4
        group = []
        for _ in range(count):
            (size,) = struct.unpack_from("<H", out, at)
            group.append(out[at + 2:at + 2 + size].decode())
            at += 2 + size
        names.append(group)
    answers, refused = names
    verdicts = []
    for _ in strokes:
        flags, share, da, dr, ia, ir = _RECORD.unpack_from(out, at)
        at += _RECORD.size
        verdicts.append(Verdict(bool(flags & 1), bool(flags & 2), bool(flags & 4), share, da, dr,
                                answers[ia] if ia >= 0 else "", refused[ir] if ir >= 0 else ""))
    return verdicts


def judge_world(level, strokes):
    """Verdicts for strokes given as world points, one per held frame."""
    return judge_canvas(level, [[to_canvas(x, y) for x, y in stroke] for stroke in strokes])
