using Engine;
using Engine.UI;
using Tarvelin.Ad;

namespace Tarvelin;

/// <summary>
/// Blocks play while the device has no network, when the remote configuration asks for it: checked every 30th
/// frame, shown with game time stopped, gone (and the advert network started again) once the network returns.
/// </summary>
public class PanelNoInternet : Behaviour
{
    public const int CheckEveryFrames = 30;

    public GameObject _content = null!;
    public Button _btnOk = null!;

    private bool _isShow;

    public bool IsShow => _isShow;

    protected override void Awake()
    {
        _content.SetActive(false);
        _btnOk.onClick.AddListener(OnBtnOkClicked);
    }

    protected override void Update()
    {
        if (Time.frameCount % CheckEveryFrames != 0) return;
        if (_isShow)
        {
            if (Application.internetReachability != NetworkReachability.NotReachable) OnHide();
        }
        else if (RemoteConfigControl.GetBool(EnumRemoteVariable.offline_play_on_off, false) &&
                 Application.internetReachability == NetworkReachability.NotReachable)
        {
            OnShow();
        }
    }

    protected override void OnDestroy() => PauseRule.Release(this);

    public void OnShow()
    {
        _isShow = true;
        _content.SetActive(true);
        PauseRule.Hold(this);
    }

    public void OnHide()
    {
        _isShow = false;
        _content.SetActive(false);
        PauseRule.Release(this);
        AdsManager.Instance?.TryToReInit();
    }

    public void OnBtnOkClicked()
    {
        Debug.Log("Click Open setting internet");
        NetworkSettings.Open();
    }
}
