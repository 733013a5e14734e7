#!/usr/bin/env python3
"""Counts process-wide mutable state and single-instance call sites in src/.

Run from the repository root: python3 tools/HouseCount/count.py [--list]
- mutable static members: static fields that are not readonly or const, static auto-properties
  with a setter, and field-like static events (accessors that forward to state held elsewhere
  are not counted);
- static collections: static readonly fields whose type or initialiser is a mutable collection;
- inst call sites: uses of `.inst` (or `Type.inst`) outside the declaring line.
"""
import os
import re
import sys

COLLECTIONS = r"(?<![A-Za-z])(List|Dictionary|HashSet|Queue|Stack|SortedList|SortedDictionary|SortedSet|LinkedList|Concurrent\w+|ConditionalWeakTable)<"
DECL = re.compile(r"^\s*(?:\[[^\]]*\]\s*)*(?:(?:public|private|internal|protected|file|new|unsafe)\s+)*static\s+(?P<rest>.*)$")
SKIP = re.compile(r"^(class|partial|abstract|sealed|void|extern|async|implicit|explicit|operator|interface|struct|record|enum)\b")


def classify(rest, src_lines, i):
    if rest.startswith("event "):
        # a field-like event holds its handlers; one with add/remove forwards them elsewhere
        return None if "{" in rest or (i + 1 < len(src_lines) and src_lines[i + 1].strip().startswith("{")) else "mutable"
    if rest.startswith("readonly ") and ("Frozen" in rest or "Immutable" in rest):
        return None
    if rest.startswith("readonly ") or rest.startswith("const "):
        if rest.startswith("readonly ") and re.search(COLLECTIONS, rest):
            return "collection"
        return None
    if SKIP.match(rest) or re.search(r"\boperator\b", rest.split("(")[0]):
        return None
    rest = re.sub(r"^volatile\s+", "", rest)
    if rest.startswith("("):  # a tuple type: skip it to the member's name
        depth = 0
        for j, ch in enumerate(rest):
            depth += ch == "("
            depth -= ch == ")"
            if depth == 0:
                rest = "T" + rest[j + 1:]
                break
    # first terminator outside generic brackets decides what the member is
    depth = 0
    for j, ch in enumerate(rest):
        if ch == "<":
            depth += 1
        elif ch == ">":
            depth -= 1
        elif depth == 0 and ch == "(":
            head = rest[:j].strip()
            if " " not in head and "," not in head:  # tuple type: (int, int) Name
                return None
            if head.endswith(")") or re.search(r"\(\s*$", head):
                return None
            if re.match(r"^\(", rest):
                continue
            return None  # method
        elif depth == 0 and rest[j:j + 2] == "=>":
            return None  # computed property
        elif depth == 0 and ch in "=;":
            return "mutable"
        elif depth == 0 and ch == "{":
            body = rest[j:]
            k = i + 1
            while "}" not in body and k < len(src_lines):
                body += src_lines[k]
                k += 1
            # only an auto-property holds a value; get/set bodies forward to state held elsewhere
            return "mutable" if re.search(r"\bset\s*;", body) else None
    return None


def main():
    listing = "--list" in sys.argv
    counts = {"mutable": [], "collection": []}
    inst_sites = 0
    inst_re = re.compile(r"\binst\b")
    for root, _, files in os.walk("src"):
        if "/obj" in root or "/bin" in root:
            continue
        for f in files:
            if not f.endswith(".cs"):
                continue
            path = os.path.join(root, f)
            with open(path, encoding="utf-8") as fh:
                lines = fh.readlines()
            for i, line in enumerate(lines):
                code = line.split("//")[0]
                m = DECL.match(code)
                if m:
                    kind = classify(m.group("rest").strip(), lines, i)
                    if kind:
                        counts[kind].append(f"{path}:{i + 1}: {line.strip()}")
                    if re.search(r"\binst\b", code) and not re.search(r"\.inst\b", code):
                        continue  # the declaration of inst itself
                if re.search(r"\binst\s*(=>|\{)", code) or re.search(r"\binst\s*;", code) and "static" in code:
                    continue
                inst_sites += len(re.findall(r"\.inst\b", code))
    if listing:
        for kind, items in counts.items():
            print(f"## {kind}")
            for item in items:
                print(item)
    engine = lambda items: sum(1 for x in items if x.startswith("src/Engine"))
    for kind, items in counts.items():
        print(f"{kind}: {len(items)} (engine {engine(items)}, game {len(items) - engine(items)})")
    print(f"inst call sites: {inst_sites}")


main()
