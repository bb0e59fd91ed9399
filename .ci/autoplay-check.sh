#!/usr/bin/env bash
# The autoplayer over every level with plane 0, headless: each of the 29 levels must be completed
# within its time limit.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/App -c Release -v quiet -nologo >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
set +e
dotnet src/App/bin/Release/net10.0/Airport.dll --headless --prefs "$work/prefs.json" --autoplay --plane 0 >"$work/out.txt" 2>"$work/err.txt"
code=$?
set -e
cat "$work/out.txt"
grep -q '^autoplay: ' "$work/out.txt" || { echo "autoplay did not finish"; tail -n 20 "$work/err.txt"; exit 1; }
missed=$(grep '^autoplay [A-Za-z]* [0-9]* plane' "$work/out.txt" | grep -v ': completed in' || true)
played=$(grep -c '^autoplay [A-Za-z]* [0-9]* plane' "$work/out.txt")
if [ "$played" -ne 29 ]; then echo "autoplay played $played levels, not 29"; exit 1; fi
if [ -n "$missed" ] || [ "$code" -ne 0 ]; then echo "not completed within the limit (exit $code):"; echo "$missed"; exit 1; fi
echo "autoplay-check: all 29 levels completed within their limits"
