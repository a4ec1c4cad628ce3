#!/usr/bin/env bash
# Installs what is missing, builds the game if anything that goes into it has changed, and opens it. Options go to the
# game: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
out="$root/artifacts/play"

"$root/scripts/setup.sh" play
inputs=$("$root/scripts/inputs.sh")
if [ ! -f "$out/ThreeGrids.dll" ] || [ "$(cat "$out/inputs" 2>/dev/null)" != "$inputs" ]; then
  if ! log=$(dotnet build "$root/src/desktop" --configuration Release --output "$out" --verbosity quiet); then
    echo "$log" >&2
    exit 1
  fi
  echo "$inputs" > "$out/inputs"
fi
exec dotnet "$out/ThreeGrids.dll" "$@"
