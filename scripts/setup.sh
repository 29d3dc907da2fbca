#!/usr/bin/env bash
# Installs what building, testing and running the game need on Debian or Ubuntu.
# Usage: scripts/setup.sh [--ask]   (--ask: confirm before installing, unless root)
set -euo pipefail
ask=0; [ "${1:-}" = "--ask" ] && ask=1
# One entry per need; "a|b" takes the first of the names that the system offers (names differ between releases).
wanted=(
  libgl1 libegl1 libgl1-mesa-dri libfontconfig1
  fonts-lato fonts-noto-cjk fonts-dejavu-core
  xvfb xdotool x11-apps
  "libasound2t64|libasound2" libpulse0
  libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxss1 libxkbcommon0 libwayland-client0 libdecor-0-0
)
installed() { [ "$(dpkg-query -W -f='${Status}' "$1" 2>/dev/null)" = "install ok installed" ]; }
missing=()
if command -v dpkg-query >/dev/null 2>&1 && command -v apt-get >/dev/null 2>&1; then
  for entry in "${wanted[@]}"; do
    found=0
    IFS='|' read -r -a names <<<"$entry"
    for n in "${names[@]}"; do installed "$n" && found=1 && break; done
    [ $found = 1 ] || missing+=("$entry")
  done
fi
if [ ${#missing[@]} -gt 0 ]; then
  sudo=""; [ "$(id -u)" = 0 ] || sudo="sudo"
  if [ $ask = 1 ] && [ "$(id -u)" != 0 ]; then
    read -r -p "Brenvale needs ${missing[*]//|/ or }. Install with apt-get? [y/N] " yes || yes=n
    [ "$yes" = y ] || [ "$yes" = Y ] || { echo "setup: not installing; the game may not start" >&2; exit 0; }
  fi
  $sudo apt-get update -qq || true
  pick=()
  for entry in "${missing[@]}"; do
    IFS='|' read -r -a names <<<"$entry"
    for n in "${names[@]}"; do
      # Read the whole answer first: grep -q stops early, and under pipefail the cut pipe fails the test.
      policy=$(apt-cache policy "$n" 2>/dev/null || true)
      if grep -q 'Candidate: [^(]' <<<"$policy"; then pick+=("$n"); break; fi
    done
  done
  if [ ${#pick[@]} -gt 0 ]; then
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${pick[@]}" >/dev/null || \
      for p in "${pick[@]}"; do DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "$p" >/dev/null 2>&1 || echo "setup: could not install $p" >&2; done
  fi
fi
if ! command -v dotnet >/dev/null 2>&1; then
  echo "setup: the .NET 10 SDK is needed (dotnet on PATH)" >&2; exit 1
fi
dotnet tool restore >/dev/null
