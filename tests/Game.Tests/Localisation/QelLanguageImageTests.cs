/*
 * Tests the component that swaps an image's sprite with the language. The constructor saves small
 * PNG files for Japanese and Korean only, and Make builds an image that starts with a scene
 * sprite. GetSpriteName maps a key to a sprite path; without that rule, or without a sprite at the
 * path, the image keeps what it shows.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Tests.Localisation;

public sealed class QelLanguageImageTests : IDisposable
{
    private readonly LanguageFixture _f = new("ja-JP");
    /// <summary>
    /// A 4 by 4 texture needs 64 bytes, four for each pixel.
    /// </summary>
    private readonly Sprite _sceneSprite = new("scene", new Texture("scene", 4, 4, new byte[4 * 4 * 4]));

    public QelLanguageImageTests()
    {
        LanguageManager.inst.Init();
        Directory.CreateDirectory(Path.Combine(_f.Assets.Packed, "sprites"));
        // The two files differ in size, 30 by 15 and 50 by 25, so the node's rectangle reveals
        // which sprite was applied.
        foreach (var (name, size) in new[] { ("title_JPN", 30), ("title_KOR", 50) })
            PngFile.Save(new Texture(name, size, size / 2, new byte[size * (size / 2) * 4]), Path.Combine(_f.Assets.Packed, "sprites", name + ".png"));
    }

    public void Dispose()
    {
        _f.Dispose();
    }

    /// <summary>
    /// As the key is set while the node is inactive, activation is the first time the component can
    /// use it.
    /// </summary>
    private Image Make()
    {
        var node = new Node("title");
        var image = node.AddComponent<Image>();
        image.Sprite = _sceneSprite;
        node.SetActive(false);
        node.AddComponent<QelLanguageImage>().key = "title";
        node.SetActive(true);
        return image;
    }

    [Fact]
    public void Without_a_sprite_rule_the_image_keeps_its_scene_sprite()
    {
        var image = Make();
        LanguageManager.languageType = LanguageType.KOR;
        Assert.Same(_sceneSprite, image.Sprite);
    }

    [Fact]
    public void With_a_sprite_rule_the_image_follows_the_language_at_its_native_size()
    {
        QelLanguageImage.GetSpriteName = key => $"sprites/{key}_{LanguageManager.languageType}";
        var image = Make();
        Assert.Equal((30f, 15f), (image.Node.Rect.Width, image.Node.Rect.Height));

        LanguageManager.languageType = LanguageType.KOR;
        Assert.Equal((50f, 25f), (image.Node.Rect.Width, image.Node.Rect.Height));

        var korean = image.Sprite;
        // There is no title_RUS file, so the Korean sprite has to stay in place.
        LanguageManager.languageType = LanguageType.RUS;
        Assert.Same(korean, image.Sprite);
    }

    [Fact]
    public void A_destroyed_image_no_longer_listens()
    {
        QelLanguageImage.GetSpriteName = key => $"sprites/{key}_{LanguageManager.languageType}";
        var image = Make();
        EngineObject.Destroy(image.Node);
        // The frame lets the destruction take effect before the language changes.
        _f.Host.Frame();
        LanguageManager.languageType = LanguageType.KOR;
        Assert.Empty(EventBroader.inst.events[LanguageManager.OnLanguageChangeKey]);
    }
}
