using Microsoft.Xna.Framework.Graphics;
using Texture = TwentyFour.Engine.Graphics.Texture;
using PngFile = TwentyFour.Engine.Graphics.PngFile;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Desktop.Rendering;

/// <summary>Reads what the window shows into a PNG.</summary>
internal static class BackBuffer
{
    public static Texture Read(GraphicsDevice device)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        // Four bytes per pixel with alpha last: 1280 x 720 needs 3,686,400 bytes.
        var pixels = new byte[width * height * 4];
        device.GetBackBufferData(pixels);
        // The window is opaque whatever the back buffer's alpha says.
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return new Texture("backbuffer", width, height, pixels);
    }

    /// <summary>Writes the window's picture; false (logged) when the file cannot be written.</summary>
    public static bool Save(GraphicsDevice device, string path)
    {
        try
        {
            PngFile.Save(Read(device), path);
            Log.Info($"Screenshot written to '{path}'.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write screenshot '{path}': {e.Message}");
            return false;
        }
    }
}
