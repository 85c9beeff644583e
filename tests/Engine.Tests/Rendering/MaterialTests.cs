/*
 * Checks that Material routes shader-style property names to its fields, that copying one gives
 * separate float values, and that the crack texture reveals more pixels as opacity rises. A float
 * that was never set reads as 0 and HasFloat reports it absent.
 */
namespace Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Named_properties_reach_their_fields()
    {
        var crack = TextureFactory.Crack(32);
        var main = new Texture2D(4, 4);
        var m = new Material(Color.white);
        m.SetColor("_Color", Color.red);
        m.SetColor("_EmissionColor", Color.blue);
        m.SetTexture("_MainTex", main);
        m.SetTexture("_CrackTex", crack);
        Assert.False(m.HasFloat("_Opacity"));
        Assert.Equal(0f, m.GetFloat("_Opacity"));
        m.SetFloat("_Opacity", 0.4f);
        Assert.Equal((Color.red, Color.blue, main, crack, 0.4f), (m.color, m.emission, m.mainTexture, m.overlayTexture, m.GetFloat("_Opacity")));
    }

    [Fact]
    public void Copies_are_independent()
    {
        var a = new Material(Color.white) { unlit = true, perVertexLighting = true };
        a.SetFloat("_Opacity", 0.2f);
        var b = new Material(a);
        b.SetFloat("_Opacity", 0.9f);
        Assert.Equal(0.2f, a.GetFloat("_Opacity"));
        Assert.True(b.unlit);
        Assert.True(b.perVertexLighting);
    }

    [Fact]
    public void Crack_pattern_grows_from_its_centres_as_the_threshold_falls()
    {
        var t = TextureFactory.Crack(128);
        // A pixel shows when its alpha beats (1 - opacity) * 255: above 255 at opacity 0, so none,
        // above 178.5 at 0.3, above 102 at 0.6, and any alpha over 0 at 1.
        int Shown(float opacity) => t.pixels.Count(p => p.a > (1f - opacity) * 255f);
        Assert.Equal(0, Shown(0f));
        Assert.True(Shown(0.3f) > 0);
        Assert.True(Shown(0.6f) > Shown(0.3f) * 1.3f);
        Assert.True(Shown(1f) > Shown(0.6f));
    }
}
