#!/usr/bin/env bash
# Runs the automation scripts under scripts/ headless and fails on the first that does not pass.
# Each script gets a fresh preference file, except a script named NAME-read.txt, which runs right
# after NAME-write.txt on the file that one wrote: what was stored survives a restart
# (prefs-write/prefs-read for progress, settings-write/settings-read for a rebinding).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/App -c Release -v quiet -nologo
app=(dotnet run --no-build -c Release --project src/App --)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

run() { # script prefs-file; a first line "# args: ..." adds options for that script
  local extra=()
  read -r -a extra <<<"$(sed -n '1s/^# args: //p' "$1")"
  echo "-- $1 ${extra[*]}"
  "${app[@]}" --headless --prefs "$2" "${extra[@]}" --script "$1"
}

for script in scripts/*.txt; do
  case "$script" in *-read.txt) continue ;; esac
  prefs="$work/$(basename "$script" .txt).json"
  run "$script" "$prefs"
  case "$script" in *-write.txt) [ -f "${script%-write.txt}-read.txt" ] && run "${script%-write.txt}-read.txt" "$prefs" ;; esac
done

# Bad input ends with a clear line and the documented exit code, never a crash.
expect_exit() { # code args...
  local code=$1; shift
  set +e; env -u DISPLAY -u WAYLAND_DISPLAY "${app[@]}" "$@" >"$work/out.txt" 2>&1; local got=$?; set -e
  if [ "$got" != "$code" ]; then echo "expected exit $code, got $got: $*"; cat "$work/out.txt"; exit 1; fi
  grep -q "Unhandled exception" "$work/out.txt" && { echo "stack trace for: $*"; cat "$work/out.txt"; exit 1; }
  echo "exit $got as expected: $*"
}
printf 'teleport Tank\n' >"$work/bad.txt"
expect_exit 2 --headless --prefs "$work/bad.json" --script "$work/bad.txt"
printf 'frames 1\nmove NoSuchObject 0 0 0\n' >"$work/missing.txt"
expect_exit 2 --headless --prefs "$work/bad.json" --script "$work/missing.txt"
expect_exit 2 --headless --prefs "$work/bad.json" --scene NoSuchScene --frames 1
# With no display the windowed game says how to run it and exits 2, never dying with a signal.
expect_exit 2 --prefs "$work/bad.json"
grep -q -- "--headless" "$work/out.txt" || { echo "no hint to run headless"; cat "$work/out.txt"; exit 1; }
printf '{ this is not json' >"$work/damaged.json"
expect_exit 0 --headless --prefs "$work/damaged.json" --script scripts/prefs-write.txt
ls "$work" | grep -q 'damaged.json.damaged-' || { echo "damaged store was not kept aside"; exit 1; }
expect_exit 0 --help
grep -q -- "--prefs FILE" "$work/out.txt" || { echo "--help printed no usage"; cat "$work/out.txt"; exit 1; }
expect_exit 2 --headless --seed abc
grep -q -- "--seed needs a whole number (any 32-bit integer" "$work/out.txt" || { echo "--seed abc not named"; cat "$work/out.txt"; exit 1; }
printf 'set pref Mode "Stunt"\nset pref Level "1"\nframes 3\nmove Vehicle0 NaN 0 0\n' >"$work/nan.txt"
expect_exit 2 --headless --prefs "$work/bad.json" --scene PlaneStuntGamePlay --script "$work/nan.txt"
printf 'frames 3\nclick NoSuchButton\n' >"$work/click.txt"
expect_exit 2 --headless --prefs "$work/bad.json" --script "$work/click.txt"
# A short round of hard kills during store writes (KILLS=200 for a real measurement).
KILLS=${KILLS:-10} bash .ci/store-kill-test.sh
