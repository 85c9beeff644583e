/*
 * Turns touches into a stroke paid for with ink. Setup fills the ink for a cart; then Update sends
 * the first touch through TouchBegan, TouchMoved and TouchEnded, and UpdateLine charges ink before
 * LineHandler stores the point. A stroke closes in FinishDraw, either on lifting or when the ink
 * runs out, and CheckContinueDraw opens the next one while ink is left. The ink bar reads
 * CurrentInk and InkToDraw by itself and is also told directly about upgrades, recovery and an
 * empty supply.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>
/// Takes the finger's stroke on the home screen: stores points at an even spacing, charges ink for them, marks
/// the cart's parts under the finger, and on lifting hands the stroke to the ball construction.
/// </summary>
public class Draw : Behaviour, IEventListenersWithData
{
    public const int SoundPauseFrames = 50;

    public LineHandler lineHandler = new();

    public bool enableDraw = true;

    /// <summary>
    /// Set when a touch begins a stroke; ResetDraw clears it, and so does CheckContinueDraw while
    /// ink is left.
    /// </summary>
    public bool startDraw;

    /// <summary>
    /// Set once the stroke is closed; further moves of the same touch then draw nothing.
    /// </summary>
    public bool drawDone;

    public GameObject? pointer;

    public float pointerZPos;

    public Vector3 pointerPos;

    public float inkToDraw = 1f;

    public float currentInk;

    public float inkPerPoint = 0.005f;

    public float activeFightThreshold = 0.2f;

    /// <summary>
    /// Latches after the first CanFight notice, so the notice goes out once per Setup.
    /// </summary>
    public bool activeFight;

    public InkSlider? inkSlider;

    public Camera? mainCamera;

    public AudioSource? drawSound;

    public Cart? currentCart;

    public Vector2 mousePos;

    public int delayDrawSound;

    public float startTime;

    public float finishTime;

    /// <summary>Raised when a stroke ends by lifting the finger.</summary>
    public static event Action? OnFinishDrawEvent;

    public float CurrentInk => currentInk;

    public float InkToDraw => inkToDraw;

    public float DrawTime => finishTime - startTime;

    public bool DrawDone => drawDone;

    public int PointCount => lineHandler.PointsData.Count;

    public bool EnableDraw
    {
        set => enableDraw = value;
    }

    protected override void OnEnable()
    {
        EventManager.Instance?.Subscribe(EventID.Upgrade, this);
        inkSlider?.Init(this);
        inkSlider?.gameObject.SetActive(true);
        pointerPos.Z = pointerZPos;
    }

    /// <summary>Outside the drawing the bar goes away and an unfinished stroke is dropped.</summary>
    protected override void OnDisable()
    {
        EventManager.Instance?.Unsubscribe(EventID.Upgrade, this);
        inkSlider?.gameObject.SetActive(false);
        // Drops the stored points only; ink already charged for them is not given back.
        ResetDraw();
        SetPointer(false);
    }

    public void EventUpdate<T>(EventData<T> eventData)
    {
        if (eventData.eventID == EventID.Upgrade && eventData.data is UpgradeType.Ink) UpgradeInk();
    }

    public void Setup(Cart cart)
    {
        currentCart = cart;
        enableDraw = true;
        activeFight = false;
        // Must come before Reload: UpgradeInk carries over the ink spent so far, and a full supply
        // makes that 0, so the new cart starts with the whole budget.
        currentInk = inkToDraw;
        Reload();
    }

    public void Reload()
    {
        ResetDraw();
        UpgradeInk();
        SetPointer(false);
    }

    public void ResetDraw()
    {
        lineHandler.Clear();
        startDraw = false;
        drawDone = false;
    }

    /// <summary>
    /// The list returned is LineHandler's own buffer and is refilled by the next call.
    /// </summary>
    public List<Vector3> GetPoints(float sprLen) => lineHandler.GetPointsData(sprLen);

    protected override void Update()
    {
        if (!enableDraw || Input.touchCount == 0) return;
        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began: TouchBegan(touch); break;
            case TouchPhase.Moved: TouchMoved(touch); break;
            case TouchPhase.Stationary: TouchStationary(); break;
            case TouchPhase.Ended: TouchEnded(); break;
        }
    }

    public void UpdateLine(Vector3 position)
    {
        if (currentInk <= 0f) return;
        // CanAddPoint also refreshes the point count that GetIntervalAmount relies on, so it has
        // to run first. The charge comes before the point is stored because the distance is
        // measured from the last stored point. At the default rate the first point costs 0.005;
        // with zPos 0, a later one 0.4 away costs 0.4 / 0.1 * 0.005 * 0.005 = 0.0001.
        if (lineHandler.CanAddPoint(position)) currentInk -= inkPerPoint * lineHandler.GetIntervalAmount(position, inkPerPoint);
        if (currentInk <= 0f)
        {
            FinishDraw();
            // Ink may have dropped below 0; exactly 0 is what the ink bar compares with to show
            // its empty state.
            currentInk = 0f;
            SetPointer(false);
            inkSlider?.ChangeValue(0f);
            inkSlider?.Empty();
            return;
        }
        lineHandler.UpdateRealLine(position);
        currentCart?.CheckSelect(position.X, position.Y);
    }

    public void FinishDraw()
    {
        drawDone = true;
        // Stores the finger's last position if it lies far enough from the previous point, without
        // charging ink. When the ink has just run out, this is also how the position that used it
        // up gets stored.
        lineHandler.UpdatePointList(new Vector3(mousePos, 0f));
        currentCart?.CheckWarning();
        drawSound?.Stop();
    }

    public void CheckContinueDraw()
    {
        lineHandler.Clear();
        // With no ink left drawDone stays set, so a new touch cannot extend the stroke.
        if (currentInk > 0f)
        {
            startDraw = false;
            drawDone = false;
        }
        // Fighting opens once enough ink is spent: with a budget of 1.2 and 0.9 left, 0.3 is
        // spent, which passes the default threshold of 0.2.
        if (activeFight || inkToDraw - currentInk < activeFightThreshold) return;
        activeFight = true;
        EventManager.Instance?.Notify(EventID.CanFight);
    }

    /// <summary>The budget follows the ink upgrade; ink already spent stays spent.</summary>
    public void UpgradeInk()
    {
        // Taken from the old budget before it changes. With a budget of 1, 0.7 left and a 20
        // percent upgrade, 0.3 is spent, the budget becomes 1.2 and 0.9 is left.
        var spent = inkToDraw - currentInk;
        inkToDraw = 1f + InkUpgradePercent() * 0.01f;
        currentInk = inkToDraw - spent;
        if (inkSlider == null) return;
        inkSlider.SetMax(inkToDraw);
        inkSlider.ChangeValue(currentInk);
        inkSlider.SetHeight(InkUpgradeLevel());
    }

    public void RecoverInk()
    {
        // Gives back a share of the budget, not all of it: a table entry of 20 with a budget of
        // 1.2 gives 0.24.
        currentInk = inkToDraw * UpgradeData.Percentages[(int)UpgradeType.Ink] * 0.01f;
        inkSlider?.ChangeValue(currentInk);
        // Needed because the one-argument ChangeValue can turn the out-of-ink state on but not
        // off.
        inkSlider?.SetOutOfInk(false);
        lineHandler.Clear();
    }

    private void TouchBegan(Touch touch)
    {
        if (EventSystem.IsPointerOverUI(touch.fingerId)) return;
        if (currentInk <= 0f)
        {
            inkSlider?.Empty();
            return;
        }
        var world = ToWorld(touch.position);
        mousePos = new Vector2(world.X, world.Y);
        if (pointer != null) pointer.transform.position = new Vector3(mousePos, 0f);
        SetPointer(true);
        StartDraw();
    }

    private void StartDraw()
    {
        startDraw = true;
        startTime = Time.time;
        if (!drawDone && drawSound != null) Global.Instance?.GetService<Audio.AudioManager>(Global.ServiceType.Audio)?.PlaySound(drawSound);
    }

    private void TouchMoved(Touch touch)
    {
        var world = ToWorld(touch.position);
        mousePos = new Vector2(world.X, world.Y);
        if (!drawDone && startDraw) UpdateLine(new Vector3(mousePos, 0f));
        if (pointer != null && pointer.activeSelf)
        {
            pointerPos = new Vector3(mousePos, pointerZPos);
            pointer.transform.position = pointerPos;
        }
        delayDrawSound = 0;
        // A time above 0 limits this to a clip that has already begun, such as one paused by
        // TouchStationary.
        if (drawSound != null && !drawSound.isPlaying && drawSound.time > 0f) drawSound.UnPause();
    }

    private void TouchStationary()
    {
        if (drawSound == null || !drawSound.isPlaying) return;
        // Counts updates, not seconds: from a count of 0, the sound pauses on the 52nd stationary
        // update in a row. Any move resets the count.
        if (delayDrawSound > SoundPauseFrames) drawSound.Pause();
        else delayDrawSound++;
    }

    private void TouchEnded()
    {
        SetPointer(false);
        if (!startDraw) return;
        finishTime = Time.time;
        // Raised before FinishDraw, so listeners run before the closing point is stored. It is
        // also raised when the ink ran out earlier in the stroke, which is why the drawDone test
        // comes after it.
        OnFinishDrawEvent?.Invoke();
        if (drawDone) return;
        if (currentInk <= 0f) inkSlider?.Empty();
        FinishDraw();
    }

    private void SetPointer(bool shown) => pointer?.SetActive(shown);

    /// <summary>
    /// A screen point on the drawing plane z = 0, whatever the camera's projection, through the camera that shows it
    /// now: a touch taken while another view was the main one (the adventure map) must not keep that view.
    /// </summary>
    private Vector3 ToWorld(Vector2 screen)
    {
        if (Camera.main is { } current) mainCamera = current;
        if (mainCamera == null) return new Vector3(screen, 0f);
        var (origin, direction) = mainCamera.ScreenPointToRay(screen);
        // A ray parallel to the plane never meets it, and the division below would fail, so the
        // origin is flattened onto the plane instead.
        if (MathF.Abs(direction.Z) < 1e-6f) return origin with { Z = 0f };
        // Goes along the ray until z is 0: from z = -10 with direction z 0.5 the factor is 20.
        return origin + direction * (-origin.Z / direction.Z);
    }

    private static int InkUpgradePercent() => DataManager.Instance?.GetIncreasePercentage(UpgradeType.Ink) ?? 0;

    private static int InkUpgradeLevel() => DataManager.Instance?.Data.UpgradeData.GetLevel(UpgradeType.Ink) ?? 0;
}
