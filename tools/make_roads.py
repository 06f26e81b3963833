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
        count = int(count)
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
        pieces = int(pieces)
        """A long climb of steady grade in pieces, optionally with small ripples along it."""
        for i in range(pieces):
            r = ripple * self.rand.uniform(-1, 1) if i < pieces - 1 else 0
            self.to(length / pieces, height / pieces + r)

    def descend(self, height, length, pieces=3):
        pieces = int(pieces)
        for _ in range(pieces):
            self.to(length / pieces, -height / pieces)

    def finish(self, approach, runout, apron_len, apron_rise):
        """Level approach, the gate, then a long level run-out and a gently rising apron before the end wall."""
        self.flat(approach)
        finish_x = self.x
        self.flat(runout)
        self.to(apron_len, apron_rise)
        return finish_x


# One line per road: features in order, each a name and its numbers; the last feature is always the finish.
ROADS = [
    "flat 15; bumps 3 0.25 3; hill 2.5 30 30; flat 10; crest 1.5 10 1.8 12; flat 15; bumps 4 0.3 3; climb 4 45 3; flat 12; hill 1.8 20 22; descend 3.5 40 2; bumps 3 0.3 3.5; crest 1.8 16 2 8; flat 10; hill 2.0 22 24; finish 25 45 30 1.5",
    "flat 12; bumps 3 0.3 3; climb 6 50 3 0.2; crest 2 14 2.2 15; flat 10; bumps 4 0.35 3; hill 4 28 30; climb 8 60 4 0.3; flat 8; descend 6 45; crest 2 14 2.2 15; bumps 5 0.35 3; climb 7 55 3 0.3; hill 3 20 22; descend 5 40; flat 10; crest 2 14 2.2 15; bumps 3 0.3 3; climb 6 40 3; flat 10; finish 25 45 30 1.5",
    "flat 12; bumps 4 0.35 3; climb 8 45 3 0.3; crest 2.5 13 3 9; flat 8; hill 5 25 28; bumps 5 0.4 3; climb 12 60 4 0.4; flat 10; descend 8 50; crest 3 14 3.5 8; bumps 4 0.4 2.5; climb 10 50 4 0.4; hill 4 18 20; descend 9 55; crest 3 13 3.5 8; flat 10; climb 14 65 5 0.4; bumps 4 0.4 3; descend 6 35; crest 2.5 12 3 8; climb 8 45 3 0.3; flat 10; finish 25 45 30 1.5",
    "flat 12; bumps 4 0.4 3; climb 10 45 3 0.4; crest 3 13 3.5 9; flat 6; bumps 5 0.45 2.5; climb 16 60 4 0.5; flat 8; descend 10 55; crest 3 13 3.5 8; hill 6 25 28; climb 18 65 5 0.5; bumps 4 0.45 3; descend 12 55; crest 3.5 14 4 9; climb 15 55 4 0.5; flat 8; hill 5 22 24; bumps 5 0.45 2.5; climb 20 70 5 0.5; descend 10 50; crest 3 12 3.5 8; climb 10 40 3 0.4; flat 10; finish 25 45 30 1.5",
    "flat 12; bumps 4 0.4 3; climb 12 45 3 0.4; crest 3 12 3.5 9; flat 6; bumps 5 0.5 2.5; climb 20 60 4 0.5; flat 8; descend 14 55; crest 3.5 13 4 9; hill 7 24 26; climb 24 65 5 0.5; bumps 4 0.5 3; descend 14 55; crest 3.5 13 4 9; climb 22 60 4 0.5; flat 8; hill 6 20 22; bumps 5 0.5 2.5; climb 28 70 5 0.5; descend 16 60; crest 3.5 12 4 8; climb 18 50 4 0.5; bumps 4 0.5 3; descend 12 50; crest 3 12 3.5 8; climb 16 45 3 0.5; flat 8; climb 14 40 3; flat 10; descend 10 45; climb 12 40 3 0.4; flat 10; finish 25 45 30 1.5",
]


def build(index):
    road = Road(index + 1)
    finish_x = None
    for feature in ROADS[index].split(";"):
        name, *numbers = feature.split()
        result = getattr(road, name)(*[float(n) for n in numbers])
        if name == "finish":
            finish_x = result
    return road, finish_x


def main():
    roads = []
    for i in range(len(ROADS)):
        road, finish_x = build(i)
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
