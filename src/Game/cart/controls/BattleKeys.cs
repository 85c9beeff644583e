using Engine;

namespace Tarvelin;

/// <summary>
/// The desktop's battle keys: Space or the gamepad's right trigger fires every shot button, Up, W or the gamepad's
/// South button flies (not while a popup is up); steering keys are read by the cart controller through <see cref="SteerAxis"/>.
/// </summary>
public class BattleKeys : Behaviour
{
    public ShotButtonFactory? shotButtons;

    public FlyButtonFactory? flyButtons;

    private bool firing;

    private bool flying;

    public static float SteerAxis()
    {
        var axis = 0f;
        if (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D)) axis += 1f;
        if (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A)) axis -= 1f;
        if (axis == 0f && Input.gamepadConnected && MathF.Abs(Input.leftStick.X) > 0.2f) axis = Input.leftStick.X;
        return Math.Clamp(axis, -1f, 1f);
    }

    /// <summary>Set while a popup is up and until the keys held then are let go: Space or A confirming the popup neither fires nor flies.</summary>
    private bool heldForPopup;

    protected override void Update()
    {
        var fire = Input.GetKey(KeyCode.Space) || Input.rightTrigger > 0.5f;
        var fly = Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.W) || Input.GetGamepadButton(GamepadButton.South);
        if (UIManager.Instance?.CurrentPopup is not null) heldForPopup = true;
        else if (heldForPopup && !fire && !fly) heldForPopup = false;
        if (heldForPopup) fire = fly = false;
        if (fire != firing) Fire(fire);
        if (fly != flying) Fly(fly);
    }

    private void Fire(bool pressed)
    {
        firing = pressed;
        if (shotButtons?.shotButtons is not { } buttons) return;
        foreach (var button in buttons.Values)
        {
            if (button is AutoShotButton auto)
            {
                if (pressed) auto.OnPointerDown();
                else auto.OnPointerUp();
            }
            else if (pressed && button is SingleShotButton single && single.button is { interactable: true })
            {
                single.OnClick_ShotButton();
            }
        }
    }

    private void Fly(bool pressed)
    {
        flying = pressed;
        if (flyButtons?.flyButtons is not { } buttons) return;
        foreach (var button in buttons.Values)
        {
            if (pressed) button.OnPointerDown();
            else button.OnPointerUp();
        }
    }
}
