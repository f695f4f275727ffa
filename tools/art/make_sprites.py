#!/usr/bin/python3
"""Draw every sprite of the game into assets/sprites/ and write assets/sprites/manifest.json.

All art is drawn here from shapes, gradients and height maps (no source images):
each sprite is painted at 4x its size and downscaled with LANCZOS.

Run:    /usr/bin/python3 tools/art/make_sprites.py [--only NAME ...] [--sheet /tmp/sheet.png]
Needs:  python3-pil, python3-numpy (Debian), and assets/fonts/JostHeavyEngAndRuss.ttf for the numerals.
The output is deterministic: a second run leaves the files unchanged.
"""

import argparse
import io
import json
import math
import os
import sys

import numpy as np
from PIL import Image

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import coins  # noqa: E402
import icons  # noqa: E402
from paint import (Canvas, blur, blur_wrap, dilate, hexrgb, star_points, subtract, union)  # noqa: E402

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(REPO, "assets", "sprites")
FONT = os.path.join(REPO, "assets", "fonts", "JostHeavyEngAndRuss.ttf")
icons.JOST = FONT

# The palette of the game's chrome.
BG = hexrgb("#0f3745")
PANEL_TOP, PANEL_BOTTOM = hexrgb("#235f70"), hexrgb("#1b4e5e")
PANEL_LINE = hexrgb("#4a9aab")
DARK_TOP, DARK_BOTTOM = hexrgb("#0d2c38"), hexrgb("#0a2430")
EDGE = hexrgb("#06202a")
BUTTON_TOP, BUTTON_BOTTOM, BUTTON_LIP = hexrgb("#4a5ad6"), hexrgb("#2a3290"), hexrgb("#181d5c")
FAKE_TOP, FAKE_BOTTOM = hexrgb("#6c7680"), hexrgb("#5d6670")
COIN_R = 112
FLIP_FRAMES = 14

MANIFEST = {}
IMAGES = {}


def insets(left, top, right, bottom):
    return {"left": left, "top": top, "right": right, "bottom": bottom}


def register(name, img, **extra):
    IMAGES[name] = img
    for key in ("border", "padding"):
        if key in extra:
            extra[key] = insets(*extra[key])
    MANIFEST[name] = {"file": name + ".png", "size": [img.width, img.height], **extra}
    return img


# ---- panels, buttons, tabs -------------------------------------------------------

def nine_slice_panel(w, h, radius, margin, top, bottom, line, line_alpha, edge_alpha, shadow_alpha, fill_alpha=1.0):
    c = Canvas(w, h)
    x0, y0, x1, y1 = margin, margin - 2, w - margin, h - margin - 2
    body = c.rrect(x0, y0, x1, y1, radius)
    c.shadow(body, 0, 4, margin * 0.45, opacity=shadow_alpha)
    c.paint(body, c.grad_y(y0, y1, top, bottom), fill_alpha)
    # a thin light line inside the top edge, a darker outline around
    inner = subtract(body, c.rrect(x0 + 1.5, y0 + 2, x1 - 1.5, y1 - 0.5, radius - 1.5))
    top_half = np.clip((y0 + radius * 1.5 - c.Y) / (radius * 1.5), 0, 1)
    c.paint(inner * top_half, line, line_alpha)
    outline = subtract(c.rrect(x0 - 1, y0 - 1, x1 + 1, y1 + 1, radius + 1), body)
    c.paint(outline, EDGE, edge_alpha)
    return c


def make_panel():
    w = h = 160
    c = nine_slice_panel(w, h, 26, 16, PANEL_TOP, PANEL_BOTTOM, PANEL_LINE, 0.9, 0.8, 0.5)
    border = 16 + 28
    register("panel", c.image(), border=[border, border, border, border], padding=[16, 14, 16, 18],
             note="main panel: lighter teal, rounded, soft shadow")


def make_panel_dark():
    w = h = 160
    c = nine_slice_panel(w, h, 26, 16, DARK_TOP, DARK_BOTTOM, hexrgb("#2f6f80"), 0.7, 0.9, 0.55, 0.96)
    border = 16 + 28
    register("panel_dark", c.image(), border=[border, border, border, border], padding=[16, 14, 16, 18],
             note="dark panel for overlays and dialogs")


def make_tooltip():
    w = h = 96
    m = 10
    c = Canvas(w, h)
    body = c.rrect(m, m - 2, w - m, h - m - 2, 14)
    c.shadow(body, 0, 3, 4, opacity=0.5)
    c.paint(body, c.grad_y(m, h - m, hexrgb("#10303d"), hexrgb("#0b2430")), 0.97)
    ring = subtract(body, c.rrect(m + 2, m, w - m - 2, h - m - 4, 12))
    c.paint(ring, hexrgb("#56b8cc"), 0.75)
    border = m + 16
    register("tooltip_bg", c.image(), border=[border, border, border, border], padding=[m, m - 2, m, m + 2],
             note="tooltip frame: dark with a light rim")


def make_cover():
    w = h = 128
    c = Canvas(w, h)
    body = c.rrect(4, 4, w - 4, h - 4, 18)
    c.paint(body, hexrgb("#04121a"), 0.72)
    inner = subtract(body, c.rrect(6, 6, w - 6, h - 6, 16))
    c.paint(inner, hexrgb("#000000"), 0.35)
    glow = blur(subtract(body, c.rrect(10, 10, w - 10, h - 10, 12)), 4 * c.s)
    c.paint(glow * body, hexrgb("#000000"), 0.25)
    register("cover", c.image(), border=[24, 24, 24, 24], padding=[4, 4, 4, 4],
             note="darkened cover over a locked row; draw lock_icon on top")


def button(w, h, radius, fake):
    m = 8
    lip = 0 if fake else 6
    c = Canvas(w, h)
    x0, y0, x1, y1 = m, m - 4, w - m, h - m
    full = c.rrect(x0, y0, x1, y1, radius)
    if fake:
        c.shadow(full, 0, 2, 2, opacity=0.25)
        c.paint(full, c.grad_y(y0, y1, FAKE_TOP, FAKE_BOTTOM))
        ring = subtract(full, c.rrect(x0 + 2, y0 + 2, x1 - 2, y1 - 2, radius - 2))
        c.paint(ring, hexrgb("#4b535c"), 0.9)
        outline = subtract(c.rrect(x0 - 1, y0 - 1, x1 + 1, y1 + 1, radius + 1), full)
        c.paint(outline, EDGE, 0.6)
        return c, m, lip
    face = c.rrect(x0, y0, x1, y1 - lip, radius)
    c.shadow(full, 0, 4, 4, opacity=0.45)
    c.paint(full, BUTTON_LIP)  # the side of the raised button
    c.paint(face, c.grad_y(y0, y1 - lip, BUTTON_TOP, BUTTON_BOTTOM))
    # gloss on the upper half and a bright rim line at the top
    gloss = c.rrect(x0 + 4, y0 + 3, x1 - 4, y0 + (y1 - lip - y0) * 0.48, radius - 4)
    fade = np.clip(1 - (c.Y - y0) / ((y1 - lip - y0) * 0.5), 0, 1)
    c.add_light(gloss * fade, (1, 1, 1), 0.22)
    rim = subtract(face, c.rrect(x0 + 1.5, y0 + 2, x1 - 1.5, y1 - lip, radius - 1.5))
    c.add_light(rim * np.clip((y0 + radius - c.Y) / radius, 0, 1), (1, 1, 1), 0.55)
    outline = subtract(c.rrect(x0 - 1.2, y0 - 1.2, x1 + 1.2, y1 + 1.2, radius + 1.2), full)
    c.paint(outline, EDGE, 0.9)
    return c, m, lip


def make_buttons():
    for name, (w, h, r) in {"button": (240, 88, 22), "button_small": (120, 64, 16)}.items():
        for fake in (False, True):
            c, m, lip = button(w, h, r, fake)
            full_name = name + ("_fake" if fake else "")
            side = m + r + 2
            register(full_name, c.image(), border=[side, m - 4 + r + 2, side, m + 6 + r],
                     padding=[m, m - 4, m, m + lip],
                     note=("raised, coloured button" if not fake else "flat, greyed twin of " + name)
                     + "; 9-slice; the face is " + ("raised by %d px" % lip if lip else "flat"))


def make_tabs():
    w, h, r = 200, 64, 18
    for selected in (False, True):
        c = Canvas(w, h)
        x0, y0, x1, y1 = 6, 6, w - 6, h
        body = c.rrect_top(x0, y0, x1, y1, r)
        c.shadow(body, 0, -1, 3, opacity=0.3)
        if selected:
            c.paint(body, c.grad_y(y0, y1, hexrgb("#2b6f82"), PANEL_TOP))
            bar = c.rrect_top(x0 + 10, y0, x1 - 10, y0 + 5, 3)
            c.paint(bar, hexrgb("#ffd24a"))
            rim = subtract(body, c.rrect_top(x0 + 1.5, y0 + 1.5, x1 - 1.5, y1, r - 1.5))
            c.paint(rim, PANEL_LINE, 0.9)
        else:
            c.paint(body, c.grad_y(y0, y1, hexrgb("#174352"), hexrgb("#123845")))
            rim = subtract(body, c.rrect_top(x0 + 1.5, y0 + 1.5, x1 - 1.5, y1, r - 1.5))
            c.paint(rim, hexrgb("#2f6878"), 0.8)
        name = "tab_selected" if selected else "tab"
        register(name, c.image(), border=[6 + r + 2, 6 + r + 2, 6 + r + 2, 4], padding=[6, 6, 6, 0],
                 note=("the open tab, in the panel's colour with a gold bar" if selected else "a closed tab"))


# ---- coins ------------------------------------------------------------------------

def make_coins():
    for kind in ("heads", "tails", "lucky", "golden"):
        c = coins.coin_sprite(kind, FONT)
        register("coin_" + kind, c.image(), radius=COIN_R if kind != "golden" else 100,
                 note={"heads": "silver, embossed crowned profile", "tails": "silver, embossed numeral",
                       "lucky": "emerald, four-leaf mark", "golden": "gold with a glow"}[kind])


def make_flips():
    class Face:
        def __init__(self, c):
            self.rgba = c.rgba
    for prefix, metal, front, back, golden, R in (("flip", "silver", "heads", "tails", False, COIN_R),
                                                  ("goldflip", "gold", "golden_heads", "golden_tails", True, 100),
                                                  ("luckyflip", "emerald", "lucky", "lucky", False, COIN_R)):
        f = Face(coins.face(front, R, FONT))
        b = Face(coins.face(back, R, FONT))
        names = []
        for i in range(FLIP_FRAMES):
            theta = 2 * math.pi * i / FLIP_FRAMES
            c = coins.flip_frame(f, b, theta, metal, R, golden=golden)
            name = "%s_%02d" % (prefix, i)
            register(name, c.image(), sequence=prefix, frame=i)
            names.append(name)
        MANIFEST["_sequences"] = MANIFEST.get("_sequences", {})
        MANIFEST["_sequences"][prefix] = {"frames": names, "fps": 28, "loops": True,
                                          "note": {"flip": "silver coin turning on its vertical axis, heads to tails "
                                                           "and back; the face changes at the edge",
                                                   "goldflip": "golden coin, the same turn, with its glow",
                                                   "luckyflip": "the emerald lucky coin, the same turn (a flip that lands "
                                                                "on a lucky coin turns into it at its last edge)"}[prefix]}


# ---- board pieces ---------------------------------------------------------------------

def make_slot_base():
    size = 256
    c = Canvas(size, size)
    cx = cy = size / 2
    plate = c.circle(cx, cy + 4, 122)
    c.paint(blur(plate, 6 * c.s), hexrgb("#000000"), 0.35)
    c.paint(plate, c.grad_y(cy - 122, cy + 126, hexrgb("#0a2733"), hexrgb("#12404f")), 0.9)
    # a recessed dish: darker at the top inner edge, a light lip at the bottom
    lip = subtract(plate, c.circle(cx, cy + 2, 119))
    c.paint(lip * np.clip((c.Y - cy) / 120, 0, 1), hexrgb("#5bb0c2"), 0.7)
    inner_shadow = blur(subtract(plate, c.circle(cx, cy + 8, 114)), 5 * c.s) * plate
    c.paint(inner_shadow, hexrgb("#000000"), 0.45)
    ring = subtract(c.circle(cx, cy + 4, 116), c.circle(cx, cy + 4, 114))
    c.paint(ring, hexrgb("#2f7386"), 0.5)
    register("slot_base", c.image(), note="soft plate under a coin slot, sized for a 256 px coin")


def make_pile(empty):
    size = 256
    c = Canvas(size, size)
    rng = np.random.RandomState(5)
    cx, base_y = 128, 206
    c.paint(blur(c.ellipse(cx, base_y + 8, 112, 24), 6 * c.s), hexrgb("#000000"), 0.4)
    if empty:
        ring = subtract(c.ellipse(cx, base_y, 98, 22), c.ellipse(cx, base_y, 94.5, 19.5))
        ang = np.arctan2((c.Y - base_y) / 22, (c.X - cx) / 98)
        dash = (np.sin(ang * 18) > 0).astype(np.float32)
        c.paint(ring * dash, hexrgb("#8fd3e0"), 0.55)
        c.paint(c.ellipse(cx, base_y, 92, 18), hexrgb("#0a2733"), 0.45)
        icons.gold_coin_flat(c, cx + 30, base_y - 4, 18, 0.38, mark=False)
        register("pile_empty", c.image(), note="the spot of a pile with nothing in it")
        return
    # coins heaped back to front in rows of a rough cone
    layout = []
    rows = [(0, 7, 96), (1, 6, 80), (2, 5, 66), (3, 4, 52), (4, 3, 38), (5, 2, 24), (6, 1, 0)]
    for row, count, half in rows:
        y = base_y - 8 - row * 20
        for k in range(count):
            x = cx - half + (2 * half) * (k / max(1, count - 1)) if count > 1 else cx
            layout.append((x + rng.uniform(-6, 6), y + rng.uniform(-5, 5), rng.uniform(0.32, 0.5), row))
    # draw the back rows first, and within a row sort by y
    layout.sort(key=lambda p: (-p[3], p[1]))
    for x, y, squash, row in layout:
        icons.gold_coin_flat(c, x, y, 25, squash, mark=True)
    # a few coins standing up in front
    for x, y, tilt in [(62, 196, -0.35), (196, 192, 0.3)]:
        icons.gold_coin_flat(c, x, y, 22, 0.95, mark=True)
    for (x, y) in [(96, 70), (164, 96), (130, 40)]:
        c.paint(c.polygon(star_points(x, y, 11, 2.8, 4)), hexrgb("#fffbe0"))
    register("pile_of_coins", c.image(), note="a heap of gold coins")


# ---- icons ---------------------------------------------------------------------------

def make_icons():
    for i, (what, fn) in enumerate(icons.UPGRADE_ICONS, start=1):
        c = Canvas(128, 128)
        fn(c)
        register("upgrade_icon_%02d" % i, c.image(), note=what)
    for name, fn, size, what in [
        ("auto_icon", icons.icon_auto, 128, "automatic flipper: a coin in turning arrows"),
        ("more_coins_icon", icons.icon_more_coins, 128, "coins with a plus"),
        ("higher_chance_icon", icons.icon_higher_chance, 128, "a target with a rising arrow"),
        ("get_lucky_icon", icons.icon_clover, 128, "four-leaf clover"),
        ("gamble_icon", icons.icon_gamble, 128, "a pair of dice"),
        ("lock_icon", icons.icon_lock, 64, "padlock"),
        ("info_icon", icons.icon_info, 64, "information"),
        ("mute_icon", icons.icon_sound_on, 64, "the mute button, shown while sound plays: a speaker with waves"),
        ("unmute_icon", icons.icon_sound_off, 64, "the unmute button, shown while muted: the speaker crossed out"),
        ("close_icon", icons.icon_close, 64, "close"),
    ]:
        c = Canvas(size, size)
        fn(c)
        register(name, c.image(), note=what)


def make_cursor():
    c = Canvas(32, 32)
    pts = [(2, 2), (2, 25), (8, 19.5), (12.5, 29), (17, 27), (12.8, 18), (20.5, 18)]
    arrow = c.polygon(pts)
    c.shadow(dilate(arrow, 1.6 * c.s), 1, 1.5, 1.2, opacity=0.45)
    c.paint(dilate(arrow, 1.6 * c.s), hexrgb("#0b2430"))
    c.paint(arrow, c.grad_y(2, 28, hexrgb("#ffffff"), hexrgb("#d8e6ee")))
    register("cursor", c.image(), hotspot=[2, 2], note="pointer; the hot spot is the arrow's tip")


def make_hand_cursor():
    c = Canvas(32, 32)
    # a pointing hand: the index finger up (its tip at the hot spot), the other fingers curled, the thumb at the left
    finger = c.rrect(10.2, 1.6, 15.4, 19, 2.6)
    knuckles = union(c.circle(17.9, 15.2, 2.6), c.circle(21.6, 16.0, 2.5), c.circle(25.0, 17.6, 2.3))
    palm = c.polygon([(10.2, 15.5), (17, 14.5), (27.3, 17.4), (27.3, 24.5), (24.2, 29.8), (13.2, 29.8), (10.2, 26)])
    thumb = c.line(5.4, 18.2, 10.8, 24.2, 5.0)
    hand = union(finger, knuckles, palm, thumb)
    edge = dilate(hand, 1.5 * c.s)
    c.shadow(edge, 1, 1.5, 1.2, opacity=0.45)
    c.paint(edge, hexrgb("#0b2430"))
    c.paint(hand, c.grad_y(2, 30, hexrgb("#ffffff"), hexrgb("#d8e6ee")))
    # the creases between the curled fingers and along the thumb
    creases = union(c.line(19.8, 14.8, 19.8, 18.6, 0.9), c.line(23.4, 15.9, 23.4, 19.6, 0.9), c.line(10.6, 22.4, 13.2, 25.2, 0.9))
    c.paint(creases * hand, hexrgb("#6d8796"), 0.9)
    register("cursor_hand", c.image(), hotspot=[13, 2], note="pointing hand over what can be clicked; the hot spot is the fingertip")


def make_white():
    img = Image.new("RGBA", (4, 4), (255, 255, 255, 255))
    register("white", img, note="solid white for fills; tint it")
    return img


# ---- backgrounds ------------------------------------------------------------------------

def faint_coin(c, cx, cy, r, kind, alpha):
    """The ghost of a coin for background patterns."""
    light = hexrgb("#9fe3ef")
    disc = c.circle(cx, cy, r)
    c.paint(disc, light, alpha * 0.35)
    rim = subtract(disc, c.circle(cx, cy, r * 0.84))
    c.paint(rim, light, alpha * 0.7)
    beads = subtract(c.circle(cx, cy, r * 0.78), c.circle(cx, cy, r * 0.75))
    c.paint(beads, light, alpha * 0.4)
    if kind == "heads":
        raised, _ = coins.emblem_heads(c, cx, cy, r)
    elif kind == "tails":
        raised, _ = coins.emblem_tails(c, cx, cy, r, FONT)
    elif kind == "lucky":
        raised, _ = coins.emblem_lucky(c, cx, cy, r)
    else:
        raised, _ = coins.emblem_star_crown(c, cx, cy, r)
    c.paint(raised, light, alpha * 0.8)
    # a little shading so each ghost coin reads as round
    c.paint(disc * np.clip((c.Y - cy) / r, 0, 1), hexrgb("#000000"), alpha * 0.5)


def make_background_tile():
    size = 512
    c = Canvas(size, size, 2)
    c.paint(np.ones((c.H, c.W), np.float32), BG)
    # a soft mottled tone so the pattern is not flat (wraps around the edges)
    rng = np.random.RandomState(3)
    noise = rng.standard_normal((c.H // 16, c.W // 16)).astype(np.float32)
    noise = np.kron(noise, np.ones((16, 16), np.float32))
    noise = blur_wrap(noise, 24 * c.s)
    noise = noise / (np.abs(noise).max() + 1e-6)
    c.paint(np.clip(noise, 0, 1), hexrgb("#1a5566"), 0.35)
    c.paint(np.clip(-noise, 0, 1), hexrgb("#0a2a38"), 0.35)
    placements = [(96, 112, 58, "heads", -0.25), (352, 84, 46, "tails", 0.3), (250, 270, 40, "star", 0.0),
                  (440, 330, 60, "lucky", 0.2), (120, 400, 50, "tails", -0.1), (300, 470, 34, "heads", 0.4),
                  (30, 250, 30, "star", 0.0), (470, 180, 28, "heads", 0.0), (200, 36, 26, "lucky", 0.0)]
    for x, y, r, kind, _ in placements:
        patch = Canvas(int(2 * r + 8), int(2 * r + 8), 2)
        faint_coin(patch, r + 4, r + 4, r, kind, 0.085)
        for ox in (-size, 0, size):
            for oy in (-size, 0, size):
                c.layer(patch, x - r - 4 + ox, y - r - 4 + oy)
    img = c.image().convert("RGB").convert("RGBA")
    register("background_tile", img, tile=True, note="seamless tile of faint coins over deep teal; scroll it slowly")
    return img


def make_start_screen(tile):
    w, h = 1920, 1080
    c = Canvas(w, h, 1)
    c.paint(np.ones((c.H, c.W), np.float32), c.grad_y(0, h, hexrgb("#0a1d33"), hexrgb("#0f4856")))
    # the coin pattern, faint
    t = np.asarray(tile.convert("RGB"), np.float32) / 255
    reps = (math.ceil(h / t.shape[0]), math.ceil(w / t.shape[1]), 1)
    pattern = np.tile(t, reps)[:h, :w]
    c.paint(np.ones((h, w), np.float32), pattern, 0.35)
    # light rays from the centre
    ang = np.arctan2(c.Y - h * 0.46, c.X - w / 2)
    rays = (0.5 + 0.5 * np.cos(ang * 14)) ** 4
    dist = np.hypot(c.X - w / 2, c.Y - h * 0.46)
    c.add_light(rays * np.clip(1 - dist / 900, 0, 1) ** 1.5 * np.clip(dist / 260, 0, 1), hexrgb("#7fe0ff"), 0.10)
    # a warm glow behind the title area
    glow = np.exp(-((c.X - w / 2) ** 2 / (2 * 520 ** 2) + (c.Y - h * 0.44) ** 2 / (2 * 300 ** 2)))
    c.add_light(glow.astype(np.float32), hexrgb("#3fb6c8"), 0.22)
    # soft out-of-focus coins near the corners
    rng = np.random.RandomState(9)
    for k in range(22):
        side = k % 2
        x = rng.uniform(60, 520) if side == 0 else rng.uniform(w - 520, w - 60)
        y = rng.uniform(60, h - 60)
        r = rng.uniform(18, 70)
        m = blur(c.circle(x, y, r), r * 0.12 + 2)
        c.add_light(m, hexrgb("#ffd86a") if k % 3 else hexrgb("#9fe3ef"), rng.uniform(0.06, 0.16))
    # sparkles
    for k in range(60):
        x, y = rng.uniform(0, w), rng.uniform(0, h)
        s = rng.uniform(3, 9)
        c.add_light(c.polygon(star_points(x, y, s, s * 0.22, 4)), hexrgb("#fff8d0"), rng.uniform(0.25, 0.7))
    # vignette
    vig = np.clip((np.hypot((c.X - w / 2) / (w * 0.62), (c.Y - h / 2) / (h * 0.7)) - 0.55) / 0.6, 0, 1)
    c.paint(vig.astype(np.float32), hexrgb("#030b14"), 0.6)
    # three big coins in the lower left and right, in focus
    for (x, y, kind, r) in [(250, 860, "heads", 112), (1690, 860, "tails", 112), (1560, 960, "golden", 100)]:
        coin = coins.coin_sprite(kind, FONT).image()
        small = Canvas(256, 256, 1)
        arr = np.asarray(coin, np.float32) / 255
        small.rgba[...] = np.concatenate([arr[..., :3] * arr[..., 3:4], arr[..., 3:4]], -1)
        c.layer(small, x - 128, y - 128)
    img = c.image().convert("RGB").convert("RGBA")
    register("start_screen_bg", img, note="title screen backdrop, 1920 x 1080; the centre is kept calm for the title")


# ---- output --------------------------------------------------------------------------------

def png_bytes(img):
    buf = io.BytesIO()
    img.save(buf, "PNG", optimize=True)
    return buf.getvalue()


def save_all(images, changed):
    os.makedirs(OUT, exist_ok=True)
    for name, img in images.items():
        path = os.path.join(OUT, name + ".png")
        data = png_bytes(img)
        if os.path.exists(path) and open(path, "rb").read() == data:
            continue
        with open(path, "wb") as f:
            f.write(data)
        changed.append(name)


def contact_sheet(path, images):
    cell = 140
    cols = 10
    names = [n for n in sorted(images)]
    rows = math.ceil(len(names) / cols)
    sheet = Image.new("RGBA", (cols * cell, rows * (cell + 14)), (15, 55, 69, 255))
    from PIL import ImageDraw
    d = ImageDraw.Draw(sheet)
    for i, n in enumerate(names):
        im = images[n]
        scale = min(1.0, (cell - 8) / max(im.width, im.height))
        im2 = im.resize((max(1, int(im.width * scale)), max(1, int(im.height * scale))), Image.LANCZOS)
        x = (i % cols) * cell + (cell - im2.width) // 2
        y = (i // cols) * (cell + 14) + (cell - im2.height) // 2
        sheet.alpha_composite(im2, (x, y))
        d.text(((i % cols) * cell + 4, (i // cols) * (cell + 14) + cell), n, fill=(230, 240, 245, 255))
    sheet.save(path)


STEPS = [
    ("panels", lambda: (make_panel(), make_panel_dark(), make_tooltip(), make_cover())),
    ("buttons", lambda: (make_buttons(), make_tabs())),
    ("coins", make_coins),
    ("flips", make_flips),
    ("board", lambda: (make_slot_base(), make_pile(False), make_pile(True))),
    ("icons", lambda: (make_icons(), make_cursor(), make_hand_cursor(), make_white())),
]


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n\n")[0])
    parser.add_argument("--only", nargs="*", help="steps to run: " + ", ".join(s for s, _ in STEPS) + ", backgrounds")
    parser.add_argument("--sheet", help="also write a contact sheet of every sprite to this path")
    args = parser.parse_args()

    images = {}
    wanted = set(args.only or [s for s, _ in STEPS] + ["backgrounds"])
    for step, fn in STEPS:
        if step in wanted:
            before = set(MANIFEST)
            fn()
            print("drew", step, len(set(MANIFEST) - before), flush=True)
    if "backgrounds" in wanted:
        tile = make_background_tile()
        make_start_screen(tile)
        print("drew backgrounds", flush=True)
    changed = []
    save_all(IMAGES, changed)
    if not args.only:
        manifest = {"note": "Sprites drawn by tools/art/make_sprites.py. size is [width, height] in pixels; "
                            "border gives the 9-slice insets in pixels (left, top, right, bottom): those edges keep "
                            "their size and the middle stretches; padding is the transparent margin (shadow) around "
                            "the visible shape; hotspot is [x, y] from the top-left corner; radius is the coin's "
                            "radius from the centre; sequences list animation frames in order.",
                    "sequences": MANIFEST.get("_sequences", {}),
                    "sprites": {k: v for k, v in sorted(MANIFEST.items()) if not k.startswith("_")}}
        data = (json.dumps(manifest, indent=2, ensure_ascii=False) + "\n").encode("utf-8")
        path = os.path.join(OUT, "manifest.json")
        if not (os.path.exists(path) and open(path, "rb").read() == data):
            with open(path, "wb") as f:
                f.write(data)
            changed.append("manifest.json")
    print("changed: " + (", ".join(changed) if changed else "nothing"))
    if args.sheet:
        contact_sheet(args.sheet, IMAGES)
        print("sheet:", args.sheet)
    return 0


if __name__ == "__main__":
    sys.exit(main())
