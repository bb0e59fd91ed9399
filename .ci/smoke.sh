#!/usr/bin/env bash
# Runs every automation script under scripts/ headless, each on a fresh preference file,
# and fails on the first script that does not pass.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/App -c Release -v quiet -nologo
app=(dotnet run --no-build -c Release --project src/App --)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for script in scripts/*.txt; do
  echo "-- $script"
  "${app[@]}" --headless --prefs "$work/$(basename "$script" .txt).json" --script "$script"
done
