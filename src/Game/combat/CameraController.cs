using System.Numerics;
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

    /// <summary>A spot over the island's middle for the result view when no cart is left on the island (editor-set).</summary>
    public Transform? islandMarker;

    /// <summary>Where the close view looks when the broken seat sank: over the water where it went in (editor-set).</summary>
    public Transform? sinkMarker;

    /// <summary>The water's surface: a seat below it has sunk (editor-set).</summary>
    public float waterLevel;

    /// <summary>How far over the water the sink marker sits, so that the splash and the island's edge show.</summary>
    public float sinkViewLift = 1.2f;

    /// <summary>Half the island's width: a seat that sank beyond it is watched from a little nearer the island (editor-set).</summary>
    public float islandHalfWidth = float.MaxValue;

    /// <summary>How far at most the sink marker leans from the splash toward the island's edge, the splash kept in sight.</summary>
    public float sinkLean = 2.5f;

    /// <summary>
    /// How far beyond the island's edge a seat may sink and still be watched leaning toward it: farther out the edge
    /// cannot come into the close view anyway, and the splash is watched head on.
    /// </summary>
    public float sinkLeanReach = 5.5f;

    /// <summary>How far over the water's surface the burst of a seat that sank goes off, so the water does not hide it.</summary>
    public float sinkBurstLift = 0.3f;

    /// <summary>How far the sink marker stands out toward the camera, so the close view backs off and takes in the island too.</summary>
    public float sinkPullBack = 7f;

    /// <summary>Fits the drawing view to the player's cart at each home step (editor-set).</summary>
    public DrawViewFraming? drawFraming;

    /// <summary>Game seconds the rig takes to reach the decisive view; game time runs slowly then.</summary>
    public float decisiveBlendTime = 0.12f;

    private float? normalBlendTime;

    public PosType currentPos;

    /// <summary>The drawing view is orthographic, the battle and win views perspective.</summary>
    public bool Orthographic { get; private set; }

    private readonly List<Transform> synced = [];

    /// <summary>Goes up each time the framed group is rebuilt from the target list.</summary>
    public int GroupVersion { get; private set; }

    public void SetDraw() => SetView(true, PosType.Draw);

    /// <summary>Fits the drawing view around the player's cart, the bot's kept out of it.</summary>
    public void FrameDraw(GameObject? playerCart, GameObject? botCart)
    {
        if (drawFraming != null && mainCamera != null) drawFraming.Frame(playerCart, botCart, mainCamera.aspect);
    }

    public void SetBattle()
    {
        if (drawFraming != null) drawFraming.ShowHidden();
        SetView(false, PosType.Battle);
    }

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

    /// <summary>
    /// What the decisive view follows for a seat: the seat itself, or for a seat that sank (hidden under the water
    /// with its cart) the spot on the water where it went in, leaning toward the island it fell from.
    /// </summary>
    public Transform DecisiveTarget(Transform seat)
    {
        if (!Sank(seat) || sinkMarker == null) return seat;
        var x = seat.position.X;
        var beyond = MathF.Abs(x) - islandHalfWidth;
        if (beyond > 0f && beyond <= sinkLeanReach) x -= MathF.Sign(x) * MathF.Min(sinkLean, beyond);
        sinkMarker.position = new Vector3(x, waterLevel + sinkViewLift, -sinkPullBack);
        return sinkMarker;
    }

    /// <summary>Where the hit of the decisive moment shows: on the seat, or on the water's surface over a seat that sank.</summary>
    public Vector3 DecisiveHitPoint(Transform seat) =>
        Sank(seat) ? seat.position with { Y = waterLevel + sinkBurstLift } : seat.position;

    /// <summary>Whether the seat went under the water's surface.</summary>
    public bool Sank(Transform seat) => seat.position.Y < waterLevel;

    /// <summary>The result view shows a cart still above the water: the player's, else the bot's, else the island itself.</summary>
    public void FrameResult(Transform? playerSeat, Transform? botSeat) =>
        SetFollowCam(PosType.Win, ShownAboveWater(playerSeat) ?? ShownAboveWater(botSeat) ?? islandMarker);

    private Transform? ShownAboveWater(Transform? seat) =>
        seat != null && seat.gameObject.activeInHierarchy && seat.position.Y >= waterLevel ? seat : null;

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
        GroupVersion++;
    }
}
