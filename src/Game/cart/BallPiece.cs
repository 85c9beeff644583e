using System.Numerics;
using Engine;

namespace Tarvelin;

/// <summary>One shard of a shattered ball: flies off, falls and settles on the ground height, then rests.</summary>
public class BallPiece : Behaviour
{
    public const float BurstSpeed = 4f;
    public const float Gravity = -18f;
    public const float SettleSeconds = 3f;

    public MeshRenderer? meshRenderer;

    public float groundHeight = -3.5f;

    private Vector3 velocity;

    private bool active;

    private float landedAt = -1f;

    public void SetPhysic(bool active)
    {
        this.active = active;
        if (!active) velocity = Vector3.Zero;
        landedAt = -1f;
    }

    public void AddForce(Vector3 force) => velocity += force;

    public void SetMaterial(Material material)
    {
        if (meshRenderer != null) meshRenderer.sharedMaterial = material;
    }

    protected override void OnDisable() => SetPhysic(false);

    protected override void Update()
    {
        if (!active) return;
        velocity.Y += Gravity * Time.deltaTime;
        var position = transform.position + velocity * Time.deltaTime;
        if (position.Y <= groundHeight)
        {
            position.Y = groundHeight;
            velocity = new Vector3(velocity.X * 0.5f, 0f, velocity.Z * 0.5f);
            if (landedAt < 0f) landedAt = Time.time;
            else if (Time.time - landedAt > SettleSeconds) SetPhysic(false);
        }
        transform.position = position;
    }
}
