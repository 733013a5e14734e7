using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.UI;

/// <summary>
/// Scales a canvas to the window: the reference resolution is matched either by width or by
/// height. A match factor up to 0.5 keeps the reference width (the height follows the window's
/// proportions); above 0.5 it keeps the reference height.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    [SerializeField] private Vector2 _referenceResolution = DefaultReferenceResolution;
    [SerializeField] private float _matchWidthOrHeight;
    private bool _badReferenceLogged;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => _referenceResolution = value;
    }

    /// <summary>0 matches the width, 1 the height; exactly 0.5 counts as width.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = value;
    }

    /// <summary>The reference resolution, or the default when it cannot scale anything.</summary>
    internal Vector2 UsableReference
    {
        get
        {
            var r = _referenceResolution;
            if (r.X > 0f && r.Y > 0f && float.IsFinite(r.X) && float.IsFinite(r.Y)) return r;
            if (!_badReferenceLogged)
            {
                _badReferenceLogged = true;
                Log.Error($"Canvas scaler on '{Node.Path}' has reference resolution {r}; using {DefaultReferenceResolution}.");
            }
            return DefaultReferenceResolution;
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public static float ScaleFor(Vector2 reference, float match, float windowWidth, float windowHeight) =>
        match <= 0.5f ? windowWidth / reference.X : windowHeight / reference.Y;

    /// <summary>The canvas size in canvas units: the reference width and the window's width over
    /// its height scaled by the reference height, or the other way round.</summary>
    public static Vector2 CanvasSizeFor(Vector2 reference, float match, float windowWidth, float windowHeight)
    {
        var width = match <= 0.5f ? reference.X : windowWidth / (windowHeight / reference.Y);
        var height = match > 0.5f ? reference.Y : windowHeight / (windowWidth / reference.X);
        return new Vector2(width, height);
    }

    /// <summary>The canvas width in whole canvas units (truncated toward zero), as screens lay out by.</summary>
    public int ScreenWidth(int windowWidth, int windowHeight) =>
        (int)CanvasSizeFor(UsableReference, _matchWidthOrHeight, windowWidth, windowHeight).X;

    /// <summary>The canvas height in whole canvas units (truncated toward zero).</summary>
    public int ScreenHeight(int windowWidth, int windowHeight) =>
        (int)CanvasSizeFor(UsableReference, _matchWidthOrHeight, windowWidth, windowHeight).Y;
}
