# Shared by run.sh, test.sh and dev.sh, which source it.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
  libfontconfig1 fonts-quicksand)
tool_packages=(xvfb xauth xdotool)

# Installs those of the named Debian packages that are missing, or says which to install. Other systems bring their own.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package sudo=() output
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -eq 0 ] && return 0

  if [ "$(id -u)" -ne 0 ]; then
    if ! sudo -n true 2>/dev/null; then
      echo "Please install what is missing: sudo apt-get install ${missing[*]}" >&2
      return 1
    fi
    sudo=(sudo -n)
  fi

  # A new machine may still be updating itself, and a second script may be installing the same: both hold apt's lock.
  local apt=("${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -q -y -o DPkg::Lock::Timeout=600)
  echo "Installing ${missing[*]}" >&2
  if ! output=$({ "${apt[@]}" update || true; "${apt[@]}" install --no-install-recommends "${missing[@]}"; } 2>&1); then
    echo "$output" >&2
    echo "Could not install ${missing[*]}" >&2
    return 1
  fi
}

# Builds a project or the solution in Release, and is silent unless that fails.
build() {
  local output
  output=$(dotnet build "$root/$1" --configuration Release --verbosity quiet 2>&1) || { echo "$output" >&2; return 1; }
}

# Prints the folder that a project was built into.
output_of() {
  local folders=("$root/artifacts/bin/$1"/release*)
  echo "${folders[0]}"
}

# Runs a command on a virtual screen where Linux has no real one.
with_screen() {
  if [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ]; then
    xvfb-run --auto-servernum --server-args='-screen 0 1600x1700x24' "$@"
  else
    "$@"
  fi
}
