/*
 * Draws the trail from the manager's map index each time the object is enabled, and plays the walk
 * when MoveCharacter is called. OnEnable already puts the character on the new tile, so the walk
 * first sets it back one tile and then moves it forward. The object has to be active before
 * MoveCharacter, because the walk is a coroutine on it. Closing the map gives the game's camera
 * back through OnDisable.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Tarvelin.MapAdventure;

/// <summary>
/// The 3D adventure map: the numbered trail, the chests along it and the player's character on the tile of the current
/// level. After a won level the character walks to the new tile before the game moves on.
/// </summary>
public class MapAdventure : Behaviour, IEventListenersWithData
{
    public const float StepSeconds = 1f;
    public const float PunchScale = 0.2f;

    public MALevel[] levels = [];
    public MAChest[] chests = [];
    public MACharacter character = null!;
    public Transform cameraGrip = null!;
    public GameObject? interaction;
    public GameObject? exitButton;
    public float cameraOffsetZ = -2.5f;

    /// <summary>The map's own camera; the game's camera underneath is switched off while the map covers the screen.</summary>
    public Camera? mapCamera;

    private DataManager? dataManager;
    private MapAdventureManager? mapAdventureManager;
    private EventManager? subscribedBus;
    private bool started;
    private Camera? coveredCamera;

    public bool IsMoving { get; private set; }

    private DataManager? DataManager => dataManager != null ? dataManager : dataManager = DataManager.Instance;

    private MapAdventureManager? Manager => mapAdventureManager != null
        ? mapAdventureManager
        : mapAdventureManager = Global.Instance?.GetService<MapAdventureManager>(Global.ServiceType.MapAdventureManager);

    /// <summary>
    /// Counts from the first map level: level index 12 gives 2. It is 0 without a manager and
    /// negative before the map's first level.
    /// </summary>
    private int MapIndex => Manager?.LevelIndexMapAdventure ?? 0;

    protected override void OnEnable()
    {
        subscribedBus = EventManager.Join(this, EventID.ChangeSkin);
        CoverGameCamera();
        var i = MapIndex;
        // The index is 0-based and tile numbers start at 1, so index 7 makes number 8 the current
        // one.
        LoadStateLevels(i + 1);
        // Tile needs at least one level: on an empty trail Math.Clamp would get an upper limit of
        // -1 and throw.
        if (levels.Length > 0)
            character.Setup(DataManager?.Data.SkinData.GetEquippedSkin(SkinType.Character) ?? (int)SkinType.Character, Tile(i).transform.position);
        LoadChests();
        exitButton?.SetActive(true);
        interaction?.SetActive(true);
    }

    protected override void Start()
    {
        if (started) return;
        started = true;
        // Relies on OnEnable having placed the character; later openings leave the grip where it
        // was.
        cameraGrip.position = cameraGrip.position with { Z = character.transform.position.Z + cameraOffsetZ };
    }

    protected override void OnDisable()
    {
        EventManager.Leave(ref subscribedBus, this, EventID.ChangeSkin);
        if (coveredCamera != null) coveredCamera.enabled = true;
        coveredCamera = null;
    }

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData is not EventData<SkinEventData> { eventID: EventID.ChangeSkin } skin) return;
        // Skins of other carts, and the player's skins of other types, do not change this model.
        if (skin.data.cartType == CartType.Player && SkinUtils.ToSkinType(skin.data.skinID) == SkinType.Character)
            character.LoadSkin(skin.data.skinID);
    }

    /// <summary>Tiles below the current number are passed, the current one shows, the rest are still to come.</summary>
    public void LoadStateLevels(int currentLevel)
    {
        foreach (var tile in levels) tile.SetState(currentLevel);
    }

    /// <summary>One chest opens for every five levels walked.</summary>
    public void LoadChests()
    {
        // Indices 0 to 4 open none; 12 / 5 = 2 opens the first two.
        var open = MapIndex / 5;
        for (var c = 0; c < chests.Length; c++)
        {
            if (c < open) chests[c].Open();
            else chests[c].Close();
        }
    }

    public void SetStateLevel(int index, MALevel.LevelState state) => Tile(index).SetState(state);

    public void MoveCharacter(Action onComplete)
    {
        // Hidden so that a press cannot close the map midway, which would stop the coroutine
        // before onComplete; OnEnable shows both again.
        exitButton?.SetActive(false);
        interaction?.SetActive(false);
        StartCoroutine(IEMoveCharacter(onComplete));
    }

    public void OnClick_ExitButton()
    {
        // Deactivating first lets OnDisable restore the game's camera before the home panels
        // return.
        gameObject.SetActive(false);
        Manager?.OnMapClosed();
    }

    /// <summary>The tile at a map index, clamped to the trail.</summary>
    public MALevel Tile(int index) => levels[Math.Clamp(index, 0, levels.Length - 1)];

    private IEnumerator IEMoveCharacter(Action onComplete)
    {
        IsMoving = true;
        var i = MapIndex;
        if (i > 0 && levels.Length > 0) SetGripZ(Tile(i - 1).transform.position.Z);
        // There is no step to walk at the first tile or past the last one, so the map just pauses
        // for a second and still calls onComplete.
        if (i <= 0 || i >= levels.Length)
        {
            yield return new WaitForSecondsRealtime(StepSeconds);
        }
        else
        {
            // OnEnable has marked this tile as current; it goes back to coming until the character
            // lands.
            SetStateLevel(i, MALevel.LevelState.Coming);
            character.Move(Tile(i - 1).transform.position, Tile(i).transform.position, StepSeconds);
            cameraGrip.DOMoveZ(Tile(i).transform.position.Z + cameraOffsetZ, StepSeconds).SetUpdate(true);
            // The tweens and the wait last equally long and both ignore the time scale, so the
            // tile lights up on landing even when game time is stopped.
            yield return new WaitForSecondsRealtime(StepSeconds);
            SetStateLevel(i, MALevel.LevelState.Current);
            Tile(i).transform.DOPunchScale(new Vector3(PunchScale), 0.5f, 5, 1f).SetUpdate(true);
            // Two more seconds leave room for the half-second punch, making three in all.
            yield return new WaitForSecondsRealtime(StepSeconds);
            yield return new WaitForSecondsRealtime(StepSeconds);
        }
        IsMoving = false;
        onComplete();
    }

    private void CoverGameCamera()
    {
        var main = Camera.main;
        // Without a map camera the game's camera stays on, as nothing would replace it.
        if (main == null || ReferenceEquals(main, mapCamera) || mapCamera == null) return;
        coveredCamera = main;
        main.enabled = false;
    }

    private void SetGripZ(float z) => cameraGrip.position = cameraGrip.position with { Z = z + cameraOffsetZ };
}
