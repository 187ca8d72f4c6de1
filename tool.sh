#!/usr/bin/env bash
# The content, checking and measuring tools. See --help for the list.
source "$(dirname "$0")/scripts/common.sh"
need_packages "${drawing_packages[@]}"
build tools/Tool
launch Orvane.Tool "$@"
