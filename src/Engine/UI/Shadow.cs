using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Rendering;

namespace TwentyFour.Engine.UI;

/// <summary>Draws a copy of the graphic behind it, shifted by <see cref="EffectDistance"/> and
/// tinted with <see cref="EffectColor"/>.</summary>
public class Shadow : MeshEffect
{
    [SerializeField] private Color _effectColor = new(0f, 0f, 0f, 0.5f);
    [SerializeField] private Vector2 _effectDistance = new(1f, -1f);
    [SerializeField] private bool _useGraphicAlpha = true;

    public Color EffectColor
    {
        get => _effectColor;
        set
        {
            if (_effectColor == value) return;
            _effectColor = value;
            Refresh();
        }
    }

    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set
        {
            if (_effectDistance == value) return;
            _effectDistance = value;
            Refresh();
        }
    }

    /// <summary>When set, each copy's alpha is also multiplied by the alpha of the corner it copies.</summary>
    public bool UseGraphicAlpha
    {
        get => _useGraphicAlpha;
        set
        {
            if (_useGraphicAlpha == value) return;
            _useGraphicAlpha = value;
            Refresh();
        }
    }

    protected override void ModifyMesh(Mesh mesh, Graphic graphic) =>
        AddCopiesBehind(mesh, 0, mesh.Count, _effectDistance);

    /// <summary>Turns the quads [start, end) into shifted, tinted copies and appends the originals,
    /// so the copies draw first. Returns the range where the originals now are.</summary>
    protected (int Start, int End) AddCopiesBehind(Mesh mesh, int start, int end, Vector2 offset)
    {
        for (var i = start; i < end; i++)
        {
            mesh.Add(mesh[i]);
            ref var copy = ref mesh[i];
            copy.Translate(offset);
            copy.C0 = Tint(copy.C0);
            copy.C1 = Tint(copy.C1);
            copy.C2 = Tint(copy.C2);
            copy.C3 = Tint(copy.C3);
        }
        return (end, mesh.Count);
    }

    private Color Tint(Color original) =>
        _useGraphicAlpha ? _effectColor with { A = _effectColor.A * original.A } : _effectColor;
}
