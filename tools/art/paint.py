"""A small painting kit for the sprite maker: supersampled float canvases, soft masks,
gradients, height-map shading, shadows and outlines, built on numpy and Pillow.

Coordinates are in output pixels (x right, y down); a canvas holds S samples per pixel
along each axis and is downscaled with LANCZOS at the end, which anti-aliases every edge.
Colours are premultiplied RGBA floats in 0..1.
"""

import math

import numpy as np
from PIL import Image, ImageDraw, ImageFont

S = 4  # supersampling factor


def hexrgb(h, a=1.0):
    h = h.lstrip("#")
    return (int(h[0:2], 16) / 255, int(h[2:4], 16) / 255, int(h[4:6], 16) / 255, a)


def mix(c1, c2, t):
    return tuple(a + (b - a) * t for a, b in zip(c1, c2))


class Canvas:
    def __init__(self, w, h, s=S):
        self.w, self.h, self.s = w, h, s
        self.W, self.H = w * s, h * s
        ys, xs = np.mgrid[0:self.H, 0:self.W].astype(np.float32)
        self.X = (xs + 0.5) / s
        self.Y = (ys + 0.5) / s
        self.rgba = np.zeros((self.H, self.W, 4), np.float32)

    # ---- masks -----------------------------------------------------------
    def sdf_mask(self, d):
        """Coverage from a signed distance (output pixels, negative inside)."""
        return np.clip(0.5 - d * self.s, 0.0, 1.0).astype(np.float32)

    def circle(self, cx, cy, r):
        return self.sdf_mask(np.hypot(self.X - cx, self.Y - cy) - r)

    def ellipse(self, cx, cy, rx, ry):
        # approximate distance for an ellipse (good for the soft edges we need)
        nx, ny = (self.X - cx) / rx, (self.Y - cy) / ry
        k = np.hypot(nx, ny)
        grad = np.hypot(nx / rx, ny / ry) + 1e-6
        return self.sdf_mask((k - 1) * k / grad)

    def ring(self, cx, cy, r_out, r_in):
        d = np.hypot(self.X - cx, self.Y - cy)
        return self.sdf_mask(np.maximum(d - r_out, r_in - d))

    def rrect_sdf(self, x0, y0, x1, y1, r):
        cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
        hx, hy = (x1 - x0) / 2 - r, (y1 - y0) / 2 - r
        qx = np.abs(self.X - cx) - hx
        qy = np.abs(self.Y - cy) - hy
        return np.hypot(np.maximum(qx, 0), np.maximum(qy, 0)) + np.minimum(np.maximum(qx, qy), 0) - r

    def rrect(self, x0, y0, x1, y1, r):
        return self.sdf_mask(self.rrect_sdf(x0, y0, x1, y1, r))

    def rrect_top(self, x0, y0, x1, y1, r):
        """Rounded at the top corners only (tabs)."""
        top = self.rrect_sdf(x0, y0, x1, y1 + r + 1, r)
        return self.sdf_mask(np.maximum(top, self.Y - y1))

    def segment_sdf(self, ax, ay, bx, by):
        px, py = self.X - ax, self.Y - ay
        dx, dy = bx - ax, by - ay
        t = np.clip((px * dx + py * dy) / (dx * dx + dy * dy + 1e-9), 0, 1)
        return np.hypot(px - t * dx, py - t * dy)

    def line(self, ax, ay, bx, by, width):
        return self.sdf_mask(self.segment_sdf(ax, ay, bx, by) - width / 2)

    def polyline(self, pts, width, closed=False):
        d = None
        seq = list(pts) + ([pts[0]] if closed else [])
        for (ax, ay), (bx, by) in zip(seq, seq[1:]):
            s = self.segment_sdf(ax, ay, bx, by)
            d = s if d is None else np.minimum(d, s)
        return self.sdf_mask(d - width / 2)

    def polygon(self, pts):
        """Polygon coverage, drawn at the supersampled size (the downscale smooths it)."""
        img = Image.new("L", (self.W, self.H), 0)
        ImageDraw.Draw(img).polygon([(x * self.s, y * self.s) for x, y in pts], fill=255)
        return np.asarray(img, np.float32) / 255.0

    def text(self, txt, font_path, size, cx, cy, anchor="mm"):
        img = Image.new("L", (self.W, self.H), 0)
        font = ImageFont.truetype(font_path, int(size * self.s))
        ImageDraw.Draw(img).text((cx * self.s, cy * self.s), txt, font=font, fill=255, anchor=anchor)
        return np.asarray(img, np.float32) / 255.0

    # ---- painting --------------------------------------------------------
    def paint(self, mask, colour, alpha=1.0):
        """Paint a colour (tuple or an HxWx3/4 array) through a mask."""
        m = (mask * alpha)[..., None]
        if isinstance(colour, tuple):
            c = np.array(colour[:3], np.float32)
            a = colour[3] if len(colour) > 3 else 1.0
            src_rgb = c * m * a
            src_a = m[..., 0] * a
        else:
            col = colour
            a = col[..., 3] if col.shape[-1] == 4 else 1.0
            src_a = m[..., 0] * a
            src_rgb = col[..., :3] * src_a[..., None]
        dst = self.rgba
        inv = (1 - src_a)[..., None]
        dst[..., :3] = src_rgb + dst[..., :3] * inv
        dst[..., 3] = src_a + dst[..., 3] * inv[..., 0]

    def add_light(self, mask, colour, alpha=1.0):
        """Additive light (highlights, glows) that keeps the existing alpha at least."""
        m = mask * alpha
        c = np.array(colour[:3], np.float32)
        self.rgba[..., :3] += c * m[..., None]
        self.rgba[..., 3] = np.maximum(self.rgba[..., 3], np.clip(m, 0, 1))
        np.clip(self.rgba, 0, 1, out=self.rgba)

    def layer(self, other, dx=0, dy=0):
        """Composite another canvas of the same scale over this one at an offset (pixels)."""
        src = other.rgba
        ox, oy = int(round(dx * self.s)), int(round(dy * self.s))
        h, w = src.shape[:2]
        x0, y0 = max(0, ox), max(0, oy)
        x1, y1 = min(self.W, ox + w), min(self.H, oy + h)
        if x1 <= x0 or y1 <= y0:
            return
        s = src[y0 - oy:y1 - oy, x0 - ox:x1 - ox]
        d = self.rgba[y0:y1, x0:x1]
        d[...] = s + d * (1 - s[..., 3:4])

    def shadow(self, mask, dx, dy, blur_px, colour=(0, 0, 0), opacity=0.45):
        m = shift(mask, dx * self.s, dy * self.s)
        m = blur(m, blur_px * self.s)
        self.paint(m, (*colour[:3], 1.0), opacity)

    def grad_y(self, y0, y1, c0, c1):
        t = np.clip((self.Y - y0) / (y1 - y0), 0, 1)[..., None]
        return np.array(c0[:3], np.float32) * (1 - t) + np.array(c1[:3], np.float32) * t

    def grad_radial(self, cx, cy, r, c0, c1):
        t = np.clip(np.hypot(self.X - cx, self.Y - cy) / r, 0, 1)[..., None]
        return np.array(c0[:3], np.float32) * (1 - t) + np.array(c1[:3], np.float32) * t

    def ramp(self, t, stops):
        """Map a 0..1 field through colour stops [(pos, colour), ...]."""
        t = np.clip(t, 0, 1)
        out = np.zeros(t.shape + (3,), np.float32)
        pos = [p for p, _ in stops]
        for ch in range(3):
            out[..., ch] = np.interp(t, pos, [c[ch] for _, c in stops])
        return out

    # ---- output ----------------------------------------------------------
    def image(self):
        chans = []
        for ch in range(4):
            im = Image.fromarray(self.rgba[..., ch].astype(np.float32), "F")
            chans.append(np.asarray(im.resize((self.w, self.h), Image.LANCZOS), np.float32))
        pre = np.clip(np.stack(chans, -1), 0, 1)
        a = pre[..., 3:4]
        rgb = np.where(a > 1e-4, pre[..., :3] / np.maximum(a, 1e-4), 0)
        out = np.concatenate([np.clip(rgb, 0, 1), a], -1)
        out = np.round(out * 255).astype(np.uint8)
        out[out[..., 3] == 0] = 0  # clean fully transparent pixels
        return Image.fromarray(out, "RGBA")


# ---- mask utilities ----------------------------------------------------------

def shift(m, dx, dy):
    dx, dy = int(round(dx)), int(round(dy))
    out = np.zeros_like(m)
    h, w = m.shape
    xs0, xs1 = max(0, -dx), min(w, w - dx)
    ys0, ys1 = max(0, -dy), min(h, h - dy)
    if xs1 > xs0 and ys1 > ys0:
        out[ys0 + dy:ys1 + dy, xs0 + dx:xs1 + dx] = m[ys0:ys1, xs0:xs1]
    return out


def _box(a, r, axis):
    if r < 1:
        return a
    n = a.shape[axis]
    pad = [(0, 0)] * a.ndim
    pad[axis] = (r + 1, r)
    c = np.cumsum(np.pad(a, pad, mode="edge"), axis=axis, dtype=np.float64)
    hi = np.take(c, np.arange(2 * r + 1, 2 * r + 1 + n), axis=axis)
    lo = np.take(c, np.arange(0, n), axis=axis)
    return ((hi - lo) / (2 * r + 1)).astype(np.float32)


def blur(m, radius):
    """Approximately Gaussian blur (three box passes); radius in samples (sigma-ish)."""
    if radius <= 0.5:
        return m.astype(np.float32)
    r = max(1, int(round(radius * 0.9)))
    out = m.astype(np.float32)
    for _ in range(3):
        out = _box(_box(out, r, 0), r, 1)
    return out


def blur_wrap(m, radius):
    """Blur that wraps around the edges (for tiling textures)."""
    h, w = m.shape
    pad = int(radius * 4) + 2
    big = np.pad(m, pad, mode="wrap")
    return blur(big, radius)[pad:pad + h, pad:pad + w]


def dilate(m, r):
    """Grow a mask by r samples (a disc of shifts; good enough for outlines)."""
    out = m.copy()
    steps = max(8, int(r * 1.5))
    for radius in (r, r * 0.66, r * 0.33):
        for k in range(steps):
            a = 2 * math.pi * k / steps
            out = np.maximum(out, shift(m, radius * math.cos(a), radius * math.sin(a)))
    return out


def erode(m, r):
    return 1 - dilate(1 - m, r)


def union(*ms):
    out = ms[0]
    for m in ms[1:]:
        out = np.maximum(out, m)
    return out


def subtract(a, b):
    return np.clip(a - b, 0, 1)


def intersect(a, b):
    return np.minimum(a, b)


# ---- curves -------------------------------------------------------------------

def catmull(points, closed=True, steps=12):
    """A smooth closed (or open) curve through the points."""
    pts = list(points)
    n = len(pts)
    out = []
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = pts[(i - 1) % n] if closed or i > 0 else pts[i]
        p1 = pts[i]
        p2 = pts[(i + 1) % n]
        p3 = pts[(i + 2) % n] if closed or i + 2 < n else pts[(i + 1) % n]
        for k in range(steps):
            t = k / steps
            t2, t3 = t * t, t * t * t
            x = 0.5 * ((2 * p1[0]) + (-p0[0] + p2[0]) * t + (2 * p0[0] - 5 * p1[0] + 4 * p2[0] - p3[0]) * t2
                       + (-p0[0] + 3 * p1[0] - 3 * p2[0] + p3[0]) * t3)
            y = 0.5 * ((2 * p1[1]) + (-p0[1] + p2[1]) * t + (2 * p0[1] - 5 * p1[1] + 4 * p2[1] - p3[1]) * t2
                       + (-p0[1] + 3 * p1[1] - 3 * p2[1] + p3[1]) * t3)
            out.append((x, y))
    if not closed:
        out.append(pts[-1])
    return out


def transform(points, cx, cy, scale, angle=0.0):
    ca, sa = math.cos(angle), math.sin(angle)
    return [(cx + scale * (x * ca - y * sa), cy + scale * (x * sa + y * ca)) for x, y in points]


def star_points(cx, cy, r_out, r_in, n=5, rot=-math.pi / 2):
    pts = []
    for k in range(2 * n):
        r = r_out if k % 2 == 0 else r_in
        a = rot + math.pi * k / n
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


# ---- height-map shading ---------------------------------------------------------

def shade(height, strength, light=(-0.45, -0.65, 0.62)):
    """Lambert term and specular term of a height map lit from the upper left."""
    gy, gx = np.gradient(height)
    nx, ny, nz = -gx * strength, -gy * strength, np.ones_like(height)
    inv = 1 / np.sqrt(nx * nx + ny * ny + nz * nz)
    nx, ny, nz = nx * inv, ny * inv, nz * inv
    lx, ly, lz = light
    ln = math.sqrt(lx * lx + ly * ly + lz * lz)
    lx, ly, lz = lx / ln, ly / ln, lz / ln
    diffuse = nx * lx + ny * ly + nz * lz
    hx, hy, hz = lx, ly, lz + 1
    hn = math.sqrt(hx * hx + hy * hy + hz * hz)
    specular = np.clip((nx * hx + ny * hy + nz * hz) / hn, 0, 1)
    return diffuse.astype(np.float32), specular.astype(np.float32)
