using System.Numerics;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Anim;

/// <summary>
/// Walks its node through a list of points at <see cref="speed"/> units per second, in physics
/// steps while its game plays. With <see cref="isLocal"/> the points are local and relative to
/// where the node stood when the path was set.
/// </summary>
public class PathMove : GameElement
{
    public Action? OnMoveEnd;
    public List<Vector3>? paths;
    public List<Vector3> curList = new();
    public float speed = 1f;
    public MoveType moveType = MoveType.Onece;
    public bool isPlayAwake;
    public bool isFreezeRotation = true;
    public new bool isStop = true;
    public bool isLocal = true;
    public bool isEasyMode = true;

    protected override void Start()
    {
        ResetPaths(paths);
        if (isPlayAwake) StartMove();
    }

    public void ResetPaths(List<Vector3>? _paths)
    {
        paths = _paths is null ? new List<Vector3>() : new List<Vector3>(_paths);
        if (isLocal)
        {
            var offset = Node.LocalPosition;
            for (var i = 0; i < paths.Count; i++) paths[i] += offset;
        }
        curList.Clear();
        curList.AddRange(paths);
    }

    /// <summary>Jumps to the first point left and moves on from there.</summary>
    public void StartMove()
    {
        if (curList.Count == 0) return;
        Place(curList[0]);
        curList.RemoveAt(0);
        isStop = false;
    }

    public void Stop() => isStop = true;

    public void Continue() => isStop = false;

    protected override void DoFixedUpdate()
    {
        if (isStop) return;
        if (curList.Count == 0 && !Restart()) return;
        var target = curList[0];
        var at = isLocal ? Node.LocalPosition : Node.Position;
        var to = target - at;
        var distance = to.Length();
        if (!isFreezeRotation && distance > 0f) Face(to);
        var step = speed * Time.FixedDeltaTime;
        if (distance <= step)
        {
            Place(target);
            curList.RemoveAt(0);
        }
        else Place(at + to * (step / distance));
    }

    /// <summary>The end of the points: stop, or go round again; false when nothing is left to walk.</summary>
    private bool Restart()
    {
        if (moveType == MoveType.Onece || paths is null || paths.Count == 0)
        {
            isStop = true;
            OnMoveEnd?.Invoke();
            return false;
        }
        if (moveType == MoveType.Pingpong) paths.Reverse();
        curList.AddRange(paths);
        StartMove();
        OnMoveEnd?.Invoke();
        return curList.Count > 0 && !isStop;
    }

    private void Place(Vector3 p)
    {
        if (isLocal) Node.LocalPosition = p;
        else Node.Position = p;
    }

    /// <summary>Turns the node's up direction towards the next point.</summary>
    private void Face(Vector3 to)
    {
        var degrees = MathF.Atan2(-to.X, to.Y) * (180f / MathF.PI);
        var e = Node.LocalEulerAngles;
        Node.LocalEulerAngles = new Vector3(e.X, e.Y, degrees);
    }
}
