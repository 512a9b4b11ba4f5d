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

# publish_quietly PROJECT: a release build that is compiled ahead of time, which halves the time that it takes to
# start. Where that compiler cannot be had, a plain one.
publish_quietly() {
  dotnet publish "$1" -c Release -v quiet -p:PublishReadyToRun=true >/dev/null 2>&1 || quietly publish "$1" Release
}

# publish_composite PROJECT: a release build that carries the runtime, compiled ahead of time together with it into
# one image, so that the framework's generic code is compiled for the project's own types too. It goes to folders of
# its own, since a self-contained build of each project would replace the usual one. Where that compiler cannot be
# had, a plain build there. The image is compiled for the processor of this machine, where it runs: compiled for any
# processor, its code that would use the wider vector instructions is refused by the runtime and compiled again in
# every process, which was a tenth of what a play test worker compiled.
composite_pivot=composite
publish_composite() {
  local pivot=-p:ArtifactsPivots=$composite_pivot
  dotnet publish "$1" -c Release -v quiet "$pivot" -p:SelfContained=true -p:PublishReadyToRun=true \
    -p:PublishReadyToRunComposite=true -p:PublishReadyToRunCrossgen2ExtraArgs=--instruction-set:native \
    -p:IsPlaytestImage=true >/dev/null 2>&1 || quietly publish "$1" Release "$pivot" -p:IsPlaytestImage=true
}

# build_quietly PROJECT CONFIGURATION
build_quietly() {
  quietly build "$@"
}

# quietly VERB PROJECT CONFIGURATION [PROPERTY...]: shows the compiler's output only if it fails.
quietly() {
  local output
  output=$(dotnet "$1" "$2" -c "$3" "${@:4}" -m:1 -v quiet 2>&1) ||
    { echo "$output" | awk '!seen[$0]++' >&2; return 1; }
}

# The workshop's usual build, from the root; a file "built" in it is newer than every source it was built from.
plain_workshop=artifacts/bin/Mellowpop.Workshop/release

# is_built_since STAMP ROOT: whether STAMP is newer than every source, project and build setting, and than every
# folder of them, whose time changes when a file in it is removed or renamed. The assets are read where they lie.
is_built_since() {
  [ -f "$1" ] || return 1
  [ -z "$(find "$2/src" "$2/assets/fonts" "$2"/Directory.*.props "$2"/Directory.*.targets "$2/BannedSymbols.txt" \
    "$2/scripts" "$2/workshop" -newer "$1" -print -quit 2>/dev/null)" ]
}
