#!/usr/bin/env bash
# Installs what building, testing and running the game need on Debian or Ubuntu.
# Usage: scripts/setup.sh [--ask]   (--ask: confirm before installing, unless root)
set -euo pipefail
ask=0; [ "${1:-}" = "--ask" ] && ask=1
need=()
have() { dpkg -s "$1" >/dev/null 2>&1; }
if command -v dpkg >/dev/null 2>&1; then
  for p in libgl1 libegl1 libgl1-mesa-dri libfontconfig1 fonts-lato fonts-noto-cjk fonts-dejavu-core xvfb xdotool libasound2 libpulse0 libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxss1 libxkbcommon0 libwayland-client0 libdecor-0-0; do
    have "$p" || need+=("$p")
  done
fi
if [ ${#need[@]} -gt 0 ]; then
  sudo=""; [ "$(id -u)" = 0 ] || sudo="sudo"
  if [ $ask = 1 ] && [ "$(id -u)" != 0 ]; then
    read -r -p "Install ${need[*]}? [y/N] " yes; [ "$yes" = y ] || [ "$yes" = Y ] || exit 0
  fi
  $sudo apt-get update -qq || true
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null || \
    for p in "${need[@]}"; do DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "$p" >/dev/null 2>&1 || echo "setup: could not install $p" >&2; done
fi
if ! command -v dotnet >/dev/null 2>&1; then
  echo "setup: the .NET 10 SDK is needed (dotnet on PATH)" >&2; exit 1
fi
dotnet tool restore >/dev/null
