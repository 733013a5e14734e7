/*
 * Gives a test its own assets folder and points the static resource loader at it until Dispose.
 * Because that loader state is shared, two live instances would overwrite each other's root.
 */
using TwentyFour.Engine.Graphics;
using R = TwentyFour.Engine.Resources.Resources;

namespace TwentyFour.Engine.Tests.Resources;

/// <summary>An assets folder in a temporary directory, made current for the test's lifetime.</summary>
public sealed class TempAssets : IDisposable
{
    public TempAssets()
    {
        Dir = Directory.CreateTempSubdirectory("tf-assets-").FullName;
        R.Reset();
        R.Root = Dir;
    }

    public string Dir { get; }

    public TempAssets Write(string file, string text) => Write(file, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Creates missing parent folders, replaces an existing file, and returns this instance so that
    /// calls can be chained.
    /// </summary>
    public TempAssets Write(string file, byte[] bytes)
    {
        var full = Path.Combine(Dir, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }

    /// <summary>A solid PNG of the given size.</summary>
    public TempAssets WritePng(string file, int width, int height)
    {
        var full = Path.Combine(Dir, file);
        PngFile.Save(new Texture("t", width, height, Enumerable.Repeat((byte)255, width * height * 4).ToArray()), full);
        return this;
    }

    /// <summary>
    /// Goes through a uniquely named temporary file to get the encoded bytes. The pixels are all
    /// zero, so only the image's size is of use to a test.
    /// </summary>
    public static byte[] PngBytes(int width, int height)
    {
        var file = Path.Combine(Path.GetTempPath(), $"tf-{Guid.NewGuid():N}.png");
        PngFile.Save(new Texture("t", width, height, new byte[width * height * 4]), file);
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        return bytes;
    }

    public void Dispose()
    {
        R.Reset();
        // Goes back to the default root, not to whatever was set before this instance was made.
        R.Root = R.DefaultRoot;
        Directory.Delete(Dir, recursive: true);
    }
}
