#!/usr/bin/env python3
"""Writes content/roads.json: five roads that grow from rolling country to long, steep climbs.

Each road is a list of features placed one after another; the profile runs a smooth curve through the points.
Run from the repository root: python3 tools/make_roads.py
"""
import json
import math
import random


class Road:
    def __init__(self, seed):
        self.points = [(-60.0, 0.0), (-40.0, 0.0), (25.0, 0.0)]
        self.rand = random.Random(seed)

    @property
    def x(self):
        return self.points[-1][0]

    @property
    def y(self):
        return self.points[-1][1]

    def to(self, dx, dy):
        self.points.append((round(self.x + dx, 2), round(self.y + dy, 2)))

    def flat(self, length):
        self.to(length, 0)

    def bumps(self, count, height, spacing):
        """Short humps on the level: each rises and falls back over two spacings."""
        for _ in range(count):
            h = height * self.rand.uniform(0.7, 1.2)
            self.to(spacing, h)
            self.to(spacing, -h)

    def hill(self, height, up, down):
        """A rounded hill: up to its top and back down to where it started."""
        self.to(up, height)
        self.to(down, -height)

    def crest(self, rise, up, drop, down):
        """A ramp up to a sharp top and a fall behind it: at speed the car leaves the ground. A level run after
        it lets the car land and settle before whatever comes next."""
        self.to(up, rise)
        self.to(max(down, up * 0.9), -drop)
        self.flat(10)

    def climb(self, height, length, pieces=4, ripple=0.0):
        """A long climb of steady grade in pieces, optionally with small ripples along it."""
        for i in range(pieces):
            r = ripple * self.rand.uniform(-1, 1) if i < pieces - 1 else 0
            self.to(length / pieces, height / pieces + r)

    def descend(self, height, length, pieces=3):
        for _ in range(pieces):
            self.to(length / pieces, -height / pieces)

    def finish(self, approach, runout, apron_len, apron_rise):
        """Level approach, the gate, then a long level run-out and a gently rising apron before the end wall."""
        self.flat(approach)
        finish_x = self.x
        self.flat(runout)
        self.to(apron_len, apron_rise)
        return finish_x


def road1():
    r = Road(1)
    r.flat(15)
    r.bumps(3, 0.25, 3)
    r.hill(2.5, 30, 30)
    r.flat(10)
    r.crest(1.5, 10, 1.8, 12)
    r.flat(15)
    r.bumps(4, 0.3, 3)
    r.climb(4, 45, 3)
    r.flat(12)
    r.hill(1.8, 20, 22)
    r.descend(3.5, 40, 2)
    r.bumps(3, 0.3, 3.5)
    r.crest(1.8, 16, 2, 8)
    r.flat(10)
    r.hill(2.0, 22, 24)
    return r, r.finish(25, 45, 30, 1.5)


def road2():
    r = Road(2)
    r.flat(12)
    r.bumps(3, 0.3, 3)
    r.climb(6, 50, 3, 0.2)
    r.crest(2, 14, 2.2, 15)
    r.flat(10)
    r.bumps(4, 0.35, 3)
    r.hill(4, 28, 30)
    r.climb(8, 60, 4, 0.3)
    r.flat(8)
    r.descend(6, 45)
    r.crest(2, 14, 2.2, 15)
    r.bumps(5, 0.35, 3)
    r.climb(7, 55, 3, 0.3)
    r.hill(3, 20, 22)
    r.descend(5, 40)
    r.flat(10)
    r.crest(2, 14, 2.2, 15)
    r.bumps(3, 0.3, 3)
    r.climb(6, 40, 3)
    r.flat(10)
    return r, r.finish(25, 45, 30, 1.5)


def road3():
    r = Road(3)
    r.flat(12)
    r.bumps(4, 0.35, 3)
    r.climb(8, 45, 3, 0.3)
    r.crest(2.5, 13, 3, 9)
    r.flat(8)
    r.hill(5, 25, 28)
    r.bumps(5, 0.4, 3)
    r.climb(12, 60, 4, 0.4)
    r.flat(10)
    r.descend(8, 50)
    r.crest(3, 14, 3.5, 8)
    r.bumps(4, 0.4, 2.5)
    r.climb(10, 50, 4, 0.4)
    r.hill(4, 18, 20)
    r.descend(9, 55)
    r.crest(3, 13, 3.5, 8)
    r.flat(10)
    r.climb(14, 65, 5, 0.4)
    r.bumps(4, 0.4, 3)
    r.descend(6, 35)
    r.crest(2.5, 12, 3, 8)
    r.climb(8, 45, 3, 0.3)
    r.flat(10)
    return r, r.finish(25, 45, 30, 1.5)


def road4():
    r = Road(4)
    r.flat(12)
    r.bumps(4, 0.4, 3)
    r.climb(10, 45, 3, 0.4)
    r.crest(3, 13, 3.5, 9)
    r.flat(6)
    r.bumps(5, 0.45, 2.5)
    r.climb(16, 60, 4, 0.5)
    r.flat(8)
    r.descend(10, 55)
    r.crest(3, 13, 3.5, 8)
    r.hill(6, 25, 28)
    r.climb(18, 65, 5, 0.5)
    r.bumps(4, 0.45, 3)
    r.descend(12, 55)
    r.crest(3.5, 14, 4, 9)
    r.climb(15, 55, 4, 0.5)
    r.flat(8)
    r.hill(5, 22, 24)
    r.bumps(5, 0.45, 2.5)
    r.climb(20, 70, 5, 0.5)
    r.descend(10, 50)
    r.crest(3, 12, 3.5, 8)
    r.climb(10, 40, 3, 0.4)
    r.flat(10)
    return r, r.finish(25, 45, 30, 1.5)


def road5():
    r = Road(5)
    r.flat(12)
    r.bumps(4, 0.4, 3)
    r.climb(12, 45, 3, 0.4)
    r.crest(3, 12, 3.5, 9)
    r.flat(6)
    r.bumps(5, 0.5, 2.5)
    r.climb(20, 60, 4, 0.5)
    r.flat(8)
    r.descend(14, 55)
    r.crest(3.5, 13, 4, 9)
    r.hill(7, 24, 26)
    r.climb(24, 65, 5, 0.5)
    r.bumps(4, 0.5, 3)
    r.descend(14, 55)
    r.crest(3.5, 13, 4, 9)
    r.climb(22, 60, 4, 0.5)
    r.flat(8)
    r.hill(6, 20, 22)
    r.bumps(5, 0.5, 2.5)
    r.climb(28, 70, 5, 0.5)
    r.descend(16, 60)
    r.crest(3.5, 12, 4, 8)
    r.climb(18, 50, 4, 0.5)
    r.bumps(4, 0.5, 3)
    r.descend(12, 50)
    r.crest(3, 12, 3.5, 8)
    r.climb(16, 45, 3, 0.5)
    r.flat(8)
    r.climb(14, 40, 3)
    r.flat(10)
    r.descend(10, 45)
    r.climb(12, 40, 3, 0.4)
    r.flat(10)
    return r, r.finish(25, 45, 30, 1.5)


def main():
    roads = []
    for i, make in enumerate([road1, road2, road3, road4, road5]):
        road, finish_x = make()
        roads.append({
            "scene": i + 2,
            "name": f"Road{i + 1}",
            "label": f"{i + 1} KM",
            "startX": 0.0,
            "finishX": finish_x,
            "step": 0.5,
            "points": [[x, y] for x, y in road.points],
        })
    with open("content/roads.json", "w") as f:
        f.write('{\n  "roads": [\n')
        for i, road in enumerate(roads):
            points = ", ".join(f"[{x}, {y}]" for x, y in road["points"])
            f.write("    {\n")
            for key in ["scene", "name", "label", "startX", "finishX", "step"]:
                f.write(f'      "{key}": {json.dumps(road[key])},\n')
            f.write(f'      "points": [{points}]\n')
            f.write("    }" + (",\n" if i < len(roads) - 1 else "\n"))
        f.write("  ]\n}\n")
    for road in roads:
        p = road["points"]
        ascent = sum(max(0, b[1] - a[1]) for a, b in zip(p, p[1:]))
        steep = max(abs(b[1] - a[1]) / (b[0] - a[0]) for a, b in zip(p, p[1:]))
        print(f'{road["name"]}: finish {road["finishX"]}, end {p[-1][0]}, ascent {ascent:.0f} m, steepest piece {math.degrees(math.atan(steep)):.0f} deg')


if __name__ == "__main__":
    main()
