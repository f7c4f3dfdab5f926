# What ./run, ./test and ./dev share. They set $root first.

play_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
  fontconfig fonts-inter fonts-dejavu-core fonts-noto-cjk)
test_packages=(xvfb xauth xdotool)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "error: Corvanth needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

install_packages() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "Corvanth needs this system's equivalents of these Debian packages: $*" >&2
    return 0
  fi

  local missing=() package as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "warning: those packages could not be installed; trying without them" >&2
}

# Builds a project in Release, unless no source has changed since it was last built.
build() {
  local stamp="$root/artifacts/built/$(basename "$1")" output
  if [ -e "$stamp" ] && [ -z "$(find "$root"/{src,tests,tools} "$root"/*.props "$root"/*.targets -newer "$stamp" -print -quit)" ]; then
    return 0
  fi

  echo "Building..." >&2
  mkdir -p "$root/artifacts/built"
  touch "$stamp.begun"
  if ! output=$(dotnet build "$root/$1" -c Release -v quiet 2>&1); then
    sed "s| \[[^]]*proj\]\$||; s|$root/||" <<<"$output" | awk '!seen[$0]++' >&2
    return 1
  fi
  mv "$stamp.begun" "$stamp"
}

# Runs a command on a virtual display of its own where there is one to be had.
with_display() {
  if ! command -v Xvfb >/dev/null; then
    "$@"
    return
  fi

  local number_file server status=0
  number_file=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp -noreset 3>"$number_file" >/dev/null 2>&1 &
  server=$!
  while [ ! -s "$number_file" ] && kill -0 "$server" 2>/dev/null; do sleep 0.05; done
  DISPLAY=":$(<"$number_file")" "$@" || status=$?
  kill "$server" 2>/dev/null
  rm -f "$number_file"
  return "$status"
}
