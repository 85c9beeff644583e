/*
 * Stores a position, rotation and scale, applies them to a live transform and captures that
 * transform again, expecting the same values throughout.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.progression.skins;

public class SerializedTransformTests
{
    [Fact]
    public void A_pose_survives_the_round_trip_with_w_stored_first()
    {
        var rotation = Quaternion.Normalize(new Quaternion(0.1f, 0.2f, 0.3f, 0.9f));
        var stored = new SerializedTransform(new Vector3(1f, 2f, 3f), rotation, new Vector3(0.5f, 0.6f, 0.7f));
        // The Quaternion constructor takes w last while the array keeps it first, so code that
        // copies the array in constructor order would turn the pose wrongly.
        Assert.Equal(rotation.W, stored._rotation[0]);

        using var host = new HeadlessHost();
        var target = new GameObject("hat").transform;
        stored.DeserialTransform(target);

        Assert.Equal(new Vector3(1f, 2f, 3f), target.localPosition);
        Assert.Equal(rotation, target.localRotation);
        Assert.Equal(new Vector3(0.5f, 0.6f, 0.7f), target.localScale);
        Assert.Equal(stored._rotation, new SerializedTransform(target)._rotation);
    }
}
