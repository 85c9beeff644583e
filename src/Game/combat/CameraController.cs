using Engine;

namespace Tarvelin;

/// <summary>
/// Chooses the live view (draw, battle, win) and keeps the battle view's ordered list of weighted targets; the
/// camera rig on the main camera moves to the live view.
/// </summary>
public class CameraController : Behaviour
{
    public enum PosType
    {
        Draw = 0,
        Battle = 1,
        Win = 2,
    }

    public Camera? mainCamera;

    public VirtualCamera[] virtualCameras = [];

    /// <summary>The ordered list of weighted targets; the battle view frames it through <see cref="frameGroup"/>.</summary>
    public List<TargetGroupEntry> targetGroup = [];

    public TargetGroup? frameGroup;

    /// <summary>The close view on a broken seat while the match's decisive moment plays (editor-set).</summary>
    public VirtualCamera? decisiveCamera;

    /// <summary>Game seconds the rig takes to reach the decisive view; game time runs slowly then.</summary>
    public float decisiveBlendTime = 0.2f;

    private float? normalBlendTime;

    public PosType currentPos;

    /// <summary>The drawing view is orthographic, the battle and win views perspective.</summary>
    public bool Orthographic { get; private set; }

    private readonly List<Transform> synced = [];

    public void SetDraw() => SetView(true, PosType.Draw);

    public void SetBattle() => SetView(false, PosType.Battle);

    public void SetWin() => SetView(false, PosType.Win);

    public void SetPos(PosType type)
    {
        currentPos = type;
        EndDecisive();
        for (var i = 0; i < virtualCameras.Length; i++) virtualCameras[i].gameObject.SetActive(i == (int)type);
    }

    /// <summary>Closes in on <paramref name="target"/> over the live view, until the next <see cref="SetPos"/>.</summary>
    public void SetDecisive(Transform target)
    {
        if (decisiveCamera == null) return;
        decisiveCamera.follow = target;
        decisiveCamera.gameObject.SetActive(true);
        if (Rig is not { } rig) return;
        normalBlendTime ??= rig.blendTime;
        rig.blendTime = decisiveBlendTime;
    }

    private void EndDecisive()
    {
        if (decisiveCamera != null) decisiveCamera.gameObject.SetActive(false);
        if (normalBlendTime is { } blend && Rig is { } rig) rig.blendTime = blend;
        normalBlendTime = null;
    }

    private CameraRig? Rig => mainCamera != null ? mainCamera.GetComponent<CameraRig>() : null;

    public void SetFollowCam(PosType posType, Transform? target)
    {
        var index = (int)posType;
        if (index >= 0 && index < virtualCameras.Length) virtualCameras[index].follow = target;
    }

    public void AddTargetGroup(Transform?[] targets, float[] weights, float radius)
    {
        var count = Math.Min(targets.Length, weights.Length);
        for (var i = 0; i < count; i++) targetGroup.Add(new TargetGroupEntry(targets[i], weights[i], radius));
        SyncGroup();
    }

    /// <summary>Cuts the list back to its first two entries before the next home step adds the carts again.</summary>
    public void ResetTargetGroup()
    {
        if (targetGroup.Count > 2) targetGroup.RemoveRange(2, targetGroup.Count - 2);
        SyncGroup();
    }

    public void SwapTargetGroup(Transform from, Transform target)
    {
        for (var i = 0; i < targetGroup.Count; i++)
        {
            if (!ReferenceEquals(targetGroup[i].target, from)) continue;
            targetGroup[i] = targetGroup[i] with { target = target };
            SyncGroup();
            return;
        }
    }

    private void SetView(bool orthographic, PosType type)
    {
        Orthographic = orthographic;
        if (mainCamera != null) mainCamera.orthographic = orthographic;
        SetPos(type);
    }

    private void SyncGroup()
    {
        if (frameGroup == null) return;
        foreach (var member in synced) frameGroup.RemoveMember(member);
        synced.Clear();
        foreach (var entry in targetGroup)
        {
            if (entry.target is null) continue;
            frameGroup.AddMember(entry.target, entry.weight, entry.radius);
            synced.Add(entry.target);
        }
    }
}
