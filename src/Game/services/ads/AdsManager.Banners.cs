using System.Numerics;
using Engine;

namespace Tarvelin.Ad;

/// <summary>The banner and the medium rectangle ("MREC"): labelled stand-ins where the local network would show them.</summary>
public partial class AdsManager
{
    public BannerPosition _defaultBannerPosition = BannerPosition.BottomCenter;
    public ViewPosition _defaultMRECPosition = ViewPosition.Centered;
    public bool _isShowBannerOnLoad;

    private bool isBannerCreated;
    private bool _isMrecLoaded;

    public enum BannerPosition { TopCenter, BottomCenter }

    public enum ViewPosition { Centered, TopCenter, BottomCenter }

    /// <summary>Raised when a medium rectangle is shown.</summary>
    public static event Action? OnShowMREC;

    public bool IsMrecShow { get; private set; }

    public bool IsMrecLoaded => _isMrecLoaded;

    public bool IsBannerShow => banner.IsShown;

    public void ShowBanner() => ShowBanner(_defaultBannerPosition);

    /// <summary>Shows the banner across the full width, when the remote switch allows banners.</summary>
    public void ShowBanner(BannerPosition position)
    {
        if (!isBannerCreated || !RemoteConfigControl.GetBool(EnumRemoteVariable.banner_ad_on_off, false)) return;
        banner.Show(position == BannerPosition.TopCenter ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f), Vector2.Zero);
        AnalyticsManager.Instance?.LogEvent("ad_banner_impression");
        ReportRevenue("BANNER", "Banner");
    }

    public void HideBanner() => banner.Hide();

    /// <summary>A tap on the banner.</summary>
    public void OnBannerClicked() => AnalyticsManager.Instance?.LogEvent("ad_banner_clicked");

    public void ShowMRec() => ShowMRec(_defaultMRECPosition);

    public void ShowMRec(ViewPosition position) => ShowMRecAt(position switch
    {
        ViewPosition.TopCenter => new Vector2(0.5f, 1f),
        ViewPosition.BottomCenter => new Vector2(0.5f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    }, Vector2.Zero);

    /// <summary>The medium rectangle centred on a point of the screen, in pixels from the bottom left.</summary>
    public void ShowMRec(Vector2 pixelPosition)
    {
        var scale = mrec.rect.GetComponentInParent<Engine.UI.Canvas>()?.scaleFactor ?? 1f;
        ShowMRecAt(new Vector2(0.5f, 0.5f), pixelPosition / scale - CanvasSize / 2f);
    }

    /// <summary>Centred across the screen, its bottom at 85 % of the height left free above the banner.</summary>
    public void ShowMRecAboveBanner()
    {
        var bannerHeight = banner.IsShown ? banner.Size.Y : 0f;
        var free = Math.Max(0f, CanvasSize.Y - bannerHeight - mrec.Size.Y);
        ShowMRecAt(new Vector2(0.5f, 0f), new Vector2(0f, bannerHeight + free * 0.85f));
    }

    public void HideMRec()
    {
        mrec.Hide();
        IsMrecShow = false;
    }

    private Vector2 CanvasSize => mrec.rect.GetComponentInParent<Engine.UI.Canvas>() is { } canvas
        ? new Vector2(Screen.width, Screen.height) / canvas.scaleFactor : new Vector2(1080f, 1920f);

    private void CreateBanner()
    {
        AnalyticsManager.Instance?.LogEvent("ad_banner_request");
        isBannerCreated = true;
        AnalyticsManager.Instance?.LogEvent("ad_banner_loaded");
        if (_isShowBannerOnLoad) ShowBanner();
    }

    private void ShowMRecAt(Vector2 anchor, Vector2 position)
    {
        if (!_isMrecLoaded || !RemoteConfigControl.GetBool(EnumRemoteVariable.mrec_ad_on_off, false)) return;
        mrec.Show(anchor, position);
        IsMrecShow = true;
        OnShowMREC?.Invoke();
        ReportRevenue("MREC", "Mrec");
    }
}
