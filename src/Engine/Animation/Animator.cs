namespace Engine;

/// <summary>
/// Plays one of its named states at a time, each a clip of the local poses of its object's children, and switches
/// (<see cref="Play(int)"/>) or fades (<see cref="CrossFade(int, float)"/>) between them. It samples in Update.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<int, AnimatorState> stateByHash = [];
    private readonly Dictionary<int, (int stateHash, float fade)> triggers = [];
    private readonly AnimatorBindings bindings = new();
    private AnimatorState? current;
    private AnimatorState? fadingFrom;
    private float currentTime;
    private float fadingFromTime;
    private float fadeElapsed;
    private float fadeDuration;

    /// <summary>The state played when the animator is first enabled, if none was played before.</summary>
    public string? defaultState;

    public float speed = 1f;

    /// <summary>Raised with the function name of every clip event the playing state passes.</summary>
    public event Action<string>? onEvent;

    public AnimatorUpdateMode updateMode;

    /// <summary>The name hash of the state playing, 0 when none is.</summary>
    public int currentStateHash => current?.nameHash ?? 0;

    public bool isInTransition => fadingFrom is not null;

    public int boundTransformCount => bindings.Count;

    /// <summary>A stable id for a state name: 32-bit FNV-1a over its UTF-8 bytes, the same in every run.</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        Span<byte> utf8 = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            var written = rune.EncodeToUtf8(utf8);
            for (var i = 0; i < written; i++) hash = (hash ^ utf8[i]) * 16777619u;
        }
        return unchecked((int)hash);
    }

    public AnimatorState AddState(string name, AnimationClip clip, float stateSpeed = 1f)
    {
        var state = new AnimatorState(name, clip, stateSpeed);
        if (!stateByHash.TryAdd(state.nameHash, state))
            throw new ArgumentException($"the animator already has a state named '{name}' (or one with its hash)", nameof(name));
        return state;
    }

    public bool HasState(int stateHash) => stateByHash.ContainsKey(stateHash);

    /// <summary>A trigger that, from any state, fades into <paramref name="stateName"/>.</summary>
    public void AddTrigger(string triggerName, string stateName, float fade = 0f) =>
        triggers[StringToHash(triggerName)] = (StringToHash(stateName), fade);

    /// <summary>Fires a trigger: its state starts from the beginning, even when it is the one playing.</summary>
    public void SetTrigger(int triggerHash)
    {
        if (!triggers.TryGetValue(triggerHash, out var to))
        {
            Debug.LogWarning($"Animator on '{name}' has no trigger with id {triggerHash}.");
            return;
        }
        if (current is not null && current.nameHash == to.stateHash) current = null;
        CrossFade(to.stateHash, to.fade);
    }

    public void SetTrigger(string triggerName) => SetTrigger(StringToHash(triggerName));

    public void Play(string stateName) => CrossFade(StringToHash(stateName), 0f);

    /// <summary>Switches to the state at once, from its start; the state already playing goes on undisturbed.</summary>
    public void Play(int stateHash) => CrossFade(stateHash, 0f);

    public void CrossFade(string stateName, float duration) => CrossFade(StringToHash(stateName), duration);

    /// <summary>Starts the state and fades the pose into it over <paramref name="duration"/> seconds of animator time.</summary>
    public void CrossFade(int stateHash, float duration)
    {
        if (!stateByHash.TryGetValue(stateHash, out var next))
        {
            Debug.LogWarning($"Animator on '{name}' has no state with id {stateHash}.");
            return;
        }
        if (ReferenceEquals(next, current)) return;
        fadingFrom = duration > 0f ? current : null;
        fadingFromTime = currentTime;
        fadeElapsed = 0f;
        fadeDuration = duration;
        current = next;
        currentTime = 0f;
        Sample();
    }

    protected internal override void OnEnable()
    {
        if (current is null && defaultState is not null) Play(defaultState);
    }

    protected internal override void Update()
    {
        if (current is null) return;
        var delta = (updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        var before = currentTime;
        currentTime += delta * current.speed;
        if (current.clip.Events.Count > 0) RaiseEvents(current.clip, before, currentTime);
        if (!current.clip.loop && current.exitStateHash != 0 && currentTime >= current.clip.length)
        {
            CrossFade(current.exitStateHash, current.exitFade);
            return;
        }
        if (fadingFrom is not null)
        {
            fadingFromTime += delta * fadingFrom.speed;
            fadeElapsed += delta;
            if (fadeElapsed >= fadeDuration) fadingFrom = null;
        }
        Sample();
    }

    /// <summary>Reports the events between two state times, once per pass of a looping clip.</summary>
    private void RaiseEvents(AnimationClip clip, float from, float to)
    {
        if (onEvent is null || to <= from) return;
        var length = clip.length;
        var lap = clip.loop && length > 0f ? MathF.Floor(from / length) * length : 0f;
        do
        {
            foreach (var (time, function) in clip.Events)
            {
                var at = lap + time;
                if (at > from && at <= to) onEvent(function);
            }
            lap += length;
        }
        while (clip.loop && length > 0f && lap <= to);
    }

    private void Sample()
    {
        Bind(current!);
        bindings.Sample(0, current!, currentTime);
        if (fadingFrom is null)
        {
            bindings.Write(1f);
            return;
        }
        Bind(fadingFrom);
        bindings.Sample(1, fadingFrom, fadingFromTime);
        bindings.Write(fadeElapsed / fadeDuration);
    }

    private void Bind(AnimatorState state)
    {
        if (state.curveSlots is not null) return;
        var curves = state.clip.Curves;
        var slots = new int[curves.Count];
        for (var i = 0; i < slots.Length; i++) slots[i] = bindings.Bind(transform, curves[i].Path);
        state.curveSlots = slots;
    }
}
