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
tool lint --language all

step Commands
# play.sh makes the game again only when something that goes into it is newer than its last build.
(
  root=$(mktemp -d)
  trap 'rm -rf "$root"' EXIT
  mkdir -p "$root/src/Game" && touch "$root/src/Game/Gildmoor.csproj"
  # It stands in for the SDK, and publishes an empty program.
  dotnet() { echo "$*" >>"$root/made" && mkdir -p "$root/artifacts/precompiled/publish/Gildmoor/release"; }
  made() {
    precompile src/Game 2>/dev/null
    local times
    times=$(wc -l <"$root/made")
    [ "$times" = "$1" ] || { echo "play.sh built the game $times times where it should have built it $1 times." >&2; exit 1; }
  }
  made 1
  made 1
  touch -d '+1 minute' "$root/src/Game/Gildmoor.csproj"
  made 2
)
# The content tool writes the rules library's resources, so the library builds without them.
(
  copy=$(mktemp -d)
  trap 'rm -rf "$copy"' EXIT
  mkdir -p "$copy/src" && cp Directory.* "$copy" && cp -r src/Logic "$copy/src"
  output=$(dotnet build "$copy/src/Logic" -c Release -v:quiet -clp:NoSummary 2>&1) || {
    echo "$output" >&2
    echo "The rules library does not build without the resources that the content tool writes." >&2
    exit 1
  }
)

step Tests
dotnet test Gildmoor.slnx -c Release --no-build ${filter[@]+"${filter[@]}"}

step Passed
