#!/usr/bin/env bash
# Seeded replays: one recorded run per mode (a level driven through the input layer and its
# widgets), each replayed 10 times; every replay must print the recorded state hash.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/App -c Release -v quiet -nologo >/dev/null
app=(dotnet src/App/bin/Release/net10.0/Airport.dll --headless)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
replays=${REPLAYS:-10}

# mode, level, scene, the start button of its level (none: the level runs at once)
runs=(
  "Wash 2 PlanewashGamePlay TimeScale"
  "Stunt 3 PlaneStuntGamePlay -"
  "Simulator 1 PlaneSimulatorGamePlay TimeScaleForSimulator"
)
failures=0
for run in "${runs[@]}"; do
  read -r mode level scene start <<<"$run"
  printf '{"Mode": "%s", "Level": "%s", "SelectedVehicle": 1}\n' "$mode" "$level" >"$work/$mode.json"
  {
    if [ "$start" != "-" ]; then echo "wait 6"; echo "click $start"; fi
    echo "frames 30"; echo "axis Vertical 1"; echo "frames 240"; echo "axis Horizontal 0.6"; echo "key tap space"
    echo "frames 120"; echo "button Fire1 down"; echo "axis Horizontal -1"; echo "frames 90"; echo "button Fire1 up"
    echo "click Pause"; echo "frames 20"; echo "click Resume"; echo "axis Vertical -0.5"; echo "frames 120"
  } >"$work/$mode.txt"
  "${app[@]}" --prefs "$work/$mode.json" --scene "$scene" --seed 77 --record "$work/$mode.rec" --script "$work/$mode.txt" >"$work/$mode.out"
  recorded=$(sed -n 's/^state hash: //p' "$work/$mode.out")
  same=0
  for ((i = 1; i <= replays; i++)); do
    hash=$("${app[@]}" --replay "$work/$mode.rec" 2>/dev/null | sed -n 's/^state hash: //p')
    [ "$hash" = "$recorded" ] && same=$((same + 1)) || echo "$mode: replay $i ended at $hash, the recording at $recorded"
  done
  echo "replay $mode level $level: $(grep -c '^f ' "$work/$mode.rec") frames, hash $recorded, $same of $replays replays the same"
  [ "$same" -eq "$replays" ] || failures=$((failures + 1))
done
[ "$failures" -eq 0 ]
