using System.Buffers;
using System.Text.Unicode;

namespace TwentyFour.Engine.Resources;

/// <summary>Checks that JSON bytes are UTF-8 before they are parsed: the JSON reader checks a
/// text only when it is read, and then throws in the middle of whatever was being built.</summary>
internal static class Utf8Text
{
    /// <summary>The offset of the first byte that is not UTF-8, or null when all are.</summary>
    public static int? FirstBadByte(byte[] bytes) =>
        Utf8.ToUtf16(bytes, new char[bytes.Length], out var valid, out _, replaceInvalidSequences: false) == OperationStatus.Done ? null : valid;
}
