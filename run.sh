#!/usr/bin/env bash
# Builds the game if needed and starts it: ./run.sh [--data-dir DIR] [--size WxH] [--seed N] [--debug]
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

need_packages "${game_packages[@]}"
build desktop
exec dotnet "$(output_of HushPatrol.Desktop)/HushPatrol.dll" "$@"
