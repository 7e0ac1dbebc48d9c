# Shared by ./play, ./test and ./dev: finds or installs what the game needs on this machine.
# Sourced, not run.

need_pkgs=()
have_font() { command -v fc-list >/dev/null && fc-list :lang=ko 2>/dev/null | grep -q .; }
have_lib() { ldconfig -p 2>/dev/null | grep -q "$1"; }

check_system() { # $1: "test" also wants Xvfb, xdotool and a window manager
    command -v dotnet >/dev/null || { echo "tovrin: the .NET SDK 10 is missing: see https://dot.net" >&2; exit 1; }
    [ "$(uname)" = Linux ] || return 0
    have_font || need_pkgs+=(fonts-nanum fontconfig)
    have_lib libGL.so.1 || need_pkgs+=(libgl1)
    have_lib libEGL.so.1 || need_pkgs+=(libegl1)
    have_lib libX11.so.6 || need_pkgs+=(libx11-6)
    have_lib libXext.so.6 || need_pkgs+=(libxext6)
    have_lib libXrandr.so.2 || need_pkgs+=(libxrandr2)
    have_lib libXcursor.so.1 || need_pkgs+=(libxcursor1)
    have_lib libXi.so.6 || need_pkgs+=(libxi6)
    have_lib libxkbcommon.so.0 || need_pkgs+=(libxkbcommon0)
    have_lib libfontconfig.so.1 || need_pkgs+=(libfontconfig1)
    if [ "${1:-}" = test ]; then
        command -v xvfb-run >/dev/null || need_pkgs+=(xvfb xauth)
        # The click check presses the real window through the X server, under a small window manager.
        command -v xdotool >/dev/null || need_pkgs+=(xdotool)
        command -v openbox >/dev/null || need_pkgs+=(openbox)
        [ -n "$(pg_bin)" ] || need_pkgs+=(postgresql)
    fi
    [ ${#need_pkgs[@]} -eq 0 ] && return 0
    if command -v apt-get >/dev/null && [ "$(id -u)" = 0 ]; then
        echo "tovrin: installing ${need_pkgs[*]}" >&2
        (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need_pkgs[@]}") >/dev/null 2>&1 \
            || { echo "tovrin: could not install; run: sudo apt-get install ${need_pkgs[*]}" >&2; exit 1; }
    elif command -v apt-get >/dev/null; then
        echo "tovrin: missing packages; run: sudo apt-get install ${need_pkgs[*]}" >&2; exit 1
    else
        echo "tovrin: missing system libraries or a Korean font: ${need_pkgs[*]}" >&2; exit 1
    fi
}

. "$(dirname "${BASH_SOURCE[0]}")/postgres.sh"

# Where a project's Release build lands: the build is for this machine's runtime only.
built() { # $1: project folder, $2: file name
    local os arch
    case "$(uname)" in Darwin) os=osx ;; *) os=linux ;; esac
    case "$(uname -m)" in aarch64 | arm64) arch=arm64 ;; *) arch=x64 ;; esac
    echo "$1/bin/Release/net10.0/$os-$arch/$2"
}

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
