#!/usr/bin/python3
"""Build the game's font files in assets/fonts/ from open-licensed upstream fonts.

Sources (all SIL Open Font License 1.1):
  * Jost ExtraBold ("Heavy", weight 800): the static TTF of the npm package
    @expo-google-fonts/jost (fetched with `npm pack`, version pinned below).
    Jost has no numero sign; we add one as a composite glyph (N followed by the
    masculine ordinal), because the Russian texts use it.
  * Liberation Sans Regular and Bold: Debian package fonts-liberation2, copied
    unchanged (the name Liberation is reserved, so we do not alter the files).
  * Noto Sans CJK SC, KR and JP, Regular and Bold: Debian package fonts-noto-cjk.
    Each face is taken out of the .ttc collection and subset to the characters
    the game's texts use, a few fixed ranges and a common-character set of its
    language, so the repository stays small.

The characters the game's texts use are every character of every string (keys
and values) in src/Tossling/localisation/data/*.json, plus every character of
tools/fonts/extra-chars.txt. With --ref REF the JSON files are read from that
git revision instead of the working tree.

Run from anywhere:   /usr/bin/python3 tools/fonts/make_fonts.py [--ref REF]
Needs: python3-fonttools, fonts-liberation2, fonts-noto-cjk (Debian), npm.
The output is deterministic: running it twice leaves the files unchanged.
"""

import argparse
import io
import json
import os
import subprocess
import sys
import tarfile
import tempfile

from fontTools import subset
from fontTools.ttLib import TTFont
from fontTools.ttLib.tables._g_l_y_f import Glyph, GlyphComponent

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(REPO, "assets", "fonts")
CATALOGUE = "src/Tossling/localisation/data"
EXTRA = os.path.join(REPO, "tools", "fonts", "extra-chars.txt")

JOST_PACKAGE = "@expo-google-fonts/jost@0.4.2"
JOST_MEMBER = "package/800ExtraBold/Jost_800ExtraBold.ttf"
JOST_LICENCE_MEMBER = "package/LICENSE_FONT"
LIBERATION_DIR = "/usr/share/fonts/truetype/liberation2"
LIBERATION_COPYRIGHT = "/usr/share/doc/fonts-liberation2/copyright"
NOTO_REGULAR = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
NOTO_BOLD = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"

# Face names inside the Noto CJK collections.
NOTO_FACES = {"SC": "Noto Sans CJK SC", "KR": "Noto Sans CJK KR", "JP": "Noto Sans CJK JP"}

# asset name -> (kind, argument)
FONTS = [
    ("JostHeavyEngAndRuss", "jost", None),
    ("JostHeavyEngAndRuss2", "jost", None),
    ("LiberationEnglish", "liberation", "LiberationSans-Regular.ttf"),
    ("ARIEL", "liberation", "LiberationSans-Regular.ttf"),
    ("priceTextEng", "liberation", "LiberationSans-Bold.ttf"),
    ("notoSans", "noto", ("JP", NOTO_REGULAR)),
    ("notoSansJapaneseBold", "noto", ("JP", NOTO_BOLD)),
    ("notoSansChinese", "noto", ("SC", NOTO_REGULAR)),
    ("notoSansChineseBold", "noto", ("SC", NOTO_BOLD)),
    ("notoSansKorean", "noto", ("KR", NOTO_REGULAR)),
    ("nonoSansKoreanBold", "noto", ("KR", NOTO_BOLD)),
]

# Ranges every CJK subset keeps whatever the texts say.
FIXED_RANGES = [
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x00FF),  # Latin-1
    (0x0400, 0x045F),  # Cyrillic
    (0x2000, 0x206F),  # general punctuation
    (0x20A0, 0x20BF),  # currency signs
    (0x2100, 0x215F),  # letterlike symbols (numero sign) and number forms
    (0x2190, 0x2199),  # arrows
    (0x2460, 0x2473),  # circled numbers
    (0x25A0, 0x25FF),  # geometric shapes
    (0x2600, 0x266F),  # a few symbols (stars, suits, notes)
    (0x3000, 0x303F),  # CJK symbols and punctuation
    (0xFF00, 0xFFEF),  # half- and fullwidth forms
]
LANGUAGE_RANGES = {
    "JP": [(0x3040, 0x30FF), (0x31F0, 0x31FF)],  # hiragana, katakana
    "KR": [(0x3130, 0x318F)],                      # compatibility jamo
    "SC": [],
}


def common_characters(lang):
    """The everyday characters of a language, from its legacy national character set:
    GB 2312 level 1 (3755 hanzi), KS X 1001 (2350 hangul syllables), JIS X 0208 level 1
    (2965 kanji). They keep the fonts usable when a text changes before they are rebuilt."""
    codec, first_row, last_row = {"SC": ("gb2312", 0xB0, 0xD7),
                                  "KR": ("euc_kr", 0xB0, 0xC8),
                                  "JP": ("euc_jp", 0xB0, 0xCF)}[lang]
    chars = set()
    for row in range(first_row, last_row + 1):
        for cell in range(0xA1, 0xFF):
            try:
                chars.add(bytes([row, cell]).decode(codec))
            except UnicodeDecodeError:
                pass
    return {ord(c) for c in chars if len(c) == 1}


def strings_in(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, dict):
        for k, v in value.items():
            yield k
            yield from strings_in(v)
    elif isinstance(value, list):
        for v in value:
            yield from strings_in(v)


def catalogue_texts(ref):
    """(name, text) of every JSON file of the catalogue, from the work tree or a git revision."""
    if ref:
        listing = subprocess.run(["git", "-C", REPO, "ls-tree", "-r", "--name-only", ref, "--", CATALOGUE],
                                 check=True, capture_output=True, text=True).stdout.split()
        for path in sorted(p for p in listing if p.endswith(".json")):
            data = subprocess.run(["git", "-C", REPO, "show", f"{ref}:{path}"],
                                  check=True, capture_output=True).stdout
            yield path, data.decode("utf-8-sig")
    else:
        folder = os.path.join(REPO, CATALOGUE)
        if os.path.isdir(folder):
            for name in sorted(os.listdir(folder)):
                if name.endswith(".json"):
                    with open(os.path.join(folder, name), encoding="utf-8-sig") as f:
                        yield os.path.join(CATALOGUE, name), f.read()


def text_characters(ref):
    chars = set()
    files = 0
    for path, text in catalogue_texts(ref):
        files += 1
        for s in strings_in(json.loads(text)):
            chars.update(ord(c) for c in s)
    if os.path.exists(EXTRA):
        with open(EXTRA, encoding="utf-8") as f:
            chars.update(ord(c) for c in f.read())
    chars -= {0x0A, 0x0D, 0x09, 0xFEFF}
    print(f"texts: {files} catalogue file(s), {len(chars)} distinct characters")
    return chars


def write_if_changed(path, data):
    if os.path.exists(path):
        with open(path, "rb") as f:
            if f.read() == data:
                return False
    with open(path, "wb") as f:
        f.write(data)
    return True


def font_bytes(font):
    buf = io.BytesIO()
    font.save(buf)
    return buf.getvalue()


# ---------------------------------------------------------------- Jost

def fetch_jost():
    with tempfile.TemporaryDirectory() as tmp:
        subprocess.run(["npm", "pack", "--silent", JOST_PACKAGE], cwd=tmp, check=True,
                       stdout=subprocess.DEVNULL)
        tgz = next(os.path.join(tmp, n) for n in os.listdir(tmp) if n.endswith(".tgz"))
        with tarfile.open(tgz) as tar:
            ttf = tar.extractfile(JOST_MEMBER).read()
            licence = tar.extractfile(JOST_LICENCE_MEMBER).read().decode("utf-8")
    return ttf, licence


def add_numero(font):
    """Add U+2116 as a composite of N and the masculine ordinal (the usual construction)."""
    cmap = font.getBestCmap()
    if 0x2116 in cmap:
        return
    n, ordm = cmap[ord("N")], cmap[0x00BA]
    glyf, hmtx = font["glyf"], font["hmtx"]
    n_adv, _ = hmtx[n]
    o_adv, o_lsb = hmtx[ordm]
    tighten = int(round(font["head"].unitsPerEm * 0.02))
    glyph = Glyph()
    glyph.numberOfContours = -1
    glyph.components = []
    for name, x in ((n, 0), (ordm, n_adv - tighten)):
        comp = GlyphComponent()
        comp.glyphName, comp.x, comp.y, comp.flags = name, x, 0, 0
        glyph.components.append(comp)
    glyph.components[0].flags = 0x0200  # USE_MY_METRICS
    name = "uni2116"
    font.setGlyphOrder(font.getGlyphOrder() + [name])
    glyf[name] = glyph
    glyph.recalcBounds(glyf)
    hmtx[name] = (n_adv + o_adv - tighten, glyph.xMin)
    for table in font["cmap"].tables:
        if table.isUnicode():
            table.cmap[0x2116] = name
    font["maxp"].numGlyphs = len(font.getGlyphOrder())
    # Say in the version string that this is an altered copy.
    for rec in font["name"].names:
        if rec.nameID == 5:
            rec.string = rec.toUnicode() + "; numero sign added for Tossling"


def build_jost(cache):
    if "jost" not in cache:
        ttf, licence = fetch_jost()
        font = TTFont(io.BytesIO(ttf), recalcTimestamp=False)
        add_numero(font)
        cache["jost"] = font_bytes(font)
        cache["jost_licence"] = licence
    return cache["jost"]


# ---------------------------------------------------------------- Noto CJK

def noto_face(path, lang):
    want = NOTO_FACES[lang]
    index = 0
    while True:
        font = TTFont(path, fontNumber=index, recalcTimestamp=False, lazy=False)
        if font["name"].getDebugName(1) == want or font["name"].getDebugName(16) == want:
            return font
        index += 1


def build_noto(lang, path, chars):
    font = noto_face(path, lang)
    wanted = set(chars)
    for lo, hi in FIXED_RANGES + LANGUAGE_RANGES[lang]:
        wanted.update(range(lo, hi + 1))
    wanted |= common_characters(lang)
    options = subset.Options()
    # The renderer reads outlines and kerning only; vertical and regional alternates would
    # more than double the glyph count.
    options.layout_features = ["kern", "ccmp", "liga"]
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.recalc_timestamp = False
    options.drop_tables += ["DSIG"]
    sub = subset.Subsetter(options)
    sub.populate(unicodes=sorted(wanted))
    sub.subset(font)
    return font_bytes(font), font


# ---------------------------------------------------------------- licences

def ofl_body(jost_licence):
    start = jost_licence.index("-----------------------------------------------------------")
    return jost_licence[start:]


def write_licences(cache, changed):
    body = ofl_body(cache["jost_licence"])
    notice = ("This Font Software is licensed under the SIL Open Font License, Version 1.1.\n"
              "This license is copied below, and is also available with a FAQ at:\n"
              "https://openfontlicense.org\n\n")
    noto = TTFont(NOTO_REGULAR, fontNumber=0)
    noto_copyright = noto["name"].getDebugName(0)
    with open(LIBERATION_COPYRIGHT, encoding="utf-8") as f:
        lib = f.read()
    lib_lines = []
    grab = False
    for line in lib.splitlines():
        if line.startswith("Copyright:"):
            grab = True
            continue
        if grab:
            if line.startswith(" "):
                lib_lines.append(line.strip())
            else:
                break
    texts = {
        "OFL-Jost.txt": cache["jost_licence"].rstrip() + "\n"
        + "\nThe copies JostHeavyEngAndRuss.ttf and JostHeavyEngAndRuss2.ttf are Jost ExtraBold (800)\n"
          "with one glyph added (U+2116 NUMERO SIGN, built from N and the masculine ordinal).\n",
        "OFL-Liberation.txt": "\n".join(lib_lines) + "\n\n" + notice + body.rstrip() + "\n"
        + "\nLiberationEnglish.ttf and ARIEL.ttf are Liberation Sans Regular and priceTextEng.ttf is\n"
          "Liberation Sans Bold (version 2.1.5), copied unchanged.\n",
        "OFL-NotoSansCJK.txt": noto_copyright + "\n\n" + notice + body.rstrip() + "\n"
        + "\nThe files notoSans*.otf and nonoSansKoreanBold.otf are subsets of Noto Sans CJK JP, SC and KR\n"
          "(Regular and Bold, version 2.004): they keep only the characters the game needs.\n",
    }
    for name, text in texts.items():
        if write_if_changed(os.path.join(OUT, name), text.encode("utf-8")):
            changed.append(name)


# ---------------------------------------------------------------- checks

def check_coverage(name, data, required):
    font = TTFont(io.BytesIO(data))
    cmap = font.getBestCmap()
    missing = sorted(c for c in required if c not in cmap)
    kind = "CFF" if "CFF " in font else "glyf"
    line = f"  {name}: {len(cmap)} chars, {len(font.getGlyphOrder())} glyphs, {kind}, {len(data) // 1024} KiB"
    if missing:
        line += "; MISSING " + "".join(chr(c) for c in missing[:40]) + (" ..." if len(missing) > 40 else "")
    print(line)
    return not missing


def is_cjk(c):
    return (0x2E80 <= c < 0xA000) or (0xAC00 <= c < 0xD7B0) or (0xF900 <= c < 0xFB00) or (0xFF00 <= c < 0xFFF0)


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n\n")[0])
    parser.add_argument("--ref", help="read the catalogue JSON from this git revision")
    args = parser.parse_args()

    os.makedirs(OUT, exist_ok=True)
    chars = text_characters(args.ref)
    # What the Latin/Cyrillic fonts must show: everything in the texts that is not CJK.
    western = {c for c in chars if not is_cjk(c) and c >= 0x20}
    cache = {}
    changed = []
    ok = True
    for asset, kind, arg in FONTS:
        if kind == "jost":
            data, ext = build_jost(cache), ".ttf"
            required = western
        elif kind == "liberation":
            with open(os.path.join(LIBERATION_DIR, arg), "rb") as f:
                data = f.read()
            ext, required = ".ttf", western
        else:
            lang, path = arg
            data, _ = build_noto(lang, path, chars)
            ext = ".otf"
            required = {c for c in chars if c >= 0x20 and not (0x3040 <= c < 0x3100 and lang != "JP")
                        and not ((0xAC00 <= c < 0xD7B0 or 0x3130 <= c < 0x3190) and lang != "KR")}
        # Western fonts are checked against Cyrillic and Latin only: symbols that the CJK texts
        # carry (fullwidth forms, CJK punctuation) are not theirs to show.
        ok &= check_coverage(asset + ext, data, required)
        if write_if_changed(os.path.join(OUT, asset + ext), data):
            changed.append(asset + ext)
    write_licences(cache, changed)
    print("changed: " + (", ".join(changed) if changed else "nothing"))
    if not ok:
        print("warning: some characters of the texts are missing from a font (listed above)")
    return 0


if __name__ == "__main__":
    sys.exit(main())
