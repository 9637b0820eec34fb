#!/usr/bin/env bash
# Runs everything that CI runs, and ends on the line "N passed, N failed".
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

passed=0
failed=0
results=$(mktemp -d)
trap 'rm -rf "$results"; echo "$passed passed, $failed failed"' EXIT

step() {
  echo "== $1"
  if "${@:2}"; then passed=$((passed + 1)); else failed=$((failed + 1)); fi
}

count() {
  sed -n "s/.*<Counters .* $1=\"\([0-9]*\)\".*/\1/p" "$results/tests.trx" 2>/dev/null | grep . || echo 0
}

unit_tests() {
  local status=0
  with_screen dotnet test --configuration Release --no-build --logger 'trx;LogFileName=tests.trx' \
    --results-directory "$results" || status=$?
  passed=$((passed + $(count passed)))
  failed=$((failed + $(count failed)))

  # A run that dies before it can blame a test still fails.
  if [ "$status" -ne 0 ] && [ "$(count failed)" -eq 0 ]; then failed=$((failed + 1)); fi
}

# What can't be installed fails the run, and is counted so.
need_packages "${game_packages[@]}" "${tool_packages[@]}" || { failed=1; exit 1; }
step "build" build HushPatrol.slnx
[ "$failed" -eq 0 ] || exit 1
step "format" dotnet format whitespace --folder --verify-no-changes --exclude artifacts
step "campaign" ./dev.sh play --seed 1
step "monkey" ./dev.sh monkey --seed 1 --seeds 3 --minutes 2
step "bench" ./dev.sh bench --quick
step "published" with_screen scripts/published.sh
echo "== tests"
unit_tests
[ "$failed" -eq 0 ]
