#!/usr/bin/env bash
# Scene switches as a player at 60 frames a second waits for them, in the real window (Release build).
#
#   bench/scene-switch/run.sh [-n RUNS] [--no-build]
#
# Plays route.txt (every switch of the game, each kind twice) RUNS times, each in a fresh process from a player's
# records, and prints every switch of the last run with the median over the runs: the wait from the frame that
# asked for the switch to the new scene's first frame on screen, each frame counted at no less than 1/60 s, the
# longest frame, and the loading bar of each frame in between. A switch over 250 ms is marked.
set -euo pipefail
cd "$(dirname "$0")/../.."

runs=5
build=1
while [ $# -gt 0 ]; do
  case "$1" in
    -n) runs="$2"; shift 2 ;;
    --no-build) build=0; shift ;;
    -h|--help) sed -n '2,9p' "$0"; exit 0 ;;
    *) echo "unknown argument $1" >&2; exit 2 ;;
  esac
done

if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then export SDL_VIDEODRIVER="${SDL_VIDEODRIVER:-offscreen}"; fi
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
[ "$build" = 1 ] && dotnet build -c Release src/Jibworks.Desktop --nologo -v q >/dev/null
game=src/Jibworks.Desktop/bin/Release/net10.0/Jibworks
work=$(mktemp -d /tmp/jibworks-switch-XXXXXX)
trap 'rm -rf "$work"' EXIT

# A player who has started once: the records and the atlas cache are in place, the main menu opens.
"$game" --data-dir "$work/data" --quit-after-first-frame >/dev/null 2>&1

all="$work/all.txt"
: > "$all"
for r in $(seq 1 "$runs"); do
  rm -f "$work/data/jibworks.log"
  "$game" --data-dir "$work/data" --script bench/scene-switch/route.txt >/dev/null 2>"$work/err.txt" \
    || { cat "$work/err.txt" >&2; exit 1; }
  grep -o 'Scene switch .*' "$work/data/jibworks.log" | awk -v r="$r" '{ print r "\t" NR "\t" $0 }' >> "$all"
done

# Median of each switch (by its place in the route) over the runs, beside the last run's line.
awk -F'\t' -v runs="$runs" '
  { match($3, /: [0-9]+ ms at/); ms = substr($3, RSTART + 2, RLENGTH - 8); v[$2, $1] = ms; line[$2] = $3; if ($2 > n) n = $2 }
  END {
    worst = 0
    for (i = 1; i <= n; i++) {
      for (r = 1; r <= runs; r++) a[r] = v[i, r] + 0
      for (x = 1; x <= runs; x++) for (y = x + 1; y <= runs; y++) if (a[y] < a[x]) { t = a[x]; a[x] = a[y]; a[y] = t }
      med = (runs % 2) ? a[(runs + 1) / 2] : (a[runs / 2] + a[runs / 2 + 1]) / 2
      med += 0
      if (med > worst) worst = med
      printf "%s%6.0f ms median  %s\n", (med > 250 ? "OVER " : "     "), med, line[i]
    }
    printf "slowest switch: %.0f ms median over %d runs (target: under 250 ms)\n", worst, runs
  }' "$all"
