#!/usr/bin/env bash
# Seeded replays: one recorded run per mode (a level the autoplayer plays through the input
# layer and its widgets), each replayed 10 times; every replay must print the recorded state hash.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/App -c Release -v quiet -nologo >/dev/null
app=(dotnet src/App/bin/Release/net10.0/Airport.dll --headless)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
replays=${REPLAYS:-10}

# One level a mode (and a flown Simulator level with enemy patrols, whose AI draws random
# numbers), played by the autoplayer with a plane of its own and recorded.
runs=("Wash:4 3" "Stunt:3 2" "Simulator:3 0" "Simulator:11 1")
failures=0
for run in "${runs[@]}"; do
  read -r level plane <<<"$run"
  name=${level/:/-}
  "${app[@]}" --prefs "$work/$name.json" --seed 77 --autoplay "$level" --plane "$plane" --record "$work/$name.rec" >"$work/$name.out" 2>/dev/null || true
  recorded=$(sed -n 's/^state hash: //p' "$work/$name.out")
  [ -n "$recorded" ] || { echo "$level: the recorded run printed no state hash"; cat "$work/$name.out"; exit 1; }
  # The replays run side by side, each its own process.
  for ((i = 1; i <= replays; i++)); do
    "${app[@]}" --replay "$work/$name.rec" >"$work/$name.replay$i" 2>/dev/null &
  done
  wait
  same=0
  for ((i = 1; i <= replays; i++)); do
    hash=$(sed -n 's/^state hash: //p' "$work/$name.replay$i")
    if [ "$hash" = "$recorded" ]; then same=$((same + 1)); else echo "$level: replay $i ended at $hash, the recording at $recorded"; fi
  done
  echo "replay $level plane $plane: $(grep -c '^f ' "$work/$name.rec") frames, $(grep -m 1 '^autoplay ' "$work/$name.out" | sed 's/^autoplay [^:]*: //'), hash $recorded, $same of $replays replays the same"
  [ "$same" -eq "$replays" ] || failures=$((failures + 1))
done
[ "$failures" -eq 0 ]
