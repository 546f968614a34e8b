#!/usr/bin/env bash
# Start-up of the game against a bare MonoGame window, whole processes, timed side by side in the same run.
#
#   bench/startup/run.sh [-n RUNS] [--mode warm|cold|first|all] [--no-build]
#
# Each mode runs the pair game, bare window, game, bare window ... RUNS times after one warm-up pair, and prints the
# median wall time of each and the median of the pair-by-pair ratios (the machine's speed drifts; a pair does not).
#   warm   the player's usual start: records and the atlas cache in place; quits at the first main-menu frame
#   cold   the atlas cache removed before every start (new art, or a cleared cache); first main-menu frame
#   first  a first run: an empty data folder, so no cache and the level opens; quits at its first frame
# The game runs with --quit-after-first-frame; the bare window clears its back buffer once and quits after that frame.
# Without a display SDL's offscreen driver is used, and OpenAL's null device stands in for a sound card.
set -euo pipefail
cd "$(dirname "$0")/../.."

runs=11
mode=all
build=1
while [ $# -gt 0 ]; do
  case "$1" in
    -n) runs="$2"; shift 2 ;;
    --mode) mode="$2"; shift 2 ;;
    --no-build) build=0; shift ;;
    -h|--help) sed -n '2,13p' "$0"; exit 0 ;;
    *) echo "unknown argument $1" >&2; exit 2 ;;
  esac
done

if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then export SDL_VIDEODRIVER="${SDL_VIDEODRIVER:-offscreen}"; fi
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

if [ "$build" = 1 ]; then
  dotnet build -c Release src/Jibworks.Desktop --nologo -v q >/dev/null
  dotnet build -c Release bench/BareWindow --nologo -v q >/dev/null
fi
game=src/Jibworks.Desktop/bin/Release/net10.0/Jibworks
bare=bench/BareWindow/bin/Release/net10.0/BareWindow
work=$(mktemp -d /tmp/jibworks-startup-XXXXXX)
trap 'rm -rf "$work"' EXIT

now() { date +%s%N; }

# Seconds one process took from its start to its exit, output thrown away.
timed() {
  local start end
  start=$(now)
  "$@" >/dev/null 2>&1 || { echo "failed: $*" >&2; exit 1; }
  end=$(now)
  awk -v a="$start" -v b="$end" 'BEGIN { printf "%.4f\n", (b - a) / 1e9 }'
}

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else printf "%.4f\n", (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

prepare() {
  local data="$work/$1"
  case "$1" in
    warm) ;;
    cold) rm -rf "$data/cache" ;;
    first) rm -rf "$data" ;;
  esac
  echo "$data"
}

bench_mode() {
  local m="$1" data g b pairs="" games="" bares=""
  # A first run leaves the records of a player who has started once: the next start opens the main menu.
  if [ "$m" != first ]; then
    rm -rf "$work/$m"
    "$game" --data-dir "$work/$m" --quit-after-first-frame >/dev/null 2>&1
  fi
  for i in $(seq 0 "$runs"); do
    data=$(prepare "$m")
    g=$(timed "$game" --data-dir "$data" --quit-after-first-frame)
    b=$(timed "$bare")
    if [ "$i" -gt 0 ]; then  # run 0 warms the file cache and is not counted
      games+="$g"$'\n'; bares+="$b"$'\n'
      pairs+=$(awk -v g="$g" -v b="$b" 'BEGIN { printf "%.4f", g / b }')$'\n'
    fi
  done
  local mg mb mr lo hi
  mg=$(printf '%s' "$games" | median)
  mb=$(printf '%s' "$bares" | median)
  mr=$(printf '%s' "$pairs" | median)
  lo=$(printf '%s' "$pairs" | sort -g | head -1)
  hi=$(printf '%s' "$pairs" | sort -g | tail -1)
  printf '%-6s game %.3f s   bare window %.3f s   ratio %.2f (pairs %.2f..%.2f, %d runs)\n' "$m" "$mg" "$mb" "$mr" "$lo" "$hi" "$runs"
  local scene
  scene=$(grep -o 'First frame on screen ([A-Za-z]*)' "$data/jibworks.log" | tail -1 || true)
  echo "       last game run: ${scene:-no first frame logged}; $(grep -o 'window [0-9].*after start' "$data/jibworks.log" | tail -1 || true)"
}

case "$mode" in
  all) for m in warm cold first; do bench_mode "$m"; done ;;
  warm|cold|first) bench_mode "$mode" ;;
  *) echo "unknown mode $mode" >&2; exit 2 ;;
esac
