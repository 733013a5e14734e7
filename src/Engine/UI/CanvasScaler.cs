using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.UI;

/// <summary>
/// Scales a canvas to the window so that the whole reference resolution stays visible: a window
/// narrower than the reference's proportions matches the reference width (the canvas grows
/// taller), a wider one matches the reference height (the canvas grows wider). Matching one axis
/// whatever the window's shape would cut the other off: a height match on a 9:20 phone hides the
/// board's side columns, a width match on a landscape window the top and bottom of every screen.
/// <see cref="MatchWidthOrHeight"/> is kept as templates give it and no longer picks the axis.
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

    /// <summary>The match factor templates carry (0 width, 1 height); the axis follows the window's shape.</summary>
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

    /// <summary>True when the window is narrower than the reference's proportions, so the width is matched.</summary>
    public static bool MatchesWidth(Vector2 reference, float windowWidth, float windowHeight) =>
        windowWidth * reference.Y <= windowHeight * reference.X;

    /// <summary>Window pixels per canvas unit.</summary>
    public static float ScaleFor(Vector2 reference, float windowWidth, float windowHeight) =>
        MatchesWidth(reference, windowWidth, windowHeight) ? windowWidth / reference.X : windowHeight / reference.Y;

    /// <summary>The canvas size in canvas units: the reference width and the window's height at
    /// that scale, or the reference height and the window's width at that scale.</summary>
    public static Vector2 CanvasSizeFor(Vector2 reference, float windowWidth, float windowHeight)
    {
        if (MatchesWidth(reference, windowWidth, windowHeight))
            return new Vector2(reference.X, windowHeight / (windowWidth / reference.X));
        return new Vector2(windowWidth / (windowHeight / reference.Y), reference.Y);
    }

    /// <summary>The canvas width in whole canvas units (truncated toward zero), as screens lay out by.</summary>
    public int ScreenWidth(int windowWidth, int windowHeight) =>
        (int)CanvasSizeFor(UsableReference, windowWidth, windowHeight).X;

    /// <summary>The canvas height in whole canvas units (truncated toward zero).</summary>
    public int ScreenHeight(int windowWidth, int windowHeight) =>
        (int)CanvasSizeFor(UsableReference, windowWidth, windowHeight).Y;
}
