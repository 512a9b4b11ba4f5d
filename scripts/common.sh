# Shared by the commands at the root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What Skia and SDL load at run time, and the fonts for Chinese, Japanese and Korean.
GAME_PACKAGES="libfontconfig1 fonts-noto-cjk libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libgl1"
TEST_PACKAGES="$GAME_PACKAGES libgl1-mesa-dri xvfb xdotool"

# install_missing PACKAGE...: fails if some are missing and cannot be installed. Does nothing on other systems.
install_missing() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing system packages: ${missing[*]}" >&2
  if [ "$(id -u)" -ne 0 ]; then
    command -v sudo >/dev/null || return 1
    as_root=(sudo)
    [ -t 0 ] || as_root+=(-n)
  fi
  # One dead source fails the update, though the others may have all that is needed.
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# build_quietly PROJECT CONFIGURATION: shows the compiler's output only if it fails.
build_quietly() {
  local output
  output=$(dotnet build "$1" -c "$2" -m:1 -v quiet 2>&1) || { echo "$output" | awk '!seen[$0]++' >&2; return 1; }
}
