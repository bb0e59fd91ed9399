#!/usr/bin/env bash
# The seeded monkey over every scene: SEEDS seeds of INPUTS random inputs each, run side by side
# (100,000 inputs by default). Any exception, error line, broken pose or frozen game fails it,
# with the seed and the inputs that led there (run it again with --monkey SEED N to see it).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/App -c Release -v quiet -nologo >/dev/null
seeds=(${SEEDS:-101 202 303 404})
inputs=${INPUTS:-25000}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
pids=()
for seed in "${seeds[@]}"; do
  dotnet src/App/bin/Release/net10.0/Airport.dll --headless --monkey "$seed" "$inputs" >"$work/$seed.txt" 2>&1 &
  pids+=($!)
done
failures=0
for i in "${!seeds[@]}"; do
  if ! wait "${pids[$i]}"; then failures=$((failures + 1)); fi
  cat "$work/${seeds[$i]}.txt"
done
echo "monkey: ${#seeds[@]} seeds x $inputs inputs, $failures with a fault"
[ "$failures" -eq 0 ]
