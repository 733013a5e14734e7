using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.Web;

namespace TwentyFour.Game.Services;

/// <summary>Loads a house-ad picture into a picture element, decoded no larger than
/// <paramref name="maxSide"/> (an icon or a big picture); a failed download changes nothing.</summary>
public static class InterpolateNewPictures
{
    public static void Load(string url, RawImage? target, Action? onLoaded, int maxSide = ImageDecoder.IconSide)
    {
        if (target == null) return;
        WebRequests.GetTexture(url, response =>
        {
            if (!response.Success)
            {
                Log.Warning($"House-ad picture '{url}' did not load: {response.Error}");
                return;
            }
            var texture = response.Texture ?? ImageDecoder.Decode(url, response.Bytes, url, maxSide, WebRequests.Settings.Pictures);
            // The view may have gone while the picture was on its way.
            if (texture is null || target == null) return;
            target.Texture = texture;
            onLoaded?.Invoke();
        }, maxSide: maxSide);
    }
}
