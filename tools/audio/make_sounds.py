#!/usr/bin/python3
"""Synthesise the game's sound effects and music into assets/sounds/.

Every sound is made from sine partials, shaped noise and envelopes; nothing is sampled.
Effects are 16-bit PCM mono at 44.1 kHz, the music at 22.05 kHz. The noise comes from
seeded generators, so a second run writes the same files (and leaves them untouched).

Run:    /usr/bin/python3 tools/audio/make_sounds.py [--only NAME ...]
Needs:  python3-numpy (Debian).
"""

import argparse
import io
import os
import sys
import wave

import numpy as np

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(REPO, "assets", "sounds")
SR = 44100
MUSIC_SR = 22050


# ---------------------------------------------------------------- building blocks

def t_axis(seconds, sr=SR):
    return np.arange(int(round(seconds * sr))) / sr


def silence(seconds, sr=SR):
    return np.zeros(int(round(seconds * sr)))


def end_fade(sound, sr=SR, seconds=0.008):
    """Bring a sound's last few milliseconds down to zero, so a cut never clicks."""
    n = min(len(sound) // 2, int(seconds * sr))
    if n:
        sound = sound.copy()
        sound[-n:] *= 0.5 + 0.5 * np.cos(np.linspace(0, np.pi, n))
    return sound


def place(buffer, sound, at, sr=SR):
    """Mix `sound` into `buffer` starting at `at` seconds (grows the buffer if needed)."""
    sound = end_fade(sound, sr)
    start = int(round(at * sr))
    end = start + len(sound)
    if end > len(buffer):
        buffer = np.concatenate([buffer, np.zeros(end - len(buffer))])
    buffer[start:end] += sound
    return buffer


def fade(x, fade_in=0.002, fade_out=0.01, sr=SR):
    """Short raised-cosine fades so nothing clicks at the ends."""
    x = x.copy()
    n_in, n_out = int(fade_in * sr), int(fade_out * sr)
    if n_in:
        x[:n_in] *= 0.5 - 0.5 * np.cos(np.linspace(0, np.pi, n_in))
    if n_out:
        x[-n_out:] *= 0.5 + 0.5 * np.cos(np.linspace(0, np.pi, n_out))
    return x


def partial(freq, seconds, decay, amp=1.0, phase=0.0, attack=0.002, sr=SR, vibrato=0.0, vib_rate=5.0):
    """One exponentially decaying sine partial with a short attack."""
    t = t_axis(seconds, sr)
    ph = 2 * np.pi * freq * t + phase
    if vibrato:
        ph += vibrato * np.sin(2 * np.pi * vib_rate * t) * freq / vib_rate
    env = np.exp(-t / decay) if decay else np.ones_like(t)
    if attack:
        env *= np.clip(t / attack, 0, 1)
    return end_fade(amp * env * np.sin(ph), sr)


def lowpass_kernel(cutoff, sr=SR, taps=255):
    n = np.arange(taps) - (taps - 1) / 2
    h = np.sinc(2 * cutoff / sr * n) * np.blackman(taps)
    return h / h.sum()


def lowpass(x, cutoff, sr=SR, taps=255):
    return np.convolve(x, lowpass_kernel(cutoff, sr, taps), mode="same")


def highpass(x, cutoff, sr=SR, taps=255):
    return x - lowpass(x, cutoff, sr, taps)


def bandpass(x, lo, hi, sr=SR, taps=255):
    return lowpass(highpass(x, lo, sr, taps), hi, sr, taps)


def one_pole_sweep(x, cutoffs, sr=SR):
    """One-pole low-pass whose cutoff follows `cutoffs` (Hz, one per sample)."""
    a = np.exp(-2 * np.pi * np.asarray(cutoffs) / sr)
    y = np.empty_like(x)
    state = 0.0
    for i in range(len(x)):
        state = (1 - a[i]) * x[i] + a[i] * state
        y[i] = state
    return y


def reverb(x, seconds=1.2, mix=0.25, seed=7, sr=SR, tone=5000.0):
    """Convolution with a synthetic room: decaying, darkened noise."""
    rng = np.random.RandomState(seed)
    t = t_axis(seconds, sr)
    ir = rng.standard_normal(len(t)) * np.exp(-t * 6.9 / seconds)
    ir = lowpass(ir, tone, sr, 63)
    ir[: int(0.008 * sr)] = 0  # a little pre-delay
    ir /= np.sqrt(np.sum(ir ** 2))
    n = len(x) + len(ir) - 1
    size = 1 << (n - 1).bit_length()
    wet = np.fft.irfft(np.fft.rfft(x, size) * np.fft.rfft(ir, size), size)[:n]
    dry = np.concatenate([x, np.zeros(len(ir) - 1)])
    return (1 - mix) * dry + mix * wet


def normalise(x, peak_db):
    peak = np.max(np.abs(x))
    return x if peak == 0 else x * (10 ** (peak_db / 20) / peak)


def trim_tail(x, threshold_db=-60, sr=SR, keep=0.02):
    """Cut the inaudible end of a decaying sound."""
    level = 10 ** (threshold_db / 20) * np.max(np.abs(x))
    loud = np.nonzero(np.abs(x) > level)[0]
    end = min(len(x), loud[-1] + int(keep * sr)) if len(loud) else len(x)
    return x[:end]


def midi(note):
    return 440.0 * 2 ** ((note - 69) / 12)


# ---------------------------------------------------------------- instruments

COIN_RATIOS = [1.0, 1.505, 2.17, 2.92, 3.61, 4.40]
COIN_DECAYS = [0.42, 0.30, 0.20, 0.13, 0.09, 0.06]
COIN_AMPS = [1.0, 0.62, 0.45, 0.30, 0.18, 0.10]


def coin_ring(f0, seconds=0.9, brightness=1.0, seed=1, sr=SR):
    """The ring of a struck coin: inharmonic partials, each doubled with a slight detune
    so it shimmers, over a tiny noise click."""
    rng = np.random.RandomState(seed)
    out = silence(seconds, sr)
    for r, d, a in zip(COIN_RATIOS, COIN_DECAYS, COIN_AMPS):
        f = f0 * r
        if f > sr * 0.45:
            continue
        amp = a * (brightness ** (r - 1))
        out += partial(f, seconds, d, amp * 0.6, rng.uniform(0, 6.28), sr=sr)
        out += partial(f * 1.0016, seconds, d * 0.9, amp * 0.4, rng.uniform(0, 6.28), sr=sr)
    click = rng.standard_normal(int(0.004 * sr)) * np.exp(-np.arange(int(0.004 * sr)) / (0.0008 * sr))
    out[: len(click)] += 0.3 * lowpass(highpass(click, 3000, sr, 31), 12000, sr, 31)
    return out


def bell(freq, seconds=1.2, decay=0.5, amp=1.0, sr=SR):
    """A glassy bell: a fundamental with bell-like overtones."""
    out = partial(freq, seconds, decay, amp, sr=sr)
    out += partial(freq * 2.0, seconds, decay * 0.6, amp * 0.35, sr=sr)
    out += partial(freq * 3.01, seconds, decay * 0.35, amp * 0.18, sr=sr)
    out += partial(freq * 4.17, seconds, decay * 0.2, amp * 0.10, sr=sr)
    return out


def pluck(freq, seconds=0.6, decay=0.22, amp=1.0, sr=SR):
    """A soft marimba-like pluck."""
    out = partial(freq, seconds, decay, amp, attack=0.003, sr=sr)
    out += partial(freq * 3.98, seconds, decay * 0.18, amp * 0.25, attack=0.001, sr=sr)
    out += partial(freq * 2.0, seconds, decay * 0.5, amp * 0.15, attack=0.002, sr=sr)
    return out


def noise_burst(seconds, lo, hi, decay, seed, sr=SR):
    rng = np.random.RandomState(seed)
    t = t_axis(seconds, sr)
    n = bandpass(rng.standard_normal(len(t)), lo, hi, sr, 127)
    return end_fade(n * np.exp(-t / decay), sr)


# ---------------------------------------------------------------- the effects

def flip_sound(pitch):
    # A thumb flick (a tick and a short airy swish), then the coin rings.
    out = silence(0.05)
    out = place(out, 0.35 * noise_burst(0.03, 1500, 6000, 0.006, seed=11), 0.0)
    swish = noise_burst(0.12, 2500, 9000, 0.05, seed=12)
    swish *= np.sin(np.pi * np.linspace(0, 1, len(swish))) ** 2
    out = place(out, 0.12 * swish, 0.0)
    out = place(out, coin_ring(2350 * pitch, 1.4, brightness=0.85, seed=13), 0.018)
    out = place(out, 0.25 * coin_ring(2350 * pitch * 1.19, 0.9, brightness=0.7, seed=14), 0.11)
    return reverb(out, 0.6, 0.12)


def lucky_sound(soft=False):
    # A bright rising chime over a coin ring with a sparkle on top.
    notes = [84, 88, 91, 96] if not soft else [88, 96]
    step = 0.07 if not soft else 0.08
    out = silence(0.1)
    for i, n in enumerate(notes):
        out = place(out, bell(midi(n), 1.3, 0.45, 0.7 - 0.08 * i), i * step)
    out = place(out, 0.55 * coin_ring(2600, 0.9, brightness=0.9, seed=21), 0.0)
    rng = np.random.RandomState(22)
    for k in range(6 if not soft else 3):
        out = place(out, partial(midi(100 + rng.randint(0, 8)), 0.3, 0.06, 0.12), 0.15 + 0.05 * k)
    out = reverb(out, 1.4, 0.28)
    return out * (0.75 if soft else 1.0)


def purchase_sound(variant):
    # "Ka": the register's drawer and key; "ching": two bright bells and a few coins.
    base = [2093.0, 2637.0] if variant == 1 else [2349.0, 2960.0]
    out = silence(0.05)
    out = place(out, 0.6 * noise_burst(0.05, 400, 3500, 0.012, seed=31 + variant), 0.0)
    thunk = partial(180 if variant == 1 else 210, 0.08, 0.02, 0.5)
    out = place(out, thunk, 0.0)
    out = place(out, 0.45 * noise_burst(0.04, 800, 5000, 0.008, seed=33 + variant), 0.06)
    for i, f in enumerate(base):
        out = place(out, bell(f, 1.0, 0.35, 0.55), 0.11 + 0.012 * i)
    rng = np.random.RandomState(35 + variant)
    for k in range(4):
        out = place(out, 0.2 * coin_ring(rng.uniform(3000, 4200), 0.3, 0.7, seed=40 + k), 0.14 + 0.035 * k)
    return reverb(out, 0.7, 0.15)


def upgrade_sound(variant):
    # An inflation-tree node: a quick pentatonic sweep up with a warm bell on top.
    root = 72 if variant == 1 else 74
    steps = [0, 2, 4, 7, 9, 12, 16]
    out = silence(0.1)
    for i, s in enumerate(steps):
        out = place(out, pluck(midi(root + s), 0.5, 0.18, 0.45), i * 0.035)
    out = place(out, bell(midi(root + 24), 1.4, 0.55, 0.5), len(steps) * 0.035)
    out = place(out, 0.3 * bell(midi(root + 19), 1.4, 0.55, 0.5), len(steps) * 0.035 + 0.01)
    return reverb(out, 1.2, 0.25)


def poof_sound():
    # A soft puff of air: noise whose brightness falls away, over a low thump.
    seconds = 0.75
    rng = np.random.RandomState(51)
    t = t_axis(seconds)
    noise = rng.standard_normal(len(t))
    cut = 300 + 4200 * np.exp(-t / 0.08)
    puff = one_pole_sweep(one_pole_sweep(noise, cut), cut)
    env = np.clip(t / 0.012, 0, 1) * np.exp(-t / 0.16)
    out = puff * env * 4.0
    out += partial(70, seconds, 0.09, 0.6, attack=0.008) + partial(110, seconds, 0.06, 0.3, attack=0.006)
    return reverb(end_fade(out, SR, 0.05), 0.9, 0.2, tone=2500)


def pile_click_sound():
    # A handful of coins scooped up: several small clinks close together.
    rng = np.random.RandomState(61)
    out = silence(0.1)
    at = 0.0
    for k in range(7):
        f = rng.uniform(2600, 4600)
        out = place(out, (0.55 - 0.05 * k) * coin_ring(f, 0.35, 0.6, seed=62 + k), at)
        at += rng.uniform(0.025, 0.06)
    out = place(out, 0.25 * noise_burst(0.2, 3000, 9000, 0.05, seed=70), 0.0)
    return reverb(out, 0.6, 0.15)


def chose_coin_sound():
    # Choosing a side: a confident two-note rise and a coin ring.
    out = silence(0.1)
    out = place(out, bell(midi(79), 1.2, 0.4, 0.6), 0.0)
    out = place(out, bell(midi(86), 1.3, 0.5, 0.65), 0.11)
    out = place(out, 0.5 * coin_ring(2500, 0.8, 0.85, seed=81), 0.11)
    return reverb(out, 1.0, 0.22)


def click_sound(freq=1400, seed=91, amp=1.0):
    # A small soft tick for buttons.
    out = partial(freq, 0.06, 0.012, 0.8, attack=0.0005)
    out += partial(freq * 2.3, 0.06, 0.006, 0.3, attack=0.0005)
    out = place(out, 0.25 * noise_burst(0.01, 2000, 8000, 0.002, seed=seed), 0.0)
    return out * amp


def hover_sound():
    return 0.5 * partial(midi(93), 0.09, 0.025, 0.8, attack=0.004) + 0.2 * partial(midi(100), 0.09, 0.015, 0.8)


def special_sound():
    out = silence(0.1)
    for i, n in enumerate([84, 91, 96]):
        out = place(out, bell(midi(n), 0.8, 0.25, 0.5), i * 0.05)
    return reverb(out, 0.9, 0.25)


def arpeggio(notes, step, tone, decay, sr=SR):
    out = silence(0.1)
    for i, n in enumerate(notes):
        out = place(out, tone(midi(n), 1.0, decay, 0.6), i * step)
    return out


def gamble_win():
    # Rising major arpeggio with a coin shower on the last note.
    out = arpeggio([72, 76, 79, 84, 88, 91], 0.075, bell, 0.4)
    out = place(out, bell(midi(96), 1.6, 0.6, 0.55), 6 * 0.075)
    rng = np.random.RandomState(101)
    for k in range(8):
        out = place(out, 0.18 * coin_ring(rng.uniform(2800, 4400), 0.35, 0.7, seed=102 + k), 0.45 + 0.05 * k)
    return reverb(out, 1.3, 0.25)


def gamble_lose():
    # Falling minor arpeggio on a duller tone, the last note drooping.
    out = arpeggio([79, 75, 72, 67], 0.12, pluck, 0.3)
    t = t_axis(1.2)
    droop = midi(60) * (1 - 0.06 * np.clip((t - 0.1) / 0.8, 0, 1))
    last = 0.6 * np.sin(2 * np.pi * np.cumsum(droop) / SR) * np.exp(-t / 0.45) * np.clip(t / 0.005, 0, 1)
    last += 0.2 * np.sin(2 * np.pi * np.cumsum(droop * 2) / SR) * np.exp(-t / 0.25) * np.clip(t / 0.005, 0, 1)
    out = place(out, last, 4 * 0.12)
    return reverb(lowpass(out, 3500), 1.1, 0.22)


# ---------------------------------------------------------------- music

def music():
    """A calm 60 s loop: 16 bars at 64 beats a minute over Fmaj7 - Dm7 - Bbmaj7 - Csus4/C,
    played twice with a varied melody. Notes that ring past the end are folded back onto
    the start, so the loop is seamless."""
    sr = MUSIC_SR
    bpm = 64.0
    beat = 60.0 / bpm
    bars = 16
    length = bars * 4 * beat  # 60 s
    n = int(round(length * sr))
    buf = np.zeros(n + int(6 * sr))
    rng = np.random.RandomState(121)

    chords = [  # (bass note, chord tones)
        (41, [53, 57, 60, 64]),   # Fmaj7
        (38, [50, 53, 57, 60]),   # Dm7
        (46, [50, 53, 57, 58]),   # Bbmaj7 (D F A Bb)
        (36, [48, 53, 55, 60]),   # Csus4 -> C
    ]

    def put(sound, at):
        sound = end_fade(sound, sr, 0.02)
        start = int(round(at * sr))
        buf[start:start + len(sound)] += sound[: len(buf) - start]

    def pad(notes, seconds, amp):
        t = t_axis(seconds + 2.5, sr)
        env = np.clip(t / 1.2, 0, 1) * np.where(t < seconds, 1.0, np.exp(-(t - seconds) / 0.8))
        out = np.zeros(len(t))
        for note in notes:
            f = midi(note)
            for det, a in ((0.997, 0.5), (1.0, 0.7), (1.003, 0.5)):
                out += a * np.sin(2 * np.pi * f * det * t + rng.uniform(0, 6.28))
            out += 0.12 * np.sin(2 * np.pi * f * 2 * t)
        trem = 1 + 0.08 * np.sin(2 * np.pi * 0.25 * t)
        return amp * env * trem * out / len(notes)

    def epiano(f, seconds, amp):
        # A soft FM electric piano.
        t = t_axis(seconds, sr)
        mod = 1.4 * np.exp(-t / 0.35) * np.sin(2 * np.pi * f * t)
        env = np.clip(t / 0.004, 0, 1) * np.exp(-t / 0.9)
        return amp * env * np.sin(2 * np.pi * f * t + mod)

    def bass(f, seconds, amp):
        t = t_axis(seconds + 0.6, sr)
        env = np.clip(t / 0.03, 0, 1) * np.where(t < seconds, np.exp(-t / 3.0), np.exp(-seconds / 3.0) * np.exp(-(t - seconds) / 0.15))
        return amp * env * (np.sin(2 * np.pi * f * t) + 0.25 * np.sin(4 * np.pi * f * t))

    melody_a = [  # (bar-relative beat, note, beats) over two bars of each chord
        [(0, 72, 1.5), (1.5, 69, 0.5), (2, 67, 1), (3, 69, 1), (4, 72, 2), (6, 74, 1), (7, 72, 1)],
        [(0, 69, 2), (2, 65, 1), (3, 67, 1), (4, 69, 3), (7, 67, 1)],
        [(0, 65, 1.5), (1.5, 67, 0.5), (2, 69, 1), (3, 72, 1), (4, 70, 2), (6, 69, 1), (7, 67, 1)],
        [(0, 67, 2), (2, 65, 1), (3, 64, 1), (4, 67, 4)],
    ]
    melody_b = [
        [(0, 76, 1), (1, 74, 1), (2, 72, 2), (4, 69, 1), (5, 72, 1), (6, 77, 2)],
        [(0, 76, 1.5), (1.5, 74, 0.5), (2, 72, 2), (4, 69, 2), (6, 72, 2)],
        [(0, 74, 1), (1, 72, 1), (2, 70, 1), (3, 69, 1), (4, 65, 2), (6, 67, 2)],
        [(0, 69, 1), (1, 67, 1), (2, 65, 1), (3, 67, 1), (4, 64, 2), (6, 65, 2)],
    ]

    for half in range(2):
        for c, (root, tones) in enumerate(chords):
            bar0 = (half * 8 + c * 2) * 4 * beat
            # pad across the two bars
            put(pad(tones, 8 * beat, 0.16), bar0)
            # bass: root on 1, fifth on 3 (or the octave), gentle
            for b in range(2):
                at = bar0 + b * 4 * beat
                put(bass(midi(root), 2 * beat, 0.30), at)
                put(bass(midi(root + (7 if b == 0 else 12)), 1.8 * beat, 0.22), at + 2 * beat)
            # broken-chord electric piano in eighths, soft
            pattern = [0, 2, 1, 3, 2, 1, 3, 2]
            for b in range(2):
                for e, idx in enumerate(pattern):
                    at = bar0 + b * 4 * beat + e * beat / 2
                    vel = 0.10 if e % 2 else 0.13
                    put(epiano(midi(tones[idx] + 12), 1.6, vel), at)
            # melody: a soft pluck, the second time through an octave of variation
            for at_beat, note, beats in (melody_a if half == 0 else melody_b)[c]:
                put(pluck(midi(note + 12), min(2.0, beats * beat + 0.8), 0.35 + 0.1 * beats, 0.22, sr=sr), bar0 + at_beat * beat)
            # Csus4 resolves to C on the second bar
            if c == 3:
                put(0.6 * pad([48, 52, 55, 60], 4 * beat, 0.12), bar0 + 4 * beat)
    # soft shaker on the off-beats
    for k in range(bars * 4):
        at = k * beat + beat / 2
        put(0.03 * noise_burst(0.08, 5000, 10000, 0.02, seed=200 + k % 7, sr=sr), at)

    buf = reverb(buf, 2.2, 0.3, seed=131, sr=sr, tone=4000)
    loop = buf[:n].copy()
    tail = buf[n:]
    while len(tail):  # fold everything past the loop point back onto the start
        k = min(len(tail), n)
        loop[:k] += tail[:k]
        tail = tail[k:]
    loop = lowpass(np.concatenate([loop[-300:], loop, loop[:300]]), 7000, sr, 127)[300:-300]
    return loop


# ---------------------------------------------------------------- output

EFFECT_PEAK_DB = -3.0
MUSIC_PEAK_DB = -15.0

SOUNDS = {
    # name: (maker, peak in dBFS)
    "flipSound": (lambda: flip_sound(1.0), -4.0),
    "flipSound2": (lambda: flip_sound(1.06), -4.0),
    "luckySound": (lambda: lucky_sound(), -3.0),
    "luckyFlip": (lambda: lucky_sound(), -3.0),
    "luckyCoinSound": (lambda: lucky_sound(soft=True), -5.0),
    "purchaseSound": (lambda: purchase_sound(1), -3.5),
    "purchaseSound2": (lambda: purchase_sound(2), -3.5),
    "upgradeSound": (lambda: upgrade_sound(1), -4.0),
    "upgradeSound2": (lambda: upgrade_sound(2), -4.0),
    "poof": (poof_sound, -3.0),
    "pooSoundEffect": (poof_sound, -3.0),
    "pileClickSound": (pile_click_sound, -4.0),
    "choseCoinSound": (chose_coin_sound, -3.5),
    "click": (lambda: click_sound(1300, 92), -8.0),
    "uiClick": (lambda: click_sound(1500, 93), -8.0),
    "uiHover": (hover_sound, -14.0),
    "uiSpecial": (special_sound, -5.0),
    "gambleWin": (gamble_win, -3.0),
    "gambleLose": (gamble_lose, -4.0),
    "music": (music, MUSIC_PEAK_DB),
}


def to_wav_bytes(x, sr):
    pcm = np.clip(np.round(x * 32767), -32768, 32767).astype("<i2").tobytes()
    buf = io.BytesIO()
    with wave.open(buf, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(sr)
        w.writeframes(pcm)
    return buf.getvalue()


def render(name):
    maker, peak = SOUNDS[name]
    x = maker()
    if name == "music":
        return to_wav_bytes(normalise(x, peak), MUSIC_SR)
    x = trim_tail(x)
    x = fade(x, 0.001, min(0.03, len(x) / SR / 4))
    return to_wav_bytes(normalise(x, peak), SR)


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n\n")[0])
    parser.add_argument("--only", nargs="*", help="render only these sounds")
    args = parser.parse_args()
    os.makedirs(OUT, exist_ok=True)
    changed = []
    for name in args.only or SOUNDS:
        data = render(name)
        path = os.path.join(OUT, name + ".wav")
        if os.path.exists(path) and open(path, "rb").read() == data:
            continue
        with open(path, "wb") as f:
            f.write(data)
        changed.append(name)
    print("changed: " + (", ".join(changed) if changed else "nothing"))
    return 0


if __name__ == "__main__":
    sys.exit(main())
