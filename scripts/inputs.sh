#!/usr/bin/env bash
# Prints a digest of all that goes into the game: its sources and assets, the build's settings, and the .NET that builds
# it. Files count by name, size and time of change, so reading them all is not needed. play.sh builds again when it changes.
set -euo pipefail
cd "${1:-$(dirname "$0")/..}"

dotnet_home=$(dirname "$(readlink -f "$(command -v dotnet)")")
{
  find "$dotnet_home/sdk" "$dotnet_home/shared" -mindepth 1 -maxdepth 2 -printf 'dotnet %P\n' 2>/dev/null || true
  find src Assets -type f -printf '%p %s %T@\n' 2>/dev/null || true
  find . -maxdepth 1 -type f \( -name '*.props' -o -name '*.targets' -o -name '.editorconfig' -o -name 'global.json' \
    -o -iname 'nuget.config' \) -printf '%p %s %T@\n'
} | LC_ALL=C sort | md5sum | cut -d' ' -f1
