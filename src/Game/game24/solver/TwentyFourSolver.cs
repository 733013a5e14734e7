namespace TwentyFour.Game.Game24;

/// <summary>
/// Every distinct way to make 24 from up to four exact values with + − × ÷ (any order, any
/// brackets), as <see cref="SolutionForm"/>s. The search runs on values alone; only a
/// combination that reaches 24 is put in flattened form, so a hand costs well under a millisecond.
/// Unlike the dealer's search it keeps fraction steps, since a player may make them.
/// </summary>
public static class TwentyFourSolver
{
    public static readonly Ratio Goal = 24;

    public static HandSolutions Solve(int a, int b, int c, int d) => Solve([a, b, c, d]);

    /// <summary>The distinct solutions from these values (one to four of them), whole-number ones
    /// first, then in text order.</summary>
    public static HandSolutions Solve(ReadOnlySpan<Ratio> values)
    {
        if (values.Length is < 1 or > 4) throw new ArgumentOutOfRangeException(nameof(values), values.Length, "one to four values");
        var search = new Search(values);
        search.Run(values.Length);
        return search.Result();
    }

    private struct Node
    {
        public Ratio Value;
        public TFOpType Op;
        public int Left;   // -1 for a number
        public int Right;
        public bool Fraction; // some step inside is not a whole number
    }

    private sealed class Search
    {
        // Four numbers and at most three steps, each step's node at the slot of its depth.
        private readonly Node[] _nodes = new Node[7];
        private readonly int[][] _items = [new int[4], new int[4], new int[4], new int[4], new int[4]];
        private readonly int _count;
        private Dictionary<string, Found>? _found;

        public Search(ReadOnlySpan<Ratio> values)
        {
            _count = values.Length;
            for (var i = 0; i < values.Length; i++)
            {
                _nodes[i] = new Node { Value = values[i], Left = -1, Right = -1 };
                _items[values.Length][i] = i;
            }
        }

        public void Run(int n)
        {
            var items = _items[n];
            if (n == 1)
            {
                if (_nodes[items[0]].Value == Goal) Record(items[0]);
                return;
            }
            var next = _items[n - 1];
            var slot = _count + (_count - n);
            for (var i = 0; i < n; i++)
            for (var j = i + 1; j < n; j++)
            {
                // The values left besides the new step, in order, then the step last.
                var k = 0;
                for (var m = 0; m < n; m++)
                    if (m != i && m != j) next[k++] = items[m];
                next[k] = slot;
                int x = items[i], y = items[j];
                var vx = _nodes[x].Value;
                var vy = _nodes[y].Value;
                Try(slot, x, TFOpType.Add, y, vx + vy, n);
                Try(slot, x, TFOpType.Mul, y, vx * vy, n);
                Try(slot, x, TFOpType.Sub, y, vx - vy, n);
                Try(slot, y, TFOpType.Sub, x, vy - vx, n);
                if (!vy.IsZero) Try(slot, x, TFOpType.Div, y, vx / vy, n);
                if (!vx.IsZero) Try(slot, y, TFOpType.Div, x, vy / vx, n);
            }
        }

        private void Try(int slot, int left, TFOpType op, int right, Ratio value, int n)
        {
            _nodes[slot] = new Node
            {
                Value = value,
                Op = op,
                Left = left,
                Right = right,
                Fraction = !value.IsWhole || _nodes[left].Fraction || _nodes[right].Fraction,
            };
            Run(n - 1);
        }

        private void Record(int root)
        {
            var form = FormOf(root);
            _found ??= new Dictionary<string, Found>();
            var whole = !_nodes[root].Fraction;
            if (_found.TryGetValue(form.Key, out var seen))
            {
                if (whole && seen.NeedsFraction) _found[form.Key] = new Found(form, StepsOf(root), false);
                return;
            }
            _found.Add(form.Key, new Found(form, StepsOf(root), !whole));
        }

        private SolutionForm FormOf(int at)
        {
            ref readonly var node = ref _nodes[at];
            return node.Left < 0 ? SolutionForm.Number(node.Value) : SolutionForm.Combine(FormOf(node.Left), node.Op, FormOf(node.Right));
        }

        private List<SolveStep> StepsOf(int root)
        {
            var steps = new List<SolveStep>(3);
            AddSteps(root, steps);
            return steps;
        }

        private void AddSteps(int at, List<SolveStep> steps)
        {
            ref readonly var node = ref _nodes[at];
            if (node.Left < 0) return;
            AddSteps(node.Left, steps);
            AddSteps(node.Right, steps);
            steps.Add(new SolveStep(_nodes[node.Left].Value, node.Op, _nodes[node.Right].Value, node.Value));
        }

        public HandSolutions Result()
        {
            if (_found is null) return HandSolutions.None;
            var list = new List<Solution24>(_found.Count);
            foreach (var f in _found.Values) list.Add(new Solution24(f.Form.Text, f.Form.Key, f.Steps, f.NeedsFraction));
            list.Sort(static (a, b) => a.NeedsFraction != b.NeedsFraction
                ? a.NeedsFraction.CompareTo(b.NeedsFraction)
                : string.CompareOrdinal(a.Text, b.Text));
            return new HandSolutions(list);
        }
    }

    private readonly record struct Found(SolutionForm Form, List<SolveStep> Steps, bool NeedsFraction);
}
