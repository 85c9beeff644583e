using Engine;

namespace Tarvelin;

/// <summary>Chooses the live view (draw, battle, win) and keeps the battle view's weighted target list.</summary>
public class CameraController : Behaviour
{
    public enum PosType
    {
        Draw = 0,
        Battle = 1,
        Win = 2,
    }

    public Camera? mainCamera;

    public List<TargetGroupEntry> targetGroup = [];

    public PosType currentPos;

    private bool orthographic;

    /// <summary>The drawing view is orthographic, the battle and win views perspective.</summary>
    public bool Orthographic
    {
        get => orthographic;
        private set
        {
            orthographic = value;
            if (mainCamera != null) mainCamera.orthographic = value;
        }
    }

    public Transform?[] followTargets = new Transform?[3];

    public void SetDraw()
    {
        Orthographic = true;
        SetPos(PosType.Draw);
    }

    public void SetBattle()
    {
        Orthographic = false;
        SetPos(PosType.Battle);
    }

    public void SetWin()
    {
        Orthographic = false;
        SetPos(PosType.Win);
    }

    public void SetPos(PosType type) => currentPos = type;

    public void SetFollowCam(PosType posType, Transform? target) => followTargets[(int)posType] = target;

    public void AddTargetGroup(Transform?[] targets, float[] weights, float radius)
    {
        var count = Math.Min(targets.Length, weights.Length);
        for (var i = 0; i < count; i++) targetGroup.Add(new TargetGroupEntry(targets[i], weights[i], radius));
    }

    /// <summary>Cuts the list back to its first two entries before the next home step adds the carts again.</summary>
    public void ResetTargetGroup()
    {
        if (targetGroup.Count > 2) targetGroup.RemoveRange(2, targetGroup.Count - 2);
    }

    public void SwapTargetGroup(Transform from, Transform target)
    {
        var index = targetGroup.FindIndex(e => ReferenceEquals(e.target, from));
        if (index >= 0) targetGroup[index] = targetGroup[index] with { target = target };
    }
}
