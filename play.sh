#!/usr/bin/env bash
# Builds and opens the game. See --help for the options.
source "$(dirname "$0")/scripts/common.sh"
need_packages "${drawing_packages[@]}" "${window_packages[@]}"
precompile src/Game
launch Gildmoor "$@"
