#!/usr/bin/env bash
# Installs what this machine lacks to "play" the game, to "publish" it, to "test" it, to encode its "sounds", or to "bench"
# it against native puzzle programs.
set -euo pipefail

play=(libfontconfig1 fonts-inter fonts-noto-cjk libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6)
publish=("${play[@]}" clang zlib1g-dev)
test=("${publish[@]}" xvfb xdotool x11-utils openbox strace faketime)
bench=("${test[@]}" sgt-puzzles gnome-sudoku)

case "${1:-play}" in
  play) wanted=("${play[@]}") ;;
  publish) wanted=("${publish[@]}") ;;
  test) wanted=("${test[@]}") ;;
  sounds) wanted=("${play[@]}" vorbis-tools) ;;
  bench) wanted=("${bench[@]}") ;;
  *) echo "usage: $0 [play|publish|test|sounds|bench]" >&2; exit 2 ;;
esac

if ! dotnet --list-sdks 2>/dev/null | grep -E '^[1-9][0-9]\.' >/dev/null; then
  echo "Three Grids needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

if ! command -v apt-get >/dev/null; then
  if [ "$(uname)" = Linux ]; then
    echo "There is no apt-get here. If something is missing, install this system's counterparts of: ${wanted[*]}" >&2
  fi
  exit 0
fi

# One question for all of them: play.sh asks every time.
installed=" $(dpkg-query --show --showformat='${db:Status-Status}:${Package} ' "${wanted[@]}" 2>/dev/null || true) "
missing=()
for package in "${wanted[@]}"; do
  [[ $installed == *" installed:$package "* ]] || missing+=("$package")
done
[ ${#missing[@]} -gt 0 ] || exit 0

echo "Installing: ${missing[*]}" >&2
as_root=(env DEBIAN_FRONTEND=noninteractive)
[ "$(id -u)" = 0 ] || as_root=(sudo "${as_root[@]}")
"${as_root[@]}" apt-get update -qq
"${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
