#!/usr/bin/env bash
# The content, checking and measuring tools. See --help for the list.
source "$(dirname "$0")/scripts/common.sh"
need_packages "${drawing_packages[@]}"
if [ "${1:-} ${2:-}" = "bench frames" ]; then
  # The game is timed as play.sh builds it.
  need_packages "${window_packages[@]}" "${testing_packages[@]}"
  precompile tools/Tool
else
  build tools/Tool
fi
launch Orvane.Tool "$@"
