namespace Engine;

/// <summary>Implemented by a behaviour on a joint's object to hear that the joint broke (it is then disabled).</summary>
public interface IJointBreak2D
{
    void OnJointBreak2D(FixedJoint2D joint);
}
