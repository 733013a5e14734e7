using System.Numerics;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Core;

/// <summary>The 2D transform: local placement, the cached local-to-world matrix and world accessors.
/// World space is canvas units, y up; rotations about x and y project orthographically (a 180°
/// turn about y mirrors, as on a flat screen).</summary>
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEuler;
    private Matrix3x2 _localToWorld = Matrix3x2.Identity;
    private bool _worldDirty = true;
    private bool _nanLogged;

    /// <summary>Grows whenever this node's world placement may have changed; caches compare it.</summary>
    public int TransformVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            var v = Sanitize(value);
            if (v == _localPosition) return;
            _localPosition = v;
            MarkTransformDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            var v = Sanitize(value);
            if (v == _localScale) return;
            _localScale = v;
            MarkTransformDirty();
        }
    }

    /// <summary>Local rotation in degrees about x, y and z.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            var v = Sanitize(value);
            if (v == _localEuler) return;
            _localEuler = v;
            MarkTransformDirty();
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix();
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>World position; z is the sum of local z values up the chain.</summary>
    public Vector3 Position
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(m.M31, m.M32, WorldZ());
        }
        set
        {
            var v = Sanitize(value);
            if (_parent is null)
            {
                LocalPosition = v;
                return;
            }
            var p = Vector2.Transform(new Vector2(v.X, v.Y), _parent.WorldToLocal);
            LocalPosition = new Vector3(p.X, p.Y, v.Z - _parent.WorldZ());
        }
    }

    /// <summary>World rotation as the sum of the local angles up the chain (exact for z in 2D).</summary>
    public Vector3 EulerAngles
    {
        get => _parent is null ? _localEuler : _localEuler + _parent.EulerAngles;
        set => LocalEulerAngles = _parent is null ? value : value - _parent.EulerAngles;
    }

    /// <summary>World scale as the product of local scales up the chain.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    private float WorldZ() => _parent is null ? _localPosition.Z : _localPosition.Z + _parent.WorldZ();

    private Matrix3x2 LocalMatrix()
    {
        Matrix3x2 rotation;
        if (_localEuler.X == 0f && _localEuler.Y == 0f)
        {
            rotation = Matrix3x2.CreateRotation(_localEuler.Z * (MathF.PI / 180f));
        }
        else
        {
            // Roll (z) first, then pitch (x), then yaw (y), projected onto the screen plane.
            var q = Quaternion.CreateFromYawPitchRoll(
                _localEuler.Y * (MathF.PI / 180f), _localEuler.X * (MathF.PI / 180f), _localEuler.Z * (MathF.PI / 180f));
            var m = Matrix4x4.CreateFromQuaternion(q);
            rotation = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, 0f, 0f);
        }
        var s = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
        var t = Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        return s * rotation * t;
    }

    /// <summary>Marks this subtree's world matrices stale. A dirty node's descendants are always
    /// dirty too, so the walk stops at the first node already marked.</summary>
    internal void MarkTransformDirty()
    {
        TransformVersion++;
        if (_worldDirty) return;
        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkTransformDirty();
    }

    private Vector3 Sanitize(Vector3 v)
    {
        if (!float.IsNaN(v.X) && !float.IsNaN(v.Y) && !float.IsNaN(v.Z)) return v;
        if (!_nanLogged)
        {
            _nanLogged = true;
            Log.Warning($"NaN in the transform of '{Path}' treated as zero.");
        }
        return new Vector3(float.IsNaN(v.X) ? 0f : v.X, float.IsNaN(v.Y) ? 0f : v.Y, float.IsNaN(v.Z) ? 0f : v.Z);
    }
}
