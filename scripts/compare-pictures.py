#!/usr/bin/env python3
"""Compares two folders of gallery pictures pixel by pixel.

Usage: scripts/compare-pictures.py BEFORE AFTER

Prints one line for each picture that differs (how many pixels changed, the largest change of a channel and the box
around the changes) and for each picture found in only one folder; exits 1 when any does.
"""
import os
import struct
import sys
import zlib


def read_png(path):
    """The picture's width, height, bytes a pixel and its unfiltered rows."""
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError(f"{path}: not a PNG")
    pos, idat = 8, []
    width = height = channels = 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos : pos + 8])
        body = data[pos + 8 : pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", body)
            if depth != 8 or interlace != 0 or colour not in (0, 2, 4, 6):
                raise ValueError(f"{path}: only 8-bit, non-interlaced pictures are read")
            channels = {0: 1, 2: 3, 4: 2, 6: 4}[colour]
        elif kind == b"IDAT":
            idat.append(body)
        pos += 12 + length
    raw = zlib.decompress(b"".join(idat))
    return width, height, channels, raw


def unfilter(width, height, bpp, raw):
    stride = width * bpp
    rows, prev, pos = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[pos], bytearray(raw[pos + 1 : pos + 1 + stride])
        pos += 1 + stride
        if kind == 1:
            for i in range(bpp, stride):
                line[i] = (line[i] + line[i - bpp]) & 255
        elif kind == 2:
            for i in range(stride):
                line[i] = (line[i] + prev[i]) & 255
        elif kind == 3:
            for i in range(stride):
                left = line[i - bpp] if i >= bpp else 0
                line[i] = (line[i] + ((left + prev[i]) >> 1)) & 255
        elif kind == 4:
            for i in range(stride):
                a = line[i - bpp] if i >= bpp else 0
                b, c = prev[i], prev[i - bpp] if i >= bpp else 0
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        prev = line
    return rows


def compare(before, after):
    wa, ha, ca, ra = read_png(before)
    wb, hb, cb, rb = read_png(after)
    if (wa, ha, ca) != (wb, hb, cb):
        return f"size {wa}x{ha} became {wb}x{hb}"
    if ra == rb:
        return None
    rows_a, rows_b = unfilter(wa, ha, ca, ra), unfilter(wb, hb, cb, rb)
    changed, worst, box = 0, 0, [wa, ha, -1, -1]
    for y in range(ha):
        la, lb = rows_a[y], rows_b[y]
        if la == lb:
            continue
        for x in range(wa):
            d = max(abs(la[x * ca + k] - lb[x * ca + k]) for k in range(ca))
            if d:
                changed += 1
                worst = max(worst, d)
                box = [min(box[0], x), min(box[1], y), max(box[2], x), max(box[3], y)]
    if not changed:
        return None
    return f"{changed} pixels changed (largest {worst}), in {box[0]},{box[1]} to {box[2]},{box[3]}"


def pictures(root):
    found = set()
    for folder, _, names in os.walk(root):
        for name in names:
            if name.endswith(".png"):
                found.add(os.path.relpath(os.path.join(folder, name), root))
    return found


def main():
    if len(sys.argv) != 3:
        print(__doc__.strip())
        return 2
    before, after = sys.argv[1], sys.argv[2]
    a, b = pictures(before), pictures(after)
    differs = 0
    for name in sorted(a - b):
        print(f"{name}: only in {before}")
        differs += 1
    for name in sorted(b - a):
        print(f"{name}: only in {after}")
        differs += 1
    for name in sorted(a & b):
        change = compare(os.path.join(before, name), os.path.join(after, name))
        if change:
            print(f"{name}: {change}")
            differs += 1
    print(f"{len(a & b)} pictures in both, {differs} differ")
    return 1 if differs else 0


if __name__ == "__main__":
    sys.exit(main())
