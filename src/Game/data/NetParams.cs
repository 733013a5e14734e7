namespace TwentyFour.Game.Data;

/// <summary>One row of the remote parameter table.</summary>
public sealed class NetParams
{
    public int id;
    public string name = "";
    public int isShowInter;
    public int isShowBanner;
    public int isShowVideo;
    public int isShowSelfAd;
    public int isParentCtrl;
    public string ver = "";
    public string ext = "";
}
