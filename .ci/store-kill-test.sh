#!/usr/bin/env bash
# Hard kills during preference-store writes. Each round starts the game on a fresh store with a
# script that writes the store again and again ("set prefint Count N", a text key, then a print
# of Count once the write has returned), kills it with SIGKILL at a random moment of that run,
# then opens the store again and checks it: Count holds at least the last value printed (every
# completed write is kept) and at most one more, the text key agrees, no damaged copy was made
# and no temporary file is left after the reopening.
#   KILLS=200 bash .ci/store-kill-test.sh      (CI runs a few; the default is 20)
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${KILLS:-20}
dotnet build src/App -c Release -v quiet -nologo >/dev/null
app=(dotnet src/App/bin/Release/net10.0/Airport.dll --headless)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

for ((n = 1; n <= 20000; n++)); do
  printf 'set prefint Count %d\nset pref Note "note %d"\nprint prefint Count\n' "$n" "$n"
done >"$work/writer.txt"
printf 'print prefint Count\nprint pref Note\n' >"$work/check.txt"

failures=0 longest=0 total_written=0
for ((round = 1; round <= kills; round++)); do
  store="$work/round$round/prefs.json"
  mkdir -p "$(dirname "$store")"
  "${app[@]}" --prefs "$store" --script "$work/writer.txt" >"$work/out.txt" 2>"$work/err.txt" &
  pid=$!
  # Wait for the first completed write, then kill somewhere in the next 0-250 ms of writing.
  while ! grep -q "prefint Count" "$work/out.txt" 2>/dev/null; do
    kill -0 "$pid" 2>/dev/null || break
    sleep 0.01
  done
  sleep "0.$(printf '%03d' $((RANDOM % 250)))"
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true

  printed=$(grep -c "^prefint Count = " "$work/out.txt" || true)
  last=$( (grep "^prefint Count = " "$work/out.txt" || true) | tail -n 1 | sed 's/.* = //')
  last=${last:-0}
  temps_before=$(find "$(dirname "$store")" -name '*.tmp' | wc -l)

  "${app[@]}" --prefs "$store" --script "$work/check.txt" >"$work/check-out.txt" 2>"$work/check-err.txt" || true
  count=$(sed -n 's/^prefint Count = //p' "$work/check-out.txt")
  count=${count:--1}
  note=$(sed -n 's/^pref Note = //p' "$work/check-out.txt")
  temps_after=$(find "$(dirname "$store")" -name '*.tmp' | wc -l)
  damaged=$(find "$(dirname "$store")" -name '*.damaged-*' | wc -l)

  problem=""
  if [ "$printed" -eq 0 ]; then problem="the writer stopped before its first write: $(head -c 300 "$work/err.txt")"; fi
  if [ "$count" -lt 0 ]; then problem="the reopened store printed no Count: $(head -c 300 "$work/check-err.txt")"; fi
  if [ "$count" -ge 0 ] && [ "$count" -lt "$last" ]; then problem="lost a completed write: Count $count after $last was printed"; fi
  if [ "$count" -gt $((last + 1)) ]; then problem="Count $count is ahead of the last printed $last by more than one write"; fi
  if [ "$count" -gt 0 ] && [ "$note" != "\"note $count\"" ] && [ "$note" != "\"note $((count - 1))\"" ]; then problem="Note $note does not match Count $count"; fi
  if [ "$damaged" -ne 0 ]; then problem="the reopened store found its file damaged"; fi
  if [ "$temps_after" -ne 0 ]; then problem="$temps_after temporary file(s) left after reopening"; fi
  if grep -q "\[error\]" "$work/check-err.txt"; then problem="error on reopening: $(grep '\[error\]' "$work/check-err.txt" | head -n 1)"; fi
  if [ -n "$problem" ]; then
    failures=$((failures + 1))
    echo "round $round: $problem"
  fi
  total_written=$((total_written + printed))
  if [ "$last" -gt "$longest" ]; then longest=$last; fi
  left_behind=$(( ${left_behind:-0} + (temps_before > 0 ? 1 : 0) ))
  rm -rf "$(dirname "$store")"
done

echo "store-kill: $kills hard kills, $total_written completed writes checked, $failures lost or damaged, $left_behind kills left a temporary file (all removed on reopening), longest run $longest writes"
[ "$failures" -eq 0 ]
