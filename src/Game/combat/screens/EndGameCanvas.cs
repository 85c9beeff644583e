using Engine;
using Tarvelin.Ad;
using Tarvelin.Audio;
using Tarvelin;

/// <summary>The end-of-match screen: the win or the lose view, a haptic pulse and, a moment later, the result sound.</summary>
public class EndGameCanvas : Panel
{
    public const float ResultSoundDelay = 1.5f;

    public WinRewardView? winRewardView;

    public LoseView? loseView;

    /// <summary>Asked first when the player presses next: true when a step still due (the skin chest) took the press.</summary>
    public Func<bool>? dueBeforeNext;

    private DataManager? dataManager;
    private AudioManager? audioManager;

    private DataManager DataManager => dataManager ??= DataManager.Instance!;

    private AudioManager? AudioManager => audioManager ??= Global.Instance?.GetService<AudioManager>(Global.ServiceType.Audio);

    public override void Show()
    {
        base.Show();
        Setup(GameManager.IsWin);
    }

    public void Setup(bool isWin)
    {
        winRewardView?.gameObject.SetActive(isWin);
        loseView?.gameObject.SetActive(!isWin);
        var vibration = Global.Instance?.GetService<VibrationManager>(Global.ServiceType.Vibration);
        if (isWin)
        {
            var level = DataManager.Data.LevelIndex;
            winRewardView?.Setup(level, DataManager.GetRewardWinCoin(level));
            vibration?.PlayHaptic(HapticType.Success);
        }
        else
        {
            loseView?.Setup(DataManager);
            vibration?.PlayHaptic(HapticType.Failure);
        }
        var sound = isWin ? SoundType.Win : SoundType.Lose;
        Tweens.DelayedCall(ResultSoundDelay, () => AudioManager?.PlaySound(sound)).SetTarget(this);
    }

    /// <summary>The win and lose views' next buttons ask this first; true means the press was taken and nothing moves on.</summary>
    public bool TakeNextPress() => dueBeforeNext?.Invoke() ?? false;

    public void OnClick_NextButton()
    {
        var placement = EndScreenRules.NextPlacement(GameManager.IsWin);
        AdsManager.Interstitial(placement, () => TransitionScene.Instance?.LoadSceneAsync((int)SceneType.GamePlay));
        AnalyticsManager.Instance?.LogEvent(EventName.Button_Click, ParamName.Button_Name, placement);
    }
}
