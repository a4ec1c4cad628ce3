#!/usr/bin/env bash
# Runs one of the content and checking tools; "scripts/tool.sh --help" lists them.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)

quietly() { log=$("$@") || { echo "$log" >&2; exit 1; }; }

# The published build is the one that counts, so the benchmark is compiled ahead of time like the game.
if [ "${1:-}" = bench ]; then
  "$root/scripts/setup.sh" bench
  "$root/scripts/publish.sh"
  quietly dotnet publish "$root/tools" --property:AheadOfTime=true --output "$root/artifacts/bench" --verbosity quiet
  exec "$root/artifacts/bench/QZ.Tools" "$@"
fi

if [ "${1:-}" = sounds ]; then "$root/scripts/setup.sh" sounds; else "$root/scripts/setup.sh" play; fi
quietly dotnet build "$root/tools" --configuration Release --output "$root/artifacts/tools" --verbosity quiet
exec dotnet "$root/artifacts/tools/QZ.Tools.dll" "$@"
