#!/usr/bin/env python3
"""CPU a real window costs in the states a player sits in, for one build or two side by side.

Each state starts the game in a fresh data folder, drives it there (the command line and, for the
win panel, the saved level going up), waits for it to settle, then reads the whole process's CPU
time (utime + stime of /proc/PID/stat, every thread, those ended included) over --seconds. The
match row reads the game's own --timing line instead: whole-process CPU per drawn frame while a
level of the largest Medium layout plays a move every 0.5 s. Builds are measured in turn, state by
state, --runs times, so two builds share the machine's noise; medians are printed.

  DISPLAY=:91 scripts/window-cpu.py [--runs 3] [--seconds 10] [--states win,tutorial,...] BUILD_DIR [BUILD_DIR2]

BUILD_DIR holds TileTiers.Desktop (src/Desktop/bin/Release/net10.0, or a published folder). Needs an
X display (Xvfb :91 -screen 0 1280x1024x24) at the window's default size.
"""
import argparse, os, re, signal, statistics, subprocess, sys, tempfile, time

HZ = os.sysconf('SC_CLK_TCK')

# name: (arguments, seconds to settle, what the state is[, seconds to measure instead of --seconds])
STATES = {
    'win': (['--scene', 'GameEasy', '--seed', '3', '--autoplay-interval', '0.05'], 2.0, 'the win panel, from 2 s after it shows'),
    'tutorial': ([], 3.0, 'the tutorial panel of the first start'),
    'endless': (['--scene', 'GameEndless', '--seed', '3'], 3.0, 'Endless in play'),
    'zumbla': (['--scene', 'GameZumbla', '--seed', '3'], 3.0, 'Zumbla in play (between pushes)'),
    # The first push after the three opening feeds comes 3 + 16 s into the game: 2 s around it.
    'zumbla-push': (['--scene', 'GameZumbla', '--seed', '3'], 16.8, 'Zumbla during a push (2 s around it)', 2.0),
    # Counted from 3 s after the first frame: the level's opening shuffle (the whole board for 1.1 s) is over by then.
    'match': (['--scene', 'GameMedium', '--level', '170', '--seed', '3', '--autoplay-interval', '0.5', '--timing-after', '3'], 0.0,
              'a move every 0.5 s on the largest Medium level (202 tiles), after its opening shuffle: CPU per drawn frame'),
}


def cpu_seconds(pid):
    with open(f'/proc/{pid}/stat') as f:
        rest = f.read().rsplit(')', 1)[1].split()
    return (int(rest[11]) + int(rest[12])) / HZ


def level_easy(data):
    try:
        with open(os.path.join(data, 'Data.json')) as f:
            return int(re.search(r'"levelEasy":(\d+)', f.read()).group(1))
    except (OSError, AttributeError):
        return 0


def knows_timing_after(exe):
    return '--timing-after' in subprocess.run([exe, '--help'], stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True).stdout


def stop(p):
    p.send_signal(signal.SIGTERM)
    try:
        return p.communicate(timeout=10)[0]
    except subprocess.TimeoutExpired:
        p.kill()
        return p.communicate()[0]


def measure(build, state, seconds):
    args, settle, _, *measured = STATES[state]
    seconds = measured[0] if measured else seconds
    data = tempfile.mkdtemp(prefix='window-cpu-')
    if '--scene' in args and args[args.index('--scene') + 1] in ('GameEndless', 'GameZumbla'):
        # The mode's first-play card would hold the game still: mark it seen, as a returning player has.
        with open(os.path.join(data, 'Tutorial.json'), 'w') as f:
            f.write('{"hasShowTutorial":true,"hasShownEndless":true,"hasShownZumbla":true}')
    exe = os.path.join(build, 'TileTiers.Desktop')
    if state == 'match':
        if not knows_timing_after(exe):
            # Older builds count from 1 s after the first frame, the opening shuffle included.
            at = args.index('--timing-after')
            args = args[:at] + ['--timing'] + args[at + 2:]
        out = subprocess.run([exe, '--data-dir', data, *args, '--after', str(seconds + 6)], stdout=subprocess.PIPE,
                             stderr=subprocess.DEVNULL, text=True).stdout
        m = re.search(r'([0-9.]+) ms CPU per drawn frame', out)
        return float(m.group(1)) if m else float('nan')
    p = subprocess.Popen([exe, '--data-dir', data, *args], stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
    try:
        time.sleep(2.0)
        if state == 'win':
            deadline = time.monotonic() + 120
            while level_easy(data) < 2 and time.monotonic() < deadline:
                time.sleep(0.05)
            time.sleep(1.0)  # the panel comes a moment after the win is saved
        time.sleep(settle)
        a, t = cpu_seconds(p.pid), time.monotonic()
        time.sleep(seconds)
        return 100.0 * (cpu_seconds(p.pid) - a) / (time.monotonic() - t)
    finally:
        stop(p)


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument('--runs', type=int, default=3)
    ap.add_argument('--seconds', type=float, default=10.0)
    ap.add_argument('--states', default=','.join(STATES))
    ap.add_argument('builds', nargs='+')
    a = ap.parse_args()
    states = a.states.split(',')
    results = {(b, s): [] for b in a.builds for s in states}
    for _ in range(a.runs):
        for s in states:
            for b in a.builds:
                results[(b, s)].append(measure(b, s, a.seconds))
    print('| state | ' + ' | '.join(a.builds) + (' | second ÷ first |' if len(a.builds) == 2 else ' |'))
    print('|---|' + '---|' * (len(a.builds) + (1 if len(a.builds) == 2 else 0)))
    for s in states:
        unit = ' ms/frame' if s == 'match' else ' % of a core'
        meds = [statistics.median(results[(b, s)]) for b in a.builds]
        cells = [f'{m:.2f}{unit} [{min(results[(b, s)]):.2f}–{max(results[(b, s)]):.2f}]' for m, b in zip(meds, a.builds)]
        ratio = [f'{meds[1] / meds[0]:.2f}' if meds[0] else '–'] if len(a.builds) == 2 else []
        print(f'| {STATES[s][2]} | ' + ' | '.join(cells + ratio) + ' |')


if __name__ == '__main__':
    sys.exit(main())
