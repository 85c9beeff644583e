/*
 * Tracks which balls are welded to a part and whether it is marked as selected or missed. Each
 * mark is a flag plus a call to SetNotify, and both marks share the same outlines and sign, so the
 * latest call decides what is seen. The Normal variants clear the opposite mark first, while
 * Select and Warning only set their own. Welds are recorded through ConnectJoint and broken
 * through ReleaseJointBalls.
 */
using System.Numerics;
using Engine;
using Tarvelin.Audio;

namespace Tarvelin;

/// <summary>
/// A piece that the stroke must reach to be used (seat, wheels, weapons, shield, propeller). While drawing it
/// shows a green outline and tick when touched, a warning outline and sign when missed.
/// </summary>
public class CartPart : CartPiece
{
    public SpriteRenderer[] outlines = [];

    public SpriteRenderer? noti;

    public bool isConnected;

    /// <summary>Room for the balls a stroke usually welds to one part, so that welding them allocates nothing.</summary>
    public const int JointBallCapacity = 32;

    public List<Ball>? jointBalls = new(JointBallCapacity);

    public int id;

    public CartPartProfileSO cartPartProfile = new();

    public bool isSelected;

    public bool isWarning;

    /// <summary>
    /// The sign's own scale, taken the first time it is shown; near zero means not taken yet.
    /// </summary>
    public Vector3 notiOriginalScale;

    private VibrationManager? vibrationManager;

    private Sequence? pulse;

    private Vector3 pulseBaseScale;

    public bool IsConnected => isConnected;

    public List<Ball>? JointBalls => jointBalls;

    public bool IsSelected => isSelected;

    public bool IsWarning => isWarning;

    public bool IsEmptyJoint => jointBalls is null || jointBalls.Count == 0;

    public int ID => id;

    public VibrationManager? VibrationManager =>
        vibrationManager ??= Global.Instance?.GetService<VibrationManager>(Global.ServiceType.Vibration);

    public virtual void SetGreenOutline(bool active) =>
        SetNotify(active, cartPartProfile.DoneColor, cartPartProfile.TickSprite);

    public virtual void SetWarningOutline(bool active) =>
        SetNotify(active, cartPartProfile.WarningColor, cartPartProfile.WarningSprite);

    public virtual void EffectSelect()
    {
        // A pulse cut short leaves the part swollen, so the earlier base scale is kept. With base
        // 1 and a cut at 1.3, the new pulse still ends at 1; reading the scale again would make
        // the part grow with each touch.
        if (pulse is not null && pulse.IsActive()) pulse.Kill();
        else pulseBaseScale = transform.localScale;
        var s = pulseBaseScale;
        pulse = Tweens.Sequence()
            .Append(transform.DOScale(s * 1.4f, 0.1f))
            .Append(transform.DOScale(s, 0.15f))
            .Append(transform.DOScale(s * 1.2f, 0.1f))
            .Append(transform.DOScale(s, 0.15f));
    }

    public virtual void Select()
    {
        // Repeated touches of a selected part give no second pulse, haptic or sound.
        if (isSelected) return;
        isSelected = true;
        SetGreenOutline(true);
        EffectSelect();
        VibrationManager?.PlayHaptic(HapticType.MediumImpact);
        AudioManager?.PlaySound(SoundType.Pop);
    }

    public virtual void Warning()
    {
        if (isWarning) return;
        isWarning = true;
        SetWarningOutline(true);
    }

    public virtual void Unselect()
    {
        isSelected = false;
        SetGreenOutline(false);
    }

    public virtual void Unwarning()
    {
        isWarning = false;
        SetWarningOutline(false);
    }

    public virtual void NormalSelect()
    {
        if (isSelected) return;
        // Clearing the warning has to come before the green mark, because it switches off the
        // outlines and sign that both share. This path marks the part without pulse, haptic or
        // sound.
        Unwarning();
        isSelected = true;
        SetGreenOutline(true);
    }

    public virtual void NormalWarning()
    {
        if (isWarning) return;
        // Unselect goes first for the same reason: run after Warning, it would hide the warning
        // just shown.
        Unselect();
        Warning();
    }

    public virtual void ConnectJoint(Ball ball) => AddBallJoints(ball);

    public virtual void AddBallJoints(Ball ball) => (jointBalls ??= []).Add(ball);

    public virtual void ClearJointBalls() => jointBalls?.Clear();

    /// <summary>Tears the part off: every weld of this part's kind on its balls goes, whichever part it held.</summary>
    public virtual void ReleaseJointBalls()
    {
        if (jointBalls is null) return;
        // Destroyed balls are skipped. The list itself is left as it was; ClearJointBalls empties
        // it.
        foreach (var ball in jointBalls)
            if (ball != null) ball.Joint.ReleaseJoint(type);
    }

    public virtual void Init() { }

    public virtual void Boost(float conversionTime) { }

    public void SetIsConnected(bool connected) => isConnected = connected;

    public void SetNotify(bool active, Color color, Sprite? sprite)
    {
        foreach (var outline in outlines) outline.gameObject.SetActive(active);
        if (noti == null) return;
        noti.gameObject.SetActive(active);
        if (!active) return;
        foreach (var outline in outlines) outline.color = color;
        noti.sprite = sprite;
        var sign = noti.transform;
        if (notiOriginalScale.LengthSquared() < 1e-6f) notiOriginalScale = sign.localScale;
        var scale = transform.localScale;
        // Dividing by the part's scale keeps the sign the same size on large and small parts: a
        // sign of scale 1 on a part of scale 2 gets 0.5. The part's X and Y scale must not be
        // zero.
        sign.localScale = new Vector3(notiOriginalScale.X / scale.X, notiOriginalScale.Y / scale.Y, 1f);
        // Setting the world rotation keeps the sign upright on a turned part.
        sign.rotation = Quaternion.Identity;
    }
}
