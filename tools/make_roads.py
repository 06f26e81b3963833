#!/usr/bin/env python3
"""Writes content/roads.json: five roads as long as their labels, each with a character of its own.

1 KM rolls gently, 2 KM is rolling hills one after another, 3 KM runs down a valley with lips to jump from,
4 KM is a broken track of bumps and potholes, 5 KM a long climb with one steep pitch. Every road has crests the
starter truck flies off with the gas held, shaped so a full bed lands with most of its load.

Each road is a list of features placed one after another (seeded, so the file comes out the same every time);
the profile runs a smooth curve through the points. Run from the repository root: python3 tools/make_roads.py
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

    def to(self, dx, dy):
        self.points.append((round(self.x + dx, 2), round(self.points[-1][1] + dy, 2)))

    def flat(self, length):
        self.to(length, 0)

    def slope(self, length, rise, pieces=1):
        """A steady grade in pieces; the curve bends into and out of it at its ends."""
        for _ in range(pieces):
            self.to(length / pieces, rise / pieces)

    def hill(self, up, height, down, fall=None):
        """A rounded hill: up to its top and down again (by its own height unless a fall is given)."""
        self.to(up, height)
        self.to(down, -(height if fall is None else fall))

    def crest(self):
        """A round crest that lifts the truck at speed and sets it down on its far side."""
        self.hill(14, 1.8, 14)

    def lip(self, height):
        """A short ramp to a level lip and a quick fall behind it onto whatever slope comes next."""
        self.to(14, height)
        self.to(8, -height)

    def bumps(self, count, height, spacing):
        """Short humps on the level, of uneven height and spacing."""
        for _ in range(count):
            h = height * (0.6 + 0.8 * self.rand.random())
            self.to(spacing * (0.7 + 0.6 * self.rand.random()) / 2, h)
            self.to(spacing * (0.7 + 0.6 * self.rand.random()) / 2, -h)

    def potholes(self):
        self.to(6, -0.6)
        self.to(6, 0.6)
        self.flat(8)
        self.to(5, -0.5)
        self.to(5, 0.5)

    def finish(self, length):
        """Level run-in to the gate at the road's length, then a level run-out and a rising apron before the end wall."""
        if self.x > length - 20:
            raise SystemExit(f"the features run to {self.x}, too close to the finish at {length}")
        self.flat(length - self.x)
        finish_x = self.x
        self.flat(45)
        self.to(30, 1.5)
        return finish_x


def rolling():
    r = Road(1)
    r.flat(25)
    r.hill(35, 1.5, 35); r.flat(30)
    r.hill(30, 2.0, 30); r.flat(40)
    r.hill(14, 1.7, 14); r.flat(40)
    r.slope(60, 6, 3); r.hill(14, 1.7, 14); r.flat(15); r.slope(60, -6, 3); r.flat(40)
    r.hill(30, 2.0, 30); r.flat(30)
    r.hill(14, 1.9, 14); r.flat(50)
    r.hill(40, 3.0, 40); r.flat(30)
    r.hill(14, 1.7, 14); r.flat(40)
    r.hill(45, 2.0, 45)
    return r, r.finish(1000)


def rolling_hills():
    r = Road(2)
    rand = r.rand
    r.flat(25)
    while r.x < 1900:
        k = rand.random()
        if k < 0.3:
            r.crest(); r.flat(25 + 20 * rand.random())
        elif k < 0.6:
            r.hill(30 + 15 * rand.random(), 2 + 2 * rand.random(), 30 + 15 * rand.random()); r.flat(15)
        elif k < 0.8:
            r.slope(50, 4 + 3 * rand.random(), 2); r.crest(); r.slope(50, -(4 + 3 * rand.random()), 2); r.flat(20)
        else:
            r.hill(45, 4 + 2 * rand.random(), 45); r.flat(25)
    return r, r.finish(2000)


def descent():
    # Each level shelf ends in a lip that throws the truck out over the next slope, which it lands on going the
    # same way: a jump onto the flat shook the load out.
    r = Road(3)
    rand = r.rand
    r.flat(25); r.hill(14, 1.2, 14); r.flat(40)
    while r.x < 2800:
        k = rand.random()
        if k < 0.4:
            r.flat(30); r.lip(1.2); r.slope(80 + 40 * rand.random(), -(3 + 3 * rand.random()), 3); r.flat(30)
        elif k < 0.75:
            r.slope(90, -(4 + 2 * rand.random()), 3); r.flat(30)
        else:
            r.hill(35, 2.0, 35); r.flat(30)
    return r, r.finish(3000)


def broken_track():
    r = Road(4)
    rand = r.rand
    r.flat(25)
    while r.x < 3900:
        k = rand.random()
        if k < 0.35:
            r.bumps(4 + int(5 * rand.random()), 0.22, 5); r.flat(15)
        elif k < 0.5:
            r.potholes(); r.flat(15)
        elif k < 0.7:
            r.crest(); r.flat(25)
        elif k < 0.85:
            r.hill(35, 3 + 3 * rand.random(), 35); r.flat(15)
        else:
            r.slope(40, 4, 2); r.bumps(3, 0.22, 5); r.slope(40, -4, 2); r.flat(15)
    return r, r.finish(4000)


# The steep pitch of the long climb, in rises of 14 m each (a tenth under the pitch it had when it was the one climb
# that needed 4x4): the rear wheels of a loaded starter truck take it now, as a new player drives.
STEEP_PITCH = [rise * 0.9 for rise in (6.08, 5.97, 5.39, 6.06, 5.6)]


def long_climb():
    r = Road(5)
    rand = r.rand
    r.flat(25); r.crest(); r.flat(30)
    steep_done = False
    while r.x < 4800:
        k = rand.random()
        if not steep_done and r.x > 2500:
            r.flat(25)
            for rise in STEEP_PITCH:
                r.to(14, rise)
            # Eased over the top, so a truck coming up fast is not thrown off the brow.
            r.to(16, 3.0); r.to(16, 1.0); r.flat(40)
            steep_done = True
        elif k < 0.4:
            r.slope(100 + 40 * rand.random(), 5 + 4 * rand.random(), 4); r.flat(30)
        elif k < 0.6:
            r.slope(50, 3, 2); r.flat(30); r.crest(); r.flat(30)
        elif k < 0.75:
            r.hill(30, 2.5, 30, 1.5); r.flat(30)
        else:
            r.slope(70, -4, 2); r.flat(30)
    return r, r.finish(5000)


ROADS = [rolling, rolling_hills, descent, broken_track, long_climb]


def main():
    roads = []
    for i, make in enumerate(ROADS):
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
            points = ", ".join(f"[{json.dumps(x)}, {json.dumps(y)}]" for x, y in road["points"])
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
        print(f'{road["name"]}: finish {road["finishX"]}, end {p[-1][0]}, rise {p[-1][1] - p[0][1]:.0f} m, '
              f'ascent {ascent:.0f} m, steepest piece {math.degrees(math.atan(steep)):.0f} deg')


if __name__ == "__main__":
    main()
