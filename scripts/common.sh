# Shared by the four commands. Sourced, not run.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
programs=$root/artifacts/bin
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

drawing_packages=(libfontconfig1 fonts-wqy-microhei fonts-noto-color-emoji)
window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxrandr2 libxinerama1 libxcursor1 libxi6 libxfixes3)
testing_packages=(xvfb xauth xdotool)

if ! command -v dotnet >/dev/null; then
  echo "Gildmoor needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

# Installs those of the named Debian packages that are missing. Other systems are left alone.
need_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local missing=() package elevate=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing system packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || elevate=(sudo)
  "${elevate[@]}" apt-get update -qq >&2
  "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project, and speaks only when that fails.
build() {
  local output
  [ -d "$root/artifacts" ] || echo "Building for the first time; this takes a minute." >&2
  output=$(dotnet build "$root/$1" -c Release -v:quiet -clp:NoSummary 2>&1) || { echo "$output" >&2; exit 1; }
}

# Builds a project down to machine code, so that it starts sooner and does not stutter the first time it shows something.
# Where the SDK cannot get the compiler for that, the plain build serves.
precompile() {
  local folder=$root/artifacts/precompiled name
  name=$(basename "$root/$1"/*.csproj .csproj)
  # Nothing that goes into the program is newer than it: it is not made again.
  local program=$folder/publish/$name/release/$name.dll
  if [ -f "$program" ] && [ -z "$(find "$root/src" "$root/tools" "$root/Assets" "$root"/Directory.* -newer "$program" \
    -not -path '*/bin/*' -not -path '*/obj/*' -print -quit 2>/dev/null)" ]; then
    programs=$folder/publish
    return
  fi
  [ -d "$folder" ] || echo "Building for the first time; this takes a minute." >&2
  if dotnet publish "$root/$1" -c Release --use-current-runtime --no-self-contained -p:PublishReadyToRun=true \
    --artifacts-path "$folder" >/dev/null 2>&1; then
    programs=$folder/publish
    touch "$program"
  else
    build "$1"
  fi
}

# Replaces the shell with a built program, whose help names the command as it was typed.
launch() {
  GILDMOOR_COMMAND=$0 exec dotnet "$programs/$1/release/$1.dll" "${@:2}"
}
