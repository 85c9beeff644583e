/*
 * Show activates the rig, picks a camera, dresses the models from the saved record and then joins
 * the event bus; Hide leaves the bus and deactivates the rig. In between, EventUpdate passes the
 * player's skin changes to ChangeSkin and upgrades to an animation trigger. ShowIn swaps the
 * texture both cameras share, while Rotate, EffectRotate and StopEffectRotate turn the camera arm.
 */
using System.Numerics;
using Engine;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>
/// The small 3D scene behind the skins and upgrade pages: the player's whole cart on a turning camera arm, or a
/// close-up of the character, drawn into <see cref="skinRT"/> under its own light. It follows skin choices and
/// upgrades while shown.
/// </summary>
public class SkinPreview : Behaviour, IEventListenersWithData
{
    public Transform? cameraArm;

    public GameObject? characterCamera;

    public float rotateSpeed = 1f;

    public float effectRotateRatio = 1f;

    public CharacterPreview? character;

    public Flag? flag;

    public WheelSkin[] wheelSkins = [];

    public BallSkin[] ballSkins = [];

    /// <summary>The picture both cameras draw into; the screens show it.</summary>
    public RenderTexture? skinRT;

    private SkinData? skinData;
    /// <summary>
    /// The bus Show joined, kept so that Hide leaves that same one.
    /// </summary>
    private EventManager? subscribedBus;

    public SkinData? SkinData => skinData ??= DataManager.Instance?.Data.SkinData;

    public void Show(PreviewType previewType)
    {
        gameObject.SetActive(true);
        if (previewType == PreviewType.Skins) ShowSkinsPreview();
        else ShowCharacterPreview();
        subscribedBus = EventManager.Join(this, EventID.ChangeSkin, EventID.Upgrade);
    }

    public void ShowCharacterPreview()
    {
        cameraArm?.gameObject.SetActive(false);
        characterCamera?.SetActive(true);
        AimCameras();
        character?.Animation?.Play(CharacterPreviewAnimation.AnimationType.Idle);
        // Refreshes just what the character wears; ShowSkinsPreview also dresses the flag, wheels
        // and balls.
        ChangeEquipped(SkinType.Hat, SkinType.Character);
    }

    public void ShowSkinsPreview()
    {
        cameraArm?.gameObject.SetActive(true);
        characterCamera?.SetActive(false);
        AimCameras();
        character?.Animation?.Play(CharacterPreviewAnimation.AnimationType.Idle);
        ChangeEquipped(SkinType.Hat, SkinType.Character, SkinType.Flag, SkinType.Wheel, SkinType.Ball);
    }

    public void Hide()
    {
        EventManager.Leave(ref subscribedBus, this, EventID.ChangeSkin, EventID.Upgrade);
        gameObject.SetActive(false);
    }

    public void ChangeSkin(int skinID)
    {
        // The id alone decides both the models to change and the look they get; models that are
        // not assigned are skipped.
        var index = SkinUtils.ToIndexSkin(skinID);
        switch (SkinUtils.ToSkinType(skinID))
        {
            case SkinType.Hat: character?.Hat?.SetSkin(index); break;
            case SkinType.Character: character?.Skin?.SetSkin(index); break;
            case SkinType.Wheel: foreach (var wheel in wheelSkins) wheel.SetSkin(index); break;
            case SkinType.Ball: foreach (var ball in ballSkins) ball.SetSkin(index, false); break;
            case SkinType.Flag: flag?.SetSkin(index); break;
        }
    }

    public void Upgrade(UpgradeType upgradeType)
    {
        var trigger = upgradeType switch
        {
            UpgradeType.Ink => CharacterPreviewAnimation.AnimationType.UpgradeInk,
            UpgradeType.Armor => CharacterPreviewAnimation.AnimationType.UpgradeArmor,
            UpgradeType.Attack => CharacterPreviewAnimation.AnimationType.UpgradeAttack,
            _ => (CharacterPreviewAnimation.AnimationType?)null,
        };
        // An upgrade type without an animation of its own leaves the trigger null and plays
        // nothing.
        if (trigger is { } type) character?.Animation?.PlayTrigger(type);
    }

    public void EventUpdate<T>(EventData<T> eventData)
    {
        // T is open here, so matching the closed event type recovers the typed payload; skin
        // changes of other carts are ignored.
        if (eventData is EventData<SkinEventData> { eventID: EventID.ChangeSkin } skin && skin.data.cartType == CartType.Player)
            ChangeSkin(skin.data.skinID);
        else if (eventData is EventData<UpgradeType> { eventID: EventID.Upgrade } upgrade)
            Upgrade(upgrade.data);
    }

    /// <summary>Draws into the screen's own picture from now on.</summary>
    public void ShowIn(RenderTexture picture)
    {
        skinRT = picture;
        ResetCamera();
    }

    /// <summary>Hides and shows the arm at once, so its camera takes up a new picture.</summary>
    public void ResetCamera()
    {
        if (cameraArm is null) return;
        // Remembered so that an arm hidden for the close-up stays hidden after the reset.
        var shown = cameraArm.gameObject.activeSelf;
        cameraArm.gameObject.SetActive(false);
        AimCameras();
        cameraArm.gameObject.SetActive(shown);
    }

    public void Rotate(float value)
    {
        if (cameraArm is null) return;
        // A drag of 10 at speed 1 in a 0.02 s frame gives 0.2 degrees, turned into radians below
        // for the quaternion.
        var degrees = PreviewSpin.DragDegrees(value, rotateSpeed, Time.deltaTime);
        cameraArm.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    }

    public void EffectRotate(float value)
    {
        if (value == 0f || cameraArm is null) return;
        // At ratio 1, a value of -500 becomes 500, folds to 140, gains the quaternion's y (a
        // component within -1 to 1, not an angle) and is negated, so about -140 degrees.
        var degrees = PreviewSpin.FlingDegrees(value, effectRotateRatio, cameraArm.rotation.Y);
        // The turn is relative to the arm's present angle and lasts one second, unless
        // StopEffectRotate kills it first.
        cameraArm.DORotate(new Vector3(0f, degrees, 0f), 1f).SetRelative().SetEase(Ease.OutSine);
    }

    public void StopEffectRotate() => cameraArm?.DOKill();

    private void ChangeEquipped(params SkinType[] kinds)
    {
        // Without a save record the models keep their present look.
        if (SkinData is not { } skins) return;
        foreach (var kind in kinds) ChangeSkin(skins.GetEquippedSkin(kind));
    }

    private void AimCameras()
    {
        // Inactive cameras are included because one of the two views is usually switched off; it
        // would otherwise keep an old texture when shown.
        foreach (var camera in GetComponentsInChildren<Camera>(includeInactive: true)) camera.targetTexture = skinRT;
    }
}
