"""Turns a test run's result files into its closing line: "N passed, N failed[, N skipped]".

The folder holds, per test project, NAME.status (the exit code of its run) and NAME.trx (its
results), and build.status for the solution build. A project with no results, a run that failed
without a failed test in its results, and a failed build each count as one failure, so a
broken build can never read as "0 failed". Exits 1 when anything failed."""
import glob
import os
import sys
import xml.etree.ElementTree as ET

NS = {"t": "http://microsoft.com/schemas/VisualStudio/TeamTest/2010"}


def read_status(path):
    try:
        with open(path) as f:
            return int(f.read().strip() or 1)
    except (OSError, ValueError):
        return 1


def main(folder):
    passed = failed = skipped = 0
    notes = []
    build = os.path.join(folder, "build.status")
    if os.path.exists(build) and read_status(build) != 0:
        failed += 1
        notes.append("solution build: failed")
    for status_file in sorted(glob.glob(os.path.join(folder, "*.status"))):
        name = os.path.basename(status_file)[: -len(".status")]
        if name == "build":
            continue
        code = read_status(status_file)
        trx = os.path.join(folder, name + ".trx")
        counters = None
        if os.path.exists(trx):
            try:
                root = ET.parse(trx).getroot()
                counters = root.find("t:ResultSummary/t:Counters", NS)
                for r in root.iterfind("t:Results/t:UnitTestResult", NS):
                    if r.get("outcome") == "Failed":
                        notes.append(f"{name}: FAILED {r.get('testName')}")
            except ET.ParseError as e:
                notes.append(f"{name}: unreadable results ({e})")
        if counters is None:
            failed += 1
            notes.append(f"{name}: did not build or run (exit {code})")
            continue
        p = int(counters.get("passed", 0))
        f = sum(int(counters.get(k, 0)) for k in ("failed", "error", "timeout", "aborted"))
        s = int(counters.get("notExecuted", 0))
        if code != 0 and f == 0:
            f = 1
            notes.append(f"{name}: the test run failed (exit {code}) with no failed test in its results")
        passed += p
        failed += f
        skipped += s
    for n in notes:
        print(n)
    line = f"{passed} passed, {failed} failed"
    if skipped:
        line += f", {skipped} skipped"
    print(line)
    return 1 if failed else 0


if __name__ == "__main__":
    if len(sys.argv) != 2:
        print("usage: summarize.py RESULTS_FOLDER", file=sys.stderr)
        sys.exit(2)
    sys.exit(main(sys.argv[1]))
