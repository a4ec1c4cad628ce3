#!/usr/bin/env bash
# Runs one of the content and checking tools; "scripts/tool.sh --help" lists them.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)

"$root/scripts/setup.sh" play
if ! log=$(dotnet build "$root/tools" --configuration Release --output "$root/artifacts/tools" --verbosity quiet); then
  echo "$log" >&2
  exit 1
fi
exec dotnet "$root/artifacts/tools/QZ.Tools.dll" "$@"
