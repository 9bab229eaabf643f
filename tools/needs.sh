# Shared by ./run, ./test and ./dev.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

play_packages=(fonts-sil-andika fonts-noto-cjk libfontconfig1 libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2)
window_test_packages=(xvfb xdotool imagemagick)

command -v dotnet >/dev/null || { echo "Plumtide needs the .NET 10 SDK: dotnet is not on the PATH." >&2; exit 1; }

# Installs those of the Debian packages that are missing; where it cannot, says what to install and goes on.
need() {
  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    command -v fc-list >/dev/null && [ -n "$(fc-list Andika)" ] ||
      echo "Not Debian or Ubuntu: please install this system's equivalents of: $*" >&2
    return 0
  fi

  local missing=() package sudo=
  for package; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || sudo=sudo
  { $sudo apt-get update -qq && $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/dev/null ||
    echo "Could not install them. Please run: apt-get install ${missing[*]}" >&2
}

# Runs a build, and is silent unless it fails.
quietly() {
  local output
  output=$("$@" -v quiet 2>&1) || { echo "$output" | sed 's/ \[[^]]*\]$//' | awk '!seen[$0]++' >&2; exit 1; }
}
