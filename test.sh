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
# Checks the formatting of the folder it is run in, and names the command that mends what it finds.
formatting() {
  local mend="dotnet format whitespace . --folder --exclude artifacts"
  $mend --verify-no-changes || { echo "The formatting is off: '$mend' mends it." >&2; return 1; }
}

need_packages "${drawing_packages[@]}" "${window_packages[@]}" "${testing_packages[@]}"

step Build
build Gildmoor.slnx

step Formatting
formatting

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
# The programs are told the command as it was typed, which their help names.
(
  stub=$(mktemp -d)
  trap 'rm -rf "$stub"' EXIT
  printf '#!/bin/sh\necho "$GILDMOOR_COMMAND"\n' >"$stub/dotnet" && chmod +x "$stub/dotnet"
  typed=$(PATH="$stub:$PATH" launch Orvane.Server --help)
  [ "$typed" = "$0" ] || { echo "The programs were told that they were typed as '$typed', not as '$0'." >&2; exit 1; }
)
# A stray blank fails the formatting, and the command that the failure names mends it.
(
  copy=$(mktemp -d)
  trap 'rm -rf "$copy"' EXIT
  cp .editorconfig "$copy" && printf 'class Stray \n{\n}\n' >"$copy/Stray.cs" && cd "$copy"
  named="The formatting is off: '([^']+)' mends it\."
  if told=$(formatting 2>&1) || ! [[ $told =~ $named ]]; then
    echo "A stray blank was not answered with the command that mends it: $told" >&2
    exit 1
  fi
  ${BASH_REMATCH[1]} >/dev/null && formatting || { echo "'${BASH_REMATCH[1]}' does not mend a stray blank." >&2; exit 1; }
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
