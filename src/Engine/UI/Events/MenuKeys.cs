namespace Engine.UI;

/// <summary>The keys and gamepad buttons that work menus: move, confirm and back.</summary>
public static class MenuKeys
{
    /// <summary>How far the stick must lean to move; it must come back under <see cref="StickRest"/> to move again.</summary>
    public const float StickPress = 0.5f;

    public const float StickRest = 0.3f;

    /// <summary>Esc or the gamepad's East button (B) went down this frame.</summary>
    public static bool BackDown => Input.GetKeyDown(KeyCode.Escape) || Input.GetGamepadButtonDown(GamepadButton.East);

    /// <summary>Enter, Space or the gamepad's South button (A) is held.</summary>
    public static bool ConfirmHeld =>
        Input.GetKey(KeyCode.Return) || Input.GetKey(KeyCode.Space) || Input.GetGamepadButton(GamepadButton.South);

    /// <summary>The direction held now; the stick counts past <paramref name="stickThreshold"/> along its stronger axis.</summary>
    public static MoveDirection HeldDirection(float stickThreshold = StickPress)
    {
        if (Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.W) || Input.GetGamepadButton(GamepadButton.DpadUp)) return MoveDirection.Up;
        if (Input.GetKey(KeyCode.DownArrow) || Input.GetKey(KeyCode.S) || Input.GetGamepadButton(GamepadButton.DpadDown)) return MoveDirection.Down;
        if (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A) || Input.GetGamepadButton(GamepadButton.DpadLeft)) return MoveDirection.Left;
        if (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D) || Input.GetGamepadButton(GamepadButton.DpadRight)) return MoveDirection.Right;
        if (!Input.gamepadConnected) return MoveDirection.None;
        var s = Input.leftStick;
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < stickThreshold) return MoveDirection.None;
        return MathF.Abs(s.X) >= MathF.Abs(s.Y)
            ? s.X > 0f ? MoveDirection.Right : MoveDirection.Left
            : s.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }
}
