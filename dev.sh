#!/usr/bin/env bash
# The developer tools; ./dev.sh --help lists them.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

need_packages "${game_packages[@]}" "${tool_packages[@]}"
build tools
with_screen dotnet "$(output_of HushPatrol.Tools)/HushPatrol.Tools.dll" "$@"
