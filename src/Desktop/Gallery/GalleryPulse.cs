using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin.Desktop.Gallery;

/// <summary>Breathes a UI element's scale and its canvas group's alpha, the way attention badges do.</summary>
public sealed class GalleryPulse : Behaviour
{
    protected override void Update()
    {
        var k = 0.5f + 0.5f * MathF.Sin(Time.unscaledTime * 4f);
        transform.localScale = new Vector3(1f + 0.08f * k, 1f + 0.08f * k, 1f);
        var group = GetComponent<CanvasGroup>();
        if (group is not null) group.alpha = 0.8f + 0.2f * k;
    }
}
