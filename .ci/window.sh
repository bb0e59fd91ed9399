#!/usr/bin/env bash
# Opens the game in a real window on a virtual display, once with the renderer's demo airfield and
# once with a Stunt level (the airport, the player's plane and the HUD), saves a frame of each and
# checks that every picture is 1280 x 720 and shows a rendered scene (many colours), not a blank
# or black window.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! command -v xvfb-run >/dev/null 2>&1; then
  apt-get update
  apt-get install -y xvfb xauth
fi

shots="$(mktemp -d)"
trap 'rm -rf "$shots"' EXIT
dotnet build src/App -c Release -v quiet -nologo
shoot() { # scene frames
  xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet run --no-build -c Release --project src/App -- \
      --prefs "$shots/prefs.json" --scene "$1" --screenshot "$shots/$1.png" --frames "$2"
}
shoot Airfield 60
# The level is the player's stored choice: store Stunt level 1 first, as the menu would.
printf 'set pref Mode "Stunt"\nset pref Level "1"\nframes 1\n' >"$shots/choose-level.txt"
dotnet run --no-build -c Release --project src/App -- --headless --prefs "$shots/prefs.json" --script "$shots/choose-level.txt"
shoot PlaneStuntGamePlay 120

for shot in "$shots"/*.png; do
python3 - "$shot" <<'PY'
import struct, sys, zlib

path = sys.argv[1]
data = open(path, "rb").read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit(f"{path}: not a PNG file")
pos, chunks = 8, {}
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    chunks.setdefault(kind, []).append(data[pos + 8:pos + 8 + length])
    pos += 12 + length
width, height, depth, colour = struct.unpack(">IIBB", chunks[b"IHDR"][0][:10])
if (width, height) != (1280, 720):
    sys.exit(f"{path}: {width} x {height}, expected 1280 x 720")
channels = {2: 3, 6: 4}.get(colour)
if depth != 8 or channels is None:
    sys.exit(f"{path}: unexpected PNG format (depth {depth}, colour type {colour})")

# Undo the PNG row filters, then count the distinct colours of every 7th pixel.
raw = zlib.decompress(b"".join(chunks[b"IDAT"]))
stride = width * channels
previous = bytearray(stride)
colours = set()
for y in range(height):
    start = y * (stride + 1)
    kind, row = raw[start], bytearray(raw[start + 1:start + 1 + stride])
    for i in range(stride):
        left = row[i - channels] if i >= channels else 0
        up, corner = previous[i], previous[i - channels] if i >= channels else 0
        if kind == 1: row[i] = (row[i] + left) & 255
        elif kind == 2: row[i] = (row[i] + up) & 255
        elif kind == 3: row[i] = (row[i] + (left + up) // 2) & 255
        elif kind == 4:
            p = left + up - corner
            pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
            row[i] = (row[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
    for x in range(0, width, 7):
        colours.add(bytes(row[x * channels:x * channels + 3]))
    previous = row
if len(colours) < 64:
    sys.exit(f"{path}: only {len(colours)} distinct colours; the window looks blank")
print(f"window: {path} is {width} x {height} with {len(colours)} distinct colours")
PY
done
