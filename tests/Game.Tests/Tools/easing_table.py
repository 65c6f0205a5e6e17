#!/usr/bin/env python3
"""Prints the expected rows of EasingTests' curve table, worked out in double precision from the textbook
easing equations (Penner's), independently of the game's code. Run: python3 easing_table.py"""
import math

S = 1.70158
S2 = S * 1.525
KS = [0.0, 0.25, 0.5, 0.8, 1.0]


def bounce(k):
    if k < 1 / 2.75:
        return 7.5625 * k * k
    if k < 2 / 2.75:
        k -= 1.5 / 2.75
        return 7.5625 * k * k + 0.75
    if k < 2.5 / 2.75:
        k -= 2.25 / 2.75
        return 7.5625 * k * k + 0.9375
    k -= 2.625 / 2.75
    return 7.5625 * k * k + 0.984375


def in_out(f_in, k):
    """The symmetric in-out curve built from an in-curve."""
    if k < 0.5:
        return 0.5 * f_in(2 * k)
    return 1 - 0.5 * f_in(2 - 2 * k)


def poly_in(n):
    return lambda k: k ** n


def poly_out(n):
    return lambda k: 1 - (1 - k) ** n


def expo_in(k):
    return 0.0 if k == 0 else 2 ** (10 * (k - 1))


def expo_out(k):
    return 1.0 if k == 1 else 1 - 2 ** (-10 * k)


def expo_in_out(k):
    if k in (0.0, 1.0):
        return k
    return in_out(lambda x: 2 ** (10 * (x - 1)), k)


def circ_in(k):
    return 1 - math.sqrt(1 - k * k)


def back_in(s):
    return lambda k: k * k * ((s + 1) * k - s)


def elastic_in(k):
    if k in (0.0, 1.0):
        return k
    return -(2 ** (10 * (k - 1))) * math.sin((k - 1.1) * 2 * math.pi / 0.4)


def elastic_out(k):
    if k in (0.0, 1.0):
        return k
    return 2 ** (-10 * k) * math.sin((k - 0.1) * 2 * math.pi / 0.4) + 1


def elastic_in_out(k):
    j = 2 * k - 1
    wave = math.sin((j - 0.1) * 2 * math.pi / 0.4)
    if 2 * k < 1:
        return -0.5 * 2 ** (10 * j) * wave
    return 0.5 * 2 ** (-10 * j) * wave + 1


CURVES = [
    ("linear", lambda k: k),
    ("easeOutQuad", poly_out(2)),
    ("easeInQuad", poly_in(2)),
    ("easeInOutQuad", lambda k: in_out(poly_in(2), k)),
    ("easeInCubic", poly_in(3)),
    ("easeOutCubic", poly_out(3)),
    ("easeInOutCubic", lambda k: in_out(poly_in(3), k)),
    ("easeInQuart", poly_in(4)),
    ("easeOutQuart", poly_out(4)),
    ("easeInOutQuart", lambda k: in_out(poly_in(4), k)),
    ("easeInQuint", poly_in(5)),
    ("easeOutQuint", poly_out(5)),
    ("easeInOutQuint", lambda k: in_out(poly_in(5), k)),
    ("easeInSine", lambda k: 1 - math.cos(k * math.pi / 2)),
    ("easeOutSine", lambda k: math.sin(k * math.pi / 2)),
    ("easeInOutSine", lambda k: 0.5 * (1 - math.cos(math.pi * k))),
    ("easeInExpo", expo_in),
    ("easeOutExpo", expo_out),
    ("easeInOutExpo", expo_in_out),
    ("easeInCirc", circ_in),
    ("easeOutCirc", lambda k: 1 - circ_in(1 - k)),
    ("easeInOutCirc", lambda k: in_out(circ_in, k)),
    ("easeInBounce", lambda k: 1 - bounce(1 - k)),
    ("easeOutBounce", bounce),
    ("easeInOutBounce", lambda k: in_out(lambda x: 1 - bounce(1 - x), k)),
    ("easeInBack", back_in(S)),
    ("easeOutBack", lambda k: 1 - back_in(S)(1 - k)),
    ("easeInOutBack", lambda k: in_out(back_in(S2), k)),
    ("easeInElastic", elastic_in),
    ("easeOutElastic", elastic_out),
    ("easeInOutElastic", elastic_in_out),
]

for name, curve in CURVES:
    cells = ", ".join(f"{curve(k):.7f}f" for k in KS)
    print(f"        {{ TweenType.{name}, [{cells}] }},")
