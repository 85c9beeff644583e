namespace Engine.Tests.Animation;

/// <summary>A figure with a body and a head under it, and an animator on the figure's root.</summary>
internal sealed class AnimatorRig
{
    public AnimatorRig()
    {
        var root = new GameObject("Figure");
        Body = new GameObject("Body", root.transform).transform;
        Head = new GameObject("Head", Body).transform;
        Head.localPosition = new System.Numerics.Vector3(0f, 0.5f, 0f);
        Animator = root.AddComponent<Animator>();
    }

    public Animator Animator { get; }

    public Transform Body { get; }

    public Transform Head { get; }

    /// <summary>A clip moving "Body" up linearly from 0 to <paramref name="height"/> in one second.</summary>
    public static AnimationClip Rise(string name, float height, bool loop) => new AnimationClip(name) { loop = loop }
        .SetCurve("Body", AnimatedProperty.PositionY, AnimationCurve.Linear((0f, 0f), (1f, height)));

    public static AnimationClip Hold(string name, string path, AnimatedProperty property, float value) =>
        new AnimationClip(name).SetCurve(path, property, AnimationCurve.Constant(value));
}
