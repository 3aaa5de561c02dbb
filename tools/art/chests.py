#!/usr/bin/env python3
"""Draws the chest art: one closed and one open picture per chest look, from a palette and an emblem."""
import os

INK = "#1f1428"
OPEN_HEIGHT = 330
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "chests")

# look: body, body shadow, lid light, trim, trim shadow, emblem colour, emblem
LOOKS = {
    "Wooden": ("#b8743a", "#7d4a22", "#d7975a", "#9aa0b8", "#5c6280", "#ffdf55", "plank"),
    "Silver": ("#7f9cc4", "#4f6a94", "#a9c3e6", "#e4ebf5", "#9aa6bb", "#5cc6ff", "diamond"),
    "Crown": ("#dc3038", "#8f1c2e", "#ff7463", "#ffdf55", "#b8620c", "#ffdf55", "crown"),
    "Giant": ("#c9772f", "#8a4b1a", "#eaa05a", "#ffdf55", "#b8620c", "#ff7463", "rivets"),
    "Magical": ("#8248e0", "#522a9c", "#c48bff", "#ffdf55", "#b8620c", "#5cf2ff", "star"),
    "SuperMagical": ("#522a9c", "#2e1763", "#8248e0", "#ff8ae2", "#b0409a", "#ffdf55", "stars"),
    "Rent": ("#3fae33", "#23722a", "#8fe44f", "#e4ebf5", "#9aa6bb", "#ffdf55", "ticket"),
    "LeaderBoard": ("#2a9d8f", "#176158", "#5fd4c4", "#ffdf55", "#b8620c", "#ffffff", "podium"),
    "Tournament": ("#2783e0", "#1a52a3", "#5cc6ff", "#ffdf55", "#b8620c", "#e4ebf5", "swords"),
    "Tournament2": ("#1a52a3", "#0f2f66", "#2783e0", "#ff7463", "#8f1c2e", "#ffdf55", "swordstar"),
    "ClanWarBronze": ("#6b4a33", "#3f2a1c", "#8f6a4c", "#e0924a", "#9a5a22", "#e0924a", "shield"),
    "ClanWarSilver": ("#4b5488", "#22254a", "#6e78b0", "#e4ebf5", "#9aa6bb", "#e4ebf5", "shield"),
    "ClanWarGold": ("#8f1c2e", "#5a0f1c", "#c0394a", "#ffdf55", "#b8620c", "#ffdf55", "shield"),
    "Fortune": ("#23722a", "#134a18", "#3fae33", "#ffdf55", "#b8620c", "#ffdf55", "clover"),
}


def emblem(kind, colour, cx, cy):
    s = f'stroke="{INK}" stroke-width="5" stroke-linejoin="round" fill="{colour}"'
    if kind == "plank":
        return f'<circle cx="{cx}" cy="{cy}" r="9" {s}/>'
    if kind == "diamond":
        return f'<path d="M{cx} {cy-18} l14 18 l-14 18 l-14 -18 z" {s}/>'
    if kind == "crown":
        return f'<path d="M{cx-22} {cy+12} l-4 -26 l13 12 l13 -18 l13 18 l13 -12 l-4 26 z" {s}/>'
    if kind == "rivets":
        return "".join(f'<circle cx="{cx+dx}" cy="{cy}" r="7" {s}/>' for dx in (-20, 0, 20))
    if kind == "star":
        return f'<path d="{star(cx, cy, 20, 9)}" {s}/>'
    if kind == "stars":
        return f'<path d="{star(cx-14, cy+2, 16, 7)}" {s}/><path d="{star(cx+16, cy-4, 12, 5)}" {s}/>'
    if kind == "ticket":
        return f'<path d="M{cx-22} {cy-12} h44 v7 a5 5 0 0 0 0 10 v7 h-44 v-7 a5 5 0 0 0 0 -10 z" {s}/>'
    if kind == "podium":
        return (f'<path d="M{cx-24} {cy+14} v-12 h14 v-10 h20 v16 h14 v6 z" {s}/>')
    if kind == "swords":
        return (f'<path d="M{cx-18} {cy-18} l36 36 M{cx+18} {cy-18} l-36 36" stroke="{INK}" stroke-width="11" stroke-linecap="round"/>'
                f'<path d="M{cx-18} {cy-18} l36 36 M{cx+18} {cy-18} l-36 36" stroke="{colour}" stroke-width="5" stroke-linecap="round"/>')
    if kind == "swordstar":
        return emblem("swords", "#e4ebf5", cx, cy) + f'<path d="{star(cx, cy, 12, 5)}" {s}/>'
    if kind == "shield":
        return f'<path d="M{cx} {cy-20} l20 7 v10 c0 12 -10 20 -20 24 c-10 -4 -20 -12 -20 -24 v-10 z" {s}/>'
    if kind == "clover":
        return "".join(f'<circle cx="{cx+dx}" cy="{cy+dy}" r="9" {s}/>' for dx, dy in ((-9, -9), (9, -9), (-9, 9), (9, 9))) + f'<circle cx="{cx}" cy="{cy}" r="5" fill="{INK}"/>'
    raise ValueError(kind)


def star(cx, cy, r, ri):
    import math
    pts = []
    for i in range(10):
        rad = r if i % 2 == 0 else ri
        a = -math.pi / 2 + i * math.pi / 5
        pts.append(f"{cx + rad * math.cos(a):.1f} {cy + rad * math.sin(a):.1f}")
    return "M" + " L".join(pts) + " Z"


def base(look):
    body, shade, light, trim, trim_shade, mark, kind = look
    return (
        f'<path d="M30 120 h200 v104 a12 12 0 0 1 -12 12 h-176 a12 12 0 0 1 -12 -12 z" fill="{body}"/>'
        f'<path d="M30 200 h200 v24 a12 12 0 0 1 -12 12 h-176 a12 12 0 0 1 -12 -12 z" fill="{shade}" stroke="none"/>'
        f'<clipPath id="body"><path d="{BODY}"/></clipPath>'
        f'<g clip-path="url(#body)"><path d="M50 120 v116 M210 120 v116" stroke="{trim}" stroke-width="16" stroke-linecap="butt"/>'
        f'<path d="M50 120 v116 M210 120 v116" stroke="{INK}" stroke-width="4" fill="none" stroke-dasharray="0 26" stroke-linecap="round"/></g>'
        f'<path d="M30 120 h200 v104 a12 12 0 0 1 -12 12 h-176 a12 12 0 0 1 -12 -12 z" fill="none"/>'
        f'<path d="M110 116 h40 v44 a20 20 0 0 1 -40 0 z" fill="{trim}"/>'
        f'<path d="M130 138 v14" stroke="{INK}" stroke-width="7"/>'
        + emblem(kind, mark, 130, 196)
    )


BODY = "M30 120 h200 v104 a12 12 0 0 1 -12 12 h-176 a12 12 0 0 1 -12 -12 z"
# The lid's outline; its bands are cut to it, so they run over the dome and never stick out above it.
LID = "M26 126 v-40 c0 -40 34 -58 104 -58 c70 0 104 18 104 58 v40 z"


def lid(look):
    body, shade, light, trim, trim_shade, mark, kind = look
    return (
        f'<path d="M26 126 v-40 c0 -40 34 -58 104 -58 c70 0 104 18 104 58 v40 z" fill="{body}"/>'
        f'<path d="M44 62 c14 -18 40 -24 86 -24 c30 0 52 3 68 10" fill="none" stroke="{light}" stroke-width="10" stroke-linecap="round"/>'
        f'<clipPath id="lid"><path d="{LID}"/></clipPath>'
        f'<path d="M50 126 v-100 M210 126 v-100" stroke="{trim}" stroke-width="16" stroke-linecap="butt" clip-path="url(#lid)"/>'
        f'<path d="M26 126 v-40 c0 -40 34 -58 104 -58 c70 0 104 18 104 58 v40 z" fill="none"/>'
        f'<path d="M24 112 h212 v18 h-212 z" fill="{trim_shade}"/>'
    )


def svg(inner, width=260, height=250):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width}" height="{height}">\n'
            f'<g stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round">\n{inner}\n</g>\n</svg>\n')


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, look in LOOKS.items():
        shadow = '<ellipse cx="130" cy="240" rx="110" ry="9" fill="#1f1428" opacity="0.25" stroke="none"/>'
        with open(os.path.join(OUT, f"{name}.svg"), "w") as f:
            f.write(svg(shadow + base(look) + lid(look)))
        glow = (f'<path d="M36 122 c20 -60 168 -60 188 0 z" fill="#fff3a8" stroke="none" opacity="0.9"/>'
                f'<path d="M70 120 l-30 -110 M130 118 v-116 M190 120 l30 -110" stroke="#fff3a8" stroke-width="14" opacity="0.6"/>')
        # The lid swings back on the body's left corner; the picture is tall enough for its dome, and the
        # shadow stays under the body, so the opened chest stands where the closed one stood.
        open_lid = f'<g transform="translate(12 -22) rotate(-14 26 126) translate(0 -30)">{lid(look)}</g>'
        lift = OPEN_HEIGHT - 250
        with open(os.path.join(OUT, f"{name}-open.svg"), "w") as f:
            f.write(svg(f'<g transform="translate(0 {lift})">{shadow}{open_lid}{glow}{base(look)}</g>', 260, OPEN_HEIGHT))


if __name__ == "__main__":
    main()
