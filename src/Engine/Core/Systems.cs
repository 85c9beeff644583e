namespace Engine;

/// <summary>A runtime system that acts once per frame right after input is read (the UI's pointer events).</summary>
public interface IFrameStartSystem
{
    void OnFrameStart();
}

/// <summary>A runtime system stepped once per fixed step, after every FixedUpdate, lowest order first.</summary>
public interface IFixedStepSystem
{
    int FixedOrder { get; }

    void FixedStep(float deltaTime);
}

/// <summary>A runtime system run after Update and the routines, before LateUpdate (tweens).</summary>
public interface IAfterUpdateSystem
{
    void AfterUpdate();
}

/// <summary>A runtime system run at the end of every frame, after pending destroys.</summary>
public interface IEndOfFrameSystem
{
    void EndOfFrame();
}

/// <summary>A runtime system told when a scene is about to replace the current one.</summary>
public interface ISceneChangeSystem
{
    void OnSceneUnloading();
}
