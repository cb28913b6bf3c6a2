"""Checks the smoke run: the screenshot is a real picture, and the progress file holds every key."""
import json
import struct
import sys
import zlib

EXPECTED_KEYS = 47


def png_pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, width, height, bit_depth, colour_type, idat = 8, 0, 0, 0, 0, b""
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, bit_depth, colour_type = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    if bit_depth != 8 or colour_type not in (2, 6):
        raise ValueError(f"unexpected PNG format (depth {bit_depth}, colour type {colour_type})")
    channels = 3 if colour_type == 2 else 4
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        filt = raw[i]
        line = bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - channels] if x >= channels else 0
            b = prev[x]
            c = prev[x - channels] if x >= channels else 0
            if filt == 1:
                line[x] = (line[x] + a) & 255
            elif filt == 2:
                line[x] = (line[x] + b) & 255
            elif filt == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif filt == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        prev = line
    return width, height, channels, rows


def main():
    shot, progress = sys.argv[1], sys.argv[2]
    width, height, channels, rows = png_pixels(shot)
    colours = set()
    for row in rows[::7]:
        for x in range(0, len(row), channels * 7):
            colours.add(row[x:x + 3])
    if len(colours) < 16:
        print(f"screenshot {shot} is nearly a single colour ({len(colours)} colours)", file=sys.stderr)
        return 1
    print(f"screenshot {width}x{height}, {len(colours)} distinct colours sampled")

    with open(progress) as f:
        keys = json.load(f)
    if len(keys) != EXPECTED_KEYS or not all(isinstance(v, int) for v in keys.values()):
        print(f"progress file holds {len(keys)} keys, expected {EXPECTED_KEYS} integers", file=sys.stderr)
        return 1
    print(f"progress file holds all {EXPECTED_KEYS} keys")
    return 0


if __name__ == "__main__":
    sys.exit(main())
