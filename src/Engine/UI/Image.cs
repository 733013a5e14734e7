using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.UI;

/// <summary>
/// A sprite over the node's rectangle, tinted by the graphic's colour: stretched, nine-sliced or
/// partly filled. Without a sprite nothing is drawn (a plain colour panel is a
/// <see cref="RawImage"/> without texture). Slice borders are in sprite pixels, one pixel being
/// one canvas unit.
/// </summary>
public sealed class Image : Graphic
{
    [SerializeField] private Sprite? _sprite;
    [SerializeField] private ImageType _type;
    [SerializeField] private bool _preserveAspect;
    [SerializeField] private bool _coverAspect;
    [SerializeField] private bool _fillCenter = true;
    [SerializeField] private FillMethod _fillMethod = FillMethod.Radial360;
    [SerializeField] private float _fillAmount = 1f;
    [SerializeField] private int _fillOrigin;
    [SerializeField] private bool _fillClockwise = true;
    private Sprite? _badSpriteLogged;

    public Sprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    /// <summary>Simple and filled images keep the sprite's proportions, shrinking one side of the
    /// rectangle toward the pivot.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>A simple image keeps the sprite's proportions and still covers its whole rectangle,
    /// the sprite cut evenly off its long side: a background on any window shape.</summary>
    public bool CoverAspect
    {
        get => _coverAspect;
        set => Set(ref _coverAspect, value);
    }

    /// <summary>Whether a sliced image draws its middle part.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => Set(ref _fillCenter, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    /// <summary>The filled fraction in [0, 1]; values outside are clamped, NaN counts as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The edge the fill starts from; see <see cref="UI.FillMethod"/> for each method's values.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    /// <summary>The sweep direction of a radial fill.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    public override Texture? MainTexture => _sprite?.Texture;

    protected override bool IsEmpty => !HasUsableSprite();

    protected override void PopulateMesh(Mesh mesh)
    {
        var sprite = _sprite!;
        var texture = sprite.Texture;
        var region = sprite.Region;
        var uvMin = new Vector2((float)region.X / texture.Width, (float)region.Y / texture.Height);
        var uvMax = new Vector2((float)(region.X + region.Width) / texture.Width, (float)(region.Y + region.Height) / texture.Height);
        var rect = Node.Rect;
        var color = Color;
        switch (_type)
        {
            case ImageType.Sliced when sprite.IsSliced:
            {
                var border = sprite.Border;
                var uvBorder = new Vector4(border.X / texture.Width, border.Y / texture.Height, border.Z / texture.Width, border.W / texture.Height);
                ImageGeometry.Sliced(mesh, rect, border, uvBorder, uvMin, uvMax, _fillCenter, color);
                break;
            }
            case ImageType.Filled:
                ImageGeometry.Filled(mesh, AspectRect(rect, sprite), _fillMethod, _fillAmount, _fillOrigin, _fillClockwise, uvMin, uvMax, color);
                break;
            default:
                if (_coverAspect) Cover(rect, sprite, ref uvMin, ref uvMax);
                ImageGeometry.Simple(mesh, AspectRect(rect, sprite), uvMin, uvMax, color);
                break;
        }
    }

    /// <summary>Narrows the sprite's UVs on its long side to the rectangle's proportions, about the centre.</summary>
    private static void Cover(in Rect rect, Sprite sprite, ref Vector2 uvMin, ref Vector2 uvMax)
    {
        if (rect.IsEmpty || sprite.Width <= 0 || sprite.Height <= 0) return;
        var spriteRatio = sprite.Width / sprite.Height;
        var rectRatio = rect.Width / rect.Height;
        var size = uvMax - uvMin;
        if (rectRatio > spriteRatio)
        {
            var cut = size.Y * (1f - spriteRatio / rectRatio) / 2f;
            uvMin.Y += cut;
            uvMax.Y -= cut;
        }
        else
        {
            var cut = size.X * (1f - rectRatio / spriteRatio) / 2f;
            uvMin.X += cut;
            uvMax.X -= cut;
        }
    }

    private Rect AspectRect(in Rect rect, Sprite sprite)
    {
        if (!_preserveAspect || rect.IsEmpty) return rect;
        var spriteRatio = sprite.Width / sprite.Height;
        var rectRatio = rect.Width / rect.Height;
        var pivot = Node.Pivot;
        if (rectRatio > spriteRatio)
        {
            var width = rect.Height * spriteRatio;
            return rect with { X = rect.X + (rect.Width - width) * pivot.X, Width = width };
        }
        var height = rect.Width / spriteRatio;
        return rect with { Y = rect.Y + (rect.Height - height) * pivot.Y, Height = height };
    }

    private bool HasUsableSprite()
    {
        var sprite = _sprite;
        if (sprite is null) return false;
        var t = sprite.Texture;
        var r = sprite.Region;
        if (r.Width > 0 && r.Height > 0 && r.X >= 0 && r.Y >= 0 && r.X + r.Width <= t.Width && r.Y + r.Height <= t.Height) return true;
        if (!ReferenceEquals(_badSpriteLogged, sprite))
        {
            _badSpriteLogged = sprite;
            Log.Warning($"Sprite '{sprite.Name}' on '{Node.Path}' lies outside its {t.Width}x{t.Height} texture; not drawn.");
        }
        return false;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetMeshDirty();
    }
}
