#!/usr/bin/env bash
# A private PulseAudio server for the device tests, with no sound card and no D-Bus:
#   sink "speaker"   the default playback sink; record what the game plays from "speaker.monitor"
#   sink "micfeed"   play a WAV into it; source "virtmic" (the default capture) is remapped from its monitor
#   a silent stream into micfeed keeps the virtual microphone delivering samples in real time
# usage: virtual-audio.sh start|stop
# Clients reach the server with XDG_RUNTIME_DIR=$STATE_DIR/run (printed by start).
# start on a folder whose server already runs reuses it (and restarts its silent stream if that died);
# it refuses, with status 1, a server there that it did not start itself.
# The first capture right after start can come out short: warm up once before measuring.
set -euo pipefail
STATE_DIR=${STATE_DIR:-/tmp/pethouse-virtual-audio}
export XDG_RUNTIME_DIR=$STATE_DIR/run

# The pid in a pid file of the state folder, if that process still runs the named program.
live_pid() {
  local file=$STATE_DIR/$1 program=$2 pid state name
  [ -f "$file" ] || return 1
  pid=$(cat "$file")
  [[ $pid =~ ^[0-9]+$ ]] || return 1
  # A pid alone could by now belong to another program, or to one that has ended but not been reaped.
  read -r state name < <(ps -p "$pid" -o stat= -o comm= 2>/dev/null) || return 1
  [ "$name" = "$program" ] && [[ $state != Z* ]] || return 1
  echo "$pid"
}

start() {
  command -v pulseaudio >/dev/null || { echo "pulseaudio is not installed" >&2; exit 2; }
  mkdir -p "$XDG_RUNTIME_DIR"
  chmod 700 "$XDG_RUNTIME_DIR"
  if live_pid pulseaudio.pid pulseaudio >/dev/null; then
    wait_for_server
    echo "reusing the server already running for $STATE_DIR" >&2
  elif pactl info >/dev/null 2>&1; then
    echo "a sound server this script did not start already answers at $XDG_RUNTIME_DIR; stop it first" >&2
    exit 1
  else
    start_server
  fi
  pactl set-default-sink speaker
  pactl set-default-source virtmic
  live_pid keepalive.pid pacat >/dev/null || start_keepalive
  echo "XDG_RUNTIME_DIR=$XDG_RUNTIME_DIR"
}

start_server() {
  setsid pulseaudio -n --daemonize=no --exit-idle-time=-1 --disallow-exit --enable-memfd=no \
    --log-target=file:"$STATE_DIR/pulseaudio.log" \
    -L "module-native-protocol-unix auth-anonymous=1" \
    -L "module-null-sink sink_name=speaker sink_properties=device.description=Speaker" \
    -L "module-null-sink sink_name=micfeed sink_properties=device.description=MicFeed" \
    -L "module-remap-source master=micfeed.monitor source_name=virtmic source_properties=device.description=VirtualMic" \
    </dev/null >"$STATE_DIR/pulseaudio.out" 2>&1 &
  echo $! >"$STATE_DIR/pulseaudio.pid"
  wait_for_server
}

wait_for_server() {
  for _ in $(seq 100); do pactl info >/dev/null 2>&1 && return; sleep 0.1; done
  echo "pulseaudio did not come up; see $STATE_DIR/pulseaudio.log" >&2
  exit 1
}

start_keepalive() {
  setsid pacat --playback --raw --format=s16le --rate=44100 --channels=2 -d micfeed --latency-msec=20 /dev/zero \
    </dev/null >/dev/null 2>&1 &
  echo $! >"$STATE_DIR/keepalive.pid"
}

stop() {
  end_process keepalive.pid pacat
  end_process pulseaudio.pid pulseaudio
}

# Ends the process of a pid file and waits for it, so that a start right after finds no server.
end_process() {
  local pid
  if pid=$(live_pid "$1" "$2"); then
    kill "$pid" 2>/dev/null || true
    for _ in $(seq 50); do live_pid "$1" "$2" >/dev/null || break; sleep 0.1; done
    if live_pid "$1" "$2" >/dev/null; then kill -KILL "$pid" 2>/dev/null || true; fi
  fi
  rm -f "$STATE_DIR/$1"
}

case "${1:-start}" in
  start) start ;;
  stop) stop ;;
  *) echo "usage: $0 start|stop" >&2; exit 64 ;;
esac
