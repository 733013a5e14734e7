namespace TwentyFour.Engine.Resources;

/// <summary>A text resource (*.txt, *.json): the file's exact bytes and their UTF-8 text. A
/// leading byte-order mark stays in <see cref="Bytes"/> but not in <see cref="Text"/>.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
        var span = bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        Text = System.Text.Encoding.UTF8.GetString(span);
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    public string Text { get; }

    public override string ToString() => Text;
}
