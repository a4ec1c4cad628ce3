#!/usr/bin/env bash
# Compiles the game ahead of time into dist/, which then runs from anywhere and needs no .NET.
set -euo pipefail
cd "$(dirname "$0")/.."

scripts/setup.sh publish
dotnet publish src/desktop --property:AheadOfTime=true --output artifacts/published --verbosity quiet

rm -rf dist
mkdir dist
find artifacts/published -maxdepth 1 -type f ! -name '*.pdb' ! -name '*.dbg' ! -name '*.xml' -exec cp {} dist \;
cp -R Assets dist/
echo "Published dist/ThreeGrids" >&2
