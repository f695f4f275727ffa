"""Coins: metal faces shaded from a height map (raised rim, beaded ring, embossed emblem)."""

import math

import numpy as np

from paint import (Canvas, blur, catmull, hexrgb, shade, star_points, transform, union, subtract, dilate)

PALETTES = {
    "silver": [(0.0, hexrgb("#3c4654")), (0.30, hexrgb("#7f8b9b")), (0.55, hexrgb("#c3ccd7")),
               (0.78, hexrgb("#e9eef4")), (1.0, hexrgb("#ffffff"))],
    "gold": [(0.0, hexrgb("#5a3300")), (0.30, hexrgb("#b06f10")), (0.55, hexrgb("#eeb233")),
             (0.78, hexrgb("#ffdc6e")), (1.0, hexrgb("#fff8d8"))],
    "emerald": [(0.0, hexrgb("#04301f")), (0.30, hexrgb("#0f7a4a")), (0.55, hexrgb("#25b86e")),
                (0.78, hexrgb("#7cf0b0")), (1.0, hexrgb("#e6fff1"))],
}
EDGE = {"silver": ("#5d6877", "#aeb8c5"), "gold": ("#8a5208", "#e9a934"), "emerald": ("#0b5a37", "#31b872")}


# ---- emblems: each returns (raised mask, groove mask) on the canvas ------------------

HEAD = [  # a crowned bust facing right; the crown sits on top, the bust is cut at the bottom
    (0.10, -0.36), (0.22, -0.25), (0.28, -0.10), (0.27, -0.03), (0.33, 0.07), (0.41, 0.16),
    (0.31, 0.19), (0.315, 0.235), (0.285, 0.27), (0.305, 0.31), (0.255, 0.365), (0.275, 0.43),
    (0.19, 0.50), (0.07, 0.52), (0.08, 0.63), (0.16, 0.73), (0.33, 0.81),
    (0.22, 0.89), (-0.10, 0.93), (-0.42, 0.88),
    (-0.50, 0.79), (-0.33, 0.63), (-0.31, 0.47), (-0.43, 0.37), (-0.51, 0.18), (-0.53, -0.02),
    (-0.47, -0.21), (-0.33, -0.34), (-0.14, -0.39),
]


def emblem_heads(c, cx, cy, R):
    k = R * 0.78
    ox, oy = cx + 0.07 * k, cy - 0.05 * k
    P = lambda x, y: (ox + k * x, oy + k * y)
    head = c.polygon([P(x, y) for x, y in catmull(HEAD, True, 10)])
    # crown: a band with five points, pearls on the tips
    bx0, bx1, by0, by1 = -0.43, 0.19, -0.47, -0.31
    pts = [P(bx0 + 0.02, by1), P(bx0, by0)]
    tips = 5
    tip_y = lambda i: by0 - (0.30 if i % 2 == 0 else 0.22)
    for i in range(tips):
        tx = bx0 + (bx1 - bx0) * i / (tips - 1)
        if i > 0:
            pts.append(P(bx0 + (bx1 - bx0) * (i - 0.5) / (tips - 1), by0 - 0.05))
        pts.append(P(tx, tip_y(i)))
    pts += [P(bx1, by0), P(bx1 - 0.02, by1)]
    crown = c.polygon(pts)
    pearls = union(*[c.circle(*P(bx0 + (bx1 - bx0) * i / (tips - 1), tip_y(i)), k * 0.04) for i in range(tips)])
    raised = union(head, crown, pearls)
    g = []
    w = k * 0.022
    # crown band: lower rim and three jewels
    g.append(c.line(*P(bx0 + 0.01, by0 + 0.025), *P(bx1 - 0.01, by0 + 0.025), w))
    for i in range(3):
        g.append(c.circle(*P(bx0 + 0.11 + 0.16 * i, (by0 + by1) / 2 + 0.015), k * 0.025))
    # eye and brow
    g.append(c.polyline([P(x, y) for x, y in catmull([(0.15, 0.005), (0.20, -0.02), (0.245, 0.0)], False, 6)], w))
    g.append(c.polyline([P(x, y) for x, y in catmull([(0.13, -0.07), (0.20, -0.085), (0.26, -0.06)], False, 6)], w * 0.9))
    # nostril and mouth corner
    g.append(c.polyline([P(0.33, 0.15), P(0.35, 0.17)], w * 0.8))
    g.append(c.polyline([P(0.27, 0.275), P(0.30, 0.27)], w * 0.8))
    # ear
    ear = catmull([(-0.02, -0.05), (-0.09, -0.04), (-0.12, 0.05), (-0.09, 0.14), (-0.02, 0.16)], False, 8)
    g.append(c.polyline([P(x, y) for x, y in ear], w * 1.2))
    # hair: locks flowing from under the crown to the back of the head
    for j in range(5):
        f = j / 4
        lock = catmull([(-0.30 + 0.30 * f, -0.31), (-0.40 + 0.20 * f, -0.12), (-0.44 + 0.16 * f, 0.10),
                        (-0.40 + 0.12 * f, 0.28), (-0.46 + 0.10 * f, 0.40)], False, 8)
        if j == 4:
            continue
        g.append(c.polyline([P(x, y) for x, y in lock], w))
    # jaw and the fold of the robe on the shoulder
    g.append(c.polyline([P(x, y) for x, y in catmull([(0.02, 0.22), (0.07, 0.38), (0.16, 0.47)], False, 8)], w * 0.8))
    g.append(c.polyline([P(x, y) for x, y in catmull([(-0.30, 0.72), (-0.05, 0.70), (0.20, 0.80)], False, 8)], w))
    g.append(c.polyline([P(x, y) for x, y in catmull([(-0.38, 0.82), (-0.10, 0.80), (0.12, 0.88)], False, 8)], w))
    groove = union(*g) * raised
    return raised, groove


def emblem_tails(c, cx, cy, R, font_path):
    num = c.text("1", font_path, R * 1.2, cx + R * 0.02, cy - R * 0.04)
    # laurel sprigs curving up both sides under the numeral
    leaves = []
    r = R * 0.62
    for side in (-1, 1):
        arc = [(cx + r * math.cos(math.radians(a)), cy + r * math.sin(math.radians(a)))
               for a in (np.linspace(100, 192, 12) if side < 0 else np.linspace(80, -12, 12))]
        leaves.append(c.polyline(arc, R * 0.028))
        for i in range(6):
            a = math.radians(106 + 16 * i) if side < 0 else math.radians(74 - 16 * i)
            lx, ly = cx + r * math.cos(a), cy + r * math.sin(a)
            tangent = a + (math.pi / 2 if side < 0 else -math.pi / 2)
            leaf = [(math.cos(t) * 0.5 + 0.5, math.sin(t) * 0.19) for t in np.linspace(0, 2 * math.pi, 24, endpoint=False)]
            for off in (-0.55, 0.55):  # a pair of leaves, one each side of the stem
                leaves.append(c.polygon(transform(leaf, lx, ly, R * 0.16, tangent + off * side * -1)))
    stars = union(*[c.polygon(star_points(cx + dx * R, cy - 0.60 * R + abs(dx) * 0.12 * R, R * 0.075, R * 0.032)) for dx in (-0.32, 0, 0.32)])
    raised = union(num, *leaves, stars)
    return raised, np.zeros_like(raised)


def clover_mask(c, cx, cy, size):
    parts = []
    for k in range(4):
        a = math.pi / 4 + k * math.pi / 2
        ux, uy = math.cos(a), math.sin(a)
        px, py = -uy, ux
        # a heart-shaped leaf: two lobes and a point toward the centre
        bx, by = cx + ux * size * 0.52, cy + uy * size * 0.52
        parts.append(c.circle(bx + px * size * 0.2, by + py * size * 0.2, size * 0.27))
        parts.append(c.circle(bx - px * size * 0.2, by - py * size * 0.2, size * 0.27))
        parts.append(c.polygon([(cx, cy), (bx + px * size * 0.42 + ux * size * 0.05, by + py * size * 0.42 + uy * size * 0.05),
                                (bx - px * size * 0.42 + ux * size * 0.05, by - py * size * 0.42 + uy * size * 0.05)]))
    stem = c.polyline(catmull([(cx, cy), (cx + size * 0.15, cy + size * 0.55), (cx + size * 0.42, cy + size * 0.95)], False, 8),
                      size * 0.12)
    return union(*parts, stem)


def emblem_lucky(c, cx, cy, R):
    raised = clover_mask(c, cx, cy - R * 0.1, R * 0.6)
    veins = []
    for k in range(4):
        a = math.pi / 4 + k * math.pi / 2
        veins.append(c.line(cx, cy - R * 0.1, cx + math.cos(a) * R * 0.46, cy - R * 0.1 + math.sin(a) * R * 0.46, R * 0.028))
    return raised, union(*veins) * raised


def emblem_star_crown(c, cx, cy, R):
    """Golden face: a big star under a small crown."""
    star = c.polygon(star_points(cx, cy + R * 0.12, R * 0.46, R * 0.2))
    k = R * 0.5
    y0 = cy - R * 0.50
    pts = [(cx - k * 0.5, y0 + k * 0.16), (cx - k * 0.55, y0 - k * 0.22), (cx - k * 0.25, y0 - k * 0.02),
           (cx, y0 - k * 0.34), (cx + k * 0.25, y0 - k * 0.02), (cx + k * 0.55, y0 - k * 0.22), (cx + k * 0.5, y0 + k * 0.16)]
    crown = c.polygon(pts)
    groove = c.polyline(star_points(cx, cy + R * 0.12, R * 0.28, R * 0.12), R * 0.02, closed=True)
    return union(star, crown), groove * star


# ---- the coin -----------------------------------------------------------------------

def coin_height(c, cx, cy, R, raised, groove, beads=True):
    u = np.hypot(c.X - cx, c.Y - cy) / R
    disc = c.circle(cx, cy, R)
    rim_in = 0.84
    rim = np.clip((u - rim_in) / 0.05, 0, 1)  # rises over 5 % of the radius
    rim = rim * rim * (3 - 2 * rim)
    edge = np.clip((1.0 - u) / 0.035, 0, 1)  # rolls off at the very edge
    edge = np.sqrt(edge)
    h = 0.22 + 0.78 * rim
    h = h * edge
    # the field dips very slightly toward the centre
    h -= 0.05 * np.clip(1 - u / rim_in, 0, 1)
    if beads:
        n = 60
        ang = np.arctan2(c.Y - cy, c.X - cx)
        cell = (ang / (2 * math.pi) * n) % 1.0 - 0.5
        rr = (u - 0.775) * R
        d = np.hypot(cell * 2 * math.pi * 0.775 * R / n, rr)
        bead_r = R * 0.016
        b = np.clip(1 - (d / bead_r) ** 2, 0, 1)
        h += 0.14 * np.sqrt(b)
    h += 0.62 * blur(raised, 1.4 * c.s)
    h -= 0.22 * blur(groove, 0.5 * c.s)
    return h * disc, disc


def paint_coin(c, cx, cy, R, metal, raised, groove, light_scale=1.0, beads=True):
    h, disc = coin_height(c, cx, cy, R, raised, groove, beads)
    diffuse, specular = shade(h * 7.0 * c.s * (R / 116), 1.0)
    flat = 0.62 / math.sqrt(0.45 ** 2 + 0.65 ** 2 + 0.62 ** 2)
    # large-scale sheen: brighter toward the upper left, a soft anisotropic sweep
    sweep = -0.16 * ((c.X - cx) + (c.Y - cy)) / (2 * R)
    ang = np.arctan2(c.Y - cy, c.X - cx)
    aniso = 0.05 * np.sin(2 * ang + 0.6) * np.clip(np.hypot(c.X - cx, c.Y - cy) / R, 0, 1)
    t = 0.52 + 1.35 * (diffuse - flat) + sweep + aniso + 0.10 * blur(raised, 1.0 * c.s)
    t = t * light_scale + (1 - light_scale) * 0.35
    col = c.ramp(t, PALETTES[metal])
    col += (np.clip(specular, 0, 1) ** 60 * 0.55)[..., None]
    c.paint(disc, np.clip(col, 0, 1))
    # a soft highlight across the upper left
    hl = c.ellipse(cx - R * 0.28, cy - R * 0.36, R * 0.55, R * 0.32)
    c.add_light(blur(hl, 18 * c.s) * disc, (1, 1, 1), 0.16 * light_scale)
    return disc


def face(kind, R, font_path, size=256):
    """Return a Canvas with one coin face (no shadow, no glow)."""
    c = Canvas(size, size)
    cx = cy = size / 2
    metal = {"heads": "silver", "tails": "silver", "lucky": "emerald",
             "golden_heads": "gold", "golden_tails": "gold", "golden": "gold"}[kind]
    if kind in ("heads", "golden_heads"):
        raised, groove = emblem_heads(c, cx, cy, R)
    elif kind in ("tails", "golden_tails"):
        raised, groove = emblem_tails(c, cx, cy, R, font_path)
    elif kind == "lucky":
        raised, groove = emblem_lucky(c, cx, cy, R)
    else:
        raised, groove = emblem_star_crown(c, cx, cy, R)
    paint_coin(c, cx, cy, R, metal, raised, groove)
    return c


def glow(c, mask, colour, radius, opacity):
    g = blur(dilate(mask, 2 * c.s), radius * c.s)
    g = g / max(1e-6, g.max())
    c.paint(g, colour, opacity)


def coin_sprite(kind, font_path, size=256):
    R = 112 if kind != "golden" else 100
    f = face(kind, R, font_path, size)
    out = Canvas(size, size)
    disc = out.circle(size / 2, size / 2, R)
    if kind == "golden":
        glow(out, disc, hexrgb("#ffd54a"), 9, 0.85)
        glow(out, disc, hexrgb("#fff1a8"), 3, 0.5)
    out.shadow(disc, 0, 4, 4, opacity=0.35)
    out.layer(f)
    return out


# ---- flip frames ----------------------------------------------------------------------

def squash(face_canvas, scale_x):
    """Scale a face canvas horizontally about its centre (premultiplied channels)."""
    from PIL import Image
    H, W = face_canvas.rgba.shape[:2]
    new_w = max(1, int(round(W * scale_x)))
    out = np.zeros_like(face_canvas.rgba)
    x0 = (W - new_w) // 2
    for ch in range(4):
        im = Image.fromarray(face_canvas.rgba[..., ch], "F").resize((new_w, H), Image.BILINEAR)
        out[:, x0:x0 + new_w, ch] = np.asarray(im)
    return out


def flip_frame(front, back, theta, metal, R, size=256, golden=False):
    c = Canvas(size, size)
    cx = cy = size / 2
    cos_t, sin_t = math.cos(theta), math.sin(theta)
    cw = abs(cos_t)
    thick = R * 0.10
    T = thick * abs(sin_t)
    face_dx = (1 if cos_t >= 0 else -1) * sin_t * thick / 2
    # silhouette = the face ellipse swept across the edge band
    hw = cw * R * np.sqrt(np.clip(1 - ((c.Y - cy) / R) ** 2, 0, 1))
    dx = np.abs(c.X - cx) - T / 2
    d_band = np.maximum(dx, 0) - hw
    inside_y = np.abs(c.Y - cy) <= R
    sil = c.sdf_mask(np.where(inside_y, d_band, 1e3))
    if golden:
        glow(c, sil, hexrgb("#ffd54a"), 9, 0.85)
        glow(c, sil, hexrgb("#fff1a8"), 3, 0.5)
    c.shadow(sil, 0, 4, 4, opacity=0.35)
    # the edge: reeded metal, lit from above
    lo, hi = EDGE[metal]
    v = np.clip((c.Y - cy) / R, -1, 1)
    reeds = 0.5 + 0.5 * np.sin(np.arcsin(v) * 90)
    t = np.clip(0.75 - 0.45 * (v + 1) / 2 + 0.12 * reeds, 0, 1)[..., None]
    edge_col = np.array(hexrgb(lo)[:3], np.float32) * (1 - t) + np.array(hexrgb(hi)[:3], np.float32) * t
    c.paint(sil, edge_col)
    # the face, squashed and slightly dimmed as it turns away
    src = front if cos_t >= 0 else back
    sq = squash(src, max(cw, 1e-3))
    shift_px = int(round(face_dx * c.s))
    sq = np.roll(sq, shift_px, axis=1)
    dim = 0.62 + 0.38 * cw
    sq[..., :3] *= dim
    c.rgba[...] = sq + c.rgba * (1 - sq[..., 3:4])
    return c
