namespace TwentyFour.Engine.Resources;

/// <summary>Shrinks a picture fed one RGBA row at a time (top to bottom) into a smaller one by
/// averaging each box of source pixels: memory for one row of sums and the result only.</summary>
internal sealed class BoxScaler
{
    private readonly int _sw, _sh, _tw, _th;
    private readonly long[] _sums;
    private readonly int[] _counts;
    private readonly int[] _columnOf;
    private int _row;

    public BoxScaler(int sourceWidth, int sourceHeight, int width, int height)
    {
        (_sw, _sh, _tw, _th) = (sourceWidth, sourceHeight, width, height);
        _sums = new long[width * 4];
        _counts = new int[width];
        _columnOf = new int[sourceWidth];
        for (var x = 0; x < sourceWidth; x++) _columnOf[x] = (int)((long)x * width / sourceWidth);
        Pixels = new byte[width * height * 4];
    }

    /// <summary>The result, premultiplied RGBA rows top to bottom.</summary>
    public byte[] Pixels { get; }

    /// <summary>Adds source row <paramref name="y"/> (rows come in order).</summary>
    public void Add(int y, ReadOnlySpan<byte> rgba)
    {
        var target = (int)((long)y * _th / _sh);
        if (target != _row)
        {
            Emit();
            _row = target;
        }
        for (var x = 0; x < _sw; x++)
        {
            var c = _columnOf[x];
            _counts[c]++;
            var s = c * 4;
            var p = x * 4;
            _sums[s] += rgba[p];
            _sums[s + 1] += rgba[p + 1];
            _sums[s + 2] += rgba[p + 2];
            _sums[s + 3] += rgba[p + 3];
        }
    }

    public byte[] Finish()
    {
        Emit();
        return Pixels;
    }

    private void Emit()
    {
        var o = _row * _tw * 4;
        for (var c = 0; c < _tw; c++)
        {
            if (_counts[c] == 0) continue;
            var n = _counts[c];
            for (var k = 0; k < 4; k++) Pixels[o + c * 4 + k] = (byte)((_sums[c * 4 + k] + n / 2) / n);
            _counts[c] = 0;
        }
        Array.Clear(_sums);
    }
}
