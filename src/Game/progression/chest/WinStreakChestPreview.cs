using System.Numerics;
using Engine;

namespace Tarvelin.Chest;

/// <summary>The 3D chest of the win-streak popup and the camera that films it: each boost spins it and zooms in a little.</summary>
public class WinStreakChestPreview : Behaviour
{
    public const float ZoomPerBoost = 2f;

    public static readonly int ChestClosedIdle = Animator.StringToHash("Chest_closed_idle");
    public static readonly int OpenParam = Animator.StringToHash("Open");
    public static readonly int CloseParam = Animator.StringToHash("Close");

    public Animator? animator;
    public Camera? cam;
    public float rotationTime = 1f;

    /// <summary>The chest itself, which turns; the camera beside it stays put.</summary>
    private Transform Chest => animator != null ? animator.transform : transform;

    public void Boost()
    {
        var chest = Chest;
        chest.DOKill();
        if (cam != null) Tweens.Kill(cam);
        chest.localRotation = Quaternion.Identity;
        if (animator != null)
        {
            animator.Play(CloseParam);
            animator.Play(ChestClosedIdle);
        }
        chest.DOLocalRotate(new Vector3(0f, 360f, 0f), rotationTime, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack).SetUpdate(true);
        if (cam == null) return;
        var camera = cam;
        var from = camera.fieldOfView;
        Tweens.To(() => camera.fieldOfView, v => camera.fieldOfView = v, from - ZoomPerBoost, rotationTime)
            .SetEase(Ease.OutBack).SetUpdate(true).SetTarget(camera);
    }

    public void Open() => animator?.Play(OpenParam);

    public void Close() => animator?.Play(CloseParam);
}
