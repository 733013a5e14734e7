using System.Text;
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Engine.Web;

/// <summary>How a request ended. <see cref="Error"/> is null exactly when <see cref="Success"/>;
/// the body is kept for HTTP error statuses too.</summary>
public sealed class WebResponse
{
    private string? _text;

    internal WebResponse(bool success, string? error, int statusCode, byte[] bytes, Texture? texture)
    {
        Success = success;
        Error = error;
        StatusCode = statusCode;
        Bytes = bytes;
        Texture = texture;
    }

    public bool Success { get; }

    public string? Error { get; }

    /// <summary>The HTTP status, or 0 when no response arrived.</summary>
    public int StatusCode { get; }

    public byte[] Bytes { get; }

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Bytes);

    /// <summary>The decoded picture of a texture download, else null.</summary>
    public Texture? Texture { get; }

    internal static WebResponse Failed(string error, int status = 0, byte[]? bytes = null) => new(false, error, status, bytes ?? [], null);
}
