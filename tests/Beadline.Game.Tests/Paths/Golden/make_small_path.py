"""Reference sampling of small_path.json, independent of the game's code.

The path's quadratic pieces are measured by numerical integration in 40-digit arithmetic and each
sample is found by root finding, so the file checks the closed-form length and its inversion.
Run with python3 (needs mpmath); it rewrites small_path.json beside this script.
"""
import json
import os

import mpmath as mp

mp.mp.dps = 40
CONTROL = [(0, 0), (1, 2), (3, 2.5), (4, 0), (6, 1)]
SPACING = mp.mpf("0.05")


def pieces(points):
    n = len(points)
    for idx in range(n - 2):
        a, b, c = (tuple(map(mp.mpf, p)) for p in points[idx:idx + 3])
        p0 = a if idx == 0 else ((a[0] + b[0]) / 2, (a[1] + b[1]) / 2)
        p2 = c if idx == n - 3 else ((b[0] + c[0]) / 2, (b[1] + c[1]) / 2)
        yield p0, b, p2


def point(p0, p1, p2, t):
    s = 1 - t
    return tuple(s * s * p0[i] + 2 * t * s * p1[i] + t * t * p2[i] for i in range(2))


def speed(p0, p1, p2, t):
    d = [2 * (1 - t) * (p1[i] - p0[i]) + 2 * t * (p2[i] - p1[i]) for i in range(2)]
    return mp.sqrt(d[0] ** 2 + d[1] ** 2)


samples = []
for p0, p1, p2 in pieces(CONTROL):
    length = mp.quad(lambda t: speed(p0, p1, p2, t), [0, 1])
    steps = int(mp.floor(length / SPACING))
    if mp.fmod(length, SPACING) > SPACING / 2:
        steps += 1
    for n in range(1, steps + 1):
        target = length * n / steps
        t = mp.findroot(lambda t: mp.quad(lambda u: speed(p0, p1, p2, u), [0, t]) - target, mp.mpf(n) / steps)
        x, y = point(p0, p1, p2, t)
        samples.append([float(x), float(y)])

here = os.path.dirname(os.path.abspath(__file__))
with open(os.path.join(here, "small_path.json"), "w") as f:
    f.write('{"control": %s, "spacing": 0.05, "samples": [\n' % json.dumps(CONTROL))
    f.write(",\n".join(json.dumps(s) for s in samples))
    f.write("\n]}\n")
