namespace TwentyFour.Game.Services;

/// <summary>A banner the full width of the screen along its bottom edge. Once loaded it shows
/// until hidden; a tap on it opens and closes the advertiser's page.</summary>
public sealed class DemoBanner : DemoAd
{
    private volatile bool _hidden;

    public DemoBanner(string unitId) : base(DemoAdFormat.Banner, unitId) => DemoAdNetwork.BannerCreated(this);

    public bool IsVisible => IsLoaded && !_hidden;

    public event Action? Opened;

    public event Action? Closed;

    public void Show() => _hidden = false;

    public void Hide() => _hidden = true;

    /// <summary>The view's report of a tap on the banner.</summary>
    public void Click()
    {
        if (!IsVisible) return;
        DemoAdNetwork.Report(() =>
        {
            Opened?.Invoke();
            Closed?.Invoke();
        });
    }

    public override void Destroy()
    {
        base.Destroy();
        DemoAdNetwork.BannerDestroyed(this);
    }
}
