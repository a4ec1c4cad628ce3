#!/usr/bin/env bash
# Runs one of the content and checking tools; "scripts/tool.sh --help" lists them.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)

dotnet build "$root/tools" --configuration Release --output "$root/artifacts/tools" --verbosity quiet -consoleLoggerParameters:NoSummary >&2
exec dotnet "$root/artifacts/tools/QZ.Tools.dll" "$@"
