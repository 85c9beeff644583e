using Engine;
using Engine.UI;
using Tarvelin;
using Tarvelin.Audio;

/// <summary>Plays the click sound whenever the button on its object is pressed (the sound switch applies).</summary>
public class ButtonEffect : Behaviour
{
    private AudioManager? audioManager;
    private Button? button;

    private AudioManager? AudioManager =>
        audioManager != null ? audioManager : audioManager = Global.Instance?.GetService<AudioManager>(Global.ServiceType.Audio);

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(PlayClick);
    }

    protected override void OnDestroy() => button?.onClick.RemoveListener(PlayClick);

    private void PlayClick() => AudioManager?.PlaySound(SoundType.ButtonClick);
}
