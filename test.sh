#!/usr/bin/env bash
# Builds everything, checks formatting and content, and runs the tests.
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

filter=(--filter 'Category!=Long')
case "$*" in
  "") ;;
  --long) filter=() ;;
  -h | --help) echo "Usage: ./test.sh [--long]    --long adds the full soak and the play-throughs"; exit 0 ;;
  *) echo "Unknown option '$*'. See --help." >&2; exit 2 ;;
esac

step() { echo "== $1 (${SECONDS} s)"; }
tool() { dotnet artifacts/bin/Orvane.Tool/release/Orvane.Tool.dll "$@"; }

need_packages "${drawing_packages[@]}" "${window_packages[@]}" "${testing_packages[@]}"

step Build
build Gildmoor.slnx

step Formatting
dotnet format whitespace . --folder --exclude artifacts --verify-no-changes

step Content
tool content --check
tool art --check
tool lint

step Tests
dotnet test Gildmoor.slnx -c Release --no-build ${filter[@]+"${filter[@]}"}

step Passed
