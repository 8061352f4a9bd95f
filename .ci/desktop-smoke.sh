#!/usr/bin/env bash
# Plays the desktop build in a virtual display: 30 clicks and 30 key presses, each shorter than a frame, must
# arrive as 30 and 30; the picture must not be blank; closing the window must end the game with exit code 0.
set -euo pipefail
cd "$(dirname "$0")/.."

PRESSES=30
FRAME_BUDGET=2700   # 90 s at 30 frames a second: a bound, the window is closed well before
RUN_TIMEOUT=150
# The first display number that nobody holds, so that two checks on one machine keep apart.
display=97
while [[ -e /tmp/.X${display}-lock || -e /tmp/.X11-unix/X${display} ]]; do display=$((display + 1)); done
SCREEN=":${display}"
OUT="${SMOKE_OUT:-$(mktemp -d)}"
mkdir -p "$OUT"

need=()
command -v Xvfb >/dev/null || need+=(xvfb)
command -v xdotool >/dev/null || need+=(xdotool)
command -v convert >/dev/null || need+=(imagemagick)
command -v python3 >/dev/null || need+=(python3)
if ((${#need[@]})); then
    if [[ $(id -u) == 0 ]]; then
        apt-get update -qq && apt-get install -y -qq "${need[@]}" libgl1-mesa-dri >/dev/null
    else
        echo "smoke: missing ${need[*]}; install them or run as root" >&2
        exit 1
    fi
fi

Xvfb "$SCREEN" -screen 0 1280x720x24 -nolisten tcp >"$OUT/xvfb.log" 2>&1 &
xvfb_pid=$!
game_pid=""
cleanup() {
    [[ -n $game_pid ]] && kill "$game_pid" 2>/dev/null || true
    kill "$xvfb_pid" 2>/dev/null || true
}
trap cleanup EXIT
export DISPLAY="$SCREEN"

# The game's window once it is there and stays: a window that goes again while it is asked about is skipped.
find_window() {
    local id
    for _ in $(seq 120); do
        id=$(xdotool search --name '^Vantrel$' 2>/dev/null | head -1 || true)
        if [[ -n $id ]] && xdotool getwindowname "$id" >/dev/null 2>&1; then
            echo "$id"
            return 0
        fi
        sleep 0.5
    done
    echo "smoke: no game window appeared" >&2
    return 1
}
for _ in $(seq 50); do xdotool getdisplaygeometry >/dev/null 2>&1 && break; sleep 0.1; done

dotnet build src/Vantrel.Desktop -c Release -v quiet -nologo >"$OUT/build.log"
export VANTREL_DATA_DIR="$OUT/data"
timeout "$RUN_TIMEOUT" dotnet run --project src/Vantrel.Desktop -c Release --no-build -- \
    --frames "$FRAME_BUDGET" --screenshot "$OUT/last-frame.png" >"$OUT/game.log" 2>&1 &
game_pid=$!

window=$(find_window)
xdotool mousemove --window "$window" 640 360
sleep 1

# Half of each kind are taps with no pause between down and up, half are held for 15 ms: both under a frame.
for i in $(seq "$PRESSES"); do
    if ((i % 2)); then xdotool click 1; else xdotool mousedown 1 sleep 0.015 mouseup 1; fi
    sleep 0.1
done
for i in $(seq "$PRESSES"); do
    if ((i % 2)); then xdotool key j; else xdotool keydown j sleep 0.015 keyup j; fi
    sleep 0.1
done
sleep 0.5
import -window root "$OUT/screen.png"

# The first launch is the opening match with the control tutorial: walk for its first step, attack for its second,
# hold block for its third. Each control is worked until its step is reported done, so a slow machine, on which the
# game's clock runs behind the wall clock, gets there too.
tutorial_keys=0
step_done() { grep -q "\"DONE_TUTORIAL\".*\"step\":\"$1\"" "$OUT/data/analytics/mobile.jsonl" 2>/dev/null; }
hold_until_done() {
    local key=$1 step=$2
    xdotool keydown "$key"
    tutorial_keys=$((tutorial_keys + 1))
    for _ in $(seq 120); do step_done "$step" && break; sleep 0.25; done
    xdotool keyup "$key"
}
hold_until_done d 0
sleep 1.5
for _ in $(seq 40); do
    step_done 1 && break
    xdotool key j
    tutorial_keys=$((tutorial_keys + 1))
    sleep 0.25
done
sleep 1.5
import -window root "$OUT/tutorial.png"
hold_until_done l 2
sleep 1.5
import -window root "$OUT/tutorial-charge.png"

python3 .ci/close-window.py "$window"
status=0
wait "$game_pid" || status=$?
game_pid=""
cat "$OUT/game.log"

fail() { echo "smoke: $*" >&2; exit 1; }
((status == 0)) || fail "the game exited with $status"
# The tutorial's walk, attacks and block come on top of the counted key presses.
keys=$((PRESSES + tutorial_keys))
grep -q "Session: .* $PRESSES pointer presses, $keys key presses" "$OUT/game.log" ||
    fail "the session line does not say $PRESSES and $keys"
for step in 0 1 2; do
    grep -q "\"DONE_TUTORIAL\".*\"step\":\"$step\"" "$OUT/data/analytics/mobile.jsonl" ||
        fail "the tutorial's step $step was not finished in the real window"
done
for picture in "$OUT/last-frame.png" "$OUT/screen.png"; do
    colours=$(convert "$picture" -format '%k' info:)
    ((colours > 2)) || fail "$picture is blank ($colours colours)"
done

# A second launch on the same folder: the opening match has been played, so the main menu opens; its help button
# opens the controls, and Esc closes them again.
timeout "$RUN_TIMEOUT" dotnet run --project src/Vantrel.Desktop -c Release --no-build -- \
    --frames "$FRAME_BUDGET" >"$OUT/second.log" 2>&1 &
game_pid=$!
window=$(find_window)
# The main menu is up once its yellow PLAY button is drawn; a loaded machine takes longer to get there.
for _ in $(seq 120); do
    import -window root "$OUT/menu.png"
    read -r red blue < <(convert "$OUT/menu.png" -crop 200x30+1010+170 -resize 1x1\! \
        -format '%[fx:int(255*r)] %[fx:int(255*b)]\n' info:)
    ((red > 180 && blue < 170)) && break
    sleep 0.5
done
sleep 1
import -window root "$OUT/menu.png"
xdotool mousemove --window "$window" 1205 59 click 1
sleep 1
import -window root "$OUT/help.png"
xdotool key Escape
sleep 1
import -window root "$OUT/after-help.png"
python3 .ci/close-window.py "$window"
status=0
wait "$game_pid" || status=$?
game_pid=""
((status == 0)) || fail "the second launch exited with $status"
# The menu's buttons on the right: the fighter on the left breathes, so the whole picture never holds still.
differs() {
    local area=560x440+700+230
    convert "$1" -crop "$area" +repage "$1.area.png"
    convert "$2" -crop "$area" +repage "$2.area.png"
    [[ $(compare -metric AE "$1.area.png" "$2.area.png" null: 2>&1 | cut -d' ' -f1) -gt 1000 ]]
}
differs "$OUT/menu.png" "$OUT/help.png" || fail "the help button did not open the controls"
differs "$OUT/help.png" "$OUT/after-help.png" || fail "Esc did not close the controls"
differs "$OUT/menu.png" "$OUT/after-help.png" && fail "the main menu did not come back after the controls"
echo "smoke: passed ($(grep -o 'renderer [a-z0-9_]*' "$OUT/game.log" | head -1)); pictures in $OUT"

# Broken content and a missing display each end the game at once with one clear line and a non-zero exit.
binary_folder=$(dirname "$(find src/Vantrel.Desktop/bin/Release -name 'Vantrel.dll' | head -1)")
rm -rf "$OUT/broken" && cp -r "$binary_folder" "$OUT/broken"
echo '{"primaryKeyName":"id","records":[{"id":"x"}]}' >"$OUT/broken/content/DataTable/ConfigAI.json"
status=0
VANTREL_DATA_DIR="$OUT/broken-data" timeout 60 dotnet "$OUT/broken/Vantrel.dll" --frames 300 >"$OUT/broken.log" 2>&1 || status=$?
((status != 0)) || fail "a broken table did not stop the game"
grep -q "cannot start: DataTable/ConfigAI.json, field" "$OUT/broken.log" || fail "the broken table was not named"
status=0
env -u DISPLAY -u WAYLAND_DISPLAY VANTREL_DATA_DIR="$OUT/nodisplay-data" timeout 60 \
    dotnet "$binary_folder/Vantrel.dll" --frames 30 >"$OUT/nodisplay.log" 2>&1 || status=$?
((status != 0)) || fail "the game ran with no display"
grep -q "cannot open its window" "$OUT/nodisplay.log" || fail "no clear line without a display"
echo "smoke: broken content and no display end cleanly"
