#!/usr/bin/env bash
# A private PulseAudio server for the device tests, with no sound card and no D-Bus:
#   sink "speaker"   the default playback sink; record what the game plays from "speaker.monitor"
#   sink "micfeed"   play a WAV into it; source "virtmic" (the default capture) is remapped from its monitor
#   a silent stream into micfeed keeps the virtual microphone delivering samples in real time
# usage: virtual-audio.sh start|stop
# Clients reach the server with XDG_RUNTIME_DIR=$STATE_DIR/run (printed by start).
# The first capture right after start can come out short: warm up once before measuring.
set -euo pipefail
STATE_DIR=${STATE_DIR:-/tmp/pethouse-virtual-audio}
export XDG_RUNTIME_DIR=$STATE_DIR/run

start() {
  command -v pulseaudio >/dev/null || { echo "pulseaudio is not installed" >&2; exit 2; }
  mkdir -p "$XDG_RUNTIME_DIR"
  chmod 700 "$XDG_RUNTIME_DIR"
  setsid pulseaudio -n --daemonize=no --exit-idle-time=-1 --disallow-exit --enable-memfd=no \
    --log-target=file:"$STATE_DIR/pulseaudio.log" \
    -L "module-native-protocol-unix auth-anonymous=1" \
    -L "module-null-sink sink_name=speaker sink_properties=device.description=Speaker" \
    -L "module-null-sink sink_name=micfeed sink_properties=device.description=MicFeed" \
    -L "module-remap-source master=micfeed.monitor source_name=virtmic source_properties=device.description=VirtualMic" \
    </dev/null >"$STATE_DIR/pulseaudio.out" 2>&1 &
  echo $! >"$STATE_DIR/pulseaudio.pid"
  for _ in $(seq 100); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
  pactl info >/dev/null 2>&1 || { echo "pulseaudio did not come up; see $STATE_DIR/pulseaudio.log" >&2; exit 1; }
  pactl set-default-sink speaker
  pactl set-default-source virtmic
  setsid pacat --playback --raw --format=s16le --rate=44100 --channels=2 -d micfeed --latency-msec=20 /dev/zero \
    </dev/null >/dev/null 2>&1 &
  echo $! >"$STATE_DIR/keepalive.pid"
  echo "XDG_RUNTIME_DIR=$XDG_RUNTIME_DIR"
}

stop() {
  for f in keepalive.pid pulseaudio.pid; do
    if [ -f "$STATE_DIR/$f" ]; then kill "$(cat "$STATE_DIR/$f")" 2>/dev/null || true; rm -f "$STATE_DIR/$f"; fi
  done
}

case "${1:-start}" in
  start) start ;;
  stop) stop ;;
  *) echo "usage: $0 start|stop" >&2; exit 64 ;;
esac
