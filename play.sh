#!/usr/bin/env bash
# Installs what is missing, builds the game and opens it. Options go to the game: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

"$root/scripts/setup.sh" play
if ! log=$(dotnet build "$root/src/desktop" --configuration Release --output "$root/artifacts/play" --verbosity quiet); then
  echo "$log" >&2
  exit 1
fi
exec dotnet "$root/artifacts/play/ThreeGrids.dll" "$@"
