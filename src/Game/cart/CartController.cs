using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// Drives the player's cart in battle from the finger's sideways drag (the distance from where it went down,
/// so holding to one side keeps pushing); the bot copies part of that steering, mirrored.
/// </summary>
public class CartController : Behaviour, IEventListeners
{
    public const float BotCopyMin = 0.1f;
    public const float BotCopyMax = 0.4f;
    public const int HardSoundPause = -50;

    public BotController? botController;

    public AudioSource? hardSound;

    public AudioSource? idleSound;

    public float soundThreshold;

    public Cart? cart;

    public bool isActive;

    public float startX;

    public float force;

    public float ratio;

    /// <summary>How far a held key or a full stick counts as dragging, in screen units.</summary>
    public float keyDrag;

    private bool keySteering;

    public int delaySound;

    private Audio.AudioManager? AudioManager => Global.Instance?.GetService<Audio.AudioManager>(Global.ServiceType.Audio);

    protected override void Start() => EventManager.Instance?.Subscribe(EventID.UpdateSound, this);

    protected override void OnDestroy() => EventManager.Instance?.Unsubscribe(EventID.UpdateSound, this);

    public void EventUpdate(EventID eventID)
    {
        if (eventID == EventID.UpdateSound) PlayIdleSound();
    }

    /// <summary>The engine falls silent with the controller at the end of a battle.</summary>
    protected override void OnDisable() => idleSound?.Stop();

    public void Setup(Cart cart)
    {
        this.cart = cart;
        isActive = false;
        cart.Movement?.Setup(false);
        PlayIdleSound();
    }

    public void StopMove() => cart?.Movement?.Move(0f);

    public void PlayIdleSound()
    {
        if (idleSound == null) return;
        if (AudioManager is { Sound: true }) idleSound.Play();
        else idleSound.Stop();
    }

    public void PlayHardSound()
    {
        if (hardSound == null || AudioManager is not { Sound: true }) return;
        delaySound = HardSoundPause;
        hardSound.Stop();
        hardSound.Play();
    }

    protected override void Update()
    {
        if (Input.touchCount == 0)
        {
            KeySteer();
            return;
        }
        var touch = Input.GetTouch(0);
        if (EventSystem.IsPointerOverUI(touch.fingerId)) return;
        if (touch.phase == TouchPhase.Ended) TouchEnded();
        else if (touch.phase == TouchPhase.Began) TouchBegan(touch.position.X);
        if (!isActive) return;
        force = touch.position.X - startX;
        var drive = force * ratio * Time.deltaTime;
        cart?.Movement?.Move(drive);
        botController?.MoveByPlayer(drive * Random.Range(BotCopyMin, BotCopyMax));
        if (force < soundThreshold) delaySound++;
        else if (delaySound >= 0) PlayHardSound();
    }

    /// <summary>Arrow keys, A and D, or the left stick steer like a finger held that far to one side.</summary>
    private void KeySteer()
    {
        var axis = BattleKeys.SteerAxis();
        if (axis == 0f)
        {
            if (!keySteering) return;
            keySteering = false;
            TouchEnded();
            return;
        }
        keySteering = true;
        force = axis * keyDrag;
        var drive = force * ratio * Time.deltaTime;
        cart?.Movement?.Move(drive);
        botController?.MoveByPlayer(drive * Random.Range(BotCopyMin, BotCopyMax));
    }

    private void TouchBegan(float x)
    {
        isActive = true;
        startX = x;
        PlayIdleSound();
    }

    private void TouchEnded()
    {
        isActive = false;
        StopMove();
        botController?.RandomMove();
    }
}
