# What window-check needs to run the real program on a virtual display and to use it as a person would.
# Places on the screen are in the layouts' units: 750 wide and 1334 high, counted here from the top left.

program=src/Nubo.Desktop/bin/Release/net10.0/Nubo.Desktop
work=$(mktemp -d)
data=$work/data
failures=0
app=
window=
helpers=()

clean_up() {
  kill $app "${helpers[@]}" 2>/dev/null
  pkill -f -- "--reminders --data-dir $data" 2>/dev/null
  wait
  rm -rf "$work"
}
trap clean_up EXIT

# check DESCRIPTION COMMAND...: one line of the result. Set SCREENSHOTS to a folder to keep a picture of each failure.
check() {
  local description=$1
  shift
  if "$@"; then
    echo "ok $description"
  else
    echo "FAILED $description"
    failures=$((failures + 1))
    tail -n 20 "$work/log" 2>/dev/null | sed 's/^/    /'
    [[ -z ${SCREENSHOTS:-} ]] || import -window root "$SCREENSHOTS/$description.png"
  fi
}

# within SECONDS COMMAND...: tries until the command succeeds.
within() {
  local deadline=$((SECONDS + $1))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.1
  done
}

# A desktop with a window manager, and with no sound device, keyring or notification service.
start_desktop() {
  unset WAYLAND_DISPLAY
  # The reminder agent's start-up entry goes to the work folder too.
  export DBUS_SESSION_BUS_ADDRESS=disabled: SDL_AUDIO_DRIVER=none XDG_CONFIG_HOME=$work/config
  Xvfb -displayfd 3 -screen 0 1600x1200x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
  helpers+=($!)
  within 20 test -s "$work/display" || return 1
  DISPLAY=:$(<"$work/display")
  export DISPLAY
  XDG_CONFIG_HOME=$work XDG_CACHE_HOME=$work openbox --startup "touch $work/managed" >/dev/null 2>&1 &
  helpers+=($!)
  within 20 test -e "$work/managed"
}

# start_app [OPTION...]: on the same data folder each time.
start_app() {
  "$program" --data-dir "$data" "$@" >>"$work/log" 2>&1 &
  app=$!
  within 30 find_window
}

find_window() { window=$(xdotool search --onlyvisible --all --pid "$app" --name '^Nubo$'); }
has_ended() { ! kill -0 "$app" 2>/dev/null; }
ends_cleanly() { within 15 has_ended && wait "$app" && app=; }
close_app() { press alt+F4 && ends_cleanly; }

# Sets WIDTH and HEIGHT, in pixels.
measure_window() { eval "$(xdotool getwindowgeometry --shell "$window")"; }

point_at() { measure_window && xdotool mousemove --window "$window" $(($1 * WIDTH / 750)) $(($2 * HEIGHT / 1334)); }
click() { point_at "$1" "$2" && xdotool click 1; }
press() { xdotool key "$@"; }
type_text() { xdotool type --delay 20 -- "$1"; }

# picture [LEFT TOP WIDTH HEIGHT]: the window, or a part of it, as a PNG on the standard output.
picture() {
  local left=${1:-0} top=${2:-0} width=${3:-750} height=${4:-1334}
  measure_window
  import -window "$window" -depth 8 \
    -crop "$((width * WIDTH / 750))x$((height * HEIGHT / 1334))+$((left * WIDTH / 750))+$((top * HEIGHT / 1334))" png:-
}

# looks [LEFT TOP WIDTH HEIGHT]: a fingerprint, to tell whether the picture has changed.
looks() { picture "$@" | identify -format '%#' -; }

# shows FILE X Y WIDTH HEIGHT: that part of the window shows the picture in the file, give or take the smoothing of an edge, which
# a redraw of part of the screen may leave a shade apart. A digit that has changed differs in far more pixels.
shows() {
  local file=$1 differing
  shift
  differing=$(picture "$@" | compare -metric AE -fuzz 10% - "$file" null: 2>&1) && return 0
  [[ ${differing%% *} =~ ^[0-9]+$ ]] && ((${differing%% *} <= 40))
}

# has_colour X Y RRGGBB
has_colour() { [[ $(picture "$1" "$2" 4 4 | identify -format '%[hex:p{0,0}]' -) == "$3"* ]]; }

# refuses TEXT COMMAND...: the command fails with a single line that holds the text.
refuses() {
  local text=$1 output
  shift
  ! output=$(timeout 30 "$@" 2>&1) && [[ $output == *"$text"* && $output != *$'\n'* ]] || { echo "    $output" && false; }
}
