namespace Engine;

/// <summary>Surface of a collider: friction and bounciness.</summary>
public sealed class PhysicsMaterial2D(float friction = 0.4f, float bounciness = 0f)
{
    public string name = "";
    public float friction = friction;
    public float bounciness = bounciness;
}
