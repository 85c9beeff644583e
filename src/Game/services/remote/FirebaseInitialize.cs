using System.Collections;
using Engine;

namespace Tarvelin;

/// <summary>The app-services initializer: reports, on a later frame, that the services are ready.</summary>
public class FirebaseInitialize : Behaviour
{
    public static event Action? OnInitDone;

    /// <summary>True once the services have reported ready in this run, for components that start late.</summary>
    public static bool IsReady { get; private set; }

    protected override void Start() => StartCoroutine(IEInitialize());

    internal static void ResetStatics()
    {
        OnInitDone = null;
        IsReady = false;
    }

    /// <summary>The services start a frame apart after the first frame, which shows only the loading screen.</summary>
    public const int ReadyAfterFrames = 2;

    private static IEnumerator IEInitialize()
    {
        for (var i = 0; i < ReadyAfterFrames; i++) yield return null;
        Debug.Log("Firebase is ready!");
        IsReady = true;
        OnInitDone?.Invoke();
    }
}
