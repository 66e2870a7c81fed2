#!/usr/bin/env python3
"""Durability stress of the built game on one data folder (a maintainer's tool, not a test):

  kill9 N    -- N runs that buy packs, each killed with SIGKILL at a random moment, each followed by a start
                that delivers what is pending; checks that every file reads, no coin is lost or doubled and
                no journal record is lost.
  copies N C -- N rounds of C copies started at once on the same folder; one may run at a time, the others
                must refuse (exit 3); checks the same.

Run from the repository after `dotnet build`; prints the figures."""
import json, os, random, signal, subprocess, sys, tempfile, time

HERE = os.path.dirname(os.path.abspath(__file__))
GAME = os.path.join(HERE, "..", "..", "src", "Knotwit.Desktop", "bin", "Debug", "net10.0", "knotwit")
BASE = ["--headless", "--clock", "2027-01-31T09:00:00", "--log-level", "none"]
PACK, START = 100, 50


def run(data, script, trace=None):
    args = [GAME, *BASE, "--script", os.path.join(HERE, script), "--data-dir", data]
    if trace: args += ["--trace", trace]
    return subprocess.Popen(args, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)


def read_json(path):
    with open(path, "rb") as f:
        return json.loads(f.read().decode("utf-8"))


class Book:
    def __init__(self, data):
        self.data, self.seen, self.faults, self.settles = data, set(), [], 0

    def files_read(self, when):
        for name in ("prefs.json", "prefs.last-good.json", "purchases.json"):
            p = os.path.join(self.data, name)
            if os.path.exists(p):
                try: read_json(p)
                except Exception as e: self.faults.append(f"{when}: {name} unreadable: {e}")
        for name in os.listdir(self.data):
            if ".corrupt-" in name: self.faults.append(f"{when}: a damaged file was set aside: {name}")

    def settle(self, when, expected_made=None):
        # Beside the data folder: the game refuses a trace inside it.
        trace = self.data.rstrip("/") + "-settle-trace.jsonl"
        p = run(self.data, "settle.jsonl", trace)
        _, err = p.communicate(timeout=60)
        if p.returncode != 0:
            self.faults.append(f"{when}: settling run exit {p.returncode}: {err.decode()[-300:]}")
            return
        self.settles += 1
        prefs = [json.loads(l) for l in open(trace) if '"type":"prefs"' in l][-1]
        coins = prefs["ints"].get("coin", START)
        journal = read_json(os.path.join(self.data, "purchases.json"))["transactions"]
        ids = {t["id"] for t in journal}
        pending = [t["id"] for t in journal if t["state"] != "finished"]
        if pending: self.faults.append(f"{when}: {len(pending)} purchases still pending after a start")
        lost = self.seen - ids
        if lost and len(journal) < 200: self.faults.append(f"{when}: {len(lost)} journal records lost")
        self.seen |= ids
        made = len(self.seen) if expected_made is None else expected_made
        if expected_made is not None and len(self.seen) != expected_made:
            self.faults.append(f"{when}: the journal knows {len(self.seen)} purchases, the runs made {expected_made}")
        if coins != START + PACK * made:
            self.faults.append(f"{when}: {coins} coins for {made} packs (expected {START + PACK * made})")
        return coins


def kill9(n):
    data = tempfile.mkdtemp(prefix="knotwit-kill9-")
    book, killed, finished = Book(data), 0, 0
    rng = random.Random(22)
    for i in range(n):
        p = run(data, "buy.jsonl")
        time.sleep(rng.uniform(0.1, 0.9))
        if p.poll() is None:
            p.send_signal(signal.SIGKILL); killed += 1
        else:
            finished += 1
        p.wait()
        book.files_read(f"run {i}")
        book.settle(f"run {i}")
    coins = book.settle("end")
    print(f"kill -9 loop: {n} runs ({killed} killed mid-run, {finished} ended first), {len(book.seen)} purchases recorded, "
          f"{coins} coins, {len(book.faults)} faults")
    for f in book.faults[:20]: print("  " + f)
    return not book.faults


def copies(rounds, c):
    data = tempfile.mkdtemp(prefix="knotwit-copies-")
    book, made, refused, ran = Book(data), 0, 0, 0
    for r in range(rounds):
        procs = [run(data, "buy.jsonl") for _ in range(c)]
        for p in procs:
            _, err = p.communicate(timeout=120)
            if p.returncode == 0: made += 3; ran += 1
            elif p.returncode == 3 and b"already running" in err: refused += 1
            else: book.faults.append(f"round {r}: exit {p.returncode}: {err.decode()[-300:]}")
        book.files_read(f"round {r}")
        book.settle(f"round {r}", made)
    print(f"two copies: {rounds} rounds of {c} copies at once: {ran} ran, {refused} refused with exit 3, "
          f"{made} purchases confirmed, {len(book.seen)} in the journal, {len(book.faults)} faults")
    for f in book.faults[:20]: print("  " + f)
    return not book.faults


if __name__ == "__main__":
    what = sys.argv[1] if len(sys.argv) > 1 else "kill9"
    ok = kill9(int(sys.argv[2]) if len(sys.argv) > 2 else 100) if what == "kill9" else \
        copies(int(sys.argv[2]) if len(sys.argv) > 2 else 30, int(sys.argv[3]) if len(sys.argv) > 3 else 4)
    sys.exit(0 if ok else 1)
