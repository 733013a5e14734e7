namespace TwentyFour.Game.Services;

/// <summary>The ad unit identifiers of one platform.</summary>
public sealed class AdmobIdData
{
    public string appId = "";
    public string bannerId = "";
    public string interstitialId = "";
    public string rewardId = "";
}

/// <summary>The ad unit identifiers per platform; requests always use <see cref="android"/>.</summary>
public sealed class AdmobIds
{
    public AdmobIdData android = new();
    public AdmobIdData ios = new();
}
