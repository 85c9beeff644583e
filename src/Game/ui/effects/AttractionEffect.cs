using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>Sends a burst of particles from a start point to a target on the screen (coins flying to a counter).</summary>
public class AttractionEffect : Behaviour
{
    public RectTransform? target;

    public UIParticleEmitter? particleImage;

    public void SetStartPos(Vector3 pos)
    {
        if (particleImage != null) particleImage.transform.position = pos;
    }

    public void SetTarget(RectTransform target)
    {
        this.target = target;
        if (particleImage != null) particleImage.attractorTarget = target;
    }

    public void Play() => particleImage?.Play();
}
