#!/usr/bin/env bash
# Builds and starts the server for online play. See --help for the options.
source "$(dirname "$0")/scripts/common.sh"
build src/Server
launch Orvane.Server "$@"
