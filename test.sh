#!/usr/bin/env bash
# Installs what is missing, checks the format, and runs every test, those in the real window included.
set -euo pipefail
cd "$(dirname "$0")"

scripts/setup.sh test
dotnet build --configuration Release --verbosity quiet
dotnet format --verify-no-changes --no-restore
scripts/publish.sh
dotnet test --configuration Release --no-build
