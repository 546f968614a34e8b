#!/usr/bin/env bash
# Runs every test of the game: unit tests, headless scene tests and the out-of-process render tests.
# Installs the system libraries the render tests need when they are missing and we may install them.
set -u
cd "$(dirname "$0")"

need=()
for pkg in libegl1 libegl-mesa0 libgl1 libgl1-mesa-dri libgbm1; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
if [ ${#need[@]} -gt 0 ] && command -v apt-get >/dev/null 2>&1 && [ "$(id -u)" = "0" ]; then
  echo "Installing ${need[*]} for the render tests"
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}") >/dev/null 2>&1 \
    || echo "warning: could not install ${need[*]}; render tests may fail"
fi

# The game picks SDL's offscreen driver when there is no display; no sound card is needed either.
export SDL_VIDEODRIVER="${SDL_VIDEODRIVER:-offscreen}"
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

log=$(mktemp)
dotnet test Jibworks.sln --nologo "$@" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

# One closing line for CI: totals over every test assembly.
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "$passed passed, $failed failed"
exit "$status"
