# shellcheck shell=bash
# What ./play, ./serve, ./test and tools/lab share: checking options, installing what is missing, building.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# shellcheck disable=SC2034
{
  server_packages=(libenet7)
  drawing_packages=(libfontconfig1 fonts-inter fonts-noto-core fonts-noto-cjk)
  window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1)
  test_packages=(xvfb xauth xdotool)
}

# check_options USAGE ARGUMENT...: answers --help, and refuses an option that USAGE does not name,
# before any time is spent on building.
check_options() {
  local usage=$1 argument
  shift
  for argument; do
    if [[ $argument == --help ]]; then
      echo "$usage"
      exit 0
    fi
  done
  for argument; do
    if [[ $argument == -* && " ${usage//[][$'\n']/ } " != *" $argument "* ]]; then
      refuse "unknown option: $argument" "$usage"
    fi
  done
}

refuse() {
  printf '%s\n%s\n' "$1" "$2" >&2
  exit 2
}

install_packages() {
  if ! command -v dotnet >/dev/null; then
    echo "Floppy Fray needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  if ! command -v apt-get >/dev/null || ! command -v dpkg-query >/dev/null; then
    echo "Make sure that this system has its equivalents of these Debian packages: $*" >&2
    return
  fi

  local package known missing=() as_root=()
  known=$(dpkg-query -W -f ' ${Package}=${db:Status-Status} ' "$@" 2>/dev/null) || true
  for package; do
    [[ $known == *" $package=installed "* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# build_and_run PROJECT_FOLDER ARGUMENT...: standard output is the program's alone, and signals reach it.
build_and_run() {
  local project=$root/$1
  build "$1"
  shift
  exec dotnet "$project/bin/run/FloppyFray.$(basename "$project"/*.csproj .csproj).dll" "$@"
}

build() {
  local output=$root/$1/bin/run
  ! is_up_to_date "$output/.sources" || return 0

  echo "Building..." >&2
  mkdir -p "$output"
  find_sources >"$output/.pending"
  if ! dotnet publish "$root/$1" -c Release -v quiet -o "$output" >&2; then
    echo "The build failed." >&2
    exit 1
  fi
  mv "$output/.pending" "$output/.sources"
}

# is_up_to_date LIST: whether the sources are still those in the list, and none has changed since it was written.
# Asking the SDK takes seconds even when there is nothing to do.
is_up_to_date() {
  [[ -e $1 && -z $(find_sources -newer "$1") && $(find_sources) == "$(<"$1")" ]]
}

find_sources() {
  (cd "$root" && find src tools content global.json Directory.* \( -name bin -o -name obj \) -prune \
    -o -type f "$@" -print | sort)
}
