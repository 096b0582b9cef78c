# Sourced by play.sh and test.sh: finds which of the named system packages are missing and installs them with
# apt where it is available (as root, or through sudo); elsewhere it names them and fails.

# Prints the packages of the list that are not installed (by dpkg where there is one, else by what they provide).
missing_packages() {
    local p
    for p in "$@"; do
        if command -v dpkg-query >/dev/null 2>&1; then
            dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || echo "$p"
            continue
        fi
        case "$p" in
            xvfb) command -v Xvfb >/dev/null 2>&1 || echo "$p" ;;
            xauth | xdotool) command -v "$p" >/dev/null 2>&1 || echo "$p" ;;
            imagemagick) command -v import >/dev/null 2>&1 || echo "$p" ;;
            libgl1) ldconfig -p 2>/dev/null | grep -q 'libGL\.so\.1 ' || echo "$p" ;;
            libgl1-mesa-dri) compgen -G '/usr/lib*/*dri/*_dri.so' >/dev/null || compgen -G '/usr/lib*/*/dri/*_dri.so' >/dev/null || echo "$p" ;;
            fonts-noto-cjk) fc-list :lang=ko 2>/dev/null | grep -q . || echo "$p" ;;
        esac
    done
}

install_packages() {
    local missing
    missing=$(missing_packages "$@" | tr '\n' ' ')
    [ -z "$missing" ] && return 0
    if ! command -v apt-get >/dev/null 2>&1; then
        echo "Missing system packages (install them with your package manager): $missing" >&2
        return 1
    fi
    echo "Installing missing system packages: $missing"
    local sudo=()
    if [ "$(id -u)" -ne 0 ]; then
        command -v sudo >/dev/null 2>&1 || { echo "Run as root or install sudo to install: $missing" >&2; return 1; }
        sudo=(sudo)
    fi
    # shellcheck disable=SC2086
    ${sudo[@]+"${sudo[@]}"} env DEBIAN_FRONTEND=noninteractive apt-get update -qq
    # shellcheck disable=SC2086
    ${sudo[@]+"${sudo[@]}"} env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $missing
}
