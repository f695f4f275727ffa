"""Icons in a friendly sticker style: soft pillow shading, a dark outline and a drop shadow."""

import math

import numpy as np

from paint import (Canvas, blur, catmull, dilate, erode, hexrgb, intersect, shade, shift, star_points,
                   subtract, transform, union)

OUTLINE = hexrgb("#0b2430")
FLAT = 0.62 / math.sqrt(0.45 ** 2 + 0.65 ** 2 + 0.62 ** 2)


def pillow(c, mask, colour, soft=5.0, depth=1.0, gloss=0.45, dark=None, light=None):
    """Paint a mask with a rounded, lit look. `colour` is the mid tone."""
    h = blur(mask, soft * c.s)
    diffuse, specular = shade(h * depth * soft * 1.4 * c.s, 1.0)
    t = np.clip(0.5 + 1.1 * (diffuse - FLAT), 0, 1)
    base = np.array(colour[:3], np.float32)
    lo = np.array((dark or tuple(v * 0.55 for v in colour[:3]))[:3], np.float32)
    hi = np.array((light or tuple(min(1, v * 0.6 + 0.45) for v in colour[:3]))[:3], np.float32)
    tt = t[..., None]
    col = np.where(tt < 0.5, lo + (base - lo) * (tt / 0.5), base + (hi - base) * ((tt - 0.5) / 0.5))
    col = col + (specular ** 40 * gloss)[..., None]
    c.paint(mask, np.clip(col, 0, 1))


def sticker_base(c, mask, outline=3.0, shadow=True):
    """The outline and drop shadow under a sticker shape."""
    out = dilate(mask, outline * c.s)
    if shadow:
        c.shadow(out, 0, 3, 3, opacity=0.35)
    c.paint(out, OUTLINE)
    return out


def gloss_spot(c, cx, cy, rx, ry, mask, opacity=0.5):
    g = blur(c.ellipse(cx, cy, rx, ry), 2 * c.s) * mask
    c.add_light(g, (1, 1, 1), opacity)


def gold_coin_flat(c, cx, cy, r, squash=1.0, mark=True):
    """A small gold coin used inside icons (seen from the front or tilted)."""
    face = c.ellipse(cx, cy, r, r * squash)
    side = c.ellipse(cx, cy + r * 0.18 * (1 - squash + 0.2), r, r * squash)
    pillow(c, union(face, side), hexrgb("#c98a12"), soft=3, gloss=0.2)
    pillow(c, face, hexrgb("#f4bf3a"), soft=4, gloss=0.5)
    if mark:
        inner = c.ellipse(cx, cy, r * 0.66, r * 0.66 * squash)
        ring = subtract(inner, c.ellipse(cx, cy, r * 0.56, r * 0.56 * squash))
        c.paint(ring, hexrgb("#c0830e"), 0.7)
    return union(face, side)


# ---- upgrade icons --------------------------------------------------------------

def icon_hand(c):
    skin = hexrgb("#ffc48f")
    palm = c.rrect(40, 58, 92, 108, 16)
    fingers = [c.line(46 + 12.5 * i, 60, 46 + 12.5 * i, 30 - (4 if i in (1, 2) else 0) + (6 if i == 3 else 0), 12)
               for i in range(4)]
    thumb = c.line(42, 84, 24, 62, 13)
    hand = union(palm, *fingers, thumb)
    coin = c.circle(96, 26, 15)
    sticker_base(c, union(hand, coin))
    pillow(c, hand, skin, soft=4)
    for i in range(3):
        x = 52.5 + 12.5 * i
        c.paint(c.line(x, 44, x, 64, 1.6), hexrgb("#d9915a"), 0.6)
    gold_coin_flat(c, 96, 26, 14)
    # motion lines
    for k, (a, b) in enumerate([((104, 48), (112, 56)), ((84, 12), (88, 4))]):
        c.paint(c.line(*a, *b, 3), hexrgb("#fff3b0"), 0.9)


def icon_coin_stack(c):
    coins = []
    for i in range(5):
        y = 100 - i * 13
        coins.append((64 + (i % 2) * 3 - 1, y))
    shapes = [union(c.ellipse(x, y, 34, 11), c.rrect(x - 34, y - 1, x + 34, y + 9, 4), c.ellipse(x, y + 9, 34, 11))
              for x, y in coins]
    sticker_base(c, union(*shapes))
    for (x, y), sh in zip(coins, shapes):
        pillow(c, sh, hexrgb("#d1921a"), soft=3, gloss=0.3)
        for k in range(9):
            xx = x - 28 + 7 * k
            c.paint(c.line(xx, y + 3, xx, y + 12, 1.6), hexrgb("#9a6306"), 0.5)
        pillow(c, c.ellipse(x, y, 34, 11), hexrgb("#f7c648"), soft=3, gloss=0.5)
        c.paint(subtract(c.ellipse(x, y, 24, 7.5), c.ellipse(x, y, 20, 6)), hexrgb("#c8880f"), 0.8)
    # a sparkle
    c.paint(c.polygon(star_points(100, 22, 12, 3, 4)), hexrgb("#fffbe0"))


def icon_book(c):
    cover = c.polygon([(14, 40), (64, 48), (114, 40), (114, 104), (64, 112), (14, 104)])
    sticker_base(c, cover)
    pillow(c, cover, hexrgb("#3a6fd8"), soft=3)
    left = c.polygon([(20, 36), (62, 44), (62, 102), (20, 94)])
    right = c.polygon([(66, 44), (108, 36), (108, 94), (66, 102)])
    for pg in (left, right):
        pillow(c, pg, hexrgb("#fff8e8"), soft=3, gloss=0.2, dark=hexrgb("#d8ccb0"))
    for k in range(5):
        y = 52 + 9 * k
        c.paint(c.line(27, y - 2 + k * 0.1, 55, y + 4, 2), hexrgb("#9fb3cc"), 0.8)
        c.paint(c.line(73, y + 4, 101, y - 2, 2), hexrgb("#9fb3cc"), 0.8)
    c.paint(c.line(64, 46, 64, 104, 2.5), hexrgb("#b8ab90"))
    # bookmark
    c.paint(c.polygon([(86, 38), (96, 36), (96, 60), (91, 55), (86, 61)]), hexrgb("#e8404e"))


def icon_anvil(c):
    top = c.polygon([(10, 40), (92, 40), (118, 46), (104, 58), (40, 58), (22, 52)])
    waist = c.polygon([(46, 56), (92, 56), (84, 80), (54, 80)])
    foot = c.rrect(36, 78, 102, 96, 6)
    anvil = union(top, waist, foot)
    hammer_head = c.polygon(transform([(-18, -9), (18, -9), (18, 9), (-18, 9)], 86, 26, 1.0, -0.5))
    hammer_handle = c.line(78, 32, 52, 12, 7)
    sticker_base(c, union(anvil, hammer_head, hammer_handle))
    pillow(c, anvil, hexrgb("#6b7688"), soft=4)
    pillow(c, hammer_handle, hexrgb("#a86a32"), soft=3)
    pillow(c, hammer_head, hexrgb("#9aa4b4"), soft=3)
    for (x, y, a) in [(32, 32, 2.2), (22, 26, 2.9), (42, 24, 1.6)]:
        c.paint(c.line(x, y, x + 6 * math.cos(a), y - 6 * math.sin(a), 3), hexrgb("#ffd24a"))


def icon_lightning(c):
    bolt = c.polygon([(72, 8), (28, 70), (58, 70), (46, 120), (100, 50), (68, 50), (84, 8)])
    sticker_base(c, bolt)
    pillow(c, bolt, hexrgb("#ffd23a"), soft=4, light=hexrgb("#fff6c0"), dark=hexrgb("#e08a00"))
    for (x, y) in [(22, 30), (104, 92), (100, 20)]:
        c.paint(c.polygon(star_points(x, y, 8, 2.2, 4)), hexrgb("#fff6c0"))


def icon_brain(c):
    lobes = [(44, 48, 22), (66, 38, 22), (86, 50, 21), (40, 72, 20), (62, 70, 24), (88, 74, 20)]
    brain = union(*[c.circle(x, y, r) for x, y, r in lobes], c.rrect(32, 44, 98, 88, 18))
    stem = c.rrect(60, 84, 76, 108, 6)
    sticker_base(c, union(brain, stem))
    pillow(c, stem, hexrgb("#e58aa6"), soft=3)
    pillow(c, brain, hexrgb("#ff9fbe"), soft=6)
    folds = [[(64, 22), (60, 40), (66, 56), (62, 84)],
             [(38, 40), (50, 50), (44, 62)], [(86, 36), (78, 50), (90, 60)],
             [(34, 76), (48, 74), (54, 84)], [(96, 78), (84, 74), (80, 86)]]
    for f in folds:
        c.paint(c.polyline(catmull(f, False, 6), 2.6), hexrgb("#c2587c"), 0.8)
    gloss_spot(c, 50, 36, 10, 5, brain, 0.4)


def icon_rocket(c):
    RK = 1.3
    body_pts = [(0, -46), (14, -28), (16, 18), (-16, 18), (-14, -28)]
    body = c.polygon(transform(catmull(body_pts, True, 8), 64, 64, RK, math.pi / 4))
    fins = c.polygon(transform([(-16, 4), (-30, 26), (-14, 22)], 64, 64, RK, math.pi / 4))
    fins2 = c.polygon(transform([(16, 4), (30, 26), (14, 22)], 64, 64, RK, math.pi / 4))
    flame = c.polygon(transform(catmull([(-9, 20), (0, 50), (9, 20)], True, 8), 64, 64, RK, math.pi / 4))
    window = c.circle(*transform([(0, -12)], 64, 64, RK, math.pi / 4)[0], 8 * RK)
    sticker_base(c, union(body, fins, fins2, flame))
    pillow(c, flame, hexrgb("#ff8a2a"), soft=3, light=hexrgb("#ffe36a"))
    pillow(c, union(fins, fins2), hexrgb("#e8404e"), soft=3)
    pillow(c, body, hexrgb("#eef2f7"), soft=5, dark=hexrgb("#9aa8ba"))
    c.paint(dilate(window, 2.5 * c.s), hexrgb("#2b4a66"))
    pillow(c, window, hexrgb("#5ec8ff"), soft=3, gloss=0.8)
    nose = intersect(body, c.polygon(transform([(-30, -60), (30, -60), (30, -30), (-30, -30)], 64, 64, RK, math.pi / 4)))
    pillow(c, nose, hexrgb("#e8404e"), soft=3)


def icon_drop(c):
    drop = c.polygon(catmull([(64, 8), (82, 40), (96, 70), (88, 100), (64, 114), (40, 100), (32, 70), (46, 40)], True, 10))
    sticker_base(c, drop)
    pillow(c, drop, hexrgb("#3aa8ff"), soft=7, light=hexrgb("#bfe8ff"), dark=hexrgb("#1560c0"))
    gloss_spot(c, 52, 62, 6, 14, drop, 0.7)
    c.paint(c.circle(76, 92, 4), hexrgb("#ffffff"), 0.6)


def icon_potion(c):
    bulb = c.circle(64, 80, 36)
    neck = c.rrect(54, 20, 74, 56, 4)
    lip = c.rrect(48, 16, 80, 26, 5)
    cork = c.rrect(55, 6, 73, 20, 4)
    flask = union(bulb, neck, lip)
    sticker_base(c, union(flask, cork))
    pillow(c, cork, hexrgb("#b07a44"), soft=3)
    pillow(c, flask, hexrgb("#cfe9f5"), soft=5, gloss=0.3)
    wave = c.sdf_mask((68 + 3 * np.sin(c.X / 7)) - c.Y)
    liquid = intersect(erode(bulb, 4 * c.s), wave)
    pillow(c, liquid, hexrgb("#9a4dff"), soft=5, light=hexrgb("#e3b8ff"))
    for (x, y, r) in [(54, 92, 5), (72, 84, 3.5), (64, 104, 3), (78, 98, 4)]:
        c.paint(c.ring(x, y, r, r - 1.4), hexrgb("#f2e0ff"), 0.9)
    gloss_spot(c, 46, 70, 6, 12, flask, 0.6)
    for (x, y, r) in [(86, 40, 5), (94, 26, 3.5), (84, 14, 2.5)]:
        c.paint(c.circle(x, y, r), hexrgb("#c99aff"), 0.9)


def icon_crown(c):
    pts = [(18, 96), (15, 42), (40, 66), (64, 26), (88, 66), (113, 42), (110, 96)]
    crown = c.polygon(pts)
    band = c.rrect(18, 88, 110, 108, 5)
    balls = union(c.circle(15, 40, 7), c.circle(64, 24, 8.5), c.circle(113, 40, 7))
    sticker_base(c, union(crown, band, balls))
    pillow(c, crown, hexrgb("#f5b82e"), soft=5, light=hexrgb("#fff0a0"))
    pillow(c, band, hexrgb("#e39b12"), soft=3)
    pillow(c, balls, hexrgb("#fff0b0"), soft=3, gloss=0.8)
    for x, col in [(40, "#e8404e"), (64, "#3aa8ff"), (88, "#3fd07a")]:
        pillow(c, c.circle(x, 98, 6), hexrgb(col), soft=2, gloss=0.9)


def icon_magnet(c):
    outer = c.ring(64, 58, 44, 18)
    upper = c.sdf_mask(c.Y - 58)
    arc = intersect(outer, upper)
    legs = union(c.rrect(20, 56, 46, 104, 3), c.rrect(82, 56, 108, 104, 3))
    magnet = union(arc, legs)
    sticker_base(c, magnet)
    pillow(c, magnet, hexrgb("#e8404e"), soft=4)
    tips = union(c.rrect(20, 86, 46, 104, 3), c.rrect(82, 86, 108, 104, 3))
    pillow(c, tips, hexrgb("#dfe6ee"), soft=3, dark=hexrgb("#8a97a8"))
    for k, (x0, y0, x1, y1) in enumerate([(30, 110, 26, 122), (96, 110, 100, 122)]):
        c.paint(c.line(x0, y0, x1, y1, 3), hexrgb("#fff3b0"))


def icon_star(c):
    st = c.polygon(star_points(64, 68, 54, 24, 5))
    sticker_base(c, st)
    pillow(c, st, hexrgb("#ffcc2e"), soft=6, light=hexrgb("#fff4b0"), dark=hexrgb("#e08600"))
    # a friendly face
    c.paint(c.circle(54, 66, 4.5), hexrgb("#6b3a00"))
    c.paint(c.circle(74, 66, 4.5), hexrgb("#6b3a00"))
    smile = intersect(c.ring(64, 74, 10, 7), c.sdf_mask(76 - c.Y))
    c.paint(smile, hexrgb("#6b3a00"))
    c.paint(c.circle(46, 78, 5), hexrgb("#ff7a6a"), 0.5)
    c.paint(c.circle(82, 78, 5), hexrgb("#ff7a6a"), 0.5)


def icon_crystal(c):
    main = c.polygon([(64, 6), (88, 36), (80, 104), (48, 104), (40, 36)])
    left = c.polygon([(28, 46), (42, 60), (42, 104), (22, 104), (16, 62)])
    right = c.polygon([(100, 42), (112, 60), (106, 104), (86, 104), (86, 58)])
    base = c.rrect(14, 98, 114, 116, 8)
    sticker_base(c, union(main, left, right, base))
    pillow(c, base, hexrgb("#5b4a7a"), soft=3)
    for shp, col in [(left, "#b07aff"), (right, "#b07aff"), (main, "#c99aff")]:
        pillow(c, shp, hexrgb(col), soft=2, gloss=0.7, light=hexrgb("#f0e0ff"))
    # facets
    c.paint(c.polygon([(64, 6), (64, 104), (48, 104), (40, 36)]), hexrgb("#ffffff"), 0.18)
    c.paint(c.polyline([(40, 36), (64, 50), (88, 36)], 1.5), hexrgb("#ffffff"), 0.6)
    c.paint(c.line(64, 50, 64, 104, 1.5), hexrgb("#ffffff"), 0.35)
    c.paint(c.polygon(star_points(96, 20, 10, 2.5, 4)), hexrgb("#ffffff"))
    c.paint(c.polygon(star_points(24, 28, 7, 2, 4)), hexrgb("#ffffff"))


def icon_diamond(c):
    gem = c.polygon([(30, 30), (98, 30), (120, 54), (64, 116), (8, 54)])
    sticker_base(c, gem)
    pillow(c, gem, hexrgb("#4fd8ff"), soft=2, gloss=0.6, light=hexrgb("#e0fbff"), dark=hexrgb("#1a8ac0"))
    facets = [([(30, 30), (46, 54), (8, 54)], 0.35), ([(98, 30), (82, 54), (120, 54)], -0.2),
              ([(46, 54), (64, 116), (8, 54)], 0.1), ([(82, 54), (120, 54), (64, 116)], -0.3),
              ([(30, 30), (98, 30), (82, 54), (46, 54)], 0.25), ([(46, 54), (82, 54), (64, 116)], 0.0)]
    for pts, k in facets:
        m = c.polygon(pts)
        if k > 0:
            c.paint(m, (1, 1, 1), k * 0.6)
        else:
            c.paint(m, hexrgb("#0a4f80"), -k * 0.6)
    c.paint(c.polyline([(8, 54), (120, 54)], 1.2), hexrgb("#ffffff"), 0.6)
    c.paint(c.polygon(star_points(100, 22, 12, 3, 4)), hexrgb("#ffffff"))


def icon_sun(c):
    rays = union(*[c.polygon([(64 + 57 * math.cos(a), 64 + 57 * math.sin(a)),
                              (64 + 34 * math.cos(a + 0.22), 64 + 34 * math.sin(a + 0.22)),
                              (64 + 34 * math.cos(a - 0.22), 64 + 34 * math.sin(a - 0.22))])
                   for a in [k * math.pi / 6 for k in range(12)]])
    disc = c.circle(64, 64, 34)
    sticker_base(c, union(rays, disc))
    pillow(c, rays, hexrgb("#ff9a2a"), soft=3)
    pillow(c, disc, hexrgb("#ffd23a"), soft=7, light=hexrgb("#fff6c0"))
    # a coin face in the sun: the ritual's coin
    c.paint(c.ring(64, 64, 22, 18), hexrgb("#e49a10"), 0.8)


def icon_gears(c):
    def gear(cx, cy, r, teeth, phase):
        ang = np.arctan2(c.Y - cy, c.X - cx)
        rad = np.hypot(c.X - cx, c.Y - cy)
        wave = np.clip(np.sin(ang * teeth + phase) * 3, -1, 1) * 0.5 + 0.5
        edge = r + wave * r * 0.18
        return subtract(c.sdf_mask(rad - edge), c.circle(cx, cy, r * 0.35))
    g1 = gear(50, 56, 34, 9, 0.0)
    g2 = gear(90, 90, 24, 7, 0.4)
    sticker_base(c, union(g1, g2))
    pillow(c, g1, hexrgb("#9aa4b4"), soft=4, dark=hexrgb("#56627a"))
    pillow(c, g2, hexrgb("#f0b429"), soft=4)


def icon_hourglass(c):
    frame_top = c.rrect(26, 8, 102, 20, 5)
    frame_bot = c.rrect(26, 108, 102, 120, 5)
    glass = c.polygon(catmull([(34, 20), (94, 20), (92, 40), (68, 64), (92, 88), (94, 108), (34, 108), (36, 88),
                               (60, 64), (36, 40)], True, 6))
    sticker_base(c, union(frame_top, frame_bot, glass))
    pillow(c, glass, hexrgb("#d7f0fa"), soft=4, gloss=0.3)
    sand_top = intersect(erode(glass, 3 * c.s), c.polygon([(40, 42), (88, 42), (64, 62)]))
    sand_bot = intersect(erode(glass, 3 * c.s), c.polygon([(40, 104), (88, 104), (64, 84)]))
    pillow(c, union(sand_top, sand_bot), hexrgb("#f2b33a"), soft=3)
    c.paint(c.line(64, 62, 64, 92, 2), hexrgb("#f2b33a"))
    pillow(c, union(frame_top, frame_bot), hexrgb("#a86a32"), soft=3)


def icon_clover(c):
    from coins import clover_mask
    m = clover_mask(c, 60, 56, 50)
    sticker_base(c, m)
    pillow(c, m, hexrgb("#36c46a"), soft=5, light=hexrgb("#b8ffcf"), dark=hexrgb("#137a3a"))
    for k in range(4):
        a = math.pi / 4 + k * math.pi / 2
        c.paint(c.line(60, 56, 60 + math.cos(a) * 34, 56 + math.sin(a) * 34, 2.2), hexrgb("#1a8a45"), 0.8)
    c.paint(c.polygon(star_points(104, 24, 11, 3, 4)), hexrgb("#ffffff"))


def icon_chest(c):
    lid = c.polygon(catmull([(14, 58), (18, 34), (64, 22), (110, 34), (114, 58)], True, 6))
    box = c.rrect(14, 56, 114, 110, 6)
    sticker_base(c, union(lid, box))
    pillow(c, box, hexrgb("#a8622c"), soft=3)
    pillow(c, lid, hexrgb("#c2763a"), soft=3)
    for x in (28, 100):
        pillow(c, union(c.rrect(x - 6, 30, x + 6, 110, 2)), hexrgb("#f2b33a"), soft=2)
    pillow(c, c.rrect(14, 54, 114, 62, 2), hexrgb("#f2b33a"), soft=2)
    pillow(c, c.rrect(56, 56, 72, 76, 3), hexrgb("#ffd24a"), soft=2)
    c.paint(c.circle(64, 66, 3), hexrgb("#5a3300"))
    for (x, y) in [(50, 18), (78, 14), (64, 8)]:
        gold_coin_flat(c, x, y + 6, 8, 0.5, mark=False)


# The 15 upgrade icons, in the order of the upgrade chain.
UPGRADE_ICONS = [
    ("hand", icon_hand), ("coin stack", icon_coin_stack), ("book", icon_book), ("anvil", icon_anvil),
    ("lightning", icon_lightning), ("brain", icon_brain), ("rocket", icon_rocket), ("water drop", icon_drop),
    ("potion", icon_potion), ("crown", icon_crown), ("magnet", icon_magnet), ("star", icon_star),
    ("crystal", icon_crystal), ("diamond", icon_diamond), ("sun", icon_sun),
]


# ---- special item icons --------------------------------------------------------------

def icon_auto(c):
    # a coin with circular arrows around it
    arcs = []
    for k in range(2):
        phase = k * math.pi
        ang = (np.arctan2(c.Y - 64, c.X - 64) - phase) % (2 * math.pi)
        seg = c.sdf_mask((ang - 2.4) * 30) * c.sdf_mask(-(ang - 0.25) * 30)
        arcs.append(intersect(c.ring(64, 64, 54, 43), seg))
        tip_a = phase + 0.25
        tx, ty = 64 + 48.5 * math.cos(tip_a), 64 + 48.5 * math.sin(tip_a)
        dx, dy = -math.sin(tip_a), math.cos(tip_a)
        px, py = math.cos(tip_a), math.sin(tip_a)
        arcs.append(c.polygon([(tx + px * 13, ty + py * 13), (tx - px * 13, ty - py * 13), (tx - dx * 14, ty - dy * 14)]))
    arrows = union(*arcs)
    coin = c.circle(64, 64, 32)
    sticker_base(c, union(arrows, coin))
    pillow(c, arrows, hexrgb("#3fd0c8"), soft=3, light=hexrgb("#c8fffa"))
    gold_coin_flat(c, 64, 64, 32)
    c.paint(c.text("A", JOST, 30, 64, 66), hexrgb("#a86a08"), 0.9)


def icon_more_coins(c):
    gold_mask = union(c.circle(54, 70, 36), c.circle(86, 46, 24))
    plus = union(c.rrect(84, 76, 96, 118, 4), c.rrect(69, 91, 111, 103, 4))
    sticker_base(c, union(gold_mask, plus))
    gold_coin_flat(c, 86, 46, 24)
    gold_coin_flat(c, 54, 70, 36)
    pillow(c, plus, hexrgb("#3fd07a"), soft=3, light=hexrgb("#c8ffd8"))


def icon_higher_chance(c):
    target = c.circle(56, 70, 44)
    arrow = c.polygon([(88, 8), (120, 40), (104, 40), (104, 76), (72, 76), (72, 40), (56, 40)])
    sticker_base(c, union(target, arrow))
    for r, col in [(44, "#e8404e"), (33, "#ffffff"), (22, "#e8404e"), (11, "#ffffff")]:
        pillow(c, c.circle(56, 70, r), hexrgb(col), soft=3, gloss=0.2)
    c.paint(dilate(arrow, 3 * c.s), hexrgb("#0b2430"))
    pillow(c, arrow, hexrgb("#3fd07a"), soft=3, light=hexrgb("#c8ffd8"))


def icon_gamble(c):
    def die(cx, cy, size, angle, pips):
        r = size * 0.22
        body = dilate(c.polygon(transform([(-0.8, -0.8), (0.8, -0.8), (0.8, 0.8), (-0.8, 0.8)], cx, cy, size, angle)), r * c.s)
        return body, [transform([p], cx, cy, size, angle)[0] for p in pips]
    d1, p1 = die(44, 74, 30, -0.25, [(-0.5, -0.5), (0, 0), (0.5, 0.5)])
    d2, p2 = die(88, 56, 26, 0.35, [(-0.5, -0.5), (0.5, -0.5), (-0.5, 0.5), (0.5, 0.5), (0, 0)])
    sticker_base(c, union(d1, d2))
    for d, pips, r in [(d2, p2, 4.2), (d1, p1, 5)]:
        c.paint(dilate(d, 2.5 * c.s), hexrgb("#0b2430"))
        pillow(c, d, hexrgb("#ffffff"), soft=5, dark=hexrgb("#b8c4d4"))
        for (x, y) in pips:
            c.paint(c.circle(x, y, r), hexrgb("#e8404e"))


# ---- small UI icons (64 px) -------------------------------------------------------------

def icon_lock(c):
    shackle = intersect(c.ring(32, 26, 15, 9), c.sdf_mask(c.Y - 30))
    legs = union(c.rrect(17, 24, 23, 36, 1), c.rrect(41, 24, 47, 36, 1))
    body = c.rrect(12, 30, 52, 58, 7)
    sticker_base(c, union(shackle, legs, body), outline=2.5)
    pillow(c, union(shackle, legs), hexrgb("#c8d0da"), soft=2, dark=hexrgb("#7d8898"))
    pillow(c, body, hexrgb("#f2b33a"), soft=4, light=hexrgb("#ffe9a0"))
    key = union(c.circle(32, 41, 4.5), c.polygon([(30, 42), (34, 42), (35.5, 51), (28.5, 51)]))
    c.paint(key, hexrgb("#6b3a00"))


def icon_info(c):
    disc = c.circle(32, 32, 26)
    sticker_base(c, disc, outline=2.5)
    pillow(c, disc, hexrgb("#3a8fe8"), soft=4, light=hexrgb("#bfe0ff"))
    c.paint(c.circle(32, 19, 4.2), hexrgb("#ffffff"))
    c.paint(c.rrect(28, 26, 36, 47, 2.5), hexrgb("#ffffff"))


def speaker(c):
    box = c.rrect(8, 24, 22, 40, 2)
    cone = c.polygon([(18, 24), (34, 10), (34, 54), (18, 40)])
    return union(box, dilate(cone, 1.5 * c.s))


def icon_sound_on(c):
    sp = speaker(c)
    waves = []
    for r in (10, 18):
        arc = intersect(c.ring(36, 32, r + 2.5, r - 2.5), c.sdf_mask((np.abs(c.Y - 32) - (c.X - 36) * 1.3)))
        waves.append(intersect(arc, c.sdf_mask(36 - c.X)))
    w = union(*waves)
    sticker_base(c, union(sp, w), outline=2.5)
    pillow(c, sp, hexrgb("#eef2f7"), soft=3, dark=hexrgb("#9aa8ba"))
    pillow(c, w, hexrgb("#3fd07a"), soft=2)


def icon_sound_off(c):
    sp = speaker(c)
    x = union(c.line(40, 22, 56, 42, 5.5), c.line(56, 22, 40, 42, 5.5))
    sticker_base(c, union(sp, x), outline=2.5)
    pillow(c, sp, hexrgb("#eef2f7"), soft=3, dark=hexrgb("#9aa8ba"))
    pillow(c, x, hexrgb("#e8404e"), soft=2)


def icon_close(c):
    disc = c.circle(32, 32, 26)
    sticker_base(c, disc, outline=2.5)
    pillow(c, disc, hexrgb("#e8404e"), soft=4, light=hexrgb("#ffb0b8"))
    x = union(c.line(22, 22, 42, 42, 6.5), c.line(42, 22, 22, 42, 6.5))
    c.paint(x, hexrgb("#ffffff"))


JOST = None  # set by the sprite maker to the path of the Jost font
